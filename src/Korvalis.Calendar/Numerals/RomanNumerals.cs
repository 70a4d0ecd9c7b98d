namespace Korvalis.Calendar.Numerals;

/// <summary>Roman numerals, with overlined thousands from 4000 up.</summary>
public static class RomanNumerals
{
    /// <summary>The combining overline; it follows each letter it marks.</summary>
    public const char Overline = '\u0305';

    private static readonly (int Value, string Letters)[] RomanSteps =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    private static Dictionary<char, int>? cachedCharValues;

    /// <summary>The value of each Roman letter, built on first use.</summary>
    public static IReadOnlyDictionary<char, int> LetterValues =>
        cachedCharValues ??= new() { ['I'] = 1, ['V'] = 5, ['X'] = 10, ['L'] = 50, ['C'] = 100, ['D'] = 500, ['M'] = 1000 };

    /// <summary>The Roman numeral of 1-9999; empty outside.</summary>
    public static string Format(int number)
    {
        if (number is <= 0 or > 9999)
            return "";
        // From 4000 the thousands are their own numeral under the bar: 6000 is an overlined VI.
        if (number >= 4000)
            return string.Concat(Format(number / 1000).Select(letter => $"{letter}{Overline}")) + Format(number % 1000);
        foreach (var (value, letters) in RomanSteps)
        {
            if (number >= value)
                return letters + Format(number - value);
        }
        return "";
    }

    /// <summary>
    /// The value of a Roman numeral, read from right to left (a letter below the largest seen so far is
    /// subtracted), with an optional leading "(…)" group counted in thousands. Null when the text holds any
    /// other character or any other use of parentheses.
    /// </summary>
    public static int? Parse(string roman)
    {
        if (roman.Length == 0)
            return 0;
        // Only the Latin letters: upper-casing would turn the dotless ı into an I.
        if (!System.Text.Ascii.IsValid(roman))
            return null;
        var text = roman.ToUpperInvariant();
        long total;
        if (text[0] == '(')
        {
            int close = text.LastIndexOf(')');
            if (close < 0)
                return null;
            var thousands = ValueOfLetters(text[1..close]);
            var rest = ValueOfLetters(text[(close + 1)..]);
            if (thousands is null || rest is null)
                return null;
            total = thousands.Value * 1000 + rest.Value;
        }
        else
        {
            var plain = ValueOfLetters(text);
            if (plain is null)
                return null;
            total = plain.Value;
        }
        // Absurdly long texts saturate instead of wrapping round.
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    private static long? ValueOfLetters(string text)
    {
        long total = 0;
        int largest = 0;
        for (int i = text.Length - 1; i >= 0; i--)
        {
            if (!LetterValues.TryGetValue(text[i], out int value))
                return null;
            if (value < largest)
                total -= value;
            else
            {
                total += value;
                largest = value;
            }
        }
        return total;
    }
}
