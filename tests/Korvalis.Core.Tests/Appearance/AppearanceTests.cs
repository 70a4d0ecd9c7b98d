/*
 * Checks how a theme becomes colours on the screen, how the colour settings change and store them,
 * and how the help walk-through moves from entry to entry. The theme tests share their state
 * through context.Preferences: a test writes keys there before the screen starts, acts on the
 * screen, then reads both the resulting paint and the stored keys. The help tests drive BubbleHelp
 * directly, and in one case through a DayScreen, whose day steps depend on whether the help is
 * open.
 */
using Korvalis.Core.Appearance;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Appearance;

public class ThemeApplierTests
{
    [Fact]
    public void Theme3PaintsDarkWithWhiteTextAndItsOwnTitles()
    {
        var context = TestContext.Create(new DateTime(2024, 1, 10, 9, 0, 0));
        // One call both returns the paint and stores the number of the theme, which the last
        // assertion reads back.
        var paint = ThemeApplier.ChangeTheme(context, 3);
        Assert.True(paint.IsDark && paint.InvertersVisible);
        Assert.Equal((new ThemeColor(1, 1, 1), ThemeColor.Black), (paint.GeneralText, paint.Shadow));
        Assert.Equal(("#FFFF00FF", "#FF8000FF", "#C9C9C9FF"), (paint.Heading.ToHex(), paint.Subheading.ToHex(), paint.Body.ToHex()));
        Assert.Equal(3, context.Preferences.GetInt("CurrentColorTheme"));
    }

    [Fact]
    public void InversionUnderADarkTheme()
    {
        var paint = ThemeApplier.Paint(new TextColorTheme { IsDark = true });
        // Each colour channel becomes 1 minus itself and the result is opaque: 0.2, 0.4, 0.6 turn
        // into 0.8, 0.6, 0.4, that is CC, 99, 66, and the alpha of 0.5 ends as FF.
        Assert.Equal("#CC9966FF", paint.Inverted(new ThemeColor(0.2f, 0.4f, 0.6f, 0.5f)).ToHex());
        // A plain text listed for inversion is first made white by the general recolouring, so it ends black.
        Assert.Equal(new ThemeColor(0, 0, 0, 1), paint.Inverted(paint.GeneralFor(new ThemeColor(0.3f, 0.3f, 0.3f))));
        var light = ThemeApplier.Paint(new TextColorTheme());
        // On the light paper general text turns to the grey 0.2 but keeps its own alpha, unlike an
        // inverted colour.
        Assert.Equal(new ThemeColor(0.2f, 0.2f, 0.2f, 0.5f), light.GeneralFor(new ThemeColor(0, 0, 0, 0.5f)));
    }
}

public class ColorSelectionTests
{
    /// <summary>
    /// The theme number is stored before the screen is built and started, so the screen opens on
    /// that theme. The context is returned too, for the tests to read what was stored.
    /// </summary>
    private static (ColorSelection Screen, KorvalisContext Context) Settings(int theme)
    {
        var context = TestContext.Create(new DateTime(2024, 1, 10, 9, 0, 0));
        context.Preferences.SetInt("CurrentColorTheme", theme);
        var screen = new ColorSelection(context);
        screen.Start();
        return (screen, context);
    }

    [Fact]
    public void AFixedThemeCoversThePickerAndIgnoresPicks()
    {
        var (screen, context) = Settings(0);
        screen.ChooseTheme(3);
        Assert.True(screen.PickerCoverVisible);
        Assert.False(screen.IsDarkToggleVisible);
        // Under a fixed theme the selection is refused and SelectedItem stays at -1, so the colour
        // set next has no item to go to and no key is written.
        screen.SelectItemColor(1);
        screen.SetColor(new ThemeColor(1, 0, 0));
        Assert.Equal(-1, screen.SelectedItem);
        Assert.False(context.Preferences.HasKey("colorTitleB"));
        Assert.Equal(3, context.Preferences.GetInt("CurrentColorTheme"));
    }

    [Fact]
    public void ACustomThemeStoresItsColoursAndItsOwnDarkFlag()
    {
        var (screen, context) = Settings(5);
        Assert.True(screen.InstructionsVisible && screen.IsDarkToggleVisible);
        screen.SelectItemColor(1);
        // Item 1 is the subheading, stored as colorTitleB. The alpha of 0.3 is dropped: the colour
        // is stored and painted opaque.
        screen.SetColor(new ThemeColor(1, 0, 0, 0.3f));
        Assert.Equal("#FF0000FF", context.Preferences.GetString("colorTitleB"));
        Assert.Equal("#FF0000FF", screen.Paint.Subheading.ToHex());

        screen.ChooseTheme(6);
        // The dark flag goes under a key with the number of the current theme, so theme 5 keeps
        // its light paper although it shares its colours with theme 6.
        screen.SetCurrentThemeDark(true);
        Assert.Equal(1, context.Preferences.GetInt("theme6IsDark"));
        Assert.False(context.Preferences.HasKey("theme5IsDark"));
        Assert.True(screen.Paint.IsDark);
        Assert.False(context.Run.ColorTheme.Themes[5]!.IsDark);
    }

    // Stored colours before the switch → the colours after it (heading, subheading, body).
    [Theory]
    [InlineData(true, "#0C56ACFF", "#516097FF", "#780000FF", "#85CFFFFF", "#6CA3FFFF", "#C9C9C9FF")]
    [InlineData(true, "#FFFF00FF", "#0C56ACFF", "#C9C9C9FF", "#FFFF00FF", "#6CA3FFFF", "#C9C9C9FF")]
    [InlineData(false, "#FFFF00FF", "#6CA3FFFF", "#000000FF", "#0C56ACFF", "#516097FF", "#000000FF")]
    [InlineData(false, "#0C56ACFF", "#780000FF", "#112233FF", "#0C56ACFF", "#780000FF", "#112233FF")]
    public void TurningACustomThemeToTheOtherPaperReplacesOnlyTheColoursThatWouldNotRead(bool dark,
        string heading, string subheading, string body, string newHeading, string newSubheading, string newBody)
    {
        var context = TestContext.Create(new DateTime(2024, 1, 10, 9, 0, 0));
        context.Preferences.SetInt("CurrentColorTheme", 5);
        // The stored flag is the opposite of the one the test sets, so that the call below is a
        // real change of paper.
        context.Preferences.SetInt("theme5IsDark", dark ? 0 : 1);
        context.Preferences.SetString("colorTitleA", heading);
        context.Preferences.SetString("colorTitleB", subheading);
        context.Preferences.SetString("colorKeimeno", body);
        var screen = new ColorSelection(context);
        screen.Start();

        // A colour that already reads on the new paper stays, even an unlisted one such as
        // #112233FF. Going dark, a heading of #FFFF00FF is kept while a subheading of #0C56ACFF
        // becomes #6CA3FFFF. The replacement depends on the item as well as the paper: #0C56ACFF
        // as a heading becomes #85CFFFFF.
        screen.SetCurrentThemeDark(dark);

        Assert.Equal((newHeading, newSubheading, newBody), (screen.Paint.Heading.ToHex(), screen.Paint.Subheading.ToHex(), screen.Paint.Body.ToHex()));
        // The replacements must reach the stored keys too, or the next start would bring back the
        // unreadable colours.
        Assert.Equal((newHeading, newSubheading, newBody),
            (context.Preferences.GetString("colorTitleA"), context.Preferences.GetString("colorTitleB"), context.Preferences.GetString("colorKeimeno")));
        var paper = Contrast.Paper(dark);
        Assert.All([screen.Paint.Heading, screen.Paint.Subheading, screen.Paint.Body], c => Assert.True(Contrast.Reads(c, paper)));
        // The picker, which edits the body colour, shows the body colour now in use.
        Assert.Equal(newBody, screen.PickerColor.ToHex());
    }
}

public class HelpTests
{
    /// <summary>
    /// The end of a stretch is exclusive, so with 7 the last entry is 6. An end of -1 means no
    /// bound, and the last entry is then 11, the end of the whole list.
    /// </summary>
    [Theory]
    [InlineData(7, 6, true)]
    [InlineData(7, 5, false)]
    [InlineData(-1, 11, true)]
    [InlineData(-1, 10, false)]
    public void LastEntryOfAStretch(int stretchEnd, int entry, bool last) =>
        Assert.Equal(last, new BubbleHelp(stretchEnd, NullLog.Instance).IsLast(entry));

    /// <summary>
    /// The number picks the stretch: 0 the day screen, 1 the synaxarion, 2 the books. Entry 4
    /// speaks of the second edition, so without one the synaxarion help opens at 5.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(1, true, 4)]
    [InlineData(1, false, 5)]
    [InlineData(2, true, 7)]
    public void EachScreensHelpStartsAtTheFirstEntryOfItsStretch(int screen, bool secondEdition, int first)
    {
        var stretch = new[] { BubbleHelp.DayScreenStretch, BubbleHelp.SynaxarionStretch, BubbleHelp.BooksStretch }[screen];
        var help = new BubbleHelp(stretch, NullLog.Instance, () => secondEdition);

        help.Start();

        Assert.Equal(first, help.CurrentIndex);
    }

    [Fact]
    public void Entry4IsSkippedWhenTheSaintHasNoSecondEdition()
    {
        var log = new MemoryLog();
        var help = new BubbleHelp(7, log, secondEditionToggleActive: () => false);
        help.GoTo(3);
        // The step from 3 lands on 4, finds the second edition absent and moves on to 5, leaving a
        // line in the log.
        help.GoToNext();
        Assert.Equal(5, help.CurrentIndex);
        Assert.Contains("Skip Nikodimou Help", log.Lines);
        help.GoTo(6);
        // Entry 6 is the last before the end of 7, so there is nothing to go on to.
        Assert.False(help.NextVisible);
        Assert.Equal("Πατῆστε ἐδῶ γιά νά ἐπιστρέψετε στήν κεντρική ὀθόνη", help.Shown!.Text);
    }

    [Fact]
    public void TheWalkThroughBlocksDayStepsUntilClosed()
    {
        var context = TestContext.Create(new DateTime(2024, 1, 10));
        var dayScreen = new DayScreen(context);
        dayScreen.Start();
        var help = dayScreen.CreateWalkThrough();
        help.Start();
        var captions = new List<string> { help.ButtonCaption };
        // The help is open, so this step is swallowed; the day is still 10 January when it is
        // checked below.
        dayScreen.NextDay();
        help.Next();
        captions.Add(help.ButtonCaption);
        help.Next();
        captions.Add(help.ButtonCaption);
        // The captions are read at the three entries in turn, and the third, being the last,
        // offers to close.
        Assert.Equal(["Επόμενο", "Επόμενο", "Κλείσιμο"], captions);
        Assert.Equal(("tap", "agioiImage"), (help.FirstPicture, help.SecondPicture));
        Assert.Equal(new DateOnly(2024, 1, 10), dayScreen.ShownDay);
        // On the last entry Next closes the help instead of advancing, and from then on the day
        // steps work again.
        help.Next();
        Assert.False(help.IsOpen);
        dayScreen.NextDay();
        Assert.Equal(new DateOnly(2024, 1, 11), dayScreen.ShownDay);
    }
}
