namespace Korvalis.Core.Shell;

/// <summary>
/// A stopwatch time that moves on by <see cref="Step"/> each time it is read, as if every piece of work
/// between two readings took that long; for tests and for replays, where the wall clock must not count.
/// </summary>
public sealed class SteppingTime(TimeSpan step) : TimeProvider
{
    private long ticks;

    public TimeSpan Step { get; set; } = step;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        long now = ticks;
        ticks += Step.Ticks;
        return now;
    }
}
