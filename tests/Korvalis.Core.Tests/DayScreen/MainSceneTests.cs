/*
 * Follows the day screen through its start and its changes of date. Start reads the calendar style
 * and picks the day: the stored one after a return from another screen, otherwise a given start
 * date or today. The scene keeps two dates, currentDate in the chosen style and currentDateNeo in
 * the civil calendar, and derives its texts from them. Preferences carry the style and the day
 * between scenes, so several tests build a second scene on the same context.
 */
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.DayScreen;

public class MainSceneTests
{
    /// <summary>
    /// In the old style this day is 28 December 2023, so a start on it changes day, month and year
    /// at once.
    /// </summary>
    private static readonly DateTime Wednesday10January2024 = new(2024, 1, 10, 9, 15, 0);

    [Fact]
    public void Start_at_today_in_the_old_style()
    {
        var context = TestContext.Create(Wednesday10January2024);
        context.Preferences.SetInt("isPalioImerologio", 1);
        var scene = new MainScene(context);
        scene.Start();

        Assert.Equal(("Τετάρτη", "28 Δεκεμβρίου", "2023"), (scene.daytxt, scene.datetxt, scene.yeartxt));
        Assert.True(scene.PalioLabelVisible);
        Assert.True(scene.TodayVisible);
        Assert.True(StoredDate.TryParse(context.Preferences.GetString("currentDate"), out var stored));
        Assert.Equal(new DateOnly(2023, 12, 28), stored);
        // Today is stored with a leading minus, whereas a day reached through gotoDate is stored
        // as its plain tick count. StoredDate has to read both forms.
        Assert.StartsWith("-", context.Preferences.GetString("currentDate"));
    }

    [Fact]
    public void Start_at_today_in_the_new_style()
    {
        var context = TestContext.Create(Wednesday10January2024);
        var scene = new MainScene(context);
        scene.Start();
        Assert.Equal(("Τετάρτη", "10 Ἰανουαρίου", "2024"), (scene.daytxt, scene.datetxt, scene.yeartxt));
        Assert.False(scene.PalioLabelVisible);
        // The fallback of -1 would come back if the key were absent, so 0 shows that the style is
        // in the store.
        Assert.Equal(0, context.Preferences.GetInt("isPalioImerologio", -1));
    }

    /// <summary>
    /// The FromSinaxario flag is used up by the first start that sees it. The next start therefore
    /// ignores the stored 25 March and shows today.
    /// </summary>
    [Fact]
    public void A_return_from_another_screen_resumes_the_stored_day_once()
    {
        var context = TestContext.Create(Wednesday10January2024);
        var first = new MainScene(context);
        first.Start();
        first.gotoDate(new DateOnly(2024, 3, 25));
        context.Preferences.SetInt("FromSinaxario", 1);

        var back = new MainScene(context);
        back.Start();
        Assert.Equal(new DateOnly(2024, 3, 25), back.currentDate);
        Assert.False(back.TodayVisible);
        Assert.False(context.Preferences.HasKey("FromSinaxario"));

        var restart = new MainScene(context);
        restart.Start();
        Assert.Equal(new DateOnly(2024, 1, 10), restart.currentDate);
    }

    /// <summary>
    /// The return flag is set in both cases, so it is the failed parse alone that leads back to
    /// today.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    public void An_unreadable_stored_day_starts_at_today(string stored)
    {
        var context = TestContext.Create(Wednesday10January2024);
        context.Preferences.SetString("currentDate", stored);
        context.Preferences.SetInt("FromSinaxario", 1);
        var scene = new MainScene(context);
        scene.Start();
        Assert.Equal(new DateOnly(2024, 1, 10), scene.currentDate);
        Assert.True(scene.TodayVisible);
    }

    /// <summary>
    /// The start date is civil: 5 May 2024 becomes 22 April as currentDate under the old style, and
    /// the today mark is off.
    /// </summary>
    [Fact]
    public void A_start_date_replaces_today_only()
    {
        var context = TestContext.Create(Wednesday10January2024);
        context.Preferences.SetInt("isPalioImerologio", 1);
        var scene = new MainScene(context, startCivilDate: new DateOnly(2024, 5, 5));
        scene.Start();
        Assert.Equal((new DateOnly(2024, 4, 22), new DateOnly(2024, 5, 5)), (scene.currentDate, scene.currentDateNeo));
        Assert.False(scene.TodayVisible);
    }

    [Fact]
    public void Moving_the_day()
    {
        var context = TestContext.Create(Wednesday10January2024);
        context.Preferences.SetInt("isPalioImerologio", 1);
        var scene = new MainScene(context);
        scene.Start();

        // gotoDate takes a date in the chosen style, so 22 April here is civil 5 May, the day of
        // Pascha.
        Assert.True(scene.gotoDate(new DateOnly(2024, 4, 22)));
        Assert.Equal(("Κυριακή", "22 Ἀπριλίου", new DateOnly(2024, 5, 5)), (scene.daytxt, scene.datetxt, scene.currentDateNeo));
        Assert.Equal("- Κατάλυση σέ ὅλα -\n-  -", scene.infotxt);
        Assert.False(scene.TodayVisible);
        Assert.Equal(new DateOnly(2024, 4, 22).ToDateTime(TimeOnly.MinValue).Ticks.ToString(), context.Preferences.GetString("currentDate"));

        scene.GoToToday();
        Assert.True(scene.TodayVisible);

        scene.ChangeImerologio(false, gotoThisDate: false);
        // Months count from 0 in setDate: 0 with 31 is 31 January, 1 with 30 would be 30 February,
        // and 12 lies past December. A refused date returns false and leaves the scene where it
        // was.
        Assert.True(scene.setDate(2024, 0, 31));
        Assert.Equal(new DateOnly(2024, 1, 31), scene.currentDate);
        Assert.False(scene.setDate(2024, 1, 30));
        Assert.False(scene.setDate(2024, 12, 1));
        Assert.Equal(new DateOnly(2024, 1, 31), scene.currentDate);
        // A day in a year without a computable Pascha is refused as well.
        Assert.False(scene.gotoDate(new DateOnly(5175, 4, 1)));
        Assert.Equal(new DateOnly(2024, 1, 31), scene.currentDate);
    }

    /// <summary>
    /// With gotoThisDate set, the civil day is the fixed point: currentDateNeo stays at 10 January
    /// while currentDate moves back 13 days and then returns.
    /// </summary>
    [Fact]
    public void Changing_the_style_keeps_the_civil_day()
    {
        var context = TestContext.Create(Wednesday10January2024);
        var scene = new MainScene(context);
        scene.Start();
        scene.ChangeImerologio(true, gotoThisDate: true);
        Assert.Equal((new DateOnly(2023, 12, 28), new DateOnly(2024, 1, 10)), (scene.currentDate, scene.currentDateNeo));
        Assert.Equal(1, context.Preferences.GetInt("isPalioImerologio"));
        Assert.True(scene.PalioLabelVisible);
        scene.ChangeImerologio(false, gotoThisDate: true);
        Assert.Equal((new DateOnly(2024, 1, 10), new DateOnly(2024, 1, 10)), (scene.currentDate, scene.currentDateNeo));
    }
}
