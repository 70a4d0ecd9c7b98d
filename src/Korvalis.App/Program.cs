/*
 * Parses the command line, prints each problem found to standard error and starts the Avalonia
 * desktop application all the same, returning its exit code from Main.
 */
using Avalonia;
using Korvalis.App.Shell;

namespace Korvalis.App;

public static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        var options = StartOptions.Parse(args);
        foreach (var problem in options.Problems)
            Console.Error.WriteLine($"korvalis: {problem}");
        return BuildAvaloniaApp(options).StartWithClassicDesktopLifetime(args);
    }

    public static AppBuilder BuildAvaloniaApp(StartOptions options) =>
        AppBuilder.Configure(() => new App(options)).UseX11().UseSkia().UseHarfBuzz();
}
