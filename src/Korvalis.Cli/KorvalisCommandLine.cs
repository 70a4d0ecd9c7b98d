using System.CommandLine;
using System.Globalization;
using Korvalis.Calendar;

using static Korvalis.Cli.CliSupport;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Text;

namespace Korvalis.Cli;

/// <summary>The korvalis command line: the day sheets and the Pascha dates without a window.</summary>
public static class KorvalisCommandLine
{
    /// <summary>Exit code for input the command cannot use.</summary>
    public const int BadInput = CliSupport.BadInput;

    /// <summary>Exit code of --strict when a text the answer needed was missing.</summary>
    public const int StrictFailure = 1;


    /// <param name="environment">Reads an environment variable; the process's own when none is given.</param>
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<string, string?>? environment = null)
    {
        var resourcesOption = new Option<string?>("--resources")
        {
            Description = "Folder of the text resources (default: the bundled resources)",
            Recursive = true,
        };
        var strictOption = new Option<bool>("--strict")
        {
            Description = "Exit with code 1 when a text the answer needed is missing or unreadable",
            Recursive = true,
        };
        var readVariable = environment ?? Environment.GetEnvironmentVariable;
        // Each text the answer needs and cannot have is said once on stderr: a damaged pack is never silent.
        ReportingTextResources? opened = null;
        ITextResources OpenResources(ParseResult parse) => opened = new ReportingTextResources(
            OpenFolder(ResourceFolder.Choose(parse.GetValue(resourcesOption), readVariable)),
            name => error.WriteLine($"Missing or unreadable text: {name}"));
        var oldOption = new Option<bool>("--old") { Description = "Number the days in the old (Julian) style" };
        var jsonOption = new Option<bool>("--json") { Description = "One JSON object per line" };

        var range = new DateRangeOptions();
        var day = new Command("day", "The day sheet of every civil date in a range") { range.From, range.To, oldOption, jsonOption };
        day.SetAction(parse => Guard(error, () =>
        {
            var (from, to) = range.Parse(parse);
            var listing = new DayListing(OpenResources(parse), NullLog.Instance);
            return WriteDays(output, listing, from, to, StyleOf(parse.GetValue(oldOption)), parse.GetValue(jsonOption));
        }));

        var books = new Command("books", "The texts read on every civil date of a range") { range.From, range.To, oldOption, jsonOption };
        books.SetAction(parse => Guard(error, () =>
        {
            var (from, to) = range.Parse(parse);
            var resources = OpenResources(parse);
            return WriteBooks(output, resources, from, to, StyleOf(parse.GetValue(oldOption)), parse.GetValue(jsonOption));
        }));

        var yearArgument = new Argument<string>("YEAR") { Description = "The year (1-9999)" };
        var pascha = new Command("pascha", "The date of Pascha in a year") { yearArgument, oldOption, jsonOption };
        pascha.SetAction(parse => Guard(error, () =>
        {
            var text = parse.GetValue(yearArgument);
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int year))
                throw new UsageException($"Not a year: {text}");
            if (!ChurchCalendar.TryPaschaCivilDate(year, out _))
                throw new UsageException($"The year {year} has no computable Pascha (it would fall after 31 May, or the year is outside 1-9999).");
            var date = ChurchCalendar.PaschaStyleDate(year, StyleOf(parse.GetValue(oldOption)));
            if (parse.GetValue(jsonOption))
            {
                WriteJsonLine(output, json =>
                {
                    json.WriteNumber("year", year);
                    json.WriteString("pascha", Iso(date));
                });
            }
            else
            {
                output.WriteLine(Iso(date));
            }
            return 0;
        }));

        var root = new RootCommand("Korvalis: the Greek Orthodox church calendar") { resourcesOption, strictOption, day, books, pascha };
        foreach (var command in DateToolsCommands.Create(output, error, resourcesOption))
            root.Subcommands.Add(command);
        root.Subcommands.Add(IcalCommand.Create(output, error, OpenResources));
        foreach (var command in TextCommands(output, error, OpenResources, jsonOption))
            root.Subcommands.Add(command);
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

    private static int WriteDays(TextWriter output, DayListing listing, DateOnly from, DateOnly to, CalendarStyle style, bool json)
    {
        foreach (var civil in CheckedDays(from, to, style))
        {
            var sheet = DaySheet.ForStyleDate(ChurchCalendar.StyleDate(civil, style), style);
            var (lines, verses) = listing.ForDay(sheet.StyleDate, sheet.Civil, style, BodyColorOfDefaultTheme);
            if (json)
                WriteDayJson(output, sheet, lines, verses);
            else
                WriteDayText(output, sheet, lines, verses);
        }
        return 0;
    }

    // Line colours do not appear in the output.
    private const uint BodyColorOfDefaultTheme = 0;

    private static IEnumerable<Command> TextCommands(TextWriter output, TextWriter error, Func<ParseResult, ITextResources> openResources, Option<bool> jsonOption)
    {
        var text = new Argument<string>("TEXT") { Description = "Greek text to fold" };
        var punctuation = new Option<bool>("--punct") { Description = "Punctuation becomes spaces" };
        var spaces = new Option<bool>("--spaces") { Description = "Runs of spaces become one" };
        var fold = new Command("fold", "The comparable form of a Greek text") { text, punctuation, spaces };
        fold.SetAction(parse =>
        {
            output.WriteLine(GreekText.ComparableForm(parse.GetValue(text) ?? "", parse.GetValue(punctuation), parse.GetValue(spaces)));
            return 0;
        });
        yield return fold;

        var phrase = new Argument<string>("PHRASE") { Description = "Greek phrase, accents and case aside" };
        var search = new Command("search", "The texts of the library that contain a phrase") { phrase, jsonOption };
        search.SetAction(parse => Guard(error, () =>
        {
            var wanted = parse.GetValue(phrase) ?? "";
            if (!LibrarySearch.IsSearchable(wanted))
                throw new UsageException(LibrarySearch.TooShortMessage);
            var resources = openResources(parse);
            var catalogue = BookCatalogue.Load(resources);
            foreach (var book in LibrarySearch.SearchAcrossTexts(catalogue.Books, resources, wanted))
            {
                if (parse.GetValue(jsonOption))
                    WriteJsonLine(output, writer =>
                    {
                        writer.WriteString("id", book.Id);
                        writer.WriteString("title", book.Title);
                    });
                else
                    output.WriteLine($"{book.Id}\t{book.Title.Replace('\n', ' ')}");
            }
            return 0;
        }));
        yield return search;
    }

    private static int WriteBooks(TextWriter output, ITextResources resources, DateOnly from, DateOnly to, CalendarStyle style, bool json)
    {
        foreach (var civil in CheckedDays(from, to, style))
        {
            var styleDate = ChurchCalendar.StyleDate(civil, style);
            int daysToPascha = ChurchCalendar.DaysToPascha(civil, civil.Year);
            int tone = Tone.OfWeek(civil);
            // A fresh catalogue each day, as a fresh start of the books screen, so that prefixes never pile up.
            var catalogue = BookCatalogue.Load(resources);
            DailyServiceList.FillDayTexts(catalogue, resources, styleDate, daysToPascha, tone, style);
            if (json)
            {
                WriteJsonLine(output, writer =>
                {
                    writer.WriteString("civil", Iso(civil));
                    writer.WriteString("style", style == CalendarStyle.Old ? "old" : "new");
                    writer.WriteString("styleDate", Iso(styleDate));
                    writer.WriteNumber("daysFromPascha", daysToPascha);
                    writer.WriteNumber("tone", tone);
                    writer.WriteStartArray("list");
                    foreach (var book in catalogue.DayTexts)
                    {
                        writer.WriteStartObject();
                        writer.WriteString("id", book.Id);
                        writer.WriteString("title", book.Title);
                        writer.WriteEndObject();
                    }
                    writer.WriteEndArray();
                });
            }
            else
            {
                output.WriteLine($"{Iso(civil)}  {Iso(styleDate)}");
                foreach (var book in catalogue.DayTexts)
                    output.WriteLine($"  {book.Id}: {book.Title.Replace('\n', ' ')}");
            }
        }
        return 0;
    }

    // The whole range is checked before its first day is given, so that a refused range prints nothing.
    private static IEnumerable<DateOnly> CheckedDays(DateOnly from, DateOnly to, CalendarStyle style)
    {
        foreach (var civil in Days(from, to))
        {
            if (!ChurchCalendar.TryStyleDate(civil, style, out var styleDate) || styleDate.Year < ChurchCalendar.FirstReckonedYear)
                throw new UsageException($"The day {Iso(civil)} cannot be reckoned: the reckoning starts in the year {ChurchCalendar.FirstReckonedYear}.");
            if (!DaySheet.TryForStyleDate(styleDate, style, out _))
                throw new UsageException($"The day {Iso(civil)} cannot be reckoned: its year has no computable Pascha.");
        }
        return Days(from, to);
    }

    // From one date to the other, both included; the last date of the calendar ends the walk without stepping past it.
    private static IEnumerable<DateOnly> Days(DateOnly from, DateOnly to)
    {
        for (var civil = from; ; civil = civil.AddDays(1))
        {
            yield return civil;
            if (civil >= to)
                yield break;
        }
    }

    private static void WriteDayJson(TextWriter output, DaySheet sheet, List<DayLine> lines, string verses) => WriteJsonLine(output, json =>
    {
        json.WriteString("civil", Iso(sheet.Civil));
        json.WriteString("style", sheet.Style == CalendarStyle.Old ? "old" : "new");
        json.WriteString("styleDate", Iso(sheet.StyleDate));
        json.WriteString("weekday", sheet.Weekday);
        json.WriteString("dateText", sheet.DateText);
        json.WriteString("yearText", sheet.YearText);
        json.WriteString("info", sheet.Info);
        json.WriteString("fasting", sheet.FastingRule);
        json.WriteNumber("tone", sheet.Tone);
        json.WriteNumber("eothinon", sheet.Eothinon);
        json.WriteNumber("daysFromPascha", sheet.DaysToPascha);
        json.WriteStartArray("lines");
        foreach (var line in lines)
        {
            json.WriteStartObject();
            json.WriteString("text", line.Text);
            json.WriteString("synaxarion", line.Synaxarion);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteString("verses", verses);
    });

    private static void WriteDayText(TextWriter output, DaySheet sheet, List<DayLine> lines, string verses)
    {
        output.WriteLine($"{Iso(sheet.Civil)}  {sheet.Weekday} {sheet.DateText} {sheet.YearText}{(sheet.Style == CalendarStyle.Old ? " (παλαιό)" : "")}");
        foreach (var line in sheet.Info.Split('\n'))
            output.WriteLine("    " + line);
        foreach (var line in lines)
            output.WriteLine("  * " + line.Text.Replace("\n", " "));
        foreach (var verse in verses.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            output.WriteLine("    " + verse.Replace('\u00A0', ' '));
        output.WriteLine();
    }


    private static FolderTextResources OpenFolder(string folder) =>
        Directory.Exists(folder) ? new FolderTextResources(folder) : throw new UsageException($"No such resource folder: {folder}");




}
