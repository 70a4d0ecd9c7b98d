using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Imaging;

namespace Korvalis.App.Appearance;

/// <summary>The papers of the pages: a glow from the upper middle to darker edges, and over it, for the dark paper, fibres and specks.</summary>
public static class PaperBrushes
{
    // The page's layout size: the texture is drawn for it and stretched with the page.
    private const double Width = PageParts.PageWidth;
    private const double Height = PageParts.PageHeight;

    /// <summary>The soft glow from the upper middle of the sheet to its edges.</summary>
    public static RadialGradientBrush Glow(Color centre, Color edge) => new()
    {
        GradientOrigin = new RelativePoint(0.5, 0.35, RelativeUnit.Relative),
        Center = new RelativePoint(0.5, 0.35, RelativeUnit.Relative),
        RadiusX = new RelativeScalar(0.9, RelativeUnit.Relative),
        RadiusY = new RelativeScalar(0.75, RelativeUnit.Relative),
        GradientStops = { new GradientStop(centre, 0), new GradientStop(edge, 1) },
    };

    private static readonly List<Action> Undrawn = [];

    /// <summary>
    /// Sheets are drawn only when <see cref="DrawUndrawnSheets"/> is called: the window's first frame, under
    /// its fade-in cover, does not wait for them. Set once, before the first page is made.
    /// </summary>
    public static bool DrawSheetsLater { get; set; }

    /// <summary>Draws the sheets left for later into their brushes.</summary>
    public static void DrawUndrawnSheets()
    {
        foreach (var draw in Undrawn.ToArray())
            draw();
        Undrawn.Clear();
    }

    /// <summary>
    /// A paper drawn in vectors: a soft glow from the upper middle to darker edges, long faint fibres
    /// and fine specks. A fixed seed keeps every page the same sheet. The sheet is drawn once into a
    /// bitmap, as its thousand strokes would cost a fade frame its time.
    /// </summary>
    public static IBrush Fibrous(Color centre, Color edge, Color fibre, int seed)
    {
        // A card smaller than the page shows a piece of the sheet, not a squeezed one.
        var brush = new ImageBrush { Stretch = Stretch.UniformToFill };
        try
        {
            void Draw() => brush.Source = PageBitmap(Sheet(centre, edge, fibre, seed));
            if (DrawSheetsLater)
                Undrawn.Add(Draw);
            else
                Draw();
            return brush;
        }
        catch (InvalidOperationException)
        {
            // No drawing platform (plain unit tests): the vectors themselves still paint.
            return new DrawingBrush
            {
                Drawing = Sheet(centre, edge, fibre, seed),
                Stretch = Stretch.UniformToFill,
                SourceRect = new RelativeRect(0, 0, Width, Height, RelativeUnit.Absolute),
            };
        }
    }

    private static RenderTargetBitmap PageBitmap(DrawingGroup sheet)
    {
        const double pixelsPerUnit = 2.0 / 3;
        var bitmap = new RenderTargetBitmap(new PixelSize((int)(Width * pixelsPerUnit), (int)(Height * pixelsPerUnit)),
            new Vector(96 * pixelsPerUnit, 96 * pixelsPerUnit));
        using (var context = bitmap.CreateDrawingContext())
            sheet.Draw(context);
        return bitmap;
    }

    private static DrawingGroup Sheet(Color centre, Color edge, Color fibre, int seed)
    {
        var random = new Random(seed);
        var sheet = new Rect(0, 0, Width, Height);
        var group = new DrawingGroup();
        group.Children.Add(new GeometryDrawing
        {
            Geometry = new RectangleGeometry(sheet),
            Brush = Glow(centre, edge),
        });
        // Two layers of fibres, few bright ones over many dim ones, read as depth.
        group.Children.Add(Fibres(random, 420, 30, 140, new Pen(new SolidColorBrush(fibre, 0.035), 2.2, lineCap: PenLineCap.Round)));
        group.Children.Add(Fibres(random, 160, 60, 220, new Pen(new SolidColorBrush(fibre, 0.06), 1.3, lineCap: PenLineCap.Round)));
        group.Children.Add(Specks(random, 900, new SolidColorBrush(fibre, 0.05)));
        group.Children.Add(Specks(random, 260, new SolidColorBrush(Colors.Black, 0.18)));
        return group;
    }

    private static GeometryDrawing Fibres(Random random, int count, double minLength, double maxLength, Pen pen)
    {
        var geometry = new StreamGeometry();
        using (var context = geometry.Open())
        {
            for (int i = 0; i < count; i++)
            {
                var start = new Point(random.NextDouble() * Width, random.NextDouble() * Height);
                // Fibres lie mostly along the sheet, as in laid paper.
                double angle = (random.NextDouble() - 0.5) * 0.9 + (random.Next(4) == 0 ? Math.PI / 2 : 0);
                double length = minLength + random.NextDouble() * (maxLength - minLength);
                var end = start + new Vector(Math.Cos(angle) * length, Math.Sin(angle) * length);
                var bend = new Point((start.X + end.X) / 2 + (random.NextDouble() - 0.5) * length * 0.4,
                    (start.Y + end.Y) / 2 + (random.NextDouble() - 0.5) * length * 0.4);
                context.BeginFigure(start, isFilled: false);
                context.QuadraticBezierTo(bend, end);
                context.EndFigure(isClosed: false);
            }
        }
        return new GeometryDrawing { Geometry = geometry, Pen = pen };
    }

    private static GeometryDrawing Specks(Random random, int count, IBrush brush)
    {
        var geometry = new StreamGeometry();
        using (var context = geometry.Open())
        {
            for (int i = 0; i < count; i++)
            {
                var centre = new Point(random.NextDouble() * Width, random.NextDouble() * Height);
                double radius = 0.8 + random.NextDouble() * 2.2;
                // A speck is a small diamond: cheaper than an ellipse and the same at this size.
                context.BeginFigure(centre + new Vector(radius, 0), isFilled: true);
                context.LineTo(centre + new Vector(0, radius));
                context.LineTo(centre + new Vector(-radius, 0));
                context.LineTo(centre + new Vector(0, -radius));
                context.EndFigure(isClosed: true);
            }
        }
        return new GeometryDrawing { Geometry = geometry, Brush = brush };
    }
}
