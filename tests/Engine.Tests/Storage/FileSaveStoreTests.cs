/*
 * Exercises FileSaveStore on real files: the tests save, load, delete or damage records, then
 * check both what the store answers and which files are left. xUnit makes a new instance of the
 * class for each test, so the constructor gives every test its own TempFolder with a store on the
 * "full" subfolder, and Dispose removes it all. Opening a second store on the same folder plays a
 * restart and shows that the state lives on disk. The class joins StoreLogCollection because one
 * test reads the log.
 */
using System.Text;

namespace Engine.Tests;

[Collection(StoreLogCollection.Name)]
public class FileSaveStoreTests : IDisposable
{
    public class Progress
    {
        public int Stage = 1;
        public List<int> Tutorial = [0, 0, 0, 0, 0, 0, 0, 0];
        public long SavedAt;
    }

    readonly TempFolder _temp = new();
    readonly FileSaveStore _store;

    public FileSaveStoreTests() => _store = new FileSaveStore(Path.Combine(_temp.Path, "full"));

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Save_replaces_and_a_new_store_on_the_folder_loads_it_back()
    {
        _store.Save("GameSave", new Progress { Stage = 2 });
        _store.Save("GameSave", new Progress { Stage = 3, Tutorial = [1, 1, 1], SavedAt = DateTime.Now.ToBinary() });

        var loaded = new FileSaveStore(_store.Folder).Load<Progress>("GameSave");

        Assert.NotNull(loaded);
        Assert.Equal(3, loaded.Stage);
        // The field initializer puts eight zeros in the list, so this also shows that loading
        // replaces the list; appending would give eleven items.
        Assert.Equal([1, 1, 1], loaded.Tutorial);
        // The exact list also proves that no .tmp file outlives a finished save. The backup holds
        // the record of the save before, here Stage 2.
        Assert.Equal(["GameSave.json", "GameSave.json.bak"], _temp.Files());
        Assert.Contains("\"Stage\":2", File.ReadAllText(_store.FileFor("GameSave") + ".bak"));
    }

    [Fact]
    public void Exists_and_delete_follow_the_record_and_deleting_nothing_is_harmless()
    {
        Assert.False(_store.Exists("GameSave"));
        Assert.Null(_store.Load<Progress>("GameSave"));
        _store.Delete("GameSave");

        _store.Save("GameSave", new Progress());
        Assert.True(_store.Exists("GameSave"));

        _store.Delete("GameSave");
        Assert.False(_store.Exists("GameSave"));
        Assert.Null(_store.Load<Progress>("GameSave"));
    }

    [Fact]
    public void The_two_stores_keep_the_same_key_apart()
    {
        var basic = new FileSaveStore(Path.Combine(_temp.Path, "basic"));
        basic.Save("GameSave", new Progress { Stage = 5 });
        _store.Save("GameSave", new Progress { Stage = 9 });

        basic.Delete("GameSave");

        Assert.False(basic.Exists("GameSave"));
        Assert.Equal(9, _store.Load<Progress>("GameSave")!.Stage);
    }

    [Fact]
    public void A_torn_temporary_file_left_by_a_crash_leaves_the_old_record_intact()
    {
        _store.Save("GameSave", new Progress { Stage = 4 });
        string file = _store.FileFor("GameSave");
        // Plays a write cut off before the temporary file could take the place of the record;
        // loading has to ignore it, and the next save has to write over it.
        File.WriteAllText(file + ".tmp", "{\"Stage\":77,\"Tuto");

        var afterCrash = new FileSaveStore(_store.Folder);
        Assert.True(afterCrash.Exists("GameSave"));
        Assert.Equal(4, afterCrash.Load<Progress>("GameSave")!.Stage);

        afterCrash.Save("GameSave", new Progress { Stage = 6 });
        Assert.Equal(6, afterCrash.Load<Progress>("GameSave")!.Stage);
        Assert.False(File.Exists(file + ".tmp"));
    }

    /// <summary>
    /// The cases fail at different points: the cut-off text and the empty file do not parse, null
    /// parses but yields no record, and "three" parses but does not fit an int field.
    /// </summary>
    public static TheoryData<byte[]> Garbled => new()
    {
        Encoding.UTF8.GetBytes("{\"Stage\":3,\"Tutorial\":[1,"),
        Encoding.UTF8.GetBytes(""),
        Encoding.UTF8.GetBytes("null"),
        Encoding.UTF8.GetBytes("{\"Stage\":\"three\"}"),
        new byte[] { 0x7B, 0xFF, 0xFE, 0x7D },
    };

    [Theory]
    [MemberData(nameof(Garbled))]
    public void An_unreadable_record_is_moved_aside_logged_and_then_missing(byte[] content)
    {
        // A single save leaves no backup, so the damaged main copy has nothing to fall back on and
        // the load must give null.
        _store.Save("GameSave", new Progress());
        string file = _store.FileFor("GameSave");
        File.WriteAllBytes(file, content);

        // Made before the load, so that the warning lands in this host's log.
        using var host = new HeadlessHost();
        var loaded = _store.Load<Progress>("GameSave");

        Assert.Null(loaded);
        Assert.False(_store.Exists("GameSave"));
        Assert.False(File.Exists(file));
        string aside = Assert.Single(Directory.GetFiles(_store.Folder, "GameSave.json.bad-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("GameSave") && e.Message.Contains("moved aside"));

        _store.Save("GameSave", new Progress { Stage = 2 });
        Assert.Equal(2, _store.Load<Progress>("GameSave")!.Stage);
    }

    [Fact]
    public void Exists_alone_moves_a_garbled_record_aside()
    {
        _store.Save("SaveDataVersion", new Progress());
        File.WriteAllText(_store.FileFor("SaveDataVersion"), "{{{");

        // The file is there, yet the answer is false: Exists has to read the record, not just look
        // for its file.
        Assert.False(_store.Exists("SaveDataVersion"));
        Assert.Single(Directory.GetFiles(_store.Folder, "SaveDataVersion.json.bad-*"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\x")]
    [InlineData("GameSave.json")]
    [InlineData("저장")]
    public void Keys_never_leave_the_folder_and_still_round_trip(string key)
    {
        _store.Save(key, new Progress { Stage = 8 });

        string file = _store.FileFor(key);
        Assert.Equal(_store.Folder, Path.GetDirectoryName(file));
        Assert.Equal(8, _store.Load<Progress>(key)!.Stage);
        // The key "GameSave.json" must not end up in the file that belongs to the key "GameSave".
        Assert.False(_store.Exists("GameSave"));
        // Searches from the parent of the store's folder, so a file that "../escape" had put
        // beside "full" would be counted too.
        Assert.Single(Directory.GetFiles(_temp.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Keys_are_checked()
    {
        Assert.Throws<ArgumentException>(() => _store.Save("", new Progress()));
        // Assert.Throws wants the exact type, so an ArgumentNullException would not pass for the
        // two bad keys.
        Assert.Throws<ArgumentException>(() => _store.Exists(new string('k', 300)));
        Assert.Throws<ArgumentNullException>(() => _store.Save<Progress>("GameSave", null!));
    }
}
