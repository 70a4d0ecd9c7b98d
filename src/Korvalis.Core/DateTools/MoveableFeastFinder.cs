using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Reckoning;

namespace Korvalis.Core.DateTools;

/// <summary>
/// The moveable-feast finder: jump to a feast in a year, or list the years (in a 200-year window) in which
/// the feast falls on a chosen day and month.
/// </summary>
public sealed class MoveableFeastFinder : PanelBase
{
    public const string YearsListName = "PanelKinitesYears";

    /// <summary>The entry of Pascha, which the list shows first (days after Pascha 0 until an entry is picked).</summary>
    public const int PaschaIndex = 11;

    private readonly KorvalisContext context;
    private readonly DayScreen dayScreen;

    /// <summary>Opens the dialog at the default year.</summary>
    public MoveableFeastFinder(KorvalisContext context, DayScreen dayScreen)
    {
        this.context = context;
        this.dayScreen = dayScreen;
        Selector = DateFieldsDialog.DayMonthSelector(context, dayScreen);
        InitialYear = DefaultYear(context.Clock.Now);
        YearText = InitialYear.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The year field; the view writes what is typed here.</summary>
    public string YearText { get; set; }

    public int SelectedIndex { get; private set; } = PaschaIndex;

    public int DaysAfterPascha { get; private set; }

    public int InitialYear { get; }

    /// <summary>The year of the last jump; −1 before one.</summary>
    public int LastJumpYear { get; private set; } = -1;

    /// <summary>The day-and-month selector (no year field) whose day and month the search reads.</summary>
    public DateFieldsDialog Selector { get; }

    /// <summary>Search only from the current year on (else from a hundred years back).</summary>
    public bool FutureOnly { get; set; }

    /// <summary>Why the last jump was not made; empty when it was, or before one.</summary>
    public string Message { get; private set; } = "";

    /// <summary>The list of the last search; null before one.</summary>
    public FeastYears? Years { get; private set; }

    /// <summary>The current civil year, or the next one from the 64th day after this year's Pascha on.</summary>
    public static int DefaultYear(DateTime now)
    {
        int year = now.Year;
        var today = DateOnly.FromDateTime(now);
        return ChurchCalendar.TryPaschaCivilDate(year, out var pascha) && ChurchCalendar.DaysBetween(today, pascha) > 63 && year < 9999
            ? year + 1
            : year;
    }

    /// <summary>The year buttons; nothing when the field holds no whole number or the step leaves 1-9999.</summary>
    public void MoveYear(int add)
    {
        if (!DateInput.TryStepYear(YearText, add, out string stepped))
            return;
        YearText = stepped;
        Message = "";
        OnChanged();
    }

    public void OnItemSelected(int index)
    {
        if (index < 0 || index >= MoveableFeastDates.Entries.Count)
            return;
        SelectedIndex = index;
        DaysAfterPascha = MoveableFeastDates.Entries[index].DaysAfterPascha;
        OnChanged();
    }

    /// <summary>Jumps to the feast in the year of the field and closes; a year that cannot be used keeps the dialog open.</summary>
    public void Confirm()
    {
        if (!IsOpen)
            return;
        int chosen = InitialYear;
        string message = "";
        if (!string.IsNullOrWhiteSpace(YearText) && !DateInput.TryYear(YearText, out chosen, out message)
            || !dayScreen.GoToMoveableFeast(chosen, DaysAfterPascha))
        {
            Message = message.Length > 0 ? message : DateInput.DayMessage(chosen);
            OnChanged();
            return;
        }
        Message = "";
        LastJumpYear = chosen;
        Close();
    }

    /// <summary>Lists the years, then closes the dialog; the list stays.</summary>
    public void SearchByCriteriaAndClose()
    {
        SearchByCriteria();
        Close();
    }

    public void SearchByCriteria()
    {
        int day = Selector.Day, month = Selector.Month;
        int thisYear = context.Clock.Now.Year;
        int baseYear = FutureOnly ? thisYear : thisYear - 100;
        var found = MoveableFeastDates.MatchingYears(day, month, DaysAfterPascha, baseYear, false, context.Run.Style);
        // An open list shows the new years in place; else a new one opens over the screen.
        var list = Years is { IsOpen: true } open ? open : new FeastYears(this);
        var lines = new List<ResultLine>();
        foreach (int y in found)
        {
            var tap = new ReturnFromSearch(dayScreen, YearsListName, list.Close) { Date = new DateOnly(y, month, day), YearDoesNotMatter = false };
            lines.Add(new ResultLine(y.ToString(CultureInfo.InvariantCulture), tap));
        }
        if (lines.Count == 0)
            lines.Add(new ResultLine(MoveableFeastDates.NoYearsText, new ReturnFromSearch(dayScreen, YearsListName, list.Close)));
        list.Show(lines);
        if (list != Years)
        {
            Years = list;
            ShowOver(list);
        }
        OnChanged();
    }
}

/// <summary>
/// The years found by the moveable-feast finder: a panel of its own, which stays when the finder closes;
/// a tap on a year shows that day of it and removes the list.
/// </summary>
public sealed class FeastYears : PanelBase
{
    private IReadOnlyList<ResultLine> lines = [];

    internal FeastYears(MoveableFeastFinder finder) => Finder = finder;

    /// <summary>The finder whose feast, day and month were searched.</summary>
    public MoveableFeastFinder Finder { get; }

    /// <summary>The years in order, or one line saying there are none.</summary>
    public IReadOnlyList<ResultLine> Lines => lines;

    internal void Show(IReadOnlyList<ResultLine> found)
    {
        lines = found;
        OnChanged();
    }
}
