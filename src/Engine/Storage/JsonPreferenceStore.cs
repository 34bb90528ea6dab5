using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Text and int preferences by key, kept as one JSON object (texts as strings, ints as
/// numbers). A key holds one kind at a time: reading it as the other kind gives the default.
/// Every change is persisted at once, so a value survives the run even without <see cref="Save"/>.
/// </summary>
public abstract class JsonPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public string GetString(string k, string d = "") => _values.GetValueOrDefault(k) as string ?? d;

    public void SetString(string k, string v)
    {
        ArgumentNullException.ThrowIfNull(k);
        ArgumentNullException.ThrowIfNull(v);
        if (_values.GetValueOrDefault(k) is string old && old == v)
            return;
        _values[k] = v;
        Save();
    }

    public int GetInt(string k, int d = 0) => _values.GetValueOrDefault(k) is int value ? value : d;

    public void SetInt(string k, int v)
    {
        ArgumentNullException.ThrowIfNull(k);
        if (_values.GetValueOrDefault(k) is int old && old == v)
            return;
        _values[k] = v;
        Save();
    }

    public bool Has(string k) => _values.ContainsKey(k);

    public void Delete(string k)
    {
        if (_values.Remove(k))
            Save();
    }

    /// <summary>Writes every preference to the backing store.</summary>
    public void Save()
    {
        var table = new JsonObject();
        foreach (var (key, value) in _values)
            table[key] = value is int number ? JsonValue.Create(number) : JsonValue.Create((string)value);
        Persist(JsonText.Write(table));
    }

    protected abstract void Persist(string json);

    /// <summary>
    /// Fills the table from stored text. Returns false, leaving the table empty, when the text
    /// isn't a preference table.
    /// </summary>
    protected bool TryRestore(string json, out string problem)
    {
        _values.Clear();
        try
        {
            foreach (var (key, node) in JsonText.ParseObject(json))
                _values[key] = ReadValue(node);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _values.Clear();
            problem = e.Message;
            return false;
        }
    }

    static object ReadValue(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.String => node.GetValue<string>(),
        JsonValueKind.Number => node.GetValue<int>(),
        _ => throw new JsonException("A preference must be a string or an int."),
    };
}
