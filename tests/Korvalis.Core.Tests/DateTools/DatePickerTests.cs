/*
 * Tests DatePicker, the dialog with day, month and year fields, in its three flows: selecting a
 * date, counting the days between two dates, and adding days to a date. Buttons change the fields
 * directly, while typed text takes effect once valueschanged is called. close(true) moves to the
 * next step or finishes, and leaves the dialog open if the result cannot be used; close(false)
 * dismisses it. Stored preferences carry the last view, kind of days, country and number between
 * dialogs, so several tests set them before opening one.
 */
using Korvalis.Core.DateTools;
using Korvalis.Core.DayScreen;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;

namespace Korvalis.Core.Tests.DateTools;

public class DatePickerTests
{
    private static readonly DateTime Now = new(2024, 6, 10, 9, 0, 0);

    private static DatePicker FieldDialog(DateToolsFixture f, DateOnly at) => DatePicker.OpenSelect(f.Context, f.Scene, at.Year, at.Month, at.Day);

    /// <summary>
    /// Day buttons turn within the month and never move it. Month buttons carry into the year, and
    /// a day missing from the new month becomes the 1st: 31 March plus a month is 1 April, unlike
    /// the month view, which cuts to the last day. Steps outside years 1 to 9999 do nothing.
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
    public void Field_buttons_wrap(string start, string button, string expected)
    {
        var f = new DateToolsFixture(Now);
        var picker = FieldDialog(f, D(start));
        int add = button.EndsWith('+') ? 1 : -1;
        switch (button.TrimEnd('+', '-'))
        {
            case "day": picker.addDay(add); break;
            case "month": picker.addMonth(add); break;
            default: picker.addYear(add); break;
        }
        var date = D(expected);
        Assert.Equal((date.Year, date.Month, date.Day), (picker.y, picker.m, picker.d));
        Assert.Equal((date.Day.ToString(), DatePicker.monthNames[date.Month - 1], date.Year.ToString()), (picker.DayText, picker.MonthText, picker.YearText));
    }

    /// <summary>
    /// Day and year are judged separately: with "10" and "10000" the day is taken and the year
    /// stays 2024. The text fields are rewritten as well, so a rejected entry does not remain on
    /// show.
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
    public void Typed_values_out_of_range_fall_back_to_the_last_accepted(string start, string day, string year, string expected)
    {
        var f = new DateToolsFixture(Now);
        var picker = FieldDialog(f, D(start));
        picker.DayText = day;
        picker.YearText = year;
        picker.valueschanged();
        var date = D(expected);
        Assert.Equal((date.Year, date.Day), (picker.y, picker.d));
        Assert.Equal((date.Day.ToString(), date.Year.ToString()), (picker.DayText, picker.YearText));
    }

    /// <summary>
    /// The selector starts from today's day and month but in 2020, a leap year, so that 29 February
    /// can be chosen. Twelve month steps cross December without changing the year, and each month
    /// of a leap year has a 29th, so the day survives the round trip.
    /// </summary>
    [Fact]
    public void The_day_and_month_selector_keeps_a_leap_year()
    {
        var f = new DateToolsFixture(Now);
        var selector = DatePicker.DayMonthSelector(f.Context, f.Scene);
        Assert.Equal((10, 6, 2020), (selector.d, selector.m, selector.y));
        selector.addMonth(-4);
        selector.DayText = "29";
        selector.valueschanged();
        for (int i = 0; i < 12; i++)
            selector.addMonth(1);
        Assert.Equal((29, 2, 2020), (selector.d, selector.m, selector.y));
    }

    [Fact]
    public void Selecting_a_date_shows_it_on_the_day_screen()
    {
        var f = new DateToolsFixture(Now);
        // A stored 0 makes the launcher open the field dialog; without it the month view would
        // come first.
        f.Prefs.SetInt(DatePicker.LastCalendarViewKey, 0);
        var picker = Assert.IsType<DatePicker>(f.Launcher.showDialg());
        Assert.Equal((10, 6, 2024, true), (picker.d, picker.m, picker.y, picker.CalendarViewButtonVisible));
        Enter(picker, D("2024-03-25"));
        picker.close(true);
        Assert.False(picker.IsOpen);
        Assert.Equal(D("2024-03-25"), f.Scene.currentDate);
    }

    [Fact]
    public void A_date_the_day_screen_cannot_show_leaves_the_dialog_open()
    {
        var f = new DateToolsFixture(Now);
        // 5175 has no Pascha, so the day screen refuses the date; the dialog stays open and the
        // screen keeps 10 June.
        var picker = FieldDialog(f, D("5175-04-01"));
        picker.close(true);
        Assert.True(picker.IsOpen);
        Assert.Equal(D("2024-06-10"), f.Scene.currentDate);
        picker.close(false);
        Assert.True(picker.doDestroy);
    }

    [Fact]
    public void Today_uses_the_calendar_style_in_force()
    {
        var f = new DateToolsFixture(new DateTime(2024, 1, 10, 8, 0, 0), palio: true);
        var picker = FieldDialog(f, D("2030-05-05"));
        picker.goToToday();
        Assert.Equal((28, 12, 2023), (picker.d, picker.m, picker.y));
    }

    [Fact]
    public void Plain_selection_opens_the_view_chosen_last()
    {
        var f = new DateToolsFixture(Now);
        var view = Assert.IsType<CalendarMonthView>(f.Launcher.showDialg());
        // Switching views closes the old one, carries its date over and stores the choice for the
        // next plain opening. The default of -1 in the check below tells a stored 0 from a missing
        // key.
        var fields = view.DateSelectView();
        Assert.Equal(0, f.Prefs.GetInt(DatePicker.LastCalendarViewKey, -1));
        Assert.False(view.IsOpen);
        Assert.Equal((10, 6, 2024), (fields.d, fields.m, fields.y));
        Assert.IsType<DatePicker>(f.Launcher.showDialg());

        fields.addDay(1);
        var back = fields.InstantiateCalendarView();
        Assert.False(fields.IsOpen);
        Assert.Equal(D("2024-06-11"), back.currentDate);
        Assert.IsType<CalendarMonthView>(f.Launcher.showDialg());
    }

    /// <summary>
    /// Both end dates count, so 2024 gives 366 days and a single date gives 1. Holidays and working
    /// days add up to the total for each country: 115 + 251 and 117 + 249. The Cyprus figures are
    /// left out when they equal those of Greece, the order of the dates does not matter, and the
    /// old calendar gives the total alone.
    /// </summary>
    public static TheoryData<string, string, bool, string> TwoDatesCases => new()
    {
        { "2024-01-01", "2024-12-31", false, "366 ἡμέρες\n115 ἀργίες <size=60>(Κύπρος: 117)</size>\n251 ἐργάσιμες <size=60>(Κύπρος: 249)</size>" },
        { "2024-12-31", "2024-01-01", false, "366 ἡμέρες\n115 ἀργίες <size=60>(Κύπρος: 117)</size>\n251 ἐργάσιμες <size=60>(Κύπρος: 249)</size>" },
        { "2024-05-05", "2024-05-05", false, "1 ἡμέρα\n1 ἀργία\nΚαμία ἐργάσιμη" },
        { "2024-05-07", "2024-05-07", false, "1 ἡμέρα\nΚαμία ἀργία\n1 ἐργάσιμη" },
        { "2024-01-01", "2024-12-31", true, "366 ἡμέρες\n\n<size=50>(Δέν μπορῶ νά ὑπολογίσω ἀργίες με τό παλιό ἡμερολόγιο)</size>" },
    };

    [Theory]
    [MemberData(nameof(TwoDatesCases))]
    public void Two_dates(string first, string second, bool palio, string expected)
    {
        var f = new DateToolsFixture(Now, palio);
        var picker = f.Launcher.twoDates();
        Assert.Equal(("- Πρώτη ἡμερομηνία -", false), (picker.Title, picker.CalendarViewButtonVisible));
        Enter(picker, D(first));
        // The first confirmation keeps the same dialog and turns it to the second date.
        picker.close(true);
        Assert.Equal(("- Δεύτερη ἡμερομηνία -", true), (picker.Title, picker.IsOpen));
        Enter(picker, D(second));
        Results? opened = null;
        // Must be subscribed before the second close, since the results panel opens during that
        // call.
        picker.PanelOpened += panel => opened = (Results)panel;
        picker.close(true);

        Assert.False(picker.IsOpen);
        Assert.Same(picker.results, opened);
        Assert.Equal(expected, opened!.diffDate);
        // Ordinal comparison works because dates written year first sort in time order. The
        // subtitle puts the earlier date first, whichever was entered first.
        string earlier = string.CompareOrdinal(first, second) <= 0 ? first : second, later = earlier == first ? second : first;
        Assert.Equal($"{D(earlier):dd/MM/yyyy} - {D(later):dd/MM/yyyy}\n------------------", opened.subtitle);
        Assert.Equal("- Ὑπολογισμός ἡμερῶν -", Results.Title);
    }

    [Fact]
    public void Two_dates_through_a_year_without_Pascha_leave_the_dialog_open()
    {
        var f = new DateToolsFixture(Now);
        var picker = f.Launcher.twoDates();
        Enter(picker, D("5174-12-01"));
        picker.close(true);
        // The span is valid for DateOnly, but its holidays need the Pascha of 5175; no results are
        // made and the second step remains open.
        Enter(picker, D("5175-01-10"));
        picker.close(true);
        Assert.True(picker.IsOpen);
        Assert.Null(picker.results);
    }

    /// <summary>
    /// Brings the dialog to the step where the fields change meaning: the day field holds the
    /// number of days, the month field the kind of days, and the year field the country.
    /// </summary>
    private static DatePicker SecondAddDaysStep(DateToolsFixture f, string first)
    {
        var picker = f.Launcher.AddDays();
        Assert.Equal("- Ἀρχική ἡμερομηνία -", picker.Title);
        Enter(picker, D(first));
        picker.close(true);
        Assert.True(picker.IsAddDaysSecondStep);
        return picker;
    }

    /// <summary>
    /// Mode 0 counts working days and 1 calendar days; country 0 is Greece and 1 Cyprus. From 23
    /// December, five working days are 24, 27, 30 and 31 December and 2 January, since holidays and
    /// weekends are passed over. The start date is not counted. With Cyprus, 1 October is skipped
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("2024-12-23", "5", 0, 0, "2025-01-02")]
    [InlineData("2024-04-29", "3", 0, 0, "2024-05-07")]
    [InlineData("2024-05-13", "-1", 0, 0, "2024-05-10")]
    [InlineData("2024-05-11", "1", 0, 0, "2024-05-13")]
    [InlineData("2024-09-30", "1", 0, 1, "2024-10-02")]
    [InlineData("2024-05-13", "-1", 1, 0, "2024-05-12")]
    [InlineData("2024-12-23", "10", 1, 0, "2025-01-02")]
    public void Adding_days(string first, string days, int mode, int country, string expected)
    {
        var f = new DateToolsFixture(Now);
        f.Prefs.SetInt(DatePicker.ErgasimesIdKey, mode);
        f.Prefs.SetInt(DatePicker.ErgasimesCountryIdKey, country);
        var picker = SecondAddDaysStep(f, first);
        picker.DayText = days;
        picker.valueschanged();
        picker.close(true);
        Assert.False(picker.IsOpen);
        Assert.Equal(D(expected), f.Scene.currentDate);
        // Only calendar days are offered again.
        Assert.Equal(mode == 1 ? int.Parse(days) : 1, f.Prefs.GetInt(DatePicker.AddDaysNumberKey, 1));
    }

    [Fact]
    public void The_second_add_days_step()
    {
        var f = new DateToolsFixture(Now);
        f.Prefs.SetInt(DatePicker.AddDaysNumberKey, 1);
        // A country outside the known range must fall back to Greece.
        f.Prefs.SetInt(DatePicker.ErgasimesCountryIdKey, 7);
        var picker = SecondAddDaysStep(f, "2024-04-29");
        Assert.Equal(("- Προσθήκη ἡμερῶν -", "1", "Ἐργάσιμες", "Ἐλλάδα"), (picker.Title, picker.DayText, picker.MonthText, picker.YearText));
        Assert.Equal(("Πίσω", false, true), (picker.TodayCaption, picker.YearEditable, picker.YearRowVisible));

        // Zero is not a usable number of days: the buttons jump between 1 and -1, and a typed 0
        // returns to the last accepted number.
        picker.addDay(-1);
        Assert.Equal("-1", picker.DayText);
        picker.addDay(1);
        Assert.Equal("1", picker.DayText);
        picker.DayText = "0";
        picker.valueschanged();
        Assert.Equal((1, "1"), (picker.d, picker.DayText));

        // Country and kind of days have two choices each, so stepping back from the first wraps to
        // the second. Each change is stored at once. Calendar days do not depend on a country, so
        // that row is hidden.
        picker.addYear(-1);
        Assert.Equal(("Κύπρος", 1), (picker.YearText, f.Prefs.GetInt(DatePicker.ErgasimesCountryIdKey)));
        picker.addMonth(-1);
        Assert.Equal(("Ἡμερολογιακές", false, 1), (picker.MonthText, picker.YearRowVisible, f.Prefs.GetInt(DatePicker.ErgasimesIdKey)));
        picker.addMonth(1);
        Assert.Equal(("Ἐργάσιμες", 0), (picker.MonthText, f.Prefs.GetInt(DatePicker.ErgasimesIdKey)));

        // In this step the today button means back: the first date returns as it was entered.
        // Pressed again in the first step, it goes to today.
        picker.goToToday();
        Assert.Equal(("- Ἀρχική ἡμερομηνία -", "Σήμερα", true), (picker.Title, picker.TodayCaption, picker.YearEditable));
        Assert.Equal(("29", "Ἀπριλίου", "2024"), (picker.DayText, picker.MonthText, picker.YearText));
        picker.goToToday();
        Assert.Equal((10, 6, 2024), (picker.d, picker.m, picker.y));
    }

    /// <summary>
    /// Holidays are not reckoned under the old calendar, so the dialog switches to calendar days,
    /// stores that choice and ignores attempts to change it. The stored 5 is offered, and 29 April
    /// plus 5 gives 4 May.
    /// </summary>
    [Fact]
    public void Under_the_old_calendar_only_calendar_days_are_added()
    {
        var f = new DateToolsFixture(Now, palio: true);
        f.Prefs.SetInt(DatePicker.AddDaysNumberKey, 5);
        var picker = SecondAddDaysStep(f, "2024-04-29");
        Assert.Equal(("5", "Ἡμερολογιακές", false, 1), (picker.DayText, picker.MonthText, picker.YearRowVisible, f.Prefs.GetInt(DatePicker.ErgasimesIdKey)));
        picker.addMonth(1);
        Assert.Equal("Ἡμερολογιακές", picker.MonthText);
        picker.close(true);
        Assert.Equal(D("2024-05-04"), f.Scene.currentDate);
    }

    /// <summary>
    /// Two billion days overshoot DateOnly in either mode. 1150880 calendar days give a date that
    /// exists but lies in 5175, the year without a Pascha. In each case the day screen must keep
    /// its date.
    /// </summary>
    [Theory]
    [InlineData(1, "2000000000")]
    [InlineData(0, "2000000000")]
    [InlineData(1, "1150880")]
    public void Days_that_lead_out_of_the_reckoned_dates_leave_the_dialog_open(int mode, string days)
    {
        var f = new DateToolsFixture(Now);
        f.Prefs.SetInt(DatePicker.ErgasimesIdKey, mode);
        var picker = SecondAddDaysStep(f, "2024-04-29");
        picker.DayText = days;
        picker.valueschanged();
        picker.close(true);
        Assert.True(picker.IsOpen);
        Assert.Equal(D("2024-06-10"), f.Scene.currentDate);
    }

    [Fact]
    public void The_date_tools_menu_opens_each_tool_in_its_own_flow()
    {
        var f = new DateToolsFixture(Now);
        var menu = new DateToolsSecection(f.Context, f.Scene);
        Assert.Equal(["Μετάβαση σέ ἡμερομηνία", "Ἡμέρες μεταξύ δύο ἡμερομηνιῶν", "Πρόσθεση ἡμερῶν", "Μηνιαῖο ἡμερολόγιο", "Τό ἔτος μέ μιά ματιά"],
            menu.Choices.Select(c => c.Caption));
        menu.showChoices();
        Assert.True(Assert.IsType<DatePicker>(menu.Choose(MenuCommand.TwoDates)).isTwoDates);
        Assert.False(menu.IsOpen);
        // No view has been stored in this fixture, so date selection opens the month view.
        Assert.IsType<CalendarMonthView>(menu.Choose(MenuCommand.SelectDate));
        Assert.True(Assert.IsType<DatePicker>(menu.Choose(MenuCommand.AddDays)).isAddDays);
        Assert.IsType<Calculations>(menu.Choose(MenuCommand.YearReport));
        // Commands that are not date tools open nothing and yield null.
        Assert.Null(menu.Choose(MenuCommand.Books));
    }
}
