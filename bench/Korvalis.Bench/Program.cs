using BenchmarkDotNet.Running;
using Korvalis.Bench.Window;

// "shots FOLDER" saves the headless pictures of the look instead of running benchmarks.
if (args is ["shots", var folder])
{
    LookShots.Save(folder);
    return;
}
// "search-frames" counts the frames the window's search of the whole library takes, three times in a run.
if (args is ["search-frames"])
{
    var resources = new Korvalis.Calendar.Resources.FolderTextResources(HeadlessWindow.ResourcesFolder());
    for (int search = 1; search <= 3; search++)
    {
        long frames = Korvalis.Bench.LibrarySearchBenchmarks.WindowSearchFrames(resources);
        Console.WriteLine(FormattableString.Invariant($"search {search}: {frames} frames, {frames / 30.0:F2} s at 30 frames a second"));
    }
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
