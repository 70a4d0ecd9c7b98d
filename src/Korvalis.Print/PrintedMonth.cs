using Korvalis.Calendar;
using Korvalis.Calendar.Commemorations;

namespace Korvalis.Print;

/// <summary>The fasting of a day as a printed calendar marks it, one symbol each.</summary>
public enum FastingMark
{
    NoFast,
    FastFreeWeek,
    AllButMeat,
    Fish,
    WineAndOil,
    StrictFast,
}

/// <summary>One row of the printed month.</summary>
/// <param name="Principal">The first commemoration, as the day screen lists it (moveable day first).</param>
/// <param name="Others">Up to two more commemorations.</param>
/// <param name="Tone">The tone of the week on Sundays, otherwise empty.</param>
public sealed record PrintedDay(
    DateOnly StyleDate,
    DateOnly Civil,
    string Weekday,
    string Principal,
    IReadOnlyList<string> Others,
    FastingMark Fasting,
    string Tone,
    bool IsSunday,
    bool IsGreatFeast);

/// <summary>A month of days numbered in one style, ready to be laid out on a page.</summary>
public sealed record PrintedMonth(int Year, int Month, CalendarStyle Style, IReadOnlyList<PrintedDay> Days)
{
    public const int MoreCommemorations = 2;

    public string Title => "Ἑορτολόγιον τοῦ μηνὸς " + ChurchCalendar.MonthNamesGenitive[Month - 1] + " " + Year;

    public string StyleText => Style == CalendarStyle.Old ? "Παλαιό (Ἰουλιανό) ἡμερολόγιο" : "Νέο ἡμερολόγιο";

    /// <summary>The days of a style month that the calendar reckons; days it cannot reckon are left out.</summary>
    public static PrintedMonth Build(DayListing listing, int year, int month, CalendarStyle style)
    {
        var days = new List<PrintedDay>();
        for (int day = 1; day <= DateTime.DaysInMonth(year, month); day++)
        {
            if (DaySheet.TryForStyleDate(new DateOnly(year, month, day), style, out var sheet))
                days.Add(DayOf(listing, sheet));
        }
        return new PrintedMonth(year, month, style, days);
    }

    /// <summary>The twelve months of a style year.</summary>
    public static IReadOnlyList<PrintedMonth> BuildYear(DayListing listing, int year, CalendarStyle style) =>
        Enumerable.Range(1, 12).Select(month => Build(listing, year, month, style)).ToList();

    private static PrintedDay DayOf(DayListing listing, DaySheet sheet)
    {
        var (lines, _) = listing.ForDay(sheet.StyleDate, sheet.Civil, sheet.Style, bodyColor: 0);
        var texts = lines.Select(line => line.Text.ReplaceLineEndings(" ").Trim()).Where(text => text.Length > 0).ToList();
        bool sunday = sheet.Civil.DayOfWeek == DayOfWeek.Sunday;
        int daysAfterPascha = -sheet.DaysToPascha;
        return new PrintedDay(
            sheet.StyleDate,
            sheet.Civil,
            sheet.Weekday,
            texts.Count > 0 ? texts[0] : "",
            texts.Skip(1).Take(MoreCommemorations).ToList(),
            MarkOf(sheet, daysAfterPascha),
            sunday && sheet.Tone > 0 ? sheet.ToneText : "",
            sunday,
            GreatFeasts.Is(sheet.StyleDate, daysAfterPascha));
    }

    private static FastingMark MarkOf(DaySheet sheet, int daysAfterPascha) => sheet.FastingRule switch
    {
        Fasting.StrictFast => FastingMark.StrictFast,
        Fasting.WineAndOil => FastingMark.WineAndOil,
        Fasting.Fish => FastingMark.Fish,
        Fasting.AllButMeat => FastingMark.AllButMeat,
        _ when Fasting.IsFastFreeWeek(sheet.StyleDate.Month, sheet.StyleDate.Day, daysAfterPascha) => FastingMark.FastFreeWeek,
        _ => FastingMark.NoFast,
    };
}
