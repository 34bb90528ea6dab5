namespace Golem;

// The developer window's cheats call these; see the other half of this class.
internal static partial class InGameMgrPending
{
    public static void DailyTimer(this InGameMgr mgr) => Missing(nameof(DailyTimer), "");

    public static void AddGold(this InGameMgr mgr, int gold) => Missing(nameof(AddGold), gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
