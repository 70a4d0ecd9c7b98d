using BenchmarkDotNet.Attributes;
using Korvalis.Calendar;

namespace Korvalis.Bench;

/// <summary>The whole day record (texts, info line, fasting, tone, Eothinon) for every day of 1900-2199.</summary>
[MemoryDiagnoser]
public class DaySheetBenchmarks
{
    private static readonly DateOnly First = new(1900, 1, 1);
    private static readonly int Days = new DateOnly(2200, 1, 1).DayNumber - First.DayNumber;

    [Params(false, true)]
    public bool OldStyle { get; set; }

    /// <summary>Reported per day.</summary>
    [Benchmark(OperationsPerInvoke = 109573)]
    public int EveryDay1900To2199()
    {
        int check = 0;
        var day = First;
        for (int i = 0; i < Days; i++, day = day.AddDays(1))
        {
            var sheet = DaySheet.ForStyleDate(day, (OldStyle ? CalendarStyle.Old : CalendarStyle.New));
            check += sheet.Info.Length + sheet.Tone + sheet.Eothinon;
        }
        return check;
    }
}
