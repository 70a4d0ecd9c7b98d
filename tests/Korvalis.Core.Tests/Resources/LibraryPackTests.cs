/*
 * Reads the shipped text pack from disk and checks that its parts agree with each other and with
 * the names the calendar rules build. The pack, its raw catalogue text and the parsed catalogue
 * are loaded once into static fields and shared, so a test that changes a catalogue loads its own.
 * The tests go from record shape to identifiers, then day lists, monthly reading tables and the
 * psalm and book navigator. Several tests gather problems in a list and assert it empty at the
 * end, so that one run reports the whole damage.
 */
using System.Globalization;
using Korvalis.Core.Books;
using Korvalis.Calendar;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Resources;

/// <summary>Checks over the shipped liturgical library: catalogue, reading tables, psalm first lines, texts.</summary>
public class LibraryPackTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test case; an instance
    /// field would read the catalogue again each time.
    /// </summary>
    private static readonly FolderTextResources Pack = new(FolderTextResources.DefaultRoot);
    private static readonly string CatalogueText = Pack.Load(BookCatalogue.AllTextsResource) ?? "";
    private static readonly BookCatalogue Catalogue = BookCatalogue.Load(Pack);

    [Fact]
    public void EveryRecordHasFourFieldsItsTextAndAUniqueIdAndCode()
    {
        var problems = new List<string>();
        // The raw text is split here without the catalogue's own loader, so a malformed record is
        // seen as it stands in the file. Blank pieces, such as the one after a closing '|', are
        // not records.
        foreach (var record in CatalogueText.Split('|').Where(r => r.Trim().Length > 0))
        {
            if (record.Split('@').Length != 4)
                problems.Add($"not four fields: {record.Trim()}");
        }
        foreach (var book in Catalogue.Books)
        {
            if (!Pack.Exists(BookCatalogue.TextsFolder + book.FileName))
                problems.Add($"{book.Id}: no text {book.FileName}");
            int code = book.Code;
            // Integer division drops the lower levels of the code and leaves its leading number,
            // which has to be one of the thirteen families.
            int family = code / BookCode.Level1Multiplier;
            // NumberStyles.None admits digits only, so a code written with a sign, a space or a
            // separator is reported even if its number would be in range.
            if (!int.TryParse(book.CodeText, NumberStyles.None, CultureInfo.InvariantCulture, out _) || family is < 1 or > 13)
                problems.Add($"{book.Id}: bad code {book.CodeText}");
        }
        problems.AddRange(Catalogue.Books.GroupBy(b => b.Id).Where(g => g.Count() > 1).Select(g => $"id twice: {g.Key}"));
        Assert.Empty(problems);
    }

    public static readonly string[] FixedIds =
    [
        "Basil_Liturgy", "StJames", "Sun_Liturgy", "metalipsi", "OrthrosSun", "Esperinos", "apodeipnoMega", "ApodeipnonMikro",
        "RafailNIkolaouEirinis", "enatiPasxa", "agiosGeorgiosDiakinisimo", "evagMarkosDiakinisimo", "ores12", "ores1",
        "megasagiasmos", "doxologia3", "doxologia10", "kyriakiPateron", "Ζ_oikoumeniki", "kyriakiPropatoron",
        "kyriakiProXristougen", "kyriakiMetaXristougen", "paraklisiMega", "paraklisi", "akathistos1to4", "akathistos5",
        "xairetismoi", "evageoth", "evagagion", "evagdiaf", "apostPROK", BooksScreen.AboutBooksName,
    ];

    /// <summary>
    /// The second argument of Range is a count, not an end: the triodion runs from 1 to 70, the
    /// pentikostarion from 0 to 56 and the Katabasiai from 0 to 15. Weekdays run from 0 to 6, tones
    /// from 1 to 8.
    /// </summary>
    private static IEnumerable<string> FamilyIds()
    {
        foreach (var index in Enumerable.Range(1, 70)) yield return "triodion" + index;
        foreach (var index in Enumerable.Range(0, 57)) yield return "pentikostarion" + index;
        for (int tone = 1; tone <= 8; tone++)
        {
            yield return "stixiraKaiKathismataTriodiou" + tone;
            for (int weekday = 0; weekday <= 6; weekday++)
            {
                yield return $"paraklitikiHxos{tone}_{weekday}";
                yield return $"theotokarionHxos{tone}_{weekday}";
            }
        }
        foreach (var index in Enumerable.Range(0, 16)) yield return "Katabasiai" + index;
        // 2024 is a leap year, so the walk gives 366 identifiers and includes 2_29_1. Month and
        // day carry no leading zero.
        for (var day = new DateOnly(2024, 1, 1); day.Year == 2024; day = day.AddDays(1))
            yield return $"{day.Month}_{day.Day}_1";
    }

    [Fact]
    public void EveryIdentifierTheRulesNameExists()
    {
        // AboutBooksName names a text and not a catalogue record, so it is left out of this lookup
        // and checked as a file below.
        var missing = FixedIds.Where(id => id != BooksScreen.AboutBooksName).Concat(FamilyIds())
            .Where(id => Catalogue.FindById(id) is null).ToList();
        Assert.True(Pack.Exists(BookCatalogue.TextsFolder + BooksScreen.AboutBooksName), "about_books");
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryTextTheDayListsAskForFrom2000To2100Exists()
    {
        var resources = new CachedResources(Pack);
        // A separate catalogue, because MissingIds is set on it and filling day texts works on it;
        // the shared static one stays as loaded.
        var catalogue = BookCatalogue.Load(resources);
        catalogue.MissingIds = [];
        foreach (bool old in new[] { false, true })
        {
            // Both ends are included: 101 years, or 36,890 days, for each of the two styles. That
            // many passes is why the pack is wrapped in a cache.
            for (var civil = new DateOnly(2000, 1, 1); civil.Year <= 2100; civil = civil.AddDays(1))
            {
                var style = ChurchCalendar.StyleDate(civil, (old ? CalendarStyle.Old : CalendarStyle.New));
                // Fixed dates follow the style date, while the distance to Pascha and the tone are
                // taken from the civil date in both styles.
                DailyServiceList.FillDayTexts(catalogue, resources, style,
                    ChurchCalendar.DaysToPascha(civil, civil.Year), Tone.OfWeek(civil), (old ? CalendarStyle.Old : CalendarStyle.New));
            }
        }
        // The Menaion of a date ends where its numbering stops.
        var missing = catalogue.MissingIds.Where(id => !IsMenaionAfterTheLast(id, catalogue)).Order().ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Excuses only the first number past the end of a date. If 4_23_2 exists, a missing 4_23_3 is
    /// the natural stop; a missing 4_23_4 is still reported when 4_23_3 is absent too, and a
    /// missing 4_23_1 is reported because the number must be above 1.
    /// </summary>
    private static bool IsMenaionAfterTheLast(string id, BookCatalogue catalogue)
    {
        var parts = id.Split('_');
        return parts.Length == 3 && int.TryParse(parts[2], out int number) && number > 1
               && catalogue.FindById($"{parts[0]}_{parts[1]}_{number - 1}") is not null;
    }

    [Theory]
    [InlineData("Keimena/evag_months")]
    [InlineData("Keimena/apost_months")]
    public void MonthlyTablesNameExistingReadings(string table)
    {
        var text = Pack.Load(table);
        Assert.NotNull(text);
        var problems = new List<string>();
        // Holds the date fields as text, so a date with several readings counts once.
        var dates = new HashSet<(string, string)>();
        foreach (var line in text.Split('\n').Where(l => l.Trim().Length > 0))
        {
            var fields = line.Split('|');
            // The field count is tested first because the later conditions index into the array.
            if (fields.Length != 3 || !int.TryParse(fields[0], out int month) || !int.TryParse(fields[1], out int day) || month is < 1 or > 12 || day is < 1 or > 31)
            {
                problems.Add($"bad line: {line}");
                continue;
            }
            dates.Add((fields[0].Trim(), fields[1].Trim()));
            if (Catalogue.FindById(fields[2].Trim()) is null)
                problems.Add($"no reading {fields[2].Trim()}");
        }
        Assert.Empty(problems);
        // An almost empty table would produce no problems, so a minimum number of distinct dates
        // is required as well.
        Assert.True(dates.Count >= 60, $"{dates.Count} dates");
    }

    [Theory]
    [InlineData(12, 24, "evagmhn_12_24", "Κατὰ Λουκᾶν, κεφ. β΄, 1-20")]
    [InlineData(12, 24, "apostmhn_12_24", "Πρὸς Ἑβραίους, κεφ. α΄, 1-12")]
    [InlineData(1, 5, "evagmhn_01_05", "Κατὰ Λουκᾶν, κεφ. γ΄, 1-18")]
    [InlineData(1, 5, "apostmhn_01_05", "Πρὸς Κορινθίους Α΄, κεφ. θ΄, 19-27")]
    public void TheEvesOfChristmasAndTheophanyHaveTheReadingsOfTheirLiturgy(int month, int day, string id, string reference)
    {
        var date = new DateOnly(2025, month, day);
        // The prefix of the expected identifier picks the table: "evag" asks for the Gospel,
        // anything else here for the Apostle.
        bool gospel = id.StartsWith("evag", StringComparison.Ordinal);
        Assert.Equal(id, Lectionary.FixedReadingId(date, gospel, Pack));
        var book = Catalogue.FindById(id);
        Assert.NotNull(book);
        Assert.Contains(reference, Pack.Load(BookCatalogue.TextsFolder + book.FileName), StringComparison.Ordinal);
    }

    [Fact]
    public void TheApostleOfTheMondayOfTheHolySpiritBeginsAtTheEighthVerse()
    {
        var book = Catalogue.FindById("apost51");
        Assert.NotNull(book);
        // The catalogue title and the text write the same passage differently, with and without a
        // comma after the chapter, hence two search strings.
        Assert.Contains("ε΄ 8-19", book.Title, StringComparison.Ordinal);
        Assert.Contains("κεφ. ε΄, 8-19", Pack.Load(BookCatalogue.TextsFolder + book.FileName), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryPsalmLineOpensItsOwnPsalmAndEveryLetterHasPsalms()
    {
        var context = TestContext.Create(new DateTime(2024, 1, 10), null, Pack);
        var screen = new BooksScreen(context);
        screen.Start();
        var problems = new List<string>();
        // The navigator takes the letter as a number from 1, while the array counts from 0, hence
        // the letter - 1 in the lookups.
        for (int letter = 1; letter <= BooksScreen.PsalmFirstLetters.Length; letter++)
        {
            var lines = screen.Navigator.PsalmsByFirstLetter(BooksScreen.PsalmFirstLetters[letter - 1]);
            if (lines.Count == 0)
                problems.Add($"no psalm under {BooksScreen.PsalmFirstLetters[letter - 1]}");
            // Entries holds the result of the last load, so this call has to come before the file
            // names are read.
            screen.Navigator.LoadLevel4BookList(BookCode.Psalms, 4, letter);
            var opened = screen.Navigator.Entries.Select(e => e.Book!.FileName).ToList();
            var numbers = lines.Select(l => l.Split('|')[1]).ToList();
            // Zip stops at the shorter list and would hide surplus psalms, so the counts are
            // compared first. Each opened file name must then end with the number given after the
            // '|' of its line, in the same order.
            if (opened.Count != numbers.Count || opened.Zip(numbers).Any(p => !p.First.EndsWith(p.Second, StringComparison.Ordinal)))
                problems.Add($"letter {letter}: psalms {string.Join(",", numbers)} open {string.Join(",", opened)}");
        }
        Assert.Empty(problems);
        // Parsing to integers and collecting in a set removes differences of padding and repeats
        // across letters; what is left must be exactly 1 to 151, with no gap.
        var all = Enumerable.Range(1, 16).SelectMany(i => screen.Navigator.PsalmsByFirstLetter(BooksScreen.PsalmFirstLetters[i - 1]))
            .Select(l => int.Parse(l.Split('|')[1], CultureInfo.InvariantCulture)).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 151), all.Order());
    }

    [Fact]
    public void EveryBookOfTheNavigatorHasItsGroupsFilled()
    {
        // Both bounds are inclusive, so equal bounds count the books filed under one exact code.
        int Count(int low, int high) => Catalogue.Books.Count(b => b.Code >= low && b.Code <= high);
        var problems = new List<string>();
        // The last digits of the code carry the group: April is 10100 + 4 = 10104, and tone 8 of
        // the Parakletike below is 20108.
        for (int month = 1; month <= 12; month++)
            if (Count(10100 + month, 10100 + month) == 0) problems.Add($"Menaion month {month}");
        for (int tone = 1; tone <= 8; tone++)
        {
            if (Count(20100 + tone, 20100 + tone) == 0) problems.Add($"Parakletike tone {tone}");
            if (Count(90100 + tone, 90100 + tone) == 0) problems.Add($"Theotokarion tone {tone}");
        }
        for (int group = 1; group <= 15; group++)
            if (Count(70100 + group, 70100 + group) == 0) problems.Add($"psalm group {group}");
        foreach (var (code, name) in new[] { (30200, "Orthros"), (30300, "Liturgy"), (30500, "Vespers"), (30600, "Compline"), (60000, "Euchologion"), (70200, "Odes"), (80100, "Paraklesis"), (100100, "Katavasiae"), (110100, "Acts"), (120200, "Matthew") })
            if (Count(code, code) == 0) problems.Add(name);
        if (Count(130100, 130100) < 25) problems.Add("fewer than 25 Old Testament books");
        if (Count(130200, 130200) < 27) problems.Add("fewer than 27 New Testament books");
        Assert.Empty(problems);
    }

    /// <summary>The pack read once per name: the rules read the monthly tables for every day.</summary>
    private sealed class CachedResources(ITextResources inner) : ITextResources
    {
        /// <summary>
        /// A null is stored too, so a name the pack lacks is looked up in the inner resources once
        /// and not for each day that asks for it.
        /// </summary>
        private readonly Dictionary<string, string?> cache = new();

        public string? Load(string name)
        {
            if (!cache.TryGetValue(name, out var text))
                cache[name] = text = inner.Load(name);
            return text;
        }

        /// <summary>
        /// Goes through Load, so asking whether a text exists also reads and keeps it.
        /// </summary>
        public bool Exists(string name) => Load(name) is not null;
    }
}
