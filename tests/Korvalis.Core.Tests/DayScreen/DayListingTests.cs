/*
 * Checks how the lines and verses shown for one day are built from text resources. DayListing
 * parses its feast lists first, and ForDay then takes the day in the chosen style together with
 * its civil date. Moveable feasts and Sunday titles follow from the distance to Pascha or from the
 * weekday and stand above the saints of the fixed date. Each line carries a reference to a life,
 * or an empty one, and missing or malformed resources are logged instead of thrown.
 */
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.DayScreen;

public class DayListingTests
{
    /// <summary>
    /// Passed to ForDay as the colour of the fixed saints' lines; moveable and special lines leave
    /// Color null.
    /// </summary>
    private const uint Keimeno = 0x780000FF;

    /// <summary>
    /// Holds deliberate flaws: a record with no bars, a moveable entry without its separator, one
    /// with a blank title and a repeated offset of 1. Only some feasts have a life resource, so
    /// both outcomes can be tested.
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

    /// <summary>
    /// Takes a civil date and derives the style date, 13 days earlier for the old style. That gap
    /// is right for the years used here, not for every century.
    /// </summary>
    private static List<DayLine> Lines(string civil, bool old = false)
    {
        var (resources, log) = Fixture();
        var civilDate = DateOnly.Parse(civil);
        return new DayListing(resources, log).ForDay(civilDate.AddDays(old ? -13 : 0), civilDate, old, Keimeno).Lines;
    }

    [Fact]
    public void Resources_are_cut_into_records_and_bad_ones_skipped()
    {
        var (resources, log) = Fixture();
        var listing = new DayListing(resources, log);
        // Eight fixed records go in and the broken one is dropped. Of the seven moveable entries
        // five stay, in resource order and with spaces and line ends trimmed.
        Assert.Equal(7, listing.eortes.Count);
        Assert.Equal(new Eorti("Ὁ Ἅγιος Ἀναστάσιος.", filename: "", date: "4-23"), listing.eortes[1]);
        Assert.Equal([-7, 1, 1, 49, 7], listing.kinitesEortes.Select(k => k.daysFromPasha));
        Assert.Equal("Ἡ Κυριακὴ τῶν Βαΐων.", listing.kinitesEortes[0].eorti);
        Assert.Contains(log.Lines, l => l.Contains("broken record"));
    }

    /// <summary>
    /// When Bright Monday comes after 23 April, Saint George is kept on it, and the line borrows
    /// the life of the first 4-23 record. In 2025 Bright Monday is 21 April, so nothing is added.
    /// </summary>
    [Fact]
    public void Bright_Monday_after_23_April_adds_Saint_George_opening_the_first_record_of_that_date()
    {
        var lines = Lines("2024-05-06");
        Assert.Equal(("Δευτέρα τῆς Διακαινησίμου.", ""), (lines[0].Text, lines[0].Synaxarion));
        Assert.Equal("Μνήμη τοῦ Ἁγίου καὶ ἐνδόξου Μεγαλομάρτυρος Γεωργίου τοῦ Τροπαιοφόρου.", lines[1].Text);
        Assert.Equal("04_23_1", lines[1].Synaxarion);
        // Two lines in all: of the two entries with offset 1 only the first is shown.
        Assert.Equal(2, lines.Count);

        Assert.DoesNotContain(Lines("2025-04-21"), l => l.Text.Contains("Γεωργίου"));
        // Old style: civil 6 May 2024 is 23 April itself, not after it; the fixed records of 4-23 appear.
        var old = Lines("2024-05-06", old: true);
        Assert.Equal(["Δευτέρα τῆς Διακαινησίμου.", "Ὁ Ἅγιος Γεώργιος ὁ Τροπαιοφόρος.", "Ὁ Ἅγιος Ἀναστάσιος."], old.Select(l => l.Text));
        Assert.Equal([null, Keimeno, Keimeno], old.Select(l => l.Color));
    }

    /// <summary>
    /// These lines come from rules on the distance to Pascha, not from the feast list: 12 May 2024
    /// is 7 days after it, 8 May 3 days after and 21 April 14 days before. The reference is empty
    /// where no life is known.
    /// </summary>
    [Fact]
    public void Rule_lines_follow_the_moveable_line()
    {
        const string samothraki = "Οἱ Ἅγιοι Πέντε Νεομάρτυρες ἐκ Σαμοθράκης\n(κινητή ἑορτή)";
        const string apostolos = "Οἱ Ὅσιοι Ἀπόστολος καί Θεοχάρης οἱ αὐτάδελφοι\n(κινητή ἑορτή)";
        const string savvas = "Ὁ Ὅσιος Σάββας ὁ ἐν Καλύμνῳ\n(κινητή ἑορτή)";
        Assert.Equal(
            [new DayLine("Κυριακὴ τοῦ Θωμᾶ.", ""), new DayLine(samothraki, "kinites\\5samothraki|" + samothraki)],
            Lines("2024-05-12"));
        Assert.Equal([new DayLine(apostolos, "04_17_2687")], Lines("2024-05-08"));
        Assert.Equal([new DayLine(savvas, "")], Lines("2024-04-21"));
    }

    [Fact]
    public void A_moveable_line_opens_its_life_when_one_exists()
    {
        var lines = Lines("2024-06-23");
        // The life is looked up by offset, here kiniti_49; when it exists, the reference joins its
        // path and the title with a bar.
        Assert.Equal(new DayLine("Ἡ Πεντηκοστή.", "kinites\\kiniti_49|Ἡ Πεντηκοστή."), lines[0]);
    }

    /// <summary>
    /// The Sunday is chosen by the style date: civil 28 December 2025 is 15 December in the old
    /// style, so it gets the same title and saint as civil 15 December 2024.
    /// </summary>
    [Theory]
    [InlineData("2024-12-15", false, "ΚΥΡΙΑΚΗ ΤΩΝ ΑΓΙΩΝ ΠΡΟΠΑΤΟΡΩΝ", "Ὁ Ἅγιος Ἐλευθέριος.")]
    [InlineData("2025-12-28", true, "ΚΥΡΙΑΚΗ ΤΩΝ ΑΓΙΩΝ ΠΡΟΠΑΤΟΡΩΝ", "Ὁ Ἅγιος Ἐλευθέριος.")]
    [InlineData("2024-12-29", false, "ΚΥΡΙΑΚΗ ΜΕΤΑ ΤΗΝ ΧΡΙΣΤΟΥ ΓΕΝΝΗΣΙΝ", "Ὁ Ἅγιος Ἰωάννης.")]
    public void Special_Sundays_stand_above_the_saints_of_the_date(string civil, bool old, string special, string saint)
    {
        // Other Sunday titles may fall on the same day; they are filtered out to leave the special
        // line and the saint.
        var lines = Lines(civil, old).Where(l => !l.Text.StartsWith("ΚΥΡΙΑΚΗ ΜΕΤΑ ΤΑ") && !l.Text.StartsWith("ΚΥΡΙΑΚΗ ΠΡΟ ΤΩΝ")).ToList();
        Assert.Equal([special, saint], lines.Select(l => l.Text));
        Assert.Contains("_sunday|", lines[0].Synaxarion);
        Assert.Null(lines[0].Color);
    }

    [Fact]
    public void Christmas_on_a_Sunday_has_no_special_line_and_moveable_Sunday_titles_come_before_it()
    {
        Assert.Equal(["Ἡ Γέννησις τοῦ Χριστοῦ."], Lines("2022-12-25").Select(l => l.Text));
        var beforeExaltation = Lines("2024-09-08");
        Assert.Equal([new DayLine("ΚΥΡΙΑΚΗ ΠΡΟ ΤΗΣ ΥΨΩΣΕΩΣ", "")], beforeExaltation);
    }

    /// <summary>
    /// Each verse line is trimmed and its inner spaces become U+00A0, while the line break between
    /// verses stays. A day without verses gives an empty string and a log entry.
    /// </summary>
    [Fact]
    public void Verses_are_trimmed_and_their_spaces_made_unbreakable()
    {
        var (resources, log) = Fixture();
        var listing = new DayListing(resources, log);
        var (_, verses) = listing.ForDay(new DateOnly(2024, 5, 5), new DateOnly(2024, 5, 5), false, Keimeno);
        Assert.Equal("Στίχος\u00A0πρῶτος\u00A0τῆς\u00A0ἡμέρας\nΣτίχος\u00A0δεύτερος", verses);
        var (_, none) = listing.ForDay(new DateOnly(2024, 5, 6), new DateOnly(2024, 5, 6), false, Keimeno);
        Assert.Equal("", none);
        Assert.Contains("Δεν βρέθηκαν στίχοι για την 6/5", log.Lines);
    }

    [Fact]
    public void Missing_resources_give_an_empty_list()
    {
        var log = new MemoryLog();
        var listing = new DayListing(new MemoryTextResources(), log);
        // Saint George's line is still there because its text comes from the code; with no 4-23
        // record to borrow from, its reference is empty.
        Assert.Equal(
            [new DayLine("Μνήμη τοῦ Ἁγίου καὶ ἐνδόξου Μεγαλομάρτυρος Γεωργίου τοῦ Τροπαιοφόρου.", "")],
            listing.ForDay(new DateOnly(2024, 5, 6), new DateOnly(2024, 5, 6), false, Keimeno).Lines);
        Assert.Contains(log.Lines, l => l.Contains("allagioi missing"));
    }
}
