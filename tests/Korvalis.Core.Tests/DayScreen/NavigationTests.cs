/*
 * Tests the ways a user moves through the day screen: buttons, swipes, mouse drags, the side menu,
 * the calendar chooser and the back key. Input goes straight to a started MainScene, and anything
 * that takes time, such as the menu's slide or the delayed quit, advances only when a test runs
 * frames on the FrameScheduler. An open help panel or side menu changes what a swipe does. Other
 * screens receive their data through Preferences, so those tests read the store and the log.
 */
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.DayScreen;

public class NavigationTests
{
    /// <summary>
    /// Sets the style before Start, because Start reads it to work out the first day.
    /// </summary>
    private static (MainScene Scene, KorvalisContext Context) Started(bool old = false, DateTime? now = null)
    {
        var context = TestContext.Create(now ?? new DateTime(2024, 1, 10, 9, 0, 0));
        context.Preferences.SetInt("isPalioImerologio", old ? 1 : 0);
        var scene = new MainScene(context);
        scene.Start();
        return (scene, context);
    }

    /// <summary>
    /// Each frame adds a thirtieth of a second to the scheduler's own time, so repeated calls
    /// continue from where the last one ended.
    /// </summary>
    private static void Frames(KorvalisContext context, int count)
    {
        var scheduler = (FrameScheduler)context.Scheduler;
        for (int i = 0; i < count; i++)
            scheduler.RunFrame(scheduler.Time + 1 / 30.0);
    }

    /// <summary>
    /// The month is stepped in the chosen style and the day cut to that month's length. In the old
    /// style, 31 January leads to 29 February, which is civil 13 March.
    /// </summary>
    [Theory]
    [InlineData(false, "2024-01-31", 1, "2024-02-29", "2024-02-29")]
    [InlineData(false, "2023-03-31", -1, "2023-02-28", "2023-02-28")]
    [InlineData(true, "2024-01-31", 1, "2024-02-29", "2024-03-13")]
    public void Month_steps_cut_the_day_back(bool old, string from, int months, string style, string civil)
    {
        var (scene, _) = Started(old);
        scene.gotoDate(DateOnly.Parse(from));
        if (months > 0) scene.NextMonth(); else scene.PreviousMonth();
        Assert.Equal((DateOnly.Parse(style), DateOnly.Parse(civil)), (scene.currentDate, scene.currentDateNeo));
    }

    /// <summary>
    /// Feasts are reached by their offset from Pascha, 5 May 2024 in the civil calendar: 49 days
    /// later is 23 June and 48 days earlier is 18 March. The refused year 5175 leaves the last date
    /// in place.
    /// </summary>
    [Fact]
    public void Jumps_to_Pascha_and_to_moveable_feasts()
    {
        var (scene, _) = Started(old: true);
        Assert.True(scene.goToPasxa(2024));
        Assert.Equal((new DateOnly(2024, 5, 5), "22 Ἀπριλίου", "Κυριακή"), (scene.currentDateNeo, scene.datetxt, scene.daytxt));
        scene.ChangeImerologio(false, gotoThisDate: true);
        Assert.True(scene.goToKinitiEorti(2024, 49));
        Assert.Equal(new DateOnly(2024, 6, 23), scene.currentDateNeo);
        Assert.True(scene.goToKinitiEorti(2024, -48));
        Assert.Equal(new DateOnly(2024, 3, 18), scene.currentDateNeo);
        Assert.False(scene.goToPasxa(5175));
        Assert.Equal(new DateOnly(2024, 3, 18), scene.currentDateNeo);
    }

    [Fact]
    public void Day_steps_and_swipes_stop_while_help_shows()
    {
        var (scene, _) = Started();
        scene.NextDay();
        scene.NextDay();
        scene.PreviousDay();
        Assert.Equal(new DateOnly(2024, 1, 11), scene.currentDate);
        scene.helpIsShowing(true);
        scene.NextDay();
        scene.TouchFrame(-80, 0);
        Assert.Equal(new DateOnly(2024, 1, 11), scene.currentDate);
        // Help blocks single days and swipes, but a month step still goes through.
        scene.NextMonth();
        Assert.Equal(new DateOnly(2024, 2, 11), scene.currentDate);
    }

    /// <summary>
    /// The chooser collects choices and the scene takes the last one when it closes. Here the style
    /// really changes, so civil 10 January is kept and shown as 28 December.
    /// </summary>
    [Fact]
    public void Calendar_chooser_applies_the_last_choice_and_keeps_the_civil_day_only_on_a_change()
    {
        var (scene, context) = Started();
        var chooser = scene.OpenCalendarChooser();
        Assert.False(chooser.isPalio);
        chooser.ChangeImerologio(true);
        Assert.Equal(PalaioImerologio.infoPalio, chooser.Info);
        chooser.ChangeImerologio(false);
        chooser.ChangeImerologio(true);
        chooser.close();
        Assert.Equal(("Τετάρτη", "28 Δεκεμβρίου", "2023"), (scene.daytxt, scene.datetxt, scene.yeartxt));
        Assert.Equal(1, context.Preferences.GetInt("isPalioImerologio"));

        // Closing without a choice must not convert the date again, so 28 December stays.
        var unchanged = scene.OpenCalendarChooser();
        Assert.True(unchanged.isPalio);
        unchanged.close();
        Assert.Equal(new DateOnly(2023, 12, 28), scene.currentDate);
    }

    /// <summary>
    /// The distance is judged frame by frame: ten moves of 60 never add up to a swipe. A move of 80
    /// with 25 of vertical drift is too steep. Once a swipe has counted, further movement in the
    /// same touch is ignored.
    /// </summary>
    [Fact]
    public void Touch_swipes_need_a_fast_flat_movement_and_turn_one_day_per_touch()
    {
        var (scene, _) = Started();
        for (int i = 0; i < 10; i++)
            scene.TouchFrame(-60, 0);
        scene.TouchFrame(-80, 25);
        Assert.Equal(new DateOnly(2024, 1, 10), scene.currentDate);
        scene.TouchFrame(-80, 5);
        scene.TouchFrame(-90, 0);
        Assert.Equal(new DateOnly(2024, 1, 11), scene.currentDate);
        // A frame without a touch marks the lifted finger and allows the next swipe; rightward
        // movement then goes back a day.
        scene.TouchFrame(null, null);
        scene.TouchFrame(75, -3);
        Assert.Equal(new DateOnly(2024, 1, 10), scene.currentDate);
    }

    /// <summary>
    /// One press turns a single day, even though the pointer ends 300 to the left of its start. The
    /// second press goes 200 to the right but also 30 down, which is too steep to count.
    /// </summary>
    [Fact]
    public void Mouse_drags_turn_one_day_per_press()
    {
        var (scene, _) = Started();
        scene.MousePressed(500, 500);
        scene.MouseMoved(440, 505);
        scene.MouseMoved(420, 505);
        scene.MouseMoved(200, 505);
        scene.MouseReleased();
        Assert.Equal(new DateOnly(2024, 1, 11), scene.currentDate);
        scene.MousePressed(100, 100);
        scene.MouseMoved(300, 130);
        Assert.Equal(new DateOnly(2024, 1, 11), scene.currentDate);
    }

    /// <summary>
    /// Taps half a second apart make a pair, while 0.8 seconds is too slow. The tap at 21.0 comes
    /// soon after the late one but does not pair with it; it leaves the count at 0.
    /// </summary>
    [Fact]
    public void Double_tap_on_the_date_goes_to_today()
    {
        var tapper = new List<string>();
        var taps = new DoubleClickGo2Today(() => tapper.Add("today"));
        taps.Tap(10.0);
        taps.Tap(10.5);
        Assert.Single(tapper);
        taps.Tap(20.0);
        taps.Tap(20.8);
        taps.Tap(21.0);
        Assert.Single(tapper);
        Assert.Equal(0, taps.clicked);
    }

    [Fact]
    public void Side_menu_slides_out_by_200_a_frame_and_swipes_then_close_it()
    {
        var (scene, context) = Started();
        var positions = new List<double>();
        scene.sideMenu.Changed += () => positions.Add(scene.sideMenu.Position);
        scene.MenuKey();
        Frames(context, 6);
        // Starting at -757, four steps of 200 would overshoot to 43, so the last one stops at 0.
        // Distinct drops positions that were reported more than once.
        Assert.Equal([-757, -557, -357, -157, 0], positions.Distinct());
        Assert.True(scene.sideMenuIsOut && scene.sideMenu.CoverVisible);

        scene.TouchFrame(80, 0);
        Assert.Equal(new DateOnly(2024, 1, 10), scene.currentDate);
        // The rightward swipe used up this touch, so the finger must lift before a leftward swipe
        // can close the menu. Neither swipe turns the day.
        scene.TouchFrame(null, null);
        scene.TouchFrame(-80, 0);
        Assert.Equal(new DateOnly(2024, 1, 10), scene.currentDate);
        Frames(context, 6);
        Assert.False(scene.sideMenuIsOut);
        Assert.Equal(-757, scene.sideMenu.Position);
        Assert.False(scene.sideMenu.IsVisible);
    }

    /// <summary>
    /// With the menu out, Back is spent on closing it, so the exit counter stays at 0 and no toast
    /// appears.
    /// </summary>
    [Fact]
    public void Back_closes_the_side_menu_without_counting_towards_the_exit()
    {
        var (scene, context) = Started();
        scene.MenuKey();
        Frames(context, 6);
        scene.Back();
        Frames(context, 20);
        Assert.False(scene.sideMenuIsOut);
        Assert.Equal(0, scene.ExitGuard.exitCount);
        Assert.Empty(((FakePlatform)context.Platform).Toasts);
    }

    /// <summary>
    /// The next screen learns what to show from Preferences: a flag and the day for the books, a
    /// file name for a life.
    /// </summary>
    [Fact]
    public void Opening_the_books_and_a_life_hands_over_through_the_store()
    {
        var (scene, context) = Started();
        scene.gotoDate(new DateOnly(2024, 4, 23));
        scene.ShowAgiaGrafi();
        Assert.Equal(1, context.Preferences.GetInt("GotoAgiaGrafi"));
        Assert.True(StoredDate.TryParse(context.Preferences.GetString("VivliaDate"), out var books));
        Assert.Equal(new DateOnly(2024, 4, 23), books);

        // A reference of blanks counts as no life, so nothing is stored for the next screen.
        scene.ShowSinaxarion(new DayLine("Χωρίς βίο", "  "));
        Assert.False(context.Preferences.HasKey("sinaxarioFilename"));
        scene.ShowSinaxarion(new DayLine("Ὁ Ἅγιος Γεώργιος", "04_23_1"));
        Assert.Equal("04_23_1", context.Preferences.GetString("sinaxarioFilename"));
        Assert.Contains("Open file: 04_23_1", ((MemoryLog)context.Log).Lines);
    }

    /// <summary>
    /// Quitting is scheduled, not immediate: the frame at 0.1 seconds is too early, and the one at
    /// 0.25 is past the delay.
    /// </summary>
    [Fact]
    public void Quit_waits_a_fifth_of_a_second()
    {
        var (scene, context) = Started();
        scene.quit();
        var scheduler = (FrameScheduler)context.Scheduler;
        scheduler.RunFrame(0.1);
        Assert.False(((FakePlatform)context.Platform).QuitCalled);
        scheduler.RunFrame(0.25);
        Assert.True(((FakePlatform)context.Platform).QuitCalled);
    }
}
