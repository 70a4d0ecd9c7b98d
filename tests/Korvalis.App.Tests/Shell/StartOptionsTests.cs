/*
 * Feeds argument lists to StartOptions.Parse and checks the date, the resources folder and the
 * number of problems, which are collected while parsing goes on and not thrown.
 */
using Korvalis.App.Shell;

namespace Korvalis.App.Tests.Shell;

public class StartOptionsTests
{
    /// <summary>
    /// An option name is not taken as the missing value of --date, so "--date --resources /r"
    /// reports one problem and still reads the folder. An unknown option and its value count
    /// separately, hence 2 for "--colour red".
    /// </summary>
    public static TheoryData<string[], string?, string?, int> Lines => new()
    {
        // arguments, start date, resources folder, problems reported
        { [], null, null, 0 },
        { ["--date", "2024-01-10"], "2024-01-10", null, 0 },
        { ["--date=2024-02-29", "--resources", "/opt/pack"], "2024-02-29", "/opt/pack", 0 },
        { ["--resources=/opt/pack"], null, "/opt/pack", 0 },
        { ["--date", "2023-02-29"], null, null, 1 },
        { ["--date", "10/01/2024"], null, null, 1 },
        { ["--date"], null, null, 1 },
        { ["--date", "--resources", "/r"], null, "/r", 1 },
        { ["--colour", "red", "--date", "2024-05-05"], "2024-05-05", null, 2 },
        // A day the calendar cannot reckon is said, like a malformed one.
        { ["--date", "0001-01-01"], null, null, 1 },
        { ["--date", "9999-12-31"], null, null, 1 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ReadsTheCommandLine(string[] args, string? date, string? resources, int problems)
    {
        var options = StartOptions.Parse(args);

        Assert.Equal(date, options.StartDate?.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(resources, options.ResourcesFolder);
        Assert.Equal(problems, options.Problems.Count);
    }
}
