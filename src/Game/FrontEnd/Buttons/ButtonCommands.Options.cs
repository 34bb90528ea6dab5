/*
 * Carries out the presses made in the options popup and the developer-options popup. CommandOf
 * picks the method by button id, and Run passes it the manager and the pressed button, which may
 * be null. Most commands first record an event, whose name depends on whether a stage is running,
 * and then open a page or another popup.
 */
using Engine;

namespace Golem;

// The options and developer-options popups' buttons.
public static partial class ButtonCommands
{
    private static void CloseOptions(InGameMgr mgr, Common_Button? button)
    {
        button?.NoActiveButton();
        Close(mgr, button);
    }

    private static void ExitFromOptions(InGameMgr mgr, Common_Button? button)
    {
        button?.NoActiveButton();
        Log.Info("옵션창 닫았음. 광고출력!");
        Interstitial();
        Event(mgr, "03e05_ingame_option_Exit", "02f05_lobby_option_Exit");
        // Outside a stage the exit popup offers quitting the game; in a stage, giving the stage up.
        Popup(mgr, cSequence.e.Seq_70_01_Popup_Exitgame, check: !mgr._InGameMode);
        Log.Info("change Button");
    }

    private static void Feedback(InGameMgr mgr, Common_Button? button)
    {
        Event(mgr, "03e07_ingame_option_feedback", "02f07_lobby_option_feedback");
        Links.OpenHomePage();
    }

    private static void TermsOfService(InGameMgr mgr, Common_Button? button)
    {
        Event(mgr, "03e09_ingame_option_termofservice", "02f09_lobby_option_termofservice");
        Links.OpenPolicyPage();
    }

    private static void RateFromOptions(InGameMgr mgr, Common_Button? button)
    {
        Event(mgr, "03e06_ingame_option_rateus", "02f06_lobby_option_rateus");
        Links.OpenStorePage();
    }

    private static void DeveloperOptions(InGameMgr mgr, Common_Button? button)
    {
        Event(mgr, "03e08_ingame_option_developer", "02f08_lobby_option_developer");
        Popup(mgr, cSequence.e.Seq_70_04_Option_Dev);
    }

    /// <summary>
    /// Opens the same page as TermsOfService; the recorded event is what tells the two buttons
    /// apart.
    /// </summary>
    private static void PrivacyPolicy(InGameMgr mgr, Common_Button? button)
    {
        Event(mgr, "03e10_ingame_option_privacypolicy", "02f10_lobby_option_privacypolicy");
        Links.OpenPolicyPage();
    }

    /// <summary>
    /// In a stage just the current popup closes, since a switch to the title would leave the stage
    /// screen.
    /// </summary>
    private static void CloseDeveloperOptions(InGameMgr mgr, Common_Button? button)
    {
        if (mgr._InGameMode) Close(mgr, button);
        else mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
    }
}
