/*
 * Times a printed calendar page for April 2025, from building its rows to writing it as PDF or PNG
 * into memory.
 */
using BenchmarkDotNet.Attributes;
using Korvalis.Calendar;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;
using Korvalis.Print;

namespace Korvalis.Bench;

/// <summary>A printed month: the rows built from the pack and the page written as PDF or PNG.</summary>
[MemoryDiagnoser]
public class PrintBenchmarks
{
    private DayListing listing = null!;

    /// <summary>
    /// The listing is constructed here, outside the measured time, and shared by both benchmarks;
    /// the month is built inside each of them.
    /// </summary>
    [GlobalSetup]
    public void Setup() => listing = new DayListing(new FolderTextResources(FolderTextResources.DefaultRoot), NullLog.Instance);

    [Benchmark]
    public long AprilAsPdf()
    {
        using var stream = new MemoryStream();
        // A constant timestamp gives each run the same input, whatever the clock says.
        CalendarPrinter.WritePdf(stream, [PrintedMonth.Build(listing, 2025, 4, CalendarStyle.New)], DateTimeOffset.UnixEpoch);
        return stream.Length;
    }

    [Benchmark]
    public long AprilAsPng()
    {
        using var stream = new MemoryStream();
        CalendarPrinter.WritePng(stream, PrintedMonth.Build(listing, 2025, 4, CalendarStyle.New));
        return stream.Length;
    }
}
