/*
 * Build sets up the camera and captions, then loads the spline; if the load gives null it stops
 * there, leaving a scene without curve or markers. Otherwise the line, the control points and both
 * markers come from the same BezierData. Line and handle positions are read once, while each
 * SplineWalker keeps the reference and evaluates it per frame, so a later edit moves the markers
 * but not the drawn shapes.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace BezierTools;

/// <summary>A spline from the samples' resources, drawn with its joints and handles, and two markers walking it:
/// one by curve parameter (each curve an equal share of the time), one by travelled length (an even pace).</summary>
public static class BezierScene
{
    public const string SplinePath = "samples/Splines/Wave";
    private const int LineSamples = 90;

    private static readonly Color JointColor = new(0.35f, 0.85f, 0.45f);
    private static readonly Color HandleColor = new(0.7f, 0.7f, 0.75f);
    private static readonly Color ByParameterColor = new(0.95f, 0.35f, 0.3f);
    private static readonly Color ByLengthColor = new(0.3f, 0.6f, 1f);

    public static void Build()
    {
        SceneKit.Camera(new Vector3(0.25f, 0f, -10f), new Vector3(0.25f, 0f, 0f), orthographic: true, size: 7.5f);
        var canvas = SceneKit.Canvas();
        SceneKit.Caption(canvas, "Title", "Bezier spline", 40f, 60f, 40);
        SceneKit.Caption(canvas, "Legend", "red: by curve parameter\nblue: by travelled length", 1120f, 110f, 28);

        var bezier = Bezier.Load(SplinePath);
        if (bezier == null) return;
        var data = bezier.data;
        DrawCurve(data);
        for (int i = 0; i < data.cps.Length; i++)
        {
            var p = data.cps[i].position;
            // Joints sit at multiples of 3: two curves have 7 points, with joints at 0, 3 and 6.
            if (i % 3 == 0)
            {
                SceneKit.Shape("Joint " + i, PrimitiveShape.Sphere, p, new Vector3(0.4f), JointColor);
                continue;
            }
            var handle = SceneKit.Shape("Handle " + i, PrimitiveShape.Box, p, new Vector3(0.22f), HandleColor);
            var arm = handle.Object.AddComponent<LineRenderer>();
            arm.Width = 0.04f;
            arm.Color = HandleColor;
            arm.PositionCount = 2;
            arm.SetPosition(0, p);
            // A curve's first handle belongs to the joint before it, its second to the joint
            // after: 4 links to 3, 5 to 6. The i + 1 stays in range only while the array ends on a
            // joint.
            arm.SetPosition(1, data.cps[i % 3 == 1 ? i - 1 : i + 1].position);
        }
        Walker("By parameter", data, byLength: false, ByParameterColor);
        Walker("By length", data, byLength: true, ByLengthColor);
    }

    private static void DrawCurve(BezierData data)
    {
        var line = SceneObject.Create("Spline").AddComponent<LineRenderer>();
        line.Width = 0.08f;
        line.Color = new Color(0.95f, 0.85f, 0.4f);
        line.PositionCount = LineSamples + 1;
        // The inclusive bound fills all 91 positions, so t reaches exactly 1; without the cast,
        // integer division would give 0 for every sample but the last.
        for (int i = 0; i <= LineSamples; i++) line.SetPosition(i, data.Position(i / (float)LineSamples));
    }

    private static void Walker(string name, BezierData data, bool byLength, Color color)
    {
        var marker = SceneKit.Shape(name, PrimitiveShape.Sphere, data.Position(0f), new Vector3(0.6f), color);
        var walker = marker.Object.AddComponent<SplineWalker>();
        walker.spline = data;
        walker.byLength = byLength;
    }
}
