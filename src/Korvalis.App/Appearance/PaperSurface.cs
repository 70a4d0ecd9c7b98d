using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Presenters;
using Avalonia.Controls.Primitives;
using Avalonia.Controls.Templates;
using Avalonia.Media;
using Avalonia.Media.Imaging;

namespace Korvalis.App.Appearance;

/// <summary>
/// Paints a page's background. A paper bitmap is drawn straight from the sheet onto the dirty part of the
/// window; painted as a brush, the whole sheet would first be scaled into a scratch bitmap of the page's
/// size on every redraw, however small the change.
/// </summary>
public sealed class PaperSurface : Control
{
    public static readonly StyledProperty<IBrush?> PaperProperty =
        AvaloniaProperty.Register<PaperSurface, IBrush?>(nameof(Paper));

    private static readonly RenderOptions PixelByPixel = new() { BitmapInterpolationMode = BitmapInterpolationMode.None };

    static PaperSurface() => AffectsRender<PaperSurface>(PaperProperty);

    public PaperSurface() => IsHitTestVisible = false;

    public IBrush? Paper
    {
        get => GetValue(PaperProperty);
        set => SetValue(PaperProperty, value);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != PaperProperty)
            return;
        // A sheet drawn after the first frame arrives in the brush it was promised to.
        if (change.OldValue is ImageBrush before)
            before.PropertyChanged -= PaperChanged;
        if (change.NewValue is ImageBrush after)
            after.PropertyChanged += PaperChanged;
    }

    private void PaperChanged(object? sender, AvaloniaPropertyChangedEventArgs change)
    {
        if (change.Property == ImageBrush.SourceProperty)
            InvalidateVisual();
    }

    /// <summary>
    /// The look of a screen: its content over a <see cref="PaperSurface"/> that paints the screen's
    /// <see cref="TemplatedControl.Background"/>, laid out as the theme's own page would be.
    /// </summary>
    public static FuncControlTemplate<UserControl> PageTemplate { get; } = new((page, scope) => new Panel
    {
        Children =
        {
            new PaperSurface { [!PaperProperty] = page[!TemplatedControl.BackgroundProperty] },
            new ContentPresenter
            {
                Name = "PART_ContentPresenter",
                [!ContentPresenter.ContentProperty] = page[!ContentControl.ContentProperty],
                [!ContentPresenter.ContentTemplateProperty] = page[!ContentControl.ContentTemplateProperty],
                [!ContentPresenter.PaddingProperty] = page[!TemplatedControl.PaddingProperty],
                [!ContentPresenter.HorizontalContentAlignmentProperty] = page[!ContentControl.HorizontalContentAlignmentProperty],
                [!ContentPresenter.VerticalContentAlignmentProperty] = page[!ContentControl.VerticalContentAlignmentProperty],
            }.RegisterInNameScope(scope),
        },
    });

    /// <summary>Rounds the painted paper's corners, this far inside its edge.</summary>
    public (double Inset, double Radius) Rounding { get; init; }

    /// <summary>
    /// A card of the paper: its frame, shadow and padding as a border draws them, the sheet under its
    /// content painted by a <see cref="PaperSurface"/> where the border's background would lie.
    /// </summary>
    public static Border Card(Control content, IBrush paper, Thickness padding, Thickness frame, CornerRadius corners)
    {
        // The sheet lies where a border lays its background, under the middle of the frame, and shows inside it.
        double half = frame.Top / 2;
        var surface = new PaperSurface { Paper = paper, Rounding = (half, corners.TopLeft - half) };
        var card = new Border
        {
            // Transparent, not none: the card still takes the taps meant for the dimmed page around it.
            Background = Brushes.Transparent,
            BorderThickness = frame,
            CornerRadius = corners,
            Padding = padding,
        };
        void Reach() => surface.Margin = new Thickness(-(card.Padding.Left + half), -(card.Padding.Top + half),
            -(card.Padding.Right + half), -(card.Padding.Bottom + half));
        Reach();
        card.PropertyChanged += (_, e) =>
        {
            if (e.Property == Decorator.PaddingProperty)
                Reach();
        };
        card.Child = new Panel { Children = { surface, content } };
        return card;
    }

    /// <summary>The paper a card made by <see cref="Card"/> is drawn on; its own background only takes taps.</summary>
    public static IBrush? PaperOf(Border card) =>
        card.Child is Panel { Children: [PaperSurface surface, ..] } ? surface.Paper : card.Background;

    public override void Render(DrawingContext context)
    {
        var area = new Rect(Bounds.Size);
        switch (Paper)
        {
            case null:
                return;
            case ImageBrush { Source: Bitmap sheet, Stretch: Stretch.UniformToFill, TileMode: TileMode.None, Opacity: 1, Transform: null }:
                {
                    // Laid over the area and centred on it, as the brush lays it.
                    double scale = Math.Max(area.Width / sheet.Size.Width, area.Height / sheet.Size.Height);
                    var size = sheet.Size * scale;
                    var laid = new Rect(area.Center.X - size.Width / 2, area.Center.Y - size.Height / 2, size.Width, size.Height);
                    using var clip = Rounding.Radius > 0
                        ? context.PushClip(new RoundedRect(area.Deflate(Rounding.Inset), Rounding.Radius))
                        : context.PushClip(area);
                    // At the sheet's own size the brush copies it pixel by pixel; scaled, it filters.
                    using var options = sheet.PixelSize.ToSize(1) == laid.Size ? context.PushRenderOptions(PixelByPixel) : default(DrawingContext.PushedState?);
                    context.DrawImage(sheet, new Rect(sheet.PixelSize.ToSize(1)), laid);
                    return;
                }
            default:
                if (Rounding.Radius > 0)
                    context.DrawRectangle(Paper, null, new RoundedRect(area.Deflate(Rounding.Inset), Rounding.Radius));
                else
                    context.FillRectangle(Paper, area);
                return;
        }
    }
}
