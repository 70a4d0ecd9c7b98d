namespace Korvalis.Calendar.Books;

/// <summary>The moveable Sundays of the fixed cycle, each the first Sunday on or after its start date.</summary>
public enum MoveableSunday
{
    SeventhEcumenicalCouncil = 0,
    From30October = 1,
    Forefathers = 2,
    From15January = 3,
    AfterTheophany = 4,
}

/// <summary>Calendar predicates of the fixed (Menaion) cycle. Weekdays follow the civil date, day and month the style date.</summary>
public static class LiturgicalCycle
{
    /// <summary>
    /// The style date of the first Sunday (or Saturday) on or after the style date given, or on or before it
    /// with <paramref name="onOrBefore"/>.
    /// </summary>
    public static DateOnly MoveableDate(int year, int month, int day, bool sunday, bool onOrBefore, CalendarStyle style)
    {
        var styleDate = new DateOnly(year, month, day);
        var civil = ChurchCalendar.CivilDate(styleDate, style);
        var wanted = sunday ? DayOfWeek.Sunday : DayOfWeek.Saturday;
        int shift = ((int)wanted - (int)civil.DayOfWeek + 7) % 7;
        if (onOrBefore && shift != 0)
            shift -= 7;
        return styleDate.AddDays(shift);
    }

    public static DateOnly MoveableDate(int year, MoveableSunday moveableSunday, CalendarStyle style)
    {
        (int month, int day) = moveableSunday switch
        {
            MoveableSunday.SeventhEcumenicalCouncil => (10, 11),
            MoveableSunday.From30October => (10, 30),
            MoveableSunday.Forefathers => (12, 11),
            MoveableSunday.From15January => (1, 15),
            MoveableSunday.AfterTheophany => (1, 7),
            _ => (0, 0),
        };
        return month == 0 ? DateOnly.MaxValue : MoveableDate(year, month, day, true, false, style);
    }

    /// <summary>The style date of the first Monday after 14 September (21 September when the 14th is a Monday).</summary>
    public static DateOnly FirstMondayAfterExaltation(int year, CalendarStyle style)
    {
        var exaltation = new DateOnly(year, 9, 14);
        var civil = ChurchCalendar.CivilDate(exaltation, style);
        int shift = ((int)DayOfWeek.Monday - (int)civil.DayOfWeek + 7) % 7;
        return exaltation.AddDays(shift == 0 ? 7 : shift);
    }

    /// <summary>9 February of <paramref name="year"/>, the leave-taking of the Meeting of the Lord.</summary>
    public static DateOnly MeetingOfTheLordLeaveTaking(int year) => new(year, 2, 9);

    private static DayOfWeek CivilWeekday(DateOnly styleDate, CalendarStyle style) =>
        ChurchCalendar.CivilDate(styleDate, style).DayOfWeek;

    /// <summary>True when the day has a Divine Liturgy.</summary>
    public static bool IsLiturgyDay(int day, int month, int year, int daysToPascha, CalendarStyle style)
    {
        var date = new DateOnly(year, month, day);
        if (CivilWeekday(date, style) == DayOfWeek.Sunday)
            return true;
        if (daysToPascha is -38 or -39 or -50)
            return true;
        return (month, day) is (1, 1) or (1, 6) or (2, 2) or (3, 25) or (8, 6) or (8, 15) or (9, 8) or (9, 14)
            or (9, 21) or (12, 9) or (12, 25) or (12, 26);
    }

    /// <summary>The Paraklesis canon of a day in the first half of August: 10 the Great, 0 the Small, -1 none.</summary>
    public static int ParaklesisCanon(DateOnly augustDay, CalendarStyle style)
    {
        var date = augustDay;
        if (date.Month != 8 || CivilWeekday(date, style) == DayOfWeek.Saturday || date.Day > 13 || date.Day == 5)
            return -1;
        Span<bool> great = stackalloc bool[14];
        for (int d = 1; d <= 13; d++)
            great[d] = d == 6 || CivilWeekday(new DateOnly(date.Year, 8, d), style) == DayOfWeek.Sunday;
        for (int d = 1; d <= 12; d++)
        {
            if (!great[d] && !great[d + 1])
                great[d + 1] = true;
        }
        return great[date.Day] ? 10 : 0;
    }

    /// <summary>The Katavasiae of a day ("Katabasiai0" … "Katabasiai15"), or the empty text.</summary>
    public static string KatavasiaeTextId(int day, int month, int year, int daysToPascha, CalendarStyle style)
    {
        var date = new DateOnly(year, month, day);
        int d = daysToPascha;
        bool afterMeetingLeaveTaking = date > MeetingOfTheLordLeaveTaking(year);
        int id = -1;
        if ((month == 8 && (day == 1 || day is >= 6 and <= 13 || day >= 24)) || (month == 9 && day <= 21))
            id = 2;
        if ((month == 9 && day is >= 23 and <= 30) || month == 10 || (month == 1 && day <= 7)
            || (afterMeetingLeaveTaking && d > 70) || d is 14 or 21 or 35
            || (d <= -56 && (month is 5 or 6 || (month == 7 && day <= 26))))
            id = 3;
        if ((month == 11 && day is >= 8 and <= 20) || (month == 3 && day == 25)
            || (month == 8 && day == 14 && CivilWeekday(date, style) == DayOfWeek.Sunday))
            id = 3;
        if ((month == 11 && day >= 21) || month == 12)
            id = 5;
        if (month == 1 && day <= 14)
            id = 6;
        if ((month == 1 && day >= 15) || (month == 2 && day <= 9))
            id = 7;
        if (d == -48 || (afterMeetingLeaveTaking && d is 70 or 49))
            id = 8;
        if (afterMeetingLeaveTaking && d == 56)
            id = 10;
        if (afterMeetingLeaveTaking && d == 63)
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
