using Engine;

namespace Golem;

// The one in-game manager, reached through Instance from the moment it is created.
public partial class InGameMgr : Behaviour
{
    static InGameMgr() => StaticReset.Register(() => Instance = null);

    public static InGameMgr? Instance { get; private set; }

    protected override void OnCreated()
    {
        Instance = this;
        _mapControl = null;
        App.AntiAliasing = 0;
        base.OnCreated();
    }
}
