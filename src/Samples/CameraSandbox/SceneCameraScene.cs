/*
 * Sets up a mouse-flown camera above a floor with two shapes that display their normals. Shown
 * builds each shape and gives it a MeshFilter holding MeshShapes data, which the normal visualiser
 * reads.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.CameraSandbox;

/// <summary>A camera flown with the mouse over a sphere showing its face normals and a box showing its vertex normals.</summary>
public static class SceneCameraScene
{
    public static void Build()
    {
        var camera = SceneKit.Camera(new Vector3(0f, 3f, -9f), new Vector3(0f, 0.5f, 0f));
        camera.Object.AddComponent<SceneCameraController>();
        var canvas = SceneKit.Canvas();
        SceneKit.Caption(canvas, "Title", "Scene camera and normals", 40f, 60f, 40);
        SceneKit.Caption(canvas, "Help", "Right button: turn   Middle button: pan   Wheel: move", 1160f, 60f, 26);
        // The normals are drawn in the debug-drawing pass.
        DebugDraw.Visible = true;

        SceneKit.Shape("Floor", PrimitiveShape.Box, new Vector3(0f, -1.1f, 0f), new Vector3(10f, 0.2f, 10f), new Color(0.3f, 0.33f, 0.38f));
        // Ten rings of 16 segments make 288 triangles, since the rings at the poles have one
        // triangle per segment instead of two, and so 288 face rays.
        Shown("Sphere", PrimitiveShape.Sphere, new Vector3(-1.5f, 0.6f, 0f), MeshShapes.Sphere(10, 16), NormalVisualizerWithGizmo.Type.Surface, new Color(0.75f, 0.55f, 0.9f));
        // The box has 24 vertices, four per face, so three rays leave each corner.
        var box = Shown("Box", PrimitiveShape.Box, new Vector3(1.7f, 0.2f, 0.5f), MeshShapes.Box(), NormalVisualizerWithGizmo.Type.Vertex, new Color(0.95f, 0.75f, 0.4f));
        box.Transform.Rotation = Mathx.Euler(0f, 30f, 0f);
    }

    private static SceneObject Shown(string name, PrimitiveShape kind, Vector3 at, MeshData mesh, NormalVisualizerWithGizmo.Type type, Color color)
    {
        var obj = SceneKit.Shape(name, kind, at, Vector3.One, color).Object;
        obj.Transform.LocalScale = new Vector3(2f);
        // Added before the visualiser, which looks for a MeshFilter on activation when no mesh was
        // assigned to it.
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        var normals = obj.AddComponent<NormalVisualizerWithGizmo>();
        normals.drawType = type;
        normals.normalLength = 0.25f;
        return obj;
    }
}
