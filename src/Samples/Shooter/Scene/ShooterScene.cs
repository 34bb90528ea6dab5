/*
 * Builds the shooter's scene in code. Build takes the shared templates, then makes the camera,
 * sky, boundaries, pool and game, and last the ship and the interface. The components made here
 * are wired by setting their fields right after they are added, and their OnStart methods read
 * those fields later. The interface comes after the game because it stores its label and button in
 * the controller and hooks up the restart.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;
using zTal;

namespace Samples.Shooter;

/// <summary>The shooter's scene "GameScene": an orthographic camera over a starfield, the four boundaries, the ship
/// with its turrets, the pool and the game, and the score, game-over label and restart button.</summary>
public static class ShooterScene
{
    private static readonly Color Space = new(0.03f, 0.03f, 0.09f);

    public static void Build()
    {
        // The templates are kept per engine, so a restart builds a new scene from the same set.
        var templates = ShooterTemplates.Of(EngineContext.Current);
        var camera = SceneKit.Camera(new Vector3(0f, 0f, -10f), Vector3.Zero, orthographic: true, size: 8f);
        camera.Background = Space;
        Stars();
        // Made before the game and the ship, so they are in place when those start.
        var left = Barrier("Left Boundary", BoundaryLocation.LEFT);
        var top = Barrier("Top Boundary", BoundaryLocation.TOP);
        var right = Barrier("Right Boundary", BoundaryLocation.RIGHT);
        var bottom = Barrier("Bottom Boundary", BoundaryLocation.BOTTOM);

        var pooler = SceneObject.Create("ObjectPooler").AddComponent<ObjectPooler>();
        // ObjectPooler makes the copies in its OnStart and finds them again by the template's tag.
        // Forty bullets is a hard limit: with all of them in flight, GetPooledObject returns null.
        pooler.itemsToPool.Add(new ObjectPoolItem { objectToPool = templates.PlayerBullet, amountToPool = 40, shouldExpand = false });
        // This kind may grow, so an eleventh drone is made when ten are out.
        pooler.itemsToPool.Add(new ObjectPoolItem { objectToPool = templates.Drone1, amountToPool = 10, shouldExpand = true });
        // With all six out, further requests give null and the wave leaves a gap.
        pooler.itemsToPool.Add(new ObjectPoolItem { objectToPool = templates.Drone2, amountToPool = 6, shouldExpand = false });

        var game = SceneObject.Create("GameController").AddComponent<GameController>();
        game.enemyType1 = templates.Drone1;
        game.enemyType2 = templates.Drone2;
        game.leftBoundary = left;
        game.rightBoundary = right;
        game.topBoundary = top;
        game.bottomBoundary = bottom;

        Ship(templates);
        Interface(game);
    }

    /// <summary>
    /// Makes one trigger barrier. Drones and bullets recognise it by its tag, and
    /// EnemyDroneController also compares the name "Top Boundary", so that drones coming in from
    /// above are not hidden; changing either string changes what leaves play.
    /// </summary>
    private static SceneObject Barrier(string name, BoundaryLocation side)
    {
        var obj = SceneObject.Create(name);
        obj.Tag = "Boundary";
        var boundary = obj.AddComponent<Boundary>();
        boundary.direction = side;
        // Size, offset and position are left to Boundary.OnStart, which works them out from the
        // side and the camera.
        boundary.barrier = obj.AddComponent<BoxCollider2D>();
        boundary.barrier.IsTrigger = true;
        return obj;
    }

    private static void Stars()
    {
        var sky = SceneObject.Create("Stars");
        // The fixed seed gives the same sky on each build; adding, removing or reordering the
        // draws in the loop changes the layout.
        var random = new Random(7);
        for (int i = 0; i < 70; i++)
        {
            // Spreads x over -4.8 to 4.8 and y over -8.5 to 8.5. At z 4 the stars lie behind the
            // play at z 0, as the camera looks from z -10.
            var at = new Vector3((float)random.NextDouble() * 9.6f - 4.8f, (float)random.NextDouble() * 17f - 8.5f, 4f);
            float size = 0.03f + (float)random.NextDouble() * 0.07f;
            float light = 0.5f + (float)random.NextDouble() * 0.5f;
            SceneKit.Shape("Star", PrimitiveShape.Sphere, at, new Vector3(size), new Color(light, light, 1f), sky.Transform).Unlit = true;
        }
    }

    /// <summary>The ship, its start turret at the nose, two turrets for the triple shot, two for the wide shot and six
    /// for the scatter shot, each turned the way its bullets fly, and its engine flame.</summary>
    private static void Ship(ShooterTemplates templates)
    {
        var obj = SceneObject.Create("Player Ship");
        obj.Transform.Position = new Vector3(0f, -5.5f, 0f);
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Kind = PrimitiveShape.Cone;
        shape.Size = new Vector3(0.9f, 1.2f, 0.5f);
        shape.Materials = [new Material("Ship", new Color(0.55f, 0.8f, 1f))];
        obj.AddComponent<Rigidbody2D>();
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = 0.42f;
        // Overlaps are reported as trigger events instead of pushing the bodies apart.
        circle.IsTrigger = true;
        obj.AddComponent<AudioSource>().Clip = ShooterSounds.Laser;
        var ship = obj.AddComponent<ShipController>();
        ship.explosion = templates.Explosion;
        ship.playerBullet = templates.PlayerBullet;
        ship.startWeapon = Turret(obj, "Start Weapon", new Vector2(0f, 0.7f), 0f);
        // A positive turn leans the up axis to the left and a negative one to the right: 12
        // degrees gives about (-0.21, 0.98), so the pair spreads outward.
        ship.tripleShotTurrets = [Turret(obj, "Triple Left", new Vector2(-0.3f, 0.4f), 12f), Turret(obj, "Triple Right", new Vector2(0.3f, 0.4f), -12f)];
        ship.wideShotTurrets = [Turret(obj, "Wide Left", new Vector2(-0.45f, 0.1f), 30f), Turret(obj, "Wide Right", new Vector2(0.45f, 0.1f), -30f)];
        // Each angle adds a mirrored pair, which makes six turrets from nearly diagonal to nearly
        // sideways.
        foreach (var angle in new[] { 45f, 65f, 85f })
        {
            ship.scatterShotTurrets.Add(Turret(obj, "Scatter Left", new Vector2(-0.4f, 0f), angle));
            ship.scatterShotTurrets.Add(Turret(obj, "Scatter Right", new Vector2(0.4f, 0f), -angle));
        }

        var thrust = SceneObject.Create("Thrust", obj.Transform);
        // Half of the ship's 1.2 height below its centre, which is the tail.
        thrust.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        // Turns the child's z axis to point down, away from the nose.
        thrust.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        var flame = thrust.AddComponent<ParticleEffect>();
        flame.Loop = true;
        flame.Duration = 1f;
        flame.Burst = 0;
        // At 40 a second, each living 0.35 seconds, about 14 particles are alive at a time.
        flame.Rate = 40f;
        flame.Lifetime = 0.35f;
        flame.StartSize = 0.3f;
        flame.StartSpeed = 3f;
        flame.Shape = EmitShape.Cone;
        flame.ConeAngle = 12f;
        flame.ShapeRadius = 0.12f;
        flame.Tint = ShooterTemplates.Flame;
        ship.playerThrust = flame;
    }

    /// <summary>
    /// The turret is a child with a local place and turn, so it follows the ship as it moves.
    /// </summary>
    private static SceneObject Turret(SceneObject ship, string name, Vector2 at, float turn)
    {
        var turret = SceneObject.Create(name, ship.Transform);
        turret.Transform.LocalPosition = new Vector3(at, 0f);
        turret.Transform.LocalRotation = Mathx.Euler(0f, 0f, turn);
        return turret;
    }

    private static void Interface(GameController game)
    {
        var canvas = SceneKit.Canvas();
        var score = (UiRect)SceneObject.Create<UiRect>("Score", canvas).Transform;
        // Anchor and pivot share the top left corner, so the position below is an inset: 30 to the
        // right and 24 down.
        score.AnchorMin = score.AnchorMax = score.Pivot = new Vector2(0f, 1f);
        score.AnchoredPosition = new Vector2(30f, -24f);
        score.Size = new Vector2(500f, 60f);
        game.scoreLabel = score.Object.AddComponent<Text>();
        // Shown until the first hit, since the label is only rewritten by IncrementScore; keep the
        // wording the same in both places.
        game.scoreLabel.Value = "Score: 0";
        game.scoreLabel.FontSize = 40;
        game.scoreLabel.Color = Color.White;
        game.scoreLabel.Font = new Font("NanumGothic", Bold: true);

        // Off screen until the game ends; the label sits on the centre line and the button hangs below it.
        var over = (UiRect)SceneObject.Create<UiRect>("GameOver", canvas).Transform;
        // With the pivot on the bottom edge, position zero stands the label on the centre line,
        // covering 0 to 110 above it.
        over.Pivot = new Vector2(0.5f, 0f);
        over.AnchoredPosition = new Vector2(0f, 2000f);
        over.Size = new Vector2(640f, 110f);
        game.gameOverLabel = over.Object.AddComponent<Text>();
        game.gameOverLabel.Value = "GAME OVER";
        game.gameOverLabel.FontSize = 84;
        game.gameOverLabel.Color = new Color(1f, 0.35f, 0.3f);
        game.gameOverLabel.Alignment = TextAlign.MiddleCenter;
        game.gameOverLabel.Font = new Font("NanumGothic", Bold: true);

        var restart = (UiRect)SceneObject.Create<UiRect>("Restart", canvas).Transform;
        // The pivot is on the top edge, so at -50 the button covers 50 to 146 below the centre
        // line.
        restart.Pivot = new Vector2(0.5f, 1f);
        restart.AnchoredPosition = new Vector2(0f, -2000f);
        restart.Size = new Vector2(300f, 96f);
        var face = restart.Object.AddComponent<Image>();
        face.Color = new Color(0.25f, 0.55f, 0.95f);
        face.CornerRadius = 24f;
        game.restartGameButton = restart.Object.AddComponent<Button>();
        game.restartGameButton.TargetGraphic = face;
        // Bound to this scene's controller, whose RestartGame loads the scene by name; the fresh
        // controller starts again from zero.
        game.restartGameButton.OnClick.AddListener(game.RestartGame);
        var label = (UiRect)SceneObject.Create<UiRect>("Label", restart).Transform;
        // The label takes the button's whole area, so the centred text stays in the middle of the
        // face.
        label.FillParent();
        var caption = label.Object.AddComponent<Text>();
        caption.Value = "RESTART";
        caption.FontSize = 44;
        caption.Color = Color.White;
        caption.Alignment = TextAlign.MiddleCenter;
        caption.Font = new Font("NanumGothic", Bold: true);

        SceneKit.Caption(canvas, "Keys", "arrows / WASD: move    space: fire", 1220f, 40f, 24, new Color(0.7f, 0.75f, 0.9f));
    }
}
