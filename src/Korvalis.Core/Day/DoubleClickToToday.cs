namespace Korvalis.Core.Day;

/// <summary>Two taps on the date within 0.7 s go to today.</summary>
public sealed class DoubleClickToToday(Action goToToday)
{
    public const double ClickDelay = 0.7;

    public int ClickCount { get; set; }
    public double FirstClickTime { get; private set; }

    /// <summary>A tap at <paramref name="now"/> seconds.</summary>
    public void Tap(double now)
    {
        ClickCount++;
        if (ClickCount == 1)
            FirstClickTime = now;
        if (ClickCount > 1 && now - FirstClickTime < ClickDelay)
        {
            ClickCount = 0;
            FirstClickTime = 0;
            goToToday();
            return;
        }
        if (ClickCount > 2 || now - FirstClickTime > 1.0)
            ClickCount = 0;
    }
}
