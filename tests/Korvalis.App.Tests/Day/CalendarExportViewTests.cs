/*
 * Exercises the calendar export dialog from the side menu to the written bytes, without touching
 * the disk. Opened reaches the dialog as a user would and then replaces its OpenTarget with a
 * fake, which records the offered names and either hands out a memory stream or fails. One test
 * follows the choices into the options, the file name and the text; the other checks that a failed
 * save or a bad range is reported and leaves the dialog open.
 */
using System.Text;
using Avalonia.Headless.XUnit;
using Korvalis.App.Day;
using Korvalis.Calendar;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Export;

namespace Korvalis.App.Tests.Day;

public class CalendarExportViewTests
{
    private sealed class FakeTarget
    {
        public List<string> Offered { get; } = [];
        public MemoryStream Written { get; } = new();
        /// <summary>
        /// While this is set, Open still records the name but returns a failed task, so Offered
        /// counts refused attempts too.
        /// </summary>
        public Exception? Refusal { get; set; }

        public Task<SaveTarget?> Open(string name)
        {
            Offered.Add(name);
            return Refusal is { } refusal ? Task.FromException<SaveTarget?>(refusal) : Task.FromResult<SaveTarget?>(new(Written, "feasts.ics"));
        }
    }

    private static (RunningShell Shell, CalendarExportView View, FakeTarget Target) Opened()
    {
        var shell = new RunningShell();
        shell.World.Resources.Add("Sinaxaria/allagioi", "Ἡ Γέννησις τοῦ Χριστοῦ.|12-25|$");
        shell.Settle();
        shell.Keys("F10");
        shell.Frames(6);
        shell.Tap("Ἐξαγωγή ἑορτῶν καί νηστειῶν");
        var view = Assert.IsType<CalendarExportView>(shell.Panel<CalendarExportView>());
        var target = new FakeTarget();
        // The fake must be in place before the save button is tapped, because that is when a
        // target is asked for.
        view.OpenTarget = target.Open;
        return (shell, view, target);
    }

    [AvaloniaFact]
    public void TheChoicesMadeInTheDialogAreSavedToThePickedFile()
    {
        var (shell, view, target) = Opened();
        Assert.Equal(("2024", "2024", true, true), (view.FromBox.Text, view.ToBox.Text, view.NewStyleToggle.IsChecked, view.PrincipalToggle.IsChecked));
        shell.ClickOn(view.ToPlus);
        shell.Tap(CalendarExportView.OldStyleCaption);
        shell.Tap(CalendarExportView.AllSaintsCaption);
        shell.Tap(CalendarExportView.ReadingsCaption);
        Assert.Equal((false, true, false), (view.NewStyleToggle.IsChecked, view.OldStyleToggle.IsChecked, view.PrincipalToggle.IsChecked));
        Assert.Equal(new CalendarExportOptions(2024, 2025, CalendarStyle.Old, SaintsInExport.All, Fasts: true, Readings: true), view.Dialog.Options);

        shell.Tap(CalendarExportView.SaveCaption);
        // The fake answers with finished tasks, so the save has nothing to wait for and the
        // written text can be read at once.
        Assert.True(view.Saving.IsCompleted);
        Assert.Equal(["korvalis-2024-2025-old.ics"], target.Offered);
        var text = Encoding.UTF8.GetString(target.Written.ToArray());
        // Christmas, 25 December 2024 in the old style, is 13 days later in the civil calendar: 7
        // January 2025.
        Assert.Contains("DTSTART;VALUE=DATE:20250107", text, StringComparison.Ordinal);
        Assert.Contains(CalendarExportDialog.SavedMessage + "feasts.ics", shell.Texts());

        shell.Tap(CalendarExportView.CloseCaption);
        Assert.Empty(shell.Window.Host.Panels);
    }

    [AvaloniaFact]
    public void AFileThatCannotBeWrittenIsSaidAndTheDialogStays()
    {
        var (shell, view, target) = Opened();
        target.Refusal = new UnauthorizedAccessException("read-only");
        shell.Tap(CalendarExportView.SaveCaption);
        Assert.Contains(CalendarExportDialog.CannotWriteMessage, shell.Texts());
        Assert.Single(shell.Window.Host.Panels);

        // A backwards range is said before any file is asked for.
        view.ToBox.Text = "2020";
        shell.Tap(CalendarExportView.SaveCaption);
        Assert.Contains(CalendarExportDialog.BackwardsMessage, shell.Texts());
        // The one name left is from the refused attempt above; the backwards range 2024 to 2020
        // added none.
        Assert.Single(target.Offered);
        shell.Escape();
        Assert.Empty(shell.Window.Host.Panels);
    }
}
