/*
 * Names the side menu's commands and pairs each with its Greek caption in display order.
 * DayScreen.RunMenu carries out those that switch screens or quit; for the rest it does nothing,
 * so its caller must handle them.
 */
namespace Korvalis.Core.Day;

public enum MenuCommand
{
    Books,
    /// <summary>
    /// Opens the same screen as Books, but the handoff asks for the scriptures.
    /// </summary>
    HolyScripture,
    SelectDate,
    TwoDates,
    AddDays,
    MonthView,
    YearReport,
    FixedFeastSearch,
    MoveableFeastFinder,
    Numerals,
    CalendarChooser,
    CalendarExport,
    ColourSettings,
    Help,
    About,
    /// <summary>
    /// Takes effect 0.2 seconds later, through the scheduler.
    /// </summary>
    Quit,
}

/// <summary>An entry of the side menu.</summary>
public sealed record MenuEntry(MenuCommand Command, string Caption);

/// <summary>
/// The list's order, not the enum's, sets the menu, so a new command also needs an entry here.
/// </summary>
public static class SideMenuEntries
{
    /// <summary>The entries in menu order.</summary>
    public static IReadOnlyList<MenuEntry> All { get; } =
    [
        new(MenuCommand.Books, "Λειτουργικά βιβλία"),
        new(MenuCommand.HolyScripture, "Ἁγία Γραφή"),
        new(MenuCommand.SelectDate, "Μετάβαση σέ ἡμερομηνία"),
        new(MenuCommand.TwoDates, "Ἡμέρες μεταξύ δύο ἡμερομηνιῶν"),
        new(MenuCommand.AddDays, "Πρόσθεση ἡμερῶν"),
        new(MenuCommand.MonthView, "Μηνιαῖο ἡμερολόγιο"),
        new(MenuCommand.YearReport, "Τό ἔτος μέ μιά ματιά"),
        new(MenuCommand.FixedFeastSearch, "Ἀναζήτηση ἁγίου ἤ ἑορτῆς"),
        new(MenuCommand.MoveableFeastFinder, "Κινητές ἑορτές"),
        new(MenuCommand.Numerals, "Μετατροπή ἀριθμῶν"),
        new(MenuCommand.CalendarChooser, "Νέο ἤ παλαιό ἡμερολόγιο"),
        new(MenuCommand.CalendarExport, "Ἐξαγωγή ἑορτῶν καί νηστειῶν"),
        new(MenuCommand.ColourSettings, "Χρώματα κειμένου"),
        new(MenuCommand.Help, "Βοήθεια"),
        new(MenuCommand.About, "Σχετικά"),
        new(MenuCommand.Quit, "Ἔξοδος"),
    ];
}
