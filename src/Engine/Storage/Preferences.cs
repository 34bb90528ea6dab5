/*
 * Forwards each call to the preference store of the current engine context, so callers work the
 * same over files or memory.
 */
namespace Engine;

public static class Preferences
{
    /// <summary>
    /// Looked up on every call, so a replaced store takes effect at once; throws while none is set.
    /// </summary>
    private static IPreferenceStore Store => EngineContext.Current.Stores.Preferences ?? throw new InvalidOperationException("No preference store is set up.");

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static bool Has(string key) => Store.Has(key);
    public static void Delete(string key) => Store.Delete(key);
    public static void Save() => Store.Save();
}
