/*
 * Draws a CalendarMonthView as a grid of day buttons and turns clicks, keys and the wheel into
 * calls on it. The month object holds the shown month and the chosen day; no handler here changes
 * a cell directly. Its changes come back through RedrawOnChanges to Redraw, which repaints the
 * existing buttons from Month.Days. Cell i, its number text and Month.Days[i] belong together by
 * index throughout. Arrow and paging keys are taken in KeyPreview, before a focused control sees
 * them, while Enter comes later through EnterAction.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.DateTools;

namespace Korvalis.App.DateTools;

/// <summary>
/// The month view: the month with its steps, the chosen date, the weekday names and the grid of 42 days
/// from Sunday (the neighbouring months' days grey and inert, today blue, the chosen day filled), then
/// Today, the switch to the field dialog, cancel and apply. Arrows move the chosen day, Page Up and Down
/// (and the wheel over the days) the month, Home goes to today, Enter applies.
/// </summary>
public sealed class MonthPanelView : DialogPanel
{
    public const string TodayCaption = "Σήμερα";
    public const string FieldsCaption = "Μέ πεδία";
    public const string ApplyCaption = "Ἐντάξει";
    public const string CancelCaption = "Ἄκυρο";
    public const string PrintCaption = PrintMonthDialog.Title;
    public const string PreviousMonthName = "Προηγούμενος μήνας";
    public const string NextMonthName = "Ἑπόμενος μήνας";

    private const double GridWidth = PageLook.DialogContentWidth;

    private readonly TextBlock monthTitle;
    private readonly TextBlock dateTitle;
    /// <summary>
    /// Runs parallel to numbers: cells[i] contains numbers[i], and both show Month.Days[i]. The
    /// constructor adds to the two lists together, and they are not reordered afterwards.
    /// </summary>
    private readonly List<Button> cells = [];
    private readonly List<TextBlock> numbers = [];

    public MonthPanelView(CalendarMonthView month, PageLook look) : base(look)
    {
        Month = month;
        monthTitle = new TextBlock
        {
            FontSize = 60,
            FontWeight = FontWeight.SemiBold,
            Foreground = look.HeadingBrush,
            TextWrapping = TextWrapping.NoWrap,
        };
        PreviousMonth = look.IconButton("PreviousMonth", PreviousMonthName, look.Glyph(PageLook.ChevronLeft, 50), () => month.AddMonth(-1), 110);
        NextMonth = look.IconButton("NextMonth", NextMonthName, look.Glyph(PageLook.ChevronRight, 50), () => month.AddMonth(1), 110);
        // A focused button uses Enter as its own click, so a step button that took the focus would
        // change the month again when the user meant to apply the date.
        PreviousMonth.Focusable = false;
        NextMonth.Focusable = false;
        var header = new DockPanel { LastChildFill = true };
        DockPanel.SetDock(PreviousMonth, Dock.Left);
        DockPanel.SetDock(NextMonth, Dock.Right);
        header.Children.Add(PreviousMonth);
        header.Children.Add(NextMonth);
        // The title gets the grid width less 130 on each side, a little more than the 110 given
        // for each step button, and a long month name shrinks to fit.
        var titleBox = PageLook.ShrinkToFit(monthTitle, GridWidth - 2 * 130, 90);
        titleBox.HorizontalAlignment = HorizontalAlignment.Center;
        // Added last because LastChildFill gives the remaining space to the last child; in another
        // order a step button would be stretched instead.
        header.Children.Add(titleBox);

        dateTitle = look.Label("", 44);
        dateTitle.Margin = new Thickness(0, 8, 0, 26);

        var (cellWidth, cellHeight, spacingX, spacingY) = CalendarMonthView.FixGridSize(GridWidth);
        // The distance from one column's left edge to the next. With cells 100 wide and gaps of
        // 10, step is 110 and used is 7 * 100 + 6 * 10 = 760; the last column starts at 660 and
        // ends exactly at 760.
        double step = cellWidth + spacingX;
        double used = 7 * cellWidth + 6 * spacingX;
        var names = new Canvas { Width = used, Height = 56, HorizontalAlignment = HorizontalAlignment.Center };
        // Index 0 is Sunday, which gets its own colour and stands over column 0 of the grid. Each
        // name needs at least three characters, since the [..3] range throws on a shorter one.
        for (int i = 0; i < 7; i++)
        {
            // Three letters of the weekday, which is how Greek calendars head their columns.
            var name = new TextBlock
            {
                Text = CalendarMonthView.DayNames[i][..3],
                Width = cellWidth,
                FontSize = 38,
                FontWeight = FontWeight.SemiBold,
                Foreground = i == 0 ? look.Chrome : look.SubheadingBrush,
                TextAlignment = TextAlignment.Center,
            };
            Canvas.SetLeft(name, i * step);
            names.Children.Add(name);
        }
        var grid = new Canvas
        {
            Width = used,
            Height = 6 * cellHeight + 5 * spacingY,
            HorizontalAlignment = HorizontalAlignment.Center,
            Margin = new Thickness(0, 10, 0, 0),
        };
        for (int i = 0; i < CalendarMonthView.CellCount; i++)
        {
            // The click handler needs its own copy: a for loop has one shared variable, so
            // handlers capturing i would all pass CellCount once the loop has ended.
            int index = i;
            var number = new TextBlock
            {
                FontSize = 46,
                TextAlignment = TextAlignment.Center,
                HorizontalAlignment = HorizontalAlignment.Center,
                VerticalAlignment = VerticalAlignment.Center,
            };
            var cell = new Button
            {
                Name = "Cell" + i,
                Width = cellWidth,
                Height = cellHeight,
                Padding = new Thickness(0),
                CornerRadius = new CornerRadius(cellHeight / 2),
                BorderThickness = new Thickness(3),
                HorizontalContentAlignment = HorizontalAlignment.Center,
                VerticalContentAlignment = VerticalAlignment.Center,
                Content = number,
            };
            look.Flat(cell);
            // The arrows choose the day and Enter applies it, so a clicked day must not take the keyboard.
            cell.Focusable = false;
            cell.Click += (_, _) => month.ChooseDay(index);
            // The remainder gives the column and the whole-number quotient the row: cell 17 goes
            // to column 3 of row 2, both counted from 0. In the next line the division must stay
            // between integers, or the rows would slope.
            Canvas.SetLeft(cell, i % 7 * step);
            Canvas.SetTop(cell, i / 7 * (cellHeight + spacingY));
            grid.Children.Add(cell);
            cells.Add(cell);
            numbers.Add(number);
        }

        TodayButton = look.DialogButton(TodayCaption, month.GoToToday, filled: false, width: 420);
        FieldsButton = look.DialogButton(FieldsCaption, () => month.OpenFieldDialog(), filled: false, width: 420);
        CancelButton = look.DialogButton(CancelCaption, month.Close, filled: false, width: 420);
        ApplyButton = look.DialogButton(ApplyCaption, () => month.ApplyDate(), filled: true, width: 420);
        PrintButton = look.DialogButton(PrintCaption, () => month.OpenPrintDialog(), filled: false, width: 870);
        PrintButton.Margin = new Thickness(0, 30, 0, 0);
        var tools = PageLook.Row(30, TodayButton, FieldsButton);
        tools.Margin = new Thickness(0, 40, 0, 0);
        var answers = PageLook.Row(30, CancelButton, ApplyButton);
        answers.Margin = new Thickness(0, 30, 0, 0);
        // Serves Enter when no focused control used it. While a button has the focus, that button
        // takes Enter as its click first.
        EnterAction = () => month.ApplyDate();
        Content = look.DialogCard(new StackPanel { Children = { header, dateTitle, names, grid, tools, PrintButton, answers } });
        // The wheel turns the months, as it turns pages elsewhere.
        grid.Background = Brushes.Transparent;
        // The transparent brush set above makes the gaps between the days receive the wheel too; a
        // Canvas without a background is not hit there.
        grid.PointerWheelChanged += (_, e) =>
        {
            // The sign alone counts, not the size: a delta of 3 and one of 0.5 both go back a
            // single month, and a purely sideways turn changes nothing.
            if (e.Delta.Y != 0)
                month.AddMonth(e.Delta.Y > 0 ? -1 : 1);
            e.Handled = true;
        };
        this.RedrawOnChanges(month, Redraw);
        Redraw();
    }

    public CalendarMonthView Month { get; }

    /// <summary>The day buttons in reading order, row by row from Sunday.</summary>
    public IReadOnlyList<Button> Cells => cells;

    public Button PreviousMonth { get; }
    public Button NextMonth { get; }
    public Button TodayButton { get; }
    public Button FieldsButton { get; }
    public Button PrintButton { get; }
    public Button ApplyButton { get; }
    public Button CancelButton { get; }

    public string ShownMonth => monthTitle.Text ?? "";
    public string ShownDate => dateTitle.Text ?? "";

    protected override Control? FirstFocus => ApplyButton;

    // Taken before the focus would move on the arrows.
    protected override bool KeyPreview(KeyEventArgs e)
    {
        // Shift is allowed, but with Ctrl, Alt or Meta held the key passes on untouched.
        if (!Plain(e))
            return false;
        // Returning true makes DialogPanel mark the key as handled, which stops the focus from
        // moving. The arrows are therefore used up even when the chosen day cannot move.
        switch (e.Key)
        {
            case Key.Left: return MoveDay(-1);
            case Key.Right: return MoveDay(1);
            case Key.Up: return MoveDay(-7);
            case Key.Down: return MoveDay(7);
            case Key.PageUp: Month.AddMonth(-1); return true;
            case Key.PageDown: Month.AddMonth(1); return true;
            case Key.Home: Month.GoToToday(); return true;
            default: return false;
        }
    }

    // A move that would leave the shown month stays put: the month steps are the way out.
    private bool MoveDay(int by)
    {
        // Gives -1 when no shown day is selected, and the arrows then do nothing.
        int at = Month.Days.ToList().FindIndex(c => c.Selected);
        // The range test must come before the lookup. From cell 3, Up gives -4 and is refused;
        // from cell 10, Down gives 17, which is chosen if that day is tappable. Days of the
        // neighbouring months are not, so the move stops at the month's edge.
        if (at >= 0 && at + by is >= 0 and < CalendarMonthView.CellCount && Month.Days[at + by].Tappable)
            Month.ChooseDay(at + by);
        return true;
    }

    /// <summary>The colour of a cell's number: the Core's black, grey and blue in this paper's ink.</summary>
    private IBrush DayNumber(uint rgba) => rgba switch
    {
        CalendarMonthView.Blue => Look.Blue,
        CalendarMonthView.Grey => Look.Disabled,
        CalendarMonthView.Black => Look.Palette.InkBrush,
        _ => new SolidColorBrush(RichTextInlines.FromRgba(rgba)),
    };

    private void Redraw()
    {
        monthTitle.Text = Month.MonthTitle;
        dateTitle.Text = Month.DateTitle;
        var onFilled = new SolidColorBrush(Look.Palette.OnFilled);
        // Month.Days must hold an entry for each cell, in the same order as the buttons.
        for (int i = 0; i < cells.Count; i++)
        {
            var day = Month.Days[i];
            var cell = cells[i];
            var number = numbers[i];
            number.Text = day.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.IsEnabled = day.Tappable;
            // Today is recognised by the colour the month object gives it, so this test depends on
            // Blue being used for that day alone.
            bool today = day.Color == CalendarMonthView.Blue;
            // Selection wins over the day's own colour. When today is also the chosen day, its
            // number takes the colour for filled ground and only the border stays blue.
            number.Foreground = day.Selected ? onFilled : DayNumber(day.Color);
            number.FontWeight = today || day.Selected ? FontWeight.Bold : FontWeight.Normal;
            // The buttons are reused from month to month, so a fill or border left from the last
            // drawing must be taken off. ClearValue removes the local value and lets the styles
            // decide again, which setting a fixed brush would prevent.
            if (day.Selected)
                cell.Background = Look.Chrome;
            else
                cell.ClearValue(BackgroundProperty);
            if (today)
                cell.BorderBrush = Look.Blue;
            else
                cell.ClearValue(BorderBrushProperty);
            // A screen reader hears the number with the month title. A day that cannot be tapped
            // gets the number alone, because the title names the shown month and not its
            // neighbour.
            AutomationProperties.SetName(cell, day.Tappable ? number.Text + " " + Month.MonthTitle : number.Text);
        }
    }
}
