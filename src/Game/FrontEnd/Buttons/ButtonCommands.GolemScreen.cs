using System.Globalization;
using Engine;

namespace Golem;

// The golem screen's buttons.
public static partial class ButtonCommands
{
    private const int FirstGolem = 1;
    private const int LastGolem = 7;
    private const int BackExitsPerInterstitial = 3;

    private static void LeaveGolemScreen(InGameMgr mgr, Common_Button? button)
    {
        mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
        mgr.mActivation_Back_Count++;
        if (mgr.mActivation_Back_Count % BackExitsPerInterstitial != 0) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "바르탄 선택창 3배수 출력, 광고출력! : {0}", mgr.mActivation_Back_Count));
        mgr.mActivation_Back_Count = 0;
        Interstitial();
    }

    private static void GolemScreenOptions(InGameMgr mgr, Common_Button? button) => Popup(mgr, cSequence.e.Seq_70_04_Option);

    // Stepping left does not call UpdateGolem; stepping right does.
    private static void ViewPreviousGolem(InGameMgr mgr, Common_Button? button)
    {
        if (mgr._savePlayer is not { } save) return;
        save._selActiveGolem = Math.Max(FirstGolem, save._selActiveGolem - 1);
        ShowViewedGolem(mgr, save._selActiveGolem);
        mgr.Sequence_CurrentGUI_Refresh();
    }

    private static void ViewNextGolem(InGameMgr mgr, Common_Button? button)
    {
        if (mgr._savePlayer is not { } save) return;
        save._selActiveGolem = Math.Min(LastGolem, save._selActiveGolem + 1);
        ShowViewedGolem(mgr, save._selActiveGolem);
        mgr.UpdateGolem(save._selActiveGolem);
        mgr.Sequence_CurrentGUI_Refresh();
    }

    private static void LevelUpViewedGolem(InGameMgr mgr, Common_Button? button)
    {
        Sound_Controller.instance?.EffectSoundPlay(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_025_Golem_Up);
        if (mgr._savePlayer is { } save) mgr.Activeation_Golem_LevelUP(save._selActiveGolem);
        mgr.Sequence_CurrentGUI_Refresh();
    }

    // The counter goes up before the video plays, so a video that never shows still uses one of the day's three.
    private static void WatchVideoForGold(InGameMgr mgr, Common_Button? button)
    {
        if (!mgr._facebookCtrl.IsAlive())
        {
            Log.Info("NO FACEBOOK");
            return;
        }
        PlayerSave? save = mgr._savePlayer;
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

    private static void StartWithViewedGolem(InGameMgr mgr, Common_Button? button)
    {
        if (mgr._savePlayer is not { } save) return;
        save._selChoiceGolem = save._selActiveGolem;
        mgr.SetActiveActor();
        mgr.UpdateGolem(0);
        mgr.Game_Start(GolemStartDone);
    }

    private static void ShowViewedGolem(InGameMgr mgr, int golem)
    {
        mgr.Update_ActorPlayer(golem);
        mgr.Activeation_Golem();
        mgr.SetActiveActor();
    }

    // Game_Start calls this back once the stage has loaded. It switches no screen: Game_Start has shown the in-game
    // screen already, or on a new land the game-loading popup's own step shows it when its wait ends.
    private static readonly Action<bool> GolemStartDone = _ => Event("02b03_lobby_golem_start");
}
