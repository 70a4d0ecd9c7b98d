using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Presenters;
using Avalonia.Controls.Primitives;
using Avalonia.Controls.Templates;
using Avalonia.Media;
using Avalonia.Media.Imaging;

namespace Korvalis.App.Appearance;

/// <summary>
/// Paints a page's background. A paper bitmap of exactly the page's size is copied straight onto the
/// dirty part of the window; painted as a brush, the whole sheet would first be copied into a scratch
/// bitmap on every redraw, however small the change. The pixels are the same: the brush samples its
/// copy pixel by pixel too.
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

    public override void Render(DrawingContext context)
    {
        var area = new Rect(Bounds.Size);
        switch (Paper)
        {
            case null:
                return;
            case ImageBrush { Source: Bitmap sheet, Stretch: Stretch.UniformToFill, TileMode: TileMode.None, Opacity: 1, Transform: null }
                when sheet.Size == area.Size:
                using (context.PushRenderOptions(PixelByPixel))
                    context.DrawImage(sheet, new Rect(sheet.Size), area);
                return;
            default:
                context.FillRectangle(Paper, area);
                return;
        }
    }
}
