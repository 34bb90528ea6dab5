using Engine;

namespace Samples.Melee;

/// <summary>The melee action sample: its two scenes by name, starting in the stage.</summary>
public static class MeleeSample
{
    public const string StageScene = "MeleeStage";

    public static void Build()
    {
        UseOwnStores(EngineContext.Current);
        Resources.AddProvider<AudioClip>(MeleeSounds.Load);
        MeleeTemplates.Register();
        Scenes.Register(StageScene, MeleeStageScene.Build);
        Scenes.Register(StageController.LobbyScene, MeleeLobbyScene.Build);
        Scenes.Build(StageScene);
    }

    /// <summary>Where nothing has set up stores (a sample opened on its own), the user record lives in a folder of
    /// the sample's own under the data folder, apart from the game's.</summary>
    private static void UseOwnStores(EngineContext ctx)
    {
        if (ctx.Stores.Preferences != null) return;
        var folder = Path.Combine(ctx.DataPath, "samples", "melee");
        ctx.Stores.Preferences = new FilePreferenceStore(folder);
        Credentials.Store = new EncryptedFileCredentialStore(folder);
    }
}
