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
/// A name that is absolute, holds a ".." segment or otherwise leaves the folder yields nothing, and so does
/// a file that a link inside the folder leads out of it.
/// </summary>
public sealed class FolderTextResources : ITextResources
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
    private readonly string root;
    private readonly string realRoot;

    // Whether each file found stays inside the folder once its links are followed; checked once a run.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> staysInside = new(StringComparer.Ordinal);
    private readonly ILog log;

    public FolderTextResources(string rootFolder, ILog? log = null)
    {
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootFolder)) + Path.DirectorySeparatorChar;
        this.log = log ?? NullLog.Instance;
        // The folder itself may be reached through a link; what lies inside it may not lead out.
        realRoot = Path.TrimEndingDirectorySeparator(RealPath(root) ?? root) + Path.DirectorySeparatorChar;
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
        var file = File.Exists(full) ? full : File.Exists(full + ".txt") ? full + ".txt" : null;
        if (file is null)
            return null;
        if (!staysInside.GetOrAdd(file, f => RealPath(f) is { } real && real.StartsWith(realRoot, StringComparison.Ordinal)))
        {
            log.Write($"Resource refused, it leads out of the folder: {name}");
            return null;
        }
        return file;
    }

    /// <summary>The path with every link along it followed; null when a link cannot be followed (a loop).</summary>
    private static string? RealPath(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var current = Path.GetPathRoot(full)!;
            foreach (var part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
            {
                var next = Path.Combine(current, part);
                FileSystemInfo entry = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
                if (entry.LinkTarget is not null)
                    next = entry.ResolveLinkTarget(returnFinalTarget: true) is { } target ? RealPath(target.FullName) ?? target.FullName : next;
                current = next;
            }
            return current;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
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

/// <summary>Passes loads through and tells, once per name, of each text asked for that is missing or unreadable.</summary>
public sealed class ReportingTextResources(ITextResources inner, Action<string> missing) : ITextResources
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> reported = new(StringComparer.Ordinal);

    /// <summary>How many different texts were missing so far.</summary>
    public int MissingCount => reported.Count;

    public string? Load(string name)
    {
        var text = inner.Load(name);
        if (text is null && reported.TryAdd(name, true))
            missing(name);
        return text;
    }

    // Asking whether a text exists is a question, not a need.
    public bool Exists(string name) => inner.Exists(name);
}

/// <summary>Keeps each text once loaded, for work over many days that asks for the same tables every day.</summary>
public sealed class RememberingTextResources(ITextResources inner) : ITextResources
{
    private readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> found = new(StringComparer.Ordinal);

    public string? Load(string name)
    {
        if (!texts.TryGetValue(name, out var text))
            texts[name] = text = inner.Load(name);
        return text;
    }

    // Asking whether a life exists must not read it whole.
    public bool Exists(string name)
    {
        if (!found.TryGetValue(name, out bool exists))
            found[name] = exists = texts.TryGetValue(name, out var text) ? text is not null : inner.Exists(name);
        return exists;
    }
}
