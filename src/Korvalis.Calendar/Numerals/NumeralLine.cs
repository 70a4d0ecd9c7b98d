using System.Globalization;

namespace Korvalis.Calendar.Numerals;

/// <summary>A number shown in the three notations, joined by "=".</summary>
public static class NumeralLine
{
    public const int Greek = 0;
    public const int Arabic = 1;
    public const int Roman = 2;

    /// <summary>The result line of <paramref name="sum"/> in an input notation (the notation typed comes first); null for an unknown notation.</summary>
    public static string? Format(int sum, int notation)
    {
        if (sum is <= 0 or > 9999)
            return "";
        string greek = GreekNumerals.Format(sum), arabic = sum.ToString(CultureInfo.InvariantCulture), roman = RomanNumerals.Format(sum);
        return notation switch
        {
            Greek => greek + "=" + arabic + "=" + roman,
            Arabic => arabic + "=" + greek + "=" + roman,
            Roman => roman + "=" + arabic + "=" + greek,
            _ => null,
        };
    }
}
