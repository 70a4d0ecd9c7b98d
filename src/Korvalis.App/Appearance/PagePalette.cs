using Avalonia.Media;
using Korvalis.Core.Appearance;

namespace Korvalis.App.Appearance;

/// <summary>
/// The colours of the page furniture (paper, frame, headings, ink, buttons): the light parchment of the light
/// themes, or the dark paper of the dark ones.
/// </summary>
public sealed record PagePalette(
    bool IsDark,
    IBrush Paper,
    Color PaperEdge,
    Color Title,
    Color Ink,
    Color Muted,
    Color Gold,
    Color OnFilled,
    Color FilledHover,
    Color FilledPressed,
    Color PaperColor,
    Color Disabled)
{
    // Static fields start in the order written: these come before the two palettes, whose brushes use them.

    /// <summary>The dimmed page under a dialog card.</summary>
    public static readonly Color Backdrop = Color.FromArgb(0x99, 0x10, 0x0C, 0x08);

    /// <summary>The lighter dimming under a side menu or the help bubbles, which leaves the page readable.</summary>
    public static readonly Color Veil = Color.FromArgb(0x70, 0x10, 0x0C, 0x08);

    /// <summary>The shadow a card or a side menu casts on the page.</summary>
    public static readonly Color CastShadow = Color.FromArgb(0x70, 0, 0, 0);

    private static readonly Color Parchment = ThemePainter.ToColor(Contrast.LightPaper);
    private static readonly Color ParchmentEdge = Color.FromRgb(0xEA, 0xDB, 0xB5);
    private static readonly Color DarkPaper = ThemePainter.ToColor(Contrast.DarkPaper);
    private static readonly Color DarkPaperEdge = Color.FromRgb(0x12, 0x10, 0x0E);

    /// <summary>The light parchment, shaded from its middle to its edges.</summary>
    public static PagePalette Light { get; } = new(
        IsDark: false,
        Paper: PaperBrushes.Glow(Parchment, ParchmentEdge),
        PaperEdge: ParchmentEdge,
        Title: Color.FromRgb(0x7A, 0x16, 0x12),
        Ink: Color.FromRgb(0x2E, 0x22, 0x18),
        Muted: Color.FromRgb(0x6E, 0x55, 0x38),
        Gold: Color.FromRgb(0xB0, 0x84, 0x3C),
        OnFilled: Colors.White,
        FilledHover: Color.FromRgb(0x94, 0x24, 0x1E),
        FilledPressed: Color.FromRgb(0x5C, 0x10, 0x0D),
        PaperColor: Parchment,
        Disabled: Color.FromRgb(0x9C, 0x96, 0x8E));

    /// <summary>The dark paper: smoky and fibrous, with gilt rules and light ink; a filled button's ink is dark on the gilt.</summary>
    public static PagePalette Dark { get; } = new(
        IsDark: true,
        Paper: PaperBrushes.Fibrous(DarkPaper, DarkPaperEdge, Color.FromRgb(0xE8, 0xDC, 0xC4), seed: 1453),
        PaperEdge: DarkPaperEdge,
        Title: Color.FromRgb(0xD6, 0xB4, 0x6E),
        Ink: Color.FromRgb(0xF1, 0xE9, 0xD8),
        Muted: Color.FromRgb(0xB5, 0xA4, 0x86),
        Gold: Color.FromRgb(0xE3, 0xC3, 0x7C),
        OnFilled: Color.FromRgb(0x1E, 0x1A, 0x16),
        FilledHover: Color.FromRgb(0xE6, 0xC8, 0x88),
        FilledPressed: Color.FromRgb(0xB0, 0x8E, 0x4E),
        PaperColor: DarkPaper,
        Disabled: Color.FromRgb(0x6E, 0x68, 0x60));

    public static PagePalette For(bool isDark) => isDark ? Dark : Light;

    public IBrush BackdropBrush { get; } = new SolidColorBrush(Backdrop);
    public IBrush VeilBrush { get; } = new SolidColorBrush(Veil);

    /// <summary>The flat paper: a card too small to show the sheet's shading, a cover over part of the page.</summary>
    public IBrush PaperColorBrush => new SolidColorBrush(PaperColor);

    /// <summary>The window beside the page, when the window is wider or taller than the page.</summary>
    public IBrush EdgeBrush => new SolidColorBrush(PaperEdge);

    public IBrush TitleBrush { get; } = new SolidColorBrush(Title);
    public IBrush InkBrush { get; } = new SolidColorBrush(Ink);
    public IBrush MutedBrush { get; } = new SolidColorBrush(Muted);
    public IBrush GoldBrush { get; } = new SolidColorBrush(Gold);

    /// <summary>
    /// The colour of this palette for the same part as <paramref name="color"/> has in either palette
    /// (the light frame colour becomes the dark one and back); null for a colour of neither.
    /// </summary>
    public Color? Counterpart(Color color)
    {
        var opaque = Color.FromRgb(color.R, color.G, color.B);
        Color? match = null;
        foreach (var palette in (ReadOnlySpan<PagePalette>)[Light, Dark])
        {
            if (opaque == palette.Title) match = Title;
            else if (opaque == palette.Ink) match = Ink;
            else if (opaque == palette.Muted) match = Muted;
            else if (opaque == palette.Gold) match = Gold;
            else if (opaque == palette.PaperEdge) match = PaperEdge;
            if (match is not null)
                break;
        }
        return match is { } found ? Color.FromArgb(color.A, found.R, found.G, found.B) : null;
    }
}
