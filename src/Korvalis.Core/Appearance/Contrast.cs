using Korvalis.Core.Shell;

namespace Korvalis.Core.Appearance;

/// <summary>
/// How well a text colour reads on its paper: the contrast ratio of relative luminances, and the
/// flat tones of the two papers that every text of the program is drawn on.
/// </summary>
public static class Contrast
{
    /// <summary>The ratio below which a text is hard to read (the usual 4.5 : 1 for body text).</summary>
    public const double Minimum = 4.5;

    /// <summary>The parchment of the light themes.</summary>
    public static readonly ThemeColor LightPaper = ThemeColor.Parse("#F7EFDAFF");

    /// <summary>The dark paper of the dark themes.</summary>
    public static readonly ThemeColor DarkPaper = ThemeColor.Parse("#2C2722FF");

    public static ThemeColor Paper(bool isDark) => isDark ? DarkPaper : LightPaper;

    public static double Luminance(ThemeColor color) =>
        0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    /// <summary>The contrast ratio of two opaque colours, 1 (none) to 21 (black on white).</summary>
    public static double Ratio(ThemeColor first, ThemeColor second)
    {
        double a = Luminance(first), b = Luminance(second);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    public static bool Reads(ThemeColor text, ThemeColor paper) => Ratio(text, paper) >= Minimum;

    /// <summary>
    /// <paramref name="text"/> itself when it reads on <paramref name="paper"/>; otherwise the nearest step of it
    /// towards white on a dark paper or towards black on a light one that does, so that its hue still shows.
    /// </summary>
    public static ThemeColor Readable(ThemeColor text, ThemeColor paper)
    {
        if (Reads(text, paper))
            return text;
        float target = Luminance(paper) < 0.18 ? 1f : 0f;
        var step = text;
        for (int i = 1; i <= 20 && !Reads(step, paper); i++)
        {
            float share = i / 20f;
            step = new ThemeColor(Mix(text.R), Mix(text.G), Mix(text.B), text.A);

            float Mix(float channel) => channel + (target - channel) * share;
        }
        return step;
    }

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
