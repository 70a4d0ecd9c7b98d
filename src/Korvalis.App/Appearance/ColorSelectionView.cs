/*
 * Lets the user choose a colour theme and, for custom themes, edit its colours and dark setting.
 * The constructor builds the controls once and places them on a fixed canvas; Redraw then copies
 * the state of ColorSelection into them. Input travels the other way: the handlers only call
 * methods on the selection, whose Changed event leads back to Redraw. Since Redraw also sets the
 * picker and the switch, a flag tells its own changes from the user's.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Markup.Xaml.Styling;
using Avalonia.Media;
using Avalonia.Styling;
using Avalonia.VisualTree;
using Korvalis.App.Shell;
using Korvalis.Core.Appearance;
using Korvalis.Core.Shell;

namespace Korvalis.App.Appearance;

/// <summary>
/// The colour settings screen: the seven themes, a sample of titles and text in the chosen theme, and for
/// the custom themes the colour to edit, the colour picker and the dark switch. It repaints itself from
/// <see cref="ColorSelection.Paint"/> at every change.
/// </summary>
public sealed class ColorSelectionView : UserControl
{
    /// <summary>
    /// The index of a caption is the item number given to SelectItemColor and compared with
    /// SelectedItem, so the order carries meaning, and the length sets the number of item buttons.
    /// </summary>
    public static readonly string[] ItemCaptions = ["Τίτλοι", "Ὑπότιτλοι", "Κείμενο"];
    public const string DarkCaption = "Σκοτεινό φόντο";
    public const string BackTip = "Πίσω";
    public const string FixedThemeNote =
        "Τά χρώματα αὐτοῦ τοῦ θέματος δέν ἀλλάζουν. Γιά δικά σας χρώματα διαλέξτε «Δικά μου χρώματα Α» ἤ «Β».";
    public const string HeadingSampleText = "Ἑσπερινός";
    public const string SubheadingSampleText = "Ψαλμός προοιμιακός";
    public const string BodySampleText = "Ἔτσι θά φαίνεται τό κείμενο τῶν ἀκολουθιῶν καί τῶν συναξαρίων.";

    private const double Left = 90;
    private const double ContentWidth = PageParts.PageWidth - 2 * Left;
    private const double RowHeight = 60;
    /// <summary>
    /// Enlarges the picker and also enters the width and left edge of the dark row, so that the row
    /// moves along when the scale changes.
    /// </summary>
    private const double PickerScale = 1.55;
    private const double HeadingInset = 190;

    /// <summary>
    /// May be null; the theme rows then keep their labels but their swatches stay empty.
    /// </summary>
    private readonly ColorTheme? table;
    private readonly ThemeTargets targets = new();
    /// <summary>
    /// Indexed by theme number; ThemeRow fills the slots and Redraw paints them.
    /// </summary>
    private readonly Border[] swatches = new Border[ColorTheme.ThemeCount];
    private readonly ThemeVariantScope pickerScope;
    private readonly Grid darkRow;
    private readonly Border coverPaper;
    /// <summary>
    /// The PickerVersion whose colour the picker last received. Starting at -1 makes the first
    /// Redraw put the colour in for any version from 0 up.
    /// </summary>
    private int shownPickerVersion = -1;
    /// <summary>
    /// True only while Redraw writes to the switch and the picker; their handlers then ignore the
    /// change events.
    /// </summary>
    private bool puttingColour;

    /// <param name="selection">The screen's state, already started.</param>
    /// <param name="table">The run's theme table, for the small samples in the theme list.</param>
    public ColorSelectionView(ColorSelection selection, ColorTheme? table = null)
    {
        this.RedrawOnChanges(h => selection.Changed += h, h => selection.Changed -= h, Redraw);
        Selection = selection;
        this.table = table;
        // The picker's looks ship with its own package, not with the application's theme.
        Styles.Add(new StyleInclude(new Uri("avares://Korvalis.App/"))
        {
            Source = new Uri("avares://Avalonia.Controls.ColorPicker/Themes/Fluent/Fluent.xaml"),
        });

        BackButton = ButtonPictures.Button(ButtonPicture.Back, selection.GoBack, BackTip);
        // Between the back button and the page's other edge, clear of both.
        Heading = PageParts.Heading(ColorSelection.Title, 56);
        // The inset is taken off both sides and is also the left position, so the heading's box is
        // centred on the page.
        Heading.Width = PageParts.PageWidth - 2 * HeadingInset;

        // Seven rows of 60 with six gaps of 7 take 462, so the list placed at 214 ends at 676,
        // just above the sample at 694. An eighth row would add 67 and run into it.
        var rows = new StackPanel { Spacing = 7, Width = ContentWidth };
        ThemeRows = new Button[ColorTheme.ThemeCount];
        for (int i = 0; i < ThemeRows.Length; i++)
        {
            int theme = i;
            ThemeRows[i] = ThemeRow(theme);
            rows.Children.Add(ThemeRows[i]);
        }

        HeadingSample = Sample(HeadingSampleText, 58, FontWeight.Bold);
        SubheadingSample = Sample(SubheadingSampleText, 44, FontWeight.SemiBold);
        BodySample = Sample(BodySampleText, 38, FontWeight.Normal);
        BodySample.LineHeight = 52;
        // Placed at 694 with a height of 290, the sample ends at 984, so the picker cover, which
        // begins at 990, leaves it visible.
        Preview = new Border
        {
            Width = ContentWidth,
            Height = 290,
            BorderBrush = PagePalette.Light.TitleBrush,
            BorderThickness = new Thickness(3),
            CornerRadius = new CornerRadius(24),
            Padding = new Thickness(40, 18),
            Child = new StackPanel
            {
                Spacing = 10,
                VerticalAlignment = VerticalAlignment.Center,
                Children = { HeadingSample, SubheadingSample, BodySample },
            },
        };

        Instructions = PageParts.Paragraph(ColorSelection.Instructions, 34);
        Instructions.Width = ContentWidth;
        Instructions.LineHeight = 46;
        ItemButtons = new Button[ItemCaptions.Length];
        var items = new StackPanel { Orientation = Orientation.Horizontal, Spacing = 15, HorizontalAlignment = HorizontalAlignment.Center };
        for (int i = 0; i < ItemButtons.Length; i++)
        {
            // The click handler needs its own copy: a captured i would hold 3, its value after the
            // loop, for all three buttons.
            int item = i;
            ItemButtons[i] = PageParts.Button(ItemCaptions[i], () => Selection.SelectItemColor(item), filled: false, width: 290);
            ItemButtons[i].FontSize = 40;
            ItemButtons[i].MinHeight = 86;
            items.Children.Add(ItemButtons[i]);
        }

        Picker = new ColorView
        {
            IsAlphaEnabled = false,
            IsAlphaVisible = false,
            IsAccentColorsVisible = false,
            IsColorModelVisible = false,
            // The sample above already shows the colour, in its place.
            IsColorPreviewVisible = false,
            HexInputAlphaPosition = AlphaComponentPosition.Trailing,
        };
        Picker.ColorChanged += (_, e) =>
        {
            // Only the user's own changes are picks; the colours the screen puts in are not.
            if (!puttingColour)
                Selection.SetColor(ThemePainter.ToThemeColor(e.NewColor));
        };
        // The scope gives the picker its own light or dark variant, which Redraw sets from the
        // chosen paint. LayoutTransformControl applies the scale during layout, so the picker
        // takes up its enlarged size.
        pickerScope = new ThemeVariantScope
        {
            RequestedThemeVariant = ThemeVariant.Light,
            Child = new LayoutTransformControl { LayoutTransform = new ScaleTransform(PickerScale, PickerScale), Child = Picker },
        };

        DarkSwitch = new ToggleSwitch { OnContent = "Ναί", OffContent = "Ὄχι", FontSize = 18 };
        // A change is passed on only when it comes from outside Redraw and differs from the
        // selection's state. An undetermined switch (null) counts as off.
        DarkSwitch.IsCheckedChanged += (_, _) =>
        {
            bool on = DarkSwitch.IsChecked == true;
            if (!puttingColour && on != Selection.IsDarkToggleOn)
                Selection.SetCurrentThemeDark(on);
        };
        DarkLabel = PageParts.Paragraph(DarkCaption, 40);
        // Takes the width left beside the picker: 350 × 1.55 = 542.5 for the picker and 30 for the
        // gap. Starting at 90 + 572.5 = 662.5, the row ends exactly at the right edge of the
        // content.
        darkRow = new Grid
        {
            RowDefinitions = new RowDefinitions("Auto,Auto"),
            Width = ContentWidth - 350 * PickerScale - 30,
            Children =
            {
                DarkLabel,
                new LayoutTransformControl
                {
                    LayoutTransform = new ScaleTransform(2.4, 2.4),
                    HorizontalAlignment = HorizontalAlignment.Center,
                    Margin = new Thickness(0, 20, 0, 0),
                    Child = DarkSwitch,
                    [Grid.RowProperty] = 1,
                },
            },
        };

        CoverNote = PageParts.Paragraph(FixedThemeNote, 42);
        CoverNote.Margin = new Thickness(80, 0);
        CoverNote.VerticalAlignment = VerticalAlignment.Center;
        coverPaper = new Border { CornerRadius = new CornerRadius(30) };
        // Lies over the instructions, item buttons, picker and dark row when the theme has fixed
        // colours. Its paper is the first child, so the framed note is drawn on top of it.
        PickerCover = new Grid
        {
            Width = ContentWidth + 40,
            Height = 830,
            Children =
            {
                coverPaper,
                new Border
                {
                    BorderBrush = PagePalette.Light.TitleBrush,
                    BorderThickness = new Thickness(3),
                    CornerRadius = new CornerRadius(30),
                    Child = CoverNote,
                },
            },
        };

        var canvas = new Canvas { Width = PageParts.PageWidth, Height = PageParts.PageHeight };
        Place(canvas, Heading, HeadingInset, 82);
        Place(canvas, BackButton, 60, 58);
        Place(canvas, PageParts.Rule(760), 160, 190);
        Place(canvas, rows, Left, 214);
        Place(canvas, Preview, Left, 694);
        Place(canvas, Instructions, Left, 1000);
        Place(canvas, items, Left, 1104);
        items.Width = ContentWidth;
        Place(canvas, pickerScope, Left, 1218);
        Place(canvas, darkRow, Left + 350 * PickerScale + 30, 1380);
        // Added last so that it covers the controls below the sample. It is 40 wider than the
        // content and starts 20 further left, which gives an overhang of 20 on both sides; it
        // reaches from 990 to 1820.
        Place(canvas, PickerCover, Left - 20, 990);

        PageParts.Dress(this, canvas);
        // One textured sheet per page: the sample and the cover lie on it, as each sheet costs every frame its time.
        targets.Backgrounds.Add(this);
        // Each sample is registered under the role whose colour it demonstrates. The lists must be
        // filled before Redraw hands them to ThemePainter.Apply.
        targets.Headings.Add(HeadingSample);
        targets.Subheadings.Add(SubheadingSample);
        targets.BodyTexts.Add(BodySample);
        targets.Exceptions.AddRange([Heading, CoverNote]);
        // The first painting has to wait until here, as Redraw touches nearly every control built
        // above.
        Redraw();
    }

    public ColorSelection Selection { get; }
    public Button BackButton { get; }
    public TextBlock Heading { get; }
    public Button[] ThemeRows { get; }
    public Border Preview { get; }
    public TextBlock HeadingSample { get; }
    public TextBlock SubheadingSample { get; }
    public TextBlock BodySample { get; }
    public TextBlock Instructions { get; }
    public Button[] ItemButtons { get; }
    public ColorView Picker { get; }
    public Grid PickerCover { get; }
    public TextBlock CoverNote { get; }
    public ToggleSwitch DarkSwitch { get; }
    public TextBlock DarkLabel { get; }


    /// <summary>
    /// Brings the whole screen in line with the selection, whatever has changed, so it can be run
    /// again at any time. The host's look is updated only once the view sits inside a ScreenHost;
    /// during the constructor there is no such ancestor and that step is skipped.
    /// </summary>
    private void Redraw()
    {
        var paint = Selection.Paint;
        var palette = PagePalette.For(paint.IsDark);
        ThemePainter.Apply(paint, this, targets);
        // The window beside the page changes with the paper.
        if (this.FindAncestorOfType<ScreenHost>() is { } host && host.Look.Paint != paint)
            host.Look = new PageLook(paint);

        for (int i = 0; i < ThemeRows.Length; i++)
        {
            ThemePainter.PaintButton(ThemeRows[i], palette, filled: i == Selection.Theme);
            if (table?.Themes[i] is { } theme)
                FillSwatch(swatches[i], theme);
        }
        // For a fixed theme no item button is shown as selected, and all of them are disabled.
        bool custom = Selection.InstructionsVisible;
        for (int i = 0; i < ItemButtons.Length; i++)
        {
            ThemePainter.PaintButton(ItemButtons[i], palette, filled: custom && i == Selection.SelectedItem);
            ItemButtons[i].IsEnabled = custom;
        }
        Instructions.IsVisible = Selection.InstructionsVisible;
        PickerCover.IsVisible = Selection.PickerCoverVisible;
        // At an opacity of 0.92 the covered controls still show faintly through the paper.
        coverPaper.Background = new SolidColorBrush(palette.PaperColor, 0.92);
        // Covered, the picker is also out of reach of the keyboard.
        Picker.IsEnabled = !Selection.PickerCoverVisible;
        pickerScope.RequestedThemeVariant = paint.IsDark ? ThemeVariant.Dark : ThemeVariant.Light;
        darkRow.IsVisible = Selection.IsDarkToggleVisible;
        DarkSwitch.Foreground = palette.InkBrush;

        // Setting these properties raises the same events as user input, so the flag must be up
        // first. The finally block lowers it even after an exception; otherwise later picks would
        // be ignored.
        puttingColour = true;
        try
        {
            DarkSwitch.IsChecked = Selection.IsDarkToggleOn;
            // The picker is written to only when the version has moved. Other redraws, such as one
            // after the dark switch, leave its colour and the user's place in it alone.
            if (Selection.PickerVersion != shownPickerVersion)
            {
                shownPickerVersion = Selection.PickerVersion;
                // Alpha is forced to full because the picker has its alpha controls turned off.
                Picker.Color = ThemePainter.ToColor(Selection.PickerColor with { A = 1f });
            }
        }
        finally
        {
            puttingColour = false;
        }
        PaintSwitch(palette);
    }

    /// <summary>
    /// Builds one row and stores its swatch under the theme's index, so it must run for each theme
    /// before the first Redraw, which fills the swatches.
    /// </summary>
    private Button ThemeRow(int theme)
    {
        var swatch = new Border
        {
            Width = 130,
            Height = 44,
            CornerRadius = new CornerRadius(10),
            BorderThickness = new Thickness(1.5),
            VerticalAlignment = VerticalAlignment.Center,
        };
        swatches[theme] = swatch;
        var label = new TextBlock
        {
            Text = ColorSelection.ThemeLabels[theme],
            FontSize = 38,
            VerticalAlignment = VerticalAlignment.Center,
            Margin = new Thickness(26, 0, 0, 0),
        };
        // The empty caption is replaced at once by the swatch and label.
        var row = PageParts.Button("", () => Choose(theme), filled: false, width: ContentWidth);
        row.Content = new StackPanel { Orientation = Orientation.Horizontal, Children = { swatch, label } };
        row.HorizontalContentAlignment = HorizontalAlignment.Left;
        row.MinHeight = RowHeight;
        row.Height = RowHeight;
        row.Padding = new Thickness(22, 0);
        // Half the row's height as radius, 30 for 60, gives fully rounded ends.
        row.CornerRadius = new CornerRadius(RowHeight / 2);
        // The content is a panel and not a string, so the row's name for assistive tools is set
        // explicitly.
        Avalonia.Automation.AutomationProperties.SetName(row, ColorSelection.ThemeLabels[theme]);
        // Up and down walk the list, as in any list.
        row.KeyDown += (_, e) =>
        {
            // Up on the first row gives -1, the same as an unrelated key, and Down on the last
            // gives ThemeCount. Both leave the event unhandled, so the list does not wrap round.
            int next = e.Key switch { Key.Up => theme - 1, Key.Down => theme + 1, _ => -1 };
            if (next < 0 || next >= ColorTheme.ThemeCount)
                return;
            // Marked as handled so that the arrow key does not also trigger the default handling
            // further up.
            e.Handled = true;
            Choose(next);
            ThemeRows[next].Focus(NavigationMethod.Directional);
        };
        return row;
    }

    /// <summary>
    /// Clicks and arrow keys both come through here; choosing the current theme again does nothing.
    /// </summary>
    private void Choose(int theme)
    {
        if (theme != Selection.Theme)
            Selection.ChooseTheme(theme);
    }

    // Three strokes in the theme's colours on a scrap of its paper.
    private static void FillSwatch(Border swatch, TextColorTheme theme)
    {
        // Uses the palette of the theme being shown, not of the page, so a dark theme has a dark
        // swatch even on a light page.
        var palette = PagePalette.For(theme.IsDark);
        swatch.Background = palette.Paper;
        swatch.BorderBrush = new SolidColorBrush(palette.Title, 0.7);
        swatch.Child = new StackPanel
        {
            Orientation = Orientation.Horizontal,
            Spacing = 8,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Children =
            {
                Stroke(theme.Heading, 30),
                Stroke(theme.Subheading, 26),
                Stroke(theme.Body, 38),
            },
        };
    }

    private static Border Stroke(ThemeColor color, double width) => new()
    {
        Width = width,
        Height = 12,
        CornerRadius = new CornerRadius(6),
        Background = ThemePainter.Brush(color),
    };

    /// <summary>
    /// Recolours the switch through resources placed on the control itself, which are found before
    /// the Fluent theme's entries of the same name. On, it has a filled track; off, a transparent
    /// track with a muted outline and knob.
    /// </summary>
    private void PaintSwitch(PagePalette palette)
    {
        var on = new SolidColorBrush(palette.Title);
        var knobOn = new SolidColorBrush(palette.OnFilled);
        var off = new SolidColorBrush(palette.Muted);
        // The template looks up a separate key for each state, for example
        // "ToggleSwitchFillOnPressed"; the empty suffix is the resting state. Leaving one out
        // would bring back the theme's colour in that state.
        foreach (var state in (string[])["", "PointerOver", "Pressed"])
        {
            DarkSwitch.Resources["ToggleSwitchFillOn" + state] = on;
            DarkSwitch.Resources["ToggleSwitchStrokeOn" + state] = on;
            DarkSwitch.Resources["ToggleSwitchKnobFillOn" + state] = knobOn;
            DarkSwitch.Resources["ToggleSwitchFillOff" + state] = Brushes.Transparent;
            DarkSwitch.Resources["ToggleSwitchStrokeOff" + state] = off;
            DarkSwitch.Resources["ToggleSwitchKnobFillOff" + state] = off;
        }
    }

    private static TextBlock Sample(string text, double size, FontWeight weight) => new()
    {
        Text = text,
        FontSize = size,
        FontWeight = weight,
        TextAlignment = TextAlignment.Center,
        TextWrapping = TextWrapping.Wrap,
    };

    /// <summary>
    /// Controls added later are drawn over earlier ones where they overlap, so the order of the
    /// calls decides what lies on top.
    /// </summary>
    private static void Place(Canvas canvas, Control control, double left, double top)
    {
        Canvas.SetLeft(control, left);
        Canvas.SetTop(control, top);
        canvas.Children.Add(control);
    }
}
