namespace Korvalis.Calendar;

/// <summary>
/// A year that has no computable Pascha (outside 1-9999, or one whose Pascha would fall after 31 May),
/// or a date whose reckoning needs such a year.
/// </summary>
public sealed class CalendarRangeException(string message) : Exception(message)
{
}
