/*
 * Covers the search for fixed feasts by name. The picker cuts the text resource into records,
 * loads them over several frames and keeps their titles folded to plain capitals, so a query is
 * folded the same way before it is compared. A search swaps the input for a panel of results, and
 * tapping one sends the scene to that feast and closes the dialog. Loading has to finish before a
 * search gives results, so the Ready helper runs a scheduler frame first.
 */
using Korvalis.Core.DateTools;
using Korvalis.Core.Shell;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;

namespace Korvalis.Core.Tests.DateTools;

public class StatheresPickerTests
{
    /// <summary>
    /// Records are split by a dollar sign and their fields by a bar: title, month-day, file name.
    /// Two records share 25 April, so a result is tied to its title and not just to its date.
    /// </summary>
    private const string Allagioi =
        "Ὁ Ἅγιος Γεώργιος ὁ Τροπαιοφόρος|4-23|04_23_1$" +
        "Ἡ Κοίμησις τῆς Ὑπεραγίας Θεοτόκου|8-15|08_15_1$" +
        "Ὁ Ἅγιος Μᾶρκος ὁ Ἀπόστολος|4-25|04_25_1$" +
        "Ὁ Ὅσιος Κασσιανός|2-29|02_29_1$" +
        "Μνήμη τῶν ἁγίων Γεωργίου καί Μάρκου|4-25|04_25_2";

    /// <summary>
    /// Moves the scene to the wanted month before the picker is built. One frame is enough here,
    /// since five records fit well within one loading step.
    /// </summary>
    private static (DateToolsFixture F, statheresPicker Picker) Ready(DateTime now, int month = 6)
    {
        var f = new DateToolsFixture(now, resources: new MemoryTextResources().Add("Sinaxaria/allagioi", Allagioi));
        f.Scene.gotoDate(new DateOnly(now.Year, month, 1));
        var picker = new statheresPicker(f.Context, f.Scene);
        f.Scheduler.RunFrame(1);
        Assert.True(picker.isReady);
        return (f, picker);
    }

    private static statheresPicker Search(statheresPicker picker, string text)
    {
        picker.searchField = text;
        picker.doSearch();
        return picker;
    }

    /// <summary>
    /// The query is matched as one run of text: "γεωργίος κ" finds nothing, although one title has
    /// both ΓΕΩΡΓΙΟΥ and ΚΑΙ. "μάρκος" likewise misses the genitive ΜΑΡΚΟΥ. An empty search still
    /// opens the results view, with the error text in it.
    /// </summary>
    [Theory]
    [InlineData("γεωργ", "23/4-Ο ΑΓΙΟΣ ΓΕΩΡΓΙΟΣ Ο ΤΡΟΠΑΙΟΦΟΡΟΣ|25/4-ΜΝΗΜΗ ΤΩΝ ΑΓΙΩΝ ΓΕΩΡΓΙΟΥ ΚΑΙ ΜΑΡΚΟΥ")]
    [InlineData("ΚΟΙΜΗΣΙΣ ΤΗΣ ὙΠΕΡΑΓΊΑΣ", "15/8-Η ΚΟΙΜΗΣΙΣ ΤΗΣ ΥΠΕΡΑΓΙΑΣ ΘΕΟΤΟΚΟΥ")]
    [InlineData("μάρκος", "25/4-Ο ΑΓΙΟΣ ΜΑΡΚΟΣ Ο ΑΠΟΣΤΟΛΟΣ")]
    [InlineData("γεωργίος κ", "")]
    [InlineData("κασσιανος", "29/2-Ο ΟΣΙΟΣ ΚΑΣΣΙΑΝΟΣ")]
    public void Searching_ignores_accents_breathings_and_case(string query, string expected)
    {
        var (_, picker) = Ready(new DateTime(2024, 6, 10));
        Search(picker, query);
        Assert.Equal(expected, string.Join("|", picker.PanelTexts.Select(l => l.Text)));
        Assert.Equal((false, true), (picker.InputVisible, picker.ResultsVisible));
        Assert.Equal(expected.Length == 0, picker.ErrorVisible);
        if (expected.Length == 0)
            Assert.Equal("Δέν βρέθηκε  ἐορτή...", picker.errorTxt);
    }

    /// <summary>
    /// The typed ς and the Σ of the folded title are different characters, so both sigma forms must
    /// fold to one.
    /// </summary>
    [Fact]
    public void A_final_sigma_finds_a_sigma_within_a_word()
    {
        var (_, picker) = Ready(new DateTime(2024, 6, 10));
        Search(picker, "κας");
        Assert.Equal("29/2-Ο ΟΣΙΟΣ ΚΑΣΣΙΑΝΟΣ", Assert.Single(picker.PanelTexts).Text);
    }

    /// <summary>
    /// The length is judged after trimming: the second query has five characters but only one
    /// letter.
    /// </summary>
    [Theory]
    [InlineData("α")]
    [InlineData("  α  ")]
    public void One_letter_shows_the_prompt_only(string query)
    {
        var (_, picker) = Ready(new DateTime(2024, 6, 10));
        Search(picker, query);
        Assert.Equal((true, true, false), (picker.ErrorVisible, picker.InputVisible, picker.ResultsVisible));
        Assert.Empty(picker.PanelTexts);
    }

    /// <summary>
    /// Seen from June 2024, 23 April has passed and goes to 2025, while 15 August is still ahead
    /// and stays in 2024.
    /// </summary>
    [Theory]
    [InlineData("2024-06-10", 6, "γεωργιος ο", "2025-04-23")]
    [InlineData("2024-06-10", 6, "κοιμησις", "2024-08-15")]
    [InlineData("2025-03-10", 1, "κασσιανος", "2028-02-29")]
    [InlineData("2025-01-10", 1, "κασσιανος", "2028-02-29")]
    [InlineData("2025-03-10", 3, "κασσιανος", "2029-02-28")]
    public void A_tap_shows_the_date_in_the_coming_year(string now, int shownMonth, string query, string expected)
    {
        var (f, picker) = Ready(D(now).ToDateTime(new TimeOnly(9, 0)), shownMonth);
        Search(picker, query);
        picker.PanelTexts[0].Tap.OnPointerClick();
        Assert.False(picker.IsOpen);
        Assert.Equal(D(expected), f.Scene.currentDate);
    }

    [Fact]
    public void The_list_loads_one_record_then_a_thousand_per_frame()
    {
        var records = string.Join("$", Enumerable.Range(0, 2500).Select(i => $"Ἅγιος {i}|1-{i % 28 + 1}|f{i}"));
        var f = new DateToolsFixture(new DateTime(2024, 6, 10), resources: new MemoryTextResources().Add("Sinaxaria/allagioi", records));
        var picker = new statheresPicker(f.Context, f.Scene);
        var loaded = new List<int> { picker.eortesAtoniko.Count };
        // A search during loading is ignored: the input stays and no results appear.
        Search(picker, "αγιος");
        Assert.Empty(picker.PanelTexts);
        Assert.True(picker.InputVisible);
        for (int frame = 1; frame <= 3; frame++)
        {
            f.Scheduler.RunFrame(frame);
            loaded.Add(picker.eortesAtoniko.Count);
        }
        // The constructor loads one record and each frame up to a thousand more, so the third
        // frame takes the last 499.
        Assert.Equal([1, 1001, 2001, 2500], loaded);
        Assert.True(picker.OkEnabled);
        Assert.Equal("ΑΓΙΟΣ 0", picker.eortesAtoniko[0].title);
    }
}
