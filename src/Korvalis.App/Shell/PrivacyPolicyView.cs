/*
 * Lays out a fixed text between a heading and a back button, and leaves the way back to the
 * PrivacyPolicy it is given. The paragraphs sit in a scroll viewer in the one stretching row of a
 * grid, so the heading and the button stay in view while the text moves.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>The privacy-policy screen: what the program keeps and what it sends.</summary>
public sealed class PrivacyPolicyView : UserControl
{
    public const string Heading = "Πολιτική ἀπορρήτου";
    public const string BackCaption = "Πίσω";

    /// <summary>
    /// Each entry becomes one paragraph. A plus sign joins the pieces of a long entry; a comma in
    /// its place would split the paragraph in two.
    /// </summary>
    public static readonly IReadOnlyList<string> Text =
    [
        "Ὁ Korvalis δέν συλλέγει προσωπικά δεδομένα καί δέν ζητᾶ λογαριασμό ἤ ἐγγραφή.",
        "Οἱ προτιμήσεις σας (ἡ ἡμέρα πού εἴδατε τελευταία, τό ἡμερολόγιο, τά χρώματα, τό μέγεθος τῶν γραμμάτων) " +
        "φυλάσσονται μόνο σ' αὐτόν τόν ὑπολογιστή, στόν φάκελο ρυθμίσεων τοῦ χρήστη σας.",
        "Τό πρόγραμμα δέν στέλνει τίποτε στό διαδίκτυο. Μόνη ἐξαίρεση: ἄν ἔχει ὁρισθεῖ διεύθυνση ἀνακοινώσεων, " +
        "ἐλέγχει ἐκεῖ γιά νέες ἀνακοινώσεις, χωρίς νά στέλνει κανένα στοιχεῖο σας.",
        "Τά κουμπιά τῆς σελίδας «Σχετικά» ἀνοίγουν τόν φυλλομετρητή ἤ τό πρόγραμμα ἀλληλογραφίας σας· " +
        "ὅ,τι στείλετε ἀπό ἐκεῖ, τό στέλνετε ἐσεῖς.",
    ];

    public PrivacyPolicyView(PrivacyPolicy policy, PageLook? look = null)
    {
        Policy = policy;
        look ??= PageLook.Light;
        var heading = look.Heading(Heading, 74);
        heading.Margin = new Thickness(0, 130, 0, 40);
        var paragraphs = new StackPanel { Spacing = 36, Margin = new Thickness(110, 50, 110, 30) };
        foreach (var words in Text)
        {
            var paragraph = look.Paragraph(words, 42);
            paragraph.TextAlignment = TextAlignment.Left;
            paragraphs.Children.Add(paragraph);
        }
        var back = look.Button(BackCaption, policy.GoBack, filled: false, width: 520);
        back.Margin = new Thickness(0, 30, 0, 110);
        var rule = look.Rule(640);
        // Top alignment keeps a short text directly under the rule instead of floating in the
        // middle of its row.
        var text = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            VerticalAlignment = VerticalAlignment.Top,
            Content = paragraphs,
        };
        WheelScrolling.Attach(text);
        // The star row gets the height the others leave. That bounds the scroll viewer; in an Auto
        // row it would grow with its text and not scroll.
        var layout = new Grid { RowDefinitions = new RowDefinitions("Auto,Auto,*,Auto") };
        Control[] rows = [heading, rule, text, back];
        // The position in the array is the grid row, so the order must match the row definitions:
        // the text is third, on the star.
        for (int row = 0; row < rows.Length; row++)
        {
            Grid.SetRow(rows[row], row);
            layout.Children.Add(rows[row]);
        }
        look.Dress(this, layout);
    }

    public PrivacyPolicy Policy { get; }
}
