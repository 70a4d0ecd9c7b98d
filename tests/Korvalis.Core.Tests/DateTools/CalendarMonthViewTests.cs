/*
 * Tests the month grid of CalendarMonthView, whose cells run in weeks from Sunday and include
 * greyed days of the neighbouring months. The view keeps one chosen date; tapping a cell, moving
 * by month and going to today change it, and ApplyDate hands it to the day screen and closes the
 * view. The tests read the cells and titles back after such steps.
 */
using Korvalis.Core.DateTools;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;

namespace Korvalis.Core.Tests.DateTools;

public class CalendarMonthViewTests
{
    private static readonly DateTime Now = new(2024, 6, 10, 9, 0, 0);

    /// <summary>
    /// Writes one week as text, with grey days in brackets, so that a whole row can be compared at
    /// a glance.
    /// </summary>
    private static string Row(CalendarMonthView view, int row) =>
        string.Join(" ", view.Days.Skip(row * 7).Take(7).Select(c => c.Color == CalendarMonthView.Grey ? $"({c.Number})" : c.Number.ToString()));

    /// <summary>
    /// The first of the month sets the leading grey cells: 1 March 2024 is a Friday, hence five,
    /// but old-style 1 March is civil 14 March, a Thursday, hence four. June 2025 starts on a
    /// Sunday and needs none.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, false, "(25) (26) (27) (28) (29) 1 2", "31 (1) (2) (3) (4) (5) (6)")]
    [InlineData(2024, 3, true, "(26) (27) (28) (29) 1 2 3", "25 26 27 28 29 30 31")]
    [InlineData(2025, 6, false, "1 2 3 4 5 6 7", "29 30 (1) (2) (3) (4) (5)")]
    public void The_month_grid(int year, int month, bool palio, string firstRow, string lastRowWith31st)
    {
        var f = new DateToolsFixture(Now, palio);
        var view = new CalendarMonthView(f.Context, f.Scene, year, month, 15);
        Assert.Equal(firstRow, Row(view, 0));
        int lastInside = view.Days.ToList().FindLastIndex(c => c.Tappable);
        Assert.Equal(lastRowWith31st, Row(view, lastInside / 7));
        Assert.All(view.Days, c => Assert.Equal(c.Color != CalendarMonthView.Grey, c.Tappable));
        Assert.Single(view.Days, c => c.Selected);
        Assert.Equal(15, view.Days.Single(c => c.Selected).Number);
    }

    [Fact]
    public void Titles_and_the_chosen_day()
    {
        var f = new DateToolsFixture(Now);
        var view = new CalendarMonthView(f.Context, f.Scene);
        Assert.Equal(("ΙΟΥΝΙΟΣ 2024", "10/06/2024"), (view.monthTitle, view.dateTitle));
        // The argument is a cell index, not a day number. Cells 0 and 41 belong to May and July,
        // so they leave the chosen day unchanged.
        view.GetDay(0);
        Assert.Equal(10, view.day);
        // 1 June 2024 is a Saturday: cell 6.
        view.GetDay(29);
        Assert.Equal(("ΙΟΥΝΙΟΣ 2024", "24/06/2024", 24), (view.monthTitle, view.dateTitle, view.day));
        view.GetDay(41);
        Assert.Equal(24, view.day);
    }

    [Fact]
    public void Today_is_blue_in_every_year_shown()
    {
        var f = new DateToolsFixture(Now);
        // The highlight compares day and month only, so 10 June is blue even in 1990.
        var view = new CalendarMonthView(f.Context, f.Scene, 1990, 6, 1);
        Assert.Equal(10, view.Days.Single(c => c.Color == CalendarMonthView.Blue).Number);
        view.AddMonth(1);
        Assert.DoesNotContain(view.Days, c => c.Color == CalendarMonthView.Blue);
    }

    [Fact]
    public void Moving_by_month_and_applying()
    {
        var f = new DateToolsFixture(Now);
        var view = new CalendarMonthView(f.Context, f.Scene, 2024, 1, 31);
        // 31 January has no counterpart in February, so the day is cut to the month's last, the
        // 29th.
        view.AddMonth(1);
        Assert.Equal((D("2024-02-29"), 29), (view.currentDate, view.Days.Single(c => c.Selected).Number));
        view.GoToToday();
        Assert.Equal(D("2024-06-10"), view.currentDate);
        view.AddMonth(-1);
        Assert.True(view.ApplyDate());
        Assert.Equal((D("2024-05-10"), false), (f.Scene.currentDate, view.IsOpen));

        var edge = new CalendarMonthView(f.Context, f.Scene, 9999, 12, 1);
        // A step beyond December 9999 is ignored. ApplyDate then returns false and keeps the view
        // open, so the user can choose another date.
        edge.AddMonth(1);
        Assert.Equal(D("9999-12-01"), edge.currentDate);
        Assert.False(edge.ApplyDate());
        Assert.True(edge.IsOpen);
    }

    [Fact]
    public void Grid_cells_fill_seven_columns() =>
        Assert.Equal((100.0, 97.0, 5.0, 15.0), CalendarMonthView.FixGridSize(750));
}
