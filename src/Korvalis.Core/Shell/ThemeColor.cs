/*
 * Converts a colour between float channels and hexadecimal text. ToHex rounds each channel to a
 * byte, ToRgba parses that text, and TryParse divides the bytes by 255. Text therefore survives a
 * round trip, but a float may not: 0.5 is written as 80 and comes back as 128/255.
 */
using System.Globalization;

namespace Korvalis.Core.Shell;

/// <summary>A colour as four channels 0.0-1.0: red, green, blue, alpha.</summary>
public readonly record struct ThemeColor(float R, float G, float B, float A = 1f)
{
    public static readonly ThemeColor Black = new(0, 0, 0, 1);

    /// <summary>"#RRGGBBAA" (or "#RRGGBB" without alpha), upper-case hexadecimal.</summary>
    public string ToHex(bool withAlpha = true) =>
        "#" + Byte(R) + Byte(G) + Byte(B) + (withAlpha ? Byte(A) : "");

    /// <summary>The colour as 0xRRGGBBAA.</summary>
    public uint ToRgba() => uint.Parse(ToHex()[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    /// <summary>Parses "#RRGGBBAA" or "#RRGGBB"; false for anything else.</summary>
    public static bool TryParse(string? text, out ThemeColor color)
    {
        color = Black;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // Six digits carry no alpha, so they move up one byte and alpha becomes opaque: 0x102030
        // turns into 0x102030FF.
        if (text.Length == 7)
            value = (value << 8) | 0xFF;
        color = new ThemeColor(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }

    public static ThemeColor Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    /// <summary>
    /// Clamping keeps the result at two digits: 1.2 scales to 306 and is written as FF.
    /// </summary>
    private static string Byte(float channel) =>
        ((int)Math.Clamp(MathF.Round(channel * 255f, MidpointRounding.AwayFromZero), 0, 255)).ToString("X2", CultureInfo.InvariantCulture);
}
