/*
 * Checks what is derived for a single day: the tone of the week, the eothinon of a Sunday, the
 * fasting rule, Greek numerals, and the DaySheet that gathers such values. The first tests compare
 * each computation with worked dates. The sheet tests then cover its texts, the dates it refuses,
 * and its agreement with Tone, Fasting and ChurchCalendar over three centuries. Dates given to
 * Fasting and DaySheet are style dates, so an old-style case stands for a civil day 13 days later.
 */
using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Calendar.Numerals;

namespace Korvalis.Core.Tests.Calendar;

public class ToneAndFastingTests
{
    /// <summary>
    /// The week of Pascha has no tone. The first tone starts on the Sunday after it, and the eight
    /// tones then rotate weekly: 12 May 2024 has the first, 30 June the eighth, 7 July the first
    /// again. Days before Pascha continue the cycle of the year before, so 1 January 2024 is
    /// counted from the Pascha of 2023.
    /// </summary>
    [Theory]
    [InlineData("2024-05-05", "")]
    [InlineData("2024-05-11", "")]
    [InlineData("2024-05-12", "Ἦχος α΄")]
    [InlineData("2024-06-30", "Ἦχος Πλ δ΄")]
    [InlineData("2024-07-07", "Ἦχος α΄")]
    [InlineData("2024-01-01", "Ἦχος Πλ α΄")]
    [InlineData("2024-04-28", "Ἦχος Πλ β΄")]
    public void ToneOfTheWeek(string civil, string expected) =>
        Assert.Equal(expected, Tone.ToneText(Tone.OfWeek(DateOnly.Parse(civil, CultureInfo.InvariantCulture))));

    /// <summary>
    /// Here -1 means no eothinon, as on Pascha, the Sunday after it and Pentecost. The cycle of
    /// eleven starts at 1 on the Sunday after Pentecost: 30 June 2024 has 1, and 15 September,
    /// eleven weeks later, has 1 again. It runs on over the new year, so 5 January 2025, 27 weeks
    /// after the start, has 6.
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
    public void EothinonOfASunday(string civil, int expected) =>
        Assert.Equal(expected, Tone.EothinonOf(DateOnly.Parse(civil, CultureInfo.InvariantCulture)));

    /// <summary>
    /// The rule depends on weekday, distance from Pascha and fixed feasts together. 5 January is
    /// strict on a Friday in 2024 but allows wine and oil on a Sunday in 2025. Wednesday 8 May 2024
    /// is free because it lies in the week after Pascha, and Wednesday 29 May allows fish at
    /// mid-Pentecost.
    /// </summary>
    [Theory]
    [InlineData("2024-05-08", Fasting.NoFast)]
    [InlineData("2024-05-15", Fasting.WineAndOil)]
    [InlineData("2024-05-17", Fasting.StrictFast)]
    [InlineData("2024-05-29", Fasting.Fish)]
    [InlineData("2024-03-18", Fasting.StrictFast)]
    [InlineData("2024-03-23", Fasting.WineAndOil)]
    [InlineData("2024-03-25", Fasting.Fish)]
    [InlineData("2024-04-28", Fasting.Fish)]
    [InlineData("2024-05-03", Fasting.StrictFast)]
    [InlineData("2024-03-13", Fasting.AllButMeat)]
    [InlineData("2024-12-19", Fasting.WineAndOil)]
    [InlineData("2024-12-20", Fasting.WineAndOil)]
    [InlineData("2024-12-25", Fasting.NoFast)]
    [InlineData("2024-08-06", Fasting.Fish)]
    [InlineData("2024-08-15", Fasting.NoFast)]
    [InlineData("2024-09-14", Fasting.WineAndOil)]
    [InlineData("2024-01-05", Fasting.StrictFast)]
    [InlineData("2025-01-05", Fasting.WineAndOil)]
    [InlineData("2024-07-01", Fasting.NoFast)]
    public void FastingRuleNewStyle(string date, string expected) =>
        Assert.Equal(expected, Fasting.RuleFor(DateOnly.Parse(date, CultureInfo.InvariantCulture), CalendarStyle.New));

    [Fact]
    public void FastingRuleOldStyleFollowsTheOldNumberingOfFixedPeriods() =>
        // Civil Tuesday 2 July 2024 is 19 June in the old style: still the Apostles' fast.
        Assert.Equal(Fasting.Fish, Fasting.RuleFor(new DateOnly(2024, 6, 19), CalendarStyle.Old));

    /// <summary>
    /// The length fits the span from the Monday 57 days after Pascha to 28 June of the style, both
    /// ends counted, and goes negative when the start comes later. In 2024 the start is civil 1
    /// July: new-style 28 June gives -2, while old-style 28 June is civil 11 July and gives 11.
    /// </summary>
    [Fact]
    public void ApostlesFastLengthInBothStyles()
    {
        Assert.Equal(-2, Fasting.ApostlesFastLength(2024, CalendarStyle.New));
        Assert.Equal(11, Fasting.ApostlesFastLength(2024, CalendarStyle.Old));
    }

    /// <summary>
    /// Zero and negative numbers give an empty text. A bare thousand carries only the leading mark,
    /// without the closing one that the smaller numbers end with.
    /// </summary>
    [Theory]
    [InlineData(2024, "͵ΒΚΔ΄")]
    [InlineData(1000, "͵Α")]
    [InlineData(6, "Ϛ΄")]
    [InlineData(11, "ΙΑ΄")]
    [InlineData(999, "ϡϟΘ΄")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    public void GreekNumeralsOfNumbers(int number, string expected) =>
        Assert.Equal(expected, GreekNumerals.Format(number));

    /// <summary>
    /// The second line holds the tone and, on a Sunday that has one, the eothinon. On Pascha both
    /// are missing and the dashes stay with two blanks between them. Old-style 22 April 2024 is
    /// civil 5 May, so it gives the same text as the new-style Pascha.
    /// </summary>
    [Theory]
    [InlineData("2024-03-22", CalendarStyle.New, "- Νηστεία -\n- Ἦχος Πλ δ΄ -")]
    [InlineData("2024-06-30", CalendarStyle.New, "- Κατάλυση σέ ὅλα -\n- Ἦχος Πλ δ΄ - Ἑωθινόν Α΄ -")]
    [InlineData("2024-05-05", CalendarStyle.New, "- Κατάλυση σέ ὅλα -\n-  -")]
    [InlineData("2024-04-22", CalendarStyle.Old, "- Κατάλυση σέ ὅλα -\n-  -")]
    public void InfoLine(string styleDate, CalendarStyle style, string expected) =>
        Assert.Equal(expected, DaySheet.ForStyleDate(DateOnly.Parse(styleDate, CultureInfo.InvariantCulture), style).Info);

    [Fact]
    public void SheetOfADayInBothStyles()
    {
        var newStyle = DaySheet.ForStyleDate(new DateOnly(2024, 1, 10), CalendarStyle.New);
        Assert.Equal(("Τετάρτη", "10 Ἰανουαρίου", "2024"), (newStyle.Weekday, newStyle.DateText, newStyle.YearText));
        var oldStyle = DaySheet.ForStyleDate(new DateOnly(2023, 12, 28), CalendarStyle.Old);
        Assert.Equal(("Τετάρτη", "28 Δεκεμβρίου", "2023"), (oldStyle.Weekday, oldStyle.DateText, oldStyle.YearText));
        Assert.Equal(new DateOnly(2024, 1, 10), oldStyle.Civil);
    }

    /// <summary>
    /// The year 1 is not reckoned, 5175 has no Pascha, and old-style 31 December 9999 would need a
    /// civil date beyond DateOnly.MaxValue. The year 2 is the first accepted.
    /// </summary>
    [Fact]
    public void SheetIsRefusedWhereANeededPaschaIsMissing()
    {
        Assert.False(DaySheet.TryForStyleDate(new DateOnly(1, 1, 5), CalendarStyle.New, out _));
        Assert.False(DaySheet.TryForStyleDate(new DateOnly(5175, 3, 1), CalendarStyle.New, out _));
        Assert.False(DaySheet.TryForStyleDate(new DateOnly(9999, 12, 31), CalendarStyle.Old, out _));
        Assert.True(DaySheet.TryForStyleDate(new DateOnly(2, 6, 1), CalendarStyle.New, out _));
    }

    [Fact]
    public void SheetAgreesWithTheSingleComputationsOverManyYears()
    {
        // A step of three days still reaches all weekdays, since 3 and 7 share no factor.
        for (var day = new DateOnly(1900, 1, 1); day.Year < 2200; day = day.AddDays(3))
        {
            var sheet = DaySheet.ForStyleDate(day, CalendarStyle.New);
            Assert.Equal(Tone.OfWeek(day), sheet.Tone);
            Assert.Equal(Fasting.RuleFor(day, CalendarStyle.New), sheet.FastingRule);
            Assert.Equal(ChurchCalendar.DaysToPascha(day, day.Year), sheet.DaysToPascha);
            // The sheet carries -1 on weekdays, so EothinonOf is asked only for Sundays.
            Assert.Equal(day.DayOfWeek == DayOfWeek.Sunday ? Tone.EothinonOf(day) : -1, sheet.Eothinon);
        }
    }
}
