namespace Korvalis.Calendar.Resources;

/// <summary>
/// Keeps every answer of the resources it wraps, so that within one run each text is looked up and read once:
/// the pack does not change while a command walks through its days. Not for the window, whose texts come and go.
/// </summary>
public sealed class CachedTextResources(ITextResources inner) : ITextResources
{
    private readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> found = new(StringComparer.Ordinal);

    public string? Load(string name)
    {
        var key = Key(name);
        if (!texts.TryGetValue(key, out var text))
        {
            text = inner.Load(name);
            texts[key] = text;
        }
        return text;
    }

    public bool Exists(string name)
    {
        var key = Key(name);
        if (texts.TryGetValue(key, out var text))
            return text is not null;
        if (!found.TryGetValue(key, out bool exists))
        {
            exists = inner.Exists(name);
            found[key] = exists;
        }
        return exists;
    }

    // "/" and "\" name the same text; a refused name is kept as it is, to be refused again.
    private static string Key(string name) => FolderTextResources.Resolve(name) ?? name;
}
