/*
 * Checks the counting of weekends and public holidays, the listing of long weekends, and the
 * stepping by working days. The holidays come from a fixed table, with two more days for Cyprus,
 * and from feasts that move with Pascha. Counting therefore needs the Pascha of the years a range
 * touches: the counting method throws when there is none, while the adding method returns false.
 */
using Korvalis.Calendar;
using Korvalis.Calendar.Reckoning;

namespace Korvalis.Core.Tests.DateTools;

public class HolidaysTests
{
    private static DateOnly ParseDate(string iso) => DateOnly.Parse(iso, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Weekday 0 is Sunday and 6 is Saturday. Both ends count, so Sunday 5 May to Sunday 12 May
    /// holds two Sundays, and swapped ends give the same range.
    /// </summary>
    [Theory]
    [InlineData(0, "2024-05-05", "2024-05-05", 1)]
    [InlineData(1, "2024-05-05", "2024-05-05", 0)]
    [InlineData(0, "2024-05-05", "2024-05-12", 2)]
    [InlineData(6, "2024-05-12", "2024-05-05", 1)]
    public void CountDaysCountsTheWeekdayInEitherOrder(int weekday, string start, string end, int expected) =>
        Assert.Equal(expected, PublicHolidays.CountDays(weekday, ParseDate(start), ParseDate(end)));

    /// <summary>
    /// The first row has four weekend days plus 25 and 26 December, 1 January and 6 January, which
    /// makes 8. For the whole of 2024 there are 104 weekend days and 11 holidays on weekdays, and
    /// Cyprus adds 1 April and 1 October. A holiday on a weekend, such as 6 January 2024, adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("2024-12-23", "2025-01-06", false, 8)]
    [InlineData("2025-01-06", "2024-12-23", false, 8)]
    [InlineData("2024-05-11", "2024-05-11", false, 1)]
    [InlineData("2024-01-01", "2024-12-31", false, 115)]
    [InlineData("2024-01-01", "2024-12-31", true, 117)]
    // Easter Monday on 1 May 2000 is one non-working day, with the weekend 29-30 April.
    [InlineData("2000-04-29", "2000-05-01", false, 3)]
    public void NonWorkingDays(string start, string end, bool cyprus, int expected) =>
        Assert.Equal(expected, PublicHolidays.NonWorkingDays(ParseDate(start), ParseDate(end), cyprus));

    [Fact]
    public void WorkingDaysAreTheRest()
    {
        Assert.Equal(7, PublicHolidays.WorkingDays(ParseDate("2024-12-23"), ParseDate("2025-01-06"), false));
        // 2024 has 366 days, so 366 - 115 = 251 and 366 - 117 = 249. The second range is given
        // backwards.
        Assert.Equal((251, 249), (PublicHolidays.WorkingDays(ParseDate("2024-01-01"), ParseDate("2024-12-31"), false), PublicHolidays.WorkingDays(ParseDate("2024-12-31"), ParseDate("2024-01-01"), true)));
        Assert.Equal(0, PublicHolidays.WorkingDays(ParseDate("2024-05-11"), ParseDate("2024-05-11"), false));
    }

    /// <summary>
    /// Only ten days of 5175 are in the range, but that is enough to need its Pascha.
    /// </summary>
    [Fact]
    public void ARangeThroughAYearWithoutPaschaCannotBeCounted() =>
        Assert.Throws<CalendarRangeException>(() => PublicHolidays.NonWorkingDays(ParseDate("5174-12-01"), ParseDate("5175-01-10"), false));

    private static string Listed(List<DateWithTitle> list) => string.Join("; ", list.Select(h => $"{h.Day}/{h.Month} {h.Name}"));

    [Fact]
    public void ThreeDayWeekendsOf2024()
    {
        // These are the holidays that fall on a Monday or Friday. 1 May, a Wednesday in 2024, and
        // 15 August, a Thursday, are left out.
        const string greece = "1/1 Πρωτοχρονιά; 18/3 Καθαρά Δευτέρα; 25/3 Ἐπέτειος τοῦ 1821; 3/5 Μεγάλη Παρασκευή; "
            + "6/5 Δεύτερη ἡμέρα τοῦ Πάσχα; 24/6 Ἁγίου Πνεύματος; 28/10 Ἐπέτειος τοῦ ΟΧΙ";
        Assert.Equal(greece, Listed(PublicHolidays.LongWeekends(2024, false)));
        // Only one Cyprus day joins the list, because 1 October 2024 is a Tuesday.
        Assert.Equal(greece.Replace("25/3 Ἐπέτειος τοῦ 1821;", "25/3 Ἐπέτειος τοῦ 1821; 1/4 (Κύπρος)Ἐθνική Ἐπέτειος;"),
            Listed(PublicHolidays.LongWeekends(2024, true)));

        var fixedHoliday = PublicHolidays.LongWeekends(2024, false)[0];
        var moveable = PublicHolidays.LongWeekends(2024, false)[1];
        // An entry from the fixed table carries year 0, while a moveable one carries the year it
        // was reckoned for.
        Assert.Equal((0, 2024), (fixedHoliday.Year, moveable.Year));
    }

    [Fact]
    public void AFixedAndAMoveableHolidayOnOneDateAreBothListed()
    {
        // The list keeps both names for 1 May 2000, the fixed one first, although the day count
        // takes that date once.
        var may = PublicHolidays.LongWeekends(2000, false).Where(h => h.Month == 5).Select(h => (h.Day, h.Name));
        Assert.Equal([(1, "Πρωτομαγιά"), (1, "Δεύτερη ἡμέρα τοῦ Πάσχα")], may);
    }

    [Fact]
    public void CleanMondayOn29FebruarySortsBetweenFebruaryAndMarch()
    {
        var list = PublicHolidays.LongWeekends(1960, false);
        int i = list.FindIndex(h => h.Name == "Καθαρά Δευτέρα");
        Assert.Equal((29, 2), (list[i].Day, list[i].Month));
        // OrderBy is a stable sort, so entries on the same date keep their places and the names
        // can be compared in order.
        Assert.Equal(list.OrderBy(h => h.Month).ThenBy(h => h.Day).Select(h => h.Name), list.Select(h => h.Name));
        Assert.True(i == 0 || list[i - 1].Month <= 2);
        // An entry does follow, since 25 March 1960 was a Friday.
        Assert.True(list[i + 1].Month >= 3);
    }

    [Fact]
    public void TheFixedTableEndsWithTheCyprusDays()
    {
        Assert.Equal(8, PublicHolidays.FixedHolidays(false).Count);
        var cyprus = PublicHolidays.FixedHolidays(true);
        // The Cyprus days are appended after the eight common ones and are not in date order:
        // October comes before April.
        Assert.Equal(["(Κύπρος)Ἡμέρα τῆς Ἀνεξαρτησίας", "(Κύπρος)Ἐθνική Ἐπέτειος"], cyprus.Skip(8).Select(h => h.Name));
        // The space at the end of the name is part of the stored text.
        Assert.Equal("Κοίμηση τῆς Θεοτόκου ", cyprus[4].Name);
    }

    /// <summary>
    /// The first date itself is not counted. From 29 April 2024, three days are 30 April, 2 May and
    /// 7 May, as 1 May, Good Friday, the weekend and Easter Monday are skipped. A negative count
    /// steps backwards.
    /// </summary>
    [Theory]
    [InlineData("2024-12-23", 5, false, "2025-01-02")]
    [InlineData("2024-04-29", 3, false, "2024-05-07")]
    [InlineData("2024-05-13", -1, false, "2024-05-10")]
    [InlineData("2024-05-11", 1, false, "2024-05-13")]
    [InlineData("2024-09-30", 1, true, "2024-10-02")]
    [InlineData("2024-09-30", 1, false, "2024-10-01")]
    public void AddingWorkingDays(string first, int days, bool cyprus, string expected)
    {
        Assert.True(PublicHolidays.TryAddWorkingDays(ParseDate(first), days, cyprus, out var target));
        Assert.Equal(ParseDate(expected), target);
    }

    /// <summary>
    /// A count of zero is refused, as is a walk that enters 5175 or one that would go back past 1
    /// January of year 1, the earliest DateOnly.
    /// </summary>
    [Theory]
    [InlineData("2024-05-13", 0)]
    [InlineData("5174-12-20", 30)]
    [InlineData("0001-01-03", -10)]
    public void WorkingDaysThatCannotBeAdded(string first, int days) =>
        Assert.False(PublicHolidays.TryAddWorkingDays(ParseDate(first), days, false, out _));
}
