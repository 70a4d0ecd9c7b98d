namespace Korvalis.Core.Books;

public enum BooksMenuCommand
{
    AllBooks,
    Favourites,
    Search,
    AboutBooks,
    Back,
    Quit,
}

/// <summary>An entry of the books screen's side menu.</summary>
public sealed record BooksMenuEntry(BooksMenuCommand Command, string Caption, bool Enabled);

public static class BooksSideMenuEntries
{
    /// <summary>The entries in menu order; the books screen offers every one of them.</summary>
    public static IReadOnlyList<BooksMenuEntry> All { get; } =
    [
        new(BooksMenuCommand.AllBooks, "Ὅλα τά βιβλία", true),
        new(BooksMenuCommand.Favourites, "Ἀγαπημένα", true),
        new(BooksMenuCommand.Search, "Ἀναζήτηση", true),
        new(BooksMenuCommand.AboutBooks, BooksScreen.AboutBooksTitle, true),
        new(BooksMenuCommand.Back, "Ἐπιστροφή", true),
        new(BooksMenuCommand.Quit, "Ἔξοδος", true),
    ];

    /// <summary>Whether an entry leaves the screen; the others are drawn filled.</summary>
    public static bool LeavesScreen(BooksMenuCommand command) => command is BooksMenuCommand.Back or BooksMenuCommand.Quit;
}
