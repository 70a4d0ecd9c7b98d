using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Korvalis.App.Appearance;

namespace Korvalis.App.DateTools;

/// <summary>A field between a − and a + button, as the date tools draw their day, month and year.</summary>
public static class SteppedField
{
    /// <summary>The field and its buttons; the buttons and Up and Down in the field run <paramref name="step"/> with −1 and +1.</summary>
    /// <param name="name">The field's name; the buttons are named after it, with "Minus" and "Plus".</param>
    /// <param name="caption">What the field holds; the buttons' accessible names add − and + to it.</param>
    public static (Button Minus, TextBox Box, Button Plus) Create(PageLook look, string name, string caption, double width, Action<int> step)
    {
        var box = look.Field(name, width);
        DialogPanel.UpDown(box, step);
        return (look.Step(name + "Minus", caption + " −", plus: false, () => step(-1)), box,
            look.Step(name + "Plus", caption + " +", plus: true, () => step(1)));
    }

    /// <summary>The type of a field's words: the field's own, or smaller where a long word would be cut at its edges.</summary>
    public const double FieldTextSize = 50;

    /// <summary>Sets <paramref name="box"/>'s type so that its whole text fits inside its borders and padding.</summary>
    public static void FitText(TextBox box)
    {
        double room = box.Width - box.Padding.Left - box.Padding.Right - box.BorderThickness.Left - box.BorderThickness.Right - 16;
        double size = FieldTextSize;
        while (size > 30 && TextWidth(box, size) > room)
            size -= 2;
        box.FontSize = size;
    }

    private static double TextWidth(TextBox box, double size)
    {
        var typeface = new Typeface(box.FontFamily, box.FontStyle, box.FontWeight);
        using var layout = new TextLayout(box.Text ?? "", typeface, size, null);
        return layout.WidthIncludingTrailingWhitespace;
    }

    /// <summary>Shows <paramref name="text"/> in <paramref name="box"/>.</summary>
    public static void Show(TextBox box, string text)
    {
        // Setting the same text again would move the caret of a field being typed in.
        if (box.Text != text)
            box.Text = text;
    }
}
