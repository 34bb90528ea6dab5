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
        // The tables and the player's record are read once the scene has started; their readers get ready meanwhile.
        Preparation ??= Task.WhenAll(
            JsonMapper.PrepareInBackground(typeof(PlayerSave), typeof(GameSaveVersion)),
            Task.Run(CSVReader.Prepare));
        var mgr = SceneObject.Create("InGameMgr").AddComponent<InGameMgr>();
        mgr.Object.AddComponent<HoldingsWatch>();
        mgr.Object.AddComponent<BackKey>();
        var root = mgr.Transform;

        DecorationTemplates.Register(Resources.Templates);
        EnemyTemplates.Register(Resources.Templates);
        EffectTemplates.Register(Resources.Templates);

        mgr._loadActors = Node("_loadActors", root);
        mgr._loadEnemys = Node("_loadEnemys", root);
        mgr._loadEffects = Node("_loadEffects", root);
        mgr._nodeGames = Node("_nodeGames", root);
        // The target flags ring the far field, where struck enemies land.
        mgr._nodeGames.LocalPosition = new System.Numerics.Vector3(0f, -1.98f, 20f);
        mgr._loadDeco_Wall = Node("_loadDeco_Wall", root);
        mgr._loadDeco_Obstcle = Node("_loadDeco_Obstcle", root);
        mgr._nodeActorE = Node("_nodeActorE", root);
        mgr._nodeEffect = Node("_nodeEffect", root);
        mgr._loadFloor = Node("_loadFloor", root);
        mgr._nodeFloor = Node("_nodeFloor", root);
        mgr._nodeDeco_Wall = Node("_nodeDeco_Wall", root);
        mgr._nodeDeco_Obstcle = Node("_nodeDeco_Obstcle", root);

        GolemModels.Build(mgr._loadActors);
        EffectTemplates.Build(mgr._loadEffects);
        FieldBuilder.BuildFloor(mgr._nodeFloor);
        FloorThemeBuilder.Build(mgr._loadFloor, mgr._nodeFloor);
        mgr._generateCamera = CameraRig.Build(root);
        mgr._arrivalBursts = ArrivalBursts.Build(root);
        GolemStand.Build(root);
        WorldBackdrop.Build(root);

        SceneObject.Create(nameof(PoolManger_Enemy), root).AddComponent<PoolManger_Enemy>();
        SceneObject.Create(nameof(PoolManger_Effect), root).AddComponent<PoolManger_Effect>();
        SoundControllerBuilder.Build();
        SceneObject.Create(nameof(Localization)).AddComponent<Localization>();
        AdService.Of(EngineContext.Current).OverlayTexts = AdvertTexts.Localized;
        // With the second network's controller in place the golem screen's video button plays a rewarded video.
        mgr._facebookCtrl = SceneObject.Create(nameof(FacebookCtrl), root).AddComponent<FacebookCtrl>();
        mgr._debugViewer = DebugOverlays.Build(root);
        mgr._canvasUI = ScreenCanvas.Build();
        SaveWarningLayout.Build();
        return mgr;
    }

    /// <summary>The start-up's work off the main thread, begun by the first scene built in the process.</summary>
    public static Task? Preparation { get; private set; }

    internal static Transform Node(string name, Transform parent) => SceneObject.Create(name, parent).Transform;
}
