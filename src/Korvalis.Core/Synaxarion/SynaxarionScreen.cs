using Korvalis.Core.Appearance;
using Korvalis.Calendar;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Text;
using Korvalis.Calendar.Commemorations;

namespace Korvalis.Core.Synaxarion;

/// <summary>
/// The life of a saint or the story of a feast, paged, in the standard edition or the edition of
/// Saint Nikodemos.
/// </summary>
public sealed class SynaxarionScreen : IScreen
{
    public const int CharactersPerPage = 5000;
    public const string NoTextName = "Δέν ὑπάρχει κείμενο...";

    /// <summary>Shown in place of a life whose text is missing, unreadable or empty.</summary>
    public const string MissingText = "Τό κείμενο δέν βρέθηκε.";
    public const int DefaultTextSize = 50;
    public const int SmallestShrinkableSize = 15;

    /// <summary>Swipe thresholds of this screen, in screen pixels.</summary>
    public static readonly (double X, double Y) SwipeThreshold = (70, 10);

    private readonly KorvalisContext context;
    private readonly ScreenNavigator? navigator;
    private readonly SwipeDetector swipes = new(SwipeThreshold.X, SwipeThreshold.Y);
    private List<string> pageTexts = [];
    private bool isFirstTime = true;

    public SynaxarionScreen(KorvalisContext context, ScreenNavigator? navigator = null)
    {
        this.context = context;
        this.navigator = navigator;
    }

    public event Action? Changed;

    public string Name => ScreenNames.Synaxarion;
    public float FadeInStart => Fade.ScreenFadeInStart;

    public IReadOnlyList<string> Pages => pageTexts;
    public int CurrentPage { get; private set; }
    /// <summary>The life shown; the no-text name until the screen starts.</summary>
    public LifeReference Life { get; private set; } = LifeReference.Parse(NoTextName);

    public string Filename => Life.Filename;
    public string SecondEditionFilename => Life.SecondEditionFilename;
    public string Month => Life.Month;
    public string Day => Life.Day;
    public string ReferenceNumber => Life.ReferenceNumber;
    public string MoveableTitle => Life.MoveableTitle;

    public int TextSize { get; private set; } = DefaultTextSize;

    /// <summary>The shown page, trimmed.</summary>
    public string PageText { get; private set; } = "";
    public string PageLabel => Paging.PageLabel(CurrentPage, pageTexts.Count);
    public string DayText { get; private set; } = "";
    public bool PreviousPageVisible { get; private set; }
    public bool NextPageVisible { get; private set; }
    public bool ShowHand { get; private set; }

    /// <summary>The edition toggle is offered: a second edition exists.</summary>
    public bool ToggleAvailable { get; private set; }

    /// <summary>The toggle's state: on for the Nikodemos edition.</summary>
    public bool SecondEditionShown { get; private set; }

    /// <summary>Places the toggle has moved among its siblings (negative: earlier).</summary>
    public int TogglePlaceOffset { get; private set; }

    /// <summary>Bumped when the view should keep its scroll position across a size change.</summary>
    public int TextSizeVersion { get; private set; }

    /// <summary>The frames the view's per-frame input step runs on.</summary>
    public IFrameScheduler Scheduler => context.Scheduler;

    /// <summary>What the theme applier painted when the screen started.</summary>
    public ThemePaint Paint { get; private set; } = ThemeApplier.Paint(new TextColorTheme());

    /// <summary>The help bubbles of this screen's stretch; the edition entry is skipped without a second edition.</summary>
    public BubbleHelp CreateHelpShow() => new(BubbleHelp.SynaxarionStretch, context.Log, () => ToggleAvailable);

    public void Start()
    {
        var prefs = context.Preferences;
        Paint = ThemeApplier.Start(context);
        TextSize = prefs.GetInt(StoredKeys.SynaxarionTextSize, DefaultTextSize);
        context.Platform.KeepDisplayAwake(true);
        var life = context.Handoff.Life;
        bool named = life is not null;
        Life = life ?? LifeReference.Parse(NoTextName);
        ToggleAvailable = SecondEditionFilename.Length > 0 && context.Resources.Exists("SinaxariaNikodimou/" + SecondEditionFilename);
        if (context.Handoff.TryGetShownDay(out var shown))
            DayText = "Τῇ αὐτή ἡμέρα " + ChurchCalendar.DateText(shown);
        bool secondEdition = prefs.GetInt(StoredKeys.LastSecondEdition, 0) == 1 && ToggleAvailable;
        LoadSynaxarion(secondEdition);
        if (!named)
        {
            // Opened without a saint: say so rather than show an empty page.
            pageTexts = [NoTextName];
            PageText = NoTextName;
            Changed?.Invoke();
        }
    }

    /// <summary>The resource of the standard or the Nikodemos edition.</summary>
    public string ResourceName(bool isSecondEdition) => Life.ResourceName(isSecondEdition);

    /// <summary>Loads an edition and shows its first page; bound to the edition toggle.</summary>
    public void LoadSynaxarion(bool isSecondEdition)
    {
        var prefs = context.Preferences;
        prefs.SetInt(StoredKeys.SynaxarionTextSize, TextSize);
        if (ToggleAvailable)
            prefs.SetInt(StoredKeys.LastSecondEdition, isSecondEdition ? 1 : 0);
        ShowHand = !isSecondEdition;
        SecondEditionShown = isSecondEdition;
        CurrentPage = 0;
        if (!isFirstTime)
            TogglePlaceOffset += isSecondEdition ? -1 : 1;
        isFirstTime = false;
        var text = context.Resources.Load(ResourceName(isSecondEdition));
        if (string.IsNullOrWhiteSpace(text))
        {
            // A damaged pack says so rather than showing an empty page.
            context.Log.Write("Synaxarion missing: " + ResourceName(isSecondEdition));
            text = MissingText;
        }
        pageTexts = Paging.Split(ReplaceColor(text), CharactersPerPage);
        PreviousPageVisible = false;
        NextPageVisible = pageTexts.Count > 1;
        PageText = pageTexts[0].Trim();
        TextSize = prefs.GetInt(StoredKeys.SynaxarionTextSize, DefaultTextSize);
        Changed?.Invoke();
    }

    /// <summary>Layout units between the bottom of the text panel and the bottom of its container.</summary>
    public const int TextPanelBottomMargin = 153;

    /// <summary>The text panel's width for a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static double TextPanelWidth(double configuredWidth, int width, int height) =>
        height <= 0 ? configuredWidth : configuredWidth * (width * 1920 / height) / 1080;

    /// <summary>"black" in a life stands for the theme's title colour.</summary>
    public string ReplaceColor(string body) =>
        ColorTheme.ReplaceWithSubheadingColor(body, "black", context.Run.ColorTheme.Current(context.Preferences));

    public void TurnPage(int step)
    {
        if (pageTexts.Count == 0)
            return;
        CurrentPage = Math.Clamp(CurrentPage + step, 0, pageTexts.Count - 1);
        NextPageVisible = CurrentPage < pageTexts.Count - 1;
        PreviousPageVisible = CurrentPage > 0;
        PageText = pageTexts[CurrentPage].Trim();
        Changed?.Invoke();
    }

    public void IncreaseTextSize() => SetTextSize(TextSize + 2);

    public void DecreaseTextSize()
    {
        if (TextSize > SmallestShrinkableSize)
            SetTextSize(TextSize - 2);
    }

    private void SetTextSize(int size)
    {
        TextSize = size;
        TextSizeVersion++;
        Changed?.Invoke();
    }

    /// <summary>Once per frame: the first touch's movement since the last frame, or nulls with no finger down.</summary>
    public void TouchFrame(double? dx, double? dy) => OnSwipe(swipes.TouchFrame(dx, dy));

    public void MousePressed(double x, double y) => swipes.MousePressed(x, y);
    public void MouseReleased() => swipes.MouseReleased();
    public void MouseMoved(double x, double y) => OnSwipe(swipes.MouseMoved(x, y));

    private void OnSwipe(SwipeDirection swipe)
    {
        if (swipe == SwipeDirection.Right)
            TurnPage(-1);
        else if (swipe == SwipeDirection.Left)
            TurnPage(1);
    }

    public void Back() => GoBack();

    public void GoBack()
    {
        context.Preferences.SetInt(StoredKeys.SynaxarionTextSize, TextSize);
        context.Handoff.ReturnToShownDay();
        navigator?.SwitchTo(ScreenNames.Day);
    }
}
