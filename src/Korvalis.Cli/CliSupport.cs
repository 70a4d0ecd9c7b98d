using System.CommandLine;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Korvalis.Calendar;

namespace Korvalis.Cli;

/// <summary>Input the command cannot use: its message goes to stderr and the exit code is 2.</summary>
internal sealed class UsageException(string message) : Exception(message);

/// <summary>The --from and --to of a command over a range of civil dates.</summary>
internal sealed class DateRangeOptions
{
    public Option<string> From { get; } = new("--from") { Description = "First civil date, YYYY-MM-DD", Required = true };
    public Option<string> To { get; } = new("--to") { Description = "Last civil date, YYYY-MM-DD", Required = true };

    /// <summary>The two dates given, refused when either is not a date or the range runs backwards.</summary>
    public (DateOnly From, DateOnly To) Parse(ParseResult parse)
    {
        var from = CliSupport.ParseDate(parse.GetValue(From), "--from");
        var to = CliSupport.ParseDate(parse.GetValue(To), "--to");
        if (to < from)
            throw new UsageException("--to is before --from.");
        return (from, to);
    }
}

/// <summary>What every command shares: dates in and out, JSON lines, and the refusal of bad input.</summary>
internal static class CliSupport
{
    public const int BadInput = 2;

    /// <summary>The style the --old flag asks for.</summary>
    public static CalendarStyle StyleOf(bool old) => old ? CalendarStyle.Old : CalendarStyle.New;

    // Greek stays readable in the output; it is never embedded in HTML.
    private static readonly JsonWriterOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static DateOnly ParseDate(string? text, string name) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new UsageException($"{name}: not a date of the form YYYY-MM-DD: {text}");

    public static string Iso(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>One JSON object on one line.</summary>
    public static void WriteJsonLine(TextWriter output, Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, JsonOptions))
        {
            json.WriteStartObject();
            body(json);
            json.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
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
