/*
 * Covers the notices in two halves. The first class hands texts straight to the checker and tests
 * which are shown, how they are shortened and which links open. The second runs the whole path:
 * ScreenStarted fetches a links file, the address in it leads to the notice, and the outcome
 * appears in the panels, the log and the stored date. There a loopback server answers from a table
 * of routes, the scheduler is stepped by hand and the timeout follows a fake clock, so no test
 * waits for real seconds.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;
using Microsoft.Extensions.Time.Testing;

namespace Korvalis.Core.Tests.Shell;

public class NoticeDecisionTests
{
    /// <summary>
    /// The list is subscribed before the checker is returned, so it receives each panel in the
    /// order shown, and shown[n] is the nth accepted notice.
    /// </summary>
    private static (WebTextFileChecker Checker, KorvalisContext Context, List<NoticePanel> Shown) Checker()
    {
        var context = TestContext.Create(new DateTime(2024, 5, 1, 12, 0, 0));
        var checker = new WebTextFileChecker(context, new FailingDownloader());
        var shown = new List<NoticePanel>();
        checker.NoticeShown += shown.Add;
        return (checker, context, shown);
    }

    /// <summary>
    /// The layout is by line: title, link, an empty line, caption, number, and the body from the
    /// sixth line on.
    /// </summary>
    private static string Notice(int number, string link = "https://example.org/x", string caption = "Δεῖτε") =>
        $"Τίτλος\n{link}\n\n{caption}\n{number}\nγραμμή 1\nγραμμή 2\nγραμμή 3";

    [Fact]
    public void ANumberedNoticeShowsOnceUnlessTheReaderAskedToBeReminded()
    {
        var (checker, context, shown) = Checker();
        Assert.True(checker.ShowMessage(Notice(7)));
        // The body gets a line break after its last line too, although the text has none there.
        Assert.Equal("γραμμή 1\nγραμμή 2\nγραμμή 3\n", shown[0].Body);
        shown[0].Close();
        Assert.False(checker.ShowMessage(Notice(7)));
        Assert.True(checker.ShowMessage(Notice(8)));
        // Putting notice 8 off lets the same number through again, whereas notice 7 was refused
        // after a plain close.
        shown[1].RemindLater();
        Assert.True(checker.ShowMessage(Notice(8)));
        shown[2].OpenSite();
        Assert.Equal(1, context.Preferences.GetInt("RemindLater"));
        Assert.Equal(["https://example.org/x"], ((FakePlatform)context.Platform).Opened);
        // Panels are numbered from 0 as they are shown. The refused repeat of notice 7 uses up no
        // number.
        Assert.Equal(["InfoPanel0", "InfoPanel1", "InfoPanel2"], shown.Select(p => p.Name));
    }

    [Fact]
    public void AHugeNoticeIsCutToWhatTheCardShows()
    {
        var (checker, _, shown) = Checker();
        // Five characters with the space. A cut between words puts the ellipsis in place of a
        // space, so a shortened title has a length divisible by five, and the exact comparison
        // below relies on the title limit being so as well.
        var word = "λέξη ";
        Assert.True(checker.ShowMessage($"{string.Concat(Enumerable.Repeat(word, 6000))}\nhttps://example.org/x\n\n{new string('Δ', 500)}\n3\n{string.Concat(Enumerable.Repeat(word, 20000))}"));
        var notice = shown[0];
        // The caption is one unbroken run of 500 letters with no word to fall back to, so it is
        // cut to exactly its limit.
        Assert.Equal((NoticePanel.MaximumTitleLength, NoticePanel.MaximumCaptionLength), (notice.Title.Length, notice.ActionCaption!.Length));
        Assert.True(notice.Body.Length <= NoticePanel.MaximumBodyLength);
        Assert.EndsWith("λέξη…", notice.Title);
        Assert.EndsWith("…", notice.Body);
    }

    /// <summary>
    /// The limit includes the ellipsis. With 12, eleven characters would end inside the third word,
    /// so the cut falls back to "ἕνα δύο" and gives 8. A single long word is cut in the middle:
    /// five letters and the ellipsis for 6. With 3, the second character kept would be half of the
    /// emoji's surrogate pair, so only "a" stays.
    /// </summary>
    [Theory]
    [InlineData("σύντομο", 10, "σύντομο")]
    [InlineData("ἕνα δύο τρία τέσσερα", 12, "ἕνα δύο…")]
    [InlineData("ἀδιάσπαστηλέξη", 6, "ἀδιάσ…")]
    [InlineData("a😀b", 3, "a…")]
    public void TextsAreShortenedAtAWordWithAnEllipsis(string text, int length, string expected) =>
        Assert.Equal(expected, Korvalis.Calendar.Text.Shortening.Shorten(text, length));

    [Fact]
    public void NumberMinusOneShowsEveryTimeWithoutLaterAndKeepsTheLastNumber()
    {
        var (checker, context, shown) = Checker();
        // A number seen earlier; it must still be 4 after the two notices numbered -1, or a later
        // numbered notice would be judged against the wrong value.
        context.Preferences.SetInt("PrevMessageAA", 4);
        // A caption of spaces counts as none, so the panel has a null caption.
        Assert.True(checker.ShowMessage(Notice(-1, caption: "  ")));
        Assert.True(checker.ShowMessage(Notice(-1)));
        Assert.False(shown[0].LaterVisible);
        Assert.Null(shown[0].ActionCaption);
        Assert.Equal(4, context.Preferences.GetInt("PrevMessageAA"));
        Assert.False(checker.ShowMessage(Notice(-2)));
        // Four lines end before the fifth, where the number stands, so the text is no notice.
        Assert.False(checker.ShowMessage("τέσσερις\nγραμμές\nμόνο\nἐδῶ"));
    }

    [Fact]
    public void NoticeLinksOpenOnlyWebPagesOrTheStorePage()
    {
        var (checker, context, shown) = Checker();
        checker.ShowMessage(Notice(1, link: "GOTOSTORE"));
        checker.ShowMessage(Notice(2, link: "file:///etc/passwd"));
        shown[0].OpenSite();
        shown[1].OpenSite();
        // Both links are followed, yet only one address arrives: the word GOTOSTORE is replaced by
        // the configured store page, and the file link is refused and logged.
        Assert.Equal([ShellAddresses.Defaults.StorePage], ((FakePlatform)context.Platform).Opened);
        Assert.Contains("Notice link refused: file:///etc/passwd", ((MemoryLog)context.Log).Lines);
        // A link that cannot be followed gets no action button, which would only close the panel.
        Assert.Equal(("Δεῖτε", null), (shown[0].ActionCaption, shown[1].ActionCaption));
    }

    [Fact]
    public void TheCheckRunsOncePerRunAndOnlyAfter12Hours()
    {
        var (checker, context, _) = Checker();
        context.Preferences.SetString("Setting.NoticesLinks", "http://127.0.0.1:9/links");
        // Eleven hours is short of the twelve, so no check starts and null is returned.
        context.Preferences.SetString("LastMessageDate", StoredDate.FormatMoment(context.Clock.Now.AddHours(-11)));
        Assert.Null(checker.ScreenStarted());
        // Raised again so that the next call counts as the first of a run. The last call has no
        // such reset and must return null.
        context.Run.NoticesFirstStart = true;
        context.Preferences.SetString("LastMessageDate", StoredDate.FormatMoment(context.Clock.Now.AddHours(-13)));
        Assert.NotNull(checker.ScreenStarted());
        Assert.Null(checker.ScreenStarted());
    }

    private sealed class FailingDownloader : ITextDownloader
    {
        public Task<string> GetStringAsync(string address, CancellationToken cancellation = default) =>
            Task.FromException<string>(new HttpRequestException("offline"));
    }
}

/// <summary>
/// The notices against a real HTTP server on the loopback address. Between frames the tests wait for the
/// downloads themselves, and the timeout runs on a clock of their own.
/// </summary>
public sealed class NoticesOverHttpTests : IDisposable
{
    /// <summary>
    /// Given to the downloader and also used to advance the fake clock, so the two always agree.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Port 0 lets the system pick a free port, so parallel runs do not collide. The actual number
    /// is known only after Start, which is why Base is computed on use.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Read by the server's tasks without a lock, so a test fills it before ScreenStarted sets off
    /// the first request.
    /// </summary>
    private readonly Dictionary<string, Func<Stream, Task>> routes = new();
    /// <summary>
    /// Handlers that must stay silent wait on this until Dispose completes it. The option keeps
    /// their continuations from running inside that call.
    /// </summary>
    private readonly TaskCompletionSource silence = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly FakeTimeProvider time = new();

    public NoticesOverHttpTests()
    {
        listener.Start();
        // Not awaited: the accept loop runs beside the test until Dispose stops it.
        _ = Serve();
    }

    private string Base => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener can each end a pending accept, and
            // either one ends the loop quietly.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (OperationCanceledException) { return; }
            catch (ObjectDisposedException) { return; }
            // Each connection has its own task, so a handler that never answers does not keep
            // others from being accepted.
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    var stream = client.GetStream();
                    // The stream stays open when the reader is done, because the handler writes
                    // its answer to it.
                    var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                    var requestLine = await reader.ReadLineAsync() ?? "";
                    // Reads past the headers to the empty line that closes them. A null from a
                    // closed connection ends the loop as well.
                    while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
                    // The second word of the request line: "GET /links HTTP/1.1" gives "/links". A
                    // line without one falls back to "/".
                    var path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
                    // A client that has given up closes its end, and the write then fails with an
                    // IOException, which is expected here and ignored.
                    try
                    {
                        if (routes.TryGetValue(path, out var handler))
                            await handler(stream);
                        else
                            await Respond(stream, "404 Not Found", "");
                    }
                    catch (IOException) { }
                }
            });
        }
    }

    private static async Task Respond(Stream stream, string status, string body)
    {
        // Content-Length counts bytes, and a Greek letter takes two or more in UTF-8, so the
        // length is taken after encoding.
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head);
        await stream.WriteAsync(bytes);
    }

    /// <summary>The real downloader, keeping the downloads it started so that a test can wait for them.</summary>
    private sealed class WatchedDownloader(ITextDownloader inner) : ITextDownloader
    {
        public List<Task<string>> Started { get; } = [];

        public Task<string> GetStringAsync(string address, CancellationToken cancellation = default)
        {
            var download = inner.GetStringAsync(address, cancellation);
            // The same task is recorded and returned, so a failure still reaches the checker and
            // the test can also inspect how it ended.
            Started.Add(download);
            return download;
        }
    }

    private (WebTextFileChecker, KorvalisContext, List<NoticePanel>, WatchedDownloader) Checker(string linksPath)
    {
        var context = TestContext.Create(new DateTime(2024, 5, 1, 12, 0, 0));
        context.Preferences.SetString("Setting.NoticesLinks", Base + linksPath);
        var downloads = new WatchedDownloader(new HttpTextDownloader(Timeout, time: time));
        var checker = new WebTextFileChecker(context, downloads);
        var shown = new List<NoticePanel>();
        checker.NoticeShown += shown.Add;
        return (checker, context, shown, downloads);
    }

    /// <summary>Frames a tenth of a second apart until <paramref name="done"/>, each after the downloads started so far have ended.</summary>
    private static async Task RunFrames(KorvalisContext context, WatchedDownloader downloads, Func<bool> done)
    {
        var scheduler = (FrameScheduler)context.Scheduler;
        // At most 100 frames, about ten seconds of scheduler time. Running out does not fail here;
        // the caller's assertions afterwards do.
        for (int frame = 0; frame < 100 && !done(); frame++)
        {
            // The copy allows new downloads to be added during the awaits. The variable is typed
            // Task because SuppressThrowing is not accepted on Task<T>; failures are suppressed
            // since handling them is the checker's work.
            foreach (Task download in downloads.Started.ToArray())
                await download.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            scheduler.RunFrame(scheduler.Time + 0.1);
        }
    }

    private static List<string> Lines(KorvalisContext context) => ((MemoryLog)context.Log).Lines.ToList();

    [Fact]
    public async Task AGoodPairOfFilesShowsTheNotice()
    {
        // The address of the notice stands on the fifth line of the links file.
        routes["/links"] = s => Respond(s, "200 OK", $"a\nb\nc\nd\n{Base}/notice\n");
        routes["/notice"] = s => Respond(s, "200 OK", "Νέα ἔκδοση\nhttps://example.org\n\nΛήψη\n3\nΚείμενο.");
        var (checker, context, shown, downloads) = Checker("/links");
        checker.ScreenStarted();
        await RunFrames(context, downloads, () => shown.Count > 0);
        Assert.Equal("Νέα ἔκδοση", Assert.Single(shown).Title);
        Assert.Contains("CHECKED links", Lines(context));
        Assert.Contains("message CHECKED", Lines(context));
        Assert.True(context.Preferences.HasKey("LastMessageDate"));
    }

    [Theory]
    [InlineData("/missing", "Loading links ERROR: ")]
    [InlineData("/big", "Loading links ERROR: ")]
    [InlineData("/ftp", "message ERROR: ")]
    public async Task MissingOversizedAndNonHttpFilesAreOnlyLogged(string path, string expected)
    {
        // 71,680 bytes, which has to stay above the downloader's size limit for this case to fail
        // as oversized.
        routes["/big"] = s => Respond(s, "200 OK", new string('x', 70 * 1024));
        // The links file itself is accepted here; the address in it is what fails, so the error is
        // logged for the message and not for the links.
        routes["/ftp"] = s => Respond(s, "200 OK", "a\nb\nc\nd\nftp://127.0.0.1/notice\n");
        var (checker, context, shown, downloads) = Checker(path);
        checker.ScreenStarted();
        await RunFrames(context, downloads, () => Lines(context).Any(l => l.StartsWith(expected, StringComparison.Ordinal)));
        Assert.Contains(Lines(context), l => l.StartsWith(expected, StringComparison.Ordinal));
        Assert.Empty(shown);
        // The date is stored after a failure too, so a failed check also counts towards the twelve
        // hours.
        Assert.True(context.Preferences.HasKey("LastMessageDate"), path);
    }

    [Theory]
    [InlineData("/moved", "Loading links ERROR: ")]
    [InlineData("/garbled", "message ERROR: ")]
    public async Task RedirectsAreRefusedAndBrokenTextNeverStopsTheCheck(string path, string expected)
    {
        // The target is a good links file leading to a good notice, so a redirect that was
        // followed would show a panel and fail the test.
        routes["/moved"] = async s => await s.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 302 Found\r\nLocation: {Base}/links\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        routes["/links"] = s => Respond(s, "200 OK", $"a\nb\nc\nd\n{Base}/notice\n");
        routes["/notice"] = s => Respond(s, "200 OK", "Νέα\nhttps://example.org\n\nΛήψη\n3\nΚείμενο.");
        routes["/garbled"] = async s =>
        {
            // Sent as raw bytes, because Respond encodes a string and could produce only
            // well-formed UTF-8. The expected error is that of the message, so the links step gets
            // past these bytes.
            byte[] body = [0xC3, 0x28, 0xFF, 0x0A, 0xE2, 0x82];
            await s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
            await s.WriteAsync(body);
        };
        var (checker, context, shown, downloads) = Checker(path);
        checker.ScreenStarted();
        await RunFrames(context, downloads, () => Lines(context).Any(l => l.StartsWith(expected, StringComparison.Ordinal)));
        Assert.Contains(Lines(context), l => l.StartsWith(expected, StringComparison.Ordinal));
        Assert.Empty(shown);
    }

    [Fact]
    public async Task ABodyThatTricklesIsGivenUpAtTheTimeoutOfTheWholeExchange()
    {
        routes["/trickle"] = async s =>
        {
            // The headers and one byte of the promised 1000 arrive, then nothing. The timeout must
            // therefore cover the body and not end with the headers.
            await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\nConnection: close\r\n\r\nx"));
            await s.FlushAsync();
            await silence.Task;
        };
        var (checker, context, shown, downloads) = Checker("/trickle");
        checker.ScreenStarted();
        var scheduler = (FrameScheduler)context.Scheduler;
        // RunFrames cannot be used yet: it awaits the started download, which ends only once the
        // clock below is advanced, so it would hang.
        for (int frame = 0; frame < 100 && downloads.Started.Count == 0; frame++)
            scheduler.RunFrame(scheduler.Time + 0.1);
        var download = Assert.Single(downloads.Started);

        time.Advance(Timeout);
        await RunFrames(context, downloads, () => Lines(context).Any(l => l.StartsWith("Loading links ERROR: ", StringComparison.Ordinal)));
        // Cancelled, not merely failed, which shows that the timeout ended it and not a broken
        // connection.
        Assert.True(download.IsCanceled);
        Assert.Empty(shown);
    }

    [Fact]
    public async Task AServerThatNeverAnswersIsGivenUpAtTheTimeoutAndOnlyLogged()
    {
        // Not even a status line is sent, so the wait is for the headers.
        routes["/silent"] = _ => silence.Task;
        var (checker, context, shown, downloads) = Checker("/silent");
        checker.ScreenStarted();
        var scheduler = (FrameScheduler)context.Scheduler;
        for (int frame = 0; frame < 100 && downloads.Started.Count == 0; frame++)
            scheduler.RunFrame(scheduler.Time + 0.1);
        var download = Assert.Single(downloads.Started);

        // Stops at 4.999 seconds, where the download must still be pending; the last millisecond
        // then reaches the limit exactly.
        time.Advance(Timeout - TimeSpan.FromMilliseconds(1));
        Assert.False(download.IsCompleted);
        time.Advance(TimeSpan.FromMilliseconds(1));
        await RunFrames(context, downloads, () => Lines(context).Any(l => l.StartsWith("Loading links ERROR: ", StringComparison.Ordinal)));

        Assert.True(download.IsCanceled);
        Assert.Contains(Lines(context), l => l.StartsWith("Loading links ERROR: ", StringComparison.Ordinal));
        Assert.Empty(shown);
        Assert.True(context.Preferences.HasKey("LastMessageDate"));
    }

    public void Dispose()
    {
        // Releases the waiting handlers so that their connections close. The cancellation then
        // ends the accept loop before the listener is stopped.
        silence.TrySetResult();
        stop.Cancel();
        listener.Stop();
    }
}
