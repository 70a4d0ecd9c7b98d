/*
 * Finds phrases either across the texts of a scope or in the open text, and steps round the finds.
 * A search is an iterator handed to the scheduler, so it advances in steps and shares its state
 * with the dialog between them through StopRequested, IsSearching and ProgressDialog. The search
 * across texts marks books and rebuilds the list; the open-text search fills FoundPositions, which
 * GoToNextFind walks. Results are shown once the dialog closes: by the iterator if it is still
 * running, otherwise by the dialog itself. ProgressDialog has to be set before SearchText is
 * called.
 */
using System.Globalization;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Text;

namespace Korvalis.Core.Books;

/// <summary>A find in the open text: the page and the character index in the page as shown.</summary>
public readonly record struct FoundPosition(int Page, int Index);

/// <summary>A marker rectangle in the text view's space (y growing upward): top-left corner, width, height.</summary>
public readonly record struct MarkerRect(double Left, double Top, double Width, double Height);

/// <summary>The two text searches of the books screen.</summary>
public sealed partial class BooksScreen
{
    public const string OpenBookSearchTitle = "Ἡ ἀναζήτηση θά γίνει στό βιβλίο πού εἷναι ἀνοιχτό. Τα σημεῖα πού ταιριάζουν θά τονιστοῦν ἀντίστοιχα.";
    public const string SearchQuotation = "«Αἰτεῖτε, καὶ δοθήσεται ὑμῖν,\nζητεῖτε, καὶ εὑρήσετε»\n<color=blue>(Ματθ. ζ' 7)</color>";
    public const string Searching = "Ἀναζήτηση... ";
    public const string NoTextsFound = "Δέν βρέθηκαν κείμενα...";
    public const string NoPlacesFound = "Δέν βρέθηκαν ἀποτελέσματα...";
    public const string EndPrefix = "Tέλος. ";

    public static readonly string[] EmptyResultQuotations =
    [
        "«Κανείς δεν γερνάει όσο αναζητεί κάτι.»",
        "«Συχνά η αναζήτηση αποδεικνύεται πολύ πιο ωφέλιμη από τον σκοπό.»",
    ];

    /// <summary>
    /// The phrase in comparable form. Each search folds it with its own flags, and a search across
    /// texts leaves it here for the open-text search that follows.
    /// </summary>
    public string SearchPhrase { get; private set; } = "";
    /// <summary>
    /// Ordered by page, then by passage, then by index, so on a page with two spellings of the
    /// phrase the indexes need not ascend. No position is entered twice.
    /// </summary>
    public List<FoundPosition> FoundPositions { get; } = [];
    /// <summary>
    /// The find that the next call of GoToNextFind will show, not the one shown now.
    /// </summary>
    public int NextFindIndex { get; private set; }
    public bool IsSearching { get; private set; }
    /// <summary>
    /// Set when a started dialog closes. The search across texts tests it before each book, the
    /// open-text search only after its last page.
    /// </summary>
    public bool StopRequested { get; set; }
    public string NextFindButtonText { get; private set; } = "";

    /// <summary>The find the view is to mark and scroll to: page, first character and length.</summary>
    public (int Page, int Index, int Length)? ShownFind { get; private set; }

    /// <summary>Bumped when the view must draw the markers of <see cref="ShownFind"/> and scroll to it.</summary>
    public int ShownFindVersion { get; private set; }

    /// <summary>A whole number from 0 to 99, uniform; replaceable in tests.</summary>
    public Func<int> Random100 { get; set; } = () => Random.Shared.Next(100);

    /// <summary>The dialog whose progress the running search reports.</summary>
    internal SearchTextDialog? ProgressDialog { get; set; }

    /// <summary>A search across every text of the library, whatever level the navigator showed last.</summary>
    public SearchTextDialog ShowSearchAcrossAllTexts()
    {
        // Zero levels together with the cleared favourites flag make SearchScope fall through to
        // the whole catalogue.
        SetSearchScope(0, 0, 0);
        return ShowSearchTextDialog(false);
    }

    public SearchTextDialog ShowSearchTextDialog(bool inOpenBook)
    {
        // Closing a dialog whose open-text search had already ended leaves the flag set; without
        // this reset the next search across texts would break off before its first book.
        StopRequested = false;
        return new SearchTextDialog(this, inOpenBook);
    }

    public void SearchText(string phrase, bool inOpenBook)
    {
        NextFindIndex = 0;
        context.Scheduler.Start(inOpenBook ? DoSearchTextOpenBook(phrase, true) : DoSearchText(phrase));
    }

    /// <summary>The scope of a search across texts: the favourites, the navigator's level, or everything.</summary>
    public List<Book> SearchScope()
    {
        // Favourites are tested first because opening their panel leaves the levels as they were;
        // SetSearchScope clears the flag again.
        if (SearchInFavourites)
            return Catalogue.Books.Where(IsFavourite).ToList();
        if (SearchLevel1 != 0 || SearchLevel2 != 0 || SearchLevel3 != 0)
            return Catalogue.Books.Where(IsBookAtCurrentLevelAndBelow).ToList();
        return Catalogue.Books.ToList();
    }

    /// <summary>
    /// Picks singular or plural endings: 1 gives "Βρέθηκε 1 κείμενο", 3 gives "Βρέθηκαν 3 κείμενα",
    /// and 0 gives an empty text so that the progress line shows no count.
    /// </summary>
    public static string CountText(int found) =>
        found == 0 ? "" : "Βρέθηκ" + (found == 1 ? "ε" : "αν") + " " + found + " κείμεν" + (found == 1 ? "ο" : "α");

    public IEnumerable<FrameWait?> DoSearchText(string phrase)
    {
        IsSearching = true;
        // Starting again from BaseTexts drops the texts that an earlier search added to the list,
        // and the loop takes the search mark off those that stay.
        DayTexts.Clear();
        foreach (var book in BaseTexts)
        {
            book.FromSearch = false;
            DayTexts.Add(book);
        }
        SearchPhrase = GreekText.ComparableForm(phrase, true, true);
        int found = 0, examined = 0;
        string count = "";
        var scope = SearchScope();
        // Closing the dialog sets the property to null while the search may still be running, so
        // the iterator keeps its own reference.
        var dialog = ProgressDialog;
        if (dialog is not null)
        {
            dialog.SearchSliderMax = scope.Count;
            dialog.TitleLine = "Ἡ ἀναζήτηση γίνεται σε " +
                (scope.Count == Catalogue.Books.Count ? "ὅλα τα" : scope.Count.ToString(CultureInfo.InvariantCulture)) + " κείμενα." +
                (scope.Count > 99 ? "\nΜπορεῖ νά χρειαστεῖ λίγος χρόνος..." : "");
            dialog.RaiseChanged();
        }
        foreach (var book in scope)
        {
            if (StopRequested)
                break;
            examined++;
            // Runs before the current book is examined, so the count shown covers the books before
            // it.
            if (found > 0)
                count = CountText(found);
            if (dialog is not null)
            {
                dialog.SearchSlider = examined;
                dialog.SearchProgressText = Searching + count;
                dialog.RaiseChanged();
            }
            if (LibrarySearch.TextContains(context.Resources, book, SearchPhrase))
            {
                found++;
                book.FromSearch = true;
                // A matching book that is already listed keeps its place and only gains the mark,
                // so the list can grow by less than the number found.
                if (!DayTexts.Contains(book))
                    DayTexts.Add(book);
            }
            // Gives control back after each book, which lets the dialog be closed, and
            // StopRequested be set, in the middle of a search.
            yield return null;
        }
        if (dialog is not null)
        {
            dialog.SearchProgressText = EndPrefix + (found == 0 ? NoTextsFound : CountText(found));
            dialog.RaiseChanged();
        }
        // Has to follow the loop, because the item labels take their search prefix from
        // FromSearch.
        RebuildItems();
        // Copied before it is cleared: the follow-up search tests the same flag at its end and
        // would step on to another find if it were still set.
        bool stopped = StopRequested;
        StopRequested = false;
        IsSearching = false;
        // The search of the first found text runs on as a search of its own.
        if (stopped)
            ShowFirstFoundBook();
    }

    public void ShowFirstFoundBook()
    {
        // Takes list order, so a marked base text comes before the books this search added. With
        // no marked book nothing is opened.
        var first = DayTexts.FirstOrDefault(b => b.FromSearch);
        if (first is null)
            return;
        // The text is opened before the search is scheduled, since that search reads whatever
        // pages are open.
        ShowBook(first.FileName);
        context.Scheduler.Start(DoSearchTextOpenBook(SearchPhrase, false));
    }

    /// <summary>A found text was opened from the list: search it at once.</summary>
    public void SearchTextNoWindow() => context.Scheduler.Start(DoSearchTextOpenBook(SearchPhrase, false));

    /// <summary>
    /// Searches page by page with the phrase as passed in. With fromDialog the dialog gets the
    /// result and the first find waits for it to close; without it the first find is shown at the
    /// end of the search.
    /// </summary>
    public IEnumerable<FrameWait?> DoSearchTextOpenBook(string phrase, bool fromDialog)
    {
        IsSearching = true;
        SearchPhrase = GreekText.ComparableForm(phrase, false, true);
        FoundPositions.Clear();
        NextFindIndex = 0;
        var dialog = fromDialog ? ProgressDialog : null;
        if (dialog is not null)
        {
            dialog.SearchProgressText = Searching;
            // There is no progress per page, so the slider goes straight to its end.
            dialog.SearchSlider = dialog.SearchSliderMax;
            dialog.RaiseChanged();
        }
        for (int i = 0; i < pages.Count; i++)
        {
            // The page itself is rewritten, not just a copy, so that the indexes found agree with
            // the page shown later. It is a single pass: two spaces become one, four become two.
            pages[i] = pages[i].Replace("  ", " ", StringComparison.Ordinal);
            // Indexes count characters of the trimmed page without tags, not of the stored page.
            var shown = RichText.WithoutTags(pages[i].Trim());
            foreach (var passage in FindSearchStringInOriginal(shown, phrase))
            {
                // Restarting one character on also finds overlapping occurrences: "αα" in "ααα"
                // gives 0 and 1. The ordinal comparison keeps differently accented spellings
                // apart, each being a passage of its own.
                for (int at = shown.IndexOf(passage, StringComparison.Ordinal); at >= 0; at = shown.IndexOf(passage, at + 1, StringComparison.Ordinal))
                {
                    var position = new FoundPosition(i, at);
                    if (!FoundPositions.Contains(position))
                        FoundPositions.Add(position);
                    // Yields once per occurrence, so pages without a find are passed within one
                    // step.
                    yield return null;
                }
            }
        }
        int findCount = FoundPositions.Count;
        if (dialog is not null)
        {
            if (findCount > 0)
            {
                dialog.SearchProgressText = "Βρέθηκε " + findCount + " φορ" + (findCount == 1 ? "α" : "ές");
            }
            else
            {
                dialog.SearchProgressText = NoPlacesFound;
                dialog.TitleLine = EmptyResultQuotations[Random100() < 50 ? 0 : 1];
            }
            dialog.RaiseChanged();
        }
        if (pages.Count > 0)
            TurnPage(0);
        NextFoundVisible = findCount > 0;
        if (findCount == 0)
            RemoveFoundIndicators();
        if (!fromDialog)
            GoToNextFind();
        // The dialog was closed while the search ran and left the showing of the first find to
        // this point.
        if (StopRequested)
        {
            StopRequested = false;
            GoToNextFind();
        }
        IsSearching = false;
        Changed?.Invoke();
    }

    /// <summary>
    /// Shows the find at NextFindIndex and moves the index on, wrapping at the end. With three
    /// finds, index 2 gives the label "(3/3)" and the next call starts again at 0.
    /// </summary>
    public void GoToNextFind()
    {
        RemoveFoundIndicators();
        int current = NextFindIndex;
        int total = FoundPositions.Count;
        if (current < total)
        {
            var (page, index) = FoundPositions[current];
            // Set before TurnPage(0), so that the turn acts on the page of the find.
            CurrentPage = page;
            TurnPage(0);
            context.Log.Write(current + "/" + total);
            ShownFind = (page, index, SearchPhrase.Length);
            // With a single find ShownFind gets the same value each time; the version still
            // changes and tells the view to scroll again.
            ShownFindVersion++;
        }
        NextFindButtonText = "Ἑπόμενη εὕρεση (" + (current + 1) + "/" + total + ")";
        NextFindIndex = current + 1 >= total ? 0 : current + 1;
        Changed?.Invoke();
    }

    public void RemoveFoundIndicators()
    {
        ShownFind = null;
        FoundIndicatorsRemoved?.Invoke();
    }

    /// <summary>The distinct passages of <paramref name="original"/>, as written, that match the phrase with punctuation skipped.</summary>
    public static List<string> FindSearchStringInOriginal(string original, string phrase)
    {
        // Positions found in the folded text are used to cut the original, so folding must keep
        // one character for each character.
        var foldedOriginal = GreekText.ToGreekCapitals(GreekText.FoldAccents(original));
        var foldedPhrase = GreekText.ToGreekCapitals(GreekText.FoldAccents(phrase));
        var result = new List<string>();
        // An empty phrase has no first letter to look for, and the indexing below would throw.
        if (foldedPhrase.Length == 0)
            return result;
        int from = 0;
        while (true)
        {
            int start = foldedOriginal.IndexOf(foldedPhrase[0], from);
            if (start < 0)
                return result;
            // Here consumed counts matched letters, at is the last matched one and position the
            // next to examine. For "AB" in "A,B.", with the comma as punctuation, at ends on 2 and
            // the passage is "A,B", without the full stop.
            int consumed = 1, at = start;
            int position = start + 1;
            while (consumed < foldedPhrase.Length && position < foldedOriginal.Length)
            {
                char c = foldedOriginal[position];
                if (GreekText.IsPunctuation(c))
                {
                    position++;
                    continue;
                }
                if (c != foldedPhrase[consumed])
                    break;
                at = position;
                consumed++;
                position++;
            }
            if (consumed == foldedPhrase.Length)
            {
                var passage = original.Substring(start, at - start + 1);
                if (!result.Contains(passage))
                    result.Add(passage);
                if (at == foldedOriginal.Length - 1)
                    return result;
                // The next match may begin on the last character of this one, but never at its own start.
                from = Math.Max(at, start + 1);
                continue;
            }
            // The text ended in the middle of a match, so too few letters remain for a match from
            // any later start.
            if (position >= foldedOriginal.Length)
                return result;
            from = position;
        }
    }

    /// <summary>The scroll position that brings a character whose top is <paramref name="y"/> to the middle of the view.</summary>
    public static double ScrollToFoundText(double y, double textHeight, double viewportHeight, double current) =>
        textHeight <= viewportHeight ? current : Math.Clamp(1 - (y - viewportHeight / 2) / (textHeight - viewportHeight), 0, 1);

    /// <summary>
    /// The markers around a run of characters, one per line, from each character's top-left and bottom-right
    /// corners in the text view's space with y growing upward.
    /// </summary>
    public static List<MarkerRect> MarkerRects(IReadOnlyList<((double X, double Y) TL, (double X, double Y) BR)> chars)
    {
        var markers = new List<MarkerRect>();
        if (chars.Count == 0)
            return markers;
        // The open box starts at the first character, which is also its own predecessor, so the
        // first pass never sees a new line.
        var boxTopLeft = chars[0].TL;
        double previousLeft = chars[0].TL.X;
        var previousBottomRight = chars[0].BR;
        for (int i = 0; i < chars.Count; i++)
        {
            var (topLeft, bottomRight) = chars[i];
            bool last = i == chars.Count - 1;
            // With y growing upward, a taller character lifts the top of the whole box.
            if (topLeft.Y > boxTopLeft.Y)
                boxTopLeft = (boxTopLeft.X, topLeft.Y);
            // A character further left than the one before it is taken as the start of a line.
            // Lefts of 10, 20, 5, 15 give two markers, split before the 5.
            bool newLine = topLeft.X < previousLeft;
            // The last character closes the open box. If it begins a line itself, the box ends at
            // its predecessor and the character gets its own marker below.
            if (last)
                markers.Add(PositionIndicator(boxTopLeft, newLine ? previousBottomRight : bottomRight));
            else if (newLine)
                markers.Add(PositionIndicator(boxTopLeft, previousBottomRight));
            if (newLine)
            {
                boxTopLeft = topLeft;
                if (last)
                    markers.Add(PositionIndicator(topLeft, bottomRight));
            }
            previousBottomRight = bottomRight;
            previousLeft = topLeft.X;
        }
        return markers;
    }

    /// <summary>A marker around the corners, with a margin of a fifth of the character height.</summary>
    public static MarkerRect PositionIndicator((double X, double Y) topLeft, (double X, double Y) bottomRight)
    {
        // Corners (10, 30) and (20, 20) give h = 10 and a marker at left 8, top 32, width 15.6,
        // height 14: 2 to the left, above and below, and 3.6 to the right.
        double h = Math.Abs(topLeft.Y - bottomRight.Y);
        return new MarkerRect(topLeft.X - 0.2 * h, topLeft.Y + 0.2 * h, Math.Abs(topLeft.X - bottomRight.X) + 0.56 * h, 1.4 * h);
    }
}

/// <summary>The search dialog: a phrase, progress and the result message.</summary>
public sealed class SearchTextDialog : PanelBase
{
    private readonly BooksScreen books;
    /// <summary>
    /// Tells OnClosed whether there is a search to stop or show; a dialog closed without one leaves
    /// the finds alone.
    /// </summary>
    private bool started;

    internal SearchTextDialog(BooksScreen books, bool inOpenBook)
    {
        this.books = books;
        this.InOpenBook = inOpenBook;
        if (inOpenBook)
            Title = BooksScreen.OpenBookSearchTitle;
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
    /// <summary>
    /// Begins at 1 so that an open-text search, which sets the slider to this maximum, shows a full
    /// bar.
    /// </summary>
    public int SearchSliderMax { get; set; } = 1;
    public string SearchProgressText { get; set; } = "";

    /// <summary>
    /// Lets the search iterators announce the properties they have set on the dialog.
    /// </summary>
    internal void RaiseChanged() => OnChanged();

    public void Search()
    {
        // Set before the search starts, because the search may replace it with its scope or an
        // empty-result quotation.
        TitleLine = BooksScreen.SearchQuotation;
        if (LibrarySearch.IsSearchable(Phrase))
        {
            ProgressVisible = true;
            SearchButtonVisible = false;
            ErrorVisible = false;
            TitleLineVisible = true;
            started = true;
            // Must come before SearchText, since the iterator picks up its dialog from this
            // property.
            books.ProgressDialog = this;
            books.SearchText(Phrase, InOpenBook);
        }
        else
        {
            // The search button stays visible on this path, so the phrase can be changed and tried
            // again.
            ErrorText = LibrarySearch.TooShortMessage;
            ErrorVisible = true;
            TitleLineVisible = false;
        }
        OnChanged();
    }

    /// <summary>Closing a started search stops it and shows what it found so far.</summary>
    protected override void OnClosed()
    {
        if (started)
        {
            books.StopRequested = true;
            // A search that has ended can no longer react to the flag, so its result is shown from
            // here; a running one does it when it stops.
            if (!books.IsSearching)
            {
                if (InOpenBook)
                    books.GoToNextFind();
                else
                    books.ShowFirstFoundBook();
            }
            if (!InOpenBook)
                books.Navigator.Close();
        }
        // Another dialog may have taken over the progress meanwhile, and its registration must
        // stay.
        if (books.ProgressDialog == this)
            books.ProgressDialog = null;
    }
}
