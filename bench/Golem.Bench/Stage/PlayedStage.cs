using System.Numerics;
using Engine;

namespace Golem.Bench.Stage;

// The whole game scene with the seven golems, golem 1 played, and a stage (by default a normal stage of the first
// land) played by scripted touches: started as the lobby's start button does, its countdown run by the in-game screen,
// then the pointer held ahead of the golem and dragged toward the nearest walking enemy.
public sealed class PlayedStage : IDisposable
{
    public const int FirstLandStage = 2;
    public const float CountdownTime = 4.2f;
    private const float PointerAhead = 2f;
    private const float NearEnough = 0.4f;

    private Vector3 _pointer;
    private Camera? _camera;

    private readonly int _stage;

    public PlayedStage(int stage = FirstLandStage)
    {
        _stage = stage;
        Host = new HeadlessHost();
        Host.Build(() => Mgr = GameScene.Build()).Start();
        Host.Step();
        Mgr._savePlayer!._selChoiceGolem = 1;
        Mgr.UpdateGolem(1);
        Mgr.ActiveOnlySelectGole();
        Pool = PoolManger_Enemy.Instance!;
    }

    public HeadlessHost Host { get; }
    public InGameMgr Mgr { get; private set; } = null!;
    public PoolManger_Enemy Pool { get; }
    public ActorPlayer Golem => Mgr._actroPlay!;
    public long Frames { get; private set; }

    /// <summary>Starts the stage, plays it until it is cleared or lost and runs on to its result screen.</summary>
    public void PlayWhole()
    {
        StartPlay();
        while (Mgr._InGameMode) Frame();
        Host.PointerUp();
        Host.RunSeconds(InGameMgr.ClearFirstWait + InGameMgr.ClearScreenWait + 0.1f);
    }

    /// <summary>Starts the stage and runs to the end of its countdown with the pointer held ahead of the golem.</summary>
    public void StartPlay()
    {
        Mgr._savePlayer!._currentStage = _stage;
        double started = Host.Context.Time.Now;
        Mgr.Game_Start(null);
        // Every new land's first stage shows the game-loading popup before its countdown.
        float longest = CountdownTime + InGameMgr.GameLoadingWait + 1f;
        while (!Mgr._InGameMode && Host.Context.Time.Now - started < longest) Host.Step();

        _pointer = Golem.Transform.Position + new Vector3(0f, 0f, PointerAhead);
        Vector2 at = ScreenOf(_pointer);
        Host.PointerDown(at.X, at.Y);
        Host.Step();
    }

    /// <summary>One frame of the scripted player.</summary>
    public void Frame()
    {
        ActorEnemy? next = NearestWalking();
        if (next != null)
        {
            float golem = Golem.Transform.Position.X;
            float wanted = Math.Clamp(next.Transform.Position.X, -DEF_Const.max_Move, DEF_Const.max_Move);
            if (MathF.Abs(wanted - golem) > NearEnough)
            {
                // The drag eases the golem toward the frame's movement times its drag speed.
                float step = wanted / Golem._actorSpeed;
                if (MathF.Abs(step) < 1e-3f) step = MathF.CopySign(1e-3f, wanted - golem);
                _pointer.X += step;
                Vector2 at = ScreenOf(_pointer);
                Host.PointerMove(at.X, at.Y);
            }
        }
        Host.Step();
        Frames++;
        // The host records every log line and sound for tests to read; emptied here so that test aid's
        // growth is not counted as the game's.
        Host.Log.Clear();
        Host.Audio.Clear();
    }

    /// <summary>The boss of a boss stage once it has been made.</summary>
    public ActorBoss? Boss
    {
        get
        {
            List<SceneObject> pooled = Pool.pooledObjects;
            for (int i = 0; i < pooled.Count; i++)
                if (pooled[i].IsAlive() && pooled[i].TryGet(out ActorBoss boss)) return boss;
            return null;
        }
    }

    private ActorEnemy? NearestWalking()
    {
        if (Boss is { CanBeStruck: true } boss) return boss;
        ActorEnemy? nearest = null;
        List<SceneObject> pooled = Pool.pooledObjects;
        for (int i = 0; i < pooled.Count; i++)
        {
            if (!pooled[i].IsAlive() || !pooled[i].TryGet(out ActorEnemy enemy) || !ActorEye3D.IsStrikable(enemy)) continue;
            if (nearest == null || enemy.Transform.Position.Z < nearest.Transform.Position.Z) nearest = enemy;
        }
        return nearest;
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        _camera ??= Camera.Main!;
        Vector3 p = _camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Host.Dispose();
}
