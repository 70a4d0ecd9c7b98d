using Avalonia;
using Avalonia.Controls;
using Avalonia.Platform.Storage;

namespace Korvalis.App.Shell;

/// <summary>The desktop's own save dialog, as the screens' dialogs ask for a file to write.</summary>
public static class FileSaving
{
    /// <summary>The file the user picks, opened for writing; null when the user cancels.</summary>
    /// <exception cref="NotSupportedException">The desktop offers no save dialog.</exception>
    public static async Task<Stream?> OpenAsync(Visual owner, FilePickerSaveOptions options)
    {
        if (TopLevel.GetTopLevel(owner)?.StorageProvider is not { CanSave: true } storage)
            throw new NotSupportedException("No save dialog on this desktop.");
        var file = await storage.SaveFilePickerAsync(options);
        return file is null ? null : await file.OpenWriteAsync();
    }
}
