/*
 * Checks the screen that shows a saint's life: which resources a stored name leads to, which of
 * two editions is shown, and how pages and type size change. The screen takes its input from
 * preferences, so Open writes the name, the day and the last edition chosen before calling Start,
 * which loads the text. Texts come from MemoryTextResources, where a test adds just the editions
 * it wants to exist.
 */
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Synaxarion;

using Synaxarion = Korvalis.Core.Synaxarion.Synaxarion;

public class SynaxarionTests
{
    /// <summary>
    /// A null name leaves the key unset, which is how a test reaches the screen with nothing
    /// chosen. Pass prefs in to read them after the screen has written to them.
    /// </summary>
    private static Synaxarion Open(string? name, MemoryTextResources resources, int lastNikodimou = 0, IPreferences? prefs = null)
    {
        prefs ??= new PreferencesStore();
        if (name is not null)
            prefs.SetString("sinaxarioFilename", name);
        prefs.SetString("currentDate", StoredDate.Format(new DateOnly(2024, 4, 17), false));
        prefs.SetInt("LastNikodimou", lastNikodimou);
        var screen = new Synaxarion(TestContext.Create(new DateTime(2024, 4, 17), prefs, resources));
        screen.Start();
        return screen;
    }

    [Fact]
    public void A_fixed_saint_opens_its_standard_and_second_editions()
    {
        // Both paths come from the one name 04_17_2687: the month folder loses its leading zero,
        // and the second edition puts the day first and a plus before the number.
        var resources = new MemoryTextResources()
            .Add("Sinaxaria/4/04_17_2687", "<color=black>Τίτλος</color>\nΒίος")
            .Add("SinaxariaNikodimou/4/17_04+2687", "Ἄλλη ἔκδοση");
        var screen = Open("04_17_2687", resources, lastNikodimou: 1);
        Assert.True(screen.ToggleAvailable);
        // The stored 1 asks for the second edition, and it is shown because its text exists.
        Assert.True(screen.NikodimouShown);
        Assert.Equal("Ἄλλη ἔκδοση", screen.PageText);
        Assert.Equal("Τῇ αὐτή ἡμέρα 17 Ἀπριλίου", screen.dayText);
        screen.LoadSinaxario(false);
        // Under theme 3 (the default) the title colour is orange.
        Assert.Equal("<color=#FF8000FF>Τίτλος</color>\nΒίος", screen.PageText);
        Assert.Equal(1, screen.TogglePlaceOffset);
        Assert.Equal(("4", "17", "2687"), (screen.month, screen.day, screen.referenceNo));
    }

    /// <summary>
    /// The part before the bar names the standard edition. A path after the bar names the second,
    /// but a plain title there leaves only the bare folder. With no bar, the second name is built
    /// from the first.
    /// </summary>
    [Theory]
    [InlineData("12/11-17_12_sunday|12/13_12-5 - Kυριακή των Aγίων Προπατόρων", "Sinaxaria/12/11-17_12_sunday", "SinaxariaNikodimou/12/13_12-5 - Kυριακή των Aγίων Προπατόρων")]
    [InlineData("kinites\\kiniti_49|Ἡ Πεντηκοστή.", "Sinaxaria/kinites\\kiniti_49", "SinaxariaNikodimou/")]
    [InlineData("04_17_2687", "Sinaxaria/4/04_17_2687", "SinaxariaNikodimou/4/17_04+2687")]
    public void Name_forms(string name, string standard, string second)
    {
        var screen = Open(name, new MemoryTextResources());
        Assert.Equal((standard, second), (screen.ResourceName(false), screen.ResourceName(true)));
        Assert.False(screen.ToggleAvailable);
    }

    [Fact]
    public void Without_a_second_edition_the_standard_is_shown_and_the_last_choice_is_kept()
    {
        var prefs = new PreferencesStore();
        // The resource is added with a forward slash while the name holds a backslash, so the
        // lookup has to treat the two alike.
        var screen = Open("kinites\\kiniti_49|Ἡ Πεντηκοστή.", new MemoryTextResources().Add("Sinaxaria/kinites/kiniti_49", "Πεντηκοστή"), 1, prefs);
        Assert.False(screen.NikodimouShown);
        Assert.Equal("Πεντηκοστή", screen.PageText);
        // Falling back to the standard edition must not overwrite the stored choice, or the next
        // saint with a second edition would no longer open in it.
        Assert.Equal(1, prefs.GetInt("LastNikodimou"));
    }

    [Fact]
    public void Missing_text_keeps_what_was_shown_and_the_label_reads_page_1_of_0()
    {
        var screen = Open("04_17_9", new MemoryTextResources());
        // With no text there are no pages, yet the current page is still counted from 1.
        Assert.Equal("Σελίδα 1/0", screen.pageNum);
        Assert.Equal("", screen.PageText);
        Assert.Equal("Δέν ὑπάρχει κείμενο...", Open(null, new MemoryTextResources()).PageText);
    }

    [Fact]
    public void Pages_turn_by_buttons_and_one_swipe_per_touch()
    {
        var body = new string('α', 4999) + "\nβ\n" + new string('γ', 6000) + "\nδ";
        var screen = Open("04_17_1", new MemoryTextResources().Add("Sinaxaria/4/04_17_1", body));
        // α… | β | γ… | δ: each of the last three lines overflows the budget together with the one before.
        Assert.Equal(4, screen.Pages.Count);
        Assert.Equal(("Σελίδα 1/4", false, true), (screen.pageNum, screen.PrevPageVisible, screen.NextPageVisible));
        screen.TouchFrame(-80, 5);
        // The same touch goes on, so this second frame must not turn another page; only the null
        // frame below ends the touch and allows a new swipe.
        screen.TouchFrame(-80, 5);
        Assert.Equal(1, screen.currentPage);
        screen.TouchFrame(null, null);
        // A fresh touch with the same sideways move, but a second value of 12 instead of 5 is too
        // much for a swipe, and the page stays.
        screen.TouchFrame(-80, 12);
        Assert.Equal(1, screen.currentPage);
        // Page moves are clamped to the ends: 1 + 5 stops at index 3, the last of four, and 3 - 9
        // stops at 0.
        screen.PageAdd(5);
        Assert.Equal(("Σελίδα 4/4", true, false), (screen.pageNum, screen.PrevPageVisible, screen.NextPageVisible));
        screen.PageAdd(-9);
        Assert.Equal(0, screen.currentPage);
    }

    /// <summary>
    /// A step is 2 and is taken only from a size above 15: 17 goes to 15 and stays, while 16 goes
    /// to 14, so the size can end below 15.
    /// </summary>
    [Theory]
    [InlineData(17, 15, 15)]
    [InlineData(16, 14, 14)]
    public void Type_shrinks_only_while_above_15(int start, int once, int twice)
    {
        var prefs = new PreferencesStore();
        prefs.SetInt("sinaxarioTextSize", start);
        var screen = Open("04_17_1", new MemoryTextResources(), prefs: prefs);
        screen.decTextSize();
        Assert.Equal(once, screen.TextSize);
        screen.decTextSize();
        Assert.Equal(twice, screen.TextSize);
        screen.incTextSize();
        screen.goBack();
        // After goBack the stored size includes the last increase, for example 15 + 2 = 17.
        Assert.Equal(twice + 2, prefs.GetInt("sinaxarioTextSize"));
        Assert.Equal(1, prefs.GetInt("FromSinaxario"));
    }
}
