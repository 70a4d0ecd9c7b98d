/*
 * Cross-checks two sources of the same knowledge: the season spans from FastingSeason.OfYear and
 * the daily rule from Fasting.RuleFor. Spans are held in civil dates but the rule takes a style
 * date, so the days pass through ChurchCalendar.StyleDate in between. A second test fixes the
 * exact ends of chosen seasons.
 */
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.Calendar;

public class FastingSeasonTests
{
    [Theory]
    [InlineData(CalendarStyle.New)]
    [InlineData(CalendarStyle.Old)]
    public void TheSeasonsAgreeWithTheFastingRuleOfEachOfTheirDays(CalendarStyle style)
    {
        for (int year = 1990; year <= 2100; year++)
        {
            var seasons = FastingSeason.OfYear(year, style);
            // The Apostles' fast drops out of the list when its length is zero or negative, as in
            // 2024 in the new style, which leaves seven seasons.
            Assert.Equal(Fasting.ApostlesFastLength(year, style) > 0 ? 8 : 7, seasons.Count);
            foreach (var season in seasons)
            {
                Assert.True(season.FirstCivil <= season.LastCivil, $"{season}");
                for (var civil = season.FirstCivil; civil <= season.LastCivil; civil = civil.AddDays(1))
                {
                    var rule = Fasting.RuleFor(ChurchCalendar.StyleDate(civil, style), style);
                    // A fast season needs some fast on all its days. In the other seasons only
                    // Wednesday and Friday are tested, because those are the days a season must
                    // relieve of the strict fast. The weekday is read from the civil date, as the
                    // shifted old-style date would give a wrong one.
                    if (season.IsFast)
                        Assert.True(rule != Fasting.NoFast, $"{season.Kind} {civil:yyyy-MM-dd}: {rule}");
                    else if (civil.DayOfWeek is DayOfWeek.Wednesday or DayOfWeek.Friday)
                        Assert.True(rule != Fasting.StrictFast, $"{season.Kind} {civil:yyyy-MM-dd}: {rule}");
                }
            }
        }
    }

    /// <summary>
    /// The year is that of the style date on which the season starts. The old-style Twelve Days of
    /// 2024 start on 25 December, which is civil 7 January 2025.
    /// </summary>
    [Theory]
    [InlineData(2024, CalendarStyle.New, FastingSeasonKind.GreatLent, "2024-03-18", "2024-05-04")]
    [InlineData(2024, CalendarStyle.New, FastingSeasonKind.TwelveDays, "2024-12-25", "2025-01-04")]
    [InlineData(2024, CalendarStyle.Old, FastingSeasonKind.TwelveDays, "2025-01-07", "2025-01-17")]
    [InlineData(2024, CalendarStyle.Old, FastingSeasonKind.DormitionFast, "2024-08-14", "2024-08-27")]
    [InlineData(2024, CalendarStyle.New, FastingSeasonKind.PublicanAndPhariseeWeek, "2024-02-26", "2024-03-02")]
    [InlineData(2024, CalendarStyle.New, FastingSeasonKind.WeekAfterPentecost, "2024-06-24", "2024-06-29")]
    public void ASeasonRunsOverTheCivilDatesOfItsDaysInTheStyle(int year, CalendarStyle style, FastingSeasonKind kind, string first, string last)
    {
        var season = Assert.Single(FastingSeason.OfYear(year, style), s => s.Kind == kind);
        Assert.Equal((first, last), (Iso(season.FirstCivil), Iso(season.LastCivil)));
    }

    private static string Iso(DateOnly date) => date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
}
