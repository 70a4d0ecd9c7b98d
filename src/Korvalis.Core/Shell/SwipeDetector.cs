namespace Korvalis.Core.Shell;

public enum SwipeDirection
{
    None,
    /// <summary>The finger or mouse moved to the left (next day, next page).</summary>
    Left,
    /// <summary>Moved to the right (previous day, previous page).</summary>
    Right,
}

/// <summary>
/// Horizontal swipes, one per press: a touch counts when it moves more than the horizontal threshold and
/// less than the vertical one within one frame; a mouse drag counts once its distance from the press does.
/// Thresholds are screen pixels.
/// </summary>
public sealed class SwipeDetector(double thresholdX, double thresholdY)
{
    private bool mouseIsDown;
    private (double X, double Y) pressPoint;

    /// <summary>A touch swipe has been taken; cleared when no finger touches the screen.</summary>
    public bool IsSwiping { get; private set; }

    /// <summary>Once per frame: the first touch's movement since the last frame, or null with no finger down.</summary>
    public SwipeDirection TouchFrame(double? dx, double? dy)
    {
        if (dx is not { } x || dy is not { } y)
        {
            IsSwiping = false;
            return SwipeDirection.None;
        }
        if (IsSwiping || (x == 0 && y == 0) || Math.Abs(y) >= thresholdY)
            return SwipeDirection.None;
        if (x > thresholdX)
        {
            IsSwiping = true;
            return SwipeDirection.Right;
        }
        if (x < -thresholdX)
        {
            IsSwiping = true;
            return SwipeDirection.Left;
        }
        return SwipeDirection.None;
    }

    public void MousePressed(double x, double y)
    {
        mouseIsDown = true;
        pressPoint = (x, y);
    }

    public void MouseReleased() => mouseIsDown = false;

    /// <summary>The pointer is at (x, y) with the button held.</summary>
    public SwipeDirection MouseMoved(double x, double y)
    {
        if (!mouseIsDown)
            return SwipeDirection.None;
        double dx = x - pressPoint.X;
        if (Math.Abs(dx) > thresholdX && Math.Abs(y - pressPoint.Y) < thresholdY)
        {
            mouseIsDown = false;
            return dx > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        }
        return SwipeDirection.None;
    }
}
