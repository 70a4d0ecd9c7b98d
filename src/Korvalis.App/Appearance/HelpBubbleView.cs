using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;
using Path = Avalonia.Controls.Shapes.Path;

namespace Korvalis.App.Appearance;

/// <summary>
/// The speech bubble of <see cref="BubbleHelp"/> over a veiled page: the entry's text, its arrow and the buttons
/// that step through the entries. An entry's position is the bubble's top centre measured from the top centre
/// of the page with y growing upward, so it is mirrored here.
/// Given where the control of each entry sits (the books screen), the arrow is aimed at that control and a Next
/// and a Close button stand under the text. Without it (the day and synaxarion screens) the arrow leaves the
/// corner the entry names, one button steps on and closes at the last entry, and a tap beside the bubble closes it.
/// </summary>
public sealed class HelpBubbleView : UserControl
{
    public const string NextCaption = "Ἑπόμενο";
    public const string CloseCaption = "Κλείσιμο";

    /// <summary>Length of a corner arrow beyond its corner of the bubble.</summary>
    public const double ArrowReach = 110;

    public const double BubbleBorder = 5;

    // The padding of a bubble with a corner arrow; its text is fitted inside it.
    private const double CornerPadding = 30;

    private readonly Func<int, Rect?>? target;
    private readonly Canvas canvas = new() { Width = PageParts.PageWidth, Height = PageParts.PageHeight };
    private readonly TextBlock text;
    private readonly Path[] cornerArrows = [];
    private readonly Path? aimedArrow;

    /// <param name="target">The box, in page units, of the control an entry describes.</param>
    public HelpBubbleView(BubbleHelp help, PageLook look, Func<int, Rect?>? target = null)
    {
        Help = help;
        this.target = target;
        Width = PageParts.PageWidth;
        Height = PageParts.PageHeight;
        FontFamily = UiFonts.Serif;
        // A filled page takes the taps meant for the screen below.
        Background = look.Veil;

        text = new TextBlock
        {
            FontSize = 40,
            TextWrapping = TextWrapping.Wrap,
            TextAlignment = TextAlignment.Center,
            Foreground = look.Text,
        };
        Control body;
        Control buttons;
        Thickness padding;
        if (target is null)
        {
            cornerArrows = [.. Enumerable.Range(0, 4).Select(i => Arrow(look, 14, Geometry.Parse(CornerArrowData(i))))];
            foreach (var arrow in cornerArrows)
                arrow.IsVisible = false;
            text.LineHeight = 52;
            // A long text in a small bubble is scaled down rather than cut.
            body = new Viewbox { Stretch = Stretch.Uniform, StretchDirection = StretchDirection.DownOnly, Child = text };
            NextButton = look.Button(NextCaption, Step, width: 340);
            NextButton.Margin = new Thickness(0, 20, 0, 0);
            buttons = NextButton;
            padding = new Thickness(CornerPadding);
            PointerReleased += (_, e) =>
            {
                if (e.Source == this || e.Source == canvas)
                    Close();
            };
        }
        else
        {
            aimedArrow = Arrow(look, 10, null);
            aimedArrow.IsHitTestVisible = false;
            text.VerticalAlignment = VerticalAlignment.Center;
            body = text;
            NextButton = look.Button(NextCaption, help.GoToNext, filled: true, width: 280, fontSize: 36);
            CloseButton = look.Button(CloseCaption, Close, filled: false, width: 280, fontSize: 36);
            foreach (var button in new[] { NextButton, CloseButton })
            {
                button.MinHeight = 84;
                button.Padding = new Thickness(16, 8);
            }
            buttons = new StackPanel { Spacing = 16, Margin = new Thickness(0, 16, 0, 0), HorizontalAlignment = HorizontalAlignment.Center, Children = { NextButton, CloseButton } };
            padding = new Thickness(28, 34);
        }
        DockPanel.SetDock(buttons, Dock.Bottom);
        Bubble = new Border
        {
            Background = look.Paper,
            BorderBrush = look.Chrome,
            BorderThickness = new Thickness(BubbleBorder),
            CornerRadius = new CornerRadius(40),
            Padding = padding,
            BoxShadow = PageLook.CardShadow,
            Child = new DockPanel { Children = { buttons, body } },
        };
        canvas.Children.AddRange(cornerArrows);
        if (aimedArrow is not null)
            canvas.Children.Add(aimedArrow);
        canvas.Children.Add(Bubble);
        Content = canvas;
        help.Changed += Redraw;
        Redraw();
    }

    public BubbleHelp Help { get; }

    public Border Bubble { get; }

    /// <summary>Steps to the next entry; with a corner arrow it closes the help at the last one.</summary>
    public Button NextButton { get; }

    /// <summary>Closes the help; null where the step button does.</summary>
    public Button? CloseButton { get; }

    public string ShownText => text.Text ?? "";

    /// <summary>The visible corner arrow's number, or −1.</summary>
    public int ShownArrow => Array.FindIndex(cornerArrows, a => a.IsVisible);

    /// <summary>Where the shown corner arrow points, in page units.</summary>
    public Point ShownArrowTip { get; private set; }

    /// <summary>Where an aimed arrow starts and where it points, in page units.</summary>
    public (Point From, Point To) ArrowLine { get; private set; }

    /// <summary>
    /// The bubble's box in the page: the table anchors it at the page's top centre, its y growing upward,
    /// so its top edge lies −y below the top and it is centred on x from the middle.
    /// </summary>
    public static Rect BubbleBox(HelpBubble entry) =>
        new(PageParts.PageWidth / 2 + entry.Position.X - entry.Size.W / 2, -entry.Position.Y, entry.Size.W, entry.Size.H);

    /// <summary>Closes the help; its host takes the view away.</summary>
    public void Close() => Help.Close();

    private void Step()
    {
        if (Help.NextVisible)
            Help.GoToNext();
        else
            Close();
    }

    private void Redraw()
    {
        if (!Help.IsOpen)
        {
            Help.Changed -= Redraw;
            return;
        }
        if (Help.Shown is not { } entry)
        {
            if (Help.CurrentIndex >= BubbleHelp.BubbleCount)
                Close();
            return;
        }
        var box = BubbleBox(entry);
        Canvas.SetLeft(Bubble, box.X);
        Canvas.SetTop(Bubble, box.Y);
        Bubble.Width = box.Width;
        Bubble.Height = box.Height;
        text.Text = entry.Text;
        if (target is { } control && aimedArrow is { } arrow)
        {
            NextButton.IsVisible = Help.NextVisible;
            arrow.Data = Aim(box, entry.Arrow, control(Help.CurrentIndex));
        }
        else
        {
            text.Width = box.Width - 2 * (CornerPadding + BubbleBorder);
            // A new caption, not the old one retitled: the old one kept the width measured for the shorter word.
            string caption = Help.NextVisible ? NextCaption : CloseCaption;
            if (NextButton.Content is not TextBlock { Text: var shown } || shown != caption)
                NextButton.Content = new TextBlock { Text = caption, TextAlignment = TextAlignment.Center, TextWrapping = TextWrapping.Wrap };
            PlaceCornerArrow(box, entry.Arrow);
        }
    }

    private static Path Arrow(PageLook look, double thickness, Geometry? data) => new()
    {
        Data = data,
        Fill = look.Chrome,
        Stroke = look.Chrome,
        StrokeThickness = thickness,
        StrokeLineCap = PenLineCap.Round,
        StrokeJoin = PenLineJoin.Round,
    };

    // Corner arrows leave the bubble at a corner: 0 down-right, 1 down-left, 2 up-left, 3 up-right.
    private void PlaceCornerArrow(Rect box, int arrow)
    {
        for (int i = 0; i < cornerArrows.Length; i++)
            cornerArrows[i].IsVisible = i == arrow;
        var corner = arrow switch
        {
            0 => new Point(box.Right - 70, box.Bottom - 70),
            1 => new Point(box.Left - ArrowReach, box.Bottom - 70),
            2 => new Point(box.Left - ArrowReach, box.Top - ArrowReach),
            _ => new Point(box.Right - 70, box.Top - ArrowReach),
        };
        Canvas.SetLeft(cornerArrows[arrow], corner.X);
        Canvas.SetTop(cornerArrows[arrow], corner.Y);
        // The head's point in its 180 × 180 box (see the arrows' paths).
        ShownArrowTip = corner + arrow switch
        {
            0 => new Vector(150, 150),
            1 => new Vector(30, 150),
            2 => new Vector(30, 30),
            _ => new Vector(150, 30),
        };
    }

    // Each corner arrow in its own 180 × 180 box, the head at the outer end.
    private static string CornerArrowData(int arrow) => arrow switch
    {
        0 => "M 20,20 L 150,150 M 150,150 L 150,90 L 90,150 Z",
        1 => "M 160,20 L 30,150 M 30,150 L 30,90 L 90,150 Z",
        2 => "M 160,160 L 30,30 M 30,30 L 30,90 L 90,30 Z",
        _ => "M 20,160 L 150,30 M 150,30 L 150,90 L 90,30 Z",
    };

    // An aimed arrow starts near the corner the entry names (0 bottom left, 1 bottom right, 2 top left,
    // 3 top right) and points at the control described.
    private PathGeometry Aim(Rect box, int arrow, Rect? control)
    {
        var corner = arrow switch
        {
            0 => box.BottomLeft + new Vector(60, -10),
            1 => box.BottomRight + new Vector(-60, -10),
            2 => box.TopLeft + new Vector(60, 10),
            _ => box.TopRight + new Vector(-60, 10),
        };
        var goal = control?.Center ?? corner + new Vector(0, arrow < 2 ? 120 : -120);
        // The head stops short of the control so that it stays visible.
        var along = goal - corner;
        double length = Math.Max(1, Math.Sqrt(along.X * along.X + along.Y * along.Y));
        var unit = along / length;
        var tip = goal - unit * Math.Min(60, length / 3);
        ArrowLine = (corner, tip);
        var side = new Vector(-unit.Y, unit.X);
        var headBase = tip - unit * 46;
        return new PathGeometry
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
