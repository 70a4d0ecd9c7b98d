/*
 * Checks the command line from the outside: arguments go in, and the exit code and the text caught
 * from the two output streams are compared with fixed expectations. The day, pascha, books, fold
 * and search commands are run in the test process, without starting a program. Tests that need a
 * resource pack build a small one in a temporary folder, pass it with --resources or through a
 * supplied environment lookup, and delete it afterwards. The other successful runs use the default
 * resources, so their expected values also depend on those texts.
 */
using System.Text.Json;

using static Korvalis.Cli.Tests.CliRun;

namespace Korvalis.Cli.Tests;

public class CommandLineTests
{
    [Fact]
    public void DayRecordsHaveExactlyTheAgreedFields()
    {
        // With --json each day is one object on its own line, so two days must give two lines that
        // parse separately.
        var (code, output, _) = Run("day", "--from", "2024-06-30", "--to", "2024-07-01", "--json");
        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        var sunday = JsonDocument.Parse(lines[0]).RootElement;
        // The comparison covers order as well as names, so adding, renaming or moving a field
        // fails here.
        Assert.Equal(
            ["civil", "style", "styleDate", "weekday", "dateText", "yearText", "info", "fasting", "tone", "eothinon", "daysFromPascha", "lines", "verses"],
            sunday.EnumerateObject().Select(p => p.Name));
        Assert.Equal("2024-06-30", sunday.GetProperty("civil").GetString());
        Assert.Equal("new", sunday.GetProperty("style").GetString());
        Assert.Equal("- Κατάλυση σέ ὅλα -\n- Ἦχος Πλ δ΄ - Ἑωθινόν Α΄ -", sunday.GetProperty("info").GetString());
        Assert.Equal(8, sunday.GetProperty("tone").GetInt32());
        Assert.Equal(1, sunday.GetProperty("eothinon").GetInt32());
        // The count runs from the day to Pascha and is negative once Pascha has passed: from 5 May
        // to 30 June 2024 is 56 days, hence -56.
        Assert.Equal(-56, sunday.GetProperty("daysFromPascha").GetInt32());
        // The second line is Monday 1 July, and -1 stands for a day without an eothinon; the field
        // stays in the record.
        Assert.Equal(-1, JsonDocument.Parse(lines[1]).RootElement.GetProperty("eothinon").GetInt32());
    }

    [Fact]
    public void OldStyleDayNumbersTheCivilDate13DaysBack()
    {
        var (code, output, _) = Run("day", "--from", "2024-01-10", "--to", "2024-01-10", "--old", "--json");
        Assert.Equal(0, code);
        var day = JsonDocument.Parse(output).RootElement;
        // 10 January less 13 days is 28 December, so the year text changes too. The weekday
        // remains that of the civil day: 10 January 2024 is a Wednesday.
        Assert.Equal(("old", "2023-12-28", "Τετάρτη", "28 Δεκεμβρίου", "2023"),
            (day.GetProperty("style").GetString(), day.GetProperty("styleDate").GetString(), day.GetProperty("weekday").GetString(),
             day.GetProperty("dateText").GetString(), day.GetProperty("yearText").GetString()));
    }

    /// <summary>
    /// The old-style result is the same day under its Julian date: 5 May 2024 less 13 days is 22
    /// April.
    /// </summary>
    [Theory]
    [InlineData("2024", false, "2024-05-05")]
    [InlineData("2024", true, "2024-04-22")]
    [InlineData("1899", false, "1899-04-30")]
    public void Pascha(string year, bool old, string expected)
    {
        var args = old ? new[] { "pascha", year, "--old", "--json" } : ["pascha", year, "--json"];
        var (code, output, _) = Run(args);
        Assert.Equal(0, code);
        // The year is written as a JSON number and the date as a string; comparing the whole line
        // also fixes the field order and the lack of spaces.
        Assert.Equal($"{{\"year\":{year},\"pascha\":\"{expected}\"}}", output.Trim());
    }

    [Fact]
    public void ADamagedPackIsSaidOnceForEachTextAndStrictMakesItAFailure()
    {
        // The folder exists but is empty. That is a pack with missing texts, which still gives
        // output, unlike a folder that does not exist, which is refused with code 2.
        var folder = Directory.CreateTempSubdirectory("korvalis-empty-pack-").FullName;
        try
        {
            var (code, output, error) = Run(["day", "--from", "2024-01-01", "--to", "2024-01-03", "--resources", folder]);
            Assert.Equal(0, code);
            Assert.NotEqual("", output);
            var warnings = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Contains("Missing or unreadable text: Sinaxaria/allagioi", warnings);
            // Three days ask for many of the same texts, so a warning repeated for each day would
            // make the two counts differ.
            Assert.Equal(warnings.Length, warnings.Distinct().Count());
            // The same kind of run ends with the strict code once --strict is given. The next line
            // shows that --strict alone changes nothing when the default texts can be read.
            Assert.Equal(KorvalisCommandLine.StrictFailure, Run(["day", "--from", "2024-01-01", "--to", "2024-01-01", "--resources", folder, "--strict"]).Code);
            Assert.Equal(0, Run(["day", "--from", "2024-01-01", "--to", "2024-01-01", "--strict"]).Code);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The cases cover years and dates out of range, a month 13, a range that runs backwards,
    /// missing or unreadable dates, a folder that does not exist and an unknown command. All must
    /// end the same way.
    /// </summary>
    [Theory]
    [InlineData("pascha", "5175")]
    [InlineData("pascha", "0")]
    [InlineData("pascha", "10000")]
    [InlineData("pascha", "abc")]
    [InlineData("day", "--from", "2024-13-01", "--to", "2024-12-31")]
    [InlineData("day", "--from", "2024-02-01", "--to", "2024-01-01")]
    [InlineData("day", "--from", "0001-01-01", "--to", "0001-02-01")]
    [InlineData("day", "--from", "5175-01-01", "--to", "5175-01-01")]
    [InlineData("day", "--from", "0001-06-01", "--to", "0001-06-01")]
    [InlineData("books", "--from", "0001-06-01", "--to", "0001-06-01")]
    [InlineData("day", "--from", "0001-01-01", "--to", "0001-01-01", "--old")]
    [InlineData("books", "--from", "0002-01-05", "--to", "0002-01-05", "--old")]
    [InlineData("books", "--from", "9999-12-31", "--to", "9999-12-31", "--old")]
    [InlineData("day")]
    [InlineData("books", "--old")]
    [InlineData("day", "2024-01-01", "--from", "2024-01-01")]
    [InlineData("day", "2024-01-02", "--to", "2024-01-01")]
    [InlineData("day", "yesterday")]
    [InlineData("day", "--from", "2024-01-01", "--to", "2024-01-02", "--resources", "/no/such/folder")]
    [InlineData("nonsense")]
    public void UnusableInputGivesAMessageAndExitCode2(params string[] args)
    {
        var (code, output, error) = Run(args);
        Assert.Equal(2, code);
        // Refusal has to come before any output, so a caller reading standard output never gets
        // half a result.
        Assert.Equal("", output);
        Assert.NotEqual("", error.Trim());
        // .NET stack trace lines begin with these characters; finding them would mean an exception
        // reached the user instead of a message.
        Assert.DoesNotContain("   at ", error);
    }
}

public class BooksCommandTests
{
    [Fact]
    public void EachDayIsAFreshStartOfTheBooksScreen()
    {
        var folder = Directory.CreateTempSubdirectory("korvalis-cli-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Keimena"));
            // Records end with | and their fields are split by @. The second field comes back as
            // the title and the third as the id. The file lists the three in the opposite order to
            // the expected output, so the test also proves that the list is sorted, not copied.
            File.WriteAllText(Path.Combine(folder, "Keimena", "allkeimena.txt"),
                "e30@Κατά Ἰωάννην@evagelio30@120100|\ns@Λειτουργία@Sun_Liturgy@30300|\nm@Τῆς ἡμέρας@6_2_1@10106|");
            var output = new StringWriter();
            int code = KorvalisCommandLine.Run(["books", "--from", "2024-06-02", "--to", "2024-06-03", "--json", "--resources", folder], output, new StringWriter());
            Assert.Equal(0, code);
            var days = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
            Assert.Equal(["civil", "style", "styleDate", "daysFromPascha", "tone", "list"], days[0].EnumerateObject().Select(p => p.Name));
            // Sunday 2 June 2024 is 28 days after Pascha on 5 May, which gives -28.
            Assert.Equal(-28, days[0].GetProperty("daysFromPascha").GetInt32());
            Assert.Equal(
                ["6_2_1: Τῆς ἡμέρας", "Sun_Liturgy: Λειτουργία", "evagelio30: ΕΥΑΓΓΕΛΙΟΝ- Κατά Ἰωάννην"],
                days[0].GetProperty("list").EnumerateArray().Select(b => b.GetProperty("id").GetString() + ": " + b.GetProperty("title").GetString()));
            // Nothing in the pack belongs to Monday 3 June. An empty list shows that Sunday's
            // entries were not carried over within the same run.
            Assert.Empty(days[1].GetProperty("list").EnumerateArray());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}

public class TextCommandsTests
{
    /// <summary>
    /// With both options the comma and the space after it become one space, and the final mark
    /// leaves a space at the end. Accents and breathings go in each case, while an @ at the start
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { "fold", "Κύριε, ἐλέησον!", "--punct", "--spaces" }, "ΚΥΡΙΕ ΕΛΕΗΣΟΝ ")]
    [InlineData(new[] { "fold", "Χριστὸς ἀνέστη" }, "ΧΡΙΣΤΟΣ ΑΝΕΣΤΗ")]
    [InlineData(new[] { "fold", "@Κύριε" }, "@ΚΥΡΙΕ")]
    public void Fold(string[] args, string expected)
    {
        var output = new StringWriter();
        Assert.Equal(0, KorvalisCommandLine.Run(args, output, new StringWriter()));
        // Only line endings are trimmed, because the first case expects a trailing space that a
        // plain Trim would remove.
        Assert.Equal(expected, output.ToString().TrimEnd('\n', '\r'));
    }

    [Fact]
    public void AnArgumentThatStartsWithAnAtSignIsNoFileToRead()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "μυστικό");
            var output = new StringWriter();
            Assert.Equal(0, KorvalisCommandLine.Run(["fold", "@" + file], output, new StringWriter()));
            Assert.DoesNotContain("ΜΥΣΤΙΚΟ", output.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void SearchListsTheTextsHoldingThePhrase()
    {
        var folder = Directory.CreateTempSubdirectory("korvalis-cli-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Keimena", "keimenaTXT"));
            // The first field names the text file, as in a.txt, while search prints the third
            // field as the id: the hit in a.txt is reported as "one".
            File.WriteAllText(Path.Combine(folder, "Keimena", "allkeimena.txt"), "a@Πρῶτο@one@1|b@Δεύτερο@two@1|c@Τρίτο@three@1");
            // The accented word stands inside colour tags here and in bare capitals in c.txt. Both
            // must be found by the same phrase, so markup, case and accents may not hinder a
            // match.
            File.WriteAllText(Path.Combine(folder, "Keimena", "keimenaTXT", "a.txt"), "Κύριε, <color=blue>ἐλέησον</color>.");
            File.WriteAllText(Path.Combine(folder, "Keimena", "keimenaTXT", "b.txt"), "ἄλλο");
            File.WriteAllText(Path.Combine(folder, "Keimena", "keimenaTXT", "c.txt"), "ΕΛΕΗΣΟΝ ΗΜΑΣ");
            var output = new StringWriter();
            Assert.Equal(0, KorvalisCommandLine.Run(["search", "ἐλέησον", "--json", "--resources", folder], output, new StringWriter()));
            Assert.Equal(["{\"id\":\"one\",\"title\":\"Πρῶτο\"}", "{\"id\":\"three\",\"title\":\"Τρίτο\"}"],
                output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
            var error = new StringWriter();
            // Three letters are too few: the search is refused with code 2 and a message that
            // speaks of four letters.
            Assert.Equal(2, KorvalisCommandLine.Run(["search", "κύρ", "--resources", folder], new StringWriter(), error));
            Assert.Contains("4 γράμματα", error.ToString());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}

/// <summary>
/// Settles where the resource folder comes from: the option first, then the environment variable.
/// Each pack carries its own name as the title of its one text, so the printed title shows which
/// folder was used.
/// </summary>
public sealed class ResourceFolderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case has its own root, and Dispose
    /// removes it with the packs inside.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("korvalis-cli-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    // A pack whose only text of the day is named after the pack, so that the output tells which folder was read.
    private string Pack(string name)
    {
        var folder = Path.Combine(root, name);
        Directory.CreateDirectory(Path.Combine(folder, "Keimena"));
        File.WriteAllText(Path.Combine(folder, "Keimena", "allkeimena.txt"), $"m@{name}@6_2_1@10106|");
        return folder;
    }

    private static (int Code, string Output, string Error) Books(string? variable, params string[] extra)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        string[] args = ["books", "--from", "2024-06-02", "--to", "2024-06-02", .. extra];
        // The variable is supplied through a lookup function, so the real process environment is
        // left alone and tests running side by side cannot disturb each other. A null variable
        // means that it is not set.
        int code = KorvalisCommandLine.Run(args, output, error, name => name == "KORVALIS_RESOURCES" ? variable : null);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void TheEnvironmentNamesTheFolderWhenTheOptionDoesNot()
    {
        var (code, output, _) = Books(Pack("fromenv"));

        Assert.Equal(0, code);
        Assert.Contains("6_2_1: fromenv", output);
    }

    [Fact]
    public void TheOptionOutranksTheEnvironment()
    {
        // Both folders exist and hold a usable pack, so only the order of precedence can decide
        // the title.
        var (code, output, _) = Books(Pack("fromenv"), "--resources", Pack("fromoption"));

        Assert.Equal(0, code);
        Assert.Contains("6_2_1: fromoption", output);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingFolderIsNamedOnStderrWithExitCode2(bool fromOption)
    {
        // This path is only composed, never created. It is then given by one source at a time, and
        // both must lead to the same message.
        var missing = Path.Combine(root, "missing");

        var (code, output, error) = fromOption ? Books(null, "--resources", missing) : Books(missing);

        Assert.Equal((2, ""), (code, output));
        Assert.Equal($"No such resource folder: {missing}", error.Trim());
    }
}
