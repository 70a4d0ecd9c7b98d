using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Day;

/// <summary>
/// The side menu over the day screen: a panel at <see cref="SideMenu.Position"/> and the cover over the
/// rest of the page (a tap on it closes the menu).
/// </summary>
public sealed class SideMenuView : Canvas
{
    public const string Heading = "Korvalis";
    public const double EntryHeight = 100;

    private readonly SideMenu menu;
    private readonly Border panel;
    private readonly Border cover;
    private readonly List<Button> entries = [];

    public const string HintDismissCaption = "Ἐντάξει";

    /// <param name="swipeHint">The side-swipe hint and its dismissal, while it has not been dismissed.</param>
    public SideMenuView(SideMenu menu, IReadOnlyList<MenuEntry> entries, PageLook look, Action<MenuCommand> run,
        (string Text, Action Dismiss)? swipeHint = null)
    {
        this.menu = menu;
        Width = PageParts.PageWidth;
        Height = PageParts.PageHeight;

        cover = new Border
        {
            Width = PageParts.PageWidth,
            Height = PageParts.PageHeight,
            Background = look.Veil,
        };
        cover.PointerReleased += (_, e) =>
        {
            e.Handled = true;
            menu.Slide(false);
        };
        Children.Add(cover);

        var list = new StackPanel { Spacing = 4 };
        var title = new TextBlock
        {
            Text = Heading,
            FontSize = 76,
            FontWeight = FontWeight.Bold,
            Foreground = look.HeadingBrush,
            Margin = new Thickness(56, 70, 0, 16),
        };
        list.Children.Add(title);
        var rule = look.Rule(620);
        rule.Margin = new Thickness(40, 0, 0, 30);
        rule.HorizontalAlignment = HorizontalAlignment.Left;
        list.Children.Add(rule);
        if (swipeHint is { } hint)
        {
            var dismiss = look.Button(HintDismissCaption, () =>
            {
                hint.Dismiss();
                if (Hint is not null)
                    Hint.IsVisible = false;
            }, width: 230);
            dismiss.Margin = new Thickness(16, 0, 0, 0);
            dismiss.FontSize = 32;
            dismiss.Padding = new Thickness(8, 6);
            dismiss.MinHeight = 0;
            DockPanel.SetDock(dismiss, Dock.Right);
            Hint = new Border
            {
                Margin = new Thickness(40, 0, 40, 14),
                Padding = new Thickness(20, 10),
                BorderBrush = look.Chrome,
                BorderThickness = new Thickness(2),
                CornerRadius = new CornerRadius(18),
                Child = new DockPanel
                {
                    Children =
                    {
                        dismiss,
                        new TextBlock
                        {
                            Text = hint.Text, FontSize = 32, TextWrapping = TextWrapping.Wrap,
                            Foreground = look.Text, VerticalAlignment = VerticalAlignment.Center,
                        },
                    },
                },
            };
            list.Children.Add(Hint);
        }
        foreach (var entry in entries)
        {
            var button = Entry(entry, look, run);
            this.entries.Add(button);
            list.Children.Add(button);
        }
        panel = new Border
        {
            Width = SideMenu.LayoutWidth,
            Height = PageParts.PageHeight,
            Background = look.Paper,
            BorderBrush = look.Chrome,
            BorderThickness = new Thickness(0, 0, 4, 0),
            BoxShadow = PageLook.MenuShadow,
            Child = list,
        };
        Children.Add(panel);
        // While the menu is out, Tab walks its entries only.
        KeyboardNavigation.SetTabNavigation(this, KeyboardNavigationMode.Cycle);
        menu.Changed += Follow;
        Follow();
    }

    /// <summary>The menu is about to open from the keyboard: its first entry shows the focus.</summary>
    public bool OpenedByKey { get; set; }

    /// <summary>Where the focus goes when the menu closes on a focused entry.</summary>
    public Action? ReturnFocus { get; set; }

    /// <summary>The side-swipe hint, when it is still to be shown.</summary>
    public Border? Hint { get; private set; }

    /// <summary>The entry buttons, in menu order.</summary>
    public IReadOnlyList<Button> Entries => entries;

    public Border Panel => panel;
    public Border Cover => cover;

    /// <summary>Moves the focus to the next (or previous) entry.</summary>
    public void MoveFocus(int step)
    {
        if (entries.Count == 0)
            return;
        int at = entries.FindIndex(e => e.IsFocused);
        int next = at < 0 ? (step > 0 ? 0 : entries.Count - 1) : (at + step + entries.Count) % entries.Count;
        entries[next].Focus(NavigationMethod.Directional);
    }

    private void Follow()
    {
        // Keys must not go on to an entry that is no longer shown.
        if (!menu.IsVisible && entries.Any(e => e.IsFocused))
            ReturnFocus?.Invoke();
        bool opening = menu.IsVisible && !IsVisible;
        IsVisible = menu.IsVisible;
        // The keyboard goes with the menu, so that Enter does not press the button under the cover.
        if (opening && !entries.Any(e => e.IsFocused))
            entries.FirstOrDefault()?.Focus(OpenedByKey ? NavigationMethod.Directional : NavigationMethod.Unspecified);
        if (opening)
            OpenedByKey = false;
        SetLeft(panel, menu.Position);
        cover.IsVisible = menu.CoverVisible;
    }

    private static Button Entry(MenuEntry entry, PageLook look, Action<MenuCommand> run)
    {
        var button = new Button
        {
            Content = new TextBlock { Text = entry.Caption, TextWrapping = TextWrapping.Wrap },
            FontSize = 38,
            Width = SideMenu.LayoutWidth - 40,
            MinHeight = EntryHeight,
            Margin = new Thickness(18, 0, 0, 0),
            Padding = new Thickness(22, 6),
            CornerRadius = new CornerRadius(24),
            BorderThickness = new Thickness(0),
            HorizontalContentAlignment = HorizontalAlignment.Left,
            VerticalContentAlignment = VerticalAlignment.Center,
        };
        ThemePainter.PaintButton(button, look.Palette, filled: false);
        button.FocusAdorner = look.FocusRing(24);
        button.Resources["ButtonForeground"] = look.Text;
        button.Resources["ButtonForegroundPointerOver"] = look.Chrome;
        button.Resources["ButtonForegroundPressed"] = look.Chrome;
        button.Click += (_, _) => run(entry.Command);
        return button;
    }
}
