/*
 * Carries out the golem screen's buttons: RunGolem switches on the button's id to browse the
 * golems, level one up, ask for a video, start a stage or leave. The browsing position is
 * _selActiveGolem in the player's save, which the arrows move and the level-up, video and start
 * buttons then read. Ids it doesn't handle go on to RunStage.
 */
using System.Globalization;
using Engine;

namespace Golem;

// The golem screen's buttons.
public static partial class ButtonCommands
{
    private const int FirstGolem = 1;
    private const int LastGolem = 7;
    private const int BackExitsPerInterstitial = 3;

    private static void RunGolem(GameButton.e id, InGameMgr mgr, Common_Button button)
    {
        PlayerSave? save = mgr._savePlayer;
        switch (id)
        {
            case GameButton.e.button_Activation_Back:
                mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
                mgr.mActivation_Back_Count++;
                // The first two exits leave the count at 1 and 2; the third makes 3 % 3 == 0, so
                // the interstitial is asked for and counting restarts from 0.
                if (mgr.mActivation_Back_Count % BackExitsPerInterstitial == 0)
                {
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "바르탄 선택창 3배수 출력, 광고출력! : {0}", mgr.mActivation_Back_Count));
                    // Cleared only after the log line above has printed the count.
                    mgr.mActivation_Back_Count = 0;
                    Interstitial();
                }
                break;
            case GameButton.e.button_Activation_Option:
                Popup(mgr, cSequence.e.Seq_70_04_Option);
                break;
            case GameButton.e.button_Activation_Statuscontroll:
                if (save == null) break;
                // Stops at the first golem instead of wrapping: from 1, Max(1, 0) stays 1.
                save._selActiveGolem = Math.Max(FirstGolem, save._selActiveGolem - 1);
                ShowViewedGolem(mgr, save._selActiveGolem);
                mgr.Sequence_CurrentGUI_Refresh();
                break;
            case GameButton.e.button_Activation_Statuscontrolr:
                if (save == null) break;
                // Stops at the last golem: from 7, Min(7, 8) stays 7.
                save._selActiveGolem = Math.Min(LastGolem, save._selActiveGolem + 1);
                ShowViewedGolem(mgr, save._selActiveGolem);
                mgr.UpdateGolem(save._selActiveGolem);
                mgr.Sequence_CurrentGUI_Refresh();
                break;
            case GameButton.e.button_Activation_Levelup:
                Sound_Controller.instance?.EffectSoundPlay(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_025_Golem_Up);
                // Without a save only the level-up is skipped; the sound and the refresh still
                // happen.
                if (save != null) mgr.Activeation_Golem_LevelUP(save._selActiveGolem);
                mgr.Sequence_CurrentGUI_Refresh();
                break;
            case GameButton.e.button_Activation_Watchad:
                WatchVideoForGold(mgr, save);
                break;
            case GameButton.e.button_Activation_Start:
                if (save == null) break;
                // Browsing moves only _selActiveGolem; the viewed golem becomes the chosen one
                // here, before the stage starts.
                save._selChoiceGolem = save._selActiveGolem;
                mgr.SetActiveActor();
                mgr.UpdateGolem(0);
                mgr.Game_Start(GolemStartDone);
                break;
            default:
                RunStage(id, mgr, button);
                break;
        }
    }

    /// <summary>
    /// Both arrows store the new number in the save before calling this, and refresh the screen
    /// after it.
    /// </summary>
    private static void ShowViewedGolem(InGameMgr mgr, int golem)
    {
        mgr.Update_ActorPlayer(golem);
        mgr.Activeation_Golem();
        mgr.SetActiveActor();
    }

    // The counter goes up before the video plays, so a video that never shows still uses one of the day's three.
    private static void WatchVideoForGold(InGameMgr mgr, PlayerSave? save)
    {
        // The controller only has to be alive; the video itself is requested through Video below.
        if (!mgr._facebookCtrl.IsAlive())
        {
            Log.Info("NO FACEBOOK");
            return;
        }
        // Looks the golem up by uId, not by list position. A missing save also gives null, so it
        // ends in the same warning and no count is used.
        Golem_Data? owned = save?._data.Find(g => g.uId == save._selActiveGolem);
        if (owned == null)
        {
            Log.Warning("button_Activation_Watchad: the viewed golem is not owned; no video.");
            return;
        }
        owned.mAdsRewardLevelCount++;
        Video(RewardType.WatchAD_LevelUp1);
        Log.Info("button_Activation_Watchad 04");
    }

    // Game_Start never calls its completion back; kept as the one callback these buttons hand it.
    private static readonly Action<bool> GolemStartDone = _ =>
    {
        InGameMgr.Instance?.Sequence_Change(cSequence.e.Seq_04_00_Ingame);
        Event("02b03_lobby_golem_start");
    };
}
