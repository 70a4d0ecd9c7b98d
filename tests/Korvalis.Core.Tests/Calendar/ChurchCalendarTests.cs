/*
 * Pins down the Pascha reckoning and the date helpers around it by calling static ChurchCalendar
 * methods, so the tests share no state. A day has two numberings here: the civil date, and the
 * style date, which equals it in the new style and lies 13 days earlier in the old. Pascha dates
 * are compared with worked years and then swept over the whole DateOnly range, while the remaining
 * tests cover day differences, validity checks and Greek texts.
 */
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.Calendar;

public class ChurchCalendarTests
{
    [Theory]
    [InlineData(2019, 4, 28)]
    [InlineData(2020, 4, 19)]
    [InlineData(2021, 5, 2)]
    [InlineData(2024, 5, 5)]
    [InlineData(2100, 5, 2)]
    [InlineData(2400, 4, 16)]
    [InlineData(1899, 4, 30)]
    public void PaschaOfWorkedYears(int year, int month, int day)
    {
        Assert.Equal(new DateOnly(year, month, day), ChurchCalendar.PaschaCivilDate(year));
        // The old-style offset is a flat 13 days in all the worked years, 1899 and 2400 included:
        // the Pascha of 5 May 2024 is 22 April in the old style.
        Assert.Equal(new DateOnly(year, month, day).AddDays(-13), ChurchCalendar.PaschaStyleDate(year, CalendarStyle.Old));
        Assert.Equal(new DateOnly(year, month, day), ChurchCalendar.PaschaStyleDate(year, CalendarStyle.New));
    }

    /// <summary>
    /// From 5175 on a year may lack a Pascha, so the sweep accepts a refusal there but not earlier.
    /// The Try form returns false for such a year and for years outside 1 to 9999, while
    /// PaschaCivilDate throws.
    /// </summary>
    [Fact]
    public void PaschaIsASundayInEveryYearThatHasOneAndFailsFrom5175()
    {
        for (int year = 1; year <= 9999; year++)
        {
            if (ChurchCalendar.TryPaschaCivilDate(year, out var pascha))
            {
                Assert.Equal(DayOfWeek.Sunday, pascha.DayOfWeek);
                Assert.True(pascha.Month is >= 3 and <= 5, $"{year}: {pascha}");
                Assert.True(year != 5175);
            }
            else
            {
                Assert.True(year >= 5175, $"{year} has no Pascha");
            }
        }
        Assert.Throws<CalendarRangeException>(() => ChurchCalendar.PaschaCivilDate(5175));
        Assert.False(ChurchCalendar.TryPaschaCivilDate(0, out _));
        Assert.False(ChurchCalendar.TryPaschaCivilDate(10000, out _));
    }

    /// <summary>
    /// The count is positive before Pascha, zero on it and negative after: 1 January to 5 May 2024
    /// is 125 days, and Pentecost is -49.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 1, 125)]
    [InlineData(2024, 4, 28, 7)]
    [InlineData(2024, 5, 5, 0)]
    [InlineData(2024, 5, 6, -1)]
    [InlineData(2024, 6, 23, -49)]
    public void DaysToPascha2024(int year, int month, int day, int expected) =>
        Assert.Equal(expected, ChurchCalendar.DaysToPascha(new DateOnly(year, month, day), 2024));

    [Fact]
    public void DateDifferenceIgnoresTheTimeOfDay()
    {
        Assert.Equal(0, ChurchCalendar.DaysBetween(new DateTime(2024, 5, 5, 23, 59, 0), new DateTime(2024, 5, 5, 0, 1, 0)));
        // The result is the first argument minus the second. 28 February to 1 March gives 2
        // because 2024 has a 29 February.
        Assert.Equal(2, ChurchCalendar.DaysBetween(new DateOnly(2024, 3, 1), new DateOnly(2024, 2, 28)));
        Assert.Equal(-2, ChurchCalendar.DaysBetween(new DateOnly(2024, 2, 28), new DateOnly(2024, 3, 1)));
    }

    [Theory]
    [InlineData(2024, 2, 29, true)]
    [InlineData(2023, 2, 29, false)]
    [InlineData(2100, 2, 29, false)]
    [InlineData(2000, 2, 29, true)]
    [InlineData(999, 12, 31, false)]
    [InlineData(2024, 13, 1, false)]
    [InlineData(2024, 0, 1, false)]
    [InlineData(-2024, 1, 1, false)]
    [InlineData(2024, 4, 31, false)]
    public void DateCheck(int year, int month, int day, bool valid)
    {
        Assert.Equal(valid, ChurchCalendar.IsValidDate(year, month, day, out var result));
        // A refused date leaves DateOnly.MinValue in the out parameter. The year 999 is refused
        // although DateOnly could hold it.
        Assert.Equal(valid ? new DateOnly(year, month, day) : DateOnly.MinValue, result);
    }

    [Fact]
    public void TodayInTheOldStyleMovesBack13DaysAndMayChangeTheYear()
    {
        var now = new DateTime(2024, 1, 10, 9, 30, 0);
        // The time of day survives the shift; only the date moves, here back over the turn of the
        // year.
        Assert.Equal(new DateTime(2023, 12, 28, 9, 30, 0), ChurchCalendar.TodayCurrentCalendar(now, CalendarStyle.Old));
        Assert.Equal(now, ChurchCalendar.TodayCurrentCalendar(now, CalendarStyle.New));
    }

    [Fact]
    public void GreekTexts()
    {
        Assert.Equal("5 Μαΐου", ChurchCalendar.DateText(new DateOnly(2024, 5, 5)));
        Assert.Equal("1 Ἰανουαρίου", ChurchCalendar.DateText(new DateOnly(2024, 1, 1)));
        Assert.Equal("23 Ἀπριλίου", ChurchCalendar.DateText(new DateOnly(2024, 4, 23)));
        Assert.Equal("31 Δεκεμβρίου", ChurchCalendar.DateText(new DateOnly(2024, 12, 31)));
        // Weekdays are numbered as in DayOfWeek, from 0 for Sunday to 6 for Saturday.
        Assert.Equal("Κυριακή", ChurchCalendar.WeekdayName(0));
        Assert.Equal("Σάββατο", ChurchCalendar.WeekdayName(6));
    }
}
