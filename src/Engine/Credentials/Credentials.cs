namespace Engine;

/// <summary>The running context's credential store: by default an encrypted file in the data folder.</summary>
public static class Credentials
{
    public static ICredentialStore Store
    {
        get => CredentialVault.Of(EngineContext.Current).Store;
        set => CredentialVault.Of(EngineContext.Current).Store = value;
    }

    public static string Get(string key) => Store.Get(key);

    public static void Set(string key, string value) => Store.Set(key, value);

    public static bool Has(string key) => Store.Has(key);

    public static void Delete(string key) => Store.Delete(key);
}
