using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Korvalis.App.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>A view shown over the screen by <see cref="ScreenHost.ShowPanel"/>.</summary>
internal sealed class PanelHandle
{
    private readonly ScreenHost host;
    private readonly Action? onEscape;

    internal PanelHandle(ScreenHost host, Control panel, Action? onEscape, IInputElement? focusBefore)
    {
        this.host = host;
        Panel = panel;
        this.onEscape = onEscape;
        FocusBefore = focusBefore;
        // Known now: the mark goes when the focus moves into the panel.
        FromKeyboard = focusBefore is StyledElement styled && styled.Classes.Contains(":focus-visible");
    }

    public Control Panel { get; }

    /// <summary>The panel the view draws; none for a bare view.</summary>
    internal IPanel? Source { get; init; }

    /// <summary>Runs once the view has left the host.</summary>
    internal Action? Removed { get; set; }

    /// <summary>What had the keyboard before the panel opened; it gets it back when the panel closes.</summary>
    internal IInputElement? FocusBefore { get; }

    /// <summary>The focus was shown when the panel opened: it was opened from the keyboard.</summary>
    internal NavigationMethod FocusMethod => FromKeyboard ? NavigationMethod.Tab : NavigationMethod.Unspecified;

    private bool FromKeyboard { get; }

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
/// spans the whole window, and beside the page the window shows the paper's edge colour of the theme.
/// The topmost panel holds the keyboard: Tab stays inside it, and the screen below gets no keys.
/// </summary>
public sealed class ScreenHost : Grid
{
    private readonly Border screenLayer = new();
    private readonly Grid panelLayer = new();
    private readonly List<PanelHandle> panels = [];
    private ScreenNavigator? navigator;
    private PageLook look = PageLook.Light;

    public ScreenHost()
    {
        Background = look.Palette.EdgeBrush;
        Toast = new ToastOverlay();
        Cover = new Border
        {
            Background = Brushes.White,
            // Input is never blocked by a fade.
            IsHitTestVisible = false,
            Opacity = 0,
        };
        // The page is drawn into a bitmap of the window's size and kept while nothing on it changes: a fade
        // frame then only blends the cover over that bitmap, instead of drawing every shadowed text and
        // the paper again. The whole window is cached, not only the scaled page, so that the bitmap lies on
        // whole pixels and is copied one to one.
        Children.Add(new Border
        {
            Background = Brushes.Transparent,
            CacheMode = new BitmapCache { EnableClearType = true },
            Child = Page(screenLayer, panelLayer),
        });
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

    /// <summary>The look of the screen shown: the dialogs it opens take it, and the window beside the page its paper's edge.</summary>
    public PageLook Look
    {
        get => look;
        set
        {
            if (ReferenceEquals(look, value))
                return;
            look = value;
            Background = value.Palette.EdgeBrush;
        }
    }

    public void ShowScreen(Control? screen)
    {
        if (screen is UserControl page)
            page.Template = PaperSurface.PageTemplate;
        screenLayer.Child = screen;
    }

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
    /// Shows <paramref name="panel"/> over the screen, above any open panel, in the view registered for its
    /// kind, until it closes; Escape closes it. A panel it opens is shown the same way, over the same screen.
    /// </summary>
    /// <param name="scene">What the view is drawn with; by default the host's look and the screen shown.</param>
    /// <returns>The view.</returns>
    public Control Open(IPanel panel, PanelScene? scene = null)
    {
        var drawnWith = scene ?? new PanelScene(Look.Paint, Screen);
        var handle = ShowPanel(PanelViews.For(panel, drawnWith), panel.Close, panel);
        void Follow()
        {
            if (!panel.IsOpen)
                handle.Close();
        }
        void OpenNext(IPanel next) => Open(next, drawnWith);
        panel.Changed += Follow;
        panel.PanelOpened += OpenNext;
        handle.Removed = () =>
        {
            panel.Changed -= Follow;
            panel.PanelOpened -= OpenNext;
        };
        // A panel may have closed while its view was built.
        Follow();
        return handle.Panel;
    }

    /// <summary>Whether a view of <paramref name="panel"/> is shown.</summary>
    public bool Shows(IPanel panel) => panels.Any(p => p.Source == panel);

    /// <summary>
    /// Lays <paramref name="panel"/> over the screen, above any open panel. Escape then goes to it first:
    /// it calls <paramref name="onEscape"/>, or without one closes the panel.
    /// </summary>
    internal PanelHandle ShowPanel(Control panel, Action? onEscape = null, IPanel? source = null)
    {
        var handle = new PanelHandle(this, panel, onEscape, FocusManagerOf()?.GetFocusedElement()) { Source = source };
        panels.Add(handle);
        KeyboardNavigation.SetTabNavigation(panel, KeyboardNavigationMode.Cycle);
        panelLayer.Children.Add(panel);
        KeyboardNavigation.SetTabNavigation(screenLayer, KeyboardNavigationMode.None);
        // A button of the screen that kept the focus would take Enter and Space from under the panel.
        if (!FocusInto(handle))
            Dispatcher.UIThread.Post(() => FocusInto(handle), DispatcherPriority.Loaded);
        return handle;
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
        if (!panels.Remove(handle))
            return;
        handle.Removed?.Invoke();
        var focused = FocusManagerOf()?.GetFocusedElement();
        bool hadFocus = focused is null || (focused is Visual visual && (visual == handle.Panel || handle.Panel.IsVisualAncestorOf(visual)));
        panelLayer.Children.Remove(handle.Panel);
        if (panels.Count == 0)
            screenLayer.ClearValue(KeyboardNavigation.TabNavigationProperty);
        if (!hadFocus)
            return;
        // Back to what opened the panel, when it is still there and not under another panel.
        if (handle.FocusBefore is InputElement before && before.IsAttachedToVisualTree() && before.IsEffectivelyVisible
            && (panels.Count == 0 || panels[^1].Panel.IsVisualAncestorOf(before)))
            before.Focus(handle.FocusMethod);
        else if (panels.Count > 0)
            FocusInto(panels[^1]);
    }

    private IFocusManager? FocusManagerOf() => TopLevel.GetTopLevel(this)?.FocusManager;

    /// <summary>Gives the keyboard to the first control of the panel, unless it has it already; false when it has none yet.</summary>
    private bool FocusInto(PanelHandle handle)
    {
        if (!handle.IsOpen || panels[^1] != handle)
            return true;
        var panel = handle.Panel;
        if (FocusManagerOf()?.GetFocusedElement() is Visual focused && (focused == panel || panel.IsVisualAncestorOf(focused)))
            return true;
        var first = panel.GetVisualDescendants().OfType<InputElement>().FirstOrDefault(e =>
            e.Focusable && e.IsEffectivelyEnabled && e.IsEffectivelyVisible && KeyboardNavigation.GetIsTabStop(e));
        // A panel opened from the keyboard shows where the keyboard is; one opened by a click does not.
        return first is not null && first.Focus(handle.FocusMethod);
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
