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

    /// <summary>
    /// Describes the record types and writes and reads a new record of each once, on a worker thread, so that a first
    /// load later (the player's record at the end of start-up) finds the JSON machinery ready instead of building
    /// and compiling it on the main thread. Each type needs a parameterless constructor. A failure here only leaves
    /// the work to the real load, which reports its own.
    /// </summary>
    public static Task PrepareInBackground(params Type[] types) => Task.Run(() =>
    {
        JsonDocument.Parse("{\"ready\":[1]}", JsonOptions.Documents).Dispose();
        foreach (Type type in types)
            JsonSerializer.Deserialize(ToJson(Activator.CreateInstance(type)!), type, JsonOptions.Records);
    });

    /// <summary>Writes a record by its run-time type.</summary>
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, record.GetType(), JsonOptions.Records);
    }
}
