using System.Globalization;
using System.Runtime.CompilerServices;
using Korvalis.Calendar.Resources;

namespace Korvalis.Calendar.Books;

/// <summary>A reading of the day: its catalogue identifier and whether it is a Gospel (else an Apostle).</summary>
public readonly record struct Reading(string Id, bool IsGospel);

/// <summary>The readings of the Divine Liturgy.</summary>
public static class Lectionary
{
    // The moveable Sundays and Saturdays around fixed feasts: the day (month, day, Sunday?, on or before?)
    // and its Gospel and Apostle numbers, tested in this order.
    private static readonly (int Month, int Day, bool Sunday, bool ProEortis, int Gospel, int Apostle)[] MoveableWeekends =
    [
        (9, 13, true, true, 337, 12),
        (9, 13, false, true, 336, 11),
        (9, 15, true, false, 340, 16),
        (9, 15, false, false, 339, 15),
        (10, 11, true, false, 354, 36),
        (12, 11, true, false, 386, 92),
        (12, 24, false, true, 392, 101),
        (12, 24, true, true, 393, 102),
        (12, 26, false, false, 401, 108),
        (12, 26, true, false, 402, 109),
        (1, 5, false, true, 403, 110),
        (1, 5, true, true, 404, 111),
        (1, 7, false, false, 498, 121),
        (1, 7, true, false, 415, 122),
        (7, 13, true, false, 477, 199),
    ];

    /// <summary>
    /// The Gospel (or Apostle) number of the moveable Sunday or Saturday of the fixed cycle that falls on the
    /// style date, or -1. The days are sought in the date's own year.
    /// </summary>
    public static int MoveableWeekendReadingNumber(DateOnly date, bool gospel, CalendarStyle style)
    {
        foreach (var row in MoveableWeekends)
        {
            if (LiturgicalCycle.MoveableDate(date.Year, row.Month, row.Day, row.Sunday, row.ProEortis, style) == date)
                return gospel ? row.Gospel : row.Apostle;
        }
        return -1;
    }

    public const string GospelMonthsResource = "Keimena/evag_months";
    public const string ApostleMonthsResource = "Keimena/apost_months";

    /// <summary>The Triodion Gospel of the day <paramref name="daysToPascha"/> days before Pascha, or the empty text.</summary>
    public static string TriodionGospelId(int daysToPascha)
    {
        int d = daysToPascha;
        int number = d switch
        {
            >= 54 and <= 70 => 347 - d,
            52 => 294,
            >= 42 and <= 50 => 345 - d,
            35 or 36 => 340 - d,
            28 or 29 => 335 - d,
            21 or 22 => 330 - d,
            14 or 15 => 325 - d,
            >= 3 and <= 8 => 320 - d,
            1 => 321,
            _ => 0,
        };
        return number == 0 ? "" : "evagelio" + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The reading the monthly table names for the day and month of the style date, or the empty text.</summary>
    public static string FixedReadingId(DateOnly date, bool gospel, ITextResources resources)
    {
        var table = resources.Load(gospel ? GospelMonthsResource : ApostleMonthsResource);
        if (table is null)
            return "";
        return ParsedTables.GetValue(table, ParseTable).GetValueOrDefault((date.Month, date.Day), "");
    }

    // A table is parsed once for each text it is read as: a caller that keeps its texts (the command line walking
    // through a year) parses it once, and a table read afresh is parsed afresh.
    private static readonly ConditionalWeakTable<string, Dictionary<(int Month, int Day), string>> ParsedTables = new();

    // Lines "month|day|identifier"; the first line of a date counts, a line of other shape is passed over.
    private static Dictionary<(int Month, int Day), string> ParseTable(string table)
    {
        var readings = new Dictionary<(int Month, int Day), string>();
        foreach (var line in table.Split('\n'))
        {
            var fields = line.Split('|');
            if (fields.Length == 3)
                readings.TryAdd((ParseField(fields[0]), ParseField(fields[1])), fields[2].Trim());
        }
        return readings;
    }

    private static int ParseField(string field) =>
        int.TryParse(field.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : -1;

    /// <summary>The Lukan Sunday read on each of the 17 Sundays after the Sunday before the first Lukan Monday.</summary>
    public static int[] LucanSundayOrder(int year, CalendarStyle style)
    {
        var sundayBefore = LiturgicalCycle.FirstMondayAfterExaltation(year, style).AddDays(-1);
        int Weeks(MoveableSunday sunday) =>
            ChurchCalendar.DaysBetween(LiturgicalCycle.MoveableDate(year, sunday, style), sundayBefore) / 7;
        int councilWeeks = Weeks(MoveableSunday.SeventhEcumenicalCouncil);
        int lateOctoberWeeks = Weeks(MoveableSunday.From30October);
        int forefathersWeeks = Weeks(MoveableSunday.Forefathers);
        var order = new int[17];
        int free = 1;
        for (int i = 0; i < order.Length; i++)
        {
            if (i == councilWeeks - 1) order[i] = 4;
            else if (i == lateOctoberWeeks - 1) order[i] = 5;
            else if (i == forefathersWeeks - 2) order[i] = 10;
            else if (i == forefathersWeeks - 1) order[i] = 11;
            else
            {
                order[i] = free;
                free = NextFree(free);
            }
        }
        return order;
    }

    // The free sequence never yields the Sundays that have fixed places (4, 5, 10, 11) or that fall outside
    // the period (12, 15).
    private static int NextFree(int n)
    {
        int next = n == 3 ? n + 2 : n + 1;
        if (next is 5 or 10) next++;
        if (next == 11) next++;
        if (next == 12) next++;
        if (next == 15) next++;
        return next;
    }

    /// <summary>The Gospel and Apostle readings of a style date, in the order the day list takes them.</summary>
    /// <param name="daysToPascha">Days from Pascha (positive before Pascha).</param>
    public static List<Reading> ReadingsOfDay(DateOnly date, int daysToPascha, CalendarStyle style, ITextResources resources)
    {
        var readings = new List<Reading>();
        void Gospel(int n) => readings.Add(new Reading("evagelio" + n.ToString(CultureInfo.InvariantCulture), true));
        void Apostle(int n) => readings.Add(new Reading("apost" + n.ToString(CultureInfo.InvariantCulture), false));

        var weekday = ChurchCalendar.CivilDate(date, style).DayOfWeek;
        bool weekend = weekday is DayOfWeek.Saturday or DayOfWeek.Sunday;
        int year = date.Year;
        var pentecost = ChurchCalendar.PaschaStyleDate(year, style).AddDays(49);
        var lucanMonday = LiturgicalCycle.FirstMondayAfterExaltation(date.Month <= 3 ? year - 1 : year, style);

        var triodion = TriodionGospelId(daysToPascha);
        if (triodion.Length > 0)
            readings.Add(new Reading(triodion, true));

        if (daysToPascha == 1)
        {
            Gospel(320);
            Apostle(315);
        }
        else if (daysToPascha == 2)
        {
            Gospel(318);
            Gospel(319);
            Apostle(314);
        }
        else
        {
            int apostle = daysToPascha switch
            {
                >= 54 and <= 70 => 351 - daysToPascha,
                >= 7 and <= 50 when weekend => 314 - daysToPascha + 5 * (daysToPascha / 7),
                3 => 313,
                52 => 298,
                _ => 0,
            };
            if (apostle > 0)
                Apostle(apostle);
        }

        var fixedGospel = FixedReadingId(date, true, resources);
        if (fixedGospel.Length > 0)
            readings.Add(new Reading(fixedGospel, true));
        var fixedApostle = FixedReadingId(date, false, resources);
        if (fixedApostle.Length > 0)
            readings.Add(new Reading(fixedApostle, false));

        if (daysToPascha is >= -49 and <= 0)
        {
            Gospel(-daysToPascha + 2);
            Apostle(-daysToPascha + 1);
        }

        if (date >= lucanMonday)
        {
            int sinceMonday = ChurchCalendar.DaysBetween(date, lucanMonday);
            if (weekday != DayOfWeek.Sunday)
            {
                if (sinceMonday <= 118)
                    Gospel(166 + sinceMonday);
            }
            else if (date <= LiturgicalCycle.MoveableDate(lucanMonday.Year, MoveableSunday.Forefathers, style))
            {
                int lucanSunday = LucanSundayOrder(lucanMonday.Year, style)[sinceMonday / 7];
                Gospel(172 + 7 * (lucanSunday - 1));
            }
        }
        else if (date > pentecost)
        {
            int daysAfterPentecost = ChurchCalendar.DaysBetween(date, pentecost);
            int gospel = daysAfterPentecost switch
            {
                <= 112 => daysAfterPentecost + 51,
                >= 113 and <= 117 => 0,
                118 => 164,
                119 => 165,
                _ => daysAfterPentecost + 51,
            };
            if (gospel > 0)
                Gospel(gospel);
        }

        if (daysToPascha < -49 || daysToPascha > 70)
        {
            int apostleNumber = ChurchCalendar.DaysBetween(date, pentecost) + 50;
            if (apostleNumber < 0)
                apostleNumber = ChurchCalendar.DaysBetween(date, ChurchCalendar.PaschaStyleDate(year - 1, style).AddDays(49)) + 50;
            if (apostleNumber <= 280)
                Apostle(apostleNumber);
        }

        int moveableGospel = MoveableWeekendReadingNumber(date, true, style);
        if (moveableGospel >= 0)
            readings.Add(new Reading("evagelio" + moveableGospel.ToString("000", CultureInfo.InvariantCulture), true));
        int moveableApostle = MoveableWeekendReadingNumber(date, false, style);
        if (moveableApostle >= 0)
            readings.Add(new Reading("apostMHN" + moveableApostle.ToString(CultureInfo.InvariantCulture), false));
        return readings;
    }
}
