using System.Numerics;
using Engine;
using Golem;

namespace Game.Tests.Flow;

// A player who holds the pointer a little ahead of the golem and drags sideways toward the walking enemy
// nearest to the golem, so the golem punches into the lanes the enemies come down.
public sealed class ScriptedPlayer(StageScene scene)
{
    public const float Ahead = 2f;
    public const float Near = 0.4f;

    private Vector3 _pointer;

    public float LeftMost { get; private set; } = float.MaxValue;
    public float RightMost { get; private set; } = float.MinValue;

    public void Press()
    {
        _pointer = scene.Golem.Transform.Position + new Vector3(0f, 0f, Ahead);
        Vector2 at = scene.ScreenOf(_pointer);
        scene.Host.PointerDown(at.X, at.Y);
        scene.Host.Step();
    }

    /// <summary>One frame: the pointer moves by what makes the drag ease the golem toward the enemy, or stays.</summary>
    public void Frame()
    {
        float golem = scene.Golem.Transform.Position.X;
        ActorEnemy? next = scene.Walking.OrderBy(e => e.Transform.Position.Z).FirstOrDefault();
        if (next != null)
        {
            float wanted = Math.Clamp(next.Transform.Position.X, -DEF_Const.max_Move, DEF_Const.max_Move);
            if (MathF.Abs(wanted - golem) > Near)
            {
                // The drag eases the golem toward the frame's movement times its drag speed.
                float step = wanted / scene.Golem._actorSpeed;
                if (MathF.Abs(step) < 1e-3f) step = MathF.CopySign(1e-3f, wanted - golem);
                _pointer.X += step;
                Vector2 at = scene.ScreenOf(_pointer);
                scene.Host.PointerMove(at.X, at.Y);
            }
        }
        scene.Host.Step();
        LeftMost = Math.Min(LeftMost, scene.Golem.Transform.LocalPosition.X);
        RightMost = Math.Max(RightMost, scene.Golem.Transform.LocalPosition.X);
    }

    public void Release()
    {
        scene.Host.PointerUp();
        scene.Host.Step();
    }
}
