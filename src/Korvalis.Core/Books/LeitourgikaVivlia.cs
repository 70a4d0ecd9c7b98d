/*
 * Runs a reader over the day's service texts: it builds the list for a date, opens a text split
 * into pages and keeps the reader's place in each. Start must run first, as it sets the date,
 * loads the catalogue and opens the first text through populateButtons and ShowBook. ShowBook
 * loads and splits a text, and PageAdd then settles page, buttons, label and scroll position
 * before raising Changed for the view. The preferences carry the state: OpenedBook names the open
 * text, and per-text keys hold its page, position and last opening. Whatever replaces or leaves
 * the open text calls saveCurrentBookPos before OpenedBook changes.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Korvalis.Core.Appearance;
using Korvalis.Core.Calendar;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Books;

/// <summary>An item of the books screen's list panel.</summary>
public sealed record BookListItem(Book Book, string Label, uint Color, bool Shadow, bool Star);

/// <summary>
/// The books screen: the day's texts in liturgical order beside a paged reader that remembers where each
/// book was left.
/// </summary>
public sealed partial class LeitourgikaVivlia : IScreen
{
    public const int CHAR_PARAGRAPH_LIMIT = 10000;
    public const string KEIMENA_BASE_PATH = BookCatalogue.TextsFolder;
    public const string PsalmoiFirstLetters = "ΑΓΔΕΗΘΙΚΜΟΠΣΤΥΦΩ";
    public const string AboutBooksName = "about_books";
    public const string AboutBooksTitle = "Σχετικά μέ τά Λειτουργικά βιβλία";
    public const string OpenedBookKey = "OpenedBook";
    public const string LitourgikaTextSizeKey = "LitourgikaTextSize";
    public const int DefaultTextSize = 50;
    public const int SmallestShrinkableSize = 20;
    /// <summary>
    /// Text form of TopScrollPosition, used as the default of the stored BookPos_ strings; the two
    /// constants must stay equal.
    /// </summary>
    public const string TopScroll = "1.0001";
    public const double TopScrollPosition = 1.0001;
    public const double BottomScrollPosition = 0.0001;
    public const string CopiedMessage = "Αντιγράφηκε στο πρόχειρο.";
    public const string SearchLabelPrefix = "Ἀναζήτηση: ";

    /// <summary>Keys of the navigator that are forgotten when the screen is left.</summary>
    public static readonly string[] NavigatorKeys = ["LastSelectBookDialogPosL1", "LastSelectBookDialogPosL2", "LastSelectBookDialogPosL3"];

    private readonly KorvalisContext context;
    private readonly ScreenNavigator? navigator;
    private BookCatalogue catalogue = new();
    /// <summary>
    /// Pages of the last text that loaded. A text that cannot be found leaves them as they were, so
    /// the reader goes on showing the former one.
    /// </summary>
    private List<string> pages = [];

    /// <summary>
    /// The navigator receives this screen while the catalogue is still empty; Start fills it later.
    /// </summary>
    public LeitourgikaVivlia(KorvalisContext context, ScreenNavigator? navigator = null)
    {
        this.context = context;
        this.navigator = navigator;
        sideMenu = new SideMenu(context.Scheduler, context.Run.BooksSideMenuIsOut);
        Navigator = new BookNavigator(this, context);
    }

    public BookNavigator Navigator { get; }

    public event Action? Changed;

    /// <summary>Find markers are to be removed (the text search draws them).</summary>
    public event Action? FoundIndicatorsRemoved;

    public string Name => ScreenNames.Books;
    public float FadeInStart => Fade.ScreenFadeInStart;

    public SideMenu sideMenu { get; }
    public DateOnly currentDate { get; private set; }
    /// <summary>
    /// Pascha minus the civil day, so positive before Pascha and negative after it: 48 is 48 days
    /// before, -39 is 39 days after.
    /// </summary>
    public int dFromPasha { get; private set; }
    public int currentHxosNum { get; private set; }
    public BookCatalogue Catalogue => catalogue;
    /// <summary>
    /// Reads through to the current catalogue. Start replaces that object, so a list reference kept
    /// from before then goes stale.
    /// </summary>
    public List<Book> bookList => catalogue.bookList;
    /// <summary>
    /// The base list: a copy of the day's list taken in Start, to which AddBookToList also appends.
    /// It is a separate list, so changes to bookList do not reach it by themselves.
    /// </summary>
    public List<Book> prevBookList { get; } = [];

    /// <summary>The favourites, by short file name.</summary>
    public List<string> favList { get; } = [];

    public IReadOnlyList<BookListItem> Items { get; private set; } = [];

    public IReadOnlyList<string> Pages => pages;
    /// <summary>
    /// Zero-based. GoToPage and HideInputField may set it outside the range for a moment; PageAdd
    /// brings it back before the page is read.
    /// </summary>
    public int currentPage { get; private set; }
    public string PageText { get; private set; } = "";
    public string pageNum { get; private set; } = "";
    public string bookTitleTxt { get; private set; } = "";
    public bool PrevPageVisible { get; private set; }
    public bool NextPageVisible { get; private set; }
    public bool NextFoundVisible { get; set; }
    public int TextSize { get; private set; } = DefaultTextSize;

    /// <summary>The page-number field is showing, with this text.</summary>
    public bool InputFieldVisible { get; private set; }
    public string InputFieldText { get; set; } = "";

    /// <summary>The scroll position, normalised (1 top, 0 bottom); the view keeps it current.</summary>
    public double ScrollPosition { get; set; } = TopScrollPosition;

    /// <summary>Bumped when the view must apply <see cref="ScrollPosition"/> after laying out the page.</summary>
    public int ScrollVersion { get; private set; }

    /// <summary>
    /// Takes a short name or a full path, so list entries and the stored OpenedBook path can both
    /// go to ShowBook without the folder being added twice.
    /// </summary>
    public string FullPath(string fname) =>
        fname.Contains(KEIMENA_BASE_PATH, StringComparison.Ordinal) ? fname : KEIMENA_BASE_PATH + fname;

    /// <summary>
    /// Strips the folder again, giving the form in which favList and Book.filename are compared.
    /// </summary>
    private static string ShortName(string fname) => fname.Replace(KEIMENA_BASE_PATH, "", StringComparison.Ordinal);

    public void Start()
    {
        var prefs = context.Preferences;
        context.Run.ColorTheme.Apply(prefs);
        // Must come before populateButtons: ShowBook saves the open book's place first, and with
        // an old key still present it would write this fresh screen's page 0 and top position over
        // that book's saved place.
        prefs.DeleteKey(OpenedBookKey);
        context.Platform.KeepDisplayAwake(true);
        // The menu may have been left out by an earlier books screen: it starts put away.
        sideMenu.slideMenu(false);
        TextSize = prefs.GetInt(LitourgikaTextSizeKey, DefaultTextSize);
        currentDate = StoredDate.TryParse(prefs.GetString(MainScene.VivliaDateKey), out var day)
            ? day
            : DateOnly.FromDateTime(context.Clock.Now);
        // The stored date is a style date, while Pascha and tone need the civil one. In the old
        // style 25 December becomes 7 January of the next year, which is why the year below is
        // taken from civil and not from currentDate.
        var civil = ChurchCalendar.CivilDate(currentDate, context.Run.isPalioImerologio);
        dFromPasha = ChurchCalendar.daysFromPasha(civil, civil.Year);
        currentHxosNum = Tone.GetHxosNo(civil);
        LoadSavedFavList();
        catalogue = BookCatalogue.Load(context.Resources);
        DailyServiceList.PopulateBookList(catalogue, context.Resources, currentDate.Day, currentDate.Month, currentDate.Year,
            dFromPasha, currentHxosNum, context.Run.isPalioImerologio);
        prevBookList.Clear();
        prevBookList.AddRange(bookList);
        // Needs the favourites and the day's list in place, because ShowBook looks in both for the
        // expiry of a saved place and for the title.
        populateButtons();
        if (pages.Count > 0)
            PageAdd(0);
        if (prefs.GetInt(MainScene.GotoAgiaGrafiKey, 0) == 1)
        {
            // The request is cleared before it is carried out, so the next Start does not repeat
            // it.
            prefs.DeleteKey(MainScene.GotoAgiaGrafiKey);
            GoToAgiaGrafi();
        }
    }

    /// <summary>Rebuilds the list panel and opens <paramref name="openThis"/>, or the first entry.</summary>
    public void populateButtons(Book? openThis = null)
    {
        RebuildItems();
        var open = openThis ?? bookList.FirstOrDefault();
        if (open is not null && bookList.Contains(open))
            ShowBook(open.filename);
    }

    /// <summary>Appends a text to the day list and the base list (once each); with <paramref name="update"/> opens it.</summary>
    public void AddBookToList(Book b, bool update)
    {
        // Each list is checked on its own, since a text may be in one and not in the other.
        if (!bookList.Contains(b))
            bookList.Add(b);
        if (!prevBookList.Contains(b))
            prevBookList.Add(b);
        // Without update the list panel is not rebuilt here, so Items does not show the new text
        // yet.
        if (update)
            populateButtons(b);
    }

    /// <summary>A tap on an item of the list: the side menu closes and the text opens.</summary>
    public void ItemTapped(BookListItem item)
    {
        if (sideMenu.sideMenuIsOut)
            sideMenu.slideMenu(false);
        ShowBook(item.Book.filename);
        // The search has to follow ShowBook, which swaps the pages, hides the next-match button
        // and removes the find markers.
        if (item.Book.fromSearch)
            SearchTextNoWindow();
    }

    public void ShowBook(string fname)
    {
        var prefs = context.Preferences;
        // Has to run while OpenedBook, currentPage and ScrollPosition still describe the text
        // being left. When the same text is reloaded, the place saved here is read back below, so
        // the reader stays put.
        saveCurrentBookPos();
        NextFoundVisible = false;
        var fullPath = FullPath(fname);
        var shortName = ShortName(fname);
        SetAddFavText(favList.Contains(shortName));
        FoundIndicatorsRemoved?.Invoke();
        var text = context.Resources.Load(fullPath);
        if (text is not null)
        {
            // A text with no readable opening time counts as opened now, so its saved place is
            // kept.
            var lastOpened = StoredDate.TryParseMoment(prefs.GetString("LastOpened_" + fullPath), out var moment) ? moment : context.Clock.Now;
            // A saved place expires after more than 30 days unless the text is a favourite: after
            // 31 days an ordinary text opens on its first page at the top.
            if ((context.Clock.Now - lastOpened).TotalDays > 30 && !favList.Contains(shortName))
            {
                prefs.DeleteKey("BookPage_" + fullPath);
                prefs.DeleteKey("BookPos_" + fullPath);
            }
            // The tag handed to Split goes through the same colour replacement as the text, or it
            // would no longer match the recoloured tags.
            pages = Paging.Split(ReplaceColor(text), CHAR_PARAGRAPH_LIMIT, Paging.BookPageBreak, ReplaceColor("<color=blue>"));
            currentPage = prefs.GetInt("BookPage_" + fullPath, 0);
            // A saved page number may lie beyond the present page count; such a text starts again
            // at its first page.
            if (currentPage < 0 || currentPage >= pages.Count)
                currentPage = 0;
            PageText = pages[currentPage].Trim();
            PrevPageVisible = false;
            NextPageVisible = pages.Count > 1;
            // From here on, saveCurrentBookPos writes to the new text's keys.
            prefs.SetString(OpenedBookKey, fullPath);
            var book = bookList.FirstOrDefault(b => b.filename == shortName);
            // Titles of three or more lines are joined into one, so "A\nB\nC" becomes "A B C"
            // while "A\nB" keeps its break. A text outside the list has no title, except the one
            // about the books.
            bookTitleTxt = book is null
                ? shortName == AboutBooksName ? AboutBooksTitle : ""
                : book.title.Count(c => c == '\n') >= 2 ? book.title.Replace('\n', ' ') : book.title;
            ScrollPosition = double.TryParse(prefs.GetString("BookPos_" + fullPath, TopScroll), NumberStyles.Float, CultureInfo.InvariantCulture, out var position)
                ? position
                : 0;
            ScrollVersion++;
        }
        else
        {
            context.Log.Write("Book missing: " + fullPath);
        }
        // Step 0 stores the restored position under the current page and reads it straight back,
        // so the place survives while label, buttons and view are refreshed.
        PageAdd(0);
        if (text is not null)
        {
            // These keys carry a page number but no book name. They are cleared so that turning to
            // a page of this text does not pick up a position from the former one, and after
            // PageAdd because that call has just written one.
            for (int i = 0; i < pages.Count; i++)
                prefs.DeleteKey("PrevPagePos_" + i);
        }
    }

    public string ReplaceColor(string body) =>
        ColorTheme.ReplaceTitleColor(body, "blue", context.Run.ColorTheme.Current(context.Preferences));

    /// <summary>
    /// Moves by step pages and remembers the scroll position of the page being left; step 0
    /// refreshes the current page in place.
    /// </summary>
    public void PageAdd(int step)
    {
        var prefs = context.Preferences;
        // Written before currentPage changes, as the position belongs to the page on view.
        prefs.SetFloat("PrevPagePos_" + currentPage, (float)ScrollPosition);
        if (step != 0)
            FoundIndicatorsRemoved?.Invoke();
        if (pages.Count == 0)
        {
            pageNum = Paging.PageLabel(0, 0);
            Changed?.Invoke();
            return;
        }
        int wanted = currentPage + step;
        currentPage = Math.Clamp(wanted, 0, pages.Count - 1);
        NextPageVisible = currentPage < pages.Count - 1;
        PrevPageVisible = currentPage > 0;
        PageText = pages[currentPage].Trim();
        pageNum = Paging.PageLabel(currentPage, pages.Count);
        // A step past either end stays on the page and scrolls to that end. With 5 pages, a step
        // of +1 from index 4 wants 5, is clamped to 4 and goes to the bottom. Otherwise the page
        // returns to its remembered position, or to the top if it has none.
        ScrollPosition = wanted < 0 ? TopScrollPosition
            : wanted > pages.Count - 1 ? BottomScrollPosition
            : prefs.GetFloat("PrevPagePos_" + currentPage, (float)TopScrollPosition);
        ScrollVersion++;
        Changed?.Invoke();
    }

    public void GoToPage(int step)
    {
        // Here step is a zero-based page index, not a distance. As it is set before PageAdd stores
        // the position, a page within range opens at the present scroll position.
        currentPage = step;
        PageAdd(0);
    }

    public void ShowInputField()
    {
        pageNum = Paging.PageLabel(0, 1);
        InputFieldText = (currentPage + 1).ToString(CultureInfo.InvariantCulture);
        InputFieldVisible = true;
        Changed?.Invoke();
    }

    public void HideInputField()
    {
        InputFieldVisible = false;
        // The field counts from 1: "5" gives index 4. Text that is not a number gives -1, which
        // PageAdd turns into the top of the first page; a number past the end gives the bottom of
        // the last.
        currentPage = int.TryParse(InputFieldText.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int typed) ? typed - 1 : -1;
        PageAdd(0);
    }

    public void incTextSize()
    {
        FoundIndicatorsRemoved?.Invoke();
        // The size has no upper limit here and lives in memory until goBack stores it.
        TextSize += 2;
        Changed?.Invoke();
    }

    public void decTextSize()
    {
        // The test comes before the step, so 22 goes to 20 and stays there, while an odd 21 would
        // end at 19.
        if (TextSize > SmallestShrinkableSize)
            TextSize -= 2;
        FoundIndicatorsRemoved?.Invoke();
        Changed?.Invoke();
    }

    public void saveCurrentBookPos()
    {
        var prefs = context.Preferences;
        var path = prefs.GetString(OpenedBookKey);
        // No text is open, as after Start has dropped the key, so there is no place to save.
        if (path.Length == 0)
            return;
        prefs.SetString("LastOpened_" + path, StoredDate.FormatMoment(context.Clock.Now));
        // Written in the invariant culture because ShowBook parses it that way; a decimal comma
        // from the device's language would not be read back correctly.
        prefs.SetString("BookPos_" + path, ScrollPosition.ToString("R", CultureInfo.InvariantCulture));
        prefs.SetInt("BookPage_" + path, currentPage);
    }

    public void ReloadBook()
    {
        var path = context.Preferences.GetString(OpenedBookKey);
        if (path.Length > 0)
            ShowBook(path);
    }

    /// <summary>The books screen for the next (+1) or previous (-1) day, or today (0), restarted without fade.</summary>
    public void GoTovDay(int increment)
    {
        saveCurrentBookPos();
        // Today is turned into a style date to match currentDate: in the old style, civil 20
        // January gives 7 January.
        var day = increment == 0
            ? DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(context.Clock.Now, context.Run.isPalioImerologio))
            : currentDate.AddDays(increment);
        // The day reaches the restarted screen through this preference, which Start reads, so it
        // must be stored before Restart.
        context.Preferences.SetString(MainScene.VivliaDateKey, StoredDate.Format(day, fromClock: false));
        navigator?.Restart(ScreenNames.Books);
    }

    /// <summary>The Back key: an open side menu goes away first, as on the day screen.</summary>
    public void Back()
    {
        if (sideMenu.sideMenuIsOut)
            sideMenu.slideMenu(false);
        else
            goBack();
    }

    public void goBack()
    {
        var prefs = context.Preferences;
        // Must precede the deletion of OpenedBook, which tells it whose place to save.
        saveCurrentBookPos();
        prefs.DeleteKey(OpenedBookKey);
        foreach (var key in NavigatorKeys)
            prefs.DeleteKey(key);
        prefs.SetInt(LitourgikaTextSizeKey, TextSize);
        prefs.SetInt(MainScene.FromSinaxarioKey, 1);
        navigator?.Loadscene(ScreenNames.Main);
    }

    /// <summary>Copies the visible text of the page, without markup, and says so.</summary>
    public void CopyTextToClipboard(string shownText)
    {
        context.Platform.SetClipboardText(MarkupTag().Replace(shownText, "").Trim());
        context.Platform.ShowToast(CopiedMessage);
    }

    /// <summary>A laid-out character of the page: its top and bottom, from the top of the text.</summary>
    public readonly record struct LaidOutChar(char Char, double Top, double Bottom);

    /// <summary>
    /// The characters of the page within the viewport (one line's height of slack at each end), given the
    /// laid-out characters, the content and viewport heights and the normalised scroll position.
    /// </summary>
    public static string GetShownText(IReadOnlyList<LaidOutChar> chars, double contentHeight, double viewportHeight, double scrollPosition)
    {
        if (chars.Count == 0)
            return "";
        // The distance scrolled from the top: content 1000, viewport 200 and position 0.5 give
        // 400. With a line height of 20, characters whose tops lie from 380 to 620 are returned.
        double scrolled = (contentHeight - viewportHeight) * (1 - scrollPosition);
        // The first character's height serves as the line height for the slack at both ends.
        double h = Math.Abs(chars[0].Top - chars[0].Bottom);
        var shown = new System.Text.StringBuilder();
        bool started = false;
        foreach (var c in chars)
        {
            // The absolute value lets tops be measured downwards as negative or positive numbers.
            double t = Math.Abs(c.Top);
            if (!started && t >= scrolled - h)
                started = true;
            if (!started)
                continue;
            // Stopping here relies on the characters coming in reading order, from top to bottom.
            if (t > scrolled + viewportHeight + h)
                break;
            shown.Append(c.Char);
        }
        return shown.ToString();
    }

    /// <summary>
    /// Matches from "&lt;" to the next "&gt;" with at least one character between, so a lone "&lt;"
    /// or an empty "&lt;&gt;" stays in the copied text.
    /// </summary>
    [GeneratedRegex("<[^>]+>")]
    private static partial Regex MarkupTag();
}
