/*
 * Answers the small popups that ask the player for one decision. CommandOf reaches these methods
 * by button id; they open a page through Links, hand the answer to the manager, request a rewarded
 * video or quit.
 */
using Engine;

namespace Golem;

// The buttons of the time-bonus, consent, exit, rating, notice and update popups.
public static partial class ButtonCommands
{
    private static void WatchVideoForTripleBonus(InGameMgr mgr, Common_Button? button)
    {
        button?.NoActiveButton();
        Log.Info("button_Timebonus_Adsdouble 01");
        Video(RewardType.WatchAD_LevelUp2);
    }

    private static void CollectTimeBonus(InGameMgr mgr, Common_Button? button)
    {
        button?.NoActiveButton();
        // Close acts on whichever popup is current, so it comes before a manager call that may
        // open another.
        Close(mgr, button);
        mgr.Call_Popup_Timebonus_Get(mgr.mDailyAdsEnable ? ENUM_REWARDTYPE.e.REWARD : ENUM_REWARDTYPE.e.NONE);
    }

    private static void ConsentPolicyPage(InGameMgr mgr, Common_Button? button) => Links.OpenPolicyPage();

    private static void AcceptConsent(InGameMgr mgr, Common_Button? button)
    {
        Close(mgr, button);
        mgr.Call_Popup_GDPR(true);
    }

    /// <summary>
    /// Also bound to the update popup's close button, so dismissing that popup ends the app.
    /// </summary>
    private static void Quit(InGameMgr mgr, Common_Button? button) => App.Quit();

    private static void GiveUpStage(InGameMgr mgr, Common_Button? button) => mgr.Stage2Lobby();

    private static void RateAndClose(InGameMgr mgr, Common_Button? button)
    {
        Links.OpenStorePage();
        Close(mgr, button);
    }

    private static void UpdateFromStore(InGameMgr mgr, Common_Button? button) => Links.OpenStorePage();
}
