using BenchmarkDotNet.Attributes;
using Korvalis.Cli;

namespace Korvalis.Bench;

/// <summary>The korvalis commands end to end over the shipped pack, output to a stream that keeps nothing.</summary>
[MemoryDiagnoser]
public class CommandLineBenchmarks
{
    private string pack = "";

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark runs from a build folder inside the repository; the pack is at its top.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "resources", "Keimena", "allkeimena.txt")))
            folder = folder.Parent;
        pack = Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No resources folder above the benchmark."), "resources");
    }

    /// <summary>Reported per day: every day record of 1900-2199 as JSON lines.</summary>
    [Benchmark(OperationsPerInvoke = 109573)]
    public int DayRecords1900To2199() =>
        KorvalisCommandLine.Run(["day", "--from", "1900-01-01", "--to", "2199-12-31", "--json", "--resources", pack], Stream.Null, TextWriter.Null);

    /// <summary>The texts of every day of 2024 as JSON lines, for the whole year.</summary>
    [Benchmark]
    public int BooksOf2024() =>
        KorvalisCommandLine.Run(["books", "--from", "2024-01-01", "--to", "2024-12-31", "--json", "--resources", pack], Stream.Null, TextWriter.Null);
}
