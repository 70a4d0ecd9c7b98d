using Avalonia;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>Keeps a view in step with the state it draws.</summary>
public static class ViewRedraw
{
    /// <summary>
    /// While <paramref name="view"/> is in the visual tree, <paramref name="redraw"/> runs on each change of
    /// the state, and once as the view is shown; a view taken away no longer holds on to the state.
    /// </summary>
    public static void RedrawOnChanges(this Visual view, Action<Action> subscribe, Action<Action> unsubscribe, Action redraw)
    {
        view.AttachedToVisualTree += (_, _) =>
        {
            subscribe(redraw);
            redraw();
        };
        view.DetachedFromVisualTree += (_, _) => unsubscribe(redraw);
    }

    public static void RedrawOnChanges(this Visual view, IPanel panel, Action redraw) =>
        view.RedrawOnChanges(h => panel.Changed += h, h => panel.Changed -= h, redraw);
}
