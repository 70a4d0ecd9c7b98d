using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Korvalis.Calendar;
using Korvalis.Calendar.Resources;

namespace Korvalis.Cli;

/// <summary>Input the command cannot use: its message goes to stderr and the exit code is 2.</summary>
internal sealed class UsageException(string message) : Exception(message);

/// <summary>
/// What every command is made with: the output it writes to, stderr, the pack it reads and today's date.
/// A command file takes this and returns its command; the list of commands is in <see cref="KorvalisCommandLine"/>.
/// </summary>
internal sealed class CommandContext(Utf8Output output, TextWriter error, Option<string?> resourcesOption,
    Func<ParseResult, ITextResources> openResources, TimeProvider time)
{
    private readonly Dictionary<Command, string[]> examples = [];

    /// <summary>Standard output, buffered, UTF-8; flushed when the run ends.</summary>
    public Utf8Output Output { get; } = output;

    public TextWriter Error { get; } = error;

    /// <summary>The root's --resources, for a command that needs to know the folder itself.</summary>
    public Option<string?> ResourcesOption { get; } = resourcesOption;

    /// <summary>The pack the run is pointed at; each text is read at most once in a run.</summary>
    public ITextResources OpenResources(ParseResult parse) => openResources(parse);

    /// <summary>The clock the run was given.</summary>
    public TimeProvider Time { get; } = time;

    /// <summary>The moment of the clock the run was given.</summary>
    public DateTimeOffset Now => Time.GetLocalNow();

    /// <summary>The local date of the clock the run was given ("today", "tomorrow").</summary>
    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    /// <summary>The dates that may be given by name instead of YYYY-MM-DD.</summary>
    public static readonly string[] NamedDates = ["today", "tomorrow"];

    /// <summary>A date argument or option: YYYY-MM-DD, "today" or "tomorrow".</summary>
    public DateOnly ParseDate(string? text, string name) => text switch
    {
        "today" => Today,
        "tomorrow" => Today.AddDays(1),
        _ => CliSupport.ParseDate(text, name),
    };

    /// <summary>Runs the action with the refusal of bad input (<see cref="CliSupport.Guard"/>).</summary>
    public int Guard(Func<int> action) => CliSupport.Guard(Error, action);

    /// <summary>Gives the command the example lines its --help ends with.</summary>
    public Command WithExamples(Command command, params string[] lines)
    {
        examples[command] = lines;
        return command;
    }

    /// <summary>The example lines of a command; none when it was given none.</summary>
    public IReadOnlyList<string> ExamplesOf(Command command) => examples.GetValueOrDefault(command, []);
}

/// <summary>The first and last date of a command over a range of civil dates: DATE or --from, and --to.</summary>
internal sealed class DateRangeOptions
{
    public Argument<string?> Date { get; } = new("DATE") { Description = "The civil date, YYYY-MM-DD, today or tomorrow (instead of --from)", Arity = ArgumentArity.ZeroOrOne };
    public Option<string?> From { get; } = new("--from") { Description = "First civil date, YYYY-MM-DD, today or tomorrow" };
    public Option<string?> To { get; } = new("--to") { Description = "Last civil date (default: the first)" };

    /// <summary>Adds the date argument and the two options to the command; the shell completes the named dates.</summary>
    public void AddTo(Command command)
    {
        Date.CompletionSources.Add(CommandContext.NamedDates);
        From.CompletionSources.Add(CommandContext.NamedDates);
        To.CompletionSources.Add(CommandContext.NamedDates);
        command.Arguments.Add(Date);
        command.Options.Add(From);
        command.Options.Add(To);
    }

    /// <summary>The two dates given, refused when either is not a date or the range runs backwards.</summary>
    public (DateOnly From, DateOnly To) Parse(ParseResult parse, CommandContext context)
    {
        var positional = parse.GetValue(Date);
        var first = parse.GetValue(From);
        if (positional is not null && first is not null)
            throw new UsageException("Give the first date once: as DATE or as --from.");
        if (positional is null && first is null)
            throw new UsageException("Give a date: DATE or --from.");
        var from = positional is not null ? context.ParseDate(positional, "DATE") : context.ParseDate(first, "--from");
        var last = parse.GetValue(To);
        var to = last is null ? from : context.ParseDate(last, "--to");
        if (to < from)
            throw new UsageException("--to is before --from.");
        return (from, to);
    }
}

/// <summary>What every command shares: dates in and out, and the refusal of bad input.</summary>
internal static class CliSupport
{
    public const int BadInput = 2;

    /// <summary>The style the --old flag asks for.</summary>
    public static CalendarStyle StyleOf(bool old) => old ? CalendarStyle.Old : CalendarStyle.New;

    /// <summary>The --json flag of a command.</summary>
    public static Option<bool> JsonOption() => new("--json") { Description = "One JSON object per line" };

    public static DateOnly ParseDate(string? text, string name) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new UsageException($"{name}: not a date of the form YYYY-MM-DD: {text}");

    public static string Iso(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>A date property, YYYY-MM-DD as <see cref="Iso"/> gives it, written without a string in between.</summary>
    public static void WriteIso(Utf8JsonWriter json, JsonEncodedText name, DateOnly date)
    {
        Span<byte> text = stackalloc byte[10];
        Digits(text[..4], date.Year);
        text[4] = (byte)'-';
        Digits(text.Slice(5, 2), date.Month);
        text[7] = (byte)'-';
        Digits(text.Slice(8, 2), date.Day);
        json.WriteString(name, text);

        static void Digits(Span<byte> into, int value)
        {
            for (int i = into.Length - 1; i >= 0; i--, value /= 10)
                into[i] = (byte)('0' + value % 10);
        }
    }

    /// <summary>Runs a command; unusable input becomes a message and exit code 2, never a stack trace.</summary>
    public static int Guard(TextWriter error, Func<int> action)
    {
        try
        {
            return action();
        }
        catch (UsageException e)
        {
            error.WriteLine(e.Message);
            return BadInput;
        }
        catch (CalendarRangeException)
        {
            error.WriteLine("The range reaches a year without a computable Pascha: it cannot be reckoned.");
            return BadInput;
        }
    }
}
