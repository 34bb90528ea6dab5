using System.Numerics;
using Engine;

namespace Golem;

/// <summary>A planar eye beside the golem's 3D one; its directions turn with the eye's roll.</summary>
public class ActorEye : Behaviour
{
    public bool m_bDebugMode;
    public float _horizontalViewAngle;
    public float m_viewRotateZ;
    public float m_viewRadius = 1f;
    public List<Collider> hitedTargetContainer = new();
    public float _horizontalViewHalfAngle;
    public Vector3 _viewTarget;

    protected override void OnStart() => _viewTarget = Vector3.Zero;

    public Vector2 AngleToDirZ(float angleInDegree)
    {
        float b = (angleInDegree - Transform.EulerAngles.Z) * Mathx.Deg2Rad;
        return new Vector2(MathF.Sin(b), MathF.Cos(b));
    }

    public Color Ray2TargetColor() => Color.White;
}
