/*
 * Builds a side view in which a camera and four layers move by steps derived from one constant.
 * Build sets the camera scrolling, then fills a ParallaxGroup with layers made by Near, Hills and
 * Sky, each an empty parent with flat unlit shapes under it. From then on CameraScroll moves the
 * camera and the group moves the layer parents, frame by frame.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.CameraSandbox;

/// <summary>A side view whose camera scrolls right while four background layers, tiled left and right, shift at
/// their own speeds: the sky keeps pace with the camera, the far hills lag a little, the near ground stays put.</summary>
public static class ParallaxScene
{
    /// <summary>World units per frame, for the camera and the group alike.</summary>
    private const float Step = 0.02f;

    public static void Build()
    {
        var camera = SceneKit.Camera(new Vector3(0f, 0f, -20f), Vector3.Zero, orthographic: true, size: 5f);
        camera.Background = new Color(0.55f, 0.75f, 0.95f);
        camera.Object.AddComponent<CameraScroll>().Speed = Step;
        var canvas = SceneKit.Canvas();
        SceneKit.Caption(canvas, "Title", "Parallax layers", 40f, 60f, 40, new Color(0.1f, 0.15f, 0.25f));

        var group = SceneObject.Create("Parallax").AddComponent<ParallaxGroup>();
        // The group reads this switch and the layer list in its OnCreated, so they count for
        // tiling only if set by the time that hook runs.
        group.AutoTile = true;
        group._parallaxSpeed = Step;
        // A layer moves by (1 - speed) * Step per frame: 0 here, 0.01 for the middle hills, 0.016
        // for the far hills. Against the camera's 0.02, the lower the speed, the more a layer
        // keeps up.
        group.Objects.Add(Layer(Near(), 1f));
        group.Objects.Add(Layer(Hills("Middle hills", 4f, -3.2f, 3f, new Color(0.35f, 0.6f, 0.35f)), 0.5f));
        group.Objects.Add(Layer(Hills("Far hills", 6f, -3.2f, 5f, new Color(0.45f, 0.55f, 0.7f)), 0.2f));
        // The group moves its last entry by the full step whatever its speed, so the sky has to
        // stay last to keep pace with the camera.
        group.Objects.Add(Layer(Sky(), 0f));
    }

    private static ParallaxObject Layer(Transform main, float speed) => new() { MainObject = main, ScrollSpeed = speed };

    private static Transform Sky()
    {
        var sky = SceneObject.Create("Sky").Transform;
        sky.Position = new Vector3(0f, 0f, 10f);
        SceneKit.Shape("Sun", PrimitiveShape.Sphere, new Vector3(1.6f, 3f, 10f), new Vector3(1.4f, 1.4f, 0.1f), new Color(1f, 0.9f, 0.5f), sky).Unlit = true;
        for (int i = 0; i < 3; i++)
            SceneKit.Shape("Cloud " + i, PrimitiveShape.Sphere, new Vector3(-2.4f + i * 2.2f, 1.6f + (i % 2) * 0.8f, 9.5f),
                new Vector3(1.8f, 0.6f, 0.1f), Color.White, sky).Unlit = true;
        return sky;
    }

    private static Transform Hills(string name, float depth, float baseY, float height, Color color)
    {
        var layer = SceneObject.Create(name).Transform;
        layer.Position = new Vector3(0f, 0f, depth);
        for (int i = 0; i < 4; i++)
        {
            // Varies the heights without randomness: (i * 7) % 3 runs 0, 1, 2, 0, giving factors
            // 0.7, 0.85, 1 and 0.7, so height 3 yields 2.1, 2.55, 3 and 2.1.
            float h = height * (0.7f + 0.3f * ((i * 7) % 3) / 2f);
            SceneKit.Shape(name + " " + i, PrimitiveShape.Cone, new Vector3(-4.5f + i * 3f, baseY + h / 2f, depth), new Vector3(3.4f, h, 0.1f), color, layer).Unlit = true;
        }
        return layer;
    }

    private static Transform Near()
    {
        var near = SceneObject.Create("Near ground").Transform;
        near.Position = new Vector3(0f, 0f, 2f);
        // The ground spans x from -6 to 6, wider than the trees, so it sets the layer's measured
        // width of 12 and the tiled copies meet it edge to edge.
        SceneKit.Shape("Ground", PrimitiveShape.Box, new Vector3(0f, -4f, 2f), new Vector3(12f, 2f, 0.1f), new Color(0.35f, 0.25f, 0.15f), near).Unlit = true;
        for (int i = 0; i < 4; i++)
        {
            var x = -4.5f + i * 3f;
            SceneKit.Shape("Trunk " + i, PrimitiveShape.Box, new Vector3(x, -2.5f, 1.9f), new Vector3(0.25f, 1f, 0.1f), new Color(0.4f, 0.28f, 0.18f), near).Unlit = true;
            SceneKit.Shape("Crown " + i, PrimitiveShape.Cone, new Vector3(x, -1.4f, 1.8f), new Vector3(1.2f, 1.8f, 0.1f), new Color(0.15f, 0.45f, 0.2f), near).Unlit = true;
        }
        return near;
    }
}
