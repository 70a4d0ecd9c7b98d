using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Reckoning;

namespace Korvalis.Core.DateTools;

/// <summary>One cell of the month grid.</summary>
/// <param name="Color">0xRRGGBBAA: black for the shown month, grey for its neighbours, blue for today.</param>
public sealed record MonthCell(int Number, uint Color, bool Tappable, bool Selected);

/// <summary>
/// The month view for plain date selection: weeks in rows from Sunday, the neighbouring months' days greyed,
/// today in blue and the chosen day selected. In the old style the days sit on their old-style weekdays.
/// </summary>
public sealed class CalendarMonthView : PanelBase
{
    public const int CellCount = 42;
    public const uint Black = 0x000000FF;
    public const uint Grey = 0x808080FF;
    public const uint Blue = 0x0000FFFF;

    public static IReadOnlyList<string> MonthNames { get; } =
        "ΙΑΝΟΥΑΡΙΟΣ|ΦΕΒΡΟΥΑΡΙΟΣ|ΜΑΡΤΙΟΣ|ΑΠΡΙΛΙΟΣ|ΜΑΙΟΣ|ΙΟΥΝΙΟΣ|ΙΟΥΛΙΟΣ|ΑΥΓΟΥΣΤΟΣ|ΣΕΠΤΕΜΒΡΙΟΣ|ΟΚΤΩΒΡΙΟΣ|ΝΟΕΜΒΡΙΟΣ|ΔΕΚΕΜΒΡΙΟΣ".Split('|');

    private readonly KorvalisContext context;
    private readonly DayScreen dayScreen;
    private readonly MonthCell[] cells = new MonthCell[CellCount];

    /// <summary>Opens at the date shown by the day screen.</summary>
    public CalendarMonthView(KorvalisContext context, DayScreen dayScreen)
        : this(context, dayScreen, -1, -1, -1)
    {
    }

    /// <summary>Opens at the given style date; any −1 means the day screen's date.</summary>
    public CalendarMonthView(KorvalisContext context, DayScreen dayScreen, int year, int month, int day)
    {
        this.context = context;
        this.dayScreen = dayScreen;
        Style = context.Run.Style;
        if (!DateInput.TryDate(year, month, day, out var date))
        {
            ChosenDate = dayScreen.ShownDay;
            Init();
        }
        else
        {
            (this.Year, this.Month, this.Day) = (year, month, day);
            ChosenDate = date;
        }
        CalculateMonth();
    }

    public CalendarStyle Style { get; }

    public int Year { get; private set; } = -1;
    public int Month { get; private set; } = -1;
    public int Day { get; private set; } = -1;

    /// <summary>The chosen date, numbered in the style in force.</summary>
    public DateOnly ChosenDate { get; private set; }

    public string MonthTitle { get; private set; } = "";
    public string DateTitle { get; private set; } = "";

    /// <summary>The day buttons in reading order, row by row from Sunday.</summary>
    public IReadOnlyList<MonthCell> Days => cells;

    public static IReadOnlyList<string> DayNames => ChurchCalendar.WeekdayNames;

    public void Init() => (Year, Month, Day) = (ChosenDate.Year, ChosenDate.Month, ChosenDate.Day);

    /// <summary>Redraws the titles and the grid.</summary>
    public void CalculateMonth()
    {
        MonthTitle = MonthNames[Month - 1] + " " + Year.ToString(CultureInfo.InvariantCulture);
        DateTitle = DayCount.DateText(ChosenDate);

        var first = new DateOnly(Year, Month, 1);
        // The first of an old-style month falls 13 days after the civil date with the same numbers.
        int firstWeekday = (int)ChurchCalendar.CivilDate(first, Style).DayOfWeek;
        int previousDays = Month == 1 ? 31 : DateTime.DaysInMonth(Year, Month - 1);
        for (int cell = firstWeekday - 1, dayNumber = previousDays; cell >= 0; cell--, dayNumber--)
            cells[cell] = new MonthCell(dayNumber, Grey, false, false);

        var today = DateInput.Today(context.Clock, Style);
        int length = DateTime.DaysInMonth(Year, Month);
        bool inside = true;
        for (int cell = firstWeekday, dayNumber = 1; cell < CellCount; cell++)
        {
            if (inside)
            {
                // Today's month and day are blue in every year shown.
                bool isToday = Month == today.Month && dayNumber == today.Day;
                cells[cell] = new MonthCell(dayNumber, isToday ? Blue : Black, true, dayNumber == Day);
            }
            else
            {
                cells[cell] = new MonthCell(dayNumber, Grey, false, false);
            }
            dayNumber++;
            if (dayNumber > length && inside)
            {
                dayNumber = 1;
                inside = false;
            }
        }
        OnChanged();
    }

    /// <summary>A tap on cell <paramref name="cell"/>: only the shown month's days can be chosen.</summary>
    public void ChooseDay(int cell)
    {
        if (!IsOpen || cell < 0 || cell >= CellCount || !cells[cell].Tappable || cells[cell].Number <= 0)
            return;
        Day = cells[cell].Number;
        ChosenDate = new DateOnly(Year, Month, Day);
        CalculateMonth();
    }

    /// <summary>The previous (−1) or next (+1) month; the day shrinks to the last day of a shorter month.</summary>
    public void AddMonth(int step)
    {
        int target = ChosenDate.Year * 12 + ChosenDate.Month - 1 + step;
        if (target < 12 || target > 9999 * 12 + 11)
            return;
        ChosenDate = ChosenDate.AddMonths(step);
        Init();
        CalculateMonth();
    }

    public void GoToToday()
    {
        ChosenDate = DateInput.Today(context.Clock, Style);
        Init();
        CalculateMonth();
    }

    /// <summary>Shows the chosen date on the day screen and closes; a date it cannot show keeps the view open.</summary>
    public bool ApplyDate()
    {
        if (!IsOpen || !dayScreen.ShowDay(ChosenDate))
            return false;
        Close();
        return true;
    }

    /// <summary>Switches to the field dialog, which plain date selection then opens directly.</summary>
    public DateFieldsDialog OpenFieldDialog()
    {
        var dialog = new DateToolsLauncher(context, dayScreen).FieldDialogAt(ChosenDate);
        ReplaceBy(dialog);
        return dialog;
    }

    /// <summary>Offers the shown month (or its year) for printing, over this view.</summary>
    public PrintMonthDialog OpenPrintDialog()
    {
        var dialog = new PrintMonthDialog(context, dayScreen.Listing, Year, Month, Style);
        ShowOver(dialog);
        return dialog;
    }

    /// <summary>Cell size and spacing that make seven columns fill a grid <paramref name="width"/> wide.</summary>
    public static (double CellWidth, double CellHeight, double SpacingX, double SpacingY) FixGridSize(double width) =>
        ((width - 30 - 20) / 7, 97, 5, 15);
}
