/*
 * Drives the day screen through a RunningShell with keys, mouse, touch and wheel, and reads the
 * outcome from the visible texts, the open panels, the navigator and the stored preferences. The
 * shell's today is 10 January 2024, so a test that expects no move looks for that date again. Most
 * scenarios settle the shell first, send input, then let frames or time pass before checking,
 * because the menu and the swipes depend on frames. Dialogs appear as panels on the window's host
 * and must keep input from the day beneath, while leaving for another screen goes through the
 * navigator.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using Korvalis.App.Appearance;
using Korvalis.App.Day;
using Korvalis.Core.Appearance;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.Day;

public class DayScreenInputTests
{
    /// <summary>
    /// The runs start from 10 January 2024. PageUp crosses into the previous year, and the last run
    /// goes to 10 February, then 12 February, before Home brings back the start day and its marker.
    /// </summary>
    public static TheoryData<string[], string, string, bool> KeyRuns => new()
    {
        // keys, date shown, year shown, today marker
        { ["ArrowRight"], "11 Ἰανουαρίου", "2024", false },
        { ["ArrowLeft"], "9 Ἰανουαρίου", "2024", false },
        { ["PageDown"], "10 Φεβρουαρίου", "2024", false },
        { ["PageUp"], "10 Δεκεμβρίου", "2023", false },
        { ["PageDown", "ArrowRight", "ArrowRight", "Home"], "10 Ἰανουαρίου", "2024", true },
    };

    [AvaloniaTheory]
    [MemberData(nameof(KeyRuns))]
    public void KeysMoveDaysAndMonthsAndHomeReturnsToToday(string[] keys, string date, string year, bool today)
    {
        var shell = new RunningShell();
        shell.Settle();

        shell.Keys(keys);

        var texts = shell.Texts();
        Assert.Contains(date, texts);
        Assert.Contains(year, texts);
        Assert.Equal(today, texts.Contains(DayScreenView.TodayWording));
    }

    [AvaloniaFact]
    public void DayKeysDoNothingBehindADialogAndWorkAgainOnceItIsClosed()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Window.Host.Open(new YesNoDialog());

        // These keys would move the day, the month or the side menu if the dialog let them
        // through; the frames after them give a menu time to appear before it is checked.
        shell.Keys("ArrowRight", "PageDown", "Home", "F10");
        shell.Frames(10);

        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        Assert.False(shell.Day().SideMenu.IsVisible);
        shell.Escape();
        // The same key as before the dialog closed now has to work, which shows that the earlier
        // silence came from the dialog and not from a dead key.
        shell.Keys("ArrowRight");
        Assert.Contains("11 Ἰανουαρίου", shell.Texts());
    }

    [AvaloniaFact]
    public void TheDrawnButtonsStepDaysAndMonths()
    {
        var shell = new RunningShell();
        shell.Settle();

        // From 10 January the clicks lead to 11 January, 12 January, 12 February and 11 February.
        foreach (var name in new[] { "NextDay", "NextDay", "NextMonth", "PreviousDay" })
            shell.ClickOn(shell.Named(name));

        Assert.Contains("11 Φεβρουαρίου", shell.Texts());
        shell.ClickOn(shell.Named("PreviousMonth"));
        Assert.Contains("11 Ἰανουαρίου", shell.Texts());
        // A tooltip that is not a string becomes null in the cast and fails here just as a missing
        // one does.
        Assert.All(shell.Buttons().Where(b => b.Name is "NextDay" or "PreviousDay" or "NextMonth" or "PreviousMonth" or "Help" or "Menu"),
            b => Assert.False(string.IsNullOrEmpty(ToolTip.GetTip(b) as string)));
    }

    [AvaloniaFact]
    public void AMouseDragAndAFastTouchTurnOneDayEachASlowTouchNone()
    {
        var shell = new RunningShell();
        shell.Settle();
        // Both gestures start from the same point, given in page units and turned into window
        // coordinates, to which the pixel offsets below are added.
        var start = shell.PagePoint(700, 1300);

        // The mouse: one day per press, however far it goes.
        shell.Window.MouseDown(start, MouseButton.Left);
        shell.Window.MouseMove(start + new Vector(-100, 3));
        // The second move goes further under the same press; without a limit of one turn per press
        // it could reach 12 January.
        shell.Window.MouseMove(start + new Vector(-250, 3));
        shell.Window.MouseUp(start + new Vector(-250, 3), MouseButton.Left);
        Assert.Contains("11 Ἰανουαρίου", shell.Texts());

        // A finger moving 100 pixels to the right in one frame goes back a day, once until it is lifted.
        var finger = shell.Window.TouchBegin(start);
        // The frames between touch events set the speed of the finger: the same moves without them
        // would not have the pace that this test is about.
        shell.Frame();
        shell.Window.TouchMove(finger, start + new Vector(100, 2));
        shell.Frame();
        // Another fast 100 pixels under the same touch; a second turn would show 9 January instead
        // of 10 January.
        shell.Window.TouchMove(finger, start + new Vector(200, 2));
        shell.Frame();
        shell.Window.TouchEnd(finger, start + new Vector(200, 2));
        shell.Frame();
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());

        // 60 pixels a frame is too slow to be a swipe.
        var slow = shell.Window.TouchBegin(start);
        // Five steps of 60 add up to 300 pixels, further than the fast finger's 200, so distance
        // alone must not turn the day.
        for (int i = 1; i <= 5; i++)
        {
            shell.Frame();
            shell.Window.TouchMove(slow, start + new Vector(-60 * i, 0));
        }
        shell.Frame();
        shell.Window.TouchEnd(slow, start + new Vector(-300, 0));
        shell.Frame();
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
    }

    [AvaloniaFact]
    public void TwoTapsOnTheDateReturnToToday()
    {
        var shell = new RunningShell();
        shell.Settle();
        // Moves to 12 January first, so that a return to today can be seen.
        shell.Keys("ArrowRight", "ArrowRight");
        var view = shell.Day();

        shell.ClickOn(view.DateArea);
        // The pause keeps the two clicks apart as separate taps, yet near enough to count as a
        // pair.
        shell.Wait(0.3);
        shell.ClickOn(view.DateArea);

        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        Assert.Contains(DayScreenView.TodayWording, shell.Texts());
    }

    [AvaloniaFact]
    public void TheSideMenuOpensOnF10OffersItsEntriesAndClosesOnEscapeOrATapOnTheCover()
    {
        var shell = new RunningShell();
        shell.Settle();
        var view = shell.Day();

        shell.Keys("F10");
        // The menu slides in over several frames; its left edge is compared with 0 below, so the
        // slide has to be finished by then.
        shell.Frames(6);

        Assert.True(view.Screen.SideMenuIsOut);
        Assert.True(view.SideMenu.IsVisible && view.SideMenu.Cover.IsVisible);
        Assert.Equal(0, Canvas.GetLeft(view.SideMenu.Panel));
        var entries = view.SideMenu.Entries.Select(b => (RunningShell.Caption(b), b.IsEnabled)).ToList();
        // Captions are compared as a sequence, so a reordered, missing or extra entry fails as
        // well as a renamed one.
        Assert.Equal(SideMenuEntries.All.Select(e => e.Caption), entries.Select(e => e.Item1));
        Assert.All(entries, e => Assert.True(e.IsEnabled, e.Item1));
        // The open menu keeps the day as it is.
        shell.Keys("ArrowRight");
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());

        shell.Escape();
        shell.Frames(6);
        Assert.False(view.SideMenu.IsVisible);
        Assert.False(view.Screen.SideMenuIsOut);
        // Escape must be used up by closing the menu. The wait gives a late toast or quit time to
        // show up before both are ruled out.
        shell.Wait(1);
        Assert.Empty(shell.Toasts);
        Assert.Equal(0, shell.Quits);

        shell.ClickOn(shell.Named("Menu"));
        shell.Frames(6);
        Assert.True(view.Screen.SideMenuIsOut);
        // This point lies to the right of the menu panel, on the cover. The tap must close the
        // menu and not reach the day sheet.
        shell.ClickAt(shell.PagePoint(950, 1200));
        shell.Frames(6);
        Assert.False(view.SideMenu.IsVisible);
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
    }

    [AvaloniaFact]
    public void TheCalendarChooserSwitchesTheStyleKeepingTheCivilDay()
    {
        var shell = new RunningShell();
        shell.Settle();
        // The chooser is opened through the menu here and directly through OpenCalendarChooser
        // further down, so both ways in are covered.
        shell.Keys("F10");
        shell.Frames(6);

        shell.Tap("Νέο ἤ παλαιό ἡμερολόγιο");
        var chooser = Assert.IsType<CalendarChooserView>(shell.Panel<CalendarChooserView>());
        Assert.True(chooser.NewStyleToggle.IsChecked);
        Assert.Contains(CalendarStyleChooser.NewStyleInfo, shell.Texts());
        // The buttons stay where they were while the note changes under the pointer.
        List<double> Tops() => shell.Buttons(chooser).Select(b => b.TranslatePoint(default, shell.Window)!.Value.Y).ToList();
        // Taken before the switch, so that a note of another height that pushed the buttons would
        // show up as a difference.
        var tops = Tops();
        shell.Tap(CalendarChooserView.OldStyleCaption);
        Assert.Contains(CalendarStyleChooser.OldStyleInfo, shell.Texts());
        Assert.Equal(tops, Tops());
        Assert.Equal((false, true), (chooser.NewStyleToggle.IsChecked, chooser.OldStyleToggle.IsChecked));
        shell.Tap(CalendarChooserView.JulianLink);
        Assert.Contains("open " + CalendarStyleChooser.JulianArticle, shell.World.Platform.Calls);
        // The sheet changes only when the dialog closes.
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        shell.Tap(CalendarChooserView.CloseCaption);

        Assert.Empty(shell.Window.Host.Panels);
        var texts = shell.Texts();
        // The civil day stays 10 January 2024, a Wednesday; its old-style date is 13 days earlier,
        // 28 December 2023. The weekday is therefore the same while the date and year change.
        Assert.Contains("Τετάρτη", texts);
        Assert.Contains("28 Δεκεμβρίου", texts);
        Assert.Contains("2023", texts);
        Assert.Contains(DayScreenView.OldStyleWording, texts);
        // The choice is also stored, as 1 for the old style.
        Assert.Equal(1, shell.World.Preferences.GetInt(StoredKeys.OldStyle));

        // Back to the new style, leaving the dialog with Escape.
        shell.Day().OpenCalendarChooser();
        shell.Tap(CalendarChooserView.NewStyleCaption);
        shell.Escape();
        Assert.Empty(shell.Window.Host.Panels);
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        Assert.DoesNotContain(DayScreenView.OldStyleWording, shell.Texts());
        // Escape closes the dialog and must not go on to the screen behind it; a toast caused by
        // that would appear within this wait.
        shell.Wait(1);
        Assert.Empty(shell.Toasts);
    }

    [AvaloniaFact]
    public void TheHelpButtonWalksTheDayScreenBubblesWithTheirArrowsAndTheDayStaysMeanwhile()
    {
        var shell = new RunningShell();
        shell.Settle();
        // Time passes before the check, so that help opening by itself after a delay would be
        // caught too.
        shell.Wait(2);
        // Help never opens unasked.
        Assert.Empty(shell.Window.Host.Panels);

        shell.ClickOn(shell.Named("Help"));
        var help = Assert.IsType<HelpBubbleView>(shell.Panel<HelpBubbleView>());
        Assert.True(shell.Day().Screen.HelpIsOn);
        var seen = new List<(string Text, int Arrow, double Top, double Left)>();
        // Taken before the loop, as the third bubble is measured against this line; the day must
        // not change meanwhile or the line would no longer be the one shown.
        var firstSaint = shell.Day().LineViews.First();
        for (int i = 0; i < 4; i++)
        {
            // A day key is pressed under each bubble. Were one to get through, the date checked
            // after the loop would no longer be 10 January.
            shell.Keys("ArrowRight");
            shell.Layout();
            // Text, arrow and position are collected here and compared after the loop, when the
            // four bubbles can be checked as sequences against the table.
            seen.Add((help.Help.Shown!.Text, help.ShownArrow, Canvas.GetTop(help.Bubble), Canvas.GetLeft(help.Bubble)));
            if (i == 2)
            {
                // The saint's bubble points at a saint's line, not at the info line above them.
                var lineTop = firstSaint.TranslatePoint(default, shell.Day())!.Value;
                var lineBox = new Rect(lineTop, firstSaint.Bounds.Size);
                Assert.True(lineBox.Contains(help.ShownArrowTip), $"the arrow points at {help.ShownArrowTip}, the first saint is at {lineBox}");
            }
            Assert.Contains(help.Help.Shown.Text, shell.Texts());
            // The first three taps lead to the next bubble; the fourth finds the close caption and
            // ends the help.
            shell.Tap(i < 3 ? HelpBubbleView.NextCaption : HelpBubbleView.CloseCaption);
        }

        Assert.Equal(BubbleHelp.Table.Take(4).Select(e => e.Text), seen.Select(s => s.Text));
        Assert.Equal([2, 2, 2, 2], seen.Select(s => s.Arrow));
        // The table's y grows upward from the top of the page: −470 is 470 units down.
        Assert.Equal([470, 238, 870, 206], seen.Select(s => s.Top));
        // 532 wide, its middle 186 right of the page's.
        Assert.Equal(460, seen[0].Left);
        // Closing the last bubble has to remove the panel and clear the screen's help flag, after
        // which the arrow key moves the day again.
        Assert.Empty(shell.Window.Host.Panels);
        Assert.False(shell.Day().Screen.HelpIsOn);
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        shell.Keys("ArrowRight");
        Assert.Contains("11 Ἰανουαρίου", shell.Texts());
    }

    [AvaloniaFact]
    public void TheHelpEntryOpensTheWalkThroughWhoseFourthPressClosesIt()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);

        shell.Tap("Βοήθεια");
        var walk = Assert.IsType<WalkThroughView>(shell.Panel<WalkThroughView>());
        var steps = new List<(string Caption, string First, string Second, bool Two)>();
        for (int i = 0; i < 3; i++)
        {
            // Single also demands that the walk-through offers exactly one button at each step.
            var caption = shell.Buttons(walk).Select(RunningShell.Caption).Single();
            // The step is recorded before its button is pressed, since the press replaces the
            // pictures or closes the view.
            steps.Add((caption, walk.FirstPictureName, walk.SecondPictureName, shell.Texts().Contains(WalkThroughView.TwiceCaption)));
            Assert.True(shell.Day().Screen.HelpIsOn);
            // Tapping the caption just read carries the loop through two steps onward and then the
            // closing one.
            shell.Tap(caption);
        }

        Assert.Equal(
            [("Επόμενο", "swipe", "dateImage", false), ("Επόμενο", "tap", "dateImage", true), ("Κλείσιμο", "tap", "agioiImage", false)],
            steps);
        Assert.Empty(shell.Window.Host.Panels);
        Assert.False(shell.Day().Screen.HelpIsOn);
    }

    [AvaloniaFact]
    public void TheSideSwipeHintShowsInTheMenuUntilItIsDismissedOnce()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);
        Assert.True(shell.Day().SideMenu.Hint!.IsVisible);
        Assert.Contains(DayScreen.SideSwipeHintText, shell.Texts());

        shell.Tap(SideMenuView.HintDismissCaption);
        // Dismissing has three effects, checked in turn: the hint disappears at once, a 1 is
        // stored under its key, and the screen no longer reports it as visible.
        Assert.False(shell.Day().SideMenu.Hint!.IsVisible);
        Assert.Equal(1, shell.Context.Preferences.GetInt("FirstTimeSideSwipeHelp"));
        Assert.False(shell.Day().Screen.SideSwipeHintVisible);
    }

    [AvaloniaFact]
    public void ADateToolEntryOpensItsDialogOverTheDayScreen()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);

        shell.Tap("Μετάβαση σέ ἡμερομηνία");
        shell.Frames(6);

        Assert.NotEmpty(shell.Window.Host.Panels);
        // The tool is a panel over the day screen, so the navigator must still be on Day; the
        // colour entry in the next test changes the current screen instead.
        Assert.Equal(ScreenNames.Day, shell.Navigator.Current!.Name);
        shell.Escape();
        Assert.Empty(shell.Window.Host.Panels);
    }

    [AvaloniaFact]
    public void TheColourEntryLeavesForTheColourSettingsScreen()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);

        shell.Tap("Χρώματα κειμένου");
        // Leaving for another screen is a switch that takes time, so the shell is settled before
        // the navigator is asked where it is.
        shell.Settle();

        Assert.Equal(ScreenNames.ColorSelection, shell.Navigator.Current!.Name);
    }

    /// <summary>
    /// Pairs a theme number with whether its text shadow is black. The flag also decides which
    /// paper brightness is expected: dark with a black shadow, light with a white one.
    /// </summary>
    public static TheoryData<int, bool> Themes => new() { { 0, false }, { 3, true } };

    [AvaloniaTheory]
    [MemberData(nameof(Themes))]
    public void LinesTakeTheirColourAndTheThemesShadowAndOnlyLinesWithALifeAreTappable(int theme, bool blackShadow)
    {
        var shell = ShellInput.WithSaints(theme);
        var view = shell.Day();

        var lines = view.LineViews.ToList();
        Assert.Equal([SaintsFixture.Gregory, SaintsFixture.Dometian], lines.Select(l => VisualText.TextOf((TextBlock)l.Child!)));
        // The expected colour comes from the same theme and preferences as the running screen, so
        // the test holds whatever colour the theme defines.
        var body = ThemeApplier.Paint(shell.Context.Run.ColorTheme.Theme(shell.World.Preferences, theme)).Body;
        foreach (var line in lines)
        {
            var text = (TextBlock)line.Child!;
            Assert.Equal(Korvalis.App.Shell.RichTextInlines.FromRgba(body.ToRgba()), ((Avalonia.Media.ISolidColorBrush)text.Foreground!).Color);
            Assert.Equal(blackShadow ? Avalonia.Media.Colors.Black : Avalonia.Media.Colors.White, ((Avalonia.Media.DropShadowEffect)text.Effect!).Color);
        }
        // The fixture has one saint with a life and one without; a cursor of its own marks the
        // line that can be tapped.
        Assert.NotNull(lines[0].Cursor);
        Assert.Null(lines[1].Cursor);
        shell.ClickOn(lines[1]);
        shell.Frames(3);
        // The click on the line without a life must not have begun a switch, and frames have
        // passed in which one could have started.
        Assert.False(shell.Navigator.IsSwitching);
        using (var frame = shell.Window.CaptureRenderedFrame()!)
        {
            var pixels = FramePixels.Read(frame);
            // The two limits lie well apart, so a frame of middling brightness fails for either
            // theme.
            Assert.True(blackShadow ? pixels.MeanBrightness < 0.35 : pixels.MeanBrightness > 0.75, $"theme {theme} paper: {pixels}");
        }

        // From the keyboard: the line with a life takes the focus and Enter opens it.
        Assert.False(lines[1].Focusable);
        Assert.True(lines[0].Focus(NavigationMethod.Tab));
        shell.Key(PhysicalKey.Enter);
        Assert.True(shell.Navigator.IsSwitching);
        // The chosen life is passed on through the preferences; the 01_10 in its key agrees with
        // 10 January.
        Assert.Equal("01_10_1", shell.World.Preferences.GetString(StoredKeys.Life));
    }

    [AvaloniaTheory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void OnlyTheLinesThatOpenALifeAreMarkedAndTheMarkFirmsUnderThePointer(int theme)
    {
        var shell = ShellInput.WithSaints(theme);
        shell.Layout();
        shell.Window.CaptureRenderedFrame()?.Dispose();
        var lines = shell.Day().LineViews.ToList();
        Assert.Equal([SaintsFixture.Gregory, SaintsFixture.Dometian], lines.Select(l => VisualText.TextOf((TextBlock)l.Child!)));
        Assert.Equal([true, false], lines.Select(DayScreenView.ShowsLifeMark));
        var mark = ((TextBlock)lines[0].Child!).TextDecorations![0];
        // A dash array means that the mark is drawn broken while the pointer is elsewhere.
        Assert.NotNull(mark.StrokeDashArray);

        shell.Window.MouseMove(lines[0].TranslatePoint(new Point(lines[0].Bounds.Width / 2, lines[0].Bounds.Height / 2), shell.Window)!.Value);
        shell.Layout();
        // The decoration is read again from the text block, because the hover may have put a new
        // one in place of the object held in mark. No dash array means a solid stroke.
        Assert.Null(((TextBlock)lines[0].Child!).TextDecorations![0].StrokeDashArray);
        Assert.False(DayScreenView.ShowsLifeMark(lines[1]));
    }

    [AvaloniaTheory]
    [InlineData(1200, 1000)]
    [InlineData(420, 740)]
    public void TheLongestVerseLineKeepsClearOfTheScrollBar(double width, double height)
    {
        var shell = new RunningShell(width: width, height: height);
        // Thirty saints make the list longer than its viewport, so that the vertical scroll bar
        // matters.
        var many = string.Join("$", Enumerable.Range(1, 30).Select(i => $"Ἅγιος {i}|1-10|"));
        shell.World.Resources.Add("Sinaxaria/allagioi", many);
        shell.World.Resources.Add("Keimena/keimenaTXT/1/Stixoi/10_01_stixoi",
            "Στίχος πολύ μακρύς πού γεμίζει ὅλο τό πλάτος τῆς σελίδας καί ἀκόμη περισσότερο ἀπό αὐτό.\nΔεύτερος.");
        // Both resources are added after the shell is built, so the screen is restarted to read
        // them.
        shell.Navigator.Restart(ScreenNames.Day);
        shell.Settle();
        var day = shell.Day();
        shell.Layout();
        var list = day.List;
        var bar = list.GetVisualDescendants().OfType<Avalonia.Controls.Primitives.ScrollBar>().First(b => b.Orientation == Avalonia.Layout.Orientation.Vertical);
        var verses = day.VersesBox;
        // Both edges are taken in the list's own coordinates, so the gap of 20 is in page units
        // and does not depend on the window size in the two cases.
        double versesRight = verses.TranslatePoint(new Point(verses.Bounds.Width, 0), list)!.Value.X;
        double barLeft = bar.TranslatePoint(default, list)!.Value.X;
        Assert.True(barLeft - versesRight >= 20, $"verses end at {versesRight}, the bar starts at {barLeft}");
    }

    [AvaloniaFact]
    public void TheWheelScrollsTheListAndANewDayShowsItsTop()
    {
        var shell = new RunningShell();
        var many = string.Join("$", Enumerable.Range(1, 30).Select(i => $"Ἅγιος {i}|1-10|"));
        // The next day gets a saint of its own, so the arrow key below leads to a sheet with
        // content.
        shell.World.Resources.Add("Sinaxaria/allagioi", many + "$Ἅγιος 31|1-11|");
        shell.Navigator.Restart(ScreenNames.Day);
        shell.Settle();
        var list = shell.Day().List;

        shell.Window.MouseWheel(shell.PagePoint(540, 1200), new Vector(0, -3));
        shell.Layout();
        Assert.True(list.Offset.Y > 200, $"offset {list.Offset.Y}");
        shell.Keys("ArrowRight");
        shell.Layout();
        // The offset was over 200 on the day before; a new sheet must not inherit it.
        Assert.Equal(0, list.Offset.Y);
    }
}
