/*
 * Checks what screens leave for one another in the preferences: the shown day, the day for the
 * books, the life to open and requests that are used up when taken. ScreenHandoff reads and writes
 * these through a PreferencesStore, and StoredKeys names the entries. A fixture file pins the key
 * names and value kinds, so changing either would lose settings users already have. The last tests
 * cover LifeReference, the text form in which a life is passed on.
 */
using Korvalis.Calendar;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Shell;

public class ScreenHandoffTests
{
    // Written by the earlier version through its own store and key constants.
    private static PreferencesStore EarlierFile(TempFolder folder)
    {
        // Copied under the store's own file name into a temporary folder, so that saves made
        // during a test do not alter the fixture.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Shell", "Fixtures", "earlier-preferences.json"),
            Path.Combine(folder.Path, PreferencesStore.FileName));
        return PreferencesStore.Open(folder.Path, NullLog.Instance);
    }

    [Fact]
    public void AFileOfTheEarlierVersionIsReadUnchanged()
    {
        using var folder = new TempFolder();
        var store = EarlierFile(folder);
        var handoff = new ScreenHandoff(store);

        Assert.Equal(CalendarStyle.Old, handoff.Style);
        Assert.True(handoff.TryGetShownDay(out var shown));
        Assert.Equal(new DateOnly(2024, 4, 22), shown);
        Assert.True(handoff.TryGetBooksDay(out var booksDay));
        Assert.Equal(new DateOnly(2024, 4, 22), booksDay);
        Assert.Equal("04_23_1", handoff.Life?.Text);
        // The key for the dark flag is built from the theme number, here 5, the same number as the
        // current theme.
        Assert.Equal(
            (5, 5, "#112233FF", "#445566FF", "#778899FF", 1),
            (store.GetInt(StoredKeys.CurrentColorTheme), store.GetInt(StoredKeys.FirstCustomTheme), store.GetString(StoredKeys.HeadingColor),
                store.GetString(StoredKeys.SubheadingColor), store.GetString(StoredKeys.BodyColor), store.GetInt(StoredKeys.ThemeIsDark(5))));
        // Favourites are stored as a count and one key per index from 0, so a count of 2 means
        // keys 0 and 1.
        Assert.Equal(
            (2, "Keimena/keimenaTXT/orologio_esperinos", "Keimena/keimenaTXT/psalmos_50"),
            (store.GetInt(StoredKeys.FavouriteCount), store.GetString(StoredKeys.Favourite(0)), store.GetString(StoredKeys.Favourite(1))));
        const string psalm = "Keimena/keimenaTXT/psalmos_50";
        // Three kinds side by side: the position in a book is a string, its page an int and the
        // previous page's position a float. Reading one as another kind would give the default
        // without any error.
        Assert.Equal(("0.75", 2, 0.5f), (store.GetString(StoredKeys.BookPosition(psalm)), store.GetInt(StoredKeys.BookPage(psalm)), store.GetFloat(StoredKeys.PreviousPagePosition(1))));
        Assert.Equal(
            (61, 70, 1, 1, 10, 1, 1, 1, 1, 600, 900),
            (store.GetInt(StoredKeys.BooksTextSize), store.GetInt(StoredKeys.SynaxarionTextSize), store.GetInt(StoredKeys.LastSecondEdition),
                store.GetInt(StoredKeys.PsalmsInOldTestament), store.GetInt(StoredKeys.AddDaysNumber), store.GetInt(StoredKeys.CountingMode),
                store.GetInt(StoredKeys.WorkingDaysCountry), store.GetInt(StoredKeys.LastCalendarView), store.GetInt(StoredKeys.FirstTimeSideSwipeHelp),
                store.GetInt(StoredKeys.WindowWidth), store.GetInt(StoredKeys.WindowHeight)));

        // The day screen comes back to the stored day in the stored style, and consumes the return.
        var context = TestContext.Create(new DateTime(2025, 1, 1, 9, 0, 0), store);
        // The clock says 1 January 2025, so the day in April 2024 can only come from the store.
        // Start removes the return key once it has used it, so a later start is not taken for a
        // return.
        var screen = new DayScreen(context);
        screen.Start();
        Assert.Equal((CalendarStyle.Old, new DateOnly(2024, 4, 22)), (screen.Style, screen.ShownDay));
        Assert.False(store.HasKey(StoredKeys.ReturnToShownDay));
    }

    [Fact]
    public void RequestsAreTakenOnce()
    {
        var store = new PreferencesStore();
        var handoff = new ScreenHandoff(store);
        Assert.False(handoff.TakeScripturesRequest());
        Assert.Null(handoff.Life);

        handoff.OpenBooksAt(new DateOnly(2024, 1, 6), atScriptures: true);
        // Reading the day does not use it up; only the Take methods clear what they return.
        Assert.True(handoff.TryGetBooksDay(out var day));
        Assert.Equal(new DateOnly(2024, 1, 6), day);
        Assert.True(handoff.TakeScripturesRequest());
        Assert.False(handoff.TakeScripturesRequest());

        // A return asked for without a stored day is left pending until there is one.
        handoff.ReturnToShownDay();
        Assert.False(handoff.TakeReturnToShownDay());
        // The request made before is still pending, so storing a day is enough for the next take
        // to succeed, and that take clears it.
        handoff.StoreShownDay(new DateOnly(2024, 1, 6), fromClock: false);
        Assert.True(handoff.TakeReturnToShownDay());
        Assert.False(handoff.TakeReturnToShownDay());
    }

    /// <summary>
    /// The text before the bar is the filename. What follows is a title for a name under kinites,
    /// otherwise the filename in the second edition. A plain 04_23_1 is split into month 4, day 23
    /// and number 1, from which 4/23_04+1 is built. A name that fits no form leaves the parts
    /// empty, and the empty month shows as a double slash in the resource name.
    /// </summary>
    [Theory]
    [InlineData("04_23_1", "04_23_1", "", "4", "23", "1", "4/23_04+1", "Sinaxaria/4/04_23_1")]
    [InlineData("kinites\\kiniti_49|Ἡ Πεντηκοστή.", "kinites\\kiniti_49", "Ἡ Πεντηκοστή.", "", "", "", "", "Sinaxaria/kinites\\kiniti_49")]
    [InlineData("12/11-17_12_sunday|12/13_12-5 - Kυριακή", "12/11-17_12_sunday", "", "", "", "", "12/13_12-5 - Kυριακή", "Sinaxaria/12/11-17_12_sunday")]
    [InlineData("odd name", "odd name", "", "", "", "", "", "Sinaxaria//odd name")]
    public void ALifeReferenceIsParsedInOnePlace(string text, string filename, string title, string month, string day, string number, string secondEdition, string resource)
    {
        var life = LifeReference.Parse(text);
        Assert.Equal((text, filename, title, month, day, number, secondEdition, resource),
            (life.Text, life.Filename, life.MoveableTitle, life.Month, life.Day, life.ReferenceNumber, life.SecondEditionFilename, life.ResourceName(false)));
    }

    [Fact]
    public void ALifeReferenceBuiltIsTheOneParsed()
    {
        // The builder joins filename and title with a bar, the same form that Parse splits.
        Assert.Equal("kinites\\kiniti_7|Τοῦ Θωμᾶ", LifeReference.Moveable("kinites\\kiniti_7", "Τοῦ Θωμᾶ").Text);
        var sunday = LifeReference.WithSecondEdition("7/13-19_07_sunday", "7/16_07-6 kiriaki_ton_sinodon");
        // True asks for the second edition, which has its own root folder and uses the second
        // filename; the first filename is kept beside it.
        Assert.Equal(("7/13-19_07_sunday", "SinaxariaNikodimou/7/16_07-6 kiriaki_ton_sinodon"), (sunday.Filename, sunday.ResourceName(true)));
    }
}
