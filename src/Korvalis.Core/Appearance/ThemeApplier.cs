using Korvalis.Core.Shell;

namespace Korvalis.Core.Appearance;

/// <summary>
/// What a screen's theme applier paints for a theme: the paper, the general text colour and shadow, the
/// title and body colours, and which elements invert or show only in the dark. The view holds the lists
/// of its elements and applies these values to them.
/// </summary>
public sealed record ThemePaint(
    TextColorTheme Theme,
    bool IsDark,
    ThemeColor GeneralText,
    ThemeColor Shadow,
    ThemeColor Heading,
    ThemeColor Subheading,
    ThemeColor Body)
{
    /// <summary>The dark-only elements are shown.</summary>
    public bool InvertersVisible => IsDark;

    /// <summary>The reading text's outline under a dark theme.</summary>
    public ThemeColor? RichTextOutline => IsDark ? ThemeColor.Black : null;

    /// <summary>The colour an element listed for inversion ends with, from the colour it has after the recolouring.</summary>
    public ThemeColor Inverted(ThemeColor present) => IsDark ? ThemeApplier.Invert(present) : present;

    /// <summary>A plain text element's colour after the general recolouring, keeping its alpha.</summary>
    public ThemeColor GeneralFor(ThemeColor present) => GeneralText with { A = present.A };
}

public static class ThemeApplier
{
    public static readonly ThemeColor LightText = new(0.2f, 0.2f, 0.2f);
    public static readonly ThemeColor DarkText = new(1f, 1f, 1f);
    public static readonly ThemeColor White = new(1f, 1f, 1f);

    public static ThemeColor Invert(ThemeColor color) => new(1 - color.R, 1 - color.G, 1 - color.B, 1f);

    /// <summary>The applier's start on a screen: the stored theme (default 3) becomes current and is painted.</summary>
    public static ThemePaint Start(KorvalisContext context) => Paint(context.Run.ColorTheme.Apply(context.Preferences));

    /// <summary>Stores <paramref name="theme"/> as current and gives what to paint.</summary>
    public static ThemePaint ChangeTheme(KorvalisContext context, int theme)
    {
        var table = context.Run.ColorTheme;
        context.Preferences.SetInt(StoredKeys.CurrentColorTheme, theme);
        table.CurrentTheme = theme;
        var textTheme = table.Theme(context.Preferences, theme);
        return Paint(textTheme);
    }

    public static ThemePaint Paint(TextColorTheme theme) =>
        new(theme, theme.IsDark, theme.IsDark ? DarkText : LightText, theme.IsDark ? ThemeColor.Black : White, theme.Heading, theme.Subheading, theme.Body);
}
