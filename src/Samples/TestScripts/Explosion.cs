using System.Numerics;
using Engine;

namespace Samples.TestScripts;

/// <summary>While the space bar is held, pushes every body in its sphere away, harder the closer it is.</summary>
public sealed class Explosion : Behaviour
{
    public float maxBlastForceMagnitude = 25f;
    public int layers = Physics.AllLayers;

    private SphereCollider? _sphere;

    protected override void OnStart() => _sphere = Object.Get<SphereCollider>();

    protected override void OnFrame()
    {
        if (_sphere == null || !Input.KeyHeld(Key.Space)) return;
        Explode(Physics.OverlapSphere(Transform.Position, _sphere.Radius, layers));
    }

    /// <summary>Adds to each body's velocity a push away from the centre of the blast force over the distance.</summary>
    public void Explode(IEnumerable<Collider> colliders)
    {
        var centre = Transform.Position;
        foreach (var c in colliders)
        {
            var body = c.Object.Get<Rigidbody>();
            if (body == null) continue;
            var d = c.Transform.Position - centre;
            float distance = d.Length();
            // A body at the very centre has no direction to be pushed in.
            if (distance < 1e-6f) continue;
            body.Velocity += d / distance * (maxBlastForceMagnitude / distance);
        }
    }
}
