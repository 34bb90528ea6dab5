using System.Numerics;
using Engine;

namespace Golem;

// The soft dark spot under things standing on the ground: one small picture on a flat square, so
// every shadow on the field draws in the same translucent run.
public static class ShadowArt
{
    /// <summary>How dark a shadow's middle is.</summary>
    public const float Darkness = 0.38f;

    /// <summary>Just above the surface it lies on, so the floor never shows through it.</summary>
    public const float Lift = 0.03f;

    private const int Size = 32;

    // Dark in the middle, fading smoothly to nothing at the rim.
    private static readonly Texture Spot = DeferredArt.Texture("blob_shadow", Size, Size, canvas => canvas.Paint((u, v) =>
    {
        float d = Math.Clamp(Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f, 0f, 1f);
        float fade = 1f - d * d * (3f - 2f * d);
        return new Color(0f, 0f, 0f, fade);
    }));

    /// <summary>A shadow lying flat at <paramref name="localPosition"/>, <paramref name="diameter"/> across.</summary>
    public static ShapeRenderer Add(Transform parent, float diameter, Vector3 localPosition)
    {
        SceneObject shadow = SceneObject.Create("Shadow", parent);
        shadow.Transform.LocalPosition = localPosition;
        var renderer = shadow.AddComponent<ShapeRenderer>();
        renderer.Kind = PrimitiveShape.Plane;
        renderer.Size = new Vector3(diameter, 0f, diameter);
        renderer.Unlit = true;
        renderer.Materials = [new Material("shadow", Color.White.WithAlpha(Darkness)) { MainTexture = Spot }];
        return renderer;
    }
}
