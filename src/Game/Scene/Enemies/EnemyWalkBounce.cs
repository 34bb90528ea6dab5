using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// Hops a monster's body while it walks, squashing it a little each time it lands, and settles it
/// when it stops. The hops follow the walking speed, one hop per <see cref="Stride"/> of path.
/// </summary>
public sealed class EnemyWalkBounce : Behaviour
{
    public ActorEnemy? _actor;
    public float Height = 0.3f;
    public float Stride = 1.1f;
    public float Squash = 0.12f;

    private float _phase;

    protected override void OnFrame()
    {
        if (_actor == null) return;
        if (_actor._status == EnemyStatus.e.move)
        {
            float speed = _actor.monster_Speed + 2f;
            _phase = (_phase + Time.Delta * speed / Stride * MathF.PI) % MathF.Tau;
        }
        else
        {
            _phase = 0f;
        }
        float hop = MathF.Abs(MathF.Sin(_phase));
        Transform.LocalPosition = new Vector3(0f, hop * Height, 0f);
        float squash = _phase == 0f ? 0f : (1f - hop) * Squash;
        Transform.LocalScale = new Vector3(1f + squash, 1f - squash, 1f + squash);
    }
}
