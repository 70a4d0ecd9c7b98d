/*
 * Pairs each screen of the core with the control that draws it, by matching on the screen's
 * runtime type. A call builds a new view, and from the context passes on just what that view
 * needs: the frame scheduler, a page look, the colour theme or the context itself.
 */
using Avalonia.Controls;
using Korvalis.App.Appearance;
using Korvalis.App.Day;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>The view that draws each kind of screen.</summary>
public static class ScreenViews
{
    /// <summary>
    /// A screen type without an arm here fails loudly when it is to be shown.
    /// </summary>
    public static Control For(IScreen screen, KorvalisContext context) => screen switch
    {
        DayScreen day => new DayScreenView(day),
        LoadingScreen loading => new LoadingView(loading, context.Scheduler),
        About about => new AboutView(about, PageLook.Start(context)),
        PrivacyPolicy policy => new PrivacyPolicyView(policy, PageLook.Start(context)),
        Korvalis.Core.Books.BooksScreen books => new Korvalis.App.Books.BooksView(books, context),
        Korvalis.Core.Synaxarion.SynaxarionScreen synaxarion => new Korvalis.App.Synaxarion.SynaxarionView(synaxarion),
        Korvalis.Core.Appearance.ColorSelection colors => new Korvalis.App.Appearance.ColorSelectionView(colors, context.Run.ColorTheme),
        // Every screen the screenplay builds has its view above.
        _ => throw new ArgumentException($"No view for the screen {screen.Name}", nameof(screen)),
    };
}
