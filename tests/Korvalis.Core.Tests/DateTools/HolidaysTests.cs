/*
 * Checks the holiday and working-day arithmetic behind the date dialog. The cases call static
 * methods of DatePicker with ISO dates, so no scene or context is built and no state passes
 * between tests. Non-working days are weekends plus fixed and moveable holidays, each date counted
 * once; working days are the remainder of the same inclusive range. The moveable holidays hang on
 * Pascha, so a year without a computable Pascha makes these methods throw or return false.
 */
using Korvalis.Core.Calendar;
using Korvalis.Core.DateTools;

namespace Korvalis.Core.Tests.DateTools;

public class HolidaysTests
{
    private static DateOnly D(string iso) => DateOnly.Parse(iso, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Weekday 0 is Sunday and 6 is Saturday, as in DayOfWeek. Both ends count: 5 to 12 May 2024
    /// holds two Sundays.
    /// </summary>
    [Theory]
    [InlineData(0, "2024-05-05", "2024-05-05", 1)]
    [InlineData(1, "2024-05-05", "2024-05-05", 0)]
    [InlineData(0, "2024-05-05", "2024-05-12", 2)]
    [InlineData(6, "2024-05-12", "2024-05-05", 1)]
    public void CountDays_counts_the_weekday_in_either_order(int weekday, string start, string end, int expected) =>
        Assert.Equal(expected, DatePicker.CountDays(weekday, D(start), D(end)));

    /// <summary>
    /// The first range has 15 days: four weekend days plus 25 and 26 December, 1 and 6 January give
    /// 8. For 2024, 104 weekend days and 11 weekday holidays give 115; Cyprus adds 1 April and 1
    /// October.
    /// </summary>
    [Theory]
    [InlineData("2024-12-23", "2025-01-06", false, 8)]
    [InlineData("2025-01-06", "2024-12-23", false, 8)]
    [InlineData("2024-05-11", "2024-05-11", false, 1)]
    [InlineData("2024-01-01", "2024-12-31", false, 115)]
    [InlineData("2024-01-01", "2024-12-31", true, 117)]
    // Easter Monday on 1 May 2000 is one non-working day, with the weekend 29-30 April.
    [InlineData("2000-04-29", "2000-05-01", false, 3)]
    public void GetArgies(string start, string end, bool cyprus, int expected) =>
        Assert.Equal(expected, DatePicker.GetArgies(D(start), D(end), cyprus));

    [Fact]
    public void Working_days_are_the_rest()
    {
        Assert.Equal(7, DatePicker.GetErgasimes(D("2024-12-23"), D("2025-01-06"), false));
        // 2024 has 366 days, so 366 - 115 = 251, and 366 - 117 = 249 with the Cyprus days and the
        // ends swapped.
        Assert.Equal((251, 249), (DatePicker.GetErgasimes(D("2024-01-01"), D("2024-12-31"), false), DatePicker.GetErgasimes(D("2024-12-31"), D("2024-01-01"), true)));
        Assert.Equal(0, DatePicker.GetErgasimes(D("2024-05-11"), D("2024-05-11"), false));
    }

    /// <summary>
    /// The range only touches January 5175, yet the count still throws, because the holidays of
    /// that year need its Pascha.
    /// </summary>
    [Fact]
    public void A_range_through_a_year_without_Pascha_cannot_be_counted() =>
        Assert.Throws<CalendarRangeException>(() => DatePicker.GetArgies(D("5174-12-01"), D("5175-01-10"), false));

    private static string Listed(List<DateWithTitle> list) => string.Join("; ", list.Select(h => $"{h.day}/{h.month} {h.name}"));

    [Fact]
    public void Three_day_weekends_of_2024()
    {
        // Only holidays on a Monday or Friday make the list, so Wednesday 1 May and Thursday 15
        // August are absent.
        const string greece = "1/1 Πρωτοχρονιά; 18/3 Καθαρά Δευτέρα; 25/3 Ἐπέτειος τοῦ 1821; 3/5 Μεγάλη Παρασκευή; "
            + "6/5 Δεύτερη ἡμέρα τοῦ Πάσχα; 24/6 Ἁγίου Πνεύματος; 28/10 Ἐπέτειος τοῦ ΟΧΙ";
        Assert.Equal(greece, Listed(DatePicker.CalculateTriimera(2024, false)));
        Assert.Equal(greece.Replace("25/3 Ἐπέτειος τοῦ 1821;", "25/3 Ἐπέτειος τοῦ 1821; 1/4 (Κύπρος)Ἐθνική Ἐπέτειος;"),
            Listed(DatePicker.CalculateTriimera(2024, true)));

        // Fixed holidays carry year 0 because they recur; moveable ones carry the year they were
        // reckoned for.
        var fixedHoliday = DatePicker.CalculateTriimera(2024, false)[0];
        var moveable = DatePicker.CalculateTriimera(2024, false)[1];
        Assert.Equal((0, 2024), (fixedHoliday.year, moveable.year));
    }

    [Fact]
    public void A_fixed_and_a_moveable_holiday_on_one_date_are_both_listed()
    {
        var may = DatePicker.CalculateTriimera(2000, false).Where(h => h.month == 5).Select(h => (h.day, h.name));
        Assert.Equal([(1, "Πρωτομαγιά"), (1, "Δεύτερη ἡμέρα τοῦ Πάσχα")], may);
    }

    [Fact]
    public void Clean_Monday_on_29_February_sorts_between_February_and_March()
    {
        var list = DatePicker.CalculateTriimera(1960, false);
        int i = list.FindIndex(h => h.name == "Καθαρά Δευτέρα");
        Assert.Equal((29, 2), (list[i].day, list[i].month));
        // OrderBy is stable, so holidays sharing a date keep their listed order and cannot fail
        // this comparison.
        Assert.Equal(list.OrderBy(h => h.month).ThenBy(h => h.day).Select(h => h.name), list.Select(h => h.name));
        Assert.True(i == 0 || list[i - 1].month <= 2);
        Assert.True(list[i + 1].month >= 3);
    }

    [Fact]
    public void The_fixed_table_ends_with_the_Cyprus_days()
    {
        // The Cyprus days are appended after the eight common ones, not sorted in by date, so
        // Skip(8) isolates them.
        Assert.Equal(8, DatePicker.GetStatheresArgiesList(false).Count);
        var cyprus = DatePicker.GetStatheresArgiesList(true);
        Assert.Equal(["(Κύπρος)Ἡμέρα τῆς Ἀνεξαρτησίας", "(Κύπρος)Ἐθνική Ἐπέτειος"], cyprus.Skip(8).Select(h => h.name));
        Assert.Equal("Κοίμηση τῆς Θεοτόκου ", cyprus[4].name);
    }

    /// <summary>
    /// Counting starts on the day after the first date. From 29 April 2024, the days counted are 30
    /// April, 2 May and 7 May; 1 May, Good Friday, the weekend and Easter Monday are passed over.
    /// </summary>
    [Theory]
    [InlineData("2024-12-23", 5, false, "2025-01-02")]
    [InlineData("2024-04-29", 3, false, "2024-05-07")]
    [InlineData("2024-05-13", -1, false, "2024-05-10")]
    [InlineData("2024-05-11", 1, false, "2024-05-13")]
    [InlineData("2024-09-30", 1, true, "2024-10-02")]
    [InlineData("2024-09-30", 1, false, "2024-10-01")]
    public void Adding_working_days(string first, int days, bool cyprus, string expected)
    {
        Assert.True(DatePicker.TryAddWorkingDays(D(first), days, cyprus, out var target));
        Assert.Equal(D(expected), target);
    }

    /// <summary>
    /// Failure is a false result, not an exception: for zero days, for a walk that enters 5175, and
    /// for one that would go before 1 January of year 1.
    /// </summary>
    [Theory]
    [InlineData("2024-05-13", 0)]
    [InlineData("5174-12-20", 30)]
    [InlineData("0001-01-03", -10)]
    public void Working_days_that_cannot_be_added(string first, int days) =>
        Assert.False(DatePicker.TryAddWorkingDays(D(first), days, false, out _));
}
