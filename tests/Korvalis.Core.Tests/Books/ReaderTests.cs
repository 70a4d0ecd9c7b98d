/*
 * Runs the reader of the books screen over small in-memory libraries with a fixed clock. Text is
 * cut into pages at lines of @ signs; CurrentPage counts from 0, the labels from 1, and the scroll
 * position falls from the top of a page to its bottom. GoBack writes the reading place and type
 * size to preferences, so tests leave one screen and build another on the same store to see what
 * is remembered. The side menu moves only as the tests run frames.
 */
using Korvalis.Core.Books;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Books;

public class ReaderTests
{
    private static readonly DateTime Now = new(2024, 6, 2, 10, 0, 0);

    /// <summary>
    /// Theme 0 is set because the expected colours belong to it. The day is filled in only when the
    /// store has none, so a test can seed an unusual one.
    /// </summary>
    private static (BooksScreen Screen, KorvalisContext Context) Books(MemoryTextResources resources, IPreferences? prefs = null, DateTime? now = null)
    {
        var context = TestContext.Create(now ?? Now, prefs, resources);
        context.Preferences.SetInt("CurrentColorTheme", 0);
        if (!context.Preferences.HasKey("VivliaDate"))
            context.Preferences.SetString("VivliaDate", StoredDate.Format(new DateOnly(2024, 6, 2), false));
        var screen = new BooksScreen(context);
        screen.Start();
        return (screen, context);
    }

    /// <summary>
    /// A book's file must be the same in its catalogue record and in the path of its body, or the
    /// reader finds no text.
    /// </summary>
    private static MemoryTextResources Library(params (string Id, string File, string Title, string Text)[] books)
    {
        var resources = new MemoryTextResources()
            .Add("Keimena/allkeimena", string.Join("|\n", books.Select(b => $"{b.File}@{b.Title}@{b.Id}@10000")));
        foreach (var book in books)
            resources.Add("Keimena/keimenaTXT/" + book.File, book.Text);
        return resources;
    }

    [Fact]
    public void TheDayListOpensItsFirstTextWithTitlesRecoloured()
    {
        // 2 June 2024 is the Sunday of the Samaritan Woman, so that text leads the day list. The
        // blue of its markup is replaced by the theme's colour, the value the list items also
        // carry.
        var (screen, _) = Books(Library(
            ("pentikostarion28", "pent/28", "Κυριακὴ τῆς Σαμαρείτιδος", "<color=blue>Ὄρθρος</color>\nκείμενο"),
            ("Sun_Liturgy", "lit", "Θεία Λειτουργία", "x")));
        Assert.Equal(["pentikostarion28", "Sun_Liturgy"], screen.DayTexts.Select(b => b.Id));
        Assert.Equal(["pentikostarion28", "Sun_Liturgy"], screen.BaseTexts.Select(b => b.Id));
        Assert.Equal("<color=#516097FF>Ὄρθρος</color>\nκείμενο", screen.Reader.PageText);
        Assert.Equal(("Κυριακὴ τῆς Σαμαρείτιδος", "Σελίδα 1/1", false, false),
            (screen.Reader.BookTitle, screen.Reader.PageLabel, screen.Reader.PreviousPageVisible, screen.Reader.NextPageVisible));
        Assert.True(screen.Items.All(i => i.Shadow && i.Color == 0x516097FF));
    }

    /// <summary>
    /// A turn past either end keeps the page and moves the scroll to that end. The 0.4 set on the
    /// second page survives the visit to the third and comes back on return.
    /// </summary>
    [Fact]
    public void PageButtonsClampAndScrollToTheEnds()
    {
        var text = string.Join("\n@@@@@@@@@@\n", Enumerable.Range(1, 3).Select(i => "σελίδα " + i));
        var (screen, _) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", text)));
        Assert.Equal(3, screen.Reader.Pages.Count);
        screen.Reader.TurnPage(-1);
        Assert.Equal((0, BookReader.TopScrollPosition), (screen.Reader.CurrentPage, screen.Reader.ScrollPosition));
        screen.Reader.TurnPage(1);
        screen.Reader.ScrollPosition = 0.4;
        screen.Reader.TurnPage(1);
        screen.Reader.TurnPage(1);
        Assert.Equal((2, BookReader.BottomScrollPosition, "Σελίδα 3/3"), (screen.Reader.CurrentPage, screen.Reader.ScrollPosition, screen.Reader.PageLabel));
        screen.Reader.TurnPage(-1);
        Assert.Equal(0.4, screen.Reader.ScrollPosition, 5);
    }

    /// <summary>
    /// The typed number counts from 1 and takes effect when the field is hidden. 99 is held to the
    /// last of the 12 pages, index 11, and scrolled to its bottom; 0 and a word end at the top of
    /// the first page.
    /// </summary>
    [Theory]
    [InlineData("0", 0, BookReader.TopScrollPosition)]
    [InlineData("πέντε", 0, BookReader.TopScrollPosition)]
    [InlineData("99", 11, BookReader.BottomScrollPosition)]
    [InlineData("3", 2, BookReader.TopScrollPosition)]
    public void PageNumberField(string typed, int page, double scroll)
    {
        var text = string.Join("\n@@@@@@@@@@\n", Enumerable.Range(1, 12).Select(i => "σελίδα " + i));
        var (screen, _) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", text)));
        screen.Reader.ShowInputField();
        Assert.Equal(("Σελίδα 1/1", "1"), (screen.Reader.PageLabel, screen.Reader.InputFieldText));
        screen.Reader.InputFieldText = typed;
        screen.Reader.HideInputField();
        Assert.Equal(page, screen.Reader.CurrentPage);
        Assert.Equal(scroll, screen.Reader.ScrollPosition, 4);
    }

    /// <summary>
    /// NaN and Infinity are readable as numbers, 1e39 fits a double but exceeds a float's limit of
    /// about 3.4e38, and -3 lies outside the scroll range, so a successful parse is not enough.
    /// GoBack must then write a value that can be read, or the bad one would stay in the store.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e39")]
    [InlineData("-3")]
    [InlineData("θέση")]
    public void AnUnusableStoredPositionOpensTheTextAtItsTopAndEverySaveStillWorks(string stored)
    {
        var resources = Library(("Sun_Liturgy", "lit", "Λειτουργία", "κείμενο"));
        var prefs = new PreferencesStore();
        prefs.SetString("BookPos_Keimena/keimenaTXT/lit", stored);
        var (screen, _) = Books(resources, prefs);
        Assert.Equal(BookReader.TopScrollPosition, screen.Reader.ScrollPosition, 4);
        screen.GoBack();
        Assert.Equal(BookReader.TopScrollPosition, double.Parse(prefs.GetString("BookPos_Keimena/keimenaTXT/lit"), System.Globalization.CultureInfo.InvariantCulture), 4);
    }

    /// <summary>
    /// 1 June of year 1 is a well-formed date, so it is the reckoning that has to fail over to the
    /// clock's day, not the parsing.
    /// </summary>
    [Fact]
    public void AStoredDayThatCannotBeReckonedOpensTheBooksAtToday()
    {
        var prefs = new PreferencesStore();
        prefs.SetString("VivliaDate", StoredDate.Format(new DateOnly(1, 6, 1), false));
        var (screen, _) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "κείμενο")), prefs);
        Assert.Equal(DateOnly.FromDateTime(Now), screen.ShownDay);
    }

    /// <summary>
    /// The catalogue has the record but no body exists, and the message then counts as a page of
    /// its own.
    /// </summary>
    [Fact]
    public void AMissingTextIsSaidInTheReader()
    {
        var resources = new MemoryTextResources().Add("Keimena/allkeimena", "lit@Λειτουργία@Sun_Liturgy@10000");
        var (screen, _) = Books(resources);
        Assert.Equal((BookReader.MissingText, "Σελίδα 1/1"), (screen.Reader.PageText, screen.Reader.PageLabel));
    }

    /// <summary>
    /// Leaving stores page index 3 and scroll 0.25. Ten days later both come back, and that visit
    /// is left as well, so day 41 falls 31 days after the last leaving, just past the limit.
    /// </summary>
    [Fact]
    public void TheReadingPositionIsRememberedButForgottenAfter30Days()
    {
        var text = string.Join("\n@@@@@@@@@@\n", Enumerable.Range(1, 5).Select(i => "σελίδα " + i));
        var resources = Library(("Sun_Liturgy", "lit", "Λειτουργία", text));
        var prefs = new PreferencesStore();
        var (first, _) = Books(resources, prefs);
        first.Reader.TurnPage(3);
        first.Reader.ScrollPosition = 0.25;
        first.GoBack();
        Assert.Equal(0, prefs.GetInt("BookPage_Keimena/keimenaTXT/lit", -1) - 3);
        Assert.False(prefs.HasKey("OpenedBook"));

        var (again, _) = Books(resources, prefs, Now.AddDays(10));
        Assert.Equal((3, 0.25), (again.Reader.CurrentPage, again.Reader.ScrollPosition));
        again.GoBack();

        var (late, _) = Books(resources, prefs, Now.AddDays(41));
        Assert.Equal(0, late.Reader.CurrentPage);
        Assert.Equal(BookReader.TopScrollPosition, late.Reader.ScrollPosition, 4);
    }

    [Theory]
    [InlineData("Ἕνας\nδύο", "Ἕνας\nδύο")]
    [InlineData("Ἕνας\nδύο\nτρία", "Ἕνας δύο τρία")]
    public void TitlesOfThreeLinesAreShownOnOne(string title, string shown)
    {
        var (screen, _) = Books(Library(("Sun_Liturgy", "lit", title, "x")));
        Assert.Equal(shown, screen.Reader.BookTitle);
    }

    /// <summary>
    /// Advances the scheduler's own time by a thirtieth of a second a frame, without real waiting.
    /// Twenty frames, about 0.67 seconds, give the menu time to slide before its state is read.
    /// </summary>
    private static void Frames(KorvalisContext context, int count)
    {
        var scheduler = (FrameScheduler)context.Scheduler;
        for (int i = 0; i < count; i++)
            scheduler.RunFrame(scheduler.Time + 1 / 30.0);
    }

    /// <summary>
    /// FromSinaxario is written on leaving, so its absence after the first Back shows that the
    /// screen is still open.
    /// </summary>
    [Fact]
    public void BackPutsAnOpenSideMenuAwayBeforeItLeavesTheScreen()
    {
        var (screen, context) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "x")));
        screen.MenuKey();
        Frames(context, 20);
        Assert.True(screen.SideMenu.IsOut);

        screen.Back();
        Frames(context, 20);
        Assert.False(screen.SideMenu.IsOut);
        Assert.False(context.Preferences.HasKey("FromSinaxario"));

        screen.Back();
        Assert.Equal(1, context.Preferences.GetInt("FromSinaxario"));
    }

    // A touch that moves more than 70 pixels across in a frame, and less than 10 up or down, is a swipe.
    [Theory]
    [InlineData(-80, 5, false)]
    [InlineData(-80, 12, true)]
    [InlineData(-60, 0, true)]
    [InlineData(80, 0, true)]
    public void OnlyATouchSwipeToTheLeftPutsTheSideMenuAway(double dx, double dy, bool stillOut)
    {
        var (screen, context) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "x")));
        screen.MenuKey();
        Frames(context, 20);

        // One call stands for one frame's movement, with left negative. -80 with 5 meets both
        // limits; 12 is too far up or down, -60 too short, and 80 goes the other way.
        screen.TouchFrame(dx, dy);
        Frames(context, 20);

        Assert.Equal(stillOut, screen.SideMenu.IsOut);
    }

    /// <summary>
    /// A step is 2: 22 goes to 20, the second decrease is held there, and one increase gives 22
    /// again.
    /// </summary>
    [Fact]
    public void TypeSizeStopsAt20AndIsStoredOnLeaving()
    {
        var prefs = new PreferencesStore();
        prefs.SetInt("LitourgikaTextSize", 22);
        var (screen, _) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "x")), prefs);
        screen.Reader.DecreaseTextSize();
        screen.Reader.DecreaseTextSize();
        Assert.Equal(20, screen.Reader.TextSize);
        screen.Reader.IncreaseTextSize();
        screen.GoBack();
        Assert.Equal(22, prefs.GetInt("LitourgikaTextSize"));
        Assert.Equal(1, prefs.GetInt("FromSinaxario"));
    }

    [Fact]
    public void CopyTakesTheVisibleTextWithoutMarkup()
    {
        var (screen, context) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "x")));
        screen.Reader.CopyTextToClipboard("  <color=#516097FF>Ὄρθρος</color> <size=40>καί</size> ");
        var platform = (FakePlatform)context.Platform;
        Assert.Equal("Ὄρθρος καί", platform.Clipboard);
        Assert.Equal(["Αντιγράφηκε στο πρόχειρο."], platform.Toasts);
    }

    [Fact]
    public void VisibleTextIsTheLinesWithinTheViewport()
    {
        // Five lines of two characters, 10 units high each; content 50, viewport 20; a line of slack each side.
        var chars = Enumerable.Range(0, 10).Select(i => new BookReader.LaidOutChar((char)('a' + i), i / 2 * 10, i / 2 * 10 + 10)).ToList();
        // At 1.0 the window is 0 to 20, widened by the slack to -10 to 30, and the line starting
        // exactly at 30 still counts, which gives four lines. At 0.0 it is 30 to 50, widened to 20
        // to 60, so the lines starting at 20, 30 and 40 give three.
        Assert.Equal("abcdefgh", BookReader.GetShownText(chars, 50, 20, 1.0));
        Assert.Equal("efghij", BookReader.GetShownText(chars, 50, 20, 0.0));
    }

    [Fact]
    public void AnotherDayIsStoredAndTheScreenRestarted()
    {
        var (screen, context) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "x")));
        screen.RestartOnAnotherDay(1);
        Assert.True(StoredDate.TryParse(context.Preferences.GetString(StoredKeys.BooksDay), out var next));
        Assert.Equal(new DateOnly(2024, 6, 3), next);
        // Offsets count from 2 June, not from the day just stored, so 0 writes 2 June over 3 June.
        screen.RestartOnAnotherDay(0);
        Assert.True(StoredDate.TryParse(context.Preferences.GetString(StoredKeys.BooksDay), out var today));
        Assert.Equal(new DateOnly(2024, 6, 2), today);
    }
}
