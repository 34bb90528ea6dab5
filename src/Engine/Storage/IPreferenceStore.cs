namespace Engine;

/// <summary>Small settings by key, kept outside the saved records.</summary>
public interface IPreferenceStore
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool Has(string key);
    void Delete(string key);
    void Save();
}
