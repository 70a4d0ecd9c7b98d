/*
 * Paints a prepared month onto a Skia canvas that is taken to be Width by Height. Draw clears the
 * page, writes the heading, divides the space between header and footer among the days, then has
 * DrawRow paint each day and DrawFooter the legend. Both go through DrawMark, so a symbol in a row
 * has the same shape as in the legend. Measuring and shaping of text are left to PageFonts, while
 * the texts, marks and red-letter flags arrive already decided in PrintedMonth. The methods share
 * fixed sizes, colours and the legend, and keep no state between calls.
 */
using System.Globalization;
using Korvalis.Calendar;
using SkiaSharp;

namespace Korvalis.Print;

/// <summary>Lays out one month on an A4 page, in points: title, a row a day, the legend of the fasting marks.</summary>
public static class MonthPage
{
    /// <summary>
    /// A4 is 210 by 297 mm; at 72 points to the inch, 210 / 25.4 * 72 gives 595.28 and 297 / 25.4 *
    /// 72 gives 841.89.
    /// </summary>
    public const float Width = 595.28f;
    public const float Height = 841.89f;

    private const float Margin = 36;
    private const float TitleSize = 17;
    private const float RowTextSize = 9.5f;
    private const float MoreTextSize = 7.5f;
    /// <summary>
    /// Lower limits for PageFonts.Fit, which shrinks in steps of 0.25: the principal text is tried
    /// from 9.5 down to 7 before words are cut, the other commemorations from 7.5 down to 6.
    /// </summary>
    private const float FloorSize = 7;
    private const float MoreFloorSize = 6;
    private const float FooterHeight = 44;
    private const float HeaderHeight = 58;

    /// <summary>
    /// Columns are placed by adding up from Margin + 2: number at 38, weekday at 62, mark at 120,
    /// text at 138. ToneColumn is taken off at the right, so widening any of the four narrows the
    /// text by as much.
    /// </summary>
    private const float NumberColumn = 24;
    private const float WeekdayColumn = 58;
    private const float MarkColumn = 18;
    private const float ToneColumn = 52;

    private static readonly SKColor Ink = new(0x20, 0x20, 0x20);
    private static readonly SKColor FeastRed = new(0xB0, 0x10, 0x10);
    private static readonly SKColor Grey = new(0x70, 0x70, 0x70);
    private static readonly SKColor SundayShade = new(0xF1, 0xEC, 0xE4);
    private static readonly SKColor Rule = new(0xC8, 0xC0, 0xB4);

    /// <summary>The legend's order and words.</summary>
    public static IReadOnlyList<(FastingMark Mark, string Text)> Legend { get; } =
    [
        (FastingMark.NoFast, Fasting.NoFast),
        (FastingMark.FastFreeWeek, "Ἑβδομάδα χωρίς νηστεία"),
        (FastingMark.AllButMeat, "Κατάλυση ἐκτός κρέατος"),
        (FastingMark.Fish, Fasting.Fish),
        (FastingMark.WineAndOil, Fasting.WineAndOil),
        (FastingMark.StrictFast, Fasting.StrictFast),
    ];

    public static void Draw(SKCanvas canvas, PageFonts fonts, PrintedMonth month)
    {
        canvas.Clear(SKColors.White);
        fonts.Draw(canvas, month.Title, Width / 2, Margin + TitleSize, TitleSize, bold: true, Ink, SKTextAlign.Center);
        fonts.Draw(canvas, month.StyleText, Width / 2, Margin + TitleSize + 16, 10, bold: false, Grey, SKTextAlign.Center);

        float top = Margin + HeaderHeight;
        float bottom = Height - Margin - FooterHeight;
        using var rule = new SKPaint { Color = Rule, StrokeWidth = 0.6f, IsAntialias = true };
        canvas.DrawLine(Margin, top, Width - Margin, top, rule);
        // The rows share 761.89 - 94 = 667.89 points: 31 days get about 21.5 each, 28 days about
        // 23.9. The cap of 26 takes effect at 25 days or fewer, which can occur because Build
        // leaves out days it cannot reckon. With no days the heading, top rule and footer are
        // still drawn.
        float rowHeight = month.Days.Count > 0 ? Math.Min(26, (bottom - top) / month.Days.Count) : 0;
        for (int i = 0; i < month.Days.Count; i++)
        {
            float rowTop = top + i * rowHeight;
            // The row comes before its bottom rule, so that a Sunday's shade does not cover that
            // line.
            DrawRow(canvas, fonts, month, month.Days[i], rowTop, rowHeight);
            canvas.DrawLine(Margin, rowTop + rowHeight, Width - Margin, rowTop + rowHeight, rule);
        }
        DrawFooter(canvas, fonts, month);
    }

    private static void DrawRow(SKCanvas canvas, PageFonts fonts, PrintedMonth month, PrintedDay day, float top, float height)
    {
        // The shade is opaque and has to be painted before the row's texts, or it would hide them.
        if (day.IsSunday)
        {
            using var shade = new SKPaint { Color = SundayShade };
            canvas.DrawRect(Margin, top, Width - 2 * Margin, height, shade);
        }
        bool twoLines = day.Others.Count > 0;
        // In a 21.5 point row with two lines the baselines lie about 10.1 and 18.3 below the top.
        // A single line is centred instead, at about 14.1: half the height plus 0.35 of the text
        // size, since a baseline lies below the middle of its letters.
        float firstBaseline = twoLines ? top + height * 0.47f : top + height * 0.5f + RowTextSize * 0.35f;
        float secondBaseline = top + height * 0.85f;
        var dayColor = day.IsSunday || day.IsGreatFeast ? FeastRed : Ink;

        float x = Margin + 2;
        fonts.Draw(canvas, day.StyleDate.Day.ToString(CultureInfo.InvariantCulture), x + NumberColumn - 6, firstBaseline,
            RowTextSize + 1.5f, bold: true, dayColor, SKTextAlign.Right);
        // Uses the second baseline even when the row has no second line of text. Old-style 1
        // January 2024 prints 14/1 under its number.
        if (month.Style == CalendarStyle.Old)
        {
            // The civil date the old-style day falls on, for readers who keep both.
            fonts.Draw(canvas, FormattableString.Invariant($"{day.Civil.Day}/{day.Civil.Month}"), x + NumberColumn - 6,
                secondBaseline, MoreTextSize - 1, bold: false, Grey, SKTextAlign.Right);
        }
        x += NumberColumn;
        fonts.Draw(canvas, day.Weekday, x, firstBaseline, RowTextSize - 1, bold: day.IsSunday, dayColor);
        x += WeekdayColumn;
        DrawMark(canvas, day.Fasting, x + MarkColumn / 2 - 2, firstBaseline - RowTextSize * 0.33f, 3.6f);
        x += MarkColumn;

        // Leaves 595.28 - 36 - 52 - 138 = 369.28 points. The tone's space is kept free on days
        // without a tone too, so the limit is the same down the whole page.
        float textWidth = Width - Margin - ToneColumn - x;
        // The weight given here must match the one drawn with below: bold and regular differ in
        // width, and a text measured in the wrong face could run into the tone column.
        var (principal, size) = fonts.Fit(day.Principal, textWidth, RowTextSize, FloorSize, day.IsGreatFeast);
        fonts.Draw(canvas, principal, x, firstBaseline, size, day.IsGreatFeast, day.IsGreatFeast ? FeastRed : Ink);
        if (twoLines)
        {
            var (others, otherSize) = fonts.Fit(string.Join(" · ", day.Others), textWidth, MoreTextSize, MoreFloorSize, bold: false);
            fonts.Draw(canvas, others, x, secondBaseline, otherSize, bold: false, Grey);
        }
        if (day.Tone.Length > 0)
            fonts.Draw(canvas, day.Tone, Width - Margin - 2, firstBaseline, MoreTextSize, bold: false, FeastRed, SKTextAlign.Right);
    }

    private static void DrawFooter(SKCanvas canvas, PageFonts fonts, PrintedMonth month)
    {
        float baseline = Height - Margin - FooterHeight + 18;
        float x = Margin + 6;
        float columnWidth = (Width - 2 * Margin) / 3;
        for (int i = 0; i < Legend.Count; i++)
        {
            // Remainder and quotient by 3 give column and row: entry 4 goes to column 1 of the
            // second row, at x 216.43 and baseline 792.89. A seventh entry would open a third row
            // at 805.89, only 4 points above the closing line.
            float cellX = x + (i % 3) * columnWidth;
            float cellBaseline = baseline + (i / 3) * 13;
            DrawMark(canvas, Legend[i].Mark, cellX + 4, cellBaseline - 2.6f, 3.2f);
            fonts.Draw(canvas, Legend[i].Text, cellX + 12, cellBaseline, 7.5f, bold: false, Ink);
        }
        fonts.Draw(canvas, month.StyleText + " · Korvalis", Width / 2, Height - Margin + 4, 7, bold: false, Grey, SKTextAlign.Center);
    }

    /// <summary>The fasting marks: rings for no fast, fish and drop shapes for the allowances, a full disc for the fast.</summary>
    public static void DrawMark(SKCanvas canvas, FastingMark mark, float centerX, float centerY, float radius)
    {
        using var fill = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var stroke = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.8f };
        switch (mark)
        {
            case FastingMark.NoFast:
                canvas.DrawCircle(centerX, centerY, radius, stroke);
                break;
            case FastingMark.FastFreeWeek:
                canvas.DrawCircle(centerX, centerY, radius, stroke);
                canvas.DrawCircle(centerX, centerY, radius * 0.45f, fill);
                break;
            case FastingMark.AllButMeat:
                canvas.DrawCircle(centerX, centerY, radius, stroke);
                using (var half = new SKPath())
                {
                    // Angles run clockwise from the right, so 90 to 270 goes from the bottom over
                    // the left to the top; closing it with a straight chord fills the left half of
                    // the ring.
                    half.AddArc(new SKRect(centerX - radius, centerY - radius, centerX + radius, centerY + radius), 90, 180);
                    half.Close();
                    canvas.DrawPath(half, fill);
                }
                break;
            case FastingMark.Fish:
                using (var fish = new SKPath())
                {
                    fish.AddOval(new SKRect(centerX - radius * 1.3f, centerY - radius * 0.6f, centerX + radius * 0.7f, centerY + radius * 0.6f));
                    // The tail's point starts inside the body, which ends at 0.7 of the radius, so
                    // the two shapes overlap without a gap.
                    fish.MoveTo(centerX + radius * 0.5f, centerY);
                    fish.LineTo(centerX + radius * 1.4f, centerY - radius * 0.7f);
                    fish.LineTo(centerX + radius * 1.4f, centerY + radius * 0.7f);
                    fish.Close();
                    canvas.DrawPath(fish, fill);
                }
                break;
            case FastingMark.WineAndOil:
                using (var drop = new SKPath())
                {
                    drop.MoveTo(centerX, centerY - radius * 1.3f);
                    drop.CubicTo(centerX + radius * 0.2f, centerY - radius * 0.5f, centerX + radius, centerY,
                        centerX + radius * 0.8f, centerY + radius * 0.5f);
                    // Rounds the bottom from 20 to 160 degrees. With forceMoveTo false the arc is
                    // joined to the curve before it by a short line; true would start a new
                    // contour and break the outline.
                    drop.ArcTo(new SKRect(centerX - radius * 0.8f, centerY - radius * 0.3f, centerX + radius * 0.8f, centerY + radius * 1.1f),
                        20, 140, forceMoveTo: false);
                    drop.CubicTo(centerX - radius, centerY, centerX - radius * 0.2f, centerY - radius * 0.5f, centerX, centerY - radius * 1.3f);
                    drop.Close();
                    canvas.DrawPath(drop, fill);
                }
                break;
            // StrictFast is drawn here, and so is any mark without a case of its own: a newly
            // added FastingMark would look like a strict fast until it gets one.
            default:
                canvas.DrawCircle(centerX, centerY, radius, fill);
                break;
        }
    }
}
