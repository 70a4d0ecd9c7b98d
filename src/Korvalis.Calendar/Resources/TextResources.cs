using System.Text;

namespace Korvalis.Calendar.Resources;

/// <summary>Read-only texts shipped with the program, loaded by name without extension.</summary>
public interface ITextResources
{
    /// <summary>The whole text, or null when no resource has that name.</summary>
    string? Load(string name);

    bool Exists(string name);
}

/// <summary>
/// Text resources in a folder: "/" and "\" both separate folders; a file may carry ".txt".
/// A name that is absolute, holds a ".." segment or otherwise leaves the folder yields nothing.
/// </summary>
public sealed class FolderTextResources : ITextResources
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
    private readonly string root;
    private readonly ILog log;

    public FolderTextResources(string rootFolder, ILog? log = null)
    {
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootFolder)) + Path.DirectorySeparatorChar;
        this.log = log ?? NullLog.Instance;
    }

    public string Root => root;

    /// <summary>The bundled resources next to the program's binaries.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    public string? Load(string name)
    {
        var file = Locate(name);
        if (file is null)
            return null;
        try
        {
            return File.ReadAllText(file, Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Resource {name} unreadable: {e.Message}");
            return null;
        }
    }

    public bool Exists(string name) => Locate(name) is not null;

    private string? Locate(string name)
    {
        var relative = Resolve(name);
        if (relative is null)
        {
            log.Write($"Resource name refused: {name}");
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(root, relative));
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            log.Write($"Resource name refused: {name}");
            return null;
        }
        if (File.Exists(full))
            return full;
        return File.Exists(full + ".txt") ? full + ".txt" : null;
    }

    /// <summary>The relative path of a resource name, or null when the name may not be used.</summary>
    internal static string? Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\0'))
            return null;
        var unified = name.Replace('\\', '/');
        if (unified.StartsWith('/') || (unified.Length > 1 && unified[1] == ':'))
            return null;
        var segments = unified.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0 || segments.Any(segment => segment is ".." or "."))
            return null;
        return string.Join(Path.DirectorySeparatorChar, segments);
    }
}

/// <summary>Resources held in memory (tests and small fixtures).</summary>
public sealed class MemoryTextResources : ITextResources
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public MemoryTextResources Add(string name, string text)
    {
        texts[Key(name)] = text;
        return this;
    }

    public string? Load(string name) => FolderTextResources.Resolve(name) is null ? null : texts.GetValueOrDefault(Key(name));

    public bool Exists(string name) => Load(name) is not null;

    private static string Key(string name) => string.Join('/', name.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries));
}
