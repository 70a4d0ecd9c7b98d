using System.Globalization;

namespace Korvalis.Core.Shell;

/// <summary>
/// Dates kept in the preferences store: the decimal text of a 64-bit tick count. The plain form is the
/// ticks of the day; the local-time form (from the device clock) has bit 63 set and holds the moment in
/// universal time. Readers accept both and keep only the day.
/// </summary>
public static class StoredDate
{
    public static string Format(DateOnly day, bool fromClock)
    {
        var midnight = day.ToDateTime(TimeOnly.MinValue, fromClock ? DateTimeKind.Local : DateTimeKind.Unspecified);
        long value = fromClock ? midnight.ToBinary() : midnight.Ticks;
        return value.ToString(CultureInfo.InvariantCulture);
    }

    public static bool TryParse(string? text, out DateOnly day)
    {
        bool read = TryParseMoment(text, out var moment);
        day = read ? DateOnly.FromDateTime(moment) : default;
        return read;
    }

    /// <summary>A moment of the device clock in the local-time form.</summary>
    public static string FormatMoment(DateTime localNow) =>
        DateTime.SpecifyKind(localNow, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads either form back as a local moment.</summary>
    public static bool TryParseMoment(string? text, out DateTime moment)
    {
        moment = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            return false;
        try
        {
            moment = DateTime.FromBinary(value);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
