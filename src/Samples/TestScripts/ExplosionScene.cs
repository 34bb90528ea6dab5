/*
 * Builds the demo scene for Explosion in a single call to Build, which sets up the view, the blast
 * sphere and a ring of twelve boxes. Afterwards the Explosion component does the work, pushing
 * colliders on BodyLayer on each frame with space held.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.TestScripts;

/// <summary>A ring of boxes with bodies around the blast sphere; holding space pushes them away.</summary>
public static class ExplosionScene
{
    public const int BodyLayer = 10;

    public static void Build()
    {
        SceneKit.Camera(new Vector3(0f, 9f, -14f), new Vector3(0f, 0f, 1f));
        var canvas = SceneKit.Canvas();
        SceneKit.Caption(canvas, "Title", "Explosion push", 40f, 60f, 40);
        SceneKit.Caption(canvas, "Help", "Hold space to push the boxes away.", 1160f, 60f, 28);

        SceneKit.Shape("Floor", PrimitiveShape.Box, new Vector3(0f, -0.6f, 0f), new Vector3(40f, 0.2f, 40f), new Color(0.28f, 0.3f, 0.34f));
        var blast = SceneKit.Shape("Blast", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(6f), new Color(1f, 0.55f, 0.2f, 0.25f));
        blast.Unlit = true;
        // Explosion looks for its SphereCollider on its own object, so both must be added to the
        // blast. Radius 3 is half the shape's size of 6.
        var sphere = blast.Object.AddComponent<SphereCollider>();
        sphere.Radius = 3f;
        sphere.IsTrigger = true;
        SceneKit.Shape("Core", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.5f), new Color(1f, 0.7f, 0.3f)).Unlit = true;
        var explosion = blast.Object.AddComponent<Explosion>();
        explosion.layers = 1 << BodyLayer;

        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * Mathx.Deg2Rad;
            // Both distances lie inside the radius of 3. With the default force of 25, one frame's
            // push adds 12.5 to the speed at 2 and about 8.9 at 2.8.
            float reach = i % 2 == 0 ? 2f : 2.8f;
            var box = SceneKit.Shape("Box " + i, PrimitiveShape.Box, new Vector3(MathF.Sin(a) * reach, 0f, MathF.Cos(a) * reach),
                new Vector3(0.7f), Color.FromHsv(i / 12f, 0.55f, 0.95f));
            box.Object.Layer = BodyLayer;
            box.Object.AddComponent<BoxCollider>().Size = box.Size;
            box.Object.AddComponent<Rigidbody>().Drag = 1.5f;
        }
    }
}
