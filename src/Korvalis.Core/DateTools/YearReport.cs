using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Reckoning;

namespace Korvalis.Core.DateTools;

/// <summary>
/// The year report: the length of the Apostles' fast in both styles and the public holidays of the year
/// that make a three-day weekend in Greece and in Cyprus.
/// </summary>
public sealed class YearReport : PanelBase
{
    public const string PanelName = "PanelCalculations";

    private readonly DayScreen dayScreen;
    private readonly CalendarStyle style;
    private readonly List<ResultLine> entries = [];

    /// <summary>Opens at the current civil year.</summary>
    public YearReport(KorvalisContext context, DayScreen dayScreen)
    {
        this.dayScreen = dayScreen;
        style = context.Run.Style;
        YearText = context.Clock.Now.Year.ToString(CultureInfo.InvariantCulture);
        ShowOutput();
    }

    /// <summary>The heading, in the rich-text markup.</summary>
    public string HeadingText { get; private set; } = "";

    /// <summary>The year field; the view writes it and calls <see cref="ShowOutput"/> at the end of editing.</summary>
    public string YearText { get; set; }

    /// <summary>One entry per three-day-weekend holiday of Cyprus's list (which holds all of Greece's).</summary>
    public IReadOnlyList<ResultLine> PanelScrollTexts => entries;

    /// <summary>The year the heading and the entries are of.</summary>
    public int ShownYear { get; private set; }

    /// <summary>Why the typed year is not shown; empty when it is.</summary>
    public string Message { get; private set; } = "";

    /// <summary>Bumped when the list is to scroll back to its top.</summary>
    public int ScrollVersion { get; private set; }

    /// <summary>
    /// The report of the typed year; a year that cannot be reckoned keeps the shown year's report, whose
    /// heading names its year, and says why.
    /// </summary>
    public void ShowOutput()
    {
        try
        {
            if (!DateInput.TryYear(YearText, out int year, out string message))
            {
                Message = message;
                return;
            }
            Message = "";
            entries.Clear();
            ShownYear = year;
            string heading = "<u>Ἔτος " + year.ToString(CultureInfo.InvariantCulture) + "</u>\n\nΝηστεία τῶν Ἁγ. Ἀποστόλων\n(Νέο) "
                + DayCount.Days(Fasting.ApostlesFastLength(year, CalendarStyle.New))
                + "\n(Παλιό) " + DayCount.Days(Fasting.ApostlesFastLength(year, CalendarStyle.Old)) + "\n\n";
            var greece = PublicHolidays.LongWeekends(year, false);
            var cyprus = PublicHolidays.LongWeekends(year, true);
            foreach (var holiday in cyprus)
            {
                var date = new DateOnly(year, holiday.Month, holiday.Day);
                string text = "<color=blue>(" + holiday.Name + ")</color>\n" + ChurchCalendar.WeekdayName((int)date.DayOfWeek)
                    + " " + DayCount.DateText(date) + "\n";
                // The holidays are civil dates; the day screen takes style dates (none before 14 January of year 1).
                var styleDate = ChurchCalendar.TryStyleDate(date, style, out var moved) ? moved : DateOnly.MinValue;
                var tap = new ReturnFromSearch(dayScreen, PanelName, Close) { Date = styleDate, YearDoesNotMatter = false };
                entries.Add(new ResultLine(text, tap));
            }
            string count = greece.Count == cyprus.Count
                ? "Ἑλλάδα/Κύπρος: " + greece.Count
                : "Ἑλλάδα: " + greece.Count + "\nΚύπρος: " + cyprus.Count;
            HeadingText = heading + "<u>Τριήμερα(Νέο ημ.):</u>\n" + count + "\n\n<u>Αναλυτικά:</u>\n";
            ScrollVersion++;
        }
        finally
        {
            OnChanged();
        }
    }

    /// <summary>The year buttons: the field's year moved by <paramref name="add"/>, then the report rebuilt; nothing when the field holds no whole number or the step leaves 1-9999.</summary>
    public void MoveYear(int add)
    {
        if (!DateInput.TryStepYear(YearText, add, out string stepped))
            return;
        YearText = stepped;
        ShowOutput();
    }
}
