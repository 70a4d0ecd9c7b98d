/*
 * Lets the user choose the calendar style with two toggles that mirror one value, Chooser.Style. A
 * press raises IsCheckedChanged, whose handler either selects the new style and redraws, or turns
 * the toggle back on if its style was already chosen. Redraw sets IsChecked itself and so raises
 * the same event; the handler compares with Chooser.Style first, which ends the round there. The
 * view redraws after its own selections and does not listen for changes made to the chooser
 * elsewhere.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.Day;
using Korvalis.Calendar;

namespace Korvalis.App.Day;

/// <summary>The calendar-style chooser: two toggles, the note on the chosen style, the two articles and a close button.</summary>
public sealed class CalendarChooserView : UserControl
{
    public const string Title = "Ἡμερολόγιο";
    public const string NewStyleCaption = "Νέο ἡμερολόγιο";
    public const string OldStyleCaption = "Παλαιό ἡμερολόγιο";
    public const string JulianLink = "Ἰουλιανό ἡμερολόγιο (Βικιπαίδεια)";
    public const string GregorianLink = "Γρηγοριανό ἡμερολόγιο (Βικιπαίδεια)";
    public const string CloseCaption = "Κλείσιμο";

    private const double CardWidth = 940;
    /// <summary>
    /// Comes to 940 − 112 − 8 = 820, the width at which the note's room is measured; it must follow
    /// the card's width, or the reserved height would be wrong.
    /// </summary>
    private const double NoteWidth = CardWidth - 2 * 56 - 8;

    private readonly PageLook look;
    private readonly TextBlock styleNote;

    public CalendarChooserView(CalendarStyleChooser chooser, PageLook look)
    {
        // Chooser and look are set before the controls are made, since Toggle and Link read look
        // at once and the toggle handlers read Chooser.
        Chooser = chooser;
        this.look = look;
        look.DressDialog(this);

        NewStyleToggle = Toggle(NewStyleCaption, CalendarStyle.New);
        OldStyleToggle = Toggle(OldStyleCaption, CalendarStyle.Old);
        styleNote = look.Paragraph("", 42);
        styleNote.TextAlignment = TextAlignment.Left;
        styleNote.Margin = new Thickness(0, 40, 0, 30);
        // The note keeps the room of the longer one, so that the toggles and buttons stay put as the style changes.
        PageLook.ReserveRoom(styleNote, NoteWidth, CalendarStyleChooser.OldStyleInfo, CalendarStyleChooser.NewStyleInfo);
        var heading = look.DialogHeading(Title, 72);
        heading.Margin = new Thickness(0, 0, 0, 40);

        var close = look.Button(CloseCaption, chooser.Close, filled: true, width: 480);
        close.Margin = new Thickness(0, 40, 0, 0);
        Content = look.Card(new StackPanel
        {
            Children =
            {
                heading,
                new StackPanel
                {
                    HorizontalAlignment = HorizontalAlignment.Center,
                    Spacing = 24,
                    Children = { NewStyleToggle, OldStyleToggle },
                },
                styleNote,
                Link(JulianLink, () => chooser.OpenWikipedia(CalendarStyle.Old)),
                Link(GregorianLink, () => chooser.OpenWikipedia(CalendarStyle.New)),
                close,
            },
        }, CardWidth);
        // The handlers are already attached here, but they find the toggle that is turned on in
        // agreement with Chooser.Style and select nothing.
        Redraw();
    }

    public CalendarStyleChooser Chooser { get; }
    public ToggleButton NewStyleToggle { get; }
    public ToggleButton OldStyleToggle { get; }

    private ToggleButton Toggle(string caption, CalendarStyle style)
    {
        var toggle = look.Toggle(caption, 620, 110, 44);
        // The two toggles act as one choice: a press always leaves the pressed one on.
        toggle.IsCheckedChanged += (_, _) =>
        {
            // With New chosen, a press on Old selects Old, and Redraw then turns New off; New's
            // handler sees that the style is no longer its own and leaves it off. Selecting before
            // redrawing is what makes this work.
            if (toggle.IsChecked == true && Chooser.Style != style)
            {
                Chooser.SelectStyle(style);
                Redraw();
            }
            else if (toggle.IsChecked != true && Chooser.Style == style)
            {
                // Raises the event once more, now with the toggle on and its style chosen, so
                // neither branch runs.
                toggle.IsChecked = true;
            }
        };
        return toggle;
    }

    /// <summary>
    /// A button that looks like underlined text, so that it takes the focus and the keyboard as
    /// other buttons do.
    /// </summary>
    private Button Link(string caption, Action open)
    {
        var text = new TextBlock
        {
            Text = caption,
            TextDecorations = TextDecorations.Underline,
            TextWrapping = TextWrapping.Wrap,
        };
        var link = new Button
        {
            Content = text,
            FontSize = 40,
            Padding = new Thickness(0, 10),
            BorderThickness = new Thickness(0),
            HorizontalAlignment = HorizontalAlignment.Left,
            Cursor = new Avalonia.Input.Cursor(Avalonia.Input.StandardCursorType.Hand),
        };
        ThemePainter.PaintButton(link, look.Palette, filled: false);
        // Set in the link's own resources, so that no fill appears behind the text under the
        // pointer or while pressed.
        link.Resources["ButtonBackgroundPointerOver"] = Brushes.Transparent;
        link.Resources["ButtonBackgroundPressed"] = Brushes.Transparent;
        ToolTip.SetTip(link, caption);
        link.Click += (_, _) => open();
        return link;
    }

    private void Redraw()
    {
        NewStyleToggle.IsChecked = Chooser.Style == CalendarStyle.New;
        OldStyleToggle.IsChecked = Chooser.Style == CalendarStyle.Old;
        styleNote.Text = Chooser.Info;
    }
}
