using System.Globalization;
using Korvalis.Calendar.Resources;

namespace Korvalis.Calendar.Books;

/// <summary>One text of the catalogue. The screen's lists share these records: a prefixed title shows everywhere.</summary>
public sealed class Book(string fileName, string title, string id, string codeText)
{
    /// <summary>The text resource, relative to "Keimena/keimenaTXT/"; also the favourites' key.</summary>
    public string FileName { get; } = fileName;
    public string Title { get; internal set; } = title;
    public string Id { get; } = id;
    public string CodeText { get; } = codeText;
    public bool FromSearch { get; set; }

    /// <summary>The code as a number; 0 when it is not a plain decimal.</summary>
    public int Code => int.TryParse(CodeText, NumberStyles.None, CultureInfo.InvariantCulture, out int code) ? code : 0;

    public override string ToString() => $"{Id}: {Title}";
}

/// <summary>The catalogue of the liturgical texts and the day list the rules fill.</summary>
public sealed class BookCatalogue
{
    public const string AllTextsResource = "Keimena/allkeimena";
    public const string TextsFolder = "Keimena/keimenaTXT/";
    public const string GospelPrefix = "ΕΥΑΓΓΕΛΙΟΝ-";
    public const string ApostlePrefix = "ΑΠΟΣΤΟΛΟΣ-";

    private readonly List<Book> allBooks = [];
    private readonly Dictionary<string, Book> byId = new(StringComparer.Ordinal);

    // The titles the day list prefixed, with their catalogue form, so that a new day can start from a clean catalogue.
    private readonly List<(Book Book, string Title)> prefixed = [];

    public IReadOnlyList<Book> Books => allBooks;

    /// <summary>The day list the rules append to.</summary>
    public List<Book> DayTexts { get; } = [];

    public static BookCatalogue Load(ITextResources resources)
    {
        var catalogue = new BookCatalogue();
        catalogue.LoadTextList(resources.Load(AllTextsResource) ?? "");
        return catalogue;
    }

    /// <summary>Records cut at "|", fields at "@": filename, title, id, code; others are skipped.</summary>
    public void LoadTextList(string text)
    {
        allBooks.Clear();
        byId.Clear();
        prefixed.Clear();
        foreach (var record in text.Split('|'))
        {
            var fields = record.Split('@');
            if (fields.Length != 4)
                continue;
            var book = new Book(fields[0].Trim(), fields[1].Trim(), fields[2].Trim(), fields[3].Trim());
            allBooks.Add(book);
            byId.TryAdd(book.Id, book);
        }
    }

    /// <summary>
    /// Empties the day list and gives every title the day list prefixed its catalogue form again: the catalogue is
    /// then as a fresh load, without reading and parsing it again. The command line starts each day so.
    /// </summary>
    public void StartAfresh()
    {
        DayTexts.Clear();
        for (int i = prefixed.Count - 1; i >= 0; i--)
            prefixed[i].Book.Title = prefixed[i].Title;
        prefixed.Clear();
    }

    public Book? FindById(string id) => byId.GetValueOrDefault(id);

    public Book? FindByFileName(string fileName) => allBooks.FirstOrDefault(b => b.FileName == fileName);

    /// <summary>When set, collects the identifiers asked for that the catalogue lacks (content checks).</summary>
    public HashSet<string>? MissingIds { get; set; }

    /// <summary>The title as the day list shows it: the prefix before it, unless the title already says it.</summary>
    public static string PrefixedTitle(string title, string titlePrefix)
    {
        var bare = titlePrefix.Replace("-", "", StringComparison.Ordinal);
        return title.Contains(bare, StringComparison.Ordinal) ? title : titlePrefix + " " + title;
    }

    /// <summary>Appends the first entry with <paramref name="id"/> to the day list, prefixing its title once.</summary>
    public bool AddToDayTexts(string id, string titlePrefix = "")
    {
        var book = FindById(id);
        if (book is null)
        {
            MissingIds?.Add(id);
            return false;
        }
        string title = PrefixedTitle(book.Title, titlePrefix);
        if (!ReferenceEquals(title, book.Title))
        {
            prefixed.Add((book, book.Title));
            book.Title = title;
        }
        DayTexts.Add(book);
        return true;
    }
}
