/*
 * Checks the date tools of the command line: counting workdays, adding days, long weekends, the
 * years in which a feast falls on a given date, and numerals. Each test passes arguments through
 * Run and compares the exit code and output with worked-out results. JSON output is parsed line by
 * line where several fields matter, and compared as a whole where it is a single value. Arguments
 * that cannot be used are gathered in one theory at the end, since all of them must be refused
 * alike.
 */
using System.Text.Json;

using static Korvalis.Cli.Tests.CliRun;

namespace Korvalis.Cli.Tests;

public class DateToolsCommandsTests
{
    /// <summary>
    /// The documents are not disposed, because a JsonElement reads from its document and must
    /// remain usable after this method returns.
    /// </summary>
    private static List<JsonElement> JsonLines(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    /// <summary>
    /// The same two dates are given in both orders and must yield the same counts: for this command
    /// a reversed range is no error.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01", "2024-12-31")]
    [InlineData("2024-12-31", "2024-01-01")]
    public void WorkdaysOf2024(string first, string second)
    {
        var (code, output, _) = Run("workdays", first, second, "--json");
        Assert.Equal(0, code);
        var result = Assert.Single(JsonLines(output));
        Assert.Equal(["days", "argies", "argiesCyprus", "ergasimes", "ergasimesCyprus", "text"], result.EnumerateObject().Select(p => p.Name));
        // Both end days are counted, and days less holidays gives workdays: 366 - 115 = 251, and
        // for Cyprus 366 - 117 = 249. Only five fields are taken because the sixth is text, on
        // which GetInt32 would throw.
        Assert.Equal([366, 115, 117, 251, 249], result.EnumerateObject().Take(5).Select(p => p.Value.GetInt32()));
        Assert.Equal("366 ἡμέρες\n115 ἀργίες <size=60>(Κύπρος: 117)</size>\n251 ἐργάσιμες <size=60>(Κύπρος: 249)</size>", result.GetProperty("text").GetString());
        Assert.Contains("ἀργίες", output);
    }

    [Fact]
    public void WorkdaysAsText()
    {
        var (code, output, _) = Run("workdays", "2024-12-23", "2025-01-06");
        Assert.Equal(0, code);
        // The 15 days include both ends. Four weekend days, 25 and 26 December, 1 and 6 January
        // make 8 holidays, which leaves 7 workdays. The plain output has neither the size tags nor
        // the Cyprus figures.
        Assert.Equal("23/12/2024 - 06/01/2025\n------------------\n15 ἡμέρες\n8 ἀργίες\n7 ἐργάσιμες\n", output.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The start day itself is not counted. Five workdays from 23 December are 24, 27, 30 and 31
    /// December and 2 January. From 29 April, 1 May, Good Friday, the weekend and Easter Monday are
    /// skipped, so the third workday is 7 May. With --cyprus 1 October is skipped too. Without
    /// --workdays ten plain calendar days are added.
    /// </summary>
    [Theory]
    [InlineData("2024-12-23", "5", true, false, "2025-01-02")]
    [InlineData("2024-04-29", "3", true, false, "2024-05-07")]
    [InlineData("2024-05-13", "-1", true, false, "2024-05-10")]
    [InlineData("2024-05-11", "1", true, false, "2024-05-13")]
    [InlineData("2024-09-30", "1", true, true, "2024-10-02")]
    [InlineData("2024-12-23", "10", false, false, "2025-01-02")]
    public void AddDays(string start, string days, bool workdays, bool cyprus, string expected)
    {
        var args = new List<string> { "add-days", start, days, "--json" };
        if (workdays)
            args.Add("--workdays");
        if (cyprus)
            args.Add("--cyprus");
        var (code, output, _) = Run([.. args]);
        Assert.Equal(0, code);
        Assert.Equal($"{{\"date\":\"{expected}\"}}", output.Trim());
    }

    [Fact]
    public void LongWeekendsListsOneHolidayPerLineInOrder()
    {
        var (code, output, _) = Run("triimera", "2024", "--cyprus", "--json");
        Assert.Equal(0, code);
        var lines = JsonLines(output);
        Assert.Equal(["date", "name"], lines[0].EnumerateObject().Select(p => p.Name));
        // Each of these dates is a Monday or a Friday, so the holiday touches a weekend. Holidays
        // in midweek, such as Wednesday 1 May 2024, are absent. The entry marked (Κύπρος) is the
        // Cypriot one.
        Assert.Equal(
            ["2024-01-01 Πρωτοχρονιά", "2024-03-18 Καθαρά Δευτέρα", "2024-03-25 Ἐπέτειος τοῦ 1821", "2024-04-01 (Κύπρος)Ἐθνική Ἐπέτειος",
             "2024-05-03 Μεγάλη Παρασκευή", "2024-05-06 Δεύτερη ἡμέρα τοῦ Πάσχα", "2024-06-24 Ἁγίου Πνεύματος", "2024-10-28 Ἐπέτειος τοῦ ΟΧΙ"],
            lines.Select(l => l.GetProperty("date").GetString() + " " + l.GetProperty("name").GetString()));
    }

    /// <summary>
    /// The expected years are later than the base year and in ascending order. When no year fits,
    /// the result is an empty array and still a success, as in the case of 1 January.
    /// </summary>
    [Theory]
    [InlineData("11", "23", "4", "2025", false, "[2079,2090,2147,2158,2169,2215]")]
    [InlineData("11", "23", "4", "2025", true, "[2040,2108,2192]")]
    [InlineData("11", "5", "5", "1924", false, "[1929,2002,2013,2024,2097]")]
    [InlineData("0", "30", "6", "2025", false, "[2097,2154,2165,2176,2211,2222]")]
    [InlineData("2", "1", "1", "2025", false, "[]")]
    // Clean Monday on 29 February: the years without the day are passed over, in both styles.
    [InlineData("18", "29", "2", "1927", false, "[1960,2112]")]
    [InlineData("18", "29", "2", "1927", true, "[2000,2084]")]
    public void FeastYears(string feast, string day, string month, string baseYear, bool old, string expected)
    {
        var args = new List<string> { "feast-years", "--feast", feast, "--day", day, "--month", month, "--base-year", baseYear, "--json" };
        if (old)
            args.Add("--old");
        var (code, output, _) = Run([.. args]);
        Assert.Equal(0, code);
        Assert.Equal($"{{\"years\":{expected}}}", output.Trim());
    }

    /// <summary>
    /// The last string of each case is the expected output and the rest are arguments. The form
    /// that was given comes first in the output. Brackets multiply by a thousand, so (V)CC is 5 ×
    /// 1000 + 200 = 5200, and the result writes them as a line over the letter (U+0305).
    /// </summary>
    [Theory]
    [InlineData("2024", "2024=͵ΒΚΔ΄=MMXXIV")]
    [InlineData("--roman", "mmxxiv", "MMXXIV=2024=͵ΒΚΔ΄")]
    [InlineData("--roman", "(V)CC", "V\u0305CC=5200=͵ΕΣ΄")]
    [InlineData("6000", "6000=͵Ϛ=V\u0305I\u0305")]
    public void Numerals(params string[] argsAndExpected)
    {
        var (code, output, _) = Run(["numerals", .. argsAndExpected[..^1]]);
        Assert.Equal(0, code);
        Assert.Equal(argsAndExpected[^1], output.Trim());
    }

    /// <summary>
    /// Besides unreadable values, the cases refuse a count of 0, --cyprus without --workdays, a sum
    /// beyond the last date .NET can hold (9999-12-31), 30 February, a missing --base-year, and a
    /// number given together with --roman.
    /// </summary>
    [Theory]
    [InlineData("workdays", "2024-02-30", "2024-03-01")]
    [InlineData("workdays", "2024-01-01")]
    [InlineData("workdays", "5174-12-01", "5175-01-10")]
    [InlineData("add-days", "2024-05-13", "0")]
    [InlineData("add-days", "2024-05-13", "x")]
    [InlineData("add-days", "9999-12-30", "5")]
    [InlineData("add-days", "5174-12-20", "30", "--workdays")]
    [InlineData("add-days", "2024-05-13", "1", "--cyprus")]
    [InlineData("triimera", "5175")]
    [InlineData("triimera", "0")]
    [InlineData("triimera", "abc")]
    [InlineData("feast-years", "--feast", "23", "--day", "1", "--month", "5", "--base-year", "2024")]
    [InlineData("feast-years", "--feast", "11", "--day", "30", "--month", "2", "--base-year", "2024")]
    [InlineData("feast-years", "--feast", "11", "--day", "x", "--month", "2", "--base-year", "2024")]
    [InlineData("feast-years", "--feast", "11", "--day", "1", "--month", "5", "--base-year", "5175")]
    [InlineData("feast-years", "--feast", "11", "--day", "1", "--month", "5")]
    [InlineData("numerals")]
    [InlineData("numerals", "7", "--roman", "VII")]
    [InlineData("numerals", "0")]
    [InlineData("numerals", "10000")]
    [InlineData("numerals", "--roman", "MMMMMMMMMM")]
    [InlineData("numerals", "--roman", "M(")]
    [InlineData("numerals", "--roman", "(V)(I)")]
    [InlineData("numerals", "--roman", ")")]
    [InlineData("numerals", "--roman", "MCMA")]
    public void UnusableInputGivesAMessageAndExitCode2(params string[] args)
    {
        var (code, output, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.NotEqual("", error.Trim());
        Assert.DoesNotContain("   at ", error);
    }
}
