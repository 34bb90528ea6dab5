using System.Globalization;
using Engine;

namespace Golem;

// The clear and fail screens' buttons: the videos, leaving for the lobby, the next stage, a restart and a continue.
public static partial class ButtonCommands
{
    private static void WatchVideoForTripleGold(InGameMgr mgr, Common_Button? button)
    {
        Log.Info("button_Resultclear_Adsget 02");
        if (mgr.Sequence_CurrentGUI() is Sequence_05_Result_Clear clear)
        {
            clear.mCurReward = true;
            clear.GUI_Refresh();
        }
        Video(RewardType.WatchAD_Resultclear_Adsget);
    }

    private static void LeaveClearForLobby(InGameMgr mgr, Common_Button? button)
    {
        LeaveClear(mgr, "스테이지 클리어 광고보기 출력 : {0}");
        mgr.Game_Close();
        mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
    }

    private static void LeaveClearForNextStage(InGameMgr mgr, Common_Button? button)
    {
        LeaveClear(mgr, "다음 스테이지 클리어 광고보기 출력 : {0}");
        mgr.NextPlayStage(StageLoaded);
    }

    private static void LeaveFailForLobby(InGameMgr mgr, Common_Button? button)
    {
        ResetStage(mgr);
        mgr.LoadCurrentStage = 0;
        mgr.Game_Close();
        mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
    }

    private static void RestartFailedStage(InGameMgr mgr, Common_Button? button)
    {
        ResetStage(mgr);
        mgr.LoadCurrentStage = 0;
        mgr.CurPlayStage(StageLoaded);
    }

    private static void WatchVideoToRevive(InGameMgr mgr, Common_Button? button)
    {
        Log.Info("button_Resultfail_Revive 03");
        if (mgr.Sequence_CurrentGUI() is Sequence_05_Result_Fail fail) fail.mCurReward = true;
        Video(RewardType.WatchAD_Resultfail_Revive);
    }

    private static void ContinueFailedStage(InGameMgr mgr, Common_Button? button)
    {
        mgr.Update_Game_Contain_Monster();
        // The next stage start keeps the gauges and the stage gold and refills the hit points.
        mgr.mNoLoadDefault = true;
        mgr.CurPlayStage(StageLoaded);
    }

    // The stage just cleared (the clear screen has already moved on): maybe an interstitial, then the stage gold
    // joins the held gold, three times over after the clear screen's video, and is saved at once; the stage values reset.
    private static void LeaveClear(InGameMgr mgr, string interstitialLine)
    {
        if (mgr._savePlayer is not { } save) return;
        int cleared = save._currentStage - 1;
        if (defConst.IsClearStatgeInterstitial(cleared))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, interstitialLine, cleared));
            Interstitial();
        }
        save._ownGold = GoldAmount.Add(save._ownGold, InGameMgr.VideoGold(save._inGameGold, mgr.mStageClearAdsEnable));
        ResetStage(mgr);
        mgr.GameUserFileSave();
    }

    private static void ResetStage(InGameMgr mgr)
    {
        mgr.mNoLoadDefault = false;
        mgr._savePlayer?.GameStartPlay();
    }

    private static readonly Action<bool> StageLoaded = _ => { };
}
