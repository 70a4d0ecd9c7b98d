using Avalonia.Controls;
using Avalonia.Headless;

namespace Korvalis.App.Tests.Appearance;

/// <summary>Saves rendered frames as PNG files for a person to look at, when KORVALIS_SHOTS names a folder.</summary>
public static class Shots
{
    public const string FolderVariable = "KORVALIS_SHOTS";

    public static void Save(TopLevel window, string name)
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { Length: > 0 } folder)
            return;
        Directory.CreateDirectory(folder);
        using var frame = window.CaptureRenderedFrame();
        frame?.Save(Path.Combine(folder, name + ".png"), Avalonia.Media.Imaging.PngBitmapEncoderOptions.Default);
    }
}
