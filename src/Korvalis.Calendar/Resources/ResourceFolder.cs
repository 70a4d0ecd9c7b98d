namespace Korvalis.Calendar.Resources;

/// <summary>Which folder the text resources are read from; the window and the command line choose alike.</summary>
public static class ResourceFolder
{
    /// <summary>The environment variable that names the folder when no option does.</summary>
    public const string EnvironmentVariable = "KORVALIS_RESOURCES";

    /// <summary>
    /// The option, then <see cref="EnvironmentVariable"/>, then the preference, then the bundled folder;
    /// a blank value counts as none. The command line has no preferences and passes none.
    /// </summary>
    public static string Choose(string? option, Func<string, string?> environment, string? preference = null)
    {
        if (!string.IsNullOrWhiteSpace(option))
            return option;
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return fromEnvironment;
        if (!string.IsNullOrWhiteSpace(preference))
            return preference;
        return FolderTextResources.DefaultRoot;
    }
}
