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
}
