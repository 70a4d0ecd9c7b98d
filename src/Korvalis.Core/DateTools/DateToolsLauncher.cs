using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>
/// Opens the date tools: which dialog each side-menu entry opens, and the switch between the month view
/// and the field dialog of plain date selection, which opens the one chosen last. It shows nothing itself.
/// </summary>
public sealed class DateToolsLauncher(KorvalisContext context, DayScreen dayScreen)
{
    /// <summary>The tool of <paramref name="command"/>; null for a command that is not a date tool.</summary>
    public IPanel? Open(MenuCommand command) => command switch
    {
        MenuCommand.SelectDate => SelectDate(),
        MenuCommand.TwoDates => TwoDates(),
        MenuCommand.AddDays => AddDays(),
        MenuCommand.MonthView => OpenMonthView(),
        MenuCommand.YearReport => ShowYearReport(),
        _ => null,
    };

    /// <summary>Plain date selection: the month view unless the field dialog was chosen last.</summary>
    public IPanel SelectDate() =>
        context.Preferences.GetInt(StoredKeys.LastCalendarView, 1) != 0 ? OpenMonthView() : DateFieldsDialog.SelectDate(context, dayScreen);

    public DateFieldsDialog TwoDates() => DateFieldsDialog.TwoDates(context, dayScreen);

    public DateFieldsDialog AddDays() => DateFieldsDialog.AddDays(context, dayScreen);

    /// <summary>The month view at the day screen's date.</summary>
    public CalendarMonthView OpenMonthView() => MonthViewAt(null);

    public YearReport ShowYearReport() => new(context, dayScreen);

    /// <summary>The month view at <paramref name="date"/> (the day screen's date when null); plain selection opens it from now on.</summary>
    internal CalendarMonthView MonthViewAt(DateOnly? date)
    {
        context.Preferences.SetInt(StoredKeys.LastCalendarView, 1);
        return date is { } at ? new CalendarMonthView(context, dayScreen, at.Year, at.Month, at.Day) : new CalendarMonthView(context, dayScreen);
    }

    /// <summary>The field dialog of plain selection at <paramref name="date"/>; plain selection opens it from now on.</summary>
    internal DateFieldsDialog FieldDialogAt(DateOnly date)
    {
        context.Preferences.SetInt(StoredKeys.LastCalendarView, 0);
        return DateFieldsDialog.SelectDate(context, dayScreen, date);
    }
}
