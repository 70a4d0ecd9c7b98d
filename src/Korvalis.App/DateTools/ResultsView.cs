using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;

namespace Korvalis.App.DateTools;

/// <summary>The days between two dates: the two dates, the count of days, holidays and working days, and a close button.</summary>
public sealed class ResultsView : DialogPanel
{
    public const string CloseCaption = "Κλείσιμο";

    public ResultsView(Results results, PageLook look) : base(look)
    {
        Results = results;
        var heading = look.DialogHeading(Results.Title, 60);
        var subtitle = look.DialogParagraph(44);
        subtitle.Foreground = look.SubheadingBrush;
        subtitle.Text = results.Subtitle;
        Body = look.DialogParagraph(72);
        // The markup's sizes are fixed: the block is laid out a page wide and shrunk into the card, so
        // that a count and its Cyprus figure keep to one line.
        Body.Width = PageParts.PageWidth;
        look.Rich(Body, results.Body);
        var body = new Viewbox { Width = PageLook.DialogContentWidth, Stretch = Stretch.Uniform, Child = Body };
        body.Margin = new Thickness(0, 30, 0, 40);
        CloseButton = look.DialogButton(CloseCaption, results.Close, filled: true, width: 440);
        EnterAction = results.Close;
        Content = look.DialogCard(new StackPanel { Children = { heading, subtitle, body, CloseButton } });
    }

    public Results Results { get; }
    public TextBlock Body { get; }
    public Button CloseButton { get; }

    protected override Control? FirstFocus => CloseButton;
}
