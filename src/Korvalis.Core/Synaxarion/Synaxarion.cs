using System.Globalization;
using Korvalis.Core.Appearance;
using Korvalis.Core.Calendar;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Synaxarion;

/// <summary>
/// The life of a saint or the story of a feast, paged, in the standard edition or the edition of
/// Saint Nikodemos.
/// </summary>
public sealed class Synaxarion : IScreen
{
    public const int charPerPageLimit = 5000;
    public const string SinaxarioTextSizeKey = "sinaxarioTextSize";
    public const string LastNikodimouKey = "LastNikodimou";
    public const string NoTextName = "Δέν ὑπάρχει κείμενο...";
    public const int DefaultTextSize = 50;
    public const int SmallestShrinkableSize = 15;

    /// <summary>Swipe thresholds of this screen, in screen pixels.</summary>
    public static readonly (double X, double Y) SwipeThreshold = (70, 10);

    private readonly KorvalisContext context;
    private readonly ScreenNavigator? navigator;
    private readonly SwipeDetector swipes = new(SwipeThreshold.X, SwipeThreshold.Y);
    private List<string> pages = [];
    private bool isFirstTime = true;

    public Synaxarion(KorvalisContext context, ScreenNavigator? navigator = null)
    {
        this.context = context;
        this.navigator = navigator;
    }

    public event Action? Changed;

    public string Name => ScreenNames.Sinaxarion;
    public float FadeInStart => Fade.ScreenFadeInStart;

    public IReadOnlyList<string> Pages => pages;
    public int currentPage { get; private set; }
    public string filename { get; private set; } = "";
    public string fnameNikodimou { get; private set; } = "";
    public string month { get; private set; } = "";
    public string day { get; private set; } = "";
    public string referenceNo { get; private set; } = "";
    public string titleKinitis { get; private set; } = "";

    public int TextSize { get; private set; } = DefaultTextSize;

    /// <summary>The shown page, trimmed.</summary>
    public string PageText { get; private set; } = "";
    public string pageNum => Paging.PageLabel(currentPage, pages.Count);
    public string dayText { get; private set; } = "";
    public bool PrevPageVisible { get; private set; }
    public bool NextPageVisible { get; private set; }
    public bool ShowHand { get; private set; }

    /// <summary>The edition toggle is offered: a second edition exists.</summary>
    public bool ToggleAvailable { get; private set; }

    /// <summary>The toggle's state: on for the Nikodemos edition.</summary>
    public bool NikodimouShown { get; private set; }

    /// <summary>Places the toggle has moved among its siblings (negative: earlier).</summary>
    public int TogglePlaceOffset { get; private set; }

    /// <summary>Bumped when the view should keep its scroll position across a size change.</summary>
    public int TextSizeVersion { get; private set; }

    /// <summary>The frames the view's per-frame input step runs on.</summary>
    public IFrameScheduler Scheduler => context.Scheduler;

    /// <summary>What the theme applier painted when the screen started.</summary>
    public ThemePaint Paint { get; private set; } = ThemeApplier.Paint(new TextColorTheme());

    /// <summary>The help bubbles of this screen's stretch; the edition entry is skipped without a second edition.</summary>
    public HelpShow CreateHelpShow() => new(HelpShow.SynaxarionStretch.MaxHelpIndex, context.Log, () => ToggleAvailable);

    public void Start()
    {
        var prefs = context.Preferences;
        Paint = ThemeApplier.Start(context);
        TextSize = prefs.GetInt(SinaxarioTextSizeKey, DefaultTextSize);
        context.Platform.KeepDisplayAwake(true);
        bool named = prefs.HasKey(MainScene.SinaxarioFilenameKey);
        ParseName(prefs.GetString(MainScene.SinaxarioFilenameKey, NoTextName));
        ToggleAvailable = fnameNikodimou.Length > 0 && context.Resources.Exists("SinaxariaNikodimou/" + fnameNikodimou);
        if (StoredDate.TryParse(prefs.GetString(MainScene.CurrentDateKey), out var shown))
            dayText = "Τῇ αὐτή ἡμέρα " + ChurchCalendar.getDateString(shown);
        bool nikodimou = prefs.GetInt(LastNikodimouKey, 0) == 1 && ToggleAvailable;
        LoadSinaxario(nikodimou);
        if (!named && pages.Count == 0)
        {
            // Opened without a saint: say so rather than show an empty page.
            PageText = NoTextName;
            Changed?.Invoke();
        }
    }

    private void ParseName(string name)
    {
        if (name.Contains("kinites", StringComparison.Ordinal))
        {
            var (before, after) = SplitAtBar(name);
            filename = before;
            titleKinitis = after ?? "";
            fnameNikodimou = "";
        }
        else if (name.Contains("sunday", StringComparison.Ordinal))
        {
            var (before, after) = SplitAtBar(name);
            filename = before;
            fnameNikodimou = after ?? "";
        }
        else
        {
            filename = name;
            var parts = name.Split('_');
            if (parts.Length >= 3
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int mm)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int dd))
            {
                month = mm.ToString(CultureInfo.InvariantCulture);
                day = dd.ToString(CultureInfo.InvariantCulture);
                referenceNo = parts[2];
                fnameNikodimou = month + "/" + parts[1] + "_" + parts[0] + "+" + referenceNo;
            }
        }
    }

    private static (string Before, string? After) SplitAtBar(string name)
    {
        int bar = name.IndexOf('|');
        return bar < 0 ? (name, null) : (name[..bar], name[(bar + 1)..]);
    }

    /// <summary>The resource of the standard or the Nikodemos edition.</summary>
    public string ResourceName(bool isNikodimou)
    {
        if (isNikodimou)
            return "SinaxariaNikodimou/" + fnameNikodimou;
        if (filename.Contains("sunday", StringComparison.Ordinal) || titleKinitis.Length > 0)
            return "Sinaxaria/" + filename;
        return "Sinaxaria/" + month + "/" + filename;
    }

    /// <summary>Loads an edition and shows its first page; bound to the edition toggle.</summary>
    public void LoadSinaxario(bool isNikodimou)
    {
        var prefs = context.Preferences;
        prefs.SetInt(SinaxarioTextSizeKey, TextSize);
        if (ToggleAvailable)
            prefs.SetInt(LastNikodimouKey, isNikodimou ? 1 : 0);
        ShowHand = !isNikodimou;
        NikodimouShown = isNikodimou;
        currentPage = 0;
        if (!isFirstTime)
            TogglePlaceOffset += isNikodimou ? -1 : 1;
        isFirstTime = false;
        var text = context.Resources.Load(ResourceName(isNikodimou));
        if (text is not null)
        {
            pages = Paging.Split(ReplaceColor(text), charPerPageLimit);
            PrevPageVisible = false;
            NextPageVisible = pages.Count > 1;
            PageText = pages[0].Trim();
            TextSize = prefs.GetInt(SinaxarioTextSizeKey, DefaultTextSize);
        }
        else
        {
            context.Log.Write("Synaxarion missing: " + ResourceName(isNikodimou));
        }
        Changed?.Invoke();
    }

    /// <summary>Layout units between the bottom of the text panel and the bottom of its container.</summary>
    public const int TextPanelBottomMargin = 153;

    /// <summary>The text panel's width for a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static double TextPanelWidth(double configuredWidth, int width, int height) =>
        height <= 0 ? configuredWidth : configuredWidth * (width * 1920 / height) / 1080;

    /// <summary>"black" in a life stands for the theme's title colour.</summary>
    public string ReplaceColor(string body) =>
        ColorTheme.ReplaceTitleColor(body, "black", context.Run.ColorTheme.Current(context.Preferences));

    public void PageAdd(int step)
    {
        if (pages.Count == 0)
            return;
        currentPage = Math.Clamp(currentPage + step, 0, pages.Count - 1);
        NextPageVisible = currentPage < pages.Count - 1;
        PrevPageVisible = currentPage > 0;
        PageText = pages[currentPage].Trim();
        Changed?.Invoke();
    }

    public void incTextSize() => SetTextSize(TextSize + 2);

    public void decTextSize()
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
            PageAdd(-1);
        else if (swipe == SwipeDirection.Left)
            PageAdd(1);
    }

    public void Back() => goBack();

    public void goBack()
    {
        context.Preferences.SetInt(SinaxarioTextSizeKey, TextSize);
        context.Preferences.SetInt(MainScene.FromSinaxarioKey, 1);
        navigator?.Loadscene(ScreenNames.Main);
    }
}
