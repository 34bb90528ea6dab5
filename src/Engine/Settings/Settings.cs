namespace Engine;

/// <summary>
/// The game's settings: the shipped resources/settings.json, with each key of a settings.json in the data folder
/// taking precedence. Values are texts; addresses and identifiers live here, never in code.
/// </summary>
public static class Settings
{
    /// <summary>The value of the key, or the fallback when no settings file names it.</summary>
    public static string Get(string key, string fallback = "") =>
        SettingsTable.Of(EngineContext.Current).TryGet(key, out var value) ? value : fallback;

    public static bool Has(string key) => SettingsTable.Of(EngineContext.Current).TryGet(key, out _);
}
