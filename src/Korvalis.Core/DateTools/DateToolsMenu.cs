using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>The date tools menu: a panel listing the tools; a choice opens the tool and removes the menu.</summary>
public sealed class DateToolsMenu : PanelBase
{
    public static IReadOnlyList<MenuCommand> Tools { get; } =
        [MenuCommand.SelectDate, MenuCommand.TwoDates, MenuCommand.AddDays, MenuCommand.MonthView, MenuCommand.YearReport];

    private readonly DateToolsLauncher launcher;

    public DateToolsMenu(KorvalisContext context, DayScreen dayScreen)
        : base(isOpen: false) => launcher = new DateToolsLauncher(context, dayScreen);

    /// <summary>The menu's buttons, with the side menu's captions.</summary>
    public IReadOnlyList<MenuEntry> Choices { get; } =
        SideMenuEntries.All.Where(e => Tools.Contains(e.Command)).ToList();

    public void Show()
    {
        MarkOpen();
        OnChanged();
    }

    /// <summary>Opens a tool (a <see cref="DateFieldsDialog"/>, <see cref="CalendarMonthView"/> or <see cref="YearReport"/>) in the menu's place; null for a command that is not a date tool.</summary>
    public IPanel? Choose(MenuCommand command)
    {
        var opened = launcher.Open(command);
        if (opened is not null)
            ReplaceBy(opened);
        return opened;
    }
}
