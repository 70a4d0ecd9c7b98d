using System.Globalization;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Text;

namespace Korvalis.Core.Books;

/// <summary>A find in the open text: the page and the character index in the page as shown.</summary>
public readonly record struct FoundPosition(int Page, int Index);

/// <summary>A marker rectangle in the text view's space (y growing upward): top-left corner, width, height.</summary>
public readonly record struct MarkerRect(double Left, double Top, double Width, double Height);

/// <summary>
/// The two text searches of the books screen: across the texts of a scope (the favourites, the level the
/// navigator listed last, or everything), and in the open text, whose finds it steps round.
/// </summary>
public sealed class BookSearch : BooksScreenPart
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

    internal BookSearch(BooksScreen screen, KorvalisContext context)
        : base(screen, context)
    {
    }

    /// <summary>The level listed last: the scope of a search started from the navigator.</summary>
    public int Level1 { get; private set; }
    public int Level2 { get; private set; }
    public int Level3 { get; private set; }

    /// <summary>A search runs over the favourites.</summary>
    public bool InFavourites { get; private set; }

    public string Phrase { get; private set; } = "";
    public List<FoundPosition> FoundPositions { get; } = [];
    public int NextFindIndex { get; private set; }
    public bool IsSearching { get; private set; }
    public bool StopRequested { get; set; }
    public string NextFindButtonText { get; private set; } = "";

    /// <summary>The next-find button shows; opening another text puts it away.</summary>
    public bool NextFoundVisible { get; set; }

    /// <summary>The find the view is to mark and scroll to: page, first character and length.</summary>
    public (int Page, int Index, int Length)? ShownFind { get; private set; }

    /// <summary>Bumped when the view must draw the markers of <see cref="ShownFind"/> and scroll to it.</summary>
    public int ShownFindVersion { get; private set; }

    /// <summary>A whole number from 0 to 99, uniform; replaceable in tests.</summary>
    public Func<int> Random100 { get; set; } = () => Random.Shared.Next(100);

    /// <summary>The dialog whose progress the running search reports.</summary>
    internal SearchTextDialog? ProgressDialog { get; set; }

    private BookReader Reader => Screen.Reader;

    internal void SetScope(int level1, int level2, int level3)
    {
        (Level1, Level2, Level3) = (level1, level2, level3);
        InFavourites = false;
    }

    internal void ScopeToFavourites() => InFavourites = true;

    /// <summary>Whether a catalogue entry lies at the level listed last or below it.</summary>
    public bool IsBookAtCurrentLevelAndBelow(Book book)
    {
        int code = book.Code;
        int low = BookCode.Code(Level1, Level2, Level3);
        int high = Level1 * BookCode.Level1Multiplier + (Level2 == 0 ? 9900 : Level2 * BookCode.Level2Multiplier) + (Level3 == 0 ? 99 : Level3);
        if (code >= low && code <= high)
            return true;
        // The Psalms belong to the whole Scriptures and to the Old Testament.
        return Level1 == BookCode.Scriptures && Level2 != 2 && code is >= BookCode.PsalmsId and <= 79999;
    }

    /// <summary>A search across every text of the library, whatever level the navigator showed last.</summary>
    public SearchTextDialog ShowAcrossAllTexts()
    {
        SetScope(0, 0, 0);
        return ShowDialog(false);
    }

    public SearchTextDialog ShowDialog(bool inOpenBook)
    {
        StopRequested = false;
        return new SearchTextDialog(this, inOpenBook);
    }

    /// <summary>Starts the dialog's search, which reports its progress to it.</summary>
    internal void Run(SearchTextDialog dialog)
    {
        ProgressDialog = dialog;
        NextFindIndex = 0;
        Context.Scheduler.Start(dialog.InOpenBook ? InOpenText(dialog.Phrase, true) : AcrossTexts(dialog.Phrase));
    }

    /// <summary>Closing a started search stops it and shows what it found so far.</summary>
    internal void DialogClosed(SearchTextDialog dialog, bool started)
    {
        if (started)
        {
            StopRequested = true;
            if (!IsSearching)
            {
                if (dialog.InOpenBook)
                    GoToNextFind();
                else
                    ShowFirstFoundBook();
            }
            if (!dialog.InOpenBook)
                Screen.Navigator.Close();
        }
        if (ProgressDialog == dialog)
            ProgressDialog = null;
    }

    /// <summary>The scope of a search across texts: the favourites, the navigator's level, or everything.</summary>
    public List<Book> Scope()
    {
        var catalogue = Screen.Catalogue;
        if (InFavourites)
            return catalogue.Books.Where(Screen.Favourites.IsFavourite).ToList();
        if (Level1 != 0 || Level2 != 0 || Level3 != 0)
            return catalogue.Books.Where(IsBookAtCurrentLevelAndBelow).ToList();
        return catalogue.Books.ToList();
    }

    public static string CountText(int found) =>
        found == 0 ? "" : "Βρέθηκ" + (found == 1 ? "ε" : "αν") + " " + found + " κείμεν" + (found == 1 ? "ο" : "α");

    public IEnumerable<FrameWait?> AcrossTexts(string phrase)
    {
        IsSearching = true;
        // The finds of an earlier search in the open text belong to another phrase.
        ClearFinds();
        var dayTexts = Screen.DayTexts;
        dayTexts.Clear();
        foreach (var book in Screen.BaseTexts)
        {
            book.FromSearch = false;
            dayTexts.Add(book);
        }
        Phrase = GreekText.ComparableForm(phrase, true, true);
        int found = 0, examined = 0;
        string count = "";
        var scope = Scope();
        var dialog = ProgressDialog;
        if (dialog is not null)
        {
            dialog.SearchSliderMax = scope.Count;
            dialog.TitleLine = "Ἡ ἀναζήτηση γίνεται σε " +
                (scope.Count == Screen.Catalogue.Books.Count ? "ὅλα τα" : scope.Count.ToString(CultureInfo.InvariantCulture)) + " κείμενα." +
                (scope.Count > 99 ? "\nΜπορεῖ νά χρειαστεῖ λίγος χρόνος..." : "");
            dialog.RaiseChanged();
        }
        foreach (var book in scope)
        {
            if (StopRequested)
                break;
            examined++;
            if (found > 0)
                count = CountText(found);
            if (dialog is not null)
            {
                dialog.SearchSlider = examined;
                dialog.SearchProgressText = Searching + count;
                dialog.RaiseChanged();
            }
            if (LibrarySearch.TextContains(Context.Resources, book, Phrase))
            {
                found++;
                book.FromSearch = true;
                if (!dayTexts.Contains(book))
                    dayTexts.Add(book);
            }
            yield return null;
        }
        if (dialog is not null)
        {
            dialog.SearchProgressText = EndPrefix + (found == 0 ? NoTextsFound : CountText(found));
            dialog.RaiseChanged();
        }
        Screen.RebuildItems();
        bool stopped = StopRequested;
        StopRequested = false;
        IsSearching = false;
        // The search of the first found text runs on as a search of its own.
        if (stopped)
            ShowFirstFoundBook();
    }

    public void ShowFirstFoundBook()
    {
        var first = Screen.DayTexts.FirstOrDefault(b => b.FromSearch);
        if (first is null)
            return;
        Reader.ShowBook(first.FileName);
        Context.Scheduler.Start(InOpenText(Phrase, false));
    }

    /// <summary>A found text was opened from the list: search it at once.</summary>
    public void SearchOpenText() => Context.Scheduler.Start(InOpenText(Phrase, false));

    public IEnumerable<FrameWait?> InOpenText(string phrase, bool fromDialog)
    {
        IsSearching = true;
        Phrase = GreekText.ComparableForm(phrase, false, true);
        ClearFinds();
        var dialog = fromDialog ? ProgressDialog : null;
        if (dialog is not null)
        {
            dialog.SearchProgressText = Searching;
            dialog.SearchSlider = dialog.SearchSliderMax;
            dialog.RaiseChanged();
        }
        for (int i = 0; i < Reader.Pages.Count; i++)
        {
            var shown = RichText.WithoutTags(Reader.SingleSpacedPage(i).Trim());
            foreach (var passage in FindSearchStringInOriginal(shown, phrase))
            {
                for (int at = shown.IndexOf(passage, StringComparison.Ordinal); at >= 0; at = shown.IndexOf(passage, at + 1, StringComparison.Ordinal))
                {
                    var position = new FoundPosition(i, at);
                    if (!FoundPositions.Contains(position))
                        FoundPositions.Add(position);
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
        if (Reader.Pages.Count > 0)
            Reader.TurnPage(0);
        NextFoundVisible = findCount > 0;
        if (findCount == 0)
            RemoveFoundIndicators();
        if (!fromDialog)
            GoToNextFind();
        if (StopRequested)
        {
            StopRequested = false;
            GoToNextFind();
        }
        IsSearching = false;
        OnChanged();
    }

    public void GoToNextFind()
    {
        RemoveFoundIndicators();
        int current = NextFindIndex;
        int total = FoundPositions.Count;
        if (current < total)
        {
            var (page, index) = FoundPositions[current];
            Reader.GoToPage(page);
            Context.Log.Write(current + "/" + total);
            ShownFind = (page, index, Phrase.Length);
            ShownFindVersion++;
        }
        NextFindButtonText = "Ἑπόμενη εὕρεση (" + (current + 1) + "/" + total + ")";
        NextFindIndex = current + 1 >= total ? 0 : current + 1;
        OnChanged();
    }

    private void ClearFinds()
    {
        FoundPositions.Clear();
        NextFindIndex = 0;
        NextFoundVisible = false;
        NextFindButtonText = "";
        RemoveFoundIndicators();
        OnChanged();
    }

    public void RemoveFoundIndicators()
    {
        ShownFind = null;
        Reader.RemoveFoundIndicators();
    }

    /// <summary>The distinct passages of <paramref name="original"/>, as written, that match the phrase with punctuation skipped.</summary>
    public static List<string> FindSearchStringInOriginal(string original, string phrase)
    {
        var foldedOriginal = GreekText.ToGreekCapitals(GreekText.FoldAccents(original));
        var foldedPhrase = GreekText.ToGreekCapitals(GreekText.FoldAccents(phrase));
        var result = new List<string>();
        if (foldedPhrase.Length == 0)
            return result;
        int from = 0;
        while (true)
        {
            int start = foldedOriginal.IndexOf(foldedPhrase[0], from);
            if (start < 0)
                return result;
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
        var boxTopLeft = chars[0].TL;
        double previousLeft = chars[0].TL.X;
        var previousBottomRight = chars[0].BR;
        for (int i = 0; i < chars.Count; i++)
        {
            var (topLeft, bottomRight) = chars[i];
            bool last = i == chars.Count - 1;
            if (topLeft.Y > boxTopLeft.Y)
                boxTopLeft = (boxTopLeft.X, topLeft.Y);
            bool newLine = topLeft.X < previousLeft;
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
        double h = Math.Abs(topLeft.Y - bottomRight.Y);
        return new MarkerRect(topLeft.X - 0.2 * h, topLeft.Y + 0.2 * h, Math.Abs(topLeft.X - bottomRight.X) + 0.56 * h, 1.4 * h);
    }
}
