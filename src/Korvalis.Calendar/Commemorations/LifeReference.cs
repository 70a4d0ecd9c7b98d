using System.Globalization;

namespace Korvalis.Calendar.Commemorations;

/// <summary>
/// The life a line of the day's list opens, and its one text form (kept in the preferences and printed by
/// the command line): a fixed commemoration's file "MM_DD_N"; a moveable day's file and its title after a
/// bar ("kinites\kiniti_7|title"); a special Sunday's file and its second-edition file after a bar.
/// </summary>
public sealed class LifeReference
{
    private const char Bar = '|';
    private const string MoveableFolder = "kinites";
    private const string SundayMark = "sunday";

    private LifeReference(string text) => Text = text;

    /// <summary>The text form.</summary>
    public string Text { get; }

    /// <summary>The file of the standard edition, under the lives' folder (and the month's, for a fixed commemoration).</summary>
    public string Filename { get; private init; } = "";

    /// <summary>The file of the second edition, empty when there is none to look for.</summary>
    public string SecondEditionFilename { get; private init; } = "";

    /// <summary>A moveable day's title, shown above its life.</summary>
    public string MoveableTitle { get; private init; } = "";

    /// <summary>A fixed commemoration's month and day (without leading zeros) and its record number; empty otherwise.</summary>
    public string Month { get; private init; } = "";

    public string Day { get; private init; } = "";
    public string ReferenceNumber { get; private init; } = "";

    public static LifeReference Moveable(string filename, string title) => Parse(filename + Bar + title);

    public static LifeReference WithSecondEdition(string filename, string secondEditionFilename) =>
        Parse(filename + Bar + secondEditionFilename);

    public static LifeReference Parse(string text)
    {
        if (text.Contains(MoveableFolder, StringComparison.Ordinal))
        {
            var (before, after) = SplitAtBar(text);
            return new LifeReference(text) { Filename = before, MoveableTitle = after ?? "" };
        }
        if (text.Contains(SundayMark, StringComparison.Ordinal))
        {
            var (before, after) = SplitAtBar(text);
            return new LifeReference(text) { Filename = before, SecondEditionFilename = after ?? "" };
        }
        var parts = text.Split('_');
        if (parts.Length >= 3
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int month)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int day))
        {
            string monthText = month.ToString(CultureInfo.InvariantCulture);
            return new LifeReference(text)
            {
                Filename = text,
                Month = monthText,
                Day = day.ToString(CultureInfo.InvariantCulture),
                ReferenceNumber = parts[2],
                // The second edition files a life by day first: 4/23_04+1 for 04_23_1.
                SecondEditionFilename = monthText + "/" + parts[1] + "_" + parts[0] + "+" + parts[2],
            };
        }
        return new LifeReference(text) { Filename = text };
    }

    /// <summary>The resource of the standard or the second edition.</summary>
    public string ResourceName(bool secondEdition)
    {
        if (secondEdition)
            return "SinaxariaNikodimou/" + SecondEditionFilename;
        if (Filename.Contains(SundayMark, StringComparison.Ordinal) || MoveableTitle.Length > 0)
            return "Sinaxaria/" + Filename;
        return "Sinaxaria/" + Month + "/" + Filename;
    }

    public override string ToString() => Text;

    private static (string Before, string? After) SplitAtBar(string text)
    {
        int bar = text.IndexOf(Bar);
        return bar < 0 ? (text, null) : (text[..bar], text[(bar + 1)..]);
    }
}
