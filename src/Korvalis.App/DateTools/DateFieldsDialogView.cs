/*
 * Frames a DateFieldsView with a heading and buttons, and passes the user's choices to a
 * DateFieldsDialog. The boxes may hold text the dialog has not received, so Today and OK first
 * call Fields.Commit and only then act. When the dialog changes, Redraw updates the heading, the
 * Today caption and the month view button; the fields redraw themselves.
 */
using Avalonia;
using Avalonia.Controls;
using Korvalis.App.Shell;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;

namespace Korvalis.App.DateTools;

/// <summary>
/// The field dialog of the date calculator: its title, the three fields, Today (Back in the second
/// add-days step), the switch to the month view, OK and cancel. Enter confirms.
/// </summary>
public sealed class DateFieldsDialogView : DialogPanel
{
    public const string SelectTitle = "- Μετάβαση σέ ἡμερομηνία -";
    public const string OkCaption = "Ἐντάξει";
    public const string CancelCaption = "Ἄκυρο";
    public const string MonthViewCaption = "Μηνιαῖο ἡμερολόγιο";

    private readonly TextBlock title;

    public DateFieldsDialogView(DateFieldsDialog dialog, PageLook look) : base(look)
    {
        Dialog = dialog;
        // Starts empty; Redraw supplies the text.
        title = look.DialogHeading("", 60);
        Fields = new DateFieldsView(dialog, look);
        TodayButton = look.DialogButton(DateFieldsDialog.TodayCaptionToday, () =>
        {
            Fields.Commit();
            dialog.GoToToday();
        }, filled: false, width: 400);
        MonthViewButton = look.DialogButton(MonthViewCaption, () => dialog.OpenMonthView(), filled: false, width: 440);
        CancelButton = look.DialogButton(CancelCaption, dialog.Close, filled: false, width: 400);
        OkButton = look.DialogButton(OkCaption, Confirm, filled: true, width: 400);

        var tools = PageLook.Row(30, TodayButton, MonthViewButton);
        tools.Margin = new Thickness(0, 44, 0, 0);
        var answers = PageLook.Row(30, CancelButton, OkButton);
        answers.Margin = new Thickness(0, 30, 0, 0);
        // Enter runs the same Confirm as the OK button, so typed text is committed on both paths.
        EnterAction = Confirm;
        Content = look.DialogCard(new StackPanel { Children = { title, Fields, tools, answers } });
        this.RedrawOnChanges(dialog, Redraw);
        Redraw();
    }

    public DateFieldsDialog Dialog { get; }
    public DateFieldsView Fields { get; }
    public Button TodayButton { get; }
    public Button MonthViewButton { get; }
    public Button OkButton { get; }
    public Button CancelButton { get; }

    protected override Control? FirstFocus => Fields.DayBox;

    /// <summary>OK: what was typed counts, then the flow goes on.</summary>
    public void Confirm()
    {
        // Must come first, as the dialog confirms its own values, not the boxes. If DayText is "5"
        // and the box says "12", Commit stores "12" and applies it before the confirmation.
        Fields.Commit();
        Dialog.Confirm();
    }

    private void Redraw()
    {
        // An empty dialog title falls back to the go-to-date heading.
        title.Text = Dialog.Title.Length > 0 ? Dialog.Title : SelectTitle;
        // The caption is changed inside the existing text block, which keeps its styling; content
        // of another kind is left alone.
        if (TodayButton.Content is TextBlock caption)
            caption.Text = Dialog.TodayCaption;
        MonthViewButton.IsVisible = Dialog.CalendarViewButtonVisible;
    }
}
