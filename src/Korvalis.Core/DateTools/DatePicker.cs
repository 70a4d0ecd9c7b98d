using System.Globalization;
using Korvalis.Core.Calendar;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>
/// The date calculator. A launcher (built with the public constructor) opens the dialogs; each opened
/// field dialog is another instance, the controller of its day, month and year fields, in one of three
/// flows: select a date, two dates, add days.
/// </summary>
public sealed partial class DatePicker
{
    public const string AddDaysNumberKey = "AddDaysNumber";
    public const string ErgasimesIdKey = "ErgasimesId";
    public const string ErgasimesCountryIdKey = "ErgasimesCountryId";
    public const string LastCalendarViewKey = "LastCalendarView";

    public const string TitleFirstDate = "- Πρώτη ἡμερομηνία -";
    public const string TitleSecondDate = "- Δεύτερη ἡμερομηνία -";
    public const string TitleStartDate = "- Ἀρχική ἡμερομηνία -";
    public const string TitleAddDays = "- Προσθήκη ἡμερῶν -";
    public const string TodayCaptionToday = "Σήμερα";
    public const string TodayCaptionBack = "Πίσω";

    /// <summary>The year of a selector without a year field: a leap year, so that 29 February can be chosen.</summary>
    public const int NoYearFieldYear = 2020;

    public static IReadOnlyList<string> monthNames => ChurchCalendar.MonthNamesGenitive;
    public static IReadOnlyList<string> ergasimesNames { get; } = ["Ἐργάσιμες", "Ἡμερολογιακές"];
    public static IReadOnlyList<string> countryNames { get; } = ["Ἐλλάδα", "Κύπρος"];

    private readonly KorvalisContext context;
    private readonly MainScene mainScene;

    /// <summary>A launcher: it opens the dialogs and shows nothing itself.</summary>
    public DatePicker(KorvalisContext context, MainScene mainScene)
    {
        this.context = context;
        this.mainScene = mainScene;
    }

    private DatePicker(KorvalisContext context, MainScene mainScene, bool isTwoDates, bool isAddDays, bool hasYearField, int y, int m, int d)
        : this(context, mainScene)
    {
        IsDialog = true;
        IsOpen = true;
        this.isTwoDates = isTwoDates;
        this.isAddDays = isAddDays;
        HasYearField = hasYearField;
        this.y = y;
        this.m = m;
        this.d = d;
        Start();
    }

    /// <summary>The day-and-month selector of other dialogs: no year field, the year is always 2020.</summary>
    public static DatePicker DayMonthSelector(KorvalisContext context, MainScene mainScene) =>
        new(context, mainScene, isTwoDates: false, isAddDays: false, hasYearField: false, -1, -1, -1);

    /// <summary>The field dialog for plain date selection, at the given date.</summary>
    internal static DatePicker OpenSelect(KorvalisContext context, MainScene mainScene, int y, int m, int d) =>
        new(context, mainScene, isTwoDates: false, isAddDays: false, hasYearField: true, y, m, d);

    public event Action? Changed;

    /// <summary>Another panel was opened over the screen by this one (the results panel, or the month view).</summary>
    public event Action<object>? PanelOpened;

    /// <summary>This instance is an opened field dialog (not a launcher).</summary>
    public bool IsDialog { get; }

    public bool IsOpen { get; private set; }

    /// <summary>A close was asked; the view removes the dialog.</summary>
    public bool doDestroy => IsDialog && !IsOpen;

    public bool isTwoDates { get; private set; }
    public bool isAddDays { get; private set; }
    public bool HasYearField { get; } = true;

    /// <summary>The current day (in the second add-days step: the days to add), month and year; −1 when not set.</summary>
    public int d { get; private set; } = -1;
    public int m { get; private set; } = -1;
    public int y { get; private set; } = -1;

    /// <summary>The last accepted day and year: a refused entry returns to them.</summary>
    public int prDay { get; private set; }
    public int prYear { get; private set; }

    /// <summary>The calendar style in force when the dialog started.</summary>
    public bool isPalio { get; private set; }

    public bool isSecondDate { get; private set; }

    /// <summary>The date chosen in the first step, as a style date.</summary>
    public DateOnly firstdate { get; private set; }

    public string Title { get; private set; } = "";

    /// <summary>The day field; the view writes what is typed here and then calls <see cref="valueschanged"/>.</summary>
    public string DayText { get; set; } = "";

    /// <summary>The month name, or in the second add-days step the counting mode.</summary>
    public string MonthText { get; private set; } = "";

    /// <summary>The year field (typed like <see cref="DayText"/>), or in the second add-days step the country.</summary>
    public string YearText { get; set; } = "";

    /// <summary>The year field takes typing; false in the second add-days step (a plain text).</summary>
    public bool YearEditable { get; private set; } = true;

    /// <summary>The year row (the country in the second add-days step) is shown.</summary>
    public bool YearRowVisible => !IsAddDaysSecondStep || ergasimesId == 0;

    public bool CalendarViewButtonVisible => HasYearField && !isTwoDates && !isAddDays;

    public string TodayCaption { get; private set; } = TodayCaptionToday;

    /// <summary>Counting mode of the add-days flow: 0 working days, 1 calendar days.</summary>
    public int ergasimesId { get; private set; }

    /// <summary>Country of the working-days mode: 0 Greece, 1 Cyprus.</summary>
    public int countryId { get; private set; }

    /// <summary>The results panel opened by the two-dates flow.</summary>
    public Results? results { get; private set; }

    public bool IsAddDaysSecondStep => isAddDays && isSecondDate;

    private IPreferences Prefs => context.Preferences;

    // ---- Launcher ----

    /// <summary>Plain date selection: the month view unless the field dialog was chosen last.</summary>
    public object showDialg()
    {
        if (!isTwoDates && !isAddDays && Prefs.GetInt(LastCalendarViewKey, 1) != 0)
            return InstantiateCalendarView();
        return new DatePicker(context, mainScene, isTwoDates, isAddDays, hasYearField: true, -1, -1, -1);
    }

    public DatePicker twoDates()
    {
        isTwoDates = true;
        isAddDays = false;
        return new DatePicker(context, mainScene, isTwoDates: true, isAddDays: false, hasYearField: true, -1, -1, -1);
    }

    public DatePicker AddDays()
    {
        isTwoDates = false;
        isAddDays = true;
        return new DatePicker(context, mainScene, isTwoDates: false, isAddDays: true, hasYearField: true, -1, -1, -1);
    }

    public Calculations ShowYearsCalcualtions() => new(context, mainScene);

    /// <summary>
    /// Opens the month view at this dialog's date (at the day screen's date from a launcher) and remembers
    /// the choice; an open field dialog gives way to it.
    /// </summary>
    public CalendarMonthView InstantiateCalendarView()
    {
        Prefs.SetInt(LastCalendarViewKey, 1);
        bool set = IsDialog && HasYearField && y > 0 && m > 0 && d > 0;
        var view = set ? new CalendarMonthView(context, mainScene, y, m, d) : new CalendarMonthView(context, mainScene);
        if (IsDialog && IsOpen)
        {
            IsOpen = false;
            Changed?.Invoke();
            PanelOpened?.Invoke(view);
        }
        return view;
    }

    // ---- Dialog ----

    private void Start()
    {
        isPalio = context.Run.isPalioImerologio;
        Title = isTwoDates ? TitleFirstDate : isAddDays ? TitleStartDate : "";
        if (d <= 0 || m <= 0 || y <= 0)
        {
            var shown = mainScene.currentDate;
            d = shown.Day;
            m = shown.Month;
            y = shown.Year;
        }
        if (!HasYearField)
            y = NoYearFieldYear;
        StepYear(0);
    }

    public void addDay(int add)
    {
        StepDay(add);
        Changed?.Invoke();
    }

    public void addMonth(int add)
    {
        StepMonth(add);
        Changed?.Invoke();
    }

    public void addYear(int add)
    {
        StepYear(add);
        Changed?.Invoke();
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
        if (HasYearField && YearInRange((long)y + add))
            y += add;
        YearText = y.ToString(CultureInfo.InvariantCulture);
        prYear = y;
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
        int next = m + add;
        int yearStep = next > 12 ? 1 : next <= 0 ? -1 : 0;
        if (yearStep != 0 && HasYearField && !YearInRange((long)y + yearStep))
            return;
        m = yearStep > 0 ? 1 : yearStep < 0 ? 12 : next;
        if (yearStep != 0)
            StepYear(yearStep);
        MonthText = monthNames[m - 1];
        StepDay(0);
    }

    private void StepDay(int add)
    {
        if (IsAddDaysSecondStep)
        {
            // The number of days skips zero: from 1 minus gives −1, from −1 plus gives 1.
            long count = (long)d + add;
            if (count == 0)
                count += add;
            if (count is >= int.MinValue and <= int.MaxValue)
                d = prDay = (int)count;
            DayText = d.ToString(CultureInfo.InvariantCulture);
            return;
        }
        int n = d + add;
        int days = DateTime.DaysInMonth(y, m);
        if (n <= 0)
            n = days;
        if (n > days)
            n = 1;
        d = n;
        DayText = d.ToString(CultureInfo.InvariantCulture);
        prDay = n;
    }

    /// <summary>The user typed into the day or year field: accept the values or return to the last accepted ones.</summary>
    public void valueschanged()
    {
        if (!IsDialog)
            return;
        if (IsAddDaysSecondStep)
        {
            ReadDaysToAdd();
            Changed?.Invoke();
            return;
        }
        if (HasYearField)
        {
            if (TryParse(YearText, out int year) && YearInRange(year))
                y = prYear = year;
            else
                y = prYear;
            YearText = y.ToString(CultureInfo.InvariantCulture);
        }
        if (TryParse(DayText, out int day) && day >= 1 && day <= DateTime.DaysInMonth(y, m))
        {
            d = prDay = day;
            DayText = d.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            d = prDay;
            // The kept day may not exist in a newly typed year (29 February): it wraps as the buttons do.
            StepDay(0);
        }
        Changed?.Invoke();
    }

    private void ReadDaysToAdd()
    {
        if (TryParse(DayText, out int count) && count != 0)
            d = prDay = count;
        else
            d = prDay;
        DayText = d.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The Today button; in the second add-days step ("Πίσω") it returns to the start date.</summary>
    public void goToToday()
    {
        if (!IsDialog)
            return;
        if (IsAddDaysSecondStep)
        {
            isSecondDate = false;
            YearEditable = true;
            Title = TitleStartDate;
            TodayCaption = TodayCaptionToday;
            (y, m, d) = (firstdate.Year, firstdate.Month, firstdate.Day);
        }
        else
        {
            var today = DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(context.Clock.Now, isPalio));
            (m, d) = (today.Month, today.Day);
            if (HasYearField)
                y = today.Year;
        }
        StepYear(0);
        Changed?.Invoke();
    }

    /// <summary>
    /// OK (<paramref name="applyDate"/> true) goes on with the flow; cancel closes. A date the day screen
    /// cannot show, or a count that cannot be reckoned, leaves the dialog open and unchanged.
    /// </summary>
    public void close(bool applyDate)
    {
        if (!IsDialog || !IsOpen)
            return;
        if (!applyDate)
        {
            Destroy();
            return;
        }
        if (IsAddDaysSecondStep)
        {
            ApplyAddDays();
            return;
        }
        if (!TryFieldsDate(out var date))
            return;
        if (isTwoDates)
        {
            if (!isSecondDate)
            {
                firstdate = date;
                isSecondDate = true;
                Title = TitleSecondDate;
                Changed?.Invoke();
                return;
            }
            string body;
            try
            {
                body = Results.DiffDate(firstdate, date, isPalio);
            }
            catch (CalendarRangeException)
            {
                return;
            }
            results = new Results(Results.Subtitle(firstdate, date), body);
            Destroy();
            PanelOpened?.Invoke(results);
        }
        else if (isAddDays)
        {
            EnterAddDaysStep(date);
            Changed?.Invoke();
        }
        else if (mainScene.gotoDate(date))
        {
            Destroy();
        }
    }

    private void EnterAddDaysStep(DateOnly date)
    {
        firstdate = date;
        isSecondDate = true;
        Title = TitleAddDays;
        d = prDay = 1;
        DayText = Prefs.GetInt(AddDaysNumberKey, 1).ToString(CultureInfo.InvariantCulture);
        ReadDaysToAdd();
        ergasimesId = isPalio ? 1 : StoredIndex(ErgasimesIdKey);
        if (isPalio)
            Prefs.SetInt(ErgasimesIdKey, 1);
        MonthText = ergasimesNames[ergasimesId];
        countryId = StoredIndex(ErgasimesCountryIdKey);
        YearText = countryNames[countryId];
        YearEditable = false;
        TodayCaption = TodayCaptionBack;
    }

    private void ApplyAddDays()
    {
        DateOnly target;
        if (ergasimesId == 1)
        {
            if (!TryAdd(firstdate, d, out target))
                return;
        }
        else if (d == 0 || !TryAddWorkingDays(firstdate, d, countryId == 1, out target))
        {
            return;
        }
        if (!mainScene.gotoDate(target))
            return;
        if (ergasimesId == 1)
            Prefs.SetInt(AddDaysNumberKey, d);
        Destroy();
    }

    private void ToggleMode()
    {
        ergasimesId = isPalio ? 1 : 1 - ergasimesId;
        Prefs.SetInt(ErgasimesIdKey, ergasimesId);
        MonthText = ergasimesNames[ergasimesId];
    }

    private void ToggleCountry()
    {
        countryId = 1 - countryId;
        Prefs.SetInt(ErgasimesCountryIdKey, countryId);
        YearText = countryNames[countryId];
    }

    // A stored index out of 0-1 is read as the default.
    private int StoredIndex(string key) => Prefs.GetInt(key, 0) == 1 ? 1 : 0;

    private bool TryFieldsDate(out DateOnly date)
    {
        date = default;
        if (!YearInRange(y) || m is < 1 or > 12 || d < 1 || d > DateTime.DaysInMonth(y, m))
            return false;
        date = new DateOnly(y, m, d);
        return true;
    }

    private void Destroy()
    {
        IsOpen = false;
        Changed?.Invoke();
    }

    private static bool YearInRange(long year) => year is >= 1 and <= 9999;

    internal static bool TryParse(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
