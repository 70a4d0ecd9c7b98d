namespace Korvalis.Core.Shell;

/// <summary>
/// The smallest text the reading screens draw: the stored type size may go lower (its own rule), but on a small
/// window the scaled-down page would draw it too small to read.
/// </summary>
public static class ScreenText
{
    /// <summary>The smallest text on the screen, in device pixels.</summary>
    public const double SmallestPixels = 10;

    /// <summary>
    /// The size in layout units to draw a text of <paramref name="size"/> at <paramref name="pixelsPerUnit"/>
    /// device pixels per layout unit; the size itself while the page's scale is not known.
    /// </summary>
    public static double DrawnSize(double size, double pixelsPerUnit) =>
        pixelsPerUnit > 0 ? Math.Max(size, SmallestPixels / pixelsPerUnit) : size;
}
