/*
 * Turns input into movement and shots each frame, and trigger contacts into upgrades or the ship's
 * end. OnStart fetches the body, the boundaries and the first turret that the frame code relies
 * on. Shoot and the ScatterShot step both send their turrets through Fire, which takes bullets
 * from the shared pool. UpgradeWeapons decides what fires: it lengthens activePlayerTurrets twice,
 * then starts ScatterShot.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Samples.Shooter;

/// <summary>The player's ship: moves with the arrow keys inside the boundaries, fires from its active turrets on
/// Space, grows its weapons with each power-up, and explodes when a drone or a drone's shot touches it.</summary>
public sealed class ShipController : Behaviour, ITriggerReceiver2D
{
    public float moveSpeed = 10f;
    public float scatterShotTurretReloadTime = 2f;
    public SceneObject? startWeapon;
    public List<SceneObject> tripleShotTurrets = new();
    public List<SceneObject> wideShotTurrets = new();
    public List<SceneObject> scatterShotTurrets = new();
    public List<SceneObject> activePlayerTurrets = new();
    public SceneObject? explosion;
    public SceneObject? playerBullet;
    public ParticleEffect? playerThrust;
    public Rigidbody2D? body;
    public ShapeRenderer? shipRenderer;
    public CircleCollider2D? shipCollider;
    public int upgradeState;
    public SceneObject? leftBoundary;
    public SceneObject? rightBoundary;
    public SceneObject? topBoundary;
    public SceneObject? bottomBoundary;
    public AudioSource? shootSoundFX;

    protected override void OnStart()
    {
        var game = GameController.SharedInstance;
        if (game != null)
        {
            leftBoundary = game.leftBoundary;
            rightBoundary = game.rightBoundary;
            topBoundary = game.topBoundary;
            bottomBoundary = game.bottomBoundary;
        }
        shipCollider = Get<CircleCollider2D>();
        shipRenderer = Get<ShapeRenderer>();
        shootSoundFX = Get<AudioSource>();
        body = Get<Rigidbody2D>();
        // A fresh list replaces anything set beforehand, so the ship starts with one turret, or
        // none when startWeapon is null.
        activePlayerTurrets = startWeapon == null ? new List<SceneObject>() : new List<SceneObject> { startWeapon };
    }

    protected override void OnFrame()
    {
        // Firing comes before the body check, so a ship without a Rigidbody2D can still shoot.
        if (Input.KeyDown(Key.Space)) Shoot();
        if (body == null) return;
        body.Velocity = new Vector2(Input.Axis("Horizontal") * moveSpeed, Input.Axis("Vertical") * moveSpeed);
        if (leftBoundary == null || rightBoundary == null || topBoundary == null || bottomBoundary == null) return;
        var p = body.Position;
        // Math.Clamp throws when its minimum exceeds its maximum, so the left boundary must not
        // lie right of the right one, nor the bottom above the top.
        body.Position = new Vector2(
            Math.Clamp(p.X, leftBoundary.Transform.Position.X, rightBoundary.Transform.Position.X),
            Math.Clamp(p.Y, bottomBoundary.Transform.Position.Y, topBoundary.Transform.Position.Y));
    }

    /// <summary>One bullet from each active turret the pool can serve, and the shot sound whatever came out.</summary>
    public void Shoot()
    {
        foreach (var turret in activePlayerTurrets) Fire(turret);
        PlayShotSound();
    }

    public void UpgradeWeapons()
    {
        // State 0 adds the triple-shot turrets, 1 adds the wide-shot ones to them, 2 starts the
        // scatter shot. State 3 has no case, so later power-ups leave the weapons as they are.
        switch (upgradeState)
        {
            case 0:
                activePlayerTurrets.AddRange(tripleShotTurrets);
                upgradeState = 1;
                break;
            case 1:
                activePlayerTurrets.AddRange(wideShotTurrets);
                upgradeState = 2;
                break;
            case 2:
                // ScatterShot has no end of its own, so moving on to state 3 keeps a second loop
                // from doubling the volleys.
                StartStep(ScatterShot());
                upgradeState = 3;
                break;
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.Object.Tag)
        {
            case "Powerup":
                other.Object.Get<CollectPowerup>()?.PowerupCollected();
                UpgradeWeapons();
                break;
            case "Enemy Ship 1" or "Enemy Ship 2" or "Enemy Laser":
                Explode();
                break;
        }
    }

    private void Explode()
    {
        GameController.SharedInstance?.ShowGameOver();
        // The object lives on for a second, so it is hidden and its collider switched off now;
        // otherwise another touch could run Explode again.
        if (shipRenderer != null) shipRenderer.Enabled = false;
        if (shipCollider != null) shipCollider.Enabled = false;
        playerThrust?.Stop();
        var at = Transform.Position;
        var turn = Transform.Rotation;
        Spawn.At(explosion, at, turn);
        for (int i = 0; i < 8; i++)
            Spawn.At(explosion, at + new Vector3(EngineRandom.Range(-0.6f, 0.6f), EngineRandom.Range(-0.6f, 0.6f), 0f), turn);
        World.Destroy(Object, 1f);
    }

    private IEnumerator ScatterShot()
    {
        while (true)
        {
            // The first volley leaves at once and the wait follows: with 2 seconds, volleys come
            // at about 0, 2 and 4.
            foreach (var turret in scatterShotTurrets) Fire(turret);
            PlayShotSound();
            yield return Waits.Seconds(scatterShotTurretReloadTime);
        }
    }

    private static void Fire(SceneObject turret)
    {
        var bullet = ObjectPooler.SharedInstance?.GetPooledObject("Player Bullet");
        // With no pool, or no bullet to be had from it, this turret's shot is dropped.
        if (bullet == null) return;
        // Placed before activation, so the bullet does not appear where it was last used.
        bullet.Transform.SetPositionAndRotation(turret.Transform.Position, turret.Transform.Rotation);
        bullet.SetActive(true);
    }

    private void PlayShotSound() => shootSoundFX?.PlayOnce(shootSoundFX.Clip);
}
