/*
 * Turns the program's arguments into a start date, a resources folder and a list of problems for
 * the caller to show. Parse walks the arguments once, letting Split take `--name=value` apart, and
 * goes on after a bad option instead of throwing.
 */
using System.Globalization;
using Korvalis.Calendar;

namespace Korvalis.App.Shell;

/// <summary>The command line of the program: <c>--date YYYY-MM-DD</c> and <c>--resources DIR</c>.</summary>
public sealed record StartOptions(DateOnly? StartDate, string? ResourcesFolder, IReadOnlyList<string> Problems)
{
    /// <summary>Reads the options; anything unusable is reported in <see cref="Problems"/> and ignored.</summary>
    public static StartOptions Parse(IReadOnlyList<string> args)
    {
        DateOnly? date = null;
        string? resources = null;
        var problems = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            if (name is not ("--date" or "--resources"))
            {
                // Just this argument is skipped, so a stray value after an unknown option is
                // reported too.
                problems.Add($"Unknown option {args[i]}; ignored");
                continue;
            }
            // `--date=2024-05-05` brings its value along, while `--date 2024-05-05` takes the next
            // argument and steps over it. An argument starting with `--` is not taken as a value.
            // `--date=` gives an empty value, not null, so the next argument is left alone.
            string? value = inlineValue;
            if (value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            if (string.IsNullOrWhiteSpace(value))
            {
                problems.Add($"{name} needs a value; ignored");
                continue;
            }
            if (name == "--date")
            {
                if (!DateOnly.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
                    problems.Add($"--date {value} is not a date of the form YYYY-MM-DD; starting at today");
                else if (!DaySheet.TryForStyleDate(parsed, CalendarStyle.New, out _))
                    problems.Add($"--date {value} cannot be reckoned (year 1, or a year without a computable Pascha); starting at today");
                else
                    date = parsed;
            }
            else
            {
                // The folder's existence is not checked here.
                resources = value;
            }
        }
        return new StartOptions(date, resources, problems);
    }

    private static (string Name, string? Value) Split(string arg)
    {
        int equalsSign = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equalsSign > 0 ? (arg[..equalsSign], arg[(equalsSign + 1)..]) : (arg, null);
    }
}
