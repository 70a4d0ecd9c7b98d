using Korvalis.Core.Appearance;
using Korvalis.Calendar;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Reckoning;

namespace Korvalis.Core.Day;

/// <summary>
/// The day screen: one day's sheet, the day it shows in both forms (style and civil) and the keys
/// through which other screens learn that day.
/// </summary>
public sealed class DayScreen : IScreen
{


    private readonly KorvalisContext services;
    private readonly DateOnly? startCivilDate;
    private readonly ScreenNavigator? navigator;
    private readonly List<DayLine> shownLines = [];
    private DayListing? dayListing;

    /// <param name="startCivilDate">Shown at start instead of today (a command-line choice).</param>
    public DayScreen(KorvalisContext context, DateOnly? startCivilDate = null, ScreenNavigator? navigator = null)
    {
        this.services = context;
        this.startCivilDate = startCivilDate;
        this.navigator = navigator;
        ExitGuard = new ExitGuard(context.Scheduler, context.Platform);
        SideMenu = new SideMenu(context.Scheduler);
        DateDoubleClick = new DoubleClickToToday(GoToToday);
    }

    public string Name => ScreenNames.Day;
    public float FadeInStart => Fade.DayScreenFadeInStart;

    public ExitGuard ExitGuard { get; }
    public SideMenu SideMenu { get; }
    public DoubleClickToToday DateDoubleClick { get; }

    /// <summary>The day screen's swipe thresholds, in screen pixels.</summary>
    public static readonly (double X, double Y) SwipeThreshold = (70, 20);

    private readonly SwipeDetector swipes = new(SwipeThreshold.X, SwipeThreshold.Y);

    /// <summary>A help overlay is showing: day steps and swipes do not move the day.</summary>
    public bool HelpIsOn { get; private set; }

    public bool SideMenuIsOut => SideMenu.IsOut;

    /// <summary>Back with no panel open: closes the side menu, else the double-Back exit guard.</summary>
    public void Back()
    {
        if (SideMenu.IsOut)
            SideMenu.Slide(false);
        else
            ExitGuard.BackReleased();
    }

    /// <summary>The Menu key was released.</summary>
    public void MenuKey()
    {
        if (!SideMenu.IsOut)
            SideMenu.Slide(true);
    }

    public void SlideMenu(bool slideOut) => SideMenu.Slide(slideOut);

    public void SetHelpShowing(bool on) => HelpIsOn = on;

    /// <summary>Once per frame: the first touch's movement since the last frame, or nulls with no finger down.</summary>
    public void TouchFrame(double? dx, double? dy)
    {
        var swipe = swipes.TouchFrame(dx, dy);
        if (swipe != SwipeDirection.None)
            DateDoubleClick.ClickCount = 0;
        OnSwipe(swipe);
    }

    public void MousePressed(double x, double y) => swipes.MousePressed(x, y);
    public void MouseReleased() => swipes.MouseReleased();
    public void MouseMoved(double x, double y) => OnSwipe(swipes.MouseMoved(x, y));

    private void OnSwipe(SwipeDirection swipe)
    {
        if (swipe == SwipeDirection.Right && !SideMenu.IsOut)
            PreviousDay();
        else if (swipe == SwipeDirection.Left)
        {
            if (SideMenu.IsOut)
                SideMenu.Slide(false);
            else
                NextDay();
        }
    }

    public void NextDay()
    {
        if (!HelpIsOn)
            ShowDay(ShownDay.AddDays(1));
    }

    public void PreviousDay()
    {
        if (!HelpIsOn)
            ShowDay(ShownDay.AddDays(-1));
    }

    /// <summary>One month on; the day is cut back to the last day of a shorter month.</summary>
    public void NextMonth() => StepMonths(1);

    public void PreviousMonth() => StepMonths(-1);

    private void StepMonths(int months)
    {
        if ((months > 0 && ShownDay.Year == 9999 && ShownDay.Month == 12) || (months < 0 && ShownDay.Year == 1 && ShownDay.Month == 1))
            return;
        ShowDay(ShownDay.AddMonths(months));
    }

    /// <summary>Shows the day <paramref name="daysAfterPascha"/> days after Pascha of <paramref name="year"/>.</summary>
    public bool GoToMoveableFeast(int year, int daysAfterPascha)
    {
        if (!ChurchCalendar.TryPaschaCivilDate(year, out var pascha))
            return false;
        var civil = pascha.AddDays(daysAfterPascha);
        return Show(ChurchCalendar.StyleDate(civil, Style), civil, fromClock: false);
    }


    /// <summary>Opens the books at the shown day.</summary>
    public void ShowBooks()
    {
        services.Handoff.OpenBooksAt(ShownDay);
        SwitchTo(ScreenNames.Books);
    }

    public void ShowScriptures()
    {
        services.Handoff.OpenBooksAt(ShownDay, atScriptures: true);
        SwitchTo(ScreenNames.Books);
    }

    public void ShowAbout() => SwitchTo(ScreenNames.About);

    public void ShowSettings() => SwitchTo(ScreenNames.ColorSelection);

    public void Quit() => services.Scheduler.After(0.2, services.Platform.Quit);

    /// <summary>The lines' shadow: black under a dark theme, white under a light one (or with no theme stored).</summary>
    public bool LineShadowIsBlack =>
        services.Preferences.HasKey(StoredKeys.CurrentColorTheme) && services.Run.ColorTheme.Current(services.Preferences).IsDark;

    /// <summary>A tap on a line of the list opens its life, when it has one.</summary>
    public void ShowSynaxarion(DayLine line)
    {
        var name = line.Synaxarion;
        if (name.Trim().Length == 0)
            return;
        services.Log.Write("Open file: " + name);
        services.Handoff.OpenLife(LifeReference.Parse(name));
        SwitchTo(ScreenNames.Synaxarion);
    }

    public const string SideSwipeHintText = "Σύρετε τό μενού πρός τά ἀριστερά γιά νά τό κλείσετε.";

    /// <summary>The hint about closing the side menu with a swipe shows until it is dismissed once.</summary>
    public bool SideSwipeHintVisible =>
        services.Preferences.GetInt(StoredKeys.FirstTimeSideSwipeHelp, 0) != 1;

    public void DismissSideSwipeHint() => Appearance.SideSwipeHint.Dismiss(services.Preferences);

    /// <summary>The services this screen was built with (the dialogs over it use them too).</summary>
    public KorvalisContext Context => services;

    /// <summary>Runs a side-menu entry that switches screens or ends the program.</summary>
    public void RunMenu(MenuCommand command)
    {
        switch (command)
        {
            case MenuCommand.Books: ShowBooks(); break;
            case MenuCommand.HolyScripture: ShowScriptures(); break;
            case MenuCommand.ColourSettings: ShowSettings(); break;
            case MenuCommand.About: ShowAbout(); break;
            case MenuCommand.Quit: Quit(); break;
        }
    }

    /// <summary>The frames the view's per-frame input step runs on.</summary>
    public IFrameScheduler Scheduler => services.Scheduler;

    /// <summary>What the theme applier painted when the screen started.</summary>
    public ThemePaint Paint { get; private set; } = ThemeApplier.Paint(new TextColorTheme());

    /// <summary>The help bubbles of this screen's stretch of the table; while they show, the day does not change.</summary>
    public BubbleHelp CreateHelpShow()
    {
        var help = new BubbleHelp(BubbleHelp.DayScreenStretch, services.Log);
        help.Changed += () => SetHelpShowing(help.IsOpen);
        return help;
    }

    /// <summary>The three-step walk-through of the side menu's Help entry.</summary>
    public WalkThrough CreateWalkThrough() => new(SetHelpShowing);

    /// <summary>A tap on the date (the double tap goes to today).</summary>
    public void DateTapped() => DateDoubleClick.Tap(services.Scheduler.Time);

    /// <summary>The calendar chooser, showing the stored style.</summary>
    public CalendarStyleChooser OpenCalendarChooser() =>
        new(this, services.Handoff.Style);

    /// <summary>The export of feasts and fasts, offering the shown day's year in the style in force.</summary>
    public CalendarExportDialog OpenCalendarExport() =>
        new(services, ChurchCalendar.CivilDate(ShownDay, Style).Year, Style);

    internal void OpenAddress(string address)
    {
        if (ShellAddresses.IsOpenable(address))
            services.Platform.OpenAddress(address);
        else
            services.Log.Write($"Address refused: {address}");
    }

    /// <summary>Switches to another screen through the navigator (nothing without one).</summary>
    public void SwitchTo(string screenName) => navigator?.SwitchTo(screenName);

    /// <summary>Raised after the sheet has changed.</summary>
    public event Action? Changed;

    public CalendarStyle Style => services.Run.Style;

    /// <summary>The shown day as numbered in the style in force.</summary>
    public DateOnly ShownDay { get; private set; }

    /// <summary>The shown day as a civil date.</summary>
    public DateOnly ShownCivilDay { get; private set; }

    /// <summary>The shown day came from the device clock (it is stored in the local-time form).</summary>
    public bool DayFromClock { get; private set; }

    public DaySheet? Sheet { get; private set; }
    public string WeekdayText => Sheet?.Weekday ?? "";
    public string DateText => Sheet?.DateText ?? "";
    public string YearText => Sheet?.YearText ?? "";
    public string InfoText => Sheet?.Info ?? "";
    public bool TodayVisible { get; private set; }
    public bool OldStyleLabelVisible { get; private set; }
    public IReadOnlyList<DayLine> Lines => shownLines;
    public string Verses { get; private set; } = "";

    /// <summary>Bumped whenever the list is rebuilt, so that the view scrolls it back to its top.</summary>
    public int ListVersion { get; private set; }

    /// <summary>Starting the screen: style from the store, then the day to show.</summary>
    public void Start()
    {
        var prefs = services.Preferences;
        Paint = ThemeApplier.Start(services);
        services.Run.Style = services.Handoff.Style;
        services.Platform.KeepDisplayAwake(false);

        bool shown = false;
        if (services.Handoff.TakeReturnToShownDay())
        {
            if (services.Handoff.TryGetShownDay(out var stored))
                shown = ShowDay(stored);
            else
                services.Log.Write("Stored currentDate unreadable; starting at today");
        }
        if (!shown && startCivilDate is { } civil)
        {
            shown = ChurchCalendar.TryStyleDate(civil, Style, out var styleDate) && Show(styleDate, civil, fromClock: false);
            if (!shown)
                services.Platform.ShowToast(UnreckonedDayText(civil));
        }
        if (!shown)
            GoToToday();
        ChangeCalendarStyle(Style, keepCivilDay: false);
        dayListing = new DayListing(services.Resources, services.Log);
        Redraw();
    }

    /// <summary>The commemorations of every day, as this screen lists them.</summary>
    public DayListing Listing => dayListing ??= new DayListing(services.Resources, services.Log);

    /// <summary>Shows the day whose style date is given; false (nothing changes) when it cannot be reckoned.</summary>
    public bool ShowDay(DateOnly styleDate)
    {
        return ChurchCalendar.TryCivilDate(styleDate, Style, out var civil) && Show(styleDate, civil, fromClock: false);
    }

    /// <summary>The style date (year, month 1-12, day); false when it is no date.</summary>
    public bool ShowDay(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
        && ShowDay(new DateOnly(year, month, day));

    public void GoToToday()
    {
        var now = services.Clock.Now;
        var civil = DateOnly.FromDateTime(now);
        var styleDate = DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(now, Style));
        Show(styleDate, civil, fromClock: true);
    }

    /// <summary>
    /// Sets the calendar style and stores it; with <paramref name="keepCivilDay"/> the same civil day stays
    /// shown, numbered in the new style.
    /// </summary>
    public void ChangeCalendarStyle(CalendarStyle style, bool keepCivilDay)
    {
        services.Run.Style = style;
        services.Handoff.Style = style;
        OldStyleLabelVisible = style == CalendarStyle.Old;
        if (keepCivilDay)
        {
            var moved = ShownDay.AddDays(style == CalendarStyle.Old ? -ChurchCalendar.OldStyleOffsetDays : ChurchCalendar.OldStyleOffsetDays);
            if (!ShowDay(moved))
                Changed?.Invoke();
        }
        else
        {
            Changed?.Invoke();
        }
    }

    /// <summary>Redraws the shown day.</summary>
    public void Redraw() => Show(ShownDay, ShownCivilDay, DayFromClock);

    /// <summary>The list's one line when the texts give no saint for the day.</summary>
    public const string NoSaintsText = "Δέν βρέθηκαν οἱ ἅγιοι τῆς ἡμέρας.";

    /// <summary>The message of a day asked for that cannot be reckoned; today is shown instead.</summary>
    public static string UnreckonedDayText(DateOnly civil) =>
        "Ἡ ἡμέρα " + DayCount.DateText(civil) + " δέν ὑπολογίζεται· δείχνεται ἡ σημερινή.";

    private bool Show(DateOnly styleDate, DateOnly civil, bool fromClock)
    {
        if (!DaySheet.TryForStyleDate(styleDate, Style, out var sheet))
        {
            services.Log.Write($"Day {styleDate:yyyy-MM-dd} cannot be reckoned; the shown day is kept");
            return false;
        }
        ShownDay = styleDate;
        ShownCivilDay = civil;
        DayFromClock = fromClock;
        Sheet = sheet;
        TodayVisible = civil == DateOnly.FromDateTime(services.Clock.Now);
        shownLines.Clear();
        Verses = "";
        if (dayListing is not null)
        {
            var theme = services.Run.ColorTheme.Theme(services.Preferences, services.Run.ColorTheme.CurrentTheme);
            var (dayLines, verses) = dayListing.ForDay(styleDate, civil, Style, theme.Body.ToRgba());
            shownLines.AddRange(dayLines);
            // Every date has its saints: none means the pack is damaged, which the reader is told.
            if (shownLines.Count == 0)
                shownLines.Add(new DayLine(NoSaintsText, ""));
            Verses = verses;
        }
        services.Handoff.StoreShownDay(styleDate, fromClock);
        ListVersion++;
        Changed?.Invoke();
        return true;
    }
}
