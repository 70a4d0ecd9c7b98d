/*
 * Checks the look of the app: the serif family picked from those installed, rich text markup
 * turned into Avalonia runs, the byte order of markup colours, the dimming brushes and the main
 * window's opening shape. The font and colour theories call plain functions, so they run as
 * ordinary xUnit theories. The others build Avalonia controls, brushes or windows and therefore
 * use the headless Avalonia attributes.
 */
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;

namespace Korvalis.App.Tests.Shell;

public class LookTests
{
    /// <summary>
    /// Preference order decides, not the order installed: GFS Didot beats Noto Serif though it is
    /// listed second. Case is ignored, but the answer has the preferred spelling, and with no match
    /// or an empty list DejaVu Serif is returned.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Noto Serif", "GFS Didot", "DejaVu Serif" }, "GFS Didot")]
    [InlineData(new[] { "DejaVu Serif", "noto serif" }, "Noto Serif")]
    [InlineData(new[] { "DejaVu Sans", "DejaVu Serif" }, "DejaVu Serif")]
    [InlineData(new[] { "Liberation Sans" }, "DejaVu Serif")]
    [InlineData(new string[0], "DejaVu Serif")]
    public void TheSerifFaceIsTheFirstPreferredFamilyInstalled(string[] installed, string chosen) =>
        Assert.Equal(chosen, UiFonts.Choose(installed));

    [AvaloniaFact]
    public void MarkupBecomesRunsWithTheirColourSizeAndUnderline()
    {
        var block = new TextBlock();

        RichTextInlines.Fill(block, "Ἅγιος <color=#A01010>Βασίλειος</color> <size=30><u>ὁ Μέγας</u></size>");

        var runs = block.Inlines!.OfType<Run>().ToList();
        Assert.Equal(["Ἅγιος ", "Βασίλειος", " ", "ὁ Μέγας"], runs.Select(r => r.Text));
        Assert.Equal(Color.FromRgb(0xA0, 0x10, 0x10), ((ISolidColorBrush)runs[1].Foreground!).Color);
        // IsSet tells a value given to the run from an inherited one, which reading Foreground
        // would not.
        Assert.False(runs[0].IsSet(TextElement.ForegroundProperty)); // the block's own colour
        Assert.Equal(30, runs[3].FontSize);
        Assert.Equal(TextDecorations.Underline, runs[3].TextDecorations);
        Assert.False(runs[1].IsSet(Inline.TextDecorationsProperty));
    }

    /// <summary>
    /// The highest byte is red and the lowest alpha: 0x12345678 gives red 0x12, green 0x34, blue
    /// 0x56, alpha 0x78. The expected bytes start with alpha, as Color.FromArgb does.
    /// </summary>
    [Theory]
    [InlineData(0xFF000080u, 0x80, 0xFF, 0x00, 0x00)]
    [InlineData(0x0000FFFFu, 0xFF, 0x00, 0x00, 0xFF)]
    [InlineData(0x12345678u, 0x78, 0x12, 0x34, 0x56)]
    public void MarkupColoursAreReadAsRedGreenBlueAlpha(uint rgba, byte a, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromArgb(a, r, g, b), RichTextInlines.FromRgba(rgba));

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePageIsDimmedUnderDialogsAndMenus(bool dark)
    {
        var palette = PagePalette.For(dark);
        Assert.Equal(PagePalette.Backdrop, ((ISolidColorBrush)palette.BackdropBrush).Color);
        Assert.Equal(PagePalette.Veil, ((ISolidColorBrush)palette.VeilBrush).Color);
        Assert.True(PagePalette.Backdrop.A > 0 && PagePalette.Veil.A > 0);
    }

    [AvaloniaFact]
    public void TheWindowOpensAsAResizablePhoneSizedKorvalisWindow()
    {
        var window = new MainWindow();

        Assert.Equal("Korvalis", window.Title);
        Assert.Equal((420, 740), (window.Width, window.Height));
        Assert.True(window.CanResize);
    }
}
