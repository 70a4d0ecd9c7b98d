/*
 * Binds a search text box, buttons, messages and a progress bar to one SearchTextDialog, which
 * holds the state and does the searching. Typing flows from Input into the dialog's Phrase; Enter
 * or the search button then calls its Search. The dialog answers through its Changed event, and
 * Redraw copies its error, title line, progress and button state back into the controls. The view
 * decides nothing about the search itself, so a new state has to reach the screen through Redraw.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Threading;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.Books;

namespace Korvalis.App.Books;

/// <summary>The search dialog: the phrase, its search button, the error line, the title lines and the progress.</summary>
public sealed class SearchDialogView : UserControl
{
    public const string SearchCaption = "Ἀναζήτηση";
    public const string CloseCaption = "Κλείσιμο";

    private readonly TextBlock title;
    private readonly TextBlock secondTitle;
    private readonly TextBlock error;
    private readonly TextBlock progressText;

    public SearchDialogView(SearchTextDialog dialog, PageLook look)
    {
        Dialog = dialog;
        Look = look;
        FontFamily = UiFonts.Serif;
        Foreground = look.Text;
        Background = look.Backdrop;

        title = new TextBlock { FontSize = 44, TextWrapping = TextWrapping.Wrap, TextAlignment = TextAlignment.Center, Foreground = look.Chrome };
        // Drawn once here: Redraw refreshes the second title but not this one.
        look.Rich(title, dialog.Title);
        Input = new TextBox
        {
            FontSize = 50,
            Margin = new Thickness(0, 36, 0, 0),
            MinHeight = 100,
            VerticalContentAlignment = VerticalAlignment.Center,
            PlaceholderText = "κείμενο πρός ἀναζήτηση",
        };
        // Keeps Phrase in step with the box, which the Enter path relies on, as it calls Search
        // without copying the text. A null text becomes an empty phrase.
        Input.TextChanged += (_, _) => dialog.Phrase = Input.Text ?? "";
        Input.KeyDown += (_, e) =>
        {
            if (e.Key is Key.Enter or Key.Return)
            {
                // Enter is consumed even when no search may start. The visibility of the button is
                // the gate, so the keyboard cannot start a search that the mouse could not.
                e.Handled = true;
                if (dialog.SearchButtonVisible)
                    dialog.Search();
            }
        };
        error = new TextBlock { FontSize = 40, TextWrapping = TextWrapping.Wrap, TextAlignment = TextAlignment.Center, Foreground = look.Error, Margin = new Thickness(0, 20, 0, 0) };
        secondTitle = new TextBlock { FontSize = 42, FontStyle = FontStyle.Italic, TextWrapping = TextWrapping.Wrap, TextAlignment = TextAlignment.Center, Margin = new Thickness(0, 30, 0, 0) };
        Progress = new ProgressBar
        {
            Minimum = 0,
            Height = 22,
            MinHeight = 22,
            Margin = new Thickness(0, 30, 0, 0),
            Foreground = look.Chrome,
            Background = new SolidColorBrush(look.ChromeColor, 0.2),
            CornerRadius = new CornerRadius(11),
        };
        progressText = new TextBlock { FontSize = 40, TextWrapping = TextWrapping.Wrap, TextAlignment = TextAlignment.Center, Margin = new Thickness(0, 16, 0, 0) };
        SearchButton = look.Button(SearchCaption, () =>
        {
            // Takes the box's text again just before searching, so the click uses what is in the
            // box at that moment.
            dialog.Phrase = Input.Text ?? "";
            dialog.Search();
        }, filled: true, width: 380, fontSize: 44);
        CloseButton = look.Button(CloseCaption, dialog.Close, filled: false, width: 380, fontSize: 44);
        var buttons = new StackPanel
        {
            Orientation = Orientation.Horizontal,
            HorizontalAlignment = HorizontalAlignment.Center,
            Spacing = 30,
            Margin = new Thickness(0, 40, 0, 0),
            Children = { CloseButton, SearchButton },
        };
        Content = look.Card(new StackPanel { Children = { title, Input, error, secondTitle, Progress, progressText, buttons } }, 940, BooksView.DialogPadding);
        dialog.Changed += Redraw;
        // Changed reports later changes only, so the opening state is drawn here, after the
        // controls Redraw touches have been created.
        Redraw();
    }

    public SearchTextDialog Dialog { get; }
    public PageLook Look { get; }
    public TextBox Input { get; }
    public ProgressBar Progress { get; }
    public Button SearchButton { get; }
    public Button CloseButton { get; }

    /// <summary>
    /// Redraw may leave text in a hidden block, so visibility is checked first and a hidden error
    /// reads as empty.
    /// </summary>
    public string ShownError => error.IsVisible ? error.Text ?? "" : "";
    public string ShownProgress => progressText.Text ?? "";
    public string ShownSecondTitle => secondTitle.IsVisible ? ReaderText.PlainOf(secondTitle) : "";

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        // Focus is posted at Loaded priority rather than set directly, so that it runs after the
        // pending layout and the box can accept it.
        base.OnAttachedToVisualTree(e);
        // The phrase can be typed at once.
        Dispatcher.UIThread.Post(() => Input.Focus(), DispatcherPriority.Loaded);
    }

    private void Redraw()
    {
        error.Text = Dialog.ErrorText;
        error.IsVisible = Dialog.ErrorVisible;
        Look.Rich(secondTitle, Dialog.TitleLine);
        secondTitle.IsVisible = Dialog.TitleLineVisible && Dialog.TitleLine.Length > 0;
        Progress.IsVisible = Dialog.ProgressVisible;
        // The range is set before the value because the bar clamps Value to its range. The floor
        // of 1 keeps the range from collapsing: with SearchSliderMax 0 and SearchSlider 0 the bar
        // runs from 0 to 1 and stands empty.
        Progress.Maximum = Math.Max(1, Dialog.SearchSliderMax);
        Progress.Value = Dialog.SearchSlider;
        progressText.Text = Dialog.SearchProgressText;
        progressText.IsVisible = Dialog.SearchProgressText.Length > 0;
        SearchButton.IsVisible = Dialog.SearchButtonVisible;
        // The box follows the search button: while a search cannot be started, the phrase cannot
        // be edited either.
        Input.IsEnabled = Dialog.SearchButtonVisible;
    }
}
