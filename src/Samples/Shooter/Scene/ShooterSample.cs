using Engine;

namespace Samples.Shooter;

/// <summary>The 2D shooter sample: its one scene, "GameScene", which the restart button loads anew.</summary>
public static class ShooterSample
{
    public static void Build()
    {
        Scenes.Register(GameController.SceneName, ShooterScene.Build);
        Scenes.Build(GameController.SceneName);
    }
}
