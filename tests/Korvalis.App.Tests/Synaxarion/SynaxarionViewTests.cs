/*
 * Drives the screen that shows a saint's life: opening it from the day screen, turning pages, type
 * size, the edition toggle, the help bubbles, the panel width and the theme. The screen learns
 * which life to show from the preferences, so the Open helper stores the life's name and edition
 * before it goes there. The tests then act by keys, clicks, touch and mouse and read the result
 * from the view, the shell's visible texts and the stored preferences. Settle or Layout runs
 * before sizes and positions are read, as these exist only after a layout pass.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Korvalis.App.Appearance;
using Korvalis.App.Day;
using Korvalis.App.Shell;
using Korvalis.App.Synaxarion;
using Korvalis.App.Tests.Day;
using Korvalis.Core.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Synaxarion;

public class SynaxarionViewTests
{
    [AvaloniaFact]
    public void ATapOnASaintOpensTheLifePagedAndEscapeReturnsToTheSameDay()
    {
        var shell = ShellInput.WithSaints();
        // One step to the right leads to 11 January, a day with a single saint line. It is not
        // today, so the return can be told from a fresh start.
        shell.Keys("ArrowRight");
        var line = Assert.Single(shell.Day().LineViews);
        Assert.Equal(SaintsFixture.Theodosius, VisualText.TextOf((TextBlock)line.Child!));

        shell.ClickOn(line);
        // The click only starts the change; the fade and the loading view take many frames. The
        // loop stops at the new screen or after 90 frames, and Settle then lets the cover go.
        for (int i = 0; i < 90 && shell.Screen is not SynaxarionView; i++)
            shell.Frame();
        shell.Settle();

        var view = Assert.IsType<SynaxarionView>(shell.Screen);
        var texts = shell.Texts();
        Assert.Contains("Τῇ αὐτή ἡμέρα 11 Ἰανουαρίου", texts);
        Assert.Contains("Σελίδα 1/2", texts);
        var page = VisualText.TextOf(view.PageTextBlock);
        Assert.StartsWith("Μνήμη τοῦ Ὁσίου Θεοδοσίου\n" + SaintsFixture.LifeOpening, page);
        // The title is drawn in the theme's second title colour (theme 3 on a fresh start: orange).
        var title = view.PageTextBlock.Inlines!.OfType<Avalonia.Controls.Documents.Run>().First();
        Assert.Equal(Avalonia.Media.Color.FromRgb(0xFF, 0x80, 0x00), ((Avalonia.Media.ISolidColorBrush)title.Foreground!).Color);

        shell.Keys("PageDown");
        Assert.Contains("Σελίδα 2/2", shell.Texts());
        Assert.Contains("Παράγραφος 10.", VisualText.TextOf(view.PageTextBlock));
        Assert.DoesNotContain(SaintsFixture.LifeOpening, VisualText.TextOf(view.PageTextBlock));

        shell.Escape();
        shell.Settle();

        var dayTexts = shell.Texts();
        Assert.IsType<DayScreenView>(shell.Screen);
        Assert.Contains("11 Ἰανουαρίου", dayTexts);
        Assert.Contains("Πέμπτη", dayTexts);
        Assert.Contains(SaintsFixture.Theodosius, dayTexts);
        // Today's wording would show that the day screen had come back on today instead of the day
        // it was left on.
        Assert.DoesNotContain(DayScreenView.TodayWording, dayTexts);
        shell.Wait(1);
        // The Escape that left the life must not also reach the day screen's exit guard, whose
        // hint would come within this second.
        Assert.Empty(shell.Toasts);
    }

    private static (RunningShell Shell, SynaxarionView View) Open(string name, double width = 420, double height = 740, int lastSecondEdition = 0)
    {
        var shell = new RunningShell(width: width, height: height);
        SaintsFixture.Add(shell.World.Resources);
        shell.Settle();
        // The name and edition are stored before GoTo, since nothing else tells the screen which
        // life to open.
        shell.World.Preferences.SetString(StoredKeys.Life, name);
        shell.World.Preferences.SetInt(StoredKeys.LastSecondEdition, lastSecondEdition);
        shell.GoTo(ScreenNames.Synaxarion);
        return (shell, Assert.IsType<SynaxarionView>(shell.Screen));
    }

    // Stored type size and window → the drawn size on the screen, in pixels.
    [AvaloniaTheory]
    [InlineData(15, 420, 740, 10)]
    [InlineData(15, 300, 500, 10)]
    [InlineData(15, 1200, 1000, 10)]
    [InlineData(50, 420, 740, 50 * 740 / 1920.0)]
    [InlineData(15, 1080, 1920, 15)]
    public void TheLifeIsNeverDrawnSmallerThanTenPixelsWhateverItsStoredSize(int stored, double width, double height, double pixels)
    {
        var shell = new RunningShell(width: width, height: height);
        SaintsFixture.Add(shell.World.Resources);
        // At 420 by 740 one layout unit is 740/1920, about 0.385 pixels, so a stored 15 would be
        // drawn at 5.8 and is raised to 10. A stored 50 gives 19.3 and stays. At 1080 by 1920 a
        // unit is one pixel, and 15 is drawn as 15.
        shell.World.Preferences.SetInt(StoredKeys.SynaxarionTextSize, stored);
        shell.Settle();
        shell.World.Preferences.SetString(StoredKeys.Life, "01_11_1");
        shell.GoTo(ScreenNames.Synaxarion);
        var view = Assert.IsType<SynaxarionView>(shell.Screen);
        shell.Layout();

        // FontSize is in layout units, so it is multiplied by the pixels per unit to get the size
        // on the screen.
        Assert.Equal(pixels, view.PageTextBlock.FontSize * TextFloor.PixelsPerUnit(view.PageTextBlock), 1);
        // The floor acts on the drawing only; the reader's stored choice must not be overwritten
        // by a small window.
        Assert.Equal(stored, shell.World.Preferences.GetInt(StoredKeys.SynaxarionTextSize));
    }

    [AvaloniaFact]
    public void PagesTurnByKeysButtonsAndSwipesAndStopAtEitherEnd()
    {
        var (shell, view) = Open("01_11_1");
        var labels = new List<string>();
        // Single fails when there is no page label or more than one, so a label left behind by a
        // page turn would be noticed.
        string Label() => shell.Texts().Single(t => t.StartsWith("Σελίδα ", StringComparison.Ordinal));

        Assert.DoesNotContain(shell.Buttons(), b => b.Name == "PreviousPage");
        shell.Keys("ArrowRight");
        labels.Add(Label());
        // This press comes on the last page of two and must change nothing, neither wrapping round
        // nor running past the end.
        shell.Keys("ArrowRight");
        labels.Add(Label());
        Assert.DoesNotContain(shell.Buttons(), b => b.Name == "NextPage");
        shell.ClickOn(shell.Named("PreviousPage"));
        labels.Add(Label());
        shell.Keys("PageDown");
        labels.Add(Label());
        shell.Keys("ArrowLeft");
        labels.Add(Label());

        // A finger 80 pixels to the left with 5 of vertical movement turns one page; with 15 it turns none.
        var start = shell.PagePoint(700, 1000);
        var finger = shell.Window.TouchBegin(start);
        shell.Frame();
        shell.Window.TouchMove(finger, start + new Vector(-80, 5));
        shell.Frame();
        shell.Window.TouchEnd(finger, start + new Vector(-80, 5));
        shell.Frame();
        labels.Add(Label());
        // A mouse drag counts as a swipe too. Moving 90 to the right goes back a page with 4 of
        // vertical movement, but with 15 it does nothing.
        var drag = shell.PagePoint(300, 1000);
        shell.Window.MouseDown(drag, MouseButton.Left);
        shell.Window.MouseMove(drag + new Vector(90, 15));
        shell.Window.MouseUp(drag + new Vector(90, 15), MouseButton.Left);
        labels.Add(Label());
        shell.Window.MouseDown(drag, MouseButton.Left);
        shell.Window.MouseMove(drag + new Vector(90, 4));
        shell.Window.MouseUp(drag + new Vector(90, 4), MouseButton.Left);
        labels.Add(Label());

        // Read in order: right, right at the end, the button back, PageDown, left, the touch swipe
        // forward, the drag that is too steep, the drag back.
        Assert.Equal(["Σελίδα 2/2", "Σελίδα 2/2", "Σελίδα 1/2", "Σελίδα 2/2", "Σελίδα 1/2", "Σελίδα 2/2", "Σελίδα 2/2", "Σελίδα 1/2"], labels);
        Assert.IsType<SynaxarionView>(shell.Screen);
    }

    [AvaloniaFact]
    public void CtrlPlusAndMinusChangeTheTypeSizeAndKeepTheReadersPlace()
    {
        var (shell, view) = Open("01_11_1");
        shell.Layout();
        var scroll = view.TextScroll;
        // The reader's place is the share of the scrollable range, which is the extent less the
        // viewport. A larger type lengthens the text, so the raw offset would not stay comparable.
        double Fraction() => scroll.Offset.Y / (scroll.Extent.Height - scroll.Viewport.Height);
        scroll.Offset = new Vector(0, (scroll.Extent.Height - scroll.Viewport.Height) / 2);
        shell.Layout();

        shell.Key(PhysicalKey.Equal, RawInputModifiers.Control);
        shell.Key(PhysicalKey.NumPadAdd, RawInputModifiers.Control);
        shell.Layout();
        // Each press adds 2, so two presses from 50 give 54. The equals key and the keypad plus
        // both count as plus.
        Assert.Equal(54, view.PageTextBlock.FontSize);
        Assert.Equal(0.5, Fraction(), 2);

        shell.Key(PhysicalKey.Minus, RawInputModifiers.Control);
        shell.Layout();
        Assert.Equal(52, view.PageTextBlock.FontSize);
        Assert.Equal(0.5, Fraction(), 2);

        shell.ClickOn(shell.Named("Smaller"));
        shell.ClickOn(shell.Named("Larger"));
        shell.ClickOn(shell.Named("Larger"));
        // The buttons take the same steps as the keys: 52 goes to 50, then 52, then 54.
        Assert.Equal(54, view.PageTextBlock.FontSize);
        // The size outlives the screen.
        shell.Escape();
        shell.Settle();
        Assert.Equal(54, shell.World.Preferences.GetInt(StoredKeys.SynaxarionTextSize));
    }

    [AvaloniaFact]
    public void TheEditionToggleSwitchesToTheSecondEditionMovingAmongItsSiblingsAndHidingTheHand()
    {
        var (shell, view) = Open("01_11_1");
        Assert.True(view.Toggle.IsEffectivelyVisible);
        Assert.True(view.HandHint.IsEffectivelyVisible);
        var row = (Panel)view.Toggle.Parent!;
        // The toggle's place among its siblings is part of its state: index 1 for the first
        // edition, 0 for the second. Code that looks up the row's children by index must allow for
        // this.
        Assert.Equal(1, row.Children.IndexOf(view.Toggle));

        shell.ClickOn(view.Toggle);

        Assert.True(view.Toggle.IsChecked);
        // The title stays the same in both editions; only the opening after it tells them apart.
        Assert.StartsWith("Μνήμη τοῦ Ὁσίου Θεοδοσίου\n" + SaintsFixture.SecondOpening, VisualText.TextOf(view.PageTextBlock));
        Assert.Contains("Σελίδα 1/2", shell.Texts());
        Assert.False(view.HandHint.IsVisible);
        Assert.Equal(0, row.Children.IndexOf(view.Toggle));
        // The choice is stored at once, and Open's lastSecondEdition argument sets the same key.
        Assert.Equal(1, shell.World.Preferences.GetInt(StoredKeys.LastSecondEdition));

        shell.ClickOn(view.Toggle);
        Assert.False(view.Toggle.IsChecked);
        Assert.True(view.HandHint.IsVisible);
        Assert.Equal(1, row.Children.IndexOf(view.Toggle));
    }

    [AvaloniaFact]
    public void WithoutASecondEditionTheToggleIsHiddenAndTheHelpSkipsItsBubble()
    {
        // This life has one edition, yet the stored choice asks for the second. The text must
        // still appear, with no toggle to switch it.
        var (shell, view) = Open("01_10_1", lastSecondEdition: 1);
        Assert.False(view.Toggle.IsEffectivelyVisible);
        Assert.Contains("Ὁ Ἅγιος Γρηγόριος, ἀδελφός τοῦ Μεγάλου Βασιλείου.", shell.Texts());
        Assert.Contains("Σελίδα 1/1", shell.Texts());

        shell.ClickOn(shell.Named("Help"));
        var help = Assert.IsType<HelpBubbleView>(shell.Panel<HelpBubbleView>());
        var seen = new List<int> { help.Help.CurrentIndex };
        shell.Tap(HelpBubbleView.NextCaption);
        seen.Add(help.Help.CurrentIndex);
        // Bubble 4 belongs to the edition toggle, so without a toggle the help starts at 5 and
        // goes on to 6.
        Assert.Equal([5, 6], seen);
        Assert.Equal(BubbleHelp.Table[6].Text, help.Help.Shown!.Text);
        shell.Tap(HelpBubbleView.CloseCaption);
        Assert.Empty(shell.Window.Host.Panels);
    }

    [AvaloniaFact]
    public void TheHelpStartsAtTheEditionToggleWhenThereIsOneAndEscapeClosesItBeforeLeaving()
    {
        var (shell, _) = Open("01_11_1");
        shell.ClickOn(shell.Named("Help"));
        var help = Assert.IsType<HelpBubbleView>(shell.Panel<HelpBubbleView>());
        Assert.Equal(4, help.Help.CurrentIndex);
        Assert.Equal(3, help.ShownArrow);

        // While the help is open, the right arrow must not reach the page below, which is why the
        // label must still read 1/2. Escape then closes the help and leaves the screen open.
        shell.Keys("ArrowRight");
        shell.Escape();

        Assert.Empty(shell.Window.Host.Panels);
        Assert.Contains("Σελίδα 1/2", shell.Texts());
        Assert.IsType<SynaxarionView>(shell.Screen);
    }

    /// <summary>
    /// A window broad for its height stops at the largest panel width, a narrow one at the
    /// smallest; the two between get a width that grows with the window's proportions.
    /// </summary>
    public static TheoryData<double, double, double> Windows => new()
    {
        // window width and height in pixels, text panel width in layout units
        { 540, 960, 960 },
        { 420, 740, 968 },
        { 900, 600, SynaxarionView.MaxPanelWidth },
        { 300, 1000, SynaxarionView.MinPanelWidth },
    };

    [AvaloniaTheory]
    [MemberData(nameof(Windows))]
    public void TheTextPanelTakesItsWidthFromTheWindow(double width, double height, double panel)
    {
        var (shell, view) = Open("01_11_1", width, height);
        shell.Layout();

        Assert.Equal(panel, view.TextScroll.Width, 3);
        // Width is what was asked for and Bounds what layout gave; the two differ if a parent
        // squeezes the panel.
        Assert.Equal(view.TextScroll.Width, view.TextScroll.Bounds.Width, 3);
        var left = Canvas.GetLeft(view.TextScroll);
        // Equal margins on both sides add up to what the panel leaves of the layout width, so this
        // checks that it is centred.
        Assert.Equal(MainWindow.LayoutWidth - panel, 2 * left, 3);
    }

    [AvaloniaTheory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheScreenIsDrawnOnTheThemesPaper(int theme)
    {
        var shell = new RunningShell();
        SaintsFixture.Add(shell.World.Resources);
        // The theme is stored before Settle runs the first frames, unlike a theme changed in a
        // running shell.
        shell.World.Preferences.SetInt(StoredKeys.CurrentColorTheme, theme);
        shell.Settle();
        shell.World.Preferences.SetString(StoredKeys.Life, "01_11_1");
        shell.GoTo(ScreenNames.Synaxarion);

        using var frame = shell.Window.CaptureRenderedFrame()!;
        var pixels = FramePixels.Read(frame);
        // A blank frame could pass the brightness check below by being evenly dark or light, so
        // the number of colours is checked first.
        Assert.True(pixels.DistinctColours > 20, "the frame looks blank");
        Assert.True(theme == 3 ? pixels.MeanBrightness < 0.35 : pixels.MeanBrightness > 0.7, $"theme {theme}: {pixels}");
    }
}
