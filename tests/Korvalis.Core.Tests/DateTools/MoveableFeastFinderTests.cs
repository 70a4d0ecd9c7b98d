/*
 * Tests the finder for feasts that move with Pascha, which works in two directions. Given a feast
 * and a year, Confirm shows the date. Given a feast, a day and a month, the criteria search lists
 * the years in which they meet, and tapping a year shows that date. The tests drive the dialog
 * through an entry index and typed text, and the last two call the calculations in
 * MoveableFeastDates directly.
 */
using System.Globalization;
using Korvalis.Core.DateTools;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;
using Korvalis.Calendar.Reckoning;
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.DateTools;

public class MoveableFeastFinderTests
{
    private static MoveableFeastFinder Open(DateToolsFixture fixture, int entry, int day, int month)
    {
        var picker = new MoveableFeastFinder(fixture.Context, fixture.DayScreen);
        picker.OnItemSelected(entry);
        var selector = picker.Selector;
        // Day 1 is applied first because the month is then moved by a difference, and the day
        // wanted may not exist in the month the selector starts on.
        selector.DayText = "1";
        selector.ApplyTypedValues();
        selector.MoveMonth(month - selector.Month);
        selector.DayText = day.ToString(CultureInfo.InvariantCulture);
        selector.ApplyTypedValues();
        return picker;
    }

    /// <summary>
    /// Pascha of 2024 was 5 May, so 7 July is 63 days after it and still belongs to 2024, while the
    /// next day turns to 2025. The clock stands at 23:30, so a late hour must not bring the change
    /// forward.
    /// </summary>
    [Theory]
    [InlineData("2024-07-07", 2024)]
    [InlineData("2024-07-08", 2025)]
    [InlineData("2024-01-01", 2024)]
    public void TheDefaultYearIsTheComingPaschaCycle(string today, int expected)
    {
        var fixture = new DateToolsFixture(ParseDate(today).ToDateTime(new TimeOnly(23, 30)));
        var picker = new MoveableFeastFinder(fixture.Context, fixture.DayScreen);
        Assert.Equal((expected, expected.ToString(CultureInfo.InvariantCulture), 0, "Πάσχα"), (picker.InitialYear, picker.YearText, picker.DaysAfterPascha, MoveableFeastDates.Entries[picker.SelectedIndex].Caption));
    }

    /// <summary>
    /// The typed date is read in the calendar style in use. Pascha of 2040 falls on 6 May, which is
    /// 23 April in the old style, so 2040 appears only in the Old row. With futureOnly off, earlier
    /// years such as 1929 are listed too. When no year fits, the list holds the message as its
    /// single line.
    /// </summary>
    [Theory]
    [InlineData(11, 23, 4, CalendarStyle.New, true, 2025, "2079 2090 2147 2158 2169 2215")]
    [InlineData(11, 23, 4, CalendarStyle.Old, true, 2025, "2040 2108 2192")]
    [InlineData(11, 5, 5, CalendarStyle.New, false, 2024, "1929 2002 2013 2024 2097")]
    [InlineData(0, 30, 6, CalendarStyle.New, true, 2025, "2097 2154 2165 2176 2211 2222")]
    [InlineData(2, 1, 1, CalendarStyle.New, true, 2025, "Δέν ὑπάρχουν ἔτη με αὐτά τά κριτήρια...")]
    public void TheYearsAFeastFallsOnADate(int entry, int day, int month, CalendarStyle style, bool futureOnly, int thisYear, string expected)
    {
        var fixture = new DateToolsFixture(new DateTime(thisYear, 3, 1, 9, 0, 0), style);
        var picker = Open(fixture, entry, day, month);
        picker.FutureOnly = futureOnly;
        picker.SearchByCriteriaAndClose();
        Assert.False(picker.IsOpen);
        Assert.True(picker.Years!.IsOpen);
        Assert.Equal(expected, string.Join(" ", picker.Years.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void TappingAYearShowsThatDateAndRemovesTheList()
    {
        var fixture = new DateToolsFixture(new DateTime(2025, 3, 1, 9, 0, 0));
        var picker = Open(fixture, 11, 23, 4);
        picker.FutureOnly = true;
        picker.SearchByCriteria();
        // The first line is 2079, and the tap combines that year with the day and month searched
        // for.
        picker.Years!.Lines[0].Tap.OnPointerClick();
        Assert.False(picker.Years.IsOpen);
        Assert.Equal(ParseDate("2079-04-23"), fixture.DayScreen.ShownDay);

        picker.OnItemSelected(2);
        picker.SearchByCriteria();
        picker.Years!.Lines[0].Tap.OnPointerClick();
        Assert.False(picker.Years.IsOpen);
        // This tap closes its list as well, but the day screen stays on the date from the first
        // tap.
        Assert.Equal(ParseDate("2079-04-23"), fixture.DayScreen.ShownDay);
    }

    /// <summary>
    /// Blank text falls back to the default year, which is 2025 on 8 July 2024. The feast is 49
    /// days after Pascha: 5 May 2024 gives 23 June, and 20 April 2025 gives 8 June.
    /// </summary>
    [Theory]
    [InlineData("2024", "2024-06-23")]
    [InlineData("  ", "2025-06-08")]
    public void JumpingToAFeast(string year, string expected)
    {
        var fixture = new DateToolsFixture(new DateTime(2024, 7, 8, 9, 0, 0));
        var picker = new MoveableFeastFinder(fixture.Context, fixture.DayScreen);
        picker.OnItemSelected(2);
        // The later selection replaces the earlier one, so the offset is that of entry 23.
        picker.OnItemSelected(23);
        Assert.Equal(49, picker.DaysAfterPascha);
        picker.YearText = year;
        picker.Confirm();
        Assert.False(picker.IsOpen);
        Assert.Equal(ParseDate(expected), fixture.DayScreen.ShownCivilDay);
    }

    /// <summary>
    /// There are separate messages for text that is not a number, a year outside 1 to 9999, and a
    /// year whose Pascha cannot be reckoned. Year 1 passes the range check but has its own message,
    /// as the calendar starts at year 2.
    /// </summary>
    [Theory]
    [InlineData("abc", "Τό ἔτος πρέπει νά εἶναι ἀριθμός.")]
    [InlineData("5175", "Τό ἔτος 5175 δέν ὑπολογίζεται: τό Πάσχα του θά ἔπεφτε μετά τίς 31 Μαΐου.")]
    [InlineData("0", "Τό ἔτος 0 εἶναι ἐκτός τῶν ἐτῶν 1 ἕως 9999 πού ὑπολογίζει τό ἡμερολόγιο.")]
    [InlineData("99999", "Τό ἔτος 99999 εἶναι ἐκτός τῶν ἐτῶν 1 ἕως 9999 πού ὑπολογίζει τό ἡμερολόγιο.")]
    [InlineData("1", "Τό ἡμερολόγιο ἀρχίζει ἀπό τό ἔτος 2.")]
    public void AYearThatCannotBeUsedKeepsTheDialogOpenAndSaysWhy(string year, string message)
    {
        var fixture = new DateToolsFixture(new DateTime(2024, 6, 10, 9, 0, 0));
        var picker = new MoveableFeastFinder(fixture.Context, fixture.DayScreen) { YearText = year };
        picker.Confirm();
        Assert.True(picker.IsOpen);
        Assert.Equal(ParseDate("2024-06-10"), fixture.DayScreen.ShownDay);
        Assert.Equal(message, picker.Message);

        picker.YearText = "2024";
        picker.MoveYear(1);
        // Once a usable year is in place and a year button has been used, the old message is gone.
        Assert.Equal("", picker.Message);
    }

    /// <summary>
    /// Text that is not a number is left as it stands, and year 1 is the floor for stepping down.
    /// </summary>
    [Theory]
    [InlineData("2024", 1, "2025")]
    [InlineData("abc", 1, "abc")]
    [InlineData("1", -1, "1")]
    public void TheYearButtons(string year, int add, string expected)
    {
        var fixture = new DateToolsFixture(new DateTime(2024, 6, 10, 9, 0, 0));
        var picker = new MoveableFeastFinder(fixture.Context, fixture.DayScreen) { YearText = year };
        picker.MoveYear(add);
        Assert.Equal(expected, picker.YearText);
    }

    [Fact]
    public void TheFirstDateWithTheWednesdayOrFridayCondition()
    {
        Assert.Equal(ParseDate("2079-04-23"), MoveableFeastDates.FirstMatchingDate(23, 4, 0, 2025, false));
        // Pascha is always a Sunday, so the Wednesday or Friday condition can never hold for
        // offset 0 and the search ends with null.
        Assert.Null(MoveableFeastDates.FirstMatchingDate(23, 4, 0, 2025, true));
        // An offset of 38 is five weeks and three days after a Sunday, hence a Wednesday. Pascha
        // on 20 April 2025 plus 38 days is 28 May.
        Assert.Equal(ParseDate("2025-05-28"), MoveableFeastDates.FirstMatchingDate(28, 5, 38, 2025, true));
    }

    [Fact]
    public void YearsWithout29FebruaryArePassedOverAndTheSearchEndsAtAYearItCannotReckon()
    {
        // Clean Monday fell on 29 February 1960 (and will in 2112); the years without the day are passed over.
        Assert.Equal([1960, 2112], MoveableFeastDates.MatchingYears(29, 2, -48, 1927, false, CalendarStyle.New));
        // Pascha of 1960 was 17 April, and 48 days before it is 29 February. The search starts at
        // 1927, which has no such day, and must go on rather than fail.
        Assert.Equal(new DateOnly(1960, 2, 29), MoveableFeastDates.FirstMatchingDate(29, 2, -48, 1927, false));
        // 5175 is the first year without a computable Pascha.
        var late = MoveableFeastDates.MatchingYears(1, 5, 0, 5100, false, CalendarStyle.New);
        // Assert.All passes on an empty list, so this line makes sure that there are years to
        // check.
        Assert.NotEmpty(late);
        Assert.All(late, year => Assert.True(year < 5175));
    }
}
