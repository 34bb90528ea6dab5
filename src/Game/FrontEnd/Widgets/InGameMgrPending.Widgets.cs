using Engine;

namespace Golem;

// Stands in for the time bonus until the manager gets its own GetTimeBonusGold: an instance member of the same
// name wins over this extension, and then this file goes.
internal static partial class InGameMgrPending
{
    public static int GetTimeBonusGold(this InGameMgr mgr)
    {
        Log.Warning("InGameMgr.GetTimeBonusGold() is not in this build yet; " + mgr.Object.Name + " shows 0.");
        return 0;
    }
}
