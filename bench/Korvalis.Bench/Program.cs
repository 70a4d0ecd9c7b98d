using BenchmarkDotNet.Running;
using Korvalis.Bench.Window;

// "shots FOLDER" saves the headless pictures of the look instead of running benchmarks.
if (args is ["shots", var folder])
{
    LookShots.Save(folder);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
