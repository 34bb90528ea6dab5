using Engine;

namespace Golem;

public partial class InGameMgr
{
    /// <summary>Starts a store version check on the carrier object, made when there is none (the title-loading screen destroys it when done).</summary>
    public void Call_GooglePlayVersionCheck(Action<ENUM_Version.e>? callback)
    {
        if (!_curVersion.IsAlive()) _curVersion = SceneObject.Create(nameof(_curVersion));
        _curVersion!.AddComponent<GooglePlayVersionCheck>().Call_PlayStoreVersionCheck(callback);
    }
}
