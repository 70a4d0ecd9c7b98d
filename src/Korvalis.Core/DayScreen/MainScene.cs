using Korvalis.Core.Appearance;
using Korvalis.Core.Calendar;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DayScreen;

/// <summary>One line of the day's list of saints and feasts.</summary>
/// <param name="Synaxarion">The life a tap opens; empty when the line opens nothing.</param>
/// <param name="Color">0xRRGGBBAA, or null for the list's own colour.</param>
public sealed record DayLine(string Text, string Synaxarion, uint? Color = null);

/// <summary>
/// The day screen: one day's sheet, the day it shows in both forms (style and civil) and the keys
/// through which other screens learn that day.
/// </summary>
public sealed class MainScene : IScreen
{
    public const string CurrentDateKey = "currentDate";
    public const string FromSinaxarioKey = "FromSinaxario";
    public const string IsPalioImerologioKey = "isPalioImerologio";

    /// <summary>The fade step of every screen.</summary>
    public const float fadeStep = 0.07f;

    private readonly KorvalisContext context;
    private readonly DateOnly? startCivilDate;
    private readonly ScreenNavigator? navigator;
    private readonly List<DayLine> lines = [];
    private DayListing? listing;

    /// <param name="startCivilDate">Shown at start instead of today (a command-line choice).</param>
    public MainScene(KorvalisContext context, DateOnly? startCivilDate = null, ScreenNavigator? navigator = null)
    {
        this.context = context;
        this.startCivilDate = startCivilDate;
        this.navigator = navigator;
        ExitGuard = new CheckIfExit(context.Scheduler, context.Platform);
        sideMenu = new SideMenu(context.Scheduler);
        doubleClickPanel = new DoubleClickGo2Today(GoToToday);
    }

    public string Name => ScreenNames.Main;
    public float FadeInStart => Fade.DayScreenFadeInStart;

    public CheckIfExit ExitGuard { get; }
    public SideMenu sideMenu { get; }
    public DoubleClickGo2Today doubleClickPanel { get; }

    /// <summary>The day screen's swipe thresholds, in screen pixels.</summary>
    public static readonly (double X, double Y) movethreshold = (70, 20);

    private readonly SwipeDetector swipes = new(movethreshold.X, movethreshold.Y);

    /// <summary>A help overlay is showing: day steps and swipes do not move the day.</summary>
    public bool helpIsOn { get; private set; }

    public bool sideMenuIsOut => sideMenu.sideMenuIsOut;

    /// <summary>Back with no panel open: closes the side menu, else the double-Back exit guard.</summary>
    public void Back()
    {
        if (sideMenu.sideMenuIsOut)
            sideMenu.slideMenu(false);
        else
            ExitGuard.BackReleased();
    }

    /// <summary>The Menu key was released.</summary>
    public void MenuKey()
    {
        if (!sideMenu.sideMenuIsOut)
            sideMenu.slideMenu(true);
    }

    public void slideMenu(bool slideOut) => sideMenu.slideMenu(slideOut);

    public void helpIsShowing(bool on) => helpIsOn = on;

    /// <summary>Once per frame: the first touch's movement since the last frame, or nulls with no finger down.</summary>
    public void TouchFrame(double? dx, double? dy)
    {
        var swipe = swipes.TouchFrame(dx, dy);
        if (swipe != SwipeDirection.None)
            doubleClickPanel.clicked = 0;
        OnSwipe(swipe);
    }

    public void MousePressed(double x, double y) => swipes.MousePressed(x, y);
    public void MouseReleased() => swipes.MouseReleased();
    public void MouseMoved(double x, double y) => OnSwipe(swipes.MouseMoved(x, y));

    private void OnSwipe(SwipeDirection swipe)
    {
        if (swipe == SwipeDirection.Right && !sideMenu.sideMenuIsOut)
            PreviousDay();
        else if (swipe == SwipeDirection.Left)
        {
            if (sideMenu.sideMenuIsOut)
                sideMenu.slideMenu(false);
            else
                NextDay();
        }
    }

    public void NextDay()
    {
        if (!helpIsOn)
            gotoDate(currentDate.AddDays(1));
    }

    public void PreviousDay()
    {
        if (!helpIsOn)
            gotoDate(currentDate.AddDays(-1));
    }

    /// <summary>One month on; the day is cut back to the last day of a shorter month.</summary>
    public void NextMonth() => StepMonths(1);

    public void PreviousMonth() => StepMonths(-1);

    private void StepMonths(int months)
    {
        if ((months > 0 && currentDate.Year == 9999 && currentDate.Month == 12) || (months < 0 && currentDate.Year == 1 && currentDate.Month == 1))
            return;
        gotoDate(currentDate.AddMonths(months));
    }

    /// <summary>Shows Pascha of <paramref name="year"/>; nothing for a year without one.</summary>
    public bool goToPasxa(int year) => goToKinitiEorti(year, 0);

    /// <summary>Shows the day <paramref name="days_from_pasxa"/> days after Pascha of <paramref name="year"/>.</summary>
    public bool goToKinitiEorti(int year, int days_from_pasxa)
    {
        if (!ChurchCalendar.TryGetPashaDateNEO(year, out var pascha))
            return false;
        var civil = pascha.AddDays(days_from_pasxa);
        return Show(ChurchCalendar.StyleDate(civil, isPalioImerologio), civil, fromClock: false);
    }

    public const string VivliaDateKey = "VivliaDate";
    public const string GotoAgiaGrafiKey = "GotoAgiaGrafi";
    public const string SinaxarioFilenameKey = "sinaxarioFilename";

    /// <summary>Opens the books at the shown day.</summary>
    public void ShowBooks()
    {
        context.Preferences.SetString(VivliaDateKey, StoredDate.Format(currentDate, fromClock: false));
        Loadscene(ScreenNames.Books);
    }

    public void ShowAgiaGrafi()
    {
        context.Preferences.SetInt(GotoAgiaGrafiKey, 1);
        ShowBooks();
    }

    public void ShowAbout() => Loadscene(ScreenNames.About);

    public void ShowSettings() => Loadscene(ScreenNames.ColorSelection);

    public void quit() => context.Scheduler.After(0.2, context.Platform.Quit);

    /// <summary>The lines' shadow: black under a dark theme, white under a light one (or with no theme stored).</summary>
    public bool LineShadowIsBlack =>
        context.Preferences.HasKey(Appearance.ColorTheme.CurrentColorThemeKey) && context.Run.ColorTheme.Current(context.Preferences).isDark;

    /// <summary>A tap on a line of the list opens its life, when it has one.</summary>
    public void ShowSinaxarion(DayLine line)
    {
        var name = line.Synaxarion;
        if (name.Trim().Length == 0)
            return;
        context.Log.Write("Open file: " + name);
        context.Preferences.SetString(SinaxarioFilenameKey, name);
        Loadscene(ScreenNames.Sinaxarion);
    }

    /// <summary>Side-menu entries this screen carries out itself; the dialogs are opened by the view.</summary>
    public static bool OffersCommand(MenuCommand command) => Enum.IsDefined(command);

    public const string SideSwipeHintText = "Σύρετε τό μενού πρός τά ἀριστερά γιά νά τό κλείσετε.";

    /// <summary>The hint about closing the side menu with a swipe shows until it is dismissed once.</summary>
    public bool SideSwipeHintVisible =>
        context.Preferences.GetInt(Appearance.SideSwipeHint.FirstTimeSideSwipeHelpKey, 0) != 1;

    public void destroySideHelp() => Appearance.SideSwipeHint.destroySideHelp(context.Preferences);

    /// <summary>The services this screen was built with (the dialogs over it use them too).</summary>
    public KorvalisContext Context => context;

    /// <summary>Runs a side-menu entry that switches screens or ends the program.</summary>
    public void RunMenu(MenuCommand command)
    {
        switch (command)
        {
            case MenuCommand.Books: ShowBooks(); break;
            case MenuCommand.HolyScripture: ShowAgiaGrafi(); break;
            case MenuCommand.ColourSettings: ShowSettings(); break;
            case MenuCommand.About: ShowAbout(); break;
            case MenuCommand.Quit: quit(); break;
        }
    }

    /// <summary>The frames the view's per-frame input step runs on.</summary>
    public IFrameScheduler Scheduler => context.Scheduler;

    /// <summary>What the theme applier painted when the screen started.</summary>
    public ThemePaint Paint { get; private set; } = ThemeApplier.Paint(new TextColorTheme());

    /// <summary>The help bubbles of this screen's stretch of the table.</summary>
    public HelpShow CreateHelpShow() => new(HelpShow.DayScreenStretch.MaxHelpIndex, context.Log);

    /// <summary>The three-step walk-through of the side menu's Help entry.</summary>
    public ShowHelp CreateWalkThrough() => new(this);

    /// <summary>A tap on the date (the double tap goes to today).</summary>
    public void DateTapped() => doubleClickPanel.Tap(context.Scheduler.Time);

    /// <summary>The calendar chooser, showing the stored style.</summary>
    public PalaioImerologio OpenCalendarChooser() =>
        new(this, context.Preferences.GetInt(IsPalioImerologioKey, 0) == 1);

    internal void OpenAddress(string address)
    {
        if (ShellAddresses.IsOpenable(address))
            context.Platform.OpenAddress(address);
        else
            context.Log.Write($"Address refused: {address}");
    }

    /// <summary>Switches to another screen through the navigator (nothing without one).</summary>
    public void Loadscene(string scenename) => navigator?.Loadscene(scenename);

    /// <summary>Raised after the sheet has changed.</summary>
    public event Action? Changed;

    public bool isPalioImerologio => context.Run.isPalioImerologio;

    /// <summary>The shown day as numbered in the style in force.</summary>
    public DateOnly currentDate { get; private set; }

    /// <summary>The shown day as a civil date.</summary>
    public DateOnly currentDateNeo { get; private set; }

    /// <summary>The shown day came from the device clock (it is stored in the local-time form).</summary>
    public bool DayFromClock { get; private set; }

    public DaySheet? Sheet { get; private set; }
    public string daytxt => Sheet?.Weekday ?? "";
    public string datetxt => Sheet?.DateText ?? "";
    public string yeartxt => Sheet?.YearText ?? "";
    public string infotxt => Sheet?.Info ?? "";
    public bool TodayVisible { get; private set; }
    public bool PalioLabelVisible { get; private set; }
    public IReadOnlyList<DayLine> Lines => lines;
    public string Verses { get; private set; } = "";

    /// <summary>Bumped whenever the list is rebuilt, so that the view scrolls it back to its top.</summary>
    public int ListVersion { get; private set; }

    /// <summary>Starting the screen: style from the store, then the day to show.</summary>
    public void Start()
    {
        var prefs = context.Preferences;
        Paint = ThemeApplier.Start(context);
        context.Run.isPalioImerologio = prefs.GetInt(IsPalioImerologioKey, 0) == 1;
        context.Platform.KeepDisplayAwake(false);

        bool shown = false;
        if (prefs.HasKey(FromSinaxarioKey) && prefs.HasKey(CurrentDateKey))
        {
            prefs.DeleteKey(FromSinaxarioKey);
            if (StoredDate.TryParse(prefs.GetString(CurrentDateKey), out var stored))
                shown = gotoDate(stored);
            else
                context.Log.Write("Stored currentDate unreadable; starting at today");
        }
        if (!shown && startCivilDate is { } civil)
            shown = Show(ChurchCalendar.StyleDate(civil, isPalioImerologio), civil, fromClock: false);
        if (!shown)
            GoToToday();
        ChangeImerologio(isPalioImerologio, gotoThisDate: false);
        listing = new DayListing(context.Resources, context.Log);
        setDateTexts();
    }

    /// <summary>The saints and feasts list of this screen (loaded when the screen starts).</summary>
    public DayListing? Listing => listing;

    /// <summary>Shows the day whose style date is given; false (nothing changes) when it cannot be reckoned.</summary>
    public bool gotoDate(DateOnly styleDate)
    {
        if (isPalioImerologio && styleDate.DayNumber > DateOnly.MaxValue.DayNumber - ChurchCalendar.OldStyleOffsetDays)
            return false;
        return Show(styleDate, ChurchCalendar.CivilDate(styleDate, isPalioImerologio), fromClock: false);
    }

    /// <summary>The style date (year, month + 1, day): <paramref name="month"/> counts from 0.</summary>
    public bool setDate(int year, int month, int day)
    {
        if (year is < 1 or > 9999 || month is < 0 or > 11 || day < 1 || day > DateTime.DaysInMonth(year, month + 1))
            return false;
        return gotoDate(new DateOnly(year, month + 1, day));
    }

    public void GoToToday()
    {
        var now = context.Clock.Now;
        var civil = DateOnly.FromDateTime(now);
        var style = DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(now, isPalioImerologio));
        Show(style, civil, fromClock: true);
    }

    /// <summary>
    /// Sets the calendar style and stores it; with <paramref name="gotoThisDate"/> the same civil day stays
    /// shown, numbered in the new style.
    /// </summary>
    public void ChangeImerologio(bool palio, bool gotoThisDate)
    {
        context.Run.isPalioImerologio = palio;
        context.Preferences.SetInt(IsPalioImerologioKey, palio ? 1 : 0);
        PalioLabelVisible = palio;
        if (gotoThisDate)
        {
            var moved = currentDate.AddDays(palio ? -ChurchCalendar.OldStyleOffsetDays : ChurchCalendar.OldStyleOffsetDays);
            if (!gotoDate(moved))
                Changed?.Invoke();
        }
        else
        {
            Changed?.Invoke();
        }
    }

    /// <summary>Redraws the shown day.</summary>
    public void setDateTexts() => Show(currentDate, currentDateNeo, DayFromClock);

    private bool Show(DateOnly styleDate, DateOnly civil, bool fromClock)
    {
        if (!DaySheet.TryForStyleDate(styleDate, isPalioImerologio, out var sheet))
        {
            context.Log.Write($"Day {styleDate:yyyy-MM-dd} cannot be reckoned; the shown day is kept");
            return false;
        }
        currentDate = styleDate;
        currentDateNeo = civil;
        DayFromClock = fromClock;
        Sheet = sheet;
        TodayVisible = civil == DateOnly.FromDateTime(context.Clock.Now);
        lines.Clear();
        Verses = "";
        if (listing is not null)
        {
            var theme = context.Run.ColorTheme.Theme(context.Preferences, context.Run.ColorTheme.currentTheme);
            var (dayLines, verses) = listing.ForDay(styleDate, civil, isPalioImerologio, theme.keimeno.ToRgba());
            lines.AddRange(dayLines);
            Verses = verses;
        }
        context.Preferences.SetString(CurrentDateKey, StoredDate.Format(styleDate, fromClock));
        ListVersion++;
        Changed?.Invoke();
        return true;
    }
}
