namespace Engine;

/// <summary>The per-user folder for saves, settings, logs and screenshots.</summary>
public static class DataFolder
{
    /// <summary>GOLEM_DATA_DIR overrides (tests, portable installs); otherwise the user's local application data.</summary>
    public static string Resolve()
    {
        var over = Environment.GetEnvironmentVariable("GOLEM_DATA_DIR");
        var path = !string.IsNullOrWhiteSpace(over)
            ? over
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "golem");
        Directory.CreateDirectory(path);
        return Path.GetFullPath(path);
    }
}
