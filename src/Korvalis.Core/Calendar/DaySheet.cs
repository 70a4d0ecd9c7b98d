using Korvalis.Core.Numerals;

namespace Korvalis.Core.Calendar;

/// <summary>What the day screen prints above the list for one day: date line and info line.</summary>
public sealed record DaySheet(
    DateOnly Civil,
    DateOnly StyleDate,
    bool IsPalio,
    string Weekday,
    string DateText,
    string YearText,
    string Fasting,
    int Tone,
    int Eothinon,
    int DaysFromPascha)
{
    public string ToneText => Calendar.Tone.ToneText(Tone);

    /// <summary>The two-line info line: fasting rule, tone and, on Sundays, the Eothinon.</summary>
    public string Info => InfoText(Fasting, Tone, Eothinon);

    public static string InfoText(string fasting, int tone, int eothinon)
    {
        string info = "- " + fasting + " -\n- " + Calendar.Tone.ToneText(tone) + " -";
        return eothinon > 0 ? info + " Ἑωθινόν " + ByzNumbrs.ConvertArab2Byz(eothinon) + " -" : info;
    }

    /// <summary>The sheet of the day whose style date is given.</summary>
    /// <exception cref="CalendarRangeException">The day cannot be reckoned (no Pascha for a year it needs).</exception>
    public static DaySheet ForStyleDate(DateOnly styleDate, bool isPalio)
    {
        if (!TryForStyleDate(styleDate, isPalio, out var sheet))
            throw new CalendarRangeException(
                $"Δέν ὑπολογίζεται ἡ ἡμέρα {styleDate:yyyy-MM-dd}.");
        return sheet;
    }

    public static bool TryForStyleDate(DateOnly styleDate, bool isPalio, out DaySheet sheet)
    {
        sheet = null!;
        if (isPalio && styleDate.DayNumber > DateOnly.MaxValue.DayNumber - ChurchCalendar.OldStyleOffsetDays)
            return false;
        var civil = ChurchCalendar.CivilDate(styleDate, isPalio);
        if (!ChurchCalendar.TryGetPashaDateNEO(civil.Year, out var pascha))
            return false;
        try
        {
            int daysFromPascha = ChurchCalendar.dateDiff(pascha, civil);
            int eothinon = civil.DayOfWeek == DayOfWeek.Sunday ? Calendar.Tone.GetEothino(civil) : -1;
            sheet = new DaySheet(
                civil, styleDate, isPalio,
                ChurchCalendar.getDayString((int)civil.DayOfWeek),
                ChurchCalendar.getDateString(styleDate),
                styleDate.Year.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Nisties.getNistia(styleDate.Month, styleDate.Day, civil.DayOfWeek, -daysFromPascha),
                Calendar.Tone.GetHxosNo(civil), eothinon, daysFromPascha);
            return true;
        }
        catch (CalendarRangeException)
        {
            // Early in year 1 the tone and the Eothinon would need the Pascha of year 0.
            return false;
        }
    }
}
