/*
 * Supplies the file operations behind StoredText's load, save and delete steps, mapping each copy
 * to a path and leaving reads, writes and renames to AtomicFile.
 */
namespace Engine;

/// <summary>A stored text in a file, its backup beside it as "&lt;file&gt;.bak".</summary>
internal sealed class StoredFile(string path, string what, bool keepsBackups = true) : StoredText(what)
{
    protected override bool KeepsBackups => keepsBackups;

    protected override string? Read(StoredCopy copy) => AtomicFile.ReadText(PathOf(copy));

    protected override bool Exists(StoredCopy copy) => File.Exists(PathOf(copy));

    protected override void WriteMain(string text)
    {
        // The folder may not exist before the first save; an IOException here makes TrySave return
        // false.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, text, keepsBackups);
    }

    protected override string SetAside(StoredCopy copy, string label) => AtomicFile.SetAside(PathOf(copy), label);

    private string PathOf(StoredCopy copy) => copy == StoredCopy.Backup ? path + AtomicFile.BackupSuffix : path;
}
