using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The golem's eye: its view cone and radius for the punch, and the reach of the special skill's two area queries.
/// Every query looks only at enemy colliders (layer 12) and reuses one list, so a strike allocates nothing.
/// </summary>
public class ActorEye3D : Behaviour
{
    public const int EnemyLayerMask = 1 << 12;
    public const float SkillBoxDepthPerLevel = 5f;
    public const float SkillSphereAhead = 15f;
    public const float SkillSphereRadiusPerLevel = 2.5f;
    private static readonly Vector3 SkillBoxHalfSize = new(20f, 15f, 0.5f);

    public bool m_bDebugMode;
    public bool m_bDebugMode2D;
    public bool m_bDebugMode3D;
    public bool m_bDebugModeSkill01;
    public bool m_bDebugModeSkill02;
    public float _horizontalViewAngle;
    public float m_viewRotateZ;
    public float m_viewRadius = 1f;
    public float m_viewRadiusSkill = 1f;
    public float m_viewBoxSkill = 1f;
    public int m_viewBoxLevel = 1;
    public List<Collider> hitedTargetContainer = new();
    public float _horizontalViewHalfAngle;
    public Vector3 _viewTarget;

    private readonly List<Collider> _found = new();

    protected override void OnStart() => _viewTarget = Vector3.Zero;

    /// <summary>
    /// The punch: every enemy collider within the view radius whose direction lies within a quarter of the view
    /// angle of the eye's forward axis is struck, when its actor may be struck.
    /// </summary>
    public void FindTarget()
    {
        _horizontalViewHalfAngle = _horizontalViewAngle * 0.5f;
        Vector3 eye = Transform.Position;
        Vector3 forward = Transform.Forward;
        Physics.OverlapSphere(eye, m_viewRadius, _found, EnemyLayerMask);
        for (int i = 0; i < _found.Count; i++)
        {
            Collider collider = _found[i];
            ActorEnemy? actor = TargetOf(collider);
            if (actor == null) continue;
            float angle = Mathx.Angle(Mathx.SafeNormalize(collider.Transform.Position - eye), forward);
            if (angle < _horizontalViewHalfAngle * 0.5f && IsStrikable(actor)) actor.CrashActor();
        }
    }

    /// <summary>The sphere query of a spread other than Range: ahead of the eye, growing with the reach level.</summary>
    public IReadOnlyList<Collider> SpecialSkill_01(int levelCount)
    {
        Vector3 eye = Transform.Position;
        Vector3 centre = new(0f, eye.Y, eye.Z + SkillSphereAhead);
        Physics.OverlapSphere(centre, levelCount * SkillSphereRadiusPerLevel + m_viewRadiusSkill, _found, EnemyLayerMask);
        return _found;
    }

    /// <summary>The box query of a Range spread: across the whole field and deeper ahead with each reach level.</summary>
    public IReadOnlyList<Collider> SpecialSkill_02(int levelCount)
    {
        m_viewBoxLevel = levelCount;
        Vector3 eye = Transform.Position;
        float depth = levelCount * SkillBoxDepthPerLevel;
        Vector3 centre = new(0f, eye.Y, eye.Z + depth * 0.5f);
        Vector3 half = SkillBoxHalfSize with { Z = depth + SkillBoxHalfSize.Z };
        Physics.OverlapBox(centre, half, Transform.Rotation, _found, EnemyLayerMask);
        return _found;
    }

    /// <summary>
    /// Only a walking or waiting enemy is struck: one already flying off, dying or idle in the pool is not struck
    /// again, so its flight is never restarted and it pays its kill once.
    /// </summary>
    public static bool IsStrikable(ActorEnemy actor) =>
        actor._status is EnemyStatus.e.move or EnemyStatus.e.wait;

    /// <summary>The enemy on the collider's parent, or else the boss on the collider's own object.</summary>
    private static ActorEnemy? TargetOf(Collider collider)
    {
        ActorEnemy? enemy = collider.Transform.Parent?.Object.Get<ActorEnemy>();
        return enemy ?? collider.Object.Get<ActorBoss>();
    }

    /// <summary>The horizontal direction at an angle from the eye's yaw.</summary>
    public Vector3 BoundaryAngle(float angle)
    {
        float a = (Transform.EulerAngles.Y + angle) * Mathx.Deg2Rad;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    /// <summary>Draws the edges and the middle of a view cone while the 3D debug switch is on.</summary>
    public void View3D(float viewAngle)
    {
        if (!m_bDebugMode3D) return;
        Vector3 from = Transform.Position - new Vector3(0f, 0.5f, 0f) + Transform.Up;
        DebugDraw.Line(from, from + BoundaryAngle(m_viewRotateZ - viewAngle) * m_viewRadius, Color.Red);
        DebugDraw.Line(from, from + BoundaryAngle(m_viewRotateZ + viewAngle) * m_viewRadius, Color.Red);
        DebugDraw.Line(from, from + BoundaryAngle(m_viewRotateZ) * m_viewRadius, Color.Green);
    }

    public Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        Mathx.Rotate(Mathx.Euler(angles), point - pivot) + pivot;

    public Vector2 AngleToDirZ(float angleInDegree)
    {
        float b = (angleInDegree - Transform.EulerAngles.Y) * Mathx.Deg2Rad;
        return new Vector2(MathF.Sin(b), MathF.Cos(b));
    }

    public Color Ray2TargetCol() => Color.White;
}
