namespace Korvalis.Core.Shell;

/// <summary>
/// The one way screens switch: the target is stored under "NextLevel", the cover fades to white, the
/// loading screen comes up, builds the target and hands over, and the target fades in.
/// </summary>
public sealed class ScreenNavigator
{

    private readonly KorvalisContext context;
    private readonly Func<string, ScreenNavigator, IScreen> createScreen;
    private FrameTask? fadeOut;
    private FrameTask? fadeIn;
    private FrameTask? loader;

    /// <param name="createScreen">Builds a screen's state by name (not yet started).</param>
    public ScreenNavigator(KorvalisContext context, Func<string, ScreenNavigator, IScreen> createScreen)
    {
        this.context = context;
        this.createScreen = createScreen;
    }

    /// <summary>Raised when another screen is shown.</summary>
    public event Action? ScreenChanged;

    /// <summary>Raised when the cover's opacity changes.</summary>
    public event Action? CoverChanged;

    public IScreen? Current { get; private set; }

    /// <summary>Opacity of the current screen's white cover, 0-1.</summary>
    public float CoverOpacity { get; private set; }

    public bool IsSwitching => fadeOut is { IsRunning: true } || loader is { IsRunning: true };

    /// <summary>Shows a screen at once (the program's first screen), then fades it in.</summary>
    public void Open(string name) => Show(Build(name));

    /// <summary>Fades the current screen out and switches to <paramref name="screenName"/> through the loading screen.</summary>
    public void SwitchTo(string screenName)
    {
        if (IsSwitching)
            return;
        context.Preferences.SetString(StoredKeys.NextScreen, screenName);
        fadeIn?.Stop();
        fadeOut = context.Scheduler.Start(Fade.Out(SetCover, () =>
        {
            var loading = new LoadingScreen();
            Show(loading);
            loader = context.Scheduler.Start(Load(loading));
        }));
    }

    /// <summary>Replaces the current screen by a new one of the same name, without fade or loading screen.</summary>
    public void Restart(string name)
    {
        if (IsSwitching)
            return;
        var screen = createScreen(name, this);
        screen.Start();
        fadeIn?.Stop();
        Current = screen;
        SetCover(0f);
        ScreenChanged?.Invoke();
    }

    private IEnumerable<FrameWait?> Load(LoadingScreen loading)
    {
        var target = context.Preferences.HasKey(StoredKeys.NextScreen)
            ? context.Preferences.GetString(StoredKeys.NextScreen)
            : ScreenNames.Day;
        // Let the loading screen be drawn before the target is built.
        double last = context.Scheduler.Time;
        yield return null;
        loading.Rotate(context.Scheduler.Time - last);
        IScreen screen;
        try
        {
            screen = Build(target);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            context.Log.Write($"Screen {target} failed to start: {e}");
            screen = Build(ScreenNames.Day);
        }
        Show(screen);
    }

    private IScreen Build(string name)
    {
        var screen = createScreen(ScreenNames.All.Contains(name) ? name : ScreenNames.Day, this);
        screen.Start();
        return screen;
    }

    private void Show(IScreen screen)
    {
        Current = screen;
        fadeIn?.Stop();
        if (screen.FadeInStart > 0f)
            fadeIn = context.Scheduler.Start(Fade.In(screen.FadeInStart, SetCover));
        else
            SetCover(0f);
        ScreenChanged?.Invoke();
    }

    private void SetCover(float opacity)
    {
        CoverOpacity = Math.Clamp(opacity, 0f, 1f);
        CoverChanged?.Invoke();
    }
}
