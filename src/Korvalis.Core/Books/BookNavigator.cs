/*
 * Drives a panel of tappable entries that walks down the book tree and ends by handing a text to
 * the books screen. Each level loader sets the screen's search scope, saves its position in the
 * preferences and either publishes a new entry list through Show or passes control to another
 * loader or to the close method. The saved positions let the panel reopen where it was, and
 * separate saved keys tell levelUp where to return. Favourites reuse the entry list and the
 * Changed event but leave the saved positions alone.
 */
using System.Globalization;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Books;

/// <summary>An entry of the navigator or favourites panel.</summary>
/// <param name="Book">The text a tap adds and opens; null for a level entry.</param>
/// <param name="Enabled">A disabled entry is drawn grey and does nothing.</param>
public sealed record NavigatorEntry(string Label, Book? Book, bool Enabled, Action Tap);

/// <summary>
/// The four-level navigator over the books screen (books, groups, months / tones / psalm groups / letters,
/// texts) and the favourites panel, which shares its layout.
/// </summary>
public sealed class BookNavigator
{
    public const string PosL1Key = "LastSelectBookDialogPosL1";
    public const string PosL2Key = "LastSelectBookDialogPosL2";
    public const string PosL3Key = "LastSelectBookDialogPosL3";
    /// <summary>
    /// The book whose level 2 list the back button returns to; 0 or absent means level 1.
    /// </summary>
    public const string PreviousLevelKey = "PreviousLevel";
    /// <summary>
    /// Set to 1 when level 2 was skipped, so that going back does not land on the book that would
    /// skip it again.
    /// </summary>
    public const string PreviousLevelWasZeroKey = "PreviousLevelWasZero";
    /// <summary>
    /// Set to 1 once the psalms have been offered inside the Old Testament list; it sends the back
    /// button from the psalm groups to AGIAGRAFI instead of level 1.
    /// </summary>
    public const string PsalmoiStinPalaiaKey = "PsalmoiStinPalaia";
    public const string PsalmFirstLinesResource = "Keimena/keimenaTXT/Psaltirion/psalmoi/PsalmoiFirstLines";
    public const string OutsideCalendar = "ΕΚΤΟΣ ΗΜΕΡΟΛΟΓΙΟΥ";

    /// <summary>Grey of a disabled entry (red, green and blue at one half, opaque).</summary>
    public const uint DisabledColor = 0x808080FF;

    private readonly LeitourgikaVivlia screen;
    private readonly KorvalisContext context;
    /// <summary>
    /// Replaced as a whole rather than edited, so a list taken earlier from Entries stays as it
    /// was.
    /// </summary>
    private List<NavigatorEntry> entries = [];

    internal BookNavigator(LeitourgikaVivlia screen, KorvalisContext context)
    {
        this.screen = screen;
        this.context = context;
    }

    public event Action? Changed;

    public bool IsOpen { get; private set; }

    /// <summary>The panel shows the favourites (open-all and remove-all buttons, no back button).</summary>
    public bool IsFavourites { get; private set; }

    public bool BackVisible { get; private set; }
    public IReadOnlyList<NavigatorEntry> Entries => entries;

    /// <summary>Bumped when the list is to scroll back to its top.</summary>
    public int ScrollVersion { get; private set; }

    private IPreferences Prefs => context.Preferences;

    /// <summary>Opens the navigator at the level listed last.</summary>
    public void ShowSelectBooksDialog()
    {
        IsOpen = true;
        IsFavourites = false;
        int p1 = Prefs.GetInt(PosL1Key, -1), p2 = Prefs.GetInt(PosL2Key, -1), p3 = Prefs.GetInt(PosL3Key, -1);
        // The saved value -1 means "not chosen". Zero cannot serve for that, because EFXOLOGIO is
        // saved as (6, 0, -1) and must reopen through level 3 with group 0.
        if (p1 == -1 && p2 == -1 && p3 == -1)
            LoadLevel1BookList();
        else if (p2 == -1 && p3 == -1)
            LoadLevel2BookList(p1);
        else if (p3 == -1)
            LoadLevel3BookList(p1, p2);
        else
            LoadLevel4BookList(p1, p2, p3);
    }

    /// <summary>Opens the favourites in the navigator's layout.</summary>
    internal void ShowFavourites(IEnumerable<Book> favourites)
    {
        IsOpen = true;
        IsFavourites = true;
        BackVisible = false;
        // Copied at once, so later changes to the favourites show only after the panel is opened
        // again.
        entries = favourites.Select(TextEntry).ToList();
        Changed?.Invoke();
    }

    public void closeSelectBookDialog()
    {
        // The entries and saved positions stay, so the next ShowSelectBooksDialog resumes at the
        // same level.
        IsOpen = false;
        IsFavourites = false;
        Changed?.Invoke();
    }

    public void LoadLevel1BookList()
    {
        BackVisible = false;
        screen.SetSearchScope(0, 0, 0);
        SetPositions(-1, -1, -1);
        // Starting again from the top forgets the detour through the Old Testament; psalms chosen
        // from here go back to level 1.
        Prefs.DeleteKey(PsalmoiStinPalaiaKey);
        Prefs.DeleteKey(PreviousLevelKey);
        var names = BookCode.bookNamesL1.Split('|');
        // Names are indexed from zero and books numbered from one, hence i + 1; the same shift
        // holds at the levels below.
        Show(names.Select((name, i) => LevelEntry(name, () => LoadLevel2BookList(i + 1))));
    }

    public void LoadLevel2BookList(int bookNo)
    {
        BackVisible = true;
        screen.SetSearchScope(bookNo, 0, 0);
        SetPositions(bookNo, -1, -1);
        // Psalms reached through the Old Testament go back to AGIAGRAFI (13); any other book
        // stores 0, which levelUp reads as level 1.
        Prefs.SetInt(PreviousLevelKey, bookNo == BookCode.PSALMOI && Prefs.GetInt(PsalmoiStinPalaiaKey, 0) == 1 ? BookCode.AGIAGRAFI : 0);
        Prefs.DeleteKey(PreviousLevelWasZeroKey);
        if (bookNo == BookCode.EFXOLOGIO)
        {
            // Must follow the DeleteKey above, which would otherwise wipe it. LoadLevel3BookList
            // then stores 6 as the previous level, and this mark makes levelUp ignore that 6.
            Prefs.SetInt(PreviousLevelWasZeroKey, 1);
            LoadLevel3BookList(BookCode.EFXOLOGIO, 0);
            return;
        }
        // Tones are listed in place of groups and lead straight to level 4 as group 1: the third
        // tone gives (9, 1, 3), code 90103.
        if (bookNo == BookCode.THEOTOKARION)
        {
            var tones = BookCode.bookNamesParaklitikiL3.Split('|');
            Show(tones.Select((name, i) => LevelEntry(name, () => LoadLevel4BookList(BookCode.THEOTOKARION, 1, i + 1))));
            return;
        }
        var groups = bookNo switch
        {
            BookCode.MINAIO => BookCode.bookNamesMinaionL2,
            BookCode.PARAKLITIKI => BookCode.bookNamesParaklitikiL2,
            BookCode.OROLOGIO => BookCode.bookNamesOrologionL2,
            BookCode.TRIODIO => BookCode.bookNamesTriodionL2,
            BookCode.PENTIKOSTARIO => BookCode.bookNamesPentikostarionL2,
            BookCode.PSALMOI => BookCode.bookNamesPsalmoiL2,
            BookCode.PARAKLISEIS => BookCode.bookNamesParaklisisL2,
            BookCode.KATAVASIES => BookCode.bookNamesKatavasiesL2,
            BookCode.APOSTOLOS => BookCode.bookNamesApostolosL2,
            BookCode.EVAGELIO => BookCode.bookNamesEvagelioL2,
            BookCode.AGIAGRAFI => BookCode.bookNamesDiathikiL2,
            _ => null,
        };
        // A book number without names, as a saved position might hold, gives an empty list.
        if (groups is null)
        {
            Show([]);
            return;
        }
        var list = groups.Split('|').Select((name, i) => LevelEntry(name, () => LoadLevel3BookList(bookNo, i + 1))).ToList();
        // The second group opens the katavasia of the day; with no such text the entry stays
        // visible but greyed, and its tap is replaced by one that does nothing.
        if (bookNo == BookCode.KATAVASIES && list.Count > 1 && screen.KatavasiaOfTheDay().Length == 0)
            list[1] = list[1] with { Enabled = false, Tap = () => { } };
        Show(list);
    }

    public void LoadLevel3BookList(int l1_book, int l2_book)
    {
        BackVisible = true;
        screen.SetSearchScope(l1_book, l2_book, 0);
        SetPositions(l1_book, l2_book, -1);
        // Going back from here, or from level 4, lists this book's groups again.
        Prefs.SetInt(PreviousLevelKey, l1_book);
        ScrollVersion++;

        // Groups that divide further: by month with an extra thirteenth item, by tone, by tens of
        // psalms or by first letter. Any other pair falls through to the single texts and then to
        // the plain list.
        string[]? subGroups = (l1_book, l2_book) switch
        {
            (1, 1) or (8, 3) or (11, 7) or (12, 11) => [.. BookCode.bookNamesMinaionL3.Split('|'), OutsideCalendar],
            (2, 1) => BookCode.bookNamesParaklitikiL3.Split('|'),
            (7, 1) => BookCode.bookNamesPsaltirionL3.Split('|'),
            (7, 4) => LeitourgikaVivlia.PsalmoiFirstLetters.Select(c => c.ToString()).ToArray(),
            _ => null,
        };
        if (subGroups is not null)
        {
            Show(subGroups.Select((name, i) => LevelEntry(name, () => LoadLevel4BookList(l1_book, l2_book, i + 1))));
            return;
        }
        // Groups that stand for one text, given by catalogue id, which is opened directly instead
        // of being listed.
        string? single = (l1_book, l2_book) switch
        {
            (10, 2) => screen.KatavasiaOfTheDay(),
            (12, 8) => "evageoth",
            (12, 9) => "evagagion",
            (12, 10) => "evagdiaf",
            (11, 9) => "apostPROK",
            _ => null,
        };
        if (single is not null)
        {
            // Steps the saved position back to level 2; otherwise reopening the panel would run
            // this branch again and open the text instead of showing a list.
            SetPositions(l1_book, -1, -1);
            var book = screen.Catalogue.FindById(single);
            if (book is not null)
                screen.populateButton(book, openBookImediately: true, addToBookList: true);
            closeSelectBookDialog();
            return;
        }
        // Compared as text, so a bookId must be written exactly as the number prints: AGIAGRAFI
        // group 1 matches only "130100".
        var code = BookCode.Code(l1_book, l2_book, 0).ToString(CultureInfo.InvariantCulture);
        var texts = screen.Catalogue.Books.Where(b => b.bookId == code).Select(TextEntry).ToList();
        // The psalms are filed under their own book, so a link to them is inserted as the 25th
        // entry. Insert needs at least 24 texts before it; with fewer, neither the link nor the
        // return mark is set.
        if ((l1_book, l2_book) == (BookCode.AGIAGRAFI, 1) && texts.Count >= 24)
        {
            texts.Insert(24, LevelEntry(BookCode.bookNamesL1.Split('|')[BookCode.PSALMOI - 1], () => LoadLevel2BookList(BookCode.PSALMOI)));
            Prefs.SetInt(PsalmoiStinPalaiaKey, 1);
        }
        Show(texts);
    }

    public void LoadLevel4BookList(int l1_book, int l2_book, int l3_book)
    {
        screen.SetSearchScope(l1_book, l2_book, l3_book);
        SetPositions(l1_book, l2_book, l3_book);
        Prefs.SetInt(PreviousLevelKey, l1_book);
        List<Book> books;
        // Psalms by letter have no code of their own: the letter selects lines of the first-lines
        // resource, and each line's number selects a catalogue text.
        if ((l1_book, l2_book) == (BookCode.PSALMOI, 4))
        {
            books = [];
            // The item may come from saved preferences, so it is checked before it indexes the
            // letters.
            if (l3_book >= 1 && l3_book <= LeitourgikaVivlia.PsalmoiFirstLetters.Length)
            {
                foreach (var line in GetPsalmoiFromLetter(LeitourgikaVivlia.PsalmoiFirstLetters[l3_book - 1]))
                {
                    // Field 1 exists because GetPsalmoiFromLetter returns only lines with three
                    // fields.
                    var number = line.Split('|')[1];
                    var psalm = screen.Catalogue.Books.FirstOrDefault(b => IsPsalmFile(b, number));
                    // A line whose psalm is not in the catalogue is left out of the list.
                    if (psalm is not null)
                        books.Add(psalm);
                }
            }
        }
        else
        {
            var code = BookCode.Code(l1_book, l2_book, l3_book).ToString(CultureInfo.InvariantCulture);
            books = screen.Catalogue.Books.Where(b => b.bookId == code).ToList();
        }
        Show(books.Select(TextEntry));
    }

    /// <summary>The psalm lines whose first line starts with <paramref name="firstLetter"/>, in file order.</summary>
    public List<string> GetPsalmoiFromLetter(char firstLetter)
    {
        var found = new List<string>();
        var text = context.Resources.Load(PsalmFirstLinesResource);
        if (text is null)
            return found;
        foreach (var line in text.Split('\n'))
        {
            var fields = line.Split('|');
            if (fields.Length != 3)
                continue;
            var first = fields[0].Trim();
            // The letter is compared exactly, with no folding of case or accents, so the resource
            // must begin its lines with the same capitals as PsalmoiFirstLetters.
            if (first.Length == 0 || first[0] != firstLetter)
                continue;
            if (!int.TryParse(fields[1], NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out int number) || number <= 0)
                continue;
            // The whole line is returned, not the parsed number; the caller splits it again.
            found.Add(line);
        }
        return found;
    }

    // Only a text of the Psalms whose file name ends with the whole number: "ψαλμός 13" is not psalm 3.
    private static bool IsPsalmFile(Book book, string number) =>
        book.Code is >= BookCode.psalmoiID and <= 79999
        && book.filename.EndsWith(number, StringComparison.Ordinal)
        && (book.filename.Length == number.Length || !char.IsAsciiDigit(book.filename[^(number.Length + 1)]));

    /// <summary>The back button: level 2 of the book it came from, else level 1.</summary>
    public void levelUp()
    {
        int previous = Prefs.GetInt(PreviousLevelKey, 0);
        // Both marks are needed: from PSALMOI group 1 the stored 7 leads to the psalm groups,
        // while from EFXOLOGIO the stored 6 is overruled and level 1 is shown.
        if (previous != 0 && Prefs.GetInt(PreviousLevelWasZeroKey, 0) != 1)
            LoadLevel2BookList(previous);
        else
            LoadLevel1BookList();
    }

    private void SetPositions(int l1, int l2, int l3)
    {
        Prefs.SetInt(PosL1Key, l1);
        Prefs.SetInt(PosL2Key, l2);
        Prefs.SetInt(PosL3Key, l3);
    }

    private static NavigatorEntry LevelEntry(string label, Action next) => new(label, null, true, next);

    /// <summary>
    /// The label is the title at the time of listing; a prefix added to the book later appears only
    /// when the list is rebuilt.
    /// </summary>
    private NavigatorEntry TextEntry(Book book) => new(book.title, book, true, () =>
    {
        screen.AddBookToList(book, update: true);
        closeSelectBookDialog();
    });

    private void Show(IEnumerable<NavigatorEntry> list)
    {
        entries = list.ToList();
        Changed?.Invoke();
    }
}
