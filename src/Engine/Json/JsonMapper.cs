using System.Text.Json;

namespace Engine;

/// <summary>Maps records to JSON and back with the pinned record options.</summary>
public static class JsonMapper
{
    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that isn't one.</summary>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var value = JsonSerializer.Deserialize<T>(JsonText.WithoutByteOrderMark(json), JsonOptions.Records);
        // A bare "null" is not a record; callers are promised a value.
        return value ?? throw new JsonException("The JSON text holds null, not a " + typeof(T).Name + ".");
    }

    /// <summary>Writes a record by its run-time type.</summary>
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, record.GetType(), JsonOptions.Records);
    }
}
