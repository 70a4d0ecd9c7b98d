using Avalonia.Controls;
using Korvalis.App.Appearance;
using Korvalis.App.Numerals;
using Korvalis.App.Shell;
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;
using Korvalis.Core.Numerals;
using Korvalis.Core.Shell;
using DatePicker = Korvalis.Core.DateTools.DatePicker;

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
        object? dialog = command switch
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
        return Show(menu, host, dayScreen)!;
    }

    /// <summary>Shows an opened dialog of these tools; null for any other object.</summary>
    public static DialogPanel? Show(object dialog, ScreenHost host, DayScreen dayScreen)
    {
        var look = new PageLook(dayScreen.Paint);
        void Next(object opened) => Show(opened, host, dayScreen);
        switch (dialog)
        {
            case DatePicker picker:
                picker.PanelOpened += Next;
                return Keep(host, new DatePickerView(picker, look), () => picker.IsOpen, h => picker.Changed += h, () => picker.Close(false));
            case CalendarMonthView month:
                month.PanelOpened += Next;
                return Keep(host, new MonthPanelView(month, look), () => month.IsOpen, h => month.Changed += h, month.Close);
            case Results results:
                return Keep(host, new ResultsView(results, look), () => results.IsOpen, h => results.Changed += h, results.Close);
            case YearReport report:
                return Keep(host, new YearReportView(report, look), () => report.IsOpen, h => report.Changed += h, report.Close);
            case FixedFeastSearch search:
                return Keep(host, new FixedFeastSearchView(search, look), () => search.IsOpen, h => search.Changed += h, search.Close);
            case MoveableFeastFinder finder:
                return ShowFinder(finder, host, look);
            case NumeralsConverter converter:
                return Keep(host, new NumeralsView(converter, look), () => converter.IsOpen, h => converter.Changed += h, converter.Close);
            case DateToolsMenu menu:
                return Keep(host, new DateToolsMenuView(menu, look, Next), () => menu.IsOpen, h => menu.Changed += h, menu.Close);
            default:
                return null;
        }
    }

    private static NumeralsConverter OpenedConverter()
    {
        var converter = new NumeralsConverter();
        converter.OpenDialog();
        return converter;
    }

    // Shown until the dialog is closed, by itself or by Escape.
    private static DialogPanel Keep(ScreenHost host, DialogPanel view, Func<bool> isOpen, Action<Action> subscribe, Action escape)
    {
        var handle = host.ShowPanel(view, escape);
        subscribe(() =>
        {
            if (!isOpen())
                handle.Close();
        });
        if (!isOpen())
            handle.Close();
        return view;
    }

    // The years list outlives the finder: it is a panel of its own, shown while the finder says so.
    private static DialogPanel ShowFinder(MoveableFeastFinder finder, ScreenHost host, PageLook look)
    {
        PanelHandle? years = null;
        finder.Changed += () =>
        {
            if (finder.YearsListOpen && years is not { IsOpen: true })
                years = host.ShowPanel(new YearsListView(finder, look), finder.CloseYearsList);
            else if (!finder.YearsListOpen && years is { IsOpen: true })
                years.Close();
        };
        return Keep(host, new MoveableFeastFinderView(finder, look), () => finder.IsOpen, h => finder.Changed += h, () => finder.Close(false));
    }
}
