/*
 * Draws a cross in a ring once, then shows its turn by changing only the horizontal scale of the
 * finished picture. The angle belongs to the LoadingScreen; this view reads it and never advances
 * it. Entering the visual tree starts a frame task that copies the angle into the shared
 * transform, and leaving the tree stops it.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Shapes;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>The loading screen: a cross in a ring that turns about its vertical axis while it is shown.</summary>
public sealed class LoadingView : UserControl
{
    public const double PictureSize = 440;

    private readonly IFrameScheduler scheduler;
    private readonly ScaleTransform turn = new();
    /// <summary>
    /// Set only while the view is in the visual tree.
    /// </summary>
    private FrameTask? follow;

    public LoadingView(LoadingScreen screen, IFrameScheduler scheduler)
    {
        Screen = screen;
        this.scheduler = scheduler;
        Picture = new Canvas
        {
            Width = PictureSize,
            Height = PictureSize,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            RenderTransform = turn,
            RenderTransformOrigin = RelativePoint.Center,
        };
        Draw(Picture);
        PageParts.Dress(this, Picture);
        // Sets the scale at once, so the picture already matches the screen's angle before the
        // first frame task runs.
        ShowTurn();
    }

    public LoadingScreen Screen { get; }

    public Canvas Picture { get; }

    /// <summary>The horizontal scale that shows the turn: a picture turned by θ about its vertical axis is cos θ wide.</summary>
    public static double TurnScale(double degrees) => Math.Cos(degrees * Math.PI / 180.0);

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        // Stops any task still held, so that two never drive the same transform.
        follow?.Stop();
        follow = scheduler.Start(EveryFrame());
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        follow?.Stop();
        follow = null;
        base.OnDetachedFromVisualTree(e);
    }

    /// <summary>
    /// Has no end of its own: it hands control back to the scheduler after each update and runs
    /// until the task is stopped.
    /// </summary>
    private IEnumerable<FrameWait?> EveryFrame()
    {
        while (true)
        {
            ShowTurn();
            yield return null;
        }
    }

    /// <summary>
    /// At 0° the scale is 1, at 60° it is 0.5, at 90° the picture is edge-on with no width, and at
    /// 180° it is -1, which shows it mirrored, as from behind.
    /// </summary>
    private void ShowTurn() => turn.ScaleX = TurnScale(Screen.RotationDegrees);

    private static void Draw(Canvas canvas)
    {
        // Works out to 220. The arm's path below is formatted in the current culture, so its
        // coordinates need to stay whole numbers: a decimal comma would be read as a separator.
        const double centre = PictureSize / 2;
        canvas.Children.Add(Ring(centre - 12, 18, PagePalette.Light.TitleBrush));
        canvas.Children.Add(Ring(centre - 42, 4, PagePalette.Light.GoldBrush));
        // Four flared arms drawn from the centre, each the top arm turned by a quarter.
        var arm = Geometry.Parse($"M {centre},{centre} L {centre - 22},{centre - 60} L {centre - 58},{centre - 158} Q {centre},{centre - 140} {centre + 58},{centre - 158} L {centre + 22},{centre - 60} Z");
        for (int quarter = 0; quarter < 4; quarter++)
        {
            // The origin is the canvas corner, so the rotation centre (220, 220) is measured from
            // there and not from the middle of the shape. Quarter 1 turns the top arm by 90° into
            // the right one.
            canvas.Children.Add(new Avalonia.Controls.Shapes.Path
            {
                Data = arm,
                Fill = PagePalette.Light.TitleBrush,
                Stroke = PagePalette.Light.GoldBrush,
                StrokeThickness = 3,
                StrokeJoin = PenLineJoin.Round,
                RenderTransform = new RotateTransform(90 * quarter, centre, centre),
                RenderTransformOrigin = new RelativePoint(0, 0, RelativeUnit.Absolute),
            });
        }
        // Added last, to cover the point where the four arms meet; 29 is half its width.
        var boss = new Ellipse { Width = 58, Height = 58, Fill = PagePalette.Light.GoldBrush, Stroke = PagePalette.Light.TitleBrush, StrokeThickness = 4 };
        Canvas.SetLeft(boss, centre - 29);
        Canvas.SetTop(boss, centre - 29);
        canvas.Children.Add(boss);
    }

    /// <summary>
    /// The radius reaches the outer edge of the stroke, which grows inwards: radius 208 with
    /// thickness 18 covers 190 to 208 and leaves 12 units to the picture's edge.
    /// </summary>
    private static Ellipse Ring(double radius, double thickness, IBrush brush)
    {
        var ring = new Ellipse { Width = 2 * radius, Height = 2 * radius, Stroke = brush, StrokeThickness = thickness };
        Canvas.SetLeft(ring, PictureSize / 2 - radius);
        Canvas.SetTop(ring, PictureSize / 2 - radius);
        return ring;
    }
}
