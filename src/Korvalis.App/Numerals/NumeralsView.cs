/*
 * Converts numerals through a NumeralsConverter that holds all the state; this panel only forwards
 * input and shows the outcome. Key clicks, typed text and toggles call the converter, whose
 * changes bring control back to Redraw, which sets the switches, the visible keypad, the result
 * and the letter toggles. Because Redraw itself changes toggles, the redrawing flag stops their
 * handlers from sending those changes back. The letters list must stay in the order of the
 * converter's Toggles, since Redraw pairs the two by index.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Shell;
using Korvalis.App.Appearance;
using Korvalis.App.DateTools;
using Korvalis.Calendar.Numerals;
using Korvalis.Core.Numerals;

namespace Korvalis.App.Numerals;

/// <summary>
/// The numerals converter: three switches for the input notation, the result line, and the keypad of the
/// chosen notation (digits, Roman letters, or the Greek letters by place). Digits and Roman letters may
/// also be typed, Backspace takes the last one back.
/// </summary>
public sealed class NumeralsView : DialogPanel
{
    public const string Title = "Μετατροπή ἀριθμῶν";
    public const string GreekCaption = "Ἑλληνικοί";
    public const string ArabicCaption = "Ἀραβικοί";
    public const string RomanCaption = "Ρωμαϊκοί";
    public const string BackspaceCaption = "⌫";
    public const string BackspaceName = "Σβήσιμο τοῦ τελευταίου";
    public const string CloseCaption = "Κλείσιμο";
    /// <summary>
    /// Headings of the letter columns, from left to right. The order must match the descending sort
    /// by place in Letters.
    /// </summary>
    public static readonly IReadOnlyList<string> PlaceNames = ["Χιλιάδες", "Ἑκατοντάδες", "Δεκάδες", "Μονάδες"];

    private const double KeyHeight = 104;
    private const double LetterHeight = 84;

    private readonly TextBlock result;
    /// <summary>
    /// Entry i belongs to Converter.Toggles[i]; filled once by Letters.
    /// </summary>
    private readonly List<ToggleButton> letters = [];
    /// <summary>
    /// True while Redraw assigns IsChecked, so that the toggle handlers can tell its changes from
    /// the user's.
    /// </summary>
    private bool redrawing;

    public NumeralsView(NumeralsConverter converter, PageLook look) : base(look)
    {
        // Redraw writes to controls that are created further down, so the converter's state must
        // not be changed before they all exist.
        this.RedrawOnChanges(converter, Redraw);
        // Must be set before Letters runs, which reads Converter.Toggles to build its grid.
        Converter = converter;
        GreekSwitch = Switch(look, GreekCaption, NumeralsConverter.ShowGreek);
        ArabicSwitch = Switch(look, ArabicCaption, NumeralsConverter.ShowArabic);
        RomanSwitch = Switch(look, RomanCaption, NumeralsConverter.ShowRoman);
        var switches = PageLook.Row(22, GreekSwitch, ArabicSwitch, RomanSwitch);
        switches.Margin = new Thickness(0, 0, 0, 30);

        // The overlined Roman thousands need a face with combining marks: the serif of the screens.
        result = new TextBlock
        {
            FontFamily = Shell.UiFonts.Serif,
            FontSize = 72,
            FontWeight = FontWeight.SemiBold,
            Foreground = look.HeadingBrush,
            TextWrapping = TextWrapping.NoWrap,
            TextAlignment = TextAlignment.Center,
        };
        var resultBox = new Border
        {
            BorderBrush = new SolidColorBrush(look.ChromeColor, 0.6),
            BorderThickness = new Thickness(0, 2, 0, 2),
            Padding = new Thickness(0, 4, 0, 18),
            Margin = new Thickness(0, 0, 0, 30),
            Child = PageLook.ShrinkToFit(result, PageLook.DialogContentWidth - 20, 136),
        };

        // A telephone's digit pad, and the Roman letters in their order of value.
        ArabicPad = Keypad(look, 3, ["7", "8", "9", "4", "5", "6", "1", "2", "3", "", "0", BackspaceCaption], key =>
        {
            // The caption doubles as the key's value, so backspace is singled out first and
            // whatever remains is a digit.
            if (key == BackspaceCaption)
                converter.ArabicBackspace();
            else
                converter.ArabicNumberPressed(key);
        });
        RomanPad = Keypad(look, 5, [.. NumeralsConverter.RomanKeys, BackspaceCaption], key =>
        {
            if (key == BackspaceCaption)
                converter.RomanBackspace();
            else
                converter.RomanNumberPressed(key);
        });
        LetterPanel = Letters(look);

        CloseButton = look.DialogButton(CloseCaption, converter.Close, filled: true, width: 440);
        CloseButton.Margin = new Thickness(0, 34, 0, 0);
        Content = look.DialogCard(new StackPanel
        {
            Children = { look.DialogHeading(Title, 60), switches, resultBox, ArabicPad, RomanPad, LetterPanel, CloseButton },
        });
        // Brings the finished controls in line with the converter; until now no switch is checked
        // and all three input panels are visible.
        Redraw();
    }

    public NumeralsConverter Converter { get; }
    public ToggleButton GreekSwitch { get; }
    public ToggleButton ArabicSwitch { get; }
    public ToggleButton RomanSwitch { get; }
    public Control ArabicPad { get; }
    public Control RomanPad { get; }
    public Control LetterPanel { get; }
    public Button CloseButton { get; }

    /// <summary>The Greek-letter toggles, thousands to units, each 1 to 9 (the order of <see cref="NumeralsConverter.Toggles"/>).</summary>
    public IReadOnlyList<ToggleButton> LetterToggles => letters;

    public TextBlock Result => result;

    /// <summary>The result line as shown, each overlined letter followed by a combining overline.</summary>
    public string ShownResult => string.Concat((result.Inlines ?? []).OfType<Run>().Select(r =>
        r.TextDecorations is { Count: > 0 } ? string.Concat((r.Text ?? "").Select(c => $"{c}{RomanNumerals.Overline}")) : r.Text ?? ""));

    protected override Control? FirstFocus => Converter.ShowType switch
    {
        NumeralsConverter.ShowGreek => GreekSwitch,
        NumeralsConverter.ShowRoman => RomanSwitch,
        _ => ArabicSwitch,
    };

    protected override bool KeyPressed(KeyEventArgs e)
    {
        // A false result means the key was not used here. That includes Backspace in Greek
        // notation, where letters are switched on and off and there is no last one to take back.
        if (e.Key != Key.Back || !Plain(e))
            return false;
        if (Converter.ShowType == NumeralsConverter.ShowArabic)
            Converter.ArabicBackspace();
        else if (Converter.ShowType == NumeralsConverter.ShowRoman)
            Converter.RomanBackspace();
        else
            return false;
        return true;
    }

    protected override bool TextTyped(string text)
    {
        // The text may hold several characters, and each is entered as its own key press.
        // Processing stops at the first one not accepted: "12a" in Arabic notation enters 1 and 2,
        // then returns false. Roman input is passed on unfiltered, and Greek notation accepts no
        // typing.
        foreach (char c in text)
        {
            if (Converter.ShowType == NumeralsConverter.ShowArabic && c is >= '0' and <= '9')
                Converter.ArabicNumberPressed(c.ToString());
            else if (Converter.ShowType == NumeralsConverter.ShowRoman)
                Converter.RomanNumberPressed(c.ToString());
            else
                return false;
        }
        return true;
    }

    /// <summary>
    /// Draws the letters marked with a combining overline under one continuous bar, the vinculum of the
    /// thousands. The bar is a text decoration rather than the marks themselves, which the text layout did
    /// not draw every time.
    /// </summary>
    private static void Overlined(TextBlock block, string line)
    {
        // Splits the line into runs of equally marked letters. For V and I, each followed by the
        // mark, and then II, it makes a barred run "VI" and a plain run "II", so one bar spans
        // both thousands letters.
        var inlines = new InlineCollection();
        // The letters of the run being collected; this local hides the field of the same name.
        var letters = new System.Text.StringBuilder();
        bool barred = false;
        void Flush()
        {
            // Nothing has been collected when the very first letter is marked, so the empty run is
            // left out.
            if (letters.Length > 0)
                inlines.Add(barred ? new Run(letters.ToString()) { TextDecorations = Bar() } : new Run(letters.ToString()));
            letters.Clear();
        }
        for (int i = 0; i < line.Length; i++)
        {
            // The mark was already taken into account when its letter was read, one step earlier.
            if (line[i] == RomanNumerals.Overline)
                continue;
            // The mark follows its letter, hence the look ahead; the length check covers the last
            // character.
            bool marked = i + 1 < line.Length && line[i + 1] == RomanNumerals.Overline;
            if (marked != barred)
            {
                // Flush reads barred, so the collected letters must go out before the flag
                // changes.
                Flush();
                barred = marked;
            }
            letters.Append(line[i]);
        }
        // The loop emits a run only when the marking changes, so the last one is still pending.
        Flush();
        block.Inlines = inlines;
    }

    // A bar at the top of the line, clear of the capitals (a bar touching them would be broken around each letter).
    private static TextDecorationCollection Bar() =>
    [
        new TextDecoration
        {
            // Sizes are fractions of the font size: at the result's 72 the bar is 0.06 × 72 = 4.32
            // thick, with an offset of 0.05 × 72 = 3.6.
            Location = TextDecorationLocation.Overline,
            StrokeThicknessUnit = TextDecorationUnit.FontRenderingEmSize,
            StrokeThickness = 0.06,
            StrokeOffsetUnit = TextDecorationUnit.FontRenderingEmSize,
            StrokeOffset = 0.05,
        },
    ];

    private ToggleButton Switch(PageLook look, string caption, int showType)
    {
        var toggle = look.Toggle(caption, 270, 96, 40);
        // Pressing the switch that is already on unchecks it; the converter's type is unchanged,
        // so the else branch redraws and checks it again.
        toggle.IsCheckedChanged += (_, _) =>
        {
            if (redrawing)
                return;
            // The three act as one choice: a press always leaves the pressed one on.
            if (toggle.IsChecked == true && Converter.ShowType != showType)
                Converter.SetShowType(showType);
            else
                Redraw();
        };
        return toggle;
    }

    private static UniformGrid Keypad(PageLook look, int columns, IReadOnlyList<string> keys, Action<string> press)
    {
        // The grid fills row by row, so the order of the keys is their layout: with 3 columns the
        // first three form the top row.
        var pad = new UniformGrid { Columns = columns, HorizontalAlignment = HorizontalAlignment.Stretch };
        foreach (var key in keys)
        {
            if (key.Length == 0)
            {
                // An empty caption becomes a blank cell, which keeps the keys after it in their
                // columns, such as 0 under 2.
                pad.Children.Add(new Border());
                continue;
            }
            var button = look.DialogButton(key, () => press(key), filled: false, width: double.NaN);
            button.Height = KeyHeight;
            button.MinHeight = KeyHeight;
            button.Margin = new Thickness(10);
            button.FontSize = 52;
            button.HorizontalAlignment = HorizontalAlignment.Stretch;
            button.Name = key == BackspaceCaption ? "Backspace" : "Key" + key;
            // Keys are also typed; a clicked key must not take Enter and Space for itself.
            button.Focusable = false;
            AutomationProperties.SetName(button, key == BackspaceCaption ? BackspaceName : key);
            pad.Children.Add(button);
        }
        return pad;
    }

    private Control Letters(PageLook look)
    {
        // Has the same four columns as the letter grid below it, so each heading stands over its
        // place.
        var headers = new UniformGrid { Columns = 4 };
        foreach (var name in PlaceNames)
        {
            var header = look.Label(name, 32);
            header.Margin = new Thickness(0, 0, 0, 6);
            headers.Children.Add(header);
        }
        // Columns by place from thousands to units, rows by digit: the letters read across as a numeral does.
        var grid = new UniformGrid { Columns = 4 };
        // One list per place, highest place first, each sorted by digit. The loop below indexes 0
        // to 8, so each place needs at least nine letters.
        var byPlace = Converter.Toggles.GroupBy(t => t.Place).OrderByDescending(g => g.Key).Select(g => g.OrderBy(t => t.Digit).ToList()).ToList();
        // Toggles are created row by row, the digit 1 of every place first, which is not the
        // converter's order. With thousands to units, 1 to 9 each, that first row belongs in slots
        // 0, 9, 18 and 27.
        var toggles = new ToggleButton?[Converter.Toggles.Count];
        for (int digit = 0; digit < 9; digit++)
        {
            foreach (var place in byPlace)
            {
                var letter = place[digit];
                var toggle = look.Toggle(letter.Caption, double.NaN, LetterHeight, 44);
                toggle.Name = letter.Name;
                toggle.Margin = new Thickness(8, 5);
                toggle.HorizontalAlignment = HorizontalAlignment.Stretch;
                toggle.Focusable = false;
                toggle.IsCheckedChanged += (_, _) =>
                {
                    // Skips the changes Redraw makes, which already come from the converter.
                    if (!redrawing)
                        Converter.SetToggle(letter.Name, toggle.IsChecked == true);
                };
                toggles[IndexOf(letter)] = toggle;
                grid.Children.Add(toggle);
            }
        }
        // OfType would drop an empty slot and shift all later ones, so the pairing by index holds
        // only if every letter was placed.
        letters.AddRange(toggles.OfType<ToggleButton>());
        return new StackPanel { Children = { headers, grid } };
    }

    private int IndexOf(LetterToggle letter)
    {
        // Looks for the same object, not an equal one. A result of -1 would make the caller's
        // array write throw.
        for (int i = 0; i < Converter.Toggles.Count; i++)
        {
            if (ReferenceEquals(Converter.Toggles[i], letter))
                return i;
        }
        return -1;
    }

    private void Redraw()
    {
        redrawing = true;
        try
        {
            // The three notations exclude each other, so one type value decides both the checked
            // switch and the visible panel.
            int type = Converter.ShowType;
            GreekSwitch.IsChecked = type == NumeralsConverter.ShowGreek;
            ArabicSwitch.IsChecked = type == NumeralsConverter.ShowArabic;
            RomanSwitch.IsChecked = type == NumeralsConverter.ShowRoman;
            ArabicPad.IsVisible = type == NumeralsConverter.ShowArabic;
            RomanPad.IsVisible = type == NumeralsConverter.ShowRoman;
            LetterPanel.IsVisible = type == NumeralsConverter.ShowGreek;
            Overlined(result, Converter.ResultText);
            for (int i = 0; i < letters.Count; i++)
                letters[i].IsChecked = Converter.Toggles[i].IsOn;
        }
        finally
        {
            // Reset even if drawing throws; otherwise the switches and letters would ignore the
            // user from then on.
            redrawing = false;
        }
    }
}
