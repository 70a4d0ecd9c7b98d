/*
 * Checks how panels of the date tools open one another and close. Stage plays the host: it
 * subscribes to a panel's Changed and PanelOpened events, records what was open at each arrival,
 * and unsubscribes once the panel has closed. Each test drives real panels through it, then
 * compares the arrivals and expects no panel to be followed any more.
 */
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Core.Tests.DateTools;

namespace Korvalis.Core.Tests.Shell;

public sealed class PanelTests
{
    /// <summary>Shows panels as the window's host does: each until it closes, then it lets go of it; what a panel opens is shown too.</summary>
    private sealed class Stage
    {
        private readonly List<IPanel> shown = [];

        /// <summary>Each kind of panel shown, with the panels still open when it came.</summary>
        public List<string> Arrivals { get; } = [];

        public int Followed { get; private set; }

        public void Show(IPanel panel)
        {
            // Built before the panel joins the list, then reversed so the newest comes first.
            // Closed panels stay in the list, so IsOpen decides which ones are named.
            Arrivals.Add(string.Join(" over ", shown.Where(p => p.IsOpen).Append(panel).Select(p => p.GetType().Name).Reverse()));
            shown.Add(panel);
            Followed++;
            void Follow()
            {
                // Changed also comes while a panel is open; only a closed one is let go, and from
                // then on its PanelOpened no longer leads to Show.
                if (panel.IsOpen)
                    return;
                panel.Changed -= Follow;
                panel.PanelOpened -= Show;
                Followed--;
            }
            panel.Changed += Follow;
            panel.PanelOpened += Show;
        }
    }

    [Fact]
    public void ADialogThatHandsOverClosesFirstAndItsNextIsShownThoughItsHostLetItGo()
    {
        var fixture = new DateToolsFixture(new DateTime(2024, 6, 10, 9, 0, 0));
        var stage = new Stage();
        var menu = new DateToolsMenu(fixture.Context, fixture.DayScreen);
        menu.Show();
        stage.Show(menu);

        var month = Assert.IsType<CalendarMonthView>(menu.Choose(MenuCommand.SelectDate));
        var picker = month.OpenFieldDialog();
        picker.Close();

        // No entry holds an "over", so each panel had closed before the next one arrived.
        Assert.Equal(["DateToolsMenu", "CalendarMonthView", "DateFieldsDialog"], stage.Arrivals);
        Assert.False(picker.IsOpen);
        Assert.Equal(0, stage.Followed);
    }

    [Fact]
    public void TheFinderShowsItsYearsOverItselfAndTheListOutlivesIt()
    {
        var fixture = new DateToolsFixture(new DateTime(2025, 3, 1, 9, 0, 0));
        var stage = new Stage();
        var finder = new MoveableFeastFinder(fixture.Context, fixture.DayScreen);
        stage.Show(finder);

        finder.SearchByCriteria();
        var years = Assert.IsType<FeastYears>(finder.Years);
        // A second search shows its years in the list already open.
        finder.SearchByCriteriaAndClose();

        // Two searches but only two arrivals: the second search opened no new list.
        Assert.Equal(["MoveableFeastFinder", "FeastYears over MoveableFeastFinder"], stage.Arrivals);
        Assert.False(finder.IsOpen);
        Assert.Same(years, finder.Years);
        Assert.True(years.IsOpen);
        // Choosing a year closes the list, the last panel the stage still follows.
        years.Lines[0].Tap.OnPointerClick();
        Assert.False(years.IsOpen);
        Assert.Equal(0, stage.Followed);
    }
}
