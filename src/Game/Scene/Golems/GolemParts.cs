/*
 * Assembles a golem's body out of primitive shapes in two layers: bare joint nodes that clips can
 * turn, and coloured parts hung on them. Build runs once per model and sets the order, because
 * Feature looks up the shoulders and elbows that Arm has made. Node names are a contract:
 * GolemRig's paths and the arm flash in GolemModels find "Torso", "Head", "ShoulderL", "ElbowR"
 * and "GlowL" by name, so a rename here must be made there too. Sizes and positions are in the
 * parent joint's space, before the model's own scale. Solid, Glowing and Turned decide whether a
 * part is outlined, unlit or tilted.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The solid parts of a golem under its model node: legs on the model, then the trunk with its head and the two
// arms, each arm a shoulder joint, an elbow joint and a fist with a glow that the clips switch on as blows land.
public static class GolemParts
{
    /// <summary>
    /// Factor on a part's red, green and blue that gives its outline: a stone red of 0.64 is edged
    /// with 0.192, so edges stay a darker shade of the part itself.
    /// </summary>
    private const float Outline = 0.3f;

    /// <summary>
    /// Expects a model node without these parts, since nothing here looks for or clears earlier
    /// ones. Feature comes last because it hangs ornaments on joints the two Arm calls create.
    /// </summary>
    public static void Build(Transform model, GolemLook look)
    {
        Legs(model, look);
        Transform torso = Node("Torso", model, GolemRig.TorsoRest);
        Trunk(torso, look);
        Transform head = Node("Head", torso, new Vector3(0f, GolemRig.HeadY, 0.05f));
        Head(head, look);
        Arm(torso, look, left: true);
        Arm(torso, look, left: false);
        Feature(torso, head, look);
    }

    /// <summary>
    /// The legs hang on the model and not on the torso, so the golem keeps its footing while a pose
    /// lifts or turns the trunk. A foot 0.26 high centred at 0.13 has its sole at y 0, the model's
    /// origin.
    /// </summary>
    private static void Legs(Transform model, GolemLook look)
    {
        // Side takes -1, then 1: multiplied into x it mirrors one set of numbers to both sides.
        for (int side = -1; side <= 1; side += 2)
        {
            Solid(model, "Leg", PrimitiveShape.Capsule, new Vector3(0.6f, 1.0f, 0.62f), new Vector3(0.42f * side, 0.55f, 0f), look.Shade);
            Solid(model, "Foot", PrimitiveShape.Box, new Vector3(0.72f, 0.26f, 0.9f), new Vector3(0.44f * side, 0.13f, 0.1f), look.Stone);
        }
    }

    /// <summary>
    /// Heights count from the torso node, which rests at 0.95: the block chest centred at 0.95 is
    /// 1.9 above the feet.
    /// </summary>
    private static void Trunk(Transform torso, GolemLook look)
    {
        switch (look.Build)
        {
            case GolemBuild.Boulder:
                Solid(torso, "Chest", PrimitiveShape.Sphere, new Vector3(2.0f, 1.75f, 1.45f), new Vector3(0f, 0.85f, 0f), look.Stone);
                Solid(torso, "Belly", PrimitiveShape.Sphere, new Vector3(1.3f, 0.9f, 1.1f), new Vector3(0f, 0.2f, 0.08f), look.Shade);
                break;
            case GolemBuild.Block:
                Solid(torso, "Chest", PrimitiveShape.Box, new Vector3(2.0f, 1.45f, 1.2f), new Vector3(0f, 0.95f, 0f), look.Stone);
                Solid(torso, "Plate", PrimitiveShape.Box, new Vector3(1.3f, 0.8f, 0.2f), new Vector3(0f, 1.05f, 0.62f), look.Shade);
                Solid(torso, "Waist", PrimitiveShape.Box, new Vector3(1.4f, 0.5f, 1.0f), new Vector3(0f, 0.12f, 0f), look.Shade);
                break;
            // Pillar lands here, as would any build without a case of its own, so a golem is never
            // left without a chest.
            default:
                Solid(torso, "Chest", PrimitiveShape.Capsule, new Vector3(1.6f, 1.9f, 1.15f), new Vector3(0f, 0.85f, 0f), look.Stone);
                Solid(torso, "Band", PrimitiveShape.Cylinder, new Vector3(1.5f, 0.22f, 1.15f), new Vector3(0f, 0.35f, 0f), look.Shade);
                break;
        }
        // A core of the golem's own light shows through the chest.
        Glowing(torso, "Core", PrimitiveShape.Sphere, new Vector3(0.32f), new Vector3(0f, 1.0f, look.Build == GolemBuild.Block ? 0.72f : 0.66f), look.Glow);
    }

    /// <summary>
    /// The head node is the neck pivot, so parts sit above or in front of it and swing with the
    /// head's turn. A box skull's face is at z 0.38; the eyes, centred at 0.39 and 0.06 deep, stand
    /// 0.04 proud of it.
    /// </summary>
    private static void Head(Transform head, GolemLook look)
    {
        PrimitiveShape kind = look.Build == GolemBuild.Boulder ? PrimitiveShape.Sphere : PrimitiveShape.Box;
        Solid(head, "Skull", kind, new Vector3(0.82f, 0.7f, 0.76f), new Vector3(0f, 0.3f, 0f), look.Stone);
        Solid(head, "Brow", PrimitiveShape.Box, new Vector3(0.78f, 0.14f, 0.2f), new Vector3(0f, 0.47f, 0.34f), look.Shade);
        for (int side = -1; side <= 1; side += 2)
            Glowing(head, "Eye", PrimitiveShape.Box, new Vector3(0.18f, 0.1f, 0.06f), new Vector3(0.19f * side, 0.34f, 0.39f), look.Glow);
        Solid(head, "Jaw", PrimitiveShape.Box, new Vector3(0.5f, 0.12f, 0.1f), new Vector3(0f, 0.12f, 0.37f), look.Shade);
    }

    /// <summary>
    /// Left is negative x. The forearm hangs from the elbow and the elbow from the shoulder, so a
    /// shoulder turn carries the whole arm and an elbow bend moves just what is below it.
    /// </summary>
    private static void Arm(Transform torso, GolemLook look, bool left)
    {
        int side = left ? -1 : 1;
        string suffix = left ? "L" : "R";
        Transform shoulder = Node("Shoulder" + suffix, torso, new Vector3(GolemRig.ShoulderX * side, GolemRig.ShoulderY, 0f));
        Solid(shoulder, "Pauldron", PrimitiveShape.Sphere, new Vector3(0.78f), Vector3.Zero, look.Stone);
        // The capsule is 0.1 longer than the 0.8 between the joints, reaching 0.05 past both ends,
        // which covers the gap when the elbow bends.
        Solid(shoulder, "UpperArm", PrimitiveShape.Capsule, new Vector3(0.46f, GolemRig.UpperArm + 0.1f, 0.46f), new Vector3(0f, -GolemRig.UpperArm * 0.5f, 0f), look.Shade);

        Transform elbow = Node("Elbow" + suffix, shoulder, new Vector3(0f, -GolemRig.UpperArm, 0f));
        Solid(elbow, "Forearm", PrimitiveShape.Capsule, new Vector3(0.56f, GolemRig.Forearm, 0.56f), new Vector3(0f, -GolemRig.Forearm * 0.45f, 0f), look.Stone);
        Solid(elbow, "Fist", PrimitiveShape.Box, new Vector3(GolemRig.FistSize, GolemRig.FistSize * 0.85f, GolemRig.FistSize), GolemRig.FistAt, look.Stone);
        Solid(elbow, "Knuckles", PrimitiveShape.Box, new Vector3(GolemRig.FistSize * 0.9f, 0.16f, GolemRig.FistSize * 0.9f), GolemRig.FistAt - new Vector3(0f, GolemRig.FistSize * 0.45f, 0f), look.Shade);

        // The aura sits under a node of its own because GolemRig's glow paths name that node:
        // switching it shows or hides the light without touching the fist.
        SceneObject glow = SceneObject.Create("Glow" + suffix, elbow);
        glow.Transform.LocalPosition = GolemRig.FistAt;
        ShapeRenderer aura = Glowing(glow.Transform, "Aura", PrimitiveShape.Sphere, new Vector3(GolemRig.FistSize * 1.45f), Vector3.Zero, look.Glow.WithAlpha(0.45f));
        aura.Outline = false;
        // Starts off, so the fist stays dark until a clip's glow turns the node on.
        glow.SetActive(false);
    }

    /// <summary>
    /// Ornaments go on the joint they should move with: head, torso, shoulder or elbow. A feature
    /// without a case adds nothing and raises no error.
    /// </summary>
    private static void Feature(Transform torso, Transform head, GolemLook look)
    {
        // The lookups are by name with no null check, so both arms must already be built.
        Transform shoulderL = torso.Find("ShoulderL")!, shoulderR = torso.Find("ShoulderR")!;
        switch (look.Feature)
        {
            case GolemFeature.Moss:
                Color moss = new(0.36f, 0.62f, 0.26f);
                Solid(head, "Moss", PrimitiveShape.Sphere, new Vector3(0.62f, 0.22f, 0.55f), new Vector3(0.08f, 0.64f, -0.02f), moss);
                foreach (Transform s in new[] { shoulderL, shoulderR })
                    Solid(s, "Moss", PrimitiveShape.Sphere, new Vector3(0.6f, 0.26f, 0.5f), new Vector3(0f, 0.34f, 0f), moss);
                Solid(torso, "Moss", PrimitiveShape.Sphere, new Vector3(0.7f, 0.4f, 0.3f), new Vector3(-0.5f, 1.25f, 0.58f), moss);
                break;
            case GolemFeature.MagmaSpikes:
                foreach (Transform s in new[] { shoulderL, shoulderR })
                    for (int i = -1; i <= 1; i++)
                        Turned(s, "Spike", PrimitiveShape.Cone, new Vector3(0.22f, 0.55f, 0.22f), new Vector3(0.16f * i, 0.48f, 0f), new Vector3(0f, 0f, -18f * i), look.Glow);
                for (int i = -1; i <= 1; i += 2)
                    Glowing(torso, "Crack", PrimitiveShape.Box, new Vector3(0.08f, 0.6f, 0.05f), new Vector3(0.45f * i, 0.75f, 0.61f), look.Glow);
                break;
            case GolemFeature.Horns:
                for (int side = -1; side <= 1; side += 2)
                    Turned(head, "Horn", PrimitiveShape.Cone, new Vector3(0.26f, 0.75f, 0.26f), new Vector3(0.42f * side, 0.62f, 0f), new Vector3(0f, 0f, -38f * side), new Color(0.95f, 0.9f, 0.78f));
                foreach (Transform s in new[] { shoulderL, shoulderR })
                    Solid(s, "Plate", PrimitiveShape.Box, new Vector3(0.95f, 0.3f, 0.95f), new Vector3(0f, 0.36f, 0f), look.Shade);
                break;
            case GolemFeature.Crystals:
                Color ice = look.Glow.WithAlpha(0.8f);
                for (int i = -1; i <= 1; i++)
                    Turned(torso, "Crystal", PrimitiveShape.Cone, new Vector3(0.32f, 0.95f - 0.2f * Math.Abs(i), 0.32f), new Vector3(0.45f * i, 1.65f, -0.45f), new Vector3(-28f, 0f, -20f * i), ice);
                foreach (Transform s in new[] { shoulderL, shoulderR })
                    Turned(s, "Crystal", PrimitiveShape.Cone, new Vector3(0.26f, 0.6f, 0.26f), new Vector3(0f, 0.5f, -0.05f), new Vector3(-10f, 0f, 0f), ice);
                break;
            case GolemFeature.Leaves:
                Color leaf = new(0.32f, 0.72f, 0.24f);
                for (int i = 0; i < 5; i++)
                {
                    // Five leaves 72 degrees apart on a circle of radius 0.3: leaf 1 lies at x
                    // 0.09, z 0.29.
                    float a = i * MathF.Tau / 5f;
                    Solid(head, "Leaf", PrimitiveShape.Sphere, new Vector3(0.42f, 0.16f, 0.28f), new Vector3(MathF.Cos(a) * 0.3f, 0.7f, MathF.Sin(a) * 0.3f), leaf);
                }
                foreach (Transform elbow in new[] { shoulderL.Find("ElbowL")!, shoulderR.Find("ElbowR")! })
                {
                    for (int i = 0; i < 3; i++)
                        Turned(elbow, "Thorn", PrimitiveShape.Cone, new Vector3(0.12f, 0.3f, 0.12f), new Vector3(0f, -0.15f - 0.2f * i, -0.3f), new Vector3(-90f, 0f, 0f), look.Shade);
                }
                break;
            case GolemFeature.Spire:
                Solid(head, "Rod", PrimitiveShape.Cylinder, new Vector3(0.1f, 0.7f, 0.1f), new Vector3(0f, 0.95f, -0.05f), look.Shade);
                // The rod ends at 0.95 + 0.35 = 1.3, so a spark centred at 1.34 encloses its tip.
                Glowing(head, "Spark", PrimitiveShape.Sphere, new Vector3(0.26f), new Vector3(0f, 1.34f, -0.05f), look.Glow);
                Glowing(torso, "Halo", PrimitiveShape.Ring, new Vector3(2.6f, 0f, 2.6f), new Vector3(0f, 1.75f, 0f), look.Glow);
                break;
            case GolemFeature.Shards:
                for (int i = 0; i < 5; i++)
                {
                    // Spreads the shards over an arc from 27 to 153 degrees, with i = 2 at 90 in
                    // the middle. Heights rise towards it: 0.5, 0.65, 0.8, 0.65, 0.5.
                    float a = MathF.PI * (0.15f + 0.7f * i / 4f);
                    Turned(head, "Shard", PrimitiveShape.Cone, new Vector3(0.16f, 0.5f + 0.15f * (2 - Math.Abs(i - 2)), 0.16f), new Vector3(MathF.Cos(a) * 0.34f, 0.72f, -MathF.Sin(a) * 0.1f), new Vector3(0f, 0f, (i - 2) * -12f), look.Glow);
                }
                foreach (Transform s in new[] { shoulderL, shoulderR })
                    Turned(s, "Shard", PrimitiveShape.Cone, new Vector3(0.24f, 0.7f, 0.24f), new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, s == shoulderL ? 20f : -20f), look.Glow);
                break;
        }
    }

    /// <summary>
    /// A joint has no shape and keeps its scale, so the sizes of parts below it are not stretched.
    /// </summary>
    private static Transform Node(string name, Transform parent, Vector3 at)
    {
        Transform node = SceneObject.Create(name, parent).Transform;
        node.LocalPosition = at;
        return node;
    }

    /// <summary>
    /// Outlined part for stone and ornaments. The outline colour is built from three channels, so a
    /// translucent part's alpha is not passed to its edge.
    /// </summary>
    private static ShapeRenderer Solid(Transform parent, string name, PrimitiveShape kind, Vector3 size, Vector3 at, Color color)
    {
        ShapeRenderer part = Shapes.Add(parent, name, kind, size, at, color);
        part.Outline = true;
        part.Material.SetColor(Material.OutlineColorProperty, new Color(color.R * Outline, color.G * Outline, color.B * Outline));
        return part;
    }

    /// <summary>
    /// Unlit, so the part shows its own colour whatever the scene's lighting; the outline stays as
    /// Shapes.Add left it.
    /// </summary>
    private static ShapeRenderer Glowing(Transform parent, string name, PrimitiveShape kind, Vector3 size, Vector3 at, Color color)
    {
        ShapeRenderer part = Shapes.Add(parent, name, kind, size, at, color);
        part.Unlit = true;
        return part;
    }

    /// <summary>
    /// The tilt is set after placing and turns the part about its own position, so changing the
    /// angle does not shift its centre.
    /// </summary>
    private static void Turned(Transform parent, string name, PrimitiveShape kind, Vector3 size, Vector3 at, Vector3 euler, Color color) =>
        Solid(parent, name, kind, size, at, color).Transform.LocalEulerAngles = euler;
}
