using Korvalis.Core.Shell;

namespace Korvalis.Core.Appearance;

/// <summary>
/// The colour settings screen: one of the seven themes, and for the custom themes the three text colours
/// and the dark switch. Every change is applied at once and stored.
/// </summary>
public sealed class ColorSelection : IScreen
{
    public const string Title = "Ρυθμίσεις χρωμάτων";

    /// <summary>The labels of the theme list, by index.</summary>
    public static readonly string[] ThemeLabels =
    [
        "Κλασικό (μπλέ καί κόκκινο)",
        "Μαῦρο",
        "Καφέ καί μπλέ",
        "Σκοτεινό (κίτρινο καί πορτοκαλί)",
        "Σκοτεινό (γαλάζιο)",
        "Δικά μου χρώματα Α",
        "Δικά μου χρώματα Β",
    ];

    public const string Instructions =
        "Διαλέξτε ποιό κείμενο θά χρωματίσετε (τίτλοι, ὑπότιτλοι, κείμενο) καί ἔπειτα τό χρῶμα του.";

    /// <summary>The fixed dark theme whose colours a custom theme takes when it turns dark.</summary>
    private const int ReadableOnDark = 4;

    private readonly KorvalisContext context;
    private readonly ScreenNavigator? navigator;

    public ColorSelection(KorvalisContext context, ScreenNavigator? navigator = null)
    {
        this.context = context;
        this.navigator = navigator;
    }

    public event Action? Changed;

    public string Name => ScreenNames.ColorSelection;

    /// <summary>The settings screen has no fade-in of its own.</summary>
    public float FadeInStart => 0f;

    public int Theme { get; private set; }
    public int FirstCustomTheme { get; private set; } = -1;
    public int SelectedItem { get; private set; } = -1;
    public bool PickerCoverVisible { get; private set; }
    public bool InstructionsVisible { get; private set; }
    public bool IsDarkToggleVisible { get; private set; }
    public bool IsDarkToggleOn { get; private set; }

    /// <summary>The colour the program puts into the picker (not a pick).</summary>
    public ThemeColor PickerColor { get; private set; } = ThemeColor.Black;

    /// <summary>Bumped when the picker is to show <see cref="PickerColor"/>.</summary>
    public int PickerVersion { get; private set; }

    public ThemePaint Paint { get; private set; } = ThemeApplier.Paint(new TextColorTheme());

    private ColorTheme Table => context.Run.ColorTheme;
    private TextColorTheme Current => Table.Theme(context.Preferences, Theme);

    public void Start()
    {
        var preferences = context.Preferences;
        Theme = Math.Clamp(preferences.GetInt(StoredKeys.CurrentColorTheme, 0), 0, ColorTheme.ThemeCount - 1);
        FirstCustomTheme = preferences.GetInt(StoredKeys.FirstCustomTheme, -1);
        if (Table.Themes[0] is null)
        {
            Table.CreateThemes(preferences);
            FirstCustomTheme = preferences.GetInt(StoredKeys.FirstCustomTheme, -1);
        }
        Paint = ThemeApplier.ChangeTheme(context, Theme);
        SetCover(Theme);
        SetDarkToggle(Theme);
        ShowInPicker(Current.Body);
        // The picker shows the body colour; on a custom theme a pick then edits it, as the instructions say.
        SelectedItem = IsCustom(Theme) ? 2 : -1;
        Changed?.Invoke();
    }

    /// <summary>A theme chosen in the list.</summary>
    public void ChooseTheme(int theme)
    {
        Theme = theme;
        Paint = ThemeApplier.ChangeTheme(context, theme);
        EnablePicker(theme);
        SetDarkToggle(theme);
        Changed?.Invoke();
    }

    private bool IsCustom(int theme) => FirstCustomTheme >= 0 && theme >= FirstCustomTheme;

    private void SetCover(int theme)
    {
        PickerCoverVisible = !IsCustom(theme);
        InstructionsVisible = IsCustom(theme);
    }

    public void EnablePicker(int theme)
    {
        SetCover(theme);
        if (IsCustom(theme))
        {
            SelectedItem = 2;
            ShowInPicker(Table.Theme(context.Preferences, theme).Body);
        }
        else
        {
            SelectedItem = -1;
        }
    }

    public void SetDarkToggle(int theme)
    {
        IsDarkToggleOn = Table.Theme(context.Preferences, theme).IsDark;
        IsDarkToggleVisible = IsCustom(theme);
    }

    public void SelectItemColor(int item)
    {
        var theme = Current;
        ShowInPicker(item switch
        {
            0 => theme.Heading,
            1 => theme.Subheading,
            2 => theme.Body,
            _ => ThemeColor.Black,
        });
        SelectedItem = item;
        if (!IsCustom(Theme))
            SelectedItem = -1;
        Changed?.Invoke();
    }

    /// <summary>The user picked a colour (never called for a colour the program put into the picker).</summary>
    public void SetColor(ThemeColor color)
    {
        if (SelectedItem < 0)
            return;
        var opaque = color with { A = 1f };
        var text = StoredText(opaque);
        var theme = Current;
        switch (SelectedItem)
        {
            case 2:
                theme.Body = opaque;
                context.Preferences.SetString(StoredKeys.BodyColor, text);
                break;
            case 1:
                theme.Subheading = opaque;
                context.Preferences.SetString(StoredKeys.SubheadingColor, text);
                break;
            case 0:
                theme.Heading = opaque;
                context.Preferences.SetString(StoredKeys.HeadingColor, text);
                break;
        }
        Paint = ThemeApplier.ChangeTheme(context, Theme);
        Changed?.Invoke();
    }

    /// <summary>The dark switch changed.</summary>
    public void SetCurrentThemeDark(bool isDark)
    {
        var theme = Current;
        theme.IsDark = isDark;
        IsDarkToggleOn = isDark;
        if (IsCustom(Theme))
            KeepReadable(theme);
        Paint = ThemeApplier.ChangeTheme(context, Theme);
        ToggleThemeDark();
        Changed?.Invoke();
    }

    /// <summary>
    /// A custom theme moved to the other paper: each colour that would not read there becomes that paper's
    /// default (the dark blue theme's colours on the dark paper, the first theme's on the parchment) and is stored;
    /// colours the user picked that still read stay.
    /// </summary>
    private void KeepReadable(TextColorTheme theme)
    {
        var paper = Contrast.Paper(theme.IsDark);
        var defaults = Table.Theme(context.Preferences, theme.IsDark ? ReadableOnDark : 0);
        if (!Contrast.Reads(theme.Heading, paper))
            theme.Heading = Store(StoredKeys.HeadingColor, defaults.Heading);
        if (!Contrast.Reads(theme.Subheading, paper))
            theme.Subheading = Store(StoredKeys.SubheadingColor, defaults.Subheading);
        if (!Contrast.Reads(theme.Body, paper))
            theme.Body = Store(StoredKeys.BodyColor, defaults.Body);
        if (SelectedItem is >= 0 and <= 2)
            ShowInPicker(SelectedItem switch { 0 => theme.Heading, 1 => theme.Subheading, _ => theme.Body });
    }

    private ThemeColor Store(string key, ThemeColor color)
    {
        context.Preferences.SetString(key, StoredText(color));
        return color;
    }

    private static string StoredText(ThemeColor color) => color.ToHex(withAlpha: false) + "FF";

    public void ToggleThemeDark()
    {
        if (IsCustom(Theme))
            context.Preferences.SetInt(StoredKeys.ThemeIsDark(Theme), IsDarkToggleOn ? 1 : 0);
    }

    public void Back() => GoBack();

    public void GoBack()
    {
        context.Handoff.ReturnToShownDay();
        navigator?.SwitchTo(ScreenNames.Day);
    }

    private void ShowInPicker(ThemeColor color)
    {
        PickerColor = color;
        PickerVersion++;
    }
}
