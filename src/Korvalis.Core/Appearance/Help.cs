/*
 * Keeps the state of two help walk-throughs for a view to draw, and stores the dismissal of a
 * third hint. HelpShow moves an index along a table of bubbles, with gotoplace and gotoNext
 * calling each other to pass over entries. ShowHelp is a small state machine started by first and
 * advanced by next, and it tells MainScene when it opens and closes. Both raise Changed so that
 * the view can read the properties again.
 */
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Appearance;

/// <summary>One bubble of the help panel; position and size in layout units, y growing upward.</summary>
public sealed record HELPdata(int arrow, (double X, double Y, double Z) position, (double W, double H) size, string text, bool hide = false);

/// <summary>A speech-bubble help panel that steps along a fixed table; each screen uses a stretch of it.</summary>
public sealed class HelpShow
{
    /// <summary>
    /// Has to equal the number of entries in Table, because Shown, isLast and gotoNext use it as
    /// the array bound.
    /// </summary>
    public const int MAX_HELP_PANELS = 12;

    /// <summary>
    /// Order matters: the stretches below refer to entries by index, and gotoplace tests for index
    /// 4, the Nikodimos toggle. Inserting an entry means shifting those numbers.
    /// </summary>
    public static readonly HELPdata[] Table =
    [
        new(2, (186, -470, 0), (532, 555), "Σύρετε δεξιά ἤ ἀριστερά γιά νά μεταβεῖτε στήν ἐπόμενη ἤ στήν προηγούμενη ἡμέρα."),
        new(2, (186, -238, 0), (532, 555), "Διπλό κλίκ στό πάνω μέρος τῆς ὀθόνης γιά νά μεταβεῖτε στή σημερινή ἡμερομηνία."),
        new(2, (154, -706, 0), (532, 555), "Πατήστε πάνω στό ὄνομα ἐνός ἁγίου γιά νά ἐμφανίσετε τὀ συναξάριό του."),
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

    private readonly ILog log;
    /// <summary>
    /// Null means there is no toggle to ask about, and entry 4 is then shown like the others.
    /// </summary>
    private readonly Func<bool>? toggleNikodimouActive;

    /// <param name="toggleNikodimouActive">On the synaxarion screen: whether the edition toggle is active.</param>
    public HelpShow(int maxHelpIndex, ILog log, Func<bool>? toggleNikodimouActive = null)
    {
        this.maxHelpIndex = maxHelpIndex;
        this.log = log;
        this.toggleNikodimouActive = toggleNikodimouActive;
    }

    public event Action? Changed;

    /// <summary>
    /// A copy of the array for each instance, so replacing an entry, for example with one whose
    /// hide is true, leaves Table and other panels unchanged.
    /// </summary>
    public HELPdata[] helppanel { get; } = Table.ToArray();
    public int maxHelpIndex { get; }
    /// <summary>
    /// Starts at -1, before the first entry, and can reach MAX_HELP_PANELS after the last; Shown
    /// gives null for both.
    /// </summary>
    public int currentPlace { get; private set; } = -1;
    public bool IsShown { get; private set; }
    public HELPdata? Shown => currentPlace is >= 0 and < MAX_HELP_PANELS ? helppanel[currentPlace] : null;
    public bool NextVisible { get; private set; }

    public string GetHelpText(int helpIndex) => helppanel[helpIndex].text;

    /// <summary>
    /// Shows entry n without looking at its hide flag. When n is 4 and the toggle is inactive,
    /// Changed is raised for 4 first, then gotoNext moves on and it is raised again for the next
    /// entry.
    /// </summary>
    public void gotoplace(int n)
    {
        currentPlace = n;
        IsShown = true;
        NextVisible = !isLast(n);
        Changed?.Invoke();
        if (n == 4 && toggleNikodimouActive is not null && !toggleNikodimouActive())
        {
            log.Write("Skip Nikodimou Help");
            gotoNext();
        }
    }

    /// <summary>
    /// True when no visible entry follows n within the stretch. With maxHelpIndex 4 the last index
    /// is 3, so n = 3 is last at once, and n = 2 is last only if entry 3 is hidden.
    /// </summary>
    public bool isLast(int n)
    {
        int last = maxHelpIndex <= 0 ? MAX_HELP_PANELS - 1 : maxHelpIndex - 1;
        if (n >= last)
            return true;
        int end = maxHelpIndex <= 0 ? MAX_HELP_PANELS : maxHelpIndex;
        for (int i = n + 1; i < end; i++)
        {
            if (!helppanel[i].hide)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Passes over hidden entries up to the end of the table. It does not read maxHelpIndex; a
    /// stretch's end shows only in NextVisible, which gotoplace sets through isLast.
    /// </summary>
    public void gotoNext()
    {
        int place = currentPlace + 1;
        while (place < MAX_HELP_PANELS && helppanel[place].hide)
            place++;
        currentPlace = place;
        if (place < MAX_HELP_PANELS)
            gotoplace(place);
    }

    /// <summary>
    /// Leaves currentPlace as it was, so Shown still returns the entry after closing and a view has
    /// to check IsShown.
    /// </summary>
    public void Close()
    {
        IsShown = false;
        Changed?.Invoke();
    }
}

/// <summary>The day screen's three-step walk-through; while it shows, the day does not change.</summary>
public sealed class ShowHelp(MainScene mainScene)
{
    public const string text1 = "Σύρετε τό δάχτυλο δεξιά ἤ ἀριστερά γιά νά μεταβεῖτε στήν ἐπόμενη ἤ στήν προηγούμενη ἡμέρα.";
    public const string text2 = "Διπλό κλίκ στό πάνω μέρος τῆς ὀθόνης γιά νά μεταβεῖτε στή σημερινή ἡμερομηνία.";
    public const string text3 = "Πατήστε πάνω στό ὄνομα ἐνός ἁγίου γιά νά ἐμφανίσετε τὀ συναξάριό του.";
    public const string NextCaption = "Επόμενο";
    public const string CloseCaption = "Κλείσιμο";

    public event Action? Changed;

    public bool IsShown { get; private set; }
    public string helpTxt { get; private set; } = "";
    public string buttontxt { get; private set; } = "";
    public string FirstPicture { get; private set; } = "";
    public string SecondPicture { get; private set; } = "";
    public bool SecondPictureVisible { get; private set; }
    public bool TwoVisible { get; private set; }
    public int issecondscreen { get; private set; }

    /// <summary>
    /// Resets every step value, so the walk-through can be started again at any point. The
    /// helpIsShowing(true) call is undone by the closing step of next.
    /// </summary>
    public void first()
    {
        IsShown = true;
        mainScene.helpIsShowing(true);
        helpTxt = text1;
        buttontxt = NextCaption;
        FirstPicture = "swipe";
        SecondPicture = "dateImage";
        SecondPictureVisible = true;
        TwoVisible = false;
        issecondscreen = 0;
        Changed?.Invoke();
    }

    /// <summary>
    /// The value of issecondscreen is the step being left: 0 leads to the second text, 1 to the
    /// third, and 2 closes the help and releases the day screen. SecondPicture keeps its value from
    /// first until step 1 replaces it.
    /// </summary>
    public void next()
    {
        switch (issecondscreen)
        {
            case 0:
                helpTxt = text2;
                buttontxt = NextCaption;
                FirstPicture = "tap";
                SecondPictureVisible = true;
                TwoVisible = true;
                issecondscreen = 1;
                break;
            case 1:
                helpTxt = text3;
                buttontxt = CloseCaption;
                FirstPicture = "tap";
                SecondPicture = "agioiImage";
                SecondPictureVisible = true;
                TwoVisible = false;
                issecondscreen = 2;
                break;
            default:
                IsShown = false;
                mainScene.helpIsShowing(false);
                break;
        }
        Changed?.Invoke();
    }
}

/// <summary>The hint about swiping the side menu open, dismissed once.</summary>
public static class SideSwipeHint
{
    public const string FirstTimeSideSwipeHelpKey = "FirstTimeSideSwipeHelp";

    public static void destroySideHelp(IPreferences prefs) => prefs.SetInt(FirstTimeSideSwipeHelpKey, 1);
}
