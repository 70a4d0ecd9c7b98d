namespace Korvalis.Calendar.Text;

/// <summary>Texts cut to a length that fits where they are shown.</summary>
public static class Shortening
{
    public const string Ellipsis = "…";

    /// <summary>
    /// The text itself when it has at most <paramref name="maximumLength"/> characters; else cut at the last
    /// space that leaves room for the ellipsis (or mid-word when there is none) and ended with "…".
    /// </summary>
    public static string Shorten(string text, int maximumLength)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maximumLength, 1);
        if (text.Length <= maximumLength)
            return text;
        int room = maximumLength - Ellipsis.Length;
        int space = text.LastIndexOf(' ', room);
        int cut = space > room / 2 ? space : room;
        // Never split a surrogate pair.
        if (cut > 0 && char.IsHighSurrogate(text[cut - 1]))
            cut--;
        return text[..cut].TrimEnd() + Ellipsis;
    }
}
