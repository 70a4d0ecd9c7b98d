/*
 * Tests the yearly report: its heading with fast lengths and three-day weekends, and the scrolling
 * list of holidays below it. A report fills itself for the current year when constructed;
 * afterwards a caller sets yearInput and calls ShowOutput to rebuild it. Tapping an entry closes
 * the report and moves the day screen to that holiday.
 */
using Korvalis.Core.DateTools;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;

namespace Korvalis.Core.Tests.DateTools;

public class CalculationsTests
{
    private static readonly DateTime Now = new(2024, 6, 10, 9, 0, 0);

    [Fact]
    public void The_report_of_2024()
    {
        var f = new DateToolsFixture(Now);
        var report = f.Launcher.ShowYearsCalcualtions();
        Assert.Equal("2024", report.yearInput);
        Assert.Equal(
            "Νηστεία τῶν Ἁγ. Ἀποστόλων\n(Νέο) -2 ἡμέρες\n(Παλιό) 11 ἡμέρες\n\n<u>Τριήμερα(Νέο ημ.):</u>\nἙλλάδα: 7\nΚύπρος: 8\n\n<u>Αναλυτικά:</u>\n",
            report.outputTxt);
        Assert.Equal(8, report.PanelScrollTexts.Count);
        Assert.Equal("<color=blue>(Πρωτοχρονιά)</color>\nΔευτέρα 01/01/2024\n", report.PanelScrollTexts[0].Text);
        Assert.Equal("<color=blue>((Κύπρος)Ἐθνική Ἐπέτειος)</color>\nΔευτέρα 01/04/2024\n", report.PanelScrollTexts[3].Text);
    }

    /// <summary>
    /// When Greece and Cyprus have the same count, as in 2025, one shared line replaces the two.
    /// </summary>
    [Fact]
    public void Each_year_rebuilds_the_list_and_unusable_years_leave_it_empty()
    {
        var f = new DateToolsFixture(Now);
        var report = new Calculations(f.Context, f.Scene);
        report.yearInput = "2025";
        report.ShowOutput();
        Assert.Contains("\nἙλλάδα/Κύπρος: 7\n", report.outputTxt);
        Assert.Equal(7, report.PanelScrollTexts.Count);

        report.yearInput = "1960";
        report.ShowOutput();
        Assert.Contains(report.PanelScrollTexts, e => e.Text == "<color=blue>(Καθαρά Δευτέρα)</color>\nΔευτέρα 29/02/1960\n");

        // Taken from the 1960 report. An unusable year clears the list but leaves this text
        // standing, so the heading may describe an earlier year than the one typed.
        string heading = report.outputTxt;
        foreach (var year in new[] { "", "abc", "-1", "0", "10000", "5175" })
        {
            report.yearInput = year;
            report.ShowOutput();
            Assert.Empty(report.PanelScrollTexts);
            Assert.Equal(heading, report.outputTxt);
        }
    }

    /// <summary>
    /// Entry 2 is the holiday of civil 25 March 2024. Under the old calendar the scene's own date
    /// becomes 12 March, while its civil date stays the same.
    /// </summary>
    [Theory]
    [InlineData(false, "2024-03-25")]
    [InlineData(true, "2024-03-12")]
    public void A_tap_closes_the_report_and_shows_the_civil_holiday(bool palio, string shownStyleDate)
    {
        var f = new DateToolsFixture(Now, palio);
        var report = new Calculations(f.Context, f.Scene);
        report.PanelScrollTexts[2].Tap.OnPointerClick();
        Assert.False(report.IsOpen);
        Assert.Equal((D(shownStyleDate), D("2024-03-25")), (f.Scene.currentDate, f.Scene.currentDateNeo));
    }
}
