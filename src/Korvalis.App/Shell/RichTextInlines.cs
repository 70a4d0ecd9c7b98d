/*
 * Turns marked-up text into one inline per parsed run and sets only the properties the run
 * specifies, leaving the rest to be inherited from the text block.
 */
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Korvalis.Calendar.Text;

namespace Korvalis.App.Shell;

/// <summary>Draws the text markup as inlines of a text block.</summary>
public static class RichTextInlines
{
    public static void Fill(TextBlock block, string markup)
    {
        var inlines = new InlineCollection();
        foreach (var run in RichText.Parse(markup))
        {
            var inline = new Run(run.Text);
            // The lowest byte is the opacity: 0x11223380 gives red 0x11, green 0x22, blue 0x33 and
            // alpha 0x80.
            if (run.Color is { } rgba)
                inline.Foreground = new SolidColorBrush(FromRgba(rgba));
            if (run.Size is { } size)
                inline.FontSize = size;
            if (run.Underline)
                inline.TextDecorations = TextDecorations.Underline;
            inlines.Add(inline);
        }
        // Replaces the old inlines, so filling a block again does not append.
        block.Inlines = inlines;
    }

    /// <summary>A colour of the text markup, 0xRRGGBBAA.</summary>
    public static Color FromRgba(uint rgba) =>
        Color.FromArgb((byte)rgba, (byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8));
}
