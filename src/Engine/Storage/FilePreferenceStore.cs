namespace Engine;

/// <summary>
/// Preferences in "preferences.json" in the given folder, written atomically on every change with the previous
/// version as "preferences.json.bak". An unreadable file is set aside and the backup read instead; with neither
/// the preferences start empty. Each step says why in a line.
/// </summary>
public sealed class FilePreferenceStore : JsonPreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly StoredFile _file;

    public FilePreferenceStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        _file = new StoredFile(FilePath, "The preference file");
        _file.Load(Restore);
    }

    public string Folder { get; }

    public string FilePath { get; }

    protected override void Persist(string json) => _file.TrySave(json);
}
