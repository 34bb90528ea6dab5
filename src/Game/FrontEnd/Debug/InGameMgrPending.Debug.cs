/*
 * Lets the developer window call its cheats as if they were methods of InGameMgr; each one only
 * reports its name and an argument text to Missing. An instance method on InGameMgr that fits the
 * same call wins over the extension.
 */
namespace Golem;

// The developer window's cheats call these; see the other half of this class.
internal static partial class InGameMgrPending
{
    /// <summary>
    /// The callback is not invoked here.
    /// </summary>
    public static void NextPlayStage(this InGameMgr mgr, Action<bool> callback) => Missing(nameof(NextPlayStage), "");

    public static void PrevPlayStage(this InGameMgr mgr, Action<bool> callback) => Missing(nameof(PrevPlayStage), "");

    public static void DailyTimer(this InGameMgr mgr) => Missing(nameof(DailyTimer), "");

    public static void Stage_Clear(this InGameMgr mgr) => Missing(nameof(Stage_Clear), "");

    public static void Stage_Fail(this InGameMgr mgr) => Missing(nameof(Stage_Fail), "");

    public static void PlaySpecialEffect(this InGameMgr mgr) => Missing(nameof(PlaySpecialEffect), "");

    public static void AddGold(this InGameMgr mgr, int gold) => Missing(nameof(AddGold), gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
