/*
 * Checks which dialog the date tools open and what one opening leaves behind for the next. The
 * launcher picks between the month view and the field dialog from a stored preference, while the
 * menu maps a command to its tool. Both tests work on the fixture's single context, so the order
 * of calls within a test matters.
 */
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;

namespace Korvalis.Core.Tests.DateTools;

public class DateToolsLauncherTests
{
    // A new one for each test.
    private readonly DateToolsFixture fixture = new(new DateTime(2024, 6, 10, 9, 0, 0));

    [Fact]
    public void PlainSelectionOpensTheViewChosenLast()
    {
        var view = Assert.IsType<CalendarMonthView>(fixture.Launcher.SelectDate());
        var fields = view.OpenFieldDialog();
        // The fallback of -1 tells a stored 0 from a missing value. Moving from the month view to
        // the fields stores the 0, and the next launcher then opens the fields.
        Assert.Equal(0, fixture.Preferences.GetInt(StoredKeys.LastCalendarView, -1));
        Assert.False(view.IsOpen);
        Assert.Equal((10, 6, 2024), (fields.Day, fields.Month, fields.Year));
        Assert.IsType<DateFieldsDialog>(fixture.Launcher.SelectDate());

        fields.MoveDay(1);
        var back = fields.OpenMonthView();
        Assert.False(fields.IsOpen);
        Assert.Equal(ParseDate("2024-06-11"), back.ChosenDate);
        Assert.IsType<CalendarMonthView>(fixture.Launcher.SelectDate());
    }

    [Fact]
    public void TheDateToolsMenuOpensEachToolInItsOwnFlow()
    {
        var menu = new DateToolsMenu(fixture.Context, fixture.DayScreen);
        Assert.Equal(["Μετάβαση σέ ἡμερομηνία", "Ἡμέρες μεταξύ δύο ἡμερομηνιῶν", "Πρόσθεση ἡμερῶν", "Μηνιαῖο ἡμερολόγιο", "Τό ἔτος μέ μιά ματιά"],
            menu.Choices.Select(c => c.Caption));
        menu.Show();
        Assert.True(Assert.IsType<DateFieldsDialog>(menu.Choose(MenuCommand.TwoDates)).IsTwoDates);
        Assert.False(menu.IsOpen);
        // The two-dates tool just opened a field dialog too, yet plain selection still gives the
        // month view, so that tool leaves the remembered view alone.
        Assert.IsType<CalendarMonthView>(menu.Choose(MenuCommand.SelectDate));
        Assert.True(Assert.IsType<DateFieldsDialog>(menu.Choose(MenuCommand.AddDays)).IsAddDays);
        Assert.IsType<YearReport>(menu.Choose(MenuCommand.YearReport));
        // A command outside the five choices gives null.
        Assert.Null(menu.Choose(MenuCommand.Books));
    }
}
