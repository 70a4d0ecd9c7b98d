using System.Globalization;
using Korvalis.Core.Books;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>
/// The search of fixed feasts and saints by name, ignoring accents, breathings, iota subscripts and case.
/// The list is folded by a task that handles one record in its first frame and a thousand in each later one.
/// </summary>
public sealed class statheresPicker
{
    public const string PanelName = "PanelFindStatheriEorti";
    public const string inputTitleText = "Ὄνομα ἁγίου ἤ ἑορτῆς:";
    public const string PromptText = "Γράψτε τουλάχιστον δύο γράμματα.";
    public const string NotFoundText = "Δέν βρέθηκε  ἐορτή...";
    public const string CloseCaption = "Κλείσιμο";
    public const int RecordsPerFrame = 1000;

    private readonly KorvalisContext context;
    private readonly MainScene mainScene;
    private readonly List<Eorti> eortes = [];
    private readonly List<ResultLine> results = [];
    private readonly FrameTask loading;

    /// <summary>Opens the dialog and starts folding the list; searching waits until it is done.</summary>
    public statheresPicker(KorvalisContext context, MainScene mainScene)
    {
        this.context = context;
        this.mainScene = mainScene;
        loading = context.Scheduler.Start(LoadEortesAtonikoTexts());
    }

    public event Action? Changed;

    public bool IsOpen { get; private set; } = true;

    /// <summary>The text to search for, as typed.</summary>
    public string searchField { get; set; } = "";

    public string inputTitle => inputTitleText;

    public string errorTxt { get; private set; } = PromptText;
    public bool ErrorVisible { get; private set; }

    /// <summary>The input, its caption and the search button are shown (until the one search).</summary>
    public bool InputVisible { get; private set; } = true;

    public bool ResultsVisible { get; private set; }

    /// <summary>The search button works: the list is loaded.</summary>
    public bool OkEnabled => isReady;

    public bool isReady { get; private set; }

    /// <summary>The fixed commemorations with folded titles, in resource order.</summary>
    public IReadOnlyList<Eorti> eortesAtoniko => eortes;

    public IReadOnlyList<ResultLine> PanelTexts => results;

    public IEnumerable<FrameWait?> LoadEortesAtonikoTexts()
    {
        eortes.Clear();
        var records = DayListing.loadEortesTexts(context.Resources, context.Log);
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            eortes.Add(record with { title = Fold(record.title) });
            if (i % RecordsPerFrame == 0)
                yield return null;
        }
        isReady = true;
        Changed?.Invoke();
    }

    public void doSearch()
    {
        if (!isReady || !IsOpen)
            return;
        if (searchField.Trim().Length <= 1)
        {
            ErrorVisible = true;
            Changed?.Invoke();
            return;
        }
        ErrorVisible = false;
        InputVisible = false;
        ResultsVisible = true;
        searchString(searchField);
    }

    public void searchString(string ss)
    {
        string q = Fold(ss);
        results.Clear();
        foreach (var eorti in eortes.Where(e => e.title.Contains(q, StringComparison.Ordinal)))
            results.Add(Line(eorti));
        if (results.Count == 0)
        {
            errorTxt = NotFoundText;
            ErrorVisible = true;
        }
        Changed?.Invoke();
    }

    private ResultLine Line(Eorti eorti)
    {
        var parts = eorti.date.Split('-');
        if (parts.Length != 2 || !DatePicker.TryParse(parts[0], out int month) || !DatePicker.TryParse(parts[1], out int day)
            || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(2020, month))
        {
            // A record without a usable date is listed, and a tap on it only closes the dialog.
            return new ResultLine(eorti.title, new ReturnFromSearch(mainScene, PanelName, close));
        }
        int year = context.Clock.Now.Year;
        if (month == 2 && day == 29 && !DateTime.IsLeapYear(year))
            year = GetNextLeapYear();
        if (year > 9999)
            return new ResultLine(eorti.title, new ReturnFromSearch(mainScene, PanelName, close));
        string text = day.ToString(CultureInfo.InvariantCulture) + "/" + month.ToString(CultureInfo.InvariantCulture) + "-" + eorti.title;
        return new ResultLine(text, new ReturnFromSearch(mainScene, PanelName, close) { date = new DateOnly(year, month, day) });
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

    /// <summary>The accent folding shared with the books' text search.</summary>
    public static string polytonikoSeAtoniko(string s) => GreekUtils.PolytonikoSeAtoniko(s);

    /// <summary>The comparable form of a title or query: simple upper case, then the accent folding.</summary>
    public static string Fold(string s) => GreekUtils.PolytonikoSeAtoniko(s.ToUpperInvariant());

    public void close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        loading.Stop();
        Changed?.Invoke();
    }
}
