using System.Globalization;
using System.Numerics;
using Engine;
using Golem;

namespace Playtest;

/// <summary>
/// A stand-in for a player: it holds the pointer a little ahead of the golem for the whole stage, so the golem
/// punches through its combo; it drags sideways toward the lane of the walking monster nearest to the golem, no
/// faster than a finger; and with the skill gauge full it keeps the skill for a monster about to slip past the
/// punches, then swipes up once and brings the pointer back down in the next frame. The drag reads the pointer, so
/// every move of the golem is a real move of the pointer; the pointer stays where it is on the screen between
/// moves, whatever the camera does.
/// </summary>
public sealed class ScriptedPlayer(HeadlessHost host, ActorPlayer golem)
{
    public const float Ahead = 2f;
    public const float Near = 0.4f;
    // How fast the finger drags across the floor, in world units a second: the field's width in about a second.
    public const float FingerSpeed = 15f;
    // The skill is kept for a monster that comes within this distance ahead of the golem at more than this
    // angle to its side, where the punches miss it.
    public const float DangerAhead = 8f;
    public const float DangerAngle = 30f;
    // Well past the swipe the skill needs, so the floor point's rounding never falls short of it.
    public const float SwipeLength = 2f * InGameMgr.SwipeDistance;

    public static readonly string Description = string.Create(CultureInfo.InvariantCulture,
        $"holds the pointer a little ahead of the golem for the whole stage (the golem punches through its combo), " +
        $"drags sideways toward the lane of the walking monster nearest to the golem (the finger moving at most " +
        $"{FingerSpeed} world units of floor a second, the field's width in about a second), and, with the skill gauge " +
        $"full, swipes up once as soon as a monster comes within {DangerAhead} units ahead of the golem at more than " +
        $"{DangerAngle} degrees to its side (one the punches would miss)");

    // Where the pointer is on the screen, and the floor point it was aimed at.
    private Vector2 _screen;
    private Vector3 _pointer;
    private bool _swiped;

    public float LeftMost { get; private set; } = float.MaxValue;
    public float RightMost { get; private set; } = float.MinValue;

    public void Press()
    {
        _pointer = golem.Transform.Position + new Vector3(0f, 0f, Ahead);
        _swiped = false;
        _screen = ScreenOf(_pointer);
        host.PointerDown(_screen.X, _screen.Y);
        host.Step();
    }

    /// <summary>One frame: the pointer swipes up, comes back down, moves by what makes the drag ease the golem toward the enemy, or stays.</summary>
    public void Frame()
    {
        if (_swiped)
        {
            _swiped = false;
            MovePointer(new Vector3(0f, 0f, -SwipeLength));
        }
        else if (SkillReady() && Walking().Any(Slipping))
        {
            _swiped = true;
            MovePointer(new Vector3(0f, 0f, SwipeLength));
        }
        else
        {
            DragTowardNearest();
        }
        host.Step();
        LeftMost = Math.Min(LeftMost, golem.Transform.LocalPosition.X);
        RightMost = Math.Max(RightMost, golem.Transform.LocalPosition.X);
    }

    public void Release()
    {
        host.PointerUp();
        host.Step();
    }

    private void DragTowardNearest()
    {
        float now = golem.Transform.Position.X;
        ActorEnemy? next = Walking().OrderBy(e => e.Transform.Position.Z).FirstOrDefault();
        if (next == null) return;
        float wanted = Math.Clamp(next.Transform.Position.X, -DEF_Const.max_Move, DEF_Const.max_Move);
        if (MathF.Abs(wanted - now) <= Near) return;
        // A drag eases the golem by the frame's smoothed time toward the frame's movement times its drag speed:
        // the movement that would bring it to the lane this frame, as far as the finger can go in one frame.
        float ease = Math.Max(Time.SmoothDelta, 1e-3f);
        float step = (now + (wanted - now) / ease) / golem._actorSpeed;
        float most = FingerSpeed * host.Options.FrameDelta;
        MovePointer(new Vector3(Math.Clamp(step, -most, most), 0f, 0f));
    }

    // Moves the pointer on the screen by what moves its floor point so far; the camera's shakes change that
    // screen distance too little to matter.
    private void MovePointer(Vector3 onFloor)
    {
        _screen += ScreenOf(_pointer + onFloor) - ScreenOf(_pointer);
        _pointer += onFloor;
        host.PointerMove(_screen.X, _screen.Y);
    }

    private bool Slipping(ActorEnemy enemy)
    {
        Vector3 at = enemy.Transform.Position, golemAt = golem.Transform.Position;
        float ahead = at.Z - golemAt.Z;
        return ahead < DangerAhead && MathF.Atan2(MathF.Abs(at.X - golemAt.X), Math.Max(ahead, 0f)) > DangerAngle * Mathx.Deg2Rad;
    }

    private static bool SkillReady() =>
        InGameMgr.Instance is { } mgr && mgr._SpeacialSkill >= 1f && !mgr._crashALLEnemyPlay && !mgr._special_Skill;

    /// <summary>The stage's enemies that can be struck now.</summary>
    public static IEnumerable<ActorEnemy> Walking() =>
        PoolManger_Enemy.Instance!.pooledObjects.Where(o => o.IsAlive()).Select(o => o.Get<ActorEnemy>()!).Where(ActorEye3D.IsStrikable);

    /// <summary>The screen point over a world point.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        Vector3 p = Engine.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
