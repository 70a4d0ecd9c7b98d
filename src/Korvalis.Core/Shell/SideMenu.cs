using System.Runtime.CompilerServices;

namespace Korvalis.Core.Shell;

/// <summary>A side menu sliding in from the left by <see cref="Step"/> layout units a frame.</summary>
public sealed class SideMenu
{
    /// <summary>Layout width of the menu panel.</summary>
    public const double LayoutWidth = 762;
    public const double Step = 200;

    private readonly IFrameScheduler scheduler;
    private readonly StrongBox<bool> outFlag;
    private FrameTask? slideTask;

    /// <param name="sharedOutFlag">Holds <see cref="IsOut"/> where it must outlive the screen.</param>
    public SideMenu(IFrameScheduler scheduler, StrongBox<bool>? sharedOutFlag = null)
    {
        this.scheduler = scheduler;
        outFlag = sharedOutFlag ?? new StrongBox<bool>();
        Position = -HiddenOffset;
    }

    public event Action? Changed;

    /// <summary>The menu's width minus 5: how far off-screen it rests.</summary>
    public double HiddenOffset { get; } = LayoutWidth - 5;

    /// <summary>Horizontal position of the menu's left edge, in layout units (0 = fully out).</summary>
    public double Position { get; private set; }
    public bool IsVisible { get; private set; }
    public bool CoverVisible { get; private set; }

    /// <summary>True once a slide-out has ended, until a slide-in has ended.</summary>
    public bool IsOut
    {
        get => outFlag.Value;
        private set => outFlag.Value = value;
    }

    public void Slide(bool slideOut)
    {
        slideTask?.Stop();
        slideTask = scheduler.Start(slideOut ? SlideOut() : SlideIn());
    }

    private IEnumerable<FrameWait?> SlideOut()
    {
        IsVisible = true;
        Changed?.Invoke();
        yield return FrameWait.EndOfFrame;
        Position = -HiddenOffset;
        while (true)
        {
            if (Position + Step < 0)
            {
                Position += Step;
                Changed?.Invoke();
                yield return null;
                continue;
            }
            Position = 0;
            CoverVisible = true;
            IsOut = true;
            Changed?.Invoke();
            yield break;
        }
    }

    private IEnumerable<FrameWait?> SlideIn()
    {
        CoverVisible = false;
        Changed?.Invoke();
        while (Position - Step > -HiddenOffset)
        {
            Position -= Step;
            Changed?.Invoke();
            yield return null;
        }
        Position = -HiddenOffset;
        IsOut = false;
        IsVisible = false;
        Changed?.Invoke();
    }
}
