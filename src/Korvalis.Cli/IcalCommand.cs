/*
 * Exports the church calendar of a range of years as iCalendar text. The action turns the parsed
 * options into a CalendarExportOptions, has IcalExport build the whole text in memory, and sends
 * it to standard output or to the file named by -o. Bad years are reported through UsageException,
 * while a file that cannot be written gives a message on the error writer and exit code 1.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Korvalis.Calendar.Resources;
using Korvalis.Export;

using static Korvalis.Cli.CliSupport;

namespace Korvalis.Cli;

/// <summary>The ical command: the feasts and fasts of a range of years as one iCalendar file.</summary>
internal static class IcalCommand
{
    public static Command Create(CommandContext context)
    {
        var from = new Option<string>("--from") { Description = "First year", Required = true };
        var to = new Option<string?>("--to") { Description = "Last year (default: the first)" };
        var old = new Option<bool>("--old") { Description = "The old (Julian) style: the events fall on the civil dates of its days" };
        var saints = new Option<string>("--saints") { Description = "The saints of each day: all, principal or none", DefaultValueFactory = _ => "principal" };
        saints.AcceptOnlyFromAmong("all", "principal", "none");
        var fasts = new Option<bool>("--fasts") { Description = "The fasting periods and the fast-free weeks" };
        var fastingDays = new Option<bool>("--fasting-days") { Description = "Each day's fasting rule as an event of its own" };
        var readings = new Option<bool>("--readings") { Description = "The day's Apostle and Gospel in the description" };
        var file = new Option<string?>("-o", "--output") { Description = "The file to write (default: standard output)" };
        var command = new Command("ical", "The feasts and fasts of a range of years as an iCalendar (.ics) file")
        {
            from, to, old, saints, fasts, fastingDays, readings, file,
        };
        command.SetAction(parse => context.Guard(() =>
        {
            int first = ParseYear(parse.GetValue(from), "--from");
            // Without --to the range is the single year of --from, which the order test below
            // accepts because equal years pass.
            int last = parse.GetValue(to) is { } lastText ? ParseYear(lastText, "--to") : first;
            if (last < first)
                throw new UsageException("--to is before --from.");
            // AcceptOnlyFromAmong has already limited --saints to three words, so the default arm
            // of the switch stands for "principal". A new word must be added in both places, or it
            // would export as principal.
            var options = new CalendarExportOptions(first, last, StyleOf(parse.GetValue(old)),
                parse.GetValue(saints) switch
                {
                    "all" => SaintsInExport.All,
                    "none" => SaintsInExport.None,
                    _ => SaintsInExport.Principal,
                },
                parse.GetValue(fasts), parse.GetValue(fastingDays), parse.GetValue(readings));
            // The text is complete before a file is opened, so an export that throws leaves an
            // existing file untouched.
            string text = new IcalExport(context.OpenResources(parse), NullLog.Instance, context.Time).Write(options);
            if (parse.GetValue(file) is not { } path)
            {
                context.Output.Write(text);
                return 0;
            }
            try
            {
                // No byte order mark is written, so the file starts directly with the calendar
                // text.
                File.WriteAllText(path, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                context.Error.WriteLine($"Cannot write {path}: {e.Message}");
                return 1;
            }
        }));
        return context.WithExamples(command, "korvalis ical --from 2025 --fasts -o 2025.ics",
            "korvalis ical --from 2025 --to 2030 --old --saints all --readings -o old-style.ics");
    }

    /// <summary>
    /// Accepts digits only, then the range: "0", "-5" and "10000" all end in the same message.
    /// Whether the year has a computable Pascha is not asked here.
    /// </summary>
    private static int ParseYear(string? text, string name) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int year) && year is >= 1 and <= 9999
            ? year
            : throw new UsageException($"{name}: not a year (1-9999): {text}");
}
