/*
 * Loads the pack's fixed commemorations once into static fields and checks them against the files
 * on disk: dates, titles, lives, verses, second editions, moveable feasts and text encoding. Apart
 * from the whole-year totals, the tests collect their findings in a list and assert at the end
 * that it is empty, so one run reports every problem found. Pack answers questions by resource
 * name, while Root serves the tests that walk the folders themselves.
 */
using System.Globalization;
using System.Text;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Resources;

/// <summary>Checks over the shipped content pack (the files copied next to the tests).</summary>
public class ContentPackTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written: Pack needs Root, Commemorations
    /// needs Pack and Log, and Months needs Commemorations. Moving one above what it reads would
    /// hand it a null.
    /// </summary>
    private static readonly string Root = FolderTextResources.DefaultRoot;
    private static readonly FolderTextResources Pack = new(Root);
    /// <summary>
    /// Kept so that a test can look at what the loader logged while Commemorations was being
    /// filled.
    /// </summary>
    private static readonly MemoryLog Log = new();
    private static readonly List<FixedCommemoration> Commemorations = DayListing.LoadFixedCommemorations(Pack, Log);

    /// <summary>
    /// 2024 is a leap year, so 29 February is among the 366 dates.
    /// </summary>
    private static IEnumerable<DateOnly> LeapYear()
    {
        for (var day = new DateOnly(2024, 1, 1); day.Year == 2024; day = day.AddDays(1))
            yield return day;
    }

    /// <summary>The months the pack covers so far.</summary>
    private static readonly HashSet<int> Months = Commemorations
        .Select(e => int.TryParse(e.Date.Split('-')[0], out int month) ? month : 0)
        .Where(month => month is >= 1 and <= 12)
        .ToHashSet();

    /// <summary>
    /// One record is enough to make a month covered, and then all its dates are checked: a single
    /// record for 5-1 demands records and verses for the 31 days of May.
    /// </summary>
    [Fact]
    public void EveryDateOfTheCoveredMonthsHasRecordsVersesAndALifeForItsFirstRecord()
    {
        // Without any months the loop below would run zero times and the test would pass on an
        // empty pack.
        Assert.NotEmpty(Months);
        // GroupBy keeps the loaded order, so records[0] is the first record listed for the date.
        var byDate = Commemorations.GroupBy(e => e.Date).ToDictionary(g => g.Key, g => g.ToList());
        var problems = new List<string>();
        foreach (var day in LeapYear().Where(d => Months.Contains(d.Month)))
        {
            var key = day.Month + "-" + day.Day;
            if (!byDate.TryGetValue(key, out var records) || records.Count < 3)
                problems.Add($"{key}: fewer than three records");
            else if (records[0].Filename.Length == 0)
                problems.Add($"{key}: the principal commemoration has no life");
            if (!Pack.Exists(DayListing.VersesResource(day)))
                problems.Add($"{key}: no verses");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void ThePackCoversTheWholeYearWithEnoughToRead()
    {
        // A HashSet has no order of its own, and the comparison with 1 to 12 goes element by
        // element, hence the sort.
        Assert.Equal(Enumerable.Range(1, 12), Months.Order());
        Assert.True(Commemorations.Count >= 1500, $"{Commemorations.Count} records");
        int longLives = Directory.EnumerateFiles(Path.Combine(Root, "Sinaxaria"), "*.txt", SearchOption.AllDirectories)
            .Count(f => File.ReadAllText(f).Length > 5000);
        Assert.True(longLives >= 10, $"{longLives} lives longer than 5000 characters");
        // Counts the files of the special Sundays too, not only those tied to a numbered record.
        int second = Directory.EnumerateFiles(Path.Combine(Root, "SinaxariaNikodimou"), "*.txt", SearchOption.AllDirectories).Count();
        Assert.True(second >= 40, $"{second} lives of the second edition");
    }

    [Fact]
    public void RecordsAreWellFormedAndTheirLivesExist()
    {
        Assert.DoesNotContain(Log.Lines, l => l.Contains("allagioi"));
        var problems = new List<string>();
        foreach (var group in Commemorations.GroupBy(e => e.Date))
        {
            var parts = group.Key.Split('-');
            // A leading zero is refused because dates are looked up unpadded: a record under 03-5
            // would be missed by a search for 3-5.
            if (parts.Length != 2 || !int.TryParse(parts[0], out int month) || !int.TryParse(parts[1], out int day)
                || parts[0].StartsWith('0') || parts[1].StartsWith('0') || !ChurchCalendarDate(month, day))
                problems.Add($"bad date {group.Key}");
            // Records without a life have an empty filename and may share a date, so they are left
            // out before looking for repeats.
            var names = group.Where(e => e.Filename.Length > 0).Select(e => e.Filename).ToList();
            if (names.Distinct().Count() != names.Count)
                problems.Add($"{group.Key}: a reference number repeats");
            foreach (var commemoration in group)
            {
                if (commemoration.Title.Length == 0 || commemoration.Title != commemoration.Title.Trim() || commemoration.Title.Contains('\n'))
                    problems.Add($"{group.Key}: bad title '{commemoration.Title}'");
                if (commemoration.Filename.Length == 0)
                    continue;
                // The date is unpadded but the filename is padded: 3-5 requires a name starting
                // with 03_05_, stored in the folder Sinaxaria/3.
                var expectedPrefix = $"{int.Parse(parts[0], CultureInfo.InvariantCulture):00}_{int.Parse(parts[1], CultureInfo.InvariantCulture):00}_";
                if (!commemoration.Filename.StartsWith(expectedPrefix, StringComparison.Ordinal))
                    problems.Add($"{group.Key}: filename {commemoration.Filename} is not of its date");
                if (!Pack.Exists($"Sinaxaria/{int.Parse(parts[0], CultureInfo.InvariantCulture)}/{commemoration.Filename}"))
                    problems.Add($"{group.Key}: no life {commemoration.Filename}");
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// The month is tested first because DaysInMonth throws for a month outside 1 to 12. Using 2024
    /// admits 2-29 and still refuses 2-30.
    /// </summary>
    private static bool ChurchCalendarDate(int month, int day) =>
        month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(2024, month);

    [Fact]
    public void EverySecondEditionBelongsToARecord()
    {
        var named = Commemorations.Where(e => e.Filename.Length > 0).Select(e => e.Filename).ToHashSet();
        var folder = Path.Combine(Root, "SinaxariaNikodimou");
        var problems = new List<string>();
        // The pattern takes files of any extension, so a stray file in this folder is reported as
        // well.
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (name.Contains("sunday", StringComparison.Ordinal) || name.Contains(' '))
                continue; // the special Sundays, checked by name below
            // DD_MM+R belongs to the record MM_DD_R.
            var plus = name.Split('+');
            // For 17_04+2687 the parts are 17, 04 and 2687, and the record sought is 04_17_2687. A
            // name without a plus sign fails on the first condition.
            var dayMonth = plus[0].Split('_');
            if (plus.Length != 2 || dayMonth.Length != 2 || !named.Contains($"{dayMonth[1]}_{dayMonth[0]}_{plus[1]}"))
                problems.Add(Path.GetRelativePath(Root, file));
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void MoveableCommemorationsParseAndHaveTheirLives()
    {
        var text = Pack.Load("kinites");
        Assert.NotNull(text);
        var problems = new List<string>();
        // Records are separated by | and each is a number, @ and a text. A | at the very end would
        // leave an empty last record, which counts as bad.
        foreach (var record in text.Split('|'))
        {
            var parts = record.Split('@');
            if (parts.Length != 2 || !int.TryParse(parts[0].Trim(), out int number) || parts[1].Trim().Length == 0)
            {
                problems.Add($"bad record '{record.Trim()}'");
                continue;
            }
            // The name is built from the parsed number, so padding in the list does not reach it:
            // 007 looks for kiniti_7.
            if (!Pack.Exists("Sinaxaria\\kinites\\kiniti_" + number))
                problems.Add($"no life for {number}");
        }
        foreach (var name in SpecialNames)
        {
            if (!Pack.Exists(name))
                problems.Add($"missing {name}");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Resource names without extension, compared with the files as spelled here, spaces and signs
    /// included; renaming a file means changing its entry.
    /// </summary>
    private static readonly string[] SpecialNames =
    [
        "Sinaxaria/kinites/5samothraki",
        "Sinaxaria/4/04_17_2687",
        "Sinaxaria/4/04_07_2591",
        "Sinaxaria/kinites/kiniti_-5000",
        "Sinaxaria/10/11_17_10_sunday",
        "Sinaxaria/12/11-17_12_sunday",
        "Sinaxaria/12/18-24_12_sunday",
        "Sinaxaria/12/26-31_12_sunday",
        "Sinaxaria/7/13-19_07_sunday",
        "SinaxariaNikodimou/10/11_10-4 -Ζ συνοδου +856",
        "SinaxariaNikodimou/12/13_12-5 - Kυριακή των Aγίων Προπατόρων",
        "SinaxariaNikodimou/12/19_12-6 - Kυριακή προ της Xριστού Γεννήσεως",
        "SinaxariaNikodimou/12/26_12-6 - Kυριακή μετά την Xριστού Γέννησιν",
        "SinaxariaNikodimou/7/16_07-6 kiriaki_ton_sinodon",
    ];

    [Fact]
    public void EveryFileIsUtf8WithoutAByteOrderMarkOrCarriageReturns()
    {
        // A default UTF8Encoding replaces invalid bytes silently; this one throws, which is what
        // the catch below relies on.
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Root, "*.txt", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(file);
            var name = Path.GetRelativePath(Root, file);
            // Needs its own check, because the mark is valid UTF-8 and the strict decoder accepts
            // it.
            if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
                problems.Add($"{name}: byte-order mark");
            // Searching the raw bytes is enough, since in UTF-8 this byte value does not occur
            // inside a longer character.
            if (bytes.Contains((byte)'\r'))
                problems.Add($"{name}: carriage return");
            try
            {
                strict.GetString(bytes);
            }
            catch (DecoderFallbackException)
            {
                problems.Add($"{name}: not UTF-8");
            }
        }
        Assert.Empty(problems);
    }
}
