using Avalonia.Media;

namespace Korvalis.App.Shell;

/// <summary>The serif face of the screens: the first preferred family installed here.</summary>
public static class UiFonts
{
    public const string Fallback = "DejaVu Serif";

    /// <summary>Families known to carry the whole polytonic Greek range, best first.</summary>
    public static readonly IReadOnlyList<string> Preferred = ["GFS Didot", "Noto Serif", "DejaVu Serif"];

    private static FontFamily? serif;

    public static FontFamily Serif => serif ??= new FontFamily(Choose(InstalledFamilies()));

    public static string Choose(IEnumerable<string> installed)
    {
        var names = new HashSet<string>(installed, StringComparer.OrdinalIgnoreCase);
        return Preferred.FirstOrDefault(names.Contains) ?? Fallback;
    }

    private static IEnumerable<string> InstalledFamilies()
    {
        try
        {
            return FontManager.Current.SystemFonts.Select(f => f.Name).ToArray();
        }
        catch (InvalidOperationException)
        {
            // No font manager yet (no platform started): fall back to the face known to be present.
            return [];
        }
    }
}
