namespace Engine;

/// <summary>Whole records saved under string keys. Save replaces; Delete of an absent key does nothing.</summary>
public interface ISaveStore
{
    void Save<T>(string key, T record);
    T? Load<T>(string key);
    bool Exists(string key);
    void Delete(string key);
}
