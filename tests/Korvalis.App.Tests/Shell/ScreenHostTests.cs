/*
 * Drives the whole window through RunningShell and checks how screens, dialogs, panels and the
 * Escape key work together. A screen change fades a white cover in, shows the loading view, then
 * uncovers the new screen, so tests call Settle or GoTo before they act. Escape goes to the
 * topmost panel first, then to the screen; on the day screen it reaches the exit guard, which
 * shows a hint after one press and quits after two close ones. The world's recorded toasts, quits
 * and platform calls show the results. The loading picture test does without the shell and runs a
 * scheduler by hand.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.VisualTree;
using Korvalis.App.Day;
using Korvalis.App.Shell;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Shell;

public class ScreenHostTests
{
    [AvaloniaFact]
    public void StartShowsTheDayScreenUnderAWhiteCoverThatFadesAwayFrameByFrame()
    {
        var shell = new RunningShell(new DateOnly(2024, 3, 25));

        Assert.IsType<DayScreenView>(shell.Screen);
        Assert.False(shell.Window.Host.Cover.IsHitTestVisible);
        Assert.Equal(1, shell.Cover);
        // The frame is captured before any further frame runs, while the cover is still full.
        using (var covered = shell.Window.CaptureRenderedFrame()!)
            Assert.True(FramePixels.Read(covered).WhiteShare > 0.99, "the start is drawn under the full cover");

        var seen = new List<double>();
        for (int i = 0; i < 20; i++)
        {
            shell.Frame();
            seen.Add(shell.Cover);
            // The navigator holds the opacity and the window draws it; both are compared after
            // each frame so that they cannot drift apart.
            Assert.Equal(shell.Navigator.CoverOpacity, shell.Cover, 5);
        }

        // From 1.07 (drawn as 1) down by 0.07 a frame: 16 covered frames, then none.
        Assert.Equal(1, seen[0], 5);
        Assert.Equal(0.93, seen[1], 5);
        // Fifteen steps have been taken by index 14: 1.07 - 15 × 0.07 = 0.02.
        Assert.Equal(0.02, seen[14], 4);
        // A sequence equal to its own descending sort never rises, so the cover does not flicker
        // back.
        Assert.Equal(seen, seen.OrderByDescending(o => o));
        // The sixteenth step would give -0.05; IndexOf finds an exact 0, so the value must be
        // clamped, first at index 15.
        Assert.Equal(15, seen.IndexOf(0));
        using var shown = shell.Window.CaptureRenderedFrame()!;
        var pixels = FramePixels.Read(shown);
        Assert.True(pixels.MeanBrightness < 0.97 && pixels.WhiteShare < 0.5, $"the day screen is left covered: {pixels}");
        Assert.Contains("25 Μαρτίου", shell.Texts());
    }

    [AvaloniaFact]
    public void SwitchToFadesOutShowsTheLoadingPictureThenTheAboutScreenWithItsVersion()
    {
        var shell = new RunningShell();
        shell.Settle();

        shell.Navigator.SwitchTo(ScreenNames.About);
        // View and cover are recorded together for each frame, so the order of the change can be
        // checked afterwards.
        var screens = new List<(Type View, double Cover)>();
        for (int i = 0; i < 40; i++)
        {
            shell.Frame();
            screens.Add((shell.Screen!.GetType(), shell.Cover));
        }

        var loading = screens.FindIndex(s => s.View == typeof(LoadingView));
        var about = screens.FindIndex(s => s.View == typeof(AboutView));
        // This also rules out -1 for a view that never appeared, which keeps the index loading - 1
        // below valid.
        Assert.InRange(loading, 10, 20);
        Assert.True(about > loading, "the about screen comes after the loading screen");
        Assert.True(screens[loading - 1].Cover > 0.9, "the day screen was faded out first");
        Assert.All(screens.Take(loading), s => Assert.Equal(typeof(DayScreenView), s.View));
        // The new screen must appear under a full cover, or the swap itself would be seen.
        Assert.Equal(1, screens[about].Cover, 5);
        Assert.Equal(0, screens[^1].Cover);
        Assert.Equal(typeof(AboutView), screens[^1].View);
        var texts = shell.Texts();
        Assert.Contains(AboutView.ProgramName, texts);
        Assert.Contains("Ἔκδοση " + About.VersionText, texts);
        Assert.Matches(@"^\d+\.\d+", About.VersionText);
        Assert.Equal(AboutView.Captions, shell.Buttons().Select(RunningShell.Caption));
    }

    [AvaloniaTheory]
    [InlineData(ScreenNames.About)]
    [InlineData(ScreenNames.PrivacyPolicy)]
    [InlineData(ScreenNames.Books)]
    [InlineData(ScreenNames.Synaxarion)]
    [InlineData(ScreenNames.ColorSelection)]
    public void EscapeOnAnotherScreenReturnsToTheDayScreenOnTheSameDay(string screen)
    {
        var shell = new RunningShell(new DateOnly(2024, 3, 25));
        shell.Settle();
        shell.GoTo(screen);
        Assert.IsNotType<DayScreenView>(shell.Screen);

        shell.Escape();
        shell.Settle();

        Assert.IsType<DayScreenView>(shell.Screen);
        Assert.Contains("25 Μαρτίου", shell.Texts());
        // The exit guard's hint comes with a delay, so the absence of toasts means something only
        // after a wait. A toast here would mean that the Escape that left the screen had also
        // reached the guard.
        shell.Wait(1);
        Assert.Empty(shell.Toasts);
    }

    [AvaloniaTheory]
    [InlineData("Σελίδα τοῦ προγράμματος", "open https://korvalis.org/download")]
    [InlineData("Ἐπικοινωνία", "open mailto:info@korvalis.org?subject=%CE%A3")]
    [InlineData("Κοινότητα", "open https://korvalis.org/community")]
    [InlineData("Ὑποστήριξη", "open https://korvalis.org/support")]
    [InlineData("Ἱστοσελίδα", "open https://korvalis.org")]
    public void TheAboutButtonsOpenTheProgramsAddresses(string caption, string opened)
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.GoTo(ScreenNames.About);

        shell.Click(caption);

        // Single demands exactly one opened address and returns it. Only its start is compared, so
        // the rest of the mail subject is left open.
        Assert.StartsWith(opened, Assert.Single(shell.World.Platform.Calls, c => c.StartsWith("open ", StringComparison.Ordinal)));
        Assert.IsType<AboutView>(shell.Screen);
    }

    [AvaloniaFact]
    public void ThePrivacyButtonLeadsToThePolicyAndItsBackButtonToTheDayScreenWithTheKeysStillWorking()
    {
        var shell = new RunningShell(new DateOnly(2024, 3, 25));
        shell.Settle();
        shell.GoTo(ScreenNames.About);

        shell.Tap("Πολιτική ἀπορρήτου");
        shell.Settle();

        Assert.IsType<PrivacyPolicyView>(shell.Screen);
        // The whole list is compared, so order counts too: heading, paragraphs, then the back
        // button.
        Assert.Equal([PrivacyPolicyView.Heading, .. PrivacyPolicyView.Text, PrivacyPolicyView.BackCaption], shell.Texts());
        shell.Tap(PrivacyPolicyView.BackCaption);
        shell.Settle();
        Assert.Contains("25 Μαρτίου", shell.Texts());
        // The focused button went with its screen; Escape still reaches the day screen.
        shell.Escape();
        // No time passes between the two presses, so the guard takes them as a pair and quits. Had
        // the keys been lost with the removed button, Quits would stay 0.
        shell.Escape();
        Assert.Equal(1, shell.Quits);
    }

    [AvaloniaFact]
    public void EscapeWithADialogOpenClosesTheDialogAndDoesNotReachTheExitGuard()
    {
        var shell = new RunningShell();
        shell.Settle();
        int confirmed = 0;
        var dialog = new YesNoDialog { BodyText = "Νά σβηστοῦν ὅλα;", OnConfirm = () => confirmed++ };
        var view = Assert.IsType<YesNoDialogView>(shell.Window.Host.Open(dialog));
        Assert.Contains("Νά σβηστοῦν ὅλα;", shell.Texts());
        Assert.Contains(YesNoDialog.DefaultTitle, shell.Texts());

        shell.Escape();

        Assert.False(dialog.IsOpen);
        Assert.Empty(shell.Window.Host.Panels);
        // Leaving the Panels list is not enough; the view must also be taken out of the visual
        // tree.
        Assert.Null(view.Parent);
        shell.Wait(1);
        Assert.Empty(shell.Toasts);
        // Escape closes the dialog without running OnConfirm, as Cancel does.
        Assert.Equal(0, confirmed);
        // The next Escape is the first the day screen sees: the hint, no quit.
        shell.Escape();
        shell.Wait(0.5);
        Assert.Equal(["toast " + ExitGuard.HintText], shell.Toasts);
        Assert.Equal(0, shell.Quits);
    }

    /// <summary>
    /// OnConfirm is set in all three cases, yet it runs only for OK in the two-button form. The
    /// single button of an okOnly dialog just closes it.
    /// </summary>
    public static TheoryData<bool, string[], string, int> DialogButtons => new()
    {
        // okOnly, visible buttons, pressed, callbacks run
        { false, [YesNoDialog.CancelCaption, YesNoDialog.OkCaption], YesNoDialog.OkCaption, 1 },
        { false, [YesNoDialog.CancelCaption, YesNoDialog.OkCaption], YesNoDialog.CancelCaption, 0 },
        { true, [YesNoDialog.OkOnlyCaption], YesNoDialog.OkOnlyCaption, 0 },
    };

    [AvaloniaTheory]
    [MemberData(nameof(DialogButtons))]
    public void ADialogOffersItsButtonsAndEitherClosesIt(bool okOnly, string[] captions, string pressed, int callbacks)
    {
        var shell = new RunningShell();
        shell.Settle();
        int runs = 0;
        var dialog = new YesNoDialog { OkOnly = okOnly, TitleText = "Ἀγαπημένα", OnConfirm = () => runs++ };
        var view = Assert.IsType<YesNoDialogView>(shell.Window.Host.Open(dialog));

        Assert.Equal(captions, shell.Buttons(view).Select(RunningShell.Caption));
        Assert.Contains("Ἀγαπημένα", shell.Texts());
        Assert.Contains(YesNoDialog.DefaultBody, shell.Texts());
        shell.Click(pressed);

        Assert.Equal(callbacks, runs);
        Assert.False(dialog.IsOpen);
        Assert.Empty(shell.Window.Host.Panels);
    }

    [AvaloniaFact]
    public void ADialogIsModalAndDrawnOverTheScreen()
    {
        var shell = new RunningShell();
        shell.Settle();
        var view = Assert.IsType<YesNoDialogView>(shell.Window.Host.Open(new YesNoDialog()));
        // Capturing draws the frame that the hit test below relies on, besides showing that the
        // picture is not blank.
        using (var frame = shell.Window.CaptureRenderedFrame()!)
            Assert.True(FramePixels.Read(frame).DistinctColours > 20);

        // A point of the day screen outside the dialog's card still lands on the dialog (hit tests use the drawn frame).
        var hit = shell.Window.InputHitTest(new Point(20, 20)) as Visual;
        Assert.NotNull(hit);
        Assert.True(hit == view || view.IsVisualAncestorOf(hit), $"the tap reached {hit}");
    }

    [Fact]
    public void EveryKindOfPanelHasAView()
    {
        // Reflection finds the concrete panel kinds in the assembly of IPanel, so a new kind
        // without a view fails here under its own name.
        var kinds = typeof(IPanel).Assembly.GetTypes().Where(t => typeof(IPanel).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface).ToList();
        // Assert.All passes on an empty list, so one known kind is required first.
        Assert.Contains(typeof(YesNoDialog), kinds);
        Assert.All(kinds, kind => Assert.True(PanelViews.Draws(kind), kind.Name));
    }

    [AvaloniaFact]
    public void PanelsGetEscapeTopmostFirstAndGoWithTheirScreen()
    {
        var shell = new RunningShell();
        shell.Settle();
        int lowerEscapes = 0;
        // A panel given an Escape callback is not closed by the key; the callback runs instead.
        // The upper panel has none, so Escape closes it.
        var lower = shell.Window.Host.ShowPanel(new Border(), () => lowerEscapes++);
        var upper = shell.Window.Host.ShowPanel(new Border());

        shell.Escape();
        Assert.False(upper.IsOpen);
        Assert.True(lower.IsOpen);
        shell.Escape();
        Assert.Equal(1, lowerEscapes);
        Assert.True(lower.IsOpen);
        shell.Wait(1);
        Assert.Empty(shell.Toasts);

        shell.GoTo(ScreenNames.About);
        // The lower panel stayed open through Escape, but a change of screen closes it regardless.
        Assert.False(lower.IsOpen);
        Assert.Empty(shell.Window.Host.Panels);
    }

    /// <summary>
    /// A gap of 0.2 seconds still counts as a pair and quits without a hint. At 0.5 seconds the
    /// first press has already given its hint, so the second counts as a new first press and gives
    /// another.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0.1, 1, 0)]
    [InlineData(0.2, 1, 0)]
    [InlineData(0.5, 0, 2)]
    public void TwoEscapesCloseTogetherOnTheDayScreenEndTheProgram(double gap, int quits, int hints)
    {
        var shell = new RunningShell();
        shell.Settle();

        shell.Escape();
        shell.Wait(gap);
        shell.Escape();
        // The last press may still owe its hint, so a second passes before the toasts are counted.
        shell.Wait(1);

        Assert.Equal(quits, shell.Quits);
        Assert.Equal(hints, shell.Toasts.Count());
    }

    /// <summary>
    /// The horizontal scale follows the cosine of a turn of 100 degrees a second: 0.6 seconds is 60
    /// degrees and gives 0.5, 0.9 is edge-on at 0, and 1.8 is half a turn at -1.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0.0, 1.0)]
    [InlineData(0.6, 0.5)]
    [InlineData(0.9, 0.0)]
    [InlineData(1.8, -1.0)]
    public void TheLoadingPictureTurnsWithTheLoadingScreenEveryFrame(double seconds, double scale)
    {
        var world = new TestWorld();
        var screen = new LoadingScreen();
        var window = new MainWindow();
        var view = new LoadingView(screen, world.Scheduler);
        window.ShowScreen(view);
        window.Show();

        screen.Rotate(seconds);
        // Rotate only changes the screen's state; the view takes up the new scale when the
        // scheduler runs a frame.
        world.Scheduler.RunFrame(RunningShell.FrameSeconds);

        Assert.Equal(scale, ((ScaleTransform)view.Picture.RenderTransform!).ScaleX, 4);
        window.ShowScreen(new Border());
        world.Scheduler.RunFrame(2 * RunningShell.FrameSeconds);
        // Once replaced, the view must stop its per-frame work, or each loading screen would leave
        // something running on the scheduler.
        Assert.Equal(0, world.Scheduler.RunningCount);
        window.Close();
    }
}
