/*
 * Runs the notices check against a fake downloader and looks at the panel it opens over the day
 * screen. ShowNotice stores a links address and theme, serves two text files from memory, starts
 * the check and runs frames until a panel appears. The tests then compare the panel's text,
 * buttons and paper with the notice file, and check what each way of closing stores and opens. The
 * last test starts the check with no links address stored and expects no download.
 */
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.App.Tests.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Shell;

public class NoticePanelTests
{
    private const string LinksAddress = "https://notices.example/links.txt";
    private const string NoticeAddress = "https://notices.example/notice.txt";

    private sealed class FakeDownloader(Dictionary<string, string> files) : ITextDownloader
    {
        public List<string> Asked { get; } = [];

        public Task<string> GetStringAsync(string address, CancellationToken cancellation = default)
        {
            // The list is locked while it grows, so that calls from more than one thread cannot
            // corrupt it.
            lock (Asked)
                Asked.Add(address);
            // An unknown address gives a failed task rather than a direct throw, so the caller
            // meets the exception when it awaits, as with a real failed request.
            return files.TryGetValue(address, out var text)
                ? Task.FromResult(text)
                : Task.FromException<string>(new HttpRequestException("404"));
        }
    }

    /// <summary>
    /// Builds a notice by line position: title, link, an empty line, button caption, number, then
    /// the body. The invariant culture keeps the minus sign of -1 the same on every machine.
    /// </summary>
    private static string NoticeFile(string link, string caption, int number, params string[] body) =>
        string.Join("\n", ["Νέα ἔκδοση", link, "", caption, number.ToString(System.Globalization.CultureInfo.InvariantCulture), .. body]);

    /// <summary>
    /// The program's window, painted in <paramref name="theme"/>, whose notices check finds <paramref name="notice"/>;
    /// frames run until it is shown.
    /// </summary>
    private static (RunningShell Shell, NoticePanelView? View) ShowNotice(string notice, int theme = 3)
    {
        var shell = new RunningShell(width: 608, height: 1080);
        // The shell is already built when the theme is stored, so the theme is applied by hand on
        // the next line.
        shell.World.Preferences.SetInt(StoredKeys.CurrentColorTheme, theme);
        shell.Context.Run.ColorTheme.Apply(shell.World.Preferences);
        shell.World.Preferences.SetString("Setting.NoticesLinks", LinksAddress);
        // The notice's address stands on the fifth line of the links file, after four filler
        // lines.
        var files = new Dictionary<string, string> { [LinksAddress] = "a\nb\nc\nd\n" + NoticeAddress + "\n", [NoticeAddress] = notice };
        AppServices.StartNotices(shell.Window, shell.Context, shell.Navigator, new FakeDownloader(files));
        // The check waits a second; the fake's downloads are done at once.
        for (int i = 0; i < 60 && shell.Window.Host.Panels.Count == 0; i++)
            shell.Frame();
        shell.Layout();
        // The view is null when no notice panel opened, which the callers assert first; two such
        // panels would make SingleOrDefault throw.
        return (shell, shell.Window.Host.Panels.OfType<NoticePanelView>().SingleOrDefault());
    }

    /// <summary>
    /// An empty link with a blank caption leaves out the link button. The number -1 leaves out the
    /// Later button but keeps Close.
    /// </summary>
    public static TheoryData<int, string, string, int, string[], bool> Notices => new()
    {
        // theme, link, caption, number, buttons shown, later shown
        { 0, "https://korvalis.org/news", "Διαβάστε", 7, ["Διαβάστε", NoticePanelView.LaterCaption, NoticePanelView.CloseCaption], true },
        { 3, "", "   ", 8, [NoticePanelView.LaterCaption, NoticePanelView.CloseCaption], true },
        { 3, "https://korvalis.org/news", "Διαβάστε", -1, ["Διαβάστε", NoticePanelView.CloseCaption], false },
    };

    [AvaloniaTheory]
    [MemberData(nameof(Notices))]
    public void AFetchedNoticeIsShownOverTheDayScreenWithItsTextAndButtons(int theme, string link, string caption,
        int number, string[] buttons, bool later)
    {
        var (shell, view) = ShowNotice(NoticeFile(link, caption, number, "Πρώτη γραμμή", "<b>Δεύτερη</b> γραμμή", "Τρίτη"), theme);

        Assert.NotNull(view);
        var texts = shell.Texts();
        Assert.Contains("Νέα ἔκδοση", texts);
        // The body is plain text: its markup is shown as written.
        Assert.Contains("Πρώτη γραμμή\n<b>Δεύτερη</b> γραμμή\nΤρίτη", texts);
        Assert.Equal(buttons, shell.Buttons(view).Select(RunningShell.Caption));
        Assert.Equal(later, view.LaterButton.IsVisible);
        Assert.IsType<ScrollViewer>(view.Body);
        // Same compares brush instances, so the card must use the palette's own brush and not
        // merely an equal colour. Theme 3 is the dark one here, theme 0 the light one.
        Assert.Same(theme == 3 ? PagePalette.Dark.Paper : PagePalette.Light.Paper, view.Card.Background);
        Shots.Save(shell.Window, "notice-panel-" + (number < 0 ? "always" : number.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        shell.Window.Close();
    }

    /// <summary>
    /// The link button and Later both store 1, while Close and Escape both store 2. Only the link
    /// button also opens an address.
    /// </summary>
    public static TheoryData<string, int, string?> Closings => new()
    {
        // how, RemindLater stored, address opened
        { "Διαβάστε", 1, "https://korvalis.org/news" },
        { NoticePanelView.LaterCaption, 1, null },
        { NoticePanelView.CloseCaption, 2, null },
        { "Escape", 2, null },
    };

    [AvaloniaTheory]
    [MemberData(nameof(Closings))]
    public void EachWayOfClosingDoesWhatItSays(string how, int remindLater, string? opened)
    {
        var (shell, view) = ShowNotice(NoticeFile("https://korvalis.org/news", "Διαβάστε", 7, "Κείμενο"));
        Assert.NotNull(view);

        if (how == "Escape")
            shell.Escape();
        else
            shell.Tap(how);
        shell.Layout();

        Assert.Empty(shell.Window.Host.Panels);
        Assert.False(view.Notice.IsOpen);
        // The fallback 0 is neither expected value, so a closing that stored nothing fails here.
        Assert.Equal(remindLater, shell.World.Preferences.GetInt(StoredKeys.RemindLater, 0));
        Assert.Equal(opened is null ? [] : ["open " + opened], shell.World.Platform.Calls.Where(c => c.StartsWith("open ", StringComparison.Ordinal)));
        // The day screen is still there and Escape reaches it again.
        Assert.IsType<Korvalis.App.Day.DayScreenView>(shell.Screen);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void WithoutANoticesAddressNothingIsFetched()
    {
        var shell = new RunningShell();
        var downloader = new FakeDownloader([]);

        AppServices.StartNotices(shell.Window, shell.Context, shell.Navigator, downloader);
        // Three seconds outlast the one second the check waits before fetching, so a fetch that
        // was merely late would still be caught.
        shell.Wait(3);

        Assert.Empty(downloader.Asked);
        Assert.Empty(shell.Window.Host.Panels);
        Assert.False(shell.Context.Run.NoticesFirstStart);
        shell.Window.Close();
    }
}
