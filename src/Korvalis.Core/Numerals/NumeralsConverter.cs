using System.Globalization;
using Korvalis.Calendar.Numerals;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Numerals;

/// <summary>A toggle of the Greek-letter panel: one digit at one place, named prefix-digit-place.</summary>
public sealed class LetterToggle(string name, int digit, int place, string caption)
{
    public string Name { get; } = name;
    public int Digit { get; } = digit;

    /// <summary>1, 10, 100 or 1000.</summary>
    public int Place { get; } = place;

    public string Caption { get; } = caption;
    public bool IsOn { get; internal set; }
}

/// <summary>The converter panel: a number typed in one notation shown in all three, joined by "=".</summary>
public sealed partial class NumeralsConverter : PanelBase
{
    public const string DefaultText = "◌ ◌ ◌ ◌ ◌ ◌ ◌ ◌";
    public const int ShowGreek = NumeralLine.Greek;
    public const int ShowArabic = NumeralLine.Arabic;
    public const int ShowRoman = NumeralLine.Roman;
    public const string TogglePrefix = "byz";

    /// <summary>The keys of the Roman keypad.</summary>
    public static IReadOnlyList<string> RomanKeys { get; } = ["I", "V", "X", "L", "C", "D", "M", "(", ")"];

    private readonly List<LetterToggle> letterToggles = [];

    /// <param name="showType">The input notation the panel starts with: 0 Greek letters, 1 Arabic digits, 2 Roman.</param>
    public NumeralsConverter(int showType = ShowArabic)
        : base(isOpen: false)
    {
        this.ShowType = showType;
        foreach (int place in (int[])[1000, 100, 10, 1])
        {
            for (int digit = 1; digit <= 9; digit++)
            {
                string caption = place switch
                {
                    1000 => GreekNumerals.LowerNumeralSign.ToString() + GreekNumerals.UnitLetters[digit - 1],
                    100 => GreekNumerals.HundredLetters[digit - 1].ToString(),
                    10 => GreekNumerals.TenLetters[digit - 1].ToString(),
                    _ => GreekNumerals.UnitLetters[digit - 1].ToString(),
                };
                letterToggles.Add(new LetterToggle(FormattableString.Invariant($"{TogglePrefix}-{digit}-{place}"), digit, place, caption));
            }
        }
    }

    public string ResultText { get; private set; } = DefaultText;

    public int ShowType { get; private set; }

    public string ArabicNumber { get; private set; } = "";

    public string RomanNumber { get; private set; } = "";

    /// <summary>The Greek-letter toggles: thousands, hundreds, tens, units, each 1-9.</summary>
    public IReadOnlyList<LetterToggle> Toggles => letterToggles;

    public void OpenDialog()
    {
        MarkOpen();
        OnChanged();
    }

    public void ShowResult(int sum)
    {
        string line = NumeralLine.Format(sum, ShowType) ?? ResultText;
        ResultText = line.Length == 0 ? DefaultText : line;
        OnChanged();
    }

    /// <summary>Chooses the input notation and clears all input.</summary>
    public void SetShowType(int notation)
    {
        ShowType = notation;
        ArabicNumber = "";
        RomanNumber = "";
        foreach (var toggle in letterToggles)
            toggle.IsOn = false;
        ShowResult(0);
    }

    /// <summary>A digit key: ignored once four digits are held; leading zeros are dropped.</summary>
    public void ArabicNumberPressed(string digit)
    {
        if (digit.Length != 1 || digit[0] is < '0' or > '9' || ArabicNumber.Length >= 4)
            return;
        ArabicNumber = (ArabicNumber + digit).TrimStart('0');
        ShowResult(ArabicValue);
    }

    public void ArabicBackspace()
    {
        if (ArabicNumber.Length > 0)
            ArabicNumber = ArabicNumber[..^1];
        ShowResult(ArabicValue);
    }

    private int ArabicValue => ArabicNumber.Length == 0 ? 0 : int.Parse(ArabicNumber, CultureInfo.InvariantCulture);

    /// <summary>
    /// A Roman key: refused when it is no Roman letter or parenthesis, when the value would reach 10000 or
    /// fall below 0, and for a parenthesis that does not open the numeral or close its opening one.
    /// While the opening "(" waits for its ")" the text is held and the line keeps what it showed.
    /// </summary>
    public void RomanNumberPressed(string typed)
    {
        var key = typed.ToUpperInvariant();
        if (!RomanKeys.Contains(key))
            return;
        if ((key == "(" && RomanNumber.Length > 0) || (key == ")" && !AwaitsClosing(RomanNumber)))
            return;
        var next = RomanNumber + key;
        if (AwaitsClosing(next))
        {
            RomanNumber = next;
            OnChanged();
            return;
        }
        if (RomanNumerals.Parse(next) is not { } value || value is < 0 or >= 10000)
            return;
        RomanNumber = next;
        ShowResult(value);
    }

    public void RomanBackspace()
    {
        if (RomanNumber.Length > 0)
            RomanNumber = RomanNumber[..^1];
        if (AwaitsClosing(RomanNumber))
        {
            OnChanged();
            return;
        }
        ShowResult(RomanNumerals.Parse(RomanNumber) ?? 0);
    }

    private static bool AwaitsClosing(string text) => text.StartsWith('(') && !text.Contains(')');

    /// <summary>A letter toggle changed; another toggle of the same place goes off when one goes on.</summary>
    public void SetToggle(string name, bool on)
    {
        var toggle = letterToggles.FirstOrDefault(t => t.Name == name);
        if (toggle is null)
            return;
        if (on)
        {
            foreach (var other in letterToggles.Where(t => t.Place == toggle.Place))
                other.IsOn = false;
        }
        toggle.IsOn = on;
        SumToggles();
    }

    /// <summary>The number of the toggles that are on, read from their names.</summary>
    public void SumToggles()
    {
        int sum = 0;
        foreach (var toggle in letterToggles.Where(t => t.IsOn))
        {
            var parts = toggle.Name.Split('-');
            if (parts.Length == 3 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int digit)
                && int.TryParse(parts[2], CultureInfo.InvariantCulture, out int place))
                sum += digit * place;
        }
        ShowResult(sum);
    }
}
