/*
 * Brings Greek texts to a form that can be compared character by character, and finds the
 * punctuation in a text. Tables built once at type initialization map each character below 0x2000
 * to its result, accent folding first and capitals second; characters beyond them go through the
 * same two steps one at a time. Marks then become spaces before runs of spaces are reduced. The
 * position search works on the text as given, without folding it.
 */
using System.Text;
using Korvalis.Calendar.Resources;

namespace Korvalis.Calendar.Text;

/// <summary>
/// The comparable form of Greek text: capitals without diacritics, Latin look-alikes made Greek, punctuation
/// optionally made spaces. Every step but the space reduction keeps each character at its position.
/// </summary>
public static class GreekText
{
    /// <summary>
    /// The order here sets the order of the positions and log lines in PunctuationPositions.
    /// IsPunctuation tests the same characters, so a mark added to one belongs in the other.
    /// </summary>
    public static readonly string[] PunctuationMarks =
        [".", ",", ";", ":", "!", "(", ")", "-", "?", "'", "\u0384", "\\", "\r", "\n"];

    // The folding groups by code point, as ranges (first, last) inclusive; duplicates are harmless.
    private static readonly (char Target, (int First, int Last)[] Ranges)[] FoldGroups =
    [
        ('Α', [(0x03AC, 0x03AC), (0x0386, 0x0386), (0x1F08, 0x1F0F), (0x1F88, 0x1F8F), (0x1FB8, 0x1FBC), (0x1F00, 0x1F07),
               (0x1F70, 0x1F71), (0x1F80, 0x1F81), (0x1F83, 0x1F87), (0x1FB0, 0x1FB4), (0x1FB6, 0x1FB7)]),
        ('Ε', [(0x0388, 0x0388), (0x1F18, 0x1F1D), (0x1FC8, 0x1FC9), (0x1F10, 0x1F15), (0x1F72, 0x1F73), (0x03AD, 0x03AD)]),
        ('Η', [(0x03AE, 0x03AE), (0x0389, 0x0389), (0x1F28, 0x1F2F), (0x1F98, 0x1F9F), (0x1FCA, 0x1FCC), (0x1F20, 0x1F27),
               (0x1F74, 0x1F75), (0x1F90, 0x1F97), (0x1FC2, 0x1FC4), (0x1FC6, 0x1FC7)]),
        ('Ι', [(0x03AA, 0x03AA), (0x03AF, 0x03AF), (0x038A, 0x038A), (0x0390, 0x0390), (0x03CA, 0x03CA), (0x1F38, 0x1F3F),
               (0x1FD7, 0x1FDB), (0x1F30, 0x1F37), (0x1F76, 0x1F77), (0x1FD0, 0x1FD3), (0x1FD6, 0x1FD7)]),
        ('Ο', [(0x038C, 0x038C), (0x03CC, 0x03CC), (0x1F48, 0x1F4D), (0x1FF8, 0x1FF9), (0x1F40, 0x1F45), (0x1F78, 0x1F79)]),
        ('Υ', [(0x03AB, 0x03AB), (0x03B0, 0x03B0), (0x038E, 0x038E), (0x03CB, 0x03CB), (0x03CD, 0x03CD), (0x03D3, 0x03D3),
               (0x1F59, 0x1F59), (0x1F5B, 0x1F5B), (0x1F5D, 0x1F5D), (0x1F5F, 0x1F5F), (0x1FE8, 0x1FEB), (0x1F50, 0x1F57),
               (0x1F7A, 0x1F7B), (0x1FE0, 0x1FE3), (0x1FE6, 0x1FE7)]),
        ('Ω', [(0x03CE, 0x03CE), (0x038F, 0x038F), (0x1F68, 0x1F6F), (0x1FA8, 0x1FAF), (0x1FFA, 0x1FFC), (0x1F60, 0x1F67),
               (0x1F7C, 0x1F7D), (0x1FA0, 0x1FA7), (0x1FF2, 0x1FF4), (0x1FF6, 0x1FF7)]),
        ('Ρ', [(0x1FE4, 0x1FE5), (0x1FEC, 0x1FEC)]),
    ];

    private const int FoldTableStart = 0x0370;
    /// <summary>
    /// Static fields initialize in textual order: this one needs FoldGroups above it, and
    /// FoldedCapitals below reads it.
    /// </summary>
    private static readonly char[] FoldTable = BuildFoldTable();

    /// <summary>
    /// Paired by index with GreekCapitals: P is at 9 in one string and Ρ (rho) at 9 in the other.
    /// Both must keep the same length and order.
    /// </summary>
    private const string LatinLookAlikes = "ABEHIKMNOPTXYZ";
    private const string GreekCapitals = "ΑΒΕΗΙΚΜΝΟΡΤΧΥΖ";

    // The folded capital of every character up to the end of Greek Extended, worked out once: the library
    // search folds every character of every text.
    private static readonly char[] FoldedCapitals = BuildFoldedCapitals();

    private static char[] BuildFoldedCapitals()
    {
        var table = new char[0x2000];
        for (int c = 0; c < table.Length; c++)
            table[c] = Capital(FoldAccent((char)c));
        return table;
    }

    private static char[] BuildFoldTable()
    {
        // Slots no range fills stay '\0', which FoldAccent reads as "leave the character alone".
        var table = new char[0x2000 - FoldTableStart];
        foreach (var (target, ranges) in FoldGroups)
        {
            foreach (var (first, last) in ranges)
            {
                for (int c = first; c <= last; c++)
                    table[c - FoldTableStart] = target;
            }
        }
        return table;
    }

    /// <summary>
    /// Accented letters come out as capitals while plain ones keep their case: "άλφα" gives "Αλφα".
    /// </summary>
    public static string FoldAccents(string text) => string.Create(text.Length, text, static (span, source) =>
    {
        for (int i = 0; i < source.Length; i++)
            span[i] = FoldAccent(source[i]);
    });

    private static char FoldAccent(char c)
    {
        int index = c - FoldTableStart;
        // A character below the table gives a negative index, which as uint becomes huge, so one
        // comparison rejects both ends.
        if ((uint)index < (uint)FoldTable.Length)
        {
            char folded = FoldTable[index];
            if (folded != '\0')
                return folded;
        }
        return c;
    }

    /// <summary>
    /// Accents stay: "ά" gives "Ά", not "Α".
    /// </summary>
    public static string ToGreekCapitals(string text) => string.Create(text.Length, text, static (span, source) =>
    {
        for (int i = 0; i < source.Length; i++)
            span[i] = Capital(source[i]);
    });

    private static char Capital(char c)
    {
        if (c == '\u00B5')
            return 'Μ';
        char upper = char.ToUpperInvariant(c);
        // Letters without a Greek twin, such as D, give -1 and stay Latin.
        int latin = upper is >= 'A' and <= 'Z' ? LatinLookAlikes.IndexOf(upper) : -1;
        return latin >= 0 ? GreekCapitals[latin] : upper;
    }

    public static bool IsPunctuation(char c) => c is '.' or ',' or ';' or ':' or '!' or '(' or ')' or '-' or '?' or '\'' or '\u0384' or '\\' or '\r' or '\n';

    /// <summary>The comparable form: folded capitals, then optionally punctuation as spaces and single spaces.</summary>
    public static string ComparableForm(string text, bool removePunctuation, bool removeDoubleSpaces)
    {
        // Each character writes at most one, so the text's length is room enough; longer texts use
        // the heap to spare the stack.
        var folded = text.Length <= 1024 ? stackalloc char[text.Length] : new char[text.Length];
        return new string(folded[..ComparableForm(text, folded, removePunctuation, removeDoubleSpaces)]);
    }

    /// <summary>
    /// The comparable form of <paramref name="text"/> written into <paramref name="folded"/>, at least as long
    /// as the text; gives the length written.
    /// </summary>
    public static int ComparableForm(ReadOnlySpan<char> text, Span<char> folded, bool removePunctuation, bool removeDoubleSpaces)
    {
        int length = 0;
        bool lastWasSpace = false;
        foreach (char original in text)
        {
            char c = original < FoldedCapitals.Length ? FoldedCapitals[original] : Capital(FoldAccent(original));
            // Must come before the space check: with both options "α, β" turns the comma into a
            // space, then drops the next one, giving "Α Β".
            if (removePunctuation && IsPunctuation(c))
                c = ' ';
            // The first space of a run is kept, also at the start or end of the text.
            if (removeDoubleSpaces && c == ' ' && lastWasSpace)
                continue;
            lastWasSpace = c == ' ';
            folded[length++] = c;
        }
        return length;
    }

    /// <summary>Where the punctuation marks (and optionally double spaces) stand in <paramref name="text"/>.</summary>
    public static List<int> PunctuationPositions(string text, bool doubleSpacesToo, ILog? log = null)
    {
        // Grouped by mark, not ascending: "a.b,c." gives 1, 5, 3.
        var positions = new List<int>();
        foreach (var mark in PunctuationMarks)
        {
            int found = 0;
            for (int at = text.IndexOf(mark, StringComparison.Ordinal); at >= 0; at = text.IndexOf(mark, at + 1, StringComparison.Ordinal))
            {
                positions.Add(at);
                found++;
            }
            log?.Write(mark + "-" + found);
        }
        if (doubleSpacesToo)
        {
            // Each hit removes one space from the local text, so later positions count in the
            // shortened text: "a  b  c" gives 1 and 3, and three spaces in a row give the same
            // position twice.
            for (int at = text.IndexOf("  ", StringComparison.Ordinal); at >= 0; at = text.IndexOf("  ", StringComparison.Ordinal))
            {
                positions.Add(at);
                text = text.Remove(at, 1);
            }
        }
        return positions;
    }
}
