namespace Korvalis.Core.Calendar;

/// <summary>The fasting rule of a day.</summary>
public static class Nisties
{
    public const string KatalysiSeOla = "Κατάλυση σέ ὅλα";
    public const string EktosKreatos = "Κατάλυση σέ ὅλα ἐκτός κρέατος";
    public const string KatalysiIchthyos = "Κατάλυση ἰχθύος";
    public const string KatalysiOinouElaiou = "Κατάλυση οἴνου καί ἐλαίου";
    public const string Nistia = "Νηστεία";

    /// <summary>Days of each month (January first) on which a strict weekday fast is relaxed to wine and oil.</summary>
    public static readonly int[][] katalisiDaysOinouElaioy =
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
    private static readonly int[] RelaxedDayMasks = katalisiDaysOinouElaioy
        .Select(days => days.Aggregate(0, (mask, day) => mask | (1 << day)))
        .ToArray();

    /// <summary>
    /// Fasting rule of a style date numbered in the given style. Fixed dates follow the style date;
    /// the weekday and the seasons of Pascha follow the civil day.
    /// </summary>
    public static string getNistia(DateOnly styleDate, bool isPalio)
    {
        var civil = ChurchCalendar.CivilDate(styleDate, isPalio);
        int daysAfterPascha = ChurchCalendar.dateDiff(civil, ChurchCalendar.GetPashaDateNEO(civil.Year));
        return getNistia(styleDate.Month, styleDate.Day, civil.DayOfWeek, daysAfterPascha);
    }

    internal static string getNistia(int m, int d, DayOfWeek weekday, int e)
    {
        bool wedFri = weekday is DayOfWeek.Wednesday or DayOfWeek.Friday;
        bool holyWeek = e is >= -6 and <= -1;
        bool greatLent = e is >= -48 and <= -1;

        string rule = KatalysiSeOla;
        if (wedFri && e is not (>= 0 and <= 7))
        {
            bool freeWeek = (m == 12 && d >= 25) || (m == 1 && d <= 4)
                            || e is >= 50 and <= 55 || e is >= -69 and <= -64;
            if (!freeWeek)
                rule = Nistia;
        }
        if ((m == 11 && d >= 15) || (m == 12 && d <= 24))
            rule = wedFri ? Nistia : KatalysiIchthyos;
        if (m == 12 && d is >= 18 and <= 23 && !wedFri)
            rule = KatalysiOinouElaiou;
        if (e is >= -55 and <= -49)
            rule = EktosKreatos;
        if (greatLent)
            rule = Nistia;
        if (e == -7 || (m == 3 && d == 25))
        {
            if (holyWeek)
                rule = KatalysiOinouElaiou;
            else if (wedFri || greatLent)
                rule = KatalysiIchthyos;
        }
        if (e is 24 or 38)
            rule = KatalysiIchthyos;
        else if (e > 56 && (m == 5 || (m == 6 && d <= 28)))
            rule = wedFri ? Nistia : KatalysiIchthyos;

        if (m == 1 && d == 6)
            rule = KatalysiSeOla;
        if (m == 8 && d == 15)
            rule = wedFri ? KatalysiIchthyos : KatalysiSeOla;
        if (m == 8 && d <= 14)
            rule = d == 6 ? KatalysiIchthyos : Nistia;
        if (wedFri && IsFishFeastOnFastDay(m, d))
            rule = KatalysiIchthyos;
        if ((m == 1 && d == 5) || (m == 8 && d == 29) || (m == 9 && d == 14) || (m == 12 && d == 24))
            rule = Nistia;

        if (rule == Nistia && !holyWeek && e != -48)
        {
            bool weekend = weekday is DayOfWeek.Saturday or DayOfWeek.Sunday;
            if (weekend || (RelaxedDayMasks[m - 1] & (1 << d)) != 0)
                rule = KatalysiOinouElaiou;
        }
        return rule;
    }

    private static bool IsFishFeastOnFastDay(int m, int d) => (m, d) switch
    {
        (1, 7) or (2, 2) or (6, 24) or (6, 29) or (8, 15) or (9, 8) or (11, 14) or (11, 21) => true,
        _ => false,
    };

    /// <summary>
    /// Days from the Monday after All Saints to 28 June inclusive, counted in the given style;
    /// zero or negative when All Saints falls on or after 28 June.
    /// </summary>
    public static int NistiaApostolonDuration(int year, bool isPalio) =>
        ChurchCalendar.dateDiff(new DateOnly(year, 6, 28), ChurchCalendar.GetPashaDate(year, isPalio).AddDays(56));
}
