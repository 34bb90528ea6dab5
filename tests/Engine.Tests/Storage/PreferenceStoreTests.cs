/*
 * Takes the preference stores through writes, restarts and damaged files, holding the file and
 * memory kinds to the same results where a test runs on both. Make builds a store by the name of
 * its kind, and building a second one plays the next run of the program. Tests that read the log
 * make their HeadlessHost before the store whose loading they watch, so that its lines are caught.
 */
namespace Engine.Tests;

[Collection(StoreLogCollection.Name)]
public class PreferenceStoreTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    public static TheoryData<string> Kinds => new() { "file", "memory" };

    /// <summary>
    /// A file store finds the earlier values in the folder, so previous matters to the memory kind
    /// alone, which is handed the Text of the store before it, or null on a first run.
    /// </summary>
    IPreferenceStore Make(string kind, IPreferenceStore? previous = null) => kind == "file"
        ? new FilePreferenceStore(_temp.Path)
        : new MemoryPreferenceStore((previous as MemoryPreferenceStore)?.Text);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_survive_into_the_next_run_without_an_explicit_save(string kind)
    {
        var first = Make(kind);
        first.SetString("Language", "Korean");
        first.SetString("Name", "김철수 \"the\" golem");
        first.SetInt("UserID", -42);
        // Set and then deleted, to show that a deletion reaches the next run as well: there the
        // key reads as the caller's default, 7.
        first.SetInt("Gone", 1);
        first.Delete("Gone");

        var next = Make(kind, first);

        Assert.Equal("Korean", next.GetString("Language"));
        Assert.Equal("김철수 \"the\" golem", next.GetString("Name"));
        Assert.Equal(-42, next.GetInt("UserID"));
        Assert.False(next.Has("Gone"));
        Assert.Equal(7, next.GetInt("Gone", 7));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_holds_one_kind_and_reads_as_the_default_for_the_other(string kind)
    {
        var prefs = Make(kind);
        // The text looks like a number, but GetInt does not convert it and gives 0. The later
        // SetInt takes over the key, so the string is gone in turn.
        prefs.SetString("UserID", "12");
        Assert.Equal(0, prefs.GetInt("UserID"));
        Assert.Equal("12", prefs.GetString("UserID"));

        prefs.SetInt("UserID", 12);
        Assert.Equal("fallback", prefs.GetString("UserID", "fallback"));
        Assert.Equal(12, prefs.GetInt("UserID"));
        Assert.True(prefs.Has("UserID"));

        Assert.Equal("", prefs.GetString("Language"));
        Assert.False(prefs.Has("language"));
    }

    /// <summary>
    /// The first text is cut short; the others are valid JSON of the wrong shape: a boolean, a
    /// fraction and an array. One bad value makes the whole file unreadable.
    /// </summary>
    [Theory]
    [InlineData("{\"Language\":\"English\"")]
    [InlineData("{\"Language\":true}")]
    [InlineData("{\"UserID\":2.5}")]
    [InlineData("[]")]
    public void An_unreadable_preference_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        string file = Path.Combine(_temp.Path, FilePreferenceStore.FileName);
        File.WriteAllText(file, content);

        using var host = new HeadlessHost();
        var prefs = new FilePreferenceStore(_temp.Path);

        Assert.False(prefs.Has("Language"));
        Assert.True(host.Log.Contains("moved aside", LogLevel.Warning));
        string aside = Assert.Single(Directory.GetFiles(_temp.Path, "preferences.json.bad-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        prefs.SetString("Language", "English");
        Assert.Equal("English", new FilePreferenceStore(_temp.Path).GetString("Language"));
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_the_file_is_skipped()
    {
        File.WriteAllBytes(Path.Combine(_temp.Path, FilePreferenceStore.FileName),
            [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("{\"Language\":\"Korean\"}")]);

        using var host = new HeadlessHost();
        Assert.Equal("Korean", new FilePreferenceStore(_temp.Path).GetString("Language"));
        // An empty log shows that the mark was not taken for damage and then recovered from.
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void A_damaged_file_beside_a_good_backup_gives_the_backups_preferences()
    {
        var prefs = new FilePreferenceStore(_temp.Path);
        prefs.SetString("Language", "Korean");
        // Every set writes the file, and the backup stays one write behind: after this call it
        // holds Language but not UserID, which is why UserID reads as 0 below.
        prefs.SetInt("UserID", 5);
        File.WriteAllText(prefs.FilePath, "{\"Langu");

        using var host = new HeadlessHost();
        var next = new FilePreferenceStore(_temp.Path);

        Assert.Equal(("Korean", 0), (next.GetString("Language"), next.GetInt("UserID")));
        Assert.True(host.Log.Contains("The preference file is unreadable", LogLevel.Warning));
        Assert.Single(Directory.GetFiles(_temp.Path, "preferences.json.bad-*"));
    }
}
