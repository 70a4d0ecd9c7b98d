using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Shapes;
using Path = Avalonia.Controls.Shapes.Path;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;

namespace Korvalis.App.Day;

/// <summary>
/// The speech bubble of <see cref="BubbleHelp"/> over a dimmed page: the entry's text, its arrow and a button
/// that steps to the next entry, or closes the help at the last one.
/// </summary>
public sealed class HelpBubbleView : UserControl
{
    public const string NextCaption = "Ἑπόμενο";
    public const string CloseCaption = "Κλείσιμο";

    /// <summary>Length of an arrow beyond its corner of the bubble.</summary>
    public const double ArrowReach = 110;

    public const double BubblePadding = 30;
    public const double BubbleBorder = 5;

    private readonly ThemedLook look;
    private readonly Canvas canvas = new() { Width = PageParts.PageWidth, Height = PageParts.PageHeight };
    private readonly Border bubble;
    private readonly TextBlock text;
    private readonly Button step;
    private readonly Path[] arrows = new Path[4];

    public HelpBubbleView(BubbleHelp help, ThemedLook look)
    {
        Help = help;
        this.look = look;
        Width = PageParts.PageWidth;
        Height = PageParts.PageHeight;
        FontFamily = UiFonts.Serif;
        // A filled page takes the taps meant for the screen below.
        Background = look.Veil;

        for (int i = 0; i < arrows.Length; i++)
        {
            arrows[i] = new Path
            {
                Data = Geometry.Parse(ArrowData(i)),
                Fill = look.Chrome,
                Stroke = look.Chrome,
                StrokeThickness = 14,
                StrokeLineCap = PenLineCap.Round,
                StrokeJoin = PenLineJoin.Round,
                IsVisible = false,
            };
            canvas.Children.Add(arrows[i]);
        }
        text = new TextBlock
        {
            FontSize = 40,
            LineHeight = 52,
            TextWrapping = TextWrapping.Wrap,
            TextAlignment = TextAlignment.Center,
            Foreground = look.Text,
        };
        // A long text in a small bubble is scaled down rather than cut.
        var fitted = new Viewbox { Stretch = Stretch.Uniform, StretchDirection = StretchDirection.DownOnly, Child = text };
        step = look.Button(NextCaption, Step, width: 340);
        step.Margin = new Thickness(0, 20, 0, 0);
        // A tap beside the bubble closes the help.
        PointerReleased += (_, e) =>
        {
            if (e.Source == this || e.Source == canvas)
                help.Close();
        };
        bubble = new Border
        {
            Background = look.Paper,
            BorderBrush = look.Chrome,
            BorderThickness = new Thickness(BubbleBorder),
            CornerRadius = new CornerRadius(40),
            Padding = new Thickness(BubblePadding),
            BoxShadow = PageLook.CardShadow,
            Child = new DockPanel { Children = { Docked(step, Dock.Bottom), fitted } },
        };
        canvas.Children.Add(bubble);
        Content = canvas;
        help.Changed += Redraw;
        Redraw();
    }

    public BubbleHelp Help { get; }

    public Border Bubble => bubble;

    /// <summary>The visible arrow's number, or −1.</summary>
    public int ShownArrow => Array.FindIndex(arrows, a => a.IsVisible);

    /// <summary>
    /// The bubble's box in the page: the table anchors it at the page's top centre, its y growing upward,
    /// so its top edge lies −y below the top and it is centred on x from the middle.
    /// </summary>
    public static Rect BubbleBox(HelpBubble entry) =>
        new(PageParts.PageWidth / 2 + entry.Position.X - entry.Size.W / 2, -entry.Position.Y, entry.Size.W, entry.Size.H);

    private void Step()
    {
        if (Help.NextVisible)
            Help.GoToNext();
        else
            Help.Close();
    }

    private void Redraw()
    {
        if (!Help.IsOpen)
        {
            // Closed: its host takes the view away.
            Help.Changed -= Redraw;
            return;
        }
        if (Help.Shown is not { } entry)
        {
            if (Help.CurrentIndex >= BubbleHelp.BubbleCount)
                Help.Close();
            return;
        }
        var box = BubbleBox(entry);
        Canvas.SetLeft(bubble, box.X);
        Canvas.SetTop(bubble, box.Y);
        bubble.Width = box.Width;
        bubble.Height = box.Height;
        text.Text = entry.Text;
        text.Width = box.Width - 2 * (BubblePadding + BubbleBorder);
        ((TextBlock)step.Content!).Text = Help.NextVisible ? NextCaption : CloseCaption;
        for (int i = 0; i < arrows.Length; i++)
            arrows[i].IsVisible = i == entry.Arrow;
        var corner = Corner(box, entry.Arrow);
        Canvas.SetLeft(arrows[entry.Arrow], corner.X);
        Canvas.SetTop(arrows[entry.Arrow], corner.Y);
    }

    // Arrows leave the bubble at a corner: 0 down-right, 1 down-left, 2 up-left, 3 up-right.
    private static Point Corner(Rect box, int arrow) => arrow switch
    {
        0 => new Point(box.Right - 70, box.Bottom - 70),
        1 => new Point(box.Left - ArrowReach, box.Bottom - 70),
        2 => new Point(box.Left - ArrowReach, box.Top - ArrowReach),
        _ => new Point(box.Right - 70, box.Top - ArrowReach),
    };

    // Each arrow in its own 180 × 180 box, the head at the outer end.
    private static string ArrowData(int arrow) => arrow switch
    {
        0 => "M 20,20 L 150,150 M 150,150 L 150,90 L 90,150 Z",
        1 => "M 160,20 L 30,150 M 30,150 L 30,90 L 90,150 Z",
        2 => "M 160,160 L 30,30 M 30,30 L 30,90 L 90,30 Z",
        _ => "M 20,160 L 150,30 M 150,30 L 150,90 L 90,30 Z",
    };

    private static Control Docked(Control control, Dock dock)
    {
        DockPanel.SetDock(control, dock);
        return control;
    }
}
