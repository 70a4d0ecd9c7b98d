using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Shell;

namespace Korvalis.App.Appearance;

/// <summary>
/// The pieces every page is made of: its frame, rules, headings and buttons, in the colours of a
/// <see cref="PagePalette"/> (the parchment's when none is given).
/// </summary>
public static class PageParts
{
    public const double PageWidth = MainWindow.LayoutWidth;
    public const double PageHeight = MainWindow.LayoutHeight;

    // A thin double frame inside the page edge, as on a printed calendar leaf.
    public static Control Frame(PagePalette? palette = null)
    {
        var colours = palette ?? PagePalette.Light;
        return new Border
        {
            Width = PageWidth - 40,
            Height = PageHeight - 40,
            Margin = new Thickness(20),
            BorderBrush = new SolidColorBrush(colours.Title),
            BorderThickness = new Thickness(4),
            IsHitTestVisible = false,
            Child = new Border
            {
                Margin = new Thickness(8),
                BorderBrush = new SolidColorBrush(colours.Title, 0.5),
                BorderThickness = new Thickness(1.5),
            },
        };
    }

    public static Control Rule(double width, PagePalette? palette = null) => new Border
    {
        Width = width,
        Height = 3,
        Background = new LinearGradientBrush
        {
            StartPoint = new RelativePoint(0, 0.5, RelativeUnit.Relative),
            EndPoint = new RelativePoint(1, 0.5, RelativeUnit.Relative),
            GradientStops =
            {
                new GradientStop(Colors.Transparent, 0),
                new GradientStop((palette ?? PagePalette.Light).Title, 0.5),
                new GradientStop(Colors.Transparent, 1),
            },
        },
    };

    public static TextBlock Heading(string text, double size = 96, PagePalette? palette = null) => new()
    {
        Text = text,
        FontSize = size,
        FontWeight = FontWeight.SemiBold,
        Foreground = (palette ?? PagePalette.Light).TitleBrush,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
        HorizontalAlignment = HorizontalAlignment.Center,
    };

    public static TextBlock Paragraph(string text, double size = 46, PagePalette? palette = null) => new()
    {
        Text = text,
        FontSize = size,
        LineHeight = size * 1.4,
        Foreground = (palette ?? PagePalette.Light).InkBrush,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
    };

    /// <summary>A page of the shell: paper, frame and the content laid over them.</summary>
    public static void Dress(UserControl page, Control content, PagePalette? palette = null)
    {
        var colours = palette ?? PagePalette.Light;
        page.Width = PageWidth;
        page.Height = PageHeight;
        page.FontFamily = UiFonts.Serif;
        page.Foreground = colours.InkBrush;
        page.Background = colours.Paper;
        page.Content = new Grid { Children = { Frame(colours), content } };
    }

    /// <summary>
    /// A button in the colours of the page. Filled buttons carry the main actions, outlined ones the
    /// quiet ones (back, cancel); the theme's hover and press colours are replaced so that they stay on the paper.
    /// </summary>
    public static Button Button(string caption, Action onClick, bool filled = true, double width = 760, PagePalette? palette = null)
    {
        var button = new Button
        {
            Content = new TextBlock { Text = caption, TextAlignment = TextAlignment.Center, TextWrapping = TextWrapping.Wrap },
            FontSize = 46,
            Width = width,
            MinHeight = 110,
            Padding = new Thickness(30, 14),
            CornerRadius = new CornerRadius(55),
            BorderThickness = new Thickness(3),
            HorizontalAlignment = HorizontalAlignment.Center,
            HorizontalContentAlignment = HorizontalAlignment.Center,
            VerticalContentAlignment = VerticalAlignment.Center,
        };
        ThemePainter.PaintButton(button, palette ?? PagePalette.Light, filled);
        button.Click += (_, _) => onClick();
        return button;
    }

    /// <summary>
    /// A round outlined button <paramref name="size"/> across with <paramref name="content"/> centred in it;
    /// <paramref name="name"/> is its accessible name and tooltip.
    /// </summary>
    public static Button RoundButton(Control content, string name, Action onClick, double size, PagePalette? palette = null)
    {
        var button = new Button
        {
            Content = content,
            Width = size,
            Height = size,
            Padding = new Thickness(0),
            CornerRadius = new CornerRadius(size / 2),
            BorderThickness = new Thickness(3),
            HorizontalContentAlignment = HorizontalAlignment.Center,
            VerticalContentAlignment = VerticalAlignment.Center,
        };
        ToolTip.SetTip(button, name);
        AutomationProperties.SetName(button, name);
        ThemePainter.PaintButton(button, palette ?? PagePalette.Light, filled: false);
        button.Click += (_, _) => onClick();
        return button;
    }

    /// <summary>
    /// The keyboard focus drawn as a ring just inside the control (adorners are clipped to it), following
    /// its rounding.
    /// </summary>
    public static ITemplate<Control> FocusRing(Color colour, double radius, double inset = 3) => new FuncTemplate<Control>(() => new Border
    {
        BorderBrush = new SolidColorBrush(colour),
        BorderThickness = new Thickness(3),
        CornerRadius = new CornerRadius(Math.Max(0, radius - inset)),
        Margin = new Thickness(inset),
        IsHitTestVisible = false,
    });
}
