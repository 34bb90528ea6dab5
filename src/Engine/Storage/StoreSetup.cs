namespace Engine;

/// <summary>Fills a context's stores: files under the data folder, or memory for the headless host.</summary>
public static class StoreSetup
{
    /// <summary>
    /// "preferences.json" in the data folder, and one file per record under "saves/basic" and
    /// "saves/full".
    /// </summary>
    public static void UseFiles(this StoreSet stores, string dataPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataPath);
        stores.Preferences = new FilePreferenceStore(dataPath);
        stores.Basic = new FileSaveStore(Path.Combine(dataPath, "saves", "basic"));
        stores.Full = new FileSaveStore(Path.Combine(dataPath, "saves", "full"));
    }

    /// <summary>Empty in-memory stores that still go through JSON text.</summary>
    public static void UseMemory(this StoreSet stores)
    {
        stores.Preferences = new MemoryPreferenceStore();
        stores.Basic = new MemorySaveStore();
        stores.Full = new MemorySaveStore();
    }
}
