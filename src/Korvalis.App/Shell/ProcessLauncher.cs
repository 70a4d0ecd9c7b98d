using System.Diagnostics;
using Korvalis.Calendar.Resources;

namespace Korvalis.App.Shell;

/// <summary>Starts a desktop helper program and does not wait for it.</summary>
public interface IProcessLauncher
{
    /// <summary>Whether <paramref name="program"/> can be found on the search path.</summary>
    bool IsAvailable(string program);

    void Launch(string program, IReadOnlyList<string> arguments);
}

public sealed class ProcessLauncher(ILog log) : IProcessLauncher
{
    public bool IsAvailable(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
    }

    public void Launch(string program, IReadOnlyList<string> arguments)
    {
        // Arguments go one by one to the program, never through a shell, so an address cannot run commands.
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Write($"Could not start {program}: {e.Message}");
        }
    }
}
