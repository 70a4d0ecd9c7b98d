namespace Korvalis.Calendar.Reckoning;

/// <summary>An entry of the moveable-feast list: its days after Pascha and its caption.</summary>
public sealed record MoveableFeastEntry(int DaysAfterPascha, string Caption);

/// <summary>The moveable feasts and the years in which one falls on a chosen day and month.</summary>
public static class MoveableFeastDates
{
    public const string NoYearsText = "Δέν ὑπάρχουν ἔτη με αὐτά τά κριτήρια...";
    public const int WindowYears = 200;

    public static IReadOnlyList<MoveableFeastEntry> Entries { get; } =
    [
        new(56, "Κυριακή τῶν Ἁγίων Πάντων"),
        new(50, "Δευτέρα τοῦ Ἁγίου Πνεύματος"),
        new(49, "Πεντηκοστή"),
        new(39, "Ἀνάληψις"),
        new(38, "Ἀπόδοσις τοῦ Πάσχα"),
        new(35, "Κυριακή τοῦ Τυφλοῦ"),
        new(28, "Κυριακή τῆς Σαμαρείτιδος"),
        new(24, "Μεσοπεντηκοστή"),
        new(21, "Κυριακή τοῦ Παραλύτου"),
        new(14, "Κυριακή τῶν Μυροφόρων"),
        new(7, "Κυριακή τοῦ Θωμᾶ"),
        new(0, "Πάσχα"),
        new(-7, "Κυριακή τῶν Βαΐων"),
        new(-14, "Κυριακή Ε΄ τῶν Νηστειῶν"),
        new(-21, "Κυριακή Δ΄ τῶν Νηστειῶν"),
        new(-28, "Κυριακή τῆς Σταυροπροσκυνήσεως"),
        new(-35, "Κυριακή Β΄ τῶν Νηστειῶν"),
        new(-42, "Κυριακή τῆς Ὀρθοδοξίας"),
        new(-48, "Καθαρά Δευτέρα"),
        new(-49, "Κυριακή τῆς Τυρινῆς"),
        new(-56, "Κυριακή τῆς Ἀπόκρεω"),
        new(-63, "Κυριακή τοῦ Ἀσώτου"),
        new(-70, "Κυριακή τοῦ Τελώνου καί τοῦ Φαρισαίου"),
    ];

    /// <summary>
    /// The first civil date (Y, <paramref name="month"/>, <paramref name="day"/>) from <paramref name="baseYear"/> on, before
    /// <paramref name="baseYear"/> + 200, that lies <paramref name="daysAfterPascha"/> days after the Pascha of its year (and, with
    /// <paramref name="wednesdayOrFriday"/>, is a Wednesday or a Friday); null when there is none.
    /// </summary>
    public static DateOnly? FirstMatchingDate(int day, int month, int daysAfterPascha, int baseYear, bool wednesdayOrFriday)
    {
        var first = Search(day, month, daysAfterPascha, baseYear, wednesdayOrFriday, style: CalendarStyle.New).FirstOrDefault(-1);
        return first < 0 ? null : new DateOnly(first, month, day);
    }

    /// <summary>
    /// Every year of the 200 from <paramref name="baseYear"/> in which the style date (Y, <paramref name="month"/>,
    /// <paramref name="day"/>) lies <paramref name="daysAfterPascha"/> days after Pascha. A year without the day (29 February)
    /// is passed over; the search ends at the first year that cannot be reckoned.
    /// </summary>
    public static List<int> MatchingYears(int day, int month, int daysAfterPascha, int baseYear, bool wednesdayOrFriday, CalendarStyle style) =>
        Search(day, month, daysAfterPascha, baseYear, wednesdayOrFriday, style).ToList();

    // Each year's style date is moved to its own civil date, so that the years listed are those the list's taps show.
    private static IEnumerable<int> Search(int day, int month, int daysAfterPascha, int baseYear, bool wednesdayOrFriday, CalendarStyle style)
    {
        for (long y = baseYear; y < (long)baseYear + WindowYears; y++)
        {
            if (!ChurchCalendar.IsValidDate((int)y, month, day, out var styleDate))
            {
                // 29 February is looked for in the leap years only.
                if (y is >= 1000 and <= 9999 && month == 2 && day == 29)
                    continue;
                yield break;
            }
            if (!ChurchCalendar.TryCivilDate(styleDate, style, out var civil)
                || !ChurchCalendar.TryPaschaCivilDate(civil.Year, out var pascha))
                yield break;
            if (ChurchCalendar.DaysBetween(civil, pascha) == daysAfterPascha
                && (!wednesdayOrFriday || civil.DayOfWeek is DayOfWeek.Wednesday or DayOfWeek.Friday))
                yield return (int)y;
        }
    }
}
