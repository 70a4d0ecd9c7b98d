/*
 * Checks printing from the month view, where a dialog opens on top of the month panel and offers
 * either the month shown or its whole year. The choice decides the suggested file name, and saving
 * asks OpenTarget for a stream to write the PDF to. Cancelling or saving returns to the month
 * panel, while a failure keeps the dialog open with its message.
 */
using Avalonia.Headless.XUnit;
using Korvalis.App.DateTools;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.DateTools;

public class PrintMonthTests
{
    [AvaloniaFact]
    public void TheMonthViewOffersItsMonthOrItsYearForPrinting()
    {
        var world = new DateToolsWorld();
        var month = world.Open<MonthPanelView>(MenuCommand.MonthView);
        // Moving on to February shows that the dialog takes the month on view, not today's.
        world.Click(month.NextMonth);
        world.Click(month.PrintButton);

        var print = world.Top<PrintMonthDialogView>();
        Assert.Equal(("ΦΕΒΡΟΥΑΡΙΟΣ 2024", "Ὅλο τό ἔτος 2024"), (DateToolsWorld.Caption(print.MonthToggle), DateToolsWorld.Caption(print.YearToggle)));
        Assert.Equal((true, false), (print.MonthToggle.IsChecked, print.YearToggle.IsChecked));
        world.Click(print.YearToggle);
        Assert.Equal((false, true, "korvalis-2024.pdf"), (print.MonthToggle.IsChecked, print.YearToggle.IsChecked, print.Dialog.SuggestedFileName));
        // A second press leaves the choice as it is: one of the two is always on.
        world.Click(print.YearToggle);
        Assert.True(print.YearToggle.IsChecked);

        world.Click(print.CancelButton);
        Assert.IsType<MonthPanelView>(Assert.Single(world.Panels));
    }

    [AvaloniaFact]
    public void SavingWritesThePdfAndClosesTheDialogAndAFailureIsShownInIt()
    {
        var world = new DateToolsWorld();
        var month = world.Open<MonthPanelView>(MenuCommand.MonthView);
        world.Click(month.PrintButton);
        var print = world.Top<PrintMonthDialogView>();

        // Replacing OpenTarget stands in for the desktop's save dialog; here it fails before
        // giving a target.
        print.OpenTarget = _ => throw new NotSupportedException("No save dialog on this desktop.");
        world.Click(print.SaveButton);
        Assert.Contains("No save dialog on this desktop.", print.ShownMessage);
        Assert.Same(print, world.Top<PrintMonthDialogView>());

        // The second attempt uses the same dialog, so a failure must leave it able to save.
        var written = new MemoryStream();
        string? asked = null;
        print.OpenTarget = name =>
        {
            asked = name;
            return Task.FromResult<SaveTarget?>(new SaveTarget(written, name));
        };
        world.Click(print.SaveButton);
        Assert.Equal("korvalis-2024-01.pdf", asked);
        // ToArray still works on a closed MemoryStream, so it does not matter whether saving
        // closed it. The first five bytes mark a PDF.
        Assert.StartsWith("%PDF-", System.Text.Encoding.ASCII.GetString(written.ToArray(), 0, 5));
        Assert.IsType<MonthPanelView>(Assert.Single(world.Panels));
    }
}
