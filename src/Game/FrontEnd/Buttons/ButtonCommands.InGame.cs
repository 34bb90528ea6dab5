using Engine;

namespace Golem;

// The in-game screen's options button and the pause popup's two buttons.
public static partial class ButtonCommands
{
    private static void InGameOptions(InGameMgr mgr, Common_Button? button)
    {
        Event("03e01_ingame_option");
        Popup(mgr, cSequence.e.Seq_70_04_Option);
    }

    private static void ResumeFromPause(InGameMgr mgr, Common_Button? button)
    {
        mgr.Sequence_Current_Close(cSequence.e.Seq_70_06_Pause);
        Time.Scale = 1f;
        mgr.mLookAds = false;
    }
}
