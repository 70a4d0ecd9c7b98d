using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>The confirmation dialog: a card over a dimmed page that takes every tap meant for the screen below.</summary>
public sealed class YesNoDialogView : UserControl
{
    public YesNoDialogView(YesNoDialog dialog)
    {
        Dialog = dialog;
        FontFamily = UiFonts.Serif;
        Foreground = Parchment.InkBrush;
        // A filled background makes the whole page hit-testable, so the dialog is modal.
        Background = new SolidColorBrush(Color.FromArgb(0x99, 0x2E, 0x22, 0x18));

        OkButton = PageParts.Button(YesNoDialog.OkCaption, dialog.OkAction, filled: true, width: 340);
        OkButton.IsVisible = dialog.OkVisible;
        CancelButton = PageParts.Button(dialog.CancelButtonCaption, dialog.Close, filled: !dialog.OkVisible, width: 340);

        var title = PageParts.Heading(dialog.Title, 64);
        var body = PageParts.Paragraph(dialog.Body, 48);
        body.Margin = new Thickness(0, 30, 0, 50);
        var buttons = new StackPanel
        {
            Orientation = Orientation.Horizontal,
            HorizontalAlignment = HorizontalAlignment.Center,
            Spacing = 40,
            Children = { CancelButton, OkButton },
        };
        Content = new Border
        {
            Width = 880,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Background = Parchment.PaperBrush,
            BorderBrush = Parchment.TitleBrush,
            BorderThickness = new Thickness(4),
            CornerRadius = new CornerRadius(36),
            Padding = new Thickness(60, 50),
            BoxShadow = new BoxShadows(new BoxShadow { OffsetY = 12, Blur = 40, Color = Color.FromArgb(0x66, 0, 0, 0) }),
            Child = new StackPanel { Children = { title, body, buttons } },
        };
    }

    public YesNoDialog Dialog { get; }
    public Button OkButton { get; }
    public Button CancelButton { get; }
}
