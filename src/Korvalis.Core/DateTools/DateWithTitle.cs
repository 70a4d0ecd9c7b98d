namespace Korvalis.Core.DateTools;

/// <summary>A dated public holiday; <paramref name="year"/> is 0 for one that recurs every year.</summary>
public sealed record DateWithTitle(int day, int month, int year, string name);
