using System.Globalization;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;

namespace Korvalis.Core.Books;

/// <summary>An entry of the navigator or favourites panel.</summary>
/// <param name="Book">The text a tap adds and opens; null for a level entry.</param>
/// <param name="Enabled">A disabled entry is drawn grey and does nothing.</param>
public sealed record NavigatorEntry(string Label, Book? Book, bool Enabled, Action Tap);

/// <summary>
/// The four-level navigator over the books screen (books, groups, months / tones / psalm groups / letters,
/// texts) and the favourites panel, which shares its layout.
/// </summary>
public sealed class BookNavigator : PanelBase
{
    public const string PsalmFirstLinesResource = "Keimena/keimenaTXT/Psaltirion/psalmoi/PsalmoiFirstLines";
    public const string OutsideCalendar = "ΕΚΤΟΣ ΗΜΕΡΟΛΟΓΙΟΥ";

    /// <summary>Grey of a disabled entry (red, green and blue at one half, opaque).</summary>
    public const uint DisabledColor = 0x808080FF;
    public const string AllBooksHeading = "Ὅλα τά βιβλία";

    private readonly BooksScreen screen;
    private readonly KorvalisContext context;
    /// <summary>
    /// Replaced as a whole rather than edited, so a list taken earlier from Entries stays as it
    /// was.
    /// </summary>
    private List<NavigatorEntry> entries = [];

    internal BookNavigator(BooksScreen screen, KorvalisContext context)
        : base(isOpen: false)
    {
        this.screen = screen;
        this.context = context;
    }

    /// <summary>The panel shows the favourites (open-all and remove-all buttons, no back button).</summary>
    public bool IsFavourites { get; private set; }

    public bool BackVisible { get; private set; }

    /// <summary>The heading of the level shown: all the books, or the book or group whose entries are listed.</summary>
    public string Heading { get; private set; } = AllBooksHeading;
    public IReadOnlyList<NavigatorEntry> Entries => entries;

    /// <summary>Bumped when the list is to scroll back to its top.</summary>
    public int ScrollVersion { get; private set; }

    private IPreferences Preferences => context.Preferences;

    /// <summary>Opens the navigator at the level listed last.</summary>
    public void Open()
    {
        MarkOpen();
        IsFavourites = false;
        int level1 = Preferences.GetInt(StoredKeys.NavigatorLevel1Position, -1), level2 = Preferences.GetInt(StoredKeys.NavigatorLevel2Position, -1), level3 = Preferences.GetInt(StoredKeys.NavigatorLevel3Position, -1);
        if (level1 == -1 && level2 == -1 && level3 == -1)
            LoadLevel1BookList();
        else if (level2 == -1 && level3 == -1)
            LoadLevel2BookList(level1);
        else if (level3 == -1)
            LoadLevel3BookList(level1, level2);
        else
            LoadLevel4BookList(level1, level2, level3);
    }

    /// <summary>Opens the favourites in the navigator's layout.</summary>
    internal void ShowFavourites(IEnumerable<Book> favourites)
    {
        MarkOpen();
        IsFavourites = true;
        BackVisible = false;
        entries = favourites.Select(TextEntry).ToList();
        // An empty list says so rather than showing a blank card.
        if (entries.Count == 0)
            entries.Add(new NavigatorEntry(BookFavourites.EmptyFavouritesText, null, false, () => { }));
        OnChanged();
    }

    protected override void OnClosed() => IsFavourites = false;

    /// <summary>The search button: a search across the texts of the level listed, over the panel.</summary>
    public void Search() => ShowOver(screen.Search.ShowDialog(inOpenBook: false));

    /// <summary>The favourites' open-all button: every favourite joins the list, and the panel closes.</summary>
    public void OpenAllFavourites()
    {
        screen.Favourites.OpenAll();
        Close();
    }

    /// <summary>The favourites' remove-all button, which asks first.</summary>
    public void RemoveAllFavourites() => screen.Favourites.RemoveAll();

    public void LoadLevel1BookList()
    {
        BackVisible = false;
        screen.Search.SetScope(0, 0, 0);
        SetPositions(-1, -1, -1);
        Preferences.DeleteKey(StoredKeys.PsalmsInOldTestament);
        Preferences.DeleteKey(StoredKeys.NavigatorPreviousLevel);
        var names = BookCode.Level1Names.Split('|');
        Heading = AllBooksHeading;
        Show(names.Select((name, i) => LevelEntry(name, () => LoadLevel2BookList(i + 1))));
    }

    public void LoadLevel2BookList(int bookNumber)
    {
        BackVisible = true;
        screen.Search.SetScope(bookNumber, 0, 0);
        SetPositions(bookNumber, -1, -1);
        Preferences.SetInt(StoredKeys.NavigatorPreviousLevel, bookNumber == BookCode.Psalms && Preferences.GetInt(StoredKeys.PsalmsInOldTestament, 0) == 1 ? BookCode.Scriptures : 0);
        Preferences.DeleteKey(StoredKeys.NavigatorPreviousLevelWasZero);
        Heading = NameAt(BookCode.Level1Names, bookNumber) ?? AllBooksHeading;
        if (bookNumber == BookCode.Euchologion)
        {
            Preferences.SetInt(StoredKeys.NavigatorPreviousLevelWasZero, 1);
            LoadLevel3BookList(BookCode.Euchologion, 0);
            return;
        }
        if (bookNumber == BookCode.Theotokarion)
        {
            var tones = BookCode.ParakletikeLevel3Names.Split('|');
            Show(tones.Select((name, i) => LevelEntry(name, () => LoadLevel4BookList(BookCode.Theotokarion, 1, i + 1))));
            return;
        }
        var groups = Level2Names(bookNumber);
        if (groups is null)
        {
            Show([]);
            return;
        }
        var list = groups.Split('|').Select((name, i) => LevelEntry(name, () => LoadLevel3BookList(bookNumber, i + 1))).ToList();
        if (bookNumber == BookCode.Katavasiae && list.Count > 1 && screen.KatavasiaeOfTheDay().Length == 0)
            list[1] = list[1] with { Enabled = false, Tap = () => { } };
        Show(list);
    }

    private static string? Level2Names(int bookNumber) => bookNumber switch
    {
        BookCode.Menaion => BookCode.MenaionLevel2Names,
        BookCode.Parakletike => BookCode.ParakletikeLevel2Names,
        BookCode.Horologion => BookCode.HorologionLevel2Names,
        BookCode.Triodion => BookCode.TriodionLevel2Names,
        BookCode.Pentecostarion => BookCode.PentecostarionLevel2Names,
        BookCode.Psalms => BookCode.PsalmsLevel2Names,
        BookCode.Paraklesis => BookCode.ParaklesisLevel2Names,
        BookCode.Katavasiae => BookCode.KatavasiaeLevel2Names,
        BookCode.Apostle => BookCode.ApostleLevel2Names,
        BookCode.Gospels => BookCode.GospelsLevel2Names,
        BookCode.Scriptures => BookCode.ScripturesLevel2Names,
        _ => null,
    };

    private static string[]? Level3Names(int level1, int level2) => (level1, level2) switch
    {
        (1, 1) or (8, 3) or (11, 7) or (12, 11) => [.. BookCode.MenaionLevel3Names.Split('|'), OutsideCalendar],
        (2, 1) => BookCode.ParakletikeLevel3Names.Split('|'),
        (7, 1) => BookCode.PsalterLevel3Names.Split('|'),
        (7, 4) => BooksScreen.PsalmFirstLetters.Select(c => c.ToString()).ToArray(),
        _ => null,
    };

    /// <summary>The <paramref name="number"/>-th (from 1) of the names separated by "|", on one line; null past the end.</summary>
    private static string? NameAt(string? names, int number) =>
        names?.Split('|') is { } all && number >= 1 && number <= all.Length ? all[number - 1].Replace('\n', ' ') : null;

    /// <summary>The heading of a group: its own name, else its book's.</summary>
    private static string GroupHeading(int level1, int level2) =>
        NameAt(Level2Names(level1), level2) ?? NameAt(BookCode.Level1Names, level1) ?? AllBooksHeading;

    public void LoadLevel3BookList(int level1, int level2)
    {
        BackVisible = true;
        screen.Search.SetScope(level1, level2, 0);
        SetPositions(level1, level2, -1);
        Preferences.SetInt(StoredKeys.NavigatorPreviousLevel, level1);
        ScrollVersion++;
        Heading = GroupHeading(level1, level2);

        var subGroups = Level3Names(level1, level2);
        if (subGroups is not null)
        {
            Show(subGroups.Select((name, i) => LevelEntry(name, () => LoadLevel4BookList(level1, level2, i + 1))));
            return;
        }
        string? single = (level1, level2) switch
        {
            (10, 2) => screen.KatavasiaeOfTheDay(),
            (12, 8) => "evageoth",
            (12, 9) => "evagagion",
            (12, 10) => "evagdiaf",
            (11, 9) => "apostPROK",
            _ => null,
        };
        if (single is not null)
        {
            SetPositions(level1, -1, -1);
            var book = screen.Catalogue.FindById(single);
            if (book is not null)
                screen.AppendItem(book, openImmediately: true, addToDayTexts: true);
            Close();
            return;
        }
        var code = BookCode.Code(level1, level2, 0).ToString(CultureInfo.InvariantCulture);
        var texts = screen.Catalogue.Books.Where(b => b.CodeText == code).Select(TextEntry).ToList();
        if ((level1, level2) == (BookCode.Scriptures, 1) && texts.Count >= 24)
        {
            texts.Insert(24, LevelEntry(BookCode.Level1Names.Split('|')[BookCode.Psalms - 1], () => LoadLevel2BookList(BookCode.Psalms)));
            Preferences.SetInt(StoredKeys.PsalmsInOldTestament, 1);
        }
        Show(texts);
    }

    public void LoadLevel4BookList(int level1, int level2, int level3)
    {
        screen.Search.SetScope(level1, level2, level3);
        SetPositions(level1, level2, level3);
        Preferences.SetInt(StoredKeys.NavigatorPreviousLevel, level1);
        var subGroups = level1 == BookCode.Theotokarion ? BookCode.ParakletikeLevel3Names.Split('|') : Level3Names(level1, level2);
        var subGroup = subGroups is not null && level3 >= 1 && level3 <= subGroups.Length ? subGroups[level3 - 1] : null;
        // A single letter of the psalms says little on its own.
        Heading = subGroup is null ? GroupHeading(level1, level2)
            : subGroup.Length == 1 ? GroupHeading(level1, level2) + " · " + subGroup
            : subGroup;
        List<Book> books;
        if ((level1, level2) == (BookCode.Psalms, 4))
        {
            books = [];
            if (level3 >= 1 && level3 <= BooksScreen.PsalmFirstLetters.Length)
            {
                foreach (var line in PsalmsByFirstLetter(BooksScreen.PsalmFirstLetters[level3 - 1]))
                {
                    var number = line.Split('|')[1];
                    var psalm = screen.Catalogue.Books.FirstOrDefault(b => IsPsalmFile(b, number));
                    if (psalm is not null)
                        books.Add(psalm);
                }
            }
        }
        else
        {
            var code = BookCode.Code(level1, level2, level3).ToString(CultureInfo.InvariantCulture);
            books = screen.Catalogue.Books.Where(b => b.CodeText == code).ToList();
        }
        Show(books.Select(TextEntry));
    }

    /// <summary>The psalm lines whose first line starts with <paramref name="firstLetter"/>, in file order.</summary>
    public List<string> PsalmsByFirstLetter(char firstLetter)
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
            if (first.Length == 0 || first[0] != firstLetter)
                continue;
            if (!int.TryParse(fields[1], NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out int number) || number <= 0)
                continue;
            found.Add(line);
        }
        return found;
    }

    // Only a text of the Psalms whose file name ends with the whole number: "ψαλμός 13" is not psalm 3.
    private static bool IsPsalmFile(Book book, string number) =>
        book.Code is >= BookCode.PsalmsId and <= 79999
        && book.FileName.EndsWith(number, StringComparison.Ordinal)
        && (book.FileName.Length == number.Length || !char.IsAsciiDigit(book.FileName[^(number.Length + 1)]));

    /// <summary>The back button: level 2 of the book it came from, else level 1.</summary>
    public void GoBack()
    {
        int previous = Preferences.GetInt(StoredKeys.NavigatorPreviousLevel, 0);
        if (previous != 0 && Preferences.GetInt(StoredKeys.NavigatorPreviousLevelWasZero, 0) != 1)
            LoadLevel2BookList(previous);
        else
            LoadLevel1BookList();
    }

    private void SetPositions(int level1, int level2, int level3)
    {
        Preferences.SetInt(StoredKeys.NavigatorLevel1Position, level1);
        Preferences.SetInt(StoredKeys.NavigatorLevel2Position, level2);
        Preferences.SetInt(StoredKeys.NavigatorLevel3Position, level3);
    }

    private static NavigatorEntry LevelEntry(string label, Action next) => new(label, null, true, next);

    private NavigatorEntry TextEntry(Book book) => new(book.Title, book, true, () =>
    {
        screen.AddBookToList(book, update: true);
        Close();
    });

    private void Show(IEnumerable<NavigatorEntry> list)
    {
        entries = list.ToList();
        OnChanged();
    }
}
