using System.Text;

namespace Korvalis.Calendar.Text;

/// <summary>
/// Cuts a text into pages of whole lines whose lengths add up to less than a budget. Books also break
/// at a marker line and close a coloured passage left open at a break, reopening it on the next page.
/// </summary>
public static class Paging
{
    public const string BookPageBreak = "@@@@@@@@@@";

    /// <param name="budget">Characters per page (line feeds not counted, markup counted).</param>
    /// <param name="breakMarker">A line holding it starts a new page and is shown empty; null for none.</param>
    /// <param name="reopenTag">The opening tag that reopens a passage still open at a break; null not to carry passages.</param>
    public static List<string> Split(string body, int budget, string? breakMarker = null, string? reopenTag = null)
    {
        var lines = CutOverlongLines(body.Split('\n'), budget);
        var pages = new List<string>();
        var page = new StringBuilder();
        int count = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            count += lines[i].Length;
            bool marker = breakMarker is not null && lines[i].Contains(breakMarker, StringComparison.Ordinal);
            if (count < budget && !marker)
            {
                page.Append(lines[i]).Append('\n');
                continue;
            }
            int next = i;
            if (reopenTag is not null)
                next = CloseOpenPassage(lines, i, page, reopenTag, breakMarker);
            if (breakMarker is not null && lines[next].Contains(breakMarker, StringComparison.Ordinal))
                lines[next] = "";
            pages.Add(page.ToString());
            page.Clear().Append(lines[next]).Append('\n');
            count = lines[next].Length;
            i = next;
        }
        pages.Add(page.ToString());
        return pages;
    }

    /// <summary>
    /// From line <paramref name="start"/> on, finds where the next page begins: at b, unless a passage opened
    /// earlier closes first on a later line i; then lines b..i-1 and a closing tag go on this page and
    /// line i is reopened with <paramref name="reopenTag"/>.
    /// </summary>
    private static int CloseOpenPassage(string[] lines, int start, StringBuilder page, string reopenTag, string? breakMarker)
    {
        for (int i = start; i < lines.Length; i++)
        {
            int close = lines[i].IndexOf("</color>", StringComparison.Ordinal);
            int open = lines[i].IndexOf("<color=", StringComparison.Ordinal);
            if (close < 0 && open < 0)
                continue;
            if (open >= 0 && (close < 0 || open < close))
                return start;
            for (int j = start; j < i; j++)
            {
                // A break marker carried along with the passage is never shown.
                bool marker = breakMarker is not null && lines[j].Contains(breakMarker, StringComparison.Ordinal);
                page.Append(marker ? "" : lines[j]).Append('\n');
            }
            page.Append("</color>");
            lines[i] = reopenTag + lines[i];
            return i;
        }
        return start;
    }

    /// <summary>A line this many budgets long is cut into pages; a shorter one keeps a page of its own.</summary>
    public const int OverlongLineBudgets = 4;

    /// <summary>
    /// Lines of <see cref="OverlongLineBudgets"/> pages or more are cut (at a space where there is one, never
    /// inside a tag or a surrogate pair) into pieces under the budget: a huge one-line text would otherwise
    /// become one page that the reader must lay out whole.
    /// </summary>
    private static string[] CutOverlongLines(string[] lines, int budget)
    {
        long overlong = (long)budget * OverlongLineBudgets;
        if (budget < 2 || lines.All(line => line.Length < overlong))
            return lines;
        var cutLines = new List<string>(lines.Length);
        foreach (var line in lines)
        {
            int start = 0;
            while (line.Length >= overlong && line.Length - start >= budget)
            {
                int end = start + budget - 1;
                int space = line.LastIndexOf(' ', end - 1, end - start - 1);
                int cut = space > start ? space + 1 : end;
                int tagOpen = line.LastIndexOf('<', cut - 1, cut - start);
                if (tagOpen > start && line.IndexOf('>', tagOpen, cut - tagOpen) < 0)
                    cut = tagOpen;
                if (char.IsHighSurrogate(line[cut - 1]) && cut - 1 > start)
                    cut--;
                cutLines.Add(line[start..cut]);
                start = cut;
            }
            cutLines.Add(line[start..]);
        }
        return cutLines.ToArray();
    }

    /// <summary>"Σελίδα n/N".</summary>
    public static string PageLabel(int currentPage, int pageCount) => "Σελίδα " + (currentPage + 1) + "/" + pageCount;
}
