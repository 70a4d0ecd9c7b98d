/*
 * Exercises DatePicker, one dialog that runs several flows depending on how it was opened: a plain
 * date, two dates, added days, or a day and month. The tests act as the user would, pressing field
 * buttons or entering text that ApplyTypedValues reads, and then calling Confirm. They also follow
 * the ways in and out of the dialog: the launcher, the switch to and from CalendarMonthView, and
 * the date tools menu. The fixture holds the state that outlives a dialog, namely the preferences
 * and the day screen.
 */
using System.Globalization;
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;
using Korvalis.Calendar;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.DateTools;

public class DatePickerTests
{
    /// <summary>
    /// Fixed clock for the fixture. It decides what the today button gives and where the day screen
    /// starts.
    /// </summary>
    private static readonly DateTime Now = new(2024, 6, 10, 9, 0, 0);

    /// <summary>
    /// Opens the plain selection flow at a chosen date, without passing through the launcher and
    /// its stored preference.
    /// </summary>
    private static DatePicker FieldDialog(DateToolsFixture fixture, DateOnly at) => DatePicker.OpenSelect(fixture.Context, fixture.DayScreen, at.Year, at.Month, at.Day);

    /// <summary>
    /// Each button has its own limit. Day wraps inside the month, so 1 February 2024 goes back to
    /// 29 February. Month carries into the year, so December 2024 goes on to January 2025. When the
    /// day does not exist after a month or year step it is set to 1: 31 March plus a month is 1
    /// April. At the ends of the years 1 to 9999 the date stays put.
    /// </summary>
    [Theory]
    [InlineData("2024-01-31", "day+", "2024-01-01")]
    [InlineData("2024-01-01", "day-", "2024-01-31")]
    [InlineData("2024-02-01", "day-", "2024-02-29")]
    [InlineData("2024-12-15", "month+", "2025-01-15")]
    [InlineData("2024-01-15", "month-", "2023-12-15")]
    [InlineData("2024-03-31", "month+", "2024-04-01")]
    [InlineData("2024-02-29", "year+", "2025-02-01")]
    [InlineData("9999-12-15", "month+", "9999-12-15")]
    [InlineData("0001-06-15", "year-", "0001-06-15")]
    public void FieldButtonsWrap(string start, string button, string expected)
    {
        var fixture = new DateToolsFixture(Now);
        var picker = FieldDialog(fixture, ParseDate(start));
        int add = button.EndsWith('+') ? 1 : -1;
        // With the sign stripped, the case text names the field; what is neither day nor month
        // counts as year.
        switch (button.TrimEnd('+', '-'))
        {
            case "day": picker.MoveDay(add); break;
            case "month": picker.MoveMonth(add); break;
            default: picker.MoveYear(add); break;
        }
        var date = ParseDate(expected);
        Assert.Equal((date.Year, date.Month, date.Day), (picker.Year, picker.Month, picker.Day));
        Assert.Equal((date.Day.ToString(CultureInfo.InvariantCulture), DatePicker.MonthNames[date.Month - 1], date.Year.ToString(CultureInfo.InvariantCulture)), (picker.DayText, picker.MonthText, picker.YearText));
    }

    /// <summary>
    /// A value that is empty, not a number or out of range is replaced by the last accepted one,
    /// for each field on its own. With 31 and 2023 typed over 29 February 2024, the year is taken
    /// and 31 refused; the kept 29 then does not fit 2023 and becomes 1.
    /// </summary>
    [Theory]
    [InlineData("2024-02-15", "29", "2024", "2024-02-29")]
    [InlineData("2024-02-15", "30", "2024", "2024-02-15")]
    [InlineData("2024-02-15", "", "2024", "2024-02-15")]
    [InlineData("2024-02-15", "10", "0", "2024-02-10")]
    [InlineData("2024-02-15", "10", "10000", "2024-02-10")]
    [InlineData("2024-02-15", "10", "x", "2024-02-10")]
    [InlineData("2024-02-15", "10", "2023", "2023-02-10")]
    // The kept day 29 does not exist in 2023: it wraps as with the buttons.
    [InlineData("2024-02-29", "31", "2023", "2023-02-01")]
    public void TypedValuesOutOfRangeFallBackToTheLastAccepted(string start, string day, string year, string expected)
    {
        var fixture = new DateToolsFixture(Now);
        var picker = FieldDialog(fixture, ParseDate(start));
        picker.DayText = day;
        picker.YearText = year;
        // Setting the texts alone does not move the date; this call reads them, and afterwards
        // rewrites them to match the accepted values.
        picker.ApplyTypedValues();
        var date = ParseDate(expected);
        Assert.Equal((date.Year, date.Day), (picker.Year, picker.Day));
        Assert.Equal((date.Day.ToString(CultureInfo.InvariantCulture), date.Year.ToString(CultureInfo.InvariantCulture)), (picker.DayText, picker.YearText));
    }

    /// <summary>
    /// Only day and month matter here, and the year stays at 2020 so that February has 29 days.
    /// </summary>
    [Fact]
    public void TheDayAndMonthSelectorKeepsALeapYear()
    {
        var fixture = new DateToolsFixture(Now);
        var selector = DatePicker.DayMonthSelector(fixture.Context, fixture.DayScreen);
        Assert.Equal((10, 6, 2020), (selector.Day, selector.Month, selector.Year));
        // Four months back from June is February, the one month where the year decides whether 29
        // exists.
        selector.MoveMonth(-4);
        selector.DayText = "29";
        selector.ApplyTypedValues();
        // The round trip crosses the turn of the year. 29 fits all the other months, so it would
        // be lost only if the year moved on and February came back with 28 days.
        for (int i = 0; i < 12; i++)
            selector.MoveMonth(1);
        Assert.Equal((29, 2, 2020), (selector.Day, selector.Month, selector.Year));
    }

    [Fact]
    public void SelectingADateShowsItOnTheDayScreen()
    {
        var fixture = new DateToolsFixture(Now);
        // The value 0 stands for the field dialog as the view used last; without it the launcher
        // would open the month grid.
        fixture.Preferences.SetInt(StoredKeys.LastCalendarView, 0);
        var picker = Assert.IsType<DatePicker>(fixture.Launcher.ShowDialog());
        Assert.Equal((10, 6, 2024, true), (picker.Day, picker.Month, picker.Year, picker.CalendarViewButtonVisible));
        Enter(picker, ParseDate("2024-03-25"));
        picker.Confirm();
        Assert.False(picker.IsOpen);
        Assert.Equal(ParseDate("2024-03-25"), fixture.DayScreen.ShownDay);
    }

    /// <summary>
    /// The picker can hold a date in 5175, but the day screen cannot show it, as that year has no
    /// Pascha. Confirm then changes neither the screen nor the open state, and Close is still
    /// available.
    /// </summary>
    [Fact]
    public void ADateTheDayScreenCannotShowLeavesTheDialogOpen()
    {
        var fixture = new DateToolsFixture(Now);
        var picker = FieldDialog(fixture, ParseDate("5175-04-01"));
        picker.Confirm();
        Assert.True(picker.IsOpen);
        Assert.Equal(ParseDate("2024-06-10"), fixture.DayScreen.ShownDay);
        picker.Close();
        Assert.False(picker.IsOpen);
    }

    [Fact]
    public void TodayUsesTheCalendarStyleInForce()
    {
        // The clock gives a civil date. In the old style it is 13 days earlier, which here falls
        // in the previous year.
        var fixture = new DateToolsFixture(new DateTime(2024, 1, 10, 8, 0, 0), style: CalendarStyle.Old);
        var picker = FieldDialog(fixture, ParseDate("2030-05-05"));
        picker.GoToToday();
        Assert.Equal((28, 12, 2023), (picker.Day, picker.Month, picker.Year));
    }

    /// <summary>
    /// The month grid is the default when nothing has been stored. Switching between grid and
    /// fields stores the new choice, so the next plain selection opens the view last used.
    /// </summary>
    [Fact]
    public void PlainSelectionOpensTheViewChosenLast()
    {
        var fixture = new DateToolsFixture(Now);
        var view = Assert.IsType<CalendarMonthView>(fixture.Launcher.ShowDialog());
        var fields = view.OpenFieldDialog();
        // The fallback of -1 shows that 0 was really written and is not just a default.
        Assert.Equal(0, fixture.Preferences.GetInt(StoredKeys.LastCalendarView, -1));
        Assert.False(view.IsOpen);
        Assert.Equal((10, 6, 2024), (fields.Day, fields.Month, fields.Year));
        Assert.IsType<DatePicker>(fixture.Launcher.ShowDialog());

        fields.MoveDay(1);
        // The switch closes the view being left and hands over its current date, including the
        // step to 11 June that was never confirmed.
        var back = fields.OpenMonthView();
        Assert.False(fields.IsOpen);
        Assert.Equal(ParseDate("2024-06-11"), back.ChosenDate);
        Assert.IsType<CalendarMonthView>(fixture.Launcher.ShowDialog());
    }

    /// <summary>
    /// The span includes both ends: equal dates make 1 day, and the whole of 2024 makes 366.
    /// Holidays and working days split that total, 115 and 251 for Greece, 117 and 249 for Cyprus.
    /// Swapped dates give the same text. In the old style the holiday lines give way to a note that
    /// they cannot be worked out.
    /// </summary>
    public static TheoryData<string, string, CalendarStyle, string> TwoDatesCases => new()
    {
        { "2024-01-01", "2024-12-31", CalendarStyle.New, "366 ἡμέρες\n115 ἀργίες <size=60>(Κύπρος: 117)</size>\n251 ἐργάσιμες <size=60>(Κύπρος: 249)</size>" },
        { "2024-12-31", "2024-01-01", CalendarStyle.New, "366 ἡμέρες\n115 ἀργίες <size=60>(Κύπρος: 117)</size>\n251 ἐργάσιμες <size=60>(Κύπρος: 249)</size>" },
        { "2024-05-05", "2024-05-05", CalendarStyle.New, "1 ἡμέρα\n1 ἀργία\nΚαμία ἐργάσιμη" },
        { "2024-05-07", "2024-05-07", CalendarStyle.New, "1 ἡμέρα\nΚαμία ἀργία\n1 ἐργάσιμη" },
        { "2024-01-01", "2024-12-31", CalendarStyle.Old, "366 ἡμέρες\n\n<size=50>(Δέν μπορῶ νά ὑπολογίσω ἀργίες με τό παλιό ἡμερολόγιο)</size>" },
    };

    [Theory]
    [MemberData(nameof(TwoDatesCases))]
    public void TwoDates(string first, string second, CalendarStyle style, string expected)
    {
        var fixture = new DateToolsFixture(Now, style);
        var picker = fixture.Launcher.TwoDates();
        Assert.Equal(("- Πρώτη ἡμερομηνία -", false), (picker.Title, picker.CalendarViewButtonVisible));
        Enter(picker, ParseDate(first));
        // This Confirm only stores the first date: the title changes and the picker stays open for
        // the second.
        picker.Confirm();
        Assert.Equal(("- Δεύτερη ἡμερομηνία -", true), (picker.Title, picker.IsOpen));
        Enter(picker, ParseDate(second));
        Results? opened = null;
        // Subscribed before the final Confirm, which raises the event; the panel it passes must be
        // the same object as ResultsPanel.
        picker.PanelOpened += panel => opened = (Results)panel;
        picker.Confirm();

        Assert.False(picker.IsOpen);
        Assert.Same(picker.ResultsPanel, opened);
        Assert.Equal(expected, opened!.Body);
        // Year-first texts with leading zeros sort by time under ordinal comparison, which gives
        // the order the subtitle must show.
        string earlier = string.CompareOrdinal(first, second) <= 0 ? first : second, later = earlier == first ? second : first;
        Assert.Equal($"{ParseDate(earlier):dd/MM/yyyy} - {ParseDate(later):dd/MM/yyyy}\n------------------", opened.Subtitle);
        Assert.Equal("- Ὑπολογισμός ἡμερῶν -", Results.Title);
    }

    /// <summary>
    /// The span ends in 5175, whose holidays cannot be found without a Pascha. The first date alone
    /// is accepted; the refusal comes at the second Confirm.
    /// </summary>
    [Fact]
    public void TwoDatesThroughAYearWithoutPaschaLeaveTheDialogOpen()
    {
        var fixture = new DateToolsFixture(Now);
        var picker = fixture.Launcher.TwoDates();
        Enter(picker, ParseDate("5174-12-01"));
        picker.Confirm();
        Enter(picker, ParseDate("5175-01-10"));
        picker.Confirm();
        Assert.True(picker.IsOpen);
        Assert.Null(picker.ResultsPanel);
    }

    /// <summary>
    /// Answers the first question of the add-days flow and returns the same picker on its second
    /// step, where the three fields hold number, counting mode and country instead of a date.
    /// </summary>
    private static DatePicker SecondAddDaysStep(DateToolsFixture fixture, string first)
    {
        var picker = fixture.Launcher.AddDays();
        Assert.Equal("- Ἀρχική ἡμερομηνία -", picker.Title);
        Enter(picker, ParseDate(first));
        picker.Confirm();
        Assert.True(picker.IsAddDaysSecondStep);
        return picker;
    }

    /// <summary>
    /// The columns after the number are the mode, 0 for working and 1 for calendar days, and the
    /// country, 0 for Greece and 1 for Cyprus. Counting starts on the next day and may go
    /// backwards: -1 from Monday 13 May 2024 is Friday 10 May in working days but Sunday 12 May in
    /// calendar days. The country matters on 1 October, a holiday in Cyprus: one working day after
    /// 30 September is 2 October.
    /// </summary>
    [Theory]
    [InlineData("2024-12-23", "5", 0, 0, "2025-01-02")]
    [InlineData("2024-04-29", "3", 0, 0, "2024-05-07")]
    [InlineData("2024-05-13", "-1", 0, 0, "2024-05-10")]
    [InlineData("2024-05-11", "1", 0, 0, "2024-05-13")]
    [InlineData("2024-09-30", "1", 0, 1, "2024-10-02")]
    [InlineData("2024-05-13", "-1", 1, 0, "2024-05-12")]
    [InlineData("2024-12-23", "10", 1, 0, "2025-01-02")]
    public void AddingDays(string first, string days, int mode, int country, string expected)
    {
        var fixture = new DateToolsFixture(Now);
        fixture.Preferences.SetInt(StoredKeys.CountingMode, mode);
        fixture.Preferences.SetInt(StoredKeys.WorkingDaysCountry, country);
        var picker = SecondAddDaysStep(fixture, first);
        picker.DayText = days;
        picker.ApplyTypedValues();
        picker.Confirm();
        Assert.False(picker.IsOpen);
        Assert.Equal(ParseDate(expected), fixture.DayScreen.ShownDay);
        // Only calendar days are offered again.
        Assert.Equal(mode == 1 ? int.Parse(days, CultureInfo.InvariantCulture) : 1, fixture.Preferences.GetInt(StoredKeys.AddDaysNumber, 1));
    }

    [Fact]
    public void TheSecondAddDaysStep()
    {
        var fixture = new DateToolsFixture(Now);
        fixture.Preferences.SetInt(StoredKeys.AddDaysNumber, 1);
        // A stored country outside the list must not break the step, which shows Greece for it.
        fixture.Preferences.SetInt(StoredKeys.WorkingDaysCountry, 7);
        var picker = SecondAddDaysStep(fixture, "2024-04-29");
        Assert.Equal(("- Προσθήκη ἡμερῶν -", "1", "Ἐργάσιμες", "Ἐλλάδα"), (picker.Title, picker.DayText, picker.MonthText, picker.YearText));
        Assert.Equal(("Πίσω", false, true), (picker.TodayCaption, picker.YearEditable, picker.YearRowVisible));

        // Moving down from 1 skips 0, which would add nothing, and typing 0 keeps the last number.
        picker.MoveDay(-1);
        Assert.Equal("-1", picker.DayText);
        picker.MoveDay(1);
        Assert.Equal("1", picker.DayText);
        picker.DayText = "0";
        picker.ApplyTypedValues();
        Assert.Equal((1, "1"), (picker.Day, picker.DayText));

        // One step before the first country is the last. The preference changes at once, before
        // any Confirm.
        picker.MoveYear(-1);
        Assert.Equal(("Κύπρος", 1), (picker.YearText, fixture.Preferences.GetInt(StoredKeys.WorkingDaysCountry)));
        // There are two modes, so a step either way switches between them. The country row is
        // shown only for working days.
        picker.MoveMonth(-1);
        Assert.Equal(("Ἡμερολογιακές", false, 1), (picker.MonthText, picker.YearRowVisible, fixture.Preferences.GetInt(StoredKeys.CountingMode)));
        picker.MoveMonth(1);
        Assert.Equal(("Ἐργάσιμες", 0), (picker.MonthText, fixture.Preferences.GetInt(StoredKeys.CountingMode)));

        // The first press is a step back and restores the start date; the second, now on a date
        // step, fills in today.
        picker.GoToToday();
        Assert.Equal(("- Ἀρχική ἡμερομηνία -", "Σήμερα", true), (picker.Title, picker.TodayCaption, picker.YearEditable));
        Assert.Equal(("29", "Ἀπριλίου", "2024"), (picker.DayText, picker.MonthText, picker.YearText));
        picker.GoToToday();
        Assert.Equal((10, 6, 2024), (picker.Day, picker.Month, picker.Year));
    }

    /// <summary>
    /// The old calendar allows no holiday reckoning, so calendar mode is forced and stored even
    /// though it was not chosen, and the mode button has no effect. The number comes from the
    /// preferences.
    /// </summary>
    [Fact]
    public void UnderTheOldCalendarOnlyCalendarDaysAreAdded()
    {
        var fixture = new DateToolsFixture(Now, style: CalendarStyle.Old);
        fixture.Preferences.SetInt(StoredKeys.AddDaysNumber, 5);
        var picker = SecondAddDaysStep(fixture, "2024-04-29");
        Assert.Equal(("5", "Ἡμερολογιακές", false, 1), (picker.DayText, picker.MonthText, picker.YearRowVisible, fixture.Preferences.GetInt(StoredKeys.CountingMode)));
        picker.MoveMonth(1);
        Assert.Equal("Ἡμερολογιακές", picker.MonthText);
        picker.Confirm();
        Assert.Equal(ParseDate("2024-05-04"), fixture.DayScreen.ShownDay);
    }

    /// <summary>
    /// The number field accepts these values, so the check happens at Confirm. 1150880 days lead
    /// from 29 April 2024 to 1 May 5175, inside the range of DateOnly but in a year that cannot be
    /// reckoned; two billion days have no date at all.
    /// </summary>
    [Theory]
    [InlineData(1, "2000000000")]
    [InlineData(0, "2000000000")]
    [InlineData(1, "1150880")]
    public void DaysThatLeadOutOfTheReckonedDatesLeaveTheDialogOpen(int mode, string days)
    {
        var fixture = new DateToolsFixture(Now);
        fixture.Preferences.SetInt(StoredKeys.CountingMode, mode);
        var picker = SecondAddDaysStep(fixture, "2024-04-29");
        picker.DayText = days;
        picker.ApplyTypedValues();
        picker.Confirm();
        Assert.True(picker.IsOpen);
        Assert.Equal(ParseDate("2024-06-10"), fixture.DayScreen.ShownDay);
    }

    /// <summary>
    /// Choosing an entry closes the menu and returns the tool it opened. With no view stored,
    /// selecting a date gives the month grid. A command the menu does not offer, such as Books,
    /// returns null.
    /// </summary>
    [Fact]
    public void TheDateToolsMenuOpensEachToolInItsOwnFlow()
    {
        var fixture = new DateToolsFixture(Now);
        var menu = new DateToolsMenu(fixture.Context, fixture.DayScreen);
        Assert.Equal(["Μετάβαση σέ ἡμερομηνία", "Ἡμέρες μεταξύ δύο ἡμερομηνιῶν", "Πρόσθεση ἡμερῶν", "Μηνιαῖο ἡμερολόγιο", "Τό ἔτος μέ μιά ματιά"],
            menu.Choices.Select(c => c.Caption));
        menu.Show();
        Assert.True(Assert.IsType<DatePicker>(menu.Choose(MenuCommand.TwoDates)).IsTwoDates);
        Assert.False(menu.IsOpen);
        Assert.IsType<CalendarMonthView>(menu.Choose(MenuCommand.SelectDate));
        Assert.True(Assert.IsType<DatePicker>(menu.Choose(MenuCommand.AddDays)).IsAddDays);
        Assert.IsType<YearReport>(menu.Choose(MenuCommand.YearReport));
        Assert.Null(menu.Choose(MenuCommand.Books));
    }
}
