using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;

namespace Korvalis.App.DateTools;

/// <summary>The date tools menu: one button per tool; a choice opens the tool in place of the menu.</summary>
public sealed class DateToolsMenuView : DialogPanel
{
    public const string Title = "Ἡμερολογιακά ἐργαλεῖα";
    public const string CloseCaption = "Κλείσιμο";

    private readonly List<Button> choices = [];

    public DateToolsMenuView(DateToolsMenu menu, PageLook look) : base(look)
    {
        Menu = menu;
        var list = new StackPanel { Spacing = 22, HorizontalAlignment = HorizontalAlignment.Center };
        foreach (var entry in menu.Choices)
        {
            // The tool chosen opens in the menu's place.
            var button = look.DialogButton(entry.Caption, () => menu.Choose(entry.Command), filled: false, width: PageLook.DialogContentWidth - 16);
            button.Tag = entry.Command;
            choices.Add(button);
            list.Children.Add(button);
        }
        CloseButton = look.DialogButton(CloseCaption, menu.Close, filled: true, width: 440);
        CloseButton.Margin = new Thickness(0, 44, 0, 0);
        Content = look.DialogCard(new StackPanel { Children = { look.DialogHeading(Title, 60), list, CloseButton } });
    }

    public DateToolsMenu Menu { get; }

    /// <summary>The tool buttons, in menu order; each carries its <see cref="MenuCommand"/> as its tag.</summary>
    public IReadOnlyList<Button> Choices => choices;

    public Button CloseButton { get; }

    protected override Control? FirstFocus => choices.FirstOrDefault();
}
