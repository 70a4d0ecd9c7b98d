using Korvalis.App.Shell;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.App.Tests.Shell;

public class StartOptionsTests
{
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
        { ["--colour", "red", "--date", "0001-01-01"], "0001-01-01", null, 2 },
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

    public static TheoryData<string?, string?, string?, string> Folders => new()
    {
        // option, environment, preference, chosen
        { "/opt/option", "/opt/env", "/opt/pref", "/opt/option" },
        { null, "/opt/env", "/opt/pref", "/opt/env" },
        { null, "", "/opt/pref", "/opt/pref" },
        { null, null, null, FolderTextResources.DefaultRoot },
        { null, null, "  ", FolderTextResources.DefaultRoot },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void ChoosesTheResourcesFolderOptionFirstThenEnvironmentThenPreference(
        string? option, string? environment, string? preference, string chosen)
    {
        var options = StartOptions.Parse(option is null ? [] : ["--resources", option]);
        var preferences = new PreferencesStore();
        if (preference is not null)
            preferences.SetString(StartOptions.ResourcesFolderKey, preference);

        var folder = options.ChooseResourcesFolder(preferences, name => name == StartOptions.ResourcesVariable ? environment : null);

        Assert.Equal(chosen, folder);
    }
}
