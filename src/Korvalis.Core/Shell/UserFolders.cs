using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Shell;

/// <summary>
/// Where the program keeps the user's preferences and its log, by the XDG conventions, and where it reads its texts.
/// </summary>
public static class UserFolders
{
    /// <summary>The preference that names the folder of the text resources.</summary>

    /// <summary>The folder of the text resources: the option, the environment, the preference, the bundled pack.</summary>
    public static string ResourcesDirectory(string? option, IPreferences preferences, Func<string, string?>? getVariable = null) =>
        ResourceFolder.Choose(option, getVariable ?? Environment.GetEnvironmentVariable, preferences.GetString(StoredKeys.ResourcesFolder));

    public static string ConfigDirectory(Func<string, string?>? getVariable = null) =>
        Resolve(getVariable ?? Environment.GetEnvironmentVariable, "KORVALIS_CONFIG_DIR", "XDG_CONFIG_HOME", ".config");

    public static string StateDirectory(Func<string, string?>? getVariable = null) =>
        Resolve(getVariable ?? Environment.GetEnvironmentVariable, "KORVALIS_STATE_DIR", "XDG_STATE_HOME", Path.Combine(".local", "state"));

    private static string Resolve(Func<string, string?> getVariable, string overrideVariable, string xdgVariable, string homeRelative)
    {
        var own = getVariable(overrideVariable);
        if (!string.IsNullOrEmpty(own))
            return own;
        var xdgHome = getVariable(xdgVariable);
        // The XDG rules ignore relative paths.
        if (!string.IsNullOrEmpty(xdgHome) && Path.IsPathRooted(xdgHome))
            return Path.Combine(xdgHome, "korvalis");
        var home = getVariable("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, homeRelative, "korvalis");
    }
}
