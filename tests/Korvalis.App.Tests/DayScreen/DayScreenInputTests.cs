/*
 * Sends keys, mouse, touch and wheel to the day screen in the headless shell and checks the date
 * shown, the side menu, the help and the dialogs opened from there. Each test builds its own
 * RunningShell, lets it settle on 10 January 2024 and reads the outcome from the visible texts,
 * the flags of the scene or the stored preferences. The menu moves with the frames, so frames must
 * run before its state is checked. While a dialog, the menu or the help is open, the day keys must
 * leave the date alone.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Korvalis.App.DayScreen;
using Korvalis.Core.Appearance;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.DayScreen;

public class DayScreenInputTests
{
    /// <summary>
    /// Each run starts from 10 January 2024. PageUp crosses into 2023, which is why the year is
    /// given apart from the date. The last run goes over 10, 11 and 12 February before Home brings
    /// it back, the single run that ends with the marker of today.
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
    public void Keys_move_days_and_months_and_Home_returns_to_today(string[] keys, string date, string year, bool today)
    {
        var shell = new RunningShell();
        shell.Settle();

        shell.Keys(keys);

        var texts = shell.Texts();
        Assert.Contains(date, texts);
        Assert.Contains(year, texts);
        // Checked both ways: the marker has to vanish on another day as well as appear on today.
        Assert.Equal(today, texts.Contains(DayScreenView.TodayWording));
    }

    [AvaloniaFact]
    public void Day_keys_do_nothing_behind_a_dialog_and_work_again_once_it_is_closed()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Window.Host.ShowDialog(new YesNoDialog());

        shell.Keys("ArrowRight", "PageDown", "Home", "F10");
        // Gives a menu called by F10 time to appear, so that its absence below means something.
        shell.Frames(10);

        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        Assert.False(shell.Day().SideMenu.IsVisible);
        shell.Escape();
        // One press leads to exactly 11 January, so the keys pressed behind the dialog were
        // dropped and not kept for later.
        shell.Keys("ArrowRight");
        Assert.Contains("11 Ἰανουαρίου", shell.Texts());
    }

    [AvaloniaFact]
    public void The_drawn_buttons_step_days_and_months()
    {
        var shell = new RunningShell();
        shell.Settle();

        // Two days forward give 12 January, the month step 12 February, and the step back 11
        // February.
        foreach (var name in new[] { "NextDay", "NextDay", "NextMonth", "PreviousDay" })
            shell.ClickOn(shell.Named(name));

        Assert.Contains("11 Φεβρουαρίου", shell.Texts());
        shell.ClickOn(shell.Named("PreviousMonth"));
        Assert.Contains("11 Ἰανουαρίου", shell.Texts());
        // A tip that is not a string becomes null in the cast and counts as missing.
        Assert.All(shell.Buttons().Where(b => b.Name is "NextDay" or "PreviousDay" or "NextMonth" or "PreviousMonth" or "Help" or "Menu"),
            b => Assert.False(string.IsNullOrEmpty(ToolTip.GetTip(b) as string)));
    }

    [AvaloniaFact]
    public void A_mouse_drag_and_a_fast_touch_turn_one_day_each_a_slow_touch_none()
    {
        var shell = new RunningShell();
        shell.Settle();
        var start = shell.PagePoint(700, 1300);

        // The mouse: one day per press, however far it goes.
        shell.Window.MouseDown(start, MouseButton.Left);
        // Both moves go left under one press, 250 in all, and bring one day forward, not two.
        shell.Window.MouseMove(start + new Vector(-100, 3));
        shell.Window.MouseMove(start + new Vector(-250, 3));
        shell.Window.MouseUp(start + new Vector(-250, 3), MouseButton.Left);
        Assert.Contains("11 Ἰανουαρίου", shell.Texts());

        // A finger moving 100 pixels to the right in one frame goes back a day, once until it is lifted.
        var finger = shell.Window.TouchBegin(start);
        // The pace of a finger is judged from frame to frame, so the frames between the touch
        // events are part of the input.
        shell.Frame();
        shell.Window.TouchMove(finger, start + new Vector(100, 2));
        shell.Frame();
        // Another 100 within the same touch must not turn a second day: the result is 10 January,
        // not the 9th.
        shell.Window.TouchMove(finger, start + new Vector(200, 2));
        shell.Frame();
        shell.Window.TouchEnd(finger, start + new Vector(200, 2));
        shell.Frame();
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());

        // 60 pixels a frame is too slow to be a swipe.
        var slow = shell.Window.TouchBegin(start);
        // The finger covers 300 in all, more than the quick swipe above, so it is the pace and not
        // the distance that decides.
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
    public void Two_taps_on_the_date_return_to_today()
    {
        var shell = new RunningShell();
        shell.Settle();
        // Moves two days away first, so that the return to today can be seen.
        shell.Keys("ArrowRight", "ArrowRight");
        var view = shell.Day();

        shell.ClickOn(view.DateArea);
        // The second tap comes 0.3 seconds after the first and must still count as its pair.
        shell.Wait(0.3);
        shell.ClickOn(view.DateArea);

        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        Assert.Contains(DayScreenView.TodayWording, shell.Texts());
    }

    [AvaloniaFact]
    public void The_side_menu_opens_on_F10_offers_its_entries_and_closes_on_Escape_or_a_tap_on_the_cover()
    {
        var shell = new RunningShell();
        shell.Settle();
        var view = shell.Day();

        shell.Keys("F10");
        shell.Frames(6);

        Assert.True(view.Scene.sideMenuIsOut);
        Assert.True(view.SideMenu.IsVisible && view.SideMenu.Cover.IsVisible);
        // After the six frames the panel has to stand at the left edge, not part of the way in.
        Assert.Equal(0, Canvas.GetLeft(view.SideMenu.Panel));
        var entries = view.SideMenu.Entries.Select(b => (RunningShell.Caption(b), b.IsEnabled)).ToList();
        // The predicate lets every entry through, so the menu must show the complete list in the
        // same order.
        Assert.Equal(SideMenuEntries.All(_ => true).Select(e => e.Caption), entries.Select(e => e.Item1));
        Assert.All(entries, e => Assert.True(e.IsEnabled, e.Item1));
        // The open menu keeps the day as it is.
        shell.Keys("ArrowRight");
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());

        shell.Escape();
        shell.Frames(6);
        Assert.False(view.SideMenu.IsVisible);
        Assert.False(view.Scene.sideMenuIsOut);
        // The Escape that closed the menu must be used up by it: a second later there is still no
        // toast and no request to quit.
        shell.Wait(1);
        Assert.Empty(shell.Toasts);
        Assert.Equal(0, shell.Quits);

        shell.ClickOn(shell.Named("Menu"));
        shell.Frames(6);
        Assert.True(view.Scene.sideMenuIsOut);
        // This point lies on the cover beside the panel. The tap closes the menu and must not
        // reach the page underneath.
        shell.ClickAt(shell.PagePoint(950, 1200));
        shell.Frames(6);
        Assert.False(view.SideMenu.IsVisible);
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
    }

    [AvaloniaFact]
    public void The_calendar_chooser_switches_the_style_keeping_the_civil_day()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);

        shell.Tap("Νέο ἤ παλαιό ἡμερολόγιο");
        var chooser = Assert.IsType<CalendarChooserView>(shell.Panel<CalendarChooserView>());
        Assert.True(chooser.NeoToggle.IsChecked);
        Assert.Contains(PalaioImerologio.infoNeo, shell.Texts());
        shell.Tap(CalendarChooserView.PalioCaption);
        Assert.Contains(PalaioImerologio.infoPalio, shell.Texts());
        // The two toggles exclude each other: choosing the old style releases the new one.
        Assert.Equal((false, true), (chooser.NeoToggle.IsChecked, chooser.PalioToggle.IsChecked));
        shell.Tap(CalendarChooserView.JulianLink);
        // The link is checked in the calls recorded by the test's platform.
        Assert.Contains("open " + PalaioImerologio.JulianArticle, shell.World.Platform.Calls);
        // The sheet changes only when the dialog closes.
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        shell.Tap(CalendarChooserView.CloseCaption);

        Assert.Empty(shell.Window.Host.Panels);
        var texts = shell.Texts();
        // The calendars are 13 days apart, so 10 January 2024 becomes 28 December 2023 in the old
        // style, while the weekday stays Wednesday.
        Assert.Contains("Τετάρτη", texts);
        Assert.Contains("28 Δεκεμβρίου", texts);
        Assert.Contains("2023", texts);
        Assert.Contains(DayScreenView.PalioWording, texts);
        // The chosen style is stored as well as shown, with 1 for the old one.
        Assert.Equal(1, shell.World.Preferences.GetInt(MainScene.IsPalioImerologioKey));

        // Back to the new style, leaving the dialog with Escape.
        shell.Day().OpenCalendarChooser();
        shell.Tap(CalendarChooserView.NeoCaption);
        // Escape closes this dialog with its choice kept, it does not cancel it: the new style
        // holds afterwards.
        shell.Escape();
        Assert.Empty(shell.Window.Host.Panels);
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        Assert.DoesNotContain(DayScreenView.PalioWording, shell.Texts());
        // As with the menu, the Escape spent on the dialog must not go on to the screen and raise
        // a toast.
        shell.Wait(1);
        Assert.Empty(shell.Toasts);
    }

    [AvaloniaFact]
    public void The_help_button_walks_the_day_screen_bubbles_with_their_arrows_and_the_day_stays_meanwhile()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Wait(2);
        // Help never opens unasked.
        Assert.Empty(shell.Window.Host.Panels);

        shell.ClickOn(shell.Named("Help"));
        var help = Assert.IsType<HelpBubbleView>(shell.Panel<HelpBubbleView>());
        Assert.True(shell.Day().Scene.helpIsOn);
        var seen = new List<(string Text, int Arrow, double Top, double Left)>();
        for (int i = 0; i < 4; i++)
        {
            // Pressed at each bubble; the date is checked once the help has closed.
            shell.Keys("ArrowRight");
            shell.Layout();
            // Text, arrow and place are noted before the tap, because the same view shows the next
            // bubble after it.
            seen.Add((help.Help.Shown!.text, help.ShownArrow, Canvas.GetTop(help.Bubble), Canvas.GetLeft(help.Bubble)));
            Assert.Contains(help.Help.Shown.text, shell.Texts());
            shell.Tap(i < 3 ? HelpBubbleView.NextCaption : HelpBubbleView.CloseCaption);
        }

        // The walk of the day screen is the first four rows of the help table, in their order.
        Assert.Equal(HelpShow.Table.Take(4).Select(e => e.text), seen.Select(s => s.Text));
        Assert.Equal([2, 2, 2, 2], seen.Select(s => s.Arrow));
        // The table's y grows upward from the top of the page: −470 is 470 units down.
        Assert.Equal([470, 238, 706, 206], seen.Select(s => s.Top));
        Assert.Equal(540 + 186 - 266, seen[0].Left);
        Assert.Empty(shell.Window.Host.Panels);
        Assert.False(shell.Day().Scene.helpIsOn);
        Assert.Contains("10 Ἰανουαρίου", shell.Texts());
        shell.Keys("ArrowRight");
        Assert.Contains("11 Ἰανουαρίου", shell.Texts());
    }

    [AvaloniaFact]
    public void The_Help_entry_opens_the_walk_through_whose_fourth_press_closes_it()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);

        shell.Tap("Βοήθεια");
        var walk = Assert.IsType<WalkThroughView>(shell.Panel<WalkThroughView>());
        var steps = new List<(string Caption, string First, string Second, bool Two)>();
        // Counting the tap on the menu entry, the closing press is the fourth; the dialog itself
        // takes three, two to go on and one to close.
        for (int i = 0; i < 3; i++)
        {
            // Single also makes sure that the dialog shows just one button at each step.
            var caption = shell.Buttons(walk).Select(RunningShell.Caption).Single();
            steps.Add((caption, walk.FirstPictureName, walk.SecondPictureName, shell.Texts().Contains(WalkThroughView.TwiceCaption)));
            Assert.True(shell.Day().Scene.helpIsOn);
            shell.Tap(caption);
        }

        // From step to step one picture changes: first swipe gives way to tap, then dateImage to
        // agioiImage. The caption for tapping twice belongs to the middle step alone.
        Assert.Equal(
            [("Επόμενο", "swipe", "dateImage", false), ("Επόμενο", "tap", "dateImage", true), ("Κλείσιμο", "tap", "agioiImage", false)],
            steps);
        Assert.Empty(shell.Window.Host.Panels);
        Assert.False(shell.Day().Scene.helpIsOn);
    }

    [AvaloniaFact]
    public void The_side_swipe_hint_shows_in_the_menu_until_it_is_dismissed_once()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);
        Assert.True(shell.Day().SideMenu.Hint!.IsVisible);
        Assert.Contains(MainScene.SideSwipeHintText, shell.Texts());

        shell.Tap(SideMenuView.HintDismissCaption);
        Assert.False(shell.Day().SideMenu.Hint!.IsVisible);
        // The dismissal is written to the preferences as well as hiding the hint, so it is kept
        // outside the menu view.
        Assert.Equal(1, shell.Context.Preferences.GetInt("FirstTimeSideSwipeHelp"));
        Assert.False(shell.Day().Scene.SideSwipeHintVisible);
    }

    [AvaloniaFact]
    public void A_date_tool_entry_opens_its_dialog_over_the_day_screen()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);

        shell.Tap("Μετάβαση σέ ἡμερομηνία");
        shell.Frames(6);

        Assert.NotEmpty(shell.Window.Host.Panels);
        // The tool opens as a panel over the screen: the navigator still stands on the main one,
        // and a single Escape is enough to return.
        Assert.Equal(ScreenNames.Main, shell.Navigator.Current!.Name);
        shell.Escape();
        Assert.Empty(shell.Window.Host.Panels);
    }

    [AvaloniaFact]
    public void The_colour_entry_leaves_for_the_colour_settings_screen()
    {
        var shell = new RunningShell();
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);

        shell.Tap("Χρώματα κειμένου");
        // Unlike the date tools, this entry changes the screen, and the switch has to finish
        // before the current name is read.
        shell.Settle();

        Assert.Equal(ScreenNames.ColorSelection, shell.Navigator.Current!.Name);
    }

    /// <summary>
    /// Pairs a theme index with whether its lines cast a black shadow; the same flag tells dark
    /// paper from light in the brightness check.
    /// </summary>
    public static TheoryData<int, bool> Themes => new() { { 0, false }, { 3, true } };

    [AvaloniaTheory]
    [MemberData(nameof(Themes))]
    public void Lines_take_their_colour_and_the_theme_s_shadow_and_only_lines_with_a_life_are_tappable(int theme, bool blackShadow)
    {
        var shell = ShellInput.WithSaints(theme);
        var view = shell.Day();

        var lines = view.LineViews.ToList();
        Assert.Equal([SaintsFixture.Gregory, SaintsFixture.Dometian], lines.Select(l => VisualText.TextOf((TextBlock)l.Child!)));
        // The expected colour is worked out from the theme itself, so the test holds when the
        // palette is changed.
        var keimeno = ThemeApplier.Paint(shell.Context.Run.ColorTheme.Theme(shell.World.Preferences, theme)).Keimeno;
        foreach (var line in lines)
        {
            var text = (TextBlock)line.Child!;
            Assert.Equal(Korvalis.App.Appearance.Parchment.FromRgba(keimeno.ToRgba()), ((Avalonia.Media.ISolidColorBrush)text.Foreground!).Color);
            Assert.Equal(blackShadow ? Avalonia.Media.Colors.Black : Avalonia.Media.Colors.White, ((Avalonia.Media.DropShadowEffect)text.Effect!).Color);
        }
        // The cursor marks a line that can be tapped; the second line has no life to open and so
        // has none.
        Assert.NotNull(lines[0].Cursor);
        Assert.Null(lines[1].Cursor);
        // A click on the line without a life must not start a change of screen.
        shell.ClickOn(lines[1]);
        shell.Frames(3);
        Assert.False(shell.Navigator.IsSwitching);
        using (var frame = shell.Window.CaptureRenderedFrame()!)
        {
            // A coarse check over the whole frame: below 0.35 is dark paper, above 0.75 light, and
            // anything between fails for either theme.
            var pixels = FramePixels.Read(frame);
            Assert.True(blackShadow ? pixels.MeanBrightness < 0.35 : pixels.MeanBrightness > 0.75, $"theme {theme} paper: {pixels}");
        }

        // From the keyboard: the line with a life takes the focus and Enter opens it.
        Assert.False(lines[1].Focusable);
        Assert.True(lines[0].Focus(NavigationMethod.Tab));
        shell.Key(PhysicalKey.Enter);
        // Only the start of the switch is awaited; the name of the chosen life must already be
        // stored by then.
        Assert.True(shell.Navigator.IsSwitching);
        Assert.Equal("01_10_1", shell.World.Preferences.GetString(MainScene.SinaxarioFilenameKey));
    }

    [AvaloniaFact]
    public void The_wheel_scrolls_the_list_and_a_new_day_shows_its_top()
    {
        var shell = new RunningShell();
        // Thirty entries on one day make the list longer than its view, so that there is something
        // to scroll; the next day has one entry.
        var many = string.Join("$", Enumerable.Range(1, 30).Select(i => $"Ἅγιος {i}|1-10|"));
        shell.World.Resources.Add("Sinaxaria/allagioi", many + "$Ἅγιος 31|1-11|");
        // The entries are added after the shell was built, so the main screen is started again to
        // take them in.
        shell.Navigator.Restart(ScreenNames.Main);
        shell.Settle();
        var list = shell.Day().List;

        // A negative value turns the wheel towards the user, which moves the list down and raises
        // its offset.
        shell.Window.MouseWheel(shell.PagePoint(540, 1200), new Vector(0, -3));
        shell.Layout();
        Assert.True(list.Offset.Y > 200, $"offset {list.Offset.Y}");
        shell.Keys("ArrowRight");
        shell.Layout();
        Assert.Equal(0, list.Offset.Y);
    }
}
