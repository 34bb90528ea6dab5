using Engine;
using Golem;

namespace Game.Tests.Support;

// One run of the game: the real scene started on a data folder whose records are files, so a second launch on the
// same folder finds what the first one stored.
public static class GameLaunch
{
    public static HeadlessHost Start(string dataPath, out InGameMgr mgr)
    {
        var host = new HeadlessHost(new HeadlessOptions { DataPath = dataPath });
        host.Context.Stores.UseFiles(dataPath);
        InGameMgr built = null!;
        host.Build(() => built = GameScene.Build()).Start();
        host.Step();
        mgr = built;
        return host;
    }
}
