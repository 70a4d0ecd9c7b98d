using System.Globalization;
using Ical.Net;
using Ical.Net.CalendarComponents;
using Ical.Net.DataTypes;
using Ical.Net.Serialization;
using Korvalis.Calendar;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Text;

namespace Korvalis.Export;

/// <summary>Which commemorations the day events carry.</summary>
public enum SaintsInExport
{
    /// <summary>The principal commemoration as the summary, every commemoration in the description.</summary>
    All,

    /// <summary>The principal commemoration only.</summary>
    Principal,

    /// <summary>No day events for the saints.</summary>
    None,
}

/// <summary>What an export holds: civil years <paramref name="FromYear"/> to <paramref name="ToYear"/>, both included.</summary>
public sealed record CalendarExportOptions(
    int FromYear,
    int ToYear,
    CalendarStyle Style,
    SaintsInExport Saints = SaintsInExport.Principal,
    bool Fasts = false,
    bool FastingDays = false,
    bool Readings = false);

/// <summary>
/// The church calendar of a range of years as an iCalendar file: the day's commemorations, the fasting periods and
/// fast-free weeks, and optionally each day's fasting rule and readings, all as all-day events.
/// </summary>
public sealed class IcalExport
{
    public const string FeastCategory = "feast";
    public const string FastCategory = "fast";
    public const string SaintCategory = "saint";

    // The host part of every UID: the same day and kind give the same UID on every export.
    private const string UidDomain = "korvalis";

    // Any colour: only its presence tells the fixed lines apart.
    private const uint FixedLineColor = 0;

    private readonly ITextResources resources;
    private readonly DayListing listing;
    private readonly TimeProvider clock;
    private BookCatalogue? catalogue;

    /// <param name="clock">Gives the DTSTAMP of the events.</param>
    public IcalExport(ITextResources resources, ILog log, TimeProvider clock)
    {
        // The reading tables are asked for on every day of the range.
        this.resources = new RememberingTextResources(resources);
        this.clock = clock;
        listing = new DayListing(this.resources, log);
    }

    /// <summary>The calendar's name as calendar programs show it.</summary>
    public static string CalendarName(CalendarStyle style) =>
        style == CalendarStyle.Old ? "Korvalis: ἑορτολόγιο (παλαιό ἡμερολόγιο)" : "Korvalis: ἑορτολόγιο (νέο ἡμερολόγιο)";

    /// <summary>The text of the file, as RFC 5545 writes it (CRLF, folded lines).</summary>
    /// <exception cref="CalendarRangeException">A day of the range cannot be reckoned.</exception>
    public string Write(CalendarExportOptions options) => new CalendarSerializer().SerializeToString(Build(options))!;

    /// <exception cref="CalendarRangeException">A day of the range cannot be reckoned.</exception>
    public Ical.Net.Calendar Build(CalendarExportOptions options)
    {
        var first = new DateOnly(options.FromYear, 1, 1);
        var last = new DateOnly(options.ToYear, 12, 31);
        if (last < first)
            throw new ArgumentException("The last year is before the first.", nameof(options));
        var stamp = new CalDateTime(clock.GetUtcNow().UtcDateTime, CalDateTime.UtcTzId);
        var calendar = new Ical.Net.Calendar { ProductId = "-//Korvalis//Korvalis//EL" };
        calendar.AddProperty("X-WR-CALNAME", CalendarName(options.Style));
        string style = options.Style == CalendarStyle.Old ? "old" : "new";

        CalendarEvent AllDay(string uid, DateOnly firstDay, DateOnly lastDay, string summary, string category)
        {
            var entry = new CalendarEvent
            {
                Uid = FormattableString.Invariant($"{uid}-{style}@{UidDomain}"),
                DtStamp = stamp,
                DtStart = new CalDateTime(firstDay),
                DtEnd = new CalDateTime(lastDay.AddDays(1)),
                Summary = summary,
                Transparency = TransparencyType.Transparent,
                Categories = [category],
            };
            calendar.Events.Add(entry);
            return entry;
        }

        for (var civil = first; ; civil = civil.AddDays(1))
        {
            var sheet = DaySheet.ForStyleDate(ChurchCalendar.StyleDate(civil, options.Style), options.Style);
            string day = civil.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
            if (options.Saints != SaintsInExport.None)
            {
                var (lines, _) = listing.ForDay(sheet.StyleDate, civil, options.Style, FixedLineColor);
                if (lines.Count > 0)
                {
                    var entry = AllDay("day-" + day, civil, civil, LineText(lines[0]), IsFeast(sheet, lines[0]) ? FeastCategory : SaintCategory);
                    var description = new List<string>();
                    if (options.Saints == SaintsInExport.All)
                        description.AddRange(lines.Select(LineText));
                    if (options.Readings)
                        description.AddRange(ReadingsOf(sheet));
                    if (description.Count > 0)
                        entry.Description = string.Join("\n", description);
                }
            }
            if (options.FastingDays && sheet.FastingRule != Fasting.NoFast)
                AllDay("fasting-" + day, civil, civil, sheet.FastingRule, FastCategory);
            if (civil >= last)
                break;
        }

        if (options.Fasts)
        {
            // A period belongs to the export in which it starts: the Nativity fast of the old style runs into January.
            for (int year = options.FromYear - 1; year <= options.ToYear; year++)
            {
                if (!ChurchCalendar.TryPaschaCivilDate(year, out _))
                    continue;
                foreach (var season in FastingSeason.OfYear(year, options.Style))
                {
                    if (season.FirstCivil < first || season.FirstCivil > last)
                        continue;
                    var entry = AllDay(
                        FormattableString.Invariant($"{season.Kind.ToString().ToLowerInvariant()}-{year}"),
                        season.FirstCivil, season.LastCivil, season.Title, FastCategory);
                    if (!season.IsFast)
                        entry.Description = "Κατάλυση τήν Τετάρτη καί τήν Παρασκευή";
                }
            }
        }
        return calendar;
    }

    // The fixed commemorations carry the body colour they were given; the moveable feasts, the Sundays' titles and
    // the special Sundays are drawn in the list's own feast colour, and name the feast of the day. Of the fixed days
    // the great feasts (Christmas, the Dormition…) are feasts too.
    private static bool IsFeast(DaySheet sheet, DayLine line) =>
        line.Color is null || GreatFeasts.Is(sheet.StyleDate, -sheet.DaysToPascha);

    private static string LineText(DayLine line) => RichText.Plain(line.Text).Replace('\n', ' ').Trim();

    // The Apostle and Gospel of the day, titled as the books screen lists them.
    private IEnumerable<string> ReadingsOf(DaySheet sheet)
    {
        catalogue ??= BookCatalogue.Load(resources);
        foreach (var reading in Lectionary.ReadingsOfDay(sheet.StyleDate, sheet.DaysToPascha, sheet.Style, resources))
        {
            if (catalogue.FindById(reading.Id) is { } book)
                yield return BookCatalogue.PrefixedTitle(book.Title, reading.IsGospel ? BookCatalogue.GospelPrefix : BookCatalogue.ApostlePrefix).Replace('\n', ' ');
        }
    }
}
