/*
 * Saves PNG pictures of the program's screens at two window sizes, each size in a new headless
 * window. Save moves the window through its states in a fixed order, and Shot writes what is drawn
 * at each stop. The order matters, because each picture starts from the state the step before it
 * left.
 */
using Avalonia.Headless;
using Avalonia.Media.Imaging;
using Korvalis.Core.Shell;

namespace Korvalis.Bench.Window;

/// <summary>
/// Headless pictures of the day screen, the books screen and a fade midway, at the phone size and at a
/// large window, to compare two builds' look pixel by pixel (ImageMagick's compare).
/// </summary>
public static class LookShots
{
    public static void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (width, height) in new[] { (420.0, 740.0), (1600.0, 1200.0) })
        {
            // Becomes part of the file name, such as "day-420x740.png"; invariant formatting keeps
            // it the same in any culture.
            string size = FormattableString.Invariant($"{width}x{height}");
            var window = new HeadlessWindow(width, height);
            Shot(window, folder, "day-" + size);
            window.Window.Host.Cover.Opacity = 0.49;
            Shot(window, folder, "fade-" + size);
            // The cover must be clear again, or the later pictures would be veiled too.
            window.Window.Host.Cover.Opacity = 0;
            if (window.Window.Screen is Korvalis.App.Day.DayScreenView day)
            {
                Korvalis.App.DateTools.DateToolsDialogs.Open(Korvalis.Core.Day.MenuCommand.AddDays, window.Window.Host, window.Context, day.Screen);
                window.Frame();
                Shot(window, folder, "dialog-" + size);
                // Restarts the day screen after the dialog picture, before moving on to the books.
                window.Navigator.Restart(ScreenNames.Day);
                window.Settle();
            }
            window.GoTo(ScreenNames.Books);
            Shot(window, folder, "books-" + size);
            if (window.Window.Screen is Korvalis.App.Books.BooksView view)
            {
                view.Books.Reader.ShowBook("AgiaGrafi/KainiDiathiki/nt04_john");
                view.Books.Reader.TurnPage(1);
                window.Frame();
                Shot(window, folder, "reader-" + size);
            }
        }
    }

    private static void Shot(HeadlessWindow window, string folder, string name)
    {
        using var frame = window.Window.CaptureRenderedFrame();
        // When no frame was captured, no file is written and no error is raised.
        frame?.Save(Path.Combine(folder, name + ".png"), PngBitmapEncoderOptions.Default);
    }
}
