using System.Diagnostics;
using Avalonia.Threading;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>
/// Drives the frame scheduler at 30 frames per second: a frame begins on each tick and ends once the
/// dispatcher has done the layout and rendering work queued by it.
/// </summary>
public sealed class FrameDriver : IDisposable
{
    private readonly FrameScheduler scheduler;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly DispatcherTimer timer;
    private bool endPending;

    public FrameDriver(FrameScheduler scheduler)
    {
        this.scheduler = scheduler;
        timer = new DispatcherTimer(TimeSpan.FromSeconds(1 / FrameScheduler.FramesPerSecond), DispatcherPriority.Render, (_, _) => Tick());
    }

    public void Start() => timer.Start();

    public void Stop() => timer.Stop();

    /// <summary>One frame: begin now, end after the render work that the frame caused.</summary>
    public void Tick()
    {
        // A frame that has not ended yet (a slow render) is not begun again on top of itself.
        if (endPending)
            return;
        scheduler.BeginFrame(clock.Elapsed.TotalSeconds);
        endPending = true;
        Dispatcher.UIThread.Post(() =>
        {
            endPending = false;
            scheduler.EndFrame();
        }, DispatcherPriority.Background);
    }

    public void Dispose() => timer.Stop();
}
