using Avalonia.Controls;
using Korvalis.App.Appearance;
using Korvalis.App.Books;
using Korvalis.App.DateTools;
using Korvalis.App.Day;
using Korvalis.App.Numerals;
using Korvalis.Core.Appearance;
using Korvalis.Core.Books;
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;
using Korvalis.Core.Numerals;
using Korvalis.Core.Shell;
using PanelView = System.Func<Korvalis.Core.Shell.IPanel, Korvalis.App.Shell.PanelScene, Avalonia.Controls.Control>;

namespace Korvalis.App.Shell;

/// <summary>
/// What a panel's view is drawn with: the paint of the screen it opens over, and that screen's view
/// (for a panel that points at the screen's controls).
/// </summary>
public sealed record PanelScene(ThemePaint Paint, Control? Screen = null);

/// <summary>The view that draws each kind of panel; a new kind of panel is one line of the table.</summary>
public static class PanelViews
{
    private static readonly Dictionary<Type, PanelView> Views = new KeyValuePair<Type, PanelView>[]
    {
        View<YesNoDialog>((dialog, scene) => new YesNoDialogView(dialog, new PageLook(scene.Paint))),
        View<NoticePanel>((notice, scene) => new NoticePanelView(notice, scene.Paint)),
        View<CalendarStyleChooser>((chooser, scene) => new CalendarChooserView(chooser, new PageLook(scene.Paint))),
        View<CalendarExportDialog>((dialog, scene) => new CalendarExportView(dialog, new PageLook(scene.Paint))),
        View<BubbleHelp>((help, scene) => new HelpBubbleView(help, new PageLook(scene.Paint))),
        View<WalkThrough>((walk, scene) => new WalkThroughView(walk, new PageLook(scene.Paint))),
        View<DateToolsMenu>((menu, scene) => new DateToolsMenuView(menu, new PageLook(scene.Paint))),
        View<DateFieldsDialog>((dialog, scene) => new DateFieldsDialogView(dialog, new PageLook(scene.Paint))),
        View<CalendarMonthView>((month, scene) => new MonthPanelView(month, new PageLook(scene.Paint))),
        View<PrintMonthDialog>((dialog, scene) => new PrintMonthDialogView(dialog, new PageLook(scene.Paint))),
        View<Results>((results, scene) => new ResultsView(results, new PageLook(scene.Paint))),
        View<YearReport>((report, scene) => new YearReportView(report, new PageLook(scene.Paint))),
        View<FixedFeastSearch>((search, scene) => new FixedFeastSearchView(search, new PageLook(scene.Paint))),
        View<MoveableFeastFinder>((finder, scene) => new MoveableFeastFinderView(finder, new PageLook(scene.Paint))),
        View<FeastYears>((years, scene) => new YearsListView(years, new PageLook(scene.Paint))),
        View<NumeralsConverter>((converter, scene) => new NumeralsView(converter, new PageLook(scene.Paint))),
        View<BookNavigator>((navigator, scene) => new NavigatorPanelView(navigator, new PageLook(scene.Paint))),
        View<SearchTextDialog>((dialog, scene) => new SearchDialogView(dialog, new PageLook(scene.Paint))),
        View<ReaderHelp>((help, scene) => new HelpBubbleView(help, new PageLook(scene.Paint), entry => (scene.Screen as BooksView)?.HelpTargetBox(entry))),
    }.ToDictionary();

    /// <summary>The view of <paramref name="panel"/>; every kind of panel has one.</summary>
    public static Control For(IPanel panel, PanelScene scene) =>
        Views.TryGetValue(panel.GetType(), out var view)
            ? view(panel, scene)
            : throw new InvalidOperationException($"No view is registered for the panel {panel.GetType().Name}");

    /// <summary>Whether panels of exactly this kind have a view.</summary>
    internal static bool Draws(Type kind) => Views.ContainsKey(kind);

    private static KeyValuePair<Type, PanelView> View<TPanel>(Func<TPanel, PanelScene, Control> view) where TPanel : IPanel =>
        new(typeof(TPanel), (panel, scene) => view((TPanel)panel, scene));
}
