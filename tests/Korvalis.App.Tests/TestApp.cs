using Avalonia;
using Avalonia.Animation;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Styling;
using Avalonia.Themes.Fluent;

[assembly: AvaloniaTestApplication(typeof(Korvalis.App.Tests.TestApp))]

namespace Korvalis.App.Tests;

public sealed class TestApp : Application
{
    /// <summary>
    /// Headless drawing is turned off so that Skia really renders, which tests that read pixels
    /// from captured frames depend on.
    /// </summary>
    public static AppBuilder BuildAvaloniaApp() =>
        AppBuilder.Configure<TestApp>()
            .UseSkia()
            .UseHarfBuzz()
            .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false });

    public override void Initialize()
    {
        RequestedThemeVariant = ThemeVariant.Light;
        Styles.Add(new FluentTheme());
        // The theme's transitions run on the wall clock, and the headless input helpers draw frame after
        // frame until no transition is left: a test would wait for them at every click. Without them every
        // state change is drawn at once, in the frames the tests drive.
        Styles.Add(new Style(x => x.Is<Control>()) { Setters = { new Setter(Animatable.TransitionsProperty, null) } });
    }
}
