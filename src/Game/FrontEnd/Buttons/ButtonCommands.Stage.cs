/*
 * Runs the stage buttons through one switch on the button id, covering the pause popup and the
 * clear and fail screens. Leaving a cleared stage pays its gold through LeaveClear, leaving or
 * restarting a failed one goes straight to ResetStage, and a continue skips the reset. The flag
 * mNoLoadDefault carries that choice to the next stage start: ResetStage lowers it and the
 * continue case raises it.
 */
using System.Globalization;
using Engine;

namespace Golem;

// The buttons that start, pause, continue or leave a stage.
public static partial class ButtonCommands
{
    private const int ClearVideoGoldFactor = 3;

    /// <summary>
    /// An id without a case does nothing. The save may be null: the helpers check for it, so the
    /// screen change after them still happens.
    /// </summary>
    private static void RunStage(GameButton.e id, InGameMgr mgr, Common_Button button)
    {
        PlayerSave? save = mgr._savePlayer;
        switch (id)
        {
            case GameButton.e.button_Ingame_Option:
                Event("03e01_ingame_option");
                Popup(mgr, cSequence.e.Seq_70_04_Option);
                break;
            case GameButton.e.button_Pause_Resume:
            case GameButton.e.button_Pause_Play:
                // Both pause buttons take this path, and game time returns to normal speed
                // whatever scale was set before.
                mgr.Sequence_Current_Close(cSequence.e.Seq_70_06_Pause);
                Time.Scale = 1f;
                mgr.mLookAds = false;
                break;
            case GameButton.e.button_Resultclear_Adsget:
                Log.Info("button_Resultclear_Adsget 02");
                // The reward mark needs the clear screen to be the current one; the video is
                // requested either way.
                if (mgr.Sequence_CurrentGUI() is Sequence_05_Result_Clear clear)
                {
                    clear.mCurReward = true;
                    clear.GUI_Refresh();
                }
                Video(RewardType.WatchAD_Resultclear_Adsget);
                break;
            case GameButton.e.button_Resultclear_Tolobby:
                LeaveClear(mgr, save, "스테이지 클리어 광고보기 출력 : {0}");
                mgr.Game_Close();
                mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
                break;
            case GameButton.e.button_Resultclear_Nextstage:
                LeaveClear(mgr, save, "다음 스테이지 클리어 광고보기 출력 : {0}");
                mgr.NextPlayStage(StageLoaded);
                break;
            case GameButton.e.button_Resultfail_Tolobby:
                ResetStage(mgr, save);
                mgr.LoadCurrentStage = 0;
                mgr.Game_Close();
                mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
                break;
            case GameButton.e.button_Resultfail_Restart:
                ResetStage(mgr, save);
                mgr.LoadCurrentStage = 0;
                mgr.CurPlayStage(StageLoaded);
                break;
            case GameButton.e.button_Resultfail_Revive:
                Log.Info("button_Resultfail_Revive 03");
                if (mgr.Sequence_CurrentGUI() is Sequence_05_Result_Fail fail) fail.mCurReward = true;
                Video(RewardType.WatchAD_Resultfail_Revive);
                break;
            case GameButton.e.button_Resultfail_Continue:
                // ResetStage is left out here because it would lower the flag raised below and
                // reset the stage values that a continue keeps.
                mgr.Update_Game_Contain_Monster();
                // The next stage start keeps the gauges and the stage gold and refills the hit points.
                mgr.mNoLoadDefault = true;
                mgr.CurPlayStage(StageLoaded);
                break;
            case GameButton.e.button_Rateus_Rate:
                Links.OpenStorePage();
                Close(mgr);
                break;
            case GameButton.e.button_Exitgame_Giveup:
                mgr.Stage2Lobby();
                break;
        }
    }

    private static void StartFromLobby(InGameMgr mgr, PlayerSave? save, Common_Button button)
    {
        // Resetting first means the start finds mNoLoadDefault false, even if an earlier continue
        // left it true.
        ResetStage(mgr, save);
        button.NoActiveButton();
        mgr.UpdateGolem(0);
        mgr.Game_Start(LobbyStartDone);
    }

    /// <summary>
    /// Without a save, lowering the flag is all that happens.
    /// </summary>
    private static void ResetStage(InGameMgr mgr, PlayerSave? save)
    {
        mgr.mNoLoadDefault = false;
        save?.GameStartPlay();
    }

    // The stage just cleared (the clear screen has already moved on): maybe an interstitial, then the stage
    // gold joins the held gold, three times over after the clear screen's video; the stage values reset.
    private static void LeaveClear(InGameMgr mgr, PlayerSave? save, string interstitialLine)
    {
        // With no save there is no gold to pay, and the flag keeps its value too.
        if (save == null) return;
        // After stage 7 is cleared _currentStage reads 8, so the interstitial rule is asked about
        // 7.
        int cleared = save._currentStage - 1;
        if (defConst.IsClearStatgeInterstitial(cleared))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, interstitialLine, cleared));
            Interstitial();
        }
        // Must come before ResetStage, which restarts the stage values. With 500 held, 120
        // gathered and the video flag set, the held gold becomes 860; without the flag it becomes
        // 620.
        save._ownGold += save._inGameGold * (mgr.mStageClearAdsEnable ? ClearVideoGoldFactor : 1);
        ResetStage(mgr, save);
    }

    // Game_Start never calls its completion back, so these lobby events are never recorded.
    private static readonly Action<bool> LobbyStartDone = _ =>
    {
        Event("02a01_lobby_start");
        if (InGameMgr.Instance?._savePlayer?._firstUser == true) Event("02a02_lobby_start_first");
    };

    /// <summary>
    /// The stage-start calls take a callback, but nothing here has to follow the load.
    /// </summary>
    private static readonly Action<bool> StageLoaded = _ => { };
}
