using System.Text.Json;

namespace Engine;

/// <summary>
/// One stored text and its backup (the previous save). Loading takes the main copy, else the backup, which then
/// becomes the main copy again; an unreadable copy is set aside under a dated name, and every time a copy is passed
/// over a line says why. No step removes a copy that could still be read: a deleted record and a backup that a
/// fresh start would overwrite are kept under dated names too.
/// </summary>
public abstract class StoredText
{
    public const string DamagedLabel = "bad";
    public const string DeletedLabel = "deleted";
    public const string KeptLabel = "kept";

    /// <param name="what">How the lines name it: Save record "GameSave", The preference file.</param>
    protected StoredText(string what) => What = what;

    public string What { get; }

    /// <summary>False for texts whose old versions must not linger (secrets): no backup is written or kept.</summary>
    protected virtual bool KeepsBackups => true;

    /// <summary>The copy's text, or null when it does not exist; <see cref="InvalidDataException"/> when undecodable.</summary>
    protected abstract string? Read(StoredCopy copy);

    protected abstract bool Exists(StoredCopy copy);

    /// <summary>Replaces the main copy atomically; the previous main copy becomes the backup.</summary>
    protected abstract void WriteMain(string text);

    /// <summary>Renames the copy under "&lt;name&gt;.&lt;label&gt;-&lt;time&gt;" and returns the new name.</summary>
    protected abstract string SetAside(StoredCopy copy, string label);

    /// <summary>
    /// The main copy parsed, else the backup parsed. <paramref name="parse"/> throws (a JSON, format or operation
    /// error) on text it cannot take; such a copy is set aside. A load that finds nothing usable though something
    /// was stored says so in a line and reports why in the outcome; a first run (nothing stored) says nothing.
    /// </summary>
    public LoadOutcome<T> Load<T>(Func<string, T> parse)
    {
        if (TryParse(StoredCopy.Main, parse, out T? record, out _, out string? mainProblem))
            return new LoadOutcome<T>(record, StoredCopy.Main, "");
        string main = mainProblem == null ? "missing" : "unreadable (" + mainProblem + ")" + SetAsideNote(StoredCopy.Main);

        string? text = null, backupProblem = null;
        if (KeepsBackups && TryParse(StoredCopy.Backup, parse, out record, out text, out backupProblem))
        {
            Log.Warning(What + " is " + main + "; loaded its backup instead" + RestoreNote(text!));
            return new LoadOutcome<T>(record, StoredCopy.Backup, main);
        }
        if (mainProblem == null && backupProblem == null)
            return new LoadOutcome<T>(default, StoredCopy.None, "");
        string problem = main + (backupProblem == null
            ? "; it has no backup"
            : "; its backup is unreadable too (" + backupProblem + ")" + SetAsideNote(StoredCopy.Backup));
        Log.Warning(What + " is " + problem + "; it counts as missing");
        return new LoadOutcome<T>(default, StoredCopy.None, problem);
    }

    /// <summary>
    /// Writes the text as the new main copy; false, with the reason logged and noted for the player, when it
    /// cannot be written (a full disk, a folder that cannot be written): the stored copies stay as they were.
    /// </summary>
    public bool TrySave(string text)
    {
        try
        {
            // Without a main copy the next save would overwrite this backup, which may be the last good copy left.
            if (KeepsBackups && !Exists(StoredCopy.Main) && Exists(StoredCopy.Backup))
                Log.Info(What + " starts anew; its earlier backup is kept as \"" + SetAside(StoredCopy.Backup, KeptLabel) + "\"");
            WriteMain(text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailed("written", e);
            return false;
        }
    }

    /// <summary>Takes both copies out of use, keeping them under dated names; no effect when there are none.</summary>
    public void Delete()
    {
        try
        {
            if (Exists(StoredCopy.Main))
                Log.Info(What + " is deleted; its last copy is kept as \"" + SetAside(StoredCopy.Main, DeletedLabel) + "\"");
            if (Exists(StoredCopy.Backup)) SetAside(StoredCopy.Backup, DeletedLabel);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailed("deleted", e);
        }
    }

    private void WriteFailed(string done, Exception e)
    {
        Log.Error(What + " could not be " + done + " (" + e.Message + "); the stored copy stays as it was");
        EngineContext.CurrentOrNull?.Stores.NoteWriteFailure(e.Message);
    }

    private bool TryParse<T>(StoredCopy copy, Func<string, T> parse, out T? record, out string? text, out string? problem)
    {
        record = default;
        problem = null;
        try
        {
            text = Read(copy);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            text = null;
            problem = e.Message;
            return false;
        }
        if (text == null) return false;
        try
        {
            record = parse(text);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    private string SetAsideNote(StoredCopy copy)
    {
        try
        {
            return "; moved aside to \"" + SetAside(copy, DamagedLabel) + "\"";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "; it could not be moved aside (" + e.Message + ")";
        }
    }

    // The backup becomes the main copy again, so the next save keeps it as the backup rather than losing it.
    private string RestoreNote(string text)
    {
        try
        {
            WriteMain(text);
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "; it could not be made the main copy again (" + e.Message + ")";
        }
    }
}
