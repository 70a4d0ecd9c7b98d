using Avalonia.Input;
using BenchmarkDotNet.Attributes;
using Korvalis.App.Books;
using Korvalis.Core.Shell;

namespace Korvalis.Bench.Window;

/// <summary>
/// A frame of a fade over the day screen (only the white cover's opacity changes) and a page turn in the
/// reader (the key, the layout and the drawing), drawn headlessly by Skia at the phone size and at a large window.
/// </summary>
public class FrameBenchmarks
{
    private HeadlessWindow day = null!;
    private HeadlessWindow books = null!;
    private Avalonia.Controls.Window bare = null!;
    private Avalonia.Controls.Border bareCover = null!;
    private int step;

    [Params("420x740", "1600x1200")]
    public string Size { get; set; } = "420x740";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Size.Split('x');
        double width = double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        double height = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        day = new HeadlessWindow(width, height);
        bareCover = new Avalonia.Controls.Border { Background = Avalonia.Media.Brushes.White, IsHitTestVisible = false };
        bare = new Avalonia.Controls.Window
        {
            Width = width,
            Height = height,
            Content = new Avalonia.Controls.Grid
            {
                Children = { new Avalonia.Controls.TextBlock { Text = "Korvalis" }, bareCover },
            },
        };
        bare.Show();
        HeadlessWindow.Draw();
        books = new HeadlessWindow(width, height);
        books.GoTo(ScreenNames.Books);
        if (books.Window.Screen is not BooksView view)
            throw new InvalidOperationException("The books screen did not open");
        // A text of many pages, on its second page, so that either key turns one.
        view.Books.Reader.ShowBook("AgiaGrafi/KainiDiathiki/nt04_john");
        view.Books.Reader.TurnPage(1);
        books.Frame();
    }

    /// <summary>One step of a fade: the cover's opacity moves by the fade step and the window is drawn.</summary>
    [Benchmark]
    public void FadeFrame()
    {
        step = (step + 1) % 14;
        day.Window.Host.Cover.Opacity = 0.07 * (step + 1);
        HeadlessWindow.Draw();
    }

    /// <summary>The same step over a bare window with one line of text: the floor of a fade frame.</summary>
    [Benchmark(Baseline = true)]
    public void BareFadeFrame()
    {
        step = (step + 1) % 14;
        bareCover.Opacity = 0.07 * (step + 1);
        HeadlessWindow.Draw();
    }

    /// <summary>The next page, then back, alternately: the key, the new page's layout and its drawing.</summary>
    [Benchmark]
    public void PageTurn()
    {
        step++;
        if (step % 2 == 0)
            books.Key(Key.Right, PhysicalKey.ArrowRight);
        else
            books.Key(Key.Left, PhysicalKey.ArrowLeft);
        HeadlessWindow.Draw();
    }
}
