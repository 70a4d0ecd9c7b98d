/*
 * Checks the reading side of the book screen: opening the day's first text, turning pages,
 * remembering the place, and leaving. Library builds a small catalogue with bodies, and Books
 * starts a screen on it for a fixed day and clock. A screen writes its reading position to
 * preferences in goBack, so tests of memory start a second screen on the same store with a later
 * clock.
 */
using Korvalis.Core.Books;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Books;

public class ReaderTests
{
    /// <summary>
    /// 2 June 2024 is a Sunday 28 days after Pascha, so pentikostarion28 and Sun_Liturgy belong to
    /// its list.
    /// </summary>
    private static readonly DateTime Now = new(2024, 6, 2, 10, 0, 0);

    private static (LeitourgikaVivlia Screen, KorvalisContext Context) Books(MemoryTextResources resources, IPreferences? prefs = null, DateTime? now = null)
    {
        var context = TestContext.Create(now ?? Now, prefs, resources);
        // Theme 0 is forced because an empty store would lead to theme 3, whose title colours
        // differ from those expected here.
        context.Preferences.SetInt("CurrentColorTheme", 0);
        // A store used again keeps its day, so a later clock changes the age of the saved position
        // but not the list of books.
        if (!context.Preferences.HasKey("VivliaDate"))
            context.Preferences.SetString("VivliaDate", StoredDate.Format(new DateOnly(2024, 6, 2), false));
        var screen = new LeitourgikaVivlia(context);
        screen.Start();
        return (screen, context);
    }

    private static MemoryTextResources Library(params (string Id, string File, string Title, string Text)[] books)
    {
        var resources = new MemoryTextResources()
            .Add("Keimena/allkeimena", string.Join("|\n", books.Select(b => $"{b.File}@{b.Title}@{b.Id}@10000")));
        foreach (var book in books)
            resources.Add("Keimena/keimenaTXT/" + book.File, book.Text);
        return resources;
    }

    [Fact]
    public void The_day_list_opens_its_first_text_with_titles_recoloured()
    {
        var (screen, _) = Books(Library(
            ("pentikostarion28", "pent/28", "Κυριακὴ τῆς Σαμαρείτιδος", "<color=blue>Ὄρθρος</color>\nκείμενο"),
            ("Sun_Liturgy", "lit", "Θεία Λειτουργία", "x")));
        Assert.Equal(["pentikostarion28", "Sun_Liturgy"], screen.bookList.Select(b => b.id));
        Assert.Equal(["pentikostarion28", "Sun_Liturgy"], screen.prevBookList.Select(b => b.id));
        Assert.Equal("<color=#516097FF>Ὄρθρος</color>\nκείμενο", screen.PageText);
        Assert.Equal(("Κυριακὴ τῆς Σαμαρείτιδος", "Σελίδα 1/1", false, false),
            (screen.bookTitleTxt, screen.pageNum, screen.PrevPageVisible, screen.NextPageVisible));
        Assert.True(screen.Items.All(i => i.Shadow && i.Color == 0x516097FF));
    }

    [Fact]
    public void Page_buttons_clamp_and_scroll_to_the_ends()
    {
        // A line of ten @ signs separates pages, so three parts give three pages.
        var text = string.Join("\n@@@@@@@@@@\n", Enumerable.Range(1, 3).Select(i => "σελίδα " + i));
        var (screen, _) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", text)));
        Assert.Equal(3, screen.Pages.Count);
        // Paging before the first page or past the last keeps the page and moves the scroll to
        // that end.
        screen.PageAdd(-1);
        Assert.Equal((0, LeitourgikaVivlia.TopScrollPosition), (screen.currentPage, screen.ScrollPosition));
        screen.PageAdd(1);
        screen.ScrollPosition = 0.4;
        screen.PageAdd(1);
        screen.PageAdd(1);
        Assert.Equal((2, LeitourgikaVivlia.BottomScrollPosition, "Σελίδα 3/3"), (screen.currentPage, screen.ScrollPosition, screen.pageNum));
        // Page 1 was left at 0.4, and coming back to it restores that place.
        screen.PageAdd(-1);
        Assert.Equal(0.4, screen.ScrollPosition, 5);
    }

    /// <summary>
    /// The field counts from 1 and pages from 0, so 3 opens page 2. Zero and text that is no number
    /// go to the top of the first page; 99 goes to the bottom of the last.
    /// </summary>
    [Theory]
    [InlineData("0", 0, LeitourgikaVivlia.TopScrollPosition)]
    [InlineData("πέντε", 0, LeitourgikaVivlia.TopScrollPosition)]
    [InlineData("99", 11, LeitourgikaVivlia.BottomScrollPosition)]
    [InlineData("3", 2, LeitourgikaVivlia.TopScrollPosition)]
    public void Page_number_field(string typed, int page, double scroll)
    {
        var text = string.Join("\n@@@@@@@@@@\n", Enumerable.Range(1, 12).Select(i => "σελίδα " + i));
        var (screen, _) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", text)));
        screen.ShowInputField();
        Assert.Equal(("Σελίδα 1/1", "1"), (screen.pageNum, screen.InputFieldText));
        screen.InputFieldText = typed;
        screen.HideInputField();
        Assert.Equal(page, screen.currentPage);
        Assert.Equal(scroll, screen.ScrollPosition, 4);
    }

    [Fact]
    public void The_reading_position_is_remembered_but_forgotten_after_30_days()
    {
        var text = string.Join("\n@@@@@@@@@@\n", Enumerable.Range(1, 5).Select(i => "σελίδα " + i));
        var resources = Library(("Sun_Liturgy", "lit", "Λειτουργία", text));
        var prefs = new PreferencesStore();
        var (first, _) = Books(resources, prefs);
        first.PageAdd(3);
        first.ScrollPosition = 0.25;
        // Leaving stores page and scroll under the full resource path and drops the OpenedBook
        // key.
        first.goBack();
        Assert.Equal(0, prefs.GetInt("BookPage_Keimena/keimenaTXT/lit", -1) - 3);
        Assert.False(prefs.HasKey("OpenedBook"));

        var (again, _) = Books(resources, prefs, Now.AddDays(10));
        Assert.Equal((3, 0.25), (again.currentPage, again.ScrollPosition));
        // Leaving again renews the saved time at day 10, so day 41 is 31 days later, just past the
        // limit.
        again.goBack();

        var (late, _) = Books(resources, prefs, Now.AddDays(41));
        Assert.Equal(0, late.currentPage);
        Assert.Equal(LeitourgikaVivlia.TopScrollPosition, late.ScrollPosition, 4);
    }

    /// <summary>
    /// Two lines are kept as they are; from three on, the line breaks become spaces.
    /// </summary>
    [Theory]
    [InlineData("Ἕνας\nδύο", "Ἕνας\nδύο")]
    [InlineData("Ἕνας\nδύο\nτρία", "Ἕνας δύο τρία")]
    public void Titles_of_three_lines_are_shown_on_one(string title, string shown)
    {
        var (screen, _) = Books(Library(("Sun_Liturgy", "lit", title, "x")));
        Assert.Equal(shown, screen.bookTitleTxt);
    }

    [Fact]
    public void Back_puts_an_open_side_menu_away_before_it_leaves_the_screen()
    {
        var (screen, context) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "x")));
        var scheduler = (FrameScheduler)context.Scheduler;
        void Frames(int count)
        {
            // The menu slides over time, so frames must be run by hand: 20 frames at 1/30 second
            // give about 0.67 seconds.
            for (int i = 0; i < count; i++)
                scheduler.RunFrame(scheduler.Time + 1 / 30.0);
        }
        screen.MenuKey();
        Frames(20);
        Assert.True(screen.sideMenu.sideMenuIsOut);

        screen.Back();
        Frames(20);
        Assert.False(screen.sideMenu.sideMenuIsOut);
        // The key is written on leaving, so its absence shows that the first Back only closed the
        // menu.
        Assert.False(context.Preferences.HasKey("FromSinaxario"));

        screen.Back();
        Assert.Equal(1, context.Preferences.GetInt("FromSinaxario"));
    }

    [Fact]
    public void Type_size_stops_at_20_and_is_stored_on_leaving()
    {
        var prefs = new PreferencesStore();
        prefs.SetInt("LitourgikaTextSize", 22);
        var (screen, _) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "x")), prefs);
        // The step is 2: 22 goes to 20, the second call is held at 20, and one increase brings
        // back the 22 that is stored.
        screen.decTextSize();
        screen.decTextSize();
        Assert.Equal(20, screen.TextSize);
        screen.incTextSize();
        screen.goBack();
        Assert.Equal(22, prefs.GetInt("LitourgikaTextSize"));
        Assert.Equal(1, prefs.GetInt("FromSinaxario"));
    }

    [Fact]
    public void Copy_takes_the_visible_text_without_markup()
    {
        var (screen, context) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "x")));
        // Colour and size tags are removed and the outer spaces trimmed, while the space between
        // the words stays.
        screen.CopyTextToClipboard("  <color=#516097FF>Ὄρθρος</color> <size=40>καί</size> ");
        var platform = (FakePlatform)context.Platform;
        Assert.Equal("Ὄρθρος καί", platform.Clipboard);
        Assert.Equal(["Αντιγράφηκε στο πρόχειρο."], platform.Toasts);
    }

    [Fact]
    public void Visible_text_is_the_lines_within_the_viewport()
    {
        // Five lines of two characters, 10 units high each; content 50, viewport 20; a line of slack each side.
        var chars = Enumerable.Range(0, 10).Select(i => new LeitourgikaVivlia.LaidOutChar((char)('a' + i), i / 2 * 10, i / 2 * 10 + 10)).ToList();
        // At scroll 1.0 the view covers 0 to 20 and the slack reaches 30, where the line gh
        // begins, so gh is taken and ij is not.
        Assert.Equal("abcdefgh", LeitourgikaVivlia.GetShownText(chars, 50, 20, 1.0));
        // At 0.0 the view covers 30 to 50 and the slack reaches back to 20, where ef begins; cd
        // ends there and is left out.
        Assert.Equal("efghij", LeitourgikaVivlia.GetShownText(chars, 50, 20, 0.0));
    }

    [Fact]
    public void Another_day_is_stored_and_the_screen_restarted()
    {
        var (screen, context) = Books(Library(("Sun_Liturgy", "lit", "Λειτουργία", "x")));
        screen.GoTovDay(1);
        Assert.True(StoredDate.TryParse(context.Preferences.GetString(MainScene.VivliaDateKey), out var next));
        Assert.Equal(new DateOnly(2024, 6, 3), next);
        // The store already holds 3 June, so 0 does not keep the stored day but writes 2 June
        // back.
        screen.GoTovDay(0);
        Assert.True(StoredDate.TryParse(context.Preferences.GetString(MainScene.VivliaDateKey), out var today));
        Assert.Equal(new DateOnly(2024, 6, 2), today);
    }
}
