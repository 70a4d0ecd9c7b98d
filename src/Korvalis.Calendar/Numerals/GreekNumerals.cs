/*
 * Builds a numeral from the highest digit down, taking each letter from a table by digit minus one
 * and skipping zeros; zero and negative numbers give an empty string.
 */
namespace Korvalis.Calendar.Numerals;

/// <summary>Greek alphabetic numerals: letters for units, tens and hundreds, the numeral sign after them.</summary>
public static class GreekNumerals
{
    public const string UnitLetters = "ΑΒΓΔΕϚΖΗΘ";
    public const string TenLetters = "ΙΚΛΜΝΞΟΠϟ";
    public const string HundredLetters = "ΡΣΤΥΦΧΨΩϡ";
    public const char NumeralSign = '\u0384';
    public const char LowerNumeralSign = '\u0375';

    public static string Format(int number)
    {
        if (number <= 0)
            return "";
        // Six characters is the longest case: 1234 needs the lower sign, Α, Σ, Λ, Δ and the
        // closing sign.
        Span<char> buffer = stackalloc char[6];
        int length = 0;
        int thousands = number / 1000;
        if (thousands is >= 1 and <= 9)
        {
            buffer[length++] = LowerNumeralSign;
            buffer[length++] = UnitLetters[thousands - 1];
        }
        int rest = number % 1000;
        int bodyStart = length;
        if (rest >= 100)
            buffer[length++] = HundredLetters[rest / 100 - 1];
        if (rest % 100 > 9)
            buffer[length++] = TenLetters[rest % 100 / 10 - 1];
        if (rest % 10 > 0)
            buffer[length++] = UnitLetters[rest % 10 - 1];
        // Round thousands have no letters after bodyStart, so 2000 ends at its Β without the
        // closing sign.
        if (length > bodyStart)
            buffer[length++] = NumeralSign;
        return new string(buffer[..length]);
    }
}
