/*
 * Builds the confirmation card once, in the constructor, from the dialog's texts and actions. The
 * buttons call the dialog directly, and nothing here listens for changes, so what the dialog
 * alters later does not reach a card already built.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Korvalis.App.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>The confirmation dialog: a card over a dimmed page that takes every tap meant for the screen below.</summary>
public sealed class YesNoDialogView : UserControl
{
    public YesNoDialogView(YesNoDialog dialog, PageLook? look = null)
    {
        Dialog = dialog;
        look ??= PageLook.Light;
        look.DressDialog(this);

        OkButton = look.Button(YesNoDialog.OkCaption, dialog.OkAction, filled: true, width: 340);
        OkButton.IsVisible = dialog.OkVisible;
        // The filled look marks the main choice: OK when it is offered, otherwise this button,
        // which then stands alone in the centre. One visible button is thus filled either way.
        CancelButton = look.Button(dialog.CancelButtonCaption, dialog.Close, filled: !dialog.OkVisible, width: 340);

        var title = look.Heading(dialog.Title, 64);
        var body = look.Paragraph(dialog.Body, 48);
        body.Margin = new Thickness(0, 30, 0, 50);
        var buttons = new StackPanel
        {
            Orientation = Orientation.Horizontal,
            HorizontalAlignment = HorizontalAlignment.Center,
            Spacing = 40,
            Children = { CancelButton, OkButton },
        };
        var card = look.Card(new StackPanel { Children = { title, body, buttons } }, 880);
        card.Padding = new Thickness(60, 50);
        Content = card;
    }

    public YesNoDialog Dialog { get; }
    public Button OkButton { get; }
    public Button CancelButton { get; }
}
