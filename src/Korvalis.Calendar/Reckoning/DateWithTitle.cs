namespace Korvalis.Calendar.Reckoning;

/// <summary>A dated public holiday; <paramref name="Year"/> is 0 for one that recurs every year.</summary>
public sealed record DateWithTitle(int Day, int Month, int Year, string Name);
