using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Korvalis.App.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Day;

/// <summary>A person's keys and clicks on the running shell.</summary>
public static class ShellInput
{
    /// <summary>A shell on Wednesday 10 January 2024 whose content pack holds the saints of the fixture.</summary>
    public static RunningShell WithSaints(int? theme = null)
    {
        var shell = new RunningShell();
        SaintsFixture.Add(shell.World.Resources);
        if (theme is { } index)
            shell.World.Preferences.SetInt(StoredKeys.CurrentColorTheme, index);
        // The day screen reads the saints when it starts: start it again over the filled pack.
        shell.Navigator.Restart(Korvalis.Core.Shell.ScreenNames.Day);
        shell.Settle();
        return shell;
    }

    public static DayScreenView Day(this RunningShell shell) => Assert.IsType<DayScreenView>(shell.Screen);

    public static void Key(this RunningShell shell, PhysicalKey key, RawInputModifiers modifiers = RawInputModifiers.None)
    {
        shell.Window.KeyPressQwerty(key, modifiers);
        shell.Window.KeyReleaseQwerty(key, modifiers);
    }

    public static void Keys(this RunningShell shell, params string[] keys)
    {
        foreach (var key in keys)
            shell.Key(Enum.Parse<PhysicalKey>(key));
    }

    /// <summary>The window point of a point of the 1080 × 1920 page.</summary>
    public static Point PagePoint(this RunningShell shell, double x, double y)
    {
        shell.Layout();
        return shell.Screen!.TranslatePoint(new Point(x, y), shell.Window)!.Value;
    }

    /// <summary>A real mouse click in the middle of <paramref name="control"/>.</summary>
    public static void ClickOn(this RunningShell shell, Control control)
    {
        shell.Layout();
        // Pointer hit tests run on the drawn frame.
        shell.Window.CaptureRenderedFrame()?.Dispose();
        var centre = control.TranslatePoint(new Point(control.Bounds.Width / 2, control.Bounds.Height / 2), shell.Window)!.Value;
        shell.Window.MouseDown(centre, MouseButton.Left);
        shell.Window.MouseUp(centre, MouseButton.Left);
    }

    public static void ClickAt(this RunningShell shell, Point point)
    {
        shell.Layout();
        shell.Window.CaptureRenderedFrame()?.Dispose();
        shell.Window.MouseDown(point, MouseButton.Left);
        shell.Window.MouseUp(point, MouseButton.Left);
    }

    public static Button Named(this RunningShell shell, string name) =>
        shell.Buttons().Single(b => b.Name == name);

    public static T? Panel<T>(this RunningShell shell) where T : Control =>
        shell.Window.Host.Panels.OfType<T>().SingleOrDefault();

    public static IEnumerable<T> Find<T>(this Control root) => root.GetVisualDescendants().OfType<T>();
}
