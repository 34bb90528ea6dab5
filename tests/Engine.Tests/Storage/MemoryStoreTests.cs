/*
 * Checks that MemorySaveStore keeps text, not objects: a save turns the record into JSON, a load
 * builds a new object from it, and damaged or deleted text goes to MovedAside, where the tests
 * look for it.
 */
namespace Engine.Tests;

public class MemoryStoreTests
{
    public class Progress
    {
        public int Stage = 1;
        public List<int> Tutorial = [0, 0, 0, 0, 0, 0, 0, 0];
    }

    [Fact]
    public void Records_are_kept_as_json_text_not_as_the_object()
    {
        var store = new MemorySaveStore();
        var record = new Progress { Stage = 3, Tutorial = [1, 2] };

        store.Save("GameSave", record);
        // Changes the object after the save; the stored text must not follow, so the loaded list
        // is still [1, 2].
        record.Tutorial.Add(99);
        var loaded = store.Load<Progress>("GameSave");

        Assert.Equal("""{"Stage":3,"Tutorial":[1,2]}""", store.GetText("GameSave"));
        Assert.NotSame(record, loaded);
        Assert.Equal([1, 2], loaded!.Tutorial);
    }

    [Fact]
    public void A_damaged_record_is_set_aside_and_reads_as_missing()
    {
        using var host = new HeadlessHost();
        var store = host.FullStore;
        store.SetText("GameSave", "{\"Stage\":");

        Assert.Null(store.Load<Progress>("GameSave"));

        Assert.False(store.Exists("GameSave"));
        var aside = Assert.Single(store.MovedAside);
        Assert.Equal("{\"Stage\":", aside.Value);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("GameSave"));
    }

    [Fact]
    public void Delete_of_a_missing_record_has_no_effect()
    {
        var store = new MemorySaveStore();
        store.Save("a", new Progress());

        // Of the three deletes, just the first one of "a" finds a record, so a single copy is set
        // aside.
        store.Delete("b");
        store.Delete("a");
        store.Delete("a");

        Assert.False(store.Exists("a"));
        Assert.Equal(["a.deleted-0"], store.MovedAside.Select(m => m.Key));
    }
}
