/*
 * Builds small illustrations as fresh Avalonia canvases on each call, with no image files. Picture
 * picks one of four builders by name; two of them draw the hand through AddHand, the other two lay
 * text or bars on a white card, and Hand gives the hand alone at a chosen height. Shapes go in
 * through Put in painting order, so a later one covers an earlier one. Accent colours come from
 * the caller's PageLook, while skin, sleeve and ink tones are fixed here.
 */
using Avalonia.Controls;
using Avalonia.Controls.Shapes;
using Path = Avalonia.Controls.Shapes.Path;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;

namespace Korvalis.App.Day;

/// <summary>The pictures of the help overlays, drawn as vector shapes.</summary>
public static class HelpPictures
{
    /// <summary>
    /// The frame of the hand pictures and of the empty box. The card pictures are Width − 20 = 240
    /// wide, the 220 card with 10 on either side. Shapes stand at fixed coordinates, so a change
    /// here does not scale them.
    /// </summary>
    public const double Width = 260;
    public const double Height = 350;

    /// <summary>
    /// The same four strings stand again in the switch of Picture and nothing ties the two: a name
    /// added only here would draw the empty box.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["swipe", "tap", "dateImage", "agioiImage"];

    private static readonly IBrush Skin = new SolidColorBrush(Color.FromRgb(0xF4, 0xD9, 0xB8));
    private static readonly IBrush SkinLine = new SolidColorBrush(Color.FromRgb(0x5A, 0x3A, 0x22));

    // A right hand, index finger up, in a 200 × 280 box.
    private const string HandOutline =
        "M 78,128 L 78,34 C 78,12 112,12 112,34 L 112,104 C 114,92 140,92 142,108 C 146,98 170,100 170,118 " +
        "C 176,110 196,116 194,134 L 192,190 C 190,226 166,246 130,246 L 104,246 C 78,246 62,232 52,212 " +
        "L 26,166 C 18,148 36,136 48,148 L 78,172 Z";

    private const string HandCreases = "M 142,108 L 142,138 M 170,118 L 170,142 M 112,104 L 112,132";

    /// <summary>The picture of that name; an empty box for a name it does not know.</summary>
    public static Control Picture(string name, PageLook look) => name switch
    {
        "swipe" => Swipe(look),
        "tap" => Tap(look),
        "dateImage" => DateLeaf(look),
        "agioiImage" => SaintsList(look),
        _ => new Canvas { Width = Width, Height = Height },
    };

    /// <summary>The hand alone, its finger pointing up, scaled to <paramref name="height"/>.</summary>
    public static Control Hand(double height)
    {
        // The sleeve ends at 244 + 34 = 278, inside the 282. The Viewbox takes the same 200 : 282
        // ratio, so the uniform stretch leaves no spare border: height 141 gives width 100.
        var canvas = new Canvas { Width = 200, Height = 282 };
        AddHand(canvas, 0, 0);
        return new Viewbox { Height = height, Width = height * 200 / 282, Stretch = Stretch.Uniform, Child = canvas };
    }

    private static void AddHand(Canvas canvas, double left, double top)
    {
        // The sleeve goes in first so that the hand, whose outline reaches down to 246, covers its
        // top edge at 244.
        var sleeve = new Rectangle
        {
            Width = 116,
            Height = 34,
            RadiusX = 6,
            RadiusY = 6,
            Fill = new SolidColorBrush(Color.FromRgb(0x7A, 0x16, 0x12)),
            Stroke = SkinLine,
            StrokeThickness = 5,
        };
        Put(canvas, sleeve, left + 62, top + 244);
        Put(canvas, new Path
        {
            Data = Geometry.Parse(HandOutline),
            Fill = Skin,
            Stroke = SkinLine,
            StrokeThickness = 6,
            StrokeJoin = PenLineJoin.Round,
        }, left, top);
        Put(canvas, new Path
        {
            Data = Geometry.Parse(HandCreases),
            Stroke = SkinLine,
            StrokeThickness = 4,
            StrokeLineCap = PenLineCap.Round,
        }, left, top);
    }

    private static Canvas Swipe(PageLook look)
    {
        var canvas = new Canvas { Width = Width, Height = Height };
        // A double-headed arrow over the fingertip: left or right.
        Put(canvas, new Path
        {
            Data = Geometry.Parse("M 20,40 L 240,40 M 52,14 L 20,40 L 52,66 M 208,14 L 240,40 L 208,66"),
            Stroke = look.Chrome,
            StrokeThickness = 10,
            StrokeLineCap = PenLineCap.Round,
            StrokeJoin = PenLineJoin.Round,
        }, 0, 0);
        // The finger is centred on x = 95 in the hand's own box, so it stands at 36 + 95 = 131
        // here. Its tip comes to about y = 78, just below the arrow heads, which end at 66.
        AddHand(canvas, 36, 60);
        return canvas;
    }

    private static Canvas Tap(PageLook look)
    {
        var canvas = new Canvas { Width = Width, Height = Height };
        // Rings round the fingertip: the touch.
        foreach (var (radius, opacity) in new[] { (30.0, 0.9), (50.0, 0.55), (70.0, 0.3) })
        {
            // Subtracting the radius keeps the rings on one centre, (131, 96): radius 30 gives a
            // box of 60 at (101, 66). That centre depends on the hand's offset of 36, 60 below, so
            // the two must move together.
            Put(canvas, new Ellipse
            {
                Width = 2 * radius,
                Height = 2 * radius,
                Stroke = look.Chrome,
                StrokeThickness = 7,
                Opacity = opacity,
            }, 131 - radius, 96 - radius);
        }
        AddHand(canvas, 36, 60);
        return canvas;
    }

    // The white card both pictures are drawn on.
    private static Rectangle Card(PageLook look) => new()
    {
        Width = 220,
        Height = 270,
        RadiusX = 22,
        RadiusY = 22,
        Fill = Brushes.White,
        Stroke = look.Chrome,
        StrokeThickness = 5,
    };

    // A calendar leaf: the weekday band, the day in large figures, the month.
    private static Control DateLeaf(PageLook look)
    {
        var canvas = new Canvas { Width = Width - 20, Height = Height };
        Put(canvas, Card(look), 10, 15);
        // This path is already in canvas coordinates, hence 0, 0. Its upper corners curve over 22
        // units, from 10 to 32, to match the card's radius.
        Put(canvas, new Path
        {
            Data = Geometry.Parse("M 10,80 L 10,37 C 10,25 20,15 32,15 L 208,15 C 220,15 230,25 230,37 L 230,80 Z"),
            Fill = look.Chrome,
        }, 0, 0);
        Put(canvas, Label("Τετάρτη", 34, Brushes.White, 220), 10, 27);
        Put(canvas, Label("10", 110, new SolidColorBrush(Color.FromRgb(0x7A, 0x16, 0x12)), 220, FontWeight.Bold), 10, 82);
        Put(canvas, Label("Ἰανουαρίου", 30, new SolidColorBrush(Color.FromRgb(0x2E, 0x22, 0x18)), 220), 10, 222);
        return canvas;
    }

    // A list of saints: a haloed head before the first line, grey lines for the others.
    private static Control SaintsList(PageLook look)
    {
        var canvas = new Canvas { Width = Width - 20, Height = Height };
        Put(canvas, Card(look), 10, 15);
        Put(canvas, new Ellipse { Width = 70, Height = 70, Fill = new SolidColorBrush(Color.FromRgb(0xE8, 0xC5, 0x6A)) }, 30, 40);
        // The head shares the halo's centre: 30 + 35 = 45 + 20 = 65 across and 40 + 35 = 55 + 20 =
        // 75 down.
        Put(canvas, new Ellipse { Width = 40, Height = 40, Fill = Skin, Stroke = SkinLine, StrokeThickness = 3 }, 45, 55);
        Put(canvas, new Path
        {
            Data = Geometry.Parse("M 40,112 C 40,92 90,92 90,112 Z"),
            Fill = new SolidColorBrush(Color.FromRgb(0x7A, 0x16, 0x12)),
        }, 0, 0);
        var ink = new SolidColorBrush(Color.FromRgb(0x78, 0x00, 0x00));
        var grey = new SolidColorBrush(Color.FromRgb(0xB8, 0xAE, 0xA0));
        Put(canvas, Bar(100, 12, ink), 110, 58);
        Put(canvas, Bar(80, 12, ink), 110, 82);
        foreach (var (top, width) in new[] { (140.0, 180.0), (170.0, 150.0), (210.0, 180.0), (240.0, 120.0) })
            Put(canvas, Bar(width, 12, grey), 30, top);
        // The tapped line is underlined.
        Put(canvas, Bar(190, 5, look.Chrome), 25, 118);
        return canvas;
    }

    /// <summary>
    /// A corner radius of half the height gives the bar fully round ends.
    /// </summary>
    private static Rectangle Bar(double width, double height, IBrush fill) =>
        new() { Width = width, Height = height, RadiusX = height / 2, RadiusY = height / 2, Fill = fill };

    private static TextBlock Label(string text, double size, IBrush brush, double width, FontWeight weight = FontWeight.SemiBold) => new()
    {
        Text = text,
        Width = width,
        FontSize = size,
        FontWeight = weight,
        FontFamily = UiFonts.Serif,
        Foreground = brush,
        TextAlignment = TextAlignment.Center,
    };

    /// <summary>
    /// The control must be newly made, since Avalonia allows it a single parent.
    /// </summary>
    private static void Put(Canvas canvas, Control control, double left, double top)
    {
        Canvas.SetLeft(control, left);
        Canvas.SetTop(control, top);
        canvas.Children.Add(control);
    }
}
