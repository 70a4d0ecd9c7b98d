/*
 * Builds a static about page in its constructor: heading, version, description and a column of
 * buttons that call straight into the About object. Nothing is redrawn later, so the version line
 * is read just once. Button captions and actions are matched by position.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>The about screen: name, version, a word on the program and the buttons of <see cref="About"/>.</summary>
public sealed class AboutView : UserControl
{
    public const string ProgramName = "Korvalis";

    public const string Description =
        "Ἕνα ἡμερολόγιο τῆς Ὀρθοδόξου Ἐκκλησίας γιά τόν ὑπολογιστή: οἱ ἅγιοι καί οἱ ἑορτές κάθε ἡμέρας, " +
        "οἱ νηστεῖες, ὁ ἦχος καί τό ἑωθινό, κατά τό νέο ἤ τό παλαιό ἡμερολόγιο, μαζί μέ τά λειτουργικά βιβλία " +
        "καί τόν Συναξαριστή.";

    /// <summary>
    /// The first six follow the order of the actions array in the constructor, and the last is the
    /// back button. Moving a caption without its action would mislabel a button.
    /// </summary>
    public static readonly IReadOnlyList<string> Captions =
    [
        "Πολιτική ἀπορρήτου", "Σελίδα τοῦ προγράμματος", "Ἐπικοινωνία", "Κοινότητα", "Ὑποστήριξη", "Ἱστοσελίδα", "Πίσω",
    ];

    public AboutView(About about, PageLook? look = null)
    {
        About = about;
        look ??= PageLook.Light;
        var name = look.Heading(ProgramName, 130);
        name.FontWeight = FontWeight.Bold;
        name.Margin = new Thickness(0, 0, 0, 10);
        var version = look.Paragraph(about.VersionLine, 48);
        version.Foreground = look.Muted;
        version.FontStyle = FontStyle.Italic;
        var description = look.Paragraph(Description, 44);
        description.Margin = new Thickness(110, 40, 110, 70);

        // Six actions take captions 0 to 5. An action added here needs its caption before the last
        // one, or it would take the back button's.
        Action[] actions = [about.OpenPrivacyPolicy, about.OpenStorePage, about.WriteMail, about.OpenSocialPage, about.OpenDonationPage, about.OpenWebSite];
        var buttons = new StackPanel { Spacing = 28, HorizontalAlignment = HorizontalAlignment.Center };
        for (int i = 0; i < actions.Length; i++)
            buttons.Children.Add(look.Button(Captions[i], actions[i]));
        // Captions[^1] is the seventh entry, index 6, which the loop above does not reach.
        var back = look.Button(Captions[^1], about.GoBack, filled: false, width: 520);
        back.Margin = new Thickness(0, 70, 0, 0);

        look.Dress(this, new StackPanel
        {
            VerticalAlignment = VerticalAlignment.Center,
            Children = { name, version, Spaced(look.Rule(640), 40), description, buttons, back },
        });
    }

    public About About { get; }

    private static Control Spaced(Control control, double top)
    {
        // Replaces the control's whole margin, not just the top, and returns the same control so
        // that it can be used inside the child list.
        control.Margin = new Thickness(0, top, 0, 0);
        return control;
    }
}
