using System.Globalization;
using System.Text.RegularExpressions;
using Korvalis.Core.Appearance;
using Korvalis.Calendar;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Text;

namespace Korvalis.Core.Books;

/// <summary>An item of the books screen's list panel.</summary>
public sealed record BookListItem(Book Book, string Label, uint Color, bool Shadow, bool Star);

/// <summary>
/// The books screen: the day's texts in liturgical order beside a paged reader that remembers where each
/// book was left.
/// </summary>
public sealed partial class BooksScreen : IScreen
{
    public const int PageCharacterLimit = 10000;
    public const string TextsBasePath = BookCatalogue.TextsFolder;
    public const string PsalmFirstLetters = "ΑΓΔΕΗΘΙΚΜΟΠΣΤΥΦΩ";
    public const string AboutBooksName = "about_books";
    public const string AboutBooksTitle = "Σχετικά μέ τά Λειτουργικά βιβλία";
    public const int DefaultTextSize = 50;
    public const int SmallestShrinkableSize = 20;
    public const string TopScroll = "1.0001";
    public const double TopScrollPosition = 1.0001;
    public const double BottomScrollPosition = 0.0001;
    public const string CopiedMessage = "Αντιγράφηκε στο πρόχειρο.";
    public const string SearchLabelPrefix = "Ἀναζήτηση: ";

    /// <summary>Keys of the navigator that are forgotten when the screen is left.</summary>

    private readonly KorvalisContext context;
    private readonly ScreenNavigator? navigator;
    private BookCatalogue catalogue = new();
    private List<string> pages = [];

    public BooksScreen(KorvalisContext context, ScreenNavigator? navigator = null)
    {
        this.context = context;
        this.navigator = navigator;
        SideMenu = new SideMenu(context.Scheduler, context.Run.BooksSideMenuIsOut);
        Navigator = new BookNavigator(this, context);
    }

    public BookNavigator Navigator { get; }

    /// <summary>The help bubbles of this screen's stretch of the table.</summary>
    public ReaderHelp CreateHelpShow() => new(context.Log);

    public event Action? Changed;

    /// <summary>Find markers are to be removed (the text search draws them).</summary>
    public event Action? FoundIndicatorsRemoved;

    public string Name => ScreenNames.Books;
    public float FadeInStart => Fade.ScreenFadeInStart;

    public SideMenu SideMenu { get; }
    public DateOnly ShownDay { get; private set; }
    public int DaysToPascha { get; private set; }
    public int ToneOfWeek { get; private set; }
    public BookCatalogue Catalogue => catalogue;
    public List<Book> DayTexts => catalogue.DayTexts;
    public List<Book> BaseTexts { get; } = [];

    /// <summary>The favourites, by short file name.</summary>
    public List<string> Favourites { get; } = [];

    public IReadOnlyList<BookListItem> Items { get; private set; } = [];

    public IReadOnlyList<string> Pages => pages;
    public int CurrentPage { get; private set; }
    public string PageText { get; private set; } = "";
    public string PageLabel { get; private set; } = "";
    public string BookTitle { get; private set; } = "";
    public bool PreviousPageVisible { get; private set; }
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

    public static string FullPath(string fileName) =>
        fileName.Contains(TextsBasePath, StringComparison.Ordinal) ? fileName : TextsBasePath + fileName;

    private static string ShortName(string fileName) => fileName.Replace(TextsBasePath, "", StringComparison.Ordinal);

    public void Start()
    {
        var prefs = context.Preferences;
        context.Run.ColorTheme.Apply(prefs);
        prefs.DeleteKey(StoredKeys.OpenedBook);
        context.Platform.KeepDisplayAwake(true);
        // The menu may have been left out by an earlier books screen: it starts put away.
        SideMenu.Slide(false);
        TextSize = prefs.GetInt(StoredKeys.BooksTextSize, DefaultTextSize);
        ShownDay = context.Handoff.TryGetBooksDay(out var day)
            ? day
            : DateOnly.FromDateTime(context.Clock.Now);
        var civil = ChurchCalendar.CivilDate(ShownDay, context.Run.Style);
        DaysToPascha = ChurchCalendar.DaysToPascha(civil, civil.Year);
        ToneOfWeek = Tone.OfWeek(civil);
        LoadFavourites();
        catalogue = BookCatalogue.Load(context.Resources);
        DailyServiceList.FillDayTexts(catalogue, context.Resources, ShownDay,
            DaysToPascha, ToneOfWeek, context.Run.Style);
        BaseTexts.Clear();
        BaseTexts.AddRange(DayTexts);
        RefreshList();
        if (pages.Count > 0)
            TurnPage(0);
        if (context.Handoff.TakeScripturesRequest())
            GoToScriptures();
    }

    /// <summary>Rebuilds the list panel and opens <paramref name="openThis"/>, or the first entry.</summary>
    public void RefreshList(Book? openThis = null)
    {
        RebuildItems();
        var open = openThis ?? DayTexts.FirstOrDefault();
        if (open is not null && DayTexts.Contains(open))
            ShowBook(open.FileName);
    }

    /// <summary>Appends a text to the day list and the base list (once each); with <paramref name="update"/> opens it.</summary>
    public void AddBookToList(Book book, bool update)
    {
        if (!DayTexts.Contains(book))
            DayTexts.Add(book);
        if (!BaseTexts.Contains(book))
            BaseTexts.Add(book);
        if (update)
            RefreshList(book);
    }

    /// <summary>A tap on an item of the list: the side menu closes and the text opens.</summary>
    public void ItemTapped(BookListItem item)
    {
        if (SideMenu.IsOut)
            SideMenu.Slide(false);
        ShowBook(item.Book.FileName);
        if (item.Book.FromSearch)
            SearchTextNoWindow();
    }

    public void ShowBook(string fileName)
    {
        var prefs = context.Preferences;
        SaveReadingPosition();
        NextFoundVisible = false;
        var fullPath = FullPath(fileName);
        var shortName = ShortName(fileName);
        SetFavouriteButton(Favourites.Contains(shortName));
        FoundIndicatorsRemoved?.Invoke();
        var text = context.Resources.Load(fullPath);
        if (text is not null)
        {
            var lastOpened = StoredDate.TryParseMoment(prefs.GetString(StoredKeys.BookLastOpened(fullPath)), out var moment) ? moment : context.Clock.Now;
            if ((context.Clock.Now - lastOpened).TotalDays > 30 && !Favourites.Contains(shortName))
            {
                prefs.DeleteKey(StoredKeys.BookPage(fullPath));
                prefs.DeleteKey(StoredKeys.BookPosition(fullPath));
            }
            pages = Paging.Split(ReplaceColor(text), PageCharacterLimit, Paging.BookPageBreak, ReplaceColor("<color=blue>"));
            CurrentPage = prefs.GetInt(StoredKeys.BookPage(fullPath), 0);
            if (CurrentPage < 0 || CurrentPage >= pages.Count)
                CurrentPage = 0;
            PageText = pages[CurrentPage].Trim();
            PreviousPageVisible = false;
            NextPageVisible = pages.Count > 1;
            prefs.SetString(StoredKeys.OpenedBook, fullPath);
            var book = DayTexts.FirstOrDefault(b => b.FileName == shortName);
            BookTitle = book is null
                ? shortName == AboutBooksName ? AboutBooksTitle : ""
                : book.Title.Count(c => c == '\n') >= 2 ? book.Title.Replace('\n', ' ') : book.Title;
            ScrollPosition = double.TryParse(prefs.GetString(StoredKeys.BookPosition(fullPath), TopScroll), NumberStyles.Float, CultureInfo.InvariantCulture, out var position)
                ? position
                : 0;
            ScrollVersion++;
        }
        else
        {
            context.Log.Write("Book missing: " + fullPath);
        }
        TurnPage(0);
        if (text is not null)
        {
            for (int i = 0; i < pages.Count; i++)
                prefs.DeleteKey(StoredKeys.PreviousPagePosition(i));
        }
    }

    public string ReplaceColor(string body) =>
        ColorTheme.ReplaceWithSubheadingColor(body, "blue", context.Run.ColorTheme.Current(context.Preferences));

    public void TurnPage(int step)
    {
        var prefs = context.Preferences;
        prefs.SetFloat(StoredKeys.PreviousPagePosition(CurrentPage), (float)ScrollPosition);
        if (step != 0)
            FoundIndicatorsRemoved?.Invoke();
        if (pages.Count == 0)
        {
            PageLabel = Paging.PageLabel(0, 0);
            Changed?.Invoke();
            return;
        }
        int wanted = CurrentPage + step;
        CurrentPage = Math.Clamp(wanted, 0, pages.Count - 1);
        NextPageVisible = CurrentPage < pages.Count - 1;
        PreviousPageVisible = CurrentPage > 0;
        PageText = pages[CurrentPage].Trim();
        PageLabel = Paging.PageLabel(CurrentPage, pages.Count);
        ScrollPosition = wanted < 0 ? TopScrollPosition
            : wanted > pages.Count - 1 ? BottomScrollPosition
            : prefs.GetFloat(StoredKeys.PreviousPagePosition(CurrentPage), (float)TopScrollPosition);
        ScrollVersion++;
        Changed?.Invoke();
    }

    public void ShowInputField()
    {
        PageLabel = Paging.PageLabel(0, 1);
        InputFieldText = (CurrentPage + 1).ToString(CultureInfo.InvariantCulture);
        InputFieldVisible = true;
        Changed?.Invoke();
    }

    public void HideInputField()
    {
        InputFieldVisible = false;
        CurrentPage = int.TryParse(InputFieldText.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int typed) ? typed - 1 : -1;
        TurnPage(0);
    }

    public void IncreaseTextSize()
    {
        FoundIndicatorsRemoved?.Invoke();
        TextSize += 2;
        Changed?.Invoke();
    }

    public void DecreaseTextSize()
    {
        if (TextSize > SmallestShrinkableSize)
            TextSize -= 2;
        FoundIndicatorsRemoved?.Invoke();
        Changed?.Invoke();
    }

    public void SaveReadingPosition()
    {
        var prefs = context.Preferences;
        var path = prefs.GetString(StoredKeys.OpenedBook);
        if (path.Length == 0)
            return;
        prefs.SetString(StoredKeys.BookLastOpened(path), StoredDate.FormatMoment(context.Clock.Now));
        prefs.SetString(StoredKeys.BookPosition(path), ScrollPosition.ToString("R", CultureInfo.InvariantCulture));
        prefs.SetInt(StoredKeys.BookPage(path), CurrentPage);
    }

    /// <summary>The books screen for the next (+1) or previous (-1) day, or today (0), restarted without fade.</summary>
    public void RestartOnAnotherDay(int increment)
    {
        SaveReadingPosition();
        var day = increment == 0
            ? DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(context.Clock.Now, context.Run.Style))
            : ShownDay.AddDays(increment);
        context.Handoff.OpenBooksAt(day);
        navigator?.Restart(ScreenNames.Books);
    }

    /// <summary>The Back key: an open side menu goes away first, as on the day screen.</summary>
    public void Back()
    {
        if (SideMenu.IsOut)
            SideMenu.Slide(false);
        else
            GoBack();
    }

    public void GoBack()
    {
        var prefs = context.Preferences;
        SaveReadingPosition();
        prefs.DeleteKey(StoredKeys.OpenedBook);
        foreach (var key in StoredKeys.NavigatorPositions)
            prefs.DeleteKey(key);
        prefs.SetInt(StoredKeys.BooksTextSize, TextSize);
        context.Handoff.ReturnToShownDay();
        navigator?.SwitchTo(ScreenNames.Day);
    }

    /// <summary>Copies the visible text of the page, without markup, and says so.</summary>
    public void CopyTextToClipboard(string shownText)
    {
        context.Platform.SetClipboardText(RichText.WithoutTags(shownText).Trim());
        context.Platform.ShowToast(CopiedMessage);
    }

    /// <summary>A laid-out character of the page: its top and bottom, from the top of the text.</summary>
    public readonly record struct LaidOutChar(char Character, double Top, double Bottom);

    /// <summary>
    /// The characters of the page within the viewport (one line's height of slack at each end), given the
    /// laid-out characters, the content and viewport heights and the normalised scroll position.
    /// </summary>
    public static string GetShownText(IReadOnlyList<LaidOutChar> chars, double contentHeight, double viewportHeight, double scrollPosition)
    {
        if (chars.Count == 0)
            return "";
        double scrolled = (contentHeight - viewportHeight) * (1 - scrollPosition);
        double h = Math.Abs(chars[0].Top - chars[0].Bottom);
        var shown = new System.Text.StringBuilder();
        bool started = false;
        foreach (var c in chars)
        {
            double t = Math.Abs(c.Top);
            if (!started && t >= scrolled - h)
                started = true;
            if (!started)
                continue;
            if (t > scrolled + viewportHeight + h)
                break;
            shown.Append(c.Character);
        }
        return shown.ToString();
    }

}
