/*
 * Each test of a store begins from a state laid out on disk or in memory, often by Holding, which
 * plants raw text as main copy and backup. It then calls the store and compares the answer with
 * what MainText, BackupText and Aside find, and with the logged Line. These helpers hide which
 * kind of store is in use, so most tests run on both with the same expectations. The host is a
 * field and so exists before a test body runs, which lets it collect what the stores log.
 */
using System.Text;

namespace Engine.Tests;

// What the save stores do with a record whose copies are damaged, missing or deleted, on files and in memory alike.
[Collection(StoreLogCollection.Name)]
public sealed class RecordRecoveryTests : IDisposable
{
    public class Progress
    {
        public int Stage = 1;
    }

    const string Key = "GameSave";
    /// <summary>
    /// Breaks off before the value, so it cannot be parsed.
    /// </summary>
    const string Torn = "{\"Stage\":";

    readonly TempFolder _temp = new();
    readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _temp.Dispose();
    }

    public static TheoryData<string> Kinds => new() { "file", "memory" };

    /// <summary>
    /// Matches the text the stores write for a Progress character for character, so it serves both
    /// as planted input and as the expected content: Record(4) is {"Stage":4}.
    /// </summary>
    static string Record(int stage) => "{\"Stage\":" + stage + "}";

    // A store holding the given texts as its main copy and backup (null: no such copy).
    JsonSaveStore Holding(string kind, string? main, string? backup)
    {
        if (kind == "memory")
        {
            var memory = new MemorySaveStore();
            memory.SetText(Key, main);
            memory.SetText(Key, backup, backup: true);
            return memory;
        }
        // The file kind uses the same folder on each call within a test: a second call overwrites
        // the copies it is given and leaves other files where they are.
        var files = new FileSaveStore(_temp.Path);
        string file = files.FileFor(Key);
        if (main != null) File.WriteAllText(file, main);
        if (backup != null) File.WriteAllText(file + ".bak", backup);
        return files;
    }

    /// <summary>
    /// Reads the stored text without going through Load or Exists, so that looking does not itself
    /// set off a recovery.
    /// </summary>
    static string? MainText(JsonSaveStore store) => store is MemorySaveStore m ? m.GetText(Key) : ReadOrNull(((FileSaveStore)store).FileFor(Key));

    static string? BackupText(JsonSaveStore store) =>
        store is MemorySaveStore m ? m.GetBackupText(Key) : ReadOrNull(((FileSaveStore)store).FileFor(Key) + ".bak");

    static string? ReadOrNull(string file) => File.Exists(file) ? File.ReadAllText(file) : null;

    // The copies set aside, by the label in their name, with their text.
    (string Label, string Text)[] Aside(JsonSaveStore store)
    {
        // A hyphen marks a file that was set aside, since the names of the main copy and the
        // backup have none. Just the file name is tested, because the temporary folder's own name
        // contains hyphens.
        IEnumerable<KeyValuePair<string, string>> copies = store is MemorySaveStore m
            ? m.MovedAside
            : Directory.GetFiles(_temp.Path).Where(f => Path.GetFileName(f).Contains('-'))
                .Select(f => new KeyValuePair<string, string>(Path.GetFileName(f), File.ReadAllText(f)));
        // Sorted by label, so the expected arrays do not depend on the order in which the folder
        // is listed: "bad" comes before "bak.bad", and "bak.deleted" before "deleted".
        return copies.Select(c => (Label(c.Key), c.Value)).OrderBy(c => c.Item1, StringComparer.Ordinal).ToArray();
    }

    // "GameSave.json.bak.kept-20260601T..." and "GameSave.bak.kept-0" both give "bak.kept".
    static string Label(string name)
    {
        // Cuts off the key and ".json.", six more characters, or for memory names the key and one
        // dot. What is left must contain a hyphen, or the slice below throws.
        string rest = name.StartsWith(Key + ".json.", StringComparison.Ordinal) ? name[(Key.Length + 6)..] : name[(Key.Length + 1)..];
        return rest[..rest.IndexOf('-')];
    }

    /// <summary>
    /// Fails unless exactly one entry matches, so reading it also proves that the problem was
    /// reported once, even where a test calls both Exists and Load.
    /// </summary>
    string Line => Assert.Single(_host.Log.Entries, e => e.Message.StartsWith("Save record \"GameSave\" is", StringComparison.Ordinal)).Message;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_main_copy_is_kept_aside_and_the_backup_is_loaded_and_made_the_main_copy(string kind)
    {
        var store = Holding(kind, Torn, Record(4));

        LoadOutcome<Progress> loaded = store.LoadWithOutcome<Progress>(Key);

        Assert.Equal((4, StoredCopy.Backup), (loaded.Record!.Stage, loaded.From));
        Assert.StartsWith("unreadable (", loaded.Problem);
        Assert.Equal([("bad", Torn)], Aside(store));
        // The backup's text has become the main copy, so later loads no longer depend on the
        // backup.
        Assert.Equal(Record(4), MainText(store));
        Assert.Matches("^Save record \"GameSave\" is unreadable \\(.+\\); moved aside to \".+bad-.+\"; loaded its backup instead$", Line);

        // The next save keeps the recovered record as its backup instead of losing it.
        store.Save(Key, new Progress { Stage = 5 });
        Assert.Equal(Record(4), BackupText(store));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_main_copy_deleted_from_outside_is_brought_back_from_the_backup_with_a_line(string kind)
    {
        var store = Holding(kind, null, Record(6));

        // Exists and Load both come upon the missing main copy, yet Line accepts a single message
        // between them.
        Assert.True(store.Exists(Key));

        Assert.Equal(6, store.Load<Progress>(Key)!.Stage);
        Assert.Equal("Save record \"GameSave\" is missing; loaded its backup instead", Line);
        Assert.Empty(Aside(store));
    }

    /// <summary>
    /// The three backups are absent, valid JSON without a record, and broken text. The last reason
    /// stops at the bracket, as what follows is the details of the failure.
    /// </summary>
    [Theory]
    [InlineData("file", null, "it has no backup")]
    [InlineData("file", "null", "its backup is unreadable too (the record is null)")]
    [InlineData("memory", "[1,", "its backup is unreadable too (")]
    public void With_no_readable_copy_the_record_counts_as_missing_and_the_line_says_why(string kind, string? backup, string why)
    {
        var store = Holding(kind, Torn, backup);

        Assert.False(store.Exists(Key));

        Assert.Contains(why, Line);
        Assert.EndsWith("; it counts as missing", Line);
        Assert.Equal(backup == null ? [("bad", Torn)] : [("bad", Torn), ("bak.bad", backup)], Aside(store));
        // The first look moved the damaged copies away, so this load finds nothing at all and
        // reports plain absence, not a reset.
        Assert.True(store.LoadWithOutcome<Progress>(Key) is { From: StoredCopy.None, IsReset: false });
    }

    /// <summary>
    /// These texts are valid JSON, and without the check for known fields they would pass for a
    /// Progress with Stage at its default of 1.
    /// </summary>
    [Theory]
    [InlineData("file", "{}", "{\"Stage\":4}")]
    [InlineData("memory", "{\"Level\":9}", "{\"Stage\":4}")]
    [InlineData("memory", "{}", null)]
    public void An_object_with_none_of_the_records_fields_is_kept_aside_as_unreadable(string kind, string text, string? backup)
    {
        var store = Holding(kind, text, backup);

        LoadOutcome<Progress> loaded = store.LoadWithOutcome<Progress>(Key);

        Assert.Equal(backup == null ? null : 4, loaded.Record?.Stage);
        // A reset means that a record was lost: true when no backup stands in, false when the
        // backup was loaded.
        Assert.Equal(backup == null, loaded.IsReset);
        Assert.StartsWith("unreadable (it holds none of the fields of Progress); moved aside to ", loaded.Problem);
        Assert.Equal([("bad", text)], Aside(store));
        // A record that names but one of its fields is still the record.
        Assert.Equal(1, Holding(kind, "{\"Stage\":1,\"Level\":9}", null).Load<Progress>(Key)!.Stage);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_load_outcome_tells_a_reset_from_a_first_run(string kind)
    {
        Assert.Equal(new LoadOutcome<Progress>(null, StoredCopy.None, ""), Holding(kind, null, null).LoadWithOutcome<Progress>(Key));
        // A first run is not a problem and must leave no line in the log.
        Assert.Empty(_host.Log.Entries);

        LoadOutcome<Progress> reset = Holding(kind, "{\"Stage\":\"three\"}", null).LoadWithOutcome<Progress>(Key);
        Assert.True(reset.IsReset);
        Assert.StartsWith("unreadable (", reset.Problem);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_deleted_record_stays_deleted_and_both_its_copies_are_kept_under_dated_names(string kind)
    {
        var store = Holding(kind, null, null);
        // Two saves are needed for both copies to exist: the second makes Stage 4 the main copy
        // and Stage 3 the backup.
        store.Save(Key, new Progress { Stage = 3 });
        store.Save(Key, new Progress { Stage = 4 });

        store.Delete(Key);

        Assert.False(store.Exists(Key));
        Assert.Null(store.Load<Progress>(Key));
        Assert.Equal([("bak.deleted", Record(3)), ("deleted", Record(4))], Aside(store));
        store.Save(Key, new Progress { Stage = 1 });
        store.Save(Key, new Progress { Stage = 2 });
        Assert.Equal(2, store.Load<Progress>(Key)!.Stage);
        // Still the two copies from the deletion: the new saves found no old main copy or backup
        // to set aside.
        Assert.Equal(2, Aside(store).Length);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_record_saved_anew_beside_a_lone_backup_keeps_that_backup_under_a_dated_name(string kind)
    {
        var store = Holding(kind, null, Record(9));

        // Without care these two saves would lose Stage 9, as the second makes Stage 1 the backup
        // in its place. It has to turn up under "bak.kept" instead.
        store.Save(Key, new Progress { Stage = 1 });
        store.Save(Key, new Progress { Stage = 2 });

        Assert.Equal(Record(1), BackupText(store));
        Assert.Equal([("bak.kept", Record(9))], Aside(store));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_byte_order_mark_in_front_of_the_record_is_skipped(string kind)
    {
        JsonSaveStore store;
        if (kind == "file")
        {
            store = Holding(kind, null, null);
            File.WriteAllBytes(((FileSaveStore)store).FileFor(Key), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Record(7))]);
        }
        else
        {
            // In memory the mark is the character U+FEFF in front of the text; in the file it is
            // the three bytes above.
            store = Holding(kind, "\uFEFF" + Record(7), null);
        }

        Assert.True(store.Exists(Key));
        Assert.Equal(7, store.Load<Progress>(Key)!.Stage);
        Assert.Empty(_host.Log.Entries);
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_old_record_says_why_and_is_noted_for_the_player()
    {
        var store = new FileSaveStore(_temp.Path);
        store.Save(Key, new Progress { Stage = 4 });
        // A folder under the temporary file's name makes the write fail, without having to change
        // permissions.
        Directory.CreateDirectory(store.FileFor(Key) + ".tmp");

        Assert.False(store.Save(Key, new Progress { Stage = 5 }));

        Assert.Equal(4, store.Load<Progress>(Key)!.Stage);
        LogEntry line = Assert.Single(_host.Log.Problems);
        Assert.StartsWith("Save record \"GameSave\" could not be written (", line.Message);
        Assert.EndsWith("); the stored copy stays as it was", line.Message);
        // The failure is also held on the host's context, apart from the log line.
        Assert.NotNull(_host.Context.Stores.Problem);
    }

    [Fact]
    public void The_folder_is_flushed_after_a_rename_where_the_system_allows_it()
    {
        // Flush answers false on Windows and for a missing folder, and does not throw for either.
        Assert.Equal(!OperatingSystem.IsWindows(), FolderFlush.Flush(_temp.Path));
        Assert.False(FolderFlush.Flush(Path.Combine(_temp.Path, "missing")));
    }
}
