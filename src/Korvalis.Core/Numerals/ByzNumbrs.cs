/*
 * Spells a number in capital Greek letter numerals by picking one letter per decimal digit from
 * the table for its place.
 */
namespace Korvalis.Core.Numerals;

/// <summary>Greek alphabetic numerals; the converter panel between Arabic, Greek and Roman numerals.</summary>
public sealed partial class ByzNumbrs
{
    public const string letters1 = "ΑΒΓΔΕϚΖΗΘ";
    public const string letters10 = "ΙΚΛΜΝΞΟΠϟ";
    public const string letters100 = "ΡΣΤΥΦΧΨΩϡ";
    public const char Keraia = '\u0384';
    public const char LowerNumeralSign = '\u0375';

    public static string ConvertArab2Byz(int sum)
    {
        if (sum <= 0)
            return "";
        // Six characters are the longest result: the thousands sign and letter, three digit
        // letters and the closing mark.
        Span<char> buffer = stackalloc char[6];
        int length = 0;
        int thousands = sum / 1000;
        if (thousands is >= 1 and <= 9)
        {
            buffer[length++] = LowerNumeralSign;
            buffer[length++] = letters1[thousands - 1];
        }
        int rest = sum % 1000;
        int bodyStart = length;
        if (rest >= 100)
            buffer[length++] = letters100[rest / 100 - 1];
        if (rest % 100 > 9)
            buffer[length++] = letters10[rest % 100 / 10 - 1];
        if (rest % 10 > 0)
            buffer[length++] = letters1[rest % 10 - 1];
        // A round thousand gets no closing mark: 2000 gives the sign and Β alone.
        if (length > bodyStart)
            buffer[length++] = Keraia;
        return new string(buffer[..length]);
    }
}
