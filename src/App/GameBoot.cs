using Engine;

namespace Golem.App;

/// <summary>Gives a context what the game needs of the desktop, and builds the game's scene in it.</summary>
public static class GameBoot
{
    /// <summary>The real player's services: saves in the data folder (unless saving is off), the network, the desktop's adverts.</summary>
    public static void UseDesktopServices(EngineContext ctx)
    {
        if (!ctx.Stores.SavingOff) ctx.Stores.UseFiles(ctx.DataPath);
        WebService.Of(ctx).Transport = new HttpClientTransport();
        AdService.Of(ctx).Network = new DesktopAdSdk(ctx);
    }

    public static void BuildGame() => GameScene.Build();

    /// <summary>Start-up has come to rest on the screen that waits for the player: the lobby, or the consent popup
    /// a new player answers first.</summary>
    public static bool StartupSettled() =>
        InGameMgr.Instance?._openGUIList.Exists(IsRestingScreen) == true;

    private static bool IsRestingScreen(GuiOpenList open) =>
        open.seq is cSequence.e.Seq_03_00_Title or cSequence.e.Seq_70_02_Popup_GDPR;
}
