/*
 * Draws the state of a FixedFeastSearch and hands the user's actions back to it. Typed text, the
 * search button and Enter go to the search object; its changes return through RedrawOnChanges to
 * Redraw, which sets visibility, texts and result lines from its properties. Enter arrives through
 * the window handlers of DialogPanel, so it does not need the focus to be in the field.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Media;
using Korvalis.App.Shell;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;

namespace Korvalis.App.DateTools;

/// <summary>
/// The search of a saint or fixed feast by name: the caption, the field and the search button (working
/// once the list is loaded), the message line, then the result lines; a tap on one shows its day.
/// </summary>
public sealed class FixedFeastSearchView : DialogPanel
{
    public const string Title = "Ἀναζήτηση ἁγίου ἤ ἑορτῆς";
    public const string SearchCaption = "Ἀναζήτηση";
    public const string LoadingText = "Φόρτωση τοῦ καταλόγου…";

    private readonly TextBlock caption;
    private readonly TextBlock error;
    private readonly TextBlock loading;
    private readonly StackPanel lines = new() { Spacing = 4 };
    private readonly Control inputArea;

    public FixedFeastSearchView(FixedFeastSearch search, PageLook look) : base(look)
    {
        Search = search;
        caption = look.Label(FixedFeastSearch.InputTitleText, 44);
        Input = look.Field("Search", PageLook.DialogContentWidth);
        Input.TextAlignment = TextAlignment.Left;
        Input.HorizontalContentAlignment = Avalonia.Layout.HorizontalAlignment.Left;
        Input.Padding = new Thickness(24, 0);
        Input.Margin = new Thickness(0, 20, 0, 0);
        Input.TextChanged += (_, _) => search.SearchText = Input.Text ?? "";
        SearchButton = look.DialogButton(SearchCaption, RunSearch, filled: true, width: 440);
        SearchButton.Margin = new Thickness(0, 30, 0, 0);
        loading = look.Label(LoadingText, 36);
        loading.Foreground = look.Muted;
        loading.Margin = new Thickness(0, 14, 0, 0);
        inputArea = new StackPanel { Children = { caption, Input, SearchButton, loading } };

        error = look.DialogParagraph(42);
        error.Foreground = look.Error;
        error.Margin = new Thickness(0, 24, 0, 0);
        Results = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            MaxHeight = 1180,
            Margin = new Thickness(0, 10, 0, 0),
            Content = lines,
        };
        WheelScrolling.Attach(Results);
        CloseButton = look.DialogButton(FixedFeastSearch.CloseCaption, search.Close, filled: false, width: 440);
        CloseButton.Margin = new Thickness(0, 36, 0, 0);
        Content = look.DialogCard(new StackPanel { Children = { look.DialogHeading(Title, 60), inputArea, error, Results, CloseButton } });
        // Subscribing and drawing come last because Redraw touches controls built above. The
        // subscription starts when the view is attached; the direct call after it fills the
        // controls before that.
        this.RedrawOnChanges(search, Redraw);
        Redraw();
    }

    public FixedFeastSearch Search { get; }
    public TextBox Input { get; }
    public Button SearchButton { get; }
    public Button CloseButton { get; }
    public ScrollViewer Results { get; }

    /// <summary>The result lines, in order.</summary>
    public IEnumerable<Button> Lines => lines.Children.OfType<Button>();

    /// <summary>
    /// A hidden message counts as none, even if the text block still holds text.
    /// </summary>
    public string ShownError => error.IsVisible ? error.Text ?? "" : "";

    protected override Control? FirstFocus => Input;

    protected override bool KeyPressed(KeyEventArgs e)
    {
        // Once the input area is hidden, Enter is left unused and starts no further search. This
        // override replaces the base method, so an EnterAction would have no effect here.
        if (!IsEnter(e) || !Search.InputVisible)
            return false;
        RunSearch();
        return true;
    }

    private void RunSearch()
    {
        // The field is read again here, so the search gets what it holds now without relying on
        // TextChanged having been raised already.
        Search.SearchText = Input.Text ?? "";
        Search.Search();
    }

    private void Redraw()
    {
        inputArea.IsVisible = Search.InputVisible;
        SearchButton.IsEnabled = Search.OkEnabled;
        // The label sits inside inputArea, so it disappears with that area whatever IsReady says.
        loading.IsVisible = !Search.IsReady;
        error.Text = Search.ErrorText;
        error.IsVisible = Search.ErrorVisible;
        Results.IsVisible = Search.ResultsVisible;
        // Once the one search is done, closing is what remains.
        ThemePainter.PaintButton(CloseButton, Look.Palette, filled: !Search.InputVisible);
        // ShowLines leaves the list alone when the lines are the same, so a redraw for another
        // reason does not throw the reader back to the top.
        ShowLines(lines, Results, Search.PanelTexts, line => Look.Line(line, line.Tap.OnPointerClick, TextAlignment.Left));
    }
}
