using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Korvalis.Core.DateTools;

namespace Korvalis.App.DateTools;

/// <summary>The days between two dates: the two dates, the count of days, holidays and working days, and a close button.</summary>
public sealed class ResultsView : DialogPanel
{
    public const string CloseCaption = "Κλείσιμο";

    public ResultsView(Results results, DialogLook look) : base(look)
    {
        Results = results;
        var heading = look.Heading(Results.Title, 60);
        var subtitle = look.Paragraph(44);
        subtitle.Foreground = look.Look.TitleB;
        subtitle.Text = results.subtitle;
        Body = look.Paragraph(64);
        Body.Margin = new Thickness(0, 30, 0, 40);
        look.Rich(Body, results.diffDate);
        CloseButton = look.Button(CloseCaption, results.close, filled: true, width: 440);
        Content = look.Card(new StackPanel { Children = { heading, subtitle, Body, CloseButton } });
    }

    public Results Results { get; }
    public TextBlock Body { get; }
    public Button CloseButton { get; }

    protected override Control? FirstFocus => CloseButton;

    protected override bool KeyPressed(KeyEventArgs e)
    {
        if (!IsEnter(e))
            return false;
        Results.close();
        return true;
    }
}
