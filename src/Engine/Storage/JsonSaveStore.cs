using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// A save store that keeps each record as JSON text under its key, with the previous save as its backup. A main
/// copy that can't be read back is set aside and the backup loaded in its place; a record with neither counts as
/// missing. Each of these steps says why in a line (see <see cref="StoredText"/>). A save writes every field of its
/// record, so a JSON object that holds none of them (an emptied record, another program's file) is no record of
/// that type: it is unreadable like a damaged one, never taken as a record of the type's defaults.
/// </summary>
public abstract class JsonSaveStore : ISaveStore
{
    /// <summary>Replaces the record under the key; false when it could not be written.</summary>
    public bool Save<T>(string key, T record)
    {
        StoreKey.Check(key);
        ArgumentNullException.ThrowIfNull(record);
        return Copies(key).TrySave(JsonMapper.ToJson(record));
    }

    /// <summary>The stored record, or default when there is none or no copy of it is readable.</summary>
    public T? Load<T>(string key) => LoadWithOutcome<T>(key).Record;

    public LoadOutcome<T> LoadWithOutcome<T>(string key)
    {
        StoreKey.Check(key);
        return Copies(key).Load(ParseRecord<T>);
    }

    /// <summary>True when a copy of the record is stored and is well-formed JSON other than null.</summary>
    public bool Exists(string key)
    {
        StoreKey.Check(key);
        return Copies(key).Load(IsRecord).From != StoredCopy.None;
    }

    /// <summary>Takes the record out of use, keeping its copies under dated names; no effect when there is none.</summary>
    public void Delete(string key)
    {
        StoreKey.Check(key);
        Copies(key).Delete();
    }

    /// <summary>The main copy and backup of the record under the key.</summary>
    protected abstract StoredText Copies(string key);

    protected static string WhatFor(string key) => "Save record \"" + key + "\"";

    private static T ParseRecord<T>(string text)
    {
        T record = JsonMapper.FromJson<T>(text);
        JsonTypeInfo type = JsonOptions.Records.GetTypeInfo(typeof(T));
        if (type.Kind == JsonTypeInfoKind.Object && type.Properties.Count > 0 && !HoldsAnyField(text, type))
            throw new JsonException("it holds none of the fields of " + typeof(T).Name);
        return record;
    }

    private static bool HoldsAnyField(string text, JsonTypeInfo type)
    {
        using var document = JsonDocument.Parse(JsonText.WithoutByteOrderMark(text), JsonOptions.Documents);
        foreach (JsonProperty member in document.RootElement.EnumerateObject())
        {
            foreach (JsonPropertyInfo field in type.Properties)
                if (string.Equals(field.Name, member.Name, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    private static bool IsRecord(string text)
    {
        using var document = JsonDocument.Parse(JsonText.WithoutByteOrderMark(text), JsonOptions.Documents);
        if (document.RootElement.ValueKind == JsonValueKind.Null) throw new JsonException("the record is null");
        return true;
    }
}
