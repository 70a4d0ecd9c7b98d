using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Korvalis.Core.Shell;

/// <summary>
/// The two file operations .NET does not offer on Linux: reading a path that may not be a regular file
/// without waiting on it (a FIFO would block the start for good), and making a rename durable by syncing
/// its folder.
/// </summary>
internal static partial class UnixFiles
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int DirectoryOnly = 0x10000;

    /// <summary>The text of <paramref name="path"/>; a FIFO or device reads as what it has at once (usually nothing).</summary>
    public static string ReadAllText(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.ReadAllText(path, Encoding.UTF8);
        int descriptor = Open(path, ReadOnly | NonBlocking);
        if (descriptor < 0)
            throw new IOException($"cannot open {path} (error {Marshal.GetLastPInvokeError()})");
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>Flushes the folder's entries (a rename in it) to the disk, where the platform allows.</summary>
    public static void SyncDirectory(string directory)
    {
        if (!OperatingSystem.IsLinux())
            return;
        int descriptor = Open(directory, ReadOnly | DirectoryOnly);
        if (descriptor < 0)
            return;
        Sync(descriptor);
        Close(descriptor);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
