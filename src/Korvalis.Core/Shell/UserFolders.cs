/*
 * Works out the configuration and state folders from environment variables, trying the program's
 * own variable, then the XDG one, then the home folder. It only computes paths and creates
 * nothing; a lookup function can be passed in place of the real environment.
 */
namespace Korvalis.Core.Shell;

/// <summary>Where the program keeps the user's preferences and its log, by the XDG conventions.</summary>
public static class UserFolders
{
    public static string ConfigDirectory(Func<string, string?>? env = null) =>
        Resolve(env ?? Environment.GetEnvironmentVariable, "KORVALIS_CONFIG_DIR", "XDG_CONFIG_HOME", ".config");

    public static string StateDirectory(Func<string, string?>? env = null) =>
        Resolve(env ?? Environment.GetEnvironmentVariable, "KORVALIS_STATE_DIR", "XDG_STATE_HOME", Path.Combine(".local", "state"));

    private static string Resolve(Func<string, string?> env, string overrideVariable, string xdgVariable, string homeRelative)
    {
        // Used exactly as given, even if relative, and without the "korvalis" subfolder that the
        // other branches append.
        var own = env(overrideVariable);
        if (!string.IsNullOrEmpty(own))
            return own;
        var xdg = env(xdgVariable);
        // The XDG rules ignore relative paths.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "korvalis");
        var home = env("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, homeRelative, "korvalis");
    }
}
