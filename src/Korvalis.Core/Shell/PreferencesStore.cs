/*
 * Holds settings in three dictionaries, one per kind of value, and mirrors them to a JSON file
 * with the sections int, float and string. Open runs Load before it hands the store out, so Load
 * takes no lock; later reads and changes share one. The setters meet in Set, which changes memory
 * first and then has Save rewrite the whole file before the lock is released. Reads are answered
 * from memory and do not go back to the file.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Shell;

/// <summary>
/// The preferences store. With a file, every change is written at once and atomically (temp file, flush,
/// rename), so a crash leaves either the old or the new file; a file that cannot be read is kept aside
/// and the store starts empty. Without a file it lives in memory only.
/// </summary>
public sealed class PreferencesStore : IPreferences
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// Covers the tables and the file write together, so two changes cannot write the temp file at
    /// once or save out of order.
    /// </summary>
    private readonly object gate = new();
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    /// <summary>
    /// Null marks a memory-only store, for which Load and Save return at once.
    /// </summary>
    private readonly string? path;
    private readonly ILog log;
    private readonly IClock clock;

    /// <summary>An in-memory store.</summary>
    public PreferencesStore() : this(null, NullLog.Instance) { }

    private PreferencesStore(string? path, ILog log, IClock? clock = null)
    {
        this.path = path;
        this.log = log;
        this.clock = clock ?? SystemClock.Instance;
    }

    /// <summary>Opens (or starts) the store kept in <paramref name="directory"/>.</summary>
    public static PreferencesStore Open(string directory, ILog log, IClock? clock = null)
    {
        var store = new PreferencesStore(Path.Combine(directory, FileName), log, clock);
        store.Load();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, ints, value);
    public void SetFloat(string key, float value)
    {
        // JSON has no infinity or NaN: such a value could never be saved.
        if (!float.IsFinite(value))
        {
            // The refused value leaves an earlier one under the key as it was.
            log.Write($"Preference {key} not set: {value.ToString(CultureInfo.InvariantCulture)} is no finite number");
            return;
        }
        Set(key, floats, value);
    }
    /// <summary>
    /// A null is stored as an empty text, so HasKey answers true afterwards; only DeleteKey removes
    /// a key.
    /// </summary>
    public void SetString(string key, string value) => Set(key, strings, value ?? "");

    public bool HasKey(string key)
    {
        lock (gate) return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            // The single | runs all three removals, where || would stop at the first success.
            bool removed = ints.Remove(key) | floats.Remove(key) | strings.Remove(key);
            if (removed)
                Save();
        }
    }

    private void Set<T>(string key, Dictionary<string, T> table, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            // A key holds one kind of value at a time.
            if (!ReferenceEquals(table, ints)) ints.Remove(key);
            if (!ReferenceEquals(table, floats)) floats.Remove(key);
            if (!ReferenceEquals(table, strings)) strings.Remove(key);
            // Setting an equal value again costs no disk write. After SetInt("a", 1),
            // SetString("a", "1") finds no old text and does save.
            if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
                return;
            table[key] = value;
            Save();
        }
    }

    /// <summary>
    /// Loads all or nothing, apart from non-finite floats, which are skipped singly: a wrong kind
    /// or a null entry throws, and the catch empties what was already read.
    /// </summary>
    private void Load()
    {
        // Nothing at the path counts as a first start, not as damage, so nothing is logged.
        if (path is null || !(File.Exists(path) || Directory.Exists(path)))
            return;
        try
        {
            // A folder under the file's name takes the same route as a damaged file, so KeepAside
            // can clear the path for later saves.
            if (Directory.Exists(path))
                throw new IOException("a folder, not a file");
            var root = JsonNode.Parse(UnixFiles.ReadAllText(path)) as JsonObject
                       ?? throw new JsonException("not an object");
            // A repeated key makes the whole file suspect, as any other damage does.
            foreach (var (key, node) in Section(root, "int"))
                ints.Add(key, node!.GetValue<int>());
            foreach (var (key, node) in Section(root, "float"))
            {
                float value = node!.GetValue<float>();
                if (float.IsFinite(value))
                    floats.Add(key, value);
                else
                    log.Write($"Preference {key} skipped: {node.ToJsonString()} is no finite number");
            }
            foreach (var (key, node) in Section(root, "string"))
                strings.Add(key, node!.GetValue<string>());
        }
        catch (Exception e)
        {
            // Whatever the file holds, the program starts: with defaults, the file kept for the user.
            ints.Clear();
            floats.Clear();
            strings.Clear();
            KeepAside(e.Message);
        }
    }

    private void KeepAside(string problem)
    {
        // The suffix goes down to the second, so another damaged file within that second replaces
        // the one kept first.
        var aside = path + ".corrupt-" + clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path!, aside);
            else
                File.Move(path!, aside, overwrite: true);
            log.Write($"Preferences unreadable ({problem}); kept as {aside}, starting with defaults");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            log.Write($"Preferences unreadable ({problem}) and could not be moved aside: {moveError.Message}");
        }
    }

    /// <summary>
    /// An absent or null section reads as empty, so a file without "float" still loads; a section
    /// of another type counts as damage.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, JsonNode?>> Section(JsonObject root, string name) =>
        root[name] switch
        {
            null => [],
            JsonObject section => section,
            _ => throw new JsonException($"section {name} is not an object"),
        };

    /// <summary>
    /// Callers hold the lock, so the tables cannot change while they are copied into the JSON tree.
    /// </summary>
    private void Save()
    {
        if (path is null)
            return;
        var root = new JsonObject
        {
            ["int"] = ToObject(ints, value => JsonValue.Create(value)),
            ["float"] = ToObject(floats, value => JsonValue.Create(value)),
            ["string"] = ToObject(strings, value => JsonValue.Create(value)),
        };
        // Beside the target, so the rename stays within one folder; a leftover from a crash is
        // overwritten by FileMode.Create.
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Disposing the writer first pushes its buffered JSON into the stream; flushing
                // the stream before that would leave the end of the text out.
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    root.WriteTo(writer);
                // Forces the bytes to disk before the rename; otherwise a power loss could leave
                // the final name on incomplete contents.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            UnixFiles.SyncDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e)
        {
            // The values stay in memory for this run; the next change tries again.
            log.Write($"Preferences not saved: {e.Message}");
        }
    }

    private static JsonObject ToObject<T>(Dictionary<string, T> table, Func<T, JsonNode?> convert)
    {
        var section = new JsonObject();
        // Ordinal sorting makes the text depend on the values alone, not on the order they were
        // set in; "B" comes before "a".
        foreach (var (key, value) in table.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            section[key] = convert(value);
        return section;
    }
}
