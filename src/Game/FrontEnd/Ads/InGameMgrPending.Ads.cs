using Engine;

namespace Golem;

// Manager operations whose own parts of the game are not built yet. Each stands in until the manager gets the
// member itself: an instance member of the same name wins over these, and then this file goes.
internal static partial class InGameMgrPending
{
    public static void ReciveWatchAD(this InGameMgr mgr, RewardType rewardType) => Missing(nameof(ReciveWatchAD), rewardType.ToString());

    private static void Missing(string operation, string argument) =>
        Log.Warning("InGameMgr." + operation + "(" + argument + ") is not in this build yet; nothing happens.");
}
