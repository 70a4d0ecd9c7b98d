namespace Korvalis.Calendar.Reckoning;

/// <summary>The public holidays of Greece and Cyprus and the counts built on them (civil dates only).</summary>
public static class PublicHolidays
{
    private static readonly DateWithTitle[] GreekFixedHolidays =
    [
        new(1, 1, 0, "Πρωτοχρονιά"),
        new(6, 1, 0, "Θεοφάνεια"),
        new(25, 3, 0, "Ἐπέτειος τοῦ 1821"),
        new(1, 5, 0, "Πρωτομαγιά"),
        new(15, 8, 0, "Κοίμηση τῆς Θεοτόκου "),
        new(28, 10, 0, "Ἐπέτειος τοῦ ΟΧΙ"),
        new(25, 12, 0, "Χριστούγεννα"),
        new(26, 12, 0, "Δεύτερη μέρα τῶν Χριστουγέννων"),
    ];

    private static readonly DateWithTitle[] CyprusFixedHolidays =
    [
        new(1, 10, 0, "(Κύπρος)Ἡμέρα τῆς Ἀνεξαρτησίας"),
        new(1, 4, 0, "(Κύπρος)Ἐθνική Ἐπέτειος"),
    ];

    /// <summary>Moveable holidays, as days after Pascha; names in <see cref="MoveableHolidayNames"/>.</summary>
    public static IReadOnlyList<int> MoveableHolidayOffsets { get; } = [-48, -2, 1, 50];

    public static IReadOnlyList<string> MoveableHolidayNames { get; } =
        ["Καθαρά Δευτέρα", "Μεγάλη Παρασκευή", "Δεύτερη ἡμέρα τοῦ Πάσχα", "Ἁγίου Πνεύματος"];

    /// <summary>The fixed holidays of the country, Cyprus's own two last.</summary>
    public static List<DateWithTitle> FixedHolidays(bool isCyprus)
    {
        var list = new List<DateWithTitle>(GreekFixedHolidays);
        if (isCyprus)
            list.AddRange(CyprusFixedHolidays);
        return list;
    }

    /// <summary>How many dates from <paramref name="start"/> to <paramref name="end"/> (both included, either order) fall on <paramref name="day"/> (0 = Sunday).</summary>
    public static int CountDays(int day, DateOnly start, DateOnly end)
    {
        if (end < start)
            (start, end) = (end, start);
        int distance = ChurchCalendar.DaysBetween(end, start);
        int daysBackToWeekday = (int)end.DayOfWeek - day;
        if (daysBackToWeekday < 0)
            daysBackToWeekday += 7;
        return distance / 7 + (distance % 7 >= daysBackToWeekday ? 1 : 0);
    }

    /// <summary>Saturdays, Sundays and weekday holidays from <paramref name="start"/> to <paramref name="end"/>, both included, either order.</summary>
    /// <exception cref="CalendarRangeException">A year of the range has no computable Pascha.</exception>
    public static int NonWorkingDays(DateOnly start, DateOnly end, bool isCyprus)
    {
        if (end < start)
            (start, end) = (end, start);
        var fixedList = FixedHolidays(isCyprus);
        var holidays = new HashSet<DateOnly>();
        for (int year = start.Year; year <= end.Year; year++)
        {
            foreach (var holiday in fixedList)
                AddIfWeekday(new DateOnly(year, holiday.Month, holiday.Day));
            var pascha = ChurchCalendar.PaschaCivilDate(year);
            foreach (int offset in MoveableHolidayOffsets)
                AddIfWeekday(pascha.AddDays(offset));
        }
        return CountDays(0, start, end) + CountDays(6, start, end) + holidays.Count;

        void AddIfWeekday(DateOnly date)
        {
            if (date >= start && date <= end && date.DayOfWeek is not (DayOfWeek.Saturday or DayOfWeek.Sunday))
                holidays.Add(date);
        }
    }

    /// <summary>Days from the earlier to the later date, both included, that are not <see cref="NonWorkingDays"/>.</summary>
    public static int WorkingDays(DateOnly start, DateOnly end, bool isCyprus) =>
        Math.Abs(ChurchCalendar.DaysBetween(end, start)) + 1 - NonWorkingDays(start, end, isCyprus);

    /// <summary>The holidays of <paramref name="year"/> on a Friday or a Monday, by month and day.</summary>
    /// <exception cref="CalendarRangeException">The year has no computable Pascha.</exception>
    public static List<DateWithTitle> LongWeekends(int year, bool isCyprus)
    {
        var pascha = ChurchCalendar.PaschaCivilDate(year);
        var list = new List<DateWithTitle>();
        foreach (var holiday in FixedHolidays(isCyprus))
        {
            if (MakesLongWeekend(new DateOnly(year, holiday.Month, holiday.Day)))
                list.Add(holiday);
        }
        for (int i = 0; i < MoveableHolidayOffsets.Count; i++)
        {
            var date = pascha.AddDays(MoveableHolidayOffsets[i]);
            if (MakesLongWeekend(date))
                list.Add(new DateWithTitle(date.Day, date.Month, date.Year, MoveableHolidayNames[i]));
        }
        // A stable order: on a shared date the fixed holiday stays before the moveable one.
        return list.OrderBy(h => h.Month).ThenBy(h => h.Day).ToList();

        static bool MakesLongWeekend(DateOnly date) => date.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Monday;
    }

    /// <summary>
    /// <paramref name="first"/> moved by <paramref name="days"/> working days (backwards when negative);
    /// false when <paramref name="days"/> is 0 or the count leaves the dates that can be reckoned.
    /// </summary>
    public static bool TryAddWorkingDays(DateOnly first, int days, bool isCyprus, out DateOnly target)
    {
        target = default;
        if (days == 0)
            return false;
        try
        {
            int direction = Math.Sign(days);
            long skippedDays = NonWorkingDays(first, first, isCyprus) == 1 ? -1 : 0;
            if (!ChurchCalendar.TryAddDays(first, days, out var windowEnd))
                return false;
            var windowStart = first;
            int holidaysInWindow;
            do
            {
                holidaysInWindow = NonWorkingDays(windowStart, windowEnd, isCyprus);
                if (!ChurchCalendar.TryAddDays(windowEnd, direction, out windowStart) || !ChurchCalendar.TryAddDays(windowEnd, (long)holidaysInWindow * direction, out windowEnd))
                    return false;
                skippedDays += holidaysInWindow;
            }
            while (holidaysInWindow != 0);
            return ChurchCalendar.TryAddDays(first, days + skippedDays * direction, out target);
        }
        catch (CalendarRangeException)
        {
            return false;
        }
    }
}
