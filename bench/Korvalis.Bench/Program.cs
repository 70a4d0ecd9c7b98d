using BenchmarkDotNet.Running;
using Korvalis.Bench.Window;

// "shots FOLDER" saves the headless pictures of the look instead of running benchmarks.
if (args is ["shots", var folder])
{
    LookShots.Save(folder);
    return;
}
// "search-frames" runs the window's search of the whole library 20 times in one process: the frames each
// takes and the memory held after it.
if (args is ["search-frames"])
{
    var resources = new Korvalis.Calendar.Resources.FolderTextResources(HeadlessWindow.ResourcesFolder());
    for (int search = 1; search <= 20; search++)
    {
        long frames = Korvalis.Bench.LibrarySearchBenchmarks.WindowSearchFrames(resources);
        long heap = GC.GetTotalMemory(forceFullCollection: true) / (1024 * 1024);
        long resident = Environment.WorkingSet / (1024 * 1024);
        Console.WriteLine(FormattableString.Invariant(
            $"search {search}: {frames} frames, {frames / 30.0:F2} s at 30 frames a second; heap {heap} MB, resident {resident} MB"));
    }
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
