/*
 * Checks how Greek text is folded for comparison: accents, breathings and case go, and punctuation
 * and runs of spaces are reduced on request. Fixed samples give the exact output, and seeded
 * random strings show that folding keeps the length as long as spaces are not collapsed.
 */
using Korvalis.Calendar.Text;

namespace Korvalis.Core.Tests.Books;

public class GreekTextTests
{
    /// <summary>
    /// With both flags on, the comma, its space and the exclamation mark of "Κύριε, ἐλέησον!" turn
    /// into spaces and runs shrink to one, so the expected text ends in a space.
    /// </summary>
    [Theory]
    [InlineData("Ἰησοῦς", true, true, "ΙΗΣΟΥΣ")]
    [InlineData("Ἰησοῦς", false, false, "ΙΗΣΟΥΣ")]
    [InlineData("Κύριε, ἐλέησον!", true, true, "ΚΥΡΙΕ ΕΛΕΗΣΟΝ ")]
    [InlineData("Κύριε, ἐλέησον!", false, true, "ΚΥΡΙΕ, ΕΛΕΗΣΟΝ!")]
    [InlineData("Χριστὸς ἀνέστη", false, false, "ΧΡΙΣΤΟΣ ΑΝΕΣΤΗ")]
    [InlineData("Χριστὸς ἀν\u1F73στη", false, false, "ΧΡΙΣΤΟΣ ΑΝΕΣΤΗ")]
    [InlineData("KAI", false, false, "ΚΑΙ")]
    [InlineData("CAT", false, false, "CΑΤ")]
    [InlineData("\u00B5μ", false, false, "ΜΜ")]
    [InlineData("\u1F82", false, false, "\u1F8A")]
    [InlineData("α     β", false, true, "Α Β")]
    public void Folding(string text, bool punctuation, bool spaces, string expected) =>
        Assert.Equal(expected, GreekText.ComparableForm(text, punctuation, spaces));

    /// <summary>
    /// A letter with a diacritic comes out as a bare capital; the others keep their case until
    /// ToGreekCapitals runs.
    /// </summary>
    [Fact]
    public void AccentFoldingAloneTouchesOnlyLettersWithDiacritics() =>
        Assert.Equal("ΙησοΥς", GreekText.FoldAccents("Ἰησοῦς"));

    [Fact]
    public void FoldingKeepsEveryCharacterInPlace()
    {
        var random = new Random(1453);
        var alphabet = Enumerable.Range(0x0370, 0x0400 - 0x0370).Concat(Enumerable.Range(0x1F00, 0x100)).Concat(Enumerable.Range(0x20, 0x60))
            .Select(c => (char)c).ToArray();
        for (int i = 0; i < 2000; i++)
        {
            var s = new string(Enumerable.Range(0, random.Next(0, 40)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
            var folded = GreekText.ToGreekCapitals(GreekText.FoldAccents(s));
            Assert.Equal(s.Length, folded.Length);
            Assert.Equal(s.Length, GreekText.ComparableForm(s, true, false).Length);
        }
    }
}
