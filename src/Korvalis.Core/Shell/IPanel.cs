namespace Korvalis.Core.Shell;

/// <summary>
/// A panel or dialog shown over a screen: it is open until it is closed, tells when what it shows
/// changes, and may open another panel to be shown over the screen the same way.
/// </summary>
public interface IPanel
{
    bool IsOpen { get; }

    /// <summary>What the panel shows changed; after a close, <see cref="IsOpen"/> is false.</summary>
    event Action? Changed;

    /// <summary>The panel opened another (in its own place when it closed to do so).</summary>
    event Action<IPanel>? PanelOpened;

    /// <summary>Closes the panel, as its close button and Escape do; a closed panel stays closed.</summary>
    void Close();
}

/// <summary>The open flag, the events and the one close that every panel shares.</summary>
public abstract class PanelBase : IPanel
{
    /// <param name="isOpen">False for a panel built before it is shown, which opens it later.</param>
    protected PanelBase(bool isOpen = true) => IsOpen = isOpen;

    public bool IsOpen { get; private set; }

    public event Action? Changed;

    public event Action<IPanel>? PanelOpened;

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        OnClosed();
        OnChanged();
    }

    /// <summary>What closing does besides; the panel already reads as closed, and the change is told after.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>Opens the panel again; the caller tells of the change once it has set the panel up.</summary>
    protected void MarkOpen() => IsOpen = true;

    protected void OnChanged() => Changed?.Invoke();

    /// <summary>Shows <paramref name="next"/> over this panel, which stays.</summary>
    protected void ShowOver(IPanel next) => PanelOpened?.Invoke(next);

    /// <summary>Closes this panel and shows <paramref name="next"/> in its place.</summary>
    protected void ReplaceBy(IPanel next)
    {
        // Taken before the close: whoever showed this panel lets go of it as it closes.
        var opened = PanelOpened;
        Close();
        opened?.Invoke(next);
    }
}
