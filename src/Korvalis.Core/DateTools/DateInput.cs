using System.Globalization;
using Korvalis.Calendar;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>What the date tools' fields take: whole numbers as typed, the years 1-9999 and the dates they make.</summary>
internal static class DateInput
{
    public static bool TryParse(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryLong(string? text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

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

    public const string NotANumberMessage = "Τό ἔτος πρέπει νά εἶναι ἀριθμός.";
    public const string DaysNotANumberMessage = "Οἱ ἡμέρες πρέπει νά εἶναι ἀριθμός, ὄχι μηδέν.";
    public const string FirstYearMessage = "Τό ἡμερολόγιο ἀρχίζει ἀπό τό ἔτος 2.";
    public const string OutOfRangeMessage = "Ἡ ἡμερομηνία αὐτή εἶναι ἐκτός τῶν ἐτῶν πού ὑπολογίζει τό ἡμερολόγιο.";

    /// <summary>Why <paramref name="year"/> is no year the calendar reckons, or null when it is one.</summary>
    public static string? YearMessage(long year) =>
        !IsYear(year) ? $"Τό ἔτος {year} εἶναι ἐκτός τῶν ἐτῶν 1 ἕως 9999 πού ὑπολογίζει τό ἡμερολόγιο."
        : !ChurchCalendar.TryPaschaCivilDate((int)year, out _) ? $"Τό ἔτος {year} δέν ὑπολογίζεται: τό Πάσχα του θά ἔπεφτε μετά τίς 31 Μαΐου."
        : null;

    /// <summary>A typed year, or why it cannot be used (not a whole number, or no reckoned year).</summary>
    public static bool TryYear(string? text, out int year, out string message)
    {
        year = 0;
        if (!TryLong(text, out long typed))
        {
            message = NotANumberMessage;
            return false;
        }
        message = YearMessage(typed) ?? "";
        if (message.Length > 0)
            return false;
        year = (int)typed;
        return true;
    }

    /// <summary>Why the day screen cannot show a style date of <paramref name="year"/>: its year's reason, or the first year's.</summary>
    public static string DayMessage(int year) =>
        YearMessage(year) ?? (year < ChurchCalendar.FirstReckonedYear ? FirstYearMessage : OutOfRangeMessage);

    /// <summary>Today, numbered in <paramref name="style"/>.</summary>
    public static DateOnly Today(IClock clock, CalendarStyle style) =>
        DateOnly.FromDateTime(ChurchCalendar.TodayCurrentCalendar(clock.Now, style));
}
