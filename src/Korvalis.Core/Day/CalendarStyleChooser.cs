/*
 * Holds the reader's choice between the old and new calendar style while the dialog is open.
 * Selecting a style changes only this object and the text it explains; the day screen learns of it
 * on closing, when the choice is passed to its ChangeCalendarStyle, which stores it and redraws.
 */
using Korvalis.Calendar;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Day;

/// <summary>The calendar-style chooser over the day screen.</summary>
public sealed class CalendarStyleChooser : PanelBase
{
    public const string OldStyleInfo =
        "Τό παλαιό (Ἰουλιανό) ἡμερολόγιο ἀκολουθοῦν τό Ἅγιον Ὄρος, οἱ Ἐκκλησίες τῆς Ρωσίας, τῆς Σερβίας, " +
        "τῶν Ἱεροσολύμων καί ἄλλες. Οἱ ἀκίνητες ἑορτές καί οἱ μνῆμες τῶν ἁγίων γιορτάζονται 13 ἡμέρες ἀργότερα " +
        "ἀπό τό πολιτικό ἡμερολόγιο· τό Πάσχα καί οἱ κινητές ἑορτές εἶναι κοινές.";

    public const string NewStyleInfo =
        "Τό νέο (διορθωμένο Ἰουλιανό) ἡμερολόγιο ἀκολουθοῦν ἡ Ἐκκλησία τῆς Ἑλλάδος, τό Οἰκουμενικό Πατριαρχεῖο, " +
        "ἡ Ἐκκλησία τῆς Κύπρου καί ἄλλες. Οἱ ἀκίνητες ἑορτές συμπίπτουν μέ τό πολιτικό ἡμερολόγιο· τό Πάσχα " +
        "ὑπολογίζεται ὅπως καί στό παλαιό.";

    public const string JulianArticle = "https://el.wikipedia.org/wiki/Ιουλιανό_ημερολόγιο";
    public const string GregorianArticle = "https://el.wikipedia.org/wiki/Γρηγοριανό_ημερολόγιο";

    private readonly DayScreen dayScreen;

    /// <summary>The dialog starts showing the style stored.</summary>
    public CalendarStyleChooser(DayScreen dayScreen, CalendarStyle storedStyle)
    {
        this.dayScreen = dayScreen;
        // Both start equal, so closing without a new choice leaves the shown day's number alone; a
        // differing style makes the day screen renumber it by the 13-day offset, keeping the same
        // civil day.
        Style = StoredStyle = storedStyle;
    }

    public CalendarStyle Style { get; private set; }

    /// <summary>The style in force when the dialog opened.</summary>
    public CalendarStyle StoredStyle { get; }

    /// <summary>
    /// Worked out on each read, so it follows the selection at once, before anything is stored.
    /// </summary>
    public string Info => Style == CalendarStyle.Old ? OldStyleInfo : NewStyleInfo;

    /// <summary>A toggle changed.</summary>
    public void SelectStyle(CalendarStyle style) => Style = style;

    /// <summary>Closing applies the style chosen.</summary>
    protected override void OnClosed() => dayScreen.ChangeCalendarStyle(Style, keepCivilDay: Style != StoredStyle);

    /// <summary>
    /// Takes its own style, so either article can be opened whatever is selected.
    /// </summary>
    public void OpenWikipedia(CalendarStyle style) => dayScreen.OpenAddress(style == CalendarStyle.Old ? JulianArticle : GregorianArticle);
}
