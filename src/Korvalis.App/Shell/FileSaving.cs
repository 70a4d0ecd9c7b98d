using Avalonia;
using Avalonia.Controls;
using Avalonia.Platform.Storage;

namespace Korvalis.App.Shell;

/// <summary>
/// Saving a file the user names through the desktop's own save dialog. A desktop without one (no portal,
/// no GTK) gets the file in the documents folder instead, so the work is never lost for want of a dialog.
/// </summary>
public static class FileSaving
{
    /// <param name="fallbackPath">The path to write to when no dialog can be shown, given the documents folder.</param>
    /// <param name="write">Writes the file; takes the stream and the name to tell the user.</param>
    /// <param name="failed">Told why the file could not be opened for writing.</param>
    public static async Task SaveAsync(
        Visual owner,
        FilePickerSaveOptions options,
        Func<string, string> fallbackPath,
        Action<Stream, string> write,
        Action<string> failed)
    {
        IStorageFile? file = null;
        bool pickerShown = false;
        if (TopLevel.GetTopLevel(owner)?.StorageProvider is { CanSave: true } storage)
        {
            try
            {
                file = await storage.SaveFilePickerAsync(options);
                pickerShown = true;
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or PlatformNotSupportedException)
            {
                // No dialog service answers on this desktop: fall back below.
            }
        }
        try
        {
            if (file is not null)
            {
                await using var stream = await file.OpenWriteAsync();
                write(stream, file.Name);
            }
            else if (!pickerShown)
            {
                string path = fallbackPath(Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments, Environment.SpecialFolderOption.DoNotVerify));
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                await using var stream = File.Create(path);
                write(stream, path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed(e.Message);
        }
    }
}
