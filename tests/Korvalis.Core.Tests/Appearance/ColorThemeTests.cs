/*
 * Pins the colour theme table, the choice of a theme and the text form of colours to known
 * results. CreateThemes fills the table from a PreferencesStore, while Apply and Current go on to
 * pick one theme from it. Tests start with a new, empty store, so a stored value is either set in
 * the test or written by the code under test.
 */
using Korvalis.Core.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Appearance;

public class ColorThemeTests
{
    [Fact]
    public void The_fixed_table()
    {
        var prefs = new PreferencesStore();
        var table = new ColorTheme();
        table.CreateThemes(prefs);
        string[][] expected =
        [
            ["#0C56ACFF", "#516097FF", "#780000FF", "False"],
            ["#000000FF", "#000000FF", "#000000FF", "False"],
            ["#6C1400FF", "#000000FF", "#000061FF", "False"],
            ["#FFFF00FF", "#FF8000FF", "#C9C9C9FF", "True"],
            ["#85CFFFFF", "#6CA3FFFF", "#C9C9C9FF", "True"],
            ["#0C56ACFF", "#516097FF", "#780000FF", "False"],
            ["#0C56ACFF", "#516097FF", "#780000FF", "False"],
        ];
        for (int i = 0; i < 7; i++)
        {
            var t = table.themes[i]!;
            Assert.Equal(expected[i], new[] { t.titleA.ToHex(), t.titleB.ToHex(), t.keimeno.ToHex(), t.isDark.ToString() });
        }
        Assert.Equal(5, prefs.GetInt("customthemeNo"));
        // A second build on the same store must give the same table and leave customthemeNo at 5,
        // so CreateThemes can be repeated.
        table.CreateThemes(prefs);
        Assert.Equal("#516097FF", table.themes[0]!.titleB.ToHex());
        Assert.Equal(5, prefs.GetInt("customthemeNo"));
    }

    [Fact]
    public void A_fresh_installation_applies_theme_3_and_stores_it()
    {
        var prefs = new PreferencesStore();
        var table = new ColorTheme();
        // The key reads as 0 beforehand, which shows that the 3 found afterwards was written by
        // Apply.
        Assert.Equal(0, prefs.GetInt(ColorTheme.CurrentColorThemeKey, 0));
        var theme = table.Apply(prefs);
        Assert.True(theme.isDark);
        Assert.Equal("#FFFF00FF", theme.titleA.ToHex());
        Assert.Equal((3, 3), (table.currentTheme, prefs.GetInt(ColorTheme.CurrentColorThemeKey)));
    }

    [Fact]
    public void Custom_themes_share_the_stored_colours_and_keep_their_own_dark_flags()
    {
        var prefs = new PreferencesStore();
        prefs.SetString("colorTitleA", "#112233FF");
        // A flag is stored for entry 6 alone, so entry 5 has to stay light although both take
        // colorTitleA.
        prefs.SetInt("theme6IsDark", 1);
        var table = new ColorTheme();
        table.CreateThemes(prefs);
        Assert.Equal("#112233", table.themes[5]!.titleA.ToHex(withAlpha: false));
        Assert.Equal("#112233", table.themes[6]!.titleA.ToHex(withAlpha: false));
        Assert.False(table.themes[5]!.isDark);
        Assert.True(table.themes[6]!.isDark);
    }

    [Fact]
    public void Book_titles_take_the_second_title_colour()
    {
        var prefs = new PreferencesStore();
        prefs.SetInt(ColorTheme.CurrentColorThemeKey, 0);
        var theme = new ColorTheme().Current(prefs);
        Assert.Equal("<color=#516097FF>Ἦχος</color>", ColorTheme.ReplaceTitleColor("<color=blue>Ἦχος</color>", "blue", theme));
    }

    /// <summary>
    /// Channels are clamped to 0..1 and scaled to 255 with rounding: 0.5 gives 127.5, written 80,
    /// where truncation would give 7F.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f, 0.6f, 0.5f, "#33669980")]
    [InlineData(1f, 0f, 0.5f, 1f, "#FF0080FF")]
    [InlineData(1.5f, -1f, 0f, 1f, "#FF0000FF")]
    public void Colour_texts(float r, float g, float b, float a, string hex)
    {
        Assert.Equal(hex, new ThemeColor(r, g, b, a).ToHex());
        Assert.True(ThemeColor.TryParse(hex, out var back));
        Assert.Equal(hex, back.ToHex());
    }
}
