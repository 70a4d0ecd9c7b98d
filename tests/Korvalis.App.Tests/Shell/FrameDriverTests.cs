/*
 * Checks that FrameDriver turns clock ticks into scheduler frames, one at a time. A tick begins a
 * frame at once, and the frame ends only when the dispatcher runs its queued work, so the tests
 * choose with RunJobs when that happens. Time moves only through Advance on the fake clock.
 */
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Microsoft.Extensions.Time.Testing;
using Korvalis.App.Shell;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Shell;

/// <summary>The driver's ticks come from a clock that the tests move.</summary>
public sealed class FrameDriverTests : IDisposable
{
    private static readonly TimeSpan OneFrame = TimeSpan.FromSeconds(1 / FrameScheduler.FramesPerSecond);

    private readonly FakeTimeProvider time = new();
    private readonly FrameScheduler scheduler = new();
    private readonly FrameDriver driver;

    /// <summary>
    /// The field initialisers run before this body, so the scheduler and the clock already exist.
    /// </summary>
    public FrameDriverTests() => driver = new FrameDriver(scheduler, time);

    public void Dispose() => driver.Dispose();

    [AvaloniaFact]
    public void ATickBeginsAFrameAndEndsItAfterTheQueuedWork()
    {
        var steps = new List<string>();
        scheduler.Start(Routine(steps));

        driver.Tick();
        Assert.Equal(["first", "next frame"], steps);
        driver.Tick(); // the frame has not ended yet: no second frame on top of it
        Assert.Equal(1, scheduler.FrameCount);

        Dispatcher.UIThread.RunJobs();
        Assert.Equal(["first", "next frame", "end of frame"], steps);
        driver.Tick();
        Assert.Equal(2, scheduler.FrameCount);
    }

    [AvaloniaFact]
    public void StartedItRunsThirtyFramesASecondOfItsClockAndStoppedNone()
    {
        driver.Start();
        for (int i = 0; i < 30; i++)
        {
            // Each tick is followed by RunJobs so that its frame ends before the next tick comes;
            // otherwise the later ticks would be dropped.
            time.Advance(OneFrame);
            Dispatcher.UIThread.RunJobs();
        }
        driver.Stop();
        time.Advance(TimeSpan.FromSeconds(1));
        Dispatcher.UIThread.RunJobs();

        Assert.Equal(30, scheduler.FrameCount);
        // OneFrame is 333,333 ticks of 100 ns, so thirty make 0.999999 seconds, which equals 1 at
        // five decimals.
        Assert.Equal(1, scheduler.Time, 5);
    }

    [AvaloniaFact]
    public void TicksThatComeWhileAFrameIsBeingDrawnAreDropped()
    {
        driver.Start();
        // A second of ticks queued behind one slow frame: the frame ends once, then the next tick begins one.
        time.Advance(TimeSpan.FromSeconds(1));
        // The second held thirty ticks, yet only the first could begin a frame.
        Dispatcher.UIThread.RunJobs();
        Assert.Equal(1, scheduler.FrameCount);
        time.Advance(OneFrame);
        Dispatcher.UIThread.RunJobs();

        Assert.Equal(2, scheduler.FrameCount);
    }

    /// <summary>
    /// Records how far it got: null waits for the next frame, EndOfFrame for the end of the current
    /// one.
    /// </summary>
    private static IEnumerable<FrameWait?> Routine(List<string> steps)
    {
        steps.Add("first");
        yield return null;
        steps.Add("next frame");
        yield return FrameWait.EndOfFrame;
        steps.Add("end of frame");
    }
}
