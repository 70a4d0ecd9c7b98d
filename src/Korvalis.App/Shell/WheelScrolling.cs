using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Korvalis.App.Shell;

/// <summary>
/// One notch of the mouse wheel moves a scroll view by about three lines of its text, on every screen and in
/// every dialog. The pages are laid out large and scaled down, so the scroll view's own step (a fixed number
/// of layout units) would crawl on a small window.
/// </summary>
public static class WheelScrolling
{
    public const double LinesPerNotch = 3;

    /// <summary>A line of the lists and the dialogs' texts, in layout units (text of 44-50 units).</summary>
    public const double ListLine = 60;

    /// <summary>A line of a text set in <paramref name="fontSize"/>.</summary>
    public static double LineOf(double fontSize) => fontSize * 1.2;

    /// <summary>
    /// The wheel over <paramref name="scroll"/> scrolls it by three lines of <paramref name="line"/>; over
    /// <paramref name="source"/> (a whole page) when given. <paramref name="enabled"/> can leave the wheel alone.
    /// </summary>
    public static void Attach(ScrollViewer scroll, Func<double> line, Control? source = null, Func<bool>? enabled = null) =>
        (source ?? scroll).AddHandler(InputElement.PointerWheelChangedEvent, (_, e) =>
        {
            if (e.Handled || enabled?.Invoke() == false)
                return;
            Scroll(scroll, e.Delta.Y, line());
            e.Handled = true;
        }, RoutingStrategies.Tunnel);

    public static void Attach(ScrollViewer scroll, double line = ListLine) => Attach(scroll, () => line);

    /// <summary>Moves <paramref name="scroll"/> by <paramref name="notches"/> (positive: up), within its range.</summary>
    public static void Scroll(ScrollViewer scroll, double notches, double line)
    {
        double range = Math.Max(0, scroll.Extent.Height - scroll.Viewport.Height);
        double y = Math.Clamp(scroll.Offset.Y - notches * LinesPerNotch * line, 0, range);
        scroll.Offset = new Vector(scroll.Offset.X, y);
    }
}
