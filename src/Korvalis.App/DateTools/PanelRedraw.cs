using Avalonia;
using Korvalis.Core.Shell;

namespace Korvalis.App.DateTools;

/// <summary>Keeps a view in step with the panel it draws.</summary>
public static class PanelRedraw
{
    /// <summary>
    /// While <paramref name="view"/> is in the visual tree, <paramref name="redraw"/> runs on each change of
    /// <paramref name="panel"/>, and once as the view is shown; a view taken away no longer holds on to the panel.
    /// </summary>
    public static void RedrawOnChanges(this Visual view, IPanel panel, Action redraw)
    {
        view.AttachedToVisualTree += (_, _) =>
        {
            panel.Changed += redraw;
            redraw();
        };
        view.DetachedFromVisualTree += (_, _) => panel.Changed -= redraw;
    }
}
