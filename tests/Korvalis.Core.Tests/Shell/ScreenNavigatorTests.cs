/*
 * Exercises screen switching, the double press that quits, the yes/no dialog, the about actions
 * and the first window size, without a real display or clock. The navigation tests share a harness
 * that records cover opacities and screen names as events arrive, while the test moves time on by
 * running scheduler frames. Calls such as SwitchTo and Back only begin a transition, so frames
 * must run before the resulting screen is checked. The remaining tests drive their objects
 * directly and read the outcome from fakes, a log or the preferences.
 */
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Shell;

public class ScreenNavigatorTests
{
    private static readonly DateTime Now = new(2024, 1, 10, 9, 0, 0);

    /// <summary>
    /// Owns one context and the navigator built on it. Both event handlers are attached before a
    /// test can open a screen, so the lists also hold what is raised synchronously inside Open or
    /// SwitchTo.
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
        /// Time is advanced before it is passed on, so the first frame runs at 1/30 s, and repeated
        /// calls give strictly rising times.
        /// </summary>
        public void Frame() => Scheduler.RunFrame(time += 1 / 30.0);

        /// <summary>
        /// Stops when the scheduler has nothing running or after max frames. Reaching the cap
        /// raises no error, so the assertions that follow must reveal an unfinished transition.
        /// </summary>
        public void FramesUntilIdle(int max = 200)
        {
            for (int i = 0; i < max && Scheduler.RunningCount > 0; i++)
                Frame();
        }
    }

    [Fact]
    public void TheDayScreenFadesInOver16FramesThenClears()
    {
        var harness = new Harness();
        harness.Navigator.Open(ScreenNames.Day);
        harness.FramesUntilIdle();
        var drawn = harness.Covers;
        // Sixteen covers run from 1 down to 0.02 and a seventeenth clears to 0, which is why index
        // 15 is still slightly opaque.
        Assert.Equal(17, drawn.Count);
        Assert.Equal(1f, drawn[0]);
        Assert.Equal(0.02f, drawn[15], 3);
        Assert.Equal(0f, drawn[16]);
    }

    [Fact]
    public void ASwitchStoresTheTargetFirstFadesOutIn15FramesAndOpensItThroughLoading()
    {
        var harness = new Harness();
        harness.Navigator.Open(ScreenNames.Day);
        harness.FramesUntilIdle();
        harness.Covers.Clear();

        harness.Navigator.SwitchTo(ScreenNames.About);
        // Checked before any frame runs: the target has to be in the preferences by the time
        // SwitchTo returns, ahead of the fade and the loading screen.
        Assert.Equal("about", harness.Context.Preferences.GetString(StoredKeys.NextScreen));
        int frames = 0;
        // Watching the screen type ends the count on the very frame that leaves the day screen.
        // FramesUntilIdle would run on through loading and the next fade.
        while (harness.Navigator.Current is DayScreen)
        {
            harness.Frame();
            frames++;
        }
        // The first step runs with the call; 15 covers (0 … 0.98) are drawn and the 16th step switches.
        Assert.Equal(15, frames);
        // One cover of 0 comes from the call itself, fourteen frames raise it to 0.98 (0.07 a step
        // on average), and the fifteenth frame swaps the screen and resets it to 0.
        Assert.Equal(16, harness.Covers.Count);
        Assert.Equal(0f, harness.Covers[0]);
        Assert.Equal(0.98f, harness.Covers[14], 3);
        Assert.Equal(0f, harness.Covers[15]);
        Assert.Equal(ScreenNames.Loading, harness.Navigator.Current!.Name);

        // Only the covers are emptied, so that the count below belongs to the about screen's
        // fade-in. Shown keeps growing from the first Open, which lets the last assertion check
        // the whole route.
        harness.Covers.Clear();
        harness.Frame();
        Assert.Equal(ScreenNames.About, harness.Navigator.Current!.Name);
        harness.FramesUntilIdle();
        // About fades in from 1.0: 15 covers down to 0.02, then 0.
        Assert.Equal(16, harness.Covers.Count);
        Assert.Equal(1f, harness.Covers[0]);
        Assert.Equal(0.02f, harness.Covers[14], 3);
        Assert.Equal(0f, harness.Covers[^1]);
        Assert.Equal(["main", "loading", "about"], harness.Shown);
    }

    [Fact]
    public void BackFromTheAboutScreenResumesTheDayThatWasLeft()
    {
        var harness = new Harness();
        harness.Navigator.Open(ScreenNames.Day);
        ((DayScreen)harness.Navigator.Current!).ShowDay(new DateOnly(2024, 8, 15));
        // The shown day is now 15 August while the context's clock stands at 10 January, so a day
        // screen that started again from today would fail the final check.
        harness.Navigator.SwitchTo(ScreenNames.About);
        harness.FramesUntilIdle();
        harness.Navigator.Current!.Back();
        harness.FramesUntilIdle();
        var day = Assert.IsType<DayScreen>(harness.Navigator.Current);
        Assert.Equal(new DateOnly(2024, 8, 15), day.ShownDay);
    }

    [Fact]
    public void AnUnknownTargetOpensTheDayScreenAndBackFromTheBooksReturnsThere()
    {
        var harness = new Harness();
        harness.Context.Preferences.SetString(StoredKeys.NextScreen, "nowhere");
        harness.Navigator.Open(ScreenNames.Loading);
        harness.Navigator.SwitchTo(ScreenNames.Books);
        harness.FramesUntilIdle();
        Assert.Equal(ScreenNames.Books, harness.Navigator.Current!.Name);
        // Back starts another animated switch, so Current can be compared with the day screen only
        // after the frames have run.
        harness.Navigator.Current.Back();
        harness.FramesUntilIdle();
        Assert.Equal(ScreenNames.Day, harness.Navigator.Current!.Name);
    }
}

public class ExitGuardTests
{
    /// <summary>
    /// A lone press gives one hint and no exit. A second press after 0.2 s quits with no hint at
    /// all, so the hint has to wait until the chance of a double press has passed. Presses 0.5 s
    /// apart count as two single ones, giving two hints.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0 }, false, 1)]
    [InlineData(new[] { 0.0, 0.2 }, true, 0)]
    [InlineData(new[] { 0.0, 0.5 }, false, 2)]
    public void DoubleBack(double[] pressTimes, bool quits, int hints)
    {
        var scheduler = new FrameScheduler();
        var platform = new FakePlatform();
        var guard = new ExitGuard(scheduler, platform);
        int next = 0;
        // Running to 1.5 s leaves a full second after the latest press, at 0.5 s, for its delayed
        // hint to appear.
        for (double time = 0; time <= 1.5; time += 1 / 30.0)
        {
            scheduler.BeginFrame(time);
            // Adding 1/30 repeatedly may land just under 0.2 or 0.5; the tolerance keeps the press
            // on the intended frame. The press falls between BeginFrame and EndFrame, so the guard
            // works with that frame's time.
            if (next < pressTimes.Length && time >= pressTimes[next] - 1e-9)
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
    public void OkOnlyDialogHasOneButtonAndNeverRunsItsCallback()
    {
        bool ran = false;
        var dialog = new YesNoDialog { OkOnly = true, BodyText = "Ἡ λίστα με τά ἀγαπημένα βιβλία εἶναι κενή.", OnConfirm = () => ran = true };
        // The button that remains is the cancel button, captioned as an acknowledgement.
        Assert.False(dialog.OkVisible);
        Assert.Equal("Ἐντάξει", dialog.CancelButtonCaption);
        // Called although the button is hidden: the mode itself must hold the callback back, not
        // merely the missing button.
        dialog.OkAction();
        dialog.Close();
        Assert.False(ran);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void OkRunsTheCallbackThenCloses()
    {
        var order = new List<string>();
        var dialog = new YesNoDialog { OnConfirm = () => order.Add("callback") };
        dialog.Changed += () => order.Add("closed");
        Assert.Equal((YesNoDialog.DefaultTitle, YesNoDialog.DefaultBody), (dialog.Title, dialog.Body));
        dialog.OkAction();
        // The second call must do nothing. The list would otherwise gain another entry, as it
        // records every callback and every Changed event.
        dialog.OkAction();
        Assert.Equal(["callback", "closed"], order);
    }

    [Fact]
    public void MailSubjectIsPercentEncodedWithNoPlus()
    {
        var subject = About.MailSubject("1.2", "Android");
        Assert.Equal("Σχετικά με τον Korvalis [Εκδ. 1.2 για Android]", subject);
        var encoded = About.EscapeUrl(subject);
        Assert.DoesNotContain("+", encoded);
        // Splitting gives one piece more than there are separators: the subject's 7 spaces yield 8
        // pieces. The round trip below also depends on %20, because UnescapeDataString leaves a
        // plus sign as it is.
        Assert.Equal(subject.Count(c => c == ' '), encoded.Split("%20").Length - 1);
        Assert.Equal(subject, Uri.UnescapeDataString(encoded));
        Assert.Equal("a%2Bb%20c", About.EscapeUrl("a+b c"));
    }

    [Fact]
    public void AboutActionsOpenOnlyWebAndMailAddresses()
    {
        var context = TestContext.Create(new DateTime(2024, 1, 10, 9, 0, 0));
        context.Preferences.SetString("Setting.WebSite", "file:///etc/passwd");
        context.Preferences.SetString("Setting.SocialPage", "https://example.org/page");
        var about = new About(context, new ScreenNavigator(context, Screenplay.Factory(context)));
        about.Start();
        about.OpenWebSite();
        about.OpenSocialPage();
        about.WriteMail();
        var platform = (FakePlatform)context.Platform;
        // The file address was requested first, yet the social page is at index 0: a refused
        // address is logged and does not reach the platform.
        Assert.Equal("https://example.org/page", platform.Opened[0]);
        Assert.StartsWith("mailto:", platform.Opened[1]);
        // The encoded end of the subject, " Linux]", shows that the platform name comes from the
        // context.
        Assert.Contains("%20Linux%5D", platform.Opened[1]);
        Assert.Equal(2, platform.Opened.Count);
        Assert.Contains(((MemoryLog)context.Log).Lines, l => l == "Address refused: file:///etc/passwd");
        Assert.StartsWith("Ἔκδοση ", about.VersionLine);
    }

    [Fact]
    public void WindowGetsItsFirstSizeOnce()
    {
        var preferences = new PreferencesStore();
        Assert.Equal((420, 740), WindowSizing.InitialSize(preferences));
        // The same store is passed again; null means that no initial size is to be applied.
        Assert.Null(WindowSizing.InitialSize(preferences));
    }
}
