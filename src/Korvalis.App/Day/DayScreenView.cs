using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Commemorations;

namespace Korvalis.App.Day;

/// <summary>
/// The day screen: draws <see cref="DayScreen"/>, redraws it whenever it changes, and hands it the
/// buttons, taps, drags, touches and keys.
/// </summary>
public sealed class DayScreenView : UserControl
{
    public const string TodayWording = "Σήμερα";
    public const string OldStyleWording = "Παλαιό ἡμερολόγιο";
    public const string PreviousDayName = "Προηγούμενη ἡμέρα";
    public const string NextDayName = "Ἑπόμενη ἡμέρα";
    public const string PreviousMonthName = "Προηγούμενος μήνας";
    public const string NextMonthName = "Ἑπόμενος μήνας";
    public const string HelpName = "Βοήθεια";
    public const string MenuName = "Μενού";
    public const string LifeTip = "Συναξάριον";

    /// <summary>How far a tap may wander, in screen pixels, and still be a tap.</summary>
    public const double TapSlop = 20;

    /// <summary>Layout units the list moves for one step of the wheel or an arrow key.</summary>
    public const double ScrollStep = 150;

    private const double PageWidth = MainWindow.LayoutWidth;
    private const double SideMargin = 70;
    private const double VerseInset = 36;
    private const double RuleWidth = PageWidth - 2 * (SideMargin + 120);

    private readonly PageLook look;
    private readonly TextBlock weekday;
    private readonly TextBlock date;
    private readonly TextBlock year;
    private readonly TextBlock info;
    private readonly Border todayMarker;
    private readonly Border oldStyleLabel;
    private readonly StackPanel linesPanel = new() { Spacing = 14 };
    private readonly TextBlock verses;
    private readonly Viewbox fittedVerses;
    private readonly ScrollViewer scroll;
    private readonly Border dateArea;
    private readonly ScreenKeys keys;
    private readonly Func<SideMenuView> buildSideMenu;
    private SideMenuView? sideMenu;
    private static readonly Cursor Hand = new(StandardCursorType.Hand);
    private int shownListVersion = -1;
    private (Control Target, Point At, int ListVersion)? press;

    /// <param name="screen">The day screen's state, already started (the navigator starts its screens).</param>
    public DayScreenView(DayScreen screen)
    {
        this.RedrawOnChanges(h => screen.Changed += h, h => screen.Changed -= h, Redraw);
        Screen = screen;
        look = new PageLook(screen.Paint);
        Width = MainWindow.LayoutWidth;
        Height = MainWindow.LayoutHeight;
        FontFamily = UiFonts.Serif;
        Foreground = look.Text;

        weekday = Centred(90, look.HeadingBrush, FontWeight.SemiBold);
        date = Centred(120, look.HeadingBrush, FontWeight.Bold);
        year = Centred(70, look.SubheadingBrush, FontWeight.Normal);
        info = Centred(48, look.Text, FontWeight.Normal);
        info.LineHeight = 66;
        foreach (var text in new[] { weekday, date, year, info })
            PageLook.Shadow(text, look.ShadowColor);
        todayMarker = Badge(TodayWording, look.Chrome, new SolidColorBrush(look.Palette.OnFilled));
        oldStyleLabel = Badge(OldStyleWording, Brushes.Transparent, look.Chrome);
        verses = new TextBlock
        {
            FontSize = 44,
            LineHeight = 60,
            FontStyle = FontStyle.Italic,
            Foreground = look.Text,
            Opacity = 0.85,
            TextWrapping = TextWrapping.NoWrap,
            TextAlignment = TextAlignment.Center,
        };
        // Verses break only where their text does; a line too long for the page makes them smaller instead.
        fittedVerses = new Viewbox
        {
            Stretch = Stretch.Uniform,
            StretchDirection = StretchDirection.DownOnly,
            // Room on either side for the scroll bar, so that a long line never runs under it.
            Margin = new Thickness(VerseInset, 36, VerseInset, 60),
            Child = verses,
        };
        scroll = new ScrollViewer
        {
            HorizontalScrollBarVisibility = Avalonia.Controls.Primitives.ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = Avalonia.Controls.Primitives.ScrollBarVisibility.Auto,
            Focusable = false,
            Width = PageWidth - 2 * SideMargin,
            Height = 1150,
            Content = new StackPanel { Children = { linesPanel, fittedVerses } },
        };
        // The date at the top of the page: a double tap there goes to today.
        dateArea = new Border { Width = PageWidth, Height = 380, Background = Brushes.Transparent };
        dateArea.PointerPressed += (_, e) => Pressed(dateArea, e);
        dateArea.PointerReleased += (_, e) =>
        {
            if (Released(dateArea, e))
                Screen.DateTapped();
        };

        var canvas = new Canvas { Width = PageWidth, Height = MainWindow.LayoutHeight };
        Place(canvas, look.Frame(), 0, 0);
        Place(canvas, oldStyleLabel, 180, 64);
        Place(canvas, todayMarker, double.NaN, 64);
        Canvas.SetRight(todayMarker, 180);
        Place(canvas, ShrinkToFit(weekday, PageWidth - 2 * SideMargin, 120), SideMargin, 150);
        Place(canvas, ShrinkToFit(date, PageWidth - 2 * 200, 160), 200, 265);
        Place(canvas, ShrinkToFit(year, PageWidth - 2 * 200, 90), 200, 420);
        Place(canvas, look.Rule(RuleWidth), SideMargin + 120, 530);
        Place(canvas, info, 0, 560);
        Place(canvas, look.Rule(RuleWidth), SideMargin + 120, 710);
        Place(canvas, dateArea, 0, 145);
        var menuButton = look.IconButton("Menu", MenuName, look.Glyph(PageLook.Bars, 50), screen.MenuKey);
        Place(canvas, menuButton, 44, 44);
        Place(canvas, look.IconButton("Help", HelpName, look.Glyph(PageLook.Question, 50), () => OpenHelpBubbles()), PageWidth - 44 - 116, 44);
        Place(canvas, look.IconButton("PreviousDay", PreviousDayName, look.Glyph(PageLook.ChevronLeft), screen.PreviousDay), 64, 287);
        Place(canvas, look.IconButton("NextDay", NextDayName, look.Glyph(PageLook.ChevronRight), screen.NextDay), PageWidth - 64 - 116, 287);
        Place(canvas, look.IconButton("PreviousMonth", PreviousMonthName, look.Glyph(PageLook.DoubleLeft, 44), screen.PreviousMonth, 100), 72, 415);
        Place(canvas, look.IconButton("NextMonth", NextMonthName, look.Glyph(PageLook.DoubleRight, 44), screen.NextMonth, 100), PageWidth - 72 - 100, 415);
        // After the buttons, so that Tab reaches the lives of the saints after the page's controls.
        Place(canvas, scroll, SideMargin, 740);

        // The menu is drawn only once it moves: the first frame does without its entries.
        buildSideMenu = () =>
        {
            var view = new SideMenuView(screen.SideMenu, SideMenuEntries.All, look, RunMenu,
                screen.SideSwipeHintVisible ? (DayScreen.SideSwipeHintText, screen.DismissSideSwipeHint) : null)
            {
                ReturnFocus = () => menuButton.Focus(NavigationMethod.Directional),
            };
            Place(canvas, view, 0, 0);
            return view;
        };
        void FirstMove()
        {
            screen.SideMenu.Changed -= FirstMove;
            _ = SideMenu;
        }
        if (screen.SideMenu.IsVisible)
            _ = SideMenu;
        else
            screen.SideMenu.Changed += FirstMove;
        Background = look.Paper;
        Content = canvas;

        _ = new SwipeInput(this, screen.Scheduler, screen.MousePressed, screen.MouseMoved, screen.MouseReleased, screen.TouchFrame);
        keys = new ScreenKeys(this, KeyPressed, KeyLifted);
        // The page is scaled down: the scroll view's own wheel step would crawl, so the screen takes the wheel.
        WheelScrolling.Attach(scroll, () => WheelScrolling.ListLine, this, () => sideMenu is not { IsVisible: true });
    }

    public DayScreen Screen { get; }

    /// <summary>The side menu's view, made when it is first needed.</summary>
    public SideMenuView SideMenu => sideMenu ??= buildSideMenu();

    public ScrollViewer List => scroll;

    /// <summary>The day's verses, fitted to the page.</summary>
    public Control VersesBox => fittedVerses;

    /// <summary>The tappable area over the date.</summary>
    public Control DateArea => dateArea;

    /// <summary>The drawn lines of the list, in order.</summary>
    public IEnumerable<Border> LineViews => linesPanel.Children.OfType<Border>();

    private void Redraw()
    {
        weekday.Text = Screen.WeekdayText;
        date.Text = Screen.DateText;
        year.Text = Screen.YearText;
        info.Text = Screen.InfoText;
        todayMarker.IsVisible = Screen.TodayVisible;
        oldStyleLabel.IsVisible = Screen.OldStyleLabelVisible;

        linesPanel.Children.Clear();
        var shadow = Screen.LineShadowIsBlack ? Colors.Black : Colors.White;
        foreach (var line in Screen.Lines)
            linesPanel.Children.Add(Line(line, shadow));
        RichTextInlines.Fill(verses, Screen.Verses);
        fittedVerses.IsVisible = Screen.Verses.Length > 0;

        if (Screen.ListVersion != shownListVersion)
        {
            shownListVersion = Screen.ListVersion;
            scroll.Offset = default;
        }
    }

    private Border Line(DayLine line, Color shadow)
    {
        var text = new TextBlock
        {
            FontSize = 50,
            LineHeight = 66,
            TextWrapping = TextWrapping.Wrap,
            TextAlignment = TextAlignment.Center,
            Foreground = line.Color is { } rgba ? new SolidColorBrush(RichTextInlines.FromRgba(rgba)) : look.HeadingBrush,
        };
        RichTextInlines.Fill(text, line.Text);
        PageLook.Shadow(text, shadow);
        var box = new Border
        {
            Background = Brushes.Transparent,
            CornerRadius = new CornerRadius(20),
            Padding = new Thickness(16, 8),
            Child = text,
            Tag = line,
        };
        if (!line.OpensLife)
            return box;
        // A line that opens a life is underlined faintly in dots, firmly under the pointer and the keyboard's focus.
        var quiet = LifeMark(dotted: true);
        var firm = LifeMark(dotted: false);
        text.TextDecorations = quiet;
        box.Cursor = Hand;
        ToolTip.SetTip(box, LifeTip);
        // Reachable from the keyboard too: Tab to the line, Enter to open its life.
        box.Focusable = true;
        box.FocusAdorner = look.FocusRing(20);
        box.KeyDown += (_, e) =>
        {
            if (e.Key is Key.Enter or Key.Space && ScreenKeys.Plain(e))
            {
                e.Handled = true;
                Screen.ShowSynaxarion(line);
            }
        };
        box.PointerEntered += (_, _) =>
        {
            box.Background = look.Hover;
            text.TextDecorations = firm;
        };
        box.PointerExited += (_, _) =>
        {
            box.Background = Brushes.Transparent;
            text.TextDecorations = box.IsFocused ? firm : quiet;
        };
        box.GotFocus += (_, _) => text.TextDecorations = firm;
        box.LostFocus += (_, _) => text.TextDecorations = box.IsPointerOver ? firm : quiet;
        box.PointerPressed += (_, e) => Pressed(box, e);
        box.PointerReleased += (_, e) =>
        {
            if (Released(box, e))
                Screen.ShowSynaxarion(line);
        };
        return box;
    }

    /// <summary>The underline of a line that opens a life, in the frame's colour: dotted and faint, or solid.</summary>
    private TextDecorationCollection LifeMark(bool dotted) =>
    [
        new TextDecoration
        {
            Location = TextDecorationLocation.Underline,
            Stroke = new SolidColorBrush(look.ChromeColor, dotted ? 0.7 : 1),
            StrokeThickness = dotted ? 3 : 2.5,
            StrokeThicknessUnit = TextDecorationUnit.Pixel,
            StrokeDashArray = dotted ? [0.6, 2.4] : null,
            StrokeLineCap = PenLineCap.Round,
            StrokeOffset = 6,
            StrokeOffsetUnit = TextDecorationUnit.Pixel,
        },
    ];

    /// <summary>Whether the line opens a life as drawn: its underline (dotted at rest).</summary>
    public static bool ShowsLifeMark(Border line) =>
        line.Child is TextBlock { TextDecorations: [{ Location: TextDecorationLocation.Underline }] };

    private void Pressed(Control target, PointerPressedEventArgs e)
    {
        if (e.GetCurrentPoint(target).Properties.IsLeftButtonPressed || e.Pointer.Type != PointerType.Mouse)
            press = (target, ScreenPoint(e), Screen.ListVersion);
    }

    /// <summary>A press and release on the same element, close together, with no day turned in between.</summary>
    private bool Released(Control target, PointerReleasedEventArgs e)
    {
        if (press is not { } pressStart || pressStart.Target != target)
            return false;
        press = null;
        var moved = ScreenPoint(e) - pressStart.At;
        return pressStart.ListVersion == Screen.ListVersion && Math.Abs(moved.X) < TapSlop && Math.Abs(moved.Y) < TapSlop
            && (e.Pointer.Type != PointerType.Mouse || e.InitialPressMouseButton == MouseButton.Left);
    }

    private Point ScreenPoint(PointerEventArgs e) =>
        TopLevel.GetTopLevel(this) is { } top ? e.GetPosition(top) * top.RenderScaling : e.GetPosition(this);

    private void ScrollBy(double units)
    {
        double max = Math.Max(0, scroll.Extent.Height - scroll.Viewport.Height);
        scroll.Offset = new Vector(0, Math.Clamp(scroll.Offset.Y + units, 0, max));
    }

    private bool KeyPressed(KeyEventArgs e)
    {
        if (e.Key is Key.F10 or Key.Apps)
            return true;
        if (!ScreenKeys.Plain(e))
            return false;
        if (sideMenu is { IsVisible: true })
        {
            // The open menu takes the arrows for its entries; the day stays as it is behind it.
            switch (e.Key)
            {
                case Key.Down: SideMenu.MoveFocus(1); return true;
                case Key.Up: SideMenu.MoveFocus(-1); return true;
                case Key.Left or Key.Right or Key.PageUp or Key.PageDown or Key.Home: return true;
                default: return false;
            }
        }
        switch (e.Key)
        {
            case Key.Left: Screen.PreviousDay(); return true;
            case Key.Right: Screen.NextDay(); return true;
            case Key.PageUp: Screen.PreviousMonth(); return true;
            case Key.PageDown: Screen.NextMonth(); return true;
            case Key.Home: Screen.GoToToday(); return true;
            case Key.Down: ScrollBy(ScrollStep); return true;
            case Key.Up: ScrollBy(-ScrollStep); return true;
            default: return false;
        }
    }

    // The Menu key acts when it is released.
    private bool KeyLifted(KeyEventArgs e)
    {
        if (e.Key is not (Key.F10 or Key.Apps) || (e.KeyModifiers & (KeyModifiers.Control | KeyModifiers.Alt)) != 0)
            return false;
        SideMenu.OpenedByKey = !SideMenu.IsVisible;
        Screen.MenuKey();
        if (!SideMenu.IsVisible)
            return true;
        SideMenu.Entries.FirstOrDefault(b => b.IsEnabled)?.Focus(NavigationMethod.Directional);
        return true;
    }

    private void RunMenu(MenuCommand command)
    {
        Screen.SlideMenu(false);
        switch (command)
        {
            case MenuCommand.CalendarChooser: OpenCalendarChooser(); break;
            case MenuCommand.CalendarExport: OpenCalendarExport(); break;
            case MenuCommand.Help: OpenWalkThrough(); break;
            default:
                if (DateTools.DateToolsDialogs.Opens(command) && keys.Host is { } host)
                    DateTools.DateToolsDialogs.Open(command, host, Screen.Context, Screen);
                else
                    Screen.RunMenu(command);
                break;
        }
    }

    /// <summary>The calendar-style chooser, as a panel over the screen.</summary>
    public CalendarChooserView? OpenCalendarChooser() => Open<CalendarChooserView>(Screen.OpenCalendarChooser);

    /// <summary>The export of feasts and fasts, as a panel over the screen.</summary>
    public CalendarExportView? OpenCalendarExport() => Open<CalendarExportView>(Screen.OpenCalendarExport);

    /// <summary>The help bubbles of the day screen, from the first entry of its stretch.</summary>
    public HelpBubbleView? OpenHelpBubbles() => Open<HelpBubbleView>(() =>
    {
        var help = Screen.CreateHelpShow();
        help.Start();
        return help;
    });

    /// <summary>The three-step walk-through of the Help entry.</summary>
    public WalkThroughView? OpenWalkThrough() => Open<WalkThroughView>(() =>
    {
        var help = Screen.CreateWalkThrough();
        help.Start();
        return help;
    });

    // Only a screen inside a host opens panels; the panel is made once there is one.
    private TView? Open<TView>(Func<IPanel> panel) where TView : Control =>
        keys.Host is { } host ? host.Open(panel(), new PanelScene(look.Paint, this)) as TView : null;

    private static TextBlock Centred(double size, IBrush brush, FontWeight weight) => new()
    {
        Width = PageWidth,
        FontSize = size,
        FontWeight = weight,
        Foreground = brush,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
    };

    // The longest month names at full size would not fit the page: such a line is scaled down instead of wrapped.
    private static Viewbox ShrinkToFit(TextBlock line, double width, double height)
    {
        line.Width = double.NaN;
        line.TextWrapping = TextWrapping.NoWrap;
        return new Viewbox
        {
            Width = width,
            Height = height,
            Stretch = Stretch.Uniform,
            StretchDirection = StretchDirection.DownOnly,
            Child = line,
        };
    }

    private Border Badge(string wording, IBrush fill, IBrush textBrush) => new()
    {
        Background = fill,
        BorderBrush = look.Chrome,
        BorderThickness = new Thickness(3),
        CornerRadius = new CornerRadius(32),
        Padding = new Thickness(30, 8),
        Child = new TextBlock { Text = wording, FontSize = 40, Foreground = textBrush },
    };

    private static void Place(Canvas canvas, Control control, double left, double top)
    {
        Canvas.SetLeft(control, left);
        Canvas.SetTop(control, top);
        canvas.Children.Add(control);
    }
}
