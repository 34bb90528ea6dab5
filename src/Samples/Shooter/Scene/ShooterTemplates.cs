/*
 * Makes the hidden objects that the pool and Spawn.At copy. Of returns the set belonging to an
 * engine, running the constructor inside BuildAssets on first use. The constructor builds the
 * explosion, shot and power-up before the drones, because the Drone helper hands those finished
 * objects to each drone's controller. Make, Look, Body and Flier are the shared steps for filling
 * a template.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Samples.Scenery;

namespace Samples.Shooter;

/// <summary>The objects the scene copies (bullets, the two drone kinds, drone shots, power-ups, explosions), made once
/// per engine and kept hidden outside the scene.</summary>
public sealed class ShooterTemplates
{
    /// <summary>
    /// Keys are held weakly, so the table does not keep an engine alive; its templates can go with
    /// it.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineContext, ShooterTemplates> Made = new();

    public static readonly Color Flame = new(1f, 0.6f, 0.15f);

    private ShooterTemplates()
    {
        Explosion = Make("Explosion", "Untagged", obj =>
        {
            var burst = obj.AddComponent<ParticleEffect>();
            burst.Duration = 0.1f;
            burst.Lifetime = 0.6f;
            burst.Burst = 16;
            burst.StartSize = 0.45f;
            burst.StartSpeed = 2.5f;
            burst.Tint = Flame;
            burst.ShapeRadius = 0.15f;
            // Explosions are not pooled, so each copy removes itself when its particles are gone.
            obj.AddComponent<ParticleSystemAutoDestroy>();
        });
        // The tag does three jobs: the pool finds bullets by it, drones take hits from it, and
        // DestroyByBoundary hides a bullet instead of destroying it, so it can be reused.
        PlayerBullet = Make("Bolt", "Player Bullet", obj =>
        {
            Look(obj, PrimitiveShape.Capsule, new Vector3(0.14f, 0.5f, 0.14f), new Color(1f, 0.95f, 0.4f));
            Flier(obj, 0.12f, 14f);
        });
        EnemyLaser = Make("Laser", "Enemy Laser", obj =>
        {
            Look(obj, PrimitiveShape.Capsule, new Vector3(0.12f, 0.4f, 0.12f), new Color(1f, 0.3f, 0.5f));
            // The shot is spawned with its drone's rotation, so it flies down too; at 6 it outruns
            // the first drone kind, which moves at 3.
            Flier(obj, 0.1f, 6f);
        });
        Powerup = Make("Powerup", "Powerup", obj =>
        {
            Look(obj, PrimitiveShape.Sphere, new Vector3(0.55f), new Color(0.3f, 1f, 0.5f));
            SceneKit.Shape("Halo", PrimitiveShape.Ring, Vector3.Zero, new Vector3(0.9f, 1f, 0.9f), new Color(0.7f, 1f, 0.8f), obj.Transform)
                .Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
            Flier(obj, 0.35f, 2f);
            obj.AddComponent<AudioSource>().Clip = ShooterSounds.Powerup;
            // Comes after the collider, shape and sound, which CollectPowerup looks up in its
            // OnCreated.
            obj.AddComponent<CollectPowerup>();
        });
        // Both kinds are named "Drone", so the tag tells them apart for the pool and the waves.
        // They get no DestroyByBoundary: their controller hides them, which returns them to the
        // pool.
        Drone1 = Make("Drone", "Enemy Ship 1", obj =>
        {
            Look(obj, PrimitiveShape.Cone, new Vector3(0.8f, 1f, 0.4f), new Color(0.95f, 0.3f, 0.25f));
            Body(obj, 0.4f);
            obj.AddComponent<BasicMovement>().speed = 3f;
            Drone(obj);
        });
        Drone2 = Make("Drone", "Enemy Ship 2", obj =>
        {
            Look(obj, PrimitiveShape.Sphere, new Vector3(0.9f, 0.7f, 0.5f), new Color(0.7f, 0.4f, 1f));
            Body(obj, 0.42f);
            obj.AddComponent<RandomMovement>().moveSpeed = 1.2f;
            Drone(obj);
        });
    }

    public SceneObject Explosion { get; }
    public SceneObject PlayerBullet { get; }
    public SceneObject EnemyLaser { get; }
    public SceneObject Powerup { get; }
    public SceneObject Drone1 { get; }
    public SceneObject Drone2 { get; }

    /// <summary>
    /// The callback has to run before BuildAssets returns, since its result is read on the next
    /// line.
    /// </summary>
    public static ShooterTemplates Of(EngineContext ctx) => Made.GetValue(ctx, static c =>
    {
        ShooterTemplates? made = null;
        c.BuildAssets(() => made = new ShooterTemplates());
        return made!;
    });

    /// <summary>
    /// Reads EnemyLaser, Explosion and Powerup, so it may only be called once the constructor has
    /// set them.
    /// </summary>
    private void Drone(SceneObject obj)
    {
        var drone = obj.AddComponent<EnemyDroneController>();
        drone.smallEnemyBullet = EnemyLaser;
        drone.explosion = Explosion;
        drone.powerUp = Powerup;
    }

    /// <summary>A hidden template: its copies are placed before they are shown.</summary>
    private static SceneObject Make(string name, string tag, Action<SceneObject> fill)
    {
        var obj = SceneObject.Create(name);
        obj.Tag = tag;
        fill(obj);
        // Hidden last, so that showing a copy is what starts it: BasicMovement takes its direction
        // at that moment.
        obj.SetActive(false);
        return obj;
    }

    private static void Look(SceneObject obj, PrimitiveShape kind, Vector3 size, Color color)
    {
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Materials = [new Material(obj.Name, color)];
    }

    private static void Body(SceneObject obj, float radius)
    {
        obj.AddComponent<Rigidbody2D>();
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
    }

    /// <summary>A body that sets off along its up axis when shown and is gone once it leaves through a boundary.</summary>
    private static void Flier(SceneObject obj, float radius, float speed)
    {
        // BasicMovement needs the rigidbody added here; without one it returns early and sets no
        // velocity.
        Body(obj, radius);
        obj.AddComponent<BasicMovement>().speed = speed;
        obj.AddComponent<DestroyByBoundary>();
    }
}
