namespace Golem;

// The store popup's price buttons: each records which offer was pressed; nothing is sold in this build.
public static partial class ButtonCommands
{
    private static void PriceUpper(InGameMgr mgr, Common_Button? button) => Event("02e02_lobby_store_Priceupper");

    private static void PriceMiddleLeft(InGameMgr mgr, Common_Button? button) => Event("02e03_lobby_store_Pricemiddlel");

    private static void PriceMiddleRight(InGameMgr mgr, Common_Button? button) => Event("02e04_lobby_store_Pricemiddler");

    private static void PriceBottomLeft(InGameMgr mgr, Common_Button? button) => Event("02e05_lobby_store_Pricebottoml");

    private static void PriceBottomMiddle(InGameMgr mgr, Common_Button? button) => Event("02e06_lobby_store_Pricebottomm");

    private static void PriceBottomRight(InGameMgr mgr, Common_Button? button) => Event("02e07_lobby_store_Pricebottomr");
}
