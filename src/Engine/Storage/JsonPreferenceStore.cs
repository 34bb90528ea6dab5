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

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key) as string ?? defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.GetValueOrDefault(key) is string old && old == value)
            return;
        _values[key] = value;
        Save();
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key) is int value ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.GetValueOrDefault(key) is int old && old == value)
            return;
        _values[key] = value;
        Save();
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public void Delete(string key)
    {
        if (_values.Remove(key))
            Save();
    }

    /// <summary>Writes every preference to the backing store; a store that cannot be written says so in a line.</summary>
    public void Save()
    {
        var table = new JsonObject();
        foreach (var (key, value) in _values)
            table[key] = value is int number ? JsonValue.Create(number) : JsonValue.Create((string)value);
        Persist(JsonText.Write(table));
    }

    /// <summary>Stores the text; when it cannot be stored, the values stay set for this run.</summary>
    protected abstract void Persist(string json);

    /// <summary>
    /// Fills the table from stored text; throws a JSON, format or operation error, leaving the table empty, when the
    /// text isn't a preference table.
    /// </summary>
    protected bool Restore(string json)
    {
        _values.Clear();
        try
        {
            foreach (var (key, node) in JsonText.ParseObject(json))
                _values[key] = ReadValue(node);
            return true;
        }
        catch
        {
            _values.Clear();
            throw;
        }
    }

    /// <summary>As <see cref="Restore"/>, but false with the reason instead of throwing.</summary>
    protected bool TryRestore(string json, out string problem)
    {
        try
        {
            Restore(json);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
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
