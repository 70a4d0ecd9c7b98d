/*
 * Paints a small sample page with ThemePainter and reads the colours back from its controls. Page
 * puts most of its controls in one list of ThemeTargets apiece and leaves Plain in none, so each
 * rule of the painter can be seen on its own control. Paint turns a theme index into the
 * ThemePaint that Apply takes. One test paints a fresh page dark, a second repaints the same page
 * several times to show that results depend on the last theme and not on the path to it, and the
 * last converts colours both ways without a page.
 */
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Appearance;

public class ThemePainterTests
{
    private sealed class Page : UserControl
    {
        public readonly ThemeTargets Targets = new();
        public readonly TextBlock Heading = PageParts.Heading("Μηνολόγιο");
        public readonly TextBlock Plain = PageParts.Paragraph("Ἦχος β΄");
        public readonly TextBlock Title = PageParts.Paragraph("Ἑσπερινός");
        public readonly TextBlock Body = PageParts.Paragraph("Κύριε ἐκέκραξα");
        public readonly TextBlock InvertedPlain = PageParts.Paragraph("Σημείωση");
        public readonly TextBlock InvertedRich = new();
        public readonly Border DarkOnly = new() { Width = 10, Height = 10 };
        public readonly Button Filled = PageParts.Button("Ἄνοιγμα", () => { });
        public readonly Button Picture = ButtonPictures.Button(ButtonPicture.Menu, () => { }, "Μενού");

        public Page()
        {
            RichTextInlines.Fill(InvertedRich, "α <color=#336699>β</color>");
            // The same colour as the run β but half transparent, which lets the tests see what
            // happens to the alpha of an inverted colour and whether it returns later.
            InvertedRich.Foreground = new SolidColorBrush(Color.FromArgb(0x80, 0x33, 0x66, 0x99));
            PageParts.Dress(this, new StackPanel
            {
                Children = { Heading, PageParts.Rule(400), Plain, Title, Body, InvertedPlain, InvertedRich, DarkOnly, Filled, Picture },
            });
            Targets.Exceptions.Add(Heading);
            Targets.Headings.Add(Title);
            Targets.BodyTexts.Add(Body);
            Targets.Inverted.Add(InvertedPlain);
            Targets.InvertedRichText.Add(InvertedRich);
            Targets.Inverters.Add(DarkOnly);
        }

        /// <summary>
        /// Relies on Dress making the content a Grid with the border as its first child; another
        /// structure fails at the casts.
        /// </summary>
        public Border Frame => (Border)((Grid)Content!).Children[0];
    }

    private static ThemePaint Paint(int theme)
    {
        var table = new ColorTheme();
        table.CreateThemes(new Korvalis.Core.Shell.PreferencesStore());
        return ThemeApplier.Paint(table.Themes[theme]!);
    }

    private static Color Colour(IBrush? brush) => Assert.IsAssignableFrom<ISolidColorBrush>(brush).Color;

    [AvaloniaFact]
    public void ADarkThemeLaysDarkPaperTurnsTextsWhiteThenColoursTitlesAndInvertsTheListedOnes()
    {
        var page = new Page();

        ThemePainter.Apply(Paint(3), page, page.Targets);

        Assert.Same(PagePalette.Dark.Paper, page.Background);
        Assert.Equal(PagePalette.Dark.Title, Colour(page.Frame.BorderBrush));
        Assert.Equal(PagePalette.Dark.Title, Colour(page.Heading.Foreground));
        // Plain is in no list, so it shows the general recolouring that the listed controls are
        // then changed from.
        Assert.Equal(Colors.White, Colour(page.Plain.Foreground));
        Assert.Equal(Color.Parse("#FFFF00"), Colour(page.Title.Foreground));
        Assert.Equal(Color.Parse("#C9C9C9"), Colour(page.Body.Foreground));
        // White after the general recolouring, so black once inverted.
        Assert.Equal(Colors.Black, Colour(page.InvertedPlain.Foreground));
        // Each channel is taken from 255: 0x33 gives 0xCC, 0x66 gives 0x99, 0x99 gives 0x66. The
        // result is opaque although the source had alpha 0x80.
        Assert.Equal(Color.FromRgb(0xCC, 0x99, 0x66), Colour(page.InvertedRich.Foreground));
        // The block and its coloured run hold separate brushes, so both must be inverted; β is the
        // last run.
        Assert.Equal(Color.FromRgb(0xCC, 0x99, 0x66), Colour(page.InvertedRich.Inlines!.OfType<Run>().Last().Foreground));
        Assert.True(page.DarkOnly.IsVisible);
        Assert.Equal(PagePalette.Dark.Title, Colour(page.Filled.Resources["ButtonBackground"] as IBrush));
        var image = Assert.IsType<Image>(page.Picture.Content);
        Assert.Same(ButtonPictures.Image(ButtonPicture.Menu, dark: true), image.Source);
    }

    [AvaloniaFact]
    public void PaintingAgainRepaintsInPlaceWithoutInvertingTwice()
    {
        var page = new Page();

        ThemePainter.Apply(Paint(4), page, page.Targets);
        // Inverting whatever colour stands there would turn #CC9966 back into #336699 on a second
        // inverting theme, so the painter has to start from the page's first colours.
        ThemePainter.Apply(Paint(3), page, page.Targets);

        Assert.Equal(Color.FromRgb(0xCC, 0x99, 0x66), Colour(page.InvertedRich.Foreground));

        ThemePainter.Apply(Paint(0), page, page.Targets);

        Assert.Same(PagePalette.Light.Paper, page.Background);
        Assert.Equal(PagePalette.Light.Title, Colour(page.Frame.BorderBrush));
        Assert.Equal(PagePalette.Light.Title, Colour(page.Heading.Foreground));
        Assert.Equal(Color.FromRgb(0x33, 0x33, 0x33), Colour(page.Plain.Foreground));
        Assert.Equal(Color.Parse("#0C56AC"), Colour(page.Title.Foreground));
        // The alpha of 0x80 is back although the inverted colour was opaque, so it cannot have
        // been computed from the painted one.
        Assert.Equal(Color.FromArgb(0x80, 0x33, 0x66, 0x99), Colour(page.InvertedRich.Foreground));
        Assert.Equal(Color.FromRgb(0x33, 0x66, 0x99), Colour(page.InvertedRich.Inlines!.OfType<Run>().Last().Foreground));
        Assert.False(page.DarkOnly.IsVisible);
        Assert.Equal(PagePalette.Light.Title, Colour(page.Filled.Resources["ButtonBackground"] as IBrush));
        Assert.Same(ButtonPictures.Image(ButtonPicture.Menu, dark: false), ((Image)page.Picture.Content!).Source);
    }

    [Theory]
    [InlineData(0.0f, 0.0f, 0.0f)]
    [InlineData(0.2f, 0.4f, 0.6f)]
    [InlineData(1.0f, 0.5f, 0.0f)]
    public void ThemeColoursAndScreenColoursConvertBothWays(float r, float g, float b)
    {
        var colour = new ThemeColor(r, g, b);

        var back = ThemePainter.ToThemeColor(ThemePainter.ToColor(colour));

        // Hex is compared because a channel of 0.5 is 127.5 in bytes and cannot survive the trip
        // exactly as a float.
        Assert.Equal(colour.ToHex(), back.ToHex());
    }
}
