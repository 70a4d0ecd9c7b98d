/*
 * Exercises the dialog for moveable feasts, which are held as a number of days from Pascha. It
 * works two ways: a chosen feast and a typed year lead to a date, or a chosen feast and a day and
 * month lead to the years in which they coincide. The instance tests build a DateToolsFixture, act
 * on the picker and then read the scene's date, while the static search methods are also called
 * directly. The search follows the calendar style stored in the preferences.
 */
using Korvalis.Core.DateTools;
using static Korvalis.Core.Tests.DateTools.DateToolsFixture;

namespace Korvalis.Core.Tests.DateTools;

public class KinitesPickerTests
{
    /// <summary>
    /// Picks the feast, then fills the date selector. The day goes to 1 before the month is
    /// stepped, because every month has a first day, and the wanted day is typed last.
    /// </summary>
    private static KinitesPicker Open(DateToolsFixture f, int entry, int day, int month)
    {
        var picker = new KinitesPicker(f.Context, f.Scene);
        picker.OnItemSelected(entry);
        var selector = picker.Selector;
        selector.DayText = "1";
        selector.valueschanged();
        selector.addMonth(month - selector.m);
        selector.DayText = day.ToString();
        selector.valueschanged();
        return picker;
    }

    /// <summary>
    /// Pascha of 2024 was on 5 May. The default stays at 2024 through 7 July, 63 days later, and
    /// turns to 2025 on 8 July; the late hour shows that the time of day does not matter.
    /// </summary>
    [Theory]
    [InlineData("2024-07-07", 2024)]
    [InlineData("2024-07-08", 2025)]
    [InlineData("2024-01-01", 2024)]
    public void The_default_year_is_the_coming_Pascha_cycle(string today, int expected)
    {
        var f = new DateToolsFixture(D(today).ToDateTime(new TimeOnly(23, 30)));
        var picker = new KinitesPicker(f.Context, f.Scene);
        Assert.Equal((expected, expected.ToString(), 0, "Πάσχα"), (picker.currentyear, picker.yeartext, picker.daysfrompasxa, KinitesPicker.Entries[picker.SelectedIndex].Caption));
    }

    /// <summary>
    /// Entry 11 is Pascha. With the old style on, 23 April means a civil date in May, so the same
    /// input yields 2040 instead of 2079. Without the future-only limit, past years such as 1929
    /// are listed too. When no year fits, the list holds one line with a notice.
    /// </summary>
    [Theory]
    [InlineData(11, 23, 4, false, true, 2025, "2079 2090 2147 2158 2169 2215")]
    [InlineData(11, 23, 4, true, true, 2025, "2040 2108 2192")]
    [InlineData(11, 5, 5, false, false, 2024, "1929 2002 2013 2024 2097")]
    [InlineData(0, 30, 6, false, true, 2025, "2097 2154 2165 2176 2211 2222")]
    [InlineData(2, 1, 1, false, true, 2025, "Δέν ὑπάρχουν ἔτη με αὐτά τά κριτήρια...")]
    public void The_years_a_feast_falls_on_a_date(int entry, int day, int month, bool palio, bool futureOnly, int thisYear, string expected)
    {
        var f = new DateToolsFixture(new DateTime(thisYear, 3, 1, 9, 0, 0), palio);
        var picker = Open(f, entry, day, month);
        picker.FutureOnly = futureOnly;
        picker.closeKritiria();
        Assert.False(picker.IsOpen);
        Assert.True(picker.YearsListOpen);
        Assert.Equal(expected, string.Join(" ", picker.YearsList.Select(l => l.Text)));
    }

    [Fact]
    public void Tapping_a_year_shows_that_date_and_removes_the_list()
    {
        var f = new DateToolsFixture(new DateTime(2025, 3, 1, 9, 0, 0));
        var picker = Open(f, 11, 23, 4);
        picker.FutureOnly = true;
        picker.searchKritiria();
        picker.YearsList[0].Tap.OnPointerClick();
        Assert.False(picker.YearsListOpen);
        Assert.Equal(D("2079-04-23"), f.Scene.currentDate);

        // No year puts this feast on 23 April, so the first line is the notice; tapping it removes
        // the list and leaves the shown day alone.
        picker.OnItemSelected(2);
        picker.searchKritiria();
        picker.YearsList[0].Tap.OnPointerClick();
        Assert.False(picker.YearsListOpen);
        Assert.Equal(D("2079-04-23"), f.Scene.currentDate);
    }

    [Theory]
    [InlineData("2024", "2024-06-23")]
    [InlineData("  ", "2025-06-08")]
    public void Jumping_to_a_feast(string year, string expected)
    {
        var f = new DateToolsFixture(new DateTime(2024, 7, 8, 9, 0, 0));
        var picker = new KinitesPicker(f.Context, f.Scene);
        picker.OnItemSelected(2);
        // Selecting entry 23 after entry 2 leaves the offset at 49.
        picker.OnItemSelected(23);
        Assert.Equal(49, picker.daysfrompasxa);
        // A blank year falls back to the default one, which on 8 July 2024 is 2025: Pascha on 20
        // April plus 49 days is 8 June.
        picker.yeartext = year;
        picker.close(true);
        Assert.False(picker.IsOpen);
        Assert.Equal(D(expected), f.Scene.currentDateNeo);
    }

    /// <summary>
    /// Text that is no number, a year without a computable Pascha and year 0 are refused alike, and
    /// the scene keeps its day.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("5175")]
    [InlineData("0")]
    public void A_year_that_cannot_be_used_keeps_the_dialog_open(string year)
    {
        var f = new DateToolsFixture(new DateTime(2024, 6, 10, 9, 0, 0));
        var picker = new KinitesPicker(f.Context, f.Scene) { yeartext = year };
        picker.close(true);
        Assert.True(picker.IsOpen);
        Assert.Equal(D("2024-06-10"), f.Scene.currentDate);
    }

    /// <summary>
    /// A step is dropped, leaving the text as typed, when the text is not a number or the result
    /// would fall below year 1.
    /// </summary>
    [Theory]
    [InlineData("2024", 1, "2025")]
    [InlineData("abc", 1, "abc")]
    [InlineData("1", -1, "1")]
    public void The_year_buttons(string year, int add, string expected)
    {
        var f = new DateToolsFixture(new DateTime(2024, 6, 10, 9, 0, 0));
        var picker = new KinitesPicker(f.Context, f.Scene) { yeartext = year };
        picker.yearAdd(add);
        Assert.Equal(expected, picker.yeartext);
    }

    [Fact]
    public void The_first_date_with_the_Wednesday_or_Friday_condition()
    {
        Assert.Equal(D("2079-04-23"), KinitesPicker.GetKinitiKritiria(23, 4, 0, 2025, false));
        // Pascha is a Sunday, so asking for a Wednesday or Friday can never succeed at offset 0.
        // Offset 38 is five weeks and three days, hence a Wednesday.
        Assert.Null(KinitesPicker.GetKinitiKritiria(23, 4, 0, 2025, true));
        Assert.Equal(D("2025-05-28"), KinitesPicker.GetKinitiKritiria(28, 5, 38, 2025, true));

        var f = new DateToolsFixture(new DateTime(2024, 6, 10, 9, 0, 0));
        Assert.True(KinitesPicker.GoKinitiKritiriaFirstFound(f.Scene, 23, 4, 0, 2025, false));
        Assert.Equal(D("2079-04-23"), f.Scene.currentDate);
    }

    [Fact]
    public void The_search_ends_at_a_year_it_cannot_reckon()
    {
        // Clean Monday fell on 29 February 1960; 1961 has no such day and ends the search.
        Assert.Equal([1960], KinitesPicker.GetKinitiKritiriaList(29, 2, -48, 1960, false, false));
        // 5175 is the first year without a computable Pascha.
        var late = KinitesPicker.GetKinitiKritiriaList(1, 5, 0, 5100, false, false);
        // Assert.All passes on an empty list, so this check has to come first.
        Assert.NotEmpty(late);
        Assert.All(late, year => Assert.True(year < 5175));
    }
}
