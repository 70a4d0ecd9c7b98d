using System.Globalization;
using Korvalis.Core.Calendar;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>
/// The year report: the length of the Apostles' fast in both styles and the public holidays of the year
/// that make a three-day weekend in Greece and in Cyprus.
/// </summary>
public sealed class Calculations
{
    public const string PanelName = "PanelCalculations";

    private readonly MainScene mainScene;
    private readonly bool isPalio;
    private readonly List<ResultLine> entries = [];

    /// <summary>Opens at the current civil year.</summary>
    public Calculations(KorvalisContext context, MainScene mainScene)
    {
        this.mainScene = mainScene;
        isPalio = context.Run.isPalioImerologio;
        yearInput = context.Clock.Now.Year.ToString(CultureInfo.InvariantCulture);
        ShowOutput();
    }

    public event Action? Changed;

    public bool IsOpen { get; private set; } = true;

    /// <summary>The heading, in the rich-text markup.</summary>
    public string outputTxt { get; private set; } = "";

    /// <summary>The year field; the view writes it and calls <see cref="ShowOutput"/> at the end of editing.</summary>
    public string yearInput { get; set; }

    /// <summary>One entry per three-day-weekend holiday of Cyprus's list (which holds all of Greece's).</summary>
    public IReadOnlyList<ResultLine> PanelScrollTexts => entries;

    /// <summary>Bumped when the list is to scroll back to its top.</summary>
    public int ScrollVersion { get; private set; }

    public void ShowOutput()
    {
        entries.Clear();
        try
        {
            if (!DatePicker.TryParse(yearInput, out int year) || year is < 1 or > 9999 || !ChurchCalendar.TryGetPashaDateNEO(year, out _))
                return;
            string heading = "Νηστεία τῶν Ἁγ. Ἀποστόλων\n(Νέο) " + Nisties.NistiaApostolonDuration(year, false)
                + " ἡμέρες\n(Παλιό) " + Nisties.NistiaApostolonDuration(year, true) + " ἡμέρες\n\n";
            var greece = DatePicker.CalculateTriimera(year, false);
            var cyprus = DatePicker.CalculateTriimera(year, true);
            foreach (var holiday in cyprus)
            {
                var date = new DateOnly(year, holiday.month, holiday.day);
                string text = "<color=blue>(" + holiday.name + ")</color>\n" + ChurchCalendar.getDayString((int)date.DayOfWeek)
                    + " " + Results.DateText(date) + "\n";
                // The holidays are civil dates; the day screen takes style dates (none before 14 January of year 1).
                var style = DatePicker.TryAdd(date, isPalio ? -ChurchCalendar.OldStyleOffsetDays : 0, out var s) ? s : DateOnly.MinValue;
                var tap = new ReturnFromSearch(mainScene, PanelName, Close) { date = style, yearDoesnotMatter = false };
                entries.Add(new ResultLine(text, tap));
            }
            string count = greece.Count == cyprus.Count
                ? "Ἑλλάδα/Κύπρος: " + greece.Count
                : "Ἑλλάδα: " + greece.Count + "\nΚύπρος: " + cyprus.Count;
            outputTxt = heading + "<u>Τριήμερα(Νέο ημ.):</u>\n" + count + "\n\n<u>Αναλυτικά:</u>\n";
            ScrollVersion++;
        }
        finally
        {
            Changed?.Invoke();
        }
    }

    /// <summary>The year buttons: the field's year moved by <paramref name="add"/>, then the report rebuilt; nothing when the field holds no whole number or the step leaves 1-9999.</summary>
    public void yearAdd(int add)
    {
        if (!DatePicker.TryParse(yearInput, out int value) || (long)value + add is < 1 or > 9999)
            return;
        yearInput = (value + add).ToString(CultureInfo.InvariantCulture);
        ShowOutput();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Changed?.Invoke();
    }
}
