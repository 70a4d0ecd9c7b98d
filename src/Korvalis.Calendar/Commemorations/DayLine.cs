namespace Korvalis.Calendar.Commemorations;

/// <summary>One line of the day's list of saints and feasts.</summary>
/// <param name="Synaxarion">The life a tap opens; empty when the line opens nothing.</param>
/// <param name="Color">0xRRGGBBAA, or null for the list's own colour.</param>
public sealed record DayLine(string Text, string Synaxarion, uint? Color = null)
{
    /// <summary>A tap on the line opens a life.</summary>
    public bool OpensLife => Synaxarion.Trim().Length > 0;
}
