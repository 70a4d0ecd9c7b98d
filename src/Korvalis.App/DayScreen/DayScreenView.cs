/*
 * Shows one day's page: the constructor lays out fixed controls once at absolute positions on a
 * canvas, and Redraw then fills them from the scene. Redraw is tied to the scene's change event
 * while the view is in the visual tree and also runs on attachment, so the controls hold no scene
 * data before that. The day's lines are built anew at each redraw, whereas the heading blocks and
 * the verses are reused. The scroll position outlives a redraw unless the scene's list version has
 * changed.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.App.DayScreen;

/// <summary>The day screen: draws <see cref="MainScene"/> and redraws it whenever it changes.</summary>
public sealed class DayScreenView : UserControl
{
    public const string TodayWording = "Σήμερα";
    public const string PalioWording = "Παλαιό ἡμερολόγιο";

    private const double PageWidth = MainWindow.LayoutWidth;
    private const double SideMargin = 70;
    /// <summary>
    /// Each rule is inset by SideMargin + 120 = 190 on both sides. Both rules are placed at that
    /// same left value, so changing the inset here alone would push them off centre.
    /// </summary>
    private const double RuleWidth = PageWidth - 2 * (SideMargin + 120);

    private readonly TextBlock weekday;
    private readonly TextBlock date;
    private readonly TextBlock year;
    private readonly TextBlock info;
    private readonly Border todayMarker;
    private readonly Border palioLabel;
    private readonly StackPanel linesPanel = new() { Spacing = 18 };
    private readonly TextBlock verses;
    private readonly ScrollViewer scroll;
    /// <summary>
    /// The list version last drawn. A scene version other than -1 therefore differs at the first
    /// redraw and sets the scroll offset to the top.
    /// </summary>
    private int shownListVersion = -1;

    /// <param name="scene">The day screen's state, already started (the navigator starts its screens).</param>
    public DayScreenView(MainScene scene)
    {
        Scene = scene;
        Width = MainWindow.LayoutWidth;
        Height = MainWindow.LayoutHeight;
        FontFamily = UiFonts.Serif;
        Foreground = Parchment.InkBrush;

        weekday = Centred(90, Parchment.TitleBrush, FontWeight.SemiBold);
        date = Centred(120, Parchment.TitleBrush, FontWeight.Bold);
        year = Centred(70, Parchment.MutedBrush, FontWeight.Normal);
        info = Centred(48, Parchment.InkBrush, FontWeight.Normal);
        // Two lines take 132 and, from the top at 560, end at 692, above the rule at 710. A third
        // would reach 758 and run across it.
        info.LineHeight = 66;
        todayMarker = Badge(TodayWording, Parchment.TitleBrush, Brushes.White);
        palioLabel = Badge(PalioWording, Brushes.Transparent, Parchment.TitleBrush);
        verses = new TextBlock
        {
            FontSize = 44,
            FontStyle = FontStyle.Italic,
            Foreground = Parchment.MutedBrush,
            TextWrapping = TextWrapping.Wrap,
            TextAlignment = TextAlignment.Center,
            Margin = new Thickness(0, 30, 0, 60),
        };
        // With horizontal scrolling disabled the content is measured at the viewer's own width,
        // which is what makes the long lines and verses wrap. Lines and verses share one stack, so
        // they scroll together.
        scroll = new ScrollViewer
        {
            HorizontalScrollBarVisibility = Avalonia.Controls.Primitives.ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = Avalonia.Controls.Primitives.ScrollBarVisibility.Auto,
            Width = PageWidth - 2 * SideMargin,
            Height = 1150,
            Content = new StackPanel { Children = { linesPanel, verses } },
        };

        var canvas = new Canvas { Width = PageWidth, Height = MainWindow.LayoutHeight };
        // A canvas paints its children in the order they were added, so the frame goes in first to
        // lie beneath the rest.
        Place(canvas, PageParts.Frame(), 0, 0);
        Place(canvas, palioLabel, SideMargin, 60);
        // NaN leaves the left edge unset. A canvas prefers Left over Right when both are given, so
        // a number here would defeat SetRight below, which pins the badge to the right margin
        // whatever its width.
        Place(canvas, todayMarker, double.NaN, 60);
        Canvas.SetRight(todayMarker, SideMargin);
        Place(canvas, ShrinkToFit(weekday, 120), SideMargin, 150);
        Place(canvas, ShrinkToFit(date, 160), SideMargin, 265);
        Place(canvas, ShrinkToFit(year, 90), SideMargin, 420);
        Place(canvas, PageParts.Rule(RuleWidth), SideMargin + 120, 530);
        // This block is already as wide as the page, so it starts at 0 and not at SideMargin; its
        // text alignment does the centring.
        Place(canvas, info, 0, 560);
        Place(canvas, PageParts.Rule(RuleWidth), SideMargin + 120, 710);
        Place(canvas, scroll, SideMargin, 740);
        Background = Parchment.PaperBrush;
        Content = canvas;
    }

    public MainScene Scene { get; }

    // Subscribed only while shown, so a scene that outlives its view does not keep redrawing it.
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Scene.Changed += Redraw;
        // Changes raised while the view was detached were not received, so it catches up here.
        Redraw();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        Scene.Changed -= Redraw;
        base.OnDetachedFromVisualTree(e);
    }

    private void Redraw()
    {
        weekday.Text = Scene.daytxt;
        date.Text = Scene.datetxt;
        year.Text = Scene.yeartxt;
        info.Text = Scene.infotxt;
        todayMarker.IsVisible = Scene.TodayVisible;
        palioLabel.IsVisible = Scene.PalioLabelVisible;

        linesPanel.Children.Clear();
        foreach (var line in Scene.Lines)
        {
            // Colour is optional for a line: without one it takes the shared ink brush.
            var block = new TextBlock
            {
                FontSize = 50,
                TextWrapping = TextWrapping.Wrap,
                TextAlignment = TextAlignment.Center,
                Foreground = line.Color is { } rgba ? new SolidColorBrush(Parchment.FromRgba(rgba)) : Parchment.InkBrush,
            };
            RichTextInlines.Fill(block, line.Text);
            linesPanel.Children.Add(block);
        }
        RichTextInlines.Fill(verses, Scene.Verses);
        // Hiding the empty block also removes its margins, 30 above and 60 below, from the end of
        // the scrolled content.
        verses.IsVisible = Scene.Verses.Length > 0;

        // A redraw with the same version, say 4 after 4, keeps the reader's place; going from 4 to
        // 5 returns to the top.
        if (Scene.ListVersion != shownListVersion)
        {
            shownListVersion = Scene.ListVersion;
            scroll.Offset = default;
        }
    }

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
    private static Viewbox ShrinkToFit(TextBlock line, double height)
    {
        // Undoes the fixed width and wrapping given by Centred. With them the text would break
        // inside the page width and the Viewbox would have no overlong line to scale.
        line.Width = double.NaN;
        line.TextWrapping = TextWrapping.NoWrap;
        return new Viewbox
        {
            Width = PageWidth - 2 * SideMargin,
            Height = height,
            Stretch = Stretch.Uniform,
            StretchDirection = StretchDirection.DownOnly,
            Child = line,
        };
    }

    private static Border Badge(string wording, IBrush fill, IBrush textBrush) => new()
    {
        Background = fill,
        BorderBrush = Parchment.TitleBrush,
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
