/*
 * Builds the commands that count the days between dates, move a date by days, list the holidays
 * beside a weekend, search years for a feast date and convert numerals. A public method declares
 * its arguments and options, attaches an action and returns the command after registering its
 * examples with the context; nothing is computed until the parser invokes the action. An action
 * runs inside context.Guard, checks the parsed values and throws UsageException for input it
 * refuses. It then writes plain text, or JSON where the command has that option, and returns 0.
 * The commands share only the context handed to them.
 */
using System.CommandLine;
using System.Globalization;
using Korvalis.Calendar;

using static Korvalis.Cli.CliSupport;
using Korvalis.Calendar.Numerals;
using Korvalis.Calendar.Reckoning;
using Korvalis.Calendar.Text;

namespace Korvalis.Cli;

/// <summary>The date tools, the feast finder and the numerals converter on the command line.</summary>
internal static class DateToolsCommands
{
    public static Command Workdays(CommandContext context)
    {
        var first = new Argument<string>("D1") { Description = "First civil date, YYYY-MM-DD, today or tomorrow" };
        var second = new Argument<string>("D2") { Description = "Second civil date, YYYY-MM-DD, today or tomorrow" };
        var json = JsonOption();
        var command = new Command("workdays", "Days, non-working days and working days between two dates, both included, for Greece and Cyprus")
        {
            first, second, json,
        };
        command.SetAction(parse => context.Guard(() =>
        {
            var firstDate = context.ParseDate(parse.GetValue(first), "D1");
            var secondDate = context.ParseDate(parse.GetValue(second), "D2");
            // Both dates count, so one is added to the distance: 2024-01-01 to 2024-12-31 are 365
            // days apart and give 366, and a date paired with itself gives 1. Math.Abs makes this
            // total the same whichever date is typed first.
            int days = Math.Abs(ChurchCalendar.DaysBetween(secondDate, firstDate)) + 1;
            // Only the holiday calendar differs between the two counts; the total above serves
            // both countries.
            int nonWorkingDays = PublicHolidays.NonWorkingDays(firstDate, secondDate, isCyprus: false);
            int nonWorkingDaysCyprus = PublicHolidays.NonWorkingDays(firstDate, secondDate, isCyprus: true);
            // The style is fixed to the new one because the command takes civil dates and has no
            // --old option. The same body serves both kinds of output.
            string text = DayCount.Body(firstDate, secondDate, style: CalendarStyle.New);
            if (parse.GetValue(json))
            {
                context.Output.WriteJsonLine(writer =>
                {
                    writer.WriteNumber("days", days);
                    writer.WriteNumber("argies", nonWorkingDays);
                    writer.WriteNumber("argiesCyprus", nonWorkingDaysCyprus);
                    // Working days are what is left of the total: 366 days with 116 non-working
                    // ones would give 250. Both subtractions rely on the counts covering the same
                    // dates as the total.
                    writer.WriteNumber("ergasimes", days - nonWorkingDays);
                    writer.WriteNumber("ergasimesCyprus", days - nonWorkingDaysCyprus);
                    writer.WriteString("text", text);
                });
            }
            else
            {
                context.Output.WriteLine(DayCount.Subtitle(firstDate, secondDate));
                // Only the console line goes through RichText.Plain; the JSON "text" field carries
                // the body just as DayCount built it.
                context.Output.WriteLine(RichText.Plain(text));
            }
            return 0;
        }));
        return context.WithExamples(command, "korvalis workdays 2024-01-01 2024-12-31", "korvalis workdays today 2025-06-30 --json");
    }

    public static Command AddDays(CommandContext context)
    {
        var start = new Argument<string>("D") { Description = "Start civil date, YYYY-MM-DD, today or tomorrow" };
        // Declared as text rather than as an int, so that the action does the parsing and words
        // the error itself.
        var count = new Argument<string>("N") { Description = "Days to add, not 0; a negative number counts backwards" };
        var workdays = new Option<bool>("--workdays") { Description = "Count working days instead of calendar days" };
        var cyprus = new Option<bool>("--cyprus") { Description = "Working days of Cyprus (with --workdays)" };
        var json = JsonOption();
        var command = new Command("add-days", "The date a number of calendar or working days after a date") { start, count, workdays, cyprus, json };
        command.SetAction(parse => context.Guard(() =>
        {
            var first = context.ParseDate(parse.GetValue(start), "D");
            var text = parse.GetValue(count);
            // Only digits with an optional leading sign pass: "-10" and "+10" do, while "1,000",
            // "2.5" and a number too large for an int do not. Zero parses but is refused by the
            // second test.
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int days) || days == 0)
                throw new UsageException($"N: not a whole number other than 0: {text}");
            bool working = parse.GetValue(workdays);
            // --cyprus only selects the holidays used when counting working days. Without
            // --workdays it would change nothing, so the pair is refused instead of being silently
            // ignored.
            if (parse.GetValue(cyprus) && !working)
                throw new UsageException("--cyprus counts working days: add --workdays.");
            // Both branches fill this through an out parameter and throw when the Try method
            // returns false, so the output below is reached only with a computed date. In calendar
            // days, 2024-04-30 and 10 give 2024-05-10.
            DateOnly target;
            if (working)
            {
                if (!PublicHolidays.TryAddWorkingDays(first, days, parse.GetValue(cyprus), out target))
                    throw new UsageException("The working days cannot be counted: the count reaches a year without a computable Pascha, or leaves the dates 0001-9999.");
            }
            else if (!ChurchCalendar.TryAddDays(first, days, out target))
            {
                throw new UsageException("The result lies outside the dates 0001-01-01 to 9999-12-31.");
            }
            if (parse.GetValue(json))
                context.Output.WriteJsonLine(writer => writer.WriteString("date", Iso(target)));
            else
                context.Output.WriteLine($"{Iso(target)} {ChurchCalendar.WeekdayName((int)target.DayOfWeek)}");
            return 0;
        }));
        return context.WithExamples(command, "korvalis add-days 2024-04-30 10", "korvalis add-days today 20 --workdays --cyprus");
    }

    public static Command LongWeekends(CommandContext context)
    {
        var yearArgument = new Argument<string>("YEAR") { Description = "The year (1-9999)" };
        var cyprus = new Option<bool>("--cyprus") { Description = "The holidays of Cyprus" };
        var json = JsonOption();
        var command = new Command("triimera", "The public holidays of a year that fall on a Friday or a Monday") { yearArgument, cyprus, json };
        command.SetAction(parse => context.Guard(() =>
        {
            // Stricter than a range check: ParseYear also refuses a year without a computable
            // Pascha, so the holiday list is requested only for a year that has one.
            int year = ParseYear(parse.GetValue(yearArgument), "YEAR");
            // With --json each holiday is a record on its own line, not an element of one array. A
            // year with no match prints nothing and still ends with 0.
            foreach (var holiday in PublicHolidays.LongWeekends(year, parse.GetValue(cyprus)))
            {
                // The holiday supplies only month and day; the year typed by the user completes
                // the date, from which the weekday is then taken.
                var date = new DateOnly(year, holiday.Month, holiday.Day);
                if (parse.GetValue(json))
                {
                    context.Output.WriteJsonLine(writer =>
                    {
                        writer.WriteString("date", Iso(date));
                        writer.WriteString("name", holiday.Name);
                    });
                }
                else
                {
                    // The name is trimmed for the console line only; the JSON record keeps any
                    // surrounding white space.
                    context.Output.WriteLine($"{Iso(date)} {ChurchCalendar.WeekdayName((int)date.DayOfWeek)} {holiday.Name.Trim()}");
                }
            }
            return 0;
        }));
        return context.WithExamples(command, "korvalis triimera 2025", "korvalis triimera 2025 --cyprus --json");
    }

    public static Command FeastYears(CommandContext context)
    {
        var feast = new Option<int>("--feast") { Description = "The moveable feast, 0-22 (11 is Pascha)", Required = true };
        var day = new Option<int>("--day") { Description = "Day of the month", Required = true };
        var month = new Option<int>("--month") { Description = "Month, 1-12", Required = true };
        var baseYear = new Option<int>("--base-year") { Description = "First year of the 200-year window", Required = true };
        var old = new Option<bool>("--old") { Description = "The day and month are numbered in the old (Julian) style" };
        var json = JsonOption();
        var command = new Command("feast-years", "The years of a 200-year window in which a moveable feast falls on a day and month")
        {
            feast, day, month, baseYear, old, json,
        };
        command.SetAction(parse => context.Guard(() =>
        {
            int index = parse.GetValue(feast), dayOfMonth = parse.GetValue(day), monthNumber = parse.GetValue(month), first = parse.GetValue(baseYear);
            // The feast number is a position in Entries, so this must come before the lookup
            // below. The limit and the message follow the length of the list, but the "0-22 (11 is
            // Pascha)" in the option's help is fixed text and has to be changed by hand with it.
            if (index < 0 || index >= MoveableFeastDates.Entries.Count)
                throw new UsageException($"--feast: not an entry 0-{MoveableFeastDates.Entries.Count - 1}: {index}");
            // The month is tested first because DaysInMonth throws for one outside 1-12, and ||
            // stops before reaching it. Measuring against a leap year lets 29 February through,
            // while 30 February and 31 April are refused.
            if (monthNumber is < 1 or > 12 || dayOfMonth < 1 || dayOfMonth > DateTime.DaysInMonth(ChurchCalendar.LeapYear, monthNumber))
                throw new UsageException($"--day, --month: not a day of a month: {dayOfMonth}/{monthNumber}");
            // The test is applied to the year that opens the window; the date it yields is not
            // needed.
            if (!ChurchCalendar.TryPaschaCivilDate(first, out _))
                throw new UsageException($"--base-year: the year {first} has no computable Pascha (or is outside 1-9999).");
            // Of the entry only its distance from Pascha is used; the day and month are read in
            // the style chosen by --old. The two examples below therefore name the same civil day
            // while the styles are 13 days apart: 7 April old is 20 April new.
            var years = MoveableFeastDates.MatchingYears(dayOfMonth, monthNumber, MoveableFeastDates.Entries[index].DaysAfterPascha, first, false, StyleOf(parse.GetValue(old)));
            if (parse.GetValue(json))
            {
                context.Output.WriteJsonLine(writer =>
                {
                    writer.WriteStartArray("years");
                    foreach (int year in years)
                        writer.WriteNumberValue(year);
                    writer.WriteEndArray();
                });
            }
            else
            {
                // An empty result becomes a sentence here, whereas the JSON record keeps an empty
                // "years" array.
                context.Output.WriteLine(years.Count == 0 ? MoveableFeastDates.NoYearsText : string.Join(" ", years));
            }
            return 0;
        }));
        return context.WithExamples(command, "korvalis feast-years --feast 11 --day 20 --month 4 --base-year 1927", "korvalis feast-years --feast 11 --day 7 --month 4 --base-year 1927 --old --json");
    }

    public static Command Numerals(CommandContext context)
    {
        // N may be absent, so that --roman can stand alone; the action enforces the choice between
        // them.
        var number = new Argument<string?>("N") { Description = "A whole number 1-9999", Arity = ArgumentArity.ZeroOrOne };
        var roman = new Option<string?>("--roman") { Description = "A Roman numeral instead of N" };
        var command = new Command("numerals", "A number in Arabic, Greek and Roman numerals") { number, roman };
        command.SetAction(parse => context.Guard(() =>
        {
            var arabicText = parse.GetValue(number);
            var romanText = parse.GetValue(roman);
            // The two null tests are equal when both or neither were given, so exactly one text
            // gets past this line. That is what allows romanText! in the else branch.
            if ((arabicText is null) == (romanText is null))
                throw new UsageException("Give either a number N or --roman TEXT.");
            if (arabicText is not null)
            {
                // NumberStyles.None admits digits alone, so a sign or a space is refused; "0"
                // parses and then fails the range.
                if (!int.TryParse(arabicText, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value is < 1 or > 9999)
                    throw new UsageException($"N: not a whole number 1-9999: {arabicText}");
                context.Output.WriteLine(NumeralLine.Format(value, NumeralLine.Arabic));
            }
            else
            {
                // A null result, meaning the text could not be read, and a value outside 1-9999
                // end in the same error.
                if (RomanNumerals.Parse(romanText!) is not { } value || value is < 1 or > 9999)
                    throw new UsageException($"--roman: not a Roman numeral of 1-9999: {romanText}");
                context.Output.WriteLine(NumeralLine.Format(value, NumeralLine.Roman));
            }
            return 0;
        }));
        return context.WithExamples(command, "korvalis numerals 2024", "korvalis numerals --roman MCMXCIX");
    }

    /// <summary>
    /// Digits that form an int are required first, then a computable Pascha, each with its own
    /// message. "-5" fails the first test; "0" passes it and is stopped by the second.
    /// </summary>
    private static int ParseYear(string? text, string name)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int year))
            throw new UsageException($"{name}: not a year: {text}");
        if (!ChurchCalendar.TryPaschaCivilDate(year, out _))
            throw new UsageException($"The year {year} has no computable Pascha (it would fall after 31 May, or the year is outside 1-9999).");
        return year;
    }
}
