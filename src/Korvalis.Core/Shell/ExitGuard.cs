namespace Korvalis.Core.Shell;

/// <summary>Two Back presses within 0.3 s end the program; a single one shows a hint.</summary>
public sealed class ExitGuard(IFrameScheduler scheduler, IPlatform platform)
{
    public const double ResetDelaySeconds = 0.3;
    public const string HintText = "Διπλό κλικ για έξοδο";

    private FrameTask? pendingReset;

    public int BackPresses { get; private set; }

    /// <summary>The Back key was released on the day screen.</summary>
    public void BackReleased()
    {
        BackPresses++;
        if (pendingReset is not { IsRunning: true })
            pendingReset = scheduler.After(ResetDelaySeconds, ShowHintAndReset);
        if (BackPresses == 2)
        {
            pendingReset.Stop();
            platform.Quit();
        }
    }

    private void ShowHintAndReset()
    {
        platform.ShowToast(HintText);
        BackPresses = 0;
    }
}
