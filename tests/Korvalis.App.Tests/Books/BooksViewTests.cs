/*
 * Drives the books screen as a reader would, with buttons, keys, drags and the wheel in a headless
 * window, and compares what is shown with what the models behind it hold. Each test makes its own
 * shell, opens the screen with OpenBooks and closes the window at the end. Time moves by the
 * test's own calls: Frame carries searches and slides forward, and Layout brings bounds and
 * offsets up to date, so positions are read after a layout. Open panels are found on the window's
 * host, whose list runs from the lowest to the topmost.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Korvalis.App.Appearance;
using Korvalis.App.Books;
using Korvalis.App.Day;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;
using Korvalis.Core.Books;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Text;

namespace Korvalis.App.Tests.Books;

public class BooksViewTests
{
    /// <summary>
    /// The markup is stripped because the text compared with it comes from the screen, where tags
    /// are not shown.
    /// </summary>
    private static string FirstLine(int page) => RichText.Plain(BooksWorld.Line(page, 0));

    private static string ShownText(BooksView view) => ReaderText.PlainOf(view.Reader.Text);

    [AvaloniaFact]
    public void ASundayListsItsTextsInOrderAndTheReaderKeepsItsPlaceAcrossAReturnToTheDay()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();

        Assert.Equal(BooksWorld.DayTexts.Select(t => t.Title), view.ListButtons.Select(LabelOf));
        Assert.Equal(("Κυριακή τῆς Σαμαρείτιδος", "Σελίδα 1/3"), (view.ShownTitle, view.ShownPageLabel));
        Assert.StartsWith(FirstLine(0), ShownText(view));
        Assert.False(view.PreviousPageButton.IsVisible);

        view.NextPageButton.Press();
        Assert.Equal("Σελίδα 2/3", view.ShownPageLabel);
        Assert.StartsWith(FirstLine(1), ShownText(view));
        Assert.True(view.PreviousPageButton.IsVisible && view.NextPageButton.IsVisible);
        view.LargerButton.Press();
        view.LargerButton.Press();
        // Two presses of 2 units each take the type from 50 to 54, in the model and in the control
        // alike.
        Assert.Equal((54, 54.0), (view.Books.Reader.TextSize, view.Reader.Text.FontSize));
        shell.Layout();
        var reader = view.Reader;
        reader.Scroll.Offset = new Vector(0, reader.ScrollRange * 0.4);
        shell.Layout();
        // ScrollPosition counts from the end: 1 is the top of the page and 0 the bottom, so 0.4 of
        // the way down gives 1 - 0.4 = 0.6.
        Assert.Equal(0.6, view.Books.Reader.ScrollPosition, 2);
        double offset = reader.Scroll.Offset.Y;

        view.BackButton.Press();
        shell.Settle();
        Assert.IsType<DayScreenView>(shell.Screen);

        var again = shell.OpenBooks();
        // The second visit gets a new view, so the page, type size and scroll place must have been
        // kept somewhere other than in the controls.
        Assert.NotSame(view, again);
        Assert.Equal(("Κυριακή τῆς Σαμαρείτιδος", "Σελίδα 2/3"), (again.ShownTitle, again.ShownPageLabel));
        Assert.StartsWith(FirstLine(1), ShownText(again));
        Assert.Equal(54, again.Reader.Text.FontSize);
        // The scroll range depends on the measured text, so the restored offset can be compared
        // only after a layout; it is then matched to the nearest whole unit.
        shell.Layout();
        Assert.Equal(offset, again.Reader.Scroll.Offset.Y, 0);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void ASearchInTheOpenTextMarksEachFindOverItsCharactersAndStepsRoundThem()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        var books = view.Books;

        shell.Window.KeyPress(Key.F, RawInputModifiers.Control, PhysicalKey.F, "f");
        var search = shell.Panel<SearchDialogView>();
        Assert.Equal(BookSearch.OpenBookSearchTitle, shell.Texts().First(t => t.StartsWith("Ἡ ἀναζήτηση", StringComparison.Ordinal)));
        shell.Layout();
        // The phrase is typed through the window and not set on the box, so it arrives only if the
        // dialog took the focus when it opened.
        Assert.True(search.Input.IsFocused);
        shell.Window.KeyTextInput("ἐλέησον");
        shell.Window.KeyPressQwerty(PhysicalKey.Enter, RawInputModifiers.None);
        for (int i = 0; i < 200 && books.Search.IsSearching; i++)
            shell.Frame();
        Assert.Equal("Βρέθηκε 4 φορές", search.ShownProgress);
        Assert.Contains("Αἰτεῖτε", search.ShownSecondTitle);
        // The finds are counted while the dialog is open, but markers are drawn in the text only
        // after it closes.
        Assert.Empty(view.Reader.Markers.Children);

        search.CloseButton.Press();
        Assert.Empty(shell.Window.Host.Panels);
        int finds = books.Search.FoundPositions.Count;
        Assert.Equal(4, finds);
        shell.Layout();
        // The next-find button hides no line of the text: the text ends above it.
        Assert.True(view.NextFoundButton.IsVisible);
        var buttonBox = view.NextFoundButton.Bounds;
        var readerBox = view.Reader.Bounds;
        Assert.True(readerBox.Bottom <= buttonBox.Top, $"reader {readerBox}, button {buttonBox}");
        var captions = new List<string>();
        // Runs one step more than there are finds. Step 0 is the find shown when the dialog
        // closes, without a press; with 4 finds, step 4 gives 4 % 4 = 0, which is the first find
        // again and the caption (1/4).
        for (int step = 0; step <= finds; step++)
        {
            if (step > 0)
                view.NextFoundButton.Press();
            shell.Layout();
            captions.Add(view.ShownNextFoundCaption);
            var (page, index) = books.Search.FoundPositions[step % finds];
            Assert.Equal(page, books.Reader.CurrentPage);
            AssertMarked(view, index, books.Search.Phrase.Length);
        }
        Assert.Equal(["(1/4)", "(2/4)", "(3/4)", "(4/4)", "(1/4)"], captions.Select(c => c[c.IndexOf('(')..]));
        Assert.All(captions, c => Assert.StartsWith("Ἑπόμενη εὕρεση", c));

        // A page turn takes the markers away.
        view.NextPageButton.Press();
        Assert.Empty(view.Reader.Markers.Children);
        shell.Window.Close();
    }

    // The markers cover exactly the find's characters, centred on their line, and the find stands mid-view.
    private static void AssertMarked(BooksView view, int index, int length)
    {
        var reader = view.Reader;
        var shown = ShownText(view);
        // Accents and case are folded before comparing, since a find may be spelt differently from
        // the typed phrase. This ties the helper to that one phrase.
        Assert.Equal("ΕΛΕΗΣΟΝ", GreekText.ToGreekCapitals(GreekText.FoldAccents(shown.Substring(index, length))));
        var markers = reader.MarkerBoxes;
        Assert.NotEmpty(markers);
        Assert.Equal(markers.Count, reader.Markers.Children.Count);
        for (int i = index; i < index + length; i++)
        {
            var box = reader.CharBox(i);
            // Each character must lie in exactly one marker, with half a unit allowed for
            // rounding. Several markers are accepted, so a find need not be covered by a single
            // box.
            var marker = Assert.Single(markers, m => m.Inflate(0.5).Contains(box));
            Assert.InRange(marker.Center.Y - box.Center.Y, -0.05 * box.Height, 0.05 * box.Height);
            // The marker is about 1.4 times as high as the character box, with 0.05 allowed either
            // way.
            Assert.InRange(marker.Height, 1.35 * box.Height, 1.45 * box.Height);
        }
        var first = reader.CharBox(index);
        var last = reader.CharBox(index + length - 1);
        // The markers may stand out a little at both ends, by up to a quarter of the character
        // height on the left and 0.4 of it on the right, but must not cut into the find.
        Assert.InRange(markers.Min(m => m.Left), first.Left - 0.25 * first.Height, first.Left);
        Assert.InRange(markers.Max(m => m.Right), last.Right, last.Right + 0.4 * last.Height);

        // Character boxes are measured from the top of the text. Adding TextTop and taking away
        // the scroll offset gives the distance from the top of the visible area.
        double top = reader.TextTop + first.Top - reader.Scroll.Offset.Y;
        // A find can stand in the middle only with half a viewport of content both above and below
        // it. In a viewport 800 high, a find 300 down cannot be centred because the scroll stops
        // at 0, so it then has to be merely in view.
        bool canCentre = reader.TextTop + first.Top >= reader.ViewportHeight / 2
            && reader.ContentHeight - (reader.TextTop + first.Top) >= reader.ViewportHeight / 2;
        if (canCentre)
            Assert.Equal(reader.ViewportHeight / 2, top, 1);
        else
            Assert.InRange(top, 0, reader.ViewportHeight);
    }

    [AvaloniaFact]
    public void KeysTurnPagesChangeTheTypeAndCopyWhatIsInViewAndTheWheelScrolls()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        var books = view.Books;
        // The rows build on one another: each expected page and size is the state left by all the
        // keys so far. The third row presses Right on the last page and stays on page index 2.
        var steps = new (Key Key, RawInputModifiers Modifiers, PhysicalKey Physical, int Page, int Size)[]
        {
            (Key.Right, RawInputModifiers.None, PhysicalKey.ArrowRight, 1, 50),
            (Key.PageDown, RawInputModifiers.None, PhysicalKey.PageDown, 2, 50),
            (Key.Right, RawInputModifiers.None, PhysicalKey.ArrowRight, 2, 50),
            (Key.Left, RawInputModifiers.None, PhysicalKey.ArrowLeft, 1, 50),
            (Key.PageUp, RawInputModifiers.None, PhysicalKey.PageUp, 0, 50),
            (Key.OemPlus, RawInputModifiers.Control, PhysicalKey.Equal, 0, 52),
            (Key.Add, RawInputModifiers.Control, PhysicalKey.NumPadAdd, 0, 54),
            (Key.OemMinus, RawInputModifiers.Control, PhysicalKey.Minus, 0, 52),
        };
        foreach (var (key, modifiers, physical, page, size) in steps)
        {
            shell.Window.KeyPress(key, modifiers, physical, null);
            shell.Window.KeyRelease(key, modifiers, physical, null);
            Assert.Equal((page, size), (books.Reader.CurrentPage, books.Reader.TextSize));
        }
        Assert.Equal(52, view.Reader.Text.FontSize);

        shell.Window.KeyPress(Key.C, RawInputModifiers.Control, PhysicalKey.C, "c");
        // Single also proves that one key press copies once.
        var atTop = Assert.Single(shell.World.Platform.Calls, c => c.StartsWith("clipboard ", StringComparison.Ordinal));
        Assert.StartsWith("clipboard " + FirstLine(0), atTop);
        Assert.DoesNotContain(".59.", atTop);
        Assert.Contains("toast " + BookReader.CopiedMessage, shell.World.Platform.Calls);

        shell.Layout();
        var reader = view.Reader;
        // The wheel event takes window coordinates, so the middle of the reader is translated from
        // its own.
        var centre = reader.TranslatePoint(new Point(reader.Bounds.Width / 2, reader.Bounds.Height / 2), shell.Window)!.Value;
        shell.Window.MouseWheel(centre, new Vector(0, -2));
        shell.Layout();
        // Two notches of three lines each, a line of 52-unit type being 62.4 units high.
        Assert.Equal(374.4, reader.Scroll.Offset.Y, 1);
        Assert.True(books.Reader.ScrollPosition < 1);
        // Three hundred notches go far past the end of the page, which shows that the position
        // stops at 0 and does not turn negative.
        for (int i = 0; i < 100; i++)
            shell.Window.MouseWheel(centre, new Vector(0, -3));
        shell.Layout();
        Assert.Equal(0, books.Reader.ScrollPosition, 3);

        view.CopyButton.Press();
        // The log still holds the copy made at the top, so the last clipboard entry is the one to
        // read. It must end with the page's last line and lack its first, because the copy follows
        // what is in view.
        var atEnd = shell.World.Platform.Calls.Last(c => c.StartsWith("clipboard ", StringComparison.Ordinal));
        Assert.EndsWith(RichText.Plain(BooksWorld.Line(0, BooksWorld.LinesPerPage - 1)), atEnd);
        Assert.DoesNotContain(FirstLine(0), atEnd);
        shell.Window.Close();
    }

    /// <summary>
    /// The field counts pages from 1 and the model from 0, so "3" gives index 2. Numbers out of
    /// range are brought to the nearest page: "0" to the first and "99" to the last of three.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("3", "Σελίδα 3/3", 2)]
    [InlineData("0", "Σελίδα 1/3", 0)]
    [InlineData("99", "Σελίδα 3/3", 2)]
    public void ThePageLabelOpensANumberFieldThatEnterApplies(string typed, string label, int page)
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        // Starting from the middle page makes every case a real move, including the one that ends
        // on page 1.
        view.NextPageButton.Press();

        view.PageButton.Press();
        shell.Layout();
        Assert.True(view.PageField.IsEffectivelyVisible);
        Assert.False(view.PageButton.IsVisible);
        Assert.Equal("2", view.PageField.Text);
        Assert.True(view.PageField.IsFocused);
        // The field opens holding the current number, so it is emptied first; otherwise the typed
        // digits would join the 2.
        view.PageField.Text = "";
        shell.Window.KeyTextInput(typed);
        // Typing a digit or an arrow in the field does not turn the page.
        shell.Window.KeyPressQwerty(PhysicalKey.ArrowLeft, RawInputModifiers.None);
        Assert.Equal(1, view.Books.Reader.CurrentPage);
        shell.Window.KeyPressQwerty(PhysicalKey.Enter, RawInputModifiers.None);

        Assert.False(view.PageField.IsVisible);
        Assert.Equal((label, page), (view.ShownPageLabel, view.Books.Reader.CurrentPage));
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void TheSideMenuSlidesOutOnF10GoesAwayOnALeftSwipeAndItsEntriesAct()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        var menu = view.Books.SideMenu;
        Assert.False(view.SideMenuPanel.IsVisible);

        shell.Window.KeyPressQwerty(PhysicalKey.F10, RawInputModifiers.None);
        shell.Window.KeyReleaseQwerty(PhysicalKey.F10, RawInputModifiers.None);
        var lefts = new List<double>();
        for (int i = 0; i < 6; i++)
        {
            shell.Frame();
            lefts.Add(Canvas.GetLeft(view.SideMenuPanel));
        }
        // The panel moves 200 units a frame: -557, -357, -157. The next step would reach 43, so it
        // is held at 0 and stays there.
        Assert.Equal([-557, -357, -157, 0, 0, 0], lefts.Select(l => Math.Round(l)));
        Assert.True(view.SideMenuPanel.IsVisible && view.MenuCover.IsVisible && menu.IsOut);
        Assert.Equal(["Ὅλα τά βιβλία", "Ἀγαπημένα", "Ἀναζήτηση", BooksScreen.AboutBooksTitle, "Ἐπιστροφή", "Ἔξοδος"],
            view.MenuButtons.Select(RunningShell.Caption));
        Assert.All(view.MenuButtons, button => Assert.True(button.IsEnabled));

        // A drag to the left of 100 pixels with 3 pixels of drift puts it away; one to the right would not.
        var start = new Point(300, 400);
        // The drag is sent to the window as press, move and release, and the frames after it let
        // the panel slide fully out of sight before visibility is checked.
        shell.Window.MouseDown(start, MouseButton.Left);
        shell.Window.MouseMove(start + new Vector(-100, 3));
        shell.Window.MouseUp(start + new Vector(-100, 3), MouseButton.Left);
        shell.Frames(6);
        Assert.False(menu.IsOut);
        Assert.False(view.SideMenuPanel.IsVisible || view.MenuCover.IsVisible);

        // The introduction opens like a text of the list and puts the menu away.
        view.MenuButton.Press();
        shell.Frames(6);
        view.MenuButtons[3].Press();
        Assert.Equal((BooksScreen.AboutBooksTitle, "Σελίδα 1/1"), (view.ShownTitle, view.ShownPageLabel));
        Assert.StartsWith("Τά Λειτουργικά βιβλία", ShownText(view));
        shell.Frames(6);
        Assert.False(menu.IsOut);

        // Entry 5 is the last caption of the list checked above; pressing it must ask the shell to
        // quit exactly once.
        view.MenuButtons[5].Press();
        Assert.Equal(1, shell.Quits);
        shell.Window.Close();
    }

    /// <summary>
    /// A size above 0 is the exact type size expected. 0 stands for a heading too long for that,
    /// whose size must fall between 26 and 40, below the 42 of the short one.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Ὄρθρος Κυριακῆς", 42)]
    [InlineData("Μηναῖον 25 Δεκεμβρίου: Ἡ κατὰ σάρκα Γέννησις τοῦ Κυρίου καὶ Θεοῦ καὶ Σωτῆρος ἡμῶν Ἰησοῦ Χριστοῦ", 0)]
    public void TheReadersTitleIsShownWholeShrinkingTheTypeIfItMust(string heading, double size)
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        // The text has to be among the resources before the book is appended, because
        // openImmediately shows it at once.
        shell.World.Resources.Add(Korvalis.Calendar.Books.BookCatalogue.TextsFolder + "long/title", "Εὐλογητός ὁ Θεός ἡμῶν.");
        var book = new Korvalis.Calendar.Books.Book("long/title", heading, "long", "30100");
        view.Books.AppendItem(book, openImmediately: true, addToDayTexts: true);
        shell.Layout();

        var title = view.TitleBlock;
        Assert.Equal(heading, view.ShownTitle);
        // Every character is laid out (no ellipsis), within the title's row.
        Assert.DoesNotContain(title.TextLayout.TextLines, l => l.HasCollapsed);
        // The line lengths are added up to show that the laid-out lines account for the whole
        // heading, even where it wraps.
        Assert.True(title.TextLayout.TextLines.Sum(l => l.Length) >= heading.Length);
        Assert.True(title.Bounds.Height <= 120, $"title {title.Bounds.Height} high at {title.FontSize}");
        if (size > 0)
            Assert.Equal(size, title.FontSize);
        else
            Assert.InRange(title.FontSize, 26, 40);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void TheNavigatorOpensOverTheScreenEscapeClosesItFirstAndATextJoinsTheList()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();

        view.MenuButtons[0].Press();
        var navigator = shell.Panel<NavigatorPanelView>();
        Assert.Equal(BookCode.Level1Names.Split('|'), navigator.Shown.Select(e => e.Label));
        Assert.False(navigator.BackButton.IsVisible);
        Assert.Equal("Ὅλα τά βιβλία", navigator.ShownHeading);
        ((Button)navigator.Shown[0].Element).Press();
        Assert.True(navigator.BackButton.IsVisible);
        Assert.Equal("ΜΗΝΑΙΟΝ", navigator.ShownHeading);
        Assert.Equal(BookCode.MenaionLevel2Names.Split('|'), navigator.Shown.Select(e => e.Label));
        navigator.BackButton.Press();
        // Going back restores the whole top level, which has 13 entries; the same count shows
        // further down that the reopened panel starts there.
        Assert.Equal(13, navigator.Shown.Count);

        shell.Escape();
        Assert.Empty(shell.Window.Host.Panels);
        Assert.IsType<BooksView>(shell.Screen);

        // The navigator reopens where it was; a text entry adds its text to the list, opens it, and closes.
        view.Books.Navigator.Open();
        // The panel was closed in between, so it is looked up again instead of trusting the
        // earlier reference.
        navigator = shell.Panel<NavigatorPanelView>();
        Assert.Equal(13, navigator.Shown.Count);
        ((Button)navigator.Shown[0].Element).Press();
        ((Button)navigator.Shown[0].Element).Press();
        ((Button)navigator.Shown[8].Element).Press();
        // Three presses have led down three levels. Shown is read afresh for each press because
        // its entries are replaced on every level, so index 0 means a different entry each time.
        var text = Assert.Single(navigator.Shown);
        Assert.Equal("Ἰνδίκτου", text.Label);
        ((Button)text.Element).Press();
        Assert.Empty(shell.Window.Host.Panels);
        Assert.Equal("Ἰνδίκτου", view.ShownTitle);
        Assert.Equal("Ἰνδίκτου", LabelOf(view.ListButtons[^1]));
        // The text is added at the end and nothing of the day's list is replaced.
        Assert.Equal(BooksWorld.DayTexts.Length + 1, view.ListButtons.Count);
        // The added text's entry is marked as the open one and scrolled into the list's view.
        shell.Frame();
        shell.Layout();
        Assert.Same(view.ListButtons[^1], view.MarkedEntry);
        // The entry's corner is translated into the list panel's coordinates, so a box between 0
        // and the panel's height lies in the visible part. One unit is allowed for rounding.
        var entryTop = view.MarkedEntry!.TranslatePoint(default, view.ListPanel)!.Value;
        var entryBox = new Rect(entryTop, view.MarkedEntry!.Bounds.Size);
        Assert.True(entryBox.Top >= 0 && entryBox.Bottom <= view.ListPanel.Bounds.Height + 1, $"entry {entryBox} in a list of {view.ListPanel.Bounds.Height}");
        view.ListButtons[1].Press();
        shell.Layout();
        Assert.Same(view.ListButtons[1], view.MarkedEntry);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void ANavigatorOpenedAgainIsShownOnceAndOpensOneSearchOverItself()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        view.Books.Navigator.Open();
        shell.Panel<NavigatorPanelView>().CloseButton.Press();
        view.Books.Navigator.Open();

        shell.Panel<NavigatorPanelView>().SearchButton.Press();
        shell.Layout();
        // The order matters: the search must come last, above the navigator it was opened from,
        // and the navigator must appear once although it was opened twice.
        Assert.Equal([typeof(NavigatorPanelView), typeof(SearchDialogView)], shell.Window.Host.Panels.Select(p => p.GetType()));
        // Closed before it searched, the dialog leaves the navigator open.
        ((SearchDialogView)shell.Window.Host.Panels[^1]).CloseButton.Press();
        Assert.IsType<NavigatorPanelView>(Assert.Single(shell.Window.Host.Panels));
        shell.Window.Close();
    }

    /// <summary>
    /// A list entry is a DockPanel with the star as child 0 and the label as child 1. StarOf relies
    /// on the same order, so a change to the entry's layout must be carried into both helpers.
    /// </summary>
    private static string LabelOf(Button item) => ((TextBlock)((DockPanel)item.Content!).Children[1]).Text ?? "";

    [AvaloniaFact]
    public void AGreyEntryOfTheNavigatorIsDrawnGreyAndCannotBePressed()
    {
        // 22 September has no Katavasiae of the day.
        var shell = BooksWorld.Shell(new DateOnly(2024, 9, 22));
        var view = shell.OpenBooks();
        view.Books.Navigator.Open();
        view.Books.Navigator.LoadLevel2BookList(BookCode.Katavasiae);
        var navigator = shell.Panel<NavigatorPanelView>();

        var grey = navigator.Shown[1];
        Assert.False(grey.Enabled);
        Assert.Equal(Color.FromRgb(0x80, 0x80, 0x80), grey.Color);
        // The grey entry is not merely a disabled button but another kind of control, so there is
        // nothing to press.
        Assert.IsNotType<Button>(grey.Element);
        Assert.All(navigator.Shown.Where(e => e.Enabled), e => Assert.IsType<Button>(e.Element));
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void FavouritesStarTheTextOpenInTheirPanelAndAreRemovedAfterAsking()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        Assert.Equal(BookFavourites.AddToFavouritesText, view.ShownFavouriteCaption);

        // With none, the favourites entry says so in a message.
        view.MenuButtons[1].Press();
        var message = shell.Panel<YesNoDialogView>();
        Assert.Contains(BookFavourites.EmptyFavouritesText, shell.Texts());
        message.CancelButton.Press();
        Assert.Empty(shell.Window.Host.Panels);

        // Stars the open text, the first of the list. The caption, the star by the title and the
        // star in the list must all follow from the one press.
        view.FavouriteButton.Press();
        Assert.Equal(BookFavourites.RemoveFromFavouritesText, view.ShownFavouriteCaption);
        Assert.True(view.ShownTitleStar);
        Assert.True(StarOf(view.ListButtons[0]));
        Assert.False(StarOf(view.ListButtons[1]));

        // Another text is opened first, so that opening all the favourites visibly brings the
        // reader back to the starred one.
        view.ListButtons[2].Press();
        Assert.False(view.ShownTitleStar);
        view.MenuButtons[1].Press();
        var panel = shell.Panel<NavigatorPanelView>();
        Assert.Equal(["Κυριακή τῆς Σαμαρείτιδος"], panel.Shown.Select(e => e.Label));
        Assert.True(panel.OpenAllButton.IsVisible && panel.RemoveAllButton.IsVisible);
        Assert.False(panel.BackButton.IsVisible);
        panel.OpenAllButton.Press();
        Assert.Empty(shell.Window.Host.Panels);
        Assert.Equal("Κυριακή τῆς Σαμαρείτιδος", view.ShownTitle);

        view.MenuButtons[1].Press();
        shell.Panel<NavigatorPanelView>().RemoveAllButton.Press();
        shell.Layout();
        // The question stands above the favourites panel, and nothing is removed until its OK
        // button is pressed.
        var ask = Assert.IsType<YesNoDialogView>(shell.Window.Host.Panels[^1]);
        Assert.Contains(BookFavourites.RemoveAllFavouritesQuestion, shell.Texts());
        ask.OkButton.Press();
        Assert.All(view.ListButtons, b => Assert.False(StarOf(b)));
        // The default of -1 tells a stored count of 0 from a count that is missing.
        Assert.Equal(0, shell.World.Preferences.GetInt(StoredKeys.FavouriteCount, -1));
        shell.Window.Close();
    }

    private static bool StarOf(Button item) => ((DockPanel)item.Content!).Children[0].IsVisible;

    [AvaloniaFact]
    public void ASearchAcrossTextsListsTheFindsAndAShortPhraseIsRefused()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        view.MenuButtons[2].Press();
        var search = shell.Panel<SearchDialogView>();

        search.Input.Text = "κύρ";
        search.SearchButton.Press();
        // A three-letter phrase is turned down before any search starts, so an error is shown and
        // the progress bar stays hidden.
        Assert.Equal(LibrarySearch.TooShortMessage, search.ShownError);
        Assert.False(search.Progress.IsVisible);

        search.Input.Text = "ζωηφόρον";
        search.SearchButton.Press();
        Assert.True(search.Progress.IsVisible);
        Assert.False(search.SearchButton.IsVisible);
        for (int i = 0; i < 100 && view.Books.Search.IsSearching; i++)
            shell.Frame();
        Assert.Equal("Tέλος. Βρέθηκε 1 κείμενο", search.ShownProgress);
        Assert.Equal(search.Progress.Maximum, search.Progress.Value);
        // The find joins the day's list as an entry of its own, told from the text's usual entry
        // by the prefix.
        Assert.Contains(BooksScreen.SearchLabelPrefix + "Κυριακή τῆς Σαμαρείτιδος", view.ListButtons.Select(LabelOf));

        search.CloseButton.Press();
        Assert.Empty(shell.Window.Host.Panels);
        // The first text found opens and is searched at once, one find a frame.
        Assert.Equal("Κυριακή τῆς Σαμαρείτιδος", view.ShownTitle);
        for (int i = 0; i < 400 && view.Books.Search.IsSearching; i++)
            shell.Frame();
        Assert.True(view.NextFoundButton.IsVisible);
        Assert.NotEmpty(view.Reader.Markers.Children);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void ClosingTheDialogDuringASearchAcrossTextsStopsItAndOpensTheFirstFind()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        // Opens the fifth text, so that the find, which is the first, is not already on show when
        // the dialog closes.
        view.ListButtons[4].Press();
        view.Books.Navigator.Open();
        shell.Panel<NavigatorPanelView>().SearchButton.Press();
        shell.Layout();
        var search = Assert.IsType<SearchDialogView>(shell.Window.Host.Panels[^1]);
        search.Input.Text = "ζωηφόρον";
        search.SearchButton.Press();
        // A single frame is enough to start the search but not to finish it, so the dialog is
        // closed while it is still running.
        shell.Frame();
        Assert.True(view.Books.Search.IsSearching);

        search.CloseButton.Press();
        // Closing the dialog after a search has begun takes the navigator away too, whereas
        // closing it before any search leaves the navigator open.
        Assert.Empty(shell.Window.Host.Panels);
        // The search of the opened text runs on as a task of its own.
        for (int i = 0; i < 400 && (view.Books.Search.IsSearching || shell.World.Scheduler.RunningCount > 0); i++)
            shell.Frame();
        Assert.Equal("Κυριακή τῆς Σαμαρείτιδος", view.ShownTitle);
        Assert.True(view.NextFoundButton.IsVisible);
        // The total is taken from the model because this test does not fix how often the phrase
        // occurs; what counts is that the first find is the one shown.
        Assert.EndsWith("(1/" + view.Books.Search.FoundPositions.Count + ")", view.ShownNextFoundCaption);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void TheHolyScriptureEntryOfTheDayScreenOpensTheNavigatorAtTheScriptures()
    {
        var shell = BooksWorld.Shell();
        // The preference must be set before the screen opens, since it is on opening that the
        // navigator is sent to the Scriptures.
        shell.World.Preferences.SetInt(StoredKeys.OpenScriptures, 1);
        shell.OpenBooks();

        var navigator = shell.Panel<NavigatorPanelView>();
        Assert.Equal(BookCode.ScripturesLevel2Names.Split('|'), navigator.Shown.Select(e => e.Label));
        Assert.True(navigator.BackButton.IsVisible);
        shell.Escape();
        Assert.Empty(shell.Window.Host.Panels);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void TheHelpBubblesStepFromThePageNumberToTheMenuAndPointAtEach()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        view.HelpButton.Press();
        var help = shell.Panel<HelpBubbleView>();

        // Entries 7 to 11 of the table are the steps shown on this screen. The Next button carries
        // the bubble from one to the following and is hidden on the last.
        for (int entry = 7; entry <= 11; entry++)
        {
            shell.Layout();
            Assert.Equal(BubbleHelp.Table[entry].Text, help.ShownText);
            // The bubble is placed on a canvas, so its box is put together from the canvas
            // position and its set size. For entry 7 the centre is 114 + 175 = 289, and 289 + 251
            // = 540 is the middle of the page.
            var bubble = new Rect(Canvas.GetLeft(help.Bubble), Canvas.GetTop(help.Bubble), help.Bubble.Width, help.Bubble.Height);
            Assert.True(new Rect(0, 0, MainWindow.LayoutWidth, MainWindow.LayoutHeight).Contains(bubble), $"entry {entry} leaves the page: {bubble}");
            // The first, 350 wide, stands 251 left of the middle and 168 below the top.
            if (entry == 7)
                Assert.Equal(new Rect(114, 168, 350, 600), bubble);
            var target = view.HelpTargetBox(entry)!.Value;
            var (from, to) = help.ArrowLine;
            // The arrow's direction is checked by distance: its tip must be nearer to the target's
            // centre than its tail is, and must stop less than 120 units from it.
            Assert.True(Distance(to, target.Center) < Distance(from, target.Center), $"entry {entry} points away");
            Assert.True(Distance(to, target.Center) < 120, $"entry {entry} stops {Distance(to, target.Center)} short");
            Assert.Equal(entry < 11, help.NextButton.IsVisible);
            if (entry < 11)
                help.NextButton.Press();
        }
        help.CloseButton!.Press();
        Assert.Empty(shell.Window.Host.Panels);
        shell.Window.Close();
    }

    private static double Distance(Point a, Point b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>
    /// The first two cases lie one day after and one day before 2 June 2024, the day the screen
    /// opens on. The third, step 0, falls to the default arm and presses the today button, which
    /// leads to the shell's own current day, 10 January 2024.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(1, "2024-06-03")]
    [InlineData(-1, "2024-06-01")]
    [InlineData(0, "2024-01-10")]
    public void TheDayButtonsRestartTheScreenOnAnotherDay(int step, string day)
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        var button = step switch { 1 => view.NextDayButton, -1 => view.PreviousDayButton, _ => view.TodayButton };

        button.Press();
        shell.Layout();

        var next = Assert.IsType<BooksView>(shell.Screen);
        Assert.NotSame(view, next);
        Assert.Equal(DateOnly.Parse(day, System.Globalization.CultureInfo.InvariantCulture), next.Books.ShownDay);
        Assert.Equal(0, shell.Cover);
        shell.Window.Close();
    }

    [AvaloniaTheory]
    [InlineData(0, "light")]
    [InlineData(3, "dark")]
    public void TheScreenIsPaintedInTheThemeAndItsTextRenders(int theme, string name)
    {
        var shell = BooksWorld.Shell(theme: theme);
        var view = shell.OpenBooks();
        // Starring the open text brings the favourite marks into the rendered frame as well.
        view.FavouriteButton.Press();
        shell.Layout();

        using var frame = shell.Window.CaptureRenderedFrame()!;
        frame.Save(System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"korvalis-books-{name}.png"), new PngBitmapEncoderOptions());
        var pixels = FramePixels.Read(frame);
        Assert.True(pixels.DistinctColours > 50, "the frame looks blank");
        // Compares two truths, so the dark theme must come out below 0.4 in mean brightness and
        // the light one must not.
        Assert.Equal(theme == 3, pixels.MeanBrightness < 0.4);
        var paint = view.Look.Paint;
        Assert.Equal(ThemePainter.ToColor(paint.Body), ((ISolidColorBrush)view.Reader.Text.Foreground!).Color);
        Assert.Equal(ThemePainter.ToColor(paint.Heading), ((ISolidColorBrush)view.TitleBlock.Foreground!).Color);
        var label = (TextBlock)((DockPanel)view.ListButtons[0].Content!).Children[1];
        Assert.Equal(ThemePainter.ToColor(paint.Subheading), ((ISolidColorBrush)label.Foreground!).Color);
        // The list labels carry an effect on the light theme and none on the dark one.
        Assert.Equal(theme != 3, label.Effect is not null);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void ABookPageAsFullAsTheyGetIsDrawnWholeOnEveryOpening()
    {
        var shell = BooksWorld.Shell();
        // A page as full as the pages of a book get: just under 10000 characters, with coloured titles.
        var lines = Enumerable.Range(0, 400).Select(i => i % 20 == 0 ? $"<color=blue>Ὠδή {i / 20 + 1}</color>" : "Τήν ζωηφόρον σου Ἔγερσιν δοξολογοῦμεν.");
        // Adds lines while the total of their lengths stays 400 below the page limit. The sum
        // leaves out the line breaks, and 400 lines have at most 399 of them, so the joined text
        // still fits on one page.
        var full = string.Join("\n", lines.TakeWhile((_, i) => lines.Take(i + 1).Sum(l => l.Length) < BookReader.PageCharacterLimit - 400));
        var file = BooksWorld.DayTexts[2].File;
        // Gives the day's third text this content before the screen opens.
        shell.World.Resources.Add(BookCatalogue.TextsFolder + file, full);
        var view = shell.OpenBooks();
        shell.Layout();

        // Capturing a frame forces the page to be really drawn, not just set; the picture itself
        // is thrown away.
        void Open(string name)
        {
            view.Books.Reader.ShowBook(name);
            using (shell.Window.CaptureRenderedFrame()) { }
        }
        Open(file);
        Assert.Single(view.Books.Reader.Pages);
        Assert.StartsWith("Ὠδή 1", ShownText(view));
        Open(BooksWorld.DayTexts[0].File);
        // Opens the full page a second time, after another text has been drawn in between, so that
        // the check below judges a repeated opening and not a first one.
        Open(file);

        Assert.Single(view.Books.Reader.Pages);
        Assert.Equal(RichText.Plain(full), ShownText(view));
        shell.Window.Close();
    }
}
