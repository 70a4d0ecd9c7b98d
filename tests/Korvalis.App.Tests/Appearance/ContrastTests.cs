/*
 * Checks that text reaches Contrast.Minimum against its paper at three levels: the brushes of a
 * PageLook, the bare Contrast.Readable function, and the search dialog inside a running shell. The
 * look and dialog tests read colours back from finished brushes through ColourOf and measure them
 * with RatioOnPaper, so whatever was adjusted while painting is part of what is judged. LookOf
 * builds a look without a window, while the dialog test takes the look from the panel itself and
 * must let its search finish before it collects colours.
 */
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.LogicalTree;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Books;
using Korvalis.App.Tests.Books;
using Korvalis.Core.Appearance;
using Korvalis.Core.Books;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Appearance;

public class ContrastTests
{
    private static double RatioOnPaper(Color text, PageLook look) =>
        Contrast.Ratio(ThemePainter.ToThemeColor(text), ThemePainter.ToThemeColor(look.Palette.PaperColor));

    /// <summary>
    /// A null brush or a gradient fails here, so a colour that cannot be measured never counts as
    /// readable.
    /// </summary>
    private static Color ColourOf(IBrush? brush) => Assert.IsAssignableFrom<ISolidColorBrush>(brush).Color;

    private static PageLook LookOf(int theme)
    {
        var table = new ColorTheme();
        return new PageLook(ThemeApplier.Paint(table.Theme(new PreferencesStore(), theme)));
    }

    [AvaloniaTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryTextColourOfEveryThemeReadsOnItsPaper(int theme)
    {
        var look = LookOf(theme);
        // The keys serve the failure message alone; a text brush is measured only if it is listed
        // here.
        var texts = new Dictionary<string, IBrush>
        {
            ["general"] = look.Text,
            ["heading"] = look.HeadingBrush,
            ["subheading"] = look.SubheadingBrush,
            ["body"] = look.BodyBrush,
            ["muted"] = look.Muted,
            ["chrome"] = look.Chrome,
            ["blue"] = look.Blue,
            ["error"] = look.Error,
        };
        foreach (var (part, brush) in texts)
            Assert.True(RatioOnPaper(ColourOf(brush), look) >= Contrast.Minimum, $"{part} {ColourOf(brush)}: {RatioOnPaper(ColourOf(brush), look):0.00}");

        // The markup of the dialogs names colours of its own: each ends readable, passing ones unchanged.
        var block = new TextBlock();
        look.Rich(block, BookSearch.SearchQuotation + "<color=#0C56AC>α</color><color=#780000>β</color><color=red>γ</color>");
        // Runs without a foreground of their own take the block's colour, so there is nothing of
        // theirs to measure.
        foreach (var run in block.Inlines!.OfType<Run>().Where(r => r.Foreground is not null))
            Assert.True(RatioOnPaper(ColourOf(run.Foreground), look) >= Contrast.Minimum, $"«{run.Text}» {ColourOf(run.Foreground)}");
        // Light paper lets #780000 pass, so it must come back exact; on dark paper the replacement
        // colour is left open.
        if (!look.IsDark)
            Assert.Equal(Color.FromRgb(0x78, 0x00, 0x00), ColourOf(block.Inlines!.OfType<Run>().Single(r => r.Text == "β").Foreground));
    }

    [Theory]
    [InlineData("#0000FFFF", "#2C2722FF")]
    [InlineData("#780000FF", "#2C2722FF")]
    [InlineData("#C9C9C9FF", "#F7EFDAFF")]
    [InlineData("#516097FF", "#F7EFDAFF")]
    public void AColourThatFailsIsMovedUntilItReadsAndOneThatPassesIsKept(string text, string paper)
    {
        var colour = ThemeColor.Parse(text);
        var background = ThemeColor.Parse(paper);
        var readable = Contrast.Readable(colour, background);

        Assert.True(Contrast.Ratio(readable, background) >= Contrast.Minimum);
        // Ties both directions together: a passing colour must come back equal and a failing one
        // must differ, so neither "return the input" nor "adjust everything" could satisfy all the
        // pairs.
        Assert.Equal(Contrast.Reads(colour, background), readable == colour);
    }

    [AvaloniaTheory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(0)]
    public void TheSearchDialogsQuotationAndMessageReadUnderEveryTheme(int theme)
    {
        var shell = BooksWorld.Shell(theme: theme);
        var view = shell.OpenBooks();
        shell.Window.KeyPress(Key.F, RawInputModifiers.Control, PhysicalKey.F, "f");
        var search = shell.Panel<SearchDialogView>();
        search.Input.Text = "κύρ";
        search.SearchButton.Press();
        search.Input.Text = "ἐλέησον";
        search.SearchButton.Press();
        // The search advances as frames run; the limit of 100 keeps a search that never ends from
        // hanging the test.
        for (int i = 0; i < 100 && view.Books.Search.IsSearching; i++)
            shell.Frame();
        shell.Layout();

        var colours = search.GetLogicalDescendants().OfType<TextBlock>()
            .SelectMany(b => (b.Inlines ?? []).OfType<Run>().Where(r => r.Foreground is not null).Select(r => (r.Text, r.Foreground)))
            .ToList();
        // Without this check an empty list would pass the loop below with nothing measured.
        Assert.Contains(colours, c => c.Text == "(Ματθ. ζ' 7)");
        foreach (var (text, brush) in colours)
            Assert.True(RatioOnPaper(ColourOf(brush), search.Look) >= Contrast.Minimum, $"«{text}» {ColourOf(brush)}");
        shell.Window.Close();
    }
}
