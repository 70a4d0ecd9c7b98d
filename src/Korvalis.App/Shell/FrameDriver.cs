using Avalonia.Threading;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>
/// Drives the frame scheduler at 30 frames per second: a frame begins on each tick and ends once the
/// dispatcher has done the layout and rendering work queued by it.
/// </summary>
public sealed class FrameDriver : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1 / FrameScheduler.FramesPerSecond);

    private readonly FrameScheduler scheduler;
    private readonly TimeProvider time;
    private readonly long started;
    private readonly ITimer timer;
    private bool running;
    private bool endPending;

    /// <param name="time">The clock of the ticks and of the frame times; the system's by default.</param>
    public FrameDriver(FrameScheduler scheduler, TimeProvider? time = null)
    {
        this.scheduler = scheduler;
        this.time = time ?? TimeProvider.System;
        started = this.time.GetTimestamp();
        // The timer fires off the user-interface thread; the frame itself runs on it, at render priority.
        timer = this.time.CreateTimer(_ => Dispatcher.UIThread.Post(TickWhileRunning, DispatcherPriority.Render),
            null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Start()
    {
        running = true;
        timer.Change(Period, Period);
    }

    public void Stop()
    {
        running = false;
        timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>One frame: begin now, end after the render work that the frame caused.</summary>
    public void Tick()
    {
        // A frame that has not ended yet (a slow render) is not begun again on top of itself.
        if (endPending)
            return;
        scheduler.BeginFrame(time.GetElapsedTime(started).TotalSeconds);
        endPending = true;
        Dispatcher.UIThread.Post(() =>
        {
            endPending = false;
            scheduler.EndFrame();
        }, DispatcherPriority.Background);
    }

    // A tick already queued when the driver stopped is dropped.
    private void TickWhileRunning()
    {
        if (running)
            Tick();
    }

    public void Dispose()
    {
        Stop();
        timer.Dispose();
    }
}
