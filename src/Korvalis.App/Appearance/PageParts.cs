using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Shell;

namespace Korvalis.App.Appearance;

/// <summary>The pieces every parchment page is made of: its frame, rules, headings and buttons.</summary>
public static class PageParts
{
    public const double PageWidth = MainWindow.LayoutWidth;
    public const double PageHeight = MainWindow.LayoutHeight;

    // A thin double frame inside the page edge, as on a printed calendar leaf.
    public static Control Frame() => new Border
    {
        Width = PageWidth - 40,
        Height = PageHeight - 40,
        Margin = new Thickness(20),
        BorderBrush = Parchment.TitleBrush,
        BorderThickness = new Thickness(4),
        IsHitTestVisible = false,
        Child = new Border
        {
            Margin = new Thickness(8),
            BorderBrush = new SolidColorBrush(Parchment.Title, 0.5),
            BorderThickness = new Thickness(1.5),
        },
    };

    public static Control Rule(double width) => new Border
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
                new GradientStop(Parchment.Title, 0.5),
                new GradientStop(Colors.Transparent, 1),
            },
        },
    };

    public static TextBlock Heading(string text, double size = 96) => new()
    {
        Text = text,
        FontSize = size,
        FontWeight = FontWeight.SemiBold,
        Foreground = Parchment.TitleBrush,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
        HorizontalAlignment = HorizontalAlignment.Center,
    };

    public static TextBlock Paragraph(string text, double size = 46) => new()
    {
        Text = text,
        FontSize = size,
        LineHeight = size * 1.4,
        Foreground = Parchment.InkBrush,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
    };

    /// <summary>A page of the shell: parchment, frame and the content laid over them.</summary>
    public static void Dress(UserControl page, Control content)
    {
        page.Width = PageWidth;
        page.Height = PageHeight;
        page.FontFamily = UiFonts.Serif;
        page.Foreground = Parchment.InkBrush;
        page.Background = Parchment.PaperBrush;
        page.Content = new Grid { Children = { Frame(), content } };
    }

    /// <summary>
    /// A button in the colours of the page. Filled buttons carry the main actions, outlined ones the
    /// quiet ones (back, cancel); the theme's hover and press colours are replaced so that they stay on parchment.
    /// </summary>
    public static Button Button(string caption, Action onClick, bool filled = true, double width = 760)
    {
        var ink = filled ? Colors.White : Parchment.Title;
        var fill = filled ? Parchment.Title : Color.FromArgb(0, 0, 0, 0);
        var hover = filled ? Color.FromRgb(0x94, 0x24, 0x1E) : Color.FromArgb(0x30, Parchment.Title.R, Parchment.Title.G, Parchment.Title.B);
        var pressed = filled ? Color.FromRgb(0x5C, 0x10, 0x0D) : Color.FromArgb(0x55, Parchment.Title.R, Parchment.Title.G, Parchment.Title.B);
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
        var border = new SolidColorBrush(Parchment.Title);
        button.Resources["ButtonBackground"] = new SolidColorBrush(fill);
        button.Resources["ButtonBackgroundPointerOver"] = new SolidColorBrush(hover);
        button.Resources["ButtonBackgroundPressed"] = new SolidColorBrush(pressed);
        button.Resources["ButtonForeground"] = new SolidColorBrush(ink);
        button.Resources["ButtonForegroundPointerOver"] = new SolidColorBrush(ink);
        button.Resources["ButtonForegroundPressed"] = new SolidColorBrush(ink);
        button.Resources["ButtonBorderBrush"] = border;
        button.Resources["ButtonBorderBrushPointerOver"] = border;
        button.Resources["ButtonBorderBrushPressed"] = border;
        button.Click += (_, _) => onClick();
        return button;
    }
}
