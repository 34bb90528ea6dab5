using System.Numerics;
using Engine;

namespace Samples.BoxCollision;

/// <summary>A cube of the separating-axis demonstration; it turns red while hit.</summary>
public sealed class Cube : Behaviour
{
    private bool _hit;

    public ICollidable? Collider { get; private set; }

    // Seen through, so a small cube moved inside the big one still shows.
    public const float SeeThrough = 0.55f;

    public bool Hit
    {
        get => _hit;
        set
        {
            if (_hit == value) return;
            _hit = value;
            Object.Get<ShapeRenderer>()?.Material.SetColor(Material.ColorProperty, (value ? Color.Red : Color.White).WithAlpha(SeeThrough));
        }
    }

    /// <summary>Places the cube with a uniform scale and takes its axes for the test.</summary>
    public void Initialize(Vector3 position, float scale, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.LocalScale = new Vector3(scale);
        Transform.Rotation = rotation;
        Collider = new CollisionCube(Object);
    }
}
