/*
 * Shows either the navigator's current level or the favourites as one card over the screen. The
 * constructor builds the fixed frame once: a header with its buttons, a scrolling list and a
 * footer. Redraw then refills the list and switches the parts that differ between the two modes.
 * State lives in the BookNavigator: the frame's buttons call its methods, an entry runs its own
 * Tap, and the panel is drawn again from the navigator's properties. The scroll offset is kept
 * across redraws until the navigator's ScrollVersion changes.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.Books;

namespace Korvalis.App.Books;

/// <summary>
/// The navigator over the books screen, and the favourites in the same layout: a back button (navigator
/// only), the entries of the level, a search over the scope, and for the favourites open-all and remove-all.
/// </summary>
public sealed class NavigatorPanelView : UserControl
{
    public const string FavouritesHeading = "Ἀγαπημένα";
    public const string SearchCaption = "Ἀναζήτηση";
    public const string OpenAllCaption = "Ἄνοιγμα ὅλων";
    public const string RemoveAllCaption = "Ἀφαίρεση ὅλων";

    private static readonly Color DisabledGrey = RichTextInlines.FromRgba(BookNavigator.DisabledColor);

    /// <summary>
    /// Kept after construction because Redraw makes new labels, buttons and dividers from its
    /// colours each time.
    /// </summary>
    private readonly PageLook look;
    private readonly Color subheading;
    private readonly StackPanel entries = new() { Spacing = 4 };
    private readonly ScrollViewer scroll;
    private readonly TextBlock heading;
    private readonly StackPanel favouriteButtons;
    /// <summary>
    /// The ScrollVersion last acted on. Redraw compares it with the navigator's to tell a refresh
    /// in place from a request to start at the top.
    /// </summary>
    private int shownScrollVersion;

    public NavigatorPanelView(BookNavigator navigator, PageLook look)
    {
        // Redraw reads Navigator, look, heading, scroll and favouriteButtons, which are assigned
        // further down, so it must not run until the constructor has set them.
        this.RedrawOnChanges(navigator, Redraw);
        Navigator = navigator;
        this.look = look;
        subheading = ThemePainter.ToColor(look.Paint.Subheading);
        FontFamily = UiFonts.Serif;
        Foreground = look.Text;
        // A filled background makes the whole page hit-testable, so the panel is modal.
        Background = look.Backdrop;

        BackButton = BookIcons.Button(look, BookIcons.Picture(look, BookIcons.Back), "Πίσω", navigator.GoBack, 100);
        CloseButton = BookIcons.Button(look, BookIcons.Picture(look, BookIcons.Close, 44), "Κλείσιμο", navigator.Close, 100);
        heading = look.Heading("", 56);
        heading.VerticalAlignment = VerticalAlignment.Center;
        // A long book or group name wraps onto a second line rather than running under the buttons.
        heading.FontSize = 50;
        heading.MaxLines = 2;
        heading.TextTrimming = TextTrimming.CharacterEllipsis;
        // The heading comes last because a DockPanel gives its last child the space left over,
        // here the width between the two buttons.
        var header = new DockPanel { MinHeight = 110, Children = { BackButton, CloseButton, heading } };
        DockPanel.SetDock(BackButton, Dock.Left);
        DockPanel.SetDock(CloseButton, Dock.Right);

        scroll = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            Content = entries,
        };
        WheelScrolling.Attach(scroll);
        SearchButton = look.Button(SearchCaption, navigator.Search, filled: true, width: 380, fontSize: 42);
        OpenAllButton = look.Button(OpenAllCaption, navigator.OpenAllFavourites, filled: true, width: 380, fontSize: 42);
        RemoveAllButton = look.Button(RemoveAllCaption, navigator.RemoveAllFavourites, filled: false, width: 380, fontSize: 42);
        // Grouped in one panel so that Redraw can show or hide both favourites buttons with a
        // single flag. The search button stays outside it and remains in both modes.
        favouriteButtons = new StackPanel
        {
            Orientation = Orientation.Horizontal,
            HorizontalAlignment = HorizontalAlignment.Center,
            Spacing = 30,
            Children = { OpenAllButton, RemoveAllButton },
        };
        var footer = new StackPanel { Spacing = 24, Margin = new Thickness(0, 24, 0, 0), Children = { favouriteButtons, SearchButton } };

        // The order matters: header and footer take their heights first, and the scrolling list,
        // as last child, fills what remains. A long list therefore scrolls instead of pushing the
        // footer out of the card.
        var layout = new DockPanel { Children = { header, footer, new Border { Margin = new Thickness(0, 16), Child = scroll } } };
        DockPanel.SetDock(header, Dock.Top);
        DockPanel.SetDock(footer, Dock.Bottom);
        Content = look.Card(layout, 980, BooksView.DialogPadding, 1760);
        // Taken before the first Redraw so that this one sees no change of version; a new scroll
        // viewer is at the top anyway.
        shownScrollVersion = navigator.ScrollVersion;
        Redraw();
    }

    public BookNavigator Navigator { get; }
    public Button BackButton { get; }

    public string ShownHeading => heading.Text ?? "";
    public Button CloseButton { get; }
    public Button SearchButton { get; }
    public Button OpenAllButton { get; }
    public Button RemoveAllButton { get; }

    /// <summary>The entries as drawn: label, whether a tap does anything, and their colour.</summary>
    public IReadOnlyList<(string Label, bool Enabled, Color Color, Control Element)> Shown { get; private set; } = [];


    /// <summary>
    /// Rebuilds the whole list from the navigator rather than updating rows, so controls taken from
    /// Shown earlier are no longer on screen afterwards.
    /// </summary>
    private void Redraw()
    {
        heading.Text = Navigator.IsFavourites ? FavouritesHeading : Navigator.Heading;
        // Favourites never show the back button, whatever BackVisible says.
        BackButton.IsVisible = !Navigator.IsFavourites && Navigator.BackVisible;
        favouriteButtons.IsVisible = Navigator.IsFavourites;
        // Each entry adds two children, its element and a divider, so entry 3 in Shown (counting
        // from 0) is child 6 here and its divider is child 7.
        entries.Children.Clear();
        var shown = new List<(string, bool, Color, Control)>();
        foreach (var entry in Navigator.Entries)
        {
            // Disabled wins over the kind of entry. Among enabled ones, those without a book take
            // the chrome colour and those with a book the subheading colour; the weight below
            // depends on the book alone, so a disabled entry without one is still semi-bold.
            var color = entry.Enabled ? (entry.Book is null ? look.ChromeColor : subheading) : DisabledGrey;
            var label = new TextBlock
            {
                Text = entry.Label,
                FontSize = 44,
                TextWrapping = TextWrapping.Wrap,
                Foreground = new SolidColorBrush(color),
                FontWeight = entry.Book is null ? FontWeight.SemiBold : FontWeight.Normal,
            };
            Control element;
            if (entry.Enabled)
            {
                var button = new Button
                {
                    Content = label,
                    Background = Brushes.Transparent,
                    BorderThickness = new Thickness(0),
                    HorizontalAlignment = HorizontalAlignment.Stretch,
                    HorizontalContentAlignment = HorizontalAlignment.Left,
                    Padding = new Thickness(24, 16),
                };
                // The button theme takes its hover and pressed backgrounds from these resource
                // keys, so the transparent Background above does not cover those states. Setting
                // them on the button limits the change to this list.
                button.Resources["ButtonBackgroundPointerOver"] = new SolidColorBrush(look.ChromeColor, 0.12);
                button.Resources["ButtonBackgroundPressed"] = new SolidColorBrush(look.ChromeColor, 0.25);
                // Read once while drawing, so a click runs the action that belonged to the entry
                // as it was drawn.
                var tap = entry.Tap;
                button.Click += (_, _) => tap();
                element = button;
            }
            else
            {
                // Grey and inert: no button to press.
                element = new Border { Padding = new Thickness(24, 16), Child = label };
            }
            entries.Children.Add(element);
            entries.Children.Add(new Border { Height = 2, Margin = new Thickness(24, 0), Background = new SolidColorBrush(look.ChromeColor, 0.25) });
            shown.Add((entry.Label, entry.Enabled, color, element));
        }
        // Replaced only when the list is complete, so a reader of Shown gets a full set and a list
        // obtained earlier is not altered.
        Shown = shown;
        // Without this test every redraw would throw the reader back to the top of a long list.
        if (shownScrollVersion != Navigator.ScrollVersion)
        {
            shownScrollVersion = Navigator.ScrollVersion;
            scroll.Offset = default;
        }
    }
}
