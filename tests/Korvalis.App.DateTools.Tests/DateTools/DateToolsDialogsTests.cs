/*
 * Checks which side menu commands open a date tool, which view each one shows, and how the dialogs
 * give the day screen back. Each test builds its own DateToolsWorld, goes through DateToolsDialogs
 * or real input, and reads the result from the window's panel list and visible texts.
 */
using Avalonia.Headless.XUnit;
using Korvalis.App.DateTools;
using Korvalis.App.Numerals;
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;

namespace Korvalis.App.Tests.DateTools;

public class DateToolsDialogsTests
{
    /// <summary>
    /// Pairs each command with its exact view type. SelectDate and MonthView share one view, as do
    /// TwoDates and AddDays, so the type alone does not tell these commands apart.
    /// </summary>
    public static TheoryData<MenuCommand, Type> Commands => new()
    {
        { MenuCommand.SelectDate, typeof(MonthPanelView) },
        { MenuCommand.TwoDates, typeof(DateFieldsDialogView) },
        { MenuCommand.AddDays, typeof(DateFieldsDialogView) },
        { MenuCommand.MonthView, typeof(MonthPanelView) },
        { MenuCommand.YearReport, typeof(YearReportView) },
        { MenuCommand.FixedFeastSearch, typeof(FixedFeastSearchView) },
        { MenuCommand.MoveableFeastFinder, typeof(MoveableFeastFinderView) },
        { MenuCommand.Numerals, typeof(NumeralsView) },
    };

    [AvaloniaTheory]
    [MemberData(nameof(Commands))]
    public void EachEntryOpensItsDialogOverTheDayScreenAndEscapeClosesIt(MenuCommand command, Type view)
    {
        var world = new DateToolsWorld();

        var opened = world.Open<DialogPanel>(command);

        Assert.IsType(view, opened);
        Assert.Same(opened, Assert.Single(world.Panels));
        Assert.True(opened.IsTopmost);
        world.Shell.Frames(3);
        world.Shot("dialog-" + command);
        // The day screen's own keys wait behind the dialog.
        world.Key(Avalonia.Input.Key.PageDown, Avalonia.Input.PhysicalKey.PageDown);
        world.Escape();
        Assert.Empty(world.Panels);
        // Still January although PageDown was pressed while the dialog was open. The second press,
        // now without a dialog, moves one month on and proves that the key does work on this
        // screen.
        Assert.Contains("10 Ἰανουαρίου", world.DayTexts());
        world.Key(Avalonia.Input.Key.PageDown, Avalonia.Input.PhysicalKey.PageDown);
        Assert.Contains("10 Φεβρουαρίου", world.DayTexts());
    }

    [AvaloniaTheory]
    [InlineData(MenuCommand.Books)]
    [InlineData(MenuCommand.CalendarChooser)]
    [InlineData(MenuCommand.Quit)]
    public void OtherEntriesAreNotTheseDialogs(MenuCommand command)
    {
        var world = new DateToolsWorld();

        Assert.False(DateToolsDialogs.Opens(command));
        // Called in spite of the false answer above, to show that Open itself adds no panel for
        // such a command.
        DateToolsDialogs.Open(command, world.Window.Host, world.Shell.Context, world.Day.Screen);

        Assert.Empty(world.Panels);
    }

    [AvaloniaFact]
    public void TheToolsMenuOpensAToolInItsPlace()
    {
        var world = new DateToolsWorld(theme: 0);
        var menu = DateToolsDialogs.OpenMenu(world.Window.Host, world.Shell.Context, world.Day.Screen);
        var choices = Assert.IsType<DateToolsMenuView>(menu).Choices;
        // Compares as a sequence, so the order of the choices counts as well as their commands.
        Assert.Equal(DateToolsMenu.Tools, choices.Select(c => (MenuCommand)c.Tag!));
        world.Shot("date-tools-menu");

        world.Click(choices.Single(c => (MenuCommand)c.Tag! == MenuCommand.AddDays));

        var picker = world.Top<DateFieldsDialogView>();
        // One panel, not two: the menu has left the list by the time the tool is shown.
        Assert.Single(world.Panels);
        Assert.Contains(DateFieldsDialog.TitleStartDate, world.Shell.Texts());
        world.Click(picker.CancelButton);
        Assert.Empty(world.Panels);
    }
}
