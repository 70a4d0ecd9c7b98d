using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Calendar.Commemorations;
using Korvalis.Core.Shell;
using Korvalis.Print;

namespace Korvalis.Core.DateTools;

/// <summary>
/// Prints the month the month view shows, or its whole year, to a PDF the user saves: the choice, the file
/// name offered, and what came of the saving.
/// </summary>
public sealed class PrintMonthDialog : PanelBase
{
    public const string Title = "Εκτύπωση / PDF";
    public const string SavedText = "Τό ἀρχεῖο ἀποθηκεύτηκε: ";
    public const string FailedText = "Δέν ἦταν δυνατή ἡ ἀποθήκευση τοῦ ἀρχείου.";

    private readonly KorvalisContext context;
    private readonly DayListing listing;

    public PrintMonthDialog(KorvalisContext context, DayListing listing, int year, int month, CalendarStyle style)
    {
        this.context = context;
        this.listing = listing;
        (Year, Month, Style) = (year, month, style);
    }

    public int Year { get; }
    public int Month { get; }
    public CalendarStyle Style { get; }

    public bool WholeYear { get; private set; }

    /// <summary>Why the last saving failed: empty until one fails.</summary>
    public string Message { get; private set; } = "";

    public string MonthChoice => CalendarMonthView.MonthNames[Month - 1] + " " + Year.ToString(CultureInfo.InvariantCulture);

    public string YearChoice => "Ὅλο τό ἔτος " + Year.ToString(CultureInfo.InvariantCulture);

    public string SuggestedFileName => WholeYear
        ? FormattableString.Invariant($"korvalis-{Year:0000}.pdf")
        : FormattableString.Invariant($"korvalis-{Year:0000}-{Month:00}.pdf");

    public void ChooseWholeYear(bool wholeYear)
    {
        WholeYear = wholeYear;
        Message = "";
        OnChanged();
    }

    /// <summary>
    /// Writes the chosen pages into the file the user picks and closes; on failure says so and stays.
    /// Nothing happens when the user cancels the choice of the file.
    /// </summary>
    /// <param name="openTarget">Asks for the file, given the suggested name; null when the user cancels.</param>
    public async Task<bool> SaveAsync(Func<string, Task<SaveTarget?>> openTarget)
    {
        try
        {
            var months = WholeYear
                ? PrintedMonth.BuildYear(listing, Year, Style)
                : [PrintedMonth.Build(listing, Year, Month, Style)];
            using var pdf = new MemoryStream();
            CalendarPrinter.WritePdf(pdf, months, new DateTimeOffset(context.Clock.Now));
            var target = await openTarget(SuggestedFileName);
            if (target is null)
                return false;
            await using (target.Stream)
            {
                pdf.Position = 0;
                await pdf.CopyToAsync(target.Stream);
            }
            context.Platform.ShowToast(SavedText + target.Name);
            Close();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            SaveFailed(e.Message);
            return false;
        }
    }

    private void SaveFailed(string reason)
    {
        context.Log.Write("Printing failed: " + reason);
        Message = FailedText + " " + reason;
        OnChanged();
    }
}
