/*
 * Starts the desktop application: Initialize sets the look, then, once the framework is ready,
 * AppServices is built from the start options and makes the main window.
 */
using Avalonia;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Styling;
using Avalonia.Themes.Fluent;
using Korvalis.App.Shell;

namespace Korvalis.App;

public sealed class App : Application
{
    private readonly StartOptions options;

    public App() : this(StartOptions.Parse([])) { }

    public App(StartOptions options) => this.options = options;

    public override void Initialize()
    {
        RequestedThemeVariant = ThemeVariant.Light;
        Styles.Add(new FluentTheme());
    }

    public override void OnFrameworkInitializationCompleted()
    {
        // Under any other lifetime, such as a design preview, no services or window are made.
        if (ApplicationLifetime is IClassicDesktopStyleApplicationLifetime desktop)
        {
            var services = AppServices.Create(options, () => desktop.Shutdown());
            desktop.MainWindow = services.CreateMainWindow();
        }
        base.OnFrameworkInitializationCompleted();
    }
}
