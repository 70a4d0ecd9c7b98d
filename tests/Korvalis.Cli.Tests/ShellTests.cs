/*
 * Runs the command line in process and checks what a shell user would see: the exit code and the
 * text written to standard output. The tests go through Run, which gives KorvalisCommandLine.Run
 * its own writers and a fixed clock, so the results do not depend on the day of the run. One group
 * compares output with stored files, another compares a short form with its long form, and the
 * rest look at the version, help and completion texts.
 */
namespace Korvalis.Cli.Tests;

/// <summary>The command line as a shell user meets it: short date forms, named dates, help, version, completions.</summary>
public class ShellTests
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures");

    // Saturday 4 May 2024, the eve of Pascha, at a late hour.
    private sealed class FixedClock : TimeProvider
    {
        /// <summary>
        /// The zone is pinned as well as the instant: at 23:30 UTC a zone one hour to the east is
        /// already in 5 May, and the rows that read today as 2024-05-04 would fail there.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(2024, 5, 4, 23, 30, 0, TimeSpan.Zero);
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// Fresh writers for each call keep two runs within one test apart. The lookup passed as the
    /// fourth argument answers null to whatever it is asked.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = KorvalisCommandLine.Run(args, output, error, _ => null, new FixedClock());
        return (code, output.ToString(), error.ToString());
    }

    // The expected outputs were made by the program before its output was rebuilt, from the small pack beside them.
    [Theory]
    [InlineData("day-pascha.jsonl", "day", "--from", "2024-05-04", "--to", "2024-05-06", "--json")]
    [InlineData("day-pascha.jsonl", "day", "2024-05-04", "--to", "2024-05-06", "--json")]
    [InlineData("day-pascha.jsonl", "day", "today", "--to", "2024-05-06", "--json")]
    [InlineData("day-old-christmas.txt", "day", "--from", "2024-01-07", "--to", "2024-01-08", "--old")]
    [InlineData("books-pascha.jsonl", "books", "--from", "2024-05-04", "--to", "2024-05-06", "--json")]
    [InlineData("books-christmas.txt", "books", "--from", "2024-12-24", "--to", "2024-12-25")]
    public void OutputIsByteForByteAsBefore(string expected, params string[] args)
    {
        // The pack is appended after the row's own arguments, so the output rests on the fixture
        // texts.
        var (code, output, _) = Run([.. args, "--resources", Path.Combine(Fixtures, "pack")]);

        Assert.Equal(0, code);
        // The comparison is exact, so a tool that rewrites line endings in Fixtures would break
        // it.
        Assert.Equal(File.ReadAllText(Path.Combine(Fixtures, expected)), output);
    }

    /// <summary>
    /// A lone date stands for both ends of the range, a missing --to takes the value of --from, and
    /// by the fixed clock today is 2024-05-04 and tomorrow 2024-05-05.
    /// </summary>
    [Theory]
    [InlineData(new[] { "day", "2024-05-05", "--json" }, new[] { "day", "--from", "2024-05-05", "--to", "2024-05-05", "--json" })]
    [InlineData(new[] { "day", "--from", "2024-05-05" }, new[] { "day", "--from", "2024-05-05", "--to", "2024-05-05" })]
    [InlineData(new[] { "books", "2024-05-05", "--old" }, new[] { "books", "--from", "2024-05-05", "--to", "2024-05-05", "--old" })]
    [InlineData(new[] { "books", "--from", "2024-05-05", "--json" }, new[] { "books", "--from", "2024-05-05", "--to", "2024-05-05", "--json" })]
    [InlineData(new[] { "day", "today" }, new[] { "day", "2024-05-04" })]
    [InlineData(new[] { "books", "tomorrow", "--json" }, new[] { "books", "2024-05-05", "--json" })]
    [InlineData(new[] { "day", "--from", "today", "--to", "tomorrow" }, new[] { "day", "--from", "2024-05-04", "--to", "2024-05-05" })]
    [InlineData(new[] { "workdays", "today", "2024-12-31" }, new[] { "workdays", "2024-05-04", "2024-12-31" })]
    [InlineData(new[] { "add-days", "tomorrow", "3" }, new[] { "add-days", "2024-05-05", "3" })]
    public void TheShortFormsSayTheSameAsTheLongOnes(string[] shortForm, string[] longForm)
    {
        var (code, output, _) = Run(shortForm);

        Assert.Equal(0, code);
        // Without this check two empty outputs would count as equal.
        Assert.NotEqual("", output);
        Assert.Equal(Run(longForm).Output, output);
    }

    [Fact]
    public void VersionIsTheProgramsVersion()
    {
        var (code, output, _) = Run("--version");

        Assert.Equal(0, code);
        Assert.StartsWith(typeof(KorvalisCommandLine).Assembly.GetName().Version!.ToString(3), output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("day")]
    [InlineData("books")]
    [InlineData("pascha")]
    [InlineData("workdays")]
    [InlineData("add-days")]
    [InlineData("triimera")]
    [InlineData("feast-years")]
    [InlineData("numerals")]
    [InlineData("fold")]
    [InlineData("search")]
    public void EveryHelpEndsWithAnExampleOfItsCommand(string command)
    {
        var (code, output, _) = Run(command, "--help");

        Assert.Equal(0, code);
        // If the section is missing, IndexOf gives -1 and the slice throws, so the test fails
        // here.
        var examples = output[output.IndexOf("\nExamples:\n", StringComparison.Ordinal)..];
        // The space after the command name means that the example must go on with an argument or
        // option, and that a longer name with the same beginning does not pass.
        Assert.StartsWith($"\nExamples:\n  korvalis {command} ", examples, StringComparison.Ordinal);
        Assert.Contains("Examples:\n  korvalis ", Run("--help").Output, StringComparison.Ordinal);
    }

    // What the completion script asks the program: the directive, the cursor position and the line.
    [Theory]
    [InlineData("korvalis day --", new[] { "--from", "--to", "--old", "--json", "--resources" })]
    [InlineData("korvalis bo", new[] { "books" })]
    [InlineData("korvalis day ", new[] { "today", "tomorrow", "--from" })]
    [InlineData("korvalis books 2024-05-05 --to ", new[] { "today", "tomorrow" })]
    public void TheProgramAnswersCompletions(string line, string[] expected)
    {
        // The number is the cursor position, here the end of the line: "korvalis bo" gives 11. A
        // trailing space matters, since it asks for the next word and not for the ending of the
        // last one.
        var (code, output, _) = Run($"[suggest:{line.Length}]", line);

        Assert.Equal(0, code);
        var completions = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Completions beyond the expected ones are allowed, but an expected one must fill a whole
        // line.
        Assert.All(expected, completion => Assert.Contains(completion, completions));
    }
}
