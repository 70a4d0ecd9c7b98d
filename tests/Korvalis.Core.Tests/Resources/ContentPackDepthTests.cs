using System.Globalization;
using System.Text.RegularExpressions;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Resources;

/// <summary>How deep the shipped pack goes: commemorations and lives per date, second editions, and how little
/// of each liturgical book is template text.</summary>
public partial class ContentPackDepthTests
{
    private const int CommemorationsPerDate = 5;
    private const int Records = 2000;

    // The pack is being filled toward five commemorations a date and 2,000 records. Until then these dates may
    // stay short and the record count may not fall below what it has reached; a date leaves the list once it is
    // filled, and no other date may fall short.
    private const int RecordsReached = 1728;
    private static readonly HashSet<string> DatesStillShortOfFive =
    [
        "1-3", "1-6", "1-7", "2-2", "2-7", "2-16", "2-19", "2-24", "2-25", "2-26", "2-29", "3-1", "3-7", "3-9",
        "3-10", "3-13", "3-16", "3-18", "3-19", "3-23", "3-24", "3-25", "3-28", "3-31", "4-2", "4-5", "4-8", "4-10",
        "4-13", "4-14", "4-22", "4-25", "4-26", "4-27", "4-29", "5-3", "5-8", "5-9", "5-17", "5-18", "5-19", "5-21",
        "5-22", "5-23", "5-24", "5-25", "5-27", "5-30", "6-5", "6-6", "6-7", "6-9", "6-10", "6-11", "6-12", "6-13",
        "6-16", "6-17", "6-18", "6-19", "6-20", "6-21", "6-22", "6-24", "6-26", "6-27", "6-29", "6-30", "7-22",
        "7-31", "8-3", "8-4", "8-5", "8-6", "8-9", "8-12", "8-18", "8-19", "8-21", "8-23", "8-25", "8-29", "8-31",
        "9-8", "9-9", "9-10", "9-12", "9-14", "9-18", "9-19", "9-20", "9-21", "9-26", "9-29", "10-6", "10-9",
        "10-12", "10-15", "10-16", "10-17", "10-18", "10-20", "10-22", "10-24", "10-25", "10-26", "10-29", "11-5",
        "11-8", "11-10", "11-12", "11-14", "11-15", "11-16", "11-21", "11-24", "11-25", "11-28", "11-30", "12-5",
        "12-6", "12-7", "12-8", "12-9", "12-12", "12-14", "12-18", "12-20", "12-21", "12-22", "12-23", "12-25",
        "12-27", "12-28", "12-29", "12-30", "12-31",
    ];

    // Dates whose second commemoration of the Greek calendar has no life of its own yet (little is known of it).
    private static readonly HashSet<string> DatesStillWithoutSecondLife = ["1-12", "1-18", "4-29", "5-26", "6-5"];
    private const int LivesPerDate = 2;
    private const int LifeLength = 600;
    private const int SecondEditions = 80;
    private const int RecurringTexts = 5;
    private const double RecurringShare = 0.15;

    private static readonly string Root = FolderTextResources.DefaultRoot;
    private static readonly FolderTextResources Pack = new(Root);
    private static readonly List<FixedCommemoration> Commemorations = DayListing.LoadFixedCommemorations(Pack, new MemoryLog());

    // Lines that accompany a feast on its neighbouring days are no commemoration of their own.
    private static readonly string[] FeastCompanionWords = ["προεόρτια", "μεθέορτα", "ἀπόδοσις", "παραμονὴ", "παραμονή"];

    private static IEnumerable<DateOnly> LeapYear()
    {
        for (var day = new DateOnly(2024, 1, 1); day.Year == 2024; day = day.AddDays(1))
            yield return day;
    }

    private static string DateKey(DateOnly day) => day.Month + "-" + day.Day;

    private static bool IsFeastCompanion(string title)
    {
        var lower = title.ToLower(CultureInfo.InvariantCulture);
        return FeastCompanionWords.Any(word => lower.Contains(word, StringComparison.Ordinal));
    }

    // The account of a life: everything after its title line.
    private static int AccountLength(string text)
    {
        int newline = text.IndexOf('\n', StringComparison.Ordinal);
        return newline < 0 ? 0 : text[(newline + 1)..].Trim().Length;
    }

    private static string? StandardLife(string filename)
    {
        var month = int.Parse(filename[..2], CultureInfo.InvariantCulture);
        return Pack.Load($"Sinaxaria/{month}/{filename}");
    }

    [Fact]
    public void EveryDateHasFiveCommemorationsBesideItsFeastCompanionsAndTheYearHasTwoThousandRecords()
    {
        var byDate = Commemorations.ToLookup(c => c.Date);
        var counts = LeapYear().Select(day => (Key: DateKey(day), Count: byDate[DateKey(day)].Count(c => !IsFeastCompanion(c.Title)))).ToList();
        var shortDates = counts
            .Where(date => date.Count < CommemorationsPerDate && !DatesStillShortOfFive.Contains(date.Key))
            .Select(date => $"{date.Key} ({date.Count})")
            .ToList();
        Assert.True(shortDates.Count == 0,
            $"{shortDates.Count} dates with fewer than {CommemorationsPerDate} commemorations: {string.Join(", ", shortDates)}");
        var filled = counts.Where(date => date.Count >= CommemorationsPerDate && DatesStillShortOfFive.Contains(date.Key)).Select(date => date.Key).ToList();
        Assert.True(filled.Count == 0, $"now filled, take them off the list of short dates: {string.Join(", ", filled)}");
        Assert.True(Commemorations.Count >= Math.Min(Records, RecordsReached),
            $"{Commemorations.Count} records, fewer than the {RecordsReached} reached (the aim is {Records})");
    }

    [Fact]
    public void TheFirstTwoCommemorationsOfEveryDateHaveALifeOfSixHundredCharacters()
    {
        var byDate = Commemorations.ToLookup(c => c.Date);
        var problems = new List<string>();
        int lives = 0;
        foreach (var day in LeapYear())
        {
            var first = byDate[DateKey(day)].Take(LivesPerDate).ToList();
            for (int index = 0; index < LivesPerDate; index++)
            {
                var life = index < first.Count && first[index].Filename.Length > 0 ? StandardLife(first[index].Filename) : null;
                bool excused = index == 1 && DatesStillWithoutSecondLife.Contains(DateKey(day));
                if (life is not null && excused)
                    problems.Add($"{DateKey(day)} #2 now has a life: take it off the list of dates without one");
                if (life is null && excused)
                    continue;
                if (life is null)
                    problems.Add($"{DateKey(day)} #{index + 1}: no life");
                else if (AccountLength(life) < LifeLength)
                    problems.Add($"{DateKey(day)} #{index + 1}: {AccountLength(life)} characters");
                else
                    lives++;
            }
        }
        Assert.True(problems.Count == 0,
            $"{lives} of {LivesPerDate * 366} lives suffice; short or missing: {string.Join(", ", problems)}");
    }

    [Fact]
    public void EightySecondEditionsEachLongerThanItsStandardLife()
    {
        var folder = Path.Combine(Root, "SinaxariaNikodimou");
        var problems = new List<string>();
        int count = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories))
        {
            // DD_MM+R is the second edition of the record MM_DD_R; the named Sundays are left to the format checks.
            var match = SecondEditionName().Match(Path.GetFileNameWithoutExtension(file));
            if (!match.Success)
                continue;
            count++;
            var record = $"{match.Groups[2].Value}_{match.Groups[1].Value}_{match.Groups[3].Value}";
            var standard = StandardLife(record);
            int second = AccountLength(File.ReadAllText(file));
            if (standard is not null && second <= AccountLength(standard))
                problems.Add($"{record} ({second} against {AccountLength(standard)})");
        }
        Assert.True(problems.Count == 0, $"second editions not longer than the standard life: {string.Join(", ", problems)}");
        Assert.True(count >= SecondEditions, $"{count} second editions, fewer than {SecondEditions}");
    }

    [Fact]
    public void NoBookIsMadeOfSentencesRepeatedFromTextToText()
    {
        var texts = Path.Combine(Root, "Keimena", "keimenaTXT");
        var problems = new List<string>();
        foreach (var book in Directory.EnumerateDirectories(texts).Order(StringComparer.Ordinal))
        {
            double share = RepeatedShare(Directory.EnumerateFiles(book, "*.txt", SearchOption.AllDirectories).Select(File.ReadAllText).ToList());
            if (share >= RecurringShare)
                problems.Add($"{Path.GetFileName(book)} {share:P0}");
        }
        Assert.True(problems.Count == 0,
            $"books whose sentences recurring in {RecurringTexts} or more texts make {RecurringShare:P0} or more of the text: {string.Join(", ", problems)}");
    }

    [Fact]
    public void TheRepeatedShareCountsTheCharactersOfSentencesFoundInFiveTexts()
    {
        string common = "Ὁ κανόνας ψάλλεται τὸ βράδυ.";
        var texts = Enumerable.Range(1, 5).Select(n => $"<color=blue>{common}</color> Ἰδιαίτερο {n}·\n@@@@@@@@@@").ToList();
        texts.Add("Μόνο ἐδῶ.");
        double expected = 5.0 * common.Length / (5 * (common.Length + "Ἰδιαίτερο 1·".Length) + "Μόνο ἐδῶ.".Length);
        Assert.Equal(expected, RepeatedShare(texts), 6);
        Assert.Equal(0, RepeatedShare(texts.Take(4).ToList()));
        // A reference is one sentence: five chapters of one epistle share nothing.
        Assert.Equal(0, RepeatedShare(Enumerable.Range(1, 5).Select(n => $"Πρὸς Ῥωμαίους, κεφ. {n}, 1-7, μὲ προκείμενο σὲ ἦχο πλ. δ΄ (Ψαλμ. {n}).").ToList()));
    }

    /// <summary>The share of the characters of the texts that lie in sentences found in five or more of them;
    /// markup and page breaks are not text.</summary>
    private static double RepeatedShare(IReadOnlyList<string> texts)
    {
        var sentences = texts.Select(Sentences).ToList();
        var inTexts = sentences.SelectMany(list => list.Distinct()).CountBy(sentence => sentence).ToDictionary();
        long total = sentences.Sum(list => list.Sum(sentence => (long)sentence.Length));
        long repeated = sentences.Sum(list => list.Where(sentence => inTexts[sentence] >= RecurringTexts).Sum(sentence => (long)sentence.Length));
        return total == 0 ? 0 : (double)repeated / total;
    }

    private static List<string> Sentences(string text) =>
        text.Split('\n')
            .Select(line => Markup().Replace(line, "").Trim())
            .Where(line => line.Length > 0 && line.Trim('@').Length > 0)
            .SelectMany(line => SentenceEnd().Split(line))
            .Select(sentence => string.Join(' ', sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            .Where(sentence => sentence.Length > 0)
            .ToList();

    [GeneratedRegex(@"</?(?:color|size|u)[^>]*>")]
    private static partial Regex Markup();

    // A full stop, a Greek question mark, an exclamation mark or an upper stop ends a sentence, but not the stop
    // of an abbreviation the texts use in references ("κεφ. α΄", "Ἦχος πλ. δ΄", "Ψαλμ. ριζ΄ 24").
    [GeneratedRegex(@"(?<=[.;!·])(?<!(?:^|[\s(])(?:κεφ|πλ|Ψαλμ|ψαλμ|βλ|αἰ|στίχ|Στίχ|Ματθ|Μάρκ|Λουκ|Ἰω|Ἰωάν|Ἔξοδ|Δευτ|Βασ|Δαν|Ἡσ|Πράξ|Ῥωμ|Κορ|Γαλ|Ἐφ|Φιλ|Κολ|Θεσ|Τιμ|Ἑβρ|Γεν)\.)\s+")]
    private static partial Regex SentenceEnd();

    [GeneratedRegex(@"^(\d\d)_(\d\d)\+(\d+)$")]
    private static partial Regex SecondEditionName();
}
