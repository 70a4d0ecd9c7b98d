using System.Text;
using System.Text.RegularExpressions;
using Korvalis.Calendar;
using Korvalis.Core.DateTools;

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
    public void TheShownMonthOrItsYearIsSavedAndSaid()
    {
        var (dialog, fixture) = Open();
        Assert.Equal(("ΑΠΡΙΛΙΟΣ 2025", "Ὅλο τό ἔτος 2025", "korvalis-2025-04.pdf"), (dialog.MonthChoice, dialog.YearChoice, dialog.SuggestedFileName));
        using (var month = new MemoryStream())
        {
            Assert.True(dialog.Save(month, "april.pdf"));
            Assert.Equal(1, Pages(month));
        }
        Assert.False(dialog.IsOpen);
        Assert.Equal(PrintMonthDialog.SavedText + "april.pdf", ((FakePlatform)fixture.Context.Platform).Toasts[^1]);

        var (yearDialog, _) = Open(CalendarStyle.Old);
        yearDialog.ChooseWholeYear(true);
        Assert.Equal("korvalis-2025.pdf", yearDialog.SuggestedFileName);
        using var year = new MemoryStream();
        Assert.True(yearDialog.Save(year, "2025.pdf"));
        Assert.Equal(12, Pages(year));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsSaidAndTheDialogStays()
    {
        var (dialog, fixture) = Open();
        using var readOnly = new MemoryStream([], writable: false);
        Assert.False(dialog.Save(readOnly, "x.pdf"));
        Assert.True(dialog.IsOpen);
        Assert.StartsWith(PrintMonthDialog.FailedText, dialog.Message);
        Assert.Empty(((FakePlatform)fixture.Context.Platform).Toasts);
        dialog.ChooseWholeYear(true);
        Assert.Equal("", dialog.Message);
    }

    [Fact]
    public void WithoutAFilePickerNoFileAlreadyThereIsReplaced()
    {
        using var folder = new TempFolder();
        var (dialog, _) = Open();
        Assert.Equal(Path.Combine(folder.Path, "korvalis-2025-04.pdf"), dialog.PathIn(folder.Path));
        File.WriteAllText(Path.Combine(folder.Path, "korvalis-2025-04.pdf"), "mine");
        File.WriteAllText(Path.Combine(folder.Path, "korvalis-2025-04-2.pdf"), "mine too");
        Assert.Equal(Path.Combine(folder.Path, "korvalis-2025-04-3.pdf"), dialog.PathIn(folder.Path));
    }

    private static int Pages(MemoryStream pdf) => PageObject().Count(Encoding.Latin1.GetString(pdf.ToArray()));

    [GeneratedRegex(@"/Type\s*/Page(?![a-zA-Z])")]
    private static partial Regex PageObject();
}
