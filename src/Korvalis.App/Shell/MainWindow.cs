using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>
/// The program's window. Screens are laid out in 1080 × 1920 layout units and scaled uniformly to the
/// window, so positions given in layout units hold at any window size; a window wider than 9:16 shows
/// the page centred.
/// </summary>
public sealed class MainWindow : Window
{
    public const double LayoutWidth = WindowSizing.LayoutWidth;
    public const double LayoutHeight = WindowSizing.LayoutHeight;

    /// <summary>The X11 class of the window, which the desktop entry's StartupWMClass names.</summary>
    public const string WindowClass = "korvalis";

    public MainWindow()
    {
        Title = "Korvalis";
        // A taskbar finds the program's entry and icon through the window's class.
        X11Properties.SetWmClass(this, WindowClass);
        using (var icon = typeof(MainWindow).Assembly.GetManifestResourceStream("korvalis.png"))
            Icon = icon is null ? null : new WindowIcon(icon);
        Width = WindowSizing.InitialWidth;
        Height = WindowSizing.InitialHeight;
        CanResize = true;
        Background = new SolidColorBrush(PagePalette.Light.PaperEdge);
        Host = new ScreenHost();
        Content = Host;
    }

    public ScreenHost Host { get; }

    public ToastOverlay Toast => Host.Toast;

    public Control? Screen => Host.Screen;

    public void ShowScreen(Control screen) => Host.ShowScreen(screen);

    // Escape is the Back key; the day screen's exit guard counts releases, so it is taken on key up.
    protected override void OnKeyUp(KeyEventArgs e)
    {
        base.OnKeyUp(e);
        if (e.Handled || e.Key != Key.Escape)
            return;
        e.Handled = true;
        Host.Back();
    }
}
