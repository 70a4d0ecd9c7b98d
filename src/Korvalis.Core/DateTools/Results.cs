using System.Globalization;
using Korvalis.Core.Calendar;

namespace Korvalis.Core.DateTools;

/// <summary>The results panel of the two-dates flow: the days between two dates and how many of them are working days.</summary>
public sealed class Results
{
    public const string Title = "- Ὑπολογισμός ἡμερῶν -";
    public const string PalioMessage = "\n<size=50>(Δέν μπορῶ νά ὑπολογίσω ἀργίες με τό παλιό ἡμερολόγιο)</size>";

    public Results(string subtitle, string diffDate)
    {
        this.subtitle = subtitle;
        this.diffDate = diffDate;
    }

    public string subtitle { get; }

    /// <summary>The body, in the rich-text markup.</summary>
    public string diffDate { get; }

    public bool IsOpen { get; private set; } = true;
    public bool doDestroy => !IsOpen;

    public event Action? Changed;

    public void close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Changed?.Invoke();
    }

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
    public static string DiffDate(DateOnly first, DateOnly second, bool isPalio)
    {
        int n = Math.Abs(ChurchCalendar.dateDiff(second, first)) + 1;
        string text = n + (n == 1 ? " ἡμέρα\n" : " ἡμέρες\n");
        if (isPalio)
            return text + PalioMessage;

        int h = DatePicker.GetArgies(first, second, isCyprus: false);
        int hc = DatePicker.GetArgies(first, second, isCyprus: true);
        int w = n - h, wc = n - hc;
        bool differs = hc != h;
        text += h == 0 ? "Καμία ἀργία" : h + (h == 1 ? " ἀργία" : " ἀργίες");
        if (differs)
            text += " <size=60>(Κύπρος: " + hc + ")</size>";
        text += "\n";
        text += w == 0 ? "Καμία ἐργάσιμη" : w + (w == 1 ? " ἐργάσιμη" : " ἐργάσιμες");
        if (differs)
            text += " <size=60>(Κύπρος: " + wc + ")</size>";
        return text;
    }

    internal static string DateText(DateOnly date) => date.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
}
