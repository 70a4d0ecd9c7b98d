using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.Text;
using Korvalis.Calendar.Resources;

namespace Korvalis.Cli;

/// <summary>The korvalis command line: the day sheets, the texts of the days and the date tools without a window.</summary>
public static class KorvalisCommandLine
{
    /// <summary>Exit code for input the command cannot use.</summary>
    public const int BadInput = CliSupport.BadInput;

    /// <summary>Exit code of --strict when a text the answer needed was missing.</summary>
    public const int StrictFailure = 1;

    // Every command of the program, in the order the help lists them: a new command is one more line here.
    private static IEnumerable<Command> Commands(CommandContext context) =>
    [
        SheetCommands.Day(context),
        SheetCommands.Books(context),
        SheetCommands.Pascha(context),
        DateToolsCommands.Workdays(context),
        DateToolsCommands.AddDays(context),
        DateToolsCommands.LongWeekends(context),
        DateToolsCommands.FeastYears(context),
        DateToolsCommands.Numerals(context),
        TextCommands.Fold(context),
        TextCommands.Search(context),
        IcalCommand.Create(context),
        PrintCommand.Create(context),
    ];

    /// <summary>Runs the command line with its standard output going, buffered, to <paramref name="output"/>.</summary>
    /// <param name="environment">Reads an environment variable; the process's own when none is given.</param>
    /// <param name="time">The clock "today" is read from; the system's when none is given.</param>
    public static int Run(string[] args, Stream output, TextWriter error, Func<string, string?>? environment = null, TimeProvider? time = null)
    {
        using var writer = new Utf8Output(output);
        return Run(args, writer, error, environment ?? Environment.GetEnvironmentVariable, time ?? TimeProvider.System);
    }

    /// <summary>Runs the command line with its standard output going to a text writer (tests, embedding).</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<string, string?>? environment = null, TimeProvider? time = null)
    {
        using var bytes = new MemoryStream();
        int code = Run(args, bytes, error, environment, time);
        output.Write(Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length));
        return code;
    }

    private static int Run(string[] args, Utf8Output output, TextWriter error, Func<string, string?> environment, TimeProvider time)
    {
        var resourcesOption = new Option<string?>("--resources")
        {
            Description = "Folder of the text resources (default: $KORVALIS_RESOURCES, else the bundled resources)",
            Recursive = true,
        };
        var strictOption = new Option<bool>("--strict")
        {
            Description = "Exit with code 1 when a text the answer needed is missing or unreadable",
            Recursive = true,
        };
        // Each text the answer needs and cannot have is said once on stderr: a damaged pack is never silent.
        // The pack does not change during a run, so each of its texts is looked up and read once.
        ReportingTextResources? opened = null;
        ITextResources? cached = null;
        ITextResources OpenResources(ParseResult parse) => cached ??= new CachedTextResources(opened = new ReportingTextResources(
            OpenFolder(ResourceFolder.Choose(parse.GetValue(resourcesOption), environment)),
            name => error.WriteLine($"Missing or unreadable text: {name}")));

        var context = new CommandContext(output, error, resourcesOption, OpenResources, time);
        var root = new RootCommand("Korvalis: the Greek Orthodox church calendar") { resourcesOption, strictOption };
        foreach (var command in Commands(context))
            root.Subcommands.Add(command);
        context.WithExamples(root, "korvalis day today", "korvalis books 2024-05-05 --json", "korvalis day --help");
        ShowExamplesInHelp(root, context);

        // Arguments are texts: one that starts with "@" is not the name of a file to read them from.
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.Errors.Count > 0)
        {
            foreach (var parseError in result.Errors)
                error.WriteLine(parseError.Message);
            return BadInput;
        }
        int code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return code == 0 && result.GetValue(strictOption) && opened is { MissingCount: > 0 } ? StrictFailure : code;
    }

    // Every command's help ends with its examples.
    private static void ShowExamplesInHelp(RootCommand root, CommandContext context)
    {
        if (root.Options.OfType<HelpOption>().FirstOrDefault() is { Action: HelpAction standard } help)
            help.Action = new HelpWithExamples(standard, context);
    }

    /// <summary>The standard help, then the command's examples in the same layout.</summary>
    private sealed class HelpWithExamples(HelpAction standard, CommandContext context) : SynchronousCommandLineAction
    {
        public override bool ClearsParseErrors => true;

        public override int Invoke(ParseResult parseResult)
        {
            int code = standard.Invoke(parseResult);
            var lines = context.ExamplesOf(parseResult.CommandResult.Command);
            if (lines.Count > 0)
            {
                var output = parseResult.InvocationConfiguration.Output;
                output.WriteLine("Examples:");
                foreach (var line in lines)
                    output.WriteLine("  " + line);
                output.WriteLine();
            }
            return code;
        }
    }

    private static FolderTextResources OpenFolder(string folder) =>
        Directory.Exists(folder) ? new FolderTextResources(folder) : throw new UsageException($"No such resource folder: {folder}");
}
