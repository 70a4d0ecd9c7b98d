namespace Korvalis.Core.Shell;

/// <summary>The window's first size and the 9:16 layout rule.</summary>
public static class WindowSizing
{
    public const int LayoutWidth = 1080;
    public const int LayoutHeight = 1920;
    public const int InitialWidth = 420;
    public const int InitialHeight = 740;

    /// <summary>The size to give the window at the very first start, or null to keep the one it has.</summary>
    public static (int Width, int Height)? InitialSize(IPreferences preferences)
    {
        if (preferences.GetInt(StoredKeys.SetResolutionFirstTime, 0) != 0)
            return null;
        preferences.SetInt(StoredKeys.SetResolutionFirstTime, 1);
        return (InitialWidth, InitialHeight);
    }
}
