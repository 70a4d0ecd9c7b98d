using System.CommandLine;
using System.Globalization;
using Korvalis.Calendar;

using static Korvalis.Cli.CliSupport;
using Korvalis.Calendar.Numerals;
using Korvalis.Calendar.Reckoning;
using Korvalis.Calendar.Text;

namespace Korvalis.Cli;

/// <summary>The date tools, the feast finder and the numerals converter on the command line.</summary>
public static class DateToolsCommands
{

    /// <param name="resourcesOption">The root's resource folder option (these commands need no resources).</param>
    public static IEnumerable<Command> Create(TextWriter output, TextWriter error, Option<string?> resourcesOption)
    {
        _ = resourcesOption;
        yield return Workdays(output, error);
        yield return AddDays(output, error);
        yield return LongWeekends(output, error);
        yield return FeastYears(output, error);
        yield return Numerals(output, error);
    }

    private static Option<bool> Json() => new("--json") { Description = "One JSON object per line" };

    private static Command Workdays(TextWriter output, TextWriter error)
    {
        var first = new Argument<string>("D1") { Description = "First civil date, YYYY-MM-DD" };
        var second = new Argument<string>("D2") { Description = "Second civil date, YYYY-MM-DD" };
        var json = Json();
        var command = new Command("workdays", "Days, non-working days and working days between two dates, both included, for Greece and Cyprus")
        {
            first, second, json,
        };
        command.SetAction(parse => Guard(error, () =>
        {
            var firstDate = ParseDate(parse.GetValue(first), "D1");
            var secondDate = ParseDate(parse.GetValue(second), "D2");
            int days = Math.Abs(ChurchCalendar.DaysBetween(secondDate, firstDate)) + 1;
            int nonWorkingDays = PublicHolidays.NonWorkingDays(firstDate, secondDate, isCyprus: false);
            int nonWorkingDaysCyprus = PublicHolidays.NonWorkingDays(firstDate, secondDate, isCyprus: true);
            string text = DayCount.Body(firstDate, secondDate, style: CalendarStyle.New);
            if (parse.GetValue(json))
            {
                WriteJsonLine(output, writer =>
                {
                    writer.WriteNumber("days", days);
                    writer.WriteNumber("argies", nonWorkingDays);
                    writer.WriteNumber("argiesCyprus", nonWorkingDaysCyprus);
                    writer.WriteNumber("ergasimes", days - nonWorkingDays);
                    writer.WriteNumber("ergasimesCyprus", days - nonWorkingDaysCyprus);
                    writer.WriteString("text", text);
                });
            }
            else
            {
                output.WriteLine(DayCount.Subtitle(firstDate, secondDate));
                output.WriteLine(RichText.Plain(text));
            }
            return 0;
        }));
        return command;
    }

    private static Command AddDays(TextWriter output, TextWriter error)
    {
        var start = new Argument<string>("D") { Description = "Start civil date, YYYY-MM-DD" };
        var count = new Argument<string>("N") { Description = "Days to add, not 0; a negative number counts backwards" };
        var workdays = new Option<bool>("--workdays") { Description = "Count working days instead of calendar days" };
        var cyprus = new Option<bool>("--cyprus") { Description = "Working days of Cyprus (with --workdays)" };
        var json = Json();
        var command = new Command("add-days", "The date a number of calendar or working days after a date") { start, count, workdays, cyprus, json };
        command.SetAction(parse => Guard(error, () =>
        {
            var first = ParseDate(parse.GetValue(start), "D");
            var text = parse.GetValue(count);
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int days) || days == 0)
                throw new UsageException($"N: not a whole number other than 0: {text}");
            bool working = parse.GetValue(workdays);
            if (parse.GetValue(cyprus) && !working)
                throw new UsageException("--cyprus counts working days: add --workdays.");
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
                WriteJsonLine(output, writer => writer.WriteString("date", Iso(target)));
            else
                output.WriteLine($"{Iso(target)} {ChurchCalendar.WeekdayName((int)target.DayOfWeek)}");
            return 0;
        }));
        return command;
    }

    private static Command LongWeekends(TextWriter output, TextWriter error)
    {
        var yearArgument = new Argument<string>("YEAR") { Description = "The year (1-9999)" };
        var cyprus = new Option<bool>("--cyprus") { Description = "The holidays of Cyprus" };
        var json = Json();
        var command = new Command("triimera", "The public holidays of a year that fall on a Friday or a Monday") { yearArgument, cyprus, json };
        command.SetAction(parse => Guard(error, () =>
        {
            int year = ParseYear(parse.GetValue(yearArgument), "YEAR");
            foreach (var holiday in PublicHolidays.LongWeekends(year, parse.GetValue(cyprus)))
            {
                var date = new DateOnly(year, holiday.Month, holiday.Day);
                if (parse.GetValue(json))
                {
                    WriteJsonLine(output, writer =>
                    {
                        writer.WriteString("date", Iso(date));
                        writer.WriteString("name", holiday.Name);
                    });
                }
                else
                {
                    output.WriteLine($"{Iso(date)} {ChurchCalendar.WeekdayName((int)date.DayOfWeek)} {holiday.Name.Trim()}");
                }
            }
            return 0;
        }));
        return command;
    }

    private static Command FeastYears(TextWriter output, TextWriter error)
    {
        var feast = new Option<int>("--feast") { Description = "The moveable feast, 0-22 (11 is Pascha)", Required = true };
        var day = new Option<int>("--day") { Description = "Day of the month", Required = true };
        var month = new Option<int>("--month") { Description = "Month, 1-12", Required = true };
        var baseYear = new Option<int>("--base-year") { Description = "First year of the 200-year window", Required = true };
        var old = new Option<bool>("--old") { Description = "The day and month are numbered in the old (Julian) style" };
        var json = Json();
        var command = new Command("feast-years", "The years of a 200-year window in which a moveable feast falls on a day and month")
        {
            feast, day, month, baseYear, old, json,
        };
        command.SetAction(parse => Guard(error, () =>
        {
            int index = parse.GetValue(feast), dayOfMonth = parse.GetValue(day), monthNumber = parse.GetValue(month), first = parse.GetValue(baseYear);
            if (index < 0 || index >= MoveableFeastDates.Entries.Count)
                throw new UsageException($"--feast: not an entry 0-{MoveableFeastDates.Entries.Count - 1}: {index}");
            if (monthNumber is < 1 or > 12 || dayOfMonth < 1 || dayOfMonth > DateTime.DaysInMonth(ChurchCalendar.LeapYear, monthNumber))
                throw new UsageException($"--day, --month: not a day of a month: {dayOfMonth}/{monthNumber}");
            if (!ChurchCalendar.TryPaschaCivilDate(first, out _))
                throw new UsageException($"--base-year: the year {first} has no computable Pascha (or is outside 1-9999).");
            var years = MoveableFeastDates.MatchingYears(dayOfMonth, monthNumber, MoveableFeastDates.Entries[index].DaysAfterPascha, first, false, StyleOf(parse.GetValue(old)));
            if (parse.GetValue(json))
            {
                WriteJsonLine(output, writer =>
                {
                    writer.WriteStartArray("years");
                    foreach (int year in years)
                        writer.WriteNumberValue(year);
                    writer.WriteEndArray();
                });
            }
            else
            {
                output.WriteLine(years.Count == 0 ? MoveableFeastDates.NoYearsText : string.Join(" ", years));
            }
            return 0;
        }));
        return command;
    }

    private static Command Numerals(TextWriter output, TextWriter error)
    {
        var number = new Argument<string?>("N") { Description = "A whole number 1-9999", Arity = ArgumentArity.ZeroOrOne };
        var roman = new Option<string?>("--roman") { Description = "A Roman numeral instead of N" };
        var command = new Command("numerals", "A number in Arabic, Greek and Roman numerals") { number, roman };
        command.SetAction(parse => Guard(error, () =>
        {
            var arabicText = parse.GetValue(number);
            var romanText = parse.GetValue(roman);
            if ((arabicText is null) == (romanText is null))
                throw new UsageException("Give either a number N or --roman TEXT.");
            if (arabicText is not null)
            {
                if (!int.TryParse(arabicText, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value is < 1 or > 9999)
                    throw new UsageException($"N: not a whole number 1-9999: {arabicText}");
                output.WriteLine(NumeralLine.Format(value, NumeralLine.Arabic));
            }
            else
            {
                if (RomanNumerals.Parse(romanText!) is not { } value || value is < 1 or > 9999)
                    throw new UsageException($"--roman: not a Roman numeral of 1-9999: {romanText}");
                output.WriteLine(NumeralLine.Format(value, NumeralLine.Roman));
            }
            return 0;
        }));
        return command;
    }

    private static int ParseYear(string? text, string name)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int year))
            throw new UsageException($"{name}: not a year: {text}");
        if (!ChurchCalendar.TryPaschaCivilDate(year, out _))
            throw new UsageException($"The year {year} has no computable Pascha (it would fall after 31 May, or the year is outside 1-9999).");
        return year;
    }





}
