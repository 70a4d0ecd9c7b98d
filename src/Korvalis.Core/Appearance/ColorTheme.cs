using Korvalis.Core.Shell;

namespace Korvalis.Core.Appearance;

/// <summary>One text colour theme: two title colours, the body colour and whether it is drawn on dark paper.</summary>
public sealed class TextColorTheme
{
    public string name { get; set; } = "";
    public ThemeColor titleA { get; set; } = ThemeColor.Black;
    public ThemeColor titleB { get; set; } = ThemeColor.Black;
    public ThemeColor keimeno { get; set; } = ThemeColor.Black;
    public bool isDark { get; set; }
}

/// <summary>
/// The table of the seven text colour themes, built once per run on first need; themes 5 and 6 are the
/// custom ones and read their colours from the store.
/// </summary>
public sealed class ColorTheme
{
    public const int ThemeCount = 7;
    public const int FirstCustomTheme = 5;
    public const string CurrentColorThemeKey = "CurrentColorTheme";
    public const string CustomThemeNoKey = "customthemeNo";
    public const string ColorTitleAKey = "colorTitleA";
    public const string ColorTitleBKey = "colorTitleB";
    public const string ColorKeimenoKey = "colorKeimeno";

    /// <summary>The theme the applier uses on a fresh installation.</summary>
    public const int ApplierDefaultTheme = 3;

    public const string DefaultTitleA = "#0C56ACFF";
    public const string DefaultTitleB = "#516097FF";
    public const string DefaultKeimeno = "#780000FF";

    private static readonly (string TitleA, string TitleB, string Keimeno, bool IsDark)[] FixedThemes =
    [
        (DefaultTitleA, DefaultTitleB, DefaultKeimeno, false),
        ("#000000FF", "#000000FF", "#000000FF", false),
        ("#6C1400FF", "#000000FF", "#000061FF", false),
        ("#FFFF00FF", "#FF8000FF", "#C9C9C9FF", true),
        ("#85CFFFFF", "#6CA3FFFF", "#C9C9C9FF", true),
    ];

    /// <summary>Indices 0-6; null until the table is built.</summary>
    public TextColorTheme?[] themes { get; } = new TextColorTheme?[ThemeCount];

    /// <summary>The index the theme applier applied last.</summary>
    public int currentTheme { get; set; }

    public static string IsDarkKey(int index) => "theme" + index + "IsDark";

    public void CreateThemes(IPreferences prefs)
    {
        for (int i = 0; i < FixedThemes.Length; i++)
        {
            var (titleA, titleB, keimeno, isDark) = FixedThemes[i];
            themes[i] = new TextColorTheme
            {
                titleA = ThemeColor.Parse(titleA),
                titleB = ThemeColor.Parse(titleB),
                keimeno = ThemeColor.Parse(keimeno),
                isDark = isDark,
            };
        }
        prefs.SetInt(CustomThemeNoKey, FirstCustomTheme);
        for (int i = FirstCustomTheme; i < ThemeCount; i++)
        {
            themes[i] = new TextColorTheme
            {
                titleA = StoredColor(prefs, ColorTitleAKey, DefaultTitleA),
                titleB = StoredColor(prefs, ColorTitleBKey, DefaultTitleB),
                keimeno = StoredColor(prefs, ColorKeimenoKey, DefaultKeimeno),
                isDark = prefs.GetInt(IsDarkKey(i), 0) == 1,
            };
        }
    }

    /// <summary>The theme a reader uses: the stored index (default 0 for readers), the table built if needed.</summary>
    public TextColorTheme Current(IPreferences prefs) => Theme(prefs, StoredIndex(prefs, 0));

    /// <summary>The applier's start: the stored index (default 3) becomes current and is stored back.</summary>
    public TextColorTheme Apply(IPreferences prefs)
    {
        int index = StoredIndex(prefs, ApplierDefaultTheme);
        var theme = Theme(prefs, index);
        currentTheme = index;
        prefs.SetInt(CurrentColorThemeKey, index);
        return theme;
    }

    /// <summary>The entry at <paramref name="index"/>, building the table when that entry is empty.</summary>
    public TextColorTheme Theme(IPreferences prefs, int index)
    {
        if (themes[index] is null)
            CreateThemes(prefs);
        return themes[index]!;
    }

    private static int StoredIndex(IPreferences prefs, int defaultIndex)
    {
        int index = prefs.GetInt(CurrentColorThemeKey, defaultIndex);
        // Only the theme list writes the key; a hand-edited file must not take the program down.
        return index is >= 0 and < ThemeCount ? index : defaultIndex;
    }

    private static ThemeColor StoredColor(IPreferences prefs, string key, string fallback) =>
        ThemeColor.TryParse(prefs.GetString(key, fallback), out var color) ? color : ThemeColor.Parse(fallback);

    /// <summary>Every "&lt;color=" + <paramref name="colorName"/> becomes the theme's second title colour.</summary>
    public static string ReplaceTitleColor(string text, string colorName, TextColorTheme theme) =>
        text.Replace("<color=" + colorName, "<color=" + theme.titleB.ToHex(), StringComparison.Ordinal);
}
