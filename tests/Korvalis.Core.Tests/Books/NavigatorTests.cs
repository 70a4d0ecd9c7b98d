/*
 * Drives the book screen through its navigator and its favourites, without a user interface. Both
 * helpers fill a text store with a catalogue, create a context, and call Start before handing the
 * screen to the test. Navigation then runs through the LoadLevel calls, levelUp and the entries'
 * Tap, and the tests read Entries, bookList and the stored preferences to see the result.
 * Positions and favourites live in preferences, so values set there steer what the next dialog
 * shows.
 */
using Korvalis.Core.Books;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Books;

public class NavigatorTests
{
    private static (LeitourgikaVivlia Screen, KorvalisContext Context) Books(string date = "2024-09-22", string extraCatalogue = "", MemoryTextResources? resources = null)
    {
        resources ??= new MemoryTextResources();
        // The added records have codes of their own, which place them in a group: 121109 is group
        // 12, then 11, then 09. The psalms stand out of numeric order on purpose for the tests
        // that list them.
        var catalogue = BooksFixture.CatalogueText() +
            "sept@Εὐαγγέλιο Σεπτεμβρίου@ev_sep@121109|\neoth@Ἑωθινά@evageoth@120800|\n" +
            "ps/13@Ψαλμός ιγ΄@psalm13@70102|\nps/3@Ψαλμός γ΄@psalm3@70101|\nps/22@Ψαλμός κβ΄@psalm22@70103|\nodes@Ὠδαί@ode1@70200|\n" +
            string.Concat(Enumerable.Range(1, 25).Select(i => $"ot/{i}@Βιβλίο {i}@ot{i}@130100|\n")) + extraCatalogue;
        // Only eoth gets a body, because it is the added book that a test opens.
        resources.Add("Keimena/allkeimena", catalogue).Add("Keimena/keimenaTXT/eoth", "Ἑωθινά");
        var context = TestContext.Create(new DateTime(2024, 9, 22), null, resources);
        // The day has to be stored before Start, since the screen builds its list for it; the
        // clock stays at 22 September whatever date is asked.
        context.Preferences.SetString("VivliaDate", StoredDate.Format(DateOnly.Parse(date), false));
        var screen = new LeitourgikaVivlia(context);
        screen.Start();
        return (screen, context);
    }

    private static void SetPositions(IPreferences prefs, int l1, int l2, int l3)
    {
        prefs.SetInt(BookNavigator.PosL1Key, l1);
        prefs.SetInt(BookNavigator.PosL2Key, l2);
        prefs.SetInt(BookNavigator.PosL3Key, l3);
    }

    [Fact]
    public void Opening_lists_the_level_remembered()
    {
        var (screen, context) = Books();
        // A level of -1 means nothing chosen there, so this reopens the list of months.
        SetPositions(context.Preferences, 1, 1, -1);
        screen.Navigator.ShowSelectBooksDialog();
        Assert.Equal("ΙΑΝΟΥΑΡΙΟΣ", screen.Navigator.Entries[0].Label);
        Assert.Equal(13, screen.Navigator.Entries.Count);
        // These positions spell code 121109, which belongs to the one September record.
        SetPositions(context.Preferences, 12, 11, 9);
        screen.Navigator.ShowSelectBooksDialog();
        Assert.Equal(["Εὐαγγέλιο Σεπτεμβρίου"], screen.Navigator.Entries.Select(e => e.Label));
        SetPositions(context.Preferences, -1, -1, -1);
        screen.Navigator.ShowSelectBooksDialog();
        Assert.Equal(13, screen.Navigator.Entries.Count);
        Assert.False(screen.Navigator.BackVisible);
    }

    [Fact]
    public void Back_button_climbs()
    {
        var (screen, _) = Books();
        var nav = screen.Navigator;
        nav.LoadLevel4BookList(1, 1, 9);
        // Going up from the days of a month passes over the list of months and lands on the
        // two-entry list of group 1.
        nav.levelUp();
        Assert.Equal(["ΜΗΝΑΙΟΝ ΚΑΘ' ΗΜΕΡΑΝ", "ΑΛΛΑ ΒΙΒΛΙΑ"], nav.Entries.Select(e => e.Label));
        nav.levelUp();
        Assert.Equal("ΜΗΝΑΙΟΝ", nav.Entries[0].Label);
        nav.LoadLevel2BookList(BookCode.EFXOLOGIO);
        nav.levelUp();
        Assert.Equal("ΜΗΝΑΙΟΝ", nav.Entries[0].Label);
    }

    [Fact]
    public void Psalms_entered_from_the_Old_Testament_return_to_the_Scriptures()
    {
        var (screen, _) = Books();
        var nav = screen.Navigator;
        nav.LoadLevel3BookList(13, 1);
        Assert.Equal("ΨΑΛΜΟΙ ΚΑΙ ΩΔΕΣ", nav.Entries[24].Label);
        // This entry leads out of group 13 into the psalms, so going up must return to where the
        // reader came from. The same group entered from the top list goes back to the top list
        // instead.
        nav.Entries[24].Tap();
        nav.levelUp();
        Assert.Equal(["ΠΑΛΑΙΑ ΔΙΑΘΗΚΗ", "ΚΑΙΝΗ ΔΙΑΘΗΚΗ"], nav.Entries.Select(e => e.Label));
        nav.LoadLevel1BookList();
        nav.LoadLevel2BookList(BookCode.PSALMOI);
        nav.levelUp();
        Assert.Equal(13, nav.Entries.Count);
    }

    /// <summary>
    /// 22 September has no katavasiae, so its lookup gives an empty id; the entry stays in place
    /// but cannot be tapped. Christmas has Katabasiai5.
    /// </summary>
    [Theory]
    [InlineData("2024-09-22", false)]
    [InlineData("2024-12-25", true)]
    public void Katavasiae_of_the_day_are_inert_on_a_day_without_them(string date, bool enabled)
    {
        var (screen, _) = Books(date);
        screen.Navigator.LoadLevel2BookList(BookCode.KATAVASIES);
        Assert.Equal(enabled, screen.Navigator.Entries[1].Enabled);
    }

    [Fact]
    public void A_single_text_group_opens_at_once_and_the_navigator_reopens_on_its_book()
    {
        var (screen, context) = Books();
        screen.Navigator.ShowSelectBooksDialog();
        // Code 120800 belongs to one book, so no list is shown: the navigator closes, the book
        // goes to the end of bookList and its path is stored as the opened one.
        screen.Navigator.LoadLevel3BookList(12, 8);
        Assert.False(screen.Navigator.IsOpen);
        Assert.Equal("evageoth", screen.bookList[^1].id);
        Assert.Equal("Keimena/keimenaTXT/eoth", context.Preferences.GetString(LeitourgikaVivlia.OpenedBookKey));
        screen.Navigator.ShowSelectBooksDialog();
        Assert.StartsWith("KATA IΩΑΝΝΗΝ", screen.Navigator.Entries[0].Label);
    }

    /// <summary>
    /// A level of 0 sets no limit, and a set level must match its two digits: 7 and 1 take in 70103
    /// but not 70200. Psalms also count as part of group 13 and of its first branch, but not of its
    /// second.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0, 70103, true)]
    [InlineData(7, 1, 0, 70200, false)]
    [InlineData(13, 0, 0, 70101, true)]
    [InlineData(13, 2, 0, 70101, false)]
    [InlineData(13, 1, 0, 70101, true)]
    public void Search_scope(int l1, int l2, int l3, int code, bool inScope)
    {
        var (screen, _) = Books();
        screen.Navigator.LoadLevel1BookList();
        if (l2 == 0) screen.Navigator.LoadLevel2BookList(l1);
        else screen.Navigator.LoadLevel3BookList(l1, l2);
        Assert.Equal((l1, l2, l3), (screen.searchL1, screen.searchL2, screen.searchL3));
        Assert.Equal(inScope, screen.IsBookAtCurrentLevelAndBelow(new Book("x", "x", "x", code.ToString())));
    }

    [Fact]
    public void Psalms_by_their_first_bare_letter()
    {
        // Each line holds the opening words, a number and a third field. Five lines begin with Κ
        // and three are kept; of those, only 3 and 22 have a book in the catalogue, so two entries
        // appear below.
        var resources = new MemoryTextResources().Add("Keimena/keimenaTXT/Psaltirion/psalmoi/PsalmoiFirstLines",
            "Ἀνάστα|9|x\n Κύριε, τί ἐπληθύνθησαν|3|x\nΚύριος ποιμαίνει|22|x\nΚύριε μή|0|x\nΚ|abc|x\nΚύριος ὁ Θεός|99|x");
        var (screen, _) = Books(resources: resources);
        var lines = screen.Navigator.GetPsalmoiFromLetter('Κ');
        Assert.Equal(3, lines.Count);
        // Letter positions count from 1 while IndexOf counts from 0.
        screen.Navigator.LoadLevel4BookList(7, 4, LeitourgikaVivlia.PsalmoiFirstLetters.IndexOf('Κ') + 1);
        Assert.Equal(["Ψαλμός γ΄", "Ψαλμός κβ΄"], screen.Navigator.Entries.Select(e => e.Label));
        Assert.Empty(screen.Navigator.GetPsalmoiFromLetter('Α'));
    }
}

public class FavouritesTests
{
    private static (LeitourgikaVivlia Screen, IPreferences Prefs) Books(IPreferences? prefs = null)
    {
        // Bodies exist for the first two books only, the ones that the tests open.
        var resources = new MemoryTextResources()
            .Add("Keimena/allkeimena", "f/a@Α@a@1|f/b@Β@b@1|f/c@Γ@c@1|f/d@Δ@d@1|f/e@Ε@e@1")
            .Add("Keimena/keimenaTXT/f/a", "α").Add("Keimena/keimenaTXT/f/b", "β");
        var context = TestContext.Create(new DateTime(2024, 9, 22), prefs, resources);
        var screen = new LeitourgikaVivlia(context);
        screen.Start();
        return (screen, context.Preferences);
    }

    [Fact]
    public void Marking_toggles_the_short_name_and_the_label()
    {
        var (screen, prefs) = Books();
        screen.ShowBook("f/a");
        // The same call adds and removes. The list stores the file name f/a, not the id or the
        // full resource path.
        screen.AddToFav();
        Assert.Equal(["f/a"], screen.favList);
        Assert.Equal(("Ἀφαίρεση ἀπό τά ἀγαπημένα", true), (screen.add2FavsBtnTxt, screen.favStarVisible));
        Assert.Equal("f/a", prefs.GetString("FavBookID0"));
        screen.AddToFav();
        Assert.Empty(screen.favList);
        Assert.Equal("Προσθήκη στά ἀγαπημένα", screen.add2FavsBtnTxt);
    }

    [Fact]
    public void A_shorter_list_removes_the_keys_left_over_and_clearing_removes_all()
    {
        var prefs = new PreferencesStore();
        prefs.SetInt("FavBooksNum", 5);
        foreach (var (name, i) in new[] { "f/a", "f/b", "f/c", "f/d", "f/e" }.Select((n, i) => (n, i)))
            prefs.SetString("FavBookID" + i, name);
        var (screen, _) = Books(prefs);
        screen.favList.RemoveRange(2, 3);
        // Five keys were stored and two names remain, so keys 2 to 4 have to be deleted as well as
        // the count lowered.
        screen.SaveFavList();
        Assert.Equal(2, prefs.GetInt("FavBooksNum"));
        Assert.False(prefs.HasKey("FavBookID2") || prefs.HasKey("FavBookID3") || prefs.HasKey("FavBookID4"));

        YesNoDialog? asked = null;
        screen.DialogRequested += d => asked = d;
        screen.RemoveAllFav();
        // Clearing happens in the dialog's action, so the test gives the answer itself.
        asked!.OkAction();
        Assert.Equal(0, prefs.GetInt("FavBooksNum"));
        Assert.False(prefs.HasKey("FavBookID0"));
        Assert.DoesNotContain(screen.Items, i => i.Star);
    }

    [Fact]
    public void Favourites_missing_from_the_catalogue_are_left_out_and_open_all_opens_the_last()
    {
        var prefs = new PreferencesStore();
        prefs.SetInt("FavBooksNum", 3);
        prefs.SetString("FavBookID0", "f/a");
        prefs.SetString("FavBookID1", "f/b");
        prefs.SetString("FavBookID2", "gone");
        // The third name has no catalogue record, so two books are shown although the stored count
        // is 3.
        var (screen, _) = Books(prefs);
        screen.ShowFavBooksDialog();
        Assert.Equal(["Α", "Β"], screen.Navigator.Entries.Select(e => e.Label));
        Assert.True(screen.searchInFav);
        // Favourites replace the day's list in stored order, and the last of them, f/b, becomes
        // the opened text.
        screen.OpenAllFavoriteBooks();
        Assert.Equal(["a", "b"], screen.bookList.Select(b => b.id));
        Assert.Equal("Keimena/keimenaTXT/f/b", prefs.GetString(LeitourgikaVivlia.OpenedBookKey));
        Assert.All(screen.Items, i => Assert.True(i.Star));
    }

    [Fact]
    public void No_favourites_shows_only_the_message()
    {
        var (screen, _) = Books();
        YesNoDialog? shown = null;
        screen.DialogRequested += d => shown = d;
        screen.ShowFavBooksDialog();
        Assert.Equal(("Ἡ λίστα με τά ἀγαπημένα βιβλία εἶναι κενή.", true), (shown!.Body, shown.okOnly));
        Assert.False(screen.Navigator.IsOpen);
    }
}
