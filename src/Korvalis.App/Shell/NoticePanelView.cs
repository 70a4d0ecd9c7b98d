/*
 * Builds the whole notice once, in the constructor, from a NoticePanel. The buttons only call the
 * notice's methods and the view never removes itself: ScreenHost watches the notice and takes the
 * view away once it is no longer open. Colours start from the light palette, and a given paint is
 * applied over the finished tree at the end.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>
/// A notice from the program's makers: a card over the dimmed screen with its title, its text (plain,
/// scrollable) and its buttons. It takes every tap meant for the screen below until it is closed.
/// </summary>
public sealed class NoticePanelView : UserControl
{
    public const string LaterCaption = "Ἀργότερα";
    public const string CloseCaption = "Κλείσιμο";

    /// <summary>
    /// Padding of 60 and a border of 4 on both sides leave 900 - 128 = 772 units inside. The action
    /// button (700) and the lower pair (340 + 40 + 340 = 720) have to fit in that.
    /// </summary>
    private const double CardWidth = 900;

    public NoticePanelView(NoticePanel notice, ThemePaint? paint = null)
    {
        Notice = notice;
        Name = notice.Name;
        FontFamily = UiFonts.Serif;
        Foreground = PagePalette.Light.InkBrush;
        // A filled background makes the whole page hit-testable, so the panel is modal.
        Background = new SolidColorBrush(Color.FromArgb(0x99, 0x20, 0x18, 0x10));

        TitleText = PageParts.Heading(notice.Title.Trim(), 64);
        // Plain text only: whatever the file holds is never read as markup.
        BodyText = PageParts.Paragraph(notice.Body.TrimEnd('\n', '\r'), 44);
        // Body lines start at the left edge, whatever alignment the paragraph came with.
        BodyText.TextAlignment = TextAlignment.Left;
        // The card grows with its text until the text area is 980 high; from there on the text
        // scrolls, which leaves room for the title and buttons within the 1920 units of the page.
        // With horizontal scrolling disabled, the text is held to the card's width.
        Body = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            MaxHeight = 980,
            Margin = new Thickness(0, 30, 0, 46),
            Content = BodyText,
        };
        WheelScrolling.Attach(Body);

        // Without a caption there is no action button at all, so the property is null and callers
        // must check it.
        ActionButton = notice.ActionCaption is { } caption ? PageParts.Button(caption, notice.OpenSite, filled: true, width: 700) : null;
        LaterButton = PageParts.Button(LaterCaption, notice.RemindLater, filled: false, width: 340);
        // The button exists even when hidden. A hidden child takes no room in the row, so the
        // close button then stands centred alone. Visibility is read here once and does not follow
        // later changes of the notice.
        LaterButton.IsVisible = notice.LaterVisible;
        // Filled only when there is no action button, so that one button stands out in either
        // case.
        CloseButton = PageParts.Button(CloseCaption, notice.Close, filled: ActionButton is null, width: 340);
        var buttons = new StackPanel { Spacing = 30, HorizontalAlignment = HorizontalAlignment.Center };
        if (ActionButton is not null)
            buttons.Children.Add(ActionButton);
        buttons.Children.Add(new StackPanel
        {
            Orientation = Orientation.Horizontal,
            HorizontalAlignment = HorizontalAlignment.Center,
            Spacing = 40,
            Children = { LaterButton, CloseButton },
        });

        Card = new Border
        {
            Width = CardWidth,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Background = PagePalette.Light.Paper,
            BorderBrush = PagePalette.Light.TitleBrush,
            BorderThickness = new Thickness(4),
            CornerRadius = new CornerRadius(36),
            Padding = new Thickness(60, 50),
            BoxShadow = new BoxShadows(new BoxShadow { OffsetY = 12, Blur = 40, Color = Color.FromArgb(0x66, 0, 0, 0) }),
            Child = new StackPanel { Children = { TitleText, PageParts.Rule(600), Body, buttons } },
        };
        Content = Card;

        // Runs after the card is in place. Without a paint the light colours set above remain.
        if (paint is not null)
        {
            var targets = new ThemeTargets();
            targets.Backgrounds.Add(Card);
            targets.Exceptions.Add(TitleText);
            ThemePainter.Apply(paint, this, targets);
        }
    }

    public NoticePanel Notice { get; }
    public Border Card { get; }
    public TextBlock TitleText { get; }
    public ScrollViewer Body { get; }
    public TextBlock BodyText { get; }
    public Button? ActionButton { get; }
    public Button LaterButton { get; }
    public Button CloseButton { get; }
}
