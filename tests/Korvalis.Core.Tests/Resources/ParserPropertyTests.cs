/*
 * Feeds generated text to the readers of preferences, markup, numerals, day records, life
 * references, the catalogue and notices, and checks what must hold whatever the input. Texts joins
 * pieces of Noise with a format's own tokens, and each property samples such a text, runs the
 * reader and asserts on the outcome; an exception fails the sample. Static fields are initialised
 * from top to bottom, so Noise has to stand above the generators built from it, and
 * RequestedIterations above the two counts that read it.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Korvalis.Calendar;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Numerals;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Text;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Resources;

/// <summary>
/// Generated inputs for every reader of outside text: each format's own separators and tags mixed with noise
/// (any character, Greek, huge numbers, NaN, lone surrogates, NUL). Nothing may escape; what parses keeps its shape.
/// scripts/fuzz-parsers.sh runs the same properties far longer through KORVALIS_FUZZ_ITERATIONS.
/// </summary>
public class ParserPropertyTests
{
    /// <summary>
    /// Null when the variable is unset or is not a plain run of digits, in which case the two
    /// defaults below apply. A given number replaces both.
    /// </summary>
    private static readonly long? RequestedIterations =
        long.TryParse(Environment.GetEnvironmentVariable("KORVALIS_FUZZ_ITERATIONS"), NumberStyles.None, CultureInfo.InvariantCulture, out var requested)
            ? requested : null;

    private static readonly long Iterations = RequestedIterations ?? 2_000;

    // The preferences touch the disk with a flush per write: fewer rounds keep the suite quick.
    private static readonly long DiskIterations = RequestedIterations ?? 1_000;

    /// <summary>
    /// The leading numbers are weights out of 18: any single character comes up 4 times in 18,
    /// accented Greek once. The literals sit at or beyond the edges of int, long and float, or are
    /// forms that a lenient number parser might take.
    /// </summary>
    private static readonly Gen<string> Noise = Gen.Frequency(
        (4, Gen.Char.Select(c => c.ToString())),
        (3, Gen.Char['0', '9'].Array[1, 6].Select(digits => new string(digits))),
        (3, Gen.Char['\u0386', '\u03CE'].Array[1, 6].Select(letters => new string(letters))),
        (1, Gen.Char['\u1F00', '\u1FFE'].Array[1, 3].Select(letters => new string(letters))),
        (2, Gen.Long.Select(Invariant)),
        (1, Gen.Double.Select(Invariant)),
        (2, Gen.OneOf("99999999999999999999", "-2147483649", "2147483648", "1e39", "-1e39", "1e-46", "3.4028236e38",
            "NaN", "Infinity", "-Infinity", "∞", "-0", "0x10", "1_000", "١٢٣")),
        (2, Gen.OneOf("\uD800", "\uDFFF", "\uDC00\uD800", "😀", "\0", "\uFEFF", "\u0305", "\u00A0", "ı", " ", "\t", "\n", "\r\n")));

    /// <summary>Texts of up to <paramref name="pieces"/> pieces, about half of them the format's own tokens.</summary>
    private static Gen<string> Texts(int pieces, params string[] tokens) =>
        Gen.Frequency((1, Noise), (1, Gen.OneOf(tokens))).Array[0, pieces].Select(string.Concat);

    /// <summary>
    /// Nothing makes these pieces balance or close, so this generator exercises the handling of
    /// broken files; JsonTexts covers the valid structure.
    /// </summary>
    private static readonly Gen<string> JsonishTexts = Texts(40,
        "{", "}", "[", "]", ":", ",", "\"", "\\", "\\u", "\\uD800", "\\u0000", "\"int\"", "\"float\"", "\"string\"",
        "\"k\"", "\"int\":{", "\"float\":{", "\"string\":{", "\"k\":", "true", "false", "null", "1.5", "-7", "1e39", "NaN");

    // Well-formed files whose keys and values are generated, escapes included, so that the reading goes past the parse.
    private static readonly Gen<string> JsonTexts =
        Gen.Select(
            Section("int", Gen.Frequency((8, Gen.Int.Select(Invariant)), (1, Gen.OneOf("2147483648", "1.0", "1e3", "-0", "null", "\"1\"")))),
            Section("float", Gen.Frequency((6, Gen.Float.Select(Invariant)), (2, Gen.Double.Select(Invariant)),
                (1, Gen.OneOf("1e39", "-1e39", "1e-46", "NaN", "\"NaN\"", "null")))),
            Section("string", Gen.Frequency((8, Noise.Array[0, 6].Select(pieces => Escape(string.Concat(pieces)))), (1, Gen.OneOf("1", "null", "[]")))),
            Gen.Int[0, 7],
            (ints, floats, strings, present) => "{" + string.Join(",", new[] { ints, floats, strings }.Where((_, index) => (present & (1 << index)) != 0)) + "}");

    /// <summary>
    /// Builds one named object of 0 to 4 entries, for example "int":{"k":5}. Keys are short and
    /// drawn partly from two tokens, so they can be empty or repeat within a section. Keys are
    /// escaped here, but values must arrive as finished JSON, which lets callers pass a value of
    /// the wrong type on purpose.
    /// </summary>
    private static Gen<string> Section(string name, Gen<string> values) =>
        Gen.Select(Texts(4, "k", "."), values).Array[0, 4]
            .Select(entries => Escape(name) + ":{" + string.Join(",", entries.Select(entry => Escape(entry.Item1) + ":" + entry.Item2)) + "}");

    /// <summary>
    /// The culture is fixed because a decimal comma from the machine's settings would change the
    /// meaning of the generated JSON.
    /// </summary>
    private static string Invariant<T>(T number) where T : IFormattable => number.ToString(null, CultureInfo.InvariantCulture);

    private static string Escape(string text)
    {
        var escaped = new StringBuilder("\"");
        foreach (char c in text)
        {
            if (char.IsAsciiLetterOrDigit(c) || c == '.')
                escaped.Append(c);
            else
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
        }
        return escaped.Append('"').ToString();
    }

    [Fact]
    public void APreferencesFileOfAnyContentOpensAndThenKeepsWhatIsSet()
    {
        using var folder = new TempFolder();
        // A file is bytes: some start with a byte order mark or a byte that is no UTF-8 at all.
        var prefixes = Gen.OneOf<byte[]>([], [], [], [], [], [0xEF, 0xBB, 0xBF], [0xFF], [0xC0, 0x80]);
        Gen.Select(prefixes, Gen.OneOf(JsonishTexts, JsonTexts), Gen.Int).Sample((prefix, content, number) =>
        {
            // Each sample gets a directory of its own, so no store reads or overwrites the file of
            // another sample.
            var directory = Directory.CreateDirectory(Path.Combine(folder.Path, Guid.NewGuid().ToString("N"))).FullName;
            // Written as bytes, since writing a string could not produce the malformed prefixes.
            File.WriteAllBytes(Path.Combine(directory, PreferencesStore.FileName), [.. prefix, .. Encoding.UTF8.GetBytes(content)]);
            var clock = new FixedClock(new DateTime(2024, 5, 1, 12, 0, 0));
            var store = PreferencesStore.Open(directory, new MemoryLog(), clock);
            store.SetInt("fuzz", number);
            Assert.Equal(number, store.GetInt("fuzz"));
            // A second store opened on the same directory can know the number only from disk. No
            // save is called in between, so SetInt must have written it before returning.
            Assert.Equal(number, PreferencesStore.Open(directory, new MemoryLog(), clock).GetInt("fuzz"));
        }, iter: DiskIterations);
    }

    /// <summary>
    /// Whole tags and their fragments are mixed, so tags come out nested, crossed, cut short or
    /// never closed.
    /// </summary>
    private static readonly Gen<string> MarkupTexts = Texts(30,
        "<", ">", "/", "=", "\"", "<u>", "</u>", "<U>", "</color>", "</size>", "<color=", "<size=", "<color=red>", "<size=20>",
        "#", "#FFF", "#ff00ff", "#FF00FF80", "#12345", "red", "Lime", "400", "400.0001", "0.9999", "1", "1e39", "NaN", "-Infinity",
        "<size=NaN>", "<size=Infinity>", "<size=1e39>", "<size=-5>", "<size=\"12\">");

    [Fact]
    public void MarkupOfAnyShapeParsesIntoRunsOfLayableSizes() =>
        MarkupTexts.Sample(text =>
        {
            foreach (var run in RichText.Parse(text))
            {
                Assert.NotEmpty(run.Text);
                // A run with no size of its own has null here and is not checked. A size that is
                // present must be finite and within the limits, even when the tag said NaN, 1e39
                // or -5.
                if (run.Size is { } size)
                    Assert.True(float.IsFinite(size) && size is >= RichText.MinimumSize and <= RichText.MaximumSize, $"size {size}");
            }
            var plain = RichText.Plain(text);
            // Without a '<' there can be no tag, so the text has to come back unchanged, including
            // a stray '>' or "#FFF".
            if (!text.Contains('<'))
                Assert.Equal(text, plain);
        }, iter: Iterations);

    private static readonly Gen<string> RomanTexts = Texts(20,
        "I", "V", "X", "L", "C", "D", "M", "i", "v", "x", "l", "c", "d", "m", "(", ")", "()", "(M)", "MMMM", "\u0305", "ı", "Ⅻ");

    [Fact]
    public void RomanNumeralsOfAnyTextParseWithoutThrowing() =>
        RomanTexts.Sample(text =>
        {
            var value = RomanNumerals.Parse(text);
            // Empty text counts as zero and not as a failure, which would be null.
            if (text.Length == 0)
                Assert.Equal(0, value);
            // The check runs one way only: a character that is neither a known letter nor a
            // parenthesis must give null, while a text made of known ones may parse or not.
            // Upper-casing first keeps "iv" from counting as foreign.
            if (text.ToUpperInvariant().Any(c => !RomanNumerals.LetterValues.ContainsKey(c) && c is not '(' and not ')'))
                Assert.Null(value);
        }, iter: Iterations);

    [Fact]
    public void AnyNumberFormatsWithoutThrowing() =>
        Gen.Int.Sample(number =>
        {
            var roman = RomanNumerals.Format(number);
            var greek = GreekNumerals.Format(number);
            // Compares two truths: the Roman form is non-empty exactly for 1 to 9999. Outside that
            // range the Greek form only has to be produced without an exception.
            Assert.Equal(number is >= 1 and <= 9999, roman.Length > 0);
            if (number is >= 1 and <= 9999)
                Assert.NotEmpty(greek);
        }, iter: Iterations);

    [Fact]
    public void EveryNumeralUpToNineThousandNineHundredNinetyNineReadsBackAndIsItsOwn()
    {
        var greekForms = new HashSet<string>(StringComparer.Ordinal);
        for (int number = 1; number <= 9999; number++)
        {
            var roman = RomanNumerals.Format(number);
            // The overline begins exactly at 4000: 3999 must be written without it and 4000 with
            // it.
            Assert.Equal(number >= 4000, roman.Contains(RomanNumerals.Overline));
            // Only the forms without an overline are read back.
            if (number < 4000)
                Assert.Equal(number, RomanNumerals.Parse(roman));
            // Add returns false for a form already in the set. Greek forms are not parsed back
            // here, so their being distinct is what shows that no two numbers are confused.
            Assert.True(greekForms.Add(GreekNumerals.Format(number)), $"Greek form of {number} repeated");
        }
    }

    /// <summary>
    /// Real dates stand beside impossible ones such as 13-40 and 0-0, and beside 2-29, which exists
    /// only in leap years.
    /// </summary>
    private static readonly Gen<string> FixedRecordTexts = Texts(40,
        "$", "|", "||", "-", "4-23", "4-25", "12-25", "2-29", "13-40", "0-0", "04_23_1", "12_25_1", "_", "/", "\\",
        "Ὁ Ἅγιος Γεώργιος.", "sunday", "kinites");

    private static readonly Gen<string> MoveableRecordTexts = Texts(40,
        "|", "@", "-", "+", "1", "2", "3", "7", "-14", "0", "49", "-5000", "Γεωργίου τοῦ Τροπαιοφόρου", "Ὁ Ἅγιος Μᾶρκος",
        "αὐτάδελφοι", "Σαμοθράκης", "Καλύμνῳ", "\n");

    /// <summary>
    /// Offsets reach 73,200 days, so the dates run from 1 January 1950 to 1 June 2150, in either
    /// style.
    /// </summary>
    private static readonly Gen<(DateOnly Civil, CalendarStyle Style)> Days =
        Gen.Select(Gen.Int[0, 200 * 366], Gen.Bool, (offset, old) => (new DateOnly(1950, 1, 1).AddDays(offset), old ? CalendarStyle.Old : CalendarStyle.New));

    [Fact]
    public void ContentPackRecordsOfAnyShapeListTheirDays() =>
        Gen.Select(FixedRecordTexts, MoveableRecordTexts, Days.Array[1, 4]).Sample((fixedRecords, moveableRecords, days) =>
        {
            // The two record files are generated, while the three lives are fixed, so that a
            // record which happens to name one of them finds a text.
            var resources = new MemoryTextResources()
                .Add(DayListing.FixedCommemorationsResource, fixedRecords)
                .Add(DayListing.MoveableCommemorationsResource, moveableRecords)
                .Add("Sinaxaria/kinites/kiniti_1", "ζωή")
                .Add("Sinaxaria/kinites/5samothraki", "ζωή")
                .Add("Sinaxaria/4/04_17_2687", "ζωή");
            var listing = new DayListing(resources, new MemoryLog());
            foreach (var (civil, style) in days)
            {
                // The style date is the civil date for the new style and 13 days earlier for the
                // old: civil 6 May becomes 23 April.
                var styleDate = style == CalendarStyle.Old ? civil.AddDays(-13) : civil;
                // The result is not looked at; the property is that listing the day does not
                // throw.
                listing.ForDay(styleDate, civil, style, 0x780000FF);
            }
        }, iter: Iterations);

    private static readonly Gen<string> LifeReferenceTexts = Texts(20,
        "kinites", "sunday", "|", "_", "\\", "/", "+", "-", "04", "23", "1", "kinites\\kiniti_7", "10/11_17_10_sunday", "04_23_1",
        "..", "../", "..\\", ".", "~", "//", "C:", "secret", "Sinaxaria", ".txt");

    // A reference is kept in the preferences: whatever it says, it names a life inside the pack and nothing outside.
    [Fact]
    public void ALifeReferenceOfAnyTextKeepsItAndNamesAResourceInsideThePack()
    {
        using var folder = new TempFolder();
        // CreateDirectory returns the innermost folder, "4", so two steps up lead back to "pack".
        var pack = Directory.CreateDirectory(Path.Combine(folder.Path, "pack", "Sinaxaria", "4")).Parent!.Parent!.FullName;
        File.WriteAllText(Path.Combine(pack, "Sinaxaria", "4", "04_23_1.txt"), "ζωή");
        // Lies beside the pack, not in it. A reference that climbed out and reached it would load
        // a text other than the life, and InsideThePack would fail.
        File.WriteAllText(Path.Combine(folder.Path, "secret.txt"), "secret");
        var resources = new FolderTextResources(pack);

        // Checks both the name and its effect: the resource name must start with the edition's
        // folder, and loading it must give nothing or the single life in the pack.
        void InsideThePack(string name, string folderName)
        {
            Assert.StartsWith(folderName, name, StringComparison.Ordinal);
            Assert.True(resources.Load(name) is null or "ζωή", name);
        }

        LifeReferenceTexts.Sample(text =>
        {
            var reference = LifeReference.Parse(text);
            // The text must survive unchanged even when it names no life, because it is what gets
            // stored and read back.
            Assert.Equal(text, reference.Text);
            Assert.Equal(text, reference.ToString());
            InsideThePack(reference.ResourceName(secondEdition: false), "Sinaxaria/");
            InsideThePack(reference.ResourceName(secondEdition: true), "SinaxariaNikodimou/");
        }, iter: Iterations);
    }

    private static readonly Gen<string> CatalogueTexts = Texts(40,
        "|", "@", "@@", "@@@", "1/", ".txt", "01_", BookCatalogue.GospelPrefix, BookCatalogue.ApostlePrefix, "Ἑσπερινός", "42", "007", "-3");

    [Fact]
    public void ACatalogueOfAnyShapeLoadsItsWholeRecords() =>
        CatalogueTexts.Sample(text =>
        {
            var catalogue = BookCatalogue.Load(new MemoryTextResources().Add(BookCatalogue.AllTextsResource, text));
            foreach (var book in catalogue.Books)
            {
                // The tokens include "-3", so this holds the loader to never handing out a
                // negative code.
                Assert.True(book.Code >= 0);
                // Only found, not the same object: generated catalogues can repeat an id, and the
                // lookup may then return another record with it.
                Assert.NotNull(catalogue.FindById(book.Id));
                Assert.True(catalogue.AddToDayTexts(book.Id, BookCatalogue.GospelPrefix));
            }
        }, iter: Iterations);

    /// <summary>
    /// The line break is listed three times to raise the chance of texts with enough lines to be
    /// read as a notice.
    /// </summary>
    private static readonly Gen<string> NoticeTexts = Texts(40,
        "\n", "\n", "\n", "\r\n", "-1", "-2", "0", "7", "2147483648", WebTextFileChecker.StoreLink, "https://example.org/x",
        "http://", "javascript:alert(1)", "file:///etc/passwd", " ", "…", "<color=red>", "</u>");

    [Fact]
    public void ANoticeOfAnyShapeIsShownOrRefused() =>
        NoticeTexts.Sample(text =>
        {
            // A fresh context for each sample, so the notice number remembered from one text
            // cannot decide whether the next is shown.
            var context = TestContext.Create(new DateTime(2024, 5, 1, 12, 0, 0));
            var checker = new WebTextFileChecker(context, new SilentDownloader());
            var shown = new List<NoticePanel>();
            checker.NoticeShown += shown.Add;
            checker.ShowMessage(text);
            // A refused text leaves the list empty and passes. For a shown one the lengths must
            // hold and opening its link must not throw, whatever the link is.
            foreach (var notice in shown)
            {
                Assert.True(notice.Title.Length <= NoticePanel.MaximumTitleLength);
                Assert.True(notice.Body.Length <= NoticePanel.MaximumBodyLength);
                notice.OpenSite();
            }
        }, iter: Iterations);

    private sealed class SilentDownloader : ITextDownloader
    {
        /// <summary>
        /// The failure is carried by the returned task, as with a real network error, and is not
        /// thrown at the call.
        /// </summary>
        public Task<string> GetStringAsync(string address, CancellationToken cancellation = default) =>
            Task.FromException<string>(new HttpRequestException("offline"));
    }
}
