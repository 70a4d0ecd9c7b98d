using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace Korvalis.App.Shell;

/// <summary>
/// A screen's keys, taken at the window (keys reach the window whether or not anything has the focus),
/// but only when no panel or dialog is open over the screen.
/// </summary>
public sealed class ScreenKeys
{
    private readonly Control view;
    private readonly Func<KeyEventArgs, bool> keyDown;
    private readonly Func<KeyEventArgs, bool>? keyUp;
    private TopLevel? window;

    /// <param name="keyDown">Returns whether it used the key.</param>
    public ScreenKeys(Control view, Func<KeyEventArgs, bool> keyDown, Func<KeyEventArgs, bool>? keyUp = null)
    {
        this.view = view;
        this.keyDown = keyDown;
        this.keyUp = keyUp;
        view.AttachedToVisualTree += (_, _) => Attach();
        view.DetachedFromVisualTree += (_, _) => Detach();
    }

    /// <summary>The host the screen is shown in, when it is shown in one.</summary>
    public ScreenHost? Host => view.FindAncestorOfType<ScreenHost>();

    /// <summary>Something is open over the screen: its keys are not the screen's.</summary>
    public bool Covered => Host is { } host && host.Panels.Count > 0;

    private void Attach()
    {
        Detach();
        window = TopLevel.GetTopLevel(view);
        // Taken before the focus moves on the arrows: the screen's own keys win over directional focus.
        window?.AddHandler(InputElement.KeyDownEvent, Down, RoutingStrategies.Tunnel);
        window?.AddHandler(InputElement.KeyUpEvent, Up, RoutingStrategies.Tunnel);
    }

    private void Detach()
    {
        window?.RemoveHandler(InputElement.KeyDownEvent, Down);
        window?.RemoveHandler(InputElement.KeyUpEvent, Up);
        window = null;
    }

    private void Down(object? sender, KeyEventArgs e)
    {
        if (!e.Handled && !Covered && keyDown(e))
            e.Handled = true;
    }

    private void Up(object? sender, KeyEventArgs e)
    {
        if (keyUp is not null && !e.Handled && !Covered && keyUp(e))
            e.Handled = true;
    }

    /// <summary>Ctrl (or Cmd) held, and no Alt.</summary>
    public static bool ControlHeld(KeyEventArgs e) =>
        (e.KeyModifiers & (KeyModifiers.Control | KeyModifiers.Meta)) != 0 && (e.KeyModifiers & KeyModifiers.Alt) == 0;

    /// <summary>No modifier but Shift.</summary>
    public static bool Plain(KeyEventArgs e) => (e.KeyModifiers & ~KeyModifiers.Shift) == 0;
}
