using System.Globalization;
using System.Numerics;
using Engine;

namespace Golem;

// The special skill's show, one part per reach level, laid over the area the skill strikes: for a Range spread
// bands of light sweeping the field's width, each reaching further ahead; for any other spread rings that blow
// out from the point 15 ahead of the golem, each wider, around the blast itself.
public static class SkillShow
{
    public const int Levels = 5;
    public const float GroundY = -1.85f;
    private const float ShowTime = 0.9f;

    private static float EyeZ => DEF_Const.vec_StartPos.Z + GolemModels.EyeAt.Z;

    public static SceneObject Build(string name, Color glow, bool range)
    {
        SceneObject root = SceneObject.Create(name);
        var effect = root.AddComponent<Effect_Special_Skill>();
        effect._effectList = new ParticleEffect?[Levels];
        for (int i = 0; i < Levels; i++)
            effect._effectList[i] = range ? Band(root.Transform, i, glow) : Blast(root.Transform, i, glow);
        return root;
    }

    // A band of light over the field's width with a bright wall rising at its far edge, so the sweep reads even
    // on a floor of the golem's own colour.
    private static ParticleEffect Band(Transform root, int i, Color glow)
    {
        SceneObject band = Part(root, "Wave_", i, new Vector3(0f, GroundY, EyeZ + 4f + 6.5f * i));
        Color light = Color.Lerp(glow, Color.White, 0.45f);
        ParticleEffect dust = Particles(band, EmitShape.Sphere, 4f, 48, 3f, 0.8f, 1.2f, light.WithAlpha(0.9f));

        float width = FieldLayout.HalfWidth * 2f;
        ShapeRenderer sheet = Glowing(band.Transform, "Band", PrimitiveShape.Box, new Vector3(width, 0.08f, 3.2f), Color.Lerp(glow, Color.White, 0.25f).WithAlpha(0.7f));
        ShapeRenderer wall = Glowing(band.Transform, "Crest", PrimitiveShape.Box, new Vector3(width, 1.4f, 0.3f), light.WithAlpha(0.75f));
        wall.Transform.LocalPosition = new Vector3(0f, 0.7f, 1.6f);
        for (int k = -2; k <= 2; k++)
        {
            SceneObject ring = SceneObject.Create("Dust", band.Transform);
            ring.Transform.LocalPosition = new Vector3(k * 4f, 0.1f, 1.6f);
            Particles(ring, EmitShape.Ring, 0.6f, 16, 4.5f, 0.7f, 0.9f, Color.Lerp(glow, Color.White, 0.6f).WithAlpha(0.9f));
        }
        Animate(band, i * 0.06f, new Vector3(1f, 1f, 0.2f), new Vector3(1f, 1f, 1.5f), sheet.Object.Name);
        Animate(band, i * 0.06f, new Vector3(1f, 0.1f, 1f), Vector3.One, wall.Object.Name);
        return dust;
    }

    private static ParticleEffect Blast(Transform root, int i, Color glow)
    {
        float radius = (i + 1) * ActorEye3D.SkillSphereRadiusPerLevel + GolemModels.SkillRadius;
        SceneObject blast = Part(root, "Blast_", i, new Vector3(0f, GroundY, EyeZ + ActorEye3D.SkillSphereAhead));
        if (i == 0)
        {
            ParticleEffect core = Particles(blast, EmitShape.Sphere, 1.2f, 60, 7f, 0.9f, 1.3f, Color.Lerp(glow, Color.White, 0.3f));
            ShapeRenderer dome = Glowing(blast.Transform, "Dome", PrimitiveShape.Sphere, new Vector3(2f * radius), glow.WithAlpha(0.4f));
            Animate(blast, 0f, new Vector3(0.1f), Vector3.One, dome.Object.Name);
            return core;
        }
        // The wider reaches show as shock rings rolling out over the ground to the edge of their strike.
        ParticleEffect dust = Particles(blast, EmitShape.Ring, radius * 0.35f, 36, radius * 1.1f, 0.75f, 0.8f, glow.WithAlpha(0.85f));
        ShapeRenderer ring = Glowing(blast.Transform, "Ring", PrimitiveShape.Ring, new Vector3(2f * radius, 0f, 2f * radius), glow);
        Animate(blast, i * 0.05f, new Vector3(0.1f, 1f, 0.1f), Vector3.One, ring.Object.Name);
        return dust;
    }

    private static SceneObject Part(Transform root, string prefix, int i, Vector3 at)
    {
        SceneObject part = SceneObject.Create(prefix + (i + 1).ToString(CultureInfo.InvariantCulture), root);
        part.Transform.LocalPosition = at;
        return part;
    }

    private static ParticleEffect Particles(SceneObject on, EmitShape shape, float radius, int burst, float speed, float life, float size, Color tint)
    {
        var p = on.AddComponent<ParticleEffect>();
        p.Shape = shape;
        p.ShapeRadius = radius;
        p.Duration = 0.1f;
        p.Burst = burst;
        p.MaxParticles = burst;
        p.StartSpeed = speed;
        p.Lifetime = life;
        p.StartSize = size;
        p.Tint = tint;
        return p;
    }

    internal static ShapeRenderer Glowing(Transform parent, string name, PrimitiveShape kind, Vector3 size, Color color)
    {
        ShapeRenderer shape = Shapes.Add(parent, name, kind, size, Vector3.Zero, color);
        shape.Unlit = true;
        return shape;
    }

    // Each time the part is shown the shape's light grows from small to full and fades out within the show's time;
    // a part's shapes share its one clip.
    private static void Animate(SceneObject part, float delay, Vector3 from, Vector3 to, string shape)
    {
        var animation = part.Get<KeyframeAnimation>();
        Clip clip;
        if (animation == null)
        {
            animation = part.AddComponent<KeyframeAnimation>();
            clip = new Clip(part.Name + "_Show", ShowTime);
            animation.AddClip(clip);
            animation.DefaultClip = clip.Name;
        }
        else clip = animation.GetClip(animation.DefaultClip!)!;
        clip.Track(Track.Scale(shape, (0f, from), (delay, from), (delay + 0.45f, to), (ShowTime, to)));
        clip.Track(Track.Float(shape, Fade, Curve.Lines((0f, 0f), (delay, 0f), (delay + 0.1f, 0.8f), (ShowTime, 0f))));
    }

    /// <summary>Binds a clip's float track to the alpha of the target shape's own material.</summary>
    internal static Action<float>? Fade(SceneObject target)
    {
        if (!target.TryGet(out ShapeRenderer renderer)) return null;
        Material material = renderer.Material;
        return alpha => material.Color = material.Color.WithAlpha(alpha);
    }
}
