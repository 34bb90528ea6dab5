/*
 * Checks loading by path from a resource folder: text files from disk, and scene objects built by
 * registered templates. The constructor fills a temporary folder for each test, and the test then
 * creates a HeadlessHost rooted there before it calls Engine.Resources. The host is disposed when
 * the test method ends, ahead of Dispose deleting the folder.
 */
using System.Text;
using Engine;

namespace Engine.Tests.Loading;

public class ResourceTests : IDisposable
{
    /// <summary>
    /// The GUID keeps test instances apart, so one test's clean-up cannot delete a folder another
    /// still reads.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "golem-res-" + Guid.NewGuid().ToString("N"));

    public ResourceTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "csv", "data"));
        // The three leading bytes are the UTF-8 byte order mark; the loaded text is expected to
        // start at u_ID.
        File.WriteAllBytes(Path.Combine(_root, "csv", "data", "game_Test.csv"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("u_ID,이름\n1,골렘")]);
        // Placed one level above _root, so that "../golem-secret" plus .txt names an existing
        // file. A null result then shows the path was refused, not merely that nothing was found.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "golem-secret.txt"), "secret");
    }

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void TextLoadsByPathWithoutExtensionAndWithoutByteOrderMark()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResourceRoot = _root });
        var text = Engine.Resources.Load<TextResource>("csv/data/game_Test");
        Assert.NotNull(text);
        Assert.Equal("u_ID,이름\n1,골렘", text!.Text);
        Assert.Null(Engine.Resources.Load<TextResource>("csv/data/missing"));
    }

    /// <summary>
    /// The second case enters csv and climbs two levels, ending at the same file as the first. The
    /// third is rooted, and Path.Combine would drop the resource root in front of it.
    /// </summary>
    [Theory]
    [InlineData("../golem-secret")]
    [InlineData("csv/../../golem-secret")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void PathsNeverLeaveTheResourcesFolder(string path)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResourceRoot = _root });
        Assert.Null(Engine.Resources.Load<TextResource>(path));
        Assert.False(Engine.Resources.TryResolveFile(path, ".txt", out _));
    }

    [Fact]
    public void TemplatesAreBuiltOnceByPrefixAndStayOutsideTheScene()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResourceRoot = _root });
        int builds = 0;
        Engine.Resources.Templates.Register("Game/Actor/Enemy/", path =>
        {
            builds++;
            // Takes the part after the last slash, so "Game/Actor/Enemy/Slime" is named Slime.
            return SceneObject.Create(path[(path.LastIndexOf('/') + 1)..]);
        });

        var slime = Engine.Resources.Load<SceneObject>("Game/Actor/Enemy/Slime");
        var again = Engine.Resources.Load<SceneObject>("Game/Actor/Enemy/Slime");

        // The second load must return the very same object, which together with one build shows
        // that the template is cached by path.
        Assert.Same(slime, again);
        Assert.Equal(1, builds);
        Assert.True(slime!.IsAsset);
        // The builder calls SceneObject.Create, yet the template must not become a root of the
        // world.
        Assert.Empty(World.Roots);
        Assert.Null(Engine.Resources.Load<SceneObject>("Game/FX/Nothing"));
    }
}
