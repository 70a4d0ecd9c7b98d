/*
 * Exercises the colour screen in a full program window: opening on a stored theme, choosing
 * themes, picking colours, the dark switch and the ways back. Each test gets a fresh shell from
 * Open, acts mostly through real mouse and key input, then compares three things: the view's
 * state, the colours on the samples, and what reached the preferences. Much of it guards one rule,
 * that a colour is stored when a person picks it and not when the program puts it into the picker.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.VisualTree;
using Korvalis.App.Appearance;
using Korvalis.Core.Appearance;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Appearance;

public class ColorSelectionViewTests
{
    /// <summary>
    /// The three stored colours; tests assert that none of these keys exists to show that nothing
    /// was saved.
    /// </summary>
    private static readonly string[] ColourKeys = [StoredKeys.HeadingColor, StoredKeys.SubheadingColor, StoredKeys.BodyColor];

    /// <summary>The program's window on the colour screen, opened with <paramref name="theme"/> stored as current.</summary>
    private static (RunningShell Shell, ColorSelectionView View) Open(int theme)
    {
        var shell = new RunningShell(width: 608, height: 1080);
        // Has to be written before the screen is entered, so that the view is built with this
        // theme as the stored one.
        shell.World.Preferences.SetInt(StoredKeys.CurrentColorTheme, theme);
        shell.GoTo(ScreenNames.ColorSelection);
        return (shell, Assert.IsType<ColorSelectionView>(shell.Screen));
    }

    /// <summary>
    /// Works for solid brushes; an unset or other kind of foreground makes the test fail with an
    /// exception.
    /// </summary>
    private static Color Foreground(TextBlock text) => ((ISolidColorBrush)text.Foreground!).Color;

    /// <summary>
    /// The order matters: layout gives the control its bounds, the captured frame makes it
    /// hittable, and then its middle is translated to window coordinates for the mouse. The final
    /// layout lets the caller read the outcome at once.
    /// </summary>
    private static void Click(RunningShell shell, Control control)
    {
        shell.Layout();
        // Pointer hit tests run on the drawn frame.
        shell.Window.CaptureRenderedFrame()?.Dispose();
        var centre = control.TranslatePoint(new Point(control.Bounds.Width / 2, control.Bounds.Height / 2), shell.Window)!.Value;
        shell.Window.MouseDown(centre, MouseButton.Left);
        shell.Window.MouseUp(centre, MouseButton.Left);
        shell.Layout();
    }

    /// <summary>Types a colour into the picker's hexadecimal box, as a person would, and confirms it with Enter.</summary>
    private static void TypeColour(RunningShell shell, ColorView picker, string hex)
    {
        // The hexadecimal box sits on the last visible tab, so that tab is clicked before the box
        // is looked up by its template name.
        var tabs = picker.GetVisualDescendants().OfType<TabItem>().Where(t => t.IsVisible).ToList();
        Click(shell, tabs[^1]);
        var box = picker.GetVisualDescendants().OfType<TextBox>().Single(t => t.Name == "PART_HexTextBox");
        Click(shell, box);
        // Selected in full so that the typed digits replace the old value and are not inserted
        // into it.
        box.SelectAll();
        shell.Window.KeyTextInput(hex);
        shell.Window.KeyPress(Key.Enter, RawInputModifiers.None, PhysicalKey.Enter, null);
        shell.Window.KeyRelease(Key.Enter, RawInputModifiers.None, PhysicalKey.Enter, null);
        shell.Layout();
    }

    /// <summary>
    /// Themes 0 to 4 are fixed and have the picker covered; 5 and 6 can be customised. Of these
    /// seven, 3 and 4 open on dark paper.
    /// </summary>
    public static TheoryData<int, bool, bool> Themes => new()
    {
        // theme, covered picker, dark paper
        { 0, true, false },
        { 1, true, false },
        { 2, true, false },
        { 3, true, true },
        { 4, true, true },
        { 5, false, false },
        { 6, false, false },
    };

    [AvaloniaTheory]
    [MemberData(nameof(Themes))]
    public void OpensOnTheStoredThemePaintedOnItsPaper(int theme, bool covered, bool dark)
    {
        var (shell, view) = Open(theme);

        var texts = shell.Texts();
        Assert.All(ColorSelection.ThemeLabels, label => Assert.Contains(label, texts));
        Assert.Contains(ColorSelectionView.HeadingSampleText, texts);
        // Cover and note appear together on a fixed theme; instructions, dark switch caption and
        // an enabled picker appear together on a custom one. Testing both directions catches a
        // mixture of the two states.
        Assert.Equal(covered, view.PickerCover.IsEffectivelyVisible);
        Assert.Equal(covered, texts.Contains(ColorSelectionView.FixedThemeNote));
        Assert.Equal(!covered, texts.Contains(ColorSelection.Instructions));
        Assert.Equal(!covered, texts.Contains(ColorSelectionView.DarkCaption));
        Assert.Equal(!covered, view.Picker.IsEffectivelyEnabled);
        // Compares by reference: the view must use the palette's own brush, not one of equal
        // colour.
        Assert.Same(dark ? PagePalette.Dark.Paper : PagePalette.Light.Paper, view.Background);
        var paint = view.Selection.Paint;
        Assert.Equal(ThemePainter.ToColor(paint.Heading), Foreground(view.HeadingSample));
        Assert.Equal(ThemePainter.ToColor(paint.Subheading), Foreground(view.SubheadingSample));
        Assert.Equal(ThemePainter.ToColor(paint.Body), Foreground(view.BodySample));
        Assert.Equal(ThemePainter.ToColor(paint.GeneralText), Foreground(view.Instructions));
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void AFixedThemeCoversThePickerAndAColourTheProgramPutsInIsNotStored()
    {
        var (shell, view) = Open(2);
        Assert.True(view.PickerCover.IsVisible);

        // Set from code, as the program does, and so not a pick. The selection of item 1 is
        // refused as well on a fixed theme, which leaves SelectedItem at -1.
        view.Picker.Color = Colors.Red;
        view.Selection.SelectItemColor(1);
        shell.Layout();

        Assert.All(ColourKeys, key => Assert.False(shell.World.Preferences.HasKey(key)));
        Assert.Equal(-1, view.Selection.SelectedItem);
        // The cover takes the click meant for the picker.
        var centre = Centre(shell, view.Picker);
        // Centre does the layout but draws nothing, so the frame is captured here before the hit
        // test.
        shell.Window.CaptureRenderedFrame()?.Dispose();
        var hit = Assert.IsAssignableFrom<Visual>(shell.Window.InputHitTest(centre));
        // The hit may land on something inside the cover, which is why its ancestors are searched
        // too.
        Assert.Contains(view.PickerCover, hit.GetSelfAndVisualAncestors());
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void OnACustomThemeTheColourButtonsPutTheThemeColoursInThePickerWithoutStoringThem()
    {
        var (shell, view) = Open(5);
        // No button has been clicked yet, and the picker already holds the colour that item 2
        // gives further down.
        Assert.Equal(Color.Parse("#780000"), view.Picker.Color);

        Click(shell, view.ItemButtons[0]);

        Assert.Equal(0, view.Selection.SelectedItem);
        Assert.Equal(Color.Parse("#0C56AC"), view.Picker.Color);
        // Looking through the picker's pages with each colour in it is no pick either.
        foreach (var item in (int[])[1, 0, 2])
        {
            Click(shell, view.ItemButtons[item]);
            // The list is copied before clicking, because changing tabs can alter the visual tree
            // being walked. Going backwards ends on the first tab.
            foreach (var tab in view.Picker.GetVisualDescendants().OfType<TabItem>().Where(t => t.IsVisible).Reverse().ToList())
                Click(shell, tab);
        }
        Assert.Equal(Color.Parse("#780000"), view.Picker.Color);
        Assert.All(ColourKeys, key => Assert.False(shell.World.Preferences.HasKey(key)));
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void RedPickedForTheSecondLevelTitlesOfTheme5IsStoredAndShownAtOnce()
    {
        var (shell, view) = Open(5);

        Click(shell, view.ItemButtons[1]);
        TypeColour(shell, view.Picker, "FF0000");

        // The stored text has the alpha digits last. Avalonia's Color.Parse expects them first and
        // would read this same text as opaque blue, so the two forms must not be mixed.
        Assert.Equal("#FF0000FF", shell.World.Preferences.GetString(StoredKeys.SubheadingColor, ""));
        Assert.False(shell.World.Preferences.HasKey(StoredKeys.HeadingColor));
        Assert.False(shell.World.Preferences.HasKey(StoredKeys.BodyColor));
        Assert.Equal(Colors.Red, Foreground(view.SubheadingSample));
        // The heading keeps its theme colour, so the pick touched the second item alone.
        Assert.Equal(Color.Parse("#0C56AC"), Foreground(view.HeadingSample));
        Shots.Save(shell.Window, "colour-screen-theme5-red");
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void TheDarkSwitchOfTheme6IsStoredForTheme6OnlyAndRepaintsTheScreenDark()
    {
        var (shell, view) = Open(6);
        Assert.False(view.DarkSwitch.IsChecked);
        // Measured before the click, as the base for the comparison with the dark frame.
        double lightBrightness = FramePixels.Read(shell.Window.CaptureRenderedFrame()!).MeanBrightness;

        Click(shell, view.DarkSwitch);

        // With 0 as the fallback, a missing key fails the test. The key is made per theme, so
        // theme 5 must have no entry.
        Assert.Equal(1, shell.World.Preferences.GetInt(StoredKeys.ThemeIsDark(6), 0));
        Assert.False(shell.World.Preferences.HasKey(StoredKeys.ThemeIsDark(5)));
        Assert.True(view.Selection.Paint.IsDark);
        Assert.Same(PagePalette.Dark.Paper, view.Background);
        Assert.Equal(Colors.White, Foreground(view.Instructions));
        var frame = shell.Window.CaptureRenderedFrame()!;
        // Judges the drawn pixels, since the properties checked above could be right while the
        // screen was still painted light.
        Assert.True(FramePixels.Read(frame).MeanBrightness < lightBrightness - 0.3);
        Shots.Save(shell.Window, "colour-screen-theme6-dark");
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void ChoosingAThemeInTheListStoresItAndRepaintsByMouseAndByArrowKeys()
    {
        var (shell, view) = Open(0);
        Shots.Save(shell.Window, "colour-screen-theme0");

        Click(shell, view.ThemeRows[3]);

        Assert.Equal(3, shell.World.Preferences.GetInt(StoredKeys.CurrentColorTheme, -1));
        Assert.Same(PagePalette.Dark.Paper, view.Background);
        Assert.Equal(Color.Parse("#FFFF00"), Foreground(view.HeadingSample));
        Assert.Equal(Color.Parse("#FF8000"), Foreground(view.SubheadingSample));
        Assert.Equal(Color.Parse("#C9C9C9"), Foreground(view.BodySample));
        Assert.Equal(PagePalette.Dark.Ink, Foreground(view.CoverNote));
        Shots.Save(shell.Window, "colour-screen-theme3");

        // The click above left the focus in the list, so two presses go from theme 3 over 4 to 5,
        // from a fixed dark theme to a custom one on light paper; the cover must vanish and the
        // paper change.
        shell.Window.KeyPress(Key.Down, RawInputModifiers.None, PhysicalKey.ArrowDown, null);
        shell.Window.KeyPress(Key.Down, RawInputModifiers.None, PhysicalKey.ArrowDown, null);
        shell.Layout();

        Assert.Equal(5, view.Selection.Theme);
        Assert.Equal(5, shell.World.Preferences.GetInt(StoredKeys.CurrentColorTheme, -1));
        Assert.False(view.PickerCover.IsVisible);
        Assert.Same(PagePalette.Light.Paper, view.Background);
        shell.Window.Close();
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackAndEscapeReturnToTheDayScreen(bool escape)
    {
        var (shell, view) = Open(1);

        if (escape)
            shell.Escape();
        else
            Click(shell, view.BackButton);
        shell.Settle();

        // Checks both sides of the return: the navigator's current screen and the view the window
        // shows for it.
        Assert.IsType<DayScreen>(shell.Navigator.Current);
        Assert.IsType<Korvalis.App.Day.DayScreenView>(shell.Screen);
        shell.Window.Close();
    }

    /// <summary>
    /// Middle of the control in window coordinates, after a layout. Throws if the control is not in
    /// the window's visual tree, since there is then no point to translate.
    /// </summary>
    private static Point Centre(RunningShell shell, Control control)
    {
        shell.Layout();
        return control.TranslatePoint(new Point(control.Bounds.Width / 2, control.Bounds.Height / 2), shell.Window)!.Value;
    }
}
