using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Korvalis.App.Appearance;

/// <summary>The pictures drawn on buttons.</summary>
public enum ButtonPicture
{
    Back,
    Forward,
    Close,
    Menu,
    Check,
}

/// <summary>
/// Button pictures drawn as strokes on a 48 × 48 grid: dark ink for light themes and light ink for dark
/// ones, so that a picture always stands out from its paper.
/// </summary>
public static class ButtonPictures
{
    private const double Grid = 48;
    private static readonly Dictionary<(ButtonPicture, bool), IImage> Cache = [];

    public static Geometry Shape(ButtonPicture picture) => Geometry.Parse(picture switch
    {
        ButtonPicture.Back => "M 28,10 L 14,24 L 28,38 M 15,24 L 38,24",
        ButtonPicture.Forward => "M 20,10 L 34,24 L 20,38 M 33,24 L 10,24",
        ButtonPicture.Close => "M 13,13 L 35,35 M 35,13 L 13,35",
        ButtonPicture.Menu => "M 10,14 L 38,14 M 10,24 L 38,24 M 10,34 L 38,34",
        ButtonPicture.Check => "M 10,25 L 20,35 L 38,13",
        _ => throw new ArgumentOutOfRangeException(nameof(picture)),
    });

    /// <summary>The picture for a light (<paramref name="dark"/> false) or a dark theme.</summary>
    public static IImage Image(ButtonPicture picture, bool dark)
    {
        if (Cache.TryGetValue((picture, dark), out var image))
            return image;
        var ink = PagePalette.For(dark).Ink;
        var drawing = new DrawingGroup
        {
            Children =
            {
                // An invisible square keeps every picture on the same grid, whatever its strokes span.
                new GeometryDrawing { Geometry = new RectangleGeometry(new Rect(0, 0, Grid, Grid)), Brush = Brushes.Transparent },
                new GeometryDrawing
                {
                    Geometry = Shape(picture),
                    Pen = new Pen(new SolidColorBrush(ink), 4.5, lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round),
                },
            },
        };
        image = new DrawingImage(drawing);
        Cache[(picture, dark)] = image;
        return image;
    }

    /// <summary>A round button with a picture; <see cref="ThemePainter"/> swaps the picture with the theme.</summary>
    public static Button Button(ButtonPicture picture, Action onClick, string tip, double size = 110)
    {
        var image = new Image { Source = Image(picture, dark: false), Width = size * 0.5, Height = size * 0.5 };
        ThemePainter.SetPicture(image, picture);
        return PageParts.RoundButton(image, tip, onClick, size);
    }
}
