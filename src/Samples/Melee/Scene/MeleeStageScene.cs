/*
 * Builds the whole stage in code and links its objects to one another through public fields. Build
 * makes the desktop controls, the arena, the character, the camera, the stage controller and the
 * spawner in that order, then hands the controller and two of the character's components to
 * Interface. Player returns the root object, from which Build takes the health and movement parts
 * that the controls, the spawner and the interface need. Interface gives the health bar, the
 * damage flash and the points label back to the components that drive them, and connects the stick
 * and pads to the movement's handlers.
 */
using System.Numerics;
using Engine;
using Samples.Dialogs;
using Samples.Scenery;

namespace Samples.Melee;

/// <summary>The stage: a walled arena with four spawn points, the character with its reach volumes, the following
/// camera, the spawner and the stage controller, and the interface (health, points, stick and action pads).</summary>
public static class MeleeStageScene
{
    /// <summary>
    /// Distance from the centre to the inner faces of the walls. The ground, the walls and the
    /// spawn points are all derived from it, so changing it resizes the arena as a whole.
    /// </summary>
    public const float ArenaHalfSize = 12f;

    private static readonly Color Grass = new(0.36f, 0.55f, 0.3f);
    private static readonly Color GrassDark = new(0.3f, 0.48f, 0.26f);
    private static readonly Color Stone = new(0.55f, 0.52f, 0.48f);
    private static readonly Color Cloth = new(0.2f, 0.4f, 0.85f);
    private static readonly Color Skin = new(0.96f, 0.8f, 0.65f);
    private static readonly Color Steel = new(0.85f, 0.88f, 0.92f);

    public static void Build()
    {
        // Made first so it reads the keys before the character's movement reads the stick.
        var controls = SceneObject.Create("DesktopControls").AddComponent<DesktopControls>();
        Arena();
        var player = Player();
        var camera = SceneKit.Camera(player.Transform.Position + new Vector3(0f, 4f, -7f), player.Transform.Position + new Vector3(0f, 1f, 0f));
        // Sets the rotation outright, replacing whatever the two points above led to. Aiming from
        // 4 up and 7 back at a point 1 up would tilt by only about 23 degrees.
        camera.Transform.Rotation = Mathx.Euler(30f, 0f, 0f);
        camera.Background = new Color(0.55f, 0.72f, 0.9f);
        camera.FieldOfView = 66f;
        camera.Object.AddComponent<FollowingCamera>().follow = player.Transform;

        // Both components were added in Player(), so neither lookup can come back null.
        var health = player.Get<PlayerHealth>()!;
        var movement = player.Get<PlayerMovement>()!;
        // The controls were created before the character existed, so they can only be given its
        // movement here.
        controls.movement = movement;

        var stage = SceneObject.Create("StageController").AddComponent<StageController>();
        var spawner = SceneObject.Create("EnemySpawn").AddComponent<EnemySpawn>();
        spawner.playerHealth = health;
        // Two units in from the walls: with a half size of 12 the spawn points stand at x and z of
        // plus or minus 10.
        float corner = ArenaHalfSize - 2f;
        foreach (var (x, z) in new[] { (-corner, corner), (corner, corner), (-corner, -corner), (corner, -corner) })
        {
            var point = SceneObject.Create("SpawnPoint", spawner.Transform);
            point.Transform.Position = new Vector3(x, 0f, z);
            spawner.spawnPoints.Add(point.Transform);
            // The ring lies 0.02 above the ground plane, because two surfaces at the same height
            // would flicker through each other.
            SceneKit.Shape("Mark", PrimitiveShape.Ring, new Vector3(x, 0.02f, z), new Vector3(1.6f, 1f, 1.6f), new Color(0.6f, 0.2f, 0.7f), point.Transform).Unlit = true;
        }

        // Comes after the character and the controller, because it writes into their fields and
        // binds their methods.
        Interface(stage, health, movement);
    }

    private static void Arena()
    {
        // 26 units a side for a half size of 12, so the ground reaches the outer faces of the
        // walls at 13 and leaves no gap beneath them.
        var ground = SceneKit.Shape("Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(ArenaHalfSize * 2f + 2f, 1f, ArenaHalfSize * 2f + 2f), Color.White);
        ground.Material.MainTexture = TextureArt.Checker("Grass", 256, 12, Grass, GrassDark);
        // Centre line of a wall one unit thick: 12.5 here, so the wall fills 12 to 13 and the open
        // floor keeps its full half size.
        float edge = ArenaHalfSize + 0.5f;
        // As long as the ground is wide, so neighbouring walls overlap in the corner squares and
        // leave no opening there.
        float length = ArenaHalfSize * 2f + 2f;
        SceneKit.Shape("Wall N", PrimitiveShape.Box, new Vector3(0f, 0.4f, edge), new Vector3(length, 0.8f, 1f), Stone);
        SceneKit.Shape("Wall S", PrimitiveShape.Box, new Vector3(0f, 0.4f, -edge), new Vector3(length, 0.8f, 1f), Stone);
        SceneKit.Shape("Wall E", PrimitiveShape.Box, new Vector3(edge, 0.4f, 0f), new Vector3(1f, 0.8f, length), Stone);
        SceneKit.Shape("Wall W", PrimitiveShape.Box, new Vector3(-edge, 0.4f, 0f), new Vector3(1f, 0.8f, length), Stone);
    }

    /// <summary>The character: its body parts under "Model" (the sword on "Arm"), the reach of the normal attack in
    /// front of it and the wider reach of the dash and skill around it.</summary>
    private static SceneObject Player()
    {
        var player = SceneObject.Create("Player");
        player.Tag = "Player";
        var animator = player.AddComponent<Animator>();
        animator.Controller = MeleeAnimations.Player();
        player.AddComponent<Rigidbody>().Drag = 10f;
        // With its centre at 0.9 and a height of 1.8 the capsule runs from 0 to 1.8, which puts
        // the character's origin at its feet.
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        player.AddComponent<AudioSource>();
        player.AddComponent<PlayerMovement>();
        var attack = player.AddComponent<PlayerAttack>();
        player.AddComponent<PlayerHealth>();
        player.AddComponent<AnimationMotion>().animator = animator;

        // The visible parts hang under a child of their own, apart from the root that carries the
        // body, the collider and the scripts.
        var model = SceneObject.Create("Model", player.Transform);
        SceneKit.Shape("Body", PrimitiveShape.Capsule, new Vector3(0f, 0.85f, 0f), new Vector3(0.8f, 1.3f, 0.7f), Cloth, model.Transform);
        SceneKit.Shape("Belt", PrimitiveShape.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(0.84f, 0.12f, 0.74f), new Color(0.35f, 0.22f, 0.12f), model.Transform);
        SceneKit.Shape("Head", PrimitiveShape.Sphere, new Vector3(0f, 1.75f, 0f), new Vector3(0.55f), Skin, model.Transform);
        SceneKit.Shape("Hair", PrimitiveShape.Sphere, new Vector3(0f, 1.86f, -0.05f), new Vector3(0.58f, 0.4f, 0.58f), new Color(0.3f, 0.18f, 0.1f), model.Transform);
        // The hand, guard and blade below repeat the arm's 0.48 and 1.2 in their own positions, so
        // moving the arm means changing those numbers as well.
        var arm = SceneObject.Create("Arm", model.Transform);
        arm.Transform.LocalPosition = new Vector3(0.48f, 1.2f, 0f);
        SceneKit.Shape("Hand", PrimitiveShape.Sphere, new Vector3(0.48f, 1.2f, 0.1f), new Vector3(0.22f), Skin, arm.Transform);
        SceneKit.Shape("Guard", PrimitiveShape.Box, new Vector3(0.48f, 1.2f, 0.22f), new Vector3(0.36f, 0.08f, 0.08f), new Color(0.8f, 0.65f, 0.2f), arm.Transform);
        SceneKit.Shape("Blade", PrimitiveShape.Box, new Vector3(0.48f, 1.2f, 0.85f), new Vector3(0.1f, 0.05f, 1.2f), Steel, arm.Transform);

        var near = SceneObject.Create("NormalRange", player.Transform);
        // The box spans x from -1.2 to 1.2, y from 0 to 1.6 and z from 0.1 to 2.7, so it holds
        // only what stands in front of the character. As a trigger it notices overlaps without
        // pushing anything.
        var front = near.AddComponent<BoxCollider>();
        front.IsTrigger = true;
        front.Size = new Vector3(2.4f, 1.6f, 2.6f);
        front.Center = new Vector3(0f, 0.8f, 1.4f);
        attack.normalTarget = near.AddComponent<NormalTarget>();

        // A sphere rather than a box, so the dash and skill also reach enemies beside and behind
        // the character, up to 2.8 from its centre.
        var around = SceneObject.Create("SkillRange", player.Transform);
        var wide = around.AddComponent<SphereCollider>();
        wide.IsTrigger = true;
        wide.Radius = 2.8f;
        wide.Center = new Vector3(0f, 0.8f, 0f);
        attack.skillTarget = around.AddComponent<SkillTarget>();
        return player;
    }

    private static void Interface(StageController stage, PlayerHealth health, PlayerMovement movement)
    {
        var canvas = SceneKit.Canvas();
        // Created before the other widgets so that they are drawn over the flash.
        var flash = SceneObject.Create<UiRect>("DamageImage", canvas);
        ((UiRect)flash.Transform).FillParent();
        health.damageImage = flash.AddComponent<Image>();
        // Fully transparent at the start, so nothing shows until the colour is changed.
        health.damageImage.Color = Color.Clear;
        // The image fills the screen, so if it took the pointer it would catch the presses that
        // land outside the pads.
        health.damageImage.BlocksPointer = false;

        // The top left corner, from which a negative y offset goes down. The caption then covers x
        // from 25 to 95 and the bar 100 to 400, so they sit side by side.
        var top = new Vector2(0f, 1f);
        MeleeUi.Label(canvas, "HealthCaption", "HP", top, new Vector2(60f, -60f), new Vector2(70f, 40f), 30);
        var bar = MeleeUi.Place(canvas, "HealthBar", top, new Vector2(250f, -60f), new Vector2(300f, 34f)).Object.AddComponent<Slider>();
        // The bar starts full on a scale of 0 to 100. Health counted on another scale would need
        // these limits changed too.
        bar.Min = 0f;
        bar.Max = 100f;
        bar.Value = 100f;
        health.healthSlider = bar;

        MeleeUi.Label(canvas, "PointCaption", "Points", new Vector2(1f, 1f), new Vector2(-110f, -45f), new Vector2(180f, 36f), 26);
        // The controller keeps this label and AddPoint rewrites it; the "0" matches the total it
        // starts from.
        stage.PointText = MeleeUi.Label(canvas, "PointText", "0", new Vector2(1f, 1f), new Vector2(-110f, -95f), new Vector2(180f, 60f), 52);

        var stickBase = MeleeUi.Disc(canvas, "StickBase", Vector2.Zero, new Vector2(170f, 230f), 230f, new Color(1f, 1f, 1f, 0.18f));
        // Only the knob should answer to a press, so the base lets the pointer through.
        stickBase.BlocksPointer = false;
        // A child of the base anchored at its middle, so the knob rests in the centre and moves
        // along if the base is placed elsewhere.
        var knob = MeleeUi.Disc(stickBase.Transform, "Stick", new Vector2(0.5f, 0.5f), Vector2.Zero, 110f, new Color(1f, 1f, 1f, 0.75f));
        var pad = knob.Object.AddComponent<TouchPad>();
        pad._player = movement;
        var press = knob.Object.AddComponent<PointerEventTrigger>();
        press.TargetGraphic = knob;
        // The pad is told of the press and the release separately, because a stick is held rather
        // than clicked.
        MeleeUi.OnPress(press, pad.ButtonDown, pad.ButtonUp);

        // The three pads are placed from the bottom right corner. The centres of the attack and
        // skill pads are about 204 apart and their radii add up to 160, so the discs do not touch;
        // dash clears attack by about 50.
        MeleeUi.PressPad(canvas, "AttackButton", "ATTACK", new Vector2(-150f, 200f), 190f, new Color(0.85f, 0.25f, 0.2f, 0.9f),
            movement.OnAttackDown, movement.OnAttackUp);
        MeleeUi.PressPad(canvas, "SkillButton", "SKILL", new Vector2(-345f, 140f), 130f, new Color(0.55f, 0.3f, 0.85f, 0.9f),
            movement.OnSkillDown, movement.OnSkillUp);
        MeleeUi.PressPad(canvas, "DashButton", "DASH", new Vector2(-140f, 410f), 130f, new Color(0.2f, 0.6f, 0.85f, 0.9f),
            movement.OnDashDown, movement.OnDashUp);

        MeleeUi.Label(canvas, "Keys", "WASD: move   left click: attack   right click: skill   space: dash",
            new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(700f, 36f), 20);
        // Last, so a dialog (the ranking at the end) covers everything else.
        DialogWindows.Build(canvas);
    }
}
