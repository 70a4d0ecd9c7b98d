/*
 * Sets up one test context and a day screen running on it, then hands out parts of that context
 * for tests to read or drive. The static helpers work apart from this state, and Enter acts on
 * whichever dialog it is given.
 */
using System.Globalization;
using Korvalis.Core.DateTools;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar;

namespace Korvalis.Core.Tests.DateTools;

/// <summary>A started day screen at a chosen moment, and helpers to fill the date dialog.</summary>
internal sealed class DateToolsFixture
{
    public DateToolsFixture(DateTime now, CalendarStyle style = CalendarStyle.New, ITextResources? resources = null)
    {
        Context = TestContext.Create(now, resources: resources);
        // Written before the day screen is built and started, so the chosen style is already
        // stored when the screen first runs.
        Context.Preferences.SetInt(StoredKeys.OldStyle, style == CalendarStyle.Old ? 1 : 0);
        DayScreen = new DayScreen(Context);
        DayScreen.Start();
    }

    public KorvalisContext Context { get; }
    public DayScreen DayScreen { get; }
    public IPreferences Preferences => Context.Preferences;
    public FixedClock Clock => (FixedClock)Context.Clock;
    public FrameScheduler Scheduler => (FrameScheduler)Context.Scheduler;

    /// <summary>
    /// Makes a new launcher on every read, so a choice remembered between two reads has to live in
    /// the shared context or day screen.
    /// </summary>
    public DateToolsLauncher Launcher => new(Context, DayScreen);

    public static DateOnly ParseDate(string iso) => DateOnly.Parse(iso, CultureInfo.InvariantCulture);

    /// <summary>Types a date into the day and year fields and steps the month field to it.</summary>
    public static void Enter(DateFieldsDialog dialog, DateOnly date)
    {
        // Day 1 exists in every month, so the year and month can change without passing through a
        // date such as 31 June.
        dialog.DayText = "1";
        dialog.YearText = date.Year.ToString(CultureInfo.InvariantCulture);
        dialog.ApplyTypedValues();
        dialog.MoveMonth(date.Month - dialog.Month);
        dialog.DayText = date.Day.ToString(CultureInfo.InvariantCulture);
        dialog.ApplyTypedValues();
        Assert.Equal((date.Year, date.Month, date.Day), (dialog.Year, dialog.Month, dialog.Day));
    }
}
