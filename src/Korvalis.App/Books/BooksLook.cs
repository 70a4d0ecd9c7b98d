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
/// The books screen's colours for the current text theme, on <see cref="PageLook"/>: the parchment under a
/// light theme, a dark paper under a dark one; general text, titles and the reading text in the theme's colours.
/// </summary>
public sealed class BooksLook
{
    public static readonly Color DisabledGrey = RichTextInlines.FromRgba(Korvalis.Core.Books.BookNavigator.DisabledColor);

    public BooksLook(ThemePaint paint)
    {
        Page = new PageLook(paint);
        Paint = paint;
        Dark = paint.IsDark;
        Ink = ToColor(paint.GeneralText);
        Heading = ToColor(paint.Heading);
        Subheading = ToColor(paint.Subheading);
        Body = ToColor(paint.Body);
        // The page furniture is that of every screen: the parchment, or the dark paper with its gilt.
        Palette = Page.Palette;
        Accent = Palette.Title;
        Paper = Palette.Paper;
        Card = Palette.PaperColor;
        Marker = Dark ? Color.FromRgb(0xFF, 0xD0, 0x40) : Color.FromRgb(0xD0, 0x70, 0x00);
    }

    /// <summary>The look every screen shares, of which this is the books screen's part.</summary>
    public PageLook Page { get; }
    public ThemePaint Paint { get; }
    public PagePalette Palette { get; }
    public bool Dark { get; }
    public Color Ink { get; }
    public Color Heading { get; }
    public Color Subheading { get; }
    public Color Body { get; }
    public Color Accent { get; }
    public Color Card { get; }
    public Color Marker { get; }
    public IBrush Paper { get; }

    /// <summary>Pictures on the outlined buttons, in the colour of their captions.</summary>
    public Color Icon => Accent;

    public IBrush InkBrush => new SolidColorBrush(Ink);
    public IBrush AccentBrush => new SolidColorBrush(Accent);
    public IBrush HeadingBrush => new SolidColorBrush(Heading);
    public IBrush BodyBrush => new SolidColorBrush(Body);
    public IBrush CardBrush => new SolidColorBrush(Card);

    public static Color ToColor(ThemeColor c) => ThemePainter.ToColor(c);

    /// <summary>A captioned button of the page, in this theme's colours.</summary>
    public Button Button(string caption, Action onClick, bool filled = true, double width = 760, double fontSize = 46)
    {
        var button = PageParts.Button(caption, onClick, filled, width, Palette);
        button.FontSize = fontSize;
        return button;
    }

    /// <summary>A square button showing a picture (or a short word), with a tooltip naming it.</summary>
    public Button IconButton(Control picture, string name, Action onClick, double size = 110)
    {
        var button = PageParts.Button("", onClick, filled: false, width: size, Palette);
        button.Name = name;
        button.Content = picture;
        button.Height = size;
        button.MinHeight = size;
        button.Padding = new Thickness(0);
        button.CornerRadius = new CornerRadius(size / 2);
        button.FocusAdorner = Page.FocusRing(size / 2, inset: 8);
        Avalonia.Automation.AutomationProperties.SetName(button, name);
        ToolTip.SetTip(button, name);
        return button;
    }

    public Path Picture(string geometry, double size = 56, bool filled = false) => new()
    {
        Data = Geometry.Parse(geometry),
        Width = size,
        Height = size,
        Stretch = Stretch.Uniform,
        Stroke = filled ? null : new SolidColorBrush(Icon),
        Fill = filled ? new SolidColorBrush(Icon) : null,
        StrokeThickness = 6,
        StrokeLineCap = PenLineCap.Round,
        StrokeJoin = PenLineJoin.Round,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
    };

    public TextBlock Word(string text, double size = 46) => new()
    {
        Text = text,
        FontSize = size,
        FontWeight = FontWeight.SemiBold,
        Foreground = new SolidColorBrush(Icon),
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
    };

    /// <summary>Gives a button built elsewhere this theme's button colours.</summary>
    public void Recolour(Button button, bool filled) => ThemePainter.PaintButton(button, Palette, filled);

    /// <summary>The page frame, in the accent colour.</summary>
    public Control Frame() => Page.Frame();

    /// <summary>A card laid over a dimmed screen, as the common dialogs are.</summary>
    public Border DialogCard(Control content, double width, double? height = null)
    {
        var card = Page.Card(content, width);
        card.Height = height ?? double.NaN;
        card.Padding = new Thickness(50, 40);
        return card;
    }

    /// <summary>The dimmed screen under a dialog.</summary>
    public static IBrush Dim => PagePalette.Light.BackdropBrush;
}

/// <summary>The pictures of the books screen, as path data in a 24-unit box.</summary>
public static class BookIcons
{
    public const string Menu = "M3,6 H21 M3,12 H21 M3,18 H21";
    public const string PreviousPage = "M15,3 L7,12 L15,21";
    public const string NextPage = "M9,3 L17,12 L9,21";
    public const string PreviousDay = "M12,4 L5,12 L12,20 M19,4 L12,12 L19,20";
    public const string NextDay = "M5,4 L12,12 L5,20 M12,4 L19,12 L12,20";
    public const string Search = "M10,3 A7,7 0 1 1 9.99,3 Z M15.2,15.2 L21,21";
    public const string Back = "M21,12 H4 M10,5 L3,12 L10,19";
    public const string Copy = "M8,8 H20 V21 H8 Z M4,16 V3 H16";
    public const string Star = "M12,1.5 L15,8.4 L22.5,9.1 L16.8,14.1 L18.5,21.5 L12,17.6 L5.5,21.5 L7.2,14.1 L1.5,9.1 L9,8.4 Z";
    public const string Close = "M5,5 L19,19 M19,5 L5,19";
}
