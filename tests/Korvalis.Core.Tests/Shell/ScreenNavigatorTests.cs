/*
 * Checks screen changes, the double press that quits, the dialog, the about screen and the first
 * window size. A switch begins with Loadscene, which stores the target in the preferences, fades
 * the cover in over the old screen, shows the loading screen and from there opens the target,
 * which fades in. Fades advance only when the scheduler runs a frame, so the tests step frames by
 * hand and count the cover values. FakePlatform and MemoryLog record what would reach the system.
 */
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Shell;

public class ScreenNavigatorTests
{
    private static readonly DateTime Now = new(2024, 1, 10, 9, 0, 0);

    /// <summary>
    /// Joins a navigator to a test context and records every cover change and screen change in
    /// order. The handlers are attached before any Open, so the first screen's events are caught
    /// too.
    /// </summary>
    private sealed class Harness
    {
        public KorvalisContext Context { get; } = TestContext.Create(Now);
        public ScreenNavigator Navigator { get; }
        public List<float> Covers { get; } = [];
        public List<string> Shown { get; } = [];
        public FrameScheduler Scheduler => (FrameScheduler)Context.Scheduler;
        private double time;

        public Harness()
        {
            Navigator = new ScreenNavigator(Context, Screenplay.Factory(Context));
            Navigator.CoverChanged += () => Covers.Add(Navigator.CoverOpacity);
            Navigator.ScreenChanged += () => Shown.Add(Navigator.Current!.Name);
        }

        /// <summary>
        /// RunFrame takes absolute time, so the running total is passed on, one thirtieth of a
        /// second further each call.
        /// </summary>
        public void Frame() => Scheduler.RunFrame(time += 1 / 30.0);

        public void FramesUntilIdle(int max = 200)
        {
            // Idle means that no task is left in the scheduler; the cap keeps a task that never
            // ends from hanging the test.
            for (int i = 0; i < max && Scheduler.RunningCount > 0; i++)
                Frame();
        }
    }

    [Fact]
    public void The_day_screen_fades_in_over_16_frames_then_clears()
    {
        var h = new Harness();
        h.Navigator.Open(ScreenNames.Main);
        h.FramesUntilIdle();
        var drawn = h.Covers;
        // Sixteen covers from 1.0 down to 0.02, then a final 0 that leaves the screen clear.
        Assert.Equal(17, drawn.Count);
        Assert.Equal(1f, drawn[0]);
        Assert.Equal(0.02f, drawn[15], 3);
        Assert.Equal(0f, drawn[16]);
    }

    [Fact]
    public void A_switch_stores_the_target_first_fades_out_in_15_frames_and_opens_it_through_loading()
    {
        var h = new Harness();
        h.Navigator.Open(ScreenNames.Main);
        h.FramesUntilIdle();
        // Drops the covers of the opening fade, so the counts below belong to the switch alone.
        h.Covers.Clear();

        h.Navigator.Loadscene(ScreenNames.About);
        // The target is already stored when Loadscene returns, before a single frame of the fade
        // has run; the loading screen relies on it.
        Assert.Equal("about", h.Context.Preferences.GetString(ScreenNavigator.NextLevelKey));
        int frames = 0;
        while (h.Navigator.Current is MainScene)
        {
            h.Frame();
            frames++;
        }
        // The first step runs with the call; 15 covers (0 … 0.98) are drawn and the 16th step switches.
        Assert.Equal(15, frames);
        Assert.Equal(16, h.Covers.Count);
        Assert.Equal(0f, h.Covers[0]);
        Assert.Equal(0.98f, h.Covers[14], 3);
        // The last change takes the cover straight from 0.98 to 0, so the loading screen is shown
        // uncovered.
        Assert.Equal(0f, h.Covers[15]);
        Assert.Equal(ScreenNames.Loading, h.Navigator.Current!.Name);

        h.Covers.Clear();
        // One frame is enough for the loading screen to hand over to the stored target.
        h.Frame();
        Assert.Equal(ScreenNames.About, h.Navigator.Current!.Name);
        h.FramesUntilIdle();
        // About fades in from 1.0: 15 covers down to 0.02, then 0.
        Assert.Equal(16, h.Covers.Count);
        Assert.Equal(1f, h.Covers[0]);
        Assert.Equal(0.02f, h.Covers[14], 3);
        Assert.Equal(0f, h.Covers[^1]);
        Assert.Equal(["main", "loading", "about"], h.Shown);
    }

    [Fact]
    public void Back_from_the_about_screen_resumes_the_day_that_was_left()
    {
        var h = new Harness();
        h.Navigator.Open(ScreenNames.Main);
        ((MainScene)h.Navigator.Current!).gotoDate(new DateOnly(2024, 8, 15));
        h.Navigator.Loadscene(ScreenNames.About);
        h.FramesUntilIdle();
        h.Navigator.Current!.Back();
        h.FramesUntilIdle();
        var day = Assert.IsType<MainScene>(h.Navigator.Current);
        // The test clock stands at 10 January 2024, so 15 August can only come from the day kept
        // when the screen was left.
        Assert.Equal(new DateOnly(2024, 8, 15), day.currentDate);
    }

    [Fact]
    public void An_unknown_target_opens_the_day_screen_and_Back_from_the_books_returns_there()
    {
        var h = new Harness();
        h.Context.Preferences.SetString(ScreenNavigator.NextLevelKey, "nowhere");
        h.Navigator.Open(ScreenNames.Loading);
        h.Navigator.Loadscene(ScreenNames.Books);
        // The switch has to finish before Back is called, because until then Current is still an
        // earlier screen.
        h.FramesUntilIdle();
        Assert.Equal(ScreenNames.Books, h.Navigator.Current!.Name);
        h.Navigator.Current.Back();
        h.FramesUntilIdle();
        Assert.Equal(ScreenNames.Main, h.Navigator.Current!.Name);
    }
}

public class ExitGuardTests
{
    /// <summary>
    /// A lone press gives a hint. Two presses 0.2 s apart quit with no hint, so the hint has to
    /// wait for a possible second press. At 0.5 s apart each press counts as a first one and gives
    /// its own hint.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0 }, false, 1)]
    [InlineData(new[] { 0.0, 0.2 }, true, 0)]
    [InlineData(new[] { 0.0, 0.5 }, false, 2)]
    public void Double_back(double[] pressTimes, bool quits, int hints)
    {
        var scheduler = new FrameScheduler();
        var platform = new FakePlatform();
        var guard = new CheckIfExit(scheduler, platform);
        int next = 0;
        // Running on to 1.5 s leaves time for a delayed hint to appear after the last press.
        for (double t = 0; t <= 1.5; t += 1 / 30.0)
        {
            scheduler.BeginFrame(t);
            // The tolerance covers the rounding that builds up from adding 1/30; without it a
            // press meant for 0.2 could slip to the next frame.
            if (next < pressTimes.Length && t >= pressTimes[next] - 1e-9)
            {
                guard.BackReleased();
                next++;
            }
            scheduler.EndFrame();
        }
        Assert.Equal(quits, platform.QuitCalled);
        Assert.Equal(hints, platform.Toasts.Count(t => t == "Διπλό κλικ για έξοδο"));
    }
}

public class DialogAndAboutTests
{
    [Fact]
    public void Ok_only_dialog_has_one_button_and_never_runs_its_callback()
    {
        bool ran = false;
        var dialog = new YesNoDialog { okOnly = true, bodyStr = "Ἡ λίστα με τά ἀγαπημένα βιβλία εἶναι κενή.", callback = () => ran = true };
        Assert.False(dialog.OkVisible);
        Assert.Equal("Ἐντάξει", dialog.CancelButtonCaption);
        // The OK button is hidden, but its action can still be called, and must not run the
        // callback.
        dialog.OkAction();
        dialog.Close();
        Assert.False(ran);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void Ok_runs_the_callback_then_closes()
    {
        var order = new List<string>();
        var dialog = new YesNoDialog { callback = () => order.Add("callback") };
        dialog.Closed += () => order.Add("closed");
        Assert.Equal((YesNoDialog.DefaultTitle, YesNoDialog.DefaultBody), (dialog.Title, dialog.Body));
        dialog.OkAction();
        // The second call finds the dialog closed and must add nothing, so a double click cannot
        // run the callback twice.
        dialog.OkAction();
        Assert.Equal(["callback", "closed"], order);
    }

    [Fact]
    public void Mail_subject_is_percent_encoded_with_no_plus()
    {
        var subject = About.MailSubject("1.2", "Android");
        Assert.Equal("Σχετικά με τον Korvalis [Εκδ. 1.2 για Android]", subject);
        var encoded = About.MyEscapeURL(subject);
        Assert.DoesNotContain("+", encoded);
        // Split gives one piece more than there are separators: seven spaces make eight pieces,
        // hence the minus one.
        Assert.Equal(subject.Count(c => c == ' '), encoded.Split("%20").Length - 1);
        Assert.Equal(subject, Uri.UnescapeDataString(encoded));
        Assert.Equal("a%2Bb%20c", About.MyEscapeURL("a+b c"));
    }

    [Fact]
    public void About_actions_open_only_web_and_mail_addresses()
    {
        var context = TestContext.Create(DateTime.Now);
        // The stored address is checked before it reaches the platform; a file address is logged
        // and not opened, so the social page comes first in Opened.
        context.Preferences.SetString("Setting.WebSite", "file:///etc/passwd");
        context.Preferences.SetString("Setting.SocialPage", "https://example.org/page");
        var about = new About(context, new ScreenNavigator(context, Screenplay.Factory(context)));
        about.Start();
        about.GoToWebSite();
        about.Facebook();
        about.mail();
        var platform = (FakePlatform)context.Platform;
        Assert.Equal("https://example.org/page", platform.Opened[0]);
        Assert.StartsWith("mailto:", platform.Opened[1]);
        Assert.Contains("%20Linux%5D", platform.Opened[1]);
        Assert.Equal(2, platform.Opened.Count);
        Assert.Contains(((MemoryLog)context.Log).Lines, l => l == "Address refused: file:///etc/passwd");
        Assert.StartsWith("Ἔκδοση ", about.verText1);
    }

    [Fact]
    public void Window_gets_its_first_size_once()
    {
        // The first call leaves a mark in these preferences, and the null from the second means
        // that the window's size is to be left alone.
        var prefs = new PreferencesStore();
        Assert.Equal((420, 740), WindowSizing.InitialSize(prefs));
        Assert.Null(WindowSizing.InitialSize(prefs));
        // A square window is wider than the layout, while 405 by 720, exactly 9:16, is not.
        Assert.True(WindowSizing.IsWiderThanLayout(1000, 1000));
        Assert.False(WindowSizing.IsWiderThanLayout(405, 720));
    }
}
