/*
 * Drives the navigator and the favourites of the books screen over an in-memory catalogue and
 * preferences. The navigator is one list with up to four levels: loading a level replaces its
 * entries and heading and sets the search scope, tapping an entry goes deeper, and GoBack climbs.
 * A catalogue record is file, title, id and code, and the code's digits give book, group and
 * subgroup, so 121109 is 12, 11, 9. Favourites are kept as short names in numbered preference keys
 * and shown in the same navigator.
 */
using System.Globalization;
using Korvalis.Core.Books;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Books;

namespace Korvalis.Core.Tests.Books;

public class NavigatorTests
{
    /// <summary>
    /// The day is stored as a preference before Start, so the date argument decides what the screen
    /// shows while the clock stays at 22 September 2024. The 25 numbered texts fill group 13/1, and
    /// eoth gets a body because a test opens it.
    /// </summary>
    private static (BooksScreen Screen, KorvalisContext Context) Books(string date = "2024-09-22", string extraCatalogue = "", MemoryTextResources? resources = null)
    {
        resources ??= new MemoryTextResources();
        var catalogue = BooksFixture.CatalogueText() +
            "sept@Εὐαγγέλιο Σεπτεμβρίου@ev_sep@121109|\neoth@Ἑωθινά@evageoth@120800|\n" +
            "ps/13@Ψαλμός ιγ΄@psalm13@70102|\nps/3@Ψαλμός γ΄@psalm3@70101|\nps/22@Ψαλμός κβ΄@psalm22@70103|\nodes@Ὠδαί@ode1@70200|\n" +
            string.Concat(Enumerable.Range(1, 25).Select(i => $"ot/{i}@Βιβλίο {i}@ot{i}@130100|\n")) + extraCatalogue;
        resources.Add("Keimena/allkeimena", catalogue).Add("Keimena/keimenaTXT/eoth", "Ἑωθινά");
        var context = TestContext.Create(new DateTime(2024, 9, 22), null, resources);
        context.Preferences.SetString("VivliaDate", StoredDate.Format(DateOnly.Parse(date, CultureInfo.InvariantCulture), false));
        var screen = new BooksScreen(context);
        screen.Start();
        return (screen, context);
    }

    private static void SetPositions(IPreferences prefs, int level1, int level2, int level3)
    {
        prefs.SetInt(StoredKeys.NavigatorLevel1Position, level1);
        prefs.SetInt(StoredKeys.NavigatorLevel2Position, level2);
        prefs.SetInt(StoredKeys.NavigatorLevel3Position, level3);
    }

    /// <summary>
    /// The stored numbers are read again at each Open, and -1 marks a level not chosen: 1, 1, -1
    /// lists the months, 12, 11, 9 the texts of that subgroup, and all -1 the top list, which has
    /// nothing to go back to.
    /// </summary>
    [Fact]
    public void OpeningListsTheLevelRemembered()
    {
        var (screen, context) = Books();
        SetPositions(context.Preferences, 1, 1, -1);
        screen.Navigator.Open();
        Assert.Equal("ΙΑΝΟΥΑΡΙΟΣ", screen.Navigator.Entries[0].Label);
        Assert.Equal(13, screen.Navigator.Entries.Count);
        SetPositions(context.Preferences, 12, 11, 9);
        screen.Navigator.Open();
        Assert.Equal(["Εὐαγγέλιο Σεπτεμβρίου"], screen.Navigator.Entries.Select(e => e.Label));
        SetPositions(context.Preferences, -1, -1, -1);
        screen.Navigator.Open();
        Assert.Equal(13, screen.Navigator.Entries.Count);
        Assert.False(screen.Navigator.BackVisible);
    }

    // The level loaded (1-4 with its numbers) → the navigator's heading.
    [Theory]
    [InlineData(1, 0, 0, 0, "Ὅλα τά βιβλία")]
    [InlineData(2, 1, 0, 0, "ΜΗΝΑΙΟΝ")]
    [InlineData(2, 6, 0, 0, "ΕΥΧΟΛΟΓΙΟΝ")]
    [InlineData(2, 9, 0, 0, "ΘΕΟΤΟΚΑΡΙΟΝ")]
    [InlineData(3, 1, 1, 0, "ΜΗΝΑΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ")]
    [InlineData(3, 7, 1, 0, "ΨΑΛΜΟΙ (Κατά ἀριθμό)")]
    [InlineData(4, 1, 1, 9, "ΣΕΠΤΕΜΒΡΙΟΣ")]
    [InlineData(4, 2, 1, 1, "ΗΧΟΣ Α'")]
    [InlineData(4, 9, 1, 2, "ΗΧΟΣ Β'")]
    [InlineData(4, 7, 4, 1, "ΑΛΦΑΒΗΤΙΚΑ · Α")]
    public void TheHeadingNamesTheBookOrGroupShown(int level, int level1, int level2, int level3, string heading)
    {
        var (screen, _) = Books();
        var navigator = screen.Navigator;
        // Another heading is put up first, so the level 1 case passes only if loading the top list
        // replaces it.
        navigator.LoadLevel2BookList(1);
        switch (level)
        {
            case 1: navigator.LoadLevel1BookList(); break;
            case 2: navigator.LoadLevel2BookList(level1); break;
            case 3: navigator.LoadLevel3BookList(level1, level2); break;
            default: navigator.LoadLevel4BookList(level1, level2, level3); break;
        }
        Assert.Equal(heading, navigator.Heading);
    }

    /// <summary>
    /// From the September texts, Back passes over the months to the two groups of book 1, and a
    /// second Back reaches the top list. A book opened at level 2 needs one step.
    /// </summary>
    [Fact]
    public void BackButtonClimbs()
    {
        var (screen, _) = Books();
        var navigator = screen.Navigator;
        navigator.LoadLevel4BookList(1, 1, 9);
        navigator.GoBack();
        Assert.Equal(["ΜΗΝΑΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ", "ΑΛΛΑ ΒΙΒΛΙΑ"], navigator.Entries.Select(e => e.Label));
        navigator.GoBack();
        Assert.Equal("ΜΗΝΑΙΟΝ", navigator.Entries[0].Label);
        navigator.LoadLevel2BookList(BookCode.Euchologion);
        navigator.GoBack();
        Assert.Equal("ΜΗΝΑΙΟΝ", navigator.Entries[0].Label);
    }

    /// <summary>
    /// The psalms can be reached by two routes, and Back must follow the one taken. Opened from the
    /// entry at index 24 of group 13/1 they lead back to the two Testaments; opened after the top
    /// list was loaded, they lead back to its 13 books.
    /// </summary>
    [Fact]
    public void PsalmsEnteredFromTheOldTestamentReturnToTheScriptures()
    {
        var (screen, _) = Books();
        var navigator = screen.Navigator;
        navigator.LoadLevel3BookList(13, 1);
        Assert.Equal("ΨΑΛΜΟΙ ΚΑΙ ΩΔΕΣ", navigator.Entries[24].Label);
        navigator.Entries[24].Tap();
        navigator.GoBack();
        Assert.Equal(["ΠΑΛΑΙΑ ΔΙΑΘΗΚΗ", "ΚΑΙΝΗ ΔΙΑΘΗΚΗ"], navigator.Entries.Select(e => e.Label));
        navigator.LoadLevel1BookList();
        navigator.LoadLevel2BookList(BookCode.Psalms);
        navigator.GoBack();
        Assert.Equal(13, navigator.Entries.Count);
    }

    /// <summary>
    /// The clock is the same in both cases, so the entry's state must come from the stored day.
    /// Without katavasiae it is disabled, not removed.
    /// </summary>
    [Theory]
    [InlineData("2024-09-22", false)]
    [InlineData("2024-12-25", true)]
    public void KatavasiaeOfTheDayAreInertOnADayWithoutThem(string date, bool enabled)
    {
        var (screen, _) = Books(date);
        screen.Navigator.LoadLevel2BookList(BookCode.Katavasiae);
        Assert.Equal(enabled, screen.Navigator.Entries[1].Enabled);
    }

    /// <summary>
    /// Code 120800 belongs to a single text, so choosing group 12/8 opens it, closes the navigator,
    /// puts it last in the day's texts and stores its full path. Reopening then shows the groups of
    /// book 12.
    /// </summary>
    [Fact]
    public void ASingleTextGroupOpensAtOnceAndTheNavigatorReopensOnItsBook()
    {
        var (screen, context) = Books();
        screen.Navigator.Open();
        screen.Navigator.LoadLevel3BookList(12, 8);
        Assert.False(screen.Navigator.IsOpen);
        Assert.Equal("evageoth", screen.DayTexts[^1].Id);
        Assert.Equal("Keimena/keimenaTXT/eoth", context.Preferences.GetString(StoredKeys.OpenedBook));
        screen.Navigator.Open();
        Assert.StartsWith("KATA IΩΑΝΝΗΝ", screen.Navigator.Entries[0].Label);
    }

    /// <summary>
    /// The scope follows the list last loaded. In group 7/1 the two digits after the book decide,
    /// so 70103 is in and 70200 is out. Under book 13, psalm 70101 counts as inside although its
    /// code starts with 7, both with no group and with group 1, but not with group 2.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0, 70103, true)]
    [InlineData(7, 1, 0, 70200, false)]
    [InlineData(13, 0, 0, 70101, true)]
    [InlineData(13, 2, 0, 70101, false)]
    [InlineData(13, 1, 0, 70101, true)]
    public void SearchScope(int level1, int level2, int level3, int code, bool inScope)
    {
        var (screen, _) = Books();
        screen.Navigator.LoadLevel1BookList();
        if (level2 == 0) screen.Navigator.LoadLevel2BookList(level1);
        else screen.Navigator.LoadLevel3BookList(level1, level2);
        Assert.Equal((level1, level2, level3), (screen.Search.Level1, screen.Search.Level2, screen.Search.Level3));
        Assert.Equal(inScope, screen.Search.IsBookAtCurrentLevelAndBelow(new Book("x", "x", "x", code.ToString(CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void AGroupOfTheApostleListsTheTextsFiledUnderItsCode()
    {
        var (screen, _) = Books(extraCatalogue: "ap/g@Κυριακή ΙΑ΄ Ματθαίου@apg@110400|\nap/b@Κυριακή Β΄ Ματθαίου@apb@110300|\n");
        screen.Navigator.LoadLevel2BookList(BookCode.Apostle);
        // Index 3 carries group number 4 although its label says Γ, so it must list 110400 and not
        // 110300; a number taken from the label would open the wrong group.
        var period = screen.Navigator.Entries[3];
        Assert.Equal("ΠΕΡΙΟΔΟΣ Γ", period.Label);

        period.Tap();

        Assert.Equal(["Κυριακή ΙΑ΄ Ματθαίου"], screen.Navigator.Entries.Select(e => e.Label));
    }

    [Fact]
    public void PsalmsByTheirFirstBareLetter()
    {
        // Fields are the first line, the psalm number and one more. Five lines begin with Κ, one
        // of them after a space, and three are kept, of which 3 and 22 have a catalogue record and
        // are listed. The letter is matched as written, so Ἀ with its breathing is not found under
        // Α.
        var resources = new MemoryTextResources().Add("Keimena/keimenaTXT/Psaltirion/psalmoi/PsalmoiFirstLines",
            "Ἀνάστα|9|x\n Κύριε, τί ἐπληθύνθησαν|3|x\nΚύριος ποιμαίνει|22|x\nΚύριε μή|0|x\nΚ|abc|x\nΚύριος ὁ Θεός|99|x");
        var (screen, _) = Books(resources: resources);
        var lines = screen.Navigator.PsalmsByFirstLetter('Κ');
        Assert.Equal(3, lines.Count);
        // Letters are numbered from 1 at this level, hence the index plus one.
        screen.Navigator.LoadLevel4BookList(7, 4, BooksScreen.PsalmFirstLetters.IndexOf('Κ') + 1);
        Assert.Equal(["Ψαλμός γ΄", "Ψαλμός κβ΄"], screen.Navigator.Entries.Select(e => e.Label));
        Assert.Empty(screen.Navigator.PsalmsByFirstLetter('Α'));
    }
}

public class FavouritesTests
{
    /// <summary>
    /// A store passed in lets a test seed favourites before the screen is built; f/a and f/b have
    /// bodies because tests open them.
    /// </summary>
    private static (BooksScreen Screen, IPreferences Prefs) Books(IPreferences? prefs = null)
    {
        var resources = new MemoryTextResources()
            .Add("Keimena/allkeimena", "f/a@Α@a@1|f/b@Β@b@1|f/c@Γ@c@1|f/d@Δ@d@1|f/e@Ε@e@1")
            .Add("Keimena/keimenaTXT/f/a", "α").Add("Keimena/keimenaTXT/f/b", "β");
        var context = TestContext.Create(new DateTime(2024, 9, 22), prefs, resources);
        var screen = new BooksScreen(context);
        screen.Start();
        return (screen, context.Preferences);
    }

    /// <summary>
    /// Toggle acts on the text open in the reader and saves at once, under its short name without
    /// the Keimena/keimenaTXT/ prefix.
    /// </summary>
    [Fact]
    public void MarkingTogglesTheShortNameAndTheLabel()
    {
        var (screen, prefs) = Books();
        screen.Reader.ShowBook("f/a");
        screen.Favourites.Toggle();
        Assert.Equal(["f/a"], screen.Favourites.Names);
        Assert.Equal(("Ἀφαίρεση ἀπό τά ἀγαπημένα", true), (screen.Favourites.ButtonText, screen.Favourites.StarVisible));
        Assert.Equal("f/a", prefs.GetString("FavBookID0"));
        screen.Favourites.Toggle();
        Assert.Empty(screen.Favourites.Names);
        Assert.Equal("Προσθήκη στά ἀγαπημένα", screen.Favourites.ButtonText);
    }

    /// <summary>
    /// The stored form is a count plus keys numbered from 0, so going from five names to two must
    /// delete keys 2 to 4 or they would linger in the store. RemoveAll only raises a dialog; the
    /// deletion waits for OkAction.
    /// </summary>
    [Fact]
    public void AShorterListRemovesTheKeysLeftOverAndClearingRemovesAll()
    {
        var prefs = new PreferencesStore();
        prefs.SetInt("FavBooksNum", 5);
        foreach (var (name, i) in ((string[])["f/a", "f/b", "f/c", "f/d", "f/e"]).Select((n, i) => (n, i)))
            prefs.SetString("FavBookID" + i, name);
        var (screen, _) = Books(prefs);
        screen.Favourites.Names.RemoveRange(2, 3);
        screen.Favourites.Save();
        Assert.Equal(2, prefs.GetInt("FavBooksNum"));
        Assert.False(prefs.HasKey("FavBookID2") || prefs.HasKey("FavBookID3") || prefs.HasKey("FavBookID4"));

        YesNoDialog? asked = null;
        screen.Favourites.DialogRequested += d => asked = d;
        screen.Favourites.RemoveAll();
        asked!.OkAction();
        Assert.Equal(0, prefs.GetInt("FavBooksNum"));
        Assert.False(prefs.HasKey("FavBookID0"));
        Assert.DoesNotContain(screen.Items, i => i.Star);
    }

    /// <summary>
    /// Clearing must reach the button, the star and the open panel as well as the store. If the
    /// open text were still held as marked, the next Toggle would remove it instead of adding it,
    /// and the count would not be 1.
    /// </summary>
    [Fact]
    public void AfterRemovingAllTheOpenTextsButtonStarAndPanelShowNoFavourites()
    {
        var (screen, prefs) = Books();
        screen.Reader.ShowBook("f/a");
        screen.Favourites.Toggle();
        screen.Favourites.Show();
        Assert.True(screen.Navigator.IsFavourites);
        YesNoDialog? asked = null;
        screen.Favourites.DialogRequested += d => asked = d;
        screen.Navigator.RemoveAllFavourites();
        asked!.OkAction();

        Assert.Equal(("Προσθήκη στά ἀγαπημένα", false), (screen.Favourites.ButtonText, screen.Favourites.StarVisible));
        Assert.Equal([(BookFavourites.EmptyFavouritesText, false)], screen.Navigator.Entries.Select(e => (e.Label, e.Enabled)));
        // The button now adds the text again, as its caption says.
        screen.Favourites.Toggle();
        Assert.Equal(1, prefs.GetInt("FavBooksNum"));
    }

    /// <summary>
    /// The name "gone" has no record, so both the panel and OpenAll skip it. OpenAll puts the two
    /// known texts in the day's list and leaves the last, f/b, as the opened book.
    /// </summary>
    [Fact]
    public void FavouritesMissingFromTheCatalogueAreLeftOutAndOpenAllOpensTheLast()
    {
        var prefs = new PreferencesStore();
        prefs.SetInt("FavBooksNum", 3);
        prefs.SetString("FavBookID0", "f/a");
        prefs.SetString("FavBookID1", "f/b");
        prefs.SetString("FavBookID2", "gone");
        var (screen, _) = Books(prefs);
        screen.Favourites.Show();
        Assert.Equal(["Α", "Β"], screen.Navigator.Entries.Select(e => e.Label));
        Assert.True(screen.Search.InFavourites);
        screen.Favourites.OpenAll();
        Assert.Equal(["a", "b"], screen.DayTexts.Select(b => b.Id));
        Assert.Equal("Keimena/keimenaTXT/f/b", prefs.GetString(StoredKeys.OpenedBook));
        Assert.All(screen.Items, i => Assert.True(i.Star));
    }

    [Fact]
    public void NoFavouritesShowsOnlyTheMessage()
    {
        var (screen, _) = Books();
        YesNoDialog? shown = null;
        // The handler is attached before Show because the dialog is raised during that call.
        screen.Favourites.DialogRequested += d => shown = d;
        screen.Favourites.Show();
        Assert.Equal(("Πληροφορία", "Ἡ λίστα με τά ἀγαπημένα βιβλία εἶναι κενή.", true), (shown!.Title, shown.Body, shown.OkOnly));
        Assert.False(screen.Navigator.IsOpen);
    }
}
