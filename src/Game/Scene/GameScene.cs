using Engine;

namespace Golem;

/// <summary>
/// The game's one scene, built in code with callbacks suspended: the manager and the nodes it points to,
/// the play field, the camera and the interface canvas with every screen, hidden until the manager shows it.
/// </summary>
public static class GameScene
{
    /// <summary>Builds the whole scene under fresh root objects and returns the manager.</summary>
    public static InGameMgr Build()
    {
        var mgr = SceneObject.Create("InGameMgr").AddComponent<InGameMgr>();
        var root = mgr.Transform;

        mgr._loadActors = Node("_loadActors", root);
        mgr._loadEnemys = Node("_loadEnemys", root);
        mgr._loadEffects = Node("_loadEffects", root);
        mgr._nodeGames = Node("_nodeGames", root);
        mgr._loadDeco_Wall = Node("_loadDeco_Wall", root);
        mgr._loadDeco_Obstcle = Node("_loadDeco_Obstcle", root);

        mgr._canvasUI = ScreenCanvas.Build();
        return mgr;
    }

    internal static Transform Node(string name, Transform parent) => SceneObject.Create(name, parent).Transform;
}
