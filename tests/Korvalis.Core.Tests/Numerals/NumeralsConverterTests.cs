/*
 * Drives a NumeralsConverter the way its keypads and toggles do and compares the result line it
 * builds, then checks RomanNumerals.Format and Parse directly. Typed replays a list of keys on a
 * fresh converter, so the keypad tests differ only in their data. Expected lines give the number
 * in the notation being typed first, then in the other two. The Greek test switches named toggles
 * on and off instead of pressing keys.
 */
using Korvalis.Core.Numerals;
using Korvalis.Calendar.Numerals;

namespace Korvalis.Core.Tests.Numerals;

public class NumeralsConverterTests
{
    /// <summary>
    /// The key "&lt;" stands for backspace. The notation is set before the first key, because
    /// SetShowType clears whatever was typed.
    /// </summary>
    private static NumeralsConverter Typed(int showType, params string[] keys)
    {
        var panel = new NumeralsConverter();
        panel.SetShowType(showType);
        foreach (var key in keys)
        {
            if (key == "<")
            {
                if (showType == NumeralsConverter.ShowArabic) panel.ArabicBackspace(); else panel.RomanBackspace();
            }
            else if (showType == NumeralsConverter.ShowArabic)
                panel.ArabicNumberPressed(key);
            else
                panel.RomanNumberPressed(key);
        }
        return panel;
    }

    /// <summary>
    /// Rows with 1 type digits and rows with 2 type Roman letters. A fifth digit is refused, so 2 0
    /// 2 4 5 stays 2024, and leading zeros drop out, so 0 0 7 reads 7. The typed numeral is
    /// rewritten in regular form, IIII as IV. Input worth zero or deleted again brings back the
    /// circles.
    /// </summary>
    [Theory]
    [InlineData(1, "2 0 2 4", "2024=͵ΒΚΔ΄=MMXXIV")]
    [InlineData(1, "9 9 9", "999=ϡϟΘ΄=CMXCIX")]
    [InlineData(1, "0 0 7", "7=Ζ΄=VII")]
    [InlineData(1, "2 0 2 4 5", "2024=͵ΒΚΔ΄=MMXXIV")]
    [InlineData(1, "1 0 0 0", "1000=͵Α=M")]
    [InlineData(1, "5 0 0 0", "5000=͵Ε=V\u0305")]
    [InlineData(1, "7 <", "◌ ◌ ◌ ◌ ◌ ◌ ◌ ◌")]
    [InlineData(1, "0", "◌ ◌ ◌ ◌ ◌ ◌ ◌ ◌")]
    [InlineData(2, "M M X X I V", "MMXXIV=2024=͵ΒΚΔ΄")]
    [InlineData(2, "I I I I", "IV=4=Δ΄")]
    [InlineData(2, "( V ) C C", "V\u0305CC=5200=͵ΕΣ΄")]
    [InlineData(2, "M M M M M M M M M M", "I\u0305X\u0305=9000=͵Θ")]
    [InlineData(2, "x <", "◌ ◌ ◌ ◌ ◌ ◌ ◌ ◌")]
    // While "(" waits for its ")" the line keeps what it showed.
    [InlineData(2, "( V ) <", "V\u0305=5000=͵Ε")]
    public void Keypads(int showType, string keys, string expected)
    {
        var panel = Typed(showType, keys.Split(' '));
        Assert.Equal(expected, panel.ResultText);
    }

    /// <summary>
    /// A refused key leaves the text as it was: a tenth M, an opening parenthesis after a letter, a
    /// closing one with nothing open, and characters that are not Roman letters.
    /// </summary>
    [Theory]
    [InlineData("M M M M M M M M M M", "MMMMMMMMM")]
    [InlineData("M (", "M")]
    [InlineData(") I", "I")]
    [InlineData("( V ) )", "(V)")]
    [InlineData("I A 5 Ω", "I")]
    public void RefusedRomanKeysKeepTheText(string keys, string held) =>
        Assert.Equal(held, Typed(NumeralsConverter.ShowRoman, keys.Split(' ')).RomanNumber);

    /// <summary>
    /// 3999 is the last number written without overlines; from 4000 the thousands become an
    /// overlined numeral, so 4999 is an overlined IV followed by CMXCIX. Zero and 10000 lie outside
    /// the range and give an empty text.
    /// </summary>
    [Theory]
    [InlineData(3999, "MMMCMXCIX")]
    // Each overlined letter of the thousands is followed by its own combining overline, the rest are plain.
    [InlineData(4000, "I\u0305V\u0305")]
    [InlineData(5000, "V\u0305")]
    [InlineData(6000, "V\u0305I\u0305")]
    [InlineData(7000, "V\u0305I\u0305I\u0305")]
    [InlineData(8000, "V\u0305I\u0305I\u0305I\u0305")]
    [InlineData(9000, "I\u0305X\u0305")]
    [InlineData(4999, "I\u0305V\u0305CMXCIX")]
    [InlineData(6001, "V\u0305I\u0305I")]
    [InlineData(8444, "V\u0305I\u0305I\u0305I\u0305CDXLIV")]
    [InlineData(9999, "I\u0305X\u0305CMXCIX")]
    [InlineData(0, "")]
    [InlineData(10000, "")]
    public void ToRoman(int number, string expected) => Assert.Equal(expected, RomanNumerals.Format(number));

    /// <summary>
    /// Empty text is 0, while malformed text is null. A smaller letter before a larger one is
    /// subtracted, so VX is 10 - 5 = 5, and a leading parenthesised group counts in thousands, so
    /// (XII) is 12 * 1000. Lower case is accepted, but not the dotless ı.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("IV", 4)]
    [InlineData("VX", 5)]
    [InlineData("IIII", 4)]
    [InlineData("mcmxcix", 1999)]
    [InlineData("(V)CC", 5200)]
    [InlineData("(XII)", 12000)]
    [InlineData("M(", null)]
    [InlineData("(V)(I)", null)]
    [InlineData(")", null)]
    [InlineData("ıv", null)]
    [InlineData("(V", null)]
    [InlineData("((V))", null)]
    [InlineData("MA", null)]
    public void RomanToArabic(string roman, int? expected) => Assert.Equal(expected, RomanNumerals.Parse(roman));

    /// <summary>
    /// Three million M are worth 3,000,000,000, already above int.MaxValue (2,147,483,647) before
    /// the parentheses multiply by 1000.
    /// </summary>
    [Fact]
    public void RomanToArabicSaturatesInsteadOfWrapping() =>
        Assert.Equal(int.MaxValue, RomanNumerals.Parse("(" + new string('M', 3_000_000) + ")"));

    [Fact]
    public void GreekLetterToggles()
    {
        var panel = new NumeralsConverter();
        panel.SetShowType(NumeralsConverter.ShowGreek);
        Assert.Equal(36, panel.Toggles.Count);
        panel.SetToggle("byz-2-1000", true);
        panel.SetToggle("byz-2-10", true);
        panel.SetToggle("byz-3-1", true);
        // Shares the units place with byz-3-1, so it must switch that one off; Single below would
        // throw if both stayed on.
        panel.SetToggle("byz-4-1", true);
        Assert.Equal("͵ΒΚΔ΄=2024=MMXXIV", panel.ResultText);
        Assert.Equal("Δ", panel.Toggles.Single(t => t.IsOn && t.Place == 1).Caption);
        Assert.Equal("͵Β", panel.Toggles.Single(t => t.Name == "byz-2-1000").Caption);

        panel.SetToggle("byz-4-1", false);
        Assert.Equal("͵ΒΚ΄=2020=MMXX", panel.ResultText);

        // Leaving the Greek notation has to switch the toggles off as well as reset the line.
        panel.SetShowType(NumeralsConverter.ShowArabic);
        Assert.Equal(("◌ ◌ ◌ ◌ ◌ ◌ ◌ ◌", false), (panel.ResultText, panel.Toggles.Any(t => t.IsOn)));
    }

    [Fact]
    public void ChangingTheNotationClearsTheTypedInput()
    {
        var panel = Typed(NumeralsConverter.ShowRoman, "X");
        panel.SetShowType(NumeralsConverter.ShowArabic);
        Assert.Equal(("", "", NumeralsConverter.DefaultText), (panel.RomanNumber, panel.ArabicNumber, panel.ResultText));
        // The 5 stands alone, which shows that nothing typed before the switch is carried over.
        panel.ArabicNumberPressed("5");
        Assert.Equal("5=Ε΄=V", panel.ResultText);
    }
}
