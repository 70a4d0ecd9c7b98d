namespace Korvalis.Core.Shell;

/// <summary>The white cover fades, one step per frame, by <see cref="Step"/>.</summary>
public static class Fade
{
    /// <summary>The fade step of every screen.</summary>
    public const float Step = 0.07f;

    /// <summary>Fade-in start of the books, synaxarion and about screens.</summary>
    public const float ScreenFadeInStart = 1f;

    /// <summary>The day screen holds the full cover one frame longer.</summary>
    public const float DayScreenFadeInStart = 1f + Step;

    /// <summary>Cover from 0 up to below 1 (15 frames), then <paramref name="done"/> on the next step.</summary>
    public static IEnumerable<FrameWait?> Out(Action<float> setOpacity, Action done)
    {
        float opacity = 0f;
        while (opacity < 1f)
        {
            setOpacity(opacity);
            opacity += Step;
            yield return null;
        }
        done();
    }

    /// <summary>Cover from <paramref name="start"/> down while it stays at or above zero, then 0.</summary>
    public static IEnumerable<FrameWait?> In(float start, Action<float> setOpacity)
    {
        float opacity = start;
        while (opacity > 0f)
        {
            setOpacity(opacity);
            opacity -= Step;
            yield return null;
        }
        setOpacity(0f);
    }
}
