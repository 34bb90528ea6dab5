using System.Numerics;
using Engine;
using Golem;

namespace Game.Tests.Flow;

// A player who holds the pointer a little ahead of the golem and drags sideways toward the walking enemy
// nearest to the golem, so the golem punches into the lanes the enemies come down.
public sealed class ScriptedPlayer(HeadlessHost host, ActorPlayer golem)
{
    public const float Ahead = 2f;
    public const float Near = 0.4f;

    private Vector3 _pointer;

    public ScriptedPlayer(StageScene scene) : this(scene.Host, scene.Golem) { }

    public float LeftMost { get; private set; } = float.MaxValue;
    public float RightMost { get; private set; } = float.MinValue;

    public void Press()
    {
        _pointer = golem.Transform.Position + new Vector3(0f, 0f, Ahead);
        Vector2 at = ScreenOf(_pointer);
        host.PointerDown(at.X, at.Y);
        host.Step();
    }

    /// <summary>One frame: the pointer moves by what makes the drag ease the golem toward the enemy, or stays.</summary>
    public void Frame()
    {
        float now = golem.Transform.Position.X;
        ActorEnemy? next = Walking().OrderBy(e => e.Transform.Position.Z).FirstOrDefault();
        if (next != null)
        {
            float wanted = Math.Clamp(next.Transform.Position.X, -DEF_Const.max_Move, DEF_Const.max_Move);
            if (MathF.Abs(wanted - now) > Near)
            {
                // The drag eases the golem toward the frame's movement times its drag speed.
                float step = wanted / golem._actorSpeed;
                if (MathF.Abs(step) < 1e-3f) step = MathF.CopySign(1e-3f, wanted - now);
                _pointer.X += step;
                Vector2 at = ScreenOf(_pointer);
                host.PointerMove(at.X, at.Y);
            }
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
