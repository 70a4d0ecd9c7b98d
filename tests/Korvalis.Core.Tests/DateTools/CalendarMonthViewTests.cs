/*
 * Tests the month grid: which days its cells show, how they are coloured, and how choosing, paging
 * and applying change the chosen date. Each test builds a DateToolsFixture with a fixed clock and
 * opens the view on the fixture's day screen. The view keeps its own chosen date until ApplyDate
 * hands it to that screen, and it closes only if the screen takes it.
 */
using System.Globalization;
using Korvalis.Core.DateTools;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.DateTools;

public class CalendarMonthViewTests
{
    private static readonly DateTime Now = new(2024, 6, 10, 9, 0, 0);

    /// <summary>
    /// Renders one week of seven cells as text, with the grey days of the neighbouring months in
    /// brackets, so that a whole row can be compared at once.
    /// </summary>
    private static string Row(CalendarMonthView view, int row) =>
        string.Join(" ", view.Days.Skip(row * 7).Take(7).Select(c => c.Color == CalendarMonthView.Grey ? $"({c.Number})" : c.Number.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Weeks start on Sunday and the month is that of the style. New-style 1 March 2024 is a
    /// Friday, so five February days lead. Old-style 1 March is civil 14 March, a Thursday, so only
    /// four do.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, CalendarStyle.New, "(25) (26) (27) (28) (29) 1 2", "31 (1) (2) (3) (4) (5) (6)")]
    [InlineData(2024, 3, CalendarStyle.Old, "(26) (27) (28) (29) 1 2 3", "25 26 27 28 29 30 31")]
    [InlineData(2025, 6, CalendarStyle.New, "1 2 3 4 5 6 7", "29 30 (1) (2) (3) (4) (5)")]
    public void TheMonthGrid(int year, int month, CalendarStyle style, string firstRow, string lastRowWith31st)
    {
        var fixture = new DateToolsFixture(Now, style);
        var view = new CalendarMonthView(fixture.Context, fixture.DayScreen, year, month, 15);
        Assert.Equal(firstRow, Row(view, 0));
        // The number of weeks varies by month, so the last row is found from the last tappable
        // cell.
        int lastInside = view.Days.ToList().FindLastIndex(c => c.Tappable);
        Assert.Equal(lastRowWith31st, Row(view, lastInside / 7));
        Assert.All(view.Days, c => Assert.Equal(c.Color != CalendarMonthView.Grey, c.Tappable));
        Assert.Single(view.Days, c => c.Selected);
        Assert.Equal(15, view.Days.Single(c => c.Selected).Number);
    }

    [Fact]
    public void TitlesAndTheChosenDay()
    {
        var fixture = new DateToolsFixture(Now);
        var view = new CalendarMonthView(fixture.Context, fixture.DayScreen);
        Assert.Equal(("ΙΟΥΝΙΟΣ 2024", "10/06/2024"), (view.MonthTitle, view.DateTitle));
        // Cell 0 is a grey day of May, so the tap changes nothing.
        view.ChooseDay(0);
        Assert.Equal(10, view.Day);
        // 1 June 2024 is a Saturday: cell 6.
        view.ChooseDay(29);
        // Cell 29 is day 29 - 6 + 1 = 24. Cell 41 below would be day 36, which lies outside June,
        // and is ignored.
        Assert.Equal(("ΙΟΥΝΙΟΣ 2024", "24/06/2024", 24), (view.MonthTitle, view.DateTitle, view.Day));
        view.ChooseDay(41);
        Assert.Equal(24, view.Day);
    }

    /// <summary>
    /// Today is matched by day and month without the year: with the clock at 10 June 2024, 10 June
    /// 1990 is blue too, and July has no blue cell.
    /// </summary>
    [Fact]
    public void TodayIsBlueInEveryYearShown()
    {
        var fixture = new DateToolsFixture(Now);
        var view = new CalendarMonthView(fixture.Context, fixture.DayScreen, 1990, 6, 1);
        Assert.Equal(10, view.Days.Single(c => c.Color == CalendarMonthView.Blue).Number);
        view.AddMonth(1);
        Assert.DoesNotContain(view.Days, c => c.Color == CalendarMonthView.Blue);
    }

    [Fact]
    public void MovingByMonthAndApplying()
    {
        var fixture = new DateToolsFixture(Now);
        var view = new CalendarMonthView(fixture.Context, fixture.DayScreen, 2024, 1, 31);
        view.AddMonth(1);
        // Paging shortens a day the new month lacks to its last day: 31 January becomes 29
        // February.
        Assert.Equal((ParseDate("2024-02-29"), 29), (view.ChosenDate, view.Days.Single(c => c.Selected).Number));
        view.GoToToday();
        Assert.Equal(ParseDate("2024-06-10"), view.ChosenDate);
        view.AddMonth(-1);
        Assert.True(view.ApplyDate());
        Assert.Equal((ParseDate("2024-05-10"), false), (fixture.DayScreen.ShownDay, view.IsOpen));

        var edge = new CalendarMonthView(fixture.Context, fixture.DayScreen, 9999, 12, 1);
        edge.AddMonth(1);
        // Paging past December 9999 leaves the date as it was. The day screen then refuses this
        // date, so ApplyDate returns false and the view stays open.
        Assert.Equal(ParseDate("9999-12-01"), edge.ChosenDate);
        Assert.False(edge.ApplyDate());
        Assert.True(edge.IsOpen);
    }

    [Fact]
    public void GridCellsFillSevenColumns() =>
        Assert.Equal((100.0, 97.0, 5.0, 15.0), CalendarMonthView.FixGridSize(750));
}
