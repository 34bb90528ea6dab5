using Engine;
using Golem;

namespace Game.Tests.Support;

public static class TestManager
{
    /// <summary>
    /// A manager that tests drive by hand: disabled, so its start-up (which needs the whole scene) never runs,
    /// while its operations and timed steps still work.
    /// </summary>
    public static InGameMgr Create()
    {
        var mgr = SceneObject.Create("InGameMgr").AddComponent<InGameMgr>();
        mgr.Enabled = false;
        return mgr;
    }
}
