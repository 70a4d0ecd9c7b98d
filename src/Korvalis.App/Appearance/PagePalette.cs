using Avalonia.Media;

namespace Korvalis.App.Appearance;

/// <summary>The colours of the page furniture (paper, frame, headings, ink, buttons) for a light or a dark theme.</summary>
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
    public static PagePalette Light { get; } = new(false, Parchment.PaperBrush, Parchment.PaperEdge, Parchment.Title,
        Parchment.Ink, Parchment.Muted, Parchment.Gold, Colors.White,
        Color.FromRgb(0x94, 0x24, 0x1E), Color.FromRgb(0x5C, 0x10, 0x0D), Parchment.Paper, Color.FromRgb(0x9C, 0x96, 0x8E));

    public static PagePalette Dark { get; } = new(true, DarkPaper.PaperBrush, DarkPaper.PaperEdge, DarkPaper.Title,
        DarkPaper.Ink, DarkPaper.Muted, DarkPaper.Gold, DarkPaper.OnFilled,
        Color.FromRgb(0xE6, 0xC8, 0x88), Color.FromRgb(0xB0, 0x8E, 0x4E), DarkPaper.Paper, Color.FromRgb(0x6E, 0x68, 0x60));

    public static PagePalette For(bool isDark) => isDark ? Dark : Light;

    /// <summary>The dimmed page under a dialog card.</summary>
    public static readonly Color Backdrop = Color.FromArgb(0x99, 0x10, 0x0C, 0x08);

    /// <summary>The lighter dimming under a side menu or the help bubbles, which leaves the page readable.</summary>
    public static readonly Color Veil = Color.FromArgb(0x70, 0x10, 0x0C, 0x08);

    /// <summary>The shadow a card or a side menu casts on the page.</summary>
    public static readonly Color CastShadow = Color.FromArgb(0x70, 0, 0, 0);

    public IBrush BackdropBrush { get; } = new SolidColorBrush(Backdrop);
    public IBrush VeilBrush { get; } = new SolidColorBrush(Veil);

    /// <summary>The flat paper: a card too small to show the sheet's shading, a cover over part of the page.</summary>
    public IBrush PaperColorBrush => new SolidColorBrush(PaperColor);

    /// <summary>The window beside the page, when the window is wider or taller than the page.</summary>
    public IBrush EdgeBrush => new SolidColorBrush(PaperEdge);

    public IBrush TitleBrush => IsDark ? DarkPaper.TitleBrush : Parchment.TitleBrush;
    public IBrush InkBrush => IsDark ? DarkPaper.InkBrush : Parchment.InkBrush;
    public IBrush MutedBrush => IsDark ? DarkPaper.MutedBrush : Parchment.MutedBrush;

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
