/*
 * Covers choosing a date in the month view and in the day, month and year fields, with mouse,
 * wheel and keyboard. Choices stay inside the panel until Apply, OK or Enter carries them to the
 * day screen; Escape and Cancel drop them. The two views can be exchanged for each other, and the
 * one used last opens at the next date selection. The world starts on 10 January 2024, which is
 * the base for the steps and for the checks that nothing moved.
 */
using Avalonia;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.DateTools;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.DateTools;

public class SelectDateTests
{
    [AvaloniaFact]
    public void TheMonthViewChoosesADayOfTheNextMonthAndTheDayScreenShowsIt()
    {
        var world = new DateToolsWorld();
        var month = world.Open<MonthPanelView>(MenuCommand.SelectDate);
        // Weeks begin on Sunday, so in January 2024 a cell's index equals its day: cell 10 is the
        // 10th.
        Assert.Equal("ΙΑΝΟΥΑΡΙΟΣ 2024", month.ShownMonth);
        // January 2024 begins on a Monday: one grey day of December, then 1 to 31, then February greyed.
        Assert.Equal("31", DateToolsWorld.Caption(month.Cells[0]));
        Assert.False(month.Cells[0].IsEnabled);
        Assert.Equal("1", DateToolsWorld.Caption(month.Cells[1]));
        Assert.Equal("10", DateToolsWorld.Caption(month.Cells[10]));
        // Today is ringed in blue and chosen.
        Assert.Equal(((ISolidColorBrush)new PageLook(world.Day.Screen.Paint).Blue).Color, ((ISolidColorBrush)month.Cells[10].BorderBrush!).Color);

        // The day of the month is kept, so 10 January becomes 10 February.
        world.Click(month.NextMonth);
        Assert.Equal("ΦΕΒΡΟΥΑΡΙΟΣ 2024", month.ShownMonth);
        Assert.Equal("10/02/2024", month.ShownDate);
        // 1 February 2024 is a Thursday: cells 0-3 are January's last days, inert.
        world.Click(month.Cells[2]);
        Assert.Equal("10/02/2024", month.ShownDate);
        // Greyed cells bear day numbers of neighbouring months, so the search is limited to
        // enabled ones.
        var fifteenth = month.Cells.Single(c => c.IsEnabled && DateToolsWorld.Caption(c) == "15");
        world.Click(fifteenth);
        Assert.Equal("15/02/2024", month.ShownDate);
        // Choosing a cell changes the panel alone; the day screen waits for Apply.
        Assert.Contains("10 Ἰανουαρίου", world.DayTexts());

        world.Click(month.ApplyButton);

        Assert.Empty(world.Panels);
        var day = world.DayTexts();
        Assert.Contains("Πέμπτη", day);
        Assert.Contains("15 Φεβρουαρίου", day);
        Assert.Contains("2024", day);
    }

    [AvaloniaFact]
    public void TheMonthViewKeysMoveTheDayAndTheMonthAndEnterApplies()
    {
        var world = new DateToolsWorld();
        var month = world.Open<MonthPanelView>(MenuCommand.MonthView);

        // From 10 January, Right gives the 11th, Down adds a week to the 18th and Page Down moves
        // to 18 February.
        world.Key(Key.Right, PhysicalKey.ArrowRight);
        world.Key(Key.Down, PhysicalKey.ArrowDown);
        world.Key(Key.PageDown, PhysicalKey.PageDown);
        Assert.Equal("18/02/2024", month.ShownDate);
        // Home returns to today, 10 January; Left gives the 9th and Page Up goes back over the new
        // year to 9 December 2023.
        world.Key(Key.Home, PhysicalKey.Home);
        world.Key(Key.Left, PhysicalKey.ArrowLeft);
        world.Key(Key.PageUp, PhysicalKey.PageUp);
        Assert.Equal("09/12/2023", month.ShownDate);
        world.Shot("month-view-december");
        world.Shell.Layout();
        // A frame is rendered before the wheel turns, so the pointer meets the grid as now laid
        // out. The picture itself is not needed.
        world.Window.CaptureRenderedFrame()?.Dispose();
        var cell = month.Cells[15];
        // The wheel turned up over a cell goes back one month, to 9 November.
        world.Window.MouseWheel(cell.TranslatePoint(new Point(10, 10), world.Window)!.Value, new Vector(0, 1));
        Assert.Equal("09/11/2023", month.ShownDate);
        world.Enter();

        Assert.Empty(world.Panels);
        var day = world.DayTexts();
        Assert.Contains("9 Νοεμβρίου", day);
        Assert.Contains("2023", day);
        Assert.Contains("Πέμπτη", day);
    }

    [AvaloniaFact]
    public void SwitchingToTheFieldsTypesADateAndTheNextSelectionOpensTheFieldsAgain()
    {
        var world = new DateToolsWorld();
        var month = world.Open<MonthPanelView>(MenuCommand.SelectDate);
        world.Click(month.Cells[20]);
        Assert.Equal("20/01/2024", month.ShownDate);

        world.Click(month.FieldsButton);

        // The fields replace the month panel and take over its chosen day, the 20th, although it
        // was not applied.
        var fields = world.Top<DateFieldsDialogView>();
        Assert.Single(world.Panels);
        Assert.Equal("20", fields.Fields.DayBox.Text);
        Assert.Equal("Ἰανουαρίου", fields.Fields.MonthBox.Text);
        Assert.Equal("2024", fields.Fields.YearBox.Text);
        Assert.True(fields.MonthViewButton.IsVisible);
        world.Type(fields.Fields.DayBox, "25");
        world.Type(fields.Fields.YearBox, "2025");
        world.Enter();

        Assert.Empty(world.Panels);
        var day = world.DayTexts();
        Assert.Contains("Σάββατο", day);
        Assert.Contains("25 Ἰανουαρίου", day);
        Assert.Contains("2025", day);
        // Opened as the base type DialogPanel, so that the assertion, not Open, decides which view
        // the program remembered.
        Assert.IsType<DateFieldsDialogView>(world.Open<DialogPanel>(MenuCommand.SelectDate));
        world.Click(world.Top<DateFieldsDialogView>().MonthViewButton);
        Assert.IsType<MonthPanelView>(Assert.Single(world.Panels));
    }

    /// <summary>
    /// Day steps wrap within the month: 31 January plus one is 1 January, and 1 minus one is 31.
    /// Month steps do carry into the year, as December 2023 shows. Typed values out of range, 40
    /// and 12000, give way to the former ones. In the last run 29 January moves to 29 February,
    /// which exists in 2024, and two steps up give 1 and then 2 February.
    /// </summary>
    public static TheoryData<string, string[], string, string, string> FieldRuns => new()
    {
        // field to act on, actions, day, month, year the fields show afterwards
        { "Day", ["DayMinus"], "9", "Ἰανουαρίου", "2024" },
        { "Day", ["type 31", "DayPlus"], "1", "Ἰανουαρίου", "2024" },
        { "Day", ["type 1", "DayMinus"], "31", "Ἰανουαρίου", "2024" },
        { "Day", ["type 40"], "10", "Ἰανουαρίου", "2024" },
        { "Month", ["MonthMinus"], "10", "Δεκεμβρίου", "2023" },
        { "Year", ["type 12000"], "10", "Ἰανουαρίου", "2024" },
        { "Year", ["Up", "Up", "Down"], "10", "Ἰανουαρίου", "2025" },
        { "Month", ["Up", "Up"], "10", "Μαρτίου", "2024" },
        { "Day", ["type 29", "MonthPlus", "Up", "Up"], "2", "Φεβρουαρίου", "2024" },
    };

    [AvaloniaTheory]
    [MemberData(nameof(FieldRuns))]
    public void TheButtonsTypingAndArrowsOfTheFieldsStepTheDate(string field, string[] actions, string day, string month, string year)
    {
        var world = new DateToolsWorld();
        var view = Fields(world);
        var box = field switch { "Day" => view.Fields.DayBox, "Month" => view.Fields.MonthBox, _ => view.Fields.YearBox };
        foreach (var action in actions)
        {
            if (action.StartsWith("type ", StringComparison.Ordinal))
            {
                world.Type(box, action[5..]);
                // Tab leaves the box, so the typed text is settled before the next action or the
                // checks.
                world.Key(Key.Tab, PhysicalKey.Tab);
            }
            else if (action is "Up" or "Down")
            {
                // The box is clicked before each arrow because a button pressed earlier, such as
                // MonthPlus in the last run, may hold the focus.
                world.Click(box);
                world.Key(action == "Up" ? Key.Up : Key.Down, action == "Up" ? PhysicalKey.ArrowUp : PhysicalKey.ArrowDown);
            }
            else
            {
                world.Click(world.Shell.Buttons(view).Single(b => b.Name == action));
            }
        }

        Assert.Equal(day, view.Fields.DayBox.Text);
        Assert.Equal(month, view.Fields.MonthBox.Text);
        Assert.Equal(year, view.Fields.YearBox.Text);
        // Whatever the fields show by now, Escape must leave the day screen on 10 January.
        world.Escape();
        Assert.Empty(world.Panels);
        Assert.Contains("10 Ἰανουαρίου", world.DayTexts());
    }

    [AvaloniaFact]
    public void TodayReturnsTheFieldsToTodayAndCancelLeavesTheDayScreenAsItWas()
    {
        var world = new DateToolsWorld();
        var view = Fields(world);
        world.Type(view.Fields.YearBox, "1990");
        // The month step must build on the typed year: January 1990 becomes February 1990.
        world.Click(view.Fields.MonthPlus);
        Assert.Equal("1990", view.Fields.YearBox.Text);
        Assert.Equal("Φεβρουαρίου", view.Fields.MonthBox.Text);

        world.Click(view.TodayButton);
        Assert.Equal(("10", "Ἰανουαρίου", "2024"), (view.Fields.DayBox.Text, view.Fields.MonthBox.Text, view.Fields.YearBox.Text));
        // Moves the fields off today again, so that an unchanged day screen proves that Cancel
        // dropped the choice.
        world.Click(view.Fields.DayPlus);
        world.Click(view.CancelButton);

        Assert.Empty(world.Panels);
        Assert.Contains("10 Ἰανουαρίου", world.DayTexts());
    }

    // The field dialog of plain date selection, as it opens once it was chosen last.
    [AvaloniaFact]
    public void ADateTheCalendarDoesNotReckonKeepsTheDialogOpenAndSaysWhyWithoutMovingItsButtons()
    {
        var world = new DateToolsWorld();
        var view = Fields(world);
        world.Shell.Layout();
        // The position with an empty message is the reference for the check after the message
        // appears.
        double okTop = view.OkButton.TranslatePoint(default, world.Shell.Window)!.Value.Y;
        Assert.Equal("", view.Fields.ShownMessage);

        world.Type(view.Fields.DayBox, "1");
        // The date is now 1 January of year 1, one year before the first that the calendar
        // accepts.
        world.Type(view.Fields.YearBox, "1");
        world.Click(view.OkButton);

        Assert.Same(view, world.Top<DateFieldsDialogView>());
        Assert.Equal("Τό ἡμερολόγιο ἀρχίζει ἀπό τό ἔτος 2.", view.Fields.ShownMessage);
        world.Shell.Layout();
        Assert.Equal(okTop, view.OkButton.TranslatePoint(default, world.Shell.Window)!.Value.Y, 1);
        world.Shot("date-fields-year-1");
    }

    /// <summary>
    /// Opens date selection on the fields. A new world starts with the month view, so the stored
    /// view must be set to 0 before the dialog is opened.
    /// </summary>
    private static DateFieldsDialogView Fields(DateToolsWorld world)
    {
        world.Shell.World.Preferences.SetInt(StoredKeys.LastCalendarView, 0);
        return world.Open<DateFieldsDialogView>(MenuCommand.SelectDate);
    }
}
