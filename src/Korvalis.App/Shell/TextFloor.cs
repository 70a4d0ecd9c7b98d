using Avalonia;
using Avalonia.Controls;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>Keeps a reading text at least <see cref="ScreenText.SmallestPixels"/> high on the screen, whatever the window's size.</summary>
public static class TextFloor
{
    /// <summary>Device pixels per layout unit where <paramref name="visual"/> is drawn; 0 before it is in a window.</summary>
    public static double PixelsPerUnit(Visual visual) =>
        TopLevel.GetTopLevel(visual) is { } top && visual.TransformToVisual(top) is { } transform
            ? transform.M11 * top.RenderScaling
            : 0;

    /// <summary>The size to draw <paramref name="size"/> with in <paramref name="visual"/>.</summary>
    public static double Drawn(Visual visual, double size) => ScreenText.DrawnSize(size, PixelsPerUnit(visual));

    /// <summary>
    /// After every layout (a resized window rescales the page) <paramref name="apply"/> gets the size to draw
    /// <paramref name="text"/> with, when it differs from the one drawn.
    /// </summary>
    public static void Follow(TextBlock text, Func<double> wanted, Action<double> apply) =>
        text.LayoutUpdated += (_, _) =>
        {
            double drawn = Drawn(text, wanted());
            if (Math.Abs(drawn - text.FontSize) > 0.01)
                apply(drawn);
        };
}
