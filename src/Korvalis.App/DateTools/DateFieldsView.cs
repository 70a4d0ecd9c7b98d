using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Korvalis.App.Shell;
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
    private readonly Border yearSlot;

    public DateFieldsView(DateFieldsDialog dialog, PageLook look, double fieldWidth = 420)
    {
        Dialog = dialog;
        Spacing = 26;
        HorizontalAlignment = HorizontalAlignment.Center;

        (DayMinus, DayBox, DayPlus) = SteppedField.Create(look, "Day", DayLabel, fieldWidth, add => Step(dialog.MoveDay, add));
        (MonthMinus, MonthBox, MonthPlus) = SteppedField.Create(look, "Month", MonthLabel, fieldWidth, add => Step(dialog.MoveMonth, add));
        (YearMinus, YearBox, YearPlus) = SteppedField.Create(look, "Year", YearLabel, fieldWidth, add => Step(dialog.MoveYear, add));
        MonthBox.IsReadOnly = true;
        foreach (var box in new[] { DayBox, YearBox })
            box.LostFocus += (_, _) => Commit();

        (Control dayRow, dayLabel) = Row(look, DayMinus, DayBox, DayPlus);
        (Control monthRow, monthLabel) = Row(look, MonthMinus, MonthBox, MonthPlus);
        (yearRow, yearLabel) = Row(look, YearMinus, YearBox, YearPlus);
        Children.Add(dayRow);
        Children.Add(monthRow);
        // The year row's room stays when the second add-days step hides it, so the buttons below keep their place.
        yearRow.Measure(Size.Infinity);
        yearSlot = new Border { MinHeight = yearRow.DesiredSize.Height, Child = yearRow };
        Children.Add(yearSlot);
        Message = look.DialogMessage(lines: 2);
        Message.Width = fieldWidth + 2 * 130;
        Children.Add(Message);
        this.RedrawOnChanges(dialog, Redraw);
        Redraw();
    }

    public DateFieldsDialog Dialog { get; }

    /// <summary>Why the last entry or OK was not taken.</summary>
    public TextBlock Message { get; }

    public string ShownMessage => Message.Text ?? "";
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

    private void Step(Action<int> step, int add)
    {
        // Must come before the step, which works on the picker's values and not on the boxes. With
        // 5 shown and 12 typed, pressing + hands over the 12 first; without this the step would
        // start from 5 and the redraw would overwrite the typed text.
        Commit();
        step(add);
    }

    private void Redraw()
    {
        bool counting = Dialog.IsAddDaysSecondStep;
        dayLabel.Text = counting ? CountLabel : DayLabel;
        monthLabel.Text = counting ? ModeLabel : MonthLabel;
        yearLabel.Text = counting ? CountryLabel : YearLabel;
        SteppedField.Show(DayBox, Dialog.DayText);
        SteppedField.Show(MonthBox, Dialog.MonthText);
        SteppedField.FitText(MonthBox);
        SteppedField.Show(YearBox, Dialog.YearText);
        YearBox.IsReadOnly = !Dialog.YearEditable;
        yearRow.IsVisible = Dialog.HasYearField && Dialog.YearRowVisible;
        yearSlot.IsVisible = Dialog.HasYearField;
        Message.Text = Dialog.Message;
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
