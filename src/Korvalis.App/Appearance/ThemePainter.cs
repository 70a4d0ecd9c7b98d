using System.Runtime.CompilerServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Controls.Presenters;
using Avalonia.Controls.Shapes;
using Avalonia.Media;
using Korvalis.Core.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Appearance;

/// <summary>
/// Which elements of one screen take which part of a theme. Every list may stay empty; without
/// <see cref="Backgrounds"/> the root of the painted tree carries the paper.
/// </summary>
public sealed class ThemeTargets
{
    /// <summary>Texts in the first-level title colour.</summary>
    public List<TextBlock> Headings { get; } = [];

    /// <summary>Texts in the second-level title colour.</summary>
    public List<TextBlock> Subheadings { get; } = [];

    /// <summary>Texts in the body colour.</summary>
    public List<TextBlock> BodyTexts { get; } = [];

    /// <summary>The reading text: the body colour, outlined under a dark theme.</summary>
    public List<TextBlock> MainRichText { get; } = [];

    /// <summary>Plain texts whose colour is inverted under a dark theme.</summary>
    public List<TextBlock> Inverted { get; } = [];

    /// <summary>Rich texts whose block and run colours are inverted under a dark theme.</summary>
    public List<TextBlock> InvertedRichText { get; } = [];

    /// <summary>Texts left out of the general recolouring; they keep the page colours of their part.</summary>
    public List<TextBlock> Exceptions { get; } = [];

    /// <summary>Elements shown only under a dark theme.</summary>
    public List<Control> Inverters { get; } = [];

    /// <summary>The elements that carry the paper.</summary>
    public List<Control> Backgrounds { get; } = [];
}

/// <summary>
/// Paints a screen from a <see cref="ThemePaint"/>: the light or dark paper, the page furniture (frames,
/// rules, headings, buttons and their pictures), the general text colour and shadow, then the theme's
/// title and body colours, then the inversions. Painting again with another theme repaints in place.
/// </summary>
public static class ThemePainter
{
    /// <summary>The picture an image shows; it is swapped for the light or the dark drawing of it.</summary>
    public static readonly AttachedProperty<ButtonPicture?> PictureProperty =
        AvaloniaProperty.RegisterAttached<Image, ButtonPicture?>("Picture", typeof(ThemePainter));

    /// <summary>Whether a page button is drawn filled; page buttons built elsewhere are recognised by their fill.</summary>
    public static readonly AttachedProperty<bool?> FilledProperty =
        AvaloniaProperty.RegisterAttached<Button, bool?>("Filled", typeof(ThemePainter));

    // Rich-text colours as they were before any inversion, so that painting twice does not invert back.
    private static readonly ConditionalWeakTable<AvaloniaObject, IBrush?> OriginalColours = new();

    public static void SetPicture(Image image, ButtonPicture? picture) => image.SetValue(PictureProperty, picture);
    public static ButtonPicture? GetPicture(Image image) => image.GetValue(PictureProperty);

    public static Color ToColor(ThemeColor color) => Color.FromArgb(Byte(color.A), Byte(color.R), Byte(color.G), Byte(color.B));

    public static ThemeColor ToThemeColor(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    public static IBrush Brush(ThemeColor color) => new SolidColorBrush(ToColor(color));

    public static void Apply(ThemePaint paint, Control root, ThemeTargets? targets = null)
    {
        targets ??= new ThemeTargets();
        var palette = PagePalette.For(paint.IsDark);
        var exceptions = new HashSet<TextBlock>(targets.Exceptions);
        var richTexts = new HashSet<TextBlock>(targets.MainRichText.Concat(targets.InvertedRichText));

        var backgrounds = targets.Backgrounds.Count > 0 ? targets.Backgrounds : [root];
        foreach (var background in backgrounds)
            SetBackground(background, palette.Paper);
        Walk(root, paint, palette, exceptions, richTexts, new HashSet<Control>(backgrounds));

        foreach (var text in targets.Headings)
            text.Foreground = Brush(paint.Heading);
        foreach (var text in targets.Subheadings)
            text.Foreground = Brush(paint.Subheading);
        foreach (var text in targets.BodyTexts)
            text.Foreground = Brush(paint.Body);
        foreach (var text in targets.MainRichText)
        {
            text.Foreground = Brush(paint.Body);
            text.Effect = paint.RichTextOutline is { } outline ? Outline(ToColor(outline)) : null;
        }

        foreach (var text in targets.Inverted)
            text.Foreground = Invert(paint, text.Foreground);
        foreach (var text in targets.InvertedRichText)
        {
            text.Foreground = Invert(paint, Original(text, text.Foreground));
            foreach (var run in text.Inlines?.OfType<Run>() ?? [])
            {
                if (run.IsSet(TextElement.ForegroundProperty))
                    run.Foreground = Invert(paint, Original(run, run.Foreground));
            }
        }

        foreach (var element in targets.Inverters)
            element.IsVisible = paint.InvertersVisible;
    }

    /// <summary>Colours a page button for a palette, its hover and press included.</summary>
    public static void PaintButton(Button button, PagePalette palette, bool filled)
    {
        button.SetValue(FilledProperty, filled);
        var title = palette.Title;
        var ink = filled ? palette.OnFilled : title;
        var fill = filled ? title : Color.FromArgb(0, 0, 0, 0);
        var hover = filled ? palette.FilledHover : Color.FromArgb(0x30, title.R, title.G, title.B);
        var pressed = filled ? palette.FilledPressed : Color.FromArgb(0x55, title.R, title.G, title.B);
        var border = new SolidColorBrush(title);
        var inkBrush = new SolidColorBrush(ink);
        button.Resources["ButtonBackground"] = new SolidColorBrush(fill);
        button.Resources["ButtonBackgroundPointerOver"] = new SolidColorBrush(hover);
        button.Resources["ButtonBackgroundPressed"] = new SolidColorBrush(pressed);
        button.Resources["ButtonBackgroundDisabled"] = new SolidColorBrush(fill, 0.4);
        button.Resources["ButtonForeground"] = inkBrush;
        button.Resources["ButtonForegroundPointerOver"] = inkBrush;
        button.Resources["ButtonForegroundPressed"] = inkBrush;
        button.Resources["ButtonForegroundDisabled"] = new SolidColorBrush(ink, 0.5);
        button.Resources["ButtonBorderBrush"] = border;
        button.Resources["ButtonBorderBrushPointerOver"] = border;
        button.Resources["ButtonBorderBrushPressed"] = border;
        button.Resources["ButtonBorderBrushDisabled"] = new SolidColorBrush(title, 0.4);
        // The focus ring lies inside the border, in the ink's colour, so it shows on a filled button too.
        button.FocusAdorner = PageParts.FocusRing(ink, button.CornerRadius.TopLeft, inset: 8);
    }

    private static void Walk(Control control, ThemePaint paint, PagePalette palette, HashSet<TextBlock> exceptions,
        HashSet<TextBlock> richTexts, HashSet<Control> backgrounds)
    {
        switch (control)
        {
            case Button button:
                if (IsPageButton(button) is { } filled)
                    PaintButton(button, palette, filled);
                if (button.Content is Control content)
                    WalkPictures(content, palette);
                return;
            case TextBlock text:
                if (exceptions.Contains(text))
                    text.Foreground = Swap(text.Foreground, palette);
                else if (!richTexts.Contains(text) && text.Inlines is not { Count: > 0 })
                    text.Foreground = new SolidColorBrush(ToColor(paint.GeneralFor(Present(text.Foreground))));
                if (text.Effect is DropShadowEffect shadow)
                    text.Effect = new DropShadowEffect
                    {
                        Color = ToColor(paint.Shadow),
                        BlurRadius = shadow.BlurRadius,
                        OffsetX = shadow.OffsetX,
                        OffsetY = shadow.OffsetY,
                        Opacity = shadow.Opacity,
                    };
                return;
            case Image image:
                if (GetPicture(image) is { } picture)
                    image.Source = ButtonPictures.Image(picture, palette.IsDark);
                return;
            case Shape shape:
                shape.Fill = Swap(shape.Fill, palette);
                shape.Stroke = Swap(shape.Stroke, palette);
                return;
            case PaperSurface surface:
                // A card's sheet, painted where the card's background would be.
                surface.Paper = Swap(surface.Paper, palette);
                return;
        }

        if (!backgrounds.Contains(control))
            SwapBackground(control, palette);
        if (control is Border frame)
            frame.BorderBrush = Swap(frame.BorderBrush, palette);
        foreach (var child in Children(control))
            Walk(child, paint, palette, exceptions, richTexts, backgrounds);
    }

    private static IEnumerable<Control> Children(Control control) => control switch
    {
        Panel panel => panel.Children,
        Decorator { Child: { } child } => [child],
        ContentPresenter { Content: Control content } => [content],
        // Plain content holders only; lists, pickers and switches keep their own looks.
        UserControl or ScrollViewer or TransitioningContentControl when ((ContentControl)control).Content is Control content => [content],
        _ => [],
    };

    private static void WalkPictures(Control control, PagePalette palette)
    {
        switch (control)
        {
            case Image image when GetPicture(image) is { } picture:
                image.Source = ButtonPictures.Image(picture, palette.IsDark);
                break;
            case Panel panel:
                foreach (var child in panel.Children)
                    WalkPictures(child, palette);
                break;
            case Decorator { Child: { } child }:
                WalkPictures(child, palette);
                break;
        }
    }

    // A page button carries its fill in its own resources; any other button is left to its theme.
    private static bool? IsPageButton(Button button)
    {
        if (button.GetValue(FilledProperty) is { } filled)
            return filled;
        if (button.Resources.TryGetValue("ButtonBackground", out var fill) && fill is ISolidColorBrush brush)
            return brush.Color.A > 0;
        return null;
    }

    private static void SetBackground(Control control, IBrush paper)
    {
        switch (control)
        {
            case Avalonia.Controls.Primitives.TemplatedControl templated:
                templated.Background = paper;
                break;
            case Panel panel:
                panel.Background = paper;
                break;
            case Border border:
                border.Background = paper;
                break;
        }
    }

    private static void SwapBackground(Control control, PagePalette palette)
    {
        switch (control)
        {
            case Avalonia.Controls.Primitives.TemplatedControl templated:
                templated.Background = Swap(templated.Background, palette);
                break;
            case Panel panel:
                panel.Background = Swap(panel.Background, palette);
                break;
            case Border border:
                border.Background = Swap(border.Background, palette);
                break;
        }
    }

    /// <summary>A brush of the page furniture in the colours of <paramref name="palette"/>; any other brush is kept.</summary>
    public static IBrush? Swap(IBrush? brush, PagePalette palette)
    {
        switch (brush)
        {
            case null:
                return null;
            case var paper when ReferenceEquals(paper, PagePalette.Light.Paper) || ReferenceEquals(paper, PagePalette.Dark.Paper):
                return palette.Paper;
            case ISolidColorBrush solid:
                return palette.Counterpart(solid.Color) is { } colour && colour != solid.Color
                    ? new SolidColorBrush(colour, solid.Opacity)
                    : brush;
            case LinearGradientBrush linear:
                var stops = linear.GradientStops.Select(s => new GradientStop(palette.Counterpart(s.Color) ?? s.Color, s.Offset)).ToList();
                if (stops.Zip(linear.GradientStops).All(p => p.First.Color == p.Second.Color))
                    return brush;
                var swapped = new LinearGradientBrush
                {
                    StartPoint = linear.StartPoint,
                    EndPoint = linear.EndPoint,
                    Opacity = linear.Opacity,
                    SpreadMethod = linear.SpreadMethod,
                };
                swapped.GradientStops.AddRange(stops);
                return swapped;
            default:
                return brush;
        }
    }

    private static ThemeColor Present(IBrush? brush) =>
        brush is ISolidColorBrush solid ? ToThemeColor(solid.Color) with { A = (float)(solid.Color.A / 255.0 * solid.Opacity) } : ThemeColor.Black;

    private static IBrush Invert(ThemePaint paint, IBrush? brush) => Brush(paint.Inverted(Present(brush)));

    private static IBrush? Original(AvaloniaObject element, IBrush? present)
    {
        if (!OriginalColours.TryGetValue(element, out var original))
        {
            OriginalColours.Add(element, present);
            original = present;
        }
        return original;
    }

    // A thin dark halo keeps light reading text crisp on the textured dark paper.
    private static DropShadowEffect Outline(Color color) => new() { Color = color, BlurRadius = 4, OffsetX = 0, OffsetY = 0, Opacity = 0.9 };

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f, MidpointRounding.AwayFromZero), 0, 255);
}
