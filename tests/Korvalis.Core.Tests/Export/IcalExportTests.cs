/*
 * Checks the iCalendar text that IcalExport writes, mostly by reading it back with Ical.Net and
 * comparing events. Pack supplies the texts and a fake clock the time stamp, so Export gives
 * repeatable output for a set of options. The raw text is examined only for what a parser would
 * hide: line ends, folding and escaping. The years asked for are civil years in both styles, so
 * old-style feasts and fasts appear 13 days after their own dates.
 */
using System.Text;
using Ical.Net.CalendarComponents;
using Korvalis.Calendar;
using Korvalis.Calendar.Resources;
using Korvalis.Export;
using Microsoft.Extensions.Time.Testing;

namespace Korvalis.Core.Tests.Export;

public class IcalExportTests
{
    private static readonly DateTimeOffset Moment = new(2026, 12, 22, 9, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// The saint of 30 November carries a comma, a semicolon and a backslash for the escaping test,
    /// and the title for 6 May is long enough to need folding. 5 May has a saint because Pascha of
    /// 2024 falls on it.
    /// </summary>
    private static MemoryTextResources Pack() => new MemoryTextResources()
        .Add("Sinaxaria/allagioi",
            "Ἡ Γέννησις τοῦ Χριστοῦ.|12-25|$Ὁ Ἅγιος Ἀνδρέας, ὁ Πρωτόκλητος; καί \\ ὁ ἄλλος.|11-30|$" +
            "Ἡ Ἁγία Εἰρήνη.|5-5|$Ὁ Ἅγιος Ἰὼβ ὁ Πολύαθλος, ὁ πολλὰ παθὼν καὶ ὑπομείνας ἐν πάσῃ εὐχαριστίᾳ τὰς δοκιμασίας τοῦ βίου.|5-6|$")
        .Add("kinites", "0@Τὸ Ἅγιον Πάσχα.|49@Ἡ Πεντηκοστή.");

    private static string Export(CalendarExportOptions options, DateTimeOffset? now = null) =>
        new IcalExport(Pack(), NullLog.Instance, new FakeTimeProvider(now ?? Moment)).Write(options);

    private static Ical.Net.Calendar Parsed(string text) => Ical.Net.Calendar.Load(text)!;

    private static DateOnly Start(CalendarEvent e) => DateOnly.FromDateTime(e.DtStart!.Value);

    /// <summary>
    /// The end of an all-day event is exclusive in iCalendar, so the last day is one earlier: a
    /// fast through 4 May ends on 5 May.
    /// </summary>
    private static DateOnly LastDay(CalendarEvent e) => DateOnly.FromDateTime(e.DtEnd!.Value).AddDays(-1);

    private static CalendarExportOptions Everything(int from, int to, CalendarStyle style) =>
        new(from, to, style, SaintsInExport.All, Fasts: true, FastingDays: true, Readings: true);

    [Fact]
    public void ParsesBackAsAllDayTransparentEventsInTheOrderOfTheDayScreen()
    {
        var calendar = Parsed(Export(new CalendarExportOptions(2024, 2024, CalendarStyle.New, SaintsInExport.All, Fasts: true)));
        Assert.Equal(IcalExport.CalendarName(CalendarStyle.New), calendar.Properties["X-WR-CALNAME"]!.Value);
        var pascha = Assert.Single(calendar.Events, e => Start(e) == new DateOnly(2024, 5, 5) && e.Uid!.StartsWith("day-", StringComparison.Ordinal));
        // The moveable feast comes before the saint of the date, as on the day screen.
        Assert.Equal("Τὸ Ἅγιον Πάσχα.", pascha.Summary);
        // Both titles of the day share one event: the first becomes the summary, and the
        // description lists them all, one to a line.
        Assert.Equal("Τὸ Ἅγιον Πάσχα.\nἩ Ἁγία Εἰρήνη.", pascha.Description);
        Assert.Equal([IcalExport.FeastCategory], pascha.Categories);
        var saint = Assert.Single(calendar.Events, e => Start(e) == new DateOnly(2024, 11, 30));
        Assert.Equal("Ὁ Ἅγιος Ἀνδρέας, ὁ Πρωτόκλητος; καί \\ ὁ ἄλλος.", saint.Summary);
        Assert.Equal([IcalExport.SaintCategory], saint.Categories);
        Assert.All(calendar.Events, e =>
        {
            Assert.False(e.DtStart!.HasTime);
            // Transparent events do not mark the reader's time as busy.
            Assert.Equal("TRANSPARENT", e.Transparency);
            Assert.Equal(new DateTime(2026, 12, 22, 9, 30, 0, DateTimeKind.Utc), e.DtStamp!.Value);
        });
        var lent = Assert.Single(calendar.Events, e => e.Summary == "Μεγάλη Τεσσαρακοστή");
        // Lent runs from 48 days before Pascha, 18 March, to the day before it.
        Assert.Equal((new DateOnly(2024, 3, 18), new DateOnly(2024, 5, 4)), (Start(lent), LastDay(lent)));
        Assert.Equal([IcalExport.FastCategory], lent.Categories);
    }

    [Fact]
    public void EveryLineIsCrlfEndedFoldedAt75OctetsAndTextsAreEscaped()
    {
        string text = Export(Everything(2024, 2024, CalendarStyle.New));
        Assert.EndsWith("\r\n", text, StringComparison.Ordinal);
        // The last line end is cut off first, or Split would add an empty line at the end.
        var physical = text[..^2].Split("\r\n");
        Assert.All(physical, line =>
        {
            Assert.DoesNotContain('\r', line);
            Assert.DoesNotContain('\n', line);
            // The limit counts UTF-8 bytes, not characters, and a Greek letter takes two or three
            // of them.
            Assert.True(Encoding.UTF8.GetByteCount(line) <= 75, line);
        });
        Assert.Contains(physical, line => line.StartsWith(' '));
        // A fold never cuts a character in two: each line is whole UTF-8 by itself.
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        var bytes = Encoding.UTF8.GetBytes(text);
        for (int start = 0, end; start < bytes.Length; start = end + 2)
        {
            // IndexOf counts from the slice, hence the added start. The text was asserted to end
            // in CRLF, so each round finds one.
            end = bytes.AsSpan(start).IndexOf("\r\n"u8) + start;
            strict.GetString(bytes, start, end - start);
        }

        // Unfolded, every TEXT value escapes backslash, comma and semicolon, and says a newline as \n.
        var logical = text.Replace("\r\n ", "", StringComparison.Ordinal).Split("\r\n");
        string[] textProperties = ["SUMMARY:", "DESCRIPTION:", "X-WR-CALNAME:"];
        int checkedValues = 0;
        foreach (var line in logical)
        {
            var name = textProperties.FirstOrDefault(p => line.StartsWith(p, StringComparison.Ordinal));
            if (name is null)
                continue;
            var value = line[name.Length..];
            for (int i = 0; i < value.Length; i++)
            {
                if (value[i] == '\\')
                {
                    // A backslash must begin a known escape. Skipping the character after it keeps
                    // the second half of an escaped backslash from being read as a new escape.
                    Assert.True(i + 1 < value.Length && "\\;,nN".Contains(value[i + 1]), line);
                    i++;
                }
                else
                {
                    Assert.True(value[i] is not (',' or ';'), line);
                }
            }
            checkedValues++;
        }
        // Without this, the loop would pass even if it had found no text to check.
        Assert.True(checkedValues > 100);
        Assert.Contains(logical, line => line == "SUMMARY:Ὁ Ἅγιος Ἀνδρέας\\, ὁ Πρωτόκλητος\\; καί \\\\ ὁ ἄλλος.");
    }

    /// <summary>
    /// The fast would begin 57 days after Pascha and must end on 28 June. From a Pascha of 3 May
    /// on, the start is 29 June or later, so no event is written. The Dormition fast shows that
    /// fasts as such are still exported.
    /// </summary>
    [Theory]
    [InlineData(2024)]
    [InlineData(2040)]
    [InlineData(2043)]
    [InlineData(2051)]
    [InlineData(2054)]
    [InlineData(2059)]
    public void ALatePaschaLeavesNoApostlesFastEvent(int year)
    {
        var calendar = Parsed(Export(Everything(year, year, CalendarStyle.New)));
        Assert.DoesNotContain(calendar.Events, e => e.Summary == "Νηστεία τῶν Ἁγίων Ἀποστόλων");
        Assert.Contains(calendar.Events, e => e.Summary == "Νηστεία τῆς Κοιμήσεως τῆς Θεοτόκου");
    }

    /// <summary>
    /// Pascha of 16 April 2023 plus 57 days is 12 June. In the old style 28 June is civil 11 July,
    /// so in 2024 there is room for a fast from 1 July.
    /// </summary>
    [Theory]
    [InlineData(2023, CalendarStyle.New, "2023-06-12", "2023-06-28")]
    [InlineData(2024, CalendarStyle.Old, "2024-07-01", "2024-07-11")]
    public void TheApostlesFastRunsFromTheMondayAfterAllSaintsTo28June(int year, CalendarStyle style, string first, string last)
    {
        var fast = Assert.Single(Parsed(Export(Everything(year, year, style))).Events, e => e.Summary == "Νηστεία τῶν Ἁγίων Ἀποστόλων");
        Assert.Equal((DateOnly.Parse(first, System.Globalization.CultureInfo.InvariantCulture), DateOnly.Parse(last, System.Globalization.CultureInfo.InvariantCulture)), (Start(fast), LastDay(fast)));
    }

    /// <summary>
    /// Civil 2024 holds the old-style Christmas of 2023, on 7 January. The fast belongs to the year
    /// it begins in and is not cut at the year's end: it runs from 28 November into January 2025.
    /// </summary>
    [Theory]
    [InlineData(CalendarStyle.New, "2024-12-25", "2024-11-15", "2024-12-24")]
    [InlineData(CalendarStyle.Old, "2024-01-07", "2024-11-28", "2025-01-06")]
    public void OldStyleEventsFallOnTheCivilDatesOfItsDays(CalendarStyle style, string christmas, string fastFirst, string fastLast)
    {
        var calendar = Parsed(Export(Everything(2024, 2024, style)));
        var nativity = Assert.Single(calendar.Events, e => e.Summary == "Ἡ Γέννησις τοῦ Χριστοῦ.");
        Assert.Equal(christmas, Start(nativity).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        var fast = Assert.Single(calendar.Events, e => e.Summary == "Νηστεία τῶν Χριστουγέννων");
        Assert.Equal((fastFirst, fastLast), (Start(fast).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), LastDay(fast).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(IcalExport.CalendarName(style), calendar.Properties["X-WR-CALNAME"]!.Value);
        Assert.Equal(style == CalendarStyle.Old, IcalExport.CalendarName(style).Contains("παλαιό", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSameDaysAndKindsGiveTheSameUidsOnEveryExport()
    {
        static List<string> Uids(string text) => Parsed(text).Events.Select(e => e.Uid!).ToList();
        var first = Export(Everything(2024, 2025, CalendarStyle.New));
        var second = Export(Everything(2025, 2025, CalendarStyle.New), Moment.AddDays(40));
        // No two events share a Uid, or calendar programs would merge them.
        Assert.Equal(Uids(first).Count, Uids(first).Distinct().Count());
        // The Uids must depend neither on the range asked for nor on the clock: 2025 exported
        // alone, 40 days later, repeats those of the longer export.
        Assert.Subset(Uids(first).ToHashSet(), Uids(second).ToHashSet());
        Assert.Equal(Uids(first), Uids(Export(Everything(2024, 2025, CalendarStyle.New), Moment.AddDays(1))));
        // The two styles are two calendars: an old-style day never updates a new-style one.
        Assert.Empty(Uids(Export(Everything(2025, 2025, CalendarStyle.Old))).Intersect(Uids(second)));
    }

    [Fact]
    public void WithoutSaintsOnlyThePartsAskedForAreWritten()
    {
        var calendar = Parsed(Export(new CalendarExportOptions(2024, 2024, CalendarStyle.New, SaintsInExport.None, FastingDays: true)));
        Assert.NotEmpty(calendar.Events);
        Assert.All(calendar.Events, e =>
        {
            // Fasting days are events of one day each, so a fast written as a period would fail
            // here. Days without a fast get no event.
            Assert.Equal(LastDay(e), Start(e));
            Assert.NotEqual(Fasting.NoFast, e.Summary);
            Assert.Equal([IcalExport.FastCategory], e.Categories);
        });
        Assert.Contains(calendar.Events, e => Start(e) == new DateOnly(2024, 3, 18) && e.Summary == Fasting.StrictFast);
    }

    /// <summary>
    /// Write throws for such a year instead of returning a calendar with the year left out.
    /// </summary>
    [Fact]
    public void AYearWithoutAComputablePaschaIsRefused() =>
        Assert.Throws<CalendarRangeException>(() => Export(new CalendarExportOptions(5175, 5175, CalendarStyle.New)));
}
