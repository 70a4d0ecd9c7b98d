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
    Color FilledPressed)
{
    public static PagePalette Light { get; } = new(false, Parchment.PaperBrush, Parchment.PaperEdge, Parchment.Title,
        Parchment.Ink, Parchment.Muted, Parchment.Gold, Colors.White,
        Color.FromRgb(0x94, 0x24, 0x1E), Color.FromRgb(0x5C, 0x10, 0x0D));

    public static PagePalette Dark { get; } = new(true, DarkPaper.PaperBrush, DarkPaper.PaperEdge, DarkPaper.Title,
        DarkPaper.Ink, DarkPaper.Muted, DarkPaper.Gold, DarkPaper.OnFilled,
        Color.FromRgb(0xE6, 0xC8, 0x88), Color.FromRgb(0xB0, 0x8E, 0x4E));

    public static PagePalette For(bool isDark) => isDark ? Dark : Light;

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
