using Korvalis.Core.Shell;

namespace Korvalis.Core.Books;

/// <summary>Input that moves the books screen's side menu.</summary>
public sealed partial class BooksScreen
{
    /// <summary>Pointer thresholds of a swipe, in screen pixels: more than 70 across, less than 10 up or down.</summary>
    public static readonly (double X, double Y) SwipeThreshold = (70, 10);

    private readonly SwipeDetector swipes = new(SwipeThreshold.X, SwipeThreshold.Y);

    /// <summary>The Menu key was released: the menu comes out unless it is out already.</summary>
    public void MenuKey()
    {
        if (!SideMenu.IsOut)
            SideMenu.Slide(true);
    }

    /// <summary>Once per frame: the first touch's movement since the last frame, or nulls with no finger down.</summary>
    public void TouchFrame(double? dx, double? dy) => OnSwipe(swipes.TouchFrame(dx, dy));

    public void MousePressed(double x, double y) => swipes.MousePressed(x, y);
    public void MouseReleased() => swipes.MouseReleased();
    public void MouseMoved(double x, double y) => OnSwipe(swipes.MouseMoved(x, y));

    // Only a swipe to the left does anything: it puts an open menu away.
    private void OnSwipe(SwipeDirection swipe)
    {
        if (swipe == SwipeDirection.Left && SideMenu.IsOut)
            SideMenu.Slide(false);
    }
}
