namespace Engine;

/// <summary>
/// Preferences in "preferences.json" in the given folder, written atomically on every change.
/// An unreadable file is moved aside with a log line and the preferences start empty.
/// </summary>
public sealed class FilePreferenceStore : JsonPreferenceStore
{
    public const string FileName = "preferences.json";

    public FilePreferenceStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    protected override void Persist(string json)
    {
        Directory.CreateDirectory(Folder);
        AtomicFile.Write(FilePath, json);
    }

    void Load()
    {
        string? text;
        string problem;
        try
        {
            text = AtomicFile.ReadText(FilePath);
            if (text is null || TryRestore(text, out problem))
                return;
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
        }
        string aside = AtomicFile.MoveAside(FilePath);
        Log.Warning("Preferences are unreadable (" + problem + "); moved aside to \"" + aside + "\"");
    }
}
