namespace Korvalis.Calendar;

/// <summary>The tone of the week and the Eothinon gospel of a Sunday; both follow the civil date.</summary>
public static class Tone
{
    public static readonly string[] ToneTexts =
    [
        "", "Ἦχος α΄", "Ἦχος β΄", "Ἦχος γ΄", "Ἦχος δ΄", "Ἦχος Πλ α΄", "Ἦχος Πλ β΄", "Ἦχος Βαρύς", "Ἦχος Πλ δ΄",
    ];

    /// <summary>Tone 1-8 of the week of a civil date; 0 in Bright Week.</summary>
    public static int OfWeek(DateOnly civilDate)
    {
        int daysToPascha = ChurchCalendar.DaysToPascha(civilDate, civilDate.Year);
        if (daysToPascha > 0)
            daysToPascha = ChurchCalendar.DaysToPascha(civilDate, civilDate.Year - 1);
        int weeksSincePascha = Math.Abs(daysToPascha) / 7;
        return weeksSincePascha <= 8 ? weeksSincePascha : (weeksSincePascha - 1) % 8 + 1;
    }

    public static string ToneText(int tone) => ToneTexts[tone];

    /// <summary>Eothinon 1-11 of a civil Sunday, or -1 for the Sundays that have none.</summary>
    public static int EothinonOf(DateOnly sunday)
    {
        var pascha = ChurchCalendar.PaschaCivilDate(sunday.Year);
        int daysAfterPascha = ChurchCalendar.DaysBetween(sunday, pascha);
        bool cycleStartedLastYear = false;
        if (daysAfterPascha < 56)
        {
            switch (daysAfterPascha)
            {
                case 14: return 4;
                case 21: return 5;
                case 28: return 7;
                case 35: return 8;
                case 42: return 10;
            }
            cycleStartedLastYear = true;
        }
        if (daysAfterPascha > -6 && daysAfterPascha < 8)
            return -1;
        if (daysAfterPascha == 49)
            return -1;
        var allSaints = (cycleStartedLastYear ? ChurchCalendar.PaschaCivilDate(sunday.Year - 1) : pascha).AddDays(56);
        int eothinon = (ChurchCalendar.DaysBetween(sunday, allSaints) / 7 + 1) % 11;
        return eothinon == 0 ? 11 : eothinon;
    }
}
