/*
 * Carries out what the screens ask of the desktop: clipboard, addresses, toasts, quitting and a
 * lit display. Attach supplies the window; before it, and after that window closes, a copy, a
 * toast or a new display hold only writes to the log. Addresses and the display hold go to xdg
 * helper programs through the launcher, and the id kept from a hold is what later ends it.
 */
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Input.Platform;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.App.Shell;

/// <summary>The desktop's services for the screens, on an X11 desktop.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly ILog log;
    private readonly IProcessLauncher launcher;
    private readonly Action quit;
    private readonly IFrameScheduler scheduler;
    private readonly Func<TopLevel, nint?> windowHandle;
    private MainWindow? window;
    /// <summary>
    /// Null while no hold is in force. It is stored rather than read again from the window, so the
    /// resume names the id that was suspended even when the window has closed since.
    /// </summary>
    private string? suspendedWindowId;

    /// <param name="scheduler">The frames that time the toasts.</param>
    /// <param name="windowHandle">The X11 window id of a window; by default the platform's own handle.</param>
    public DesktopPlatform(ILog log, IProcessLauncher launcher, IFrameScheduler scheduler, Action quit, Func<TopLevel, nint?>? windowHandle = null)
    {
        this.windowHandle = windowHandle ?? (w => w.TryGetPlatformHandle()?.Handle);
        this.log = log;
        this.launcher = launcher;
        this.scheduler = scheduler;
        this.quit = quit;
    }

    /// <summary>The window whose clipboard, overlay and screen-saver hold the services use.</summary>
    public void Attach(MainWindow mainWindow)
    {
        window = mainWindow;
        mainWindow.Closed += (_, _) => window = null;
    }

    public void SetClipboardText(string text)
    {
        var clipboard = window?.Clipboard;
        if (clipboard is null)
        {
            log.Write("Clipboard unavailable");
            return;
        }
        // The copy is not awaited, so a failure would go unseen without this continuation.
        clipboard.SetTextAsync(text).ContinueWith(
            t => log.Write($"Clipboard not set: {t.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
    }

    public void OpenAddress(string address)
    {
        if (!ShellAddresses.TryAccept(address, out var uri))
        {
            log.Write($"Address refused: {address}");
            return;
        }
        // The parsed form of the address is passed on, not the text as it came in.
        launcher.Launch("xdg-open", [uri.AbsoluteUri]);
    }

    public void ShowToast(string message)
    {
        if (window is null)
            log.Write($"Toast without a window: {message}");
        else
            window.Toast.Show(message, scheduler);
    }

    public void Quit() => quit();

    public void KeepDisplayAwake(bool awake)
    {
        if (!awake)
        {
            if (suspendedWindowId is { } id)
            {
                launcher.Launch("xdg-screensaver", ["resume", id]);
                suspendedWindowId = null;
            }
            return;
        }
        // A repeated request does nothing, so one resume ends the hold.
        if (suspendedWindowId is not null)
            return;
        var handle = window is null ? null : windowHandle(window);
        if (handle is null or 0 || !launcher.IsAvailable("xdg-screensaver"))
        {
            log.Write("Keeping the display awake is not available here");
            return;
        }
        // The helper gets the id in hexadecimal: handle 41943047 becomes "0x2800007".
        suspendedWindowId = "0x" + handle.Value.ToString("x", CultureInfo.InvariantCulture);
        launcher.Launch("xdg-screensaver", ["suspend", suspendedWindowId]);
    }
}
