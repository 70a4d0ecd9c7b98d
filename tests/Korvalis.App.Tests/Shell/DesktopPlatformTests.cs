/*
 * Checks how DesktopPlatform carries out a screen's requests: opening addresses, quitting, toasts
 * and keeping the display awake. Make gives a platform with no window, whose launches and log
 * lines can be read back, while OnAWindow attaches one to a shown window and returns its
 * scheduler. No test waits in real time: toasts age only when RunFrame is given a later time in
 * seconds.
 */
using Avalonia.VisualTree;
using Avalonia.Headless.XUnit;
using Korvalis.App.Shell;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.App.Tests.Shell;

public class DesktopPlatformTests
{
    /// <summary>
    /// The address is handed over in its normalised form, not as typed: outer spaces go, scheme and
    /// host become lower case, a bare host gains a slash, and letters outside ASCII are
    /// percent-encoded as UTF-8, so Κ becomes %CE%9A.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page?a=1", "https://example.org/page?a=1")]
    [InlineData("  http://example.org  ", "http://example.org/")]
    [InlineData("mailto:someone@example.org?subject=Καλημέρα", "mailto:someone@example.org?subject=%CE%9A%CE%B1%CE%BB%CE%B7%CE%BC%CE%AD%CF%81%CE%B1")]
    [InlineData("HTTPS://EXAMPLE.ORG/", "https://example.org/")]
    public void HandsWebAndMailAddressesToXdgOpenAsOneArgument(string address, string handed)
    {
        var (platform, launcher, log) = Make();

        platform.OpenAddress(address);

        var (program, arguments) = Assert.Single(launcher.Launched);
        Assert.Equal("xdg-open", program);
        Assert.Equal([handed], arguments);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Covers other schemes, text with no scheme at all and a web scheme with no host. Nothing may
    /// be launched, and the log must hold the text just as it was given.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("example.org")]
    [InlineData("; rm -rf ~")]
    [InlineData("")]
    [InlineData("http://")]
    public void RefusesAndLogsAnyOtherAddress(string address)
    {
        var (platform, launcher, log) = Make();

        platform.OpenAddress(address);

        Assert.Empty(launcher.Launched);
        Assert.Equal([$"Address refused: {address}"], log.Lines);
    }

    [Fact]
    public void QuitEndsThroughTheGivenLifetime()
    {
        int quits = 0;
        // The platform does not end the process itself; it calls the action it was given, here a
        // counter.
        var platform = new DesktopPlatform(new MemoryLog(), new FakeLauncher(), new FrameScheduler(), () => quits++);

        platform.Quit();

        Assert.Equal(1, quits);
    }

    [AvaloniaFact]
    public void AToastShowsOverTheScreenAndGoesAwayByItselfAfterItsTime()
    {
        var (platform, scheduler, window) = OnAWindow();

        platform.ShowToast("Ἀντιγράφηκε");

        Assert.Contains("Ἀντιγράφηκε", VisualText.Visible(window));
        // Opaque, so that the page under it never shows through.
        var toast = window.GetVisualDescendants().OfType<ToastOverlay>().Single(t => t.IsVisible);
        Assert.Equal(255, ((Avalonia.Media.ISolidColorBrush)toast.Background!).Color.A);
        // RunFrame takes a point in time, not a step. The toast was shown at 0, so it is still
        // there 0.05 seconds before Duration and gone at Duration exactly.
        scheduler.RunFrame(ToastOverlay.Duration - 0.05);
        Assert.Contains("Ἀντιγράφηκε", VisualText.Visible(window));
        scheduler.RunFrame(ToastOverlay.Duration);
        Assert.DoesNotContain("Ἀντιγράφηκε", VisualText.Visible(window));
        window.Close();
    }

    [AvaloniaFact]
    public void ANewToastGetsItsWholeTimeOverAnOlderOne()
    {
        var (platform, scheduler, window) = OnAWindow();

        platform.ShowToast("Πρῶτο");
        scheduler.RunFrame(1.5);
        platform.ShowToast("Δεύτερο");
        // Counted from the first toast this is past its end, but the second was shown at 1.5 and
        // has used only Duration minus 1.4 seconds. A timer left over from the first toast would
        // hide it here.
        scheduler.RunFrame(ToastOverlay.Duration + 0.1);

        Assert.Equal("Δεύτερο", window.Toast.Message);
        Assert.True(window.Toast.IsVisible);
        scheduler.RunFrame(1.5 + ToastOverlay.Duration);
        Assert.False(window.Toast.IsVisible);
        window.Close();
    }

    [AvaloniaFact]
    public void KeepingTheDisplayAwakeSuspendsAndResumesTheScreenSaverOnceEach()
    {
        var launcher = new FakeLauncher("xdg-screensaver");
        // The last argument supplies the window's number, which must come back in hexadecimal in
        // both commands.
        var platform = new DesktopPlatform(new MemoryLog(), launcher, new FrameScheduler(), () => { }, _ => 0x4200007);
        var window = new MainWindow();
        platform.Attach(window);
        window.Show();

        // Of the five calls only the two that change the state may launch anything: the first
        // false finds nothing to resume, and the repeated true and false do nothing.
        platform.KeepDisplayAwake(false);
        platform.KeepDisplayAwake(true);
        platform.KeepDisplayAwake(true);
        platform.KeepDisplayAwake(false);
        platform.KeepDisplayAwake(false);

        Assert.Equal(
            [("xdg-screensaver", "suspend 0x4200007"), ("xdg-screensaver", "resume 0x4200007")],
            launcher.Launched.Select(l => (l.Program, string.Join(' ', l.Arguments))));
        window.Close();
    }

    [Fact]
    public void WithoutAWindowOrTheToolKeepingAwakeIsALoggedNoOp()
    {
        // Make is given no tool names and attaches no window, so both conditions for keeping awake
        // are missing.
        var (platform, launcher, log) = Make();

        platform.KeepDisplayAwake(true);
        platform.KeepDisplayAwake(false);
        platform.ShowToast("x");
        platform.SetClipboardText("x");

        Assert.Empty(launcher.Launched);
        // Four calls leave three lines in all, so the count is not one line for each call.
        Assert.Equal(3, log.Lines.Count);
    }

    /// <summary>A platform attached to a shown window, its toasts timed by the frames of the scheduler.</summary>
    private static (DesktopPlatform Platform, FrameScheduler Scheduler, MainWindow Window) OnAWindow()
    {
        // The test must move the very scheduler that the platform holds, or its toasts would never
        // end.
        var scheduler = new FrameScheduler();
        var platform = new DesktopPlatform(new MemoryLog(), new FakeLauncher(), scheduler, () => { });
        var window = new MainWindow();
        platform.Attach(window);
        window.Show();
        return (platform, scheduler, window);
    }

    /// <summary>
    /// The names passed in are the tools that the launcher reports as installed.
    /// </summary>
    private static (DesktopPlatform, FakeLauncher, MemoryLog) Make(params string[] available)
    {
        var launcher = new FakeLauncher(available);
        var log = new MemoryLog();
        return (new DesktopPlatform(log, launcher, new FrameScheduler(), () => { }), launcher, log);
    }
}
