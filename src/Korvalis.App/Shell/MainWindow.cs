using Avalonia.Controls;
using Avalonia.Media;
using Korvalis.App.Appearance;

namespace Korvalis.App.Shell;

/// <summary>
/// The program's window. Screens are laid out in 1080 × 1920 layout units and scaled uniformly to the
/// window, so positions given in layout units hold at any window size.
/// </summary>
public sealed class MainWindow : Window
{
    public const double LayoutWidth = 1080;
    public const double LayoutHeight = 1920;

    private readonly Border screenHost = new();

    public MainWindow()
    {
        Title = "Korvalis";
        Width = 420;
        Height = 740;
        CanResize = true;
        Background = new SolidColorBrush(Parchment.PaperEdge);
        Toast = new ToastOverlay();
        var stage = new Grid
        {
            Width = LayoutWidth,
            Height = LayoutHeight,
            ClipToBounds = true,
            Children = { screenHost, Toast },
        };
        Content = new Viewbox { Stretch = Stretch.Uniform, Child = stage };
    }

    public ToastOverlay Toast { get; }

    public Control? Screen => screenHost.Child;

    public void ShowScreen(Control screen) => screenHost.Child = screen;
}
