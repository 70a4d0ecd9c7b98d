/*
 * Draws one help entry at a time as a bubble with an arrow on a canvas of the page's layout size.
 * The constructor builds the controls once, and Redraw places and fills them from Help.Shown.
 * Redraw runs when the view enters the visual tree and on each Help.Changed while it stays there.
 * The buttons only call into the BubbleHelp, and the caller's target function supplies the box the
 * arrow aims at.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Shapes;
using Path = Avalonia.Controls.Shapes.Path;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;

namespace Korvalis.App.Books;

/// <summary>
/// The help bubble over the screen. An entry's position is the bubble's top centre measured from the top
/// centre of the page with y growing upward, so it is mirrored here; its arrow leaves the corner the entry
/// names (0 bottom left, 1 bottom right, 2 top left, 3 top right) and points at the control described.
/// </summary>
public sealed class ReaderHelpView : UserControl
{
    public const string NextCaption = "Ἑπόμενο";
    public const string CloseCaption = "Κλείσιμο";

    /// <summary>
    /// Called on each redraw with the current help index, so the arrow follows the control's
    /// present box. Null means there is no box to point at, and Redraw then picks a direction of
    /// its own.
    /// </summary>
    private readonly Func<int, Rect?> target;
    /// <summary>
    /// The fixed size makes canvas coordinates equal page units, the units in which BubbleBox and
    /// target give their boxes.
    /// </summary>
    private readonly Canvas canvas = new() { Width = MainWindow.LayoutWidth, Height = MainWindow.LayoutHeight };
    private readonly TextBlock text;
    private readonly Path arrow;

    /// <param name="target">The box, in page units, of the control an entry describes.</param>
    public ReaderHelpView(BubbleHelp help, PageLook look, Func<int, Rect?> target)
    {
        Help = help;
        this.target = target;
        FontFamily = UiFonts.Serif;
        Background = look.Veil;

        text = new TextBlock
        {
            FontSize = 40,
            TextWrapping = TextWrapping.Wrap,
            TextAlignment = TextAlignment.Center,
            Foreground = look.Text,
            VerticalAlignment = VerticalAlignment.Center,
        };
        NextButton = look.Button(NextCaption, help.GoToNext, filled: true, width: 280, fontSize: 36);
        CloseButton = look.Button(CloseCaption, help.Close, filled: false, width: 280, fontSize: 36);
        foreach (var button in new[] { NextButton, CloseButton })
        {
            button.MinHeight = 84;
            button.Padding = new Thickness(16, 8);
        }
        var buttons = new StackPanel { Spacing = 16, Margin = new Thickness(0, 16, 0, 0), HorizontalAlignment = HorizontalAlignment.Center, Children = { NextButton, CloseButton } };
        // The buttons are docked at the bottom and the text, as last child, gets the rest of the
        // bubble, where it is centred vertically.
        var layout = new DockPanel { Children = { buttons, text } };
        DockPanel.SetDock(buttons, Dock.Bottom);
        Bubble = new Border
        {
            Background = look.Paper,
            BorderBrush = look.Chrome,
            BorderThickness = new Thickness(5),
            CornerRadius = new CornerRadius(40),
            Padding = new Thickness(28, 34),
            BoxShadow = PageLook.CardShadow,
            Child = layout,
        };
        arrow = new Path
        {
            Stroke = look.Chrome,
            Fill = look.Chrome,
            StrokeThickness = 10,
            StrokeLineCap = PenLineCap.Round,
            StrokeJoin = PenLineJoin.Round,
            IsHitTestVisible = false,
        };
        // Added before the bubble, so the bubble is painted over the arrow's start, which lies
        // inside its box.
        canvas.Children.Add(arrow);
        canvas.Children.Add(Bubble);
        Content = canvas;
    }

    public BubbleHelp Help { get; }
    public Border Bubble { get; }
    public Button NextButton { get; }
    public Button CloseButton { get; }
    public string ShownText => text.Text ?? "";

    /// <summary>Where the arrow starts and where it points, in page units.</summary>
    public (Point From, Point To) ArrowLine { get; private set; }

    /// <summary>The bubble's box in page units (y down).</summary>
    public static Rect BubbleBox(HelpBubble entry) => new(
        MainWindow.LayoutWidth / 2 + entry.Position.X - entry.Size.W / 2, -entry.Position.Y, entry.Size.W, entry.Size.H);

    /// <summary>
    /// Subscribing here rather than in the constructor ties the handler to the time on screen. The
    /// direct Redraw catches up with changes made while the view was detached.
    /// </summary>
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Help.Changed += Redraw;
        Redraw();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        // Pairs with the subscription on attach; without it the help object would keep this view
        // alive and redrawing, and attaching again would add a second handler.
        Help.Changed -= Redraw;
        base.OnDetachedFromVisualTree(e);
    }

    private void Redraw()
    {
        // With no entry to show, the last drawing is left as it is; hiding the view is not done
        // here.
        if (Help.Shown is not { } entry)
            return;
        var box = BubbleBox(entry);
        Canvas.SetLeft(Bubble, box.Left);
        Canvas.SetTop(Bubble, box.Top);
        Bubble.Width = box.Width;
        Bubble.Height = box.Height;
        text.Text = entry.Text;
        NextButton.IsVisible = Help.NextVisible;

        // The start is moved 60 sideways and 10 up or down into the box, clear of the rounded
        // corner. For a box with left 100 and bottom 500, arrow 0 starts at (160, 490). Values
        // other than 0, 1 and 2 count as top right.
        var corner = entry.Arrow switch
        {
            0 => box.BottomLeft + new Vector(60, -10),
            1 => box.BottomRight + new Vector(-60, -10),
            2 => box.TopLeft + new Vector(60, 10),
            _ => box.TopRight + new Vector(-60, 10),
        };
        // Without a target the arrow goes 120 straight away from the bubble, down for 0 and 1, up
        // for the others: from (160, 490) to (160, 610).
        var goal = target(Help.CurrentIndex)?.Center ?? corner + new Vector(0, entry.Arrow < 2 ? 120 : -120);
        // The head stops short of the control so that it stays visible.
        var along = goal - corner;
        // The minimum of 1 prevents a division by zero when the goal falls on the corner.
        double length = Math.Max(1, Math.Sqrt(along.X * along.X + along.Y * along.Y));
        var unit = along / length;
        // The gap is 60 but at most a third of the way, so a short arrow keeps some length. A
        // length of 300 stops 60 short; a length of 120 stops 40 short, which puts the tip at
        // (160, 570) in the example above.
        var tip = goal - unit * Math.Min(60, length / 3);
        ArrowLine = (corner, tip);
        // The direction turned by a quarter, used to spread the head 30 to each side of the shaft.
        var side = new Vector(-unit.Y, unit.X);
        var headBase = tip - unit * 46;
        // Two figures, because the shaft is an open line and the head a filled triangle. The shaft
        // ends at the head's base, so its thick round cap does not blunt the tip.
        arrow.Data = new PathGeometry
        {
            Figures =
            [
                new PathFigure { StartPoint = corner, IsClosed = false, IsFilled = false, Segments = [new LineSegment { Point = headBase }] },
                new PathFigure
                {
                    StartPoint = tip,
                    IsClosed = true,
                    IsFilled = true,
                    Segments = [new LineSegment { Point = headBase + side * 30 }, new LineSegment { Point = headBase - side * 30 }],
                },
            ],
        };
    }
}
