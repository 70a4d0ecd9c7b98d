using System.Globalization;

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
public sealed partial class ByzNumbrs
{
    public const string DEFAULT_TEXT = "◌ ◌ ◌ ◌ ◌ ◌ ◌ ◌";
    public const int ShowGreek = 0;
    public const int ShowArabic = 1;
    public const int ShowRoman = 2;
    public const string TogglePrefix = "byz";

    /// <summary>The keys of the Roman keypad.</summary>
    public static IReadOnlyList<string> RomanKeys { get; } = ["I", "V", "X", "L", "C", "D", "M", "(", ")"];

    private readonly List<LetterToggle> toggles = [];

    /// <param name="showType">The input notation the panel starts with: 0 Greek letters, 1 Arabic digits, 2 Roman.</param>
    public ByzNumbrs(int showType = ShowArabic)
    {
        this.showType = showType;
        foreach (int place in (int[])[1000, 100, 10, 1])
        {
            for (int digit = 1; digit <= 9; digit++)
            {
                string caption = place switch
                {
                    1000 => LowerNumeralSign.ToString() + letters1[digit - 1],
                    100 => letters100[digit - 1].ToString(),
                    10 => letters10[digit - 1].ToString(),
                    _ => letters1[digit - 1].ToString(),
                };
                toggles.Add(new LetterToggle(FormattableString.Invariant($"{TogglePrefix}-{digit}-{place}"), digit, place, caption));
            }
        }
    }

    public event Action? Changed;

    public bool IsOpen { get; private set; }

    public string resultText { get; private set; } = DEFAULT_TEXT;

    public int showType { get; private set; }

    public string arabicNumber { get; private set; } = "";

    public string latinNumber { get; private set; } = "";

    /// <summary>The Greek-letter toggles: thousands, hundreds, tens, units, each 1-9.</summary>
    public IReadOnlyList<LetterToggle> Toggles => toggles;

    public void OpenDialog()
    {
        IsOpen = true;
        Changed?.Invoke();
    }

    public void close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Changed?.Invoke();
    }

    /// <summary>The result line of <paramref name="sum"/> for an input notation; null for an unknown notation.</summary>
    public static string? FormatResult(int sum, int showType)
    {
        if (sum is <= 0 or > 9999)
            return "";
        string g = ConvertArab2Byz(sum), a = sum.ToString(CultureInfo.InvariantCulture), r = ToRoman(sum);
        return showType switch
        {
            ShowGreek => g + "=" + a + "=" + r,
            ShowArabic => a + "=" + g + "=" + r,
            ShowRoman => r + "=" + a + "=" + g,
            _ => null,
        };
    }

    public void ShowResult(int sum)
    {
        string line = FormatResult(sum, showType) ?? resultText;
        resultText = line.Length == 0 ? DEFAULT_TEXT : line;
        Changed?.Invoke();
    }

    /// <summary>Chooses the input notation and clears all input.</summary>
    public void SetShowType(int t)
    {
        showType = t;
        arabicNumber = "";
        latinNumber = "";
        foreach (var toggle in toggles)
            toggle.IsOn = false;
        ShowResult(0);
    }

    /// <summary>A digit key: ignored once four digits are held; leading zeros are dropped.</summary>
    public void ArabicNumberPressed(string c)
    {
        if (c.Length != 1 || c[0] is < '0' or > '9' || arabicNumber.Length >= 4)
            return;
        arabicNumber = (arabicNumber + c).TrimStart('0');
        ShowResult(ArabicValue);
    }

    public void ArabicBackspace()
    {
        if (arabicNumber.Length > 0)
            arabicNumber = arabicNumber[..^1];
        ShowResult(ArabicValue);
    }

    private int ArabicValue => arabicNumber.Length == 0 ? 0 : int.Parse(arabicNumber, CultureInfo.InvariantCulture);

    /// <summary>
    /// A Roman key: refused when it is no Roman letter or parenthesis, when the value would reach 10000 or
    /// fall below 0, and for a parenthesis that does not open the numeral or close its opening one.
    /// While the opening "(" waits for its ")" the text is held and the line keeps what it showed.
    /// </summary>
    public void LatinNumberPressed(string c)
    {
        var key = c.ToUpperInvariant();
        if (!RomanKeys.Contains(key))
            return;
        if ((key == "(" && latinNumber.Length > 0) || (key == ")" && !AwaitsClosing(latinNumber)))
            return;
        var next = latinNumber + key;
        if (AwaitsClosing(next))
        {
            latinNumber = next;
            Changed?.Invoke();
            return;
        }
        if (RomanToArabic(next) is not { } value || value is < 0 or >= 10000)
            return;
        latinNumber = next;
        ShowResult(value);
    }

    public void LatinBackspace()
    {
        if (latinNumber.Length > 0)
            latinNumber = latinNumber[..^1];
        if (AwaitsClosing(latinNumber))
        {
            Changed?.Invoke();
            return;
        }
        ShowResult(RomanToArabic(latinNumber) ?? 0);
    }

    private static bool AwaitsClosing(string text) => text.StartsWith('(') && !text.Contains(')');

    /// <summary>A letter toggle changed; another toggle of the same place goes off when one goes on.</summary>
    public void SetToggle(string name, bool on)
    {
        var toggle = toggles.FirstOrDefault(t => t.Name == name);
        if (toggle is null)
            return;
        if (on)
        {
            foreach (var other in toggles.Where(t => t.Place == toggle.Place))
                other.IsOn = false;
        }
        toggle.IsOn = on;
        CalcNumbers();
    }

    /// <summary>The number of the toggles that are on, read from their names.</summary>
    public void CalcNumbers()
    {
        int sum = 0;
        foreach (var toggle in toggles.Where(t => t.IsOn))
        {
            var parts = toggle.Name.Split('-');
            if (parts.Length == 3 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int digit)
                && int.TryParse(parts[2], CultureInfo.InvariantCulture, out int place))
                sum += digit * place;
        }
        ShowResult(sum);
    }

    /// <summary>The cell width that makes four keys fill a row of the letter panel.</summary>
    public static double KeypadCellWidth(double panelWidth, double horizontalSpacing) =>
        Math.Abs(panelWidth) * 0.25 - horizontalSpacing / 3;
}
