using Avalonia.Controls;
using Korvalis.App.Appearance;
using Korvalis.Core.Appearance;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;
using Korvalis.Core;

namespace Korvalis.App.Shell;

/// <summary>The program's services for one run, wired together.</summary>
public sealed class AppServices : IDisposable
{
    private readonly FrameDriver driver;
    private readonly HttpTextDownloader downloader = new();

    private AppServices(StartOptions options, KorvalisContext context, FrameScheduler scheduler, DesktopPlatform platform)
    {
        Options = options;
        Context = context;
        Scheduler = scheduler;
        Platform = platform;
        driver = new FrameDriver(scheduler);
    }

    public StartOptions Options { get; }
    public KorvalisContext Context { get; }
    public FrameScheduler Scheduler { get; }
    public DesktopPlatform Platform { get; }

    public static AppServices Create(StartOptions options, Action quit, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var log = new FileLog(Path.Combine(UserFolders.StateDirectory(environment), "korvalis.log"));
        var preferences = PreferencesStore.Open(UserFolders.ConfigDirectory(environment), log);
        var folder = UserFolders.ResourcesDirectory(options.ResourcesFolder, preferences, environment);
        var resources = new FolderTextResources(folder, log);
        log.Write($"Start; resources in {resources.Root}");
        if (!Directory.Exists(resources.Root))
            log.Write($"Resources folder missing: {resources.Root}");
        foreach (var problem in options.Problems)
            log.Write(problem);
        var scheduler = new FrameScheduler(log);
        var platform = new DesktopPlatform(log, new ProcessLauncher(log), scheduler, quit);
        var context = new KorvalisContext(SystemClock.Instance, preferences, resources, log, scheduler, platform, new RunState());
        return new AppServices(options, context, scheduler, platform);
    }

    /// <summary>The navigator of the window's screens, once the window exists.</summary>
    public ScreenNavigator? Navigator { get; private set; }

    /// <summary>The remote notices check, once the window exists.</summary>
    public WebTextFileChecker? Notices { get; private set; }

    /// <summary>The window with the first screen, its frames running.</summary>
    public MainWindow CreateMainWindow()
    {
        // The first frame is drawn under the white cover of the fade-in: the paper sheets can wait for it.
        PaperBrushes.DrawSheetsLater = true;
        var window = new MainWindow();
        WindowPlacement.Apply(window, Context.Preferences);
        Platform.Attach(window);
        Navigator = StartScreens(window, Context, Options.StartDate);
        Notices = StartNotices(window, Context, Navigator, downloader);
        window.Closed += (_, _) => Dispose();
        LogFirstFrame(window, Context.Log);
        window.RequestAnimationFrame(_ => Avalonia.Threading.Dispatcher.UIThread.Post(PaperBrushes.DrawUndrawnSheets,
            Avalonia.Threading.DispatcherPriority.Background));
        driver.Start();
        return window;
    }

    /// <summary>
    /// Writes to the log when the window's first frame has been drawn, with the time since the process
    /// started: what the start-up measurements read.
    /// </summary>
    public static void LogFirstFrame(TopLevel window, ILog log)
    {
        // A frame asked for from inside the first frame's callback comes once the first one is drawn.
        window.RequestAnimationFrame(_ => window.RequestAnimationFrame(_ =>
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            var elapsed = DateTime.Now - process.StartTime;
            log.Write(FormattableString.Invariant($"First frame drawn {elapsed.TotalMilliseconds:F0} ms after the start"));
        }));
    }

    /// <summary>Lets one navigator drive the window's screens and opens the day screen.</summary>
    public static ScreenNavigator StartScreens(MainWindow window, KorvalisContext context, DateOnly? startDate)
    {
        var navigator = new ScreenNavigator(context, Screenplay.Factory(context, startDate));
        window.Host.Follow(navigator, screen => ScreenViews.For(screen, context));
        // Each screen applied its theme as it started: the dialogs and the window's edge follow it.
        navigator.ScreenChanged += () =>
        {
            if (CurrentPaint(context) is { } paint)
                window.Host.Look = new PageLook(paint);
        };
        navigator.Open(ScreenNames.Day);
        return navigator;
    }

    /// <summary>
    /// The notices check, made when the day screen, the first screen of a run, starts; a notice is shown
    /// over whatever screen is up when it arrives.
    /// </summary>
    public static WebTextFileChecker StartNotices(MainWindow window, KorvalisContext context, ScreenNavigator navigator, ITextDownloader downloader)
    {
        var checker = new WebTextFileChecker(context, downloader);
        checker.NoticeShown += notice => window.Host.Open(notice, CurrentPaint(context) is { } paint ? new PanelScene(paint) : null);
        if (navigator.Current is DayScreen)
        {
            checker.ScreenStarted();
            return checker;
        }
        void DayScreenStarted()
        {
            if (navigator.Current is not DayScreen)
                return;
            navigator.ScreenChanged -= DayScreenStarted;
            checker.ScreenStarted();
        }
        navigator.ScreenChanged += DayScreenStarted;
        return checker;
    }

    // The theme the screens were last painted with; none before any screen applied one.
    private static ThemePaint? CurrentPaint(KorvalisContext context)
    {
        var table = context.Run.ColorTheme;
        return table.Themes[table.CurrentTheme] is { } theme ? ThemeApplier.Paint(theme) : null;
    }

    public void Dispose()
    {
        driver.Dispose();
        Scheduler.StopAll();
        // After the tasks stop, so that no check is cut short by a closed client.
        downloader.Dispose();
    }
}
