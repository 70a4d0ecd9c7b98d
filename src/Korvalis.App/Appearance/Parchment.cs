/*
 * Holds the fixed colours and shared brushes that PagePalette.Light is built from; FromRgba takes
 * alpha from the low byte, so 0x7A1612FF gives the opaque Title colour.
 */
using Avalonia;
using Avalonia.Media;

namespace Korvalis.App.Appearance;

/// <summary>The light parchment look of the screens until colour themes exist.</summary>
public static class Parchment
{
    /// <summary>
    /// Static initialisers run in textual order, so the colours must stay above the brushes that
    /// read them; below, they would still be transparent black.
    /// </summary>
    public static readonly Color Paper = Color.FromRgb(0xF7, 0xEF, 0xDA);
    public static readonly Color PaperEdge = Color.FromRgb(0xEA, 0xDB, 0xB5);
    /// <summary>
    /// PagePalette.Counterpart matches by RGB, title first, so a colour equal to this one would be
    /// repainted as a title.
    /// </summary>
    public static readonly Color Title = Color.FromRgb(0x7A, 0x16, 0x12);
    public static readonly Color Ink = Color.FromRgb(0x2E, 0x22, 0x18);
    public static readonly Color Muted = Color.FromRgb(0x6E, 0x55, 0x38);
    public static readonly Color Gold = Color.FromRgb(0xB0, 0x84, 0x3C);

    /// <summary>
    /// ThemePainter.Swap recognises this brush by reference; an equal copy would stay light under
    /// the dark theme.
    /// </summary>
    public static IBrush PaperBrush { get; } = new RadialGradientBrush
    {
        GradientOrigin = new RelativePoint(0.5, 0.35, RelativeUnit.Relative),
        Center = new RelativePoint(0.5, 0.35, RelativeUnit.Relative),
        RadiusX = new RelativeScalar(0.9, RelativeUnit.Relative),
        RadiusY = new RelativeScalar(0.75, RelativeUnit.Relative),
        GradientStops = { new GradientStop(Paper, 0), new GradientStop(PaperEdge, 1) },
    };

    public static IBrush TitleBrush { get; } = new SolidColorBrush(Title);
    public static IBrush InkBrush { get; } = new SolidColorBrush(Ink);
    public static IBrush MutedBrush { get; } = new SolidColorBrush(Muted);
    public static IBrush GoldBrush { get; } = new SolidColorBrush(Gold);

    /// <summary>A colour of the text markup, 0xRRGGBBAA.</summary>
    public static Color FromRgba(uint rgba) =>
        Color.FromArgb((byte)rgba, (byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8));
}
