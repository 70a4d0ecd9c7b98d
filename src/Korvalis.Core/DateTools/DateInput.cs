using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>What the date tools' fields take: whole numbers as typed, the years 1-9999 and the dates they make.</summary>
internal static class DateInput
{
    public static bool TryParse(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A year the tools reckon with.</summary>
    public static bool IsYear(long year) => year is >= 1 and <= 9999;

    /// <summary>The date of a day, month and year, when they make one in a reckoned year.</summary>
    public static bool TryDate(int year, int month, int day, out DateOnly date)
    {
        date = default;
        if (!IsYear(year) || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return false;
        date = new DateOnly(year, month, day);
        return true;
    }

    /// <summary>A year field moved by its buttons; false when it holds no whole number or the step leaves 1-9999.</summary>
    public static bool TryStepYear(string text, int add, out string stepped)
    {
        stepped = text;
        if (!TryParse(text, out int year) || !IsYear((long)year + add))
            return false;
        stepped = (year + add).ToString(CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>Today, numbered in <paramref name="style"/>.</summary>
    public static DateOnly Today(IClock clock, CalendarStyle style) =>
        DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(clock.Now, style));
}
