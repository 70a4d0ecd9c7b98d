namespace Korvalis.Core.Books;

/// <summary>The readings of the Divine Liturgy.</summary>
public static class Lectionary
{
    // The moveable Sundays and Saturdays around fixed feasts: the day (month, day, Sunday?, on or before?)
    // and its Gospel and Apostle numbers, tested in this order.
    private static readonly (int Month, int Day, bool Sunday, bool ProEortis, int Gospel, int Apostle)[] MoveableWeekEnds =
    [
        (9, 13, true, true, 337, 12),
        (9, 13, false, true, 336, 11),
        (9, 15, true, false, 340, 16),
        (9, 15, false, false, 339, 15),
        (10, 11, true, false, 354, 36),
        (12, 11, true, false, 386, 92),
        (12, 24, false, true, 392, 101),
        (12, 24, true, true, 393, 102),
        (12, 26, false, false, 401, 108),
        (12, 26, true, false, 402, 109),
        (1, 5, false, true, 403, 110),
        (1, 5, true, true, 404, 111),
        (1, 7, false, false, 498, 121),
        (1, 7, true, false, 415, 122),
        (7, 13, true, false, 477, 199),
    ];

    /// <summary>
    /// The Gospel (or Apostle) number of the moveable Sunday or Saturday of the fixed cycle that falls on the
    /// style date, or -1. The days are sought in the date's own year.
    /// </summary>
    public static int GetKinitiKiriakiEvagApostID(DateOnly thisdate, bool evagelio, bool isPalioImerologio)
    {
        foreach (var row in MoveableWeekEnds)
        {
            if (LiturgicalCycle.GetMobileSundays(thisdate.Year, row.Month, row.Day, row.Sunday, row.ProEortis, isPalioImerologio) == thisdate)
                return evagelio ? row.Gospel : row.Apostle;
        }
        return -1;
    }
}
