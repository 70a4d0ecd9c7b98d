using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Shapes;
using Avalonia.Controls.Templates;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;
using Korvalis.Core.Shell;
using Path = Avalonia.Controls.Shapes.Path;

namespace Korvalis.App.Appearance;

/// <summary>
/// The look of every screen for the theme the applier painted: the paper, the page furniture (frame,
/// rules, cards, drawn buttons) from <see cref="PagePalette"/>, and the general text colour and shadow,
/// the title and the body colours from the <see cref="ThemePaint"/>. Screens built from these parts are
/// themed as they are made; screens built from plain <see cref="PageParts"/> are repainted by
/// <see cref="ThemePainter"/> from the same palette.
/// </summary>
public class PageLook
{
    public PageLook(ThemePaint paint)
    {
        Paint = paint;
        IsDark = paint.IsDark;
        Palette = PagePalette.For(IsDark);
        Paper = Palette.Paper;
        ChromeColor = Palette.Title;
        Chrome = Palette.TitleBrush;
        Text = ThemePainter.Brush(paint.GeneralText);
        ShadowColor = ThemePainter.ToColor(paint.Shadow);
        HeadingBrush = ThemePainter.Brush(paint.Heading);
        SubheadingBrush = ThemePainter.Brush(paint.Subheading);
        BodyBrush = ThemePainter.Brush(paint.Body);
        Muted = Palette.MutedBrush;
        Disabled = new SolidColorBrush(Palette.Disabled);
        Hover = new SolidColorBrush(ChromeColor, IsDark ? 0.22 : 0.12);
        Backdrop = Palette.BackdropBrush;
        Veil = Palette.VeilBrush;
    }

    /// <summary>The look of a screen starting now: the stored theme, applied.</summary>
    public static PageLook Start(KorvalisContext context) => new(ThemeApplier.Start(context));

    /// <summary>The parchment look of a light theme, for pages shown without a theme.</summary>
    public static PageLook Light { get; } = new(ThemeApplier.Paint(new TextColorTheme()));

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
    public IBrush HeadingBrush { get; }
    public IBrush SubheadingBrush { get; }
    public IBrush BodyBrush { get; }
    public IBrush Muted { get; }
    public IBrush Disabled { get; }
    public IBrush Hover { get; }

    /// <summary>The dimmed page under a dialog or help overlay.</summary>
    public IBrush Backdrop { get; }

    /// <summary>The lighter dimming beside a side menu and under the help bubbles.</summary>
    public IBrush Veil { get; }

    /// <summary>The shadow a card casts.</summary>
    public static BoxShadows CardShadow { get; } = new(new BoxShadow { OffsetY = 12, Blur = 40, Color = PagePalette.CastShadow });

    /// <summary>The shadow a side menu casts on the page to its right.</summary>
    public static BoxShadows MenuShadow { get; } = new(new BoxShadow { OffsetX = 10, Blur = 40, Color = PagePalette.CastShadow });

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
    public Control Frame() => PageParts.Frame(Palette);

    public Control Rule(double width) => PageParts.Rule(width, Palette);

    /// <summary>A heading in the page furniture's title colour.</summary>
    public TextBlock Heading(string text, double size = 96) => PageParts.Heading(text, size, Palette);

    /// <summary>A centred paragraph in the general text colour.</summary>
    public TextBlock Paragraph(string text, double size = 46)
    {
        var paragraph = PageParts.Paragraph(text, size, Palette);
        paragraph.Foreground = Text;
        return paragraph;
    }

    /// <summary>A whole page of this look: paper, frame and the content laid over them.</summary>
    public void Dress(UserControl page, Control content)
    {
        PageParts.Dress(page, content, Palette);
        page.Foreground = Text;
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
        BoxShadow = CardShadow,
        Child = content,
    };

    /// <summary>A pill that stays pressed, in this theme's colours: filled when on, outlined when off.</summary>
    public Avalonia.Controls.Primitives.ToggleButton Toggle(string caption, double width, double height, double fontSize, bool wrap = false)
    {
        var toggle = new Avalonia.Controls.Primitives.ToggleButton
        {
            Content = new TextBlock { Text = caption, TextAlignment = TextAlignment.Center, TextWrapping = wrap ? TextWrapping.Wrap : TextWrapping.NoWrap },
            FontSize = fontSize,
            Width = width,
            MinHeight = height,
            Padding = new Thickness(12, 6),
            CornerRadius = new CornerRadius(height / 2),
            BorderThickness = new Thickness(3),
            HorizontalContentAlignment = HorizontalAlignment.Center,
            VerticalContentAlignment = VerticalAlignment.Center,
        };
        var title = new SolidColorBrush(Palette.Title);
        var onFilled = new SolidColorBrush(Palette.OnFilled);
        toggle.FocusAdorner = FocusRing(height / 2 + 8);
        toggle.Resources["ToggleButtonBackground"] = Brushes.Transparent;
        toggle.Resources["ToggleButtonBackgroundPointerOver"] = Hover;
        toggle.Resources["ToggleButtonBackgroundPressed"] = Hover;
        toggle.Resources["ToggleButtonBackgroundChecked"] = title;
        toggle.Resources["ToggleButtonBackgroundCheckedPointerOver"] = new SolidColorBrush(Palette.FilledHover);
        toggle.Resources["ToggleButtonBackgroundCheckedPressed"] = new SolidColorBrush(Palette.FilledPressed);
        foreach (var state in new[] { "", "PointerOver", "Pressed" })
            toggle.Resources["ToggleButtonForeground" + state] = title;
        foreach (var state in new[] { "Checked", "CheckedPointerOver", "CheckedPressed" })
            toggle.Resources["ToggleButtonForeground" + state] = onFilled;
        foreach (var state in new[] { "", "PointerOver", "Pressed", "Checked", "CheckedPointerOver", "CheckedPressed" })
            toggle.Resources["ToggleButtonBorderBrush" + state] = title;
        AutomationProperties.SetName(toggle, caption);
        return toggle;
    }

    /// <summary>A captioned page button in this theme's colours.</summary>
    public Button Button(string caption, Action onClick, bool filled = true, double width = 760) =>
        PageParts.Button(caption, onClick, filled, width, Palette);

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
    public ITemplate<Control> FocusRing(double radius, double inset = 3) => PageParts.FocusRing(ChromeColor, radius, inset);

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
