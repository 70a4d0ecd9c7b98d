/*
 * Checks how Paging.Split cuts text into pages under a character budget, at whole lines and at the
 * book marker, comparing small inputs with exact pages and measuring memory on a generated text of
 * 20 million characters.
 */
using Korvalis.Calendar.Text;

namespace Korvalis.Core.Tests.Shell;

public class PagingTests
{
    [Fact]
    public void AHugeOneLineTextBecomesPagesUnderTheBudgetWithoutCuttingATag()
    {
        var random = new Random(7);
        var text = new System.Text.StringBuilder();
        while (text.Length < 20_000_000)
            text.Append(random.Next(9) == 0 ? "<color=#516097FF>λέξη</color> " : "ἀρχή ");
        var body = text.ToString();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var pages = Paging.Split(body, 5000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(pages.Count > 4000);
        Assert.All(pages, page => Assert.True(page.Length <= 5000));
        // A cut inside a tag would leave a page with an unpaired angle bracket.
        Assert.All(pages, page => Assert.Equal(page.Count(c => c == '<'), page.Count(c => c == '>')));
        Assert.Equal(body.Length, pages.Sum(page => page.Length - page.Count(c => c == '\n')));
        // A few times the text itself (two bytes a character), not a copy per page or per line.
        Assert.True(allocated < 10L * 2 * body.Length, $"{allocated:N0} bytes allocated");
    }

    [Fact]
    public void PagesHoldWholeLinesUnderTheBudget()
    {
        // 4999 + newline + y is 5001 characters and needs a second page; 4998 makes exactly 5000
        // and stays on one.
        Assert.Equal(2, Paging.Split(new string('x', 4999) + "\ny", 5000).Count);
        Assert.Single(Paging.Split(new string('x', 4998) + "\ny", 5000));
        // The middle line is over the budget by itself, yet it stays whole on its own page.
        var pages = Paging.Split("a\n" + new string('x', 6000) + "\nb", 5000);
        Assert.Equal(["a\n", new string('x', 6000) + "\n", "b\n"], pages);
    }

    [Fact]
    public void BookPagesBreakAtTheMarkerAndCarryAnOpenPassage()
    {
        var body = "<color=blue>Τίτλος\nσυνέχεια\n@@@@@@@@@@\nμέσα</color>\nτέλος";
        var pages = Paging.Split(body, 10000, Paging.BookPageBreak, "<color=#516097FF>");
        // The blue passage is still open at the marker, so the first page gets a closing tag and
        // the second reopens it with the tag passed in, not with blue.
        Assert.Equal(["<color=blue>Τίτλος\nσυνέχεια\n\n</color>", "<color=#516097FF>μέσα</color>\nτέλος\n"], pages);

        var closed = Paging.Split("<color=blue>α</color>\n@@@@@@@@@@\nβ", 10000, Paging.BookPageBreak, "<color=#516097FF>");
        Assert.Equal(["<color=blue>α</color>\n", "\nβ\n"], closed);
    }
}
