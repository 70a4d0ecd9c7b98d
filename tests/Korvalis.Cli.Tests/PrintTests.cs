/*
 * Checks the printed calendar at three levels: the month built from the texts, the finished PDF
 * and PNG pages, and the print command with its refusals. The month tests call PrintedMonth
 * directly and look at single days. The page tests examine the files themselves, by counting
 * pages, extracting text or reading pixels. Files go into a temporary folder that belongs to one
 * test, which also lets the failure tests prove that nothing was left behind.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Korvalis.Calendar;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;
using Korvalis.Print;
using SkiaSharp;

namespace Korvalis.Cli.Tests;

public sealed partial class PrintTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("korvalis-print-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Reads the default pack and discards log messages, so a missing text would show up only
    /// through the assertions on the days.
    /// </summary>
    private static DayListing BundledListing() => new(new FolderTextResources(FolderTextResources.DefaultRoot), NullLog.Instance);

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = KorvalisCommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void AprilOf2025HasItsFeastsFastsAndTonesInPlace()
    {
        // The list starts with the first of the month, so an index is one less than the day:
        // days[19] is 20 April, Pascha in 2025.
        var days = PrintedMonth.Build(BundledListing(), 2025, 4, CalendarStyle.New).Days;
        Assert.Equal(30, days.Count);
        var pascha = days[19];
        Assert.Contains("Πάσχα", pascha.Principal);
        Assert.True(pascha.IsGreatFeast && pascha.IsSunday);
        // The tone is empty although Pascha is a Sunday; an ordinary Sunday such as 27 April,
        // checked below, has one.
        Assert.Equal((FastingMark.FastFreeWeek, ""), (pascha.Fasting, pascha.Tone));
        Assert.Contains("Λαζάρου", days[11].Principal);
        Assert.True(days[12].IsGreatFeast);
        // The four days are Palm Sunday (13 April), Good Friday (18 April), a Saturday in Lent (5
        // April) and the Monday of the week after Bright Week (28 April).
        Assert.Equal(
            [FastingMark.Fish, FastingMark.StrictFast, FastingMark.WineAndOil, FastingMark.NoFast],
            [days[12].Fasting, days[17].Fasting, days[4].Fasting, days[27].Fasting]);
        Assert.Equal("Ἦχος α΄", days[26].Tone);
        Assert.Equal("", days[25].Tone);
        Assert.All(days, day => Assert.InRange(day.Others.Count, 0, PrintedMonth.MoreCommemorations));
    }

    [Fact]
    public void OldStyleDaysFallOnTheirCivilDates()
    {
        // The month is counted in the old style, so its 25th day is 25 December there and 7
        // January 2025 in the civil calendar, already in the next year.
        var december = PrintedMonth.Build(BundledListing(), 2024, 12, CalendarStyle.Old);
        var christmas = december.Days[24];
        Assert.Equal((new DateOnly(2025, 1, 7), true), (christmas.Civil, christmas.IsGreatFeast));
        Assert.Contains("Παλαιό", december.StyleText);
    }

    [Fact]
    public void ThePdfHoldsRealTextInTheOrderOfTheDays()
    {
        string pdf = Path.Combine(folder, "april.pdf");
        var (code, output, error) = Run("print", "--month", "2025-04", "-o", pdf);
        Assert.True(code == 0, error);
        Assert.Equal(pdf, output.Trim());
        Assert.StartsWith("%PDF-", File.ReadAllText(pdf)[..8]);
        Assert.Equal(1, PageCount(pdf));
        // The checks above need no outside tool and have already run; only the text extraction
        // depends on pdftotext.
        if (!HasPdfToText())
            Assert.Skip("pdftotext (poppler-utils) is not installed");
        string text = PdfToText(pdf);
        int title = text.IndexOf("Ἀπριλίου", StringComparison.Ordinal);
        int lazarus = text.IndexOf("Σάββατον τοῦ Δικαίου Λαζάρου", StringComparison.Ordinal);
        int holySaturday = text.IndexOf("Μέγα Σάββατον", StringComparison.Ordinal);
        int pascha = text.IndexOf("Κυριακὴ τοῦ Πάσχα", StringComparison.Ordinal);
        // IndexOf gives -1 for a text that is not found. As the title must be at 0 or later and
        // each position above the one before, this also proves that all four were found.
        Assert.True(title >= 0 && title < lazarus && lazarus < holySaturday && holySaturday < pascha, text);
        // Number, weekday and feast belong to one row of the page, which the -layout option of
        // pdftotext keeps together on a line.
        Assert.Matches(@"(?m)^\s*12\s+Σάββατο\s.*Λαζάρου", text);
        Assert.Matches(@"(?m)^\s*20\s+Κυριακή\s.*Πάσχα", text);
    }

    [Fact]
    public void AYearIsTwelvePagesAndPicturesArePagesAt150Dpi()
    {
        string pdf = Path.Combine(folder, "2025.pdf");
        Assert.Equal(0, Run("print", "--year", "2025", "-o", pdf).Code);
        Assert.Equal(12, PageCount(pdf));

        // A picture file holds one page, so the given name is extended with the month number, and
        // the path of each file is printed on its own line.
        var (code, output, _) = Run("print", "--year", "2025", "--png", "-o", Path.Combine(folder, "year.png"));
        Assert.Equal(0, code);
        var pictures = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(12, pictures.Length);
        Assert.EndsWith("year-12.png", pictures[^1]);
        using var page = SKBitmap.Decode(pictures[0]);
        // At 150 dots per inch an A4 page measures about 1240.2 by 1753.9 pixels, which gives this
        // size when rounded up.
        Assert.Equal((1241, 1754), (page.Width, page.Height));
    }

    [Fact]
    public void LongCommemorationsOnAllThirtyOneDaysStayInsideThePage()
    {
        string longTitle = string.Join(' ', Enumerable.Repeat("Οἱ Ἅγιοι Μάρτυρες Ἀμφιανὸς καὶ Αἰδέσιος οἱ ἐν Καισαρείᾳ", 8));
        // Builds 93 records in the format of the pack, separated by $: three very long titles for
        // each day of January, far more than a row can hold.
        var pack = new MemoryTextResources().Add(DayListing.FixedCommemorationsResource, string.Join('$',
            Enumerable.Range(1, 31).SelectMany(day => Enumerable.Range(1, 3).Select(_ => $"{longTitle}|1-{day}|"))));
        var month = PrintedMonth.Build(new DayListing(pack, NullLog.Instance), 2025, 1, CalendarStyle.New);
        Assert.Equal(31, month.Days.Count);

        using var stream = new MemoryStream();
        CalendarPrinter.WritePng(stream, month);
        using var page = SKBitmap.Decode(stream.ToArray());
        // The right margin (the last 30 of 36 points) stays blank: no row runs past the page's text width.
        int marginStart = (int)Math.Ceiling((MonthPage.Width - 30) * page.Width / MonthPage.Width);
        // The margin's start is converted from points to pixels and rounded up, so a pixel that
        // straddles the border is not tested. Every pixel to its right must be pure white, and the
        // message gives the place of the first one that is not.
        for (int y = 0; y < page.Height; y++)
        {
            for (int x = marginStart; x < page.Width; x++)
                Assert.True(page.GetPixel(x, y) == SKColors.White, $"ink at {x},{y}");
        }
    }

    /// <summary>
    /// Giving neither --month nor --year and giving both lead to the same message. The year 9999 is
    /// a readable number but gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData(new[] { "print" }, "either --month")]
    [InlineData(new[] { "print", "--month", "2025-04", "--year", "2025" }, "either --month")]
    [InlineData(new[] { "print", "--month", "2025-13" }, "--month")]
    [InlineData(new[] { "print", "--year", "0" }, "--year")]
    [InlineData(new[] { "print", "--year", "9999" }, "cannot be reckoned")]
    public void UnusableInputIsRefusedWithExitCode2(string[] args, string message)
    {
        // An output path in an existing folder is always given, so it cannot be the cause of the
        // refusal, and the empty folder afterwards shows that no file was begun.
        var (code, _, error) = Run([.. args, "-o", Path.Combine(folder, "x.pdf")]);
        Assert.Equal(2, code);
        Assert.Contains(message, error);
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsSaidAndLeavesNothing()
    {
        var (code, _, error) = Run("print", "--month", "2025-04", "-o", Path.Combine(folder, "missing", "april.pdf"));
        Assert.Equal(2, code);
        Assert.Contains("Cannot write", error);
        // Directories are listed as well as files, so this also proves that the missing folder was
        // not created.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// Latin-1 turns each byte into one character, so the binary parts of the PDF cannot upset the
    /// reading.
    /// </summary>
    private static int PageCount(string pdf) => PageObject().Count(File.ReadAllText(pdf, System.Text.Encoding.Latin1));

    /// <summary>
    /// The lookahead rejects a following letter, so the /Type /Pages node of the page tree is not
    /// counted as a page.
    /// </summary>
    [GeneratedRegex(@"/Type\s*/Page(?![a-zA-Z])")]
    private static partial Regex PageObject();

    private static bool HasPdfToText() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "pdftotext")));

    private static string PdfToText(string pdf)
    {
        // The final "-" sends the text to standard output, and the encoding asked of the tool must
        // match the one used to read it, or the Greek would be garbled.
        using var process = Process.Start(new ProcessStartInfo("pdftotext", ["-layout", "-enc", "UTF-8", pdf, "-"])
        {
            RedirectStandardOutput = true,
            StandardOutputEncoding = System.Text.Encoding.UTF8,
        })!;
        // Reading comes before waiting: if the pipe filled up while this side only waited, neither
        // process could go on.
        string text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text;
    }
}
