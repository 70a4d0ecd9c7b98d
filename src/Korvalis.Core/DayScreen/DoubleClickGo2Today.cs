namespace Korvalis.Core.DayScreen;

/// <summary>Two taps on the date within 0.7 s go to today.</summary>
public sealed class DoubleClickGo2Today(Action goToToday)
{
    public const double clickdelay = 0.7;

    public int clicked { get; set; }
    public double clicktime { get; private set; }

    /// <summary>A tap at <paramref name="now"/> seconds.</summary>
    public void Tap(double now)
    {
        clicked++;
        if (clicked == 1)
            clicktime = now;
        if (clicked > 1 && now - clicktime < clickdelay)
        {
            clicked = 0;
            clicktime = 0;
            goToToday();
            return;
        }
        if (clicked > 2 || now - clicktime > 1.0)
            clicked = 0;
    }
}
