using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;

namespace Korvalis.Core.Books;

/// <summary>
/// The favourite texts of the books screen: kept in the store by short file name, marked by the reader's
/// button and shown in the navigator's layout.
/// </summary>
public sealed class BookFavourites : BooksScreenPart
{
    public const string AddToFavouritesText = "Προσθήκη στά ἀγαπημένα";
    public const string RemoveFromFavouritesText = "Ἀφαίρεση ἀπό τά ἀγαπημένα";
    public const string EmptyFavouritesText = "Ἡ λίστα με τά ἀγαπημένα βιβλία εἶναι κενή.";
    public const string RemoveAllFavouritesQuestion = "Νά ἀφαιρεθοῦν ὅλα τά ἀγαπημένα;";

    internal BookFavourites(BooksScreen screen, KorvalisContext context)
        : base(screen, context)
    {
    }

    /// <summary>A dialog the view is to show over the Screen.</summary>
    public event Action<YesNoDialog>? DialogRequested;

    /// <summary>The favourites, by short file name.</summary>
    public List<string> Names { get; } = [];

    public string ButtonText { get; private set; } = AddToFavouritesText;
    public bool StarVisible { get; private set; }

    public bool Contains(string shortName) => Names.Contains(shortName);

    public bool IsFavourite(Book book) => Names.Contains(BookReader.ShortName(book.FileName));

    public void Load()
    {
        int count = Context.Preferences.GetInt(StoredKeys.FavouriteCount, 0);
        for (int i = 0; i < count; i++)
            Names.Add(Context.Preferences.GetString(StoredKeys.Favourite(i), ""));
    }

    public void Save()
    {
        var prefs = Context.Preferences;
        prefs.SetInt(StoredKeys.FavouriteCount, Names.Count);
        for (int i = 0; i < Names.Count; i++)
            prefs.SetString(StoredKeys.Favourite(i), Names[i]);
        for (int k = Names.Count; prefs.HasKey(StoredKeys.Favourite(k)); k++)
            prefs.DeleteKey(StoredKeys.Favourite(k));
        Screen.RebuildItems();
    }

    /// <summary>Forgets every favourite: the open text's button and star, and an open favourites panel, follow.</summary>
    public void Clear()
    {
        Names.Clear();
        Save();
        SetButton(false);
        if (Screen.Navigator is { IsOpen: true, IsFavourites: true } navigator)
            navigator.ShowFavourites([]);
    }

    /// <summary>The reader's favourites button: marks or unmarks the open text.</summary>
    public void Toggle()
    {
        var path = Screen.Reader.OpenedBookPath;
        if (path.Length == 0)
            return;
        var shortName = BookReader.ShortName(path);
        bool wasFavourite = Names.Remove(shortName);
        if (!wasFavourite)
            Names.Add(shortName);
        SetButton(!wasFavourite);
        Save();
    }

    public void SetButton(bool isFavourite)
    {
        ButtonText = isFavourite ? RemoveFromFavouritesText : AddToFavouritesText;
        StarVisible = isFavourite;
        OnChanged();
    }

    /// <summary>Opens the favourites panel, or says that there are none.</summary>
    public void Show()
    {
        if (Names.Count == 0)
        {
            DialogRequested?.Invoke(new YesNoDialog { OkOnly = true, BodyText = EmptyFavouritesText });
            return;
        }
        OpenPanel();
    }

    public void OpenPanel()
    {
        Screen.Search.ScopeToFavourites();
        Screen.Navigator.ShowFavourites(Books());
    }

    /// <summary>Every favourite joins the list; the last of them opens.</summary>
    public void OpenAll()
    {
        Book? last = null;
        foreach (var book in Books())
        {
            Screen.AddBookToList(book, update: false);
            last = book;
        }
        if (last is not null)
            Screen.RefreshList(last);
    }

    /// <summary>The favourites panel's remove-all button: asks first.</summary>
    public void RemoveAll() =>
        DialogRequested?.Invoke(new YesNoDialog { BodyText = RemoveAllFavouritesQuestion, OnConfirm = Clear });

    private IEnumerable<Book> Books() =>
        Names.Select(Screen.Catalogue.FindByFileName).OfType<Book>();
}
