/*
 * Stores a record as JSON under the given folder, where a second Save for a key replaces the first
 * and Load gives the type's default when the key has no file.
 */
using System.Text.Json;
using Engine;

namespace Golem.Bench.Data;

// A plain file store for the benchmark's player record: one JSON file per key.
public sealed class RecordFileStore(string folder) : ISaveStore
{
    /// <summary>
    /// System.Text.Json leaves out public fields unless told otherwise, so without this a
    /// field-based record would lose its data.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public void Save<T>(string key, T record) => File.WriteAllText(PathOf(key), JsonSerializer.Serialize(record, Options));

    public T? Load<T>(string key) => File.Exists(PathOf(key)) ? JsonSerializer.Deserialize<T>(File.ReadAllText(PathOf(key)), Options) : default;

    public bool Exists(string key) => File.Exists(PathOf(key));

    public void Delete(string key) => File.Delete(PathOf(key));

    private string PathOf(string key) => Path.Combine(folder, key + ".json");
}
