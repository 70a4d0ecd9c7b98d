/*
 * Lets the user choose a moveable feast and then either go to it in a given year or look up the
 * years in which it falls on a given day. The state lives in the MoveableFeastFinder: clicks,
 * typing and keys are passed to it, and Redraw shows its answer after each change. The feast list
 * takes the keyboard as one control through its frame, while Enter is shared between the two
 * halves according to where the focus is. Entry buttons are matched to the finder by index alone.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Korvalis.App.Shell;
using Korvalis.App.Appearance;
using Korvalis.Core.DateTools;
using Korvalis.Calendar.Reckoning;

namespace Korvalis.App.DateTools;

/// <summary>
/// The moveable-feast finder: the list of the 23 feasts, then either a year (between − and +) to go to
/// the feast in it, or a day and month to list the years in which the feast falls on it.
/// </summary>
public sealed class MoveableFeastFinderView : DialogPanel
{
    public const string Title = "Κινητές ἑορτές";
    public const string JumpHeading = "Μετάβαση στό ἔτος";
    public const string JumpCaption = "Μετάβαση";
    public const string SearchHeading = "Σέ ποιά ἔτη πέφτει στήν ἡμερομηνία";
    public const string SearchCaption = "Εὕρεση ἐτῶν";
    public const string FutureOnlyCaption = "Μόνο μελλοντικά ἔτη";
    public const string CancelCaption = "Ἄκυρο";

    /// <summary>
    /// The position here is the index in MoveableFeastDates.Entries and also the finder's
    /// SelectedIndex, so the buttons must keep the order of that list.
    /// </summary>
    private readonly List<Button> entries = [];
    private readonly Control searchArea;

    public MoveableFeastFinderView(MoveableFeastFinder finder, PageLook look) : base(look)
    {
        Finder = finder;
        var list = new StackPanel { Spacing = 2 };
        Feasts = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            Height = 480,
            Content = list,
        };
        WheelScrolling.Attach(Feasts);
        // The frame, not the entries, is the focus stop, so Tab passes the whole list in one step.
        // KeyPreview checks this same frame before it takes Up and Down.
        var feastList = new Border
        {
            Focusable = true,
            FocusAdorner = look.FocusRing(24 + 8),
            BorderBrush = new SolidColorBrush(look.ChromeColor, 0.5),
            BorderThickness = new Thickness(2),
            CornerRadius = new CornerRadius(24),
            Padding = new Thickness(6),
            Child = Feasts,
        };
        FeastList = feastList;
        for (int i = 0; i < MoveableFeastDates.Entries.Count; i++)
        {
            // A copy for the click handler, which would otherwise see the loop variable's final
            // value.
            int index = i;
            var entry = new Button
            {
                Content = new TextBlock { Text = MoveableFeastDates.Entries[i].Caption, FontSize = 40, TextWrapping = TextWrapping.Wrap },
                Padding = new Thickness(28, 10),
                MinHeight = 78,
                CornerRadius = new CornerRadius(22),
                BorderThickness = new Thickness(0),
                HorizontalAlignment = HorizontalAlignment.Stretch,
                HorizontalContentAlignment = HorizontalAlignment.Left,
                VerticalContentAlignment = VerticalAlignment.Center,
            };
            look.Flat(entry);
            // The list takes the keyboard as a whole: Up and Down choose, Enter goes to the feast.
            entry.Focusable = false;
            entry.Click += (_, _) =>
            {
                finder.OnItemSelected(index);
                // The entry cannot take the focus itself, so the frame is given it; after a click
                // Up and Down go on from the chosen feast.
                feastList.Focus(NavigationMethod.Pointer);
            };
            entries.Add(entry);
            list.Children.Add(entry);
        }

        (YearMinus, YearBox, YearPlus) = SteppedField.Create(look, "Year", DateFieldsView.YearLabel, 220, finder.MoveYear);
        YearBox.TextChanged += (_, _) => finder.YearText = YearBox.Text ?? "";
        JumpButton = look.DialogButton(JumpCaption, finder.Confirm, filled: true, width: 340);
        var jumpRow = PageLook.Row(16, YearMinus, YearBox, YearPlus, JumpButton);
        // Its room is kept, so that the buttons stay put when it speaks.
        Message = look.DialogMessage(lines: 2);

        Selector = new DateFieldsView(finder.Selector, look, 360) { Spacing = 10 };
        FutureOnly = look.Toggle(FutureOnlyCaption, 440, 100, 36);
        // IsChecked can be null as well as true or false; anything but true counts as off.
        FutureOnly.IsCheckedChanged += (_, _) => finder.FutureOnly = FutureOnly.IsChecked == true;
        SearchButton = look.DialogButton(SearchCaption, Search, filled: true, width: 400);
        var searchRow = PageLook.Row(30, FutureOnly, SearchButton);
        searchRow.Margin = new Thickness(0, 24, 0, 0);
        searchArea = new StackPanel { Children = { Selector, searchRow } };

        CancelButton = look.DialogButton(CancelCaption, finder.Close, filled: false, width: 400);
        CancelButton.Margin = new Thickness(0, 30, 0, 0);
        Content = look.DialogCard(new StackPanel
        {
            Children =
            {
                look.DialogHeading(Title, 60),
                FeastList,
                Section(look, JumpHeading),
                jumpRow,
                Message,
                Section(look, SearchHeading),
                searchArea,
                CancelButton,
            },
        });
        // Redraw reads the entries and fields made above, so this stays at the end of the
        // constructor.
        this.RedrawOnChanges(finder, Redraw);
        Redraw();
    }

    public MoveableFeastFinder Finder { get; }

    /// <summary>The frame of the feast list; it takes the keyboard for the list.</summary>
    public Border FeastList { get; }

    public ScrollViewer Feasts { get; }

    /// <summary>The feast entries, in list order.</summary>
    public IReadOnlyList<Button> Entries => entries;

    public TextBox YearBox { get; }

    /// <summary>Why the last jump was not made.</summary>
    public TextBlock Message { get; }

    public Button YearMinus { get; }
    public Button YearPlus { get; }
    public Button JumpButton { get; }
    public DateFieldsView Selector { get; }
    public ToggleButton FutureOnly { get; }
    public Button SearchButton { get; }
    public Button CancelButton { get; }

    protected override Control? FirstFocus => YearBox;

    /// <summary>The years search: the day and month as typed count.</summary>
    public void Search()
    {
        // Must come before the search, so that text still standing in the day and month fields is
        // taken over first.
        Selector.Commit();
        Finder.SearchByCriteriaAndClose();
    }

    protected override bool KeyPreview(KeyEventArgs e)
    {
        // The test is for the frame itself. With the focus elsewhere, such as in the year box, the
        // key passes on to that control's own handlers, which run after this window preview.
        if (!FeastList.IsFocused || !Plain(e) || e.Key is not (Key.Up or Key.Down))
            return false;
        // The neighbour's index is passed on unchecked: Up from entry 0 hands -1 to the finder.
        // SelectedIndex is then read afresh for scrolling instead of reusing that sum, and it must
        // be a valid index into entries.
        Finder.OnItemSelected(Finder.SelectedIndex + (e.Key == Key.Down ? 1 : -1));
        entries[Finder.SelectedIndex].BringIntoView();
        return true;
    }

    // Enter in the day and month goes to the years search, anywhere else to the jump.
    protected override bool KeyPressed(KeyEventArgs e)
    {
        if (!IsEnter(e))
            return false;
        // Stays null when nothing has the focus, and Enter then means the jump.
        var focused = TopLevel.GetTopLevel(this)?.FocusManager?.GetFocusedElement() as Visual;
        // IsVisualAncestorOf does not count an element as its own ancestor, hence the separate
        // comparison with searchArea.
        if (focused is not null && (focused == searchArea || searchArea.IsVisualAncestorOf(focused)))
            Search();
        else
            Finder.Confirm();
        return true;
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        // The base call hooks up the keys and posts the first focus. Centring is posted as well
        // because Bounds, Viewport and Extent have no usable sizes until layout has run.
        base.OnAttachedToVisualTree(e);
        // The chosen entry (Pascha at first, in the middle of the list) is shown in the middle of the box.
        Dispatcher.UIThread.Post(CentreChosen, DispatcherPriority.Loaded);
    }

    private void CentreChosen()
    {
        var chosen = entries[Finder.SelectedIndex];
        // Puts half of the spare height above the entry. With a viewport of 468 and an entry 78
        // high at 800, the offset is 800 - 195 = 605; an entry at 80 would give -115, which the
        // clamp turns into 0.
        double top = chosen.Bounds.Y - (Feasts.Viewport.Height - chosen.Bounds.Height) / 2;
        // Never below 0, even when the list is shorter than the box; Math.Clamp throws if its
        // upper bound is under its lower one.
        double max = Math.Max(0, Feasts.Extent.Height - Feasts.Viewport.Height);
        Feasts.Offset = new Vector(0, Math.Clamp(top, 0, max));
    }

    private void Redraw()
    {
        SteppedField.Show(YearBox, Finder.YearText);
        Message.Text = Finder.Message;
        // A null state differs from both values and is corrected too. Setting IsChecked raises
        // IsCheckedChanged, which writes the same value back to the finder.
        if (FutureOnly.IsChecked != Finder.FutureOnly)
            FutureOnly.IsChecked = Finder.FutureOnly;
        var palette = Look.Palette;
        for (int i = 0; i < entries.Count; i++)
        {
            bool chosen = i == Finder.SelectedIndex;
            var entry = entries[i];
            // The caption blocks set no colour of their own, so they inherit the button's
            // Foreground. Both values are cleared on the other entries, or a feast chosen earlier
            // would stay marked.
            if (chosen)
            {
                entry.Background = Look.Chrome;
                entry.Foreground = new SolidColorBrush(palette.OnFilled);
            }
            else
            {
                entry.ClearValue(BackgroundProperty);
                entry.ClearValue(ForegroundProperty);
            }
        }
    }

    private static TextBlock Section(PageLook look, string text)
    {
        var label = look.Label(text, 40);
        label.FontWeight = FontWeight.SemiBold;
        label.Margin = new Thickness(0, 30, 0, 12);
        return label;
    }
}
