/*
 * Checks which day the day screen starts on, how it moves, and what it stores. Preferences must be
 * set before Start, which reads the style and the resume flag, chooses a day and writes it back
 * under "currentDate". The screen holds one day under two dates: ShownDay in the chosen style and
 * ShownCivilDay. They are 13 days apart in the old style and equal in the new.
 */
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.Day;

public class DayScreenTests
{
    private static readonly DateTime Wednesday10January2024 = new(2024, 1, 10, 9, 15, 0);

    [Fact]
    public void StartAtTodayInTheOldStyle()
    {
        var context = TestContext.Create(Wednesday10January2024);
        context.Preferences.SetInt("isPalioImerologio", 1);
        var screen = new DayScreen(context);
        screen.Start();

        // 10 January less 13 days crosses the year: 28 December 2023.
        Assert.Equal(("Τετάρτη", "28 Δεκεμβρίου", "2023"), (screen.WeekdayText, screen.DateText, screen.YearText));
        Assert.True(screen.OldStyleLabelVisible);
        Assert.True(screen.TodayVisible);
        Assert.True(StoredDate.TryParse(context.Preferences.GetString("currentDate"), out var stored));
        Assert.Equal(new DateOnly(2023, 12, 28), stored);
        // The day stored by a start at today begins with a minus, while MovingTheDay finds plain
        // ticks after ShowDay. StoredDate has to read both forms.
        Assert.StartsWith("-", context.Preferences.GetString("currentDate"));
    }

    /// <summary>
    /// A start day that cannot be reckoned is given up, not corrected: the screen falls back to
    /// today and shows one toast naming the day asked for.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 1, 0)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(5175, 4, 1, 0)]
    public void AStartDayThatCannotBeReckonedStartsAtTodayWithAMessage(int year, int month, int day, int oldStyle)
    {
        var context = TestContext.Create(Wednesday10January2024);
        context.Preferences.SetInt("isPalioImerologio", oldStyle);
        var asked = new DateOnly(year, month, day);
        var screen = new DayScreen(context, asked);
        screen.Start();

        Assert.True(screen.TodayVisible);
        Assert.Equal([DayScreen.UnreckonedDayText(asked)], ((FakePlatform)context.Platform).Toasts);
    }

    [Fact]
    public void ADayWithoutSaintsInTheTextsSaysSo()
    {
        // No texts at all, as with an empty pack folder.
        var context = TestContext.Create(Wednesday10January2024);
        var screen = new DayScreen(context);
        screen.Start();
        // The list is not left empty; one line with the notice takes the place of the saints.
        Assert.Equal([DayScreen.NoSaintsText], screen.Lines.Select(l => l.Text));
    }

    [Fact]
    public void StartAtTodayInTheNewStyle()
    {
        var context = TestContext.Create(Wednesday10January2024);
        var screen = new DayScreen(context);
        screen.Start();
        Assert.Equal(("Τετάρτη", "10 Ἰανουαρίου", "2024"), (screen.WeekdayText, screen.DateText, screen.YearText));
        Assert.False(screen.OldStyleLabelVisible);
        // The default of -1 would come back if the key were absent, so Start must have written the
        // new style itself.
        Assert.Equal(0, context.Preferences.GetInt("isPalioImerologio", -1));
    }

    [Fact]
    public void AReturnFromAnotherScreenResumesTheStoredDayOnce()
    {
        var context = TestContext.Create(Wednesday10January2024);
        var first = new DayScreen(context);
        first.Start();
        first.ShowDay(new DateOnly(2024, 3, 25));
        // The flag lets the next Start resume "currentDate". That Start deletes it, so the third
        // screen opens at today although a stored day still exists.
        context.Preferences.SetInt("FromSinaxario", 1);

        var back = new DayScreen(context);
        back.Start();
        Assert.Equal(new DateOnly(2024, 3, 25), back.ShownDay);
        Assert.False(back.TodayVisible);
        Assert.False(context.Preferences.HasKey("FromSinaxario"));

        var restart = new DayScreen(context);
        restart.Start();
        Assert.Equal(new DateOnly(2024, 1, 10), restart.ShownDay);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    public void AnUnreadableStoredDayStartsAtToday(string stored)
    {
        var context = TestContext.Create(Wednesday10January2024);
        context.Preferences.SetString("currentDate", stored);
        // The resume flag is set, so the stored text really is read; failing to parse it must end
        // at today and not throw.
        context.Preferences.SetInt("FromSinaxario", 1);
        var screen = new DayScreen(context);
        screen.Start();
        Assert.Equal(new DateOnly(2024, 1, 10), screen.ShownDay);
        Assert.True(screen.TodayVisible);
    }

    [Fact]
    public void AStartDateReplacesTodayOnly()
    {
        var context = TestContext.Create(Wednesday10January2024);
        context.Preferences.SetInt("isPalioImerologio", 1);
        // The start date is a civil one: 5 May becomes 22 April in the old style.
        var screen = new DayScreen(context, startCivilDate: new DateOnly(2024, 5, 5));
        screen.Start();
        Assert.Equal((new DateOnly(2024, 4, 22), new DateOnly(2024, 5, 5)), (screen.ShownDay, screen.ShownCivilDay));
        Assert.False(screen.TodayVisible);
    }

    [Fact]
    public void MovingTheDay()
    {
        var context = TestContext.Create(Wednesday10January2024);
        context.Preferences.SetInt("isPalioImerologio", 1);
        var screen = new DayScreen(context);
        screen.Start();

        // ShowDay takes a date of the current style, so 22 April here means civil 5 May, which is
        // Pascha.
        Assert.True(screen.ShowDay(new DateOnly(2024, 4, 22)));
        Assert.Equal(("Κυριακή", "22 Ἀπριλίου", new DateOnly(2024, 5, 5)), (screen.WeekdayText, screen.DateText, screen.ShownCivilDay));
        // With nothing to say, the second line keeps its pair of dashes.
        Assert.Equal("- Κατάλυση σέ ὅλα -\n-  -", screen.InfoText);
        Assert.False(screen.TodayVisible);
        // The ticks of midnight, 22 April 2024.
        Assert.Equal("638493408000000000", context.Preferences.GetString("currentDate"));

        screen.GoToToday();
        Assert.True(screen.TodayVisible);

        screen.ChangeCalendarStyle(CalendarStyle.New, keepCivilDay: false);
        Assert.True(screen.ShowDay(2024, 1, 31));
        Assert.Equal(new DateOnly(2024, 1, 31), screen.ShownDay);
        // Impossible dates return false and leave the day as it was. The last refusal below is a
        // real date, but in a year that cannot be reckoned.
        Assert.False(screen.ShowDay(2024, 2, 30));
        Assert.False(screen.ShowDay(2024, 13, 1));
        Assert.False(screen.ShowDay(2024, 0, 1));
        Assert.Equal(new DateOnly(2024, 1, 31), screen.ShownDay);
        Assert.False(screen.ShowDay(new DateOnly(5175, 4, 1)));
        Assert.Equal(new DateOnly(2024, 1, 31), screen.ShownDay);
    }

    [Fact]
    public void ChangingTheStyleKeepsTheCivilDay()
    {
        var context = TestContext.Create(Wednesday10January2024);
        var screen = new DayScreen(context);
        screen.Start();
        // Keeping the civil day moves the shown date by 13 days, and changing back restores it
        // exactly.
        screen.ChangeCalendarStyle(CalendarStyle.Old, keepCivilDay: true);
        Assert.Equal((new DateOnly(2023, 12, 28), new DateOnly(2024, 1, 10)), (screen.ShownDay, screen.ShownCivilDay));
        Assert.Equal(1, context.Preferences.GetInt("isPalioImerologio"));
        Assert.True(screen.OldStyleLabelVisible);
        screen.ChangeCalendarStyle(CalendarStyle.New, keepCivilDay: true);
        Assert.Equal((new DateOnly(2024, 1, 10), new DateOnly(2024, 1, 10)), (screen.ShownDay, screen.ShownCivilDay));
    }
}
