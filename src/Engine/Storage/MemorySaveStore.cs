using System.Globalization;

namespace Engine;

/// <summary>
/// A save store in memory for the headless host. Records are still kept as JSON text, so every
/// save and load goes through the same mapping as the file store.
/// </summary>
public sealed class MemorySaveStore : JsonSaveStore
{
    readonly Dictionary<string, string> _records = new(StringComparer.Ordinal);
    readonly List<KeyValuePair<string, string>> _movedAside = [];

    /// <summary>Records taken out as unreadable, by the name they were moved to, with their text.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> MovedAside => _movedAside;

    /// <summary>The stored JSON text under the key, or null.</summary>
    public string? GetText(string key) => _records.GetValueOrDefault(key);

    /// <summary>Stores text as it is, as if a file held it (to set up a damaged record).</summary>
    public void SetText(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        StoreKey.Check(key);
        _records[key] = text;
    }

    protected override void Remove(string key) => _records.Remove(key);

    protected override string? ReadText(string key) => GetText(key);

    protected override void WriteText(string key, string json) => _records[key] = json;

    protected override string MoveAside(string key)
    {
        string where = key + AtomicFile.BadSuffix + _movedAside.Count.ToString(CultureInfo.InvariantCulture);
        _movedAside.Add(new(where, _records[key]));
        _records.Remove(key);
        return where;
    }
}
