/*
 * Guards the text files of the content pack against gaps, bad names and bad encoding. The records
 * are loaded once into static fields, and the tests compare them with the files on disk in both
 * directions: each record that names a life must have its file, and each second edition must have
 * its record. Most tests gather problems in a list and assert at the end that it is empty, so one
 * run reports many faults together.
 */
using System.Text;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Resources;

/// <summary>Checks over the shipped content pack (the files copied next to the tests).</summary>
public class ContentPackTests
{
    /// <summary>
    /// Static initialisers run from top to bottom, and each field here feeds a later one: Root,
    /// then Pack and Log, then Eortes, then Months. Reordering them would pass null on.
    /// </summary>
    private static readonly string Root = FolderTextResources.DefaultRoot;
    private static readonly FolderTextResources Pack = new(Root);
    private static readonly MemoryLog Log = new();
    private static readonly List<Eorti> Eortes = DayListing.loadEortesTexts(Pack, Log);

    /// <summary>
    /// 2024 is a leap year, so 29 February is among the 366 days checked.
    /// </summary>
    private static IEnumerable<DateOnly> LeapYear()
    {
        for (var day = new DateOnly(2024, 1, 1); day.Year == 2024; day = day.AddDays(1))
            yield return day;
    }

    /// <summary>The months the pack covers so far.</summary>
    private static readonly HashSet<int> Months = Eortes
        .Select(e => int.TryParse(e.date.Split('-')[0], out int m) ? m : 0)
        .Where(m => m is >= 1 and <= 12)
        .ToHashSet();

    [Fact]
    public void Every_date_of_the_covered_months_has_records_verses_and_a_life_for_its_first_record()
    {
        Assert.NotEmpty(Months);
        var byDate = Eortes.GroupBy(e => e.date).ToDictionary(g => g.Key, g => g.ToList());
        var problems = new List<string>();
        foreach (var day in LeapYear().Where(d => Months.Contains(d.Month)))
        {
            // Month and day carry no leading zero, as in "1-10", because that is how the records
            // write their dates.
            var key = day.Month + "-" + day.Day;
            // The order matters: records[0] is read only after the count is known to be at least
            // three. The first record of a date is its principal one, so file order carries
            // meaning.
            if (!byDate.TryGetValue(key, out var records) || records.Count < 3)
                problems.Add($"{key}: fewer than three records");
            else if (records[0].filename.Length == 0)
                problems.Add($"{key}: the principal commemoration has no life");
            if (!Pack.Exists(DayListing.VersesResource(day)))
                problems.Add($"{key}: no verses");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_pack_covers_the_whole_year_with_enough_to_read()
    {
        Assert.Equal(Enumerable.Range(1, 12), Months.Order());
        Assert.True(Eortes.Count >= 1500, $"{Eortes.Count} records");
        // The length is taken in characters after decoding, not in bytes; Greek letters need two
        // or more bytes in UTF-8, so file size would overstate it.
        int long_ = Directory.EnumerateFiles(Path.Combine(Root, "Sinaxaria"), "*.txt", SearchOption.AllDirectories)
            .Count(f => File.ReadAllText(f).Length > 5000);
        Assert.True(long_ >= 10, $"{long_} lives longer than 5000 characters");
        int second = Directory.EnumerateFiles(Path.Combine(Root, "SinaxariaNikodimou"), "*.txt", SearchOption.AllDirectories).Count();
        Assert.True(second >= 40, $"{second} lives of the second edition");
    }

    [Fact]
    public void Records_are_well_formed_and_their_lives_exist()
    {
        // Log was filled while Eortes loaded, so this inspects what the loader reported before any
        // test ran.
        Assert.DoesNotContain(Log.Lines, l => l.Contains("allagioi"));
        var problems = new List<string>();
        foreach (var group in Eortes.GroupBy(e => e.date))
        {
            var parts = group.Key.Split('-');
            // A leading zero is refused because "01-10" would parse as a date and yet never equal
            // the key "1-10" that the day lookup above builds.
            if (parts.Length != 2 || !int.TryParse(parts[0], out int m) || !int.TryParse(parts[1], out int d)
                || parts[0].StartsWith('0') || parts[1].StartsWith('0') || !ChurchCalendarDate(m, d))
                problems.Add($"bad date {group.Key}");
            // Several records of one date may lack a life, so empty filenames are left out before
            // looking for repeats.
            var names = group.Where(e => e.filename.Length > 0).Select(e => e.filename).ToList();
            if (names.Distinct().Count() != names.Count)
                problems.Add($"{group.Key}: a reference number repeats");
            foreach (var eorti in group)
            {
                if (eorti.title.Length == 0 || eorti.title != eorti.title.Trim() || eorti.title.Contains('\n'))
                    problems.Add($"{group.Key}: bad title '{eorti.title}'");
                if (eorti.filename.Length == 0)
                    continue;
                // The date "1-10" gives the prefix "01_10_". The filename pads month and day to
                // two digits, while the folder below uses the bare month, as in Sinaxaria/1/.
                var expectedPrefix = $"{int.Parse(parts[0]):00}_{int.Parse(parts[1]):00}_";
                if (!eorti.filename.StartsWith(expectedPrefix, StringComparison.Ordinal))
                    problems.Add($"{group.Key}: filename {eorti.filename} is not of its date");
                if (!Pack.Exists($"Sinaxaria/{int.Parse(parts[0])}/{eorti.filename}"))
                    problems.Add($"{group.Key}: no life {eorti.filename}");
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// The month is tested first because DateTime.DaysInMonth throws for a month outside 1 to 12.
    /// Using 2024 lets 29 February pass.
    /// </summary>
    private static bool ChurchCalendarDate(int month, int day) =>
        month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(2024, month);

    [Fact]
    public void Every_second_edition_belongs_to_a_record()
    {
        var named = Eortes.Where(e => e.filename.Length > 0).Select(e => e.filename).ToHashSet();
        var folder = Path.Combine(Root, "SinaxariaNikodimou");
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (name.Contains("sunday", StringComparison.Ordinal) || name.Contains(' '))
                continue; // the special Sundays, checked by name below
            // DD_MM+R belongs to the record MM_DD_R.
            var plus = name.Split('+');
            var dayMonth = plus[0].Split('_');
            // For "10_01+25" the pieces are 10, 01 and 25, which give the record name "01_10_25".
            // Both length checks come first, so a name without "+" or "_" is reported instead of
            // failing on an index.
            if (plus.Length != 2 || dayMonth.Length != 2 || !named.Contains($"{dayMonth[1]}_{dayMonth[0]}_{plus[1]}"))
                problems.Add(Path.GetRelativePath(Root, file));
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Moveable_commemorations_parse_and_have_their_lives()
    {
        var text = Pack.Load("kinites");
        Assert.NotNull(text);
        var problems = new List<string>();
        // Records are separated by "|" and hold a number and a text around one "@". A trailing "|"
        // leaves an empty last piece, which counts as a bad record.
        foreach (var record in text.Split('|'))
        {
            var parts = record.Split('@');
            if (parts.Length != 2 || !int.TryParse(parts[0].Trim(), out int n) || parts[1].Trim().Length == 0)
            {
                problems.Add($"bad record '{record.Trim()}'");
                continue;
            }
            // This name is written with backslashes where others use slashes, so the check also
            // requires Exists to resolve that form. The number may be negative.
            if (!Pack.Exists("Sinaxaria\\kinites\\kiniti_" + n))
                problems.Add($"no life for {n}");
        }
        foreach (var name in SpecialNames)
        {
            if (!Pack.Exists(name))
                problems.Add($"missing {name}");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// These names follow no pattern that could be computed from a date, so they are listed whole
    /// and must match the files character for character, spaces included.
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
    public void Every_file_is_UTF8_without_a_byte_order_mark_or_carriage_returns()
    {
        // The default decoder replaces invalid bytes with U+FFFD without complaint; this one
        // throws, which is what lets the catch below detect them.
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Root, "*.txt", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(file);
            var name = Path.GetRelativePath(Root, file);
            // A byte-order mark is itself valid UTF-8, so the strict decoder would accept it and
            // the bytes must be compared directly.
            if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
                problems.Add($"{name}: byte-order mark");
            // Bytes of multi-byte UTF-8 characters are all 0x80 or above, so 0x0D can only be a
            // real carriage return.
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
