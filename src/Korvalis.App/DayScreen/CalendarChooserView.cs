/*
 * Lets the user choose between the new and the old calendar and open an article on either.
 * PalaioImerologio holds the choice; the two toggles call ChangeImerologio on it, and Redraw then
 * sets both toggles and the note from isPalio and Info. The close button first calls the chooser's
 * close and then the callback it was given. The view does not listen for changes in the chooser,
 * so a choice made elsewhere while it is open is not drawn.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.DayScreen;

namespace Korvalis.App.DayScreen;

/// <summary>The calendar-style chooser: two toggles, the note on the chosen style, the two articles and a close button.</summary>
public sealed class CalendarChooserView : UserControl
{
    public const string Title = "Ἡμερολόγιο";
    public const string NeoCaption = "Νέο ἡμερολόγιο";
    public const string PalioCaption = "Παλαιό ἡμερολόγιο";
    public const string JulianLink = "Ἰουλιανό ἡμερολόγιο (Βικιπαίδεια)";
    public const string GregorianLink = "Γρηγοριανό ἡμερολόγιο (Βικιπαίδεια)";
    public const string CloseCaption = "Κλείσιμο";

    private readonly ThemedLook look;
    private readonly TextBlock info;

    /// <param name="closed">Runs after the dialog has applied the choice.</param>
    public CalendarChooserView(PalaioImerologio chooser, ThemedLook look, Action closed)
    {
        Chooser = chooser;
        this.look = look;
        FontFamily = UiFonts.Serif;
        Foreground = look.Text;
        // A filled page makes the dialog modal.
        Background = look.Backdrop;

        NeoToggle = Toggle(NeoCaption, palio: false);
        PalioToggle = Toggle(PalioCaption, palio: true);
        info = PageParts.Paragraph("", 42);
        info.Foreground = look.Text;
        info.TextAlignment = TextAlignment.Left;
        info.Margin = new Thickness(0, 40, 0, 30);
        var heading = PageParts.Heading(Title, 72);
        heading.Foreground = look.TitleA;
        heading.Margin = new Thickness(0, 0, 0, 40);

        // The order matters: chooser.close() runs before the callback, which can therefore count
        // on the choice having been applied.
        var close = look.Button(CloseCaption, () =>
        {
            chooser.close();
            closed();
        }, filled: true, width: 480);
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
                    Children = { NeoToggle, PalioToggle },
                },
                info,
                Link(JulianLink, () => chooser.GotoWikipedia(true)),
                Link(GregorianLink, () => chooser.GotoWikipedia(false)),
                close,
            },
        }, 940);
        // Setting the toggles here raises their change handlers, but each one then agrees with
        // isPalio, so neither branch of the handler runs.
        Redraw();
    }

    public PalaioImerologio Chooser { get; }
    public ToggleButton NeoToggle { get; }
    public ToggleButton PalioToggle { get; }

    private ToggleButton Toggle(string caption, bool palio)
    {
        var toggle = look.Toggle(caption, 620, 110, 44);
        // The two toggles act as one choice: a press always leaves the pressed one on.
        toggle.IsCheckedChanged += (_, _) =>
        {
            // Pressing the old calendar while the new one is in force comes here: the chooser
            // changes, and Redraw turns the other toggle off. That raises the other toggle's
            // handler, which finds its calendar no longer chosen and does nothing. The test
            // against isPalio is what stops the handlers from calling each other without end.
            if (toggle.IsChecked == true && Chooser.isPalio != palio)
            {
                Chooser.ChangeImerologio(palio);
                Redraw();
            }
            else if (toggle.IsChecked != true && Chooser.isPalio == palio)
            {
                // A press on the toggle already chosen has just turned it off, so it is turned on
                // again. The handler runs once more from this line and matches neither branch.
                toggle.IsChecked = true;
            }
        };
        return toggle;
    }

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
        // Set after PaintButton, so that transparent stands whatever the painter has put there.
        // The link then keeps a plain background under the pointer and while pressed.
        link.Resources["ButtonBackgroundPointerOver"] = Brushes.Transparent;
        link.Resources["ButtonBackgroundPressed"] = Brushes.Transparent;
        ToolTip.SetTip(link, caption);
        link.Click += (_, _) => open();
        return link;
    }

    /// <summary>
    /// Must follow ChangeImerologio, since all three values are read from the chooser.
    /// </summary>
    private void Redraw()
    {
        NeoToggle.IsChecked = !Chooser.isPalio;
        PalioToggle.IsChecked = Chooser.isPalio;
        info.Text = Chooser.Info;
    }
}
