using Avalonia;
using Avalonia.Controls;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;
using DatePicker = Korvalis.Core.DateTools.DatePicker;

namespace Korvalis.App.DateTools;

/// <summary>
/// The day, month and year fields of a <see cref="DatePicker"/>, each between a − and a + button. What is
/// typed goes to the picker when the field is left, on Enter, and before a step or a confirmation.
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

    public DateFieldsView(DatePicker picker, PageLook look, double fieldWidth = 420)
    {
        Picker = picker;
        Spacing = 26;
        HorizontalAlignment = HorizontalAlignment.Center;

        DayBox = look.Field("Day", fieldWidth);
        MonthBox = look.Field("Month", fieldWidth);
        MonthBox.IsReadOnly = true;
        YearBox = look.Field("Year", fieldWidth);
        DayMinus = look.Step("DayMinus", "Ἡμέρα −", plus: false, () => Step(picker.MoveDay, -1));
        DayPlus = look.Step("DayPlus", "Ἡμέρα +", plus: true, () => Step(picker.MoveDay, 1));
        MonthMinus = look.Step("MonthMinus", "Μήνας −", plus: false, () => Step(picker.MoveMonth, -1));
        MonthPlus = look.Step("MonthPlus", "Μήνας +", plus: true, () => Step(picker.MoveMonth, 1));
        YearMinus = look.Step("YearMinus", "Ἔτος −", plus: false, () => Step(picker.MoveYear, -1));
        YearPlus = look.Step("YearPlus", "Ἔτος +", plus: true, () => Step(picker.MoveYear, 1));
        DialogPanel.UpDown(DayBox, add => Step(picker.MoveDay, add));
        DialogPanel.UpDown(MonthBox, add => Step(picker.MoveMonth, add));
        DialogPanel.UpDown(YearBox, add => Step(picker.MoveYear, add));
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

    public DatePicker Picker { get; }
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

    /// <summary>Hands typed text to the picker; nothing when the fields hold what the picker shows.</summary>
    public void Commit()
    {
        string day = DayBox.Text ?? "";
        string year = YearBox.Text ?? "";
        bool yearTyped = Picker.HasYearField && Picker.YearEditable && year != Picker.YearText;
        if (day == Picker.DayText && !yearTyped)
            return;
        Picker.DayText = day;
        if (yearTyped)
            Picker.YearText = year;
        Picker.ApplyTypedValues();
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Picker.Changed += Redraw;
        Redraw();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        Picker.Changed -= Redraw;
        base.OnDetachedFromVisualTree(e);
    }

    private void Step(Action<int> step, int add)
    {
        Commit();
        step(add);
    }

    private void Redraw()
    {
        bool counting = Picker.IsAddDaysSecondStep;
        dayLabel.Text = counting ? CountLabel : DayLabel;
        monthLabel.Text = counting ? ModeLabel : MonthLabel;
        yearLabel.Text = counting ? CountryLabel : YearLabel;
        Show(DayBox, Picker.DayText);
        Show(MonthBox, Picker.MonthText);
        Show(YearBox, Picker.YearText);
        YearBox.IsReadOnly = !Picker.YearEditable;
        yearRow.IsVisible = Picker.HasYearField && Picker.YearRowVisible;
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
