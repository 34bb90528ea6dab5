using Engine;

namespace Golem;

/// <summary>
/// The back key (Escape in the window) does what the top screen's own back or close button does, by clicking that
/// button as the pointer would: a popup's cancel or close, the golem and store screens' way back. The lobby asks
/// whether to quit and a stage opens the pause popup as a lost focus does. Screens without such a button ignore
/// the key, and so does everything while an advert covers the game or an open dropdown list takes the key. Each press acts once, however long it is held.
/// </summary>
public sealed class BackKey : Behaviour
{
    protected override void OnFrame()
    {
        // An open dropdown list closes on the key before any screen sees it.
        if (!Input.KeyDown(Key.Back) || UiSystem.Current.BackKeyTaken) return;
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null || AdvertShown()) return;
        cSequence.e top = mgr._curSequence;
        string? done = Act(mgr, top);
        if (done != null) Log.Info("BackKey ==> " + top + " : " + done);
    }

    // What the key did on the top screen, or null when it did nothing.
    private static string? Act(InGameMgr mgr, cSequence.e top)
    {
        Sequence_Base? screen = mgr.Sequence_CurrentGUI();
        if (screen is Sequence_03_00_Title lobby)
        {
            lobby.OpenExitPopup();
            return "exit popup";
        }
        if (screen is Sequence_04_00_Ingame)
        {
            mgr.ShowPause(false);
            return "pause popup";
        }
        if (screen == null) return null;
        foreach (GameButton.e id in CloseButtons(top))
            if (Press(screen, id)) return id.ToString();
        return null;
    }

    /// <summary>The screen's back or close buttons; the first one shown and interactable is pressed.</summary>
    private static GameButton.e[] CloseButtons(cSequence.e screen) => screen switch
    {
        cSequence.e.Seq_03_02_Golem_Activation => [GameButton.e.button_Activation_Back],
        cSequence.e.Seq_03_03_Store => [GameButton.e.button_Shop_Close],
        cSequence.e.Seq_05_00_Result_Golemunlock => [GameButton.e.button_Golemunlock_Start],
        cSequence.e.Seq_70_01_Popup_Update => [GameButton.e.button_Update_Close],
        // The quit form and the give-up form each have their way back; only the shown one is pressed.
        cSequence.e.Seq_70_01_Popup_Exitgame => [GameButton.e.button_Exitgame_Resume, GameButton.e.button_Exitgame_Backtogame],
        cSequence.e.Seq_70_02_Popup_RateUS => [GameButton.e.button_Rateus_Later],
        // The daily bonus closes only by collecting it.
        cSequence.e.Seq_70_03_Timebonus => [GameButton.e.button_Timebonus_Get],
        cSequence.e.Seq_70_04_Option => [GameButton.e.button_Option_Close],
        cSequence.e.Seq_70_04_Option_Dev => [GameButton.e.button_Dev_Back],
        cSequence.e.Seq_70_05_Popup_Notice => [GameButton.e.button_Notice_Close],
        cSequence.e.Seq_70_06_Pause => [GameButton.e.button_Pause_Resume],
        // The lobby and the in-game screen act themselves (above); the rest have no way back.
        cSequence.e.Seq_03_00_Title or cSequence.e.Seq_04_00_Ingame or cSequence.e.Seq_01_Splash
            or cSequence.e.Seq_02_00_Title_Loading or cSequence.e.Seq_05_00_Result_Clear or cSequence.e.Seq_05_00_Result_Fail
            or cSequence.e.Seq_70_02_Popup_GDPR or cSequence.e.Seq_70_07_Popup_Game_Loading or cSequence.e.Seq_03_04_ReceivedItem
            or cSequence.e.None => [],
        _ => [],
    };

    private static bool Press(Sequence_Base screen, GameButton.e id)
    {
        SceneObject? shown = FindShown(screen.Transform, id.ToString());
        return shown?.Get<Button>() is { } button && UiSystem.Current.Click(button);
    }

    private static SceneObject? FindShown(Transform node, string name)
    {
        if (!node.Object.ActiveInHierarchy) return null;
        if (node.Object.Name == name) return node.Object;
        for (int i = 0; i < node.ChildCount; i++)
            if (FindShown(node.GetChild(i), name) is { } found) return found;
        return null;
    }

    private static bool AdvertShown() => AdService.Sdk is SimulatedAdSdk { Shows.Count: > 0 };
}
