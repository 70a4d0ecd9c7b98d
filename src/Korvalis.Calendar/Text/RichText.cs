using System.Text.RegularExpressions;
using System.Globalization;

namespace Korvalis.Calendar.Text;

/// <summary>A piece of displayed text with one look.</summary>
/// <param name="Color">RGBA as 0xRRGGBBAA, or null for the view's own colour.</param>
/// <param name="Size">Type size, or null for the view's own size.</param>
public sealed record RichTextRun(string Text, uint? Color, float? Size, bool Underline);

/// <summary>
/// The small markup of displayed texts: &lt;color=…&gt;, &lt;size=…&gt;, &lt;u&gt; and their closing tags,
/// nested. Anything else that looks like a tag is shown as written.
/// </summary>
public static partial class RichText
{
    /// <summary>The largest type size a text may ask for, in layout units (the page is 1080 wide); a size out of range is dropped.</summary>
    public const float MaximumSize = 400;

    /// <summary>The smallest type size a text may ask for.</summary>
    public const float MinimumSize = 1;

    public static IReadOnlyList<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        var colors = new Stack<uint?>();
        var sizes = new Stack<float?>();
        int underline = 0;
        var pending = new System.Text.StringBuilder();

        void Flush()
        {
            if (pending.Length == 0)
                return;
            runs.Add(new RichTextRun(pending.ToString(), Current(colors), Current(sizes), underline > 0));
            pending.Clear();
        }

        // An unreadable value keeps the look that is on, so that its closing tag still closes something.
        void Open<T>(Stack<T?> looks, T? value) where T : struct
        {
            Flush();
            looks.Push(value ?? Current(looks));
        }

        void Close<T>(Stack<T?> looks) where T : struct
        {
            Flush();
            if (looks.Count > 0) looks.Pop();
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            int close = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                pending.Append(c);
                i++;
                continue;
            }
            var tag = text.AsSpan(i + 1, close - i - 1);
            bool handled = true;
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                Open(colors, TryParseColor(tag[6..].Trim().Trim('"').ToString(), out var rgba) ? rgba : null);
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                Close(colors);
            // Texts come from third parties: a size that cannot be laid out keeps the size around it.
            else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
                Open(sizes, float.TryParse(tag[5..].Trim().Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
                            && size is >= MinimumSize and <= MaximumSize ? size : null);
            else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
                Close(sizes);
            else if (tag.Equals("u", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                underline++;
            }
            else if (tag.Equals("/u", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                if (underline > 0) underline--;
            }
            else
            {
                handled = false;
            }
            if (handled)
            {
                i = close + 1;
            }
            else
            {
                pending.Append(c);
                i++;
            }
        }
        Flush();
        return runs;
    }

    private static T? Current<T>(Stack<T?> looks) where T : struct => looks.Count > 0 ? looks.Peek() : null;

    /// <summary>The text without its markup.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Select(run => run.Text));

    /// <summary>The text with every tag between angle brackets removed, known or not.</summary>
    public static string WithoutTags(string text) => AnyTag().Replace(text, "");

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex AnyTag();

    private static readonly Dictionary<string, uint> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFFFF,
        ["black"] = 0x000000FF,
        ["blue"] = 0x0000FFFF,
        ["brown"] = 0xA52A2AFF,
        ["cyan"] = 0x00FFFFFF,
        ["darkblue"] = 0x0000A0FF,
        ["fuchsia"] = 0xFF00FFFF,
        ["green"] = 0x008000FF,
        ["grey"] = 0x808080FF,
        ["gray"] = 0x808080FF,
        ["lightblue"] = 0xADD8E6FF,
        ["lime"] = 0x00FF00FF,
        ["magenta"] = 0xFF00FFFF,
        ["maroon"] = 0x800000FF,
        ["navy"] = 0x000080FF,
        ["olive"] = 0x808000FF,
        ["orange"] = 0xFFA500FF,
        ["purple"] = 0x800080FF,
        ["red"] = 0xFF0000FF,
        ["silver"] = 0xC0C0C0FF,
        ["teal"] = 0x008080FF,
        ["white"] = 0xFFFFFFFF,
        ["yellow"] = 0xFFFF00FF,
    };

    /// <summary>A colour name or #RGB, #RRGGBB, #RRGGBBAA as 0xRRGGBBAA.</summary>
    public static bool TryParseColor(string text, out uint rgba)
    {
        if (NamedColors.TryGetValue(text, out rgba))
            return true;
        rgba = 0;
        if (text.Length < 2 || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
            return false;
        switch (text.Length - 1)
        {
            case 3:
                rgba = (Expand(hex >> 8) << 24) | (Expand(hex >> 4) << 16) | (Expand(hex) << 8) | 0xFF;
                return true;
            case 6:
                rgba = (hex << 8) | 0xFF;
                return true;
            case 8:
                rgba = hex;
                return true;
            default:
                return false;
        }

        static uint Expand(uint nibble) => (nibble & 0xF) * 0x11;
    }
}
