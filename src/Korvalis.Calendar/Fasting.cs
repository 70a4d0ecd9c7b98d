namespace Korvalis.Calendar;

/// <summary>The fasting rule of a day.</summary>
public static class Fasting
{
    public const string NoFast = "Κατάλυση σέ ὅλα";
    public const string AllButMeat = "Κατάλυση σέ ὅλα ἐκτός κρέατος";
    public const string Fish = "Κατάλυση ἰχθύος";
    public const string WineAndOil = "Κατάλυση οἴνου καί ἐλαίου";
    public const string StrictFast = "Νηστεία";

    /// <summary>The days after Pascha of Great Lent: Clean Monday to Holy Saturday.</summary>
    public static readonly MoveableSpan GreatLent = new(-48, -1);

    /// <summary>The fast-free weeks of the moveable cycle (no Wednesday and Friday fast).</summary>
    public static readonly MoveableSpan PublicanAndPhariseeWeek = new(-69, -64);
    public static readonly MoveableSpan BrightWeek = new(0, 7);
    public static readonly MoveableSpan WeekAfterPentecost = new(50, 55);

    /// <summary>The Apostles' fast runs from the Monday after All Saints (days after Pascha) to 28 June.</summary>
    public const int ApostlesFastFirstDay = 57;
    public const int ApostlesFastLastDay = 28;

    /// <summary>The fixed fasts, by style date: the Dormition fast and the Nativity fast.</summary>
    public static readonly FixedSpan DormitionFast = new(8, 1, 8, 14);
    public static readonly FixedSpan NativityFast = new(11, 15, 12, 24);

    /// <summary>The fast-free days from Christmas to the eve of Theophany, by style date.</summary>
    public static readonly FixedSpan TwelveDays = new(12, 25, 1, 4);

    /// <summary>Days of each month (January first) on which a strict weekday fast is relaxed to wine and oil.</summary>
    public static readonly int[][] WineAndOilDays =
    [
        [11, 16, 17, 18, 20, 22, 25, 27, 30],
        [8, 10, 11, 17, 24],
        [9, 26],
        [23, 25, 30],
        [2, 8, 15, 21, 25],
        [8, 11, 29, 30],
        [1, 2, 17, 20, 22, 25, 26, 27],
        [31],
        [1, 6, 9, 13, 20, 23, 26],
        [6, 18, 23, 26],
        [1, 8, 12, 13, 16, 25, 30],
        [4, 5, 6, 9, 12, 15, 17, 20],
    ];

    // Bit d of entry m-1 is set when day d of month m is listed above.
    private static readonly int[] RelaxedDayMasks = WineAndOilDays
        .Select(days => days.Aggregate(0, (mask, day) => mask | (1 << day)))
        .ToArray();

    /// <summary>
    /// Fasting rule of a style date numbered in the given style. Fixed dates follow the style date;
    /// the weekday and the seasons of Pascha follow the civil day.
    /// </summary>
    public static string RuleFor(DateOnly styleDate, CalendarStyle style)
    {
        var civil = ChurchCalendar.CivilDate(styleDate, style);
        int daysAfterPascha = ChurchCalendar.DaysBetween(civil, ChurchCalendar.PaschaCivilDate(civil.Year));
        return RuleFor(styleDate.Month, styleDate.Day, civil.DayOfWeek, daysAfterPascha);
    }

    internal static string RuleFor(int month, int day, DayOfWeek weekday, int daysAfterPascha)
    {
        bool wedFri = weekday is DayOfWeek.Wednesday or DayOfWeek.Friday;
        bool holyWeek = daysAfterPascha is >= -6 and <= -1;
        bool greatLent = GreatLent.Holds(daysAfterPascha);

        string rule = NoFast;
        if (wedFri && !IsFastFreeWeek(month, day, daysAfterPascha))
            rule = StrictFast;
        if (NativityFast.Holds(month, day))
            rule = wedFri ? StrictFast : Fish;
        if (month == 12 && day is >= 18 and <= 23 && !wedFri)
            rule = WineAndOil;
        if (daysAfterPascha is >= -55 and <= -49)
            rule = AllButMeat;
        if (greatLent)
            rule = StrictFast;
        if (daysAfterPascha == -7 || (month == 3 && day == 25))
        {
            if (holyWeek)
                rule = WineAndOil;
            else if (wedFri || greatLent)
                rule = Fish;
        }
        if (daysAfterPascha is 24 or 38)
            rule = Fish;
        else if (daysAfterPascha >= ApostlesFastFirstDay && (month == 5 || (month == 6 && day <= ApostlesFastLastDay)))
            rule = wedFri ? StrictFast : Fish;

        if (month == 1 && day == 6)
            rule = NoFast;
        if (month == 8 && day == 15)
            rule = wedFri ? Fish : NoFast;
        if (DormitionFast.Holds(month, day))
            rule = day == 6 ? Fish : StrictFast;
        if (wedFri && IsFishFeastOnFastDay(month, day))
            rule = Fish;
        if ((month == 1 && day == 5) || (month == 8 && day == 29) || (month == 9 && day == 14) || (month == 12 && day == 24))
            rule = StrictFast;

        if (rule == StrictFast && !holyWeek && daysAfterPascha != -48)
        {
            bool weekend = weekday is DayOfWeek.Saturday or DayOfWeek.Sunday;
            if (weekend || (RelaxedDayMasks[month - 1] & (1 << day)) != 0)
                rule = WineAndOil;
        }
        return rule;
    }

    /// <summary>
    /// The weeks without the Wednesday and Friday fast: the Twelve Days, Bright Week, the week after Pentecost
    /// and the week of the Publican and the Pharisee.
    /// </summary>
    public static bool IsFastFreeWeek(int month, int day, int daysAfterPascha) =>
        TwelveDays.Holds(month, day) || BrightWeek.Holds(daysAfterPascha)
        || WeekAfterPentecost.Holds(daysAfterPascha) || PublicanAndPhariseeWeek.Holds(daysAfterPascha);

    private static bool IsFishFeastOnFastDay(int month, int day) => (month, day) switch
    {
        (1, 7) or (2, 2) or (6, 24) or (6, 29) or (8, 15) or (9, 8) or (11, 14) or (11, 21) => true,
        _ => false,
    };

    /// <summary>
    /// Days from the Monday after All Saints to 28 June inclusive, counted in the given style;
    /// zero or negative when All Saints falls on or after 28 June.
    /// </summary>
    public static int ApostlesFastLength(int year, CalendarStyle style) =>
        ChurchCalendar.DaysBetween(new DateOnly(year, 6, 28), ChurchCalendar.PaschaStyleDate(year, style).AddDays(56));
}

/// <summary>Days after Pascha from <paramref name="First"/> to <paramref name="Last"/>, both included.</summary>
public readonly record struct MoveableSpan(int First, int Last)
{
    public bool Holds(int daysAfterPascha) => daysAfterPascha >= First && daysAfterPascha <= Last;
}

/// <summary>Style dates from one month and day to another, both included; it may run into the next year.</summary>
public readonly record struct FixedSpan(int FirstMonth, int FirstDay, int LastMonth, int LastDay)
{
    public bool Holds(int month, int day)
    {
        int date = month * 100 + day, first = FirstMonth * 100 + FirstDay, last = LastMonth * 100 + LastDay;
        return first <= last ? date >= first && date <= last : date >= first || date <= last;
    }
}
