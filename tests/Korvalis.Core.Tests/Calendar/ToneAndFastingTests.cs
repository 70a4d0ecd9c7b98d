/*
 * Tests the weekly tone, the Sunday eothinon, the fasting rule and Greek numerals, then the
 * DaySheet that gathers the day's values into one object. Many of the dates sit around Pascha of 5
 * May 2024, where the cycles restart. The single computations are pinned to worked dates first;
 * the last test then holds DaySheet to them over three centuries, so a change to one side alone
 * shows up there.
 */
using Korvalis.Core.Calendar;
using Korvalis.Core.Numerals;

namespace Korvalis.Core.Tests.Calendar;

public class ToneAndFastingTests
{
    /// <summary>
    /// The week of Pascha has no tone. Tone 1 starts on the following Sunday and the eight tones
    /// then repeat, so 30 June has the eighth and 7 July the first again. Dates before Pascha still
    /// count from the previous year's: 1 January 2024 falls 36 weeks after 23 April 2023, and 36
    /// mod 8 = 4 gives the fifth tone.
    /// </summary>
    [Theory]
    [InlineData("2024-05-05", "")]
    [InlineData("2024-05-11", "")]
    [InlineData("2024-05-12", "Ἦχος α΄")]
    [InlineData("2024-06-30", "Ἦχος Πλ δ΄")]
    [InlineData("2024-07-07", "Ἦχος α΄")]
    [InlineData("2024-01-01", "Ἦχος Πλ α΄")]
    [InlineData("2024-04-28", "Ἦχος Πλ β΄")]
    public void Tone_of_the_week(string civil, string expected) =>
        Assert.Equal(expected, Tone.ToneText(Tone.GetHxosNo(DateOnly.Parse(civil))));

    /// <summary>
    /// -1 means no eothinon. From 30 June, the Sunday after Pentecost, the eleven run in turn, so
    /// 15 September, eleven weeks on, is 1 again. The count carries over New Year: 5 January 2025
    /// is 27 weeks on, and 27 mod 11 = 5 gives 6.
    /// </summary>
    [Theory]
    [InlineData("2024-05-05", -1)]
    [InlineData("2024-05-12", -1)]
    [InlineData("2024-05-19", 4)]
    [InlineData("2024-06-16", 10)]
    [InlineData("2024-06-23", -1)]
    [InlineData("2024-06-30", 1)]
    [InlineData("2024-07-07", 2)]
    [InlineData("2024-09-15", 1)]
    [InlineData("2024-12-22", 4)]
    [InlineData("2025-01-05", 6)]
    public void Eothinon_of_a_Sunday(string civil, int expected) =>
        Assert.Equal(expected, Tone.GetEothino(DateOnly.Parse(civil)));

    /// <summary>
    /// Fixed feasts, periods tied to Pascha and the weekday compete here. 25 March 2024 is a Monday
    /// in Lent yet allows fish; 5 January is strict on a Friday in 2024 but milder on a Sunday in
    /// 2025; 8 May and 25 December 2024 are Wednesdays without a fast.
    /// </summary>
    [Theory]
    [InlineData("2024-05-08", Nisties.KatalysiSeOla)]
    [InlineData("2024-05-15", Nisties.KatalysiOinouElaiou)]
    [InlineData("2024-05-17", Nisties.Nistia)]
    [InlineData("2024-05-29", Nisties.KatalysiIchthyos)]
    [InlineData("2024-03-18", Nisties.Nistia)]
    [InlineData("2024-03-23", Nisties.KatalysiOinouElaiou)]
    [InlineData("2024-03-25", Nisties.KatalysiIchthyos)]
    [InlineData("2024-04-28", Nisties.KatalysiIchthyos)]
    [InlineData("2024-05-03", Nisties.Nistia)]
    [InlineData("2024-03-13", Nisties.EktosKreatos)]
    [InlineData("2024-12-19", Nisties.KatalysiOinouElaiou)]
    [InlineData("2024-12-20", Nisties.KatalysiOinouElaiou)]
    [InlineData("2024-12-25", Nisties.KatalysiSeOla)]
    [InlineData("2024-08-06", Nisties.KatalysiIchthyos)]
    [InlineData("2024-08-15", Nisties.KatalysiSeOla)]
    [InlineData("2024-09-14", Nisties.KatalysiOinouElaiou)]
    [InlineData("2024-01-05", Nisties.Nistia)]
    [InlineData("2025-01-05", Nisties.KatalysiOinouElaiou)]
    [InlineData("2024-07-01", Nisties.KatalysiSeOla)]
    public void Fasting_rule_new_style(string date, string expected) =>
        Assert.Equal(expected, Nisties.getNistia(DateOnly.Parse(date), false));

    [Fact]
    public void Fasting_rule_old_style_follows_the_old_numbering_of_fixed_periods() =>
        // Civil Tuesday 2 July 2024 is 19 June in the old style: still the Apostles' fast.
        Assert.Equal(Nisties.KatalysiIchthyos, Nisties.getNistia(new DateOnly(2024, 6, 19), true));

    /// <summary>
    /// Counts from the Monday after All Saints, 1 July 2024, to 29 June of the style. The new-style
    /// feast comes two days before that Monday, hence -2; the old-style one falls on civil 12 July,
    /// hence 11. A negative length is returned as it is, not cut to zero.
    /// </summary>
    [Fact]
    public void Apostles_fast_length_in_both_styles()
    {
        Assert.Equal(-2, Nisties.NistiaApostolonDuration(2024, false));
        Assert.Equal(11, Nisties.NistiaApostolonDuration(2024, true));
    }

    /// <summary>
    /// A zero digit adds no sign, so 2024 is 2000, 20 and 4. The closing mark belongs to the part
    /// below a thousand, which is why 1000 lacks it.
    /// </summary>
    [Theory]
    [InlineData(2024, "͵ΒΚΔ΄")]
    [InlineData(1000, "͵Α")]
    [InlineData(6, "Ϛ΄")]
    [InlineData(11, "ΙΑ΄")]
    [InlineData(999, "ϡϟΘ΄")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    public void Greek_numerals(int number, string expected) =>
        Assert.Equal(expected, ByzNumbrs.ConvertArab2Byz(number));

    /// <summary>
    /// The eothinon is added on Sundays that have one. An empty tone leaves its two spaces between
    /// the dashes. Old-style 22 April 2024 is civil 5 May, so it gives the same line as Pascha in
    /// the new style.
    /// </summary>
    [Theory]
    [InlineData("2024-03-22", false, "- Νηστεία -\n- Ἦχος Πλ δ΄ -")]
    [InlineData("2024-06-30", false, "- Κατάλυση σέ ὅλα -\n- Ἦχος Πλ δ΄ - Ἑωθινόν Α΄ -")]
    [InlineData("2024-05-05", false, "- Κατάλυση σέ ὅλα -\n-  -")]
    [InlineData("2024-04-22", true, "- Κατάλυση σέ ὅλα -\n-  -")]
    public void Info_line(string styleDate, bool isPalio, string expected) =>
        Assert.Equal(expected, DaySheet.ForStyleDate(DateOnly.Parse(styleDate), isPalio).Info);

    [Fact]
    public void Sheet_of_a_day_in_both_styles()
    {
        var neo = DaySheet.ForStyleDate(new DateOnly(2024, 1, 10), false);
        Assert.Equal(("Τετάρτη", "10 Ἰανουαρίου", "2024"), (neo.Weekday, neo.DateText, neo.YearText));
        var palio = DaySheet.ForStyleDate(new DateOnly(2023, 12, 28), true);
        Assert.Equal(("Τετάρτη", "28 Δεκεμβρίου", "2023"), (palio.Weekday, palio.DateText, palio.YearText));
        Assert.Equal(new DateOnly(2024, 1, 10), palio.Civil);
    }

    [Fact]
    public void Sheet_is_refused_where_a_needed_Pascha_is_missing()
    {
        // 5 January of year 1 precedes that year's Pascha and would need one from year 0; 5175 has
        // none; old-style 31 December 9999 has a civil date beyond DateOnly's range.
        Assert.False(DaySheet.TryForStyleDate(new DateOnly(1, 1, 5), false, out _));
        Assert.False(DaySheet.TryForStyleDate(new DateOnly(5175, 3, 1), false, out _));
        Assert.False(DaySheet.TryForStyleDate(new DateOnly(9999, 12, 31), true, out _));
        Assert.True(DaySheet.TryForStyleDate(new DateOnly(2, 6, 1), false, out _));
    }

    [Fact]
    public void Sheet_agrees_with_the_single_computations_over_many_years()
    {
        // Steps of three days still reach all seven weekdays, since 3 and 7 share no factor.
        for (var day = new DateOnly(1900, 1, 1); day.Year < 2200; day = day.AddDays(3))
        {
            var sheet = DaySheet.ForStyleDate(day, false);
            Assert.Equal(Tone.GetHxosNo(day), sheet.Tone);
            Assert.Equal(Nisties.getNistia(day, false), sheet.Fasting);
            Assert.Equal(ChurchCalendar.daysFromPasha(day, day.Year), sheet.DaysFromPascha);
            Assert.Equal(day.DayOfWeek == DayOfWeek.Sunday ? Tone.GetEothino(day) : -1, sheet.Eothinon);
        }
    }
}
