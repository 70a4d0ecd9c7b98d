using Avalonia.Controls;
using Korvalis.App.Appearance;
using Path = Avalonia.Controls.Shapes.Path;

namespace Korvalis.App.Books;

/// <summary>The pictures of the books screen, as path data in a 24-unit box, and the round buttons that show them.</summary>
public static class BookIcons
{
    // Drawn finer than the day screen's glyphs, the focus ring nearer the button's edge.
    private const double Stroke = 6;
    private const double FocusInset = 8;

    public const string Menu = "M3,6 H21 M3,12 H21 M3,18 H21";
    public const string PreviousPage = "M15,3 L7,12 L15,21";
    public const string NextPage = "M9,3 L17,12 L9,21";
    public const string PreviousDay = "M12,4 L5,12 L12,20 M19,4 L12,12 L19,20";
    public const string NextDay = "M5,4 L12,12 L5,20 M12,4 L19,12 L12,20";
    public const string Search = "M10,3 A7,7 0 1 1 9.99,3 Z M15.2,15.2 L21,21";
    public const string Back = "M21,12 H4 M10,5 L3,12 L10,19";
    public const string Copy = "M8,8 H20 V21 H8 Z M4,16 V3 H16";
    public const string Star = "M12,1.5 L15,8.4 L22.5,9.1 L16.8,14.1 L18.5,21.5 L12,17.6 L5.5,21.5 L7.2,14.1 L1.5,9.1 L9,8.4 Z";
    public const string Close = "M5,5 L19,19 M19,5 L5,19";

    /// <summary>A picture of <paramref name="geometry"/> in the chrome colour.</summary>
    public static Path Picture(PageLook look, string geometry, double size = 56, bool filled = false) =>
        look.Glyph(geometry, size, filled, Stroke);

    /// <summary>A round button showing a picture (or a short word), named by its tooltip.</summary>
    public static Button Button(PageLook look, Control picture, string name, Action onClick, double size = 110) =>
        look.IconButton(name, name, picture, onClick, size, FocusInset);
}
