/*
 * Measures three kinds of work on book texts: recolouring and cutting a large book into pages,
 * folding its Greek text, and filling the day's list of texts for each day of 2024. Setup builds
 * the book and the catalogue in memory, so the benchmarks read no content pack. The day list
 * benchmark writes into the shared catalogue and reads its count back from there.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Korvalis.Calendar;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Text;

namespace Korvalis.Bench;

/// <summary>Cutting and recolouring a 1 MB book, folding Greek text, and the day lists of a whole year.</summary>
[MemoryDiagnoser]
public class BooksBenchmarks
{
    private string book = "";
    private BookCatalogue catalogue = new();
    private readonly MemoryTextResources resources = new();
    private readonly TextColorTheme theme = new() { Subheading = ThemeColor.Parse("#516097FF") };

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder();
        var line = "<color=blue>Ἦχος πλ. δ΄.</color> Κύριε ἐλέησον, Κύριε ἐλέησον· δόξα σοι ὁ Θεὸς ἡμῶν, δόξα σοι.";
        for (int i = 0; text.Length < 1_000_000; i++)
            text.Append(i % 200 == 199 ? Paging.BookPageBreak : line).Append('\n');
        book = text.ToString();

        var catalogueText = new StringBuilder();
        for (int n = 1; n <= 520; n++)
            catalogueText.Append(CultureInfo.InvariantCulture, $"e{n}@Εὐαγγέλιον {n}@evagelio{n}@120200|\n");
        for (int n = 1; n <= 330; n++)
            catalogueText.Append(CultureInfo.InvariantCulture, $"a{n}@Ἀπόστολος {n}@apost{n}@110200|\n");
        // One entry for each day of the leap year 2024; 1 February gives
        // "m32@Μηναῖον@2_1_1@10101|".
        for (var day = new DateOnly(2024, 1, 1); day.Year == 2024; day = day.AddDays(1))
            catalogueText.Append(CultureInfo.InvariantCulture, $"m{day.DayOfYear}@Μηναῖον@{day.Month}_{day.Day}_1@10101|\n");
        foreach (var id in new[] { "Sun_Liturgy", "metalipsi", "OrthrosSun", "Esperinos", "Basil_Liturgy" })
            catalogueText.Append(CultureInfo.InvariantCulture, $"{id}@{id}@{id}@30300|\n");
        catalogue.LoadTextList(catalogueText.ToString());
    }

    [Benchmark]
    public int CutAndRecolourOneMegabyteBook()
    {
        var recoloured = ColorTheme.ReplaceWithSubheadingColor(book, "blue", theme);
        return Paging.Split(recoloured, 10000, Paging.BookPageBreak, "<color=#516097FF>").Count;
    }

    /// <summary>Folding throughput: divide the size of the book (about 1 MB) by the time.</summary>
    [Benchmark]
    public int FoldOneMegabyte() => GreekText.ComparableForm(book, true, true).Length;

    /// <summary>
    /// Must equal the number of days the loop visits, 366 in 2024, or the time reported per day is
    /// wrong.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 366)]
    public int DayListEveryDayOf2024()
    {
        int count = 0;
        for (var day = new DateOnly(2024, 1, 1); day.Year == 2024; day = day.AddDays(1))
        {
            DailyServiceList.FillDayTexts(catalogue, resources, day,
                ChurchCalendar.DaysToPascha(day, day.Year), Tone.OfWeek(day), CalendarStyle.New);
            // Summing the counts and returning them keeps the work from being optimised away.
            count += catalogue.DayTexts.Count;
        }
        return count;
    }
}
