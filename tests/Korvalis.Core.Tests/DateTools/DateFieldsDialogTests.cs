/*
 * Exercises DateFieldsDialog, whose day, month and year fields serve four flows: choosing a date,
 * comparing two dates, adding days, and picking a day and month. Values change through the Move
 * methods or through typed text, which counts only once ApplyTypedValues has read it. Confirm then
 * finishes the flow or leads to its second step, and leaves the dialog open when the result cannot
 * be shown. Outcomes are read from the fixture: its day screen, its stored preferences and the
 * results panel.
 */
using System.Globalization;
using Korvalis.Core.DateTools;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;
using Korvalis.Calendar;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.DateTools;

public class DateFieldsDialogTests
{
    /// <summary>
    /// The fixture's clock, which stands for today. The day screen also starts on this date, so 10
    /// June 2024 in a later assertion means that the screen was not moved.
    /// </summary>
    private static readonly DateTime Now = new(2024, 6, 10, 9, 0, 0);

    private static DateFieldsDialog FieldDialog(DateToolsFixture fixture, DateOnly at) => DateFieldsDialog.SelectDate(fixture.Context, fixture.DayScreen, at);

    /// <summary>
    /// The day button turns within its month and never touches the month: 31 January goes to 1
    /// January. The month button does carry into the year. A day that the new month lacks becomes
    /// 1, not the last day, so 31 March goes to 1 April and 29 February 2024 to 1 February 2025.
    /// Steps that would leave the years 1 to 9999 change nothing.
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
        var dialog = FieldDialog(fixture, ParseDate(start));
        // The sign at the end of the case text gives the direction, and the rest names the field.
        int add = button.EndsWith('+') ? 1 : -1;
        switch (button.TrimEnd('+', '-'))
        {
            case "day": dialog.MoveDay(add); break;
            case "month": dialog.MoveMonth(add); break;
            default: dialog.MoveYear(add); break;
        }
        var date = ParseDate(expected);
        Assert.Equal((date.Year, date.Month, date.Day), (dialog.Year, dialog.Month, dialog.Day));
        // The texts must follow the numbers after a button press. MonthNames is indexed from 0,
        // hence the month less one.
        Assert.Equal((date.Day.ToString(CultureInfo.InvariantCulture), DateFieldsDialog.MonthNames[date.Month - 1], date.Year.ToString(CultureInfo.InvariantCulture)), (dialog.DayText, dialog.MonthText, dialog.YearText));
    }

    // What was typed, and what the dialog says; an OK right after a refused entry only shows the message.
    [Theory]
    [InlineData("10", "2023", "")]
    [InlineData("30", "2024", "Ὁ μήνας αὐτός ἔχει 29 ἡμέρες.")]
    [InlineData("x", "2024", "Ἡ ἡμέρα πρέπει νά εἶναι ἀριθμός.")]
    [InlineData("10", "abc", "Τό ἔτος πρέπει νά εἶναι ἀριθμός.")]
    [InlineData("10", "0", "Τό ἔτος 0 εἶναι ἐκτός τῶν ἐτῶν 1 ἕως 9999 πού ὑπολογίζει τό ἡμερολόγιο.")]
    [InlineData("10", "99999", "Τό ἔτος 99999 εἶναι ἐκτός τῶν ἐτῶν 1 ἕως 9999 πού ὑπολογίζει τό ἡμερολόγιο.")]
    public void ARefusedEntrySaysWhyAndHoldsBackTheNextOk(string day, string year, string message)
    {
        var fixture = new DateToolsFixture(Now);
        var dialog = FieldDialog(fixture, ParseDate("2024-02-15"));
        dialog.DayText = day;
        dialog.YearText = year;
        // Reading the typed text sets the message, which stays empty when both fields are
        // accepted. For 30 in February 2024 it names the 29 days the month has.
        dialog.ApplyTypedValues();
        Assert.Equal(message, dialog.Message);

        // After a refused entry the first Confirm only leaves the message standing, so the user
        // sees that the typed value was not taken. With an accepted entry the same call closes the
        // dialog.
        dialog.Confirm();
        Assert.Equal(message.Length > 0, dialog.IsOpen);
        Assert.Equal(message, dialog.Message);
        if (message.Length == 0)
            return;
        // The refusal holds back one Confirm only. The second goes ahead with the last accepted
        // values and clears the message.
        dialog.Confirm();
        Assert.Equal(("", false), (dialog.Message, dialog.IsOpen));
    }

    /// <summary>
    /// The fields accept years 1 to 9999, but the day screen cannot show all of them: the reckoning
    /// starts with the year 2, and 5175 has no Pascha. Confirm therefore can fail on a date the
    /// fields hold, and the next button press removes the message.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01", "Τό ἡμερολόγιο ἀρχίζει ἀπό τό ἔτος 2.")]
    [InlineData("5175-03-01", "Τό ἔτος 5175 δέν ὑπολογίζεται: τό Πάσχα του θά ἔπεφτε μετά τίς 31 Μαΐου.")]
    public void ADateTheDayScreenCannotShowKeepsTheDialogOpenAndSaysWhy(string date, string message)
    {
        var fixture = new DateToolsFixture(Now);
        var dialog = FieldDialog(fixture, ParseDate(date));
        dialog.Confirm();
        Assert.True(dialog.IsOpen);
        Assert.Equal(message, dialog.Message);
        dialog.MoveDay(1);
        Assert.Equal("", dialog.Message);
    }

    /// <summary>
    /// Day and year are judged separately, so a refused year does not discard a good day: 10 with
    /// year 0 gives 10 February 2024. A day is also checked against its month, which is why 29
    /// passes in February 2024 and 30 does not.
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
        var dialog = FieldDialog(fixture, ParseDate(start));
        dialog.DayText = day;
        dialog.YearText = year;
        dialog.ApplyTypedValues();
        var date = ParseDate(expected);
        Assert.Equal((date.Year, date.Day), (dialog.Year, dialog.Day));
        // The texts are rewritten too, so a refused entry does not remain in its field.
        Assert.Equal((date.Day.ToString(CultureInfo.InvariantCulture), date.Year.ToString(CultureInfo.InvariantCulture)), (dialog.DayText, dialog.YearText));
    }

    /// <summary>
    /// This selector takes day and month from today but holds the year at 2020, a leap year, so
    /// that 29 February can be picked.
    /// </summary>
    [Fact]
    public void TheDayAndMonthSelectorKeepsALeapYear()
    {
        var fixture = new DateToolsFixture(Now);
        var selector = DateFieldsDialog.DayMonthSelector(fixture.Context, fixture.DayScreen);
        Assert.Equal((10, 6, 2020), (selector.Day, selector.Month, selector.Year));
        selector.MoveMonth(-4);
        selector.DayText = "29";
        selector.ApplyTypedValues();
        // Twelve steps pass the end of December without moving the year. If it went on to 2021, 29
        // February would become 1 February on the way round.
        for (int i = 0; i < 12; i++)
            selector.MoveMonth(1);
        Assert.Equal((29, 2, 2020), (selector.Day, selector.Month, selector.Year));
    }

    [Fact]
    public void SelectingADateShowsItOnTheDayScreen()
    {
        var fixture = new DateToolsFixture(Now);
        // A stored 0 makes the launcher open the fields and not the month grid.
        fixture.Preferences.SetInt(StoredKeys.LastCalendarView, 0);
        var dialog = Assert.IsType<DateFieldsDialog>(fixture.Launcher.SelectDate());
        Assert.Equal((10, 6, 2024, true), (dialog.Day, dialog.Month, dialog.Year, dialog.CalendarViewButtonVisible));
        Enter(dialog, ParseDate("2024-03-25"));
        dialog.Confirm();
        Assert.False(dialog.IsOpen);
        Assert.Equal(ParseDate("2024-03-25"), fixture.DayScreen.ShownDay);
    }

    [Fact]
    public void ADateTheDayScreenCannotShowLeavesTheDialogOpen()
    {
        var fixture = new DateToolsFixture(Now);
        var dialog = FieldDialog(fixture, ParseDate("5175-04-01"));
        dialog.Confirm();
        Assert.True(dialog.IsOpen);
        Assert.Equal(ParseDate("2024-06-10"), fixture.DayScreen.ShownDay);
        // Close ends the dialog without another attempt to show the date.
        dialog.Close();
        Assert.False(dialog.IsOpen);
    }

    /// <summary>
    /// Today is converted to the style in force before it fills the fields: civil 10 January 2024
    /// is 28 December 2023 in the old style.
    /// </summary>
    [Fact]
    public void TodayUsesTheCalendarStyleInForce()
    {
        var fixture = new DateToolsFixture(new DateTime(2024, 1, 10, 8, 0, 0), style: CalendarStyle.Old);
        var dialog = FieldDialog(fixture, ParseDate("2030-05-05"));
        dialog.GoToToday();
        Assert.Equal((28, 12, 2023), (dialog.Day, dialog.Month, dialog.Year));
    }

    /// <summary>
    /// Both end dates are counted, so 1 January to 31 December 2024 is 366 days, and holidays and
    /// working days add up to that: 115 + 251, or 117 + 249 for Cyprus. The order of the dates does
    /// not matter. Counts of one and none have their own wording, and the one-day cases show no
    /// figure for Cyprus. Under the old calendar only the number of days is given, with a note in
    /// place of the holidays.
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
        var dialog = fixture.Launcher.TwoDates();
        Assert.Equal(("- Πρώτη ἡμερομηνία -", false), (dialog.Title, dialog.CalendarViewButtonVisible));
        Enter(dialog, ParseDate(first));
        // The first Confirm keeps the date and turns the same dialog to its second question; only
        // the second computes and closes.
        dialog.Confirm();
        Assert.Equal(("- Δεύτερη ἡμερομηνία -", true), (dialog.Title, dialog.IsOpen));
        Enter(dialog, ParseDate(second));
        Results? opened = null;
        // The handler must be attached before the last Confirm, because the panel is announced
        // during that call.
        dialog.PanelOpened += panel => opened = (Results)panel;
        dialog.Confirm();

        Assert.False(dialog.IsOpen);
        Assert.Same(dialog.ResultsPanel, opened);
        Assert.Equal(expected, opened!.Body);
        // Ordinal comparison puts the dates in time order because they are written year first with
        // leading zeros. The subtitle names the earlier date first, whichever was entered first.
        string earlier = string.CompareOrdinal(first, second) <= 0 ? first : second, later = earlier == first ? second : first;
        Assert.Equal($"{ParseDate(earlier):dd/MM/yyyy} - {ParseDate(later):dd/MM/yyyy}\n------------------", opened.Subtitle);
        Assert.Equal("- Ὑπολογισμός ἡμερῶν -", Results.Title);
    }

    /// <summary>
    /// Counting holidays needs the Pascha of the years touched, and 5175 has none. Ten days of
    /// January are enough to refuse the count, so no panel is made.
    /// </summary>
    [Fact]
    public void TwoDatesThroughAYearWithoutPaschaLeaveTheDialogOpen()
    {
        var fixture = new DateToolsFixture(Now);
        var dialog = fixture.Launcher.TwoDates();
        Enter(dialog, ParseDate("5174-12-01"));
        dialog.Confirm();
        Enter(dialog, ParseDate("5175-01-10"));
        dialog.Confirm();
        Assert.True(dialog.IsOpen);
        Assert.Null(dialog.ResultsPanel);
    }

    /// <summary>
    /// Takes the add-days flow past its first question. On the step reached here the fields change
    /// meaning: day holds the number of days, month the way of counting, and year the country.
    /// </summary>
    private static DateFieldsDialog SecondAddDaysStep(DateToolsFixture fixture, string first)
    {
        var dialog = fixture.Launcher.AddDays();
        Assert.Equal("- Ἀρχική ἡμερομηνία -", dialog.Title);
        Enter(dialog, ParseDate(first));
        dialog.Confirm();
        Assert.True(dialog.IsAddDaysSecondStep);
        return dialog;
    }

    /// <summary>
    /// Mode 0 counts working days and 1 calendar days; country 0 is Greece and 1 Cyprus. The start
    /// is not counted. Five working days from 23 December 2024 are 24, 27, 30 and 31 December and 2
    /// January, passing over the 25th, the 26th, the weekend and New Year's Day. Three from 29
    /// April are 30 April, 2 May and 7 May, passing over 1 May and Good Friday to Easter Monday.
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
        // Mode and country are stored before the dialog opens, as its second step takes them from
        // the preferences.
        fixture.Preferences.SetInt(StoredKeys.CountingMode, mode);
        fixture.Preferences.SetInt(StoredKeys.WorkingDaysCountry, country);
        var dialog = SecondAddDaysStep(fixture, first);
        dialog.DayText = days;
        dialog.ApplyTypedValues();
        dialog.Confirm();
        Assert.False(dialog.IsOpen);
        Assert.Equal(ParseDate(expected), fixture.DayScreen.ShownDay);
        // Only calendar days are offered again.
        Assert.Equal(mode == 1 ? int.Parse(days, CultureInfo.InvariantCulture) : 1, fixture.Preferences.GetInt(StoredKeys.AddDaysNumber, 1));
    }

    [Fact]
    public void TheSecondAddDaysStep()
    {
        var fixture = new DateToolsFixture(Now);
        fixture.Preferences.SetInt(StoredKeys.AddDaysNumber, 1);
        fixture.Preferences.SetInt(StoredKeys.WorkingDaysCountry, 7);
        var dialog = SecondAddDaysStep(fixture, "2024-04-29");
        // The stored country 7 matches no choice, and Greece is shown instead.
        Assert.Equal(("- Προσθήκη ἡμερῶν -", "1", "Ἐργάσιμες", "Ἐλλάδα"), (dialog.Title, dialog.DayText, dialog.MonthText, dialog.YearText));
        Assert.Equal(("Πίσω", false, true), (dialog.TodayCaption, dialog.YearEditable, dialog.YearRowVisible));

        // Zero days is not a choice: the buttons step from 1 straight to -1 and back, and a typed
        // 0 is refused in favour of the last number.
        dialog.MoveDay(-1);
        Assert.Equal("-1", dialog.DayText);
        dialog.MoveDay(1);
        Assert.Equal("1", dialog.DayText);
        dialog.DayText = "0";
        dialog.ApplyTypedValues();
        Assert.Equal((1, "1"), (dialog.Day, dialog.DayText));

        // The country list turns round, so one step back from Greece gives Cyprus. Country and
        // mode are stored at the button press, without waiting for Confirm.
        dialog.MoveYear(-1);
        Assert.Equal(("Κύπρος", 1), (dialog.YearText, fixture.Preferences.GetInt(StoredKeys.WorkingDaysCountry)));
        // Calendar days do not depend on holidays, so the country row is hidden in that mode.
        dialog.MoveMonth(-1);
        Assert.Equal(("Ἡμερολογιακές", false, 1), (dialog.MonthText, dialog.YearRowVisible, fixture.Preferences.GetInt(StoredKeys.CountingMode)));
        dialog.MoveMonth(1);
        Assert.Equal(("Ἐργάσιμες", 0), (dialog.MonthText, fixture.Preferences.GetInt(StoredKeys.CountingMode)));

        // On this step the today button leads back, with the first date still in place. Pressed
        // again on the first step, it sets today.
        dialog.GoToToday();
        Assert.Equal(("- Ἀρχική ἡμερομηνία -", "Σήμερα", true), (dialog.Title, dialog.TodayCaption, dialog.YearEditable));
        Assert.Equal(("29", "Ἀπριλίου", "2024"), (dialog.DayText, dialog.MonthText, dialog.YearText));
        dialog.GoToToday();
        Assert.Equal((10, 6, 2024), (dialog.Day, dialog.Month, dialog.Year));
    }

    /// <summary>
    /// Working days cannot be counted under the old calendar, so the step switches to calendar
    /// days, stores that mode, and ignores the button that would change it. The stored number 5 is
    /// offered again, and 29 April plus 5 is 4 May.
    /// </summary>
    [Fact]
    public void UnderTheOldCalendarOnlyCalendarDaysAreAdded()
    {
        var fixture = new DateToolsFixture(Now, style: CalendarStyle.Old);
        fixture.Preferences.SetInt(StoredKeys.AddDaysNumber, 5);
        var dialog = SecondAddDaysStep(fixture, "2024-04-29");
        Assert.Equal(("5", "Ἡμερολογιακές", false, 1), (dialog.DayText, dialog.MonthText, dialog.YearRowVisible, fixture.Preferences.GetInt(StoredKeys.CountingMode)));
        dialog.MoveMonth(1);
        Assert.Equal("Ἡμερολογιακές", dialog.MonthText);
        dialog.Confirm();
        Assert.Equal(ParseDate("2024-05-04"), fixture.DayScreen.ShownDay);
    }

    /// <summary>
    /// Two billion days go far beyond DateOnly. 1150880 days from 29 April 2024 reach 1 May 5175, a
    /// date that DateOnly can hold but that lies in a year without a Pascha. Both kinds of failure
    /// leave the dialog open and the day screen unmoved.
    /// </summary>
    [Theory]
    [InlineData(1, "2000000000")]
    [InlineData(0, "2000000000")]
    [InlineData(1, "1150880")]
    public void DaysThatLeadOutOfTheReckonedDatesLeaveTheDialogOpen(int mode, string days)
    {
        var fixture = new DateToolsFixture(Now);
        fixture.Preferences.SetInt(StoredKeys.CountingMode, mode);
        var dialog = SecondAddDaysStep(fixture, "2024-04-29");
        dialog.DayText = days;
        dialog.ApplyTypedValues();
        dialog.Confirm();
        Assert.True(dialog.IsOpen);
        Assert.Equal(ParseDate("2024-06-10"), fixture.DayScreen.ShownDay);
    }
}
