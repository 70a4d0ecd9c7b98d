using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;

namespace Korvalis.Core.Books;

/// <summary>Navigation scope and favourites of the books screen.</summary>
public sealed partial class BooksScreen
{
    public const string AddToFavouritesText = "Προσθήκη στά ἀγαπημένα";
    public const string RemoveFromFavouritesText = "Ἀφαίρεση ἀπό τά ἀγαπημένα";
    public const string EmptyFavouritesText = "Ἡ λίστα με τά ἀγαπημένα βιβλία εἶναι κενή.";
    public const string RemoveAllFavouritesQuestion = "Νά ἀφαιρεθοῦν ὅλα τά ἀγαπημένα;";

    /// <summary>The level listed last: the scope of a search started from the navigator.</summary>
    public int SearchLevel1 { get; private set; }
    public int SearchLevel2 { get; private set; }
    public int SearchLevel3 { get; private set; }

    /// <summary>A search runs over the favourites.</summary>
    public bool SearchInFavourites { get; private set; }

    public string FavouriteButtonText { get; private set; } = AddToFavouritesText;
    public bool FavouriteStarVisible { get; private set; }

    /// <summary>A dialog the view is to show over the screen.</summary>
    public event Action<YesNoDialog>? DialogRequested;

    internal void SetSearchScope(int level1, int level2, int level3)
    {
        (SearchLevel1, SearchLevel2, SearchLevel3) = (level1, level2, level3);
        SearchInFavourites = false;
    }

    /// <summary>The Katavasiae of the shown day, or the empty text.</summary>
    public string KatavasiaeOfTheDay() =>
        LiturgicalCycle.KatavasiaeTextId(ShownDay.Day, ShownDay.Month, ShownDay.Year, DaysToPascha, context.Run.Style);

    /// <summary>Whether a catalogue entry lies at the level listed last or below it.</summary>
    public bool IsBookAtCurrentLevelAndBelow(Book book)
    {
        int code = book.Code;
        int low = BookCode.Code(SearchLevel1, SearchLevel2, SearchLevel3);
        int high = SearchLevel1 * BookCode.Level1Multiplier + (SearchLevel2 == 0 ? 9900 : SearchLevel2 * BookCode.Level2Multiplier) + (SearchLevel3 == 0 ? 99 : SearchLevel3);
        if (code >= low && code <= high)
            return true;
        // The Psalms belong to the whole Scriptures and to the Old Testament.
        return SearchLevel1 == BookCode.Scriptures && SearchLevel2 != 2 && code is >= BookCode.PsalmsId and <= 79999;
    }

    /// <summary>Adds an item for <paramref name="book"/> at the end of the list panel, optionally opening it.</summary>
    public void AppendItem(Book book, bool openImmediately, bool addToDayTexts)
    {
        if (addToDayTexts)
        {
            if (!DayTexts.Contains(book))
                DayTexts.Add(book);
            if (!BaseTexts.Contains(book))
                BaseTexts.Add(book);
        }
        var theme = context.Run.ColorTheme.Current(context.Preferences);
        var label = book.FromSearch ? SearchLabelPrefix + book.Title : book.Title;
        Items = [.. Items, new BookListItem(book, label, theme.Subheading.ToRgba(), !theme.IsDark, Favourites.Contains(book.FileName))];
        if (openImmediately)
            ShowBook(book.FileName);
        Changed?.Invoke();
    }

    /// <summary>Opens the navigator at the two groups of the Scriptures.</summary>
    public void GoToScriptures()
    {
        Navigator.Open();
        Navigator.LoadLevel2BookList(BookCode.Scriptures);
    }

    public void LoadFavourites()
    {
        int count = context.Preferences.GetInt(StoredKeys.FavouriteCount, 0);
        for (int i = 0; i < count; i++)
            Favourites.Add(context.Preferences.GetString(StoredKeys.Favourite(i), ""));
    }

    public void SaveFavourites()
    {
        var prefs = context.Preferences;
        prefs.SetInt(StoredKeys.FavouriteCount, Favourites.Count);
        for (int i = 0; i < Favourites.Count; i++)
            prefs.SetString(StoredKeys.Favourite(i), Favourites[i]);
        for (int k = Favourites.Count; prefs.HasKey(StoredKeys.Favourite(k)); k++)
            prefs.DeleteKey(StoredKeys.Favourite(k));
        RebuildItems();
    }

    public void ClearFavourites()
    {
        Favourites.Clear();
        SaveFavourites();
    }

    /// <summary>The reader's favourites button: marks or unmarks the open text.</summary>
    public void ToggleFavourite()
    {
        var path = context.Preferences.GetString(StoredKeys.OpenedBook);
        if (path.Length == 0)
            return;
        var shortName = ShortName(path);
        bool wasFavourite = Favourites.Remove(shortName);
        if (!wasFavourite)
            Favourites.Add(shortName);
        SetFavouriteButton(!wasFavourite);
        SaveFavourites();
    }

    public void SetFavouriteButton(bool isFavourite)
    {
        FavouriteButtonText = isFavourite ? RemoveFromFavouritesText : AddToFavouritesText;
        FavouriteStarVisible = isFavourite;
        Changed?.Invoke();
    }

    public bool IsFavourite(Book book) => Favourites.Contains(ShortName(book.FileName));

    /// <summary>Opens the favourites panel, or says that there are none.</summary>
    public void ShowFavourites()
    {
        if (Favourites.Count == 0)
        {
            DialogRequested?.Invoke(new YesNoDialog { OkOnly = true, BodyText = EmptyFavouritesText });
            return;
        }
        OpenFavouritesPanel();
    }

    public void OpenFavouritesPanel()
    {
        SearchInFavourites = true;
        Navigator.ShowFavourites(FavouriteBooks());
    }

    public void OpenAllFavourites()
    {
        Book? last = null;
        foreach (var book in FavouriteBooks())
        {
            AddBookToList(book, update: false);
            last = book;
        }
        if (last is not null)
            RefreshList(last);
    }

    /// <summary>The favourites panel's remove-all button: asks first.</summary>
    public void RemoveAllFavourites() =>
        DialogRequested?.Invoke(new YesNoDialog { BodyText = RemoveAllFavouritesQuestion, OnConfirm = ClearFavourites });

    private IEnumerable<Book> FavouriteBooks() =>
        Favourites.Select(Catalogue.FindByFileName).OfType<Book>();

    /// <summary>The list panel again, stars updated, without opening a text.</summary>
    private void RebuildItems()
    {
        var theme = context.Run.ColorTheme.Current(context.Preferences);
        Items = DayTexts.Select(b => new BookListItem(b, b.FromSearch ? SearchLabelPrefix + b.Title : b.Title,
            theme.Subheading.ToRgba(), !theme.IsDark, Favourites.Contains(b.FileName))).ToList();
        Changed?.Invoke();
    }
}
