using Korvalis.App.Shell;
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;
using Korvalis.Core.Numerals;
using Korvalis.Core.Shell;

namespace Korvalis.App.DateTools;

/// <summary>
/// Opens the date tools, the feast finders and the numerals converter as panels over the day screen.
/// A panel goes when its dialog closes; a dialog that hands over to another (the month view and the field
/// dialog, the second date and its results) has the next one shown in its place.
/// </summary>
public static class DateToolsDialogs
{
    /// <summary>The side-menu entries these dialogs serve.</summary>
    public static bool Opens(MenuCommand command) => command is MenuCommand.SelectDate or MenuCommand.TwoDates
        or MenuCommand.AddDays or MenuCommand.MonthView or MenuCommand.YearReport or MenuCommand.FixedFeastSearch
        or MenuCommand.MoveableFeastFinder or MenuCommand.Numerals;

    public static void Open(MenuCommand command, ScreenHost host, KorvalisContext context, DayScreen dayScreen) =>
        OpenView(command, host, context, dayScreen);

    /// <summary>Opens the dialog of <paramref name="command"/> and gives its view; null for a command it does not serve.</summary>
    public static DialogPanel? OpenView(MenuCommand command, ScreenHost host, KorvalisContext context, DayScreen dayScreen)
    {
        IPanel? dialog = command switch
        {
            MenuCommand.FixedFeastSearch => new FixedFeastSearch(context, dayScreen),
            MenuCommand.MoveableFeastFinder => new MoveableFeastFinder(context, dayScreen),
            MenuCommand.Numerals => OpenedConverter(),
            _ when DateToolsMenu.Tools.Contains(command) => new DateToolsMenu(context, dayScreen).Choose(command),
            _ => null,
        };
        return dialog is null ? null : Show(dialog, host, dayScreen);
    }

    /// <summary>The date tools menu.</summary>
    public static DialogPanel OpenMenu(ScreenHost host, KorvalisContext context, DayScreen dayScreen)
    {
        var menu = new DateToolsMenu(context, dayScreen);
        menu.Show();
        return Show(menu, host, dayScreen);
    }

    // Drawn in the day screen's paint.
    private static DialogPanel Show(IPanel dialog, ScreenHost host, DayScreen dayScreen) =>
        (DialogPanel)host.Open(dialog, new PanelScene(dayScreen.Paint, host.Screen));

    private static NumeralsConverter OpenedConverter()
    {
        var converter = new NumeralsConverter();
        converter.OpenDialog();
        return converter;
    }
}
