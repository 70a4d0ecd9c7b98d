/*
 * Drives the running shell as a keyboard user would and checks where the focus goes, then checks
 * that screens, dialogs and the window around them take the colours of the theme. A test starts a
 * shell, sends keys or opens a screen, runs frames until menus and switches have finished, and
 * only then reads focus, bounds or colours. Focused and Within answer the focus questions; the
 * shells come from ShellInput, BooksWorld or RunningShell itself.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.VisualTree;
using Korvalis.App.Appearance;
using Korvalis.App.Day;
using Korvalis.App.Shell;
using Korvalis.App.Tests.Appearance;
using Korvalis.App.Tests.Books;
using Korvalis.App.Tests.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Shell;

/// <summary>A reader who uses only the keyboard, and the look of every screen under a light and a dark theme.</summary>
public class KeyboardAndThemeTests
{
    private static IInputElement? Focused(RunningShell shell) => shell.Window.FocusManager?.GetFocusedElement();

    /// <summary>
    /// True for the root itself and for anything inside it. No focus at all gives false, so a lost
    /// keyboard fails the test just as one that has moved elsewhere.
    /// </summary>
    private static bool Within(Control root, IInputElement? element) =>
        element is Visual visual && (visual == root || root.IsVisualAncestorOf(visual));

    [AvaloniaFact]
    public void AnOpenPanelHoldsTheKeyboardAndGivesItBackToTheButtonThatOpenedIt()
    {
        var shell = ShellInput.WithSaints();
        var help = shell.Named("Help");
        // A click gives the button the keyboard, and opens the bubbles over it.
        shell.ClickOn(help);
        var bubbles = Assert.Single(shell.Window.Host.Panels.OfType<HelpBubbleView>());
        shell.Layout();
        shell.Frame();

        // Enter steps the bubbles instead of pressing the help button under them a second time.
        Assert.True(Within(bubbles, Focused(shell)), "the keyboard is in the bubble");
        shell.Keys("Enter");
        shell.Frame();
        Assert.Single(shell.Window.Host.Panels);
        Assert.Equal(1, bubbles.Help.CurrentIndex);
        // Several Tabs in a row, because a single one could stay inside merely by landing on the
        // panel's next control.
        for (int i = 0; i < 4; i++)
        {
            shell.Keys("Tab");
            Assert.True(Within(bubbles, Focused(shell)), "Tab stays in the bubble");
        }

        shell.Escape();
        Assert.Empty(shell.Window.Host.Panels);
        // Compared by reference: the focus must return to the very button that was clicked, not
        // just to some control of the day screen.
        Assert.Same(help, Focused(shell));
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void TheCalendarChooserOpenedFromTheMenuKeepsTabAmongItsOwnControls()
    {
        var shell = ShellInput.WithSaints();
        shell.Keys("F10");
        // The menu needs some frames to open before its first entry can be expected to hold the
        // keyboard.
        shell.Frames(8);
        var day = shell.Day();
        Assert.True(day.SideMenu.Entries[0].IsFocused, "the menu takes the keyboard when it opens");
        // Opened while the side menu still holds the keyboard, so the chooser has to take it over
        // from there.
        var chooser = day.OpenCalendarChooser()!;
        shell.Layout();
        shell.Frame();

        // A set keeps each control once. Twelve Tabs over five controls make two full rounds and
        // two steps more, so the count of five fails both when a control is skipped and when a
        // foreign one joins in.
        var seen = new HashSet<IInputElement>();
        for (int i = 0; i < 12; i++)
        {
            shell.Keys("Tab");
            var focused = Focused(shell);
            Assert.True(Within(chooser, focused), $"Tab {i + 1} left the chooser for {focused}");
            seen.Add(focused!);
        }
        // Both styles, two links and the close button, round and round.
        Assert.Equal(5, seen.Count);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void TabOnTheDayScreenWalksTheButtonsFromTheTopBeforeTheLivesOfTheSaints()
    {
        var shell = ShellInput.WithSaints();
        var order = new List<string>();
        // Six Tabs for the buttons and a seventh that must reach the first line of the saints; the
        // fixture has two on 10 January.
        for (int i = 0; i < 7; i++)
        {
            shell.Keys("Tab");
            // A named button gives its name and a border that carries a DayLine gives "line".
            // Anything else gives its type, or "nothing" without focus, so that a failed
            // comparison shows where the keyboard went.
            order.Add(Focused(shell) switch
            {
                Button { Name: { } name } => name,
                Border { Tag: Korvalis.Calendar.Commemorations.DayLine } => "line",
                var other => other?.GetType().Name ?? "nothing",
            });
        }
        Assert.Equal(["Menu", "Help", "PreviousDay", "NextDay", "PreviousMonth", "NextMonth", "line"], order);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void EscapeOnTheBooksScreenPutsTheSideMenuAwayBeforeItGoesBackToTheDay()
    {
        var shell = BooksWorld.Shell();
        var view = shell.OpenBooks();
        shell.Keys("F10");
        shell.Frames(8);
        Assert.True(view.Books.SideMenu.IsOut);
        Assert.True(view.MenuButtons[0].IsFocused, "the menu takes the keyboard when it opens");

        // The first Escape is spent on the menu: the same view must still be on screen after the
        // frames in which the menu goes away.
        shell.Escape();
        shell.Frames(8);
        Assert.Same(view, shell.Screen);
        Assert.False(view.SideMenuPanel.IsVisible);
        Assert.True(view.MenuButton.IsFocused, "the keyboard comes back to the menu button");

        shell.Escape();
        // The second Escape switches screens, which takes a cover and a fade, so this waits for
        // the end of the switch instead of a fixed number of frames.
        shell.Settle();
        Assert.IsType<DayScreenView>(shell.Screen);
        shell.Window.Close();
    }

    [AvaloniaTheory]
    [InlineData(ScreenNames.About, 0)]
    [InlineData(ScreenNames.About, 3)]
    [InlineData(ScreenNames.PrivacyPolicy, 3)]
    [InlineData(ScreenNames.ColorSelection, 3)]
    [InlineData(ScreenNames.ColorSelection, 0)]
    public void EveryScreenAndTheWindowBesideItTakeThePaperOfTheTheme(string screen, int theme)
    {
        // Wide on purpose: a 9:16 page 700 high is about 394 wide, which leaves about 606 of the
        // 1000 for the window beside it.
        var shell = new RunningShell(width: 1000, height: 700);
        // The theme is stored before GoTo, so it is already in place when the screen opens.
        shell.World.Preferences.SetInt(StoredKeys.CurrentColorTheme, theme);
        shell.Settle();
        shell.GoTo(screen);
        // Of the two themes used here, 3 is the dark one and 0 a light one.
        bool dark = theme == 3;
        var palette = PagePalette.For(dark);

        var page = Assert.IsAssignableFrom<UserControl>(shell.Screen);
        // The paper must be the palette's own brush, the same object, while the edge on the next
        // line is compared by colour only.
        Assert.Same(palette.Paper, page.Background);
        Assert.Equal(palette.PaperEdge, ((ISolidColorBrush)shell.Window.Host.Background!).Color);
        var buttons = shell.Buttons().Where(b => b.Resources.ContainsKey("ButtonBorderBrush")).ToList();
        // Assert.All passes on an empty list, so without this line a screen with no themed buttons
        // would pass unchecked.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.Equal(palette.Title, ((ISolidColorBrush)b.Resources["ButtonBorderBrush"]!).Color));
        Shots.Save(shell.Window, $"screen-{screen}-{theme}");

        // Beside the 9:16 page the window is of the paper's edge, not of the light parchment under a dark theme.
        using var frame = shell.Window.CaptureRenderedFrame()!;
        // A strip 40 pixels wide at the left edge, over the full height, lies outside the page.
        // The limits of 0.2 and 0.8 are far apart, so the exact shade may change but not light for
        // dark.
        var side = FramePixels.Read(frame, new PixelRect(0, 0, 40, 700));
        Assert.True(dark ? side.MeanBrightness < 0.2 : side.MeanBrightness > 0.8, $"the window beside the page: {side}");
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void AConfirmationAskedOnADarkScreenIsADarkCard()
    {
        var shell = BooksWorld.Shell(theme: 3);
        shell.OpenBooks();
        var dialog = new YesNoDialog { TitleText = "Ἀφαίρεση", BodyText = "Νά ἀφαιρεθοῦν ὅλα τά ἀγαπημένα;", OnConfirm = () => { } };
        // The dialog is opened straight on the host, and Open returns the view it made for it.
        var view = Assert.IsType<YesNoDialogView>(shell.Window.Host.Open(dialog));
        shell.Layout();

        var card = Assert.IsType<Border>(view.Content);
        Assert.Same(PagePalette.Dark.Paper, PaperSurface.PaperOf(card));
        Assert.Equal(PagePalette.Dark.OnFilled, ((ISolidColorBrush)view.OkButton.Resources["ButtonForeground"]!).Color);
        shell.Window.Close();
    }

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADayWithoutTextsSaysSoInTheListOfTheBooksScreen(bool withTexts)
    {
        // BooksWorld fills its shell with texts; a plain RunningShell starts with empty resources,
        // here on the day that BooksWorld names.
        var shell = withTexts ? BooksWorld.Shell() : new RunningShell(BooksWorld.Sunday);
        shell.Settle();
        var view = shell.OpenBooks();

        // The note and the list buttons exclude each other: exactly one of them shows in either
        // case.
        Assert.Equal(!withTexts, view.EmptyNote.IsEffectivelyVisible);
        Assert.Equal(withTexts, view.ListButtons.Count > 0);
        shell.Window.Close();
    }

    [AvaloniaFact]
    public void TheHeadingOfTheColourSettingsStaysClearOfTheBackButton()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.GoTo(ScreenNames.ColorSelection);
        var view = Assert.IsType<ColorSelectionView>(shell.Screen);
        shell.Layout();

        var back = view.BackButton.Bounds.Translate((Vector)view.BackButton.TranslatePoint(default, view)!.Value);
        var heading = view.Heading;
        var origin = heading.TranslatePoint(default, view)!.Value;
        // The block may be wider than its text, so its own left edge says little. The left of the
        // first character inside the layout is added to the block's origin: an origin of 100 and a
        // character at 30 put the ink at 130.
        var inkLeft = origin.X + heading.TextLayout.HitTestTextPosition(0).Left;
        Assert.True(inkLeft > back.Right + 10, $"the heading starts at {inkLeft}, the button ends at {back.Right}");
        // A heading that wrapped could keep clear of the button and still look wrong, so it must
        // also fit on one line.
        Assert.Single(heading.TextLayout.TextLines);
        shell.Window.Close();
    }
}
