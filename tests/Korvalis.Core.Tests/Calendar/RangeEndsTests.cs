using Korvalis.Calendar;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Calendar;

/// <summary>At both ends of the range every day gets its whole sheet, list and texts, or is refused; none throws.</summary>
public class RangeEndsTests
{
    private static readonly FolderTextResources Pack = new(FolderTextResources.DefaultRoot);

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5173, 5175)]
    [InlineData(9998, 9999)]
    public void EveryDayIsReckonedWholeOrRefused(int firstYear, int lastYear)
    {
        var listing = new DayListing(Pack, NullLog.Instance);
        var catalogue = BookCatalogue.Load(Pack);
        var refused = new List<DateOnly>();
        foreach (var style in new[] { CalendarStyle.New, CalendarStyle.Old })
        {
            for (var civil = new DateOnly(firstYear, 1, 1); civil.Year <= lastYear; civil = civil.AddDays(1))
            {
                if (!ChurchCalendar.TryStyleDate(civil, style, out var styleDate) || !DaySheet.TryForStyleDate(styleDate, style, out var sheet))
                {
                    refused.Add(civil);
                }
                else
                {
                    listing.ForDay(sheet.StyleDate, sheet.Civil, style, 0);
                    DailyServiceList.FillDayTexts(catalogue, Pack, sheet.StyleDate, sheet.DaysToPascha, sheet.Tone, style);
                }
                if (civil == DateOnly.MaxValue)
                    break;
            }
        }
        // Year 1 (and in the old style the first 13 days of year 2) and the years without a Pascha are refused.
        Assert.All(refused, day => Assert.True(day.Year < ChurchCalendar.FirstReckonedYear
            || (day.Year == ChurchCalendar.FirstReckonedYear && day.DayOfYear <= ChurchCalendar.OldStyleOffsetDays)
            || !ChurchCalendar.TryPaschaCivilDate(day.Year, out _)));
        Assert.DoesNotContain(new DateOnly(5173, 6, 1), refused);
    }
}
