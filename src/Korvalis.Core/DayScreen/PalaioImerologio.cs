/*
 * Holds a pending choice of calendar style and hands it to the day screen only on closing. Toggles
 * change just isPalio, which also selects the explanatory text; close passes the final value to
 * MainScene.ChangeImerologio, which stores it and refreshes the screen. An instance serves one
 * opening, since nothing sets IsOpen back to true.
 */
namespace Korvalis.Core.DayScreen;

/// <summary>The calendar-style chooser over the day screen.</summary>
public sealed class PalaioImerologio
{
    public const string infoPalio =
        "Τό παλαιό (Ἰουλιανό) ἡμερολόγιο ἀκολουθοῦν τό Ἅγιον Ὄρος, οἱ Ἐκκλησίες τῆς Ρωσίας, τῆς Σερβίας, " +
        "τῶν Ἱεροσολύμων καί ἄλλες. Οἱ ἀκίνητες ἑορτές καί οἱ μνῆμες τῶν ἁγίων γιορτάζονται 13 ἡμέρες ἀργότερα " +
        "ἀπό τό πολιτικό ἡμερολόγιο· τό Πάσχα καί οἱ κινητές ἑορτές εἶναι κοινές.";

    public const string infoNeo =
        "Τό νέο (διορθωμένο Ἰουλιανό) ἡμερολόγιο ἀκολουθοῦν ἡ Ἐκκλησία τῆς Ἑλλάδος, τό Οἰκουμενικό Πατριαρχεῖο, " +
        "ἡ Ἐκκλησία τῆς Κύπρου καί ἄλλες. Οἱ ἀκίνητες ἑορτές συμπίπτουν μέ τό πολιτικό ἡμερολόγιο· τό Πάσχα " +
        "ὑπολογίζεται ὅπως καί στό παλαιό.";

    public const string JulianArticle = "https://el.wikipedia.org/wiki/Ιουλιανό_ημερολόγιο";
    public const string GregorianArticle = "https://el.wikipedia.org/wiki/Γρηγοριανό_ημερολόγιο";

    private readonly MainScene mainScene;

    /// <summary>The dialog starts showing the style stored.</summary>
    public PalaioImerologio(MainScene mainScene, bool storedPalio)
    {
        this.mainScene = mainScene;
        isPalio = prPalio = storedPalio;
    }

    public bool isPalio { get; private set; }

    /// <summary>The style in force when the dialog opened.</summary>
    public bool prPalio { get; }

    public string Info => isPalio ? infoPalio : infoNeo;

    public bool IsOpen { get; private set; } = true;

    /// <summary>A toggle changed.</summary>
    public void ChangeImerologio(bool palio) => isPalio = palio;

    public void close()
    {
        // prPalio keeps the opening style, so without this guard a repeated close after a change
        // would shift the shown date a second time.
        if (!IsOpen)
            return;
        IsOpen = false;
        // The style is stored even when unchanged, but gotoThisDate moves currentDate by the
        // offset between the styles, so it may be true only when the numbering really changes.
        mainScene.ChangeImerologio(isPalio, gotoThisDate: isPalio != prPalio);
    }

    public void GotoWikipedia(bool palio) => mainScene.OpenAddress(palio ? JulianArticle : GregorianArticle);
}
