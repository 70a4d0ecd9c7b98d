using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Appearance;

/// <summary>One bubble of the help panel; position and size in layout units, y growing upward.</summary>
public sealed record HelpBubble(int Arrow, (double X, double Y, double Z) Position, (double W, double H) Size, string Text, bool Hidden = false);

/// <summary>The controls of the books screen that its help entries point at.</summary>
public enum ReaderControl
{
    PageNumber,
    PreviousPage,
    NextPage,
    TextSize,
    Menu,
}

/// <summary>A speech-bubble help panel that steps along a fixed table; each screen uses a stretch of it.</summary>
public class BubbleHelp : PanelBase
{
    public const int BubbleCount = 12;

    /// <summary>The entry about the synaxarion's edition toggle, passed over when the toggle is not active.</summary>
    public const int SecondEditionEntry = 4;

    public static readonly HelpBubble[] Table =
    [
        new(2, (186, -470, 0), (532, 555), "Σύρετε δεξιά ἤ ἀριστερά γιά νά μεταβεῖτε στήν ἐπόμενη ἤ στήν προηγούμενη ἡμέρα."),
        new(2, (186, -238, 0), (532, 555), "Διπλό κλίκ στό πάνω μέρος τῆς ὀθόνης γιά νά μεταβεῖτε στή σημερινή ἡμερομηνία."),
        // Low enough that its arrow points at the first saint's line, below the info line.
        new(2, (154, -870, 0), (532, 555), "Πατήστε πάνω στό ὄνομα ἐνός ἁγίου γιά νά ἐμφανίσετε τὀ συναξάριό του."),
        new(2, (-47, -206, 0), (532, 555), "Πατῆστε ἐδῶ γιά περισσότερες ἐπιλογές"),
        new(3, (-200, -333, 0), (440, 600), "Μέ τό κουμπί αὐτό μπορεῖτε νά ἐναλλάσσετε τό συναξάριον τοῦ Ἁγίου Νικοδήμου"),
        new(1, (-200, -1031, 0), (440, 600), "Μέ αὐτά τά κουμπιά μπορεῖτε νά ἀλλάξετε τό μέγεθος τῶν γραμμάτων"),
        new(2, (-84, -206, 0), (532, 555), "Πατῆστε ἐδῶ γιά νά ἐπιστρέψετε στήν κεντρική ὀθόνη"),
        new(3, (-251, -168, 0), (350, 600), "Πατῆστε ἐδῶ γιά νά ἐπιλέξετε σελίδα"),
        new(2, (-125, -329, 0), (438, 600), "Πατῆστε ἐδῶ γιά νά πάτε στήν προηγούμενη σελίδα"),
        new(3, (102, -329, 0), (438, 600), "Πατῆστε ἐδῶ γιά νά πάτε στήν ἑπομένη σελίδα"),
        new(0, (203, -1027, 0), (438, 600), "Μέ αὐτά τά κουμπιά μπορεῖτε νά ἀλλάξετε τό μέγεθος τῶν γραμμάτων"),
        new(2, (-114, -154, 0), (438, 600), "Πατῆστε ἐδῶ γιά περισσότερες ἐπιλογές"),
    ];

    /// <summary>The first entry of each screen's stretch and the entry that ends it.</summary>
    public static readonly (int First, int MaxHelpIndex) DayScreenStretch = (0, 4);
    /// <summary>
    /// The second number is exclusive, so (4, 7) covers entries 4, 5 and 6.
    /// </summary>
    public static readonly (int First, int MaxHelpIndex) SynaxarionStretch = (4, 7);
    /// <summary>
    /// A limit of zero or less means the end of the table, so this stretch covers entries 7 to 11.
    /// </summary>
    public static readonly (int First, int MaxHelpIndex) BooksStretch = (7, -1);

    /// <summary>The control of the books screen an entry describes; none for the other screens' entries.</summary>
    public static ReaderControl? ReaderControlOf(int entry) => entry switch
    {
        7 => ReaderControl.PageNumber,
        8 => ReaderControl.PreviousPage,
        9 => ReaderControl.NextPage,
        10 => ReaderControl.TextSize,
        11 => ReaderControl.Menu,
        _ => null,
    };

    private readonly ILog log;
    private readonly Func<bool>? secondEditionToggleActive;

    /// <param name="secondEditionToggleActive">On the synaxarion screen: whether the edition toggle is active.</param>
    public BubbleHelp(int stretchEnd, ILog log, Func<bool>? secondEditionToggleActive = null)
        : base(isOpen: false)
    {
        this.StretchEnd = stretchEnd;
        this.log = log;
        this.secondEditionToggleActive = secondEditionToggleActive;
    }

    /// <summary>The help of one screen's stretch, which <see cref="Start"/> opens at its first entry.</summary>
    public BubbleHelp((int First, int MaxHelpIndex) stretch, ILog log, Func<bool>? secondEditionToggleActive = null)
        : this(stretch.MaxHelpIndex, log, secondEditionToggleActive) => FirstEntry = stretch.First;

    public HelpBubble[] Bubbles { get; } = Table.ToArray();
    public int StretchEnd { get; }
    public int FirstEntry { get; }
    public int CurrentIndex { get; private set; } = -1;
    public HelpBubble? Shown => CurrentIndex is >= 0 and < BubbleCount ? Bubbles[CurrentIndex] : null;
    public bool NextVisible { get; private set; }

    /// <summary>Shows the first entry of the stretch.</summary>
    public void Start() => GoTo(FirstEntry);

    public void GoTo(int index)
    {
        CurrentIndex = index;
        MarkOpen();
        NextVisible = !IsLast(index);
        OnChanged();
        if (index == SecondEditionEntry && secondEditionToggleActive is not null && !secondEditionToggleActive())
        {
            log.Write("Skip Nikodimou Help");
            GoToNext();
        }
    }

    public bool IsLast(int index)
    {
        int last = StretchEnd <= 0 ? BubbleCount - 1 : StretchEnd - 1;
        if (index >= last)
            return true;
        int end = StretchEnd <= 0 ? BubbleCount : StretchEnd;
        for (int i = index + 1; i < end; i++)
        {
            if (!Bubbles[i].Hidden)
                return false;
        }
        return true;
    }

    public void GoToNext()
    {
        int place = CurrentIndex + 1;
        while (place < BubbleCount && Bubbles[place].Hidden)
            place++;
        CurrentIndex = place;
        if (place < BubbleCount)
            GoTo(place);
    }
}

/// <summary>The books screen's help, whose bubbles point at the reader's controls (<see cref="BubbleHelp.ReaderControlOf"/>).</summary>
public sealed class ReaderHelp(ILog log) : BubbleHelp(BooksStretch, log);

/// <summary>The day screen's three-step walk-through; while it shows, the day does not change.</summary>
/// <param name="setHelpShowing">Tells the day screen the walk-through is shown or gone.</param>
public sealed class WalkThrough(Action<bool> setHelpShowing) : PanelBase(isOpen: false)
{
    public const string SwipeText = "Σύρετε τό δάχτυλο δεξιά ἤ ἀριστερά γιά νά μεταβεῖτε στήν ἐπόμενη ἤ στήν προηγούμενη ἡμέρα.";
    public const string TodayText = "Διπλό κλίκ στό πάνω μέρος τῆς ὀθόνης γιά νά μεταβεῖτε στή σημερινή ἡμερομηνία.";
    public const string SaintText = "Πατήστε πάνω στό ὄνομα ἐνός ἁγίου γιά νά ἐμφανίσετε τὀ συναξάριό του.";
    public const string NextCaption = "Επόμενο";
    public const string CloseCaption = "Κλείσιμο";

    public string HelpText { get; private set; } = "";
    public string ButtonCaption { get; private set; } = "";
    public string FirstPicture { get; private set; } = "";
    public string SecondPicture { get; private set; } = "";
    public bool SecondPictureVisible { get; private set; }
    public bool TwiceCaptionVisible { get; private set; }
    public int Step { get; private set; }

    // Each step's text, button, pictures and whether "×2" stands between the pictures; the last button closes.
    private static readonly (string Text, string Caption, string First, string Second, bool Twice)[] Steps =
    [
        (SwipeText, NextCaption, "swipe", "dateImage", false),
        (TodayText, NextCaption, "tap", "dateImage", true),
        (SaintText, CloseCaption, "tap", "agioiImage", false),
    ];

    public void Start()
    {
        MarkOpen();
        setHelpShowing(true);
        Show(0);
    }

    public void Next()
    {
        if (Step + 1 < Steps.Length)
            Show(Step + 1);
        else
            Close();
    }

    private void Show(int step)
    {
        (HelpText, ButtonCaption, FirstPicture, SecondPicture, TwiceCaptionVisible) = Steps[step];
        SecondPictureVisible = true;
        Step = step;
        OnChanged();
    }

    protected override void OnClosed() => setHelpShowing(false);
}

/// <summary>The hint about swiping the side menu open, dismissed once.</summary>
public static class SideSwipeHint
{

    public static void Dismiss(IPreferences preferences) => preferences.SetInt(StoredKeys.FirstTimeSideSwipeHelp, 1);
}
