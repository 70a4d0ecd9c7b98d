/*
 * Checks that one wheel notch moves a list by LinesPerNotch times ListLine, and that the opposite
 * notch brings it back to the top. One theory runs over three lists; a string picks both the
 * set-up and the ScrollViewer to measure. A layout pass follows each change, so that the extent
 * and offset read next are up to date.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Korvalis.App.DateTools;
using Korvalis.App.Shell;
using Korvalis.Core.Day;

namespace Korvalis.App.Tests.DateTools;

public class WheelTests
{
    public static TheoryData<string> Lists => ["year report", "feast list", "day screen"];

    [AvaloniaTheory]
    [MemberData(nameof(Lists))]
    public void OneWheelNotchScrollsAboutThreeLinesInEveryList(string where)
    {
        var world = new DateToolsWorld();
        if (where == "day screen")
        {
            var many = string.Join("$", Enumerable.Range(1, 30).Select(i => $"Ἅγιος {i}|1-10|"));
            world.Shell.World.Resources.Add("Sinaxaria/allagioi", many);
            // The saints are added after the world is built, so the day screen is restarted to
            // draw them.
            world.Shell.Navigator.Restart(Korvalis.Core.Shell.ScreenNames.Day);
            world.Shell.Settle();
        }
        ScrollViewer scroll = where switch
        {
            "year report" => world.Open<YearReportView>(MenuCommand.YearReport).List,
            "feast list" => world.Open<MoveableFeastFinderView>(MenuCommand.MoveableFeastFinder).Feasts,
            _ => world.Day.List,
        };
        world.Shell.Layout();
        scroll.Offset = default;
        world.Shell.Layout();
        double range = scroll.Extent.Height - scroll.Viewport.Height;
        // A list with less travel could stop at its end, and the offset would then show that limit
        // instead of the notch.
        Assert.True(range > 2 * WheelScrolling.LinesPerNotch * WheelScrolling.ListLine, $"range {range}");

        var centre = scroll.TranslatePoint(new Point(scroll.Bounds.Width / 2, scroll.Bounds.Height / 2), world.Window)!.Value;
        world.Window.MouseWheel(centre, new Vector(0, -1));
        world.Shell.Layout();
        Assert.Equal(WheelScrolling.LinesPerNotch * WheelScrolling.ListLine, scroll.Offset.Y, 1);
        world.Window.MouseWheel(centre, new Vector(0, 1));
        world.Shell.Layout();
        Assert.Equal(0, scroll.Offset.Y, 1);
    }
}
