using System.Numerics;
using Engine;
using Golem;
using Playtest;

namespace Game.Tests.Flow;

// The real game scene, started up to the splash screen. The played golem is one of the seven golem
// models, or by default a plain test golem: a model whose animator stays in one state of
// ComboClipLength seconds, so every combo step after the first waits that long, and an eye looking
// down the field. With file stores the record is saved to files in the host's data folder, as in the game.
public sealed class StageScene : IDisposable
{
    public const float ComboClipLength = 0.6f;
    public const float CountdownTime = 4.2f;

    public StageScene(int golem = 0, bool fileStores = false)
    {
        Host = new HeadlessHost();
        if (fileStores) Host.Context.Stores.UseFiles(Host.Context.DataPath);
        Host.Build(() =>
        {
            Mgr = GameScene.Build();
            if (golem == 0) Golem = MakeGolem(Mgr._loadActors!);
        }).Start();
        Host.Step();
        Pool = PoolManger_Enemy.Instance!;
        if (golem > 0)
        {
            Player._selChoiceGolem = golem;
            Mgr.UpdateGolem(golem);
            Mgr.ActiveOnlySelectGole();
            Golem = Mgr._actroPlay!;
        }
        Mgr._actroPlay = Golem;
        Golem.Transform.LocalPosition = DEF_Const.vec_StartPos;
        // A returning player: stage 1 plays without its tutorial.
        foreach (info_Tutorial step in Player._lstTuto!) step.accpet = true;
    }

    public HeadlessHost Host { get; }
    public InGameMgr Mgr { get; private set; } = null!;
    public PoolManger_Enemy Pool { get; private set; } = null!;
    public ActorPlayer Golem { get; private set; } = null!;
    public PlayerSave Player => Mgr._savePlayer!;
    public Engine.Camera Lens => Mgr._generateCamera!.Transform.GetChild(0).Object.Get<Engine.Camera>()!;

    /// <summary>Play as the in-game screen's countdown leaves it: the in-game screen open and its countdown over, the camera in its play view, full hit points.</summary>
    public void Play()
    {
        Mgr.Sequence_Change(cSequence.e.Seq_04_00_Ingame);
        // The splash's camera move may still be running; it would carry the lens away from the play view.
        Mgr._generateCamera!._cameraAnimation?.Stop();
        CountdownEnds();
        Lens.Transform.LocalPosition = CameraViews.PlayPosition;
        Lens.Transform.LocalEulerAngles = CameraViews.PlayAngles;
        Player.GameHP = DEF_Const.def_GameHP;
    }

    /// <summary>Starts a stage as the lobby's button does and runs until it has loaded.</summary>
    public void StartStage(int stage)
    {
        Player._currentStage = stage;
        Mgr.Game_Start(null);
        Assert.True(Host.RunUntil(() => Mgr.LoadCurrentStage == stage, 5f), $"stage {stage} did not load");
        Host.Step();
    }

    /// <summary>Starts the current stage and runs until the in-game screen shows, once the stage has loaded.</summary>
    public void StartUntilShown()
    {
        Mgr.Game_Start(null);
        Assert.True(Host.RunUntil(() => Mgr._curSequence == cSequence.e.Seq_04_00_Ingame, 3f), "the in-game screen did not show");
    }

    /// <summary>Runs until the in-game screen's countdown has turned play on.</summary>
    public void CountdownEnds() =>
        Assert.True(Host.RunUntil(() => Mgr._InGameMode, CountdownTime + 0.5f), "the countdown did not turn play on");

    public IEnumerable<ActorEnemy> Walking => ScriptedPlayer.Walking();

    /// <summary>The screen point over a world point of the floor.</summary>
    public Vector2 ScreenOf(Vector3 world) => ScriptedPlayer.ScreenOf(world);

    /// <summary>Where the touch plane sees the pointer at a screen point.</summary>
    public Vector3 FloorUnder(Vector2 screen)
    {
        Assert.True(TouchPlane.TryFloorPoint(Engine.Camera.Main!.ScreenPointToRay(screen), GolemFloor, out Vector3 point));
        return point;
    }

    public float GolemFloor => DEF_Const.vec_StartPos.Y;

    public void Press(Vector2 at)
    {
        Host.PointerDown(at.X, at.Y);
        Host.Step();
    }

    public void MoveTo(Vector2 at)
    {
        Host.PointerMove(at.X, at.Y);
        Host.Step();
    }

    public void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>A waiting field slime whose collider stands so far from a point, so many degrees to the right of straight ahead.</summary>
    public ActorEnemy PlaceEnemy(Vector3 from, float degrees, float distance)
    {
        SceneObject enemy = World.Instantiate(Resources.Load<SceneObject>(DEF_Const.def_Path_ActorEnemy + "/Enemy_Field_Slime")!, Mgr._nodeActorE);
        enemy.SetActive(true);
        Transform collider = enemy.FindInChildren<Collider>()!.Transform;
        float a = degrees * Mathx.Deg2Rad;
        Vector3 at = from + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * distance;
        enemy.Transform.Position += at - collider.Position;
        ActorEnemy actor = enemy.Get<ActorEnemy>()!;
        actor._status = EnemyStatus.e.wait;
        return actor;
    }

    public Game_Contain_Monster MonsterRow(string id = "monster_001") =>
        new() { u_ID = id, Monster_Name = "Enemy_Test", nGain_Gold = 7 };

    public bool Logged(string text) => Host.Log.Contains(text);

    public void Dispose() => Host.Dispose();

    private static ActorPlayer MakeGolem(Transform parent)
    {
        SceneObject golem = SceneObject.Create("Golem_Test", parent);
        SceneObject model = SceneObject.Create("Model", golem.Transform);
        var controller = new AnimatorController("Golem_Test");
        foreach (string flag in new[] { ActorPlayer.ParamAttack, ActorPlayer.ParamStageFail, ActorPlayer.ParamStageClear, ActorPlayer.ParamLevelUp })
            controller.Param(flag, ParamKind.Bool);
        controller.Param(ActorPlayer.ParamDeathblow, ParamKind.Trigger);
        controller.State("Idle", new Clip("Golem_Test_Idle", ComboClipLength, loop: true));
        model.AddComponent<Animator>().Controller = controller;

        SceneObject eye = SceneObject.Create("Eye", golem.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var look = eye.AddComponent<ActorEye3D>();
        look._horizontalViewAngle = 160f;
        look.m_viewRadius = 3f;
        look.m_viewRadiusSkill = 1f;

        var actor = golem.AddComponent<ActorPlayer>();
        actor._model = model.Transform;
        actor._animator = model.Get<Animator>();
        actor.mActorEye3D = look;
        actor.useActore = true;
        actor._actorSpeed = 8f;
        SceneObject ready = SceneObject.Create("SpecialEffect", golem.Transform);
        actor._SpecialEffect = ready.Transform;
        return actor;
    }
}
