using System.Runtime.CompilerServices;
using Korvalis.Core.Shell;

namespace Korvalis.Core.DayScreen;

/// <summary>A side menu sliding in from the left by <see cref="step"/> layout units a frame.</summary>
public sealed class SideMenu
{
    /// <summary>Layout width of the menu panel.</summary>
    public const double LayoutWidth = 762;
    public const double step = 200;

    private readonly IFrameScheduler scheduler;
    private readonly StrongBox<bool> isOut;
    private FrameTask? slide;

    /// <param name="sharedOutFlag">Holds <see cref="sideMenuIsOut"/> where it must outlive the screen.</param>
    public SideMenu(IFrameScheduler scheduler, StrongBox<bool>? sharedOutFlag = null)
    {
        this.scheduler = scheduler;
        isOut = sharedOutFlag ?? new StrongBox<bool>();
        Position = -sideMenuWidth;
    }

    public event Action? Changed;

    /// <summary>The menu's width minus 5: how far off-screen it rests.</summary>
    public double sideMenuWidth { get; } = LayoutWidth - 5;

    /// <summary>Horizontal position of the menu's left edge, in layout units (0 = fully out).</summary>
    public double Position { get; private set; }
    public bool IsVisible { get; private set; }
    public bool CoverVisible { get; private set; }

    /// <summary>True once a slide-out has ended, until a slide-in has ended.</summary>
    public bool sideMenuIsOut
    {
        get => isOut.Value;
        private set => isOut.Value = value;
    }

    public bool IsSliding => slide is { IsRunning: true };

    public void slideMenu(bool slideOut)
    {
        slide?.Stop();
        slide = scheduler.Start(slideOut ? SlideOut() : SlideIn());
    }

    private IEnumerable<FrameWait?> SlideOut()
    {
        IsVisible = true;
        Changed?.Invoke();
        yield return FrameWait.EndOfFrame;
        Position = -sideMenuWidth;
        while (true)
        {
            if (Position + step < 0)
            {
                Position += step;
                Changed?.Invoke();
                yield return null;
                continue;
            }
            Position = 0;
            CoverVisible = true;
            sideMenuIsOut = true;
            Changed?.Invoke();
            yield break;
        }
    }

    private IEnumerable<FrameWait?> SlideIn()
    {
        CoverVisible = false;
        Changed?.Invoke();
        while (Position - step > -sideMenuWidth)
        {
            Position -= step;
            Changed?.Invoke();
            yield return null;
        }
        Position = -sideMenuWidth;
        sideMenuIsOut = false;
        IsVisible = false;
        Changed?.Invoke();
    }
}
