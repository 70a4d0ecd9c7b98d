/*
 * Builds the day's list of saints and feasts together with its verses. The constructor reads the
 * two commemoration resources once and indexes them, the fixed by "M-D" and the moveable by days
 * after Pascha. ForDay then looks up one day in those indexes and in three tables kept in code,
 * and loads the verses on first use. Its two dates must name the same day: the civil one gives the
 * weekday and the distance from Pascha, the style one the month and day. A year without a
 * computable Pascha makes ForDay throw.
 */
using System.Globalization;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Books;

namespace Korvalis.Calendar.Commemorations;

/// <summary>A fixed commemoration: its line, the life a tap opens (may be empty), and its date "M-D".</summary>
public sealed record FixedCommemoration(string Title, string Filename, string Date);

/// <summary>A moveable commemoration, by its days after Pascha.</summary>
public sealed record MoveableCommemoration(int DaysAfterPascha, string Title);

/// <summary>
/// The saints and feasts of a day and its verses: the moveable line, the lines added by rule, the title of a
/// moveable Sunday, the special Sunday and the fixed commemorations, in that order.
/// </summary>
public sealed class DayListing
{
    public const string FixedCommemorationsResource = "Sinaxaria/allagioi";
    public const string MoveableCommemorationsResource = "kinites";
    /// <summary>
    /// Takes the place of the days after Pascha for a line from SundayTitles. No day lies that far
    /// from the Pascha of its year, so the day-bound cases of CreateMoveableLine can't match, and
    /// these titles share the one life kinites\kiniti_-5000.
    /// </summary>
    public const int SundayTitleNumber = -5000;

    /// <summary>
    /// CreateMoveableLine recognises these lines by number and by a phrase of the text, so a
    /// changed wording can cut a line off from its life.
    /// </summary>
    private static readonly (int DaysAfterPascha, string Text)[] RuleLines =
    [
        (1, "Μνήμη τοῦ Ἁγίου καὶ ἐνδόξου Μεγαλομάρτυρος Γεωργίου τοῦ Τροπαιοφόρου."),
        (2, "Ὁ Ἅγιος Μᾶρκος ὁ Ἀπόστολος καί Εὐαγγελιστής."),
        (7, "Οἱ Ἅγιοι Πέντε Νεομάρτυρες ἐκ Σαμοθράκης\n(κινητή ἑορτή)"),
        (-14, "Ὁ Ὅσιος Σάββας ὁ ἐν Καλύμνῳ\n(κινητή ἑορτή)"),
        (3, "Οἱ Ὅσιοι Ἀπόστολος καί Θεοχάρης οἱ αὐτάδελφοι\n(κινητή ἑορτή)"),
    ];

    /// <summary>
    /// Keyed by the number Lectionary.MoveableWeekendReadingNumber gives for the day; a number not
    /// listed adds no title.
    /// </summary>
    private static readonly Dictionary<int, string> SundayTitles = new()
    {
        [337] = "ΚΥΡΙΑΚΗ ΠΡΟ ΤΗΣ ΥΨΩΣΕΩΣ",
        [340] = "ΚΥΡΙΑΚΗ ΜΕΤΑ ΤΗΝ ΥΨΩΣΙΝ",
        [404] = "ΚΥΡΙΑΚΗ ΠΡΟ ΤΩΝ ΦΩΤΩΝ",
        [415] = "ΚΥΡΙΑΚΗ ΜΕΤΑ ΤΑ ΦΩΤΑ",
    };

    /// <summary>
    /// Style-date ranges, both ends included, that don't overlap, so a day gets at most one of
    /// these lines. Seven days hold exactly one Sunday; 26-31 December holds none when the 25th is
    /// a Sunday. Each Life must contain "sunday", the mark by which LifeReference knows to split
    /// the text at its bar.
    /// </summary>
    private static readonly (int Month, int FirstDay, int LastDay, string Text, string Life, string SecondEditionLife)[] SpecialSundays =
    [
        (10, 11, 17, "ΚΥΡΙΑΚΗ ΤΩΝ ΑΓΙΩΝ ΠΑΤΕΡΩΝ ΤΗΣ Z' ΟΙΚΟΥΜΕΝΙΚΗΣ ΣΥΝΟΔΟΥ", "10/11_17_10_sunday", "10/11_10-4 -Ζ συνοδου +856"),
        (12, 11, 17, "ΚΥΡΙΑΚΗ ΤΩΝ ΑΓΙΩΝ ΠΡΟΠΑΤΟΡΩΝ", "12/11-17_12_sunday", "12/13_12-5 - Kυριακή των Aγίων Προπατόρων"),
        (12, 18, 24, "ΚΥΡΙΑΚΗ ΠΡΟ ΤΗΣ ΧΡΙΣΤΟΥ ΓΕΝΝΗΣΕΩΣ", "12/18-24_12_sunday", "12/19_12-6 - Kυριακή προ της Xριστού Γεννήσεως"),
        (12, 26, 31, "ΚΥΡΙΑΚΗ ΜΕΤΑ ΤΗΝ ΧΡΙΣΤΟΥ ΓΕΝΝΗΣΙΝ", "12/26-31_12_sunday", "12/26_12-6 - Kυριακή μετά την Xριστού Γέννησιν"),
        (7, 13, 19, "ΚΥΡΙΑΚΗ ΤΩΝ ΑΓΙΩΝ ΠΑΤΕΡΩΝ ΤΗΣ Δ' ΟΙΚΟΥΜΕΝΙΚΗΣ ΣΥΝΟΔΟΥ", "7/13-19_07_sunday", "7/16_07-6 kiriaki_ton_sinodon"),
    ];

    private readonly ITextResources resources;
    private readonly ILog log;
    private readonly Dictionary<string, List<FixedCommemoration>> commemorationsByDate;
    private readonly Dictionary<int, MoveableCommemoration> moveableByDay = [];
    // The verses of each day of the year, read once for the listing's life; null when the pack has none.
    private readonly Dictionary<int, string?> versesByDate = [];

    public DayListing(ITextResources resources, ILog log)
    {
        this.resources = resources;
        this.log = log;
        FixedCommemorations = LoadFixedCommemorations(resources, log);
        MoveableCommemorations = ReadMoveableCommemorations(resources, log);
        // Grouping keeps resource order within a date and makes no empty group, which
        // FirstFilenameOn relies on.
        commemorationsByDate = FixedCommemorations.GroupBy(e => e.Date, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.ToList(), StringComparer.Ordinal);
        // The first record of a day wins; later ones stay in MoveableCommemorations, but ForDay
        // doesn't show them.
        foreach (var moveable in MoveableCommemorations)
            moveableByDay.TryAdd(moveable.DaysAfterPascha, moveable);
    }

    /// <summary>The fixed commemorations, in resource order.</summary>
    public IReadOnlyList<FixedCommemoration> FixedCommemorations { get; }

    /// <summary>The moveable commemorations, in resource order.</summary>
    public IReadOnlyList<MoveableCommemoration> MoveableCommemorations { get; }

    /// <summary>Records cut at "$", fields at "|": title, date, filename; a record with fewer fields is skipped.</summary>
    public static List<FixedCommemoration> LoadFixedCommemorations(ITextResources resources, ILog log) =>
        ReadRecords(resources, log, FixedCommemorationsResource, '$', record =>
        {
            var fields = record.Split('|');
            // Fields past the third are ignored and none is trimmed, so a date written "04-23" or
            // with a space around it matches no day.
            if (fields.Length < 3)
            {
                log.Write($"allagioi record skipped: {record.Trim()}");
                return null;
            }
            return new FixedCommemoration(Title: fields[0], Filename: fields[2], Date: fields[1]);
        });

    /// <summary>Records cut at "|", each "number@text"; a record without exactly one "@", a whole number and a text is skipped.</summary>
    public static List<MoveableCommemoration> ReadMoveableCommemorations(ITextResources resources, ILog log) =>
        ReadRecords(resources, log, MoveableCommemorationsResource, '|', record =>
        {
            var parts = record.Split('@');
            if (parts.Length != 2)
            {
                // Blank pieces, such as the one after a closing bar, are dropped without a log
                // entry.
                if (record.Trim().Length > 0)
                    log.Write($"kinites record skipped: {record.Trim()}");
                return null;
            }
            var title = parts[1].Trim();
            if (title.Length == 0)
                return null;
            // The sign is needed for days before Pascha: "-48@title" gives -48.
            if (!int.TryParse(parts[0].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            {
                log.Write($"kinites record skipped: {record.Trim()}");
                return null;
            }
            return new MoveableCommemoration(number, title);
        });

    // A missing resource is logged and reads as no records; read gives null for a record it skips.
    private static List<T> ReadRecords<T>(ITextResources resources, ILog log, string resource, char separator, Func<string, T?> read)
        where T : class
    {
        var list = new List<T>();
        var text = resources.Load(resource);
        if (text is null)
        {
            log.Write($"Resource {resource} missing");
            return list;
        }
        foreach (var record in text.Split(separator))
        {
            if (read(record) is { } item)
                list.Add(item);
        }
        return list;
    }

    /// <summary>The verses resource of a style date: Keimena/keimenaTXT/M/Stixoi/DD_MM_stixoi.</summary>
    public static string VersesResource(DateOnly styleDate) =>
        FormattableString.Invariant($"Keimena/keimenaTXT/{styleDate.Month}/Stixoi/{styleDate.Day:00}_{styleDate.Month:00}_stixoi");

    /// <summary>The lines and verses of the day whose style and civil dates are given.</summary>
    /// <param name="bodyColor">The colour of the fixed lines (0xRRGGBBAA).</param>
    public (List<DayLine> Lines, string Verses) ForDay(DateOnly styleDate, DateOnly civil, CalendarStyle style, uint bodyColor)
    {
        var lines = new List<DayLine>();
        // Counted from the Pascha of the civil year, even when the style date is still in the year
        // before: civil 7 January 2024 is 25 December 2023 in the old style, yet is measured from
        // 5 May 2024 and gives -119.
        int daysAfterPascha = -ChurchCalendar.DaysToPascha(civil, civil.Year);

        if (moveableByDay.TryGetValue(daysAfterPascha, out var moveable))
            lines.Add(CreateMoveableLine(moveable.Title, daysAfterPascha));
        foreach (var (number, text) in RuleLines)
        {
            if (number != daysAfterPascha)
                continue;
            // These two lines appear only when Pascha pushes their day past the fixed date. With
            // Pascha on civil 5 May 2024, Monday the 6th is past 23 April in the new style and
            // gets the line; in the old style it is 23 April itself, so the test fails.
            bool holds = number switch
            {
                1 => styleDate > new DateOnly(styleDate.Year, 4, 23),
                2 => styleDate > new DateOnly(styleDate.Year, 4, 25),
                _ => true,
            };
            if (holds)
                lines.Add(CreateMoveableLine(text, daysAfterPascha));
        }
        if (SundayTitles.TryGetValue(Lectionary.MoveableWeekendReadingNumber(styleDate, true, style), out var title))
            lines.Add(CreateMoveableLine(title, SundayTitleNumber));

        int monthAndDay = styleDate.Month * 100 + styleDate.Day;
        if (!versesByDate.TryGetValue(monthAndDay, out var verses))
        {
            // Trim still works after the replacement, as it strips no-break spaces too. A null is
            // stored as well, so a missing text is looked up once, though its log line is written
            // on each call.
            verses = resources.Load(VersesResource(styleDate))?.Replace(' ', '\u00A0').Trim();
            versesByDate[monthAndDay] = verses;
        }
        if (verses is null)
            log.Write("Δεν βρέθηκαν στίχοι για την " + styleDate.Day + "/" + styleDate.Month);

        if (civil.DayOfWeek == DayOfWeek.Sunday)
        {
            foreach (var special in SpecialSundays)
            {
                if (styleDate.Month == special.Month && styleDate.Day >= special.FirstDay && styleDate.Day <= special.LastDay)
                    lines.Add(new DayLine(special.Text, LifeReference.WithSecondEdition(special.Life, special.SecondEditionLife).Text));
            }
        }
        if (commemorationsByDate.TryGetValue(styleDate.Month + "-" + styleDate.Day, out var fixedLines))
        {
            foreach (var commemoration in fixedLines)
                lines.Add(new DayLine(commemoration.Title, commemoration.Filename, bodyColor));
        }
        return (lines, verses ?? "");
    }

    /// <summary>A moveable line and the life it opens.</summary>
    public DayLine CreateMoveableLine(string text, int daysAfterPascha)
    {
        return new DayLine(text, SynaxarionName());

        string SynaxarionName()
        {
            if (daysAfterPascha == 1 && text.Contains("Γεωργίου τοῦ Τροπαιοφόρου", StringComparison.Ordinal))
                return FirstFilenameOn("4-23");
            if (daysAfterPascha == 2 && text.Contains("Ὁ Ἅγιος Μᾶρκος", StringComparison.Ordinal))
                return FirstFilenameOn("4-25");
            // The name is returned without its folder because LifeReference takes the month from
            // the leading "04" and rebuilds the folder from it.
            if (daysAfterPascha == 3 && text.Contains("αὐτάδελφοι", StringComparison.Ordinal))
                return resources.Exists("Sinaxaria\\4\\" + "04_17_2687") ? "04_17_2687" : "";
            if (daysAfterPascha == 7 && text.Contains("Σαμοθράκης", StringComparison.Ordinal))
                return resources.Exists("Sinaxaria\\" + "kinites\\5samothraki") ? LifeReference.Moveable("kinites\\5samothraki", text).Text : "";
            if (daysAfterPascha == -14 && text.Contains("Καλύμνῳ", StringComparison.Ordinal))
                return resources.Exists("Sinaxaria\\4\\" + "04_07_2591") ? "04_07_2591" : "";
            // Day 7 gives kinites\kiniti_7. When that exists, the reference carries the title
            // after a bar; otherwise the empty text makes a line that opens nothing.
            var name = "kinites\\kiniti_" + daysAfterPascha.ToString(CultureInfo.InvariantCulture);
            return resources.Exists("Sinaxaria\\" + name) ? LifeReference.Moveable(name, text).Text : "";
        }
    }

    /// <summary>
    /// Lets a moved feast open the life of its fixed date, taken from the first record of that date
    /// in resource order.
    /// </summary>
    private string FirstFilenameOn(string date) =>
        commemorationsByDate.TryGetValue(date, out var list) ? list[0].Filename : "";
}
