using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Controls.Shapes;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.Books;

namespace Korvalis.App.Books;

/// <summary>
/// The reader's text view: one page of rich text in a scroll view, with the find markers drawn in an
/// overlay of the same size as the text. Converts between the view's offsets (0 at the top, y down) and the
/// normalised scroll position and y-up marker space of the screen's state.
/// </summary>
public sealed class ReaderText : UserControl
{
    private readonly Grid content;
    private int applying;
    private double? pending;
    private double textSize = 50;

    public ReaderText(PageLook look)
    {
        Text = new TextBlock
        {
            TextWrapping = TextWrapping.Wrap,
            TextAlignment = TextAlignment.Left,
            Foreground = look.BodyBrush,
            VerticalAlignment = VerticalAlignment.Top,
        };
        Markers = new Canvas { IsHitTestVisible = false, VerticalAlignment = VerticalAlignment.Stretch };
        // The text and the overlay share one cell, so a character's box in the text is its box in the overlay.
        content = new Grid { Margin = new Thickness(30, 20, 30, 40), Children = { Text, Markers } };
        Scroll = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            Content = content,
        };
        Scroll.ScrollChanged += (_, _) =>
        {
            if (applying == 0 && pending is null && ScrollRange > 0)
                UserScrolled?.Invoke(NormalisedPosition);
        };
        // A position asked for before the first layout is applied once the view has its size.
        Scroll.LayoutUpdated += (_, _) =>
        {
            if (pending is { } position && IsLaidOut)
            {
                pending = null;
                ApplyPosition(position);
            }
        };
        WheelScrolling.Attach(Scroll, () => WheelScrolling.LineOf(Text.FontSize));
        TextFloor.Follow(Text, () => textSize, drawn => Text.FontSize = drawn);
        Content = Scroll;
        MarkerColor = Marker(look);
    }

    public TextBlock Text { get; }

    /// <summary>The reader's type size; drawn larger where the window would make it too small to read.</summary>
    public double TextSize
    {
        get => textSize;
        set
        {
            textSize = value;
            Text.FontSize = TextFloor.Drawn(Text, value);
        }
    }
    public Canvas Markers { get; }
    public ScrollViewer Scroll { get; }
    public Color MarkerColor { get; }

    /// <summary>The colour of the find markers and of the favourites' stars: gold on a dark paper, orange on the parchment.</summary>
    public static Color Marker(PageLook look) => look.IsDark ? Color.FromRgb(0xFF, 0xD0, 0x40) : Color.FromRgb(0xD0, 0x70, 0x00);

    /// <summary>The person scrolled: the new normalised position (1 top, 0 bottom).</summary>
    public event Action<double>? UserScrolled;

    public double ContentHeight => Scroll.Extent.Height;
    public double ViewportHeight => Scroll.Viewport.Height;
    public double ScrollRange => Math.Max(0, Scroll.Extent.Height - Scroll.Viewport.Height);

    /// <summary>The present position, normalised: 1 at the top, 0 at the bottom.</summary>
    public double NormalisedPosition => ScrollRange <= 0 ? 1 : 1 - Scroll.Offset.Y / ScrollRange;

    /// <summary>The distance of the text's top below the top of the scrolled content.</summary>
    public double TextTop => content.Margin.Top;

    public void ShowPage(string markup)
    {
        RichTextInlines.Fill(Text, markup);
        ClearMarkers();
    }

    /// <summary>Lays out the page now, as the next frame would, without reporting the layout as a scroll.</summary>
    public void LayOut() => Quietly(() => (TopLevel.GetTopLevel(this) as Layoutable ?? this).UpdateLayout());

    private bool IsLaidOut => Scroll.Viewport.Height > 0;

    /// <summary>Scrolls to a normalised position (values a little past 0 or 1 mean the ends).</summary>
    public void ApplyPosition(double position)
    {
        if (!IsLaidOut)
        {
            pending = position;
            return;
        }
        pending = null;
        Quietly(() =>
        {
            double y = (1 - Math.Clamp(position, 0, 1)) * ScrollRange;
            Scroll.Offset = new Vector(Scroll.Offset.X, y);
        });
    }

    /// <summary>A character's laid-out box in the text's space (y down, from the top of the text).</summary>
    public Rect CharBox(int index) => Text.TextLayout.HitTestTextPosition(index);

    /// <summary>The laid-out characters of the page, each with the top and bottom of its line.</summary>
    public List<BookReader.LaidOutChar> LaidOutChars()
    {
        var chars = new List<BookReader.LaidOutChar>();
        var shown = PlainOf(Text);
        double top = 0;
        foreach (var line in Text.TextLayout.TextLines)
        {
            int end = Math.Min(shown.Length, line.FirstTextSourceIndex + line.Length);
            for (int i = Math.Max(0, line.FirstTextSourceIndex); i < end; i++)
                chars.Add(new BookReader.LaidOutChar(shown[i], top, top + line.Height));
            top += line.Height;
        }
        return chars;
    }

    /// <summary>Draws the markers around the characters index … index + length − 1 of the page.</summary>
    public IReadOnlyList<Rect> DrawMarkers(int index, int length)
    {
        ClearMarkers();
        int shownLength = PlainOf(Text).Length;
        var corners = new List<((double X, double Y) TL, (double X, double Y) BR)>();
        for (int i = index; i < index + length && i < shownLength; i++)
        {
            var box = CharBox(i);
            // Mirrored into the y-up space in which the marker rule is given.
            corners.Add(((box.Left, -box.Top), (box.Right, -box.Bottom)));
        }
        var drawn = new List<Rect>();
        foreach (var marker in BookSearch.MarkerRects(corners))
        {
            var rect = new Rect(marker.Left, -marker.Top, marker.Width, marker.Height);
            var box = new Rectangle
            {
                Width = rect.Width,
                Height = rect.Height,
                RadiusX = rect.Height * 0.18,
                RadiusY = rect.Height * 0.18,
                Stroke = new SolidColorBrush(MarkerColor),
                StrokeThickness = 4,
                Fill = new SolidColorBrush(MarkerColor, 0.18),
            };
            Canvas.SetLeft(box, rect.Left);
            Canvas.SetTop(box, rect.Top);
            Markers.Children.Add(box);
            drawn.Add(rect);
        }
        return drawn;
    }

    /// <summary>The characters a text block lays out, in order.</summary>
    public static string PlainOf(TextBlock block) =>
        block.Inlines is { Count: > 0 } inlines
            ? string.Concat(inlines.OfType<Avalonia.Controls.Documents.Run>().Select(r => r.Text))
            : block.Text ?? "";

    public void ClearMarkers() => Markers.Children.Clear();

    /// <summary>The markers now drawn, in the text's space.</summary>
    public IReadOnlyList<Rect> MarkerBoxes => Markers.Children
        .Select(c => new Rect(Canvas.GetLeft(c), Canvas.GetTop(c), c.Width, c.Height)).ToList();

    private void Quietly(Action action)
    {
        applying++;
        try
        {
            action();
        }
        finally
        {
            applying--;
        }
    }
}
