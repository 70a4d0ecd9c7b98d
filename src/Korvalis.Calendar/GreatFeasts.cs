namespace Korvalis.Calendar;

/// <summary>Pascha and the Twelve Great Feasts (Δωδεκάορτο), which a printed calendar sets in red.</summary>
public static class GreatFeasts
{
    // Month and day of the style date.
    private static readonly (int Month, int Day)[] FixedFeasts =
        [(9, 8), (9, 14), (11, 21), (12, 25), (1, 6), (2, 2), (3, 25), (8, 6), (8, 15)];

    // Palm Sunday, Pascha, the Ascension, Pentecost.
    private static readonly int[] MoveableFeasts = [-7, 0, 39, 49];

    public static bool Is(DateOnly styleDate, int daysAfterPascha) =>
        Array.IndexOf(MoveableFeasts, daysAfterPascha) >= 0
        || Array.IndexOf(FixedFeasts, (styleDate.Month, styleDate.Day)) >= 0;
}
