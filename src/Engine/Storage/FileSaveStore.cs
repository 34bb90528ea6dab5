namespace Engine;

/// <summary>
/// A save store with one "&lt;key&gt;.json" file per record in its own folder, written atomically
/// with the previous version kept as "&lt;key&gt;.json.bak". Used from the main thread only.
/// </summary>
public sealed class FileSaveStore : JsonSaveStore
{
    public FileSaveStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    /// <summary>The file that holds the record under the key.</summary>
    public string FileFor(string key) => Path.Combine(Folder, StoreKey.FileName(key, ".json"));

    protected override void Remove(string key) => AtomicFile.Delete(FileFor(key));

    protected override string? ReadText(string key) => AtomicFile.ReadText(FileFor(key));

    protected override void WriteText(string key, string json)
    {
        Directory.CreateDirectory(Folder);
        AtomicFile.Write(FileFor(key), json);
    }

    protected override string MoveAside(string key) => AtomicFile.MoveAside(FileFor(key));
}
