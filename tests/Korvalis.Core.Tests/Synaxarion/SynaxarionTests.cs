/*
 * Tests the screen that shows a saint's life: how a stored name becomes resource names for two
 * editions, which edition is shown, and how the text is paged, swiped and resized. Input reaches
 * the screen through preferences and in-memory texts, both filled before Start. Tests then call
 * the screen's methods and read its properties, or look in the preferences for what it saved.
 */
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Synaxarion;

using SynaxarionScreen = Korvalis.Core.Synaxarion.SynaxarionScreen;
using Korvalis.Calendar.Resources;

public class SynaxarionTests
{
    /// <summary>
    /// Writes the preferences before the screen is built and started. A null name leaves its key
    /// unset, which is a case of its own. Pass prefs in when the test must read back saved values
    /// or set others beforehand.
    /// </summary>
    private static SynaxarionScreen Open(string? name, MemoryTextResources resources, int lastSecondEdition = 0, PreferencesStore? prefs = null)
    {
        prefs ??= new PreferencesStore();
        if (name is not null)
            prefs.SetString("sinaxarioFilename", name);
        prefs.SetString("currentDate", StoredDate.Format(new DateOnly(2024, 4, 17), false));
        prefs.SetInt("LastNikodimou", lastSecondEdition);
        var screen = new SynaxarionScreen(TestContext.Create(new DateTime(2024, 4, 17), prefs, resources));
        screen.Start();
        return screen;
    }

    [Fact]
    public void AFixedSaintOpensItsStandardAndSecondEditions()
    {
        var resources = new MemoryTextResources()
            .Add("Sinaxaria/4/04_17_2687", "<color=black>Τίτλος</color>\nΒίος")
            .Add("SinaxariaNikodimou/4/17_04+2687", "Ἄλλη ἔκδοση");
        // The name is month_day_number. The standard path takes the month without its leading zero
        // as folder, and the second edition puts the day first: 17_04+2687. A last choice of 1
        // opens the second edition because its text exists.
        var screen = Open("04_17_2687", resources, lastSecondEdition: 1);
        Assert.True(screen.ToggleAvailable);
        Assert.True(screen.SecondEditionShown);
        Assert.Equal("Ἄλλη ἔκδοση", screen.PageText);
        Assert.Equal("Τῇ αὐτή ἡμέρα 17 Ἀπριλίου", screen.DayText);
        screen.LoadSynaxarion(false);
        // Under theme 3 (the default) the title colour is orange.
        Assert.Equal("<color=#FF8000FF>Τίτλος</color>\nΒίος", screen.PageText);
        Assert.Equal(1, screen.TogglePlaceOffset);
        Assert.Equal(("4", "17", "2687"), (screen.Month, screen.Day, screen.ReferenceNumber));
    }

    /// <summary>
    /// With a bar, the left part names the standard text and the right part the second edition; a
    /// right part that is just a title leaves the bare folder prefix. Without a bar, both names are
    /// derived from the month, day and number.
    /// </summary>
    [Theory]
    [InlineData("12/11-17_12_sunday|12/13_12-5 - Kυριακή των Aγίων Προπατόρων", "Sinaxaria/12/11-17_12_sunday", "SinaxariaNikodimou/12/13_12-5 - Kυριακή των Aγίων Προπατόρων")]
    [InlineData("kinites\\kiniti_49|Ἡ Πεντηκοστή.", "Sinaxaria/kinites\\kiniti_49", "SinaxariaNikodimou/")]
    [InlineData("04_17_2687", "Sinaxaria/4/04_17_2687", "SinaxariaNikodimou/4/17_04+2687")]
    public void NameForms(string name, string standard, string second)
    {
        var screen = Open(name, new MemoryTextResources());
        Assert.Equal((standard, second), (screen.ResourceName(false), screen.ResourceName(true)));
        // The names are built even though no text exists under them; the toggle depends on the
        // texts themselves.
        Assert.False(screen.ToggleAvailable);
    }

    [Fact]
    public void WithoutASecondEditionTheStandardIsShownAndTheLastChoiceIsKept()
    {
        var prefs = new PreferencesStore();
        // The name holds a backslash but the text is stored under a forward slash, so the lookup
        // has to treat the two alike.
        var screen = Open("kinites\\kiniti_49|Ἡ Πεντηκοστή.", new MemoryTextResources().Add("Sinaxaria/kinites/kiniti_49", "Πεντηκοστή"), 1, prefs);
        Assert.False(screen.SecondEditionShown);
        Assert.Equal("Πεντηκοστή", screen.PageText);
        // Falling back must not overwrite the preference, or the reader's choice would be lost for
        // the next saint that has both editions.
        Assert.Equal(1, prefs.GetInt("LastNikodimou"));
    }

    [Fact]
    public void AMissingOrEmptyLifeIsSaidOnAPageOfItsOwn()
    {
        // Whitespace alone counts as no text, and the message still fills one real page, so the
        // label reads 1/1 and not 1/0.
        foreach (var resources in new[] { new MemoryTextResources(), new MemoryTextResources().Add("Sinaxaria/4/04_17_9", " \n ") })
        {
            var screen = Open("04_17_9", resources);
            Assert.Equal(("Σελίδα 1/1", SynaxarionScreen.MissingText), (screen.PageLabel, screen.PageText));
        }
        var unnamed = Open(null, new MemoryTextResources());
        Assert.Equal(("Σελίδα 1/1", "Δέν ὑπάρχει κείμενο..."), (unnamed.PageLabel, unnamed.PageText));
    }

    [Fact]
    public void PagesTurnByButtonsAndOneSwipePerTouch()
    {
        // The first line, its newline and β make 5001 characters, enough to force a break. The
        // line of 6000 is longer still, yet it stays whole on one page.
        var body = new string('α', 4999) + "\nβ\n" + new string('γ', 6000) + "\nδ";
        var screen = Open("04_17_1", new MemoryTextResources().Add("Sinaxaria/4/04_17_1", body));
        // α… | β | γ… | δ: each of the last three lines overflows the budget together with the one before.
        Assert.Equal(4, screen.Pages.Count);
        Assert.Equal(("Σελίδα 1/4", false, true), (screen.PageLabel, screen.PreviousPageVisible, screen.NextPageVisible));
        screen.TouchFrame(-80, 5);
        // The same touch goes on, so this frame must not turn a second page. The null frame below
        // ends the touch and allows a new swipe.
        screen.TouchFrame(-80, 5);
        Assert.Equal(1, screen.CurrentPage);
        screen.TouchFrame(null, null);
        // The sideways movement is the same as before, but a vertical drift of 12 instead of 5
        // disqualifies the swipe.
        screen.TouchFrame(-80, 12);
        Assert.Equal(1, screen.CurrentPage);
        // Steps past either end are clamped: index 1 + 5 stops at 3, the last page, and 3 - 9
        // stops at 0. Labels show the index plus one.
        screen.TurnPage(5);
        Assert.Equal(("Σελίδα 4/4", true, false), (screen.PageLabel, screen.PreviousPageVisible, screen.NextPageVisible));
        screen.TurnPage(-9);
        Assert.Equal(0, screen.CurrentPage);
    }

    /// <summary>
    /// A step is 2 and is taken only while the size is above 15, so 17 stops at 15, whereas 16
    /// still qualifies and ends at 14.
    /// </summary>
    [Theory]
    [InlineData(17, 15, 15)]
    [InlineData(16, 14, 14)]
    public void TypeShrinksOnlyWhileAbove15(int start, int once, int twice)
    {
        var prefs = new PreferencesStore();
        prefs.SetInt("sinaxarioTextSize", start);
        var screen = Open("04_17_1", new MemoryTextResources(), prefs: prefs);
        screen.DecreaseTextSize();
        Assert.Equal(once, screen.TextSize);
        screen.DecreaseTextSize();
        Assert.Equal(twice, screen.TextSize);
        screen.IncreaseTextSize();
        screen.GoBack();
        // Read after GoBack, by which time the enlarged size must be stored: 15 + 2 = 17 or 14 + 2
        // = 16.
        Assert.Equal(twice + 2, prefs.GetInt("sinaxarioTextSize"));
        Assert.Equal(1, prefs.GetInt("FromSinaxario"));
    }
}
