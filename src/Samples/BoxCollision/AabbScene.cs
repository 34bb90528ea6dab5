using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.BoxCollision;

/// <summary>Flat boxes on the x–y plane tracked by the rectangle registry; two of them slide through the others, and
/// every box lights up while the registry reports a contact (the debug boxes show each new contact).</summary>
public static class AabbScene
{
    private static readonly Color Resting = new(0.55f, 0.7f, 0.95f);
    private static readonly Color Moving = new(0.95f, 0.85f, 0.45f);
    private static readonly Color Touching = new(0.95f, 0.4f, 0.35f);
    private static readonly Color Rim = new(0.08f, 0.09f, 0.12f);

    public static void Build()
    {
        SceneKit.Camera(new Vector3(0f, 0f, -10f), Vector3.Zero, orthographic: true, size: 8f);
        var canvas = SceneKit.Canvas();
        SceneKit.Caption(canvas, "Title", "Rectangle contacts", 40f, 60f, 40);
        SceneKit.Caption(canvas, "Help", "Boxes turn red between their enter and exit messages.", 1150f, 80f, 26);
        DebugDraw.Visible = true;

        Box("Left", new Vector3(-2.4f, 3f, 0f), new Vector2(1.6f, 1.6f), Resting);
        // Mirrored: a negative scale covers the same rectangle.
        Box("Right", new Vector3(2.4f, 3f, 0f), new Vector2(1.6f, 1.6f), Resting).Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Box("Floor", new Vector3(0f, -3f, 0f), new Vector2(3.4f, 1f), Resting);
        // The sliders pass in front of the resting boxes; the registry ignores depth.
        var across = Box("Across", new Vector3(-3.6f, 3f, -0.5f), new Vector2(1f, 1f), Moving);
        Slide(across, new Vector3(-3.6f, 3f, -0.5f), new Vector3(3.6f, 3f, -0.5f), 5f);
        var down = Box("Down", new Vector3(0f, 1f, -0.5f), new Vector2(1f, 1f), Moving);
        Slide(down, new Vector3(0f, 1f, -0.5f), new Vector3(0f, -5.5f, -0.5f), 4f);
    }

    private static SceneObject Box(string name, Vector3 at, Vector2 size, Color color)
    {
        var shape = SceneKit.Shape(name, PrimitiveShape.Box, at, new Vector3(size, 0.3f), color);
        // A dark rim keeps two red boxes that overlap apart.
        shape.Outline = true;
        shape.Material.SetColor(Material.OutlineColorProperty, Rim);
        var obj = shape.Object;
        obj.AddComponent<BoxCollider2D>().Size = size;
        var tracker = obj.AddComponent<CollisionObject>();
        tracker.collisionExitMessages = true;
        tracker.debugBounds_Size = new Vector3(size + new Vector2(0.3f), 0.3f);
        var colour = obj.AddComponent<ContactColour>();
        colour.idle = color;
        colour.touching = Touching;
        return obj;
    }

    private static void Slide(SceneObject obj, Vector3 from, Vector3 to, float period)
    {
        var mover = obj.AddComponent<PingPongMover>();
        mover.from = from;
        mover.to = to;
        mover.period = period;
    }
}
