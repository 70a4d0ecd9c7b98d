/*
 * Turns Avalonia pointer events into the callbacks a screen uses for swiping. Mouse and pen events
 * are passed on at once, while touch events merely update a list that a frame task reads. That
 * task runs from the view's entry into the visual tree until it leaves, so touch callbacks stop
 * with the view.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>
/// Forwards a view's pointer input to its screen: mouse (and pen) drags as they happen, in screen pixels,
/// and touches once per frame, as the first finger's movement since the frame before.
/// </summary>
public sealed class SwipeInput
{
    private readonly Control view;
    private readonly IFrameScheduler scheduler;
    private readonly Action<double, double> mousePressed;
    private readonly Action<double, double> mouseMoved;
    private readonly Action mouseReleased;
    private readonly Action<double?, double?> touchFrame;
    /// <summary>
    /// In the order the fingers went down; the first entry is the one reported. LastFrame is where
    /// that finger was when its movement was last reported.
    /// </summary>
    private readonly List<(long Id, Point Now, Point LastFrame)> touches = [];
    private FrameTask? frames;

    /// <param name="touchFrame">Once per frame: the first touch's movement since the last frame, or nulls with no finger down.</param>
    public SwipeInput(Control view, IFrameScheduler scheduler, Action<double, double> mousePressed,
        Action<double, double> mouseMoved, Action mouseReleased, Action<double?, double?> touchFrame)
    {
        this.view = view;
        this.scheduler = scheduler;
        this.mousePressed = mousePressed;
        this.mouseMoved = mouseMoved;
        this.mouseReleased = mouseReleased;
        this.touchFrame = touchFrame;
        // Buttons and lines mark their presses handled; a drag that starts on them still counts.
        view.AddHandler(InputElement.PointerPressedEvent, Pressed, RoutingStrategies.Tunnel, handledEventsToo: true);
        view.AddHandler(InputElement.PointerMovedEvent, Moved, RoutingStrategies.Tunnel, handledEventsToo: true);
        view.AddHandler(InputElement.PointerReleasedEvent, Released, RoutingStrategies.Tunnel, handledEventsToo: true);
        view.AttachedToVisualTree += (_, _) => StartFrames();
        view.DetachedFromVisualTree += (_, _) => StopFrames();
        // A view already in a window will not raise the attached event for this, so its frames
        // start here.
        if (TopLevel.GetTopLevel(view) is not null)
            StartFrames();
    }

    /// <summary>A position in screen pixels.</summary>
    private Point ScreenPixels(PointerEventArgs e)
    {
        var top = TopLevel.GetTopLevel(view);
        if (top is null)
            return e.GetPosition(view);
        // With a scaling of 1.5, a position of (100, 40) becomes (150, 60).
        return e.GetPosition(top) * top.RenderScaling;
    }

    private void Pressed(object? sender, PointerPressedEventArgs e)
    {
        var at = ScreenPixels(e);
        if (e.Pointer.Type == PointerType.Touch)
        {
            // An entry left under the same id would be found first by later moves, so it goes
            // before the new one is added.
            touches.RemoveAll(t => t.Id == e.Pointer.Id);
            touches.Add((e.Pointer.Id, at, at));
        }
        else if (e.GetCurrentPoint(view).Properties.IsLeftButtonPressed)
        {
            mousePressed(at.X, at.Y);
        }
    }

    private void Moved(object? sender, PointerEventArgs e)
    {
        var at = ScreenPixels(e);
        if (e.Pointer.Type == PointerType.Touch)
        {
            int i = touches.FindIndex(t => t.Id == e.Pointer.Id);
            if (i >= 0)
                touches[i] = touches[i] with { Now = at };
        }
        else
        {
            // Moves come through with no button held too; the receiver has to tell a drag from
            // hovering.
            mouseMoved(at.X, at.Y);
        }
    }

    private void Released(object? sender, PointerReleasedEventArgs e)
    {
        if (e.Pointer.Type == PointerType.Touch)
            touches.RemoveAll(t => t.Id == e.Pointer.Id);
        else if (e.InitialPressMouseButton == MouseButton.Left)
            mouseReleased();
    }

    private void StartFrames()
    {
        // Attaching again must not leave two loops running, which would report each frame twice.
        frames?.Stop();
        frames = scheduler.Start(EveryFrame());
    }

    private void StopFrames()
    {
        frames?.Stop();
        frames = null;
        // A finger still down as the view leaves may never send its release here.
        touches.Clear();
    }

    private IEnumerable<FrameWait?> EveryFrame()
    {
        while (true)
        {
            if (touches.Count == 0)
            {
                touchFrame(null, null);
            }
            else
            {
                var (id, now, last) = touches[0];
                // The present position becomes the start for the next frame. A finger that went
                // from (100, 200) through (130, 190) to (140, 180) within one frame is reported
                // once, as (40, -20), and then as (0, 0) while it rests.
                touches[0] = (id, now, now);
                touchFrame(now.X - last.X, now.Y - last.Y);
            }
            // The loop has no end of its own; it gives the frame back here and runs until the task
            // is stopped.
            yield return null;
        }
    }
}
