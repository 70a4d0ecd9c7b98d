using Avalonia.Controls;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>The window's size: the first start's size, later the size it had when last closed.</summary>
public static class WindowPlacement
{

    private const int Smallest = 200;
    private const int Largest = 16384;

    /// <summary>The size to open the window at, or null to keep the window's own.</summary>
    public static (int Width, int Height)? OpeningSize(IPreferences preferences)
    {
        if (WindowSizing.InitialSize(preferences) is { } first)
            return first;
        int width = preferences.GetInt(StoredKeys.WindowWidth), height = preferences.GetInt(StoredKeys.WindowHeight);
        return width is >= Smallest and <= Largest && height is >= Smallest and <= Largest ? (width, height) : null;
    }

    public static void Apply(Window window, IPreferences preferences)
    {
        if (OpeningSize(preferences) is { } size)
        {
            window.Width = size.Width;
            window.Height = size.Height;
        }
        window.Closing += (_, _) => Remember(window, preferences);
    }

    // A maximised or full-screen size is not the size to come back to.
    private static void Remember(Window window, IPreferences preferences)
    {
        if (window.WindowState != WindowState.Normal)
            return;
        var size = window.ClientSize;
        if (size.Width < Smallest || size.Height < Smallest)
            return;
        preferences.SetInt(StoredKeys.WindowWidth, (int)Math.Round(size.Width));
        preferences.SetInt(StoredKeys.WindowHeight, (int)Math.Round(size.Height));
    }
}
