/*
 * Exercises the search for fixed feasts by name and the finder for feasts that move with Pascha. A
 * fixed feast search lists matching days, and a tap on one closes the panel and shows that day.
 * The finder works in two directions: a feast and a year lead to a day, while a feast and a date
 * lead to a list of years. Tests begin on 10 January 2024, so that date on the day screen
 * afterwards means nothing was chosen.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Korvalis.App.DateTools;
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;
using Korvalis.Calendar.Reckoning;

namespace Korvalis.App.Tests.DateTools;

public class FeastFinderTests
{
    [AvaloniaFact]
    public void ANameTypedWithoutAccentsFindsItsFeastsAndATapShowsTheDay()
    {
        var world = new DateToolsWorld();
        var search = world.Open<FixedFeastSearchView>(MenuCommand.FixedFeastSearch);
        Assert.False(search.SearchButton.IsEnabled);
        // The search button is disabled when the panel opens and becomes enabled after these
        // frames, so they must pass before a search.
        world.Shell.Frames(2);
        Assert.True(search.SearchButton.IsEnabled);

        // A single letter between spaces is too little to search for: the prompt appears and no
        // lines are listed.
        world.Type(search.Input, " γ ");
        world.Click(search.SearchButton);
        Assert.Equal(FixedFeastSearch.PromptText, search.ShownError);
        Assert.Empty(search.Lines);

        // Lower case without accents still matches the capitals of the listed name.
        world.Type(search.Input, "γεωργιος");
        world.Enter();

        // A successful search hides the input and shows the lines in its place.
        Assert.False(search.Input.IsEffectivelyVisible);
        Assert.Equal("", search.ShownError);
        var lines = search.Lines.Select(DateToolsWorld.Caption).ToList();
        Assert.Equal(["23/4-Ο ΑΓΙΟΣ ΓΕΩΡΓΙΟΣ Ο ΤΡΟΠΑΙΟΦΟΡΟΣ"], lines);
        world.Shot("fixed-feast-results");
        world.Click(search.Lines.Single());

        Assert.Empty(world.Panels);
        var day = world.DayTexts();
        // The line carries no year; the day opens in 2024, where 23 April is a Tuesday.
        Assert.Contains("Τρίτη", day);
        Assert.Contains("23 Ἀπριλίου", day);
        Assert.Contains("2024", day);
    }

    [AvaloniaFact]
    public void ASearchFindsSeveralDaysInOrderOrSaysThatNoneWasFound()
    {
        var world = new DateToolsWorld();
        var search = world.Open<FixedFeastSearchView>(MenuCommand.FixedFeastSearch);
        world.Shell.Frames(2);
        // The shorter stem matches more than the full name did: 25 April joins 23 April, in
        // calendar order.
        world.Type(search.Input, "ΓΕΩΡΓΙ");
        world.Enter();
        // Five characters are enough to compare the day and month with the dash after them.
        Assert.Equal(["23/4-", "25/4-"], search.Lines.Select(l => DateToolsWorld.Caption(l)[..5]));
        world.Escape();
        Assert.Empty(world.Panels);

        // Escape closed the first panel, so a new one is opened and its button must become enabled
        // again.
        search = world.Open<FixedFeastSearchView>(MenuCommand.FixedFeastSearch);
        world.Shell.Frames(2);
        world.Type(search.Input, "Νικόλαος");
        world.Click(search.SearchButton);
        Assert.Equal(FixedFeastSearch.NotFoundText, search.ShownError);
        Assert.Empty(search.Lines);
        world.Click(search.CloseButton);
        Assert.Empty(world.Panels);
        Assert.Contains("10 Ἰανουαρίου", world.DayTexts());
    }

    [AvaloniaFact]
    public void TheFinderGoesToTheChosenFeastInTheChosenYear()
    {
        var world = new DateToolsWorld();
        var finder = world.Open<MoveableFeastFinderView>(MenuCommand.MoveableFeastFinder);
        Assert.Equal(MoveableFeastDates.Entries.Count, finder.Entries.Count);
        Assert.Equal("2024", finder.YearBox.Text);

        // Pentecost lies above the stretch of the list shown first.
        finder.Entries[2].BringIntoView();
        world.Click(finder.Entries[2]);
        // Pascha of 2024 is 5 May, and 49 days later is Sunday 23 June, the day expected below.
        Assert.Equal(49, finder.Finder.DaysAfterPascha);
        // One step up and two down take the year from 2024 to 2023, so the typed 2024 is a real
        // change.
        world.Click(finder.YearPlus);
        world.Click(finder.YearMinus);
        world.Click(finder.YearMinus);
        Assert.Equal("2023", finder.YearBox.Text);
        world.Type(finder.YearBox, "2024");
        world.Enter();

        Assert.Empty(world.Panels);
        var day = world.DayTexts();
        Assert.Contains("Κυριακή", day);
        Assert.Contains("23 Ἰουνίου", day);
        Assert.Contains("2024", day);
    }

    [AvaloniaFact]
    public void AYearTheCalendarDoesNotReckonKeepsTheFinderOpenAndSaysWhy()
    {
        var world = new DateToolsWorld();
        var finder = world.Open<MoveableFeastFinderView>(MenuCommand.MoveableFeastFinder);
        Assert.Equal("", finder.Message.Text);
        // Taken while the message is empty, to show later that its text does not push the button
        // down.
        double jumpTop = finder.JumpButton.TranslatePoint(default, world.Window)!.Value.Y;

        world.Type(finder.YearBox, "5175");
        world.Click(finder.JumpButton);

        Assert.Same(finder, world.Top<MoveableFeastFinderView>());
        Assert.Equal(jumpTop, finder.JumpButton.TranslatePoint(default, world.Window)!.Value.Y, 1);
        Assert.Equal("Τό ἔτος 5175 δέν ὑπολογίζεται: τό Πάσχα του θά ἔπεφτε μετά τίς 31 Μαΐου.", finder.Message.Text);
        world.Shot("feast-finder-year-5175");
        // Changing the year clears the message, so it does not linger beside a year it was not
        // about.
        world.Click(finder.YearMinus);
        Assert.Equal("", finder.Message.Text);
    }

    [AvaloniaFact]
    public void TheKeyboardChoosesTheFeastAndStepsTheYear()
    {
        var world = new DateToolsWorld();
        var finder = world.Open<MoveableFeastFinderView>(MenuCommand.MoveableFeastFinder);

        world.Click(finder.Entries[10]);
        // The arrow goes to whichever control has the focus: after a click in the list it moves
        // the feast from 10 to 9, and after a click in the year box it raises the year, here from
        // 2024 to 2026.
        world.Key(Key.Up, PhysicalKey.ArrowUp);
        Assert.Equal(9, finder.Finder.SelectedIndex);
        world.Click(finder.YearBox);
        world.Key(Key.Up, PhysicalKey.ArrowUp);
        world.Key(Key.Up, PhysicalKey.ArrowUp);
        world.Enter();

        Assert.Empty(world.Panels);
        var day = world.DayTexts();
        // The Sunday of the Myrrh-bearers of 2026, two weeks after Pascha (12 April).
        Assert.Contains("26 Ἀπριλίου", day);
        Assert.Contains("2026", day);
    }

    [AvaloniaFact]
    public void TheYearsOnWhichPaschaFallsOn23AprilAreListedAndATapShowsOne()
    {
        var world = new DateToolsWorld();
        var finder = world.Open<MoveableFeastFinderView>(MenuCommand.MoveableFeastFinder);
        Assert.False(finder.Selector.YearShown);
        world.Type(finder.Selector.DayBox, "23");
        // Three steps lead from January to April. No entry is clicked, so the search uses the
        // feast selected when the finder opens.
        for (int i = 0; i < 3; i++)
            world.Click(finder.Selector.MonthPlus);
        Assert.Equal("Ἀπριλίου", finder.Selector.MonthBox.Text);
        world.Click(finder.FutureOnly);

        world.Click(finder.SearchButton);

        var years = world.Top<YearsListView>();
        // The list of years replaces the finder rather than covering it.
        Assert.Single(world.Panels);
        // With FutureOnly pressed the years run upwards from 2079, after the current 2024.
        Assert.Equal(["2079", "2090", "2147", "2158", "2169", "2215"], years.Lines.Select(DateToolsWorld.Caption));
        world.Shot("moveable-years");
        world.Click(years.Lines.First());

        Assert.Empty(world.Panels);
        var day = world.DayTexts();
        Assert.Contains("23 Ἀπριλίου", day);
        Assert.Contains("2079", day);
    }

    [AvaloniaFact]
    public void ADateNoFeastFallsOnGivesTheMessageAndTheListClosesOnEscape()
    {
        var world = new DateToolsWorld();
        var finder = world.Open<MoveableFeastFinderView>(MenuCommand.MoveableFeastFinder);
        // Pentecost lies above the stretch of the list shown first.
        finder.Entries[2].BringIntoView();
        world.Click(finder.Entries[2]);
        // The month stays January, so the search is for Pentecost on 1 January, which no year
        // gives.
        world.Type(finder.Selector.DayBox, "1");
        // Enter in the date fields starts the search for years, whereas in the year box it jumps
        // to the feast.
        world.Enter();

        var years = world.Top<YearsListView>();
        // The message stands as the single line of the list, not as an error in the finder.
        Assert.Equal([MoveableFeastDates.NoYearsText], years.Lines.Select(DateToolsWorld.Caption));
        world.Escape();
        Assert.Empty(world.Panels);
        Assert.Contains("10 Ἰανουαρίου", world.DayTexts());
    }
}
