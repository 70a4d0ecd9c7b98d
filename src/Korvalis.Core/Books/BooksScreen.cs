using Korvalis.Core.Appearance;
using Korvalis.Calendar;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;

namespace Korvalis.Core.Books;

/// <summary>An item of the books screen's list panel.</summary>
public sealed record BookListItem(Book Book, string Label, uint Color, bool Shadow, bool Star);

/// <summary>
/// The books screen: the day's texts in liturgical order beside a paged reader that remembers where each
/// book was left. The screen keeps the list, the side menu and the way to other screens and days; the
/// reader, the text search and the favourites are its parts.
/// </summary>
public sealed class BooksScreen : IScreen
{
    public const string PsalmFirstLetters = "ΑΓΔΕΗΘΙΚΜΟΠΣΤΥΦΩ";
    public const string AboutBooksName = "about_books";
    public const string AboutBooksTitle = "Σχετικά μέ τά Λειτουργικά βιβλία";
    public const string SearchLabelPrefix = "Ἀναζήτηση: ";

    /// <summary>Pointer thresholds of a swipe, in screen pixels: more than 70 across, less than 10 up or down.</summary>
    public static readonly (double X, double Y) SwipeThreshold = (70, 10);

    private readonly KorvalisContext context;
    private readonly ScreenNavigator? navigator;
    private readonly SwipeDetector swipes = new(SwipeThreshold.X, SwipeThreshold.Y);
    private BookCatalogue catalogue = new();

    public BooksScreen(KorvalisContext context, ScreenNavigator? navigator = null)
    {
        this.context = context;
        this.navigator = navigator;
        SideMenu = new SideMenu(context.Scheduler, context.Run.BooksSideMenuIsOut);
        Navigator = new BookNavigator(this, context);
        Reader = new BookReader(this, context);
        Search = new BookSearch(this, context);
        Favourites = new BookFavourites(this, context);
        // The view redraws the whole screen whatever part of it changed.
        Reader.Changed += OnChanged;
        Search.Changed += OnChanged;
        Favourites.Changed += OnChanged;
    }

    public BookNavigator Navigator { get; }

    /// <summary>The open text.</summary>
    public BookReader Reader { get; }

    public BookSearch Search { get; }

    public BookFavourites Favourites { get; }

    /// <summary>The help bubbles of this screen's stretch of the table.</summary>
    public ReaderHelp CreateHelpShow() => new(context.Log);

    /// <summary>The screen or any of its parts changed.</summary>
    public event Action? Changed;

    public string Name => ScreenNames.Books;
    public float FadeInStart => Fade.ScreenFadeInStart;

    public SideMenu SideMenu { get; }
    public DateOnly ShownDay { get; private set; }
    public int DaysToPascha { get; private set; }
    public int ToneOfWeek { get; private set; }
    public BookCatalogue Catalogue => catalogue;
    public List<Book> DayTexts => catalogue.DayTexts;
    public List<Book> BaseTexts { get; } = [];

    public IReadOnlyList<BookListItem> Items { get; private set; } = [];

    /// <summary>The entry of the list whose text the reader shows; −1 when none of them is open.</summary>
    public int OpenItemIndex
    {
        get
        {
            var open = BookReader.ShortName(Reader.OpenedBookPath);
            for (int i = 0; i < Items.Count; i++)
            {
                if (Items[i].Book.FileName == open)
                    return i;
            }
            return -1;
        }
    }

    public void Start()
    {
        context.Run.ColorTheme.Apply(context.Preferences);
        Reader.Start();
        context.Platform.KeepDisplayAwake(true);
        // The menu may have been left out by an earlier books screen: it starts put away.
        SideMenu.Slide(false);
        // A stored day that cannot be reckoned (a hand-edited file) opens the books at today.
        ShownDay = context.Handoff.TryGetBooksDay(out var day) && DaySheet.TryForStyleDate(day, context.Run.Style, out _)
            ? day
            : DateOnly.FromDateTime(context.Clock.Now);
        var civil = ChurchCalendar.CivilDate(ShownDay, context.Run.Style);
        DaysToPascha = ChurchCalendar.DaysToPascha(civil, civil.Year);
        ToneOfWeek = Tone.OfWeek(civil);
        Favourites.Load();
        catalogue = BookCatalogue.Load(context.Resources);
        DailyServiceList.FillDayTexts(catalogue, context.Resources, ShownDay,
            DaysToPascha, ToneOfWeek, context.Run.Style);
        BaseTexts.Clear();
        BaseTexts.AddRange(DayTexts);
        RefreshList();
        if (Reader.Pages.Count > 0)
            Reader.TurnPage(0);
        if (context.Handoff.TakeScripturesRequest())
            GoToScriptures();
    }

    /// <summary>Rebuilds the list panel and opens <paramref name="openThis"/>, or the first entry.</summary>
    public void RefreshList(Book? openThis = null)
    {
        RebuildItems();
        var open = openThis ?? DayTexts.FirstOrDefault();
        if (open is not null && DayTexts.Contains(open))
            Reader.ShowBook(open.FileName);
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

    /// <summary>Adds an item for <paramref name="book"/> at the end of the list panel, optionally opening it.</summary>
    public void AppendItem(Book book, bool openImmediately, bool addToDayTexts)
    {
        if (addToDayTexts)
        {
            if (!DayTexts.Contains(book))
                DayTexts.Add(book);
            if (!BaseTexts.Contains(book))
                BaseTexts.Add(book);
        }
        Items = [.. Items, ItemOf(book, context.Run.ColorTheme.Current(context.Preferences))];
        if (openImmediately)
            Reader.ShowBook(book.FileName);
        OnChanged();
    }

    /// <summary>A tap on an item of the list: the side menu closes and the text opens.</summary>
    public void ItemTapped(BookListItem item)
    {
        if (SideMenu.IsOut)
            SideMenu.Slide(false);
        Reader.ShowBook(item.Book.FileName);
        if (item.Book.FromSearch)
            Search.SearchOpenText();
    }

    /// <summary>The list panel again, stars updated, without opening a text.</summary>
    internal void RebuildItems()
    {
        var theme = context.Run.ColorTheme.Current(context.Preferences);
        Items = DayTexts.Select(b => ItemOf(b, theme)).ToList();
        OnChanged();
    }

    private BookListItem ItemOf(Book book, TextColorTheme theme) =>
        new(book, book.FromSearch ? SearchLabelPrefix + book.Title : book.Title,
            theme.Subheading.ToRgba(), !theme.IsDark, Favourites.Contains(book.FileName));

    /// <summary>The Katavasiae of the shown day, or the empty text.</summary>
    public string KatavasiaeOfTheDay() =>
        LiturgicalCycle.KatavasiaeTextId(ShownDay.Day, ShownDay.Month, ShownDay.Year, DaysToPascha, context.Run.Style);

    /// <summary>Opens the navigator at the two groups of the Scriptures.</summary>
    public void GoToScriptures()
    {
        Navigator.Open();
        Navigator.LoadLevel2BookList(BookCode.Scriptures);
    }

    /// <summary>The books screen for the next (+1) or previous (-1) day, or today (0), restarted without fade.</summary>
    public void RestartOnAnotherDay(int increment)
    {
        Reader.SaveReadingPosition();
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
        Reader.Leave();
        foreach (var key in StoredKeys.NavigatorPositions)
            context.Preferences.DeleteKey(key);
        context.Handoff.ReturnToShownDay();
        navigator?.SwitchTo(ScreenNames.Day);
    }

    /// <summary>The Menu key was released: the menu comes out unless it is out already.</summary>
    public void MenuKey()
    {
        if (!SideMenu.IsOut)
            SideMenu.Slide(true);
    }

    /// <summary>Once per frame: the first touch's movement since the last frame, or nulls with no finger down.</summary>
    public void TouchFrame(double? dx, double? dy) => OnSwipe(swipes.TouchFrame(dx, dy));

    public void MousePressed(double x, double y) => swipes.MousePressed(x, y);
    public void MouseReleased() => swipes.MouseReleased();
    public void MouseMoved(double x, double y) => OnSwipe(swipes.MouseMoved(x, y));

    // Only a swipe to the left does anything: it puts an open menu away.
    private void OnSwipe(SwipeDirection swipe)
    {
        if (swipe == SwipeDirection.Left && SideMenu.IsOut)
            SideMenu.Slide(false);
    }

    private void OnChanged() => Changed?.Invoke();
}
