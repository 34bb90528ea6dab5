/*
 * Each frame places the object on the arc from its start position to the target's current
 * position, with Z written as 0. OnStart records the start point and zeroes the clock; OnFrame
 * then takes progress from elapsed time or, with isTimeDelta off, from the delta other code sets.
 */
using System.Numerics;
using Engine;

namespace Golem;

/// <summary>Moves its object in the plane along an arc to a target, by time or by a value set from outside.</summary>
public sealed class ParabolicProjectile2D : Behaviour
{
    public float destTime = 2f;
    public float height = 5f;
    public Transform? target;
    public float interpolate;
    public bool isReached;
    public Vector2 startPos;
    public bool isTimeDelta = true;
    public float m_Distance;
    public float remainDist;
    public float speed = 0.1f;
    public float delta;

    protected override void OnStart()
    {
        Vector3 p = Transform.Position;
        startPos = new Vector2(p.X, p.Y);
        m_Distance = target == null ? 0f : Vector2.Distance(startPos, Planar(target.Position));
        interpolate = 0f;
        destTime = 0f;
    }

    protected override void OnFrame()
    {
        if (isReached || target == null) return;
        float t;
        if (isTimeDelta)
        {
            interpolate += Time.Delta;
            // With destTime 3 and 1.5 seconds elapsed, t is 0.5; a duration of zero or less gives
            // 1, which puts the object on the target at once.
            t = destTime > 0f ? interpolate / destTime : 1f;
        }
        else
        {
            t = delta;
        }
        delta = Math.Clamp(t, 0f, 1f);
        Vector2 at = MathParabola.Parabola(startPos, Planar(target.Position), height, delta);
        Transform.Position = new Vector3(at.X, at.Y, 0f);
        if (delta < 1f) return;
        // Rewinding the progress makes the next frame begin the arc again from startPos, unless
        // isReached is set or the target is cleared.
        if (isTimeDelta) interpolate = 0f;
        else delta = 0f;
    }

    private static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
