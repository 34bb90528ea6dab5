using System.Numerics;
using Engine;

namespace Samples.Shooter;

/// <summary>Sets off along its own up axis at a steady speed each time it is shown.</summary>
public sealed class BasicMovement : Behaviour
{
    public Rigidbody2D? body;
    public float speed;

    protected override void OnActivated()
    {
        body ??= Get<Rigidbody2D>();
        if (body == null) return;
        var up = Transform.Up;
        body.Velocity = new Vector2(up.X, up.Y) * speed;
    }
}
