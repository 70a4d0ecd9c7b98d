/*
 * Stacks a heading, a rule, a note and a back button in the middle of the page, with the button
 * calling the action it was given. TitleOf supplies the Greek heading for the screens it knows and
 * returns any other name unchanged, so a screen missing from its list still gets a heading.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Korvalis.App.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>A screen whose view is not built yet: its name, a note and the way back.</summary>
public sealed class PlaceholderView : UserControl
{
    public const string ComingSoon = "Ἔρχεται σύντομα.";
    public const string BackCaption = "Πίσω";

    public PlaceholderView(string title, Action goBack, PageLook? look = null)
    {
        // Every part is made by this one look, so the page keeps to a single theme.
        look ??= PageLook.Light;
        var note = look.Paragraph(ComingSoon, 54);
        // Replaces the paragraph's own colour, to set the note back behind the heading.
        note.Foreground = look.Muted;
        note.Margin = new Thickness(0, 40, 0, 120);
        var heading = look.Heading(title);
        heading.Margin = new Thickness(80, 0, 80, 40);
        look.Dress(this, new StackPanel
        {
            VerticalAlignment = VerticalAlignment.Center,
            Children =
            {
                heading,
                look.Rule(600),
                note,
                look.Button(BackCaption, goBack, filled: false, width: 520),
            },
        });
    }

    /// <summary>The Greek name of a screen, as its heading.</summary>
    public static string TitleOf(string screenName) => screenName switch
    {
        ScreenNames.Day => "Ἡμερολόγιο",
        ScreenNames.Books => "Λειτουργικά βιβλία",
        ScreenNames.Synaxarion => "Συναξαριστής",
        ScreenNames.ColorSelection => "Ρυθμίσεις χρωμάτων",
        ScreenNames.About => "Σχετικά",
        ScreenNames.PrivacyPolicy => "Πολιτική ἀπορρήτου",
        _ => screenName,
    };
}
