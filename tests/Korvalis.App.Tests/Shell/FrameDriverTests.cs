using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Korvalis.App.Shell;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Shell;

public class FrameDriverTests
{
    [AvaloniaFact]
    public void ATickBeginsAFrameAndEndsItAfterTheQueuedWork()
    {
        var scheduler = new FrameScheduler();
        var steps = new List<string>();
        scheduler.Start(Routine(steps));
        var driver = new FrameDriver(scheduler);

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
    public async Task StartedItRunsAboutThirtyFramesASecond()
    {
        var scheduler = new FrameScheduler();
        using var driver = new FrameDriver(scheduler);

        driver.Start();
        await Task.Delay(TimeSpan.FromSeconds(1));
        driver.Stop();

        // Loose bounds: a busy test machine may drop frames but never adds them.
        Assert.InRange(scheduler.FrameCount, 5, 34);
        Assert.InRange(scheduler.Time, 0.5, 1.5);
    }

    private static IEnumerable<FrameWait?> Routine(List<string> steps)
    {
        steps.Add("first");
        yield return null;
        steps.Add("next frame");
        yield return FrameWait.EndOfFrame;
        steps.Add("end of frame");
    }
}
