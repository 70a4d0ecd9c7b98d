/*
 * Checks the ways of moving around from the day screen: steps, jumps, swipes, drags, the side
 * menu, the calendar chooser and leaving the app. Started gives a running screen and its context.
 * Nothing scheduled happens by itself: menu slides and the delayed quit advance only when a test
 * runs frames on the FrameScheduler. Handing over to another screen is seen through the
 * preferences, and toasts and quitting through the FakePlatform.
 */
using System.Globalization;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.Day;

public class NavigationTests
{
    /// <summary>
    /// The style has to be in the preferences before Start, which reads it.
    /// </summary>
    private static (DayScreen Scene, KorvalisContext Context) Started(bool oldStyle = false, DateTime? now = null)
    {
        var context = TestContext.Create(now ?? new DateTime(2024, 1, 10, 9, 0, 0));
        context.Preferences.SetInt("isPalioImerologio", oldStyle ? 1 : 0);
        var screen = new DayScreen(context);
        screen.Start();
        return (screen, context);
    }

    /// <summary>
    /// RunFrame takes the clock's new time, not a step, so each frame adds a thirtieth of a second
    /// to the scheduler's own time.
    /// </summary>
    private static void Frames(KorvalisContext context, int count)
    {
        var scheduler = (FrameScheduler)context.Scheduler;
        for (int i = 0; i < count; i++)
            scheduler.RunFrame(scheduler.Time + 1 / 30.0);
    }

    /// <summary>
    /// A day missing from the target month becomes its last day, in the shown style and not the
    /// civil one. In the third row old-style 31 January goes to 29 February, which is civil 13
    /// March.
    /// </summary>
    [Theory]
    [InlineData(false, "2024-01-31", 1, "2024-02-29", "2024-02-29")]
    [InlineData(false, "2023-03-31", -1, "2023-02-28", "2023-02-28")]
    [InlineData(true, "2024-01-31", 1, "2024-02-29", "2024-03-13")]
    public void MonthStepsCutTheDayBack(bool oldStyle, string from, int months, string styleDate, string civil)
    {
        var (screen, _) = Started(oldStyle);
        screen.ShowDay(DateOnly.Parse(from, CultureInfo.InvariantCulture));
        if (months > 0) screen.NextMonth(); else screen.PreviousMonth();
        Assert.Equal((DateOnly.Parse(styleDate, CultureInfo.InvariantCulture), DateOnly.Parse(civil, CultureInfo.InvariantCulture)), (screen.ShownDay, screen.ShownCivilDay));
    }

    [Fact]
    public void JumpsToPaschaAndToMoveableFeasts()
    {
        var (screen, _) = Started(oldStyle: true);
        // The second argument counts days from Pascha, 5 May 2024: 0 is that day, 49 gives 23 June
        // and -48 gives 18 March. For a year without a reckoned Pascha the call returns false and
        // the day stays.
        Assert.True(screen.GoToMoveableFeast(2024, 0));
        Assert.Equal((new DateOnly(2024, 5, 5), "22 Ἀπριλίου", "Κυριακή"), (screen.ShownCivilDay, screen.DateText, screen.WeekdayText));
        screen.ChangeCalendarStyle(CalendarStyle.New, keepCivilDay: true);
        Assert.True(screen.GoToMoveableFeast(2024, 49));
        Assert.Equal(new DateOnly(2024, 6, 23), screen.ShownCivilDay);
        Assert.True(screen.GoToMoveableFeast(2024, -48));
        Assert.Equal(new DateOnly(2024, 3, 18), screen.ShownCivilDay);
        Assert.False(screen.GoToMoveableFeast(5175, 0));
        Assert.Equal(new DateOnly(2024, 3, 18), screen.ShownCivilDay);
    }

    [Fact]
    public void DayStepsAndSwipesStopWhileHelpShows()
    {
        var (screen, _) = Started();
        screen.NextDay();
        screen.NextDay();
        screen.PreviousDay();
        Assert.Equal(new DateOnly(2024, 1, 11), screen.ShownDay);
        // Help blocks day steps and swipes but not month steps, so the next call still moves to
        // February.
        screen.SetHelpShowing(true);
        screen.NextDay();
        screen.TouchFrame(-80, 0);
        Assert.Equal(new DateOnly(2024, 1, 11), screen.ShownDay);
        screen.NextMonth();
        Assert.Equal(new DateOnly(2024, 2, 11), screen.ShownDay);
    }

    [Fact]
    public void CalendarChooserAppliesTheLastChoiceAndKeepsTheCivilDayOnlyOnAChange()
    {
        var (screen, context) = Started();
        var chooser = screen.OpenCalendarChooser();
        Assert.Equal(CalendarStyle.New, chooser.Style);
        chooser.SelectStyle(CalendarStyle.Old);
        Assert.Equal(CalendarStyleChooser.OldStyleInfo, chooser.Info);
        chooser.SelectStyle(CalendarStyle.New);
        // Choices may go back and forth; the one standing at Close counts. Civil 10 January is
        // kept, so the screen shows 28 December.
        chooser.SelectStyle(CalendarStyle.Old);
        chooser.Close();
        Assert.Equal(("Τετάρτη", "28 Δεκεμβρίου", "2023"), (screen.WeekdayText, screen.DateText, screen.YearText));
        Assert.Equal(1, context.Preferences.GetInt("isPalioImerologio"));

        var unchanged = screen.OpenCalendarChooser();
        Assert.Equal(CalendarStyle.Old, unchanged.Style);
        // Closing without a new choice must not shift the day again; another 13 days back would
        // give 15 December.
        unchanged.Close();
        Assert.Equal(new DateOnly(2023, 12, 28), screen.ShownDay);
    }

    [Fact]
    public void TouchSwipesNeedAFastFlatMovementAndTurnOneDayPerTouch()
    {
        var (screen, _) = Started();
        // Frames are judged one by one: ten moves of 60 add up to 600 and still turn nothing. The
        // next frame is fast enough but slants by 25. None of them uses up the touch, so the
        // following -80 still turns the day.
        for (int i = 0; i < 10; i++)
            screen.TouchFrame(-60, 0);
        screen.TouchFrame(-80, 25);
        Assert.Equal(new DateOnly(2024, 1, 10), screen.ShownDay);
        screen.TouchFrame(-80, 5);
        screen.TouchFrame(-90, 0);
        Assert.Equal(new DateOnly(2024, 1, 11), screen.ShownDay);
        // Two nulls mean the finger is lifted, which allows the next turn. A move to the right
        // goes back a day.
        screen.TouchFrame(null, null);
        screen.TouchFrame(75, -3);
        Assert.Equal(new DateOnly(2024, 1, 10), screen.ShownDay);
    }

    [Fact]
    public void MouseDragsTurnOneDayPerPress()
    {
        var (screen, _) = Started();
        screen.MousePressed(500, 500);
        // The moves end 60, 80 and 300 to the left of the press, yet one press turns one day.
        screen.MouseMoved(440, 505);
        screen.MouseMoved(420, 505);
        screen.MouseMoved(200, 505);
        screen.MouseReleased();
        Assert.Equal(new DateOnly(2024, 1, 11), screen.ShownDay);
        screen.MousePressed(100, 100);
        // 200 across is far enough, but 30 down is too slanted to count.
        screen.MouseMoved(300, 130);
        Assert.Equal(new DateOnly(2024, 1, 11), screen.ShownDay);
    }

    [Fact]
    public void DoubleTapOnTheDateGoesToToday()
    {
        var tapper = new List<string>();
        var taps = new DoubleClickToToday(() => tapper.Add("today"));
        taps.Tap(10.0);
        taps.Tap(10.5);
        Assert.Single(tapper);
        // 0.8 seconds is too long for a pair. The late tap does not open a new pair either: the
        // one at 21.0 follows it by 0.2 and fires nothing, only bringing the count back to 0.
        taps.Tap(20.0);
        taps.Tap(20.8);
        taps.Tap(21.0);
        Assert.Single(tapper);
        Assert.Equal(0, taps.ClickCount);
    }

    [Fact]
    public void SideMenuSlidesOutBy200AFrameAndSwipesThenCloseIt()
    {
        var (screen, context) = Started();
        var positions = new List<double>();
        screen.SideMenu.Changed += () => positions.Add(screen.SideMenu.Position);
        screen.MenuKey();
        Frames(context, 6);
        // Each frame adds 200 from -757, and the last step from -157 would reach 43 but is held at
        // 0. Six frames are more than enough, and Distinct drops repeats.
        Assert.Equal([-757, -557, -357, -157, 0], positions.Distinct());
        Assert.True(screen.SideMenuIsOut && screen.SideMenu.CoverVisible);

        // While the menu is out a swipe to the right does not turn the day, and one to the left,
        // after lifting the finger, closes the menu instead.
        screen.TouchFrame(80, 0);
        Assert.Equal(new DateOnly(2024, 1, 10), screen.ShownDay);
        screen.TouchFrame(null, null);
        screen.TouchFrame(-80, 0);
        Assert.Equal(new DateOnly(2024, 1, 10), screen.ShownDay);
        Frames(context, 6);
        Assert.False(screen.SideMenuIsOut);
        Assert.Equal(-757, screen.SideMenu.Position);
        Assert.False(screen.SideMenu.IsVisible);
    }

    [Fact]
    public void BackClosesTheSideMenuWithoutCountingTowardsTheExit()
    {
        var (screen, context) = Started();
        screen.MenuKey();
        Frames(context, 6);
        // The open menu uses up this Back, so the exit guard counts no press and no toast appears.
        screen.Back();
        Frames(context, 20);
        Assert.False(screen.SideMenuIsOut);
        Assert.Equal(0, screen.ExitGuard.BackPresses);
        Assert.Empty(((FakePlatform)context.Platform).Toasts);
    }

    [Fact]
    public void OpeningTheBooksAndALifeHandsOverThroughTheStore()
    {
        var (screen, context) = Started();
        screen.ShowDay(new DateOnly(2024, 4, 23));
        screen.ShowScriptures();
        Assert.Equal(1, context.Preferences.GetInt("GotoAgiaGrafi"));
        Assert.True(StoredDate.TryParse(context.Preferences.GetString("VivliaDate"), out var books));
        Assert.Equal(new DateOnly(2024, 4, 23), books);

        // A blank Synaxarion means there is no life to open, so no file name may be stored.
        screen.ShowSynaxarion(new DayLine("Χωρίς βίο", "  "));
        Assert.False(context.Preferences.HasKey("sinaxarioFilename"));
        screen.ShowSynaxarion(new DayLine("Ὁ Ἅγιος Γεώργιος", "04_23_1"));
        Assert.Equal("04_23_1", context.Preferences.GetString("sinaxarioFilename"));
        Assert.Contains("Open file: 04_23_1", ((MemoryLog)context.Log).Lines);
    }

    [Fact]
    public void QuitWaitsAFifthOfASecond()
    {
        var (screen, context) = Started();
        screen.Quit();
        var scheduler = (FrameScheduler)context.Scheduler;
        // Frame times are absolute: 0.1 is before the 0.2 second delay has passed and 0.25 after
        // it.
        scheduler.RunFrame(0.1);
        Assert.False(((FakePlatform)context.Platform).QuitCalled);
        scheduler.RunFrame(0.25);
        Assert.True(((FakePlatform)context.Platform).QuitCalled);
    }
}
