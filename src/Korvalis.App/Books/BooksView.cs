/*
 * Builds one fixed-size page of controls in the constructor and then keeps it in step with a
 * BooksScreen, which holds the state. Taps and keys call methods of that model, and its events
 * come back to Redraw, PlaceMenu and SyncNavigator, which copy the state into the controls. Redraw
 * compares the model with the fields that record what was last shown, so the list, the page and
 * the find marks are redone only when they change. The scroll position lives in the model: the
 * reader reports scrolling to it, and it is applied again after a layout. The model's events are
 * followed only while the view is in the visual tree.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Path = Avalonia.Controls.Shapes.Path;
using Avalonia.Input;
using Avalonia.Input.TextInput;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Threading;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;
using Korvalis.Core.Books;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;

namespace Korvalis.App.Books;

/// <summary>
/// The books screen: the day's texts above the paged reader, its buttons, the side menu, and the panels
/// (navigator, favourites, search, help) laid over the screen. Draws <see cref="BooksScreen"/> and
/// forwards taps, keys, the wheel and swipes to it.
/// </summary>
public sealed class BooksView : UserControl
{
    public const string CopyCaption = "Ἀντιγραφή";
    public const string TodayCaption = "Σήμερα";
    public const string MenuHeading = "Λειτουργικά βιβλία";
    public const string NoTextsNote = "Δέν βρέθηκαν κείμενα γιά αὐτή τήν ἡμέρα.";

    /// <summary>The padding of the cards of this screen's own dialogs (the navigator, the search).</summary>
    public static readonly Thickness DialogPadding = new(50, 40);

    /// <summary>
    /// The rows stand at fixed positions on the canvas, so moving one means checking its
    /// neighbours: the list panel spans 295 to 635, the reader 650 to 1640, and the row of copy and
    /// day buttons starts at 1655.
    /// </summary>
    private const double Left = 50;
    private const double Right = MainWindow.LayoutWidth - 50;
    private const double ReaderTop = 650;
    private const double TitleSize = 42;
    private const double SmallestTitleSize = 26;
    private const double TitleRowHeight = 120;
    private const double ReaderHeight = 990;
    /// <summary>
    /// Lies inside the reader's span: 1520 plus the button's minimum height of 96 gives 1616, above
    /// the reader's foot at 1640. Redraw also works out the shortened reader from it.
    /// </summary>
    private const double NextFoundTop = 1520;

    private readonly KorvalisContext context;
    private readonly Canvas page;
    private readonly StackPanel listItems = new();
    private readonly ScrollViewer listScroll;
    private readonly TextBlock title;
    private readonly Path titleStar;
    private readonly TextBlock pageLabel;
    private readonly TextBlock favouriteCaption;
    private readonly Path favouriteStar;
    private readonly TextBlock nextFoundCaption;
    private readonly Canvas menuLayer;
    /// <summary>
    /// Not taken from the day's list. RunMenu wraps it in a BookListItem and sends it through
    /// ItemTapped, so it opens by the same path as a tapped entry.
    /// </summary>
    private readonly Book aboutBooks = new(BooksScreen.AboutBooksName, BooksScreen.AboutBooksTitle, BooksScreen.AboutBooksName, "");

    /// <summary>
    /// Kept after construction because its Host opens the panels and dialogs. While Host is null,
    /// Open returns null and ShowDialog does nothing.
    /// </summary>
    private readonly ScreenKeys keys;
    /// <summary>
    /// This and the shown fields below record what Redraw last put on the controls. Null and -1
    /// stand for nothing shown yet, so that the first Redraw finds a difference and draws.
    /// </summary>
    private IReadOnlyList<BookListItem>? shownItems;
    private Button? markedItem;
    private string? shownPage;
    private int shownTextSize = -1;
    private int shownScrollVersion = -1;
    /// <summary>
    /// Unlike the text size and the scroll version, this is not reset on attachment, so a find
    /// already marked does not pull the text back to itself when the view is shown again.
    /// </summary>
    private int shownFindVersion;
    private bool inputWasVisible;
    /// <summary>
    /// True from the key release that opens the menu until PlaceMenu has given the menu focus; it
    /// decides whether that focus counts as coming from the keyboard.
    /// </summary>
    private bool keyOpened;

    /// <summary>
    /// Only builds and wires the controls. Titles, captions, the list and the menu's place are
    /// filled in on attachment, so a view that was never attached shows none of them.
    /// </summary>
    public BooksView(BooksScreen books, KorvalisContext context)
    {
        Books = books;
        this.context = context;
        Look = PageLook.Start(context);
        Width = MainWindow.LayoutWidth;
        Height = MainWindow.LayoutHeight;
        FontFamily = UiFonts.Serif;
        Foreground = Look.Text;
        Background = Look.Paper;
        Focusable = true;

        page = new Canvas { Width = MainWindow.LayoutWidth, Height = MainWindow.LayoutHeight };
        // The frame goes in first because later children of a canvas are drawn over earlier ones.
        Place(Look.Frame(), 0, 0);

        // Top row: menu, help, page number, search, back.
        MenuButton = BookIcons.Button(Look, BookIcons.Picture(Look, BookIcons.Menu), "Μενού", ToggleMenu);
        HelpButton = BookIcons.Button(Look, Word("?", 58), "Βοήθεια", () => ShowHelp());
        pageLabel = new TextBlock { FontSize = 46, TextAlignment = TextAlignment.Center };
        PageButton = Look.Button("", books.Reader.ShowInputField, filled: false, width: 420);
        PageButton.Content = pageLabel;
        PageButton.Name = "Σελίδα";
        PageField = new TextBox
        {
            Width = 420,
            Height = 110,
            FontSize = 50,
            TextAlignment = TextAlignment.Center,
            VerticalContentAlignment = VerticalAlignment.Center,
            IsVisible = false,
            MaxLength = 5,
        };
        // A hint to on-screen keyboards only. Other characters can still be typed or pasted, so
        // the text handed to the reader need not be a number.
        TextInputOptions.SetContentType(PageField, TextInputContentType.Digits);
        PageField.KeyDown += OnPageFieldKey;
        SearchButton = BookIcons.Button(Look, BookIcons.Picture(Look, BookIcons.Search), "Ἀναζήτηση στό κείμενο", () => ShowSearch(true));
        BackButton = BookIcons.Button(Look, BookIcons.Picture(Look, BookIcons.Back), "Ἐπιστροφή", books.GoBack);
        Place(MenuButton, Left, 40);
        Place(HelpButton, 175, 40);
        Place(PageButton, 330, 40);
        // Shares the place and width of PageButton. Redraw shows one of the two at a time,
        // according to InputFieldVisible.
        Place(PageField, 330, 40);
        Place(SearchButton, 795, 40);
        Place(BackButton, Right - 110, 40);

        // Second row: the page buttons either side of the title.
        PreviousPageButton = BookIcons.Button(Look, BookIcons.Picture(Look, BookIcons.PreviousPage), "Προηγούμενη σελίδα", () => books.Reader.TurnPage(-1), 120);
        NextPageButton = BookIcons.Button(Look, BookIcons.Picture(Look, BookIcons.NextPage), "Ἑπόμενη σελίδα", () => books.Reader.TurnPage(1), 120);
        title = new TextBlock
        {
            FontSize = TitleSize,
            FontWeight = FontWeight.SemiBold,
            Foreground = Look.HeadingBrush,
            TextAlignment = TextAlignment.Center,
            TextWrapping = TextWrapping.Wrap,
            VerticalAlignment = VerticalAlignment.Center,
        };
        titleStar = BookIcons.Picture(Look, BookIcons.Star, 44, filled: true);
        titleStar.Fill = new SolidColorBrush(ReaderText.Marker(Look));
        titleStar.Margin = new Thickness(0, 0, 14, 0);
        // The star stands just before the title, the two centred between the page buttons.
        title.MaxWidth = 640;
        var titleRow = new StackPanel
        {
            Orientation = Orientation.Horizontal,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Children = { titleStar, title },
        };
        // The 700 units hold the star (44), its margin (14) and the widest title (640), 698 in
        // all. Widening one of them means taking room from another, or the title runs out of its
        // cell.
        var titleCell = new Border { Width = 700, Height = TitleRowHeight, Child = titleRow };
        Place(PreviousPageButton, Left, 160);
        Place(titleCell, 190, 160);
        Place(NextPageButton, Right - 120, 160);

        // The day's texts, or a word that there are none rather than an empty box.
        EmptyNote = new TextBlock
        {
            Text = NoTextsNote,
            FontSize = 42,
            FontStyle = FontStyle.Italic,
            Foreground = Look.Muted,
            TextAlignment = TextAlignment.Center,
            TextWrapping = TextWrapping.Wrap,
            VerticalAlignment = VerticalAlignment.Center,
            Margin = new Thickness(40, 0),
            IsVisible = false,
        };
        listScroll = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            Content = listItems,
        };
        WheelScrolling.Attach(listScroll);
        ListPanel = new Border
        {
            Width = Right - Left,
            Height = 340,
            CornerRadius = new CornerRadius(24),
            BorderBrush = new SolidColorBrush(Look.ChromeColor, 0.6),
            BorderThickness = new Thickness(2),
            Background = new SolidColorBrush(Look.IsDark ? Colors.White : PagePalette.Light.PaperEdge, Look.IsDark ? 0.05 : 0.35),
            Padding = new Thickness(10, 8),
            ClipToBounds = true,
            Child = new Grid { Children = { listScroll, EmptyNote } },
        };
        Place(ListPanel, Left, 295);

        // The reader.
        Reader = new ReaderText(Look) { Width = Right - Left + 20, Height = ReaderHeight };
        // The model must learn of the reader's own scrolling, because Redraw, MarkFind and
        // CopyVisibleText all work from its ScrollPosition. Without this the next layout would
        // throw the text back to an older place.
        Reader.UserScrolled += position => Books.Reader.ScrollPosition = position;
        Place(Reader, Left - 10, ReaderTop);

        // Third row: copy, type size, days.
        CopyButton = Look.Button("", CopyVisibleText, filled: false, width: 280, fontSize: 36);
        CopyButton.Content = Labelled(BookIcons.Picture(Look, BookIcons.Copy, 38), new TextBlock { Text = CopyCaption, FontSize = 36 });
        CopyButton.Name = CopyCaption;
        CopyButton.Padding = new Thickness(12, 8);
        SmallerButton = BookIcons.Button(Look, Word("A−", 40), "Μικρότερα γράμματα", books.Reader.DecreaseTextSize);
        LargerButton = BookIcons.Button(Look, Word("A+", 50), "Μεγαλύτερα γράμματα", books.Reader.IncreaseTextSize);
        TextSizeButtons = new StackPanel { Orientation = Orientation.Horizontal, Spacing = 10, Children = { SmallerButton, LargerButton } };
        PreviousDayButton = BookIcons.Button(Look, BookIcons.Picture(Look, BookIcons.PreviousDay, 50), "Προηγούμενη ἡμέρα", () => books.RestartOnAnotherDay(-1), 100);
        TodayButton = Look.Button(TodayCaption, () => books.RestartOnAnotherDay(0), filled: false, width: 200, fontSize: 38);
        TodayButton.Padding = new Thickness(12, 8);
        NextDayButton = BookIcons.Button(Look, BookIcons.Picture(Look, BookIcons.NextDay, 50), "Ἑπόμενη ἡμέρα", () => books.RestartOnAnotherDay(1), 100);
        Place(CopyButton, Left, 1655);
        Place(TextSizeButtons, 350, 1655);
        Place(PreviousDayButton, 615, 1660);
        Place(TodayButton, 725, 1655);
        Place(NextDayButton, Right - 100, 1660);

        // Last row: the favourites button; the next find waits over the text's lower corner.
        favouriteStar = BookIcons.Picture(Look, BookIcons.Star, 42, filled: true);
        favouriteCaption = new TextBlock { FontSize = 38, VerticalAlignment = VerticalAlignment.Center };
        FavouriteButton = Look.Button("", books.Favourites.Toggle, filled: false, width: 720, fontSize: 38);
        FavouriteButton.Content = Labelled(favouriteStar, favouriteCaption);
        FavouriteButton.MinHeight = 96;
        FavouriteButton.Padding = new Thickness(16, 8);
        nextFoundCaption = new TextBlock { FontSize = 36, TextAlignment = TextAlignment.Center };
        NextFoundButton = Look.Button("", books.Search.GoToNextFind, filled: true, width: 480, fontSize: 36);
        NextFoundButton.Content = nextFoundCaption;
        NextFoundButton.MinHeight = 96;
        NextFoundButton.Padding = new Thickness(16, 8);
        Place(FavouriteButton, (MainWindow.LayoutWidth - 720) / 2, 1772);
        Place(NextFoundButton, Right - 480 - 30, NextFoundTop);

        // The side menu, over everything of the screen, and the cover beside it.
        MenuCover = new Border { Background = Look.Veil, IsVisible = false };
        MenuCover.PointerPressed += (_, e) =>
        {
            Books.SideMenu.Slide(false);
            e.Handled = true;
        };
        SideMenuPanel = BuildSideMenu();
        menuLayer = new Canvas { Width = MainWindow.LayoutWidth, Height = MainWindow.LayoutHeight, Children = { SideMenuPanel } };

        // Grid children in the same cell are stacked in this order: page, cover, menu. The menu's
        // canvas has no background, so presses beside the panel pass through it to the cover.
        Content = new Grid { Children = { page, MenuCover, menuLayer } };

        _ = new SwipeInput(this, context.Scheduler, books.MousePressed, books.MouseMoved, books.MouseReleased, books.TouchFrame);
        keys = new ScreenKeys(this, KeyPressed, KeyLifted);
    }

    public BooksScreen Books { get; }
    public PageLook Look { get; }
    public ReaderText Reader { get; }
    public Border ListPanel { get; }

    /// <summary>The note shown in the list panel when the day has no texts.</summary>
    public TextBlock EmptyNote { get; }
    public Button MenuButton { get; }
    public Button HelpButton { get; }
    public Button PageButton { get; }
    public TextBox PageField { get; }
    public Button SearchButton { get; }
    public Button BackButton { get; }
    public Button PreviousPageButton { get; }
    public Button NextPageButton { get; }
    public Button CopyButton { get; }
    public Button SmallerButton { get; }
    public Button LargerButton { get; }
    public StackPanel TextSizeButtons { get; }
    public Button PreviousDayButton { get; }
    public Button TodayButton { get; }
    public Button NextDayButton { get; }
    public Button FavouriteButton { get; }
    public Button NextFoundButton { get; }
    public Border SideMenuPanel { get; }
    public Border MenuCover { get; }

    /// <summary>The items of the list panel, in order.</summary>
    public IReadOnlyList<Button> ListButtons => listItems.Children.OfType<Button>().ToList();

    /// <summary>The buttons of the side menu, in order.</summary>
    public IReadOnlyList<Button> MenuButtons { get; private set; } = [];

    public TextBlock TitleBlock => title;
    public string ShownTitle => title.Text ?? "";
    public string ShownPageLabel => pageLabel.Text ?? "";
    public string ShownFavouriteCaption => favouriteCaption.Text ?? "";
    public bool ShownTitleStar => titleStar.IsVisible;
    public string ShownNextFoundCaption => nextFoundCaption.Text ?? "";

    /// <summary>
    /// Subscribes first and then draws once by hand, since changes made while the view was detached
    /// raised no call here.
    /// </summary>
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Books.Changed += Redraw;
        Books.Reader.FoundIndicatorsRemoved += Reader.ClearMarkers;
        Books.Favourites.DialogRequested += ShowDialog;
        Books.Navigator.Changed += SyncNavigator;
        Books.SideMenu.Changed += PlaceMenu;
        // What was drawn before the view was shown is applied again once it is laid out.
        shownScrollVersion = -1;
        // No text size or scroll version of zero or more equals -1, so the Redraw below lays the
        // page out and applies the held position even when the model has not changed.
        shownTextSize = -1;
        Redraw();
        PlaceMenu();
        SyncNavigator();
    }

    /// <summary>
    /// Undoes each subscription made on attachment. If one were left, the model would go on calling
    /// a detached view, and attaching it again would run that handler twice for each change.
    /// </summary>
    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        Books.Changed -= Redraw;
        Books.Reader.FoundIndicatorsRemoved -= Reader.ClearMarkers;
        Books.Favourites.DialogRequested -= ShowDialog;
        Books.Navigator.Changed -= SyncNavigator;
        Books.SideMenu.Changed -= PlaceMenu;
        base.OnDetachedFromVisualTree(e);
    }

    /// <summary>
    /// Copies the model's state into the controls and can be called at any time. Items and PageText
    /// are compared by reference, so the model has to supply a new list or page object for a change
    /// to be seen; editing the same list in place goes unnoticed. The order matters: the list is
    /// rebuilt before its open entry is marked, and the page is laid out before a find is marked on
    /// it.
    /// </summary>
    private void Redraw()
    {
        if (!ReferenceEquals(shownItems, Books.Items))
            RebuildList();
        MarkOpenItem();
        var reading = Books.Reader;
        var search = Books.Search;
        var favourites = Books.Favourites;

        // Fitting measures the title up to nine times, so it is done only when the text differs.
        if (title.Text != reading.BookTitle)
        {
            title.Text = reading.BookTitle;
            FitTitle();
        }
        pageLabel.Text = reading.PageLabel;
        PreviousPageButton.IsVisible = reading.PreviousPageVisible;
        NextPageButton.IsVisible = reading.NextPageVisible;
        favouriteStar.Opacity = favourites.StarVisible ? 1 : 0.25;
        titleStar.IsVisible = favourites.StarVisible;
        favouriteCaption.Text = favourites.ButtonText;
        // While the button shows, the reader is 1520 - 12 - 650 = 858 high instead of 990. This is
        // set ahead of the layout steps below so that they work with the new height.
        NextFoundButton.IsVisible = search.NextFoundVisible;
        // The text ends above the next-find button while it is shown, so that the button hides none of it.
        Reader.Height = search.NextFoundVisible ? NextFoundTop - 12 - ReaderTop : ReaderHeight;
        nextFoundCaption.Text = search.NextFindButtonText.Length > 0
            ? search.NextFindButtonText
            : "Ἑπόμενη εὕρεση";

        PageButton.IsVisible = !reading.InputFieldVisible;
        PageField.IsVisible = reading.InputFieldVisible;
        // Fills and focuses the field only on the step from hidden to visible. Doing it on each
        // redraw would overwrite what is being typed and select it again.
        if (reading.InputFieldVisible && !inputWasVisible)
        {
            PageField.Text = reading.InputFieldText;
            PageField.Focus();
            PageField.SelectAll();
        }
        inputWasVisible = reading.InputFieldVisible;

        bool layoutNeeded = false;
        if (!ReferenceEquals(shownPage, reading.PageText))
        {
            shownPage = reading.PageText;
            Reader.ShowPage(reading.PageText);
            layoutNeeded = true;
        }
        if (shownTextSize != reading.TextSize)
        {
            shownTextSize = reading.TextSize;
            Reader.TextSize = reading.TextSize;
            layoutNeeded = true;
        }
        // A new version asks for ScrollPosition to be applied again even though page and size are
        // unchanged.
        if (shownScrollVersion != reading.ScrollVersion)
        {
            shownScrollVersion = reading.ScrollVersion;
            layoutNeeded = true;
        }
        // With no visual root the layout is skipped although the new values are already recorded,
        // and it is the reset on attachment that makes up for it.
        if (layoutNeeded && VisualRoot is not null)
        {
            // The page is laid out now, then put at the position the screen holds (kept across a size change).
            double keep = reading.ScrollPosition;
            // The position was read before this call, so whatever the layout may write to
            // ScrollPosition through UserScrolled does not alter what is restored.
            Reader.LayOut();
            Reader.ApplyPosition(keep);
        }
        // Comes after the page text and layout, because a find's index counts characters of the
        // page now in the reader.
        if (shownFindVersion != search.ShownFindVersion && VisualRoot is not null)
        {
            // Recorded even when the find is on another page or there is none, so the same version
            // is looked at once and not again on later redraws.
            shownFindVersion = search.ShownFindVersion;
            if (search.ShownFind is { } find && find.Page == reading.CurrentPage)
                MarkFind(find.Index, find.Length);
        }
    }

    /// <summary>
    /// Marks the found characters and scrolls to them. The layout comes first because the markers
    /// and the character's box are taken from laid-out text, and the text may have just changed
    /// page, size or height.
    /// </summary>
    private void MarkFind(int index, int length)
    {
        Reader.LayOut();
        Reader.DrawMarkers(index, length);
        // CharBox is measured from the top of the text, so TextTop is added to get a height within
        // the whole scrolled content, which is what ContentHeight covers.
        double y = Reader.TextTop + Reader.CharBox(index).Top;
        double position = BookSearch.ScrollToFoundText(y, Reader.ContentHeight, Reader.ViewportHeight, Books.Reader.ScrollPosition);
        // The model is given the position before the reader, so that a later Redraw restores the
        // find's place and not the one before it.
        Books.Reader.ScrollPosition = position;
        Reader.ApplyPosition(position);
    }

    /// <summary>The entry of the open text, marked and scrolled into view; null when no entry is open.</summary>
    public Button? MarkedEntry => markedItem;

    // The open text's entry is tinted and set in bold; a newly opened one (a text just added at the foot) comes into view.
    private void MarkOpenItem()
    {
        // The index counts entries, not children of the panel. A negative index, or one past the
        // end, gives no entry, and then the old mark is only removed.
        int open = Books.OpenItemIndex;
        var entry = open >= 0 ? ListButtons.ElementAtOrDefault(open) : null;
        // Stops here when the same button is still open, so ordinary redraws do not scroll the
        // list back while the user is looking elsewhere in it.
        if (ReferenceEquals(entry, markedItem))
            return;
        if (markedItem is not null)
        {
            markedItem.Background = Brushes.Transparent;
            // Relies on the row built in RebuildList having exactly two children, the star and
            // then the label. With another order or number the pattern fails quietly and the
            // weight stays as it was.
            if (markedItem.Content is DockPanel { Children: [_, TextBlock oldLabel] })
                oldLabel.FontWeight = FontWeight.Normal;
        }
        markedItem = entry;
        if (entry is null)
            return;
        entry.Background = new SolidColorBrush(Look.ChromeColor, Look.IsDark ? 0.2 : 0.14);
        if (entry.Content is DockPanel { Children: [_, TextBlock label] })
            label.FontWeight = FontWeight.SemiBold;
        // Posted, not called directly, because a button just added by RebuildList has no place
        // until the list has been laid out, and scrolling to it would have nothing to go by.
        Dispatcher.UIThread.Post(() => entry.BringIntoView(), DispatcherPriority.Loaded);
    }

    /// <summary>
    /// The whole title between the page buttons: the largest type from the usual size down to a floor at which it
    /// fits the row, on as many lines as it needs.
    /// </summary>
    private void FitTitle()
    {
        // Tries 42, 40, 38 and so on down to 26. The loop always ends, since 26 is accepted even
        // if the title is still taller than the 120 units of the row.
        for (double size = TitleSize; ; size -= 2)
        {
            title.FontSize = size;
            title.InvalidateMeasure();
            // Measured at the title's full width with unlimited height, so DesiredSize reports the
            // height the wrapped lines really need instead of one cut to the row.
            title.Measure(new Size(title.MaxWidth, double.PositiveInfinity));
            if (size <= SmallestTitleSize || title.DesiredSize.Height <= TitleRowHeight)
                return;
        }
    }

    private void RebuildList()
    {
        shownItems = Books.Items;
        // The old buttons are about to be dropped. Forgetting the marked one makes MarkOpenItem,
        // which Redraw calls next, tint the new button of the open text and bring it into view.
        markedItem = null;
        listItems.Children.Clear();
        EmptyNote.IsVisible = Books.Items.Count == 0;
        foreach (var item in Books.Items)
        {
            var label = new TextBlock
            {
                Text = item.Label,
                FontSize = 42,
                TextWrapping = TextWrapping.Wrap,
                Foreground = new SolidColorBrush(RichTextInlines.FromRgba(item.Color)),
                VerticalAlignment = VerticalAlignment.Center,
            };
            if (item.Shadow)
                label.Effect = new DropShadowEffect { OffsetX = 2, OffsetY = 2, BlurRadius = 2, Color = Look.ShadowColor, Opacity = 0.9 };
            var star = BookIcons.Picture(Look, BookIcons.Star, 40, filled: true);
            star.Fill = new SolidColorBrush(ReaderText.Marker(Look));
            star.Margin = new Thickness(0, 0, 16, 0);
            star.IsVisible = item.Star;
            var row = new DockPanel { Children = { star, label } };
            DockPanel.SetDock(star, Dock.Left);
            var button = new Button
            {
                Content = row,
                Background = Brushes.Transparent,
                BorderThickness = new Thickness(0),
                HorizontalAlignment = HorizontalAlignment.Stretch,
                HorizontalContentAlignment = HorizontalAlignment.Left,
                Padding = new Thickness(20, 12),
                Tag = item,
            };
            // Values set on the button itself are found before the theme's own under the same
            // keys, so these tints show under the pointer in place of the theme's colours.
            button.Resources["ButtonBackgroundPointerOver"] = new SolidColorBrush(Look.ChromeColor, 0.12);
            button.Resources["ButtonBackgroundPressed"] = new SolidColorBrush(Look.ChromeColor, 0.25);
            var tapped = item;
            button.Click += (_, _) => Books.ItemTapped(tapped);
            // Each text adds two children, its button and the thin rule below it: with three texts
            // the panel has six, and text 2 is child 4. ListButtons picks out the buttons alone,
            // which keeps its indexes equal to those of Books.Items.
            listItems.Children.Add(button);
            listItems.Children.Add(new Border { Height = 2, Margin = new Thickness(20, 0), Background = new SolidColorBrush(Look.ChromeColor, 0.3) });
        }
    }

    /// <summary>
    /// Builds the panel hidden and fills MenuButtons in the order of BooksSideMenuEntries.All.
    /// PlaceMenu later moves, shows and focuses it, so nothing here depends on the menu's state.
    /// </summary>
    private Border BuildSideMenu()
    {
        var entries = new StackPanel { Spacing = 24, Margin = new Thickness(0, 40, 0, 0) };
        var buttons = new List<Button>();
        foreach (var entry in BooksSideMenuEntries.All)
        {
            var command = entry.Command;
            // Entries that leave the screen are outlined, the others filled.
            var button = Look.Button(entry.Caption, () => RunMenu(command), filled: !BooksSideMenuEntries.LeavesScreen(command), width: 640, fontSize: 44);
            button.IsEnabled = entry.Enabled;
            buttons.Add(button);
            entries.Children.Add(button);
        }
        MenuButtons = buttons;
        var heading = Look.Heading(MenuHeading, 64);
        var panel = new Border
        {
            Width = Korvalis.Core.Shell.SideMenu.LayoutWidth,
            Height = MainWindow.LayoutHeight,
            Background = Look.Paper,
            BorderBrush = Look.Chrome,
            BorderThickness = new Thickness(0, 0, 4, 0),
            BoxShadow = PageLook.MenuShadow,
            Padding = new Thickness(60, 140, 60, 60),
            IsVisible = false,
            Child = new StackPanel { Children = { heading, Look.Rule(600), entries } },
        };
        // Taps inside the menu do not reach the cover or the screen.
        panel.PointerPressed += (_, e) => e.Handled = true;
        // Tab goes from the last entry back to the first, so the keyboard does not wander to the
        // page covered by the menu.
        KeyboardNavigation.SetTabNavigation(panel, KeyboardNavigationMode.Cycle);
        return panel;
    }

    /// <summary>
    /// Commands that lay a panel over the screen go through FromMenu; the other three act on the
    /// model or the platform directly.
    /// </summary>
    private void RunMenu(BooksMenuCommand command)
    {
        switch (command)
        {
            case BooksMenuCommand.AllBooks: FromMenu(Books.Navigator.Open); break;
            case BooksMenuCommand.Favourites: FromMenu(Books.Favourites.Show); break;
            case BooksMenuCommand.Search: FromMenu(() => Open<SearchDialogView>(Books.Search.ShowAcrossAllTexts())); break;
            case BooksMenuCommand.AboutBooks: Books.ItemTapped(new BookListItem(aboutBooks, aboutBooks.Title, 0, false, false)); break;
            case BooksMenuCommand.Back: Books.GoBack(); break;
            case BooksMenuCommand.Quit: context.Platform.Quit(); break;
        }
    }

    // A menu entry that opens something over the screen puts the menu away first.
    private void FromMenu(Action open)
    {
        // IsVisible is asked as well as IsOut so that a menu still partly in view, though not out,
        // is sent away too.
        if (Books.SideMenu.IsOut || Books.SideMenu.IsVisible)
            Books.SideMenu.Slide(false);
        open();
    }

    /// <summary>
    /// Follows each change of the side menu's model, including its position as it slides. Focus
    /// moves only on the change from hidden to shown or back, so the steps in between leave it
    /// alone.
    /// </summary>
    private void PlaceMenu()
    {
        var menu = Books.SideMenu;
        // This and the focus test below must be read before IsVisible is set: afterwards the panel
        // would already match the model, and hiding it can take the focus from its buttons.
        bool opening = menu.IsVisible && !SideMenuPanel.IsVisible;
        bool focusInMenu = MenuButtons.Any(b => b.IsFocused);
        Canvas.SetLeft(SideMenuPanel, menu.Position);
        SideMenuPanel.IsVisible = menu.IsVisible;
        MenuCover.IsVisible = menu.CoverVisible;
        // The keyboard goes with the menu and comes back to its button.
        if (opening)
        {
            // Focus given with the Tab method shows the focus ring, so the ring appears when a key
            // opened the menu and not after a tap. A menu without entries leaves the focus where
            // it was.
            if (!focusInMenu)
                (MenuButtons.Count > 0 ? MenuButtons[0] : null)?.Focus(keyOpened ? NavigationMethod.Tab : NavigationMethod.Unspecified);
            keyOpened = false;
        }
        else if (!menu.IsVisible && focusInMenu)
        {
            // Only when the focus was inside the menu, so that closing it does not take the
            // keyboard from a control focused elsewhere, such as a panel just opened.
            MenuButton.Focus(NavigationMethod.Tab);
        }
    }

    private void ToggleMenu()
    {
        if (Books.SideMenu.IsOut)
            Books.SideMenu.Slide(false);
        else
            Books.MenuKey();
    }

    /// <summary>
    /// Lays out first so that the characters' positions match the present size and height, then
    /// lets GetShownText choose those in view: a viewport's height of the content, starting from
    /// the model's scroll position.
    /// </summary>
    private void CopyVisibleText()
    {
        Reader.LayOut();
        var shown = BookReader.GetShownText(Reader.LaidOutChars(), Reader.ContentHeight, Reader.ViewportHeight, Books.Reader.ScrollPosition);
        Books.Reader.CopyTextToClipboard(shown);
    }

    private void OnPageFieldKey(object? sender, KeyEventArgs e)
    {
        if (e.Key is not (Key.Enter or Key.Return))
            return;
        e.Handled = true;
        // The text must reach the model before the field is hidden: HideInputField takes no
        // argument, so any use it makes of the typed page has to come from InputFieldText.
        Books.Reader.InputFieldText = PageField.Text ?? "";
        Books.Reader.HideInputField();
        Focus();
    }

    /// <summary>Shows a panel over the screen, in this screen's look; Escape reaches it before the screen.</summary>
    private TView? Open<TView>(IPanel panel) where TView : Control =>
        keys.Host?.Open(panel, new PanelScene(Look.Paint, this)) as TView;

    // The screen's questions take the host's look, as every dialog does.
    private void ShowDialog(YesNoDialog dialog) => keys.Host?.Open(dialog);

    // The navigator outlives its panel: each time it opens, it is shown again.
    private void SyncNavigator()
    {
        // Changed can come many times while the navigator is open, so a host that already shows it
        // is left alone. Attachment calls this as well, which brings back a navigator that is
        // still open in the model.
        if (Books.Navigator.IsOpen && keys.Host is { } shown && !shown.Shows(Books.Navigator) && VisualRoot is not null)
            Open<NavigatorPanelView>(Books.Navigator);
    }

    /// <summary>Opens the search dialog: in the open text, or across the texts of the present scope.</summary>
    public SearchDialogView? ShowSearch(bool inOpenBook) => Open<SearchDialogView>(Books.Search.ShowDialog(inOpenBook));

    /// <summary>Opens the help bubbles of the reader at their first entry.</summary>
    public HelpBubbleView? ShowHelp()
    {
        var help = Books.CreateHelpShow();
        help.Start();
        return Open<HelpBubbleView>(help);
    }

    /// <summary>The control a help entry describes.</summary>
    public Control? HelpTarget(int entry) => BubbleHelp.ReaderControlOf(entry) switch
    {
        ReaderControl.PageNumber => PageButton,
        ReaderControl.PreviousPage => PreviousPageButton,
        ReaderControl.NextPage => NextPageButton,
        ReaderControl.TextSize => TextSizeButtons,
        ReaderControl.Menu => MenuButton,
        _ => null,
    };

    /// <summary>Where the control of a help entry sits on the page, also while it is hidden.</summary>
    public Rect? HelpTargetBox(int entry)
    {
        // Entries that describe no control give null, so callers must be ready to place their help
        // without a target.
        if (HelpTarget(entry) is not { } control)
            return null;
        // A control that was never laid out has empty bounds, and its set width is used instead.
        double width = control.Bounds.Width > 0 ? control.Bounds.Width : control.Width;
        double height = control.Bounds.Height > 0 ? control.Bounds.Height : control.Height;
        // Left and Top are those given by Place, so this holds only for direct children of the
        // page, as all the controls of HelpTarget are. TextSizeButtons has no set size: before its
        // first layout its box is 350, 1655 with width and height 0, as NaN becomes 0.
        return new Rect(Canvas.GetLeft(control), Canvas.GetTop(control), double.IsNaN(width) ? 0 : width, double.IsNaN(height) ? 0 : height);
    }

    private bool Typing => TopLevel.GetTopLevel(this)?.FocusManager?.GetFocusedElement() is TextBox;

    /// <summary>
    /// Returns true for a key this screen takes and false for one left to others.
    /// </summary>
    private bool KeyPressed(KeyEventArgs e)
    {
        bool control = e.KeyModifiers.HasFlag(KeyModifiers.Control);
        // Tested before Typing, so the search opens even from the page field.
        if (control && e.Key == Key.F)
        {
            ShowSearch(true);
            return true;
        }
        // While a text box has the focus, the arrows and Ctrl+C belong to it; otherwise moving the
        // caret would turn the page.
        if (Typing)
            return false;
        switch (e.Key)
        {
            // The guard covers both keys of the pattern, so Ctrl+Left and Ctrl+PageUp fall to the
            // default and are not taken.
            case Key.Left or Key.PageUp when !control: Books.Reader.TurnPage(-1); return true;
            case Key.Right or Key.PageDown when !control: Books.Reader.TurnPage(1); return true;
            case Key.C when control: CopyVisibleText(); return true;
            case Key.OemPlus or Key.Add when control: Books.Reader.IncreaseTextSize(); return true;
            case Key.OemMinus or Key.Subtract when control: Books.Reader.DecreaseTextSize(); return true;
            // Taken on release, like the Back key.
            case Key.F10 or Key.Apps: return true;
            default: return false;
        }
    }

    private bool KeyLifted(KeyEventArgs e)
    {
        if (e.Key is not (Key.F10 or Key.Apps))
            return false;
        // Set before MenuKey, which may bring PlaceMenu in at once to read it. It is true only if
        // the menu is not out, that is, when this key is about to open it.
        keyOpened = !Books.SideMenu.IsOut;
        Books.MenuKey();
        return true;
    }

    // A short word in place of a button's picture.
    private TextBlock Word(string text, double size) => new()
    {
        Text = text,
        FontSize = size,
        FontWeight = FontWeight.SemiBold,
        Foreground = new SolidColorBrush(Look.ChromeColor),
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
    };

    private static StackPanel Labelled(Control picture, TextBlock caption)
    {
        picture.Margin = new Thickness(0, 0, 14, 0);
        caption.VerticalAlignment = VerticalAlignment.Center;
        return new StackPanel
        {
            Orientation = Orientation.Horizontal,
            HorizontalAlignment = HorizontalAlignment.Center,
            Children = { picture, caption },
        };
    }

    /// <summary>
    /// Adds the control to the page as well as positioning it, so it is called once for each
    /// control; a control cannot be added to a parent twice. The order of calls is the drawing
    /// order, which is why the next-find button, placed after the reader, lies over the text.
    /// </summary>
    private void Place(Control control, double left, double top)
    {
        Canvas.SetLeft(control, left);
        Canvas.SetTop(control, top);
        page.Children.Add(control);
    }
}
