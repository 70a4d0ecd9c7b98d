using Korvalis.Core.Shell;

namespace Korvalis.Core.Books;

/// <summary>
/// A part of the books screen (the reader, the text search, the favourites): it reaches the other parts
/// through the screen that owns it, and tells when what it shows changed.
/// </summary>
public abstract class BooksScreenPart
{
    private protected BooksScreenPart(BooksScreen screen, KorvalisContext context)
    {
        Screen = screen;
        Context = context;
    }

    public event Action? Changed;

    private protected BooksScreen Screen { get; }

    private protected KorvalisContext Context { get; }

    private protected void OnChanged() => Changed?.Invoke();
}
