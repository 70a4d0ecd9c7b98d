using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Calendar.Reckoning;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>The flows of the field dialog.</summary>
public enum DateFlow
{
    /// <summary>Go to a date on the day screen.</summary>
    SelectDate,

    /// <summary>The days between a first and a second date.</summary>
    TwoDates,

    /// <summary>A start date, then a number of working or calendar days to add to it.</summary>
    AddDays,

    /// <summary>A day and month without a year field, read by another dialog.</summary>
    DayAndMonth,
}

/// <summary>
/// The field dialog of the date calculator: the controller of its day, month and year fields (typing,
/// steps, validation, OK and cancel) in one of its flows.
/// </summary>
public sealed class DateFieldsDialog : PanelBase
{
    public const string TitleFirstDate = "- Πρώτη ἡμερομηνία -";
    public const string TitleSecondDate = "- Δεύτερη ἡμερομηνία -";
    public const string TitleStartDate = "- Ἀρχική ἡμερομηνία -";
    public const string TitleAddDays = "- Προσθήκη ἡμερῶν -";
    public const string TodayCaptionToday = "Σήμερα";
    public const string TodayCaptionBack = "Πίσω";

    /// <summary>The year of a selector without a year field: a leap year, so that 29 February can be chosen.</summary>
    public const int NoYearFieldYear = ChurchCalendar.LeapYear;

    public static IReadOnlyList<string> MonthNames => ChurchCalendar.MonthNamesGenitive;
    public static IReadOnlyList<string> CountingModeNames { get; } = ["Ἐργάσιμες", "Ἡμερολογιακές"];
    public static IReadOnlyList<string> CountryNames { get; } = ["Ἐλλάδα", "Κύπρος"];

    public const string RangeMessage = "Ἀνάμεσα στίς δύο ἡμερομηνίες ὑπάρχει ἔτος πού δέν ὑπολογίζεται.";

    private readonly KorvalisContext context;
    private readonly DayScreen dayScreen;

    // A typed value was just refused: the OK that follows it shows why instead of going on.
    private bool typedRefused;

    /// <summary>Opens at <paramref name="date"/>, or at the day screen's date when null.</summary>
    private DateFieldsDialog(KorvalisContext context, DayScreen dayScreen, DateFlow flow, DateOnly? date = null)
    {
        this.context = context;
        this.dayScreen = dayScreen;
        Flow = flow;
        Style = context.Run.Style;
        Title = IsTwoDates ? TitleFirstDate : IsAddDays ? TitleStartDate : "";
        var start = date ?? dayScreen.ShownDay;
        (Year, Month, Day) = (HasYearField ? start.Year : NoYearFieldYear, start.Month, start.Day);
        StepYear(0);
    }

    /// <summary>Plain date selection, at <paramref name="date"/> or at the day screen's date.</summary>
    internal static DateFieldsDialog SelectDate(KorvalisContext context, DayScreen dayScreen, DateOnly? date = null) =>
        new(context, dayScreen, DateFlow.SelectDate, date);

    internal static DateFieldsDialog TwoDates(KorvalisContext context, DayScreen dayScreen) =>
        new(context, dayScreen, DateFlow.TwoDates);

    internal static DateFieldsDialog AddDays(KorvalisContext context, DayScreen dayScreen) =>
        new(context, dayScreen, DateFlow.AddDays);

    /// <summary>The day-and-month selector of other dialogs: no year field, the year is always 2020.</summary>
    public static DateFieldsDialog DayMonthSelector(KorvalisContext context, DayScreen dayScreen) =>
        new(context, dayScreen, DateFlow.DayAndMonth);

    public DateFlow Flow { get; }

    public bool IsTwoDates => Flow == DateFlow.TwoDates;
    public bool IsAddDays => Flow == DateFlow.AddDays;
    public bool HasYearField => Flow != DateFlow.DayAndMonth;

    /// <summary>The current day (in the second add-days step: the days to add), month and year.</summary>
    public int Day { get; private set; }
    public int Month { get; private set; }
    public int Year { get; private set; }

    /// <summary>The last accepted day and year: a refused entry returns to them.</summary>
    public int LastAcceptedDay { get; private set; }
    public int LastAcceptedYear { get; private set; }

    /// <summary>The calendar style in force when the dialog started.</summary>
    public CalendarStyle Style { get; }

    public bool IsSecondStep { get; private set; }

    /// <summary>The date chosen in the first step, as a style date.</summary>
    public DateOnly FirstDate { get; private set; }

    public string Title { get; private set; }

    /// <summary>The day field; the view writes what is typed here and then calls <see cref="ApplyTypedValues"/>.</summary>
    public string DayText { get; set; } = "";

    /// <summary>The month name, or in the second add-days step the counting mode.</summary>
    public string MonthText { get; private set; } = "";

    /// <summary>The year field (typed like <see cref="DayText"/>), or in the second add-days step the country.</summary>
    public string YearText { get; set; } = "";

    /// <summary>The year field takes typing; false in the second add-days step (a plain text).</summary>
    public bool YearEditable { get; private set; } = true;

    /// <summary>The year row (the country in the second add-days step) is shown.</summary>
    public bool YearRowVisible => !IsAddDaysSecondStep || CountingModeId == 0;

    public bool CalendarViewButtonVisible => Flow == DateFlow.SelectDate;

    public string TodayCaption { get; private set; } = TodayCaptionToday;

    /// <summary>Counting mode of the add-days flow: 0 working days, 1 calendar days.</summary>
    public int CountingModeId { get; private set; }

    /// <summary>Country of the working-days mode: 0 Greece, 1 Cyprus.</summary>
    public int CountryId { get; private set; }

    /// <summary>The results panel opened by the two-dates flow.</summary>
    public Results? ResultsPanel { get; private set; }

    public bool IsAddDaysSecondStep => IsAddDays && IsSecondStep;

    /// <summary>Why the last entry or OK was not taken; empty when it was.</summary>
    public string Message { get; private set; } = "";

    private IPreferences Preferences => context.Preferences;

    /// <summary>
    /// Gives way to the month view at this dialog's date (at the day screen's date without a year field),
    /// which plain date selection then opens.
    /// </summary>
    public CalendarMonthView OpenMonthView()
    {
        var view = new DateToolsLauncher(context, dayScreen).MonthViewAt(HasYearField && DateInput.TryDate(Year, Month, Day, out var date) ? date : null);
        if (IsOpen)
            ReplaceBy(view);
        return view;
    }

    public void MoveDay(int add)
    {
        ClearMessage();
        StepDay(add);
        OnChanged();
    }

    public void MoveMonth(int add)
    {
        ClearMessage();
        StepMonth(add);
        OnChanged();
    }

    public void MoveYear(int add)
    {
        ClearMessage();
        StepYear(add);
        OnChanged();
    }

    private void StepYear(int add)
    {
        if (IsAddDaysSecondStep)
        {
            if (add != 0)
                ToggleCountry();
            return;
        }
        // Without a year field the year stays a leap year; a step out of 1-9999 is refused.
        if (HasYearField && DateInput.IsYear((long)Year + add))
            Year += add;
        YearText = Year.ToString(CultureInfo.InvariantCulture);
        LastAcceptedYear = Year;
        StepMonth(0);
        StepDay(0);
    }

    private void StepMonth(int add)
    {
        if (IsAddDaysSecondStep)
        {
            if (add != 0)
                ToggleMode();
            return;
        }
        int next = Month + add;
        int yearStep = next > 12 ? 1 : next <= 0 ? -1 : 0;
        if (yearStep != 0 && HasYearField && !DateInput.IsYear((long)Year + yearStep))
            return;
        Month = yearStep > 0 ? 1 : yearStep < 0 ? 12 : next;
        if (yearStep != 0)
            StepYear(yearStep);
        MonthText = MonthNames[Month - 1];
        StepDay(0);
    }

    private void StepDay(int add)
    {
        if (IsAddDaysSecondStep)
        {
            // The number of days skips zero: from 1 minus gives −1, from −1 plus gives 1.
            long count = (long)Day + add;
            if (count == 0)
                count += add;
            if (count is >= int.MinValue and <= int.MaxValue)
                Day = LastAcceptedDay = (int)count;
            DayText = Day.ToString(CultureInfo.InvariantCulture);
            return;
        }
        int day = Day + add;
        int days = DateTime.DaysInMonth(Year, Month);
        if (day <= 0)
            day = days;
        if (day > days)
            day = 1;
        Day = day;
        DayText = Day.ToString(CultureInfo.InvariantCulture);
        LastAcceptedDay = day;
    }

    /// <summary>The user typed into the day or year field: accept the values or return to the last accepted ones.</summary>
    public void ApplyTypedValues()
    {
        ClearMessage();
        if (IsAddDaysSecondStep)
        {
            ReadDaysToAdd();
            OnChanged();
            return;
        }
        if (HasYearField)
        {
            if (DateInput.TryParse(YearText, out int year) && DateInput.IsYear(year))
            {
                Year = LastAcceptedYear = year;
            }
            else
            {
                Year = LastAcceptedYear;
                Refuse(DateInput.TryLong(YearText, out long typed) ? DateInput.YearMessage(typed) ?? "" : DateInput.NotANumberMessage);
            }
            YearText = Year.ToString(CultureInfo.InvariantCulture);
        }
        if (DateInput.TryParse(DayText, out int day) && DateInput.TryDate(Year, Month, day, out _))
        {
            Day = LastAcceptedDay = day;
            DayText = Day.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Refuse(DateInput.TryParse(DayText, out day) ? DaysInMonthMessage(DateTime.DaysInMonth(Year, Month)) : DayNotANumberMessage);
            Day = LastAcceptedDay;
            // The kept day may not exist in a newly typed year (29 February): it wraps as the buttons do.
            StepDay(0);
        }
        OnChanged();
    }

    private void ReadDaysToAdd()
    {
        if (DateInput.TryParse(DayText, out int count) && count != 0)
        {
            Day = LastAcceptedDay = count;
        }
        else
        {
            Day = LastAcceptedDay;
            Refuse(DateInput.DaysNotANumberMessage);
        }
        DayText = Day.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The Today button; in the second add-days step ("Πίσω") it returns to the start date.</summary>
    public void GoToToday()
    {
        ClearMessage();
        if (IsAddDaysSecondStep)
        {
            IsSecondStep = false;
            YearEditable = true;
            Title = TitleStartDate;
            TodayCaption = TodayCaptionToday;
            (Year, Month, Day) = (FirstDate.Year, FirstDate.Month, FirstDate.Day);
        }
        else
        {
            var today = DateInput.Today(context.Clock, Style);
            (Month, Day) = (today.Month, today.Day);
            if (HasYearField)
                Year = today.Year;
        }
        StepYear(0);
        OnChanged();
    }

    /// <summary>
    /// OK goes on with the flow (cancel is <see cref="PanelBase.Close"/>). A date the day screen cannot
    /// show, or a count that cannot be reckoned, leaves the dialog open and unchanged.
    /// </summary>
    public void Confirm()
    {
        if (!IsOpen)
            return;
        if (typedRefused)
        {
            typedRefused = false;
            return;
        }
        ClearMessage();
        if (IsAddDaysSecondStep)
        {
            ApplyAddDays();
            OnChanged();
            return;
        }
        if (!DateInput.TryDate(Year, Month, Day, out var date))
        {
            Refuse(DateInput.DayMessage(Year), andChange: true);
            return;
        }
        if (IsTwoDates)
        {
            if (!IsSecondStep)
            {
                FirstDate = date;
                IsSecondStep = true;
                Title = TitleSecondDate;
                OnChanged();
                return;
            }
            string body;
            try
            {
                body = DayCount.Body(FirstDate, date, Style);
            }
            catch (CalendarRangeException)
            {
                Refuse(RangeMessage, andChange: true);
                return;
            }
            ResultsPanel = new Results(DayCount.Subtitle(FirstDate, date), body);
            ReplaceBy(ResultsPanel);
        }
        else if (IsAddDays)
        {
            EnterAddDaysStep(date);
            OnChanged();
        }
        else if (dayScreen.ShowDay(date))
        {
            Close();
        }
        else
        {
            Refuse(DateInput.DayMessage(Year), andChange: true);
        }
    }

    private void ClearMessage()
    {
        Message = "";
        typedRefused = false;
    }

    /// <summary>Keeps <paramref name="message"/> to show; a refused typed value also holds back the OK that follows.</summary>
    private void Refuse(string message, bool andChange = false)
    {
        Message = message;
        typedRefused = !andChange;
        if (andChange)
            OnChanged();
    }

    private void EnterAddDaysStep(DateOnly date)
    {
        FirstDate = date;
        IsSecondStep = true;
        Title = TitleAddDays;
        Day = LastAcceptedDay = 1;
        DayText = Preferences.GetInt(StoredKeys.AddDaysNumber, 1).ToString(CultureInfo.InvariantCulture);
        ReadDaysToAdd();
        CountingModeId = Style == CalendarStyle.Old ? 1 : StoredIndex(StoredKeys.CountingMode);
        if (Style == CalendarStyle.Old)
            Preferences.SetInt(StoredKeys.CountingMode, 1);
        MonthText = CountingModeNames[CountingModeId];
        CountryId = StoredIndex(StoredKeys.WorkingDaysCountry);
        YearText = CountryNames[CountryId];
        YearEditable = false;
        TodayCaption = TodayCaptionBack;
    }

    private void ApplyAddDays()
    {
        DateOnly target;
        if (CountingModeId == 1)
        {
            if (!ChurchCalendar.TryAddDays(FirstDate, Day, out target))
            {
                Message = DateInput.OutOfRangeMessage;
                return;
            }
        }
        else if (Day == 0 || !PublicHolidays.TryAddWorkingDays(FirstDate, Day, CountryId == 1, out target))
        {
            Message = DateInput.OutOfRangeMessage;
            return;
        }
        if (!dayScreen.ShowDay(target))
        {
            Message = DateInput.DayMessage(target.Year);
            return;
        }
        if (CountingModeId == 1)
            Preferences.SetInt(StoredKeys.AddDaysNumber, Day);
        Close();
    }

    public const string DayNotANumberMessage = "Ἡ ἡμέρα πρέπει νά εἶναι ἀριθμός.";

    public static string DaysInMonthMessage(int days) => $"Ὁ μήνας αὐτός ἔχει {days} ἡμέρες.";

    private void ToggleMode()
    {
        CountingModeId = Style == CalendarStyle.Old ? 1 : 1 - CountingModeId;
        Preferences.SetInt(StoredKeys.CountingMode, CountingModeId);
        MonthText = CountingModeNames[CountingModeId];
    }

    private void ToggleCountry()
    {
        CountryId = 1 - CountryId;
        Preferences.SetInt(StoredKeys.WorkingDaysCountry, CountryId);
        YearText = CountryNames[CountryId];
    }

    // A stored index out of 0-1 is read as the default.
    private int StoredIndex(string key) => Preferences.GetInt(key, 0) == 1 ? 1 : 0;
}
