/*
 * Checks the start of the whole program with real files: AppServices.Create gets parsed options, a
 * quit action and a lookup for environment variables, and must find its configuration, state and
 * resource folders from them. The tests lay out those folders under a temporary root, then read
 * the results from the window, the context and the log file.
 */
using Avalonia.Headless.XUnit;
using Korvalis.App.Day;
using Korvalis.App.Shell;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.App.Tests.Shell;

public sealed class AppServicesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test has a root of its own, and Dispose
    /// removes it with all that the program wrote there.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("korvalis-app-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [AvaloniaFact]
    public void WiresTheFoldersOfTheUserAndOpensTheDayScreen()
    {
        var configFolder = Path.Combine(root, "config");
        var state = Path.Combine(root, "state");
        var pack = Path.Combine(root, "pack");
        Directory.CreateDirectory(pack);
        // One file is enough to make the pack a real folder with content; it is looked up below by
        // its name without the extension.
        File.WriteAllText(Path.Combine(pack, "kinites.txt"), "x");
        var environment = new Dictionary<string, string?>
        {
            ["KORVALIS_CONFIG_DIR"] = configFolder,
            ["KORVALIS_STATE_DIR"] = state,
            [ResourceFolder.EnvironmentVariable] = pack,
        };
        int quits = 0;
        // The dictionary's lookup is passed as a function, so the process's own environment stays
        // untouched and a missing name gives null. The unknown option must not stop the start,
        // only reach the log.
        var services = AppServices.Create(StartOptions.Parse(["--date", "2024-03-25", "--bogus"]), () => quits++, environment.GetValueOrDefault);

        var window = services.CreateMainWindow();
        window.Show();

        Assert.IsType<DayScreenView>(window.Screen);
        Assert.IsType<Korvalis.Core.Day.DayScreen>(services.Navigator?.Current);
        // The screen is already there but still covered; RunningShell.Settle shows that frames
        // have to run before the cover is gone.
        Assert.Equal(1, window.Host.Cover.Opacity);
        Assert.Equal((420, 740), (window.Width, window.Height));
        Assert.Contains("25 Μαρτίου", VisualText.Visible(window));
        Assert.True(services.Context.Resources.Exists("kinites"));
        Assert.Same(services.Platform, services.Context.Platform);
        Assert.Same(services.Scheduler, services.Context.Scheduler);
        // The day screen stored its day, so the preferences live in the configuration folder.
        Assert.True(File.Exists(Path.Combine(configFolder, PreferencesStore.FileName)));
        var log = File.ReadAllText(Path.Combine(state, "korvalis.log"));
        Assert.Contains(pack, log);
        Assert.Contains("--bogus", log);

        services.Context.Platform.ShowToast("Γειά");
        Assert.Contains("Γειά", VisualText.Visible(window));
        services.Context.Platform.Quit();
        Assert.Equal(1, quits);
        window.Close();
    }

    [AvaloniaFact]
    public void ThePreferenceNamesTheResourcesFolderWhenNothingElseDoes()
    {
        var configFolder = Path.Combine(root, "config");
        var pack = Path.Combine(root, "pack");
        // The preference is stored before Create runs, in the same configuration folder that the
        // environment below names.
        var preferences = PreferencesStore.Open(configFolder, new MemoryLog());
        preferences.SetString(StoredKeys.ResourcesFolder, pack);
        // The resource folder's variable is left out on purpose of this lookup, so the stored
        // preference decides.
        var environment = new Dictionary<string, string?> { ["KORVALIS_CONFIG_DIR"] = configFolder, ["KORVALIS_STATE_DIR"] = root };

        var services = AppServices.Create(StartOptions.Parse([]), () => { }, environment.GetValueOrDefault);

        // The pack folder was never created: the path is still taken as the root, made absolute
        // and ended with a separator, and its absence is only logged.
        Assert.Equal(Path.GetFullPath(pack) + Path.DirectorySeparatorChar, ((FolderTextResources)services.Context.Resources).Root);
        Assert.Contains("Resources folder missing", File.ReadAllText(Path.Combine(root, "korvalis.log")));
    }
}
