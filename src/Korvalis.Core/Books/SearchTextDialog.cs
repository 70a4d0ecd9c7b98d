/*
 * Holds the state of a text search for a view to display and hands the work to BookSearch. Search
 * checks the phrase, then either switches to the progress display and passes this dialog to
 * BookSearch.Run, or shows an error. Closing reports back whether a run was ever started.
 */
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;

namespace Korvalis.Core.Books;

/// <summary>The search dialog: a phrase, progress and the result message.</summary>
public sealed class SearchTextDialog : PanelBase
{
    private readonly BookSearch search;
    /// <summary>
    /// Set once a phrase is accepted and not reset, so a later rejected phrase still leaves it true
    /// at closing.
    /// </summary>
    private bool started;

    internal SearchTextDialog(BookSearch search, bool inOpenBook)
    {
        this.search = search;
        this.InOpenBook = inOpenBook;
        if (inOpenBook)
            Title = BookSearch.OpenBookSearchTitle;
    }

    public bool InOpenBook { get; }
    public string Phrase { get; set; } = "";
    public string ErrorText { get; private set; } = "";
    public bool ErrorVisible { get; private set; }
    public string Title { get; } = "Ἀναζήτηση σέ κείμενα";
    public string TitleLine { get; set; } = "";
    public bool TitleLineVisible { get; private set; }
    public bool ProgressVisible { get; private set; }
    public bool SearchButtonVisible { get; private set; } = true;
    public int SearchSlider { get; set; }
    public int SearchSliderMax { get; set; } = 1;
    public string SearchProgressText { get; set; } = "";

    internal void RaiseChanged() => OnChanged();

    public void Search()
    {
        TitleLine = BookSearch.SearchQuotation;
        if (LibrarySearch.IsSearchable(Phrase))
        {
            ProgressVisible = true;
            SearchButtonVisible = false;
            ErrorVisible = false;
            TitleLineVisible = true;
            started = true;
            // Runs after the flags are set, so whatever it changes on this dialog is not
            // overwritten here.
            search.Run(this);
        }
        else
        {
            ErrorText = LibrarySearch.TooShortMessage;
            ErrorVisible = true;
            TitleLineVisible = false;
        }
        OnChanged();
    }

    protected override void OnClosed() => search.DialogClosed(this, started);
}
