using System.Globalization;
using Korvalis.Core.Calendar;

namespace Korvalis.Core.DateTools;

/// <summary>The results panel of the two-dates flow: the days between two dates and how many of them are working days.</summary>
public sealed class Results
{
    public const string Title = "- Ὑπολογισμός ἡμερῶν -";
    public const string OldStyleMessage = "\n<size=50>(Δέν μπορῶ νά ὑπολογίσω ἀργίες με τό παλιό ἡμερολόγιο)</size>";

    public Results(string subtitle, string body)
    {
        this.Subtitle = subtitle;
        this.Body = body;
    }

    public string Subtitle { get; }

    /// <summary>The body, in the rich-text markup.</summary>
    public string Body { get; }

    public bool IsOpen { get; private set; } = true;
    public bool ShouldRemove => !IsOpen;

    public event Action? Changed;

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Changed?.Invoke();
    }

    /// <summary>The earlier and the later date as dd/MM/yyyy, and the rule under them.</summary>
    public static string SubtitleFor(DateOnly first, DateOnly second)
    {
        var (earlier, later) = first <= second ? (first, second) : (second, first);
        return DateText(earlier) + " - " + DateText(later) + "\n------------------";
    }

    /// <summary>
    /// The days from the earlier to the later date, both included; in the new style also the non-working and
    /// working days of Greece, with Cyprus's where they differ.
    /// </summary>
    /// <exception cref="CalendarRangeException">New style, and a year of the range has no computable Pascha.</exception>
    public static string BodyFor(DateOnly first, DateOnly second, bool isOldStyle)
    {
        int days = Math.Abs(ChurchCalendar.DaysBetween(second, first)) + 1;
        string text = days + (days == 1 ? " ἡμέρα\n" : " ἡμέρες\n");
        if (isOldStyle)
            return text + OldStyleMessage;

        int holidays = DatePicker.NonWorkingDays(first, second, isCyprus: false);
        int holidaysCyprus = DatePicker.NonWorkingDays(first, second, isCyprus: true);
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

    internal static string DateText(DateOnly date) => date.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
}
