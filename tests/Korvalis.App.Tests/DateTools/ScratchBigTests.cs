/*
 * Renders the numeral dialog with 8888 entered in a 1080 by 1920 window and saves the frame as a
 * picture to be judged by eye. The folder /tmp/exp must exist, or saving fails.
 */
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Korvalis.App.DateTools;
using Korvalis.Core.DayScreen;

namespace Korvalis.App.Tests.DateTools;

public class ScratchBigTests
{
    [AvaloniaFact]
    public void Big()
    {
        var shell = new RunningShell(width: 1080, height: 1920);
        shell.Settle();
        var day = Assert.IsType<Korvalis.App.DayScreen.DayScreenView>(shell.Screen);
        DateToolsDialogs.Open(MenuCommand.Numerals, shell.Window.Host, shell.Context, day.Scene);
        shell.Layout();
        shell.Window.KeyTextInput("8888");
        shell.Layout();
        using var frame = shell.Window.CaptureRenderedFrame();
        frame!.Save("/tmp/exp/big.png", Avalonia.Media.Imaging.PngBitmapEncoderOptions.Default);
    }
}
