namespace Engine;

/// <summary>Whole records saved under string keys. Save replaces; Delete of an absent key does nothing.</summary>
public interface ISaveStore
{
    /// <summary>False when the record could not be written (logged); the stored copy then stays as it was.</summary>
    bool Save<T>(string key, T record);

    T? Load<T>(string key);

    /// <summary>The record with the copy it came from (main or backup) or, when none could be used, why.</summary>
    LoadOutcome<T> LoadWithOutcome<T>(string key);

    bool Exists(string key);
    void Delete(string key);
}
