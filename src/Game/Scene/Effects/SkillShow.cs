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

    private static ParticleEffect Band(Transform root, int i, Color glow)
    {
        SceneObject band = Part(root, "Wave_", i, new Vector3(0f, GroundY, EyeZ + 4f + 6.5f * i));
        ParticleEffect dust = Particles(band, EmitShape.Sphere, 4f, 40, 3f, 0.8f, 0.9f, glow.WithAlpha(0.8f));

        ShapeRenderer sheet = Glowing(band.Transform, "Band", PrimitiveShape.Box, new Vector3(FieldLayout.HalfWidth * 2f, 0.08f, 3.2f), glow.WithAlpha(0.55f));
        for (int k = -2; k <= 2; k++)
        {
            SceneObject ring = SceneObject.Create("Dust", band.Transform);
            ring.Transform.LocalPosition = new Vector3(k * 4f, 0.1f, 0f);
            Particles(ring, EmitShape.Ring, 0.6f, 14, 4.5f, 0.6f, 0.7f, Color.Lerp(glow, Color.White, 0.4f).WithAlpha(0.85f));
        }
        Animate(band, i * 0.06f, sheet.Object.Name, new Vector3(1f, 1f, 0.2f), new Vector3(1f, 1f, 1.5f));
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
            Animate(blast, 0f, dome.Object.Name, new Vector3(0.1f), Vector3.One);
            return core;
        }
        // The wider reaches show as shock rings rolling out over the ground to the edge of their strike.
        ParticleEffect dust = Particles(blast, EmitShape.Ring, radius * 0.35f, 36, radius * 1.1f, 0.75f, 0.8f, glow.WithAlpha(0.85f));
        ShapeRenderer ring = Glowing(blast.Transform, "Ring", PrimitiveShape.Ring, new Vector3(2f * radius, 0f, 2f * radius), glow);
        Animate(blast, i * 0.05f, ring.Object.Name, new Vector3(0.1f, 1f, 0.1f), Vector3.One);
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

    private static ShapeRenderer Glowing(Transform parent, string name, PrimitiveShape kind, Vector3 size, Color color)
    {
        ShapeRenderer shape = Shapes.Add(parent, name, kind, size, Vector3.Zero, color);
        shape.Unlit = true;
        return shape;
    }

    // Each time the part is shown its light grows from small to full and fades out within the show's time.
    private static void Animate(SceneObject part, float delay, string shape, Vector3 from, Vector3 to)
    {
        var animation = part.AddComponent<KeyframeAnimation>();
        var clip = new Clip(part.Name + "_Show", ShowTime);
        clip.Track(Track.Scale(shape, (0f, from), (delay, from), (delay + 0.45f, to), (ShowTime, to)));
        clip.Track(Track.Float(shape, Fade, Curve.Lines((0f, 0f), (delay, 0f), (delay + 0.1f, 0.8f), (ShowTime, 0f))));
        animation.AddClip(clip);
        animation.DefaultClip = clip.Name;
    }

    private static Action<float>? Fade(SceneObject target)
    {
        if (!target.TryGet(out ShapeRenderer renderer)) return null;
        Material material = renderer.Material;
        return alpha => material.Color = material.Color.WithAlpha(alpha);
    }
}
