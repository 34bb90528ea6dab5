using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.BoxCollision;

/// <summary>Two cubes placed at random by the separating-axis demonstration, its axes and projections drawn as debug
/// lines, and keys to place them again or to move one into the other.</summary>
public static class SatScene
{
    public static void Build()
    {
        SceneKit.Camera(new Vector3(0f, 14f, -36f), Vector3.Zero);
        var canvas = SceneKit.Canvas();
        SceneKit.Caption(canvas, "Title", "Separating axes", 40f, 60f, 40);
        var help = "Both cubes turn red while they overlap.\n"
            + $"{SatDemoKeys.PlaceAgain}: place them anew    {SatDemoKeys.MoveInto}: move the small cube into the big one";
        SceneKit.Caption(canvas, "Help", help, 1130f, 100f, 26);
        // The demonstration works in the debug-drawing pass.
        DebugDraw.Visible = true;

        var demo = SceneObject.Create("Demo").AddComponent<ASTDemo>();
        demo._cubeA = Cube("Cube A");
        demo._cubeB = Cube("Cube B");
        SceneObject.Create("Keys").AddComponent<SatDemoKeys>().demo = demo;
    }

    private static Cube Cube(string name)
    {
        var shape = SceneKit.Shape(name, PrimitiveShape.Box, Vector3.Zero, Vector3.One, Color.White.WithAlpha(BoxCollision.Cube.SeeThrough));
        return shape.Object.AddComponent<Cube>();
    }
}
