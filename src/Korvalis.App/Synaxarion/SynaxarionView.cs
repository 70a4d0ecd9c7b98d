/*
 * Draws one synaxarion screen and sends the reader's input back to it. Buttons, keys and swipes
 * call methods of the screen, which holds the page, edition and text size; its Changed event then
 * leads to Redraw, which copies that state into controls built once in the constructor. The view
 * itself keeps the scroll position, the panel's width and a note of the text and size version last
 * drawn. It listens to the screen and the window only while it is in the visual tree.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Day;
using Korvalis.App.Shell;
using CoreSynaxarion = Korvalis.Core.Synaxarion.SynaxarionScreen;

namespace Korvalis.App.Synaxarion;

/// <summary>
/// The synaxarion screen: the date, the paged life with its page buttons and label, the edition toggle
/// with its pointing hand, the type-size buttons and the way back; swipes and keys turn the pages.
/// </summary>
public sealed class SynaxarionView : UserControl
{
    public const string BackName = "Πίσω";
    public const string HelpName = "Βοήθεια";
    public const string PreviousPageName = "Προηγούμενη σελίδα";
    public const string NextPageName = "Ἑπόμενη σελίδα";
    public const string SmallerName = "Μικρότερα γράμματα";
    public const string LargerName = "Μεγαλύτερα γράμματα";
    public const string EditionCaption = "Συναξαριστής Ἁγ. Νικοδήμου";

    /// <summary>The text panel's width in the layout's reference window, before it is fitted to the window.</summary>
    public const double ConfiguredPanelWidth = 960;
    public const double MinPanelWidth = 600;
    public const double MaxPanelWidth = 1000;
    public const double PanelTop = 318;

    /// <summary>Layout units the text moves for one step of the wheel or an arrow key.</summary>
    public const double ScrollStep = 150;

    private const double PageWidth = MainWindow.LayoutWidth;

    private readonly PageLook look;
    private readonly TextBlock dateLabel;
    private readonly TextBlock text;
    private readonly ScrollViewer scroll;
    private readonly TextBlock pageLabel;
    private readonly Button previous;
    private readonly Button next;
    private readonly StackPanel editionRow;
    private readonly Control handHint;
    private readonly Border switchTrack;
    private readonly Border switchKnob;
    private readonly ScreenKeys keys;
    /// <summary>
    /// Unlike a page's text, even an empty one, so the first Redraw fills the text block.
    /// </summary>
    private string shownPage = "\0";
    /// <summary>
    /// The last TextSizeVersion drawn; Redraw compares it with the screen's to tell a change of
    /// type size from other changes.
    /// </summary>
    private int shownSizeVersion;
    /// <summary>
    /// Remembered on attaching, so that detaching removes the handler from the same window it was
    /// added to.
    /// </summary>
    private TopLevel? window;

    public SynaxarionView(CoreSynaxarion screen)
    {
        Screen = screen;
        look = new PageLook(screen.Paint);
        Width = PageWidth;
        Height = MainWindow.LayoutHeight;
        FontFamily = UiFonts.Serif;
        Foreground = look.Text;

        dateLabel = new TextBlock { FontSize = 60, FontWeight = FontWeight.SemiBold, Foreground = look.HeadingBrush };
        PageLook.Shadow(dateLabel, look.ShadowColor);
        text = new TextBlock
        {
            TextWrapping = TextWrapping.Wrap,
            TextAlignment = TextAlignment.Left,
            Foreground = look.BodyBrush,
            Margin = new Thickness(24, 10, 24, 60),
        };
        // With no offset the blurred shadow lies evenly around the letters and serves as an
        // outline.
        if (look.Paint.RichTextOutline is { } outline)
            text.Effect = new DropShadowEffect { Color = ThemePainter.ToColor(outline), BlurRadius = 4, OffsetX = 0, OffsetY = 0, Opacity = 0.9 };
        // The height reaches from PanelTop down to the bottom margin. The width is a first value
        // that FitPanel replaces once there is a window.
        scroll = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            Focusable = false,
            Width = ConfiguredPanelWidth,
            Height = MainWindow.LayoutHeight - CoreSynaxarion.TextPanelBottomMargin - PanelTop,
            Content = text,
        };
        pageLabel = new TextBlock
        {
            FontSize = 44,
            Foreground = look.Text,
            TextAlignment = TextAlignment.Center,
            Width = 270,
            VerticalAlignment = VerticalAlignment.Center,
        };

        previous = look.IconButton("PreviousPage", PreviousPageName, look.Glyph(PageLook.ChevronLeft), () => Screen.TurnPage(-1));
        next = look.IconButton("NextPage", NextPageName, look.Glyph(PageLook.ChevronRight), () => Screen.TurnPage(1));

        switchKnob = new Border
        {
            Width = 48,
            Height = 48,
            CornerRadius = new CornerRadius(24),
            Background = look.Chrome,
            HorizontalAlignment = HorizontalAlignment.Left,
        };
        switchTrack = new Border
        {
            Width = 112,
            Height = 64,
            CornerRadius = new CornerRadius(32),
            BorderBrush = look.Chrome,
            BorderThickness = new Thickness(4),
            Padding = new Thickness(4),
            Child = switchKnob,
        };
        Toggle = new ToggleButton
        {
            Name = "Edition",
            Content = new StackPanel
            {
                Orientation = Orientation.Horizontal,
                Spacing = 22,
                Children =
                {
                    switchTrack,
                    new TextBlock { Text = EditionCaption, FontSize = 40, VerticalAlignment = VerticalAlignment.Center, TextWrapping = TextWrapping.Wrap, MaxWidth = 330 },
                },
            },
            Padding = new Thickness(18, 10, 28, 10),
            CornerRadius = new CornerRadius(46),
            BorderThickness = new Thickness(0),
        };
        // The theme's toggle template looks its brushes up under these names, one for each state,
        // so overriding them on the control restyles it without a new template. Plain "Checked"
        // stays transparent because the switch shows that state; the hover and pressed states,
        // checked or not, get the hover brush.
        foreach (var state in new[] { "", "PointerOver", "Pressed", "Checked", "CheckedPointerOver", "CheckedPressed" })
        {
            Toggle.Resources["ToggleButtonBackground" + state] = state.EndsWith("PointerOver", StringComparison.Ordinal) || state.EndsWith("Pressed", StringComparison.Ordinal) ? look.Hover : Brushes.Transparent;
            Toggle.Resources["ToggleButtonForeground" + state] = look.Text;
        }
        AutomationProperties.SetName(Toggle, EditionCaption);
        ToolTip.SetTip(Toggle, EditionCaption);
        // The click asks for the edition not shown now. Redraw later sets IsChecked from the
        // screen, so the screen's state decides what the toggle shows, not the button's own flip.
        Toggle.Click += (_, _) => Screen.LoadSynaxarion(!Screen.SecondEditionShown);
        handHint = PointingHand();
        editionRow = new StackPanel { Orientation = Orientation.Horizontal, Spacing = 8, Children = { handHint, Toggle } };

        var canvas = new Canvas { Width = PageWidth, Height = MainWindow.LayoutHeight };
        // Later children of the canvas are drawn over earlier ones, so the frame goes in first.
        Place(canvas, look.Frame(), 0, 0);
        Place(canvas, look.IconButton("Back", BackName, look.Glyph(PageLook.BackArrow, 52), Screen.GoBack), 44, 44);
        Place(canvas, look.IconButton("Help", HelpName, look.Glyph(PageLook.Question, 50), () => OpenHelpBubbles()), PageWidth - 44 - 116, 44);
        // A long date is shrunk to fit between the two corner buttons; a short one is never
        // enlarged.
        Place(canvas, new Viewbox
        {
            Width = PageWidth - 2 * 190,
            Height = 100,
            Stretch = Stretch.Uniform,
            StretchDirection = StretchDirection.DownOnly,
            Child = dateLabel,
        }, 190, 52);
        // NaN leaves the left edge unset, so the canvas places the row by its right edge. The row
        // then grows and shrinks to the left as the hand comes and goes.
        Place(canvas, editionRow, double.NaN, 186);
        Canvas.SetRight(editionRow, 56);
        Place(canvas, look.Rule(PageWidth - 2 * 160), 160, 306);
        Place(canvas, scroll, (PageWidth - ConfiguredPanelWidth) / 2, PanelTop);
        // The scroll view ends exactly at the bottom margin, so the row of buttons starts 18 units
        // below it.
        double bar = MainWindow.LayoutHeight - CoreSynaxarion.TextPanelBottomMargin + 18;
        Place(canvas, look.CaptionButton("Smaller", SmallerName, "Α−", Screen.DecreaseTextSize, width: 132), 60, bar);
        Place(canvas, look.CaptionButton("Larger", LargerName, "Α+", Screen.IncreaseTextSize, width: 132), 208, bar);
        Place(canvas, previous, 506, bar);
        // The label is 270 wide, so it spans 628 to 898 and the next-page button follows 6 units
        // on. The places are fixed, so hiding either page button does not move the label.
        Place(canvas, new Border { Height = 116, Child = pageLabel }, 628, bar);
        Place(canvas, next, 904, bar);
        Background = look.Paper;
        Content = canvas;

        // No field is needed: the handlers it adds to this view keep it alive as long as the view.
        _ = new SwipeInput(this, screen.Scheduler, screen.MousePressed, screen.MouseMoved, screen.MouseReleased, screen.TouchFrame);
        keys = new ScreenKeys(this, KeyPressed);
        // The page is scaled down: the scroll view's own wheel step would crawl, so the screen takes the wheel.
        WheelScrolling.Attach(scroll, () => WheelScrolling.LineOf(text.FontSize), this);
        // The size handed over is ignored because SetSize works out the drawn size again and sets
        // the line height with it. Afterwards the font has the size Follow expects, so the layout
        // this causes does not call it again.
        TextFloor.Follow(text, () => Screen.TextSize, _ => SetSize(Screen.TextSize));
        // Before the view is in a window its pixel scale counts as 0; the redraw on attaching and
        // the check after each layout use the real one.
        Redraw();
    }

    public CoreSynaxarion Screen { get; }

    /// <summary>The edition toggle: on for the edition of Saint Nikodemos.</summary>
    public ToggleButton Toggle { get; }

    public ScrollViewer TextScroll => scroll;

    public TextBlock PageTextBlock => text;

    /// <summary>The pointing-hand hint beside the toggle.</summary>
    public Control HandHint => handHint;

    /// <summary>
    /// Redraw runs again here to catch up with changes made while the view was not listening.
    /// FitPanel goes first, so that any resizing in Redraw measures the text at the panel's proper
    /// width.
    /// </summary>
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Screen.Changed += Redraw;
        window = TopLevel.GetTopLevel(this);
        if (window is not null)
            window.SizeChanged += WindowResized;
        FitPanel();
        Redraw();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        // Otherwise the screen would hold on to this view and go on redrawing it after it is gone.
        Screen.Changed -= Redraw;
        if (window is not null)
            window.SizeChanged -= WindowResized;
        window = null;
        base.OnDetachedFromVisualTree(e);
    }

    private void WindowResized(object? sender, SizeChangedEventArgs e) => FitPanel();

    /// <summary>The text panel's width for the window's size in pixels, kept inside the page.</summary>
    public static double PanelWidthFor(int widthPixels, int heightPixels) =>
        Math.Clamp(CoreSynaxarion.TextPanelWidth(ConfiguredPanelWidth, widthPixels, heightPixels), MinPanelWidth, MaxPanelWidth);

    private void FitPanel()
    {
        if (window is null)
            return;
        // The client size is in logical units, while PanelWidthFor takes device pixels.
        var pixels = window.ClientSize * window.RenderScaling;
        // The result lies between 600 and 1000: a computed width of 1200 becomes 1000. Half of the
        // page's remaining width then goes on each side, which keeps the panel centred.
        double width = PanelWidthFor((int)Math.Round(pixels.Width), (int)Math.Round(pixels.Height));
        scroll.Width = width;
        Canvas.SetLeft(scroll, (PageWidth - width) / 2);
    }

    private void Redraw()
    {
        dateLabel.Text = Screen.DayText;
        // Changed also comes for other things than a new page, and the inlines are rebuilt only
        // when the text differs.
        if (Screen.PageText != shownPage)
        {
            shownPage = Screen.PageText;
            RichTextInlines.Fill(text, shownPage);
        }
        pageLabel.Text = Screen.PageLabel;
        previous.IsVisible = Screen.PreviousPageVisible;
        next.IsVisible = Screen.NextPageVisible;

        editionRow.IsVisible = Screen.ToggleAvailable;
        Toggle.IsChecked = Screen.SecondEditionShown;
        switchKnob.HorizontalAlignment = Screen.SecondEditionShown ? HorizontalAlignment.Right : HorizontalAlignment.Left;
        switchKnob.Background = Screen.SecondEditionShown ? new SolidColorBrush(look.Palette.OnFilled) : look.Chrome;
        switchTrack.Background = Screen.SecondEditionShown ? look.Chrome : Brushes.Transparent;
        handHint.IsVisible = Screen.ShowHand;
        // The toggle sits one place earlier or later among its siblings as the edition changes.
        int place = Math.Clamp(1 + Screen.TogglePlaceOffset, 0, editionRow.Children.Count - 1);
        // The row holds the hand and the toggle, so the place is 0 or 1: an offset of 0 puts the
        // toggle after the hand, -1 before it, and anything beyond is clamped. It is moved only
        // when its place differs, since removing it takes it out of the visual tree for a moment.
        if (editionRow.Children.IndexOf(Toggle) != place)
        {
            editionRow.Children.Remove(Toggle);
            editionRow.Children.Insert(place, Toggle);
        }

        // A new version means the type size was changed, and the reader's place has to be kept.
        // Otherwise the size is simply applied again.
        if (Screen.TextSizeVersion != shownSizeVersion)
        {
            shownSizeVersion = Screen.TextSizeVersion;
            ResizeKeepingPlace(Screen.TextSize);
        }
        else
        {
            SetSize(Screen.TextSize);
        }
    }

    /// <summary>
    /// Sets both font size and line height, which must change together: a drawn size of 44 gives
    /// lines of 62 (61.6 rounded). The drawn size can be larger than the one asked for, as
    /// TextFloor keeps small text readable.
    /// </summary>
    private void SetSize(double size)
    {
        double drawn = TextFloor.Drawn(text, size);
        text.FontSize = drawn;
        text.LineHeight = Math.Round(drawn * 1.4);
    }

    // The reader keeps its place in the text: the same fraction of the way down, after the new layout.
    private void ResizeKeepingPlace(double size)
    {
        // With an extent of 3000, a viewport of 1000 and an offset of 500, the fraction is 500 /
        // 2000 = 0.25. If larger type makes the extent 3800, the new offset is 0.25 * 2800 = 700.
        // Text that fits without scrolling has a range of 0 and counts as being at the top.
        double before = Math.Max(0, scroll.Extent.Height - scroll.Viewport.Height);
        double fraction = before > 0 ? scroll.Offset.Y / before : 0;
        SetSize(size);
        // The extent still belongs to the old size until a layout has run, so it is forced before
        // the range is measured again.
        scroll.UpdateLayout();
        double after = Math.Max(0, scroll.Extent.Height - scroll.Viewport.Height);
        scroll.Offset = new Vector(0, fraction * after);
    }

    /// <summary>
    /// True tells ScreenKeys to mark the key handled; false lets it go on to whatever has the
    /// focus.
    /// </summary>
    private bool KeyPressed(KeyEventArgs e)
    {
        if (ScreenKeys.ControlHeld(e))
        {
            switch (e.Key)
            {
                case Key.OemPlus or Key.Add: Screen.IncreaseTextSize(); return true;
                case Key.OemMinus or Key.Subtract: Screen.DecreaseTextSize(); return true;
                // Other Ctrl combinations end here, so Ctrl+Left does not turn a page.
                default: return false;
            }
        }
        // Alt combinations are left alone, while Shift makes no difference to the keys below.
        if (!ScreenKeys.Plain(e))
            return false;
        switch (e.Key)
        {
            case Key.Left or Key.PageUp: Screen.TurnPage(-1); return true;
            case Key.Right or Key.PageDown: Screen.TurnPage(1); return true;
            case Key.Down: ScrollBy(ScrollStep); return true;
            case Key.Up: ScrollBy(-ScrollStep); return true;
            case Key.Home: scroll.Offset = default; return true;
            // Far more than any text's height, yet small enough that adding the offset stays
            // finite; ScrollBy clamps it to the end.
            case Key.End: ScrollBy(double.MaxValue / 4); return true;
            default: return false;
        }
    }

    private void ScrollBy(double units)
    {
        double max = Math.Max(0, scroll.Extent.Height - scroll.Viewport.Height);
        scroll.Offset = new Vector(0, Math.Clamp(scroll.Offset.Y + units, 0, max));
    }

    /// <summary>The help bubbles of this screen, from the first entry of its stretch.</summary>
    public HelpBubbleView? OpenHelpBubbles()
    {
        // Bubbles are opened by the host, so a view shown outside one has nowhere to put them.
        if (keys.Host is not { } host)
            return null;
        // A new show for each opening, started before the host builds its view, so that the view
        // finds it already at its first entry.
        var help = Screen.CreateHelpShow();
        help.Start();
        return host.Open(help, new PanelScene(look.Paint, this)) as HelpBubbleView;
    }

    // A hand pointing right, at the toggle.
    private static Control PointingHand()
    {
        var hand = HelpPictures.Hand(96);
        hand.RenderTransform = new RotateTransform(90);
        // A tap on the hint does nothing by itself; the toggle beside it takes the clicks.
        hand.IsHitTestVisible = false;
        // Turning the picture does not change the room it takes in the layout, so a square box
        // sets that room.
        return new Border { Width = 110, Height = 110, Child = hand };
    }

    private static void Place(Canvas canvas, Control control, double left, double top)
    {
        Canvas.SetLeft(control, left);
        Canvas.SetTop(control, top);
        canvas.Children.Add(control);
    }
}
