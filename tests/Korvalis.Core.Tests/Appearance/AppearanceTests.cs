/*
 * Checks the colour themes and the two kinds of help without any window. ThemeApplier turns a
 * theme into a paint, and ColorSelection lets a custom theme be changed and stores the result in
 * the preferences. HelpShow steps through numbered help entries, while ShowHelp is a walk-through
 * laid over MainScene that holds back day steps until it is closed.
 */
using Korvalis.Core.Appearance;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Appearance;

public class ThemeApplierTests
{
    [Fact]
    public void Theme_3_paints_dark_with_white_text_and_its_own_titles()
    {
        var context = TestContext.Create(DateTime.Now);
        var paint = ThemeApplier.ChangeTheme(context, 3);
        Assert.True(paint.IsDark && paint.InvertersVisible);
        Assert.Equal((new ThemeColor(1, 1, 1), ThemeColor.Black), (paint.GeneralText, paint.Shadow));
        Assert.Equal(("#FFFF00FF", "#FF8000FF", "#C9C9C9FF"), (paint.TitleA.ToHex(), paint.TitleB.ToHex(), paint.Keimeno.ToHex()));
        // ChangeTheme stores the choice as well as returning the paint.
        Assert.Equal(3, context.Preferences.GetInt("CurrentColorTheme"));
    }

    [Fact]
    public void Inversion_under_a_dark_theme()
    {
        var paint = ThemeApplier.Paint(new TextColorTheme { isDark = true });
        // Each channel becomes 1 minus itself, so 0.2, 0.4, 0.6 turn into 0.8, 0.6, 0.4 or CC, 99,
        // 66. The alpha of 0.5 is dropped and the result is opaque.
        Assert.Equal("#CC9966FF", paint.Inverted(new ThemeColor(0.2f, 0.4f, 0.6f, 0.5f)).ToHex());
        // A plain text listed for inversion is first made white by the general recolouring, so it ends black.
        Assert.Equal(new ThemeColor(0, 0, 0, 1), paint.Inverted(paint.GeneralFor(new ThemeColor(0.3f, 0.3f, 0.3f))));
        var light = ThemeApplier.Paint(new TextColorTheme());
        // Under a light theme general text becomes dark grey but keeps its own alpha.
        Assert.Equal(new ThemeColor(0.2f, 0.2f, 0.2f, 0.5f), light.GeneralFor(new ThemeColor(0, 0, 0, 0.5f)));
    }
}

public class ColorSelectionTests
{
    /// <summary>
    /// The theme must be in the preferences before Start, so that the screen opens on it.
    /// </summary>
    private static (ColorSelection Screen, KorvalisContext Context) Settings(int theme)
    {
        var context = TestContext.Create(DateTime.Now);
        context.Preferences.SetInt("CurrentColorTheme", theme);
        var screen = new ColorSelection(context);
        screen.Start();
        return (screen, context);
    }

    [Fact]
    public void A_fixed_theme_covers_the_picker_and_ignores_picks()
    {
        var (screen, context) = Settings(0);
        screen.ChooseTheme(3);
        Assert.True(screen.HsvfieldCoverVisible);
        Assert.False(screen.IsDarkToggleVisible);
        screen.SelectItemColor(1);
        screen.SetColor(new ThemeColor(1, 0, 0));
        // The pick is refused from the selection on: no item is selected, so the colour that
        // follows has nowhere to go and no key is written.
        Assert.Equal(-1, screen.itemSelected);
        Assert.False(context.Preferences.HasKey("colorTitleB"));
        Assert.Equal(3, context.Preferences.GetInt("CurrentColorTheme"));
    }

    [Fact]
    public void A_custom_theme_stores_its_colours_and_its_own_dark_flag()
    {
        var (screen, context) = Settings(5);
        Assert.True(screen.InstructionsVisible && screen.IsDarkToggleVisible);
        screen.SelectItemColor(1);
        // The alpha of 0.3 is not kept; the colour is stored and painted as opaque.
        screen.SetColor(new ThemeColor(1, 0, 0, 0.3f));
        Assert.Equal("#FF0000FF", context.Preferences.GetString("colorTitleB"));
        Assert.Equal("#FF0000FF", screen.Paint.TitleB.ToHex());

        screen.ChooseTheme(6);
        screen.SetCurrentThemeDark(true);
        // The dark flag is stored under the theme that is current at that moment, here 6, so theme
        // 5 stays without a key and its copy in memory stays light.
        Assert.Equal(1, context.Preferences.GetInt("theme6IsDark"));
        Assert.False(context.Preferences.HasKey("theme5IsDark"));
        Assert.True(screen.Paint.IsDark);
        Assert.False(context.Run.ColorTheme.themes[5]!.isDark);
    }
}

public class HelpTests
{
    /// <summary>
    /// The limit is exclusive: with 7 the last entry is 6. With -1 the stretch runs on to entry 11.
    /// </summary>
    [Theory]
    [InlineData(7, 6, true)]
    [InlineData(7, 5, false)]
    [InlineData(-1, 11, true)]
    [InlineData(-1, 10, false)]
    public void Last_entry_of_a_stretch(int maxHelpIndex, int entry, bool last) =>
        Assert.Equal(last, new HelpShow(maxHelpIndex, NullLog.Instance).isLast(entry));

    [Fact]
    public void Entry_4_is_skipped_when_the_saint_has_no_second_edition()
    {
        var log = new MemoryLog();
        // The help asks this callback whether the edition toggle is on screen; here the answer is
        // no.
        var help = new HelpShow(7, log, toggleNikodimouActive: () => false);
        help.gotoplace(3);
        // The step from 3 would land on 4, which is passed over, so it ends on 5.
        help.gotoNext();
        Assert.Equal(5, help.currentPlace);
        Assert.Contains("Skip Nikodimou Help", log.Lines);
        help.gotoplace(6);
        // Entry 6 is the last one below the limit of 7, so there is nothing to go on to.
        Assert.False(help.NextVisible);
        Assert.Equal("Πατῆστε ἐδῶ γιά νά ἐπιστρέψετε στήν κεντρική ὀθόνη", help.Shown!.text);
    }

    [Fact]
    public void The_walk_through_blocks_day_steps_until_closed()
    {
        var context = TestContext.Create(new DateTime(2024, 1, 10));
        var scene = new MainScene(context);
        scene.Start();
        var help = new ShowHelp(scene);
        help.first();
        var captions = new List<string> { help.buttontxt };
        // This step is made with the help open and must do nothing, which the date check below
        // confirms.
        scene.NextDay();
        help.next();
        captions.Add(help.buttontxt);
        help.next();
        captions.Add(help.buttontxt);
        Assert.Equal(["Επόμενο", "Επόμενο", "Κλείσιμο"], captions);
        Assert.Equal(("tap", "agioiImage"), (help.FirstPicture, help.SecondPicture));
        Assert.Equal(new DateOnly(2024, 1, 10), scene.currentDate);
        // On the last picture, next closes the help, and only then does NextDay move the date to
        // 11 January.
        help.next();
        Assert.False(help.IsShown);
        scene.NextDay();
        Assert.Equal(new DateOnly(2024, 1, 11), scene.currentDate);
    }
}
