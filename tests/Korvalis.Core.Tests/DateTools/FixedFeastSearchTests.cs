/*
 * Tests the search for feasts of fixed date, from loading the records to tapping a result. Ready
 * supplies a small record text in memory, shows a day, and runs one scheduler frame so that the
 * list is complete. Search then sets the text and runs the query, and the tests read the panels or
 * tap a line. The last test skips Ready because it watches the loading itself.
 */
using Korvalis.Core.DateTools;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.DateTools;

public class FixedFeastSearchTests
{
    /// <summary>
    /// Records are separated by $, and their fields by |: title, month-day, then a key. The month
    /// comes first, so 4-23 is displayed as 23/4.
    /// </summary>
    private const string FixedCommemorations =
        "Ὁ Ἅγιος Γεώργιος ὁ Τροπαιοφόρος|4-23|04_23_1$" +
        "Ἡ Κοίμησις τῆς Ὑπεραγίας Θεοτόκου|8-15|08_15_1$" +
        "Ὁ Ἅγιος Μᾶρκος ὁ Ἀπόστολος|4-25|04_25_1$" +
        "Ὁ Ὅσιος Κασσιανός|2-29|02_29_1$" +
        "Μνήμη τῶν ἁγίων Γεωργίου καί Μάρκου|4-25|04_25_2";

    private static (DateToolsFixture F, FixedFeastSearch Picker) Ready(DateTime now, int month = 6)
    {
        var fixture = new DateToolsFixture(now, resources: new MemoryTextResources().Add("Sinaxaria/allagioi", FixedCommemorations));
        fixture.DayScreen.ShowDay(new DateOnly(now.Year, month, 1));
        var picker = new FixedFeastSearch(fixture.Context, fixture.DayScreen);
        // The constructor loads one record and a frame up to a thousand more, so a single frame
        // completes these five.
        fixture.Scheduler.RunFrame(1);
        Assert.True(picker.IsReady);
        return (fixture, picker);
    }

    private static FixedFeastSearch Search(FixedFeastSearch picker, string text)
    {
        picker.SearchText = text;
        picker.Search();
        return picker;
    }

    /// <summary>
    /// The query is matched as one run of folded text, inside words as well. So "γεωργίος κ" finds
    /// nothing, since ΓΕΩΡΓΙΟΣ is followed by Ο and the other title has ΓΕΩΡΓΙΟΥ.
    /// </summary>
    [Theory]
    [InlineData("γεωργ", "23/4-Ο ΑΓΙΟΣ ΓΕΩΡΓΙΟΣ Ο ΤΡΟΠΑΙΟΦΟΡΟΣ|25/4-ΜΝΗΜΗ ΤΩΝ ΑΓΙΩΝ ΓΕΩΡΓΙΟΥ ΚΑΙ ΜΑΡΚΟΥ")]
    [InlineData("ΚΟΙΜΗΣΙΣ ΤΗΣ ὙΠΕΡΑΓΊΑΣ", "15/8-Η ΚΟΙΜΗΣΙΣ ΤΗΣ ΥΠΕΡΑΓΙΑΣ ΘΕΟΤΟΚΟΥ")]
    [InlineData("μάρκος", "25/4-Ο ΑΓΙΟΣ ΜΑΡΚΟΣ Ο ΑΠΟΣΤΟΛΟΣ")]
    [InlineData("γεωργίος κ", "")]
    [InlineData("κασσιανος", "29/2-Ο ΟΣΙΟΣ ΚΑΣΣΙΑΝΟΣ")]
    public void SearchingIgnoresAccentsBreathingsAndCase(string query, string expected)
    {
        var (_, picker) = Ready(new DateTime(2024, 6, 10));
        Search(picker, query);
        Assert.Equal(expected, string.Join("|", picker.PanelTexts.Select(l => l.Text)));
        // Even a search without a match hides the input and shows the results area, with the error
        // text in it.
        Assert.Equal((false, true), (picker.InputVisible, picker.ResultsVisible));
        Assert.Equal(expected.Length == 0, picker.ErrorVisible);
        if (expected.Length == 0)
            Assert.Equal("Δέν βρέθηκε  ἐορτή...", picker.ErrorText);
    }

    [Fact]
    public void AFinalSigmaFindsASigmaWithinAWord()
    {
        // Both ς and σ have the capital Σ, so the folded query ΚΑΣ lies within ΚΑΣΣΙΑΝΟΣ.
        var (_, picker) = Ready(new DateTime(2024, 6, 10));
        Search(picker, "κας");
        Assert.Equal("29/2-Ο ΟΣΙΟΣ ΚΑΣΣΙΑΝΟΣ", Assert.Single(picker.PanelTexts).Text);
    }

    /// <summary>
    /// The padded row is five characters long but still counts as one letter, so outer spaces are
    /// dropped before the length is judged.
    /// </summary>
    [Theory]
    [InlineData("α")]
    [InlineData("  α  ")]
    public void OneLetterShowsThePromptOnly(string query)
    {
        var (_, picker) = Ready(new DateTime(2024, 6, 10));
        Search(picker, query);
        Assert.Equal((true, true, false), (picker.ErrorVisible, picker.InputVisible, picker.ResultsVisible));
        Assert.Empty(picker.PanelTexts);
    }

    /// <summary>
    /// The year is reckoned from the day on screen, not from the clock: the third and last rows
    /// share a clock date and differ only in the shown month. With 1 June 2024 shown, 23 April has
    /// passed and goes to 2025, while 15 August is still ahead in 2024.
    /// </summary>
    [Theory]
    [InlineData("2024-06-10", 6, "γεωργιος ο", "2025-04-23")]
    [InlineData("2024-06-10", 6, "κοιμησις", "2024-08-15")]
    [InlineData("2025-03-10", 1, "κασσιανος", "2028-02-29")]
    [InlineData("2025-01-10", 1, "κασσιανος", "2028-02-29")]
    [InlineData("2025-03-10", 3, "κασσιανος", "2029-02-28")]
    public void ATapShowsTheDateInTheComingYear(string now, int shownMonth, string query, string expected)
    {
        var (fixture, picker) = Ready(ParseDate(now).ToDateTime(new TimeOnly(9, 0)), shownMonth);
        Search(picker, query);
        picker.PanelTexts[0].Tap.OnPointerClick();
        Assert.False(picker.IsOpen);
        Assert.Equal(ParseDate(expected), fixture.DayScreen.ShownDay);
    }

    [Fact]
    public void TheListLoadsOneRecordThenAThousandPerFrame()
    {
        // The remainder keeps days within 1 to 28, so every record has a real January date.
        var records = string.Join("$", Enumerable.Range(0, 2500).Select(i => $"Ἅγιος {i}|1-{i % 28 + 1}|f{i}"));
        var fixture = new DateToolsFixture(new DateTime(2024, 6, 10), resources: new MemoryTextResources().Add("Sinaxaria/allagioi", records));
        var picker = new FixedFeastSearch(fixture.Context, fixture.DayScreen);
        var loaded = new List<int> { picker.FoldedCommemorations.Count };
        // Record 0 is loaded and would match, but a search before loading ends gives no results
        // and leaves the input showing.
        Search(picker, "αγιος");
        Assert.Empty(picker.PanelTexts);
        Assert.True(picker.InputVisible);
        for (int frame = 1; frame <= 3; frame++)
        {
            fixture.Scheduler.RunFrame(frame);
            loaded.Add(picker.FoldedCommemorations.Count);
        }
        // The third frame has only 499 records left, which brings the count to 2500.
        Assert.Equal([1, 1001, 2001, 2500], loaded);
        Assert.True(picker.OkEnabled);
        Assert.Equal("ΑΓΙΟΣ 0", picker.FoldedCommemorations[0].Title);
    }
}
