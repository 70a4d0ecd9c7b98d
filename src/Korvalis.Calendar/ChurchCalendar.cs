namespace Korvalis.Calendar;

/// <summary>
/// Pascha, distances from Pascha, the style conversion and the Greek date texts.
/// Pure functions of a date and the calendar style; nothing here reads a clock.
/// </summary>
public static class ChurchCalendar
{
    /// <summary>The old (Julian) style numbers every day 13 days behind the civil calendar.</summary>
    public const int OldStyleOffsetDays = 13;

    /// <summary>A leap year, for checking a day and month that have no year of their own.</summary>
    public const int LeapYear = 2020;

    public static readonly string[] WeekdayNames =
        ["Κυριακή", "Δευτέρα", "Τρίτη", "Τετάρτη", "Πέμπτη", "Παρασκευή", "Σάββατο"];

    public static readonly string[] MonthNamesGenitive =
    [
        "Ἰανουαρίου", "Φεβρουαρίου", "Μαρτίου", "Ἀπριλίου", "Μαΐου", "Ἰουνίου",
        "Ἰουλίου", "Αὐγούστου", "Σεπτεμβρίου", "Ὀκτωβρίου", "Νοεμβρίου", "Δεκεμβρίου",
    ];

    /// <summary>Civil date of Pascha, or false for a year without one.</summary>
    public static bool TryPaschaCivilDate(int year, out DateOnly pascha)
    {
        pascha = default;
        if (year < 1 || year > 9999)
            return false;
        int a = (19 * (year % 19) + 16) % 30;
        int b = year % 7;
        int c = year % 4;
        int d = (6 * a + 4 * b + 2 * c) % 7;
        // Days after 31 March in the Julian reckoning, moved onto the civil calendar by the gap between
        // the two calendars beyond 13 days (negative before 1900, so early Paschas may fall in March).
        int daysAfter31March = a + d + 3 + (year / 100 - year / 400 - 15);
        if (daysAfter31March > 61)
            return false;
        pascha = new DateOnly(year, 3, 31).AddDays(daysAfter31March);
        return true;
    }

    /// <summary>Civil date of Pascha in <paramref name="year"/>.</summary>
    /// <exception cref="CalendarRangeException">The year has no Pascha that can be computed.</exception>
    public static DateOnly PaschaCivilDate(int year) =>
        TryPaschaCivilDate(year, out var pascha)
            ? pascha
            : throw new CalendarRangeException($"Δέν ὑπολογίζεται τό Πάσχα τοῦ ἔτους {year}.");

    /// <summary>Pascha of <paramref name="year"/> as a style date of the given style.</summary>
    public static DateOnly PaschaStyleDate(int year, CalendarStyle style)
    {
        var pascha = PaschaCivilDate(year);
        return style == CalendarStyle.Old ? pascha.AddDays(-OldStyleOffsetDays) : pascha;
    }

    /// <summary><paramref name="date1"/> minus <paramref name="date2"/> in whole days.</summary>
    public static int DaysBetween(DateOnly date1, DateOnly date2) => date1.DayNumber - date2.DayNumber;

    /// <summary>Whole days between the days of two moments; the time of day is ignored.</summary>
    public static int DaysBetween(DateTime date1, DateTime date2) =>
        DaysBetween(DateOnly.FromDateTime(date1), DateOnly.FromDateTime(date2));

    /// <summary>Pascha of <paramref name="year"/> minus the civil date: positive before Pascha.</summary>
    public static int DaysToPascha(DateOnly civilDate, int year) => DaysBetween(PaschaCivilDate(year), civilDate);

    public static DateOnly StyleDate(DateOnly civilDate, CalendarStyle style) =>
        style == CalendarStyle.Old ? civilDate.AddDays(-OldStyleOffsetDays) : civilDate;

    /// <summary>The style date of a civil date; false for the first 13 days of year 1 in the old style.</summary>
    public static bool TryStyleDate(DateOnly civilDate, CalendarStyle style, out DateOnly styleDate) =>
        TryAddDays(civilDate, style == CalendarStyle.Old ? -OldStyleOffsetDays : 0, out styleDate);

    /// <summary>
    /// The first year whose days are reckoned: the readings and the tone of a day also need the Pascha and
    /// the Exaltation of the year before.
    /// </summary>
    public const int FirstReckonedYear = 2;

    public static DateOnly CivilDate(DateOnly styleDate, CalendarStyle style) =>
        style == CalendarStyle.Old ? styleDate.AddDays(OldStyleOffsetDays) : styleDate;

    /// <summary>The civil date of a style date; false for the last 13 days of year 9999 in the old style.</summary>
    public static bool TryCivilDate(DateOnly styleDate, CalendarStyle style, out DateOnly civilDate) =>
        TryAddDays(styleDate, style == CalendarStyle.Old ? OldStyleOffsetDays : 0, out civilDate);

    /// <summary>The current local moment, moved back 13 days in the old style.</summary>
    public static DateTime TodayCurrentCalendar(DateTime localNow, CalendarStyle style) =>
        style == CalendarStyle.Old ? localNow.AddDays(-OldStyleOffsetDays) : localNow;

    /// <summary>
    /// Accepts a four-digit year, a month 1-12 and a day of that month; otherwise gives false and the
    /// smallest date (1 January of year 1), which callers read as no date.
    /// </summary>
    public static bool IsValidDate(int year, int month, int day, out DateOnly resultDate)
    {
        if (year is >= 1000 and <= 9999 && month is >= 1 and <= 12 && day >= 1
            && day <= DateTime.DaysInMonth(year, month))
        {
            resultDate = new DateOnly(year, month, day);
            return true;
        }
        resultDate = DateOnly.MinValue;
        return false;
    }

    public static int Weekday(DateOnly civilDate) => (int)civilDate.DayOfWeek;

    public static string WeekdayName(int weekday) => WeekdayNames[weekday];

    public static string DateText(DateOnly date) => date.Day + " " + MonthNamesGenitive[date.Month - 1];

    /// <summary>A date moved by whole days; false when the result is not a representable date.</summary>
    public static bool TryAddDays(DateOnly date, long days, out DateOnly result)
    {
        long number = date.DayNumber + days;
        if (number < DateOnly.MinValue.DayNumber || number > DateOnly.MaxValue.DayNumber)
        {
            result = default;
            return false;
        }
        result = DateOnly.FromDayNumber((int)number);
        return true;
    }
}
