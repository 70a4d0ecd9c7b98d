using Avalonia;
using Avalonia.Controls;
using Avalonia.Platform.Storage;
using Korvalis.Core.Shell;

namespace Korvalis.App.Shell;

/// <summary>The desktop's own save dialog, as the screens' dialogs ask for a file to write.</summary>
public static class FileSaving
{
    /// <summary>The file the user picks, opened for writing; null when the user cancels.</summary>
    /// <exception cref="IOException">The desktop has no save dialog, or its dialog failed.</exception>
    public static async Task<SaveTarget?> OpenAsync(Visual owner, FilePickerSaveOptions options)
    {
        if (TopLevel.GetTopLevel(owner)?.StorageProvider is not { CanSave: true } storage)
            throw new IOException("No save dialog on this desktop.");
        try
        {
            var file = await storage.SaveFilePickerAsync(options);
            if (file is null)
                return null;
            using (file)
                return new SaveTarget(await file.OpenWriteAsync(), file.Name);
        }
        catch (Exception e) when (e is not (IOException or UnauthorizedAccessException))
        {
            // The system's dialog (a portal, GTK) may fail in ways of its own; to the user it is a file not written.
            throw new IOException("The save dialog failed: " + e.Message, e);
        }
    }
}
