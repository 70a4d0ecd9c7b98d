using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Korvalis.App.Shell;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests;

/// <summary>The program's window with its screens, on the test world, its frames driven by hand at 30 a second.</summary>
public sealed class RunningShell
{
    public const double FrameSeconds = 1 / FrameScheduler.FramesPerSecond;

    public RunningShell(DateOnly? startDate = null, double width = 420, double height = 740)
    {
        Context = World.Context();
        Window = new MainWindow { Width = width, Height = height };
        Window.Show();
        Navigator = AppServices.StartScreens(Window, Context, startDate);
    }

    public TestWorld World { get; } = new();
    public KorvalisContext Context { get; }
    public MainWindow Window { get; }
    public ScreenNavigator Navigator { get; }
    public double Time { get; private set; }

    public Control? Screen => Window.Screen;

    public double Cover => Window.Host.Cover.Opacity;

    public void Frame()
    {
        Time += FrameSeconds;
        World.Scheduler.BeginFrame(Time);
        Dispatcher.UIThread.RunJobs();
        World.Scheduler.EndFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Frames for <paramref name="seconds"/>.</summary>
    public void Wait(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Frames until no switch or fade runs; fails after two seconds of frames.</summary>
    public void Settle()
    {
        for (int i = 0; i < 60; i++)
        {
            if (!Navigator.IsSwitching && Navigator.CoverOpacity == 0)
                return;
            Frame();
        }
        throw new InvalidOperationException("The screens did not settle");
    }

    public void GoTo(string screen)
    {
        Navigator.SwitchTo(screen);
        Settle();
    }

    public void Escape()
    {
        Window.KeyPressQwerty(PhysicalKey.Escape, RawInputModifiers.None);
        Window.KeyReleaseQwerty(PhysicalKey.Escape, RawInputModifiers.None);
    }

    /// <summary>Lays out what was added since the last frame, as the next render would.</summary>
    public void Layout()
    {
        Dispatcher.UIThread.RunJobs();
        Window.UpdateLayout();
    }

    public List<string> Texts()
    {
        Layout();
        return VisualText.Visible(Window);
    }

    public List<Button> Buttons(Control? root = null)
    {
        Layout();
        return (root ?? Window).GetVisualDescendants().OfType<Button>().Where(b => b.IsEffectivelyVisible).ToList();
    }

    public static string Caption(Button button) =>
        button.Content is TextBlock text ? VisualText.TextOf(text) : button.Content?.ToString() ?? "";

    public void Click(string caption) =>
        Buttons().Single(b => Caption(b) == caption).RaiseEvent(new Avalonia.Interactivity.RoutedEventArgs(Button.ClickEvent));

    /// <summary>A real mouse click in the middle of the button (it takes the focus, as a person's click does).</summary>
    public void Tap(string caption)
    {
        var button = Buttons().Single(b => Caption(b) == caption);
        // Pointer hit tests run on the drawn frame.
        Window.CaptureRenderedFrame()?.Dispose();
        var centre = button.TranslatePoint(new Point(button.Bounds.Width / 2, button.Bounds.Height / 2), Window)!.Value;
        Window.MouseDown(centre, MouseButton.Left);
        Window.MouseUp(centre, MouseButton.Left);
    }

    public IEnumerable<string> Toasts => World.Platform.Calls.Where(c => c.StartsWith("toast ", StringComparison.Ordinal));

    public int Quits => World.Platform.Calls.Count(c => c == "quit");
}
