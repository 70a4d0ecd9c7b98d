using Korvalis.Calendar.Text;

namespace Korvalis.Core.Tests.Shell;

public class PagingTests
{
    [Fact]
    public void PagesHoldWholeLinesUnderTheBudget()
    {
        Assert.Equal(2, Paging.Split(new string('x', 4999) + "\ny", 5000).Count);
        Assert.Single(Paging.Split(new string('x', 4998) + "\ny", 5000));
        var pages = Paging.Split("a\n" + new string('x', 6000) + "\nb", 5000);
        Assert.Equal(["a\n", new string('x', 6000) + "\n", "b\n"], pages);
    }

    [Fact]
    public void BookPagesBreakAtTheMarkerAndCarryAnOpenPassage()
    {
        var body = "<color=blue>Τίτλος\nσυνέχεια\n@@@@@@@@@@\nμέσα</color>\nτέλος";
        var pages = Paging.Split(body, 10000, Paging.BookPageBreak, "<color=#516097FF>");
        Assert.Equal(["<color=blue>Τίτλος\nσυνέχεια\n\n</color>", "<color=#516097FF>μέσα</color>\nτέλος\n"], pages);

        var closed = Paging.Split("<color=blue>α</color>\n@@@@@@@@@@\nβ", 10000, Paging.BookPageBreak, "<color=#516097FF>");
        Assert.Equal(["<color=blue>α</color>\n", "\nβ\n"], closed);
    }
}
