using System.Text.Json;

namespace Engine;

/// <summary>
/// A save store that keeps each record as JSON text under its key. A record that can't be read
/// back is moved aside with a log line and from then on counts as missing.
/// </summary>
public abstract class JsonSaveStore : ISaveStore
{
    /// <summary>Replaces the record under the key.</summary>
    public void Save<T>(string key, T record)
    {
        StoreKey.Check(key);
        ArgumentNullException.ThrowIfNull(record);
        WriteText(key, JsonMapper.ToJson(record));
    }

    /// <summary>The stored record, or default when there is none or it is unreadable.</summary>
    public T? Load<T>(string key)
    {
        StoreKey.Check(key);
        string? text = ReadReadableText(key);
        if (text is null)
            return default;
        try
        {
            return JsonMapper.FromJson<T>(text);
        }
        catch (JsonException e)
        {
            SetAside(key, e.Message);
            return default;
        }
    }

    /// <summary>True when a record is stored under the key and is well-formed JSON.</summary>
    public bool Exists(string key)
    {
        StoreKey.Check(key);
        string? text = ReadReadableText(key);
        if (text is null)
            return false;
        try
        {
            using var document = JsonDocument.Parse(text, JsonOptions.Documents);
            if (document.RootElement.ValueKind != JsonValueKind.Null)
                return true;
            SetAside(key, "the record is null");
        }
        catch (JsonException e)
        {
            SetAside(key, e.Message);
        }
        return false;
    }

    /// <summary>Removes the record; no effect when there is none.</summary>
    public void Delete(string key)
    {
        StoreKey.Check(key);
        Remove(key);
    }

    /// <summary>The stored text, or null when absent; <see cref="InvalidDataException"/> when undecodable.</summary>
    protected abstract string? ReadText(string key);

    protected abstract void WriteText(string key, string json);

    protected abstract void Remove(string key);

    /// <summary>Takes the record out of the store without losing it; returns where it went.</summary>
    protected abstract string MoveAside(string key);

    string? ReadReadableText(string key)
    {
        try
        {
            return ReadText(key);
        }
        catch (InvalidDataException e)
        {
            SetAside(key, e.Message);
            return null;
        }
    }

    void SetAside(string key, string reason)
    {
        string where = MoveAside(key);
        Log.Warning("Save record \"" + key + "\" is unreadable (" + reason + "); moved aside to \"" + where + "\"");
    }
}
