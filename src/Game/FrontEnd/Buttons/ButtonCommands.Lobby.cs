/*
 * Handles the lobby's buttons, each method taking the manager and the button that was clicked, if
 * there is one. The store, options and notice open through Popup, while the golem screen is
 * reached by a sequence change. Starting a stage resets it first and hands Game_Start a callback
 * that records the start events.
 */
namespace Golem;

// The lobby's buttons.
public static partial class ButtonCommands
{
    private static void Leaderboard(InGameMgr mgr, Common_Button? button) => mgr.Call_GooglePlayLeaderBoard();

    private static void Achievements(InGameMgr mgr, Common_Button? button) => mgr.Call_GooglePlayAchivement();

    private static void OpenStore(InGameMgr mgr, Common_Button? button)
    {
        Event("02e01_lobby_store");
        Popup(mgr, cSequence.e.Seq_03_03_Store);
    }

    private static void StartFromLobby(InGameMgr mgr, Common_Button? button)
    {
        ResetStage(mgr);
        // With no button passed in, this step is skipped and the start still goes ahead.
        button?.NoActiveButton();
        mgr.UpdateGolem(0);
        mgr.Game_Start(LobbyStartDone);
    }

    private static void LobbyOptions(InGameMgr mgr, Common_Button? button)
    {
        Event("02f01_lobby_option");
        Popup(mgr, cSequence.e.Seq_70_04_Option);
    }

    private static void OpenGolemScreen(InGameMgr mgr, Common_Button? button)
    {
        Event("02b01_lobby_golem");
        mgr.Sequence_Change(cSequence.e.Seq_03_02_Golem_Activation);
    }

    private static void OpenNotice(InGameMgr mgr, Common_Button? button) => Popup(mgr, cSequence.e.Seq_70_05_Popup_Notice);

    private static void RateFromLobby(InGameMgr mgr, Common_Button? button)
    {
        Event("02d01_lobby_rateus");
        Links.OpenStorePage();
    }

    // Game_Start calls this back once the stage has loaded. The first-start event belongs to the first stage start
    // of the record's first launch only.
    private static readonly Action<bool> LobbyStartDone = _ =>
    {
        Event("02a01_lobby_start");
        // Also returns when there is no manager, so only the general start event is recorded then.
        if (InGameMgr.Instance is not { mFirstLaunch: true } mgr) return;
        // Cleared so that a second start records 02a01 alone.
        mgr.mFirstLaunch = false;
        Event("02a02_lobby_start_first");
    };
}
