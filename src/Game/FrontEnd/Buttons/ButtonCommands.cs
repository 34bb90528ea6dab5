using Engine;

namespace Golem;

// What each button does. Terms: close closes the current popup, popup opens one over the current screen,
// switch changes the screen; in a stage (the manager's _InGameMode) some buttons record another event.
public static partial class ButtonCommands
{
    public static void Run(GameButton.e id, Common_Button button)
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        PlayerSave? save = mgr._savePlayer;
        switch (id)
        {
            case GameButton.e.button_Timebonus_Adsdouble:
                button.NoActiveButton();
                Log.Info("button_Timebonus_Adsdouble 01");
                Video(RewardType.WatchAD_LevelUp2);
                break;
            case GameButton.e.button_Timebonus_Get:
                button.NoActiveButton();
                Close(mgr);
                mgr.Call_Popup_Timebonus_Get(mgr.mDailyAdsEnable ? ENUM_REWARDTYPE.e.REWARD : ENUM_REWARDTYPE.e.NONE);
                break;
            case GameButton.e.button_Title_Leaderboard:
                mgr.Call_GooglePlayLeaderBoard();
                break;
            case GameButton.e.button_Title_Achivement:
                mgr.Call_GooglePlayAchivement();
                break;
            case GameButton.e.button_Title_Shop:
                Event("02e01_lobby_store");
                Popup(mgr, cSequence.e.Seq_03_03_Store);
                break;
            case GameButton.e.button_Title_Start:
                StartFromLobby(mgr, save, button);
                break;
            case GameButton.e.button_Title_Option:
                Event("02f01_lobby_option");
                Popup(mgr, cSequence.e.Seq_70_04_Option);
                break;
            case GameButton.e.button_Title_Golemselect:
                Event("02b01_lobby_golem");
                mgr.Sequence_Change(cSequence.e.Seq_03_02_Golem_Activation);
                break;
            case GameButton.e.button_Title_Notice:
                Popup(mgr, cSequence.e.Seq_70_05_Popup_Notice);
                break;
            case GameButton.e.button_Title_RateUS:
                Event("02d01_lobby_rateus");
                Links.OpenStorePage();
                break;
            case GameButton.e.button_Notice_Close:
            case GameButton.e.button_Exitgame_Resume:
            case GameButton.e.button_Dev_Back:
            case GameButton.e.button_Shop_Close:
            case GameButton.e.button_Golemunlock_Start:
            case GameButton.e.button_Rateus_Later:
            case GameButton.e.button_Exitgame_Backtogame:
                Close(mgr);
                break;
            case GameButton.e.button_Update_Okbase:
                Links.OpenStorePage();
                break;
            case GameButton.e.button_Update_Close:
            case GameButton.e.button_Exitgame_Quit:
                App.Quit();
                break;
            default:
                RunOptions(id, mgr, button);
                break;
        }
    }

    private static void Close(InGameMgr mgr) => mgr.Sequence_Current_Close(cSequence.e.None);

    private static void Popup(InGameMgr mgr, cSequence.e screen, bool check = false) =>
        mgr.Sequence_Current_Popup(screen, check, 0, "");

    private static void Event(string name) => SP_Analytics.instance?.Analytics_Event(name);

    // The first name in a stage, the second elsewhere.
    private static void Event(InGameMgr mgr, string inStage, string elsewhere) => Event(mgr._InGameMode ? inStage : elsewhere);

    private static void Video(RewardType reward) => AdmobManager.Instance.ShowRewardBasedVideo(reward);

    private static void Interstitial() => AdmobManager.Instance.ShowInterstitial();
}
