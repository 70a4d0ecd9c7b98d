/*
 * Prints a month or a whole year as a PDF or as PNG pictures. The action settles what to print,
 * builds the PrintedMonth pages from a DayListing, and only then chooses file names and writes. A
 * PDF takes all pages in one file, while PNG takes one file a page; the path of each written file
 * is printed. WriteFile puts the content in a temporary file first and turns disk errors into
 * UsageException.
 */
using System.CommandLine;
using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;
using Korvalis.Print;

using static Korvalis.Cli.CliSupport;

namespace Korvalis.Cli;

/// <summary>`korvalis print`: a month or a year as an A4 church calendar, PDF or PNG.</summary>
internal static class PrintCommand
{
    public static Command Create(CommandContext context)
    {
        var month = new Option<string?>("--month") { Description = "The month to print, YYYY-MM" };
        var year = new Option<string?>("--year") { Description = "The year to print, twelve pages" };
        var old = new Option<bool>("--old") { Description = "Number the days in the old (Julian) style" };
        var png = new Option<bool>("--png") { Description = "One PNG picture a page at 150 dpi instead of a PDF" };
        var file = new Option<string?>("--output", "-o") { Description = "The file to write (default: korvalis-YYYY[-MM].pdf here)" };
        var command = new Command("print", "A month or a year as a printed church calendar (A4 PDF, or PNG pictures)")
        {
            month, year, old, png, file,
        };
        command.SetAction(parse => context.Guard(() =>
        {
            var (printedYear, printedMonth) = WhatToPrint(parse.GetValue(month), parse.GetValue(year));
            var style = StyleOf(parse.GetValue(old));
            var listing = new DayListing(context.OpenResources(parse), NullLog.Instance);
            // Either way the result is a list of pages, so the code below needs no separate path
            // for a single month.
            var months = printedMonth is int single
                ? [PrintedMonth.Build(listing, printedYear, single, style)]
                : PrintedMonth.BuildYear(listing, printedYear, style);
            // A month without days marks a year that cannot be printed whole, and the run stops
            // before any file is created.
            if (months.Any(m => m.Days.Count == 0))
                throw new UsageException($"The year {printedYear} cannot be reckoned in full.");

            string name = printedMonth is int m
                ? FormattableString.Invariant($"korvalis-{printedYear:0000}-{m:00}")
                : FormattableString.Invariant($"korvalis-{printedYear:0000}");
            // An empty --output counts as not given. The extension is added only to the default
            // name, so a name that was given is used as typed, even if it does not match --png.
            string target = parse.GetValue(file) is { Length: > 0 } given ? given : name + (parse.GetValue(png) ? ".png" : ".pdf");
            if (parse.GetValue(png))
            {
                for (int i = 0; i < months.Count; i++)
                {
                    // A single page keeps the target name; the pages of a year need distinct ones,
                    // so korvalis-2025.png becomes korvalis-2025-01.png to korvalis-2025-12.png.
                    string path = months.Count == 1 ? target : PagePath(target, months[i].Month);
                    WriteFile(path, stream => CalendarPrinter.WritePng(stream, months[i]));
                    context.Output.WriteLine(path);
                }
            }
            else
            {
                WriteFile(target, stream => CalendarPrinter.WritePdf(stream, months, context.Now));
                context.Output.WriteLine(target);
            }
            return 0;
        }));
        return context.WithExamples(command, "korvalis print --month 2025-04", "korvalis print --year 2025 --old -o 2025.pdf",
            "korvalis print --month 2025-04 --png -o april.png");
    }

    private static (int Year, int? Month) WhatToPrint(string? month, string? year)
    {
        // Equal null tests mean both or neither were given; past this line exactly one is present.
        if ((month is null) == (year is null))
            throw new UsageException("Give either --month YYYY-MM or --year YYYY.");
        if (month is not null)
        {
            // Adding "-01" makes the month a full date for the exact parser, which then checks
            // form and range together: "2025-04" passes, "2025-4" and "2025-13" do not.
            return DateOnly.TryParseExact(month + "-01", "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var first)
                ? (first.Year, first.Month)
                : throw new UsageException($"--month: not a month of the form YYYY-MM: {month}");
        }
        return int.TryParse(year, NumberStyles.None, CultureInfo.InvariantCulture, out int whole) && whole is >= 1 and <= 9999
            ? (whole, null)
            : throw new UsageException($"--year: not a year: {year}");
    }

    // april.png → april-04.png: one picture a page.
    private static string PagePath(string target, int month) =>
        Path.Combine(Path.GetDirectoryName(target) ?? "",
            FormattableString.Invariant($"{Path.GetFileNameWithoutExtension(target)}-{month:00}{Path.GetExtension(target)}"));

    // Written beside the target and moved over it, so a failed run leaves no half file.
    private static void WriteFile(string path, Action<Stream> write)
    {
        // The full path keeps the temporary file in the folder of the target, so the final step is
        // a rename there.
        string full = Path.GetFullPath(path);
        string temporary = full + ".part";
        try
        {
            // The braces of this using matter: the stream must be flushed and closed before the
            // move.
            using (var stream = File.Create(temporary))
                write(stream);
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The partial file is removed before the error is passed on; the previous target, if
            // any, has not been replaced.
            if (File.Exists(temporary))
                File.Delete(temporary);
            throw new UsageException($"Cannot write {path}: {e.Message}");
        }
    }
}
