using System.Text.Json;
using Engine;

namespace Game.Tests.Support;

// A save store that keeps JSON text per key, with the engine stores' rules: fields included,
// exact key case, lists replaced, and an unreadable record moved aside and reported missing.
public sealed class MemoryStore : ISaveStore
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public Dictionary<string, string> Json { get; } = new(StringComparer.Ordinal);

    public void Save<T>(string key, T record) => Json[key] = JsonSerializer.Serialize(record, Options);

    public T? Load<T>(string key)
    {
        if (!Json.TryGetValue(key, out string? text)) return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            Json.Remove(key);
            Json[key + ".unreadable"] = text;
            return default;
        }
    }

    public bool Exists(string key) => Json.ContainsKey(key);

    public void Delete(string key) => Json.Remove(key);
}
