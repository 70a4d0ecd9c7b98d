/*
 * Checks how the main window gets its opening size from stored preferences. The theory gives
 * WindowPlacement.OpeningSize a fresh PreferencesStore for each row. The window test hands one
 * store to two windows in turn, so the size has to travel from the first to the second through the
 * preferences alone.
 */
using Avalonia.Headless.XUnit;
using Korvalis.App.Shell;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Shell;

public class WindowPlacementTests
{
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
    public void The_first_start_opens_phone_sized_and_later_ones_at_the_remembered_size(bool startedBefore, int? width, int? height, string? opening)
    {
        var prefs = new PreferencesStore();
        // The flag is left unset, not written as 0, to stand for a first start.
        if (startedBefore)
            prefs.SetInt(WindowSizing.SetResolutionFirstTimeKey, 1);
        if (width is { } w)
            prefs.SetInt(WindowPlacement.WidthKey, w);
        if (height is { } h)
            prefs.SetInt(WindowPlacement.HeightKey, h);

        var size = WindowPlacement.OpeningSize(prefs);

        Assert.Equal(opening, size is { } s ? $"{s.Width}x{s.Height}" : null);
        // OpeningSize itself marks the first start as done, so a second call on the same store
        // would take the later-start path.
        Assert.Equal(1, prefs.GetInt(WindowSizing.SetResolutionFirstTimeKey));
    }

    [AvaloniaFact]
    public void Closing_the_window_remembers_its_size_for_the_next_start()
    {
        var prefs = new PreferencesStore();
        var first = new MainWindow();
        WindowPlacement.Apply(first, prefs);
        first.Show();
        Assert.Equal((420, 740), (first.ClientSize.Width, first.ClientSize.Height));
        first.Width = 640;
        first.Height = 900;
        // Queued layout work has to run before ClientSize reflects the new Width and Height.
        Avalonia.Threading.Dispatcher.UIThread.RunJobs();
        Assert.Equal((640, 900), (first.ClientSize.Width, first.ClientSize.Height));
        first.Close();

        var second = new MainWindow();
        WindowPlacement.Apply(second, prefs);

        // The second window is not shown, so its requested Width and Height are compared, not
        // ClientSize.
        Assert.Equal((640, 900), (second.Width, second.Height));
    }
}
