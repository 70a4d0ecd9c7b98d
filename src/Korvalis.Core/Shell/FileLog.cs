/*
 * Lets several threads append diagnostic lines to one text file, opening and closing it for each
 * line, so no handle stays open between writes.
 */
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Shell;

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
                // Repeated before each append, so a folder deleted during the run is made again.
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                File.AppendAllText(Path, $"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {line}\n");
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
