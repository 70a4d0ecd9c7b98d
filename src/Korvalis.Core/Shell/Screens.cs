namespace Korvalis.Core.Shell;

/// <summary>The screens, by the names under which they are switched to (these names are stored).</summary>
public static class ScreenNames
{
    public const string Day = "main";
    public const string Books = "Books";
    public const string Synaxarion = "Sinaxarion";
    public const string About = "about";
    public const string ColorSelection = "ColorSelection";
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string Loading = "loading";

    public static readonly IReadOnlyList<string> All = [Day, Books, Synaxarion, About, ColorSelection, PrivacyPolicy, Loading];
}

/// <summary>A full screen's state, shown by the navigator one at a time.</summary>
public interface IScreen
{
    string Name { get; }

    /// <summary>Opacity the cover starts its fade-in from when the screen has started; 0 for no fade-in.</summary>
    float FadeInStart { get; }

    /// <summary>Reads the store and computes the content; called once, before the screen is shown.</summary>
    void Start();

    /// <summary>The Back key (Escape) reached the screen: no panel of it was open.</summary>
    void Back();
}

/// <summary>The short screen between two others; its picture turns 100 degrees a second.</summary>
public sealed class LoadingScreen : IScreen
{
    public const float DegreesPerSecond = 100f;

    public string Name => ScreenNames.Loading;
    public float FadeInStart => 0f;
    public float RotationDegrees { get; private set; }

    public void Start() { }
    public void Back() { }

    /// <summary>The <c>Rotate</c> step of one frame lasting <paramref name="frameSeconds"/>.</summary>
    public void Rotate(double frameSeconds) => RotationDegrees = (float)((RotationDegrees + DegreesPerSecond * frameSeconds) % 360.0);
}
