/*
 * Draws overlined Roman numerals in several text settings, one below the other, in a plain window
 * without the program's shell, and saves the frame as a picture to compare by eye. It asserts
 * nothing, so it passes whenever drawing and saving succeed. The folder /tmp/exp must exist
 * beforehand.
 */
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Korvalis.App.Shell;

namespace Korvalis.App.Tests.DateTools;

public class ScratchOverlineTests
{
    [AvaloniaFact]
    public void Render()
    {
        var panel = new StackPanel { Background = Brushes.White };
        // A combining mark that joins the character before it, so it is appended after each letter
        // to be overlined.
        var o = "\u0305";
        var t = "8888=͵ΗΩΠΗ΄=V" + o + "I" + o + "I" + o + "I" + o + "DCCC";
        // The top padding keeps room above the letters, where the overline is drawn.
        panel.Children.Add(new TextBlock { Text = t, FontSize = 60, Padding = new Avalonia.Thickness(0, 26, 0, 0), FontFamily = UiFonts.Serif, Foreground = Brushes.Black });
        panel.Children.Add(new TextBlock { Text = t, FontSize = 60, Padding = new Avalonia.Thickness(0, 26, 0, 0), FontWeight = FontWeight.SemiBold, FontFamily = UiFonts.Serif, Foreground = Brushes.Black });
        panel.Children.Add(new TextBlock { Text = t, FontSize = 60, Padding = new Avalonia.Thickness(0, 26, 0, 0), TextAlignment = TextAlignment.Center, FontFamily = UiFonts.Serif, Foreground = Brushes.Black });
        // The Viewbox scales its text to fit 500 by 100, which shows the overline at another size.
        panel.Children.Add(new Viewbox { Width = 500, Height = 100, Child = new TextBlock { Text = t, FontSize = 60, Padding = new Avalonia.Thickness(0, 26, 0, 0), FontFamily = UiFonts.Serif, Foreground = Brushes.Black } });
        // Here the overlined letter begins the string, with no text before it.
        panel.Children.Add(new TextBlock { Text = "V" + o + "I" + o + "I" + o + "I" + o + "DCCC=8888", FontSize = 60, Padding = new Avalonia.Thickness(0, 26, 0, 0), FontWeight = FontWeight.SemiBold, FontFamily = UiFonts.Serif, Foreground = Brushes.Black });
        panel.Children.Add(new TextBlock { Text = "ΗΩ=V" + o + "I" + o + "I" + o, FontSize = 60, Padding = new Avalonia.Thickness(0, 26, 0, 0), FontWeight = FontWeight.SemiBold, FontFamily = UiFonts.Serif, Foreground = Brushes.Black });
        panel.Children.Add(new TextBlock { Text = "88=V" + o + "I" + o + "I" + o, FontSize = 60, Padding = new Avalonia.Thickness(0, 26, 0, 0), FontWeight = FontWeight.SemiBold, FontFamily = UiFonts.Serif, Foreground = Brushes.Black });
        var window = new Window { Width = 900, Height = 800, Content = panel };
        window.Show();
        using var frame = window.CaptureRenderedFrame();
        frame!.Save("/tmp/exp/overline.png", Avalonia.Media.Imaging.PngBitmapEncoderOptions.Default);
    }
}
