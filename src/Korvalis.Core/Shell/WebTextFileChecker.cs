using System.Globalization;
using System.Net.Http.Headers;
using Korvalis.Calendar.Text;

namespace Korvalis.Core.Shell;

/// <summary>Fetches a small text file off the calling thread; the task fails on any failure.</summary>
public interface ITextDownloader
{
    Task<string> GetStringAsync(string address, CancellationToken cancellation = default);
}

/// <summary>
/// Plain GETs of small text files over http or https only, with a timeout and a size cap, so that a slow
/// or hostile server can neither hang the check nor fill the memory. Each fetch runs on the thread pool.
/// </summary>
public sealed class HttpTextDownloader : ITextDownloader, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int DefaultMaxBytes = 64 * 1024;

    private readonly Lock gate = new();
    private readonly TimeSpan timeout;
    private readonly int maxBytes;
    private readonly TimeProvider time;

    /// <param name="time">The clock of the timeout; the system's by default.</param>
    public HttpTextDownloader(TimeSpan? timeout = null, int maxBytes = DefaultMaxBytes, TimeProvider? time = null)
    {
        this.timeout = timeout ?? DefaultTimeout;
        this.maxBytes = maxBytes;
        this.time = time ?? TimeProvider.System;
    }

    private HttpClient? client;
    private bool disposed;

    // Made at the first fetch: most runs fetch nothing, and the HTTP stack would cost every start its time and
    // a few megabytes.
    private HttpClient Client
    {
        get
        {
            lock (gate)
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                // The timeout is ours, on the given clock, over the whole fetch: the headers and the body.
                return client ??= new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
            }
        }
    }

    public Task<string> GetStringAsync(string address, CancellationToken cancellation = default)
    {
        // The time starts with the call, not when the thread pool gets to the fetch.
        var deadline = new CancellationTokenSource(timeout, time);
        return Task.Run(async () =>
        {
            using (deadline)
            using (var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellation, deadline.Token))
                return await FetchAsync(address, linked.Token).ConfigureAwait(false);
        }, CancellationToken.None);
    }

    private async Task<string> FetchAsync(string address, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new InvalidOperationException($"not an http or https address: {address}");
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/plain"));
        using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength > maxBytes)
            throw new InvalidOperationException($"file larger than {maxBytes} bytes");
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        var buffer = new byte[maxBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(total), cancellation).ConfigureAwait(false);
            if (read == 0)
                break;
            total += read;
        }
        if (total > maxBytes)
            throw new InvalidOperationException($"file larger than {maxBytes} bytes");
        return new System.Text.UTF8Encoding(false, false).GetString(buffer, 0, total);
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            client?.Dispose();
        }
    }
}

/// <summary>A notice shown in an information panel.</summary>
public sealed class NoticePanel : PanelBase
{
    private readonly WebTextFileChecker checker;
    private bool remindLater;

    internal NoticePanel(WebTextFileChecker checker, string name, string title, string link, string? actionCaption, bool laterVisible, string body)
    {
        this.checker = checker;
        Name = name;
        // What a server sends is cut to what the card can show with its buttons still on screen.
        Title = Shortening.Shorten(title, MaximumTitleLength);
        OpenSiteUrl = link;
        ActionCaption = actionCaption is null ? null : Shortening.Shorten(actionCaption, MaximumCaptionLength);
        LaterVisible = laterVisible;
        Body = Shortening.Shorten(body, MaximumBodyLength);
    }

    public const int MaximumTitleLength = 120;
    public const int MaximumCaptionLength = 40;
    public const int MaximumBodyLength = 4000;

    public string Name { get; }
    public string Title { get; }
    public string OpenSiteUrl { get; }

    /// <summary>The action button's caption; null for no action button.</summary>
    public string? ActionCaption { get; }
    public bool LaterVisible { get; }

    /// <summary>Shown as plain text.</summary>
    public string Body { get; }

    public void OpenSite()
    {
        if (OpenSiteUrl.Length > 0)
            checker.OpenLink(OpenSiteUrl);
        RemindLater();
    }

    /// <summary>The later button: closes, and a notice of the same number is shown again next time.</summary>
    public void RemindLater()
    {
        remindLater = true;
        Close();
    }

    // A plain close (the close button, Escape) is the last of this notice.
    protected override void OnClosed() =>
        checker.Preferences.SetInt(StoredKeys.RemindLater, remindLater ? 1 : 2);
}

/// <summary>
/// Once per run, at most every 12 hours, fetches the links file, then the notice it names, and shows the
/// notice once (or every time, for number -1). Failures are only logged.
/// </summary>
public sealed class WebTextFileChecker
{
    public const string StoreLink = "GOTOSTORE";
    public static readonly TimeSpan CheckInterval = TimeSpan.FromHours(12);

    private readonly KorvalisContext context;
    private readonly ITextDownloader downloader;
    private int panelNumber;

    public WebTextFileChecker(KorvalisContext context, ITextDownloader downloader)
    {
        this.context = context;
        this.downloader = downloader;
    }

    /// <summary>A notice is to be shown over the screen.</summary>
    public event Action<NoticePanel>? NoticeShown;

    internal IPreferences Preferences => context.Preferences;

    /// <summary>The check decision when a screen that carries the checker starts.</summary>
    public FrameTask? ScreenStarted(bool hasPanelTemplate = true)
    {
        FrameTask? task = null;
        var run = context.Run;
        if (run.NoticesFirstStart && hasPanelTemplate)
        {
            var address = ShellAddresses.From(context.Preferences).NoticesLinks;
            var last = StoredDate.TryParseMoment(context.Preferences.GetString(StoredKeys.LastNoticeDate, "0"), out var moment) ? moment : DateTime.MinValue;
            if (address.Length > 0 && context.Clock.Now - last > CheckInterval)
                task = context.Scheduler.Start(Check(address));
        }
        run.NoticesFirstStart = false;
        return task;
    }

    public IEnumerable<FrameWait?> Check(string address)
    {
        yield return FrameWait.Seconds(1);
        var download = Download(address);
        while (!download.IsCompleted)
            yield return null;
        context.Preferences.SetString(StoredKeys.LastNoticeDate, StoredDate.FormatMoment(context.Clock.Now));
        if (download.IsFaulted || download.IsCanceled)
        {
            context.Log.Write("Loading links ERROR: " + ErrorText(download));
            yield break;
        }
        var text = download.Result;
        if (text.Trim().Length == 0)
        {
            context.Log.Write("Message links file empty...");
            yield break;
        }
        context.Scheduler.Start(LoadNotice(text));
        context.Log.Write("CHECKED links");
    }

    public IEnumerable<FrameWait?> LoadNotice(string linksFile)
    {
        var lines = linksFile.Split('\n');
        var address = lines.Length >= 5 ? lines[4].Trim() : "";
        var download = Download(address);
        while (!download.IsCompleted)
            yield return null;
        if (download.IsFaulted || download.IsCanceled)
        {
            context.Log.Write("message ERROR: " + ErrorText(download));
            yield break;
        }
        context.Log.Write("message CHECKED");
        ShowMessage(download.Result);
    }

    // The frame tasks only look at the download's completion; the downloader keeps the work off this thread.
    private Task<string> Download(string address) => downloader.GetStringAsync(address);

    /// <summary>
    /// A cancelled task has no exception, hence the fallback word; an HttpClient timeout also
    /// arrives as a cancellation.
    /// </summary>
    private static string ErrorText(Task task) =>
        task.Exception?.GetBaseException().Message ?? "cancelled";

    public bool ShowMessage(string title, string link, string notInUse, string buttonCaption, string number, string message) =>
        ShowMessage(string.Join("\n", title, link, notInUse, buttonCaption, number, message));

    public bool ShowMessage(string noticeFile)
    {
        var lines = noticeFile.Split('\n');
        if (lines.Length < 5)
            return false;
        int noticeNumber = int.TryParse(lines[4].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        int previous = context.Preferences.GetInt(StoredKeys.PreviousNoticeNumber, -2);
        bool show = noticeNumber == -1
                    || (noticeNumber >= 0 && noticeNumber != previous)
                    || (noticeNumber >= 0 && noticeNumber == previous && context.Preferences.GetInt(StoredKeys.RemindLater, 0) == 1);
        if (!show)
            return false;
        context.Run.NoticesFirstStart = false;
        if (noticeNumber >= 0)
            context.Preferences.SetInt(StoredKeys.PreviousNoticeNumber, noticeNumber);
        var caption = lines[3].Trim();
        var body = string.Concat(lines.Skip(5).Select(line => line + "\n"));
        // An action button only where its link can be followed; otherwise it would merely close the panel.
        var link = lines[1].Trim();
        var action = caption.Length > 0 && CanOpen(link) ? caption : null;
        var panel = new NoticePanel(this, "InfoPanel" + panelNumber, lines[0], link, action, noticeNumber >= 0, body);
        panelNumber++;
        NoticeShown?.Invoke(panel);
        return true;
    }

    internal void OpenLink(string link)
    {
        if (link == StoreLink)
            About.OpenStore(context);
        else if (CanOpen(link))
            context.Platform.OpenAddress(link);
        else
            context.Log.Write($"Notice link refused: {link}");
    }

    /// <summary>A notice link the panel can follow: a web page, or the store page.</summary>
    internal static bool CanOpen(string link) =>
        link == StoreLink
        || (Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps));
}
