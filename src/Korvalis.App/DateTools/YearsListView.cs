using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;
using Korvalis.Calendar.Reckoning;

namespace Korvalis.App.DateTools;

/// <summary>The years in which the chosen moveable feast falls on the chosen day and month; a tap on a year shows that day of it.</summary>
public sealed class YearsListView : DialogPanel
{
    public const string Title = "Ἔτη";
    public const string CloseCaption = "Κλείσιμο";

    private readonly TextBlock subtitle;
    private readonly WrapPanel years = new() { HorizontalAlignment = HorizontalAlignment.Center };

    public YearsListView(MoveableFeastFinder finder, PageLook look) : base(look)
    {
        Finder = finder;
        subtitle = look.DialogParagraph(44);
        subtitle.Foreground = look.SubheadingBrush;
        subtitle.Margin = new Thickness(0, 0, 0, 24);
        List = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            MaxHeight = 1200,
            Content = years,
        };
        CloseButton = look.DialogButton(CloseCaption, finder.CloseYearsList, filled: true, width: 440);
        CloseButton.Margin = new Thickness(0, 36, 0, 0);
        Content = look.DialogCard(new StackPanel { Children = { look.DialogHeading(Title, 60), subtitle, List, CloseButton } });
        Redraw();
    }

    public MoveableFeastFinder Finder { get; }
    public ScrollViewer List { get; }
    public Button CloseButton { get; }

    /// <summary>The year lines, in order (one message line when there are none).</summary>
    public IEnumerable<Button> Lines => years.Children.OfType<Button>();

    protected override Control? FirstFocus => Lines.FirstOrDefault() ?? CloseButton;

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Finder.Changed += Redraw;
        Redraw();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        Finder.Changed -= Redraw;
        base.OnDetachedFromVisualTree(e);
    }

    private void Redraw()
    {
        var selector = Finder.Selector;
        subtitle.Text = MoveableFeastDates.Entries[Finder.SelectedIndex].Caption + "\n" + selector.DayText + " " + selector.MonthText;
        if (years.Children.Select(c => c.Tag).OfType<ResultLine>().SequenceEqual(Finder.YearsList))
            return;
        years.Children.Clear();
        foreach (var line in Finder.YearsList)
        {
            var button = Look.Line(line, line.Tap.OnPointerClick);
            if (line.Tap.HasDate)
            {
                button.Width = 200;
                button.Margin = new Thickness(6);
                if (button.Content is TextBlock text)
                    text.FontSize = 50;
            }
            else
            {
                button.Width = PageLook.DialogContentWidth;
            }
            years.Children.Add(button);
        }
        List.Offset = default;
    }
}
