/*
 * Checks saving from a month view's print dialog: the file name offered, the pages written and
 * when the dialog closes. Open builds a fresh dialog and fixture for a scenario. A lambda plays
 * the file picker for SaveAsync, and Pages then counts the page objects in the bytes written.
 */
using System.Text;
using System.Text.RegularExpressions;
using Korvalis.Calendar;
using Korvalis.Core.DateTools;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.DateTools;

public partial class PrintMonthDialogTests
{
    private static readonly DateTime Now = new(2025, 4, 10, 9, 0, 0);

    private static (PrintMonthDialog Dialog, DateToolsFixture Fixture) Open(CalendarStyle style = CalendarStyle.New)
    {
        var fixture = new DateToolsFixture(Now, style);
        var month = new CalendarMonthView(fixture.Context, fixture.DayScreen, 2025, 4, 20);
        return (month.OpenPrintDialog(), fixture);
    }

    [Fact]
    public async Task TheShownMonthOrItsYearIsSavedAndSaid()
    {
        var (dialog, fixture) = Open();
        Assert.Equal(("ΑΠΡΙΛΙΟΣ 2025", "Ὅλο τό ἔτος 2025", "korvalis-2025-04.pdf"), (dialog.MonthChoice, dialog.YearChoice, dialog.SuggestedFileName));
        var month = new MemoryStream();
        // The picker yields a target only for the expected name. Any other name gives null, which
        // SaveAsync treats as a cancel, and this assert fails.
        Assert.True(await dialog.SaveAsync(name => Task.FromResult<SaveTarget?>(name == "korvalis-2025-04.pdf" ? new SaveTarget(month, "april.pdf") : null)));
        Assert.Equal(1, Pages(month));
        Assert.False(dialog.IsOpen);
        Assert.Equal(PrintMonthDialog.SavedText + "april.pdf", ((FakePlatform)fixture.Context.Platform).Toasts[^1]);

        var (yearDialog, _) = Open(CalendarStyle.Old);
        yearDialog.ChooseWholeYear(true);
        Assert.Equal("korvalis-2025.pdf", yearDialog.SuggestedFileName);
        var year = new MemoryStream();
        Assert.True(await yearDialog.SaveAsync(_ => Task.FromResult<SaveTarget?>(new SaveTarget(year, "2025.pdf"))));
        Assert.Equal(12, Pages(year));
    }

    [Fact]
    public async Task ACancelledOrUnwritableFileLeavesTheDialogOpenWithTheReason()
    {
        var (dialog, fixture) = Open();
        Assert.False(await dialog.SaveAsync(_ => Task.FromResult<SaveTarget?>(null)));
        Assert.Equal((true, ""), (dialog.IsOpen, dialog.Message));

        // An empty read-only stream refuses writes, so this failure comes after a target was
        // picked; the next one comes out of the picker itself.
        Assert.False(await dialog.SaveAsync(_ => Task.FromResult<SaveTarget?>(new SaveTarget(new MemoryStream([], writable: false), "x.pdf"))));
        Assert.True(dialog.IsOpen);
        Assert.StartsWith(PrintMonthDialog.FailedText, dialog.Message);
        Assert.False(await dialog.SaveAsync(_ => throw new NotSupportedException("No save dialog on this desktop.")));
        Assert.EndsWith("No save dialog on this desktop.", dialog.Message);
        Assert.Empty(((FakePlatform)fixture.Context.Platform).Toasts);
        // Changing the choice clears the reason left by the failed save.
        dialog.ChooseWholeYear(true);
        Assert.Equal("", dialog.Message);
    }

    // A closed memory stream still gives its bytes.
    private static int Pages(MemoryStream pdf) => PageObject().Count(Encoding.Latin1.GetString(pdf.ToArray()));

    /// <summary>
    /// The lookahead rejects a letter after "/Page", so a "/Type /Pages" tree node is not counted
    /// and a year gives 12, not 13.
    /// </summary>
    [GeneratedRegex(@"/Type\s*/Page(?![a-zA-Z])")]
    private static partial Regex PageObject();
}
