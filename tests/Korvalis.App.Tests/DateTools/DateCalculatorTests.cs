/*
 * Runs the two date calculations of the menu through their dialogs: the days between two dates,
 * and the day reached by adding a count of days. Both take two steps in one DateFieldsDialogView,
 * whose fields and captions change when OK is pressed. The first ends in a results panel and
 * leaves the day screen alone; the second closes the dialog and moves the day screen. The world
 * starts on 10 January 2024, from which the button steps are counted.
 */
using Avalonia;
using Avalonia.VisualTree;
using Avalonia.Headless.XUnit;
using Korvalis.App.DateTools;
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;

namespace Korvalis.App.Tests.DateTools;

public class DateCalculatorTests
{
    [AvaloniaFact]
    public void TwoDatesTypedOneAfterTheOtherGiveTheDaysBetweenThem()
    {
        var world = new DateToolsWorld();
        var view = world.Open<DateFieldsDialogView>(MenuCommand.TwoDates);
        Assert.Contains(DateFieldsDialog.TitleFirstDate, world.Shell.Texts());
        Assert.False(view.MonthViewButton.IsVisible);

        world.Type(view.Fields.DayBox, "31");
        world.Click(view.Fields.MonthMinus);
        // The year is typed last because stepping back from January also takes the year to 2023.
        world.Type(view.Fields.YearBox, "2024");
        world.Click(view.OkButton);
        Assert.Contains(DateFieldsDialog.TitleSecondDate, world.Shell.Texts());
        // The second step starts from the first date, so the next month step goes from December
        // into January and the year must be typed again.
        Assert.Equal(("31", "Δεκεμβρίου", "2024"), (view.Fields.DayBox.Text, view.Fields.MonthBox.Text, view.Fields.YearBox.Text));
        world.Type(view.Fields.DayBox, "1");
        world.Click(view.Fields.MonthPlus);
        world.Type(view.Fields.YearBox, "2024");
        world.Enter();

        var results = world.Top<ResultsView>();
        // The results have taken the dialog's place instead of opening on top of it.
        Assert.Single(world.Panels);
        var texts = world.Shell.Texts();
        Assert.Contains(Results.Title, texts);
        // The dates were given later one first, yet the result lists the earlier one first.
        Assert.Contains("01/01/2024 - 31/12/2024\n------------------", texts);
        // Both end dates count: the leap year 2024 gives 366, not 365. Holidays and working days
        // add up to that for each country: 115 + 251 and 117 + 249.
        Assert.Equal("366 ἡμέρες\n115 ἀργίες (Κύπρος: 117)\n251 ἐργάσιμες (Κύπρος: 249)", VisualText.TextOf(results.Body));
        world.Shot("two-dates-results");
        world.Click(results.CloseButton);

        Assert.Empty(world.Panels);
        Assert.Contains("10 Ἰανουαρίου", world.DayTexts());
    }

    /// <summary>
    /// In the first run 23 December 2024 plus 5 working days counts the 24th, 27th, 30th, 31st and
    /// 2 January, passing over the weekend and the holidays. In the second, 29 April plus 3 counts
    /// 30 April, 2 May and 7 May, passing over 1 May and the days from Good Friday to Easter
    /// Monday. The last run steps down from 1 and reaches 10 May, the same day as a typed -1,
    /// rather than staying on 13 May.
    /// </summary>
    public static TheoryData<string, string, string, string[], string, string, string> AddDaysRuns => new()
    {
        // start day, month steps, year, then the second step's actions; weekday, date and year of the day screen
        { "23", "+11", "2024", ["type 5"], "Πέμπτη", "2 Ἰανουαρίου", "2025" },
        { "29", "+3", "2024", ["type 3"], "Τρίτη", "7 Μαΐου", "2024" },
        { "13", "+4", "2024", ["type -1"], "Παρασκευή", "10 Μαΐου", "2024" },
        { "13", "+4", "2024", ["mode", "type 10"], "Πέμπτη", "23 Μαΐου", "2024" },
        { "13", "+4", "2024", ["type 1", "DayMinus"], "Παρασκευή", "10 Μαΐου", "2024" },
    };

    [AvaloniaTheory]
    [MemberData(nameof(AddDaysRuns))]
    public void AddingWorkingOrCalendarDaysShowsTheDayReached(string startDay, string monthSteps, string year,
        string[] actions, string weekday, string date, string shownYear)
    {
        var world = new DateToolsWorld();
        var view = world.Open<DateFieldsDialogView>(MenuCommand.AddDays);
        world.Type(view.Fields.DayBox, startDay);
        // The sign is cut off and the steps go forward from January, so "+11" gives December.
        for (int i = 0; i < int.Parse(monthSteps[1..], System.Globalization.CultureInfo.InvariantCulture); i++)
            world.Click(view.Fields.MonthPlus);
        world.Type(view.Fields.YearBox, year);
        world.Click(view.OkButton);

        Assert.Contains(DateFieldsDialog.TitleAddDays, world.Shell.Texts());
        // The same boxes now have other meanings: the day box holds the count, the month box the
        // kind of days and the year box the country.
        Assert.Equal(DateFieldsView.CountLabel, Label(world));
        Assert.Equal("Ἐργάσιμες", view.Fields.MonthBox.Text);
        Assert.Equal("Ἐλλάδα", view.Fields.YearBox.Text);
        Assert.True(view.Fields.YearBox.IsReadOnly);
        Assert.Equal(DateFieldsDialog.TodayCaptionBack, DateToolsWorld.Caption(view.TodayButton));
        if (actions.Contains("mode"))
            world.Shot("add-days-second-step");
        foreach (var action in actions)
        {
            if (action == "mode")
            {
                // Measured before the switch, since hiding the country field could otherwise shift
                // the buttons.
                double okTop = view.OkButton.TranslatePoint(default, world.Window)!.Value.Y;
                world.Click(view.Fields.MonthPlus);
                Assert.Equal("Ἡμερολογιακές", view.Fields.MonthBox.Text);
                Assert.False(view.Fields.YearShown);
                // The buttons keep their place, and the long word fits its field whole.
                Assert.Equal(okTop, view.OkButton.TranslatePoint(default, world.Window)!.Value.Y, 1);
                var box = view.Fields.MonthBox;
                var presenter = box.GetVisualDescendants().OfType<Avalonia.Controls.Presenters.TextPresenter>().Single();
                // Half a unit is allowed for rounding in the layout.
                Assert.True(presenter.TextLayout.WidthIncludingTrailingWhitespace <= presenter.Bounds.Width + 0.5,
                    $"text {presenter.TextLayout.WidthIncludingTrailingWhitespace} in {presenter.Bounds.Width}");
            }
            else if (action.StartsWith("type ", StringComparison.Ordinal))
            {
                world.Type(view.Fields.DayBox, action[5..]);
            }
            else
            {
                // Other actions are the names of buttons in the dialog, such as "DayMinus".
                world.Click(world.Shell.Buttons(view).Single(b => b.Name == action));
            }
        }
        world.Enter();

        Assert.Empty(world.Panels);
        var day = world.DayTexts();
        Assert.Contains(weekday, day);
        Assert.Contains(date, day);
        Assert.Contains(shownYear, day);
    }

    [AvaloniaFact]
    public void BackInTheSecondAddDaysStepReturnsToTheStartDate()
    {
        var world = new DateToolsWorld();
        var view = world.Open<DateFieldsDialogView>(MenuCommand.AddDays);
        world.Click(view.Fields.DayPlus);
        world.Click(view.OkButton);
        // In this step the year buttons change the country, here from Greece to Cyprus.
        world.Click(view.Fields.YearPlus);
        Assert.Equal("Κύπρος", view.Fields.YearBox.Text);

        // The Today button serves as Back in the second step.
        world.Click(view.TodayButton);

        Assert.Contains(DateFieldsDialog.TitleStartDate, world.Shell.Texts());
        Assert.Equal(DateFieldsView.DayLabel, Label(world));
        // The start date chosen before, 11 January, is kept, and the country has not leaked into
        // the year box.
        Assert.Equal(("11", "Ἰανουαρίου", "2024"), (view.Fields.DayBox.Text, view.Fields.MonthBox.Text, view.Fields.YearBox.Text));
        Assert.False(view.Fields.YearBox.IsReadOnly);
        Assert.Equal(DateFieldsDialog.TodayCaptionToday, DateToolsWorld.Caption(view.TodayButton));
    }

    /// <summary>
    /// Tells which step is shown by its label. Single also fails if both labels, or neither, are on
    /// the screen.
    /// </summary>
    private static string Label(DateToolsWorld world)
    {
        var texts = world.Shell.Texts();
        return new[] { DateFieldsView.DayLabel, DateFieldsView.CountLabel }.Single(texts.Contains);
    }
}
