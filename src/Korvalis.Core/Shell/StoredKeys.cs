/*
 * Names the entries of the preferences store, as fixed strings or as strings built from a prefix
 * and a theme number, index, path or page. Nothing here reads or writes the store: callers such as
 * ShellAddresses, UserFolders and WebTextFileChecker pass a key to IPreferences, often with their
 * own default. Numbers are formatted with the invariant culture, so a key comes out the same under
 * any system language.
 */
using System.Globalization;

namespace Korvalis.Core.Shell;

/// <summary>
/// Every key of the preferences store. The strings are what earlier versions wrote, so an existing
/// preferences file keeps working: never change one.
/// </summary>
public static class StoredKeys
{
    // The day shown and the calendar style.
    public const string ShownDay = "currentDate";
    public const string OldStyle = "isPalioImerologio";

    // What one screen leaves for the next (see ScreenHandoff).
    public const string NextScreen = "NextLevel";
    public const string ReturnToShownDay = "FromSinaxario";
    public const string BooksDay = "VivliaDate";
    public const string OpenScriptures = "GotoAgiaGrafi";
    public const string Life = "sinaxarioFilename";

    // Colour themes and first-time hints.
    public const string CurrentColorTheme = "CurrentColorTheme";
    public const string FirstCustomTheme = "customthemeNo";
    public const string HeadingColor = "colorTitleA";
    public const string SubheadingColor = "colorTitleB";
    public const string BodyColor = "colorKeimeno";
    public const string FirstTimeSideSwipeHelp = "FirstTimeSideSwipeHelp";

    /// <summary>
    /// The number sits between two fixed parts: theme 3 gives "theme3IsDark". The range is not
    /// checked.
    /// </summary>
    public static string ThemeIsDark(int theme) => "theme" + theme.ToString(CultureInfo.InvariantCulture) + "IsDark";

    // The date tools.
    public const string AddDaysNumber = "AddDaysNumber";
    public const string CountingMode = "ErgasimesId";
    public const string WorkingDaysCountry = "ErgasimesCountryId";
    public const string LastCalendarView = "LastCalendarView";

    // The lives.
    public const string SynaxarionTextSize = "sinaxarioTextSize";
    public const string LastSecondEdition = "LastNikodimou";

    // The books.
    public const string OpenedBook = "OpenedBook";
    public const string BooksTextSize = "LitourgikaTextSize";
    public const string NavigatorLevel1Position = "LastSelectBookDialogPosL1";
    public const string NavigatorLevel2Position = "LastSelectBookDialogPosL2";
    public const string NavigatorLevel3Position = "LastSelectBookDialogPosL3";
    public const string NavigatorPreviousLevel = "PreviousLevel";
    public const string NavigatorPreviousLevelWasZero = "PreviousLevelWasZero";
    public const string PsalmsInOldTestament = "PsalmoiStinPalaia";
    public const string FavouriteCount = "FavBooksNum";

    /// <summary>
    /// In level order, so index 0 holds the key of level 1.
    /// </summary>
    public static IReadOnlyList<string> NavigatorPositions { get; } =
        [NavigatorLevel1Position, NavigatorLevel2Position, NavigatorLevel3Position];

    public static string Favourite(int index) => "FavBookID" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The path goes into the key unchanged, so two spellings of one path are two separate entries.
    /// </summary>
    public static string BookPage(string path) => "BookPage_" + path;

    public static string BookPosition(string path) => "BookPos_" + path;

    public static string BookLastOpened(string path) => "LastOpened_" + path;

    public static string PreviousPagePosition(int page) => "PrevPagePos_" + page.ToString(CultureInfo.InvariantCulture);

    // The shell: window, resources, notices and the maker's addresses.
    public const string WindowWidth = "WindowWidth";
    public const string WindowHeight = "WindowHeight";
    public const string SetResolutionFirstTime = "SetResolutionFirstTime";
    public const string ResourcesFolder = "ResourcesFolder";
    /// <summary>
    /// Written in the StoredDate.FormatMoment form once the links download ends, even when it
    /// failed, so a failure also waits out CheckInterval. A missing entry is read as "0", the
    /// earliest date, which makes a check due.
    /// </summary>
    public const string LastNoticeDate = "LastMessageDate";
    /// <summary>
    /// Number of the last notice shown. It reads as -2 when missing, which no notice numbered 0 or
    /// more can equal; notice -1 leaves it untouched.
    /// </summary>
    public const string PreviousNoticeNumber = "PrevMessageAA";
    /// <summary>
    /// Set when a notice panel closes: 1 lets the same notice number show again, 2 ends it.
    /// </summary>
    public const string RemindLater = "RemindLater";
    public const string StorePage = "Setting.StorePage";
    public const string ContactMail = "Setting.ContactMail";
    public const string SocialPage = "Setting.SocialPage";
    public const string DonationPage = "Setting.DonationPage";
    public const string WebSite = "Setting.WebSite";
    public const string NoticesLinks = "Setting.NoticesLinks";
}
