using Avalonia.Controls;
using Avalonia.Media;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>A panel shown over the screen by <see cref="ScreenHost.ShowPanel"/>.</summary>
public sealed class PanelHandle
{
    private readonly ScreenHost host;
    private readonly Action? onEscape;

    internal PanelHandle(ScreenHost host, Control panel, Action? onEscape)
    {
        this.host = host;
        Panel = panel;
        this.onEscape = onEscape;
    }

    public Control Panel { get; }

    public bool IsOpen => host.IsShown(this);

    public void Close() => host.Remove(this);

    internal void Escape()
    {
        if (onEscape is null)
            Close();
        else
            onEscape();
    }
}

/// <summary>
/// What the window shows: the current screen, the panels stacked over it, the white cover over both and
/// the toast on top. Screens and panels are laid out in 1080 × 1920 units and scaled uniformly; the cover
/// spans the whole window.
/// </summary>
public sealed class ScreenHost : Grid
{
    private readonly Border screenLayer = new();
    private readonly Grid panelLayer = new();
    private readonly List<PanelHandle> panels = [];
    private ScreenNavigator? navigator;

    public ScreenHost()
    {
        Toast = new ToastOverlay();
        Cover = new Border
        {
            Background = Brushes.White,
            // Input is never blocked by a fade.
            IsHitTestVisible = false,
            Opacity = 0,
        };
        Children.Add(Page(screenLayer, panelLayer));
        Children.Add(Cover);
        var toastPage = Page(Toast);
        toastPage.IsHitTestVisible = false;
        Children.Add(toastPage);
    }

    public ToastOverlay Toast { get; }

    /// <summary>The white cover of the screen; its opacity follows the navigator.</summary>
    public Border Cover { get; }

    public Control? Screen => screenLayer.Child;

    /// <summary>The open panels, the topmost last.</summary>
    public IReadOnlyList<Control> Panels => panels.Select(p => p.Panel).ToList();

    public ScreenNavigator? Navigator => navigator;

    public void ShowScreen(Control? screen) => screenLayer.Child = screen;

    /// <summary>From now on shows the navigator's current screen, through <paramref name="views"/>, and its cover.</summary>
    public void Follow(ScreenNavigator screens, Func<IScreen, Control> views)
    {
        if (navigator is not null)
            throw new InvalidOperationException("The host already follows a navigator");
        navigator = screens;
        screens.ScreenChanged += () =>
        {
            // A screen's panels go with it.
            CloseAllPanels();
            ShowScreen(screens.Current is { } screen ? views(screen) : null);
        };
        screens.CoverChanged += () => SetCover(screens.CoverOpacity);
        if (screens.Current is { } current)
            ShowScreen(views(current));
        SetCover(screens.CoverOpacity);
    }

    /// <summary>
    /// Lays <paramref name="panel"/> over the screen, above any open panel. Escape then goes to it first:
    /// it calls <paramref name="onEscape"/>, or without one closes the panel.
    /// </summary>
    public PanelHandle ShowPanel(Control panel, Action? onEscape = null)
    {
        var handle = new PanelHandle(this, panel, onEscape);
        panels.Add(handle);
        panelLayer.Children.Add(panel);
        return handle;
    }

    /// <summary>Shows a confirmation dialog as a modal panel; it goes away when the dialog closes.</summary>
    public YesNoDialogView ShowDialog(YesNoDialog dialog)
    {
        var view = new YesNoDialogView(dialog);
        var handle = ShowPanel(view, dialog.Close);
        dialog.Closed += handle.Close;
        if (!dialog.IsOpen)
            handle.Close();
        return view;
    }

    /// <summary>The Back key was released: the topmost panel gets it, else the current screen.</summary>
    public void Back()
    {
        if (panels.Count > 0)
            panels[^1].Escape();
        else
            navigator?.Current?.Back();
    }

    internal bool IsShown(PanelHandle handle) => panels.Contains(handle);

    internal void Remove(PanelHandle handle)
    {
        if (panels.Remove(handle))
            panelLayer.Children.Remove(handle.Panel);
    }

    private void CloseAllPanels()
    {
        foreach (var handle in panels.ToArray())
            Remove(handle);
    }

    private void SetCover(float opacity) => Cover.Opacity = opacity;

    private static Viewbox Page(params Control[] layers)
    {
        var stage = new Grid
        {
            Width = MainWindow.LayoutWidth,
            Height = MainWindow.LayoutHeight,
            ClipToBounds = true,
        };
        stage.Children.AddRange(layers);
        return new Viewbox { Stretch = Stretch.Uniform, Child = stage };
    }
}
