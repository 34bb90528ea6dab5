using System.Numerics;
using Engine;

namespace Samples.BoxCollision;

/// <summary>Slides its object back and forth between two points, easing at the ends.</summary>
public sealed class PingPongMover : Behaviour
{
    public Vector3 from;
    public Vector3 to;

    /// <summary>Seconds for a whole trip there and back.</summary>
    public float period = 4f;

    protected override void OnFrame()
    {
        if (!(period > 0f)) return;
        float phase = (float)(Time.Now / period % 1.0);
        float t = 0.5f - 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        Transform.Position = Vector3.Lerp(from, to, t);
    }
}
