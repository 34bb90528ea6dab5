using Engine;

namespace Golem;

// The options, consent, developer and shop buttons.
public static partial class ButtonCommands
{
    private static void RunOptions(GameButton.e id, InGameMgr mgr, Common_Button button)
    {
        switch (id)
        {
            case GameButton.e.button_Option_Close:
                button.NoActiveButton();
                Close(mgr);
                break;
            case GameButton.e.button_Option_Exit:
                button.NoActiveButton();
                Log.Info("옵션창 닫았음. 광고출력!");
                Interstitial();
                Event(mgr, "03e05_ingame_option_Exit", "02f05_lobby_option_Exit");
                // Outside a stage the exit popup offers quitting the game; in a stage, giving the stage up.
                Popup(mgr, cSequence.e.Seq_70_01_Popup_Exitgame, check: !mgr._InGameMode);
                Log.Info("change Button");
                break;
            case GameButton.e.button_Option_Feedback:
                Event(mgr, "03e07_ingame_option_feedback", "02f07_lobby_option_feedback");
                Links.OpenHomePage();
                break;
            case GameButton.e.button_Option_Termofservice:
                Event(mgr, "03e09_ingame_option_termofservice", "02f09_lobby_option_termofservice");
                Links.OpenPolicyPage();
                break;
            case GameButton.e.button_Option_Rateus:
                Event(mgr, "03e06_ingame_option_rateus", "02f06_lobby_option_rateus");
                Links.OpenStorePage();
                break;
            case GameButton.e.button_Option_Developer:
                Event(mgr, "03e08_ingame_option_developer", "02f08_lobby_option_developer");
                Popup(mgr, cSequence.e.Seq_70_04_Option_Dev);
                break;
            case GameButton.e.button_Option_Privacypolicy:
                Event(mgr, "03e10_ingame_option_privacypolicy", "02f10_lobby_option_privacypolicy");
                Links.OpenPolicyPage();
                break;
            case GameButton.e.button_GDPR_Privacypolicy:
                Links.OpenPolicyPage();
                break;
            case GameButton.e.button_GDPR_Accept:
                Close(mgr);
                mgr.Call_Popup_GDPR(true);
                break;
            case GameButton.e.button_Dev_Close:
                if (mgr._InGameMode) Close(mgr);
                else mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
                break;
            case GameButton.e.button_Shop_Priceupper:
                Event("02e02_lobby_store_Priceupper");
                break;
            case GameButton.e.button_Shop_Pricemiddlel:
                Event("02e03_lobby_store_Pricemiddlel");
                break;
            case GameButton.e.button_Shop_Pricemiddler:
                Event("02e04_lobby_store_Pricemiddler");
                break;
            case GameButton.e.button_Shop_Pricebottoml:
                Event("02e05_lobby_store_Pricebottoml");
                break;
            case GameButton.e.button_Shop_Pricebottomm:
                Event("02e06_lobby_store_Pricebottomm");
                break;
            case GameButton.e.button_Shop_Pricebottomr:
                Event("02e07_lobby_store_Pricebottomr");
                break;
            default:
                RunGolem(id, mgr, button);
                break;
        }
    }
}
