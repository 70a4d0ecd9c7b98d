using System.Globalization;
using System.Text;
using Korvalis.Calendar;
using Korvalis.Calendar.Resources;
using Korvalis.Core.Shell;
using Korvalis.Export;

namespace Korvalis.Core.Day;

/// <summary>
/// The dialog that saves the feasts and fasts of a range of years as an iCalendar file for other calendar programs:
/// the years, the style, the parts to include, then a file the user picks.
/// </summary>
public sealed class CalendarExportDialog : PanelBase
{
    public const string Title = "Ἐξαγωγή στό ἡμερολόγιο τοῦ ὑπολογιστῆ";
    public const string BackwardsMessage = "Τό τελευταῖο ἔτος εἶναι πρίν ἀπό τό πρῶτο.";
    public const string TooManyYearsMessage = "Ἕως 100 ἔτη σέ κάθε ἐξαγωγή.";
    public const string UnreckonedMessage = "Τό διάστημα φτάνει σέ ἔτος πού δέν ὑπολογίζεται.";
    public const string CannotWriteMessage = "Δέν ἦταν δυνατό νά γραφτεῖ τό ἀρχεῖο. Διαλέξτε ἄλλο φάκελο ἤ ἄλλο ὄνομα.";
    public const string SavedMessage = "Τό ἀρχεῖο γράφτηκε: ";
    public const int MostYears = 100;

    private readonly ITextResources resources;
    private readonly ILog log;
    private readonly IClock clock;

    /// <param name="civilYear">The year the dialog offers first: the shown day's.</param>
    public CalendarExportDialog(KorvalisContext context, int civilYear, CalendarStyle style)
    {
        resources = context.Resources;
        log = context.Log;
        clock = context.Clock;
        FromYear = ToYear = civilYear;
        Style = style;
    }

    public int FromYear { get; private set; }
    public int ToYear { get; private set; }
    public CalendarStyle Style { get; private set; }
    public SaintsInExport Saints { get; private set; } = SaintsInExport.Principal;
    public bool Fasts { get; private set; } = true;
    public bool FastingDays { get; private set; }
    public bool Readings { get; private set; }

    /// <summary>What the dialog says under its fields: why it cannot save, or what it saved; empty before.</summary>
    public string Message { get; private set; } = "";

    /// <summary>Whether the last save wrote its file.</summary>
    public bool Saved { get; private set; }

    /// <summary>The range the fields hold is one the export can write.</summary>
    public bool CanSave => Problem() is null;

    /// <summary>The name the save dialog offers, from the years and the style.</summary>
    public string SuggestedFileName => string.Create(CultureInfo.InvariantCulture,
        $"korvalis-{FromYear}{(ToYear != FromYear ? "-" + ToYear : "")}{(Style == CalendarStyle.Old ? "-old" : "")}.ics");

    public CalendarExportOptions Options => new(FromYear, ToYear, Style, Saints, Fasts, FastingDays, Readings);

    public void SetFromYear(int year) => Change(() => FromYear = year);
    public void SetToYear(int year) => Change(() => ToYear = year);
    public void SetStyle(CalendarStyle style) => Change(() => Style = style);
    public void SetSaints(SaintsInExport saints) => Change(() => Saints = saints);
    public void SetFasts(bool on) => Change(() => Fasts = on);
    public void SetFastingDays(bool on) => Change(() => FastingDays = on);
    public void SetReadings(bool on) => Change(() => Readings = on);

    /// <summary>
    /// Writes the file to the target the user picks; <paramref name="openTarget"/> asks for it with the suggested
    /// name and gives null when the user cancels. A target that cannot be written is said, never thrown.
    /// </summary>
    public async Task SaveAsync(Func<string, Task<SaveTarget?>> openTarget)
    {
        if (Problem() is { } problem)
        {
            Say(problem, saved: false);
            return;
        }
        string text;
        try
        {
            text = new IcalExport(resources, log, new ClockTime(clock)).Write(Options);
        }
        catch (CalendarRangeException)
        {
            Say(UnreckonedMessage, saved: false);
            return;
        }
        try
        {
            var target = await openTarget(SuggestedFileName);
            if (target is null)
                return;
            await using (target.Stream)
            {
                var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
                await target.Stream.WriteAsync(bytes);
            }
            Say(SavedMessage + target.Name, saved: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            log.Write($"Calendar export not written: {e.Message}");
            Say(CannotWriteMessage, saved: false);
        }
    }

    private string? Problem()
    {
        if (ToYear < FromYear)
            return BackwardsMessage;
        if (ToYear - FromYear >= MostYears)
            return TooManyYearsMessage;
        if (FromYear < ChurchCalendar.FirstReckonedYear || !ChurchCalendar.TryPaschaCivilDate(ToYear, out _) || !ChurchCalendar.TryPaschaCivilDate(FromYear, out _))
            return UnreckonedMessage;
        return null;
    }

    private void Change(Action change)
    {
        change();
        Message = "";
        Saved = false;
        OnChanged();
    }

    private void Say(string message, bool saved)
    {
        Message = message;
        Saved = saved;
        OnChanged();
    }

    // The stamp of the events comes from the program's clock, as every time the screens show.
    private sealed class ClockTime(IClock clock) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(clock.Now.ToUniversalTime());
    }
}
