/*
 * Sets up the Avalonia application that the assembly attribute names for the headless tests, with
 * a light Fluent theme.
 */
using Avalonia;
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
    }
}
