/*
 * Checks what the day screen's view draws: the sheet's texts, its redrawing, its scale in windows
 * of several sizes and the fit of its dates. StartedScreen creates and starts a DayScreen, and the
 * view is built on that, since the view itself must not start it. Show puts such a view into a
 * real MainWindow and returns both, and the tests read the visible texts or measure positions from
 * there. The tests close their window at the end.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.VisualTree;
using Korvalis.App.Day;
using Korvalis.App.Shell;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Day;

public class DayScreenViewTests
{
    /// <summary>
    /// The view is handed to the window before the window is shown, so the first layout already
    /// contains the sheet. A null start leaves the choice of day to the screen.
    /// </summary>
    private static (MainWindow Window, DayScreenView View) Show(TestWorld world, DateOnly? start = null)
    {
        var window = new MainWindow();
        var view = new DayScreenView(StartedScreen(world, start));
        window.ShowScreen(view);
        window.Show();
        return (window, view);
    }

    private static DayScreen StartedScreen(TestWorld world, DateOnly? start = null)
    {
        var screen = new DayScreen(world.Context(), start);
        screen.Start();
        return screen;
    }

    /// <summary>
    /// The old style runs 13 days behind: 5 May 2024 becomes 22 April and 10 January 2024 becomes
    /// 28 December 2023, with the weekday unchanged. The today marker depends on the civil day, so
    /// it stays in the second row.
    /// </summary>
    public static TheoryData<int, string?, string, string, string, bool, bool> Sheets => new()
    {
        // style, --date, weekday, date, year, today marker, old-style label
        { 0, null, "Τετάρτη", "10 Ἰανουαρίου", "2024", true, false },
        { 1, null, "Τετάρτη", "28 Δεκεμβρίου", "2023", true, true },
        { 0, "2024-05-05", "Κυριακή", "5 Μαΐου", "2024", false, false },
        { 1, "2024-05-05", "Κυριακή", "22 Ἀπριλίου", "2024", false, true },
    };

    [AvaloniaTheory]
    [MemberData(nameof(Sheets))]
    public void ShowsTheSheetOfTheStartDay(int oldStyle, string? start, string weekday, string date, string year,
        bool today, bool oldStyleLabel)
    {
        var world = new TestWorld();
        world.Preferences.SetInt(StoredKeys.OldStyle, oldStyle);
        var (window, _) = Show(world, start is null ? null : DateOnly.Parse(start, System.Globalization.CultureInfo.InvariantCulture));

        var texts = VisualText.Visible(window);
        Assert.Contains(weekday, texts);
        Assert.Contains(date, texts);
        Assert.Contains(year, texts);
        Assert.Equal(today, texts.Contains(DayScreenView.TodayWording));
        Assert.Equal(oldStyleLabel, texts.Contains(DayScreenView.OldStyleWording));
        // Exactly one visible text may start with a dash, and it must consist of two lines; a
        // repeated or missing info block fails here.
        var info = Assert.Single(texts, t => t.StartsWith("- ", StringComparison.Ordinal));
        Assert.Equal(2, info.Split('\n').Length);
        window.Close();
    }

    [AvaloniaFact]
    public void RedrawsWhenTheScreenMovesToAnotherDayAndBack()
    {
        var (window, view) = Show(new TestWorld());

        Assert.True(view.Screen.ShowDay(new DateOnly(2024, 3, 25)));
        var moved = VisualText.Visible(window);
        Assert.Contains("25 Μαρτίου", moved);
        Assert.Contains("Δευτέρα", moved);
        // The old date must be gone as well, which shows that the sheet was replaced and not added
        // to.
        Assert.DoesNotContain("10 Ἰανουαρίου", moved);
        Assert.DoesNotContain(DayScreenView.TodayWording, moved);

        view.Screen.GoToToday();
        var back = VisualText.Visible(window);
        Assert.Contains("10 Ἰανουαρίου", back);
        Assert.Contains(DayScreenView.TodayWording, back);
        window.Close();
    }

    [AvaloniaFact]
    public void TheViewDrawsTheScreenItIsGivenWithoutStartingItAgain()
    {
        var world = new TestWorld();
        var screen = StartedScreen(world, new DateOnly(2024, 3, 25));
        var window = new MainWindow();

        window.ShowScreen(new DayScreenView(screen));
        window.Show();

        // Starting the screen leaves this one call on the platform. If the view started it again,
        // the list would have a second entry.
        Assert.Equal(["awake False"], world.Platform.Calls);
        Assert.Contains("25 Μαρτίου", VisualText.Visible(window));
        window.Close();
    }

    [AvaloniaFact]
    public void AViewTakenOffTheWindowNoLongerFollowsItsScreen()
    {
        var (window, view) = Show(new TestWorld());
        // Holds on to the text block itself, because the same object is read again while the view
        // is off the window and after its return.
        var firstDate = view.GetVisualDescendants().OfType<TextBlock>().Single(t => t.Text == "10 Ἰανουαρίου");

        window.ShowScreen(new Border());
        view.Screen.NextDay();

        // The screen has moved to 11 January, but a detached view must not react. Once it is back
        // on the window it has to catch up by itself, without another move.
        Assert.Equal("10 Ἰανουαρίου", firstDate.Text);
        window.ShowScreen(view);
        Assert.Equal("11 Ἰανουαρίου", firstDate.Text);
        window.Close();
    }

    [AvaloniaFact]
    public void TheRenderedFrameIsADrawnPage()
    {
        var (window, _) = Show(new TestWorld());

        using var frame = window.CaptureRenderedFrame();
        Assert.NotNull(frame);
        // A page with paper, text and smoothed edges has many colours, while an empty frame has
        // very few.
        Assert.True(FramePixels.Read(frame).DistinctColours > 20, "the frame looks blank");
        window.Close();
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 420 by 740 these are
    /// 0.388889 and 0.385417, so the height decides; for 300 by 1000 they are 0.277778 and
    /// 0.520833, so the width does.
    /// </summary>
    [AvaloniaTheory]
    // window width and height in pixels, the page's scale: the height sets it in a wide window, the width in a narrow one
    [InlineData(420, 740, 0.385417)]
    [InlineData(900, 600, 0.3125)]
    [InlineData(300, 1000, 0.277778)]
    public void ThePageKeepsItsProportionsAtAnyWindowSize(double width, double height, double scale)
    {
        var window = new MainWindow { Width = width, Height = height };
        var view = new DayScreenView(StartedScreen(new TestWorld()));
        window.ShowScreen(view);
        window.Show();

        // Two opposite corners of the page, translated into window coordinates, give its drawn
        // size and position after scaling.
        var topLeft = view.TranslatePoint(new Point(0, 0), window)!.Value;
        var bottomRight = view.TranslatePoint(new Point(MainWindow.LayoutWidth, MainWindow.LayoutHeight), window)!.Value;
        var size = bottomRight - topLeft;
        Assert.Equal(scale, size.X / MainWindow.LayoutWidth, 4);
        // Equal scales in both directions mean that the page is not stretched.
        Assert.Equal(size.X / MainWindow.LayoutWidth, size.Y / MainWindow.LayoutHeight, 4);
        // Centred either way (to the pixel the layout rounds to); the cover still spans the whole window.
        Assert.InRange(topLeft.X - (width - size.X) / 2, -1, 1);
        Assert.InRange(topLeft.Y - (height - size.Y) / 2, -1, 1);
        Assert.Equal(new Size(width, height), window.Host.Cover.Bounds.Size);
        window.Close();
    }

    [AvaloniaTheory]
    [InlineData("2024-09-30")]
    [InlineData("2024-02-28")]
    [InlineData("2024-01-01")]
    public void LongAndShortDatesStayInsideThePageOnOneLine(string civil)
    {
        var (window, view) = Show(new TestWorld(), DateOnly.Parse(civil, System.Globalization.CultureInfo.InvariantCulture));

        // Hidden blocks are skipped, since they take no room on the page.
        foreach (var block in view.GetVisualDescendants().OfType<TextBlock>().Where(t => t.IsEffectivelyVisible))
        {
            var box = block.TranslatePoint(new Point(0, 0), view)!.Value;
            // Measured in the view's own page units, so the limits are the layout's width and
            // height whatever the window's scale.
            var far = block.TranslatePoint(new Point(block.Bounds.Width, block.Bounds.Height), view)!.Value;
            Assert.InRange(box.X, 0, MainWindow.LayoutWidth);
            Assert.InRange(far.X, 0, MainWindow.LayoutWidth);
            Assert.InRange(far.Y, 0, MainWindow.LayoutHeight);
            // A block may have several lines if its text contains a line break. Without one, a
            // second line means that the text was too wide and wrapped.
            if (block.TextLayout.TextLines.Count > 1)
                Assert.Contains('\n', VisualText.TextOf(block));
        }
        window.Close();
    }
}
