/*
 * Builds a monster's shapes and strike sparks from an EnemyLook and a radius, for EnemyRig to hang
 * on its nodes. Body lays down the shell, then a face on either side, then the kind's feature;
 * MagicCircle and HitSparks fill separate nodes. Sizes and offsets of the shapes are multiples of
 * the radius, so chiefs and lords keep the same proportions. EnemyRig adds the HitFlash after Body
 * has run, since the flash keeps the list of shapes it first finds.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The visible parts of a monster, all in the body's frame (a sphere of radius r at the origin).
// An enemy's nodes turn half round when it walks sideways, so the face is built on both the front
// and the back: whichever side looks at the camera shows eyes, the other hides behind the body.
public static class EnemyParts
{
    private static readonly Color Pupil = new(0.08f, 0.07f, 0.10f);
    /// <summary>
    /// Also colours the spots on the mushroom's cap.
    /// </summary>
    private static readonly Color Belly = new(0.97f, 0.97f, 0.95f);

    public static void Body(Transform body, EnemyLook look, float r)
    {
        // Shape sizes are full widths, so a sphere of radius r takes 2r.
        ShapeRenderer shell = Shapes.Add(body, "Shell", PrimitiveShape.Sphere, new Vector3(2f * r), Vector3.Zero, look.Body);
        shell.Outline = true;
        // The outline is a darkened body colour: the slime's 0.30, 0.66, 0.96 becomes about 0.11,
        // 0.23, 0.34.
        shell.Material.SetColor(Material.OutlineColorProperty, look.Body * 0.35f);
        Face(body, "Face_Front", 0f, look, r);
        Face(body, "Face_Back", 180f, look, r);
        Feature(body, look, r);
    }

    private static void Face(Transform body, string name, float yaw, EnemyLook look, float r)
    {
        // The node carries the turn, so both faces use the same offsets with z pointing out of the
        // face.
        Transform face = SceneObject.Create(name, body).Transform;
        face.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Scaled to length r, the direction gives a point on the shell. The eye, centred at
            // 0.93r, reaches out to 1.11r; the pupil, centred at 1.08r, reaches 1.17r and so
            // stands out in front of it.
            Vector3 at = Mathx.SafeNormalize(new Vector3(0.36f * side, 0.36f, 0.86f)) * r;
            Shapes.Add(face, "Eye", PrimitiveShape.Sphere, new Vector3(0.36f * r), at * 0.93f, look.Eye);
            Shapes.Add(face, "Pupil", PrimitiveShape.Sphere, new Vector3(0.18f * r), at * 1.08f, Pupil);
        }
        // Only features that belong to the face are built here, once per side; Feature handles the
        // others, and None adds nothing in either switch.
        switch (look.Feature)
        {
            case EnemyFeature.Tusks:
                for (int side = -1; side <= 1; side += 2)
                    Shapes.Add(face, "Tusk", PrimitiveShape.Cone, new Vector3(0.16f * r, 0.4f * r, 0.16f * r), new Vector3(0.3f * side * r, -0.3f * r, 0.88f * r), look.Accent);
                break;
            case EnemyFeature.Beak:
                Shapes.Add(face, "Belly", PrimitiveShape.Sphere, new Vector3(1.2f * r, 1.3f * r, 0.5f * r), new Vector3(0f, -0.2f * r, 0.66f * r), Belly);
                // A cone stands along its local y; 90 degrees about x lays it forward, out of the
                // face.
                Turned(face, "Beak", PrimitiveShape.Cone, new Vector3(0.32f * r, 0.5f * r, 0.32f * r), new Vector3(0f, 0.02f * r, 1.05f * r), new Vector3(90f, 0f, 0f), look.Accent);
                break;
        }
    }

    private static void Feature(Transform body, EnemyLook look, float r)
    {
        Color accent = look.Accent;
        switch (look.Feature)
        {
            case EnemyFeature.LongEars:
                for (int side = -1; side <= 1; side += 2)
                {
                    // The tilt takes its sign from the side, so both ears lean outward.
                    Turned(body, "Ear", PrimitiveShape.Capsule, new Vector3(0.38f * r, 1.5f * r, 0.26f * r), new Vector3(0.36f * side * r, 1.35f * r, 0f), new Vector3(0f, 0f, -14f * side), look.Body);
                    // Narrower and shorter than the ear but deeper, 0.3r against 0.26r, so it
                    // shows through on the front and the back.
                    Turned(body, "EarInside", PrimitiveShape.Capsule, new Vector3(0.2f * r, 1.15f * r, 0.3f * r), new Vector3(0.37f * side * r, 1.37f * r, 0f), new Vector3(0f, 0f, -14f * side), accent);
                }
                break;
            case EnemyFeature.PointedEars:
                for (int side = -1; side <= 1; side += 2)
                    Turned(body, "Ear", PrimitiveShape.Cone, new Vector3(0.5f * r, 0.8f * r, 0.36f * r), new Vector3(0.46f * side * r, 0.92f * r, 0f), new Vector3(0f, 0f, -22f * side), accent);
                break;
            case EnemyFeature.Cap:
                Shapes.Add(body, "Cap", PrimitiveShape.Sphere, new Vector3(2.4f * r, 1.1f * r, 2.4f * r), new Vector3(0f, 0.62f * r, 0f), accent);
                for (int i = 0; i < 4; i++)
                {
                    // Quarter turns, started 0.5 radians round so that no spot sits straight ahead
                    // or straight to the side.
                    float a = i * MathF.PI / 2f + 0.5f;
                    Shapes.Add(body, "Spot", PrimitiveShape.Sphere, new Vector3(0.3f * r), new Vector3(MathF.Cos(a) * 0.7f * r, 1.02f * r, MathF.Sin(a) * 0.7f * r), Belly);
                }
                break;
            case EnemyFeature.Leaves:
                Shapes.Add(body, "Leaves", PrimitiveShape.Sphere, new Vector3(1.7f * r, 1.1f * r, 1.7f * r), new Vector3(0f, 1.05f * r, 0f), accent);
                Shapes.Add(body, "Leaves", PrimitiveShape.Sphere, new Vector3(0.9f * r), new Vector3(0.55f * r, 1.45f * r, 0.1f * r), accent * 0.85f);
                break;
            case EnemyFeature.Horn:
                Shapes.Add(body, "Horn", PrimitiveShape.Cone, new Vector3(0.34f * r, 0.8f * r, 0.34f * r), new Vector3(0f, 1.2f * r, 0f), accent);
                break;
            case EnemyFeature.Bands:
                // At a height of 0.28r the shell is about 0.96r in radius, so a band of 1.02r
                // stands out by 0.06r.
                for (int i = -1; i <= 1; i += 2)
                    Shapes.Add(body, "Band", PrimitiveShape.Cylinder, new Vector3(2.04f * r, 0.14f * r, 2.04f * r), new Vector3(0f, 0.28f * i * r, 0f), accent);
                break;
            case EnemyFeature.Wings:
                // The sign is the reverse of the ears' because a wing lies along x: this turn
                // lifts both outer ends.
                for (int side = -1; side <= 1; side += 2)
                    Turned(body, "Wing", PrimitiveShape.Box, new Vector3(1.2f * r, 0.08f * r, 0.8f * r), new Vector3(1.05f * side * r, 0.25f * r, 0f), new Vector3(0f, 0f, 28f * side), accent);
                break;
            case EnemyFeature.Crest:
                Shapes.Add(body, "Crest", PrimitiveShape.Box, new Vector3(0.3f * r, 0.6f * r, 1.3f * r), new Vector3(0f, 1.0f * r, 0f), accent);
                break;
            case EnemyFeature.Horns:
                for (int side = -1; side <= 1; side += 2)
                    Turned(body, "Horn", PrimitiveShape.Cone, new Vector3(0.36f * r, 0.9f * r, 0.36f * r), new Vector3(0.58f * side * r, 1.02f * r, 0f), new Vector3(0f, 0f, -30f * side), accent);
                break;
            case EnemyFeature.Crown:
                Shapes.Add(body, "Crown", PrimitiveShape.Cylinder, new Vector3(1.1f * r, 0.32f * r, 1.1f * r), new Vector3(0f, 1.0f * r, 0f), accent);
                for (int i = 0; i < 5; i++)
                {
                    // Five points, 72 degrees apart. Each is centred at 1.32r and 0.36r tall, so
                    // its foot at 1.14r sinks just below the band's top at 1.16r.
                    float a = i * MathF.Tau / 5f;
                    Shapes.Add(body, "Point", PrimitiveShape.Cone, new Vector3(0.22f * r, 0.36f * r, 0.22f * r), new Vector3(MathF.Cos(a) * 0.45f * r, 1.32f * r, MathF.Sin(a) * 0.45f * r), accent);
                }
                break;
        }
    }

    /// <summary>
    /// Position is set before the turn and is not changed by it: the shape turns in degrees about
    /// its own origin.
    /// </summary>
    private static void Turned(Transform parent, string name, PrimitiveShape kind, Vector3 size, Vector3 at, Vector3 euler, Color color) =>
        Shapes.Add(parent, name, kind, size, at, color).Transform.LocalEulerAngles = euler;

    /// <summary>The glowing rune under the monster's feet.</summary>
    public static void MagicCircle(Transform circle, Color accent, float r)
    {
        ShapeRenderer ring = Shapes.Add(circle, "Ring", PrimitiveShape.Ring, new Vector3(2.7f * r, 0f, 2.7f * r), Vector3.Zero, accent.WithAlpha(0.9f));
        ring.Unlit = true;
        // Set 0.01 below the ring so that the two flat shapes do not flicker through each other.
        ShapeRenderer disc = Shapes.Add(circle, "Glow", PrimitiveShape.Disc, new Vector3(2.5f * r, 0f, 2.5f * r), new Vector3(0f, -0.01f, 0f), accent.WithAlpha(0.3f));
        disc.Unlit = true;
    }

    /// <summary>The burst of sparks of a strike.</summary>
    public static ParticleEffect HitSparks(Transform parent, float r)
    {
        SceneObject sparks = SceneObject.Create("HitEffect", parent);
        var effect = sparks.AddComponent<ParticleEffect>();
        // Stays still until a strike plays it, and each play is one burst that does not loop.
        effect.PlayOnAwake = false;
        effect.Loop = false;
        effect.Duration = 0.05f;
        effect.Lifetime = 0.5f;
        effect.Burst = 18;
        effect.MaxParticles = 24;
        effect.StartSize = 0.45f;
        effect.StartSpeed = 6f;
        // Only the area the sparks start from grows with the monster; their size, speed and number
        // are the same for a boss.
        effect.ShapeRadius = 0.3f * r;
        effect.Tint = new Color(1f, 0.95f, 0.55f);
        return effect;
    }
}
