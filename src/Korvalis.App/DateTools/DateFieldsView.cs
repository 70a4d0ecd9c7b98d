using Avalonia;
using Avalonia.Controls;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;

namespace Korvalis.App.DateTools;

/// <summary>
/// The day, month and year fields of a <see cref="DateFieldsDialog"/>, each between a − and a + button. What is
/// typed goes to the dialog when the field is left, on Enter, and before a step or a confirmation.
/// </summary>
public sealed class DateFieldsView : StackPanel
{
    public const string DayLabel = "Ἡμέρα";
    public const string MonthLabel = "Μήνας";
    public const string YearLabel = "Ἔτος";
    public const string CountLabel = "Ἡμέρες";
    public const string ModeLabel = "Εἶδος";
    public const string CountryLabel = "Χώρα";

    private readonly TextBlock dayLabel;
    private readonly TextBlock monthLabel;
    private readonly TextBlock yearLabel;
    private readonly Control yearRow;

    public DateFieldsView(DateFieldsDialog dialog, PageLook look, double fieldWidth = 420)
    {
        Dialog = dialog;
        Spacing = 26;
        HorizontalAlignment = HorizontalAlignment.Center;

        DayBox = look.Field("Day", fieldWidth);
        MonthBox = look.Field("Month", fieldWidth);
        MonthBox.IsReadOnly = true;
        YearBox = look.Field("Year", fieldWidth);
        DayMinus = look.Step("DayMinus", "Ἡμέρα −", plus: false, () => Step(dialog.MoveDay, -1));
        DayPlus = look.Step("DayPlus", "Ἡμέρα +", plus: true, () => Step(dialog.MoveDay, 1));
        MonthMinus = look.Step("MonthMinus", "Μήνας −", plus: false, () => Step(dialog.MoveMonth, -1));
        MonthPlus = look.Step("MonthPlus", "Μήνας +", plus: true, () => Step(dialog.MoveMonth, 1));
        YearMinus = look.Step("YearMinus", "Ἔτος −", plus: false, () => Step(dialog.MoveYear, -1));
        YearPlus = look.Step("YearPlus", "Ἔτος +", plus: true, () => Step(dialog.MoveYear, 1));
        DialogPanel.UpDown(DayBox, add => Step(dialog.MoveDay, add));
        DialogPanel.UpDown(MonthBox, add => Step(dialog.MoveMonth, add));
        DialogPanel.UpDown(YearBox, add => Step(dialog.MoveYear, add));
        foreach (var box in new[] { DayBox, YearBox })
            box.LostFocus += (_, _) => Commit();

        (Control dayRow, dayLabel) = Row(look, DayMinus, DayBox, DayPlus);
        (Control monthRow, monthLabel) = Row(look, MonthMinus, MonthBox, MonthPlus);
        (yearRow, yearLabel) = Row(look, YearMinus, YearBox, YearPlus);
        Children.Add(dayRow);
        Children.Add(monthRow);
        Children.Add(yearRow);
        Redraw();
    }

    public DateFieldsDialog Dialog { get; }
    public TextBox DayBox { get; }
    public TextBox MonthBox { get; }
    public TextBox YearBox { get; }
    public Button DayMinus { get; }
    public Button DayPlus { get; }
    public Button MonthMinus { get; }
    public Button MonthPlus { get; }
    public Button YearMinus { get; }
    public Button YearPlus { get; }

    /// <summary>The year row is shown (a selector without a year has none).</summary>
    public bool YearShown => yearRow.IsVisible;

    /// <summary>Hands typed text to the dialog; nothing when the fields hold what the dialog shows.</summary>
    public void Commit()
    {
        string day = DayBox.Text ?? "";
        string year = YearBox.Text ?? "";
        bool yearTyped = Dialog.HasYearField && Dialog.YearEditable && year != Dialog.YearText;
        if (day == Dialog.DayText && !yearTyped)
            return;
        Dialog.DayText = day;
        if (yearTyped)
            Dialog.YearText = year;
        Dialog.ApplyTypedValues();
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Dialog.Changed += Redraw;
        Redraw();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        Dialog.Changed -= Redraw;
        base.OnDetachedFromVisualTree(e);
    }

    private void Step(Action<int> step, int add)
    {
        Commit();
        step(add);
    }

    private void Redraw()
    {
        bool counting = Dialog.IsAddDaysSecondStep;
        dayLabel.Text = counting ? CountLabel : DayLabel;
        monthLabel.Text = counting ? ModeLabel : MonthLabel;
        yearLabel.Text = counting ? CountryLabel : YearLabel;
        Show(DayBox, Dialog.DayText);
        Show(MonthBox, Dialog.MonthText);
        Show(YearBox, Dialog.YearText);
        YearBox.IsReadOnly = !Dialog.YearEditable;
        yearRow.IsVisible = Dialog.HasYearField && Dialog.YearRowVisible;
    }

    // Setting the same text again would move the caret of a field being typed in.
    private static void Show(TextBox box, string text)
    {
        if (box.Text != text)
            box.Text = text;
    }

    private static (Control Row, TextBlock Label) Row(PageLook look, Button minus, TextBox box, Button plus)
    {
        var label = look.Label("", 38);
        var row = new StackPanel
        {
            Spacing = 6,
            HorizontalAlignment = HorizontalAlignment.Center,
            Children = { label, PageLook.Row(20, minus, box, plus) },
        };
        return (row, label);
    }
}
