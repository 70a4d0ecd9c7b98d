namespace Korvalis.Core.Shell;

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

/// <summary>Appends time-stamped lines to a file; a log that cannot be written is silently dropped.</summary>
public sealed class FileLog : ILog
{
    private readonly object gate = new();
    private readonly IClock clock;

    public FileLog(string path, IClock? clock = null)
    {
        Path = path;
        this.clock = clock ?? SystemClock.Instance;
    }

    public string Path { get; }

    public void Write(string line)
    {
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                File.AppendAllText(Path, $"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {line}\n");
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
