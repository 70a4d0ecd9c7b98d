using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>The date tools menu: a panel listing the tools; a choice opens the tool and removes the menu.</summary>
public sealed class DateToolsSecection
{
    public static IReadOnlyList<MenuCommand> Tools { get; } =
        [MenuCommand.SelectDate, MenuCommand.TwoDates, MenuCommand.AddDays, MenuCommand.MonthView, MenuCommand.YearReport];

    private readonly KorvalisContext context;
    private readonly MainScene mainScene;

    public DateToolsSecection(KorvalisContext context, MainScene mainScene)
    {
        this.context = context;
        this.mainScene = mainScene;
    }

    public event Action? Changed;

    public bool IsOpen { get; private set; }

    /// <summary>The menu's buttons, with the side menu's captions.</summary>
    public IReadOnlyList<MenuEntry> Choices { get; } =
        SideMenuEntries.All(command => Tools.Contains(command)).Where(e => e.Enabled).ToList();

    public void showChoices()
    {
        IsOpen = true;
        Changed?.Invoke();
    }

    public void close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Changed?.Invoke();
    }

    /// <summary>Opens a tool (a <see cref="DatePicker"/>, <see cref="CalendarMonthView"/> or <see cref="Calculations"/>) and removes the menu; null for a command that is not a date tool.</summary>
    public object? Choose(MenuCommand command)
    {
        // A fresh launcher per choice, so that one flow never carries over into the next.
        var launcher = new DatePicker(context, mainScene);
        object? opened = command switch
        {
            MenuCommand.SelectDate => launcher.showDialg(),
            MenuCommand.TwoDates => launcher.twoDates(),
            MenuCommand.AddDays => launcher.AddDays(),
            MenuCommand.MonthView => launcher.InstantiateCalendarView(),
            MenuCommand.YearReport => launcher.ShowYearsCalcualtions(),
            _ => null,
        };
        if (opened is not null)
            close();
        return opened;
    }
}
