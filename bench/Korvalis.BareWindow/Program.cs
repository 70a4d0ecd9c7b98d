/*
 * Opens a minimal X11 desktop window with a single text block and writes to stderr the
 * milliseconds from the start of the process to its first drawn frame.
 */
using System.Diagnostics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Media;
using Avalonia.Styling;
using Avalonia.Themes.Fluent;

namespace Korvalis.BareWindow;

/// <summary>A window of the program's size with one line of text; says on stderr when its first frame is drawn.</summary>
public sealed class BareApp : Application
{
    [STAThread]
    public static int Main(string[] args) =>
        AppBuilder.Configure<BareApp>().UseX11().UseSkia().UseHarfBuzz().StartWithClassicDesktopLifetime(args);

    public override void Initialize()
    {
        RequestedThemeVariant = ThemeVariant.Light;
        Styles.Add(new FluentTheme());
    }

    public override void OnFrameworkInitializationCompleted()
    {
        // The window is built only under a classic desktop lifetime; with another lifetime no
        // window appears and nothing is reported.
        if (ApplicationLifetime is IClassicDesktopStyleApplicationLifetime desktop)
        {
            var window = new Window
            {
                Title = "Korvalis",
                Width = 420,
                Height = 740,
                Content = new TextBlock { Text = "Τετάρτη 10 Ἰανουαρίου 2024", FontFamily = new FontFamily("DejaVu Serif"), FontSize = 24 },
            };
            // Two nested requests are needed because an animation callback runs before its own
            // frame is drawn; the inner one runs on the next frame, after the first has been
            // handed to drawing.
            window.RequestAnimationFrame(_ => window.RequestAnimationFrame(_ =>
            {
                using var process = Process.GetCurrentProcess();
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"First frame drawn {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms after the start"));
            }));
            desktop.MainWindow = window;
        }
        base.OnFrameworkInitializationCompleted();
    }
}
