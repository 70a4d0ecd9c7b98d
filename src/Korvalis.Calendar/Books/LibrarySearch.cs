using System.Buffers;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Text;

namespace Korvalis.Calendar.Books;

/// <summary>The search of the liturgical library for a phrase, accents, case, markup and punctuation aside.</summary>
public static class LibrarySearch
{
    public const int MinimumSearchLetters = 4;

    public static string TooShortMessage => "Πρέπει να εισάγετε τουλάχιστον " + MinimumSearchLetters + " γράμματα!!";

    /// <summary>Whether the text of <paramref name="book"/> holds the folded phrase, markup and punctuation aside.</summary>
    public static bool TextContains(ITextResources resources, Book book, string foldedPhrase)
    {
        var text = resources.Load(BookCatalogue.TextsFolder + book.FileName);
        if (text is null)
            return false;
        var plain = RichText.WithoutTags(text);
        // Folded into a borrowed buffer: a search of the whole library would otherwise leave a copy of every text behind.
        var buffer = ArrayPool<char>.Shared.Rent(plain.Length);
        try
        {
            int length = GreekText.ComparableForm(plain, buffer, true, true);
            return buffer.AsSpan(0, length).IndexOf(foldedPhrase, StringComparison.Ordinal) >= 0;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(buffer);
        }
    }

    /// <summary>The search across texts as a batch: the texts of <paramref name="scope"/> that hold the phrase.</summary>
    public static IEnumerable<Book> SearchAcrossTexts(IEnumerable<Book> scope, ITextResources resources, string phrase)
    {
        var folded = GreekText.ComparableForm(phrase, true, true);
        return scope.Where(book => TextContains(resources, book, folded));
    }

    /// <summary>The phrase is long enough to search for.</summary>
    public static bool IsSearchable(string phrase) =>
        GreekText.ComparableForm(phrase.Trim(), true, true).Length >= MinimumSearchLetters;
}
