using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Text;

namespace Korvalis.Core.DateTools;

/// <summary>
/// The search of fixed feasts and saints by name, ignoring accents, breathings, iota subscripts and case.
/// The list is folded by a task that handles one record in its first frame and a thousand in each later one.
/// </summary>
public sealed class FixedFeastSearch : PanelBase
{
    public const string PanelName = "PanelFindStatheriEorti";
    public const string InputTitleText = "Ὄνομα ἁγίου ἤ ἑορτῆς:";
    public const string PromptText = "Γράψτε τουλάχιστον δύο γράμματα.";
    public const string NotFoundText = "Δέν βρέθηκε  ἐορτή...";
    public const string CloseCaption = "Κλείσιμο";
    public const int RecordsPerFrame = 1000;

    private readonly KorvalisContext context;
    private readonly DayScreen dayScreen;
    private readonly List<FixedCommemoration> commemorations = [];
    private readonly List<ResultLine> results = [];
    private readonly FrameTask loading;

    /// <summary>Opens the dialog and starts folding the list; searching waits until it is done.</summary>
    public FixedFeastSearch(KorvalisContext context, DayScreen dayScreen)
    {
        this.context = context;
        this.dayScreen = dayScreen;
        loading = context.Scheduler.Start(LoadFoldedCommemorations());
    }

    /// <summary>The text to search for, as typed.</summary>
    public string SearchText { get; set; } = "";

    public string ErrorText { get; private set; } = PromptText;
    public bool ErrorVisible { get; private set; }

    /// <summary>The input, its caption and the search button are shown (until the one search).</summary>
    public bool InputVisible { get; private set; } = true;

    public bool ResultsVisible { get; private set; }

    /// <summary>The search button works: the list is loaded.</summary>
    public bool OkEnabled => IsReady;

    public bool IsReady { get; private set; }

    /// <summary>The fixed commemorations with folded titles, in resource order.</summary>
    public IReadOnlyList<FixedCommemoration> FoldedCommemorations => commemorations;

    public IReadOnlyList<ResultLine> PanelTexts => results;

    public IEnumerable<FrameWait?> LoadFoldedCommemorations()
    {
        commemorations.Clear();
        var records = DayListing.LoadFixedCommemorations(context.Resources, context.Log);
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            commemorations.Add(record with { Title = Fold(record.Title) });
            if (i % RecordsPerFrame == 0)
                yield return null;
        }
        IsReady = true;
        OnChanged();
    }

    public void Search()
    {
        if (!IsReady || !IsOpen)
            return;
        if (SearchText.Trim().Length <= 1)
        {
            ErrorVisible = true;
            OnChanged();
            return;
        }
        ErrorVisible = false;
        InputVisible = false;
        ResultsVisible = true;
        SearchFor(SearchText);
    }

    public void SearchFor(string query)
    {
        string folded = Fold(query);
        results.Clear();
        foreach (var commemoration in commemorations.Where(e => e.Title.Contains(folded, StringComparison.Ordinal)))
            results.Add(Line(commemoration));
        if (results.Count == 0)
        {
            ErrorText = NotFoundText;
            ErrorVisible = true;
        }
        OnChanged();
    }

    private ResultLine Line(FixedCommemoration commemoration)
    {
        var parts = commemoration.Date.Split('-');
        if (parts.Length != 2 || !DateInput.TryParse(parts[0], out int month) || !DateInput.TryParse(parts[1], out int day)
            || !DateInput.TryDate(ChurchCalendar.LeapYear, month, day, out _))
        {
            // A record without a usable date is listed, and a tap on it only closes the dialog.
            return new ResultLine(commemoration.Title, new ReturnFromSearch(dayScreen, PanelName, Close));
        }
        int year = context.Clock.Now.Year;
        if (month == 2 && day == 29 && !DateTime.IsLeapYear(year))
            year = GetNextLeapYear();
        if (year > 9999)
            return new ResultLine(commemoration.Title, new ReturnFromSearch(dayScreen, PanelName, Close));
        string text = day.ToString(CultureInfo.InvariantCulture) + "/" + month.ToString(CultureInfo.InvariantCulture) + "-" + commemoration.Title;
        return new ResultLine(text, new ReturnFromSearch(dayScreen, PanelName, Close) { Date = new DateOnly(year, month, day) });
    }

    /// <summary>The first leap year after the current civil year.</summary>
    public int GetNextLeapYear()
    {
        var now = context.Clock.Now;
        int year = now.Month <= 2 ? now.Year - 1 : now.Year;
        do
            year++;
        while (!DateTime.IsLeapYear(year));
        return year;
    }

    /// <summary>The comparable form of a title or query: simple upper case, then the accent folding.</summary>
    public static string Fold(string s) => GreekText.FoldAccents(s.ToUpperInvariant());

    protected override void OnClosed() => loading.Stop();
}
