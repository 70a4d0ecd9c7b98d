using System.Globalization;
using Korvalis.Core.Calendar;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>One cell of the month grid.</summary>
/// <param name="Color">0xRRGGBBAA: black for the shown month, grey for its neighbours, blue for today.</param>
public sealed record MonthCell(int Number, uint Color, bool Tappable, bool Selected);

/// <summary>
/// The month view for plain date selection: weeks in rows from Sunday, the neighbouring months' days greyed,
/// today in blue and the chosen day selected. In the old style the days sit on their old-style weekdays.
/// </summary>
public sealed class CalendarMonthView
{
    public const int CellCount = 42;
    public const uint Black = 0x000000FF;
    public const uint Grey = 0x808080FF;
    public const uint Blue = 0x0000FFFF;

    public static IReadOnlyList<string> monthNames { get; } =
        "ΙΑΝΟΥΑΡΙΟΣ|ΦΕΒΡΟΥΑΡΙΟΣ|ΜΑΡΤΙΟΣ|ΑΠΡΙΛΙΟΣ|ΜΑΙΟΣ|ΙΟΥΝΙΟΣ|ΙΟΥΛΙΟΣ|ΑΥΓΟΥΣΤΟΣ|ΣΕΠΤΕΜΒΡΙΟΣ|ΟΚΤΩΒΡΙΟΣ|ΝΟΕΜΒΡΙΟΣ|ΔΕΚΕΜΒΡΙΟΣ".Split('|');

    private readonly KorvalisContext context;
    private readonly MainScene mainScene;
    private readonly MonthCell[] days = new MonthCell[CellCount];

    /// <summary>Opens at the date shown by the day screen.</summary>
    public CalendarMonthView(KorvalisContext context, MainScene mainScene)
        : this(context, mainScene, -1, -1, -1)
    {
    }

    /// <summary>Opens at the given style date; any −1 means the day screen's date.</summary>
    public CalendarMonthView(KorvalisContext context, MainScene mainScene, int year, int month, int day)
    {
        this.context = context;
        this.mainScene = mainScene;
        isPalio = context.Run.isPalioImerologio;
        if (!IsDate(year, month, day, out var date))
        {
            currentDate = mainScene.currentDate;
            Init();
        }
        else
        {
            (this.year, this.month, this.day) = (year, month, day);
            currentDate = date;
        }
        CalculateMonth();
    }

    public event Action? Changed;

    /// <summary>Another panel replaced this one (the field dialog).</summary>
    public event Action<object>? PanelOpened;

    public bool IsOpen { get; private set; } = true;

    public bool isPalio { get; }

    public int year { get; private set; } = -1;
    public int month { get; private set; } = -1;
    public int day { get; private set; } = -1;

    /// <summary>The chosen date, numbered in the style in force.</summary>
    public DateOnly currentDate { get; private set; }

    public string monthTitle { get; private set; } = "";
    public string dateTitle { get; private set; } = "";

    /// <summary>The day buttons in reading order, row by row from Sunday.</summary>
    public IReadOnlyList<MonthCell> Days => days;

    public static IReadOnlyList<string> DayNames => ChurchCalendar.WeekdayNames;

    public void Init() => (year, month, day) = (currentDate.Year, currentDate.Month, currentDate.Day);

    /// <summary>Redraws the titles and the grid.</summary>
    public void CalculateMonth()
    {
        monthTitle = monthNames[month - 1] + " " + year.ToString(CultureInfo.InvariantCulture);
        dateTitle = Results.DateText(currentDate);

        var first = new DateOnly(year, month, 1);
        // The first of an old-style month falls 13 days after the civil date with the same numbers.
        int s = (int)(isPalio ? first.AddDays(ChurchCalendar.OldStyleOffsetDays) : first).DayOfWeek;
        int previousDays = month == 1 ? 31 : DateTime.DaysInMonth(year, month - 1);
        for (int cell = s - 1, n = previousDays; cell >= 0; cell--, n--)
            days[cell] = new MonthCell(n, Grey, false, false);

        var today = DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(context.Clock.Now, isPalio));
        int length = DateTime.DaysInMonth(year, month);
        bool inside = true;
        for (int cell = s, n = 1; cell < CellCount; cell++)
        {
            if (inside)
            {
                // Today's month and day are blue in every year shown.
                bool isToday = month == today.Month && n == today.Day;
                days[cell] = new MonthCell(n, isToday ? Blue : Black, true, n == day);
            }
            else
            {
                days[cell] = new MonthCell(n, Grey, false, false);
            }
            n++;
            if (n > length && inside)
            {
                n = 1;
                inside = false;
            }
        }
        Changed?.Invoke();
    }

    /// <summary>A tap on cell <paramref name="d"/>: only the shown month's days can be chosen.</summary>
    public void GetDay(int d)
    {
        if (!IsOpen || d < 0 || d >= CellCount || !days[d].Tappable || days[d].Number <= 0)
            return;
        day = days[d].Number;
        currentDate = new DateOnly(year, month, day);
        CalculateMonth();
    }

    /// <summary>The previous (−1) or next (+1) month; the day shrinks to the last day of a shorter month.</summary>
    public void AddMonth(int i)
    {
        int target = currentDate.Year * 12 + currentDate.Month - 1 + i;
        if (target < 12 || target > 9999 * 12 + 11)
            return;
        currentDate = currentDate.AddMonths(i);
        Init();
        CalculateMonth();
    }

    public void GoToToday()
    {
        currentDate = DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(context.Clock.Now, isPalio));
        Init();
        CalculateMonth();
    }

    /// <summary>Shows the chosen date on the day screen and closes; a date it cannot show keeps the view open.</summary>
    public bool ApplyDate()
    {
        if (!IsOpen || !mainScene.gotoDate(currentDate))
            return false;
        Close();
        return true;
    }

    /// <summary>Switches to the field dialog, which plain date selection then opens directly.</summary>
    public DatePicker DateSelectView()
    {
        context.Preferences.SetInt(DatePicker.LastCalendarViewKey, 0);
        var dialog = DatePicker.OpenSelect(context, mainScene, year, month, day);
        Close();
        PanelOpened?.Invoke(dialog);
        return dialog;
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Changed?.Invoke();
    }

    /// <summary>Cell size and spacing that make seven columns fill a grid <paramref name="width"/> wide.</summary>
    public static (double CellWidth, double CellHeight, double SpacingX, double SpacingY) FixGridSize(double width) =>
        ((width - 30 - 20) / 7, 97, 5, 15);

    private static bool IsDate(int year, int month, int day, out DateOnly date)
    {
        date = default;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return false;
        date = new DateOnly(year, month, day);
        return true;
    }
}
