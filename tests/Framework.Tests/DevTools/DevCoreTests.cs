/*
 * Checks that Generate returns true and writes exactly one log entry, with the same message for a
 * filled and an empty package name.
 */
using Engine;

namespace Framework.Tests.DevTools;

[Collection(SceneCollection.Name)]
public class DevCoreTests
{
    [Theory]
    [InlineData("com.example.golem")]
    [InlineData("")]
    public void Generate_logs_and_succeeds_whatever_the_identifier(string packageName)
    {
        using var host = new HeadlessHost();
        Assert.True(new devTools.devCore().Generate(packageName));
        Assert.Equal("devTools ==> Generate", Assert.Single(host.Log.Entries).Message);
    }
}
