namespace Engine;

/// <summary>The per-user folder for saves, settings, logs and screenshots.</summary>
public static class DataFolder
{
    /// <summary>
    /// GOLEM_DATA_DIR overrides (tests, portable installs); otherwise the user's local application data. Only names
    /// the folder: <see cref="Problem"/> makes it and says whether it can be used.
    /// </summary>
    public static string Resolve()
    {
        var over = Environment.GetEnvironmentVariable("GOLEM_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(over)) return Path.GetFullPath(over);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // Without a home the system names no folder; a relative "golem" would land wherever the game was started.
        return string.IsNullOrEmpty(local) ? "" : Path.GetFullPath(Path.Combine(local, "golem"));
    }

    /// <summary>Makes the folder and writes a probe file in it; null when that worked, else why the folder cannot be used.</summary>
    public static string? Problem(string path)
    {
        if (string.IsNullOrEmpty(path)) return "the system names no per-user data folder (set GOLEM_DATA_DIR)";
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, ".write-check-" + Guid.NewGuid().ToString("N"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileInTheWay(path) is { } file ? $"\"{file}\" is a file, not a folder" : e.Message;
        }
    }

    // The nearest existing part of the path, when it is a file: the usual reason a folder cannot be made.
    private static string? FileInTheWay(string path)
    {
        for (var part = Path.GetFullPath(path); !string.IsNullOrEmpty(part); part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part)) return part;
            if (Directory.Exists(part)) return null;
        }
        return null;
    }
}
