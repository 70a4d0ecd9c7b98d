using Avalonia;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Styling;
using Avalonia.Themes.Fluent;
using Avalonia.Threading;
using Korvalis.App.Shell;
using Korvalis.Calendar.Resources;
using Korvalis.Core.Shell;

namespace Korvalis.Bench.Window;

/// <summary>The application the headless window runs in: the program's own theme, drawn by Skia.</summary>
public sealed class BenchApp : Application
{
    public override void Initialize()
    {
        RequestedThemeVariant = ThemeVariant.Light;
        Styles.Add(new FluentTheme());
    }
}

/// <summary>
/// The program's window drawn headlessly by Skia, on the shipped content pack and a fresh configuration
/// (the default dark theme), at Wednesday 10 January 2024; its frames are driven by hand.
/// </summary>
public sealed class HeadlessWindow
{
    private static bool started;
    private double time;

    public HeadlessWindow(double width, double height)
    {
        Start();
        Scheduler = new FrameScheduler();
        Context = new KorvalisContext(new FixedClock(new DateTime(2024, 1, 10, 10, 0, 0)), new PreferencesStore(),
            new FolderTextResources(ResourcesFolder()), new MemoryLog(), Scheduler, new QuietPlatform(), new RunState());
        Window = new MainWindow { Width = width, Height = height };
        Window.Show();
        Navigator = AppServices.StartScreens(Window, Context, new DateOnly(2024, 1, 10));
        Settle();
    }

    public MainWindow Window { get; }
    public KorvalisContext Context { get; }
    public FrameScheduler Scheduler { get; }
    public ScreenNavigator Navigator { get; }

    /// <summary>Avalonia on this thread, once a process.</summary>
    public static void Start()
    {
        if (started)
            return;
        started = true;
        AppBuilder.Configure<BenchApp>().UseSkia().UseHarfBuzz()
            .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false })
            .SetupWithoutStarting();
    }

    /// <summary>One frame of the program's tasks, its layout and its drawing.</summary>
    public void Frame()
    {
        time += 1 / FrameScheduler.FramesPerSecond;
        Scheduler.BeginFrame(time);
        Dispatcher.UIThread.RunJobs();
        Scheduler.EndFrame();
        Draw();
    }

    /// <summary>Lays out and draws what changed, as the render timer's tick does.</summary>
    public static void Draw()
    {
        Dispatcher.UIThread.RunJobs();
        AvaloniaHeadlessPlatform.ForceRenderTimerTick();
    }

    public void Settle()
    {
        for (int i = 0; i < 120 && (Navigator.IsSwitching || Navigator.CoverOpacity != 0); i++)
            Frame();
        Frame();
    }

    public void GoTo(string screen)
    {
        Navigator.SwitchTo(screen);
        Settle();
    }

    public void Key(Key key, PhysicalKey physical)
    {
        Window.KeyPress(key, RawInputModifiers.None, physical, null);
        Window.KeyRelease(key, RawInputModifiers.None, physical, null);
    }

    /// <summary>The repository's own content pack, found upwards from the program's folder.</summary>
    public static string ResourcesFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "resources", "Keimena")))
            folder = folder.Parent;
        return folder is null
            ? throw new InvalidOperationException("resources/ not found above " + AppContext.BaseDirectory)
            : Path.Combine(folder.FullName, "resources");
    }

    internal sealed class QuietPlatform : IPlatform
    {
        public void SetClipboardText(string text) { }
        public void OpenAddress(string address) { }
        public void ShowToast(string message) { }
        public void Quit() { }
        public void KeepDisplayAwake(bool awake) { }
    }
}
