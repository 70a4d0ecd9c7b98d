namespace Korvalis.Cli.Tests;

/// <summary>Runs the command line in the test's own process, its two streams caught.</summary>
internal static class CliRun
{
    public static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = KorvalisCommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
