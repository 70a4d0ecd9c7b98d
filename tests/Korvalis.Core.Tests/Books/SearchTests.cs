/*
 * Tests searching in two modes, across the texts (ShowDialog(false)) and within the open text
 * (ShowDialog(true)), and the helpers that place and mark a find. A search is started from its
 * dialog and proceeds over scheduler frames, so tests run frames to the end before reading
 * results. Searching across texts adds matches to the day's list; searching the open text fills
 * FoundPositions, which GoToNextFind steps through.
 */
using Korvalis.Core.Books;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Books;

public class SearchTests
{
    private static (BooksScreen Screen, FrameScheduler Scheduler) Books(params (string File, string Text)[] texts)
    {
        var resources = new MemoryTextResources()
            .Add("Keimena/allkeimena", string.Join("|", texts.Select((t, i) => $"{t.File}@Κείμενο {i}@id{i}@{10100 + i}")));
        foreach (var (file, text) in texts)
            resources.Add("Keimena/keimenaTXT/" + file, text);
        var context = TestContext.Create(new DateTime(2024, 9, 22), null, resources);
        var screen = new BooksScreen(context);
        screen.Start();
        return (screen, (FrameScheduler)context.Scheduler);
    }

    /// <summary>
    /// Waits for the search and for other running work too. The cap of 1000 frames makes a search
    /// that never ends show up as a failed assertion instead of a hang.
    /// </summary>
    private static void RunToEnd(FrameScheduler scheduler, BooksScreen screen)
    {
        for (int i = 0; i < 1000 && (screen.Search.IsSearching || scheduler.RunningCount > 0); i++)
            scheduler.RunFrame(scheduler.Time + 1 / 30.0);
    }

    /// <summary>
    /// Outer spaces do not count: "  κύρ  " is seven characters long but has three letters.
    /// </summary>
    [Theory]
    [InlineData("κύριε", true)]
    [InlineData("κύρ", false)]
    [InlineData("  κύρ  ", false)]
    public void ThePhraseNeedsFourLetters(string phrase, bool starts)
    {
        var (screen, _) = Books(("a", "Κύριε"));
        var dialog = screen.Search.ShowDialog(false);
        dialog.Phrase = phrase;
        dialog.Search();
        Assert.Equal(starts, dialog.ProgressVisible);
        Assert.Equal(starts ? "" : "Πρέπει να εισάγετε τουλάχιστον 4 γράμματα!!", dialog.ErrorText);
    }

    /// <summary>
    /// The third text has markup around the word and a second accent on it, and must match all the
    /// same.
    /// </summary>
    [Fact]
    public void AcrossTextsAccentsAndCaseDoNotMatter()
    {
        var (screen, scheduler) = Books(("a", "ΚΥΡΙΕ ΕΛΕΗΣΟΝ"), ("b", "οὐδέν"), ("c", "καί <color=blue>ἐλέησόν</color> με"));
        var dialog = screen.Search.ShowDialog(false);
        dialog.Phrase = "ἐλέησον";
        dialog.Search();
        RunToEnd(scheduler, screen);
        Assert.Equal(["id0", "id2"], screen.DayTexts.Where(b => b.FromSearch).Select(b => b.Id));
        Assert.Equal("Tέλος. Βρέθηκαν 2 κείμενα", dialog.SearchProgressText);
        Assert.StartsWith("Ἀναζήτηση: ", screen.Items.First(i => i.Book.Id == "id0").Label);
        Assert.Equal("Ἡ ἀναζήτηση γίνεται σε ὅλα τα κείμενα.", dialog.TitleLine);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Βρέθηκε 1 κείμενο")]
    [InlineData(3, "Βρέθηκαν 3 κείμενα")]
    public void CountTexts(int found, string text) => Assert.Equal(text, BookSearch.CountText(found));

    /// <summary>
    /// The comma is ignored in matching but kept in the result, and a passage written the same way
    /// twice is returned once. A line break between the words prevents a match.
    /// </summary>
    [Fact]
    public void PassagesAreRecordedAsWrittenInOrderOfFirstOccurrence()
    {
        var found = BookSearch.FindSearchStringInOriginal("κύριε ἐλέησον. Κύριε, ἐλέησον! κύριε ἐλέησον", "Κύριε ἐλέησον");
        Assert.Equal(["κύριε ἐλέησον", "Κύριε, ἐλέησον"], found);
        Assert.Empty(BookSearch.FindSearchStringInOriginal("Κύριε\nἐλέησον", "Κύριε ἐλέησον"));
        Assert.Equal(["αα"], BookSearch.FindSearchStringInOriginal("ααα", "αα"));
    }

    [Fact]
    public void InTheOpenTextTheNextFindStepsAndWraps()
    {
        var (screen, scheduler) = Books(("a", "Κύριε, ἐλέησον.\nκαί πάλιν κύριε ἐλέησον\n@@@@@@@@@@\nΚύριε, ἐλέησον"));
        screen.Reader.ShowBook("a");
        var dialog = screen.Search.ShowDialog(true);
        dialog.Phrase = "Κύριε ἐλέησον";
        dialog.Search();
        RunToEnd(scheduler, screen);
        // A position is a page and an offset in it. The first line takes 15 characters and its
        // break one, and "καί πάλιν " ten more, so the second find starts at 26; offsets begin
        // again at 0 on the next page.
        Assert.Equal([new FoundPosition(0, 0), new FoundPosition(0, 26), new FoundPosition(1, 0)], screen.Search.FoundPositions);
        Assert.Equal("Βρέθηκε 3 φορές", dialog.SearchProgressText);
        var captions = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            screen.Search.GoToNextFind();
            captions.Add(screen.Search.NextFindButtonText);
        }
        Assert.Equal(["Ἑπόμενη εὕρεση (1/3)", "Ἑπόμενη εὕρεση (2/3)", "Ἑπόμενη εὕρεση (3/3)", "Ἑπόμενη εὕρεση (1/3)"], captions);
        // Page, first and last character, the last included: "Κύριε, ἐλέησον" is 14 characters
        // long, so it ends at 13.
        Assert.Equal((0, 0, 13), screen.Search.ShownFind);
    }

    /// <summary>
    /// Closing the dialog keeps the finds, so they are still there when the second search starts.
    /// That search finds nothing, and even so must clear the positions, the button and the shown
    /// find.
    /// </summary>
    [Fact]
    public void ALaterSearchAcrossTextsClearsTheFindsOfTheOpenText()
    {
        var (screen, scheduler) = Books(("a", "Κύριε, ἐλέησον."), ("b", "ἄλλο κείμενο"));
        screen.Reader.ShowBook("a");
        var inText = screen.Search.ShowDialog(true);
        inText.Phrase = "ἐλέησον";
        inText.Search();
        RunToEnd(scheduler, screen);
        inText.Close();
        Assert.True(screen.Search.NextFoundVisible);
        Assert.NotNull(screen.Search.ShownFind);

        var across = screen.Search.ShowDialog(false);
        across.Phrase = "οὐδαμοῦ";
        across.Search();
        RunToEnd(scheduler, screen);

        Assert.Equal("Tέλος. Δέν βρέθηκαν κείμενα...", across.SearchProgressText);
        Assert.Empty(screen.Search.FoundPositions);
        Assert.False(screen.Search.NextFoundVisible);
        Assert.Null(screen.Search.ShownFind);
        Assert.Equal("", screen.Search.NextFindButtonText);
    }

    [Fact]
    public void NoPlaceFoundShowsOneOfTheTwoQuotations()
    {
        var (screen, scheduler) = Books(("a", "ἄλλο κείμενο"));
        // The draw is fixed so that the quotation shown is known in advance.
        screen.Search.Random100 = () => 73;
        var dialog = screen.Search.ShowDialog(true);
        dialog.Phrase = "ἐλέησον";
        dialog.Search();
        RunToEnd(scheduler, screen);
        Assert.Equal("Δέν βρέθηκαν ἀποτελέσματα...", dialog.SearchProgressText);
        Assert.Equal("«Συχνά η αναζήτηση αποδεικνύεται πολύ πιο ωφέλιμη από τον σκοπό.»", dialog.TitleLine);
        Assert.False(screen.Search.NextFoundVisible);
    }

    [Fact]
    public void MarkersSpanEachLineOfAFind()
    {
        // Two characters on one line (height 10, y upward: top 100, bottom 90), then one on the next line.
        var chars = new List<((double, double), (double, double))>
        {
            ((10, 100), (20, 90)), ((20, 100), (30, 90)), ((0, 80), (10, 70)),
        };
        // Characters on one line merge into one rectangle, widened by 2 on the left, 3.6 on the
        // right and 2 above and below. The first line spans 10 to 30, so it starts at 8 and is 20
        // + 5.6 = 25.6 wide.
        var markers = BookSearch.MarkerRects(chars);
        Assert.Equal(2, markers.Count);
        Assert.Equal(new MarkerRect(8, 102, 25.6, 14), Rounded(markers[0]));
        Assert.Equal(new MarkerRect(-2, 82, 15.6, 14), Rounded(markers[1]));

        // Rounding keeps floating-point noise from breaking the equality of records.
        static MarkerRect Rounded(MarkerRect r) =>
            new(Math.Round(r.Left, 6), Math.Round(r.Top, 6), Math.Round(r.Width, 6), Math.Round(r.Height, 6));
    }

    /// <summary>
    /// With 1000 of content and 200 in view, 800 can scroll; centring 500 puts the window's top at
    /// 400, so 1 - 400/800 = 0.5. At 0 the window would start above the content and is held at 1.0.
    /// Content shorter than the view keeps its current position.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 200, 0.5, 0.5)]
    [InlineData(0, 1000, 200, 0.5, 1.0)]
    [InlineData(100, 150, 200, 0.3, 0.3)]
    public void ScrollingBringsAFindToTheMiddle(double y, double height, double viewport, double current, double expected) =>
        Assert.Equal(expected, BookSearch.ScrollToFoundText(y, height, viewport, current), 3);
}
