using Korvalis.Core.Calendar;

namespace Korvalis.Core.Books;

/// <summary>The moveable Sundays of the fixed cycle, each the first Sunday on or after its start date.</summary>
public enum MobileWeekEnds
{
    Sunday_Z_Oikoumeniki = 0,
    Sunday_30Okt_5Noe = 1,
    Sunday_11_17Dek = 2,
    Sunday_15Jan = 3,
    Sunday_Meta_Fota = 4,
}

/// <summary>Calendar predicates of the fixed (Menaion) cycle. Weekdays follow the civil date, day and month the style date.</summary>
public static class LiturgicalCycle
{
    /// <summary>
    /// The style date of the first Sunday (or Saturday) on or after the style date given, or on or before it
    /// with <paramref name="proEortis"/>.
    /// </summary>
    public static DateOnly GetMobileSundays(int year, int month, int day, bool sunday, bool proEortis, bool isPaleoImerologio)
    {
        var style = new DateOnly(year, month, day);
        var civil = ChurchCalendar.CivilDate(style, isPaleoImerologio);
        var wanted = sunday ? DayOfWeek.Sunday : DayOfWeek.Saturday;
        int shift = ((int)wanted - (int)civil.DayOfWeek + 7) % 7;
        if (proEortis && shift != 0)
            shift -= 7;
        return style.AddDays(shift);
    }

    public static DateOnly GetMobileSundays(int year, MobileWeekEnds mobileSunday, bool isPaleoImerologio)
    {
        (int month, int day) = mobileSunday switch
        {
            MobileWeekEnds.Sunday_Z_Oikoumeniki => (10, 11),
            MobileWeekEnds.Sunday_30Okt_5Noe => (10, 30),
            MobileWeekEnds.Sunday_11_17Dek => (12, 11),
            MobileWeekEnds.Sunday_15Jan => (1, 15),
            MobileWeekEnds.Sunday_Meta_Fota => (1, 7),
            _ => (0, 0),
        };
        return month == 0 ? DateOnly.MaxValue : GetMobileSundays(year, month, day, true, false, isPaleoImerologio);
    }

    /// <summary>The style date of the first Monday after 14 September (21 September when the 14th is a Monday).</summary>
    public static DateOnly FirstMondayAfterYpsosi(int year, bool isPalioImerologio)
    {
        var exaltation = new DateOnly(year, 9, 14);
        var civil = ChurchCalendar.CivilDate(exaltation, isPalioImerologio);
        int shift = ((int)DayOfWeek.Monday - (int)civil.DayOfWeek + 7) % 7;
        return exaltation.AddDays(shift == 0 ? 7 : shift);
    }
}
