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

    /// <summary>9 February of <paramref name="year"/>, the leave-taking of the Meeting of the Lord.</summary>
    public static DateOnly apodosiYpapantis(int year) => new(year, 2, 9);

    private static DayOfWeek CivilWeekday(DateOnly styleDate, bool isPalio) =>
        ChurchCalendar.CivilDate(styleDate, isPalio).DayOfWeek;

    /// <summary>True when the day has a Divine Liturgy.</summary>
    public static bool EinaiHmeraLeitourgias(int day, int month, int year, int daysFromPasha, bool isPalio)
    {
        var date = new DateOnly(year, month, day);
        if (CivilWeekday(date, isPalio) == DayOfWeek.Sunday)
            return true;
        if (daysFromPasha is -38 or -39 or -50)
            return true;
        return (month, day) is (1, 1) or (1, 6) or (2, 2) or (3, 25) or (8, 6) or (8, 15) or (9, 8) or (9, 14)
            or (9, 21) or (12, 9) or (12, 25) or (12, 26);
    }

    /// <summary>The Paraklesis canon of a day in the first half of August: 10 the Great, 0 the Small, -1 none.</summary>
    public static int get_paraklitikosKanonas(DateOnly imeraTouAugoustou, bool isPalio)
    {
        var date = imeraTouAugoustou;
        if (date.Month != 8 || CivilWeekday(date, isPalio) == DayOfWeek.Saturday || date.Day > 13 || date.Day == 5)
            return -1;
        Span<bool> great = stackalloc bool[14];
        for (int d = 1; d <= 13; d++)
            great[d] = d == 6 || CivilWeekday(new DateOnly(date.Year, 8, d), isPalio) == DayOfWeek.Sunday;
        for (int d = 1; d <= 12; d++)
        {
            if (!great[d] && !great[d + 1])
                great[d + 1] = true;
        }
        return great[date.Day] ? 10 : 0;
    }

    /// <summary>The Katavasiae of a day ("Katabasiai0" … "Katabasiai15"), or the empty text.</summary>
    public static string GetKatavasiaID(int day, int month, int year, int daysFromPasha, bool isPalio)
    {
        var date = new DateOnly(year, month, day);
        int d = daysFromPasha;
        bool afterYpapanti = date > apodosiYpapantis(year);
        int id = -1;
        if ((month == 8 && (day == 1 || day is >= 6 and <= 13 || day >= 24)) || (month == 9 && day <= 21))
            id = 2;
        if ((month == 9 && day is >= 23 and <= 30) || month == 10 || (month == 1 && day <= 7)
            || (afterYpapanti && d > 70) || d is 14 or 21 or 35
            || (d <= -56 && (month is 5 or 6 || (month == 7 && day <= 26))))
            id = 3;
        if ((month == 11 && day is >= 8 and <= 20) || (month == 3 && day == 25)
            || (month == 8 && day == 14 && CivilWeekday(date, isPalio) == DayOfWeek.Sunday))
            id = 3;
        if ((month == 11 && day >= 21) || month == 12)
            id = 5;
        if (month == 1 && day <= 14)
            id = 6;
        if ((month == 1 && day >= 15) || (month == 2 && day <= 9))
            id = 7;
        if (d == -48 || (afterYpapanti && d is 70 or 49))
            id = 8;
        if (afterYpapanti && d == 56)
            id = 10;
        if (afterYpapanti && d == 63)
            id = 9;
        if (d == 42)
            id = 11;
        if (d == 28)
            id = 12;
        if (d == 7)
            id = 13;
        if ((d is >= -34 and <= 0 && d != -24) || d == -38)
            id = 14;
        if (month == 7 && day >= 27)
            return "Katabasiai1";
        if (d is >= -37 and <= -35)
            id = 15;
        if (d is >= -54 and <= -39)
            id = 0;
        if (month == 8 && day is >= 2 and <= 5)
            id = 1;
        if (month == 8 && day is >= 15 and <= 23)
            id = 4;
        return id < 0 ? "" : "Katabasiai" + id;
    }
}
