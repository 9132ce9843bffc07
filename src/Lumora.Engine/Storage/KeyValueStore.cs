/*
 * Keeps one store's values in a dictionary and, beside it, the keys that have changed. The
 * constructor fills the dictionary from saved entries without marking any key; Set and the
 * deletions mark keys, Changes turns those into entries, and MarkSaved forgets them. Changes must
 * therefore be written before MarkSaved is called.
 */
namespace Lumora.Engine.Storage;

/// <summary>
/// Typed values by case-sensitive key, one value a key. Reads come from memory and see writes at once; the writes
/// reach the disk together at the end of the frame.
/// </summary>
public sealed class KeyValueStore
{
    private readonly StoreName name;
    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> changedKeys = [];
    private readonly HashSet<string> reportedKeys = [];

    internal KeyValueStore(StoreName name, IEnumerable<SaveEntry> saved)
    {
        this.name = name;
        foreach (var entry in saved)
        {
            if (entry.Store == name && entry.Value is not null)
                values[entry.Key] = entry.Value;
        }
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    internal bool HasChanges => changedKeys.Count > 0;

    /// <summary>
    /// Evaluated as it is enumerated, with the values of that moment: a key set twice gives one
    /// entry, and a deleted key gives a null value, which means deletion.
    /// </summary>
    internal IEnumerable<SaveEntry> Changes =>
        changedKeys.Select(key => new SaveEntry(name, key, values.GetValueOrDefault(key)));

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The value of whatever kind it is, or null.</summary>
    public object? Find(string key) => values.GetValueOrDefault(key);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>The saved bytes, or none.</summary>
    public ReadOnlySpan<byte> GetBytes(string key) => Get<byte[]>(key, []);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetBool(string key, bool value) => Set(key, value);

    public void SetString(string key, string value)
    {
        // A stored null would read as a deletion in Changes.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void SetBytes(string key, ReadOnlySpan<byte> value) => Set(key, value.ToArray());

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            changedKeys.Add(key);
    }

    public void DeleteAll()
    {
        // Taken before the clear, which would leave no keys to mark.
        changedKeys.UnionWith(values.Keys);
        values.Clear();
    }

    internal void MarkSaved() => changedKeys.Clear();

    private T Get<T>(string key, T defaultValue)
    {
        if (!values.TryGetValue(key, out var stored))
            return defaultValue;
        // The kind must match exactly, with no conversion: after SetInt("a", 3), GetFloat("a", 1)
        // gives 1, and the warning comes once for that key.
        if (stored is T value)
            return value;

        if (reportedKeys.Add(key))
            Log.Warning(
                $"{name} key \"{key}\" holds a {stored.GetType().Name}, not a {typeof(T).Name}; using the default."
            );
        return defaultValue;
    }

    private void Set<T>(string key, T value)
        where T : notnull
    {
        // An equal value of the same kind marks nothing. Arrays compare by reference, so SetBytes
        // marks its key even for the same bytes, unless there are none.
        if (values.GetValueOrDefault(key) is T current && EqualityComparer<T>.Default.Equals(current, value))
            return;
        values[key] = value;
        changedKeys.Add(key);
    }
}
