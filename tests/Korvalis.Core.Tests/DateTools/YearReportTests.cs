using Korvalis.Core.DateTools;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.DateTools;

public class YearReportTests
{
    private static readonly DateTime Now = new(2024, 6, 10, 9, 0, 0);

    [Fact]
    public void TheReportOf2024()
    {
        var fixture = new DateToolsFixture(Now);
        var report = fixture.Launcher.ShowYearReport();
        Assert.Equal("2024", report.YearText);
        Assert.Equal(
            "Νηστεία τῶν Ἁγ. Ἀποστόλων\n(Νέο) -2 ἡμέρες\n(Παλιό) 11 ἡμέρες\n\n<u>Τριήμερα(Νέο ημ.):</u>\nἙλλάδα: 7\nΚύπρος: 8\n\n<u>Αναλυτικά:</u>\n",
            report.HeadingText);
        Assert.Equal(8, report.PanelScrollTexts.Count);
        Assert.Equal("<color=blue>(Πρωτοχρονιά)</color>\nΔευτέρα 01/01/2024\n", report.PanelScrollTexts[0].Text);
        Assert.Equal("<color=blue>((Κύπρος)Ἐθνική Ἐπέτειος)</color>\nΔευτέρα 01/04/2024\n", report.PanelScrollTexts[3].Text);
    }

    [Fact]
    public void EachYearRebuildsTheListAndUnusableYearsLeaveItEmpty()
    {
        var fixture = new DateToolsFixture(Now);
        var report = new YearReport(fixture.Context, fixture.DayScreen);
        report.YearText = "2025";
        report.ShowOutput();
        Assert.Contains("\nἙλλάδα/Κύπρος: 7\n", report.HeadingText);
        Assert.Equal(7, report.PanelScrollTexts.Count);

        report.YearText = "1960";
        report.ShowOutput();
        Assert.Contains(report.PanelScrollTexts, e => e.Text == "<color=blue>(Καθαρά Δευτέρα)</color>\nΔευτέρα 29/02/1960\n");

        string heading = report.HeadingText;
        foreach (var year in new[] { "", "abc", "-1", "0", "10000", "5175" })
        {
            report.YearText = year;
            report.ShowOutput();
            Assert.Empty(report.PanelScrollTexts);
            Assert.Equal(heading, report.HeadingText);
        }
    }

    [Theory]
    [InlineData(CalendarStyle.New, "2024-03-25")]
    [InlineData(CalendarStyle.Old, "2024-03-12")]
    public void ATapClosesTheReportAndShowsTheCivilHoliday(CalendarStyle style, string shownStyleDate)
    {
        var fixture = new DateToolsFixture(Now, style);
        var report = new YearReport(fixture.Context, fixture.DayScreen);
        report.PanelScrollTexts[2].Tap.OnPointerClick();
        Assert.False(report.IsOpen);
        Assert.Equal((ParseDate(shownStyleDate), ParseDate("2024-03-25")), (fixture.DayScreen.ShownDay, fixture.DayScreen.ShownCivilDay));
    }
}
