/*
 * Checks the iCalendar export, both on standard output and in a file. The content is read back
 * with Ical.Net where events matter, and as raw lines or bytes where the exact form matters. The
 * runs use the default resources, so the expected readings come from those texts.
 */
using static Korvalis.Cli.Tests.CliRun;

namespace Korvalis.Cli.Tests;

public class IcalCommandTests
{
    /// <summary>
    /// iCalendar folds long lines by inserting a line break and a space, so these are joined again
    /// before splitting; otherwise a long value would be cut short. Only lines with the colon
    /// directly after the property name are taken.
    /// </summary>
    private static IEnumerable<string> Values(string text, string property) => text
        .Replace("\r\n ", "", StringComparison.Ordinal).Split("\r\n")
        .Where(line => line.StartsWith(property + ":", StringComparison.Ordinal))
        .Select(line => line[(property.Length + 1)..]);

    [Fact]
    public void OneYearOfTheShippedPackWithReadingsGoesToStandardOutput()
    {
        var (code, output, error) = Run("ical", "--from", "2024", "--saints", "all", "--readings", "--fasts");
        Assert.Equal((0, ""), (code, error));
        var calendar = Ical.Net.Calendar.Load(output)!;
        var pascha = Assert.Single(calendar.Events, e => e.Uid == "day-20240505-new@korvalis");
        Assert.Contains("ΕΥΑΓΓΕΛΙΟΝ- Κατὰ Ἰωάννην, Κυριακὴ τοῦ Πάσχα", pascha.Description, StringComparison.Ordinal);
        Assert.Contains("ΑΠΟΣΤΟΛΟΣ- Πράξεις α΄ 1-8 (Κυριακὴ τοῦ Πάσχα)", pascha.Description, StringComparison.Ordinal);
        // Without --to only the one year is exported: 2024 is a leap year and gives 366 day
        // events. The prefix keeps events of other kinds out of the count.
        Assert.Equal(366, calendar.Events.Count(e => e.Uid!.StartsWith("day-", StringComparison.Ordinal)));
    }

    [Fact]
    public void TwoRunsGiveTheSameUids()
    {
        var first = Run("ical", "--from", "2025", "--to", "2026", "--old", "--fasts", "--fasting-days").Output;
        var second = Run("ical", "--from", "2025", "--to", "2026", "--old", "--fasts", "--fasting-days").Output;
        // Calendar programs recognise an event by its UID, so a changed UID would duplicate it on
        // a second import. The order is compared as well.
        Assert.Equal(Values(first, "UID"), Values(second, "UID"));
        Assert.Contains("day-20250107-old@korvalis", Values(first, "UID"));
    }

    [Fact]
    public void TheFileIsWrittenWithoutBomAndAnUnwritablePathIsSaid()
    {
        var folder = Directory.CreateTempSubdirectory("korvalis-ical-").FullName;
        try
        {
            var path = Path.Combine(folder, "feasts.ics");
            var (code, output, _) = Run("ical", "--from", "2024", "-o", path);
            Assert.Equal((0, ""), (code, output));
            var bytes = File.ReadAllBytes(path);
            // The first line is 15 letters and signs plus CR and LF, 17 bytes in all. A byte order
            // mark would push three other bytes in front.
            Assert.Equal("BEGIN:VCALENDAR\r\n"u8.ToArray(), bytes[..17]);

            var missing = Path.Combine(folder, "no-such-folder", "feasts.ics");
            var refused = Run("ical", "--from", "2024", "-o", missing);
            // A failed write ends with code 1, apart from the 2 that refused arguments give.
            Assert.Equal(1, refused.Code);
            Assert.StartsWith("Cannot write " + missing, refused.Error, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("--from", "2024", "--to", "2023")]
    [InlineData("--from", "year")]
    [InlineData("--from", "5175")]
    [InlineData("--from", "2024", "--saints", "some")]
    public void UnusableInputIsRefusedWithExitCode2(params string[] args)
    {
        var (code, output, error) = Run(["ical", .. args]);
        Assert.Equal((2, ""), (code, output));
        Assert.NotEmpty(error);
    }
}
