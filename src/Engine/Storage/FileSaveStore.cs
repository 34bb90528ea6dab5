namespace Engine;

/// <summary>
/// A save store with one "&lt;key&gt;.json" file per record in its own folder, written atomically with the previous
/// version kept as "&lt;key&gt;.json.bak"; copies set aside keep the file's name with a label and a time after it.
/// Used from the main thread only.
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

    protected override StoredText Copies(string key) => new StoredFile(FileFor(key), WhatFor(key));
}
