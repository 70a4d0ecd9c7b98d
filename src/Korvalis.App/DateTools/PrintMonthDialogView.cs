/*
 * Offers two toggles, month or whole year, and starts the saving of the PDF through a
 * PrintMonthDialog. The dialog object holds the choice and the message; the toggles report to it,
 * and Redraw sets them from it after each change. Saving hands the dialog a function that opens
 * the target file, and the dialog does the rest.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Platform.Storage;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.DateTools;
using Korvalis.Core.Shell;

namespace Korvalis.App.DateTools;

/// <summary>The choice of the month or its year for the printed calendar, and the saving of the PDF.</summary>
public sealed class PrintMonthDialogView : DialogPanel
{
    public const string SaveCaption = "Ἀποθήκευση…";
    public const string CancelCaption = "Ἄκυρο";

    private readonly TextBlock message;

    public PrintMonthDialogView(PrintMonthDialog dialog, PageLook look) : base(look)
    {
        Dialog = dialog;
        var heading = look.DialogHeading(PrintMonthDialog.Title);
        heading.Margin = new Thickness(0, 0, 0, 40);
        // Toggle reads Dialog in its handler and Look at once, so Dialog is assigned before the
        // toggles are made.
        MonthToggle = Toggle(dialog.MonthChoice, wholeYear: false);
        YearToggle = Toggle(dialog.YearChoice, wholeYear: true);
        message = look.DialogParagraph(40);
        message.Margin = new Thickness(0, 30, 0, 0);
        SaveButton = look.DialogButton(SaveCaption, () => _ = SaveAsync(), filled: true);
        CancelButton = look.DialogButton(CancelCaption, dialog.Close, filled: false);
        var answers = PageLook.Row(30, CancelButton, SaveButton);
        answers.Margin = new Thickness(0, 40, 0, 0);
        EnterAction = () => _ = SaveAsync();
        Content = look.DialogCard(new StackPanel
        {
            Children =
            {
                heading,
                new StackPanel { HorizontalAlignment = HorizontalAlignment.Center, Spacing = 24, Children = { MonthToggle, YearToggle } },
                message,
                answers,
            },
        });
        this.RedrawOnChanges(dialog, Redraw);
        Redraw();
    }

    public PrintMonthDialog Dialog { get; }
    public ToggleButton MonthToggle { get; }
    public ToggleButton YearToggle { get; }
    public Button SaveButton { get; }
    public Button CancelButton { get; }

    public string ShownMessage => message.Text ?? "";

    protected override Control? FirstFocus => SaveButton;

    private ToggleButton Toggle(string caption, bool wholeYear)
    {
        var toggle = Look.Toggle(caption, 620, 100, 42);
        toggle.IsCheckedChanged += (_, _) =>
        {
            // Makes the pair behave like radio buttons. With the month chosen, checking the year
            // calls ChooseWholeYear(true), and Redraw then unchecks the month, which no longer
            // matches the choice and stays off. Unchecking the month while it is still the choice
            // sets it back; that raises the event again, but neither condition holds then, so it
            // ends there.
            if (toggle.IsChecked == true && Dialog.WholeYear != wholeYear)
                Dialog.ChooseWholeYear(wholeYear);
            else if (toggle.IsChecked != true && Dialog.WholeYear == wholeYear)
                toggle.IsChecked = true;
        };
        return toggle;
    }

    /// <summary>Asks for the file given its suggested name; the desktop's save dialog unless a test sets another.</summary>
    public Func<string, Task<SaveTarget?>>? OpenTarget { get; set; }

    /// <summary>
    /// OpenTarget is read at each save, so it may be set after construction. Without it, the file
    /// picker opens for this view with the suggested name.
    /// </summary>
    private Task SaveAsync() => Dialog.SaveAsync(OpenTarget ?? (name => FileSaving.OpenAsync(this, new FilePickerSaveOptions
    {
        Title = PrintMonthDialog.Title,
        SuggestedFileName = name,
        DefaultExtension = "pdf",
        ShowOverwritePrompt = true,
        FileTypeChoices = [new FilePickerFileType("PDF") { Patterns = ["*.pdf"], MimeTypes = ["application/pdf"] }],
    })));

    private void Redraw()
    {
        // These assignments run the toggle handlers too. Dialog.WholeYear already has the new
        // value, so the handlers accept both states and do not choose again.
        MonthToggle.IsChecked = !Dialog.WholeYear;
        YearToggle.IsChecked = Dialog.WholeYear;
        message.Text = Dialog.Message;
        // An empty message is hidden, so its margin takes no room.
        message.IsVisible = Dialog.Message.Length > 0;
    }
}
