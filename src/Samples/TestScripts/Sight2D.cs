using System.Numerics;
using Engine;

namespace Samples.TestScripts;

/// <summary>
/// Finds the 2D colliders inside a view cone around its object that no obstacle hides, and places a gauge cursor on
/// a circle by a fraction. Angles count from +y and grow clockwise; the object's own turn about z is taken off.
/// </summary>
public sealed class Sight2D : Behaviour
{
    private const float DegreesToRadians = 0.017453292f;
    private const float RadiansToDegrees = 57.29578f;
    private const float CursorRadius = 50f;

    /// <summary>Single-precision rounding puts a target exactly on the cone's edge a hair outside it.</summary>
    private const float EdgeToleranceDegrees = 1e-3f;

    public bool m_bDebugMode;
    public float m_horizontalViewAngle;
    public float m_viewRadius = 1f;
    public float m_viewRotateZ;
    public int m_viewTargetMask;
    public int m_viewObstacleMask;

    /// <summary>The gauge's fraction.</summary>
    public float m_curPer;

    public List<Collider2D> hitedTargetContainer = new();
    public float m_horizontalViewHalfAngle;
    public float _defMin = 0.15f;
    public float _defMax = 0.85f;

    /// <summary>Read by nothing.</summary>
    public float _curMax;

    public float _curMov;
    public Transform? _gageCursor;
    public Vector3 _curTarget;

    protected override void OnCreated() => SetUpView();

    public void Inited() => SetUpView();

    private void SetUpView()
    {
        m_viewRotateZ = 180f;
        m_horizontalViewAngle = 245f;
        m_viewRadius = 0.15f;
        m_horizontalViewHalfAngle = 122.5f;
    }

    /// <summary>Clamps the fraction into its range and puts the cursor at its place on the gauge circle.</summary>
    public void GameSet()
    {
        SetUpView();
        m_curPer = Math.Clamp(m_curPer, _defMin, _defMax);
        _curMov = m_curPer * -360f;
        var dir = AngleToDirZ(_curMov + 180f);
        _curTarget = new Vector3(-dir.X, -dir.Y, 0f);
        if (_gageCursor != null) _gageCursor.LocalPosition = _curTarget * CursorRadius;
    }

    public Vector2 AngleToDirZ(float angle)
    {
        float a = (angle - Transform.EulerAngles.Z) * DegreesToRadians;
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }

    /// <summary>The targets in the cone that a ray from the object reaches unhindered; null when there are none.</summary>
    public Collider2D[]? FindViewTargets()
    {
        hitedTargetContainer.Clear();
        var p = Transform.Position;
        var origin = new Vector2(p.X, p.Y);
        var facing = AngleToDirZ(m_viewRotateZ);
        foreach (var target in Physics2D.OverlapCircleAll(origin, m_viewRadius, m_viewTargetMask))
        {
            var t = target.Transform.Position;
            var toTarget = new Vector2(t.X, t.Y) - origin;
            var dir = Mathx.SafeNormalize(toTarget);
            // Rounding may push the product of two unit vectors just past 1.
            float angle = MathF.Acos(Math.Clamp(Vector2.Dot(facing, dir), -1f, 1f)) * RadiansToDegrees;
            if (angle > m_horizontalViewHalfAngle + EdgeToleranceDegrees) continue;
            // Only a wall between the eye and the target hides it, not one farther along the same line.
            if (!Physics2D.Raycast(origin, dir, out var hit, toTarget.Length(), m_viewObstacleMask))
            {
                hitedTargetContainer.Add(target);
                if (m_bDebugMode) DebugDraw.Line(p, t, Color.Red);
            }
            else if (m_bDebugMode)
            {
                DebugDraw.Line(p, new Vector3(hit.Point, p.Z), Color.Yellow);
            }
        }
        return hitedTargetContainer.Count > 0 ? hitedTargetContainer.ToArray() : null;
    }
}
