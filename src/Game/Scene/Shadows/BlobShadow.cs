using System.Numerics;
using Engine;

namespace Golem;

// A shadow that follows a moving owner on the floor: under it on the floor plane whatever the owner's
// turn or height, and smaller and fainter the higher the owner rises above where it stands, so a
// leap or a knocked-away monster reads from above. As a child of the owner's model it shows and
// hides with it.
public sealed class BlobShadow : Behaviour
{
    // How fast the shadow shrinks as its owner rises: at this many units up it is half its size.
    private const float HalfSizeHeight = 4f;

    public Transform? Owner;

    /// <summary>The floor's height in the world, unless <see cref="StandsOn"/> gives it.</summary>
    public float FloorY = FieldLayout.SurfaceY;

    /// <summary>Where the owner stands, when it is not the field's floor (a golem's feet wherever the golem is shown).</summary>
    public Transform? StandsOn;

    /// <summary>The owner's height above the floor when it stands on it.</summary>
    public float RestHeight;

    /// <summary>Across, with the owner on the floor.</summary>
    public float Diameter = 1f;

    private ShapeRenderer? _spot;

    /// <summary>A shadow under <paramref name="owner"/>, added as its child.</summary>
    public static BlobShadow Under(Transform owner, float diameter, float restHeight, Transform? standsOn = null)
    {
        ShapeRenderer spot = ShadowArt.Add(owner, diameter, Vector3.Zero);
        var shadow = spot.Object.AddComponent<BlobShadow>();
        shadow.Owner = owner;
        shadow.Diameter = diameter;
        shadow.RestHeight = restHeight;
        shadow.StandsOn = standsOn;
        shadow._spot = spot;
        return shadow;
    }

    protected override void OnLateFrame() => Follow();

    /// <summary>Takes the spot and its own material now, for a copy made ahead: the first read of a
    /// renderer's material copies it, which play should not pay for.</summary>
    public void Prepare() => Follow();

    /// <summary>Lies on the floor under the owner, sized by how high the owner is.</summary>
    public void Follow()
    {
        if (Owner == null) return;
        _spot ??= Object.Get<ShapeRenderer>();
        Vector3 at = Owner.Position;
        float floor = StandsOn?.Position.Y ?? FloorY;
        float rise = MathF.Max(0f, at.Y - floor - RestHeight);
        float scale = 1f / (1f + rise / HalfSizeHeight);
        Transform.SetPositionAndRotation(new Vector3(at.X, floor + ShadowArt.Lift, at.Z), Quaternion.Identity);
        // The owner's own scale would grow or squash the shadow with it.
        Vector3 inherited = Transform.Parent?.WorldScale ?? Vector3.One;
        float across = Diameter * scale;
        if (_spot == null) return;
        _spot.Size = new Vector3(across / MathF.Max(1e-3f, MathF.Abs(inherited.X)), 0f, across / MathF.Max(1e-3f, MathF.Abs(inherited.Z)));
        _spot.Material.Color = Color.White.WithAlpha(ShadowArt.Darkness * scale);
    }
}
