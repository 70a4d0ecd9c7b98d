namespace Korvalis.Core.Day;

public enum MenuCommand
{
    Books,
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
    ColourSettings,
    Help,
    About,
    Quit,
}

/// <summary>An entry of the side menu; one whose screen or dialog is not there yet is shown disabled.</summary>
public sealed record MenuEntry(MenuCommand Command, string Caption, bool Enabled);

public static class SideMenuEntries
{
    /// <summary>The entries in menu order, with what this build offers enabled.</summary>
    public static IReadOnlyList<MenuEntry> All(Func<MenuCommand, bool> available) =>
    [
        new(MenuCommand.Books, "Λειτουργικά βιβλία", available(MenuCommand.Books)),
        new(MenuCommand.HolyScripture, "Ἁγία Γραφή", available(MenuCommand.HolyScripture)),
        new(MenuCommand.SelectDate, "Μετάβαση σέ ἡμερομηνία", available(MenuCommand.SelectDate)),
        new(MenuCommand.TwoDates, "Ἡμέρες μεταξύ δύο ἡμερομηνιῶν", available(MenuCommand.TwoDates)),
        new(MenuCommand.AddDays, "Πρόσθεση ἡμερῶν", available(MenuCommand.AddDays)),
        new(MenuCommand.MonthView, "Μηνιαῖο ἡμερολόγιο", available(MenuCommand.MonthView)),
        new(MenuCommand.YearReport, "Τό ἔτος μέ μιά ματιά", available(MenuCommand.YearReport)),
        new(MenuCommand.FixedFeastSearch, "Ἀναζήτηση ἁγίου ἤ ἑορτῆς", available(MenuCommand.FixedFeastSearch)),
        new(MenuCommand.MoveableFeastFinder, "Κινητές ἑορτές", available(MenuCommand.MoveableFeastFinder)),
        new(MenuCommand.Numerals, "Μετατροπή ἀριθμῶν", available(MenuCommand.Numerals)),
        new(MenuCommand.CalendarChooser, "Νέο ἤ παλαιό ἡμερολόγιο", available(MenuCommand.CalendarChooser)),
        new(MenuCommand.ColourSettings, "Χρώματα κειμένου", available(MenuCommand.ColourSettings)),
        new(MenuCommand.Help, "Βοήθεια", available(MenuCommand.Help)),
        new(MenuCommand.About, "Σχετικά", available(MenuCommand.About)),
        new(MenuCommand.Quit, "Ἔξοδος", available(MenuCommand.Quit)),
    ];
}
