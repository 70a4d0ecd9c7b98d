/*
 * Checks the table of colour themes and the text form of colours. CreateThemes fills the table
 * from the stored preferences: the first five themes are fixed, and those from number 5 on take
 * their colours and dark flags from stored keys, or copy theme 0 where nothing is stored. Apply
 * and Current then choose a theme by the stored number. The tests use a fresh in-memory store, so
 * what it lacks counts as a new installation.
 */
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Appearance;

public class ColorThemeTests
{
    /// <summary>
    /// The weights add up to 1, so the result runs from 0 to 1 and 0.5 parts light from dark:
    /// yellow gives about 0.93, #0C56AC about 0.30.
    /// </summary>
    private static float Lightness(ThemeColor c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Fact]
    public void TheFixedThemesReadOnTheirPaperAndTheCustomOnesStartAsTheFirst()
    {
        var preferences = new PreferencesStore();
        var table = new ColorTheme();
        table.CreateThemes(preferences);
        var themes = table.Themes.Select(t => t!).ToList();

        Assert.Equal(ColorTheme.ThemeCount, themes.Count);
        // Light text on the dark paper, dark text on the parchment.
        Assert.Equal([3, 4], Enumerable.Range(0, themes.Count).Where(i => themes[i].IsDark));
        foreach (var theme in themes)
            Assert.All([theme.Heading, theme.Subheading, theme.Body], c => Assert.Equal(theme.IsDark, Lightness(c) > 0.5f));
        Assert.Equal(("#0C56ACFF", "#516097FF", "#780000FF"), (themes[0].Heading.ToHex(), themes[0].Subheading.ToHex(), themes[0].Body.ToHex()));
        Assert.All([themes[1].Heading, themes[1].Subheading, themes[1].Body], c => Assert.Equal(ThemeColor.Black, c));
        // The dark flag is part of the comparison, so two fixed themes may share their colours if
        // their papers differ.
        Assert.Equal(5, themes.Take(5).Select(t => (t.Heading, t.Subheading, t.Body, t.IsDark)).Distinct().Count());
        Assert.All(themes.Skip(5), t => Assert.Equal((themes[0].Heading, themes[0].Subheading, themes[0].Body, false), (t.Heading, t.Subheading, t.Body, t.IsDark)));

        Assert.Equal(5, preferences.GetInt("customthemeNo"));
        // A second call on the same store must change neither the colours nor the stored number.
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
        // A missing key reads as 0 above only because 0 is the given default. Apply tells it from
        // a stored 0 and falls back to theme 3, which it then stores.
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
        // Colour keys carry no theme number and so reach themes 5 and 6 alike, while the flag key
        // names its theme.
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
        // The 0 is stored explicitly, since a missing number does not mean theme 0.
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
        // Channels are clamped to 0 through 1 and scaled to 255: 0.5 gives 127.5, rounded to 128
        // or 80 in hex, and 1.5 gives FF.
        Assert.Equal(hex, new ThemeColor(r, g, b, a).ToHex());
        Assert.True(ThemeColor.TryParse(hex, out var back));
        // The texts are compared, not the numbers, because clamping loses the original value.
        Assert.Equal(hex, back.ToHex());
    }
}
