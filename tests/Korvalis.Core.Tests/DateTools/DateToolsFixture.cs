using System.Globalization;
using Korvalis.Core.DateTools;
using Korvalis.Core.DayScreen;
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.DateTools;

/// <summary>A started day screen at a chosen moment, and helpers to fill the date dialog.</summary>
internal sealed class DateToolsFixture
{
    public DateToolsFixture(DateTime now, bool palio = false, ITextResources? resources = null)
    {
        Context = TestContext.Create(now, resources: resources);
        Context.Preferences.SetInt(MainScene.IsPalioImerologioKey, palio ? 1 : 0);
        Scene = new MainScene(Context);
        Scene.Start();
    }

    public KorvalisContext Context { get; }
    public MainScene Scene { get; }
    public IPreferences Prefs => Context.Preferences;
    public FixedClock Clock => (FixedClock)Context.Clock;
    public FrameScheduler Scheduler => (FrameScheduler)Context.Scheduler;

    public DatePicker Launcher => new(Context, Scene);

    public static DateOnly D(string iso) => DateOnly.Parse(iso, CultureInfo.InvariantCulture);

    /// <summary>Types a date into the day and year fields and steps the month field to it.</summary>
    public static void Enter(DatePicker picker, DateOnly date)
    {
        picker.DayText = "1";
        picker.YearText = date.Year.ToString(CultureInfo.InvariantCulture);
        picker.valueschanged();
        picker.addMonth(date.Month - picker.m);
        picker.DayText = date.Day.ToString(CultureInfo.InvariantCulture);
        picker.valueschanged();
        Assert.Equal((date.Year, date.Month, date.Day), (picker.y, picker.m, picker.d));
    }
}
