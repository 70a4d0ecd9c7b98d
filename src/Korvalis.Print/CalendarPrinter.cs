using SkiaSharp;

namespace Korvalis.Print;

/// <summary>Writes printed months: a PDF with one A4 page a month, or a PNG a page.</summary>
public static class CalendarPrinter
{
    public const int PngDotsPerInch = 150;
    private const float PointsPerInch = 72;

    /// <summary>A PDF of the months, its text real text (searchable, copyable) with the faces embedded.</summary>
    /// <param name="created">The document's creation date, from the caller's clock.</param>
    public static void WritePdf(Stream output, IReadOnlyList<PrintedMonth> months, DateTimeOffset created)
    {
        var metadata = new SKDocumentPdfMetadata
        {
            Title = months.Count == 1 ? months[0].Title : TitleOfYear(months),
            Author = "Korvalis",
            Creator = "Korvalis",
            Creation = created.UtcDateTime,
            Modified = created.UtcDateTime,
        };
        // Skia writes into memory, and only then is the file written: a target that fails is then an ordinary
        // exception here, never a write failing inside the native document.
        using var buffer = new MemoryStream();
        using (var fonts = new PageFonts())
        using (var document = SKDocument.CreatePdf(buffer, metadata))
        {
            foreach (var month in months)
            {
                var canvas = document.BeginPage(MonthPage.Width, MonthPage.Height);
                MonthPage.Draw(canvas, fonts, month);
                document.EndPage();
            }
            document.Close();
        }
        buffer.Position = 0;
        buffer.CopyTo(output);
    }

    /// <summary>One month as a PNG picture at 150 dpi.</summary>
    public static void WritePng(Stream output, PrintedMonth month)
    {
        const float scale = PngDotsPerInch / PointsPerInch;
        var info = new SKImageInfo((int)Math.Ceiling(MonthPage.Width * scale), (int)Math.Ceiling(MonthPage.Height * scale));
        using var fonts = new PageFonts();
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(scale);
        MonthPage.Draw(surface.Canvas, fonts, month);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var encoded = data.AsStream();
        encoded.CopyTo(output);
    }

    private static string TitleOfYear(IReadOnlyList<PrintedMonth> months) =>
        months.Count == 0 ? "Korvalis" : "Ἑορτολόγιον τοῦ ἔτους " + months[0].Year;
}
