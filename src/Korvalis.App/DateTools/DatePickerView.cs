/*
 * Shows a DatePicker as a card with a heading, date fields and buttons, and sends the user's
 * actions back to it. Today, OK and Enter commit the typed fields before the picker acts. The view
 * listens to the picker's Changed event only while it is in the visual tree, and Redraw then
 * refreshes the heading, the Today caption and the month view button.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;
using DatePicker = Korvalis.Core.DateTools.DatePicker;

namespace Korvalis.App.DateTools;

/// <summary>
/// The field dialog of the date calculator: its title, the three fields, Today (Back in the second
/// add-days step), the switch to the month view, OK and cancel. Enter confirms.
/// </summary>
public sealed class DatePickerView : DialogPanel
{
    public const string SelectTitle = "- Μετάβαση σέ ἡμερομηνία -";
    public const string OkCaption = "Ἐντάξει";
    public const string CancelCaption = "Ἄκυρο";
    public const string MonthViewCaption = "Μηνιαῖο ἡμερολόγιο";

    private readonly TextBlock title;

    public DatePickerView(DatePicker picker, PageLook look) : base(look)
    {
        Picker = picker;
        title = look.DialogHeading("", 60);
        Fields = new DateFieldsView(picker, look);
        TodayButton = look.DialogButton(DatePicker.TodayCaptionToday, () =>
        {
            // Typed text reaches the picker before the jump, so no uncommitted entry is left in
            // the boxes to be applied afterwards.
            Fields.Commit();
            picker.GoToToday();
        }, filled: false, width: 400);
        MonthViewButton = look.DialogButton(MonthViewCaption, () => picker.OpenMonthView(), filled: false, width: 440);
        CancelButton = look.DialogButton(CancelCaption, picker.Close, filled: false, width: 400);
        OkButton = look.DialogButton(OkCaption, Confirm, filled: true, width: 400);

        var tools = PageLook.Row(30, TodayButton, MonthViewButton);
        tools.Margin = new Thickness(0, 44, 0, 0);
        var answers = PageLook.Row(30, CancelButton, OkButton);
        answers.Margin = new Thickness(0, 30, 0, 0);
        Content = look.DialogCard(new StackPanel { Children = { title, Fields, tools, answers } });
        // Fills the heading and captions before the view is attached, when Changed is not yet
        // being listened to.
        Redraw();
    }

    public DatePicker Picker { get; }
    public DateFieldsView Fields { get; }
    public Button TodayButton { get; }
    public Button MonthViewButton { get; }
    public Button OkButton { get; }
    public Button CancelButton { get; }

    protected override Control? FirstFocus => Fields.DayBox;

    /// <summary>OK: what was typed counts, then the flow goes on.</summary>
    public void Confirm()
    {
        // Commit hands over text still in the boxes and does nothing if it matches the picker's;
        // confirming first would use the older values.
        Fields.Commit();
        Picker.Confirm();
    }

    protected override bool KeyPressed(KeyEventArgs e)
    {
        // False leaves other keys unclaimed; true reports Enter as used once Confirm has run.
        if (!IsEnter(e))
            return false;
        Confirm();
        return true;
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        // Subscribes first, then redraws to catch up with changes made while the view was
        // detached, which raised no redraw here.
        Picker.Changed += Redraw;
        Redraw();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        // Pairs with the subscription on attaching: a view put back in the tree gets one handler,
        // not two, and the picker does not keep a removed view alive.
        Picker.Changed -= Redraw;
        base.OnDetachedFromVisualTree(e);
    }

    private void Redraw()
    {
        title.Text = Picker.Title.Length > 0 ? Picker.Title : SelectTitle;
        if (TodayButton.Content is TextBlock caption)
            caption.Text = Picker.TodayCaption;
        // The picker decides whether the month view is on offer; this is read again at each
        // redraw.
        MonthViewButton.IsVisible = Picker.CalendarViewButtonVisible;
    }
}
