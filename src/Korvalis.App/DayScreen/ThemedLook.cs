using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Avalonia.Controls.Shapes;
using Path = Avalonia.Controls.Shapes.Path;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;

namespace Korvalis.App.DayScreen;

/// <summary>
/// The brushes of a reading screen painted from the theme applier: the parchment or a dark paper, the
/// general text colour and shadow, the title and body colours, and the chrome (frame, rules, drawn buttons).
/// </summary>
public sealed class ThemedLook
{
    public ThemedLook(ThemePaint paint)
    {
        Paint = paint;
        IsDark = paint.IsDark;
        Palette = PagePalette.For(IsDark);
        Paper = Palette.Paper;
        ChromeColor = Palette.Title;
        Chrome = new SolidColorBrush(ChromeColor);
        Text = ThemePainter.Brush(paint.GeneralText);
        ShadowColor = ThemePainter.ToColor(paint.Shadow);
        TitleA = ThemePainter.Brush(paint.TitleA);
        TitleB = ThemePainter.Brush(paint.TitleB);
        Keimeno = ThemePainter.Brush(paint.Keimeno);
        Muted = Palette.MutedBrush;
        Disabled = new SolidColorBrush(IsDark ? Color.FromRgb(0x6E, 0x68, 0x60) : Color.FromRgb(0x9C, 0x96, 0x8E));
        Hover = new SolidColorBrush(ChromeColor, IsDark ? 0.22 : 0.12);
        Backdrop = new SolidColorBrush(Color.FromArgb(0x99, 0x10, 0x0C, 0x08));
    }

    public ThemePaint Paint { get; }
    public bool IsDark { get; }
    public PagePalette Palette { get; }
    public IBrush Paper { get; }
    public Color ChromeColor { get; }

    /// <summary>The page furniture: frame, rules, drawn buttons.</summary>
    public IBrush Chrome { get; }

    /// <summary>The general text colour.</summary>
    public IBrush Text { get; }
    public Color ShadowColor { get; }
    public IBrush TitleA { get; }
    public IBrush TitleB { get; }
    public IBrush Keimeno { get; }
    public IBrush Muted { get; }
    public IBrush Disabled { get; }
    public IBrush Hover { get; }

    /// <summary>The dimmed page under a dialog or help overlay.</summary>
    public IBrush Backdrop { get; }

    /// <summary>A crisp text shadow.</summary>
    public static void Shadow(Visual visual, Color color) => visual.Effect = new DropShadowEffect
    {
        OffsetX = 2.5,
        OffsetY = 2.5,
        BlurRadius = 1.5,
        Color = color,
        Opacity = 0.9,
    };

    /// <summary>The page frame in the chrome colour.</summary>
    public Control Frame()
    {
        var frame = PageParts.Frame();
        if (frame is Border outer)
        {
            outer.BorderBrush = Chrome;
            if (outer.Child is Border inner)
                inner.BorderBrush = new SolidColorBrush(ChromeColor, 0.5);
        }
        return frame;
    }

    public Control Rule(double width)
    {
        var rule = PageParts.Rule(width);
        if (rule is Border border)
            border.Background = ThemePainter.Swap(border.Background, Palette);
        return rule;
    }

    /// <summary>A dialog card on the screen's paper.</summary>
    public Border Card(Control content, double width) => new()
    {
        Width = width,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
        Background = Paper,
        BorderBrush = Chrome,
        BorderThickness = new Thickness(4),
        CornerRadius = new CornerRadius(36),
        Padding = new Thickness(56, 48),
        BoxShadow = new BoxShadows(new BoxShadow { OffsetY = 12, Blur = 40, Color = Color.FromArgb(0x66, 0, 0, 0) }),
        Child = content,
    };

    /// <summary>A captioned page button in this theme's colours.</summary>
    public Button Button(string caption, Action onClick, bool filled = true, double width = 760)
    {
        var button = PageParts.Button(caption, onClick, filled, width);
        ThemePainter.PaintButton(button, Palette, filled);
        return button;
    }

    /// <summary>
    /// A round button with a picture drawn in code. <paramref name="name"/> is its accessible name and tooltip,
    /// and the control's <see cref="StyledElement.Name"/> is <paramref name="id"/>.
    /// </summary>
    public Button IconButton(string id, string name, Control picture, Action onClick, double size = 116)
    {
        var button = new Button
        {
            Name = id,
            Width = size,
            Height = size,
            Padding = new Thickness(0),
            CornerRadius = new CornerRadius(size / 2),
            BorderThickness = new Thickness(3),
            HorizontalContentAlignment = HorizontalAlignment.Center,
            VerticalContentAlignment = VerticalAlignment.Center,
            Content = picture,
        };
        ThemePainter.PaintButton(button, Palette, filled: false);
        button.FocusAdorner = FocusRing(size / 2, inset: 10);
        AutomationProperties.SetName(button, name);
        ToolTip.SetTip(button, name);
        button.Click += (_, _) => onClick();
        return button;
    }

    /// <summary>
    /// The keyboard focus drawn as a ring in the chrome colour just inside the control (adorners are clipped
    /// to it), following its rounding.
    /// </summary>
    public ITemplate<Control> FocusRing(double radius, double inset = 3) => new FuncTemplate<Control>(() => new Border
    {
        BorderBrush = Chrome,
        BorderThickness = new Thickness(3),
        CornerRadius = new CornerRadius(Math.Max(0, radius - inset)),
        Margin = new Thickness(inset),
        IsHitTestVisible = false,
    });

    /// <summary>A round button with a short text caption.</summary>
    public Button CaptionButton(string id, string name, string caption, Action onClick, double width = 116, double height = 116)
    {
        var button = IconButton(id, name, new TextBlock
        {
            Text = caption,
            FontSize = 46,
            FontWeight = FontWeight.Bold,
            FontFamily = UiFonts.Serif,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        }, onClick, height);
        button.Width = width;
        button.CornerRadius = new CornerRadius(height / 2);
        return button;
    }

    /// <summary>A drawn glyph: a path in the chrome colour, <paramref name="data"/> in a 100 × 100 box.</summary>
    public Control Glyph(string data, double size = 56, bool filled = false)
    {
        var path = new Path
        {
            Data = Geometry.Parse(data),
            Stretch = Stretch.Uniform,
            Width = size,
            Height = size,
            StrokeThickness = filled ? 0 : 9,
            StrokeLineCap = PenLineCap.Round,
            StrokeJoin = PenLineJoin.Round,
        };
        if (filled)
            path.Fill = Chrome;
        else
            path.Stroke = Chrome;
        return path;
    }

    // Glyphs in a 100 × 100 box.
    public const string ChevronLeft = "M 64,14 L 30,50 L 64,86";
    public const string ChevronRight = "M 36,14 L 70,50 L 36,86";
    public const string DoubleLeft = "M 52,14 L 18,50 L 52,86 M 86,14 L 52,50 L 86,86";
    public const string DoubleRight = "M 48,14 L 82,50 L 48,86 M 14,14 L 48,50 L 14,86";
    public const string Bars = "M 12,22 L 88,22 M 12,50 L 88,50 M 12,78 L 88,78";
    public const string BackArrow = "M 44,18 L 12,50 L 44,82 M 14,50 L 88,50";
    public const string Question =
        "M 30,34 C 30,10 70,8 72,32 C 74,50 50,52 50,66 L 50,70 M 50,88 L 50,89";
}
