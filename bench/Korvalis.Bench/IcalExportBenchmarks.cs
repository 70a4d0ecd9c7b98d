using BenchmarkDotNet.Attributes;
using Korvalis.Calendar;
using Korvalis.Calendar.Resources;
using Korvalis.Export;

namespace Korvalis.Bench;

/// <summary>Ten years of everything as iCalendar, from the shipped pack: saints, readings, fasts and fasting days.</summary>
[MemoryDiagnoser]
public class IcalExportBenchmarks
{
    private readonly FolderTextResources pack = new(FolderTextResources.DefaultRoot);

    [Params(false, true)]
    public bool OldStyle { get; set; }

    [Benchmark]
    public int TenYearsOfEverything()
    {
        var export = new IcalExport(pack, NullLog.Instance, TimeProvider.System);
        var options = new CalendarExportOptions(2025, 2034, OldStyle ? CalendarStyle.Old : CalendarStyle.New,
            SaintsInExport.All, Fasts: true, FastingDays: true, Readings: true);
        return export.Write(options).Length;
    }
}
