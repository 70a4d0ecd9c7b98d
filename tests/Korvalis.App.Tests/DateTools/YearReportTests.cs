/*
 * Drives the year report through one long scenario: stepping the year, typing one, typing
 * something unusable and tapping an entry. The steps share one world and build on each other, so
 * their order matters. Entry captions are the main evidence: a copy taken at 1960 is compared
 * again after the bad input, and the final tap is checked on the day screen.
 */
using Avalonia.Headless.XUnit;
using Korvalis.App.DateTools;
using Korvalis.Core.Day;

namespace Korvalis.App.Tests.DateTools;

public class YearReportTests
{
    [AvaloniaFact]
    public void TheReportOfTheYearListsItsHolidaysAndATapShowsOneOnTheDayScreen()
    {
        var world = new DateToolsWorld();
        var report = world.Open<YearReportView>(MenuCommand.YearReport);
        Assert.Equal("2024", report.YearBox.Text);
        var texts = world.Shell.Texts();
        Assert.Contains(texts, t => t.Contains("Ἑλλάδα: 7\nΚύπρος: 8", StringComparison.Ordinal));
        var entries = report.Entries.Select(DateToolsWorld.Caption).ToList();
        Assert.Equal(8, entries.Count);
        Assert.Equal("(Πρωτοχρονιά)\nΔευτέρα 01/01/2024", entries[0]);

        world.Click(report.YearPlus);
        Assert.Equal("2025", report.YearBox.Text);
        // A caption ends in its full date, so its last four digits show that the list was rebuilt
        // and not just the box.
        Assert.All(report.Entries.Select(DateToolsWorld.Caption), e => Assert.EndsWith("2025", e, StringComparison.Ordinal));
        world.Type(report.YearBox, "1960");
        world.Enter();
        // Orthodox Easter of 1960 fell on 17 April, and 48 days earlier is 29 February, so this
        // entry also covers a leap day.
        Assert.Contains("(Καθαρά Δευτέρα)\nΔευτέρα 29/02/1960", report.Entries.Select(DateToolsWorld.Caption));
        var entries1960 = report.Entries.Select(DateToolsWorld.Caption).ToList();
        world.Type(report.YearBox, "ἔτος");
        world.Enter();
        // The figures stay those of 1960, which the heading names, and the dialog says why.
        Assert.Equal(entries1960, report.Entries.Select(DateToolsWorld.Caption));
        Assert.Contains(world.Shell.Texts(), t => t.StartsWith("Ἔτος 1960\n", StringComparison.Ordinal));
        Assert.Equal("Τό ἔτος πρέπει νά εἶναι ἀριθμός.", report.Message.Text);
        world.Shot("year-report-unusable-year");
        world.Click(report.YearBox);
        world.Key(Avalonia.Input.Key.Up, Avalonia.Input.PhysicalKey.ArrowUp);
        Assert.Equal(entries1960, report.Entries.Select(DateToolsWorld.Caption));
        world.Type(report.YearBox, "2024");
        world.Enter();
        world.Shot("year-report-2024");

        world.Click(report.Entries.First());

        Assert.Empty(world.Panels);
        var day = world.DayTexts();
        Assert.Contains("Δευτέρα", day);
        Assert.Contains("1 Ἰανουαρίου", day);
        Assert.Contains("2024", day);
    }
}
