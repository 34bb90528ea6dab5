/*
 * Numbers the game's screens and popups, so that a GuiOpenList entry on the open-screen stack can
 * name its own screen and its parent by id.
 */
namespace Golem;

/// <summary>Holder of the screen ids.</summary>
public class cSequence
{
    public enum e
    {
        /// <summary>
        /// Being zero, this is what a new GuiOpenList holds in seq and _parent until they are set.
        /// </summary>
        None = 0,
        Seq_01_Splash = 1,
        Seq_02_00_Title_Loading = 2,
        Seq_03_00_Title = 3,
        Seq_03_02_Golem_Activation = 4,
        Seq_03_03_Store = 5,
        Seq_03_04_ReceivedItem = 6,
        Seq_04_00_Ingame = 7,
        Seq_05_00_Result_Clear = 8,
        Seq_05_00_Result_Fail = 9,
        Seq_05_00_Result_Golemunlock = 10,
        Seq_70_01_Popup_Update = 11,
        Seq_70_01_Popup_Exitgame = 12,
        Seq_70_02_Popup_RateUS = 13,
        Seq_70_02_Popup_GDPR = 14,
        Seq_70_03_Timebonus = 15,
        Seq_70_04_Option = 16,
        Seq_70_04_Option_Dev = 17,
        Seq_70_05_Popup_Notice = 18,
        Seq_70_06_Pause = 19,
        Seq_70_07_Popup_Game_Loading = 20,
    }
}
