/*
 * Registers one factory for each resource path, and each factory builds a complete object in code
 * where a prefab would otherwise be loaded. Register has to run before anything asks for these
 * paths, and MeleeSample.Build calls it before it builds the stage. The private methods each
 * assemble one tree of objects and return its root; the two hit effects share a generic one that
 * differs only in script, name, tint, spark count and speed.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.Melee;

/// <summary>The objects the pools copy, made by code under their resource paths.</summary>
public static class MeleeTemplates
{
    public static readonly Color SlimeGreen = new(0.35f, 0.8f, 0.35f);

    public static void Register()
    {
        // Registering builds nothing by itself: each lambda makes its object only when it is
        // called.
        var templates = Resources.Templates;
        templates.Register("Prefab/Slime", _ => Slime());
        templates.Register("Prefab/DamageText", _ => DamageNumber());
        templates.Register("Prefab/SkillAttack1", _ => HitEffect<SkillAttack1>("SkillAttack1", new Color(1f, 0.85f, 0.3f), 18, 4f));
        templates.Register("Prefab/SkillAttack2", _ => HitEffect<SkillAttack2>("SkillAttack2", new Color(0.4f, 0.8f, 1f), 30, 6f));
        templates.Register("Prefab/RankCell", _ => RankCell());
    }

    /// <summary>A hopping green blob: its agent, body and solid box on the root, the outlined body as the first child,
    /// and its bite reach as a trigger on a second child.</summary>
    private static SceneObject Slime()
    {
        var slime = SceneObject.Create("Slime");
        var agent = slime.AddComponent<NavigationAgent>();
        agent.Speed = 2.2f;
        // The agent stops 1 unit from its goal. The bite reaches 0.9 and the character's capsule
        // is 0.4 wide from its axis, so at that distance the two still overlap (1.3 against 1).
        // Raising this past 1.3 would stop the slime out of reach.
        agent.StoppingDistance = 1f;
        agent.Radius = 0.55f;
        var body = slime.AddComponent<Rigidbody>();
        body.Mass = 80f;
        body.Drag = 5f;
        var box = slime.AddComponent<BoxCollider>();
        // Centred at half its height, so the box stands on the ground and the slime's origin is at
        // floor level.
        box.Size = new Vector3(1f, 0.9f, 1f);
        box.Center = new Vector3(0f, 0.45f, 0f);
        slime.AddComponent<Animator>().Controller = MeleeAnimations.Slime();
        slime.AddComponent<EnemyHealth>();
        slime.AddComponent<EnemyMove>();

        var look = SceneKit.Shape("Body", PrimitiveShape.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(1f, 0.85f, 1f), SlimeGreen, slime.Transform);
        look.Outline = true;
        look.SharedMaterials[0].SetColor(Material.OutlineColorProperty, Color.Black);
        // Mirrors one eye to each side, at x of -0.18 and 0.18. The pupil's front lies at about
        // 0.515 and the white's at 0.48, so the pupil shows instead of sinking into the eye.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneKit.Shape("Eye", PrimitiveShape.Sphere, new Vector3(0.18f * side, 0.6f, 0.38f), new Vector3(0.2f), Color.White, look.Transform);
            SceneKit.Shape("Pupil", PrimitiveShape.Sphere, new Vector3(0.18f * side, 0.6f, 0.47f), new Vector3(0.09f), Color.Black, look.Transform);
        }

        // The bite needs a collider that lets bodies through while the root's box must stay solid,
        // so it gets an object of its own with EnemyAttack beside it.
        var reach = SceneObject.Create("BiteRange", slime.Transform);
        var bite = reach.AddComponent<SphereCollider>();
        bite.IsTrigger = true;
        bite.Radius = 0.9f;
        bite.Center = new Vector3(0f, 0.5f, 0f);
        reach.AddComponent<EnemyAttack>();
        return slime;
    }

    /// <summary>A damage number: the label is a text in the world on the first child.</summary>
    private static SceneObject DamageNumber()
    {
        // The root carries the script but no text, so whoever sets the number has to go to the
        // child.
        var root = SceneObject.Create("DamageText");
        root.AddComponent<DamageText>();
        var label = SceneObject.Create("Label", root.Transform).AddComponent<TextMesh>();
        label.FontSize = 40;
        label.CharacterSize = 0.12f;
        label.Anchor = TextAlign.MiddleCenter;
        label.Color = Color.Red;
        return root;
    }

    /// <summary>A burst of sparks with a flash ring, playing whenever it is shown.</summary>
    private static SceneObject HitEffect<T>(string name, Color tint, int sparks, float speed) where T : Behaviour, new()
    {
        // The type parameter is the script put on the root; its constraints are what let
        // AddComponent create either one here.
        var root = SceneObject.Create(name);
        root.AddComponent<T>();
        var burst = root.AddComponent<ParticleEffect>();
        burst.Duration = 0.1f;
        burst.Lifetime = 0.45f;
        burst.Burst = sparks;
        burst.StartSize = 0.28f;
        // A spark lives 0.45 seconds, so without slowing it flies about 1.8 units at speed 4 and
        // 2.7 at speed 6.
        burst.StartSpeed = speed;
        burst.Tint = tint;
        burst.ShapeRadius = 0.2f;
        // The flash is a single large particle that stays where it is. It lives 0.3 seconds
        // against the sparks' 0.45, so it is gone before they are.
        var glow = root.AddComponent<ParticleEffect>();
        glow.Duration = 0.1f;
        glow.Lifetime = 0.3f;
        glow.Burst = 1;
        glow.StartSize = 1.6f;
        glow.StartSpeed = 0f;
        glow.Tint = tint.WithAlpha(0.6f);
        return root;
    }

    /// <summary>A row of the ranking list: rank, name and score side by side.</summary>
    private static SceneObject RankCell()
    {
        var row = SceneObject.Create<UiRect>("RankCell");
        var rect = (UiRect)row.Transform;
        rect.Size = new Vector2(600f, 64f);
        row.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.4f);
        // Each tuple holds the child's name, its left edge and its width. The columns cover 20 to
        // 100, 110 to 440 and 450 to 580, which leaves gaps of 10 and a margin of 20 in the 600
        // wide row.
        foreach (var (label, x, width) in new[] { ("Rank", 20f, 80f), ("Name", 110f, 330f), ("Point", 450f, 130f) })
        {
            var cell = SceneObject.Create<UiRect>(label, row.Transform);
            var r = (UiRect)cell.Transform;
            r.AnchorMin = r.AnchorMax = new Vector2(0f, 0.5f);
            // The pivot on the left edge makes x the start of the column, so a width can change
            // without moving where its text begins.
            r.Pivot = new Vector2(0f, 0.5f);
            r.AnchoredPosition = new Vector2(x, 0f);
            r.Size = new Vector2(width, 56f);
            var text = cell.AddComponent<Text>();
            text.FontSize = 28;
            text.Color = Color.White;
            text.Alignment = TextAlign.MiddleLeft;
        }
        return row;
    }
}
