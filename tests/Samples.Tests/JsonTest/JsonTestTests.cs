/*
 * Tests the loading of JSON data into a text list and the lookup of language texts by key. Run
 * builds a scene around one text and its data manager, and TempRoot writes a throwaway resource
 * folder for the cases that need their own file. Good, empty, missing and broken files are
 * covered, the last two being expected to log a problem and not to throw.
 */
using Engine;
using Samples.JsonTest;

namespace Samples.Tests.JsonTest;

public class JsonTestTests
{
    /// <summary>A scene with one list text whose manager reads the named file, started and run for a frame.</summary>
    private static (HeadlessHost Host, Text List) Run(string? resourceRoot, string fileName)
    {
        var host = new HeadlessHost(new HeadlessOptions { ResourceRoot = resourceRoot });
        Text list = null!;
        host.Build(() =>
        {
            list = SceneObject.Create("list").AddComponent<Text>();
            var manager = list.Object.AddComponent<JsonDataManager>();
            manager.showText = list;
            manager.fileName = fileName;
        }).Start();
        host.Step();
        return (host, list);
    }

    /// <summary>
    /// The random folder name keeps test cases from meeting each other's files. The caller deletes
    /// the folder.
    /// </summary>
    private static string TempRoot(string fileName, string content)
    {
        var root = Path.Combine(Path.GetTempPath(), "golem-json-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, fileName), content);
        return root;
    }

    [Fact]
    public void TheShippedFileListsEveryItemOfEveryCodeInFileOrder()
    {
        // A null root sets no folder of the test's own, so the file shipped with the sample is
        // read.
        var (host, list) = Run(null, JsonTestScene.DataFile);
        using (host)
        {
            Assert.True(host.Log.Contains("Data loaded, dictionary contains"));
            // Every line, the last included, ends in a line break, so splitting leaves an empty
            // piece at the end that has to be dropped before counting.
            var lines = list.Value.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(6, lines.Length);
            Assert.Equal("north  :  12.5, 0, 3", lines[0]);
            Assert.Equal("south  :  -1, 0, -12", lines[5]);
            Assert.EndsWith("\n", list.Value);
        }
    }

    /// <summary>
    /// Three ways to have no items: an empty list of codes, no list at all, and a code that lacks
    /// its items. None of them counts as a problem in the log.
    /// </summary>
    [Theory]
    [InlineData("""{ "code": [] }""")]
    [InlineData("""{ }""")]
    [InlineData("""{ "code": [ { "local_code": "x" } ] }""")]
    public void AFileWithoutItemsLeavesTheListEmpty(string content)
    {
        var root = TempRoot("data.json", content);
        var (host, list) = Run(root, "data.json");
        using (host)
        {
            Assert.Equal(string.Empty, list.Value);
            Assert.Empty(host.Log.Problems);
        }
        // Runs after the host is closed, so the folder is not removed while the scene still
        // exists.
        Directory.Delete(root, true);
    }

    [Theory]
    [InlineData("missing.json", null, "give it the suffix \".json\"")]
    [InlineData("data.json", "{ not json", "is not valid JSON")]
    public void AMissingOrBrokenFileIsLoggedAndTheListShowsNothing(string fileName, string? content, string logged)
    {
        // The folder holds data.json in both cases. In the first the manager asks for
        // missing.json, so it is the file that is absent and not the folder.
        var root = TempRoot("data.json", content ?? "{}");
        var (host, list) = Run(root, fileName);
        using (host)
        {
            Assert.Equal(string.Empty, list.Value);
            Assert.Contains(host.Log.Problems, e => e.Message.Contains(logged));
        }
        Directory.Delete(root, true);
    }

    [Fact]
    public void LanguageIsOneObjectThatLoadsItsFileWhenFirstAskedForAText()
    {
        using var host = new HeadlessHost();
        // The scene is empty, so the Language object found below can only come from the first use
        // of Instance.
        host.Build(() => { }).Start();

        var first = Language.Instance;
        Assert.Same(first, Language.Instance);
        Assert.Single(World.Roots, r => r.Name == "Language");
        Assert.True(first.Object.Persistent);
        Assert.Equal("Good morning, builder of golems.", first.GetLanguage("greeting"));

        // A component added by hand has no texts until the first GetLanguage call loads them. A
        // key that is not in the file comes back as the text itself.
        var bare = SceneObject.Create("bare").AddComponent<Language>();
        Assert.Null(bare.LanguageText);
        Assert.Equal("JSON loading test", bare.GetLanguage("title"));
        Assert.Equal("no-such-key", bare.GetLanguage("no-such-key"));
    }
}
