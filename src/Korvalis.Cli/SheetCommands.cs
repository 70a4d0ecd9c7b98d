/*
 * Writes the day sheets, the texts read on each day and the date of Pascha, as text or as JSON
 * lines. Day and Books hand OverRange a callback; OverRange declares the shared options, parses
 * them and calls it with a lazy sequence of days. That sequence comes from CheckedDays, which
 * tests the whole range when the callback asks for its first day, so a callback must enumerate the
 * days before it writes anything. Pascha stands apart, with a year as its argument. The Write
 * methods at the end lay out the records.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Korvalis.Calendar;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;

using static Korvalis.Cli.CliSupport;

namespace Korvalis.Cli;

/// <summary>The day sheets, the texts of the days and the date of Pascha.</summary>
internal static class SheetCommands
{
    // Line colours do not appear in the output.
    private const uint BodyColorOfDefaultTheme = 0;

    /// <summary>
    /// Gives a new option at each call; a command must read the value through the same instance it
    /// added.
    /// </summary>
    private static Option<bool> OldOption() => new("--old") { Description = "Number the days in the old (Julian) style" };

    public static Command Day(CommandContext context) => context.WithExamples(
        OverRange(context, "day", "The day sheet of every civil date in a range", (parse, days, style, asJson) =>
        {
            var listing = new DayListing(context.OpenResources(parse), NullLog.Instance);
            foreach (var civil in days)
            {
                // The civil day is first renumbered in the chosen style and the sheet built from
                // that: with --old, civil 2024-05-05 becomes 2024-04-22. The sheet then supplies
                // both dates to the listing, so they cannot drift apart.
                var sheet = DaySheet.ForStyleDate(ChurchCalendar.StyleDate(civil, style), style);
                var (lines, verses) = listing.ForDay(sheet.StyleDate, sheet.Civil, style, BodyColorOfDefaultTheme);
                if (asJson)
                    WriteDayJson(context.Output, sheet, lines, verses);
                else
                    WriteDayText(context.Output, sheet, lines, verses);
            }
        }),
        "korvalis day 2024-05-05",
        "korvalis day today --old",
        "korvalis day --from 2024-01-01 --to 2024-12-31 --json");

    public static Command Books(CommandContext context) => context.WithExamples(
        OverRange(context, "books", "The texts read on every civil date of a range", (parse, days, style, asJson) =>
        {
            var resources = context.OpenResources(parse);
            // One catalogue serves the whole range and is changed by each day, so a day's texts
            // have to be written out before the loop moves on.
            BookCatalogue? catalogue = null;
            foreach (var civil in days)
            {
                // Read once the range has passed its check: a refused range reads nothing.
                catalogue ??= BookCatalogue.Load(resources);
                var styleDate = ChurchCalendar.StyleDate(civil, style);
                // The distance is measured from the Pascha of the civil year, and the tone below
                // is also taken from the civil date; --old changes neither of these arguments.
                int daysToPascha = ChurchCalendar.DaysToPascha(civil, civil.Year);
                int tone = Tone.OfWeek(civil);
                // Each day is a fresh start of the books screen: no prefix of an earlier day stays on a title.
                catalogue.StartAfresh();
                // The result is left in catalogue.DayTexts, which the writers below read.
                DailyServiceList.FillDayTexts(catalogue, resources, styleDate, daysToPascha, tone, style);
                if (asJson)
                    WriteBooksJson(context.Output, civil, style, styleDate, daysToPascha, tone, catalogue.DayTexts);
                else
                    WriteBooksText(context.Output, civil, styleDate, catalogue.DayTexts);
            }
        }),
        "korvalis books 2024-05-05",
        "korvalis books tomorrow --old",
        "korvalis books --from 2024-04-28 --to 2024-05-05 --json");

    /// <summary>
    /// A command over the days of a range (DATE or --from, and --to), in a style (--old), as text or JSON lines
    /// (--json). The days are checked before the first is written.
    /// </summary>
    private static Command OverRange(CommandContext context, string name, string description,
        Action<ParseResult, IEnumerable<DateOnly>, CalendarStyle, bool> write)
    {
        // The same object adds the range options to the command and later reads them back, so the
        // action has to capture it.
        var range = new DateRangeOptions();
        var old = OldOption();
        var json = JsonOption();
        var command = new Command(name, description);
        range.AddTo(command);
        command.Options.Add(old);
        command.Options.Add(json);
        command.SetAction(parse => context.Guard(() =>
        {
            var (from, to) = range.Parse(parse, context);
            var style = StyleOf(parse.GetValue(old));
            // CheckedDays is an iterator, so this call checks nothing yet. Its UsageException
            // rises inside write, which is still within Guard.
            write(parse, CheckedDays(from, to, style), style, parse.GetValue(json));
            return 0;
        }));
        return command;
    }

    public static Command Pascha(CommandContext context)
    {
        var yearArgument = new Argument<string>("YEAR") { Description = "The year (1-9999)" };
        var old = OldOption();
        var json = JsonOption();
        var command = new Command("pascha", "The date of Pascha in a year") { yearArgument, old, json };
        command.SetAction(parse => context.Guard(() =>
        {
            var text = parse.GetValue(yearArgument);
            // Digits only; "0" gets through here and is refused by the Pascha test that follows.
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int year))
                throw new UsageException($"Not a year: {text}");
            if (!ChurchCalendar.TryPaschaCivilDate(year, out _))
                throw new UsageException($"The year {year} has no computable Pascha (it would fall after 31 May, or the year is outside 1-9999).");
            // The check above works on the civil date; the answer is numbered in the requested
            // style. For 2025 that is 2025-04-20, or 2025-04-07 with --old.
            var date = ChurchCalendar.PaschaStyleDate(year, StyleOf(parse.GetValue(old)));
            if (parse.GetValue(json))
            {
                context.Output.WriteJsonLine(writer =>
                {
                    writer.WriteNumber("year", year);
                    writer.WriteString("pascha", Iso(date));
                });
            }
            else
            {
                context.Output.WriteLine(Iso(date));
            }
            return 0;
        }));
        return context.WithExamples(command, "korvalis pascha 2025", "korvalis pascha 2025 --old --json");
    }

    // The whole range is checked when the first day is asked for, before it is given, so that a refused range
    // prints nothing.
    private static IEnumerable<DateOnly> CheckedDays(DateOnly from, DateOnly to, CalendarStyle style)
    {
        // The first of two walks over the same days: it only tests and yields nothing. Merging it
        // with the second would let early days be printed before a later one is refused.
        foreach (var civil in Days(from, to))
        {
            // The year tested is that of the style date, not the civil one, because they can
            // differ in January: civil 2024-01-05 is 2023-12-23 in the old style. The test also
            // comes before CanReckon, which needs the converted date.
            if (!ChurchCalendar.TryStyleDate(civil, style, out var styleDate) || styleDate.Year < ChurchCalendar.FirstReckonedYear)
                throw new UsageException($"The day {Iso(civil)} cannot be reckoned: the reckoning starts in the year {ChurchCalendar.FirstReckonedYear}.");
            if (!DaySheet.CanReckon(styleDate, style))
                throw new UsageException($"The day {Iso(civil)} cannot be reckoned: its year has no computable Pascha.");
        }
        foreach (var civil in Days(from, to))
            yield return civil;
    }

    // From one date to the other, both included; the last date of the calendar ends the walk without stepping past it.
    private static IEnumerable<DateOnly> Days(DateOnly from, DateOnly to)
    {
        // The loop has no condition of its own because the end is tested after the yield. AddDays
        // is thus not called on the last day, where 9999-12-31 would make it throw. Equal dates
        // give one day.
        for (var civil = from; ; civil = civil.AddDays(1))
        {
            yield return civil;
            if (civil >= to)
                yield break;
        }
    }

    /// <summary>
    /// The names are escaped once, when the class is first used, and the writer then copies them
    /// without escaping again for each day of a long range.
    /// </summary>
    private static class DayFields
    {
        public static readonly JsonEncodedText Civil = JsonEncodedText.Encode("civil");
        public static readonly JsonEncodedText Style = JsonEncodedText.Encode("style");
        public static readonly JsonEncodedText StyleDate = JsonEncodedText.Encode("styleDate");
        public static readonly JsonEncodedText Weekday = JsonEncodedText.Encode("weekday");
        public static readonly JsonEncodedText DateText = JsonEncodedText.Encode("dateText");
        public static readonly JsonEncodedText YearText = JsonEncodedText.Encode("yearText");
        public static readonly JsonEncodedText Info = JsonEncodedText.Encode("info");
        public static readonly JsonEncodedText Fasting = JsonEncodedText.Encode("fasting");
        public static readonly JsonEncodedText Tone = JsonEncodedText.Encode("tone");
        public static readonly JsonEncodedText Eothinon = JsonEncodedText.Encode("eothinon");
        public static readonly JsonEncodedText DaysFromPascha = JsonEncodedText.Encode("daysFromPascha");
        public static readonly JsonEncodedText Lines = JsonEncodedText.Encode("lines");
        public static readonly JsonEncodedText Text = JsonEncodedText.Encode("text");
        public static readonly JsonEncodedText Synaxarion = JsonEncodedText.Encode("synaxarion");
        public static readonly JsonEncodedText Verses = JsonEncodedText.Encode("verses");
        /// <summary>
        /// These two are values of the "style" field, not field names.
        /// </summary>
        public static readonly JsonEncodedText Old = JsonEncodedText.Encode("old");
        public static readonly JsonEncodedText New = JsonEncodedText.Encode("new");
    }

    // Most of a day record repeats from year to year: those texts are escaped once a run.
    private static void WriteDayJson(Utf8Output output, DaySheet sheet, List<DayLine> lines, string verses) => output.WriteJsonLine(json =>
    {
        WriteIso(json, DayFields.Civil, sheet.Civil);
        json.WriteString(DayFields.Style, sheet.Style == CalendarStyle.Old ? DayFields.Old : DayFields.New);
        WriteIso(json, DayFields.StyleDate, sheet.StyleDate);
        // Repeated is meant for texts that recur across days. YearText below is written directly,
        // since it belongs to one year.
        json.WriteString(DayFields.Weekday, output.Repeated(sheet.Weekday));
        json.WriteString(DayFields.DateText, output.Repeated(sheet.DateText));
        json.WriteString(DayFields.YearText, sheet.YearText);
        json.WriteString(DayFields.Info, output.Repeated(sheet.Info));
        json.WriteString(DayFields.Fasting, output.Repeated(sheet.FastingRule));
        json.WriteNumber(DayFields.Tone, sheet.Tone);
        json.WriteNumber(DayFields.Eothinon, sheet.Eothinon);
        // The number is written as the sheet holds it, with no change of sign, although the field
        // and the property name opposite directions.
        json.WriteNumber(DayFields.DaysFromPascha, sheet.DaysToPascha);
        json.WriteStartArray(DayFields.Lines);
        // A day without lines still gets an empty array, so the record has the same fields for
        // every day.
        foreach (var line in lines)
        {
            json.WriteStartObject();
            json.WriteString(DayFields.Text, output.Repeated(line.Text));
            json.WriteString(DayFields.Synaxarion, output.Repeated(line.Synaxarion));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteString(DayFields.Verses, output.Repeated(verses));
    });

    private static void WriteDayText(Utf8Output output, DaySheet sheet, List<DayLine> lines, string verses)
    {
        output.WriteLine($"{Iso(sheet.Civil)}  {sheet.Weekday} {sheet.DateText} {sheet.YearText}{(sheet.Style == CalendarStyle.Old ? " (παλαιό)" : "")}");
        // Info may hold several lines and each is indented separately. Empty ones are kept, so an
        // empty Info prints one line of four spaces.
        foreach (var line in sheet.Info.Split('\n'))
            output.WriteLine("    " + line);
        // Line breaks inside a text become spaces, so that each starred entry stays on one output
        // line; the JSON record keeps them.
        foreach (var line in lines)
            output.WriteLine("  * " + line.Text.Replace("\n", " "));
        // Here empty pieces are dropped, so a day without verses adds nothing. No-break spaces
        // become ordinary ones for the console only.
        foreach (var verse in verses.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            output.WriteLine("    " + verse.Replace('\u00A0', ' '));
        // A blank line closes the day and separates it from the next one in a range.
        output.WriteLine();
    }

    /// <summary>
    /// Style date, distance and tone are passed in rather than computed again, so the record shows
    /// the very values the texts were chosen with.
    /// </summary>
    private static void WriteBooksJson(Utf8Output output, DateOnly civil, CalendarStyle style, DateOnly styleDate, int daysToPascha, int tone, List<Book> texts) =>
        output.WriteJsonLine(writer =>
        {
            writer.WriteString("civil", Iso(civil));
            writer.WriteString("style", style == CalendarStyle.Old ? "old" : "new");
            writer.WriteString("styleDate", Iso(styleDate));
            writer.WriteNumber("daysFromPascha", daysToPascha);
            writer.WriteNumber("tone", tone);
            // The books keep the order they have in DayTexts, and a day without texts gives an
            // empty array.
            writer.WriteStartArray("list");
            foreach (var book in texts)
            {
                writer.WriteStartObject();
                writer.WriteString("id", book.Id);
                writer.WriteString("title", book.Title);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        });

    private static void WriteBooksText(Utf8Output output, DateOnly civil, DateOnly styleDate, List<Book> texts)
    {
        output.WriteLine($"{Iso(civil)}  {Iso(styleDate)}");
        // A title may contain line breaks; they are replaced here to keep one book a line, while
        // the JSON title is left as it is.
        foreach (var book in texts)
            output.WriteLine($"  {book.Id}: {book.Title.Replace('\n', ' ')}");
    }
}
