/*
 * Checks the order of precedence by which the resource folder is chosen, first through
 * ResourceFolder.Choose with each source given directly, then through UserFolders with a real
 * preferences store.
 */
using Korvalis.Calendar.Resources;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Resources;

public class ResourceFolderTests
{
    /// <summary>
    /// Null, empty and blank values all count as not given, and the choice passes to the next
    /// source.
    /// </summary>
    public static TheoryData<string?, string?, string?, string> Folders => new()
    {
        // option, environment, preference, chosen
        { "/opt/option", "/opt/env", "/opt/pref", "/opt/option" },
        { null, "/opt/env", "/opt/pref", "/opt/env" },
        { "", "/opt/env", null, "/opt/env" },
        { null, "", "/opt/pref", "/opt/pref" },
        { " ", "  ", "/opt/pref", "/opt/pref" },
        { null, null, null, FolderTextResources.DefaultRoot },
        { null, null, "  ", FolderTextResources.DefaultRoot },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void TheOptionComesFirstThenTheEnvironmentThenThePreferenceThenTheBundledFolder(
        string? option, string? environment, string? preference, string chosen)
    {
        // Answers only to the exact variable name, so asking for any other name would look like an
        // unset variable and fail the environment rows.
        string? Variable(string name) => name == ResourceFolder.EnvironmentVariable ? environment : null;

        Assert.Equal(chosen, ResourceFolder.Choose(option, Variable, preference));
    }

    [Fact]
    public void TheWindowReadsThePreferenceUnderItsStoredKey()
    {
        var preferences = new PreferencesStore();
        preferences.SetString("ResourcesFolder", "/opt/pref");

        Assert.Equal("/opt/pref", UserFolders.ResourcesDirectory(null, preferences, _ => null));
        // The preference is still set here, so this also shows that the environment outranks it.
        Assert.Equal("/opt/env", UserFolders.ResourcesDirectory(null, preferences, _ => "/opt/env"));
    }
}
