/*
 * Shows a wrapped, centred message near the bottom of its parent and hides it when the timer runs
 * out. Show sets the text, reveals the border and restarts the single timer, whose tick calls
 * Hide; a caller may also hide it early.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Threading;

namespace Korvalis.App.Shell;

/// <summary>A short message over the screen that goes away by itself.</summary>
public sealed class ToastOverlay : Border
{
    public static readonly TimeSpan DefaultDuration = TimeSpan.FromSeconds(2);

    private readonly TextBlock text;
    private readonly DispatcherTimer timer;

    public ToastOverlay(TimeSpan? duration = null)
    {
        text = new TextBlock
        {
            FontFamily = UiFonts.Serif,
            FontSize = 46,
            Foreground = Brushes.White,
            TextWrapping = TextWrapping.Wrap,
            TextAlignment = TextAlignment.Center,
        };
        Child = text;
        Background = new SolidColorBrush(Color.FromArgb(0xE0, 0x2E, 0x22, 0x18));
        CornerRadius = new CornerRadius(36);
        Padding = new Thickness(48, 24);
        Margin = new Thickness(80, 0, 80, 220);
        HorizontalAlignment = HorizontalAlignment.Center;
        VerticalAlignment = VerticalAlignment.Bottom;
        // Pointer input passes through to the controls beneath, so a visible message does not
        // block a tap.
        IsHitTestVisible = false;
        IsVisible = false;
        timer = new DispatcherTimer { Interval = duration ?? DefaultDuration };
        timer.Tick += (_, _) => Hide();
    }

    /// <summary>
    /// The text outlives Hide, so this still returns the last message when nothing is on screen.
    /// </summary>
    public string Message => text.Text ?? "";

    public void Show(string message)
    {
        text.Text = message;
        IsVisible = true;
        // A new message gets its whole time, even over an older one.
        timer.Stop();
        timer.Start();
    }

    public void Hide()
    {
        // A DispatcherTimer repeats until stopped; without this, Hide would run again at every
        // interval.
        timer.Stop();
        IsVisible = false;
    }
}
