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

    /// <summary>Writes the chosen pages into the file the user picked and closes; on failure says so and stays.</summary>
    /// <param name="where">The file's name or path, for the message that it was saved.</param>
    public bool Save(Stream target, string where)
    {
        try
        {
            var months = WholeYear
                ? PrintedMonth.BuildYear(listing, Year, Style)
                : [PrintedMonth.Build(listing, Year, Month, Style)];
            CalendarPrinter.WritePdf(target, months, new DateTimeOffset(context.Clock.Now));
            context.Platform.ShowToast(SavedText + where);
            Close();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SaveFailed(e.Message);
            return false;
        }
    }

    /// <summary>
    /// Where the file goes when the desktop offers no file picker: the suggested name in <paramref name="folder"/>,
    /// numbered so that no file already there is replaced.
    /// </summary>
    public string PathIn(string folder)
    {
        string stem = Path.GetFileNameWithoutExtension(SuggestedFileName);
        string path = Path.Combine(folder, SuggestedFileName);
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, FormattableString.Invariant($"{stem}-{n}.pdf"));
        return path;
    }

    /// <summary>The file could not be opened for writing: the reason is shown and the dialog stays.</summary>
    public void SaveFailed(string reason)
    {
        context.Log.Write("Printing failed: " + reason);
        Message = FailedText + " " + reason;
        OnChanged();
    }
}
