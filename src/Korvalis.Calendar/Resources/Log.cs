namespace Korvalis.Calendar.Resources;

/// <summary>The developers' diagnostic log; never shown to the user.</summary>
public interface ILog
{
    void Write(string line);
}

public sealed class NullLog : ILog
{
    public static readonly NullLog Instance = new();
    public void Write(string line) { }
}

/// <summary>Keeps the lines in memory (tests read them back).</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public void Write(string line)
    {
        lock (lines) lines.Add(line);
    }
}
