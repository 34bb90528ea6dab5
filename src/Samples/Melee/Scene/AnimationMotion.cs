using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>The ground the character's animations cover: running carries it forward at a pace that follows the
/// stick, the swings lunge, the dash charges and a hit knocks it back. It stays inside the arena.</summary>
public sealed class AnimationMotion : Behaviour
{
    public Animator? animator;
    public float runSpeed = 5.5f;
    public float lungeSpeed = 1.6f;
    public float dashSpeed = 13f;
    public float knockBackSpeed = -2f;
    public float arenaHalfSize = 11f;

    protected override void OnFrame()
    {
        if (animator == null) return;
        float speed = animator.CurrentState().Name switch
        {
            "Run" => runSpeed * MathF.Min(1f, MathF.Sqrt(animator.GetFloat("Speed"))),
            "Attack1" or "Attack2" or "Attack3" => lungeSpeed,
            "DashAttack" => dashSpeed,
            "Damage" => knockBackSpeed,
            _ => 0f,
        };
        if (speed == 0f) return;
        var p = Transform.Position + Transform.Forward * speed * Time.Delta;
        Transform.Position = new Vector3(Math.Clamp(p.X, -arenaHalfSize, arenaHalfSize), p.Y, Math.Clamp(p.Z, -arenaHalfSize, arenaHalfSize));
    }
}
