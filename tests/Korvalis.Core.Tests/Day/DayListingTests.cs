/*
 * Checks how the lines and verses of a day are put together from text resources. Fixture holds
 * small resource texts with deliberate faults, and Lines runs DayListing.ForDay on them for a
 * civil date in either style. A day's list begins with the moveable line, then lines added by
 * rule, then the fixed commemorations of the style's own date. The log is part of the contract,
 * since bad records and missing texts are reported there and do not throw.
 */
using System.Globalization;
using Korvalis.Calendar.Commemorations;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.Day;

public class DayListingTests
{
    /// <summary>
    /// Expected back on the lines of fixed commemorations; moveable, rule and special Sunday lines
    /// carry a null colour.
    /// </summary>
    private const uint BodyColor = 0x780000FF;

    /// <summary>
    /// Fixed records read title|month-day|file and end in $; moveable ones read
    /// days-from-Pascha@title and are parted by |. Stray spaces, a blank title and records without
    /// separators are there to test the parser.
    /// </summary>
    private static (MemoryTextResources Resources, MemoryLog Log) Fixture()
    {
        var resources = new MemoryTextResources()
            .Add("Sinaxaria/allagioi",
                "Ὁ Ἅγιος Γεώργιος ὁ Τροπαιοφόρος.|4-23|04_23_1$Ὁ Ἅγιος Ἀναστάσιος.|4-23|$" +
                "Ὁ Ἅγιος Μᾶρκος ὁ Ἀπόστολος.|4-25|04_25_1$" +
                "Ὁ Ἅγιος Ἐλευθέριος.|12-15|12_15_1$Ἡ Γέννησις τοῦ Χριστοῦ.|12-25|12_25_1$" +
                "Ἡ Σύναξις τῆς Θεοτόκου.|12-26|$Ὁ Ἅγιος Ἰωάννης.|12-29|$broken record")
            .Add("kinites", "  -7 @Ἡ Κυριακὴ τῶν Βαΐων. \n|1@Δευτέρα τῆς Διακαινησίμου.|1@δεύτερη γραμμή|no separator|5@   |" +
                            "49@Ἡ Πεντηκοστή.|7@Κυριακὴ τοῦ Θωμᾶ.")
            .Add("Sinaxaria/kinites/kiniti_49", "Πεντηκοστή")
            .Add("Sinaxaria/kinites/5samothraki", "Σαμοθράκη")
            .Add("Sinaxaria/4/04_17_2687", "Ἀπόστολος καί Θεοχάρης")
            .Add("Keimena/keimenaTXT/5/Stixoi/05_05_stixoi", "\n Στίχος πρῶτος τῆς ἡμέρας\nΣτίχος δεύτερος \n\n");
        return (resources, new MemoryLog());
    }

    private static List<DayLine> Lines(string civil, bool oldStyle = false)
    {
        var (resources, log) = Fixture();
        var civilDate = DateOnly.Parse(civil, CultureInfo.InvariantCulture);
        // ForDay wants the date in the style and the civil date as well. The old style is 13 days
        // behind, so civil 6 May is passed with 23 April.
        return new DayListing(resources, log).ForDay(civilDate.AddDays(oldStyle ? -13 : 0), civilDate, (oldStyle ? CalendarStyle.Old : CalendarStyle.New), BodyColor).Lines;
    }

    [Fact]
    public void ResourcesAreCutIntoRecordsAndBadOnesSkipped()
    {
        var (resources, log) = Fixture();
        var listing = new DayListing(resources, log);
        Assert.Equal(7, listing.FixedCommemorations.Count);
        Assert.Equal(new FixedCommemoration("Ὁ Ἅγιος Ἀναστάσιος.", Filename: "", Date: "4-23"), listing.FixedCommemorations[1]);
        // File order is kept, 49 before 7, and both records for day 1 survive parsing. The record
        // without @ and the one with a blank title are dropped.
        Assert.Equal([-7, 1, 1, 49, 7], listing.MoveableCommemorations.Select(k => k.DaysAfterPascha));
        Assert.Equal("Ἡ Κυριακὴ τῶν Βαΐων.", listing.MoveableCommemorations[0].Title);
        Assert.Contains(log.Lines, l => l.Contains("broken record"));
    }

    [Fact]
    public void BrightMondayAfter23AprilAddsSaintGeorgeOpeningTheFirstRecordOfThatDate()
    {
        // Pascha is 5 May 2024, so this Monday is later than 23 April and Saint George is added.
        // Day 1 has two moveable records but only the first is shown, which makes two lines in
        // all.
        var lines = Lines("2024-05-06");
        Assert.Equal(("Δευτέρα τῆς Διακαινησίμου.", ""), (lines[0].Text, lines[0].Synaxarion));
        Assert.Equal("Μνήμη τοῦ Ἁγίου καὶ ἐνδόξου Μεγαλομάρτυρος Γεωργίου τοῦ Τροπαιοφόρου.", lines[1].Text);
        Assert.Equal("04_23_1", lines[1].Synaxarion);
        Assert.Equal(2, lines.Count);

        // Pascha of 20 April 2025 puts the Monday on the 21st, before the saint's own date, so
        // nothing is added.
        Assert.DoesNotContain(Lines("2025-04-21"), l => l.Text.Contains("Γεωργίου"));
        // Old style: civil 6 May 2024 is 23 April itself, not after it; the fixed records of 4-23 appear.
        var oldStyleLines = Lines("2024-05-06", oldStyle: true);
        Assert.Equal(["Δευτέρα τῆς Διακαινησίμου.", "Ὁ Ἅγιος Γεώργιος ὁ Τροπαιοφόρος.", "Ὁ Ἅγιος Ἀναστάσιος."], oldStyleLines.Select(l => l.Text));
        Assert.Equal([null, BodyColor, BodyColor], oldStyleLines.Select(l => l.Color));
    }

    [Fact]
    public void RuleLinesFollowTheMoveableLine()
    {
        const string samothraceMartyrs = "Οἱ Ἅγιοι Πέντε Νεομάρτυρες ἐκ Σαμοθράκης\n(κινητή ἑορτή)";
        const string apostolosAndTheochares = "Οἱ Ὅσιοι Ἀπόστολος καί Θεοχάρης οἱ αὐτάδελφοι\n(κινητή ἑορτή)";
        const string savvas = "Ὁ Ὅσιος Σάββας ὁ ἐν Καλύμνῳ\n(κινητή ἑορτή)";
        // These titles come from rules, not from the moveable records. The days are Pascha plus 7,
        // plus 3 and minus 14; the last has no life among the resources, so its Synaxarion is
        // empty.
        Assert.Equal(
            [new DayLine("Κυριακὴ τοῦ Θωμᾶ.", ""), new DayLine(samothraceMartyrs, "kinites\\5samothraki|" + samothraceMartyrs)],
            Lines("2024-05-12"));
        Assert.Equal([new DayLine(apostolosAndTheochares, "04_17_2687")], Lines("2024-05-08"));
        Assert.Equal([new DayLine(savvas, "")], Lines("2024-04-21"));
    }

    [Fact]
    public void AMoveableLineOpensItsLifeWhenOneExists()
    {
        var lines = Lines("2024-06-23");
        // The link is built only because a kiniti_49 text exists: a path with a backslash, then a
        // bar and the title.
        Assert.Equal(new DayLine("Ἡ Πεντηκοστή.", "kinites\\kiniti_49|Ἡ Πεντηκοστή."), lines[0]);
    }

    [Theory]
    [InlineData("2024-12-15", false, "ΚΥΡΙΑΚΗ ΤΩΝ ΑΓΙΩΝ ΠΡΟΠΑΤΟΡΩΝ", "Ὁ Ἅγιος Ἐλευθέριος.")]
    [InlineData("2025-12-28", true, "ΚΥΡΙΑΚΗ ΤΩΝ ΑΓΙΩΝ ΠΡΟΠΑΤΟΡΩΝ", "Ὁ Ἅγιος Ἐλευθέριος.")]
    [InlineData("2024-12-29", false, "ΚΥΡΙΑΚΗ ΜΕΤΑ ΤΗΝ ΧΡΙΣΤΟΥ ΓΕΝΝΗΣΙΝ", "Ὁ Ἅγιος Ἰωάννης.")]
    public void SpecialSundaysStandAboveTheSaintsOfTheDate(string civil, bool oldStyle, string special, string saint)
    {
        // Other Sunday titles may fall on the same days and are dropped here. "ΜΕΤΑ ΤΗΝ" survives
        // the filter because it differs from "ΜΕΤΑ ΤΑ" in its last letters.
        var lines = Lines(civil, oldStyle).Where(l => !l.Text.StartsWith("ΚΥΡΙΑΚΗ ΜΕΤΑ ΤΑ", StringComparison.Ordinal) && !l.Text.StartsWith("ΚΥΡΙΑΚΗ ΠΡΟ ΤΩΝ", StringComparison.Ordinal)).ToList();
        Assert.Equal([special, saint], lines.Select(l => l.Text));
        Assert.Contains("_sunday|", lines[0].Synaxarion);
        Assert.Null(lines[0].Color);
    }

    [Fact]
    public void ChristmasOnASundayHasNoSpecialLineAndMoveableSundayTitlesComeBeforeIt()
    {
        Assert.Equal(["Ἡ Γέννησις τοῦ Χριστοῦ."], Lines("2022-12-25").Select(l => l.Text));
        var beforeExaltation = Lines("2024-09-08");
        // No fixed record has the date 9-8, so the title stands alone, with no life and no colour.
        Assert.Equal([new DayLine("ΚΥΡΙΑΚΗ ΠΡΟ ΤΗΣ ΥΨΩΣΕΩΣ", "")], beforeExaltation);
    }

    [Fact]
    public void VersesAreTrimmedAndTheirSpacesMadeUnbreakable()
    {
        var (resources, log) = Fixture();
        var listing = new DayListing(resources, log);
        var (_, verses) = listing.ForDay(new DateOnly(2024, 5, 5), new DateOnly(2024, 5, 5), CalendarStyle.New, BodyColor);
        // Line breaks stay; only the spaces within a line become U+00A0, and blanks at the ends of
        // lines go.
        Assert.Equal("Στίχος\u00A0πρῶτος\u00A0τῆς\u00A0ἡμέρας\nΣτίχος\u00A0δεύτερος", verses);
        var (_, none) = listing.ForDay(new DateOnly(2024, 5, 6), new DateOnly(2024, 5, 6), CalendarStyle.New, BodyColor);
        Assert.Equal("", none);
        Assert.Contains("Δεν βρέθηκαν στίχοι για την 6/5", log.Lines);
    }

    [Fact]
    public void MissingResourcesGiveAnEmptyList()
    {
        var log = new MemoryLog();
        var listing = new DayListing(new MemoryTextResources(), log);
        // Even with no texts the rule for Saint George adds its line; without a 4-23 record it has
        // no life to open.
        Assert.Equal(
            [new DayLine("Μνήμη τοῦ Ἁγίου καὶ ἐνδόξου Μεγαλομάρτυρος Γεωργίου τοῦ Τροπαιοφόρου.", "")],
            listing.ForDay(new DateOnly(2024, 5, 6), new DateOnly(2024, 5, 6), CalendarStyle.New, BodyColor).Lines);
        Assert.Contains(log.Lines, l => l.Contains("allagioi missing"));
    }
}
