/*
 * Draws a YearReport as a dialog and sends the chosen year back to it. A year typed in YearBox
 * reaches the report through Commit, on Enter, on leaving the field or ahead of a step, and Redraw
 * copies the report's texts and holiday lines into the controls when the report changes. Besides
 * its controls the view remembers just the scroll version last drawn, by which the report decides
 * when the list returns to its top.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Korvalis.App.Shell;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;

namespace Korvalis.App.DateTools;

/// <summary>
/// The year report: the year between − and +, the heading (the Apostles' fast and the three-day weekends)
/// and the scrolling list of holidays; a tap on a holiday shows it on the day screen.
/// </summary>
public sealed class YearReportView : DialogPanel
{
    public const string Title = "Τό ἔτος μέ μιά ματιά";
    public const string CloseCaption = "Κλείσιμο";

    private readonly TextBlock heading;
    private readonly StackPanel entries = new() { Spacing = 6 };
    /// <summary>
    /// No version is drawn yet: a report whose count starts at 0 or above differs from this on the
    /// first Redraw.
    /// </summary>
    private int shownScrollVersion = -1;

    public YearReportView(YearReport report, PageLook look) : base(look)
    {
        Report = report;
        (YearMinus, YearBox, YearPlus) = SteppedField.Create(look, "Year", DateFieldsView.YearLabel, 360, Step);
        YearBox.LostFocus += (_, _) => Commit();
        var yearRow = PageLook.Row(20, YearMinus, YearBox, YearPlus);
        yearRow.Margin = new Thickness(0, 0, 0, 24);
        Message = look.DialogMessage(lines: 2);
        Message.Margin = new Thickness(0, 0, 0, 20);

        heading = look.DialogParagraph(44);
        entries.Margin = new Thickness(0, 0, 0, 20);
        List = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            Height = 1120,
            Content = new StackPanel { Children = { heading, entries } },
        };
        WheelScrolling.Attach(List);
        CloseButton = look.DialogButton(CloseCaption, report.Close, filled: true, width: 440);
        CloseButton.Margin = new Thickness(0, 30, 0, 0);
        EnterAction = Commit;
        Content = look.DialogCard(new StackPanel { Children = { look.DialogHeading(Title, 60), yearRow, Message, List, CloseButton } });
        this.RedrawOnChanges(report, Redraw);
        // Fills the view before any change is signalled; it comes last because it writes to the
        // heading, the message and the list.
        Redraw();
    }

    public YearReport Report { get; }
    public TextBox YearBox { get; }

    /// <summary>Why the typed year is not shown.</summary>
    public TextBlock Message { get; }
    public Button YearMinus { get; }
    public Button YearPlus { get; }
    public ScrollViewer List { get; }
    public Button CloseButton { get; }

    /// <summary>The holiday entries, in order.</summary>
    public IEnumerable<Button> Entries => entries.Children.OfType<Button>();

    protected override Control? FirstFocus => YearBox;

    /// <summary>The typed year counts: the report is rebuilt for it.</summary>
    public void Commit()
    {
        string typed = YearBox.Text ?? "";
        // Leaving the field without an edit must not rebuild the report, so unchanged text ends
        // here.
        if (typed == Report.YearText)
            return;
        Report.YearText = typed;
        Report.ShowOutput();
    }

    private void Step(int add)
    {
        // Up and Down step while the field keeps its focus, so LostFocus has not yet passed on
        // what was typed; without this the step would start from the earlier year.
        Commit();
        Report.MoveYear(add);
    }

    private void Redraw()
    {
        SteppedField.Show(YearBox, Report.YearText);
        Message.Text = Report.Message;
        Look.Rich(heading, Report.HeadingText.TrimEnd('\n'));
        // The buttons are made anew on each redraw, so one taken from Entries earlier is no longer
        // in the list.
        entries.Children.Clear();
        foreach (var line in Report.PanelScrollTexts)
            entries.Children.Add(Look.Line(line, line.Tap.OnPointerClick));
        // A redraw with the same version leaves the reader's place in the list alone.
        if (Report.ScrollVersion != shownScrollVersion)
        {
            shownScrollVersion = Report.ScrollVersion;
            List.Offset = default;
        }
    }
}
