using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Day;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;
using Korvalis.Core.DateTools;

namespace Korvalis.App.DateTools;

/// <summary>The day screen's look, with the pieces the date tools, feast finders and converter share.</summary>
public sealed class DialogLook
{
    public const double CardWidth = 1000;
    public const double CardPadding = 48;

    /// <summary>The width of a card's content.</summary>
    public const double InnerWidth = CardWidth - 2 * CardPadding - 8;

    // The signs in a 46 × 46 box.
    private const string Minus = "M 6,23 L 40,23";
    private const string Plus = "M 6,23 L 40,23 M 23,6 L 23,40";

    private static readonly Color BlueOnDark = Color.FromRgb(0x8C, 0xB4, 0xFF);

    public DialogLook(ThemePaint paint)
    {
        Look = new ThemedLook(paint);
        Blue = new SolidColorBrush(Look.IsDark ? BlueOnDark : Color.FromRgb(0x00, 0x00, 0xFF));
        Ink = new SolidColorBrush(Look.Palette.Ink);
    }

    public ThemedLook Look { get; }
    public IBrush Text => Look.Text;
    public IBrush Ink { get; }
    public IBrush Chrome => Look.Chrome;
    public IBrush Muted => Look.Muted;
    public IBrush Backdrop => Look.Backdrop;

    /// <summary>Today's blue, lightened on a dark paper.</summary>
    public IBrush Blue { get; }

    public Border Card(Control content)
    {
        var card = Look.Card(content, CardWidth);
        card.Padding = new Thickness(CardPadding, 44);
        return card;
    }

    public TextBlock Heading(string text, double size = 64)
    {
        var heading = PageParts.Heading(text, size);
        heading.Foreground = Look.HeadingBrush;
        heading.Margin = new Thickness(0, 0, 0, 24);
        return heading;
    }

    public TextBlock Label(string text, double size = 40) => new()
    {
        Text = text,
        FontSize = size,
        Foreground = Look.SubheadingBrush,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
        HorizontalAlignment = HorizontalAlignment.Center,
    };

    public TextBlock Paragraph(double size = 44) => new()
    {
        FontSize = size,
        LineHeight = size * 1.35,
        Foreground = Look.Text,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
    };

    /// <summary>The markup drawn as inlines; on a dark paper its blue and black are lightened so that they stay readable.</summary>
    public void Rich(TextBlock block, string markup)
    {
        RichTextInlines.Fill(block, markup);
        if (!Look.IsDark || block.Inlines is null)
            return;
        foreach (var run in block.Inlines.OfType<Run>())
        {
            if (run.Foreground is not ISolidColorBrush { Color: var colour })
                continue;
            if (colour == Colors.Blue)
                run.Foreground = Blue;
            else if (colour.R < 0x40 && colour.G < 0x40 && colour.B < 0x40)
                run.Foreground = Look.Text;
        }
    }

    public Button Button(string caption, Action onClick, bool filled = true, double width = 420)
    {
        var button = Look.Button(caption, onClick, filled, width);
        button.FocusAdorner = Look.FocusRing(55 + 8);
        return button;
    }

    /// <summary>A round − or + button beside a field.</summary>
    public Button Step(string id, string name, bool plus, Action onClick)
    {
        var glyph = Look.Glyph(plus ? Plus : Minus, 46);
        // A flat stroke cannot be stretched into the box: the signs are drawn at their size.
        if (glyph is Avalonia.Controls.Shapes.Path path)
            path.Stretch = Stretch.None;
        var button = Look.IconButton(id, name, glyph, onClick, 110);
        // The field keeps the keyboard (its Up and Down are the same steps), so Enter still confirms after a click.
        button.Focusable = false;
        return button;
    }

    /// <summary>A field of the dialogs: one line, centred, in the paper's colours.</summary>
    public TextBox Field(string name, double width)
    {
        var ink = new SolidColorBrush(Look.Palette.Ink);
        var border = Look.Chrome;
        var fill = new SolidColorBrush(Look.ChromeColor, Look.IsDark ? 0.10 : 0.05);
        var focusedFill = new SolidColorBrush(Look.ChromeColor, Look.IsDark ? 0.18 : 0.10);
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
            SelectionBrush = new SolidColorBrush(Look.ChromeColor, 0.35),
            SelectionForegroundBrush = ink,
        };
        AutomationProperties.SetName(box, name);
        foreach (var state in new[] { "", "PointerOver", "Focused", "Disabled" })
        {
            box.Resources["TextControlForeground" + state] = ink;
            box.Resources["TextControlBorderBrush" + state] = border;
            box.Resources["TextControlBackground" + state] = state == "Focused" ? focusedFill : fill;
            box.Resources["TextControlPlaceholderForeground" + state] = Look.Muted;
        }
        box.Resources["TextControlBorderThemeThicknessFocused"] = new Thickness(4);
        return box;
    }

    /// <summary>Up and Down on a focused field run <paramref name="step"/> with +1 and −1, before the text box moves its caret.</summary>
    public static void UpDown(TextBox box, Action<int> step)
    {
        box.AddHandler(InputElement.KeyDownEvent, (_, e) =>
        {
            if (e.Handled || (e.KeyModifiers & ~KeyModifiers.Shift) != 0)
                return;
            if (e.Key == Key.Up)
                step(1);
            else if (e.Key == Key.Down)
                step(-1);
            else
                return;
            e.Handled = true;
        }, RoutingStrategies.Tunnel);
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

    /// <summary>A tappable line of a results list; <paramref name="tap"/> runs on a click or on Enter.</summary>
    public Button Line(ResultLine line, Action tap, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Paragraph(44);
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

    /// <summary>A button drawn as plain text on the paper, with the hover colour under it.</summary>
    public void Flat(Button button)
    {
        ThemePainter.PaintButton(button, Look.Palette, filled: false);
        button.FocusAdorner = Look.FocusRing(24);
        button.Resources["ButtonBackground"] = Brushes.Transparent;
        button.Resources["ButtonBackgroundPointerOver"] = Look.Hover;
        button.Resources["ButtonBackgroundPressed"] = Look.Hover;
        button.Resources["ButtonBackgroundDisabled"] = Brushes.Transparent;
        button.Resources["ButtonForeground"] = Look.Text;
        button.Resources["ButtonForegroundPointerOver"] = Look.Text;
        button.Resources["ButtonForegroundPressed"] = Look.Text;
        button.Resources["ButtonForegroundDisabled"] = Look.Disabled;
        foreach (var state in new[] { "", "PointerOver", "Pressed", "Disabled" })
            button.Resources["ButtonBorderBrush" + state] = Brushes.Transparent;
    }

    /// <summary>A pill that stays pressed: filled when on, outlined when off.</summary>
    public ToggleButton Toggle(string caption, double width, double height = 100, double fontSize = 42) =>
        Look.Toggle(caption, width, height, fontSize, wrap: true);

    /// <summary>The colour of a month cell's number: the Core's black, grey and blue in this paper's ink.</summary>
    public IBrush DayNumber(uint rgba) => rgba switch
    {
        CalendarMonthView.Blue => Blue,
        CalendarMonthView.Grey => Look.Disabled,
        CalendarMonthView.Black => Ink,
        _ => new SolidColorBrush(RichTextInlines.FromRgba(rgba)),
    };

    /// <summary>A line's text scaled down, not wrapped, when it is wider than <paramref name="width"/>.</summary>
    public static Viewbox ShrinkToFit(TextBlock line, double width, double height) => new()
    {
        Width = width,
        Height = height,
        Stretch = Stretch.Uniform,
        StretchDirection = StretchDirection.DownOnly,
        Child = line,
    };
}
