using Korvalis.Calendar.Numerals;


namespace Korvalis.Calendar;

/// <summary>What the day screen prints above the list for one day: date line and info line.</summary>
public sealed record DaySheet(
    DateOnly Civil,
    DateOnly StyleDate,
    CalendarStyle Style,
    string Weekday,
    string DateText,
    string YearText,
    string FastingRule,
    int Tone,
    int Eothinon,
    int DaysToPascha)
{
    public string ToneText => Calendar.Tone.ToneText(Tone);

    /// <summary>The two-line info line: fasting rule, tone and, on Sundays, the Eothinon.</summary>
    public string Info => InfoText(FastingRule, Tone, Eothinon);

    public static string InfoText(string fasting, int tone, int eothinon)
    {
        string info = "- " + fasting + " -\n- " + Calendar.Tone.ToneText(tone) + " -";
        return eothinon > 0 ? info + " Ἑωθινόν " + GreekNumerals.Format(eothinon) + " -" : info;
    }

    /// <summary>The sheet of the day whose style date is given.</summary>
    /// <exception cref="CalendarRangeException">The day cannot be reckoned (no Pascha for a year it needs).</exception>
    public static DaySheet ForStyleDate(DateOnly styleDate, CalendarStyle style)
    {
        if (!TryForStyleDate(styleDate, style, out var sheet))
            throw new CalendarRangeException(
                $"Δέν ὑπολογίζεται ἡ ἡμέρα {styleDate:yyyy-MM-dd}.");
        return sheet;
    }

    public static bool TryForStyleDate(DateOnly styleDate, CalendarStyle style, out DaySheet sheet)
    {
        sheet = null!;
        if (!TryReckon(styleDate, style, out var civil, out int daysToPascha, out int tone, out int eothinon))
            return false;
        sheet = new DaySheet(
            civil, styleDate, style,
            ChurchCalendar.WeekdayName((int)civil.DayOfWeek),
            ChurchCalendar.DateText(styleDate),
            styleDate.Year.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Fasting.RuleFor(styleDate.Month, styleDate.Day, civil.DayOfWeek, -daysToPascha),
            tone, eothinon, daysToPascha);
        return true;
    }

    /// <summary>Whether the day has a sheet; the same answer as <see cref="TryForStyleDate"/>, without its texts.</summary>
    public static bool CanReckon(DateOnly styleDate, CalendarStyle style) => TryReckon(styleDate, style, out _, out _, out _, out _);

    private static bool TryReckon(DateOnly styleDate, CalendarStyle style, out DateOnly civil, out int daysToPascha, out int tone, out int eothinon)
    {
        daysToPascha = tone = eothinon = 0;
        if (!ChurchCalendar.TryCivilDate(styleDate, style, out civil)
            || styleDate.Year < ChurchCalendar.FirstReckonedYear || civil.Year < ChurchCalendar.FirstReckonedYear
            || !ChurchCalendar.TryPaschaCivilDate(civil.Year, out var pascha))
            return false;
        try
        {
            daysToPascha = ChurchCalendar.DaysBetween(pascha, civil);
            eothinon = civil.DayOfWeek == DayOfWeek.Sunday ? Calendar.Tone.EothinonOf(civil) : -1;
            tone = Calendar.Tone.OfWeek(civil);
            return true;
        }
        catch (CalendarRangeException)
        {
            // Early in year 1 the tone and the Eothinon would need the Pascha of year 0.
            return false;
        }
    }
}
