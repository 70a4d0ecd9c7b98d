using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Korvalis.Print;

/// <summary>
/// The serif faces of the page and their HarfBuzz shapers, so that breathings and accents sit right.
/// The PDF back end embeds the faces it draws with.
/// </summary>
public sealed class PageFonts : IDisposable
{
    // The first installed family that has the polytonic letters wins.
    private static readonly string[] Families = ["GFS Didot", "Noto Serif", "DejaVu Serif"];

    private const string Ellipsis = "…";

    private readonly SKShaper regularShaper;
    private readonly SKShaper boldShaper;

    public PageFonts()
    {
        Regular = Match(SKFontStyle.Normal);
        Bold = Match(SKFontStyle.Bold);
        regularShaper = new SKShaper(Regular);
        boldShaper = new SKShaper(Bold);
    }

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    public string FamilyName => Regular.FamilyName;

    private static SKTypeface Match(SKFontStyle style)
    {
        foreach (var family in Families)
        {
            var typeface = SKFontManager.Default.MatchFamily(family, style);
            if (typeface is not null && typeface.FamilyName == family && typeface.ContainsGlyph('ἀ'))
                return typeface;
            typeface?.Dispose();
        }
        return SKFontManager.Default.MatchCharacter('ἀ') ?? SKTypeface.Default;
    }

    public float Width(string text, float size, bool bold)
    {
        using var font = new SKFont(bold ? Bold : Regular, size);
        return (bold ? boldShaper : regularShaper).Shape(text, font).Width;
    }

    public void Draw(SKCanvas canvas, string text, float x, float baseline, float size, bool bold, SKColor color, SKTextAlign align = SKTextAlign.Left)
    {
        using var font = new SKFont(bold ? Bold : Regular, size) { Subpixel = true };
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawShapedText(bold ? boldShaper : regularShaper, text, x, baseline, align, font, paint);
    }

    /// <summary>
    /// The text and size that fit a width: the size shrinks to the floor first, then the text is cut at a word
    /// and ends in an ellipsis.
    /// </summary>
    public (string Text, float Size) Fit(string text, float width, float size, float floor, bool bold)
    {
        for (float tried = size; tried >= floor; tried -= 0.25f)
        {
            if (Width(text, tried, bold) <= width)
                return (text, tried);
        }
        string cut = text;
        while (cut.Length > 0)
        {
            int space = cut.LastIndexOf(' ');
            cut = space > 0 ? cut[..space].TrimEnd(',', '·', ';', ' ') : "";
            if (cut.Length > 0 && Width(cut + Ellipsis, floor, bold) <= width)
                return (cut + Ellipsis, floor);
        }
        return ("", floor);
    }

    public void Dispose()
    {
        regularShaper.Dispose();
        boldShaper.Dispose();
        Regular.Dispose();
        Bold.Dispose();
    }
}
