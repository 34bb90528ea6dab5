/*
 * Builds the demo scene for Sight2D: a viewer at the origin, ten targets around it, one wall and a
 * small gauge. Build wires the parts together, and from then on SightProbe drives them each frame
 * by turning the viewer, asking the sight for visible targets, recolouring them and moving the
 * cursor. Layers decide the roles, since the sight looks for targets on one mask and for obstacles
 * on the other.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.TestScripts;

/// <summary>A turning 2D view cone among small targets, one wall hiding some of them, and the gauge cursor beside it.</summary>
public static class Sight2DScene
{
    public const int TargetLayer = 8;
    public const int ObstacleLayer = 9;

    public static void Build()
    {
        SceneKit.Camera(new Vector3(0f, 0f, -1f), Vector3.Zero, orthographic: true, size: 0.3f);
        var canvas = SceneKit.Canvas();
        SceneKit.Caption(canvas, "Title", "2D view cone", 40f, 60f, 40);
        SceneKit.Caption(canvas, "Help", "Seen targets turn red; the wall hides what lies behind it.\nThe dot at the top walks the gauge.", 1120f, 110f, 26);
        DebugDraw.Visible = true;

        var viewer = SceneKit.Shape("Viewer", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.02f), new Color(0.4f, 0.8f, 1f)).Object;
        var sight = viewer.AddComponent<Sight2D>();
        sight.m_bDebugMode = true;
        sight.m_viewTargetMask = 1 << TargetLayer;
        sight.m_viewObstacleMask = 1 << ObstacleLayer;

        var probe = SceneObject.Create("Probe").AddComponent<SightProbe>();
        probe.sight = sight;
        for (int i = 0; i < 10; i++)
        {
            float angle = i * 36f * Mathx.Deg2Rad;
            // Both distances are within the sight's view radius of 0.15, so only the cone and the
            // wall decide what is seen.
            float reach = i % 2 == 0 ? 0.11f : 0.07f;
            probe.targets.Add(Target("Target " + i, new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f) * reach));
        }

        // Across the line to the far target at 144 degrees.
        var wall = SceneKit.Shape("Wall", PrimitiveShape.Box, new Vector3(0.035f, -0.0485f, 0f), new Vector3(0.012f, 0.05f, 0.01f), new Color(0.6f, 0.5f, 0.35f));
        // The turn sets the wall's long side square to the 144 degree line. It stands about 0.06
        // out, before target 4 at 0.11, and covers less than 25 degrees to each side, so the
        // neighbours 36 degrees away stay clear.
        wall.Transform.Rotation = Mathx.Euler(0f, 0f, -54f);
        wall.Object.Layer = ObstacleLayer;
        wall.Object.AddComponent<BoxCollider2D>().Size = new Vector2(0.012f, 0.05f);

        sight._gageCursor = Gauge();
    }

    private static ShapeRenderer Target(string name, Vector3 at)
    {
        var target = SceneKit.Shape(name, PrimitiveShape.Sphere, at, new Vector3(0.014f), Color.Grey);
        target.Object.Layer = TargetLayer;
        // The collider must share the shape's object, because SightProbe matches found colliders
        // to targets by object.
        target.Object.AddComponent<CircleCollider2D>().Radius = 0.007f;
        return target;
    }

    /// <summary>A small circle of ticks above the cone; the cursor's place on it is 50 of the gauge's units out.</summary>
    private static Transform Gauge()
    {
        var gauge = SceneObject.Create("Gauge").Transform;
        gauge.Position = new Vector3(0f, 0.22f, 0f);
        // At this scale the circle of 50 units is 0.04 wide from centre to rim.
        gauge.LocalScale = new Vector3(0.0008f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * Mathx.Deg2Rad;
            var tick = SceneKit.Shape("Tick " + i, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(6f), new Color(0.5f, 0.5f, 0.55f), gauge);
            tick.Transform.LocalPosition = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f) * 50f;
        }
        // Sight2D sets the cursor's local position, so it must be a child of the gauge to land on
        // the ring of ticks.
        var cursor = SceneKit.Shape("Cursor", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(14f), new Color(1f, 0.85f, 0.3f), gauge);
        return cursor.Transform;
    }
}
