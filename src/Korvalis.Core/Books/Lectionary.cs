using System.Globalization;
using Korvalis.Core.Calendar;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Books;

/// <summary>A reading of the day: its catalogue identifier and whether it is a Gospel (else an Apostle).</summary>
public readonly record struct Reading(string Id, bool IsGospel);

/// <summary>The readings of the Divine Liturgy.</summary>
public static class Lectionary
{
    // The moveable Sundays and Saturdays around fixed feasts: the day (month, day, Sunday?, on or before?)
    // and its Gospel and Apostle numbers, tested in this order.
    private static readonly (int Month, int Day, bool Sunday, bool ProEortis, int Gospel, int Apostle)[] MoveableWeekEnds =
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
    public static int GetKinitiKiriakiEvagApostID(DateOnly thisdate, bool evagelio, bool isPalioImerologio)
    {
        foreach (var row in MoveableWeekEnds)
        {
            if (LiturgicalCycle.GetMobileSundays(thisdate.Year, row.Month, row.Day, row.Sunday, row.ProEortis, isPalioImerologio) == thisdate)
                return evagelio ? row.Gospel : row.Apostle;
        }
        return -1;
    }

    public const string EvagMonthsResource = "Keimena/evag_months";
    public const string ApostMonthsResource = "Keimena/apost_months";

    /// <summary>The Triodion Gospel of the day <paramref name="daysfrompasha"/> days before Pascha, or the empty text.</summary>
    public static string GetTriodioId(int daysfrompasha)
    {
        int d = daysfrompasha;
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
    public static string GetAkinitiEvagaApostID(DateOnly date, bool evagelio, ITextResources resources)
    {
        var table = resources.Load(evagelio ? EvagMonthsResource : ApostMonthsResource);
        if (table is null)
            return "";
        foreach (var line in table.Split('\n'))
        {
            var fields = line.Split('|');
            if (fields.Length != 3)
                continue;
            if (ParseField(fields[0]) == date.Month && ParseField(fields[1]) == date.Day)
                return fields[2].Trim();
        }
        return "";
    }

    private static int ParseField(string field) =>
        int.TryParse(field.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : -1;

    /// <summary>The Lukan Sunday read on each of the 17 Sundays after the Sunday before the first Lukan Monday.</summary>
    public static int[] GetSundaysLukaOrder(int year, bool isPalioImerologio)
    {
        var s0 = LiturgicalCycle.FirstMondayAfterYpsosi(year, isPalioImerologio).AddDays(-1);
        int Weeks(MobileWeekEnds sunday) =>
            ChurchCalendar.dateDiff(LiturgicalCycle.GetMobileSundays(year, sunday, isPalioImerologio), s0) / 7;
        int a = Weeks(MobileWeekEnds.Sunday_Z_Oikoumeniki);
        int b = Weeks(MobileWeekEnds.Sunday_30Okt_5Noe);
        int c = Weeks(MobileWeekEnds.Sunday_11_17Dek);
        var order = new int[17];
        int free = 1;
        for (int i = 0; i < order.Length; i++)
        {
            if (i == a - 1) order[i] = 4;
            else if (i == b - 1) order[i] = 5;
            else if (i == c - 2) order[i] = 10;
            else if (i == c - 1) order[i] = 11;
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
    /// <param name="d">Days from Pascha (positive before Pascha).</param>
    public static List<Reading> ReadingsOfDay(DateOnly date, int d, bool isPalio, ITextResources resources)
    {
        var readings = new List<Reading>();
        void Gospel(int n) => readings.Add(new Reading("evagelio" + n.ToString(CultureInfo.InvariantCulture), true));
        void Apostle(int n) => readings.Add(new Reading("apost" + n.ToString(CultureInfo.InvariantCulture), false));

        var weekday = ChurchCalendar.CivilDate(date, isPalio).DayOfWeek;
        bool weekend = weekday is DayOfWeek.Saturday or DayOfWeek.Sunday;
        int year = date.Year;
        var pentecost = ChurchCalendar.GetPashaDate(year, isPalio).AddDays(49);
        var lukanMonday = LiturgicalCycle.FirstMondayAfterYpsosi(date.Month <= 3 ? year - 1 : year, isPalio);

        var triodion = GetTriodioId(d);
        if (triodion.Length > 0)
            readings.Add(new Reading(triodion, true));

        if (d == 1)
        {
            Gospel(320);
            Apostle(315);
        }
        else if (d == 2)
        {
            Gospel(318);
            Gospel(319);
            Apostle(314);
        }
        else
        {
            int apostle = d switch
            {
                >= 54 and <= 70 => 351 - d,
                >= 7 and <= 50 when weekend => 314 - d + 5 * (d / 7),
                3 => 313,
                52 => 298,
                _ => 0,
            };
            if (apostle > 0)
                Apostle(apostle);
        }

        var fixedGospel = GetAkinitiEvagaApostID(date, true, resources);
        if (fixedGospel.Length > 0)
            readings.Add(new Reading(fixedGospel, true));
        var fixedApostle = GetAkinitiEvagaApostID(date, false, resources);
        if (fixedApostle.Length > 0)
            readings.Add(new Reading(fixedApostle, false));

        if (d is >= -49 and <= 0)
        {
            Gospel(-d + 2);
            Apostle(-d + 1);
        }

        if (date >= lukanMonday)
        {
            int sinceMonday = ChurchCalendar.dateDiff(date, lukanMonday);
            if (weekday != DayOfWeek.Sunday)
            {
                if (sinceMonday <= 118)
                    Gospel(166 + sinceMonday);
            }
            else if (date <= LiturgicalCycle.GetMobileSundays(lukanMonday.Year, MobileWeekEnds.Sunday_11_17Dek, isPalio))
            {
                int lukanSunday = GetSundaysLukaOrder(lukanMonday.Year, isPalio)[sinceMonday / 7];
                Gospel(172 + 7 * (lukanSunday - 1));
            }
        }
        else if (date > pentecost)
        {
            int m = ChurchCalendar.dateDiff(date, pentecost);
            int gospel = m switch
            {
                <= 112 => m + 51,
                >= 113 and <= 117 => 0,
                118 => 164,
                119 => 165,
                _ => m + 51,
            };
            if (gospel > 0)
                Gospel(gospel);
        }

        if (d < -49 || d > 70)
        {
            int n = ChurchCalendar.dateDiff(date, pentecost) + 50;
            if (n < 0)
                n = ChurchCalendar.dateDiff(date, ChurchCalendar.GetPashaDate(year - 1, isPalio).AddDays(49)) + 50;
            if (n <= 280)
                Apostle(n);
        }

        int moveableGospel = GetKinitiKiriakiEvagApostID(date, true, isPalio);
        if (moveableGospel >= 0)
            readings.Add(new Reading("evagelio" + moveableGospel.ToString("000", CultureInfo.InvariantCulture), true));
        int moveableApostle = GetKinitiKiriakiEvagApostID(date, false, isPalio);
        if (moveableApostle >= 0)
            readings.Add(new Reading("apostMHN" + moveableApostle.ToString(CultureInfo.InvariantCulture), false));
        return readings;
    }
}
