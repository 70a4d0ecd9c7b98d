using Korvalis.Core.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Appearance;

public class ColorThemeTests
{
    [Fact]
    public void TheFixedTable()
    {
        var preferences = new PreferencesStore();
        var table = new ColorTheme();
        table.CreateThemes(preferences);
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
            var theme = table.Themes[i]!;
            Assert.Equal(expected[i], new[] { theme.Heading.ToHex(), theme.Subheading.ToHex(), theme.Body.ToHex(), theme.IsDark.ToString() });
        }
        Assert.Equal(5, preferences.GetInt("customthemeNo"));
        table.CreateThemes(preferences);
        Assert.Equal("#516097FF", table.Themes[0]!.Subheading.ToHex());
        Assert.Equal(5, preferences.GetInt("customthemeNo"));
    }

    [Fact]
    public void AFreshInstallationAppliesTheme3AndStoresIt()
    {
        var preferences = new PreferencesStore();
        var table = new ColorTheme();
        Assert.Equal(0, preferences.GetInt(StoredKeys.CurrentColorTheme, 0));
        var theme = table.Apply(preferences);
        Assert.True(theme.IsDark);
        Assert.Equal("#FFFF00FF", theme.Heading.ToHex());
        Assert.Equal((3, 3), (table.CurrentTheme, preferences.GetInt(StoredKeys.CurrentColorTheme)));
    }

    [Fact]
    public void CustomThemesShareTheStoredColoursAndKeepTheirOwnDarkFlags()
    {
        var preferences = new PreferencesStore();
        preferences.SetString("colorTitleA", "#112233FF");
        preferences.SetInt("theme6IsDark", 1);
        var table = new ColorTheme();
        table.CreateThemes(preferences);
        Assert.Equal("#112233", table.Themes[5]!.Heading.ToHex(withAlpha: false));
        Assert.Equal("#112233", table.Themes[6]!.Heading.ToHex(withAlpha: false));
        Assert.False(table.Themes[5]!.IsDark);
        Assert.True(table.Themes[6]!.IsDark);
    }

    [Fact]
    public void BookTitlesTakeTheSecondTitleColour()
    {
        var preferences = new PreferencesStore();
        preferences.SetInt(StoredKeys.CurrentColorTheme, 0);
        var theme = new ColorTheme().Current(preferences);
        Assert.Equal("<color=#516097FF>Ἦχος</color>", ColorTheme.ReplaceWithSubheadingColor("<color=blue>Ἦχος</color>", "blue", theme));
    }

    [Theory]
    [InlineData(0.2f, 0.4f, 0.6f, 0.5f, "#33669980")]
    [InlineData(1f, 0f, 0.5f, 1f, "#FF0080FF")]
    [InlineData(1.5f, -1f, 0f, 1f, "#FF0000FF")]
    public void ColourTexts(float r, float g, float b, float a, string hex)
    {
        Assert.Equal(hex, new ThemeColor(r, g, b, a).ToHex());
        Assert.True(ThemeColor.TryParse(hex, out var back));
        Assert.Equal(hex, back.ToHex());
    }
}
