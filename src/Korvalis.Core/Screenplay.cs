/*
 * Returns a factory delegate that maps a screen name to a newly built screen object, handing
 * nearly every screen the shared context and the navigator that asked for it. ScreenNames.Day has
 * no case of its own and reaches the day screen through the default branch.
 */
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.Core;

/// <summary>Builds each screen's state by its name; an unknown name gets the day screen.</summary>
public static class Screenplay
{
    public static Func<string, ScreenNavigator, IScreen> Factory(KorvalisContext context, DateOnly? startCivilDate = null)
    {
        // Captured by the returned delegate, so the flag lives across its calls; a second call to
        // Factory gets its own flag and would use the start date again.
        bool firstDayScreen = true;
        return (name, navigator) =>
        {
            switch (name)
            {
                default:
                    // The command-line start date applies to the program's first day screen only.
                    var start = firstDayScreen ? startCivilDate : null;
                    firstDayScreen = false;
                    return new DayScreen(context, start, navigator);
                case ScreenNames.Books:
                    return new Books.BooksScreen(context, navigator);
                case ScreenNames.Synaxarion:
                    return new Synaxarion.SynaxarionScreen(context, navigator);
                case ScreenNames.ColorSelection:
                    return new Appearance.ColorSelection(context, navigator);
                case ScreenNames.About:
                    return new About(context, navigator);
                case ScreenNames.PrivacyPolicy:
                    return new PrivacyPolicy(context, navigator);
                case ScreenNames.Loading:
                    return new LoadingScreen();
            }
        };
    }
}
