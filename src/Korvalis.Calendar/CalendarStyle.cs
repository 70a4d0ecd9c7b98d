namespace Korvalis.Calendar;

/// <summary>How the days are numbered: the civil (Gregorian) calendar or the old Julian one, 13 days behind.</summary>
public enum CalendarStyle
{
    /// <summary>The new style: the civil date.</summary>
    New,

    /// <summary>The old style (Παλαιό ἡμερολόγιο).</summary>
    Old,
}
