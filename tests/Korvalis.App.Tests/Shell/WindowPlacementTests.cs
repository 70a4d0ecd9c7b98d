/*
 * Checks the window's size between runs and its identity on the desktop. OpeningSize decides from
 * the stored preferences, Apply puts that size on a window, and closing the window stores its size
 * again. The identity test compares the window class with the packaged desktop entry, which it
 * finds by climbing to the repository folder.
 */
using Avalonia.Headless.XUnit;
using Korvalis.App.Shell;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Shell;

public class WindowPlacementTests
{
    /// <summary>
    /// A first start ignores remembered sizes, so 900 by 1000 still opens at 420 by 740. Later
    /// starts give null when a side is missing or out of range, as 50 and 100000 are.
    /// </summary>
    public static TheoryData<bool, int?, int?, string?> Starts => new()
    {
        // started before, remembered width and height, opening size
        { false, null, null, "420x740" },
        { false, 900, 1000, "420x740" },
        { true, null, null, null },
        { true, 600, 1000, "600x1000" },
        { true, 50, 1000, null },
        { true, 600, 100000, null },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void TheFirstStartOpensPhoneSizedAndLaterOnesAtTheRememberedSize(bool startedBefore, int? width, int? height, string? opening)
    {
        var preferences = new PreferencesStore();
        if (startedBefore)
            preferences.SetInt(StoredKeys.SetResolutionFirstTime, 1);
        if (width is { } storedWidth)
            preferences.SetInt(StoredKeys.WindowWidth, storedWidth);
        if (height is { } storedHeight)
            preferences.SetInt(StoredKeys.WindowHeight, storedHeight);

        var size = WindowPlacement.OpeningSize(preferences);

        Assert.Equal(opening, size is { } openedSize ? $"{openedSize.Width}x{openedSize.Height}" : null);
        // OpeningSize itself sets the marker, so asking for the size uses up the first start.
        Assert.Equal(1, preferences.GetInt(StoredKeys.SetResolutionFirstTime));
    }

    [AvaloniaFact]
    public void ClosingTheWindowRemembersItsSizeForTheNextStart()
    {
        var preferences = new PreferencesStore();
        var first = new MainWindow();
        WindowPlacement.Apply(first, preferences);
        first.Show();
        Assert.Equal((420, 740), (first.ClientSize.Width, first.ClientSize.Height));
        first.Width = 640;
        first.Height = 900;
        // The new size reaches ClientSize through the dispatcher, so its queued jobs must run
        // before it is read.
        Avalonia.Threading.Dispatcher.UIThread.RunJobs();
        Assert.Equal((640, 900), (first.ClientSize.Width, first.ClientSize.Height));
        first.Close();

        var second = new MainWindow();
        WindowPlacement.Apply(second, preferences);

        // The second window is never shown; Apply alone must have set its size from what closing
        // the first one stored.
        Assert.Equal((640, 900), (second.Width, second.Height));
    }
}

public class WindowIdentityTests
{
    [AvaloniaFact]
    public void TheWindowCarriesTheProgramsIconAndTheClassItsDesktopEntryNames()
    {
        var window = new MainWindow();
        Assert.NotNull(window.Icon);
        Assert.Equal(MainWindow.WindowClass, Avalonia.Controls.X11Properties.GetWmClass(window));
        var entry = File.ReadAllLines(Path.Combine(RepositoryFolder(), "packaging", "korvalis.desktop"));
        // Desktops match a running window to its launcher by this entry, so both names must change
        // together.
        Assert.Contains("StartupWMClass=" + MainWindow.WindowClass, entry);
    }

    /// <summary>
    /// Climbs from the test's output folder until one holds Korvalis.sln. At the root Parent is
    /// null, and the exception names the missing file instead of looping on.
    /// </summary>
    private static string RepositoryFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Korvalis.sln")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("Korvalis.sln");
        return folder.FullName;
    }
}
