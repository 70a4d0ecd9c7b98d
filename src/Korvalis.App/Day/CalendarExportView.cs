/*
 * Edits the settings of a calendar export and starts the save. The CalendarExportDialog holds the
 * state: the year fields and toggles write to it through its setters, and Redraw copies the years,
 * toggle states and message back when it changes. Choice and Switch record each toggle with a test
 * of the dialog's state, so that Redraw can set them all in one loop. SaveAsync first passes on
 * both typed years, then gives the dialog Open as the way to get the target file.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Platform.Storage;
using Korvalis.App.Appearance;
using Korvalis.App.DateTools;
using Korvalis.App.Shell;
using Korvalis.Calendar;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Export;

namespace Korvalis.App.Day;

/// <summary>
/// The export of feasts and fasts: the years between − and +, the style, the parts, and a save button that asks
/// for the file through the window's own save dialog.
/// </summary>
public sealed class CalendarExportView : DialogPanel
{
    public const string FromCaption = "Ἀπό τό ἔτος";
    public const string ToCaption = "Ἕως τό ἔτος";
    /// <summary>
    /// Shared with the calendar chooser, so that both name the styles alike.
    /// </summary>
    public const string NewStyleCaption = CalendarChooserView.NewStyleCaption;
    public const string OldStyleCaption = CalendarChooserView.OldStyleCaption;
    public const string AllSaintsCaption = "Ὅλες οἱ μνῆμες";
    public const string PrincipalCaption = "Ἡ κύρια μνήμη";
    public const string NoSaintsCaption = "Χωρίς μνῆμες";
    public const string FastsCaption = "Περίοδοι νηστείας";
    public const string FastingDaysCaption = "Ἡ νηστεία κάθε ἡμέρας";
    public const string ReadingsCaption = "Ἀναγνώσματα";
    public const string SaveCaption = "Ἀποθήκευση";
    public const string CloseCaption = CalendarChooserView.CloseCaption;

    private readonly TextBlock message;
    /// <summary>
    /// Each toggle with the test that says whether it should be on; Redraw goes through this list,
    /// so a toggle left out would not follow the dialog.
    /// </summary>
    private readonly List<(ToggleButton Toggle, Func<bool> IsOn)> toggles = [];

    public CalendarExportView(CalendarExportDialog dialog, PageLook look) : base(look)
    {
        // The step actions below name FromBox and ToBox before these are assigned; that works
        // because the boxes are read only when a step runs, after the tuple has been taken apart.
        Dialog = dialog;
        (FromMinus, FromBox, FromPlus) = SteppedField.Create(look, "FromYear", FromCaption, 300, add => Step(FromBox!, add, dialog.SetFromYear));
        (ToMinus, ToBox, ToPlus) = SteppedField.Create(look, "ToYear", ToCaption, 300, add => Step(ToBox!, add, dialog.SetToYear));
        FromBox.LostFocus += (_, _) => Commit(FromBox, dialog.SetFromYear);
        ToBox.LostFocus += (_, _) => Commit(ToBox, dialog.SetToYear);

        // Toggles made by Choice and sharing a row test one property for different values, so no
        // two of them can be on together once redrawn; those made by Switch are independent of
        // each other.
        NewStyleToggle = Choice(NewStyleCaption, () => dialog.Style == CalendarStyle.New, () => dialog.SetStyle(CalendarStyle.New));
        OldStyleToggle = Choice(OldStyleCaption, () => dialog.Style == CalendarStyle.Old, () => dialog.SetStyle(CalendarStyle.Old));
        AllSaintsToggle = Choice(AllSaintsCaption, () => dialog.Saints == SaintsInExport.All, () => dialog.SetSaints(SaintsInExport.All));
        PrincipalToggle = Choice(PrincipalCaption, () => dialog.Saints == SaintsInExport.Principal, () => dialog.SetSaints(SaintsInExport.Principal));
        NoSaintsToggle = Choice(NoSaintsCaption, () => dialog.Saints == SaintsInExport.None, () => dialog.SetSaints(SaintsInExport.None));
        FastsToggle = Switch(FastsCaption, () => dialog.Fasts, dialog.SetFasts);
        FastingDaysToggle = Switch(FastingDaysCaption, () => dialog.FastingDays, dialog.SetFastingDays);
        ReadingsToggle = Switch(ReadingsCaption, () => dialog.Readings, dialog.SetReadings);

        message = look.DialogParagraph(40);
        message.Margin = new Thickness(0, 24, 0, 0);
        // The click does not wait for the save; the running task can be reached through Saving.
        SaveButton = look.DialogButton(SaveCaption, () => _ = SaveAsync(), filled: true, width: 400);
        CloseButton = look.DialogButton(CloseCaption, dialog.Close, filled: false, width: 400);
        // Enter can save straight from a year field, because SaveAsync reads the boxes itself and
        // does not rely on LostFocus.
        EnterAction = () => _ = SaveAsync();

        Content = look.DialogCard(new StackPanel
        {
            Spacing = 20,
            Children =
            {
                look.DialogHeading(CalendarExportDialog.Title, 56),
                Labelled(FromCaption, PageLook.Row(16, FromMinus, FromBox, FromPlus)),
                Labelled(ToCaption, PageLook.Row(16, ToMinus, ToBox, ToPlus)),
                Centered(NewStyleToggle, OldStyleToggle),
                Centered(AllSaintsToggle, PrincipalToggle, NoSaintsToggle),
                Centered(FastsToggle, FastingDaysToggle, ReadingsToggle),
                message,
                Centered(SaveButton, CloseButton),
            },
        });
        // Both this and the first Redraw come after the message and the toggles are made, since
        // Redraw writes to them.
        this.RedrawOnChanges(dialog, Redraw);
        Redraw();
    }

    public CalendarExportDialog Dialog { get; }
    public TextBox FromBox { get; }
    public Button FromMinus { get; }
    public Button FromPlus { get; }
    public TextBox ToBox { get; }
    public Button ToMinus { get; }
    public Button ToPlus { get; }
    public ToggleButton NewStyleToggle { get; }
    public ToggleButton OldStyleToggle { get; }
    public ToggleButton AllSaintsToggle { get; }
    public ToggleButton PrincipalToggle { get; }
    public ToggleButton NoSaintsToggle { get; }
    public ToggleButton FastsToggle { get; }
    public ToggleButton FastingDaysToggle { get; }
    public ToggleButton ReadingsToggle { get; }
    public Button SaveButton { get; }
    public Button CloseButton { get; }
    public string MessageText => message.Text ?? "";

    /// <summary>Opens the file the user picks, or gives null when the user cancels; the window's save dialog when not set.</summary>
    public Func<string, Task<SaveTarget?>>? OpenTarget { get; set; }

    /// <summary>The save in progress, if any (a test awaits it).</summary>
    public Task Saving { get; private set; } = Task.CompletedTask;

    protected override Control? FirstFocus => FromBox;

    private Task SaveAsync()
    {
        // Both typed years are read before either is set: setting one redraws the other.
        var from = Typed(FromBox);
        // Say the dialog holds 2025 and 2032 is typed here: the redraw after SetFromYear puts 2025
        // back in the box, but the 2032 already read is still set below.
        var to = Typed(ToBox);
        if (from is { } first)
            Dialog.SetFromYear(first);
        // A box that holds no readable year is passed over, and the dialog keeps the year it had.
        if (to is { } last)
            Dialog.SetToYear(last);
        // Saving and the caller get the same task; a later save takes its place.
        return Saving = Dialog.SaveAsync(Open);
    }

    /// <summary>
    /// The window's dialog is used when OpenTarget is not set. A task from OpenTarget that ends in
    /// null means the user cancelled, and does not fall back to the window's dialog.
    /// </summary>
    private Task<SaveTarget?> Open(string suggestedName) => OpenTarget?.Invoke(suggestedName) ?? FileSaving.OpenAsync(this, new FilePickerSaveOptions
    {
        Title = CalendarExportDialog.Title,
        SuggestedFileName = suggestedName,
        DefaultExtension = "ics",
        ShowOverwritePrompt = true,
        FileTypeChoices = [new FilePickerFileType("iCalendar") { Patterns = ["*.ics"], MimeTypes = ["text/calendar"] }],
    });

    /// <summary>
    /// Digits alone are accepted: "2025" gives 2025, while an empty box, "-5", " 2025" or a number
    /// too large for an int gives null. The invariant culture matches the one Redraw writes with.
    /// </summary>
    private static int? Typed(TextBox box) =>
        int.TryParse(box.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int year) ? year : null;

    /// <summary>
    /// Text that is not a year leaves the dialog unchanged and stays in the box until the next
    /// Redraw replaces it.
    /// </summary>
    private static void Commit(TextBox box, Action<int> set)
    {
        if (Typed(box) is { } year)
            set(year);
    }

    /// <summary>
    /// Counts from the text in the box, not from the dialog's year, so typing not yet committed is
    /// kept: with 2030 typed, + sets 2031 even if the dialog still holds 2025. Unreadable text
    /// makes the step do nothing, and limits on the year are left to the setter.
    /// </summary>
    private static void Step(TextBox box, int add, Action<int> set)
    {
        if (Typed(box) is { } year)
            set(year + add);
    }

    private ToggleButton Choice(string caption, Func<bool> isOn, Action choose)
    {
        var toggle = Look.Toggle(caption, 284, 90, 32);
        // A choice stays on when pressed again: one of its row is always on.
        toggle.IsCheckedChanged += (_, _) =>
        {
            // With All chosen, a press on Principal calls choose, and the redraw that follows the
            // dialog's change turns All off. All's own handler then runs with its test already
            // false, so it does not turn itself on again.
            if (toggle.IsChecked == true && !isOn())
                choose();
            else if (toggle.IsChecked != true && isOn())
                toggle.IsChecked = true;
        };
        toggles.Add((toggle, isOn));
        return toggle;
    }

    private ToggleButton Switch(string caption, Func<bool> isOn, Action<bool> set)
    {
        var toggle = Look.Toggle(caption, 284, 90, 32);
        toggle.IsCheckedChanged += (_, _) =>
        {
            // Writes only where the toggle and the dialog differ, so a toggle set by Redraw does
            // not write its value back.
            if ((toggle.IsChecked == true) != isOn())
                set(toggle.IsChecked == true);
        };
        toggles.Add((toggle, isOn));
        return toggle;
    }

    private TextBlock Caption(string text)
    {
        var label = Look.Label(text, 38);
        // One width for both captions, so that the two year rows line up under each other although
        // each is centred by itself.
        label.Width = 300;
        label.VerticalAlignment = VerticalAlignment.Center;
        return label;
    }

    private StackPanel Labelled(string caption, Control field) => Centered(Caption(caption), field);

    private static StackPanel Centered(params Control[] children)
    {
        var row = PageLook.Row(16, children);
        row.HorizontalAlignment = HorizontalAlignment.Center;
        return row;
    }

    private void Redraw()
    {
        SteppedField.Show(FromBox, Dialog.FromYear.ToString(CultureInfo.InvariantCulture));
        SteppedField.Show(ToBox, Dialog.ToYear.ToString(CultureInfo.InvariantCulture));
        // Setting IsChecked runs the toggles' handlers; they find the dialog in agreement and
        // change nothing, so the redraw does not start another.
        foreach (var (toggle, isOn) in toggles)
            toggle.IsChecked = isOn();
        message.Text = Dialog.Message;
    }
}
