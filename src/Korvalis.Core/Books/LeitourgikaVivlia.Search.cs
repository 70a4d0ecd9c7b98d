/*
 * Searches the liturgical texts for a phrase in two ways: across the texts in scope, listing those
 * that hold it, and inside the open text, recording every place found so the reader can step
 * through them. Both searches are iterators run by the scheduler, which lets the dialog show
 * progress and ask for a stop between steps. The dialog checks the phrase, registers itself as
 * ProgressDialog and starts a search; closing it moves on to the first find. A search across texts
 * hands its phrase through srchTxt to a search of the first text found. The marker geometry for a
 * find is worked out here too.
 */
using System.Globalization;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Books;

/// <summary>A find in the open text: the page and the character index in the page as shown.</summary>
public readonly record struct FoundPosition(int Page, int Index);

/// <summary>A marker rectangle in the text view's space (y growing upward): top-left corner, width, height.</summary>
public readonly record struct MarkerRect(double Left, double Top, double Width, double Height);

/// <summary>The two text searches of the books screen.</summary>
public sealed partial class LeitourgikaVivlia
{
    /// <summary>
    /// Counted by IsSearchable after trimming and folding, so surrounding spaces do not help a
    /// phrase reach the limit.
    /// </summary>
    public const int MinimumSearchLetters = 4;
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

    public static string TooShortMessage => "Πρέπει να εισάγετε τουλάχιστον " + MinimumSearchLetters + " γράμματα!!";

    /// <summary>
    /// The folded phrase of the latest search. It outlives that search, because ShowFirstFoundBook
    /// and SearchTextNoWindow search the opened text for it again.
    /// </summary>
    public string srchTxt { get; private set; } = "";
    /// <summary>
    /// Ordered by page, then by passage as written, then by index. Within one page, every place of
    /// one spelling therefore comes before the places of the next.
    /// </summary>
    public List<FoundPosition> positionsOfFoundText { get; } = [];
    /// <summary>
    /// Index of the find that the next call of GotoNextFoundPage will show, which is one ahead of
    /// the find on display and wraps to 0.
    /// </summary>
    public int currentShownFoundItem { get; private set; }
    public bool isSearching { get; private set; }
    /// <summary>
    /// Set when the dialog closes. A search across texts ends at its next step; a search of the
    /// open text still runs through its pages and then jumps to a find.
    /// </summary>
    public bool doStopSearch { get; set; }
    public string GotoNextFound_ButtonText { get; private set; } = "";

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
        // Three zeros mean no level at all, which SearchScope reads as the whole catalogue. The
        // call also clears searchInFav, which would otherwise take precedence.
        SetSearchScope(0, 0, 0);
        return ShowSearchTextDialog(false);
    }

    public SearchTextDialog ShowSearchTextDialog(bool textsearch)
    {
        // A dialog closed after its search had ended can leave the flag set, and a new search
        // across texts would then break off before its first text.
        doStopSearch = false;
        return new SearchTextDialog(this, textsearch);
    }

    public void SearchText(string txt, bool inOpenBook)
    {
        currentShownFoundItem = 0;
        context.Scheduler.Start(inOpenBook ? DoSearchTextOpenBook(txt, true) : DoSearchText(txt));
    }

    /// <summary>The scope of a search across texts: the favourites, the navigator's level, or everything.</summary>
    public List<Book> SearchScope()
    {
        // Favourites win over the navigator's level, and a level counts as chosen as soon as one
        // of its three numbers is not zero.
        if (searchInFav)
            return Catalogue.Books.Where(IsBookInFavs).ToList();
        if (searchL1 != 0 || searchL2 != 0 || searchL3 != 0)
            return Catalogue.Books.Where(IsBookAtCurrentLevelAndBelow).ToList();
        return Catalogue.Books.ToList();
    }

    /// <summary>
    /// Greek singular and plural differ in verb and noun: 1 gives "Βρέθηκε 1 κείμενο", 3 gives
    /// "Βρέθηκαν 3 κείμενα", and 0 gives the empty text.
    /// </summary>
    public static string CountText(int found) =>
        found == 0 ? "" : "Βρέθηκ" + (found == 1 ? "ε" : "αν") + " " + found + " κείμεν" + (found == 1 ? "ο" : "α");

    public IEnumerable<FrameWait?> DoSearchText(string txt)
    {
        isSearching = true;
        // The list starts again from prevBookList. Finds are added to bookList alone, so those of
        // the search before drop out here, while the reader's own books stay and lose their search
        // mark.
        bookList.Clear();
        foreach (var book in prevBookList)
        {
            book.fromSearch = false;
            bookList.Add(book);
        }
        srchTxt = GreekUtils.MakeEqualFormat(txt, true, true);
        int found = 0, examined = 0;
        string count = "";
        var scope = SearchScope();
        // Kept in a local because closing the dialog clears ProgressDialog while this iterator may
        // still have steps to run.
        var dialog = ProgressDialog;
        if (dialog is not null)
        {
            dialog.SearchSliderMax = scope.Count;
            dialog.inputTitle1 = "Ἡ ἀναζήτηση γίνεται σε " +
                (scope.Count == Catalogue.Books.Count ? "ὅλα τα" : scope.Count.ToString(CultureInfo.InvariantCulture)) + " κείμενα." +
                (scope.Count > 99 ? "\nΜπορεῖ νά χρειαστεῖ λίγος χρόνος..." : "");
            dialog.RaiseChanged();
        }
        foreach (var book in scope)
        {
            if (doStopSearch)
                break;
            examined++;
            // The count shown covers the texts before this one; a hit in the last text appears
            // only in the closing message after the loop.
            if (found > 0)
                count = CountText(found);
            if (dialog is not null)
            {
                dialog.SearchSlider = examined;
                dialog.SearchProgressText = Searching + count;
                dialog.RaiseChanged();
            }
            if (TextContains(context.Resources, book, srchTxt))
            {
                found++;
                book.fromSearch = true;
                // A text the reader already had in the list is only marked as found, not listed
                // twice.
                if (!bookList.Contains(book))
                    bookList.Add(book);
            }
            // One step per text, hit or not. This is where the dialog can redraw and where a close
            // can set doStopSearch, which the next round tests.
            yield return null;
        }
        if (dialog is not null)
        {
            dialog.SearchProgressText = EndPrefix + (found == 0 ? NoTextsFound : CountText(found));
            dialog.RaiseChanged();
        }
        RebuildItems();
        // Read after the loop, so a close during the last text counts as well. The flag is cleared
        // before the follow-up search starts, since that search tests the same flag at its end.
        // Without a stop, nothing opens until the dialog is closed.
        bool stopped = doStopSearch;
        doStopSearch = false;
        isSearching = false;
        // The search of the first found text runs on as a search of its own.
        if (stopped)
            ShowFirstFoundBook();
    }

    /// <summary>Whether the text of <paramref name="book"/> holds the folded phrase, markup and punctuation aside.</summary>
    public static bool TextContains(ITextResources resources, Book book, string foldedPhrase)
    {
        // A text that cannot be loaded counts as not holding the phrase. Tags are removed before
        // folding, so markup in the middle of a word does not hide a match. The phrase must have
        // been folded with the same options.
        var text = resources.Load(KEIMENA_BASE_PATH + book.filename);
        return text is not null && GreekUtils.MakeEqualFormat(RemoveRichTextTags(text), true, true).Contains(foldedPhrase, StringComparison.Ordinal);
    }

    /// <summary>The search across texts as a batch: the texts of <paramref name="scope"/> that hold the phrase.</summary>
    public static IEnumerable<Book> SearchAcrossTexts(IEnumerable<Book> scope, ITextResources resources, string phrase)
    {
        // The phrase is folded once for the whole scope, but the texts are loaded only as the
        // caller enumerates the result.
        var folded = GreekUtils.MakeEqualFormat(phrase, true, true);
        return scope.Where(book => TextContains(resources, book, folded));
    }

    /// <summary>The phrase is long enough to search for.</summary>
    public static bool IsSearchable(string phrase) =>
        GreekUtils.MakeEqualFormat(phrase.Trim(), true, true).Length >= MinimumSearchLetters;

    public void ShowFirstFoundBook()
    {
        // Picks the first marked book in list order, so a marked book that was already in the
        // reader's list comes before finds appended after it.
        var first = bookList.FirstOrDefault(b => b.fromSearch);
        if (first is null)
            return;
        // The text must be open first, because the search that follows reads its pages.
        ShowBook(first.filename);
        context.Scheduler.Start(DoSearchTextOpenBook(srchTxt, false));
    }

    /// <summary>A found text was opened from the list: search it at once.</summary>
    public void SearchTextNoWindow() => context.Scheduler.Start(DoSearchTextOpenBook(srchTxt, false));

    public IEnumerable<FrameWait?> DoSearchTextOpenBook(string txt, bool InWindow)
    {
        isSearching = true;
        srchTxt = GreekUtils.MakeEqualFormat(txt, false, true);
        positionsOfFoundText.Clear();
        currentShownFoundItem = 0;
        // Without the window, nothing is reported, even if a dialog is still registered.
        var dialog = InWindow ? ProgressDialog : null;
        if (dialog is not null)
        {
            dialog.SearchProgressText = Searching;
            // This search has no measured progress, so the slider goes straight to its end.
            dialog.SearchSlider = dialog.SearchSliderMax;
            dialog.RaiseChanged();
        }
        for (int i = 0; i < pages.Count; i++)
        {
            // The page is stored back with its double spaces replaced, so that the indexes
            // recorded below fit the text the page now holds. They count characters after trimming
            // and without tags.
            pages[i] = pages[i].Replace("  ", " ", StringComparison.Ordinal);
            var shown = RemoveRichTextTags(pages[i].Trim());
            foreach (var passage in FindSearchStringInOriginal(shown, txt))
            {
                // Each passage comes back once however often it occurs, so all its places are
                // looked up here. Moving on by one character also finds places that overlap.
                for (int at = shown.IndexOf(passage, StringComparison.Ordinal); at >= 0; at = shown.IndexOf(passage, at + 1, StringComparison.Ordinal))
                {
                    var position = new FoundPosition(i, at);
                    if (!positionsOfFoundText.Contains(position))
                        positionsOfFoundText.Add(position);
                    yield return null;
                }
            }
        }
        int m = positionsOfFoundText.Count;
        if (dialog is not null)
        {
            if (m > 0)
            {
                dialog.SearchProgressText = "Βρέθηκε " + m + " φορ" + (m == 1 ? "α" : "ές");
            }
            else
            {
                dialog.SearchProgressText = NoPlacesFound;
                dialog.inputTitle1 = EmptyResultQuotations[Random100() < 50 ? 0 : 1];
            }
            dialog.RaiseChanged();
        }
        if (pages.Count > 0)
            PageAdd(0);
        NextFoundVisible = m > 0;
        if (m == 0)
            RemoveFoundIndicators();
        // With the dialog open, the jump to the first find waits: CloseThis makes it if the search
        // has ended, otherwise the stop flag has it made just below.
        if (!InWindow)
            GotoNextFoundPage();
        if (doStopSearch)
        {
            doStopSearch = false;
            GotoNextFoundPage();
        }
        isSearching = false;
        Changed?.Invoke();
    }

    public void GotoNextFoundPage()
    {
        // The old marker goes first, so with no finds ShownFind stays null.
        RemoveFoundIndicators();
        int k = currentShownFoundItem;
        int total = positionsOfFoundText.Count;
        if (k < total)
        {
            var (page, index) = positionsOfFoundText[k];
            currentPage = page;
            PageAdd(0);
            context.Log.Write(k + "/" + total);
            ShownFind = (page, index, srchTxt.Length);
            // With a single find, ShownFind gets the same value each time; the new version number
            // is what tells the view to act again.
            ShownFindVersion++;
        }
        GotoNextFound_ButtonText = "Ἑπόμενη εὕρεση (" + (k + 1) + "/" + total + ")";
        // With three finds the calls show 1/3, 2/3, 3/3 and then 1/3 again.
        currentShownFoundItem = k + 1 >= total ? 0 : k + 1;
        Changed?.Invoke();
    }

    public void RemoveFoundIndicators()
    {
        ShownFind = null;
        FoundIndicatorsRemoved?.Invoke();
    }

    public static string RemoveRichTextTags(string source) => MarkupTag().Replace(source, "");

    public static string TextProVisibleText(string source) => RemoveRichTextTags(source);

    /// <summary>The distinct passages of <paramref name="originalStr"/>, as written, that match the phrase with punctuation skipped.</summary>
    public static List<string> FindSearchStringInOriginal(string originalStr, string searchStr)
    {
        // Both sides are reduced to capitals without accents. Positions in n are used to cut
        // originalStr, so this folding has to keep exactly one character for each character.
        var n = GreekUtils.AllGreekCapitalLetters(GreekUtils.PolytonikoSeAtoniko(originalStr));
        var s = GreekUtils.AllGreekCapitalLetters(GreekUtils.PolytonikoSeAtoniko(searchStr));
        var result = new List<string>();
        if (s.Length == 0)
            return result;
        int from = 0;
        while (true)
        {
            int start = n.IndexOf(s[0], from);
            if (start < 0)
                return result;
            // The variable at holds the last character that matched and pos the next one to test.
            // They are kept apart so that punctuation after the last match stays out of the
            // passage.
            int consumed = 1, at = start;
            int pos = start + 1;
            while (consumed < s.Length && pos < n.Length)
            {
                char c = n[pos];
                // Punctuation in the text is passed over without using up a letter of the phrase:
                // for "ΒΓ" in "ΑΒ,Γ", start is 1, the comma is skipped, at becomes 3, and the
                // passage is the three characters "Β,Γ".
                if (GreekUtils.IsPunctuation(c))
                {
                    pos++;
                    continue;
                }
                if (c != s[consumed])
                    break;
                at = pos;
                consumed++;
                pos++;
            }
            if (consumed == s.Length)
            {
                var passage = originalStr.Substring(start, at - start + 1);
                if (!result.Contains(passage))
                    result.Add(passage);
                // The next match could begin no earlier than this last character, which leaves no
                // room for another.
                if (at == n.Length - 1)
                    return result;
                // The next match may begin on the last character of this one, but never at its own start.
                from = Math.Max(at, start + 1);
                continue;
            }
            // The text ran out before the phrase did. A later start would have even fewer
            // characters left, so no further match is possible.
            if (pos >= n.Length)
                return result;
            from = pos;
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
        // The box grows along a line: its left edge is the line's first character, its top the
        // highest character so far, and its lower right corner comes from the character that ends
        // the line.
        var boxTopLeft = chars[0].TL;
        double previousLeft = chars[0].TL.X;
        var previousBR = chars[0].BR;
        for (int i = 0; i < chars.Count; i++)
        {
            var (tl, br) = chars[i];
            bool last = i == chars.Count - 1;
            if (tl.Y > boxTopLeft.Y)
                boxTopLeft = (boxTopLeft.X, tl.Y);
            // Characters run from left to right, so a left edge smaller than the one before means
            // the text has wrapped.
            bool newLine = tl.X < previousLeft;
            // If the last character itself begins a line, this closes the line before it, and the
            // character gets a marker of its own below. A run of three characters plus two on the
            // next line gives two markers.
            if (last)
                markers.Add(PositionIndicator(boxTopLeft, newLine ? previousBR : br));
            else if (newLine)
                markers.Add(PositionIndicator(boxTopLeft, previousBR));
            if (newLine)
            {
                boxTopLeft = tl;
                if (last)
                    markers.Add(PositionIndicator(tl, br));
            }
            previousBR = br;
            previousLeft = tl.X;
        }
        return markers;
    }

    /// <summary>A marker around the corners, with a margin of a fifth of the character height.</summary>
    public static MarkerRect PositionIndicator((double X, double Y) topLeft, (double X, double Y) bottomRight)
    {
        double h = Math.Abs(topLeft.Y - bottomRight.Y);
        // For corners (100, 50) and (130, 40), h is 10: left 98, top 52, width 35.6, height 14.
        // That leaves 2 above, below and on the left, and 3.6 on the right.
        return new MarkerRect(topLeft.X - 0.2 * h, topLeft.Y + 0.2 * h, Math.Abs(topLeft.X - bottomRight.X) + 0.56 * h, 1.4 * h);
    }
}

/// <summary>The search dialog: a phrase, progress and the result message.</summary>
public sealed class SearchTextDialog
{
    private readonly LeitourgikaVivlia books;
    /// <summary>
    /// True once a phrase has been accepted. Closing a dialog that never searched therefore leaves
    /// the page and the navigator alone.
    /// </summary>
    private bool started;

    internal SearchTextDialog(LeitourgikaVivlia books, bool inOpenBook)
    {
        this.books = books;
        this.inOpenBook = inOpenBook;
        if (inOpenBook)
            inputTitle = LeitourgikaVivlia.OpenBookSearchTitle;
    }

    public event Action? Changed;

    public bool inOpenBook { get; }
    public string input { get; set; } = "";
    public string errortext { get; private set; } = "";
    public bool ErrorVisible { get; private set; }
    public string inputTitle { get; } = "Ἀναζήτηση σέ κείμενα";
    public string inputTitle1 { get; set; } = "";
    public bool TitleLineVisible { get; private set; }
    public bool ProgressVisible { get; private set; }
    public bool SearchButtonVisible { get; private set; } = true;
    public int SearchSlider { get; set; }
    /// <summary>
    /// Replaced by the number of texts when a search across texts begins; a search of the open text
    /// keeps 1 and fills the slider in one go.
    /// </summary>
    public int SearchSliderMax { get; set; } = 1;
    public string SearchProgressText { get; set; } = "";
    public bool IsOpen { get; private set; } = true;

    internal void RaiseChanged() => Changed?.Invoke();

    public void Search()
    {
        // Set before the search starts, because a search across texts replaces it with the size of
        // its scope.
        inputTitle1 = LeitourgikaVivlia.SearchQuotation;
        if (LeitourgikaVivlia.IsSearchable(input))
        {
            ProgressVisible = true;
            // Nothing in the dialog shows the button again, so each dialog offers one accepted
            // search; a phrase that is too short leaves the button in place.
            SearchButtonVisible = false;
            ErrorVisible = false;
            TitleLineVisible = true;
            started = true;
            // Registered before the start, since the search picks up its dialog from here when it
            // begins to run.
            books.ProgressDialog = this;
            books.SearchText(input, inOpenBook);
        }
        else
        {
            errortext = LeitourgikaVivlia.TooShortMessage;
            ErrorVisible = true;
            TitleLineVisible = false;
        }
        Changed?.Invoke();
    }

    public void CloseThis()
    {
        if (started)
        {
            books.doStopSearch = true;
            // A search still running sees the flag and moves to the find itself; only one that has
            // already ended needs the move made here.
            if (!books.isSearching)
            {
                if (inOpenBook)
                    books.GotoNextFoundPage();
                else
                    books.ShowFirstFoundBook();
            }
            if (!inOpenBook)
                books.Navigator.closeSelectBookDialog();
        }
        // Only its own registration is removed, so closing an older dialog does not cut off the
        // progress of a newer one.
        if (books.ProgressDialog == this)
            books.ProgressDialog = null;
        IsOpen = false;
        Changed?.Invoke();
    }
}
