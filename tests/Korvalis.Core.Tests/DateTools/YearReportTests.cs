/*
 * Checks the year report: its heading, its list of long-weekend holidays, and what a tap on an
 * entry does. YearText is only input; ShowOutput reads it and either rebuilds heading, list and
 * ShownYear together or leaves all three and sets Message. The fixed clock makes 2024 the year the
 * launcher opens with.
 */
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
        // The fast runs from the Monday 57 days after Pascha to 28 June. Pascha of 5 May 2024
        // gives 1 July, so the new style counts 28 - 31 + 1 = -2 days; the old style ends on civil
        // 11 July and counts 11.
        Assert.Equal(
            "<u>Ἔτος 2024</u>\n\nΝηστεία τῶν Ἁγ. Ἀποστόλων\n(Νέο) -2 ἡμέρες\n(Παλιό) 11 ἡμέρες\n\n<u>Τριήμερα(Νέο ημ.):</u>\nἙλλάδα: 7\nΚύπρος: 8\n\n<u>Αναλυτικά:</u>\n",
            report.HeadingText);
        Assert.Equal(8, report.PanelScrollTexts.Count);
        Assert.Equal("<color=blue>(Πρωτοχρονιά)</color>\nΔευτέρα 01/01/2024\n", report.PanelScrollTexts[0].Text);
        // 1 April is a holiday of Cyprus alone and a Monday in 2024, hence 8 against 7 in the
        // heading.
        Assert.Equal("<color=blue>((Κύπρος)Ἐθνική Ἐπέτειος)</color>\nΔευτέρα 01/04/2024\n", report.PanelScrollTexts[3].Text);
    }

    [Fact]
    public void EachYearRebuildsTheListAndAnUnusableYearKeepsTheShownYearsReportAndSaysWhy()
    {
        var fixture = new DateToolsFixture(Now);
        var report = new YearReport(fixture.Context, fixture.DayScreen);
        report.YearText = "2025";
        report.ShowOutput();
        // In 2025 the first of April is a Tuesday, so the two counts agree and share one line.
        Assert.Contains("\nἙλλάδα/Κύπρος: 7\n", report.HeadingText);
        Assert.Equal(7, report.PanelScrollTexts.Count);

        report.YearText = "1960";
        report.ShowOutput();
        // Pascha of 17 April 1960 less 48 days lands on the leap day.
        Assert.Contains(report.PanelScrollTexts, e => e.Text == "<color=blue>(Καθαρά Δευτέρα)</color>\nΔευτέρα 29/02/1960\n");

        string heading = report.HeadingText;
        var entries = report.PanelScrollTexts.ToList();
        Assert.StartsWith("<u>Ἔτος 1960</u>\n", heading, StringComparison.Ordinal);
        Assert.Equal("", report.Message);
        foreach (var (year, message) in new[]
        {
            ("", "Τό ἔτος πρέπει νά εἶναι ἀριθμός."),
            ("abc", "Τό ἔτος πρέπει νά εἶναι ἀριθμός."),
            ("-1", "Τό ἔτος -1 εἶναι ἐκτός τῶν ἐτῶν 1 ἕως 9999 πού ὑπολογίζει τό ἡμερολόγιο."),
            ("0", "Τό ἔτος 0 εἶναι ἐκτός τῶν ἐτῶν 1 ἕως 9999 πού ὑπολογίζει τό ἡμερολόγιο."),
            ("99999", "Τό ἔτος 99999 εἶναι ἐκτός τῶν ἐτῶν 1 ἕως 9999 πού ὑπολογίζει τό ἡμερολόγιο."),
            ("5175", "Τό ἔτος 5175 δέν ὑπολογίζεται: τό Πάσχα του θά ἔπεφτε μετά τίς 31 Μαΐου."),
        })
        {
            report.YearText = year;
            report.ShowOutput();
            Assert.Equal((heading, 1960, message), (report.HeadingText, report.ShownYear, report.Message));
            Assert.Equal(entries, report.PanelScrollTexts);
        }
        // The step starts from the refused 5175 still in YearText, not from the shown 1960, so it
        // reaches 5176 and clears the message.
        report.MoveYear(1);
        Assert.Equal(("", 5176), (report.Message, report.ShownYear));
    }

    /// <summary>
    /// In 2021 Pascha was 2 May, so the fast starts and ends on 28 June: one day, with the noun in
    /// the singular.
    /// </summary>
    [Theory]
    [InlineData(2024, "(Παλιό) 11 ἡμέρες")]
    [InlineData(2021, "(Νέο) 1 ἡμέρα")]
    public void TheFastsLengthTakesItsNumber(int year, string line)
    {
        var fixture = new DateToolsFixture(Now);
        var report = new YearReport(fixture.Context, fixture.DayScreen) { YearText = year.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        report.ShowOutput();
        Assert.Contains("\n" + line + "\n", report.HeadingText, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(CalendarStyle.New, "2024-03-25")]
    [InlineData(CalendarStyle.Old, "2024-03-12")]
    public void ATapClosesTheReportAndShowsTheCivilHoliday(CalendarStyle style, string shownStyleDate)
    {
        var fixture = new DateToolsFixture(Now, style);
        var report = new YearReport(fixture.Context, fixture.DayScreen);
        // The entry holds a civil date. In the old style the day screen shows it 13 days earlier,
        // 12 March, while the civil day stays 25 March.
        report.PanelScrollTexts[2].Tap.OnPointerClick();
        Assert.False(report.IsOpen);
        Assert.Equal((ParseDate(shownStyleDate), ParseDate("2024-03-25")), (fixture.DayScreen.ShownDay, fixture.DayScreen.ShownCivilDay));
    }
}
