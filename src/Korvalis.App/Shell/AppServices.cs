using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>The program's services for one run, wired together.</summary>
public sealed class AppServices : IDisposable
{
    private readonly FrameDriver driver;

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

    public static AppServices Create(StartOptions options, Action quit, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var log = new FileLog(Path.Combine(UserFolders.StateDirectory(env), "korvalis.log"));
        var preferences = PreferencesStore.Open(UserFolders.ConfigDirectory(env), log);
        var folder = options.ChooseResourcesFolder(preferences, env);
        var resources = new FolderTextResources(folder, log);
        log.Write($"Start; resources in {resources.Root}");
        if (!Directory.Exists(resources.Root))
            log.Write($"Resources folder missing: {resources.Root}");
        foreach (var problem in options.Problems)
            log.Write(problem);
        var scheduler = new FrameScheduler(log);
        var platform = new DesktopPlatform(log, new ProcessLauncher(log), quit);
        var context = new KorvalisContext(SystemClock.Instance, preferences, resources, log, scheduler, platform, new RunState());
        return new AppServices(options, context, scheduler, platform);
    }

    /// <summary>The navigator of the window's screens, once the window exists.</summary>
    public ScreenNavigator? Navigator { get; private set; }

    /// <summary>The window with the first screen, its frames running.</summary>
    public MainWindow CreateMainWindow()
    {
        var window = new MainWindow();
        WindowPlacement.Apply(window, Context.Preferences);
        Platform.Attach(window);
        Navigator = StartScreens(window, Context, Options.StartDate);
        window.Closed += (_, _) => Dispose();
        driver.Start();
        return window;
    }

    /// <summary>Lets one navigator drive the window's screens and opens the day screen.</summary>
    public static ScreenNavigator StartScreens(MainWindow window, KorvalisContext context, DateOnly? startDate)
    {
        var navigator = new ScreenNavigator(context, Screenplay.Factory(context, startDate));
        window.Host.Follow(navigator, screen => ScreenViews.For(screen, context));
        navigator.Open(ScreenNames.Main);
        return navigator;
    }

    public void Dispose()
    {
        driver.Dispose();
        Scheduler.StopAll();
    }
}
