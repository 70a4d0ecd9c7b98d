using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>A short message over the screen that goes away by itself.</summary>
public sealed class ToastOverlay : Border
{
    /// <summary>Seconds a message stays.</summary>
    public const double Duration = 2;

    private readonly TextBlock text;
    private FrameTask? hiding;

    public ToastOverlay()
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
        // Opaque: the page under a message must not show through it.
        Background = new SolidColorBrush(Color.FromRgb(0x2E, 0x22, 0x18));
        CornerRadius = new CornerRadius(36);
        Padding = new Thickness(48, 24);
        Margin = new Thickness(80, 0, 80, 220);
        HorizontalAlignment = HorizontalAlignment.Center;
        VerticalAlignment = VerticalAlignment.Bottom;
        IsHitTestVisible = false;
        IsVisible = false;
    }

    /// <summary>
    /// The text outlives Hide, so this still returns the last message when nothing is on screen.
    /// </summary>
    public string Message => text.Text ?? "";

    /// <summary>Shows <paramref name="message"/> until <see cref="Duration"/> of the frames of <paramref name="scheduler"/> have passed.</summary>
    public void Show(string message, IFrameScheduler scheduler)
    {
        text.Text = message;
        IsVisible = true;
        // A new message gets its whole time, even over an older one.
        hiding?.Stop();
        hiding = scheduler.After(Duration, Hide);
    }

    public void Hide()
    {
        hiding?.Stop();
        hiding = null;
        IsVisible = false;
    }
}
