using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;
using Korvalis.Core.DateTools;
using Korvalis.Core.Shell;
using Path = Avalonia.Controls.Shapes.Path;

namespace Korvalis.App.Appearance;

/// <summary>
/// The look of every screen for the theme the applier painted: the paper, the page furniture (frame,
/// rules, cards, drawn buttons) from <see cref="PagePalette"/>, and the general text colour and shadow,
/// the title and the body colours from the <see cref="ThemePaint"/>. Screens built from these parts are
/// themed as they are made; screens built from plain <see cref="PageParts"/> are repainted by
/// <see cref="ThemePainter"/> from the same palette. The dialogs over the day screen (date tools, feast
/// finders, numerals converter) have their own card, heading, text and buttons here, named Dialog….
/// </summary>
public sealed class PageLook
{
    /// <summary>The width of a dialog card over the day screen.</summary>
    public const double DialogCardWidth = 1000;

    public const double DialogCardPadding = 48;

    /// <summary>The width of a dialog card's content.</summary>
    public const double DialogContentWidth = DialogCardWidth - 2 * DialogCardPadding - 8;

    private static readonly Color BlueOnDark = Color.FromRgb(0x8C, 0xB4, 0xFF);
    private static readonly Color ErrorOnLight = Color.FromRgb(0xC0, 0x20, 0x20);
    private static readonly Color ErrorOnDark = Color.FromRgb(0xFF, 0x8A, 0x80);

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
        Blue = new SolidColorBrush(IsDark ? BlueOnDark : Color.FromRgb(0x00, 0x00, 0xFF));
        ErrorColor = IsDark ? ErrorOnDark : ErrorOnLight;
        Error = new SolidColorBrush(ErrorColor);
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

    /// <summary>Today's blue, lightened on a dark paper.</summary>
    public IBrush Blue { get; }

    /// <summary>The red of a message saying why an entry was not taken, lightened on a dark paper.</summary>
    public Color ErrorColor { get; }

    public IBrush Error { get; }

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

    /// <summary>A dialog's heading, in the theme's title colour.</summary>
    public TextBlock DialogHeading(string text, double size = 64)
    {
        var heading = PageParts.Heading(text, size);
        heading.Foreground = HeadingBrush;
        heading.Margin = new Thickness(0, 0, 0, 24);
        return heading;
    }

    /// <summary>A centred caption in the theme's second title colour.</summary>
    public TextBlock Label(string text, double size = 40) => new()
    {
        Text = text,
        FontSize = size,
        Foreground = SubheadingBrush,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
        HorizontalAlignment = HorizontalAlignment.Center,
    };

    /// <summary>A centred paragraph in the general text colour.</summary>
    public TextBlock Paragraph(string text, double size = 46)
    {
        var paragraph = PageParts.Paragraph(text, size, Palette);
        paragraph.Foreground = Text;
        return paragraph;
    }

    /// <summary>
    /// The line under a dialog's fields that says why an entry or OK was not taken, in the error red; with
    /// <paramref name="lines"/> it keeps room for that many lines, so that nothing under it moves when it speaks.
    /// </summary>
    public TextBlock DialogMessage(int lines = 0, double size = 34) => new()
    {
        FontSize = size,
        LineHeight = size * 1.3,
        MinHeight = lines * size * 1.3,
        Foreground = Error,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
        Margin = new Thickness(0, 12, 0, 0),
    };

    /// <summary>A dialog's centred text in the general text colour, its words given later (often as markup).</summary>
    public TextBlock DialogParagraph(double size = 44) => new()
    {
        FontSize = size,
        LineHeight = size * 1.35,
        Foreground = Text,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
    };

    /// <summary>
    /// The markup drawn as inlines; on a dark paper its blue and black are lightened, and any colour that would
    /// not read on this paper is moved towards the ink until it does.
    /// </summary>
    public void Rich(TextBlock block, string markup)
    {
        RichTextInlines.Fill(block, markup);
        if (block.Inlines is null)
            return;
        var paper = Contrast.Paper(IsDark);
        foreach (var run in block.Inlines.OfType<Run>())
        {
            if (run.Foreground is not ISolidColorBrush { Color: var colour })
                continue;
            if (IsDark && colour == Colors.Blue)
                run.Foreground = Blue;
            else if (IsDark && colour.R < 0x40 && colour.G < 0x40 && colour.B < 0x40)
                run.Foreground = Text;
            else if (!Contrast.Reads(ThemePainter.ToThemeColor(colour), paper))
                run.Foreground = ThemePainter.Brush(Contrast.Readable(ThemePainter.ToThemeColor(colour), paper));
        }
    }

    /// <summary>
    /// Gives <paramref name="block"/> the height of the tallest of <paramref name="texts"/> at <paramref name="width"/>,
    /// so that a dialog whose text changes among them keeps its size and its buttons their place.
    /// </summary>
    public static void ReserveRoom(TextBlock block, double width, params string[] texts)
    {
        double tallest = 0;
        foreach (var text in texts)
        {
            var probe = new TextBlock
            {
                Text = text,
                FontFamily = block.IsSet(TextBlock.FontFamilyProperty) ? block.FontFamily : UiFonts.Serif,
                FontSize = block.FontSize,
                FontWeight = block.FontWeight,
                LineHeight = block.LineHeight,
                TextWrapping = block.TextWrapping,
            };
            probe.Measure(new Size(width, double.PositiveInfinity));
            tallest = Math.Max(tallest, probe.DesiredSize.Height);
        }
        block.MinHeight = tallest;
    }

    /// <summary>A whole page of this look: paper, frame and the content laid over them.</summary>
    public void Dress(UserControl page, Control content)
    {
        PageParts.Dress(page, content, Palette);
        page.Foreground = Text;
    }

    /// <summary>
    /// The layer of a dialog over the screen: the serif, the general text colour and the dimmed page, whose
    /// fill takes every tap meant for the screen below.
    /// </summary>
    public void DressDialog(UserControl dialog)
    {
        dialog.FontFamily = UiFonts.Serif;
        dialog.Foreground = Text;
        dialog.Background = Backdrop;
    }

    /// <summary>A card on the screen's paper, laid over a dimmed screen as the dialogs are.</summary>
    public Border Card(Control content, double width, Thickness? padding = null, double? height = null) => new()
    {
        Width = width,
        Height = height ?? double.NaN,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
        Background = Paper,
        BorderBrush = Chrome,
        BorderThickness = new Thickness(4),
        CornerRadius = new CornerRadius(36),
        Padding = padding ?? new Thickness(56, 48),
        BoxShadow = CardShadow,
        Child = content,
    };

    /// <summary>The card of a dialog over the day screen.</summary>
    public Border DialogCard(Control content) => Card(content, DialogCardWidth, new Thickness(DialogCardPadding, 44));

    /// <summary>A pill that stays pressed, in this theme's colours: filled when on, outlined when off.</summary>
    public ToggleButton Toggle(string caption, double width, double height = 100, double fontSize = 42)
    {
        var toggle = new ToggleButton
        {
            Content = new TextBlock { Text = caption, TextAlignment = TextAlignment.Center, TextWrapping = TextWrapping.Wrap },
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
    public Button Button(string caption, Action onClick, bool filled = true, double width = 760, double fontSize = 46)
    {
        var button = PageParts.Button(caption, onClick, filled, width, Palette);
        button.FontSize = fontSize;
        return button;
    }

    /// <summary>A captioned button of a dialog over the day screen, its focus ring in the chrome colour around it.</summary>
    public Button DialogButton(string caption, Action onClick, bool filled = true, double width = 420)
    {
        var button = Button(caption, onClick, filled, width);
        button.FocusAdorner = FocusRing(55 + 8);
        return button;
    }

    /// <summary>A button drawn as plain text on the paper, with the hover colour under it.</summary>
    public void Flat(Button button)
    {
        ThemePainter.PaintButton(button, Palette, filled: false);
        button.FocusAdorner = FocusRing(24);
        button.Resources["ButtonBackground"] = Brushes.Transparent;
        button.Resources["ButtonBackgroundPointerOver"] = Hover;
        button.Resources["ButtonBackgroundPressed"] = Hover;
        button.Resources["ButtonBackgroundDisabled"] = Brushes.Transparent;
        button.Resources["ButtonForeground"] = Text;
        button.Resources["ButtonForegroundPointerOver"] = Text;
        button.Resources["ButtonForegroundPressed"] = Text;
        button.Resources["ButtonForegroundDisabled"] = Disabled;
        foreach (var state in new[] { "", "PointerOver", "Pressed", "Disabled" })
            button.Resources["ButtonBorderBrush" + state] = Brushes.Transparent;
    }

    /// <summary>A tappable line of a results list; <paramref name="tap"/> runs on a click or on Enter.</summary>
    public Button Line(ResultLine line, Action tap, TextAlignment alignment = TextAlignment.Center)
    {
        var text = DialogParagraph(44);
        text.TextAlignment = alignment;
        Rich(text, line.Text.TrimEnd('\n'));
        var button = new Button
        {
            Content = text,
            Padding = new Thickness(24, 14),
            CornerRadius = new CornerRadius(24),
            BorderThickness = new Thickness(0),
            HorizontalAlignment = HorizontalAlignment.Stretch,
            HorizontalContentAlignment = alignment == TextAlignment.Left ? HorizontalAlignment.Left : HorizontalAlignment.Center,
            Cursor = new Cursor(StandardCursorType.Hand),
            Tag = line,
        };
        Flat(button);
        button.Click += (_, _) => tap();
        return button;
    }

    /// <summary>
    /// A round button with a picture drawn in code. <paramref name="name"/> is its accessible name and tooltip,
    /// and the control's <see cref="StyledElement.Name"/> is <paramref name="id"/>.
    /// </summary>
    public Button IconButton(string id, string name, Control picture, Action onClick, double size = 116, double focusInset = 10)
    {
        var button = PageParts.RoundButton(picture, name, onClick, size, Palette);
        button.Name = id;
        button.FocusAdorner = FocusRing(size / 2, focusInset);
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

    /// <summary>A round − or + button beside a field.</summary>
    public Button Step(string id, string name, bool plus, Action onClick)
    {
        var glyph = Glyph(plus ? Plus : Minus, 46);
        // A flat stroke cannot be stretched into the box: the signs are drawn at their size.
        glyph.Stretch = Stretch.None;
        var button = IconButton(id, name, glyph, onClick, 110);
        // The field keeps the keyboard (its Up and Down are the same steps), so Enter still confirms after a click.
        button.Focusable = false;
        return button;
    }

    /// <summary>A field of the dialogs: one line, centred, in the paper's colours.</summary>
    public TextBox Field(string name, double width)
    {
        var ink = new SolidColorBrush(Palette.Ink);
        var border = Chrome;
        var fill = new SolidColorBrush(ChromeColor, IsDark ? 0.10 : 0.05);
        var focusedFill = new SolidColorBrush(ChromeColor, IsDark ? 0.18 : 0.10);
        var box = new TextBox
        {
            Name = name,
            Width = width,
            Height = 110,
            FontSize = 50,
            FontFamily = UiFonts.Serif,
            TextAlignment = TextAlignment.Center,
            HorizontalContentAlignment = HorizontalAlignment.Center,
            VerticalContentAlignment = VerticalAlignment.Center,
            BorderThickness = new Thickness(3),
            CornerRadius = new CornerRadius(24),
            Padding = new Thickness(12, 0),
            CaretBrush = ink,
            SelectionBrush = new SolidColorBrush(ChromeColor, 0.35),
            SelectionForegroundBrush = ink,
        };
        AutomationProperties.SetName(box, name);
        foreach (var state in new[] { "", "PointerOver", "Focused", "Disabled" })
        {
            box.Resources["TextControlForeground" + state] = ink;
            box.Resources["TextControlBorderBrush" + state] = border;
            box.Resources["TextControlBackground" + state] = state == "Focused" ? focusedFill : fill;
            box.Resources["TextControlPlaceholderForeground" + state] = Muted;
        }
        box.Resources["TextControlBorderThemeThicknessFocused"] = new Thickness(4);
        return box;
    }

    /// <summary>A row of controls, centred, with even gaps.</summary>
    public static StackPanel Row(double spacing, params Control[] children)
    {
        var row = new StackPanel
        {
            Orientation = Orientation.Horizontal,
            HorizontalAlignment = HorizontalAlignment.Center,
            Spacing = spacing,
        };
        row.Children.AddRange(children);
        return row;
    }

    /// <summary>A line's text scaled down, not wrapped, when it is wider than <paramref name="width"/>.</summary>
    public static Viewbox ShrinkToFit(TextBlock line, double width, double height) => new()
    {
        Width = width,
        Height = height,
        Stretch = Stretch.Uniform,
        StretchDirection = StretchDirection.DownOnly,
        Child = line,
    };

    /// <summary>
    /// A drawn glyph: a path in the chrome colour, <paramref name="data"/> in a box it is stretched from,
    /// its lines <paramref name="thickness"/> wide.
    /// </summary>
    public Path Glyph(string data, double size = 56, bool filled = false, double thickness = 9)
    {
        var path = new Path
        {
            Data = Geometry.Parse(data),
            Stretch = Stretch.Uniform,
            Width = size,
            Height = size,
            StrokeThickness = filled ? 0 : thickness,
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

    // The signs of the step buttons, in a 46 × 46 box.
    private const string Minus = "M 6,23 L 40,23";
    private const string Plus = "M 6,23 L 40,23 M 23,6 L 23,40";
}
