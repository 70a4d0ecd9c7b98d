using System.Globalization;

namespace Korvalis.Calendar.Reckoning;

/// <summary>The days between two dates, and how many of them are working days, as the report shows them.</summary>
public static class DayCount
{
    public const string OldStyleMessage = "\n<size=50>(Δέν μπορῶ νά ὑπολογίσω ἀργίες με τό παλιό ἡμερολόγιο)</size>";

    /// <summary>The earlier and the later date as dd/MM/yyyy, and the rule under them.</summary>
    public static string Subtitle(DateOnly first, DateOnly second)
    {
        var (earlier, later) = first <= second ? (first, second) : (second, first);
        return DateText(earlier) + " - " + DateText(later) + "\n------------------";
    }

    /// <summary>
    /// The days from the earlier to the later date, both included; in the new style also the non-working and
    /// working days of Greece, with Cyprus's where they differ.
    /// </summary>
    /// <exception cref="CalendarRangeException">New style, and a year of the range has no computable Pascha.</exception>
    public static string Body(DateOnly first, DateOnly second, CalendarStyle style)
    {
        int days = Math.Abs(ChurchCalendar.DaysBetween(second, first)) + 1;
        string text = Days(days) + "\n";
        if (style == CalendarStyle.Old)
            return text + OldStyleMessage;

        int holidays = PublicHolidays.NonWorkingDays(first, second, isCyprus: false);
        int holidaysCyprus = PublicHolidays.NonWorkingDays(first, second, isCyprus: true);
        int workingDays = days - holidays, workingDaysCyprus = days - holidaysCyprus;
        bool differs = holidaysCyprus != holidays;
        text += holidays == 0 ? "Καμία ἀργία" : holidays + (holidays == 1 ? " ἀργία" : " ἀργίες");
        if (differs)
            text += " <size=60>(Κύπρος: " + holidaysCyprus + ")</size>";
        text += "\n";
        text += workingDays == 0 ? "Καμία ἐργάσιμη" : workingDays + (workingDays == 1 ? " ἐργάσιμη" : " ἐργάσιμες");
        if (differs)
            text += " <size=60>(Κύπρος: " + workingDaysCyprus + ")</size>";
        return text;
    }

    /// <summary>A number of days with its noun: "1 ἡμέρα", "3 ἡμέρες".</summary>
    public static string Days(int days) => days + (days == 1 ? " ἡμέρα" : " ἡμέρες");

    public static string DateText(DateOnly date) => date.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
}
