/*
 * Checks the date reckoning of the church year: Sundays and Saturdays found by walking from a
 * fixed date, the first Monday after the Exaltation, and the reading numbers of weekends.
 * Old-style cases expect a date of the old calendar itself, thirteen days behind in these years,
 * so 16 October 2023 there is Sunday 29 October.
 */
using System.Globalization;
using Korvalis.Calendar.Books;
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.Books;

public class LiturgicalCycleTests
{
    [Theory]
    [InlineData(2023, false, "2023-10-15")]
    [InlineData(2020, false, "2020-10-11")]
    [InlineData(2023, true, "2023-10-16")]
    public void SundayOfTheSeventhCouncil(int year, bool old, string expected) =>
        Assert.Equal(DateOnly.Parse(expected, CultureInfo.InvariantCulture), LiturgicalCycle.MoveableDate(year, MoveableSunday.SeventhEcumenicalCouncil, (old ? CalendarStyle.Old : CalendarStyle.New)));

    [Fact]
    public void WalkToASundayOrSaturday()
    {
        // 24 December 2023 is a Sunday: on or before it is itself.
        Assert.Equal(new DateOnly(2023, 12, 24), LiturgicalCycle.MoveableDate(2023, 12, 24, true, true, CalendarStyle.New));
        // The fourth argument picks Sunday or Saturday and the fifth walks back or forward, so
        // from Tuesday the 26th the next Saturday is the 30th.
        Assert.Equal(new DateOnly(2023, 12, 23), LiturgicalCycle.MoveableDate(2023, 12, 24, false, true, CalendarStyle.New));
        Assert.Equal(new DateOnly(2023, 12, 30), LiturgicalCycle.MoveableDate(2023, 12, 26, false, false, CalendarStyle.New));
        // A number cast to the enum without a rule behind it yields MaxValue, not an exception.
        Assert.Equal(DateOnly.MaxValue, LiturgicalCycle.MoveableDate(2023, (MoveableSunday)7, CalendarStyle.New));
    }

    /// <summary>
    /// The Monday is strictly after 14 September: in 2020 that day was itself a Monday, so the
    /// answer is the 21st.
    /// </summary>
    [Theory]
    [InlineData(2023, false, "2023-09-18")]
    [InlineData(2020, false, "2020-09-21")]
    [InlineData(2023, true, "2023-09-19")]
    public void FirstMondayAfterTheExaltation(int year, bool old, string expected) =>
        Assert.Equal(DateOnly.Parse(expected, CultureInfo.InvariantCulture), LiturgicalCycle.FirstMondayAfterExaltation(year, (old ? CalendarStyle.Old : CalendarStyle.New)));

    [Theory]
    [InlineData("2024-09-08", 337, 12)]
    [InlineData("2024-09-07", 336, 11)]
    [InlineData("2024-09-15", 340, 16)]
    [InlineData("2023-10-15", 354, 36)]
    [InlineData("2023-12-17", 386, 92)]
    [InlineData("2024-12-29", 402, 109)]
    [InlineData("2023-12-30", 401, 108)]
    [InlineData("2022-01-02", 404, 111)]
    [InlineData("2024-01-07", 415, 122)]
    [InlineData("2024-07-14", 477, 199)]
    [InlineData("2024-07-10", -1, -1)]
    public void MoveableWeekendsOfTheFixedCycle(string date, int gospel, int apostle)
    {
        // A weekday, such as Wednesday 10 July 2024, gets -1 for both readings.
        Assert.Equal(gospel, Lectionary.MoveableWeekendReadingNumber(DateOnly.Parse(date, CultureInfo.InvariantCulture), true, CalendarStyle.New));
        Assert.Equal(apostle, Lectionary.MoveableWeekendReadingNumber(DateOnly.Parse(date, CultureInfo.InvariantCulture), false, CalendarStyle.New));
    }
}
