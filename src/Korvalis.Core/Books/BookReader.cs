using System.Globalization;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Text;

namespace Korvalis.Core.Books;

/// <summary>
/// The open text of the books screen: its pages, the type size, the place each text was left at, and the
/// copy of what is in view.
/// </summary>
public sealed class BookReader : BooksScreenPart
{
    public const int PageCharacterLimit = 10000;
    public const string TextsBasePath = BookCatalogue.TextsFolder;
    public const int DefaultTextSize = 50;
    public const int SmallestShrinkableSize = 20;
    public const string TopScroll = "1.0001";
    public const double TopScrollPosition = 1.0001;
    public const double BottomScrollPosition = 0.0001;
    public const string CopiedMessage = "Αντιγράφηκε στο πρόχειρο.";

    private List<string> pages = [];

    internal BookReader(BooksScreen screen, KorvalisContext context)
        : base(screen, context)
    {
    }

    /// <summary>Find markers are to be removed (the text search draws them).</summary>
    public event Action? FoundIndicatorsRemoved;

    public IReadOnlyList<string> Pages => pages;
    public int CurrentPage { get; private set; }
    public string PageText { get; private set; } = "";
    public string PageLabel { get; private set; } = "";
    public string BookTitle { get; private set; } = "";
    public bool PreviousPageVisible { get; private set; }
    public bool NextPageVisible { get; private set; }
    public int TextSize { get; private set; } = DefaultTextSize;

    /// <summary>The page-number field is showing, with this text.</summary>
    public bool InputFieldVisible { get; private set; }
    public string InputFieldText { get; set; } = "";

    /// <summary>The scroll position, normalised (1 top, 0 bottom); the view keeps it current.</summary>
    public double ScrollPosition { get; set; } = TopScrollPosition;

    /// <summary>Bumped when the view must apply <see cref="ScrollPosition"/> after laying out the page.</summary>
    public int ScrollVersion { get; private set; }

    /// <summary>The stored path of the open text; empty while none is open.</summary>
    internal string OpenedBookPath => Context.Preferences.GetString(StoredKeys.OpenedBook);

    public static string FullPath(string fileName) =>
        fileName.Contains(TextsBasePath, StringComparison.Ordinal) ? fileName : TextsBasePath + fileName;

    internal static string ShortName(string fileName) => fileName.Replace(TextsBasePath, "", StringComparison.Ordinal);

    /// <summary>A fresh start of the screen: no text is open, and the type is of the size left last.</summary>
    internal void Start()
    {
        Context.Preferences.DeleteKey(StoredKeys.OpenedBook);
        TextSize = Context.Preferences.GetInt(StoredKeys.BooksTextSize, DefaultTextSize);
    }

    /// <summary>The screen is left: the place in the open text and the type size are kept, the open text is not.</summary>
    internal void Leave()
    {
        SaveReadingPosition();
        Context.Preferences.DeleteKey(StoredKeys.OpenedBook);
        Context.Preferences.SetInt(StoredKeys.BooksTextSize, TextSize);
    }

    public void ShowBook(string fileName)
    {
        var prefs = Context.Preferences;
        SaveReadingPosition();
        Screen.Search.NextFoundVisible = false;
        var fullPath = FullPath(fileName);
        var shortName = ShortName(fileName);
        Screen.Favourites.SetButton(Screen.Favourites.Contains(shortName));
        FoundIndicatorsRemoved?.Invoke();
        var text = Context.Resources.Load(fullPath);
        if (text is not null)
        {
            var lastOpened = StoredDate.TryParseMoment(prefs.GetString(StoredKeys.BookLastOpened(fullPath)), out var moment) ? moment : Context.Clock.Now;
            if ((Context.Clock.Now - lastOpened).TotalDays > 30 && !Screen.Favourites.Contains(shortName))
            {
                prefs.DeleteKey(StoredKeys.BookPage(fullPath));
                prefs.DeleteKey(StoredKeys.BookPosition(fullPath));
            }
            pages = Paging.Split(ReplaceColor(text), PageCharacterLimit, Paging.BookPageBreak, ReplaceColor("<color=blue>"));
            CurrentPage = prefs.GetInt(StoredKeys.BookPage(fullPath), 0);
            if (CurrentPage < 0 || CurrentPage >= pages.Count)
                CurrentPage = 0;
            PageText = pages[CurrentPage].Trim();
            PreviousPageVisible = false;
            NextPageVisible = pages.Count > 1;
            prefs.SetString(StoredKeys.OpenedBook, fullPath);
            var book = Screen.DayTexts.FirstOrDefault(b => b.FileName == shortName);
            BookTitle = book is null
                ? shortName == BooksScreen.AboutBooksName ? BooksScreen.AboutBooksTitle : ""
                : book.Title.Count(c => c == '\n') >= 2 ? book.Title.Replace('\n', ' ') : book.Title;
            ScrollPosition = StoredPosition(fullPath);
            ScrollVersion++;
        }
        else
        {
            // A damaged pack says so rather than leaving the reader blank.
            Context.Log.Write("Book missing: " + fullPath);
            pages = [MissingText];
        }
        TurnPage(0);
        if (text is not null)
        {
            for (int i = 0; i < pages.Count; i++)
                prefs.DeleteKey(StoredKeys.PreviousPagePosition(i));
        }
    }

    /// <summary>Shown in place of a text that is missing or unreadable.</summary>
    public const string MissingText = "Τό κείμενο δέν βρέθηκε.";

    // A stored position is a fraction of the text, about 1 at the top and 0 at the foot; anything else (NaN, infinity, a hand-edited
    // value) falls back to the top.
    private double StoredPosition(string path)
    {
        var text = Context.Preferences.GetString(StoredKeys.BookPosition(path), TopScroll);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var position) && position is >= 0 and <= TopScrollPosition)
            return position;
        Context.Log.Write($"Reading position of {path} unusable ({text}); from the top");
        return TopScrollPosition;
    }

    public string ReplaceColor(string body) =>
        ColorTheme.ReplaceWithSubheadingColor(body, "blue", Context.Run.ColorTheme.Current(Context.Preferences));

    public void TurnPage(int step)
    {
        var prefs = Context.Preferences;
        prefs.SetFloat(StoredKeys.PreviousPagePosition(CurrentPage), (float)ScrollPosition);
        if (step != 0)
            FoundIndicatorsRemoved?.Invoke();
        if (pages.Count == 0)
        {
            PageLabel = Paging.PageLabel(0, 0);
            OnChanged();
            return;
        }
        int wanted = CurrentPage + step;
        CurrentPage = Math.Clamp(wanted, 0, pages.Count - 1);
        NextPageVisible = CurrentPage < pages.Count - 1;
        PreviousPageVisible = CurrentPage > 0;
        PageText = pages[CurrentPage].Trim();
        PageLabel = Paging.PageLabel(CurrentPage, pages.Count);
        ScrollPosition = wanted < 0 ? TopScrollPosition
            : wanted > pages.Count - 1 ? BottomScrollPosition
            : prefs.GetFloat(StoredKeys.PreviousPagePosition(CurrentPage), (float)TopScrollPosition);
        ScrollVersion++;
        OnChanged();
    }

    /// <summary>Shows page <paramref name="page"/> (from 0); before the first, the first from its top; after the last, the last from its foot.</summary>
    internal void GoToPage(int page)
    {
        CurrentPage = page;
        TurnPage(0);
    }

    /// <summary>Page <paramref name="page"/> with its double spaces made single, as the search reads it.</summary>
    internal string SingleSpacedPage(int page)
    {
        pages[page] = pages[page].Replace("  ", " ", StringComparison.Ordinal);
        return pages[page];
    }

    internal void RemoveFoundIndicators() => FoundIndicatorsRemoved?.Invoke();

    public void ShowInputField()
    {
        PageLabel = Paging.PageLabel(0, 1);
        InputFieldText = (CurrentPage + 1).ToString(CultureInfo.InvariantCulture);
        InputFieldVisible = true;
        OnChanged();
    }

    public void HideInputField()
    {
        InputFieldVisible = false;
        GoToPage(int.TryParse(InputFieldText.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int typed) ? typed - 1 : -1);
    }

    public void IncreaseTextSize()
    {
        FoundIndicatorsRemoved?.Invoke();
        TextSize += 2;
        OnChanged();
    }

    public void DecreaseTextSize()
    {
        if (TextSize > SmallestShrinkableSize)
            TextSize -= 2;
        FoundIndicatorsRemoved?.Invoke();
        OnChanged();
    }

    public void SaveReadingPosition()
    {
        var prefs = Context.Preferences;
        var path = OpenedBookPath;
        if (path.Length == 0)
            return;
        prefs.SetString(StoredKeys.BookLastOpened(path), StoredDate.FormatMoment(Context.Clock.Now));
        prefs.SetString(StoredKeys.BookPosition(path), ScrollPosition.ToString("R", CultureInfo.InvariantCulture));
        prefs.SetInt(StoredKeys.BookPage(path), CurrentPage);
    }

    /// <summary>Copies the visible text of the page, without markup, and says so.</summary>
    public void CopyTextToClipboard(string shownText)
    {
        Context.Platform.SetClipboardText(RichText.WithoutTags(shownText).Trim());
        Context.Platform.ShowToast(CopiedMessage);
    }

    /// <summary>A laid-out character of the page: its top and bottom, from the top of the text.</summary>
    public readonly record struct LaidOutChar(char Character, double Top, double Bottom);

    /// <summary>
    /// The characters of the page within the viewport (one line's height of slack at each end), given the
    /// laid-out characters, the content and viewport heights and the normalised scroll position.
    /// </summary>
    public static string GetShownText(IReadOnlyList<LaidOutChar> chars, double contentHeight, double viewportHeight, double scrollPosition)
    {
        if (chars.Count == 0)
            return "";
        double scrolled = (contentHeight - viewportHeight) * (1 - scrollPosition);
        double h = Math.Abs(chars[0].Top - chars[0].Bottom);
        var shown = new System.Text.StringBuilder();
        bool started = false;
        foreach (var c in chars)
        {
            double t = Math.Abs(c.Top);
            if (!started && t >= scrolled - h)
                started = true;
            if (!started)
                continue;
            if (t > scrolled + viewportHeight + h)
                break;
            shown.Append(c.Character);
        }
        return shown.ToString();
    }
}
