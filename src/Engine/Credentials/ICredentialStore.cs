namespace Engine;

/// <summary>Secret texts by key (access tokens), kept encrypted and private to this application.</summary>
public interface ICredentialStore
{
    /// <summary>The stored text, or empty when there is none.</summary>
    string Get(string key);

    void Set(string key, string value);

    bool Has(string key);

    void Delete(string key);
}
