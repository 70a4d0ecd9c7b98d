
namespace Korvalis.Core.Shell;

/// <summary>One text colour theme: two title colours, the body colour and whether it is drawn on dark paper.</summary>
public sealed class TextColorTheme
{
    public string Name { get; set; } = "";
    public ThemeColor Heading { get; set; } = ThemeColor.Black;
    public ThemeColor Subheading { get; set; } = ThemeColor.Black;
    public ThemeColor Body { get; set; } = ThemeColor.Black;
    public bool IsDark { get; set; }
}

/// <summary>
/// The table of the seven text colour themes, built once per run on first need; themes 5 and 6 are the
/// custom ones and read their colours from the store.
/// </summary>
public sealed class ColorTheme
{
    public const int ThemeCount = 7;
    public const int FirstCustomTheme = 5;

    /// <summary>The theme the applier uses on a fresh installation.</summary>
    public const int ApplierDefaultTheme = 3;

    public const string DefaultHeading = "#0C56ACFF";
    public const string DefaultSubheading = "#516097FF";
    public const string DefaultBody = "#780000FF";

    private static readonly (string TitleA, string TitleB, string Keimeno, bool IsDark)[] FixedThemes =
    [
        (DefaultHeading, DefaultSubheading, DefaultBody, false),
        ("#000000FF", "#000000FF", "#000000FF", false),
        ("#6C1400FF", "#000000FF", "#000061FF", false),
        ("#FFFF00FF", "#FF8000FF", "#C9C9C9FF", true),
        ("#85CFFFFF", "#6CA3FFFF", "#C9C9C9FF", true),
    ];

    /// <summary>Indices 0-6; null until the table is built.</summary>
    public TextColorTheme?[] Themes { get; } = new TextColorTheme?[ThemeCount];

    /// <summary>The index the theme applier applied last.</summary>
    public int CurrentTheme { get; set; }

    public void CreateThemes(IPreferences preferences)
    {
        for (int i = 0; i < FixedThemes.Length; i++)
        {
            var (heading, subheading, body, isDark) = FixedThemes[i];
            Themes[i] = new TextColorTheme
            {
                Heading = ThemeColor.Parse(heading),
                Subheading = ThemeColor.Parse(subheading),
                Body = ThemeColor.Parse(body),
                IsDark = isDark,
            };
        }
        preferences.SetInt(StoredKeys.FirstCustomTheme, FirstCustomTheme);
        for (int i = FirstCustomTheme; i < ThemeCount; i++)
        {
            Themes[i] = new TextColorTheme
            {
                Heading = StoredColor(preferences, StoredKeys.HeadingColor, DefaultHeading),
                Subheading = StoredColor(preferences, StoredKeys.SubheadingColor, DefaultSubheading),
                Body = StoredColor(preferences, StoredKeys.BodyColor, DefaultBody),
                IsDark = preferences.GetInt(StoredKeys.ThemeIsDark(i), 0) == 1,
            };
        }
    }

    /// <summary>The theme a reader uses: the stored index (default 0 for readers), the table built if needed.</summary>
    public TextColorTheme Current(IPreferences preferences) => Theme(preferences, StoredIndex(preferences, 0));

    /// <summary>The applier's start: the stored index (default 3) becomes current and is stored back.</summary>
    public TextColorTheme Apply(IPreferences preferences)
    {
        int index = StoredIndex(preferences, ApplierDefaultTheme);
        var theme = Theme(preferences, index);
        CurrentTheme = index;
        preferences.SetInt(StoredKeys.CurrentColorTheme, index);
        return theme;
    }

    /// <summary>The entry at <paramref name="index"/>, building the table when that entry is empty.</summary>
    public TextColorTheme Theme(IPreferences preferences, int index)
    {
        if (Themes[index] is null)
            CreateThemes(preferences);
        return Themes[index]!;
    }

    private static int StoredIndex(IPreferences preferences, int defaultIndex)
    {
        int index = preferences.GetInt(StoredKeys.CurrentColorTheme, defaultIndex);
        // Only the theme list writes the key; a hand-edited file must not take the program down.
        return index is >= 0 and < ThemeCount ? index : defaultIndex;
    }

    private static ThemeColor StoredColor(IPreferences preferences, string key, string fallback) =>
        ThemeColor.TryParse(preferences.GetString(key, fallback), out var color) ? color : ThemeColor.Parse(fallback);

    /// <summary>Every "&lt;color=" + <paramref name="colorName"/> becomes the theme's second title colour.</summary>
    public static string ReplaceWithSubheadingColor(string text, string colorName, TextColorTheme theme) =>
        text.Replace("<color=" + colorName, "<color=" + theme.Subheading.ToHex(), StringComparison.Ordinal);
}
