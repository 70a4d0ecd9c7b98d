using Korvalis.Core.Shell;

namespace Korvalis.Core.Books;

/// <summary>Navigation scope and favourites of the books screen.</summary>
public sealed partial class LeitourgikaVivlia
{
    public const string FavBooksNumKey = "FavBooksNum";
    public const string FavBookIdKey = "FavBookID";
    public const string AddToFavText = "Προσθήκη στά ἀγαπημένα";
    public const string RemoveFromFavText = "Ἀφαίρεση ἀπό τά ἀγαπημένα";
    public const string EmptyFavouritesText = "Ἡ λίστα με τά ἀγαπημένα βιβλία εἶναι κενή.";
    public const string RemoveAllFavouritesQuestion = "Νά ἀφαιρεθοῦν ὅλα τά ἀγαπημένα;";

    /// <summary>The level listed last: the scope of a search started from the navigator.</summary>
    public int searchL1 { get; private set; }
    public int searchL2 { get; private set; }
    public int searchL3 { get; private set; }

    /// <summary>A search runs over the favourites.</summary>
    public bool searchInFav { get; private set; }

    public string add2FavsBtnTxt { get; private set; } = AddToFavText;
    public bool favStarVisible { get; private set; }

    /// <summary>A dialog the view is to show over the screen.</summary>
    public event Action<YesNoDialog>? DialogRequested;

    internal void SetSearchScope(int l1, int l2, int l3)
    {
        (searchL1, searchL2, searchL3) = (l1, l2, l3);
        searchInFav = false;
    }

    /// <summary>The Katavasiae of the shown day, or the empty text.</summary>
    public string KatavasiaOfTheDay() =>
        LiturgicalCycle.GetKatavasiaID(currentDate.Day, currentDate.Month, currentDate.Year, dFromPasha, context.Run.isPalioImerologio);

    /// <summary>Whether a catalogue entry lies at the level listed last or below it.</summary>
    public bool IsBookAtCurrentLevelAndBelow(Book bk)
    {
        int code = bk.Code;
        int low = BookCode.Code(searchL1, searchL2, searchL3);
        int high = searchL1 * BookCode.multiplier1 + (searchL2 == 0 ? 9900 : searchL2 * BookCode.multiplier2) + (searchL3 == 0 ? 99 : searchL3);
        if (code >= low && code <= high)
            return true;
        // The Psalms belong to the whole Scriptures and to the Old Testament.
        return searchL1 == BookCode.AGIAGRAFI && searchL2 != 2 && code is >= BookCode.psalmoiID and <= 79999;
    }

    /// <summary>Adds an item for <paramref name="b"/> at the end of the list panel, optionally opening it.</summary>
    public void populateButton(Book b, bool openBookImediately, bool addToBookList)
    {
        if (addToBookList)
        {
            if (!bookList.Contains(b))
                bookList.Add(b);
            if (!prevBookList.Contains(b))
                prevBookList.Add(b);
        }
        var theme = context.Run.ColorTheme.Current(context.Preferences);
        var label = b.fromSearch ? SearchLabelPrefix + b.title : b.title;
        Items = [.. Items, new BookListItem(b, label, theme.titleB.ToRgba(), !theme.isDark, favList.Contains(b.filename))];
        if (openBookImediately)
            ShowBook(b.filename);
        Changed?.Invoke();
    }

    /// <summary>Opens the navigator at the two groups of the Scriptures.</summary>
    public void GoToAgiaGrafi()
    {
        Navigator.ShowSelectBooksDialog();
        Navigator.LoadLevel2BookList(BookCode.AGIAGRAFI);
    }

    public void LoadSavedFavList()
    {
        int count = context.Preferences.GetInt(FavBooksNumKey, 0);
        for (int i = 0; i < count; i++)
            favList.Add(context.Preferences.GetString(FavBookIdKey + i, ""));
    }

    public void SaveFavList()
    {
        var prefs = context.Preferences;
        prefs.SetInt(FavBooksNumKey, favList.Count);
        for (int i = 0; i < favList.Count; i++)
            prefs.SetString(FavBookIdKey + i, favList[i]);
        for (int k = favList.Count; prefs.HasKey(FavBookIdKey + k); k++)
            prefs.DeleteKey(FavBookIdKey + k);
        RebuildItems();
    }

    public void ClearFavList()
    {
        favList.Clear();
        SaveFavList();
    }

    /// <summary>The reader's favourites button: marks or unmarks the open text.</summary>
    public void AddToFav()
    {
        var path = context.Preferences.GetString(OpenedBookKey);
        if (path.Length == 0)
            return;
        var shortName = ShortName(path);
        bool exists = favList.Remove(shortName);
        if (!exists)
            favList.Add(shortName);
        SetAddFavText(!exists);
        SaveFavList();
    }

    public void SetAddFavText(bool exists)
    {
        add2FavsBtnTxt = exists ? RemoveFromFavText : AddToFavText;
        favStarVisible = exists;
        Changed?.Invoke();
    }

    public bool IsBookInFavs(Book bk) => favList.Contains(ShortName(bk.filename));

    /// <summary>Opens the favourites panel, or says that there are none.</summary>
    public void ShowFavBooksDialog()
    {
        if (favList.Count == 0)
        {
            DialogRequested?.Invoke(new YesNoDialog { okOnly = true, bodyStr = EmptyFavouritesText });
            return;
        }
        PopulateFavBookList();
    }

    public void PopulateFavBookList()
    {
        searchInFav = true;
        Navigator.ShowFavourites(FavouriteBooks());
    }

    public void OpenAllFavoriteBooks()
    {
        Book? last = null;
        foreach (var book in FavouriteBooks())
        {
            AddBookToList(book, update: false);
            last = book;
        }
        if (last is not null)
            populateButtons(last);
    }

    /// <summary>The favourites panel's remove-all button: asks first.</summary>
    public void RemoveAllFav() =>
        DialogRequested?.Invoke(new YesNoDialog { bodyStr = RemoveAllFavouritesQuestion, callback = ClearFavList });

    private IEnumerable<Book> FavouriteBooks() =>
        favList.Select(Catalogue.FindByFilename).OfType<Book>();

    /// <summary>The list panel again, stars updated, without opening a text.</summary>
    private void RebuildItems()
    {
        var theme = context.Run.ColorTheme.Current(context.Preferences);
        Items = bookList.Select(b => new BookListItem(b, b.fromSearch ? SearchLabelPrefix + b.title : b.title,
            theme.titleB.ToRgba(), !theme.isDark, favList.Contains(b.filename))).ToList();
        Changed?.Invoke();
    }
}
