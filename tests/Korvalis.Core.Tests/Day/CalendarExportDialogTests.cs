/*
 * Checks the dialog that exports a range of years as an iCalendar file. Setters collect the
 * choices into Options and the suggested file name; SaveAsync then checks the range, asks the
 * picker for a target, writes, and reports through Message and Saved. Lambdas play the picker, so
 * each outcome can be forced: a good target, a cancel or a failure.
 */
using System.Text;
using Korvalis.Calendar;
using Korvalis.Calendar.Resources;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Export;

namespace Korvalis.Core.Tests.Day;

public class CalendarExportDialogTests
{
    /// <summary>
    /// Starts from the old style and 2025, with a single feast in the texts and a fixed UTC clock
    /// that must reappear as DTSTAMP.
    /// </summary>
    private static CalendarExportDialog Dialog() => new(
        TestContext.Create(new DateTime(2026, 12, 22, 11, 0, 0, DateTimeKind.Utc),
            resources: new MemoryTextResources().Add("Sinaxaria/allagioi", "Ἡ Γέννησις τοῦ Χριστοῦ.|12-25|$")),
        2025, CalendarStyle.Old);

    [Fact]
    public void TheChoicesBecomeTheExportAndTheFileNameItOffers()
    {
        var dialog = Dialog();
        Assert.Equal("korvalis-2025-old.ics", dialog.SuggestedFileName);
        dialog.SetToYear(2027);
        dialog.SetStyle(CalendarStyle.New);
        dialog.SetSaints(SaintsInExport.All);
        dialog.SetReadings(true);
        dialog.SetFastingDays(true);
        dialog.SetFasts(false);
        // The name carries both years once they differ, and loses the "old" mark with the change
        // to the new style.
        Assert.Equal("korvalis-2025-2027.ics", dialog.SuggestedFileName);
        Assert.Equal(new CalendarExportOptions(2025, 2027, CalendarStyle.New, SaintsInExport.All, false, true, true), dialog.Options);
    }

    [Fact]
    public async Task SavingWritesTheCalendarToThePickedTargetAndSaysSo()
    {
        var dialog = Dialog();
        var target = new MemoryStream();
        string? offered = null;
        await dialog.SaveAsync(name =>
        {
            offered = name;
            return Task.FromResult<SaveTarget?>(new(target, "/home/reader/feasts.ics"));
        });
        Assert.Equal("korvalis-2025-old.ics", offered);
        var text = Encoding.UTF8.GetString(target.ToArray());
        Assert.StartsWith("BEGIN:VCALENDAR\r\n", text, StringComparison.Ordinal);
        // The years are civil years: 7 January 2025 is 25 December 2024 in the old style.
        Assert.Contains("DTSTART;VALUE=DATE:20250107", text, StringComparison.Ordinal);
        Assert.Contains("DTSTAMP:20261222T110000Z", text, StringComparison.Ordinal);
        Assert.True(dialog.Saved);
        Assert.Equal(CalendarExportDialog.SavedMessage + "/home/reader/feasts.ics", dialog.Message);
    }

    [Fact]
    public async Task ACancelledPickerWritesNothingAndSaysNothing()
    {
        var dialog = Dialog();
        await dialog.SaveAsync(_ => Task.FromResult<SaveTarget?>(null));
        Assert.Equal(("", false), (dialog.Message, dialog.Saved));
    }

    /// <summary>
    /// These fail at three moments: while the picker is called, while the stream is written, and
    /// when the picker's task is awaited. SaveAsync must catch around all three, whatever the
    /// exception type.
    /// </summary>
    public static TheoryData<Func<string, Task<SaveTarget?>>> UnwritableTargets => new()
    {
        _ => throw new UnauthorizedAccessException("read-only folder"),
        _ => Task.FromResult<SaveTarget?>(new(new MemoryStream([], writable: false), "feasts.ics")),
        _ => Task.FromException<SaveTarget?>(new IOException("disk full")),
    };

    [Theory]
    [MemberData(nameof(UnwritableTargets))]
    public async Task ATargetThatCannotBeWrittenIsSaidInGreek(Func<string, Task<SaveTarget?>> target)
    {
        var dialog = Dialog();
        await dialog.SaveAsync(target);
        // The message is the fixed Greek text alone; the exception's own words are not added.
        Assert.Equal((CalendarExportDialog.CannotWriteMessage, false), (dialog.Message, dialog.Saved));
    }

    /// <summary>
    /// The rows are a reversed range, a span of 101 years, and ranges holding a year that cannot be
    /// reckoned, be it the first or the last.
    /// </summary>
    [Theory]
    [InlineData(2025, 2024, CalendarExportDialog.BackwardsMessage)]
    [InlineData(2000, 2100, CalendarExportDialog.TooManyYearsMessage)]
    [InlineData(1, 1, CalendarExportDialog.UnreckonedMessage)]
    [InlineData(5170, 5175, CalendarExportDialog.UnreckonedMessage)]
    public async Task ARangeTheExportCannotWriteIsRefusedBeforeThePicker(int from, int to, string message)
    {
        var dialog = Dialog();
        dialog.SetFromYear(from);
        dialog.SetToYear(to);
        Assert.False(dialog.CanSave);
        bool asked = false;
        // SaveAsync must check the range itself, since it can be called while CanSave is false.
        await dialog.SaveAsync(_ =>
        {
            asked = true;
            return Task.FromResult<SaveTarget?>(new(new MemoryStream(), "feasts.ics"));
        });
        Assert.Equal((message, false), (dialog.Message, asked));
        // The setter clears the message without judging the range again: in the row 1 to 1 this
        // call changes nothing, yet the message goes.
        dialog.SetToYear(from);
        Assert.Equal("", dialog.Message);
    }
}
