/*
 * Checks the rules that choose the church books and readings of a day, from the parsing of the
 * catalogue up to the finished list. CycleTests and LectionaryTests call the separate rules with a
 * date and its distance to Pascha, which is positive before the feast and negative after it.
 * DailyServiceListTests runs FillDayTexts over the fixture catalogue and looks at which
 * identifiers were listed and in what order. Identifiers are compared as plain text, and an empty
 * one means that the day has no such text.
 */
using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Books;

namespace Korvalis.Core.Tests.Books;

public class CatalogueTests
{
    [Fact]
    public void LoadingKeepsFourFieldRecordsOnly()
    {
        var catalogue = new BookCatalogue();
        // Records are parted by bars and fields by @. Outer spaces are trimmed, the line break
        // inside the title stays, and x@y@z is dropped for having three fields. Both remaining
        // records carry id1, and the lookup finds the first.
        catalogue.LoadTextList(" a/b.txt @ Τίτλος\nδεύτερη γραμμή @ id1 @ 10109 |x@y@z|\n a@b@id1@7|");
        Assert.Equal(2, catalogue.Books.Count);
        Assert.Equal(("a/b.txt", "Τίτλος\nδεύτερη γραμμή", "id1", 10109), (catalogue.Books[0].FileName, catalogue.Books[0].Title, catalogue.Books[0].Id, catalogue.Books[0].Code));
        Assert.True(catalogue.AddToDayTexts("id1"));
        // The day's list holds the same object as the catalogue, so a title changed through one
        // shows in the other.
        Assert.Same(catalogue.Books[0], catalogue.DayTexts[0]);
    }

    [Fact]
    public void PrefixIsAddedOnceAndDuplicatesAreListed()
    {
        var catalogue = new BookCatalogue();
        catalogue.LoadTextList("f@Κατά Ματθαῖον@evagelio52@120200|g@Ἡ Ζ΄@Ζ_oikoumeniki@1");
        Assert.True(catalogue.AddToDayTexts("evagelio52", "ΕΥΑΓΓΕΛΙΟΝ-"));
        // Adding the text again lists it a second time, but a title that already has the prefix
        // does not get it twice.
        Assert.True(catalogue.AddToDayTexts("evagelio52", "ΕΥΑΓΓΕΛΙΟΝ-"));
        Assert.Equal("ΕΥΑΓΓΕΛΙΟΝ- Κατά Ματθαῖον", catalogue.Books[0].Title);
        Assert.Equal(2, catalogue.DayTexts.Count);
        // This Z is the Latin letter while the catalogue has the Greek one, so the lookup fails
        // and reports false without throwing.
        Assert.False(catalogue.AddToDayTexts("Z_oikoumeniki"));
        // The number reads as 9, 01 and 04: the kind of book, then the two arguments, two digits
        // apiece.
        Assert.Equal(90104, BookCode.Code(BookCode.Theotokarion, 1, 4));
    }

    [Fact]
    public void StartingAfreshIsAFreshLoadWithoutParsing()
    {
        var catalogue = new BookCatalogue();
        catalogue.LoadTextList("f@Κατά Ματθαῖον@evagelio52@120200|g@Πρὸς Ῥωμαίους@apost1@110200");
        catalogue.AddToDayTexts("evagelio52", "ΕΥΑΓΓΕΛΙΟΝ-");
        catalogue.AddToDayTexts("apost1", "ΑΠΟΣΤΟΛΟΣ-");

        // The prefixes were written into the shared titles, so emptying the day's list is not
        // enough: the titles must go back to their loaded form, and lookups must still work
        // afterwards.
        catalogue.StartAfresh();

        Assert.Empty(catalogue.DayTexts);
        Assert.Equal(["Κατά Ματθαῖον", "Πρὸς Ῥωμαίους"], catalogue.Books.Select(b => b.Title));
        Assert.True(catalogue.AddToDayTexts("evagelio52"));
        Assert.Equal("Κατά Ματθαῖον", catalogue.DayTexts[0].Title);
    }
}

public class CycleTests
{
    /// <summary>
    /// The codes 0 and 10 alternate, and -1 means none: on Saturdays, such as 3 and 10 August 2024,
    /// and on the 5th and 14th. Sundays have 10, so 2 and 4 August 2024 both show it.
    /// </summary>
    [Theory]
    [InlineData(2023, "-1 0 10 0 10 -1 10 0 10 0 10 0 -1 10 -1")]
    [InlineData(2024, "-1 0 10 -1 10 -1 10 0 10 0 -1 10 0 10 -1")]
    public void AugustParaklesis(int year, string expected)
    {
        // The filler at position 0 makes the position in the row equal to the day of the month.
        var codes = Enumerable.Range(0, 15).Select(d => d == 0
            ? -1
            : LiturgicalCycle.ParaklesisCanon(new DateOnly(year, 8, d), CalendarStyle.New));
        Assert.Equal(expected, string.Join(' ', codes));
    }

    /// <summary>
    /// In 2024 Pascha is 5 May, so 13 June stands at -39 and 6 January at 120. Some rows follow
    /// that distance, others a fixed date such as 25 December, and 22 September has no text.
    /// </summary>
    [Theory]
    [InlineData("2024-05-05", 0, "Katabasiai14")]
    [InlineData("2024-06-13", -39, "Katabasiai0")]
    [InlineData("2024-06-12", -38, "Katabasiai14")]
    [InlineData("2024-06-09", -35, "Katabasiai15")]
    [InlineData("2024-06-23", -49, "Katabasiai0")]
    [InlineData("2024-04-07", 28, "Katabasiai12")]
    [InlineData("2024-12-25", -234, "Katabasiai5")]
    [InlineData("2024-01-06", 120, "Katabasiai6")]
    [InlineData("2024-02-02", 93, "Katabasiai7")]
    [InlineData("2024-08-15", -102, "Katabasiai4")]
    [InlineData("2024-07-28", -84, "Katabasiai1")]
    [InlineData("2024-09-22", -140, "")]
    public void Katavasiae(string date, int daysToPascha, string expected)
    {
        var day = DateOnly.Parse(date, CultureInfo.InvariantCulture);
        // Day, month and year are plain integers in this order, so a swap would compile unnoticed.
        Assert.Equal(expected, LiturgicalCycle.KatavasiaeTextId(day.Day, day.Month, day.Year, daysToPascha, CalendarStyle.New));
    }

    [Fact]
    public void DaysOfLiturgy()
    {
        // Both this day and the next one checked are Thursdays, so the weekday does not decide: 39
        // days after Pascha counts, 46 days after does not.
        Assert.True(LiturgicalCycle.IsLiturgyDay(13, 6, 2024, -39, CalendarStyle.New));
        Assert.False(LiturgicalCycle.IsLiturgyDay(20, 6, 2024, -46, CalendarStyle.New));
        Assert.True(LiturgicalCycle.IsLiturgyDay(21, 9, 2023, 0, CalendarStyle.New));
    }
}

public class LectionaryTests
{
    /// <summary>
    /// Empty monthly tables add no fixed readings, so the results come from the computed rules.
    /// </summary>
    private static readonly MemoryTextResources NoTables = new();

    private static List<string> Gospels(string date, bool old = false)
    {
        var day = DateOnly.Parse(date, CultureInfo.InvariantCulture);
        // The distance is counted on the civil calendar, and the year must be the civil one too:
        // 25 December 2023 in the old style is 7 January 2024.
        int d = ChurchCalendar.DaysToPascha(ChurchCalendar.CivilDate(day, (old ? CalendarStyle.Old : CalendarStyle.New)), ChurchCalendar.CivilDate(day, (old ? CalendarStyle.Old : CalendarStyle.New)).Year);
        return Lectionary.ReadingsOfDay(day, d, (old ? CalendarStyle.Old : CalendarStyle.New), NoTables).Select(r => r.Id).ToList();
    }

    /// <summary>
    /// A row gives the beginning of the order, not the whole. The order shifts with the year: in
    /// 2023 the fifth comes after the seventh, in 2020 the fourth before the third.
    /// </summary>
    [Theory]
    [InlineData(2023, "1 2 3 4 6 7 5 8 9 13 14 10 11 16 17 18 19")]
    [InlineData(2020, "1 2 4 3 6 5 7")]
    public void LucanSundayOrder(int year, string expectedStart) =>
        Assert.StartsWith(expectedStart, string.Join(' ', Lectionary.LucanSundayOrder(year, CalendarStyle.New)));

    /// <summary>
    /// Within a week the numbers step with the days: Monday 18 September 2023 has 166 and Saturday
    /// the 23rd has 171. The empty row, 13 September 2010, expects neither a gospel nor an apostMHN
    /// reading.
    /// </summary>
    [Theory]
    [InlineData("2023-10-15", "evagelio193 evagelio354 apostMHN36")]
    [InlineData("2023-11-05", "evagelio200")]
    [InlineData("2023-12-10", "evagelio235")]
    [InlineData("2023-12-17", "evagelio242 evagelio386 apostMHN92")]
    [InlineData("2023-09-18", "evagelio166")]
    [InlineData("2023-09-23", "evagelio171")]
    [InlineData("2010-09-13", "")]
    [InlineData("2010-09-18", "evagelio164 evagelio339 apostMHN15")]
    [InlineData("2010-09-19", "evagelio165 evagelio340 apostMHN16")]
    [InlineData("2024-05-05", "evagelio2 apost1")]
    [InlineData("2024-06-23", "evagelio51 apost50")]
    [InlineData("2024-06-24", "evagelio52 apost51")]
    [InlineData("2024-02-25", "evagelio277 apost281")]
    [InlineData("2024-03-18", "evagelio297")]
    [InlineData("2024-05-04", "evagelio321 evagelio320 apost315")]
    public void ReadingsOfTheDay(string date, string expectedGospelsAndMoveables)
    {
        var readings = Gospels(date);
        // Dropping empty pieces turns the empty row into an empty list and not into one empty
        // identifier.
        var wanted = expectedGospelsAndMoveables.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Only the readings named; the Apostles of the period are checked where they are listed.
        var shown = readings.Where(r => r.StartsWith("evagelio", StringComparison.Ordinal) || r.StartsWith("apostMHN", StringComparison.Ordinal) || wanted.Contains(r)).ToList();
        // Order counts, and an unexpected gospel or apostMHN reading makes this fail.
        Assert.Equal(wanted, shown);
    }

    /// <summary>
    /// The arguments are days before Pascha, 70 being 25 February in 2024. Days 51, 2 and 0 have no
    /// gospel here and give an empty text.
    /// </summary>
    [Fact]
    public void TriodionGospels()
    {
        Assert.Equal(
            ["evagelio277", "evagelio293", "evagelio294", "", "evagelio303", "evagelio305", "evagelio317", "evagelio321", "", ""],
            ((int[])[70, 54, 52, 51, 42, 35, 3, 1, 2, 0]).Select(Lectionary.TriodionGospelId));
    }

    [Fact]
    public void MonthlyTablesTakeTheFirstLineWithThreeFields()
    {
        // A line reads month, day, identifier. The first line for 6 January has five fields and is
        // passed over; the second matches once its spaces, leading zeros and carriage return are
        // dealt with, and it wins over the later one.
        var tables = new MemoryTextResources()
            .Add("Keimena/evag_months", "1|6|two|fields|extra\n 01 | 06 |evagelio_theofania \r\n1|6|later\nx|6|bad")
            .Add("Keimena/apost_months", "1|6\n1|7|apost_prodromou");
        Assert.Equal("evagelio_theofania", Lectionary.FixedReadingId(new DateOnly(2024, 1, 6), true, tables));
        // The flag picks the table: true the gospels, false the apostles, whose line for this date
        // has two fields and so gives nothing.
        Assert.Equal("", Lectionary.FixedReadingId(new DateOnly(2024, 1, 6), false, tables));
        Assert.Equal("apost_prodromou", Lectionary.FixedReadingId(new DateOnly(2024, 1, 7), false, tables));
    }
}

public class DailyServiceListTests
{
    /// <summary>
    /// Takes a date in the chosen style and returns the identifiers in listing order. The optional
    /// filter thins out the catalogue.
    /// </summary>
    private static List<string> DayList(string date, bool old = false, Func<string, bool>? include = null)
    {
        var styleDate = DateOnly.Parse(date, CultureInfo.InvariantCulture);
        var civil = ChurchCalendar.CivilDate(styleDate, (old ? CalendarStyle.Old : CalendarStyle.New));
        var catalogue = BooksFixture.Catalogue(include);
        // The style date goes in as it is, while the distance to Pascha and the tone come from the
        // civil date. The result is left in the catalogue's DayTexts, so each call needs its own
        // catalogue.
        DailyServiceList.FillDayTexts(catalogue, new MemoryTextResources(), styleDate,
            ChurchCalendar.DaysToPascha(civil, civil.Year), Tone.OfWeek(civil), (old ? CalendarStyle.Old : CalendarStyle.New));
        return catalogue.DayTexts.Select(b => b.Id).ToList();
    }

    /// <summary>
    /// 2 June 2024 is 28 days after Pascha, hence pentikostarion28. The whole list is compared, so
    /// a text added to such a Sunday must be added here.
    /// </summary>
    [Fact]
    public void ASundayOfThePentecostarion()
    {
        Assert.Equal(
            ["pentikostarion28", "enatiPasxa", "6_2_1", "6_2_2", "Sun_Liturgy", "metalipsi", "OrthrosSun", "Katabasiai14", "evagelio30", "apost29"],
            DayList("2024-06-02"));
    }

    [Fact]
    public void BrightMondayAndHolySaturday()
    {
        // One day after Pascha is pentikostarion1, and below, one day before it is triodion1.
        Assert.Equal(["pentikostarion1", "enatiPasxa", "agiosGeorgiosDiakinisimo", "5_6_1", "5_6_2"], DayList("2024-05-06").Take(5));
        Assert.DoesNotContain(DayList("2024-05-06"), id => id.StartsWith("Katabasiai", StringComparison.Ordinal));
        var holySaturday = DayList("2024-05-04");
        Assert.Equal(["triodion1", "5_4_1", "5_4_2", "Basil_Liturgy", "metalipsi", "Esperinos"], holySaturday.Take(6));
        Assert.DoesNotContain(holySaturday, id => id.StartsWith("paraklitiki", StringComparison.Ordinal));
    }

    /// <summary>
    /// 24 December 2023 is a Sunday, and ores12 stands on Friday the 22nd instead. The August rows
    /// agree with AugustParaklesis: none on the 5th, and the code 10 on the 6th lists
    /// paraklisiMega.
    /// </summary>
    [Theory]
    [InlineData("2023-12-22", "ores12", true)]
    [InlineData("2023-12-24", "ores12", false)]
    [InlineData("2022-12-26", "StJames", true)]
    [InlineData("2020-10-11", "Ζ_oikoumeniki", true)]
    [InlineData("2024-08-05", "paraklisi", false)]
    [InlineData("2024-08-06", "paraklisiMega", true)]
    public void FixedCycleTexts(string date, string id, bool listed) =>
        Assert.Equal(listed, DayList(date).Contains(id));

    [Fact]
    public void ChristmasEveOnASundayAndTheDayAfterChristmasOnAMonday()
    {
        var eve = DayList("2023-12-24");
        int i = eve.IndexOf("kyriakiProXristougen");
        Assert.Equal(["kyriakiProXristougen", "Basil_Liturgy", "metalipsi", "OrthrosSun"], eve.Skip(i).Take(4));
        var stephen = DayList("2022-12-26");
        // StJames must follow directly. Were both missing, 0 would be compared with -1 and the
        // test would still fail.
        Assert.Equal(stephen.IndexOf("kyriakiMetaXristougen") + 1, stephen.IndexOf("StJames"));
    }

    [Fact]
    public void AFridayOfLentInOrder()
    {
        // The week of the Sunday of Orthodoxy 2024 is in the first tone.
        var list = DayList("2024-03-29");
        // 29 March 2024 is 37 days before Pascha and a Friday, so the paraklitiki has day 5, while
        // the theotokarion has 6.
        string[] expectedOrder = ["triodion37", "apodeipnoMega", "theotokarionHxos1_6", "3_29_1", "akathistos1to4", "xairetismoi", "paraklitikiHxos1_5"];
        // The filter keeps the order and the repeats of the day's list, so this proves that the
        // seven are present, in order and listed once.
        Assert.Equal(expectedOrder, list.Where(expectedOrder.Contains));
        var positions = expectedOrder.Select(id => list.IndexOf(id)).ToList();
        Assert.Equal(positions.Order(), positions);
    }

    [Fact]
    public void ATone8SaturdayAddsTheNextToneSunday()
    {
        // 6 July 2024 ends the week of the Sunday in the plagal fourth tone.
        var list = DayList("2024-07-06");
        // After tone 8 the count returns to 1, and day 0 is the Sunday that follows.
        Assert.Equal(list.IndexOf("paraklitikiHxos8_6") + 1, list.IndexOf("paraklitikiHxos1_0"));
    }

    [Fact]
    public void MenaionTextsStopAtTheFirstGap()
    {
        // With the second text left out of the catalogue the list ends at 6_10_1, and the gap is
        // not an error.
        var list = DayList("2024-06-10", include: id => id != "6_10_2");
        Assert.Contains("6_10_1", list);
        Assert.DoesNotContain("6_10_2", list);
    }
}
