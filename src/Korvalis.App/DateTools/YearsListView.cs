/*
 * Shows the lines of a FeastYears as buttons, each running its own line's tap action. Redraw takes
 * the subtitle from the finder's selected feast, day and month and passes the lines to ShowLines,
 * with YearLine to make each button; it runs at the end of construction and again when the years
 * change. Lines with a date get a narrow button, so that years share a row of the wrap panel.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Korvalis.App.Shell;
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
    private readonly WrapPanel yearButtons = new() { HorizontalAlignment = HorizontalAlignment.Center };

    public YearsListView(FeastYears years, PageLook look) : base(look)
    {
        Years = years;
        subtitle = look.DialogParagraph(44);
        subtitle.Foreground = look.SubheadingBrush;
        subtitle.Margin = new Thickness(0, 0, 0, 24);
        List = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            MaxHeight = 1200,
            Content = yearButtons,
        };
        WheelScrolling.Attach(List);
        CloseButton = look.DialogButton(CloseCaption, years.Close, filled: true, width: 440);
        CloseButton.Margin = new Thickness(0, 36, 0, 0);
        Content = look.DialogCard(new StackPanel { Children = { look.DialogHeading(Title, 60), subtitle, List, CloseButton } });
        this.RedrawOnChanges(years, Redraw);
        Redraw();
    }

    public FeastYears Years { get; }
    public ScrollViewer List { get; }
    public Button CloseButton { get; }

    /// <summary>The year lines, in order (one message line when there are none).</summary>
    public IEnumerable<Button> Lines => yearButtons.Children.OfType<Button>();

    /// <summary>
    /// Looked up each time it is asked for, so it follows the lines now shown. A message line is a
    /// button too and takes the focus; the close button does so only when the panel holds no
    /// button.
    /// </summary>
    protected override Control? FirstFocus => Lines.FirstOrDefault() ?? CloseButton;

    private void Redraw()
    {
        var finder = Years.Finder;
        var selector = finder.Selector;
        // The finder's index is used directly on the feast table, so both must keep the same order
        // and the index must lie within the table.
        subtitle.Text = MoveableFeastDates.Entries[finder.SelectedIndex].Caption + "\n" + selector.DayText + " " + selector.MonthText;
        ShowLines(yearButtons, List, Years.Lines, YearLine);
    }

    private Button YearLine(ResultLine line)
    {
        var button = Look.Line(line, line.Tap.OnPointerClick);
        if (line.Tap.HasDate)
        {
            // With its margin of 6 on either side a year takes 212 units of the row.
            button.Width = 200;
            button.Margin = new Thickness(6);
            if (button.Content is TextBlock text)
                text.FontSize = 50;
        }
        else
        {
            // At the full content width the message has a row to itself.
            button.Width = PageLook.DialogContentWidth;
        }
        return button;
    }
}
