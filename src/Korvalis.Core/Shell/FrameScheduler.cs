using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Shell;

/// <summary>What a cooperative task waits for between its steps.</summary>
public abstract class FrameWait
{
    /// <summary>Resume after the current frame has been drawn.</summary>
    public static readonly FrameWait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume at the first frame at least <paramref name="seconds"/> from now.</summary>
    public static FrameWait Seconds(double seconds) => new SecondsWait(seconds);

    internal sealed class EndOfFrameWait : FrameWait;

    internal sealed class SecondsWait(double seconds) : FrameWait
    {
        public double Delay { get; } = seconds;
    }
}

/// <summary>A started cooperative task or timer; stopping it is final.</summary>
public sealed class FrameTask
{
    internal FrameTask(IEnumerator<FrameWait?> steps) => Steps = steps;

    internal IEnumerator<FrameWait?> Steps { get; }
    internal double ResumeAt { get; set; }
    internal bool WaitsForEndOfFrame { get; set; }
    internal long LastFrame { get; set; } = -1;

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}

/// <summary>
/// Runs the cooperative tasks of the screens on the user-interface thread: a task steps once per frame
/// (yield null), after the frame is drawn (EndOfFrame) or after a delay; one-shot timers fire at the
/// first frame after they are due.
/// </summary>
public interface IFrameScheduler
{
    /// <summary>Seconds since the scheduler started, as of the current frame.</summary>
    double Time { get; }

    long FrameCount { get; }

    /// <summary>Runs the task's first step now; the following steps run as each wait says.</summary>
    FrameTask Start(IEnumerable<FrameWait?> routine);

    /// <summary>Calls <paramref name="action"/> once, <paramref name="seconds"/> from now.</summary>
    FrameTask After(double seconds, Action action);
}

/// <summary>
/// The scheduler, driven by a frame source: <see cref="BeginFrame"/> before the frame is laid out and
/// drawn, <see cref="EndFrame"/> after. Tests drive it with chosen times.
/// </summary>
public sealed class FrameScheduler : IFrameScheduler
{
    public const double FramesPerSecond = 30;

    private readonly List<FrameTask> tasks = [];
    private readonly ILog log;

    public FrameScheduler(ILog? log = null) => this.log = log ?? NullLog.Instance;

    public double Time { get; private set; }
    public long FrameCount { get; private set; }

    public int RunningCount => tasks.Count(task => task.IsRunning);

    public FrameTask Start(IEnumerable<FrameWait?> routine)
    {
        var task = new FrameTask(routine.GetEnumerator());
        tasks.Add(task);
        Step(task);
        return task;
    }

    public FrameTask After(double seconds, Action action) => Start(Once(seconds, action));

    private static IEnumerable<FrameWait?> Once(double seconds, Action action)
    {
        yield return FrameWait.Seconds(seconds);
        action();
    }

    /// <summary>A new frame at <paramref name="now"/> seconds: due timers fire and waiting tasks step.</summary>
    public void BeginFrame(double now)
    {
        Time = Math.Max(Time, now);
        FrameCount++;
        foreach (var task in tasks.ToArray())
        {
            if (task.IsRunning && !task.WaitsForEndOfFrame && task.LastFrame < FrameCount && task.ResumeAt <= Time)
                Step(task);
        }
        tasks.RemoveAll(task => !task.IsRunning);
    }

    /// <summary>The frame has been drawn: tasks waiting for the end of the frame step.</summary>
    public void EndFrame()
    {
        foreach (var task in tasks.ToArray())
        {
            if (task.IsRunning && task.WaitsForEndOfFrame)
                Step(task);
        }
        tasks.RemoveAll(task => !task.IsRunning);
    }

    /// <summary>One whole frame: begin, (draw), end.</summary>
    public void RunFrame(double now)
    {
        BeginFrame(now);
        EndFrame();
    }

    /// <summary>Stops every task (the screen that owned them is gone).</summary>
    public void StopAll()
    {
        foreach (var task in tasks)
            task.IsRunning = false;
        tasks.Clear();
    }

    private void Step(FrameTask task)
    {
        task.LastFrame = FrameCount;
        task.WaitsForEndOfFrame = false;
        bool more;
        try
        {
            more = task.Steps.MoveNext();
        }
        catch (Exception e)
        {
            // One failing task must not take the frame loop, and with it the program, down.
            log.Write($"Frame task failed: {e}");
            more = false;
        }
        if (!more || !task.IsRunning)
        {
            task.IsRunning = false;
            return;
        }
        switch (task.Steps.Current)
        {
            case FrameWait.EndOfFrameWait:
                task.WaitsForEndOfFrame = true;
                break;
            case FrameWait.SecondsWait wait:
                task.ResumeAt = Time + wait.Delay;
                break;
            default:
                task.ResumeAt = 0;
                break;
        }
    }
}
