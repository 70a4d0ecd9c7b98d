using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Reckoning;

namespace Korvalis.Core.DateTools;

/// <summary>
/// The date calculator. A launcher (built with the public constructor) opens the dialogs; each opened
/// field dialog is another instance, the controller of its day, month and year fields, in one of three
/// flows: select a date, two dates, add days.
/// </summary>
public sealed partial class DatePicker : PanelBase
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

    private readonly KorvalisContext context;
    private readonly DayScreen dayScreen;

    /// <summary>A launcher: it opens the dialogs and shows nothing itself.</summary>
    public DatePicker(KorvalisContext context, DayScreen dayScreen)
        : base(isOpen: false)
    {
        this.context = context;
        this.dayScreen = dayScreen;
    }

    private DatePicker(KorvalisContext context, DayScreen dayScreen, bool isTwoDates, bool isAddDays, bool hasYearField, int year, int month, int day)
        : this(context, dayScreen)
    {
        IsDialog = true;
        MarkOpen();
        this.IsTwoDates = isTwoDates;
        this.IsAddDays = isAddDays;
        HasYearField = hasYearField;
        this.Year = year;
        this.Month = month;
        this.Day = day;
        Start();
    }

    /// <summary>The day-and-month selector of other dialogs: no year field, the year is always 2020.</summary>
    public static DatePicker DayMonthSelector(KorvalisContext context, DayScreen dayScreen) =>
        new(context, dayScreen, isTwoDates: false, isAddDays: false, hasYearField: false, -1, -1, -1);

    /// <summary>The field dialog for plain date selection, at the given date.</summary>
    internal static DatePicker OpenSelect(KorvalisContext context, DayScreen dayScreen, int year, int month, int day) =>
        new(context, dayScreen, isTwoDates: false, isAddDays: false, hasYearField: true, year, month, day);

    /// <summary>This instance is an opened field dialog (not a launcher).</summary>
    public bool IsDialog { get; }

    public bool IsTwoDates { get; private set; }
    public bool IsAddDays { get; private set; }
    public bool HasYearField { get; } = true;

    /// <summary>The current day (in the second add-days step: the days to add), month and year; −1 when not set.</summary>
    public int Day { get; private set; } = -1;
    public int Month { get; private set; } = -1;
    public int Year { get; private set; } = -1;

    /// <summary>The last accepted day and year: a refused entry returns to them.</summary>
    public int LastAcceptedDay { get; private set; }
    public int LastAcceptedYear { get; private set; }

    /// <summary>The calendar style in force when the dialog started.</summary>
    public CalendarStyle Style { get; private set; }

    public bool IsSecondStep { get; private set; }

    /// <summary>The date chosen in the first step, as a style date.</summary>
    public DateOnly FirstDate { get; private set; }

    public string Title { get; private set; } = "";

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

    public bool CalendarViewButtonVisible => HasYearField && !IsTwoDates && !IsAddDays;

    public string TodayCaption { get; private set; } = TodayCaptionToday;

    /// <summary>Counting mode of the add-days flow: 0 working days, 1 calendar days.</summary>
    public int CountingModeId { get; private set; }

    /// <summary>Country of the working-days mode: 0 Greece, 1 Cyprus.</summary>
    public int CountryId { get; private set; }

    /// <summary>The results panel opened by the two-dates flow.</summary>
    public Results? ResultsPanel { get; private set; }

    public bool IsAddDaysSecondStep => IsAddDays && IsSecondStep;

    private IPreferences Preferences => context.Preferences;

    // ---- Launcher ----

    /// <summary>Plain date selection: the month view unless the field dialog was chosen last.</summary>
    public IPanel ShowDialog()
    {
        if (!IsTwoDates && !IsAddDays && Preferences.GetInt(StoredKeys.LastCalendarView, 1) != 0)
            return OpenMonthView();
        return new DatePicker(context, dayScreen, IsTwoDates, IsAddDays, hasYearField: true, -1, -1, -1);
    }

    public DatePicker TwoDates()
    {
        IsTwoDates = true;
        IsAddDays = false;
        return new DatePicker(context, dayScreen, isTwoDates: true, isAddDays: false, hasYearField: true, -1, -1, -1);
    }

    public DatePicker AddDays()
    {
        IsTwoDates = false;
        IsAddDays = true;
        return new DatePicker(context, dayScreen, isTwoDates: false, isAddDays: true, hasYearField: true, -1, -1, -1);
    }

    public YearReport ShowYearReport() => new(context, dayScreen);

    /// <summary>
    /// Opens the month view at this dialog's date (at the day screen's date from a launcher) and remembers
    /// the choice; an open field dialog gives way to it.
    /// </summary>
    public CalendarMonthView OpenMonthView()
    {
        Preferences.SetInt(StoredKeys.LastCalendarView, 1);
        bool set = IsDialog && HasYearField && Year > 0 && Month > 0 && Day > 0;
        var view = set ? new CalendarMonthView(context, dayScreen, Year, Month, Day) : new CalendarMonthView(context, dayScreen);
        if (IsOpen)
            ReplaceBy(view);
        return view;
    }

    // ---- Dialog ----

    private void Start()
    {
        Style = context.Run.Style;
        Title = IsTwoDates ? TitleFirstDate : IsAddDays ? TitleStartDate : "";
        if (Day <= 0 || Month <= 0 || Year <= 0)
        {
            var shown = dayScreen.ShownDay;
            Day = shown.Day;
            Month = shown.Month;
            Year = shown.Year;
        }
        if (!HasYearField)
            Year = NoYearFieldYear;
        StepYear(0);
    }

    public void MoveDay(int add)
    {
        StepDay(add);
        OnChanged();
    }

    public void MoveMonth(int add)
    {
        StepMonth(add);
        OnChanged();
    }

    public void MoveYear(int add)
    {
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
        if (HasYearField && YearInRange((long)Year + add))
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
        if (yearStep != 0 && HasYearField && !YearInRange((long)Year + yearStep))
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
        if (!IsDialog)
            return;
        if (IsAddDaysSecondStep)
        {
            ReadDaysToAdd();
            OnChanged();
            return;
        }
        if (HasYearField)
        {
            if (TryParse(YearText, out int year) && YearInRange(year))
                Year = LastAcceptedYear = year;
            else
                Year = LastAcceptedYear;
            YearText = Year.ToString(CultureInfo.InvariantCulture);
        }
        if (TryParse(DayText, out int day) && day >= 1 && day <= DateTime.DaysInMonth(Year, Month))
        {
            Day = LastAcceptedDay = day;
            DayText = Day.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Day = LastAcceptedDay;
            // The kept day may not exist in a newly typed year (29 February): it wraps as the buttons do.
            StepDay(0);
        }
        OnChanged();
    }

    private void ReadDaysToAdd()
    {
        if (TryParse(DayText, out int count) && count != 0)
            Day = LastAcceptedDay = count;
        else
            Day = LastAcceptedDay;
        DayText = Day.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The Today button; in the second add-days step ("Πίσω") it returns to the start date.</summary>
    public void GoToToday()
    {
        if (!IsDialog)
            return;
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
            var today = DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(context.Clock.Now, Style));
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
        if (IsAddDaysSecondStep)
        {
            ApplyAddDays();
            return;
        }
        if (!TryFieldsDate(out var date))
            return;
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
                return;
        }
        else if (Day == 0 || !PublicHolidays.TryAddWorkingDays(FirstDate, Day, CountryId == 1, out target))
        {
            return;
        }
        if (!dayScreen.ShowDay(target))
            return;
        if (CountingModeId == 1)
            Preferences.SetInt(StoredKeys.AddDaysNumber, Day);
        Close();
    }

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

    private bool TryFieldsDate(out DateOnly date)
    {
        date = default;
        if (!YearInRange(Year) || Month is < 1 or > 12 || Day < 1 || Day > DateTime.DaysInMonth(Year, Month))
            return false;
        date = new DateOnly(Year, Month, Day);
        return true;
    }

    private static bool YearInRange(long year) => year is >= 1 and <= 9999;

    internal static bool TryParse(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
