namespace Korvalis.Core.Shell;

/// <summary>The services of the desktop the screens use.</summary>
public interface IPlatform
{
    void SetClipboardText(string text);

    /// <summary>Hands an http, https or mailto address to the system; other addresses are refused.</summary>
    void OpenAddress(string address);

    /// <summary>A short transient message.</summary>
    void ShowToast(string message);

    void Quit();

    /// <summary>Holds the display awake (reading screens) or gives it back to the system's setting.</summary>
    void KeepDisplayAwake(bool awake);
}
