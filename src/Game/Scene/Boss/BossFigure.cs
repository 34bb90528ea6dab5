/*
 * Assembles a boss from primitive shapes under the body node that BossTemplate creates. Build
 * places the parts common to the bosses first, keeping the head and right arm transforms, then
 * hands those on for the rank's gear and the land's extras. What a part is parented to decides how
 * it moves: parts on a limb pivot swing with BossAnimation's tracks, while parts on the body
 * follow only its bob and lean. Nothing is cleared beforehand, so a second Build on the same body
 * would add a second figure.
 */
using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The parts of a boss, built on its body node with the feet at the origin and the face towards +z:
/// legs and arms on pivots the walk swings, a torso, a head with glowing eyes, the rank's head gear
/// and the land's own parts. Every size scales with the look's size.
/// </summary>
public static class BossFigure
{
    /// <summary>
    /// The limb names are also the last step of BossAnimation's track paths, so a pivot must keep
    /// its name and stay directly under the body for the clips to address it.
    /// </summary>
    public const string LegLeft = "LegL";
    public const string LegRight = "LegR";
    public const string ArmLeft = "ArmL";
    public const string ArmRight = "ArmR";
    public const string Head = "Head";

    /// <summary>The height of the top of the head over the feet for a size of 1.</summary>
    public const float HeadTop = 3.6f;

    /// <summary>
    /// Joint positions for a size of 1; the spread is measured from the middle, so the shoulders
    /// are twice that apart.
    /// </summary>
    public const float HipHeight = 1.1f;
    public const float ShoulderHeight = 2.55f;
    public const float ShoulderSpread = 1.0f;

    /// <summary>
    /// Brows and mouth use this on any boss, whatever its look's colours.
    /// </summary>
    private static readonly Color Dark = new(0.10f, 0.08f, 0.10f);

    /// <summary>
    /// The body's origin has to be at the feet, since the heights below are measured up from it.
    /// </summary>
    public static void Build(Transform body, BossLook look)
    {
        // The size is multiplied into each part instead of being set as the body's scale, because
        // the clips write that scale themselves and would overwrite it.
        float s = look.Size;
        Limb(body, LegLeft, new Vector3(-0.45f * s, HipHeight * s, 0f), new Vector3(0.6f * s, 1.25f * s, 0.6f * s), Shade(look.Skin, 0.85f));
        Limb(body, LegRight, new Vector3(0.45f * s, HipHeight * s, 0f), new Vector3(0.6f * s, 1.25f * s, 0.6f * s), Shade(look.Skin, 0.85f));

        Shell(body, "Torso", PrimitiveShape.Sphere, new Vector3(1.9f, 1.7f, 1.4f) * s, new Vector3(0f, 2.0f * s, 0f), look.Skin);
        // The belly's front reaches 0.5 + 0.25 = 0.75, just past the torso's 0.7, so it shows as a
        // paler patch.
        Shapes.Add(body, "Belly", PrimitiveShape.Sphere, new Vector3(1.1f, 1.0f, 0.5f) * s, new Vector3(0f, 1.85f * s, 0.5f * s), Color.Lerp(look.Skin, Color.White, 0.35f));

        // The arm pivots are kept so that the fists, and a club, can hang on them and swing along.
        Transform armL = Limb(body, ArmLeft, new Vector3(-ShoulderSpread * s, ShoulderHeight * s, 0f), new Vector3(0.5f * s, 1.3f * s, 0.5f * s), look.Skin);
        Transform armR = Limb(body, ArmRight, new Vector3(ShoulderSpread * s, ShoulderHeight * s, 0f), new Vector3(0.5f * s, 1.3f * s, 0.5f * s), look.Skin);
        Shell(armL, "Fist", PrimitiveShape.Sphere, new Vector3(0.62f * s), new Vector3(0f, -1.3f * s, 0f), Shade(look.Skin, 0.9f));
        Shell(armR, "Fist", PrimitiveShape.Sphere, new Vector3(0.62f * s), new Vector3(0f, -1.3f * s, 0f), Shade(look.Skin, 0.9f));

        Transform head = SceneObject.Create(Head, body).Transform;
        // Centre 3.05 plus half the skull's 1.1 gives the 3.6 of HeadTop, from which BossTemplate
        // places the health bar; change these together.
        head.LocalPosition = new Vector3(0f, 3.05f * s, 0f);
        Shell(head, "Skull", PrimitiveShape.Sphere, new Vector3(1.1f * s), Vector3.Zero, look.Skin);
        Face(head, look, s);

        // Crown takes the body too, because the cape and pauldrons hang on it and not on the head.
        if (look.Lord) Crown(head, body, look, s);
        else Horns(head, look, s);
        LandParts(body, head, armR, look, s);
    }

    // A pivot at the joint with its limb hanging below it, so turning the pivot swings the limb.
    private static Transform Limb(Transform body, string name, Vector3 joint, Vector3 size, Color color)
    {
        Transform pivot = SceneObject.Create(name, body).Transform;
        pivot.LocalPosition = joint;
        // The centre sits 0.45 of the length below the joint, not half, so the limb's top overlaps
        // the joint: a leg 1.25 long is centred 0.5625 down and not 0.625.
        Shell(pivot, name + "_Part", PrimitiveShape.Capsule, size, new Vector3(0f, -size.Y * 0.45f, 0f), color);
        return pivot;
    }

    private static void Face(Transform head, BossLook look, float s)
    {
        // Side is -1, then 1, and mirrors both x and the brow's tilt, which leaves the inner ends
        // of the brows lower than the outer ones.
        for (int side = -1; side <= 1; side += 2)
        {
            ShapeRenderer eye = Shapes.Add(head, "Eye", PrimitiveShape.Sphere, new Vector3(0.24f * s), new Vector3(0.22f * side * s, 0.1f * s, 0.47f * s), look.Eye);
            // Unlit keeps the eye colour at full strength whatever light falls on the head, which
            // gives the glow.
            eye.Unlit = true;
            Turned(head, "Brow", PrimitiveShape.Box, new Vector3(0.34f, 0.08f, 0.1f) * s, new Vector3(0.22f * side * s, 0.27f * s, 0.5f * s), new Vector3(0f, 0f, 18f * side), Dark);
        }
        Shapes.Add(head, "Mouth", PrimitiveShape.Box, new Vector3(0.46f, 0.09f, 0.06f) * s, new Vector3(0f, -0.22f * s, 0.5f * s), Dark);
    }

    private static void Horns(Transform head, BossLook look, float s)
    {
        // The tilt's sign is opposite to the side's, which leans each horn outwards.
        for (int side = -1; side <= 1; side += 2)
            Turned(head, "Horn", PrimitiveShape.Cone, new Vector3(0.3f, 0.8f, 0.3f) * s, new Vector3(0.42f * side * s, 0.55f * s, 0f), new Vector3(0f, 0f, -32f * side), look.Trim);
    }

    private static void Crown(Transform head, Transform body, BossLook look, float s)
    {
        Shapes.Add(head, "Crown", PrimitiveShape.Cylinder, new Vector3(0.8f, 0.28f, 0.8f) * s, new Vector3(0f, 0.58f * s, 0f), look.Trim);
        for (int i = 0; i < 5; i++)
        {
            // Five points 72 degrees apart on a circle of 0.32, inside the band's radius of 0.4.
            // Their bases at 0.88 - 0.17 = 0.71 sink just under the band's top at 0.72, leaving no
            // gap.
            float a = i * MathF.Tau / 5f;
            Shapes.Add(head, "CrownPoint", PrimitiveShape.Cone, new Vector3(0.18f, 0.34f, 0.18f) * s,
                new Vector3(MathF.Cos(a) * 0.32f * s, 0.88f * s, MathF.Sin(a) * 0.32f * s), look.Trim);
        }
        // At 0.41 the jewel's centre lies just outside the band's rim at 0.4, at the front.
        ShapeRenderer jewel = Shapes.Add(head, "Jewel", PrimitiveShape.Sphere, new Vector3(0.14f * s), new Vector3(0f, 0.6f * s, 0.41f * s), look.Eye);
        jewel.Unlit = true;
        Turned(body, "Cape", PrimitiveShape.Box, new Vector3(1.9f, 2.2f, 0.12f) * s, new Vector3(0f, 1.7f * s, -0.72f * s), new Vector3(-8f, 0f, 0f), Shade(look.Accent, 0.8f));
        for (int side = -1; side <= 1; side += 2)
            Shell(body, "Pauldron", PrimitiveShape.Sphere, new Vector3(0.75f, 0.45f, 0.75f) * s, new Vector3(ShoulderSpread * side * s, 2.72f * s, 0f), look.Trim);
    }

    private static void LandParts(Transform body, Transform head, Transform armR, BossLook look, float s)
    {
        // There is no default case, so a land added to BossLand gets just the common parts until
        // it has a case here.
        switch (look.Land)
        {
            // BossLooks.For also picks this land for names whose land word it doesn't know.
            case BossLand.Field:
                for (int side = -1; side <= 1; side += 2)
                    Shapes.Add(head, "Tusk", PrimitiveShape.Cone, new Vector3(0.12f, 0.3f, 0.12f) * s, new Vector3(0.17f * side * s, -0.12f * s, 0.52f * s), look.Trim);
                // Turned 80 degrees about x, the club lies nearly along z: its near end is inside
                // the fist and its far end, about 1.34 forward, is inside the club head.
                Turned(armR, "Club", PrimitiveShape.Cylinder, new Vector3(0.22f, 1.5f, 0.22f) * s, new Vector3(0f, -1.3f * s, 0.6f * s), new Vector3(80f, 0f, 0f), look.Accent);
                Shell(armR, "ClubHead", PrimitiveShape.Sphere, new Vector3(0.55f * s), new Vector3(0f, -1.4f * s, 1.3f * s), Shade(look.Accent, 0.8f));
                break;
            case BossLand.Forest:
                for (int side = -1; side <= 1; side += 2)
                {
                    Shell(body, "Leaves", PrimitiveShape.Sphere, new Vector3(0.9f, 0.7f, 0.9f) * s, new Vector3(0.85f * side * s, 2.85f * s, -0.1f * s), look.Accent);
                    Shell(body, "Leaves", PrimitiveShape.Sphere, new Vector3(0.6f * s), new Vector3(0.5f * side * s, 2.6f * s, -0.55f * s), Shade(look.Accent, 0.85f));
                }
                Shell(body, "Moss", PrimitiveShape.Sphere, new Vector3(1.2f, 0.9f, 0.6f) * s, new Vector3(0f, 2.3f * s, -0.55f * s), Shade(look.Accent, 0.7f));
                break;
            case BossLand.Desert:
                // Three spikes a side, each step 0.2 further out, 0.1 lower and 0.2 further back:
                // x runs 0.8, 1.0, 1.2. They sit on the body, so swinging arms leave them in
                // place.
                for (int side = -1; side <= 1; side += 2)
                for (int i = 0; i < 3; i++)
                    Turned(body, "Spike", PrimitiveShape.Cone, new Vector3(0.2f, 0.5f, 0.2f) * s,
                        new Vector3((0.8f + 0.2f * i) * side * s, (2.85f - 0.1f * i) * s, (0.2f - 0.2f * i) * s), new Vector3(0f, 0f, -25f * side), look.Accent);
                // Wider than the torso is at this height, so the sash shows as a ring around it.
                Shapes.Add(body, "Sash", PrimitiveShape.Cylinder, new Vector3(1.75f, 0.22f, 1.3f) * s, new Vector3(0f, 1.45f * s, 0f), look.Accent);
                break;
            case BossLand.Winter:
                Shapes.Add(body, "Fur", PrimitiveShape.Cylinder, new Vector3(1.7f, 0.35f, 1.3f) * s, new Vector3(0f, 2.62f * s, 0f), look.Accent);
                for (int i = 0; i < 4; i++)
                {
                    // Centres the row of four on the spine: x is -0.57, -0.19, 0.19 and 0.57. It
                    // also shortens the outer shards, to about 0.68 against 0.73 for the inner
                    // ones, and sets their sideways turn.
                    float x = (i - 1.5f) * 0.38f;
                    Turned(body, "IceShard", PrimitiveShape.Cone, new Vector3(0.26f, 0.75f - 0.12f * MathF.Abs(x), 0.26f) * s,
                        new Vector3(x * s, 2.5f * s, -0.62f * s), new Vector3(-30f, 0f, x * 25f), Color.Lerp(look.Skin, Color.White, 0.5f).WithAlpha(0.85f));
                }
                break;
            case BossLand.Dungeon:
                // Each rib is 0.12 narrower and 0.22 lower than the one above: widths 0.9, 0.78,
                // 0.66. At 0.72 they lie just in front of the torso's 0.7.
                for (int i = 0; i < 3; i++)
                    Shapes.Add(body, "Rib", PrimitiveShape.Box, new Vector3(0.9f - 0.12f * i, 0.08f, 0.08f) * s, new Vector3(0f, (2.25f - 0.22f * i) * s, 0.72f * s), Bone(look));
                for (int i = 0; i < 6; i++)
                {
                    // Six spikes 60 degrees apart on an oval, wider than it is deep like the
                    // torso. The angles lean each one outwards: at 0 degrees it stands at +x and
                    // turns -25 about z, at +z it would turn 25 about x.
                    float a = i * MathF.Tau / 6f;
                    Turned(body, "CollarSpike", PrimitiveShape.Cone, new Vector3(0.16f, 0.4f, 0.16f) * s,
                        new Vector3(MathF.Cos(a) * 0.55f * s, 2.68f * s, MathF.Sin(a) * 0.45f * s), new Vector3(MathF.Sin(a) * 25f, 0f, -MathF.Cos(a) * 25f), Bone(look));
                }
                break;
        }
    }

    // Darker, keeping the alpha.
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// A lord's trim is gold, so the bone colour is written out for that rank; a chief's trim from
    /// BossLooks is that same bone already.
    /// </summary>
    private static Color Bone(BossLook look) => look.Lord ? new Color(0.95f, 0.92f, 0.82f) : look.Trim;

    /// <summary>
    /// Used for the bulky parts that need an outline; parts added with Shapes.Add or Turned ask for
    /// none. The line is the part's own colour at 35 percent, so it follows the look.
    /// </summary>
    private static void Shell(Transform parent, string name, PrimitiveShape kind, Vector3 size, Vector3 at, Color color)
    {
        ShapeRenderer shape = Shapes.Add(parent, name, kind, size, at, color);
        shape.Outline = true;
        shape.Material.SetColor(Material.OutlineColorProperty, Shade(color, 0.35f));
    }

    /// <summary>
    /// Angles are in degrees relative to the parent and leave the part's position as given.
    /// </summary>
    private static void Turned(Transform parent, string name, PrimitiveShape kind, Vector3 size, Vector3 at, Vector3 euler, Color color) =>
        Shapes.Add(parent, name, kind, size, at, color).Transform.LocalEulerAngles = euler;
}
