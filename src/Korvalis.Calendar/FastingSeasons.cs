namespace Korvalis.Calendar;

/// <summary>The fasting periods of the year and the fast-free weeks.</summary>
public enum FastingSeasonKind
{
    GreatLent,
    ApostlesFast,
    DormitionFast,
    NativityFast,
    TwelveDays,
    PublicanAndPhariseeWeek,
    BrightWeek,
    WeekAfterPentecost,
}

/// <summary>A fasting period or a fast-free week of one year, by the civil dates of its first and last day.</summary>
public sealed record FastingSeason(FastingSeasonKind Kind, int Year, DateOnly FirstCivil, DateOnly LastCivil)
{
    public bool IsFast => Kind is FastingSeasonKind.GreatLent or FastingSeasonKind.ApostlesFast
        or FastingSeasonKind.DormitionFast or FastingSeasonKind.NativityFast;

    public string Title => Kind switch
    {
        FastingSeasonKind.GreatLent => "Μεγάλη Τεσσαρακοστή",
        FastingSeasonKind.ApostlesFast => "Νηστεία τῶν Ἁγίων Ἀποστόλων",
        FastingSeasonKind.DormitionFast => "Νηστεία τῆς Κοιμήσεως τῆς Θεοτόκου",
        FastingSeasonKind.NativityFast => "Νηστεία τῶν Χριστουγέννων",
        FastingSeasonKind.TwelveDays => "Δωδεκαήμερο",
        FastingSeasonKind.PublicanAndPhariseeWeek => "Ἑβδομάδα τοῦ Τελώνου καί τοῦ Φαρισαίου",
        FastingSeasonKind.BrightWeek => "Διακαινήσιμος ἑβδομάδα",
        _ => "Ἑβδομάδα μετά τήν Πεντηκοστή",
    };

    /// <summary>The periods of a year that the fasting rule knows, in the calendar style given.</summary>
    /// <remarks>
    /// The fixed periods are those of the style year (the Twelve Days of its December run into the next year);
    /// the moveable ones follow the Pascha of the year. The Apostles' fast is left out in a year where it has no days.
    /// </remarks>
    /// <exception cref="CalendarRangeException">The year has no computable Pascha.</exception>
    public static List<FastingSeason> OfYear(int year, CalendarStyle style)
    {
        var pascha = ChurchCalendar.PaschaCivilDate(year);
        var seasons = new List<FastingSeason>();
        void Moveable(FastingSeasonKind kind, MoveableSpan span) =>
            seasons.Add(new(kind, year, pascha.AddDays(span.First), pascha.AddDays(span.Last)));
        void Fixed(FastingSeasonKind kind, FixedSpan span)
        {
            var last = new DateOnly(span.LastMonth < span.FirstMonth ? year + 1 : year, span.LastMonth, span.LastDay);
            seasons.Add(new(kind, year,
                ChurchCalendar.CivilDate(new DateOnly(year, span.FirstMonth, span.FirstDay), style),
                ChurchCalendar.CivilDate(last, style)));
        }

        Moveable(FastingSeasonKind.PublicanAndPhariseeWeek, Fasting.PublicanAndPhariseeWeek);
        Moveable(FastingSeasonKind.GreatLent, Fasting.GreatLent);
        Moveable(FastingSeasonKind.BrightWeek, Fasting.BrightWeek);
        Moveable(FastingSeasonKind.WeekAfterPentecost, Fasting.WeekAfterPentecost);
        int apostlesFastDays = Fasting.ApostlesFastLength(year, style);
        if (apostlesFastDays > 0)
        {
            var first = pascha.AddDays(Fasting.ApostlesFastFirstDay);
            seasons.Add(new(FastingSeasonKind.ApostlesFast, year, first, first.AddDays(apostlesFastDays - 1)));
        }
        Fixed(FastingSeasonKind.DormitionFast, Fasting.DormitionFast);
        Fixed(FastingSeasonKind.NativityFast, Fasting.NativityFast);
        Fixed(FastingSeasonKind.TwelveDays, Fasting.TwelveDays);
        return seasons;
    }
}
