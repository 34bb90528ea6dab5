/*
 * Tests the player's side of the shooter: the boundaries around the screen, movement by keys,
 * shooting from the pool, power-ups, the end of the game and the restart. Each test builds a stage
 * without waves, so no drones come except those it places. Input and calls go in first, then the
 * host runs long enough for the effect, and the result is read from the ship, the pool, the labels
 * and the recorded audio events. A restart loads the scene again, so objects from before it must
 * not be used afterwards.
 */
using System.Numerics;
using Engine;
using Samples.Shooter;
using Samples.Tests.Dialogs;

namespace Samples.Tests.Shooter;

[Collection(ProcessStatics.Name)]
public class ShipTests
{
    [Fact]
    public void TheBoundariesLieJustOutsideTheScreenEdges()
    {
        using var stage = new ShooterStage();
        // An orthographic view 16 units high on a 720 x 1280 screen is 9 units wide.
        Assert.Equal(8f, stage.Edge("Top Boundary").Y, 3);
        Assert.Equal(-8f, stage.Edge("Bottom Boundary").Y, 3);
        Assert.Equal(-4.5f, stage.Edge("Left Boundary").X, 3);
        Assert.Equal(4.5f, stage.Edge("Right Boundary").X, 3);
        var top = stage.Host.Ui.Find("Top Boundary")!.Get<BoxCollider2D>()!;
        // The collider is 0.8 thick and shifted outward by half of that, so its inner face lies
        // exactly on the screen edge. Its 10 units are one more than the screen's width, as 17 is
        // one more than its height, which closes the corners.
        Assert.Equal((10f, 0.8f, 0.4f), (top.Size.X, top.Size.Y, top.Offset.Y), new ToleranceComparer());
        var left = stage.Host.Ui.Find("Left Boundary")!.Get<BoxCollider2D>()!;
        Assert.Equal((0.8f, 17f, -0.4f), (left.Size.X, left.Size.Y, left.Offset.X), new ToleranceComparer());
    }

    /// <summary>
    /// A null leaves that axis unchecked. Arrow keys and letter keys are mixed so that both sets
    /// are covered.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, 4.5f, null)]
    [InlineData(Key.A, -4.5f, null)]
    [InlineData(Key.Up, null, 8f)]
    [InlineData(Key.S, null, -8f)]
    public void TheShipMovesAtItsSpeedAndStopsAtTheBoundaries(Key key, float? x, float? y)
    {
        using var stage = new ShooterStage();
        var body = stage.Ship.body!;
        stage.Host.KeyDown(key);
        stage.Host.Step();
        Assert.Equal(10f, body.Velocity.Length(), 3);
        // At 10 units a second this would carry the ship 25 units, more than the screen's height,
        // so it has to end at the boundary.
        stage.Host.RunSeconds(2.5f);
        if (x is { } edgeX) Assert.Equal(edgeX, body.Position.X, 3);
        if (y is { } edgeY) Assert.Equal(edgeY, body.Position.Y, 3);
        stage.Host.KeyUp(key);
        stage.Host.Step();
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void SpaceFiresFromTheNoseAndAPlayerBulletLeavingTheScreenGoesBackToThePool()
    {
        using var stage = new ShooterStage();
        stage.Host.Key(Key.Space);
        var bullet = Assert.Single(stage.Pooler.pooledObjects, o => o.ActiveInHierarchy && o.Tag == "Player Bullet");
        Assert.Equal(14f, bullet.Get<Rigidbody2D>()!.Velocity.Y, 3);
        Assert.Single(stage.Host.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip == "Laser");
        // At 14 units a second the bullet covers about 18 units, more than the whole height of 16,
        // so it has left the screen.
        stage.Host.RunSeconds(1.3f);
        Assert.False(bullet.ActiveSelf);
        Assert.Contains(bullet, stage.Pooler.pooledObjects);
    }

    [Fact]
    public void AnEmptyBulletPoolFiresNothingButTheShotStillSounds()
    {
        using var stage = new ShooterStage();
        // No step runs in between, so no bullet comes back: 40 leave the pool and the last two
        // shots find it empty.
        for (int i = 0; i < 42; i++) stage.Ship.Shoot();
        Assert.Equal(40, stage.Active("Player Bullet"));
        Assert.Equal(42, stage.Host.Audio.Events.Count(e => e.Clip == "Laser"));
    }

    [Fact]
    public void PowerUpsAddTheTripleThenTheWideTurretsThenTheScatterAndLaterOnesOnlyVanish()
    {
        using var stage = new ShooterStage();
        var ship = stage.Ship;
        var templates = ShooterTemplates.Of(stage.Host.Context);
        var counts = new List<int>();
        SceneObject last = null!;
        for (int i = 0; i < 4; i++)
        {
            last = World.Instantiate(templates.Powerup);
            // Turned as a drone leaves it, so it drifts down onto the ship.
            last.Transform.SetPositionAndRotation(ship.Transform.Position + new Vector3(0f, 2f, 0f), Mathx.Euler(0f, 0f, 180f));
            // The copy is activated only after it has been placed, so it does not start at the
            // template's position.
            last.SetActive(true);
            stage.Host.RunSeconds(1.2f);
            counts.Add(ship.activePlayerTurrets.Count);
        }
        // Counts the turrets that fire with the ship: 3, then 5. The third power-up adds the
        // scatter, which is not in this list but raises upgradeState to 3, and the fourth changes
        // neither.
        Assert.Equal([3, 5, 5, 5], counts);
        Assert.Equal(3, ship.upgradeState);
        Assert.Equal(4, stage.Host.Audio.Events.Count(e => e.Clip == "Powerup" && e.Kind == AudioEventKind.Play));
        // Hidden at once; gone when its sound has played out.
        Assert.False(last.Get<ShapeRenderer>()!.Enabled);
        stage.Host.RunSeconds(ShooterSounds.Powerup.Length);
        Assert.False(last.IsAlive());

        // The scatter turrets fire six bullets at a time, every two seconds, on their own.
        int Volleys() => stage.Host.Audio.Events.Count(e => e.Clip == "Laser");
        // One sound is played per volley, not per bullet, so the sounds count the volleys.
        int volleys = Volleys();
        Assert.True(stage.Host.RunUntil(() => Volleys() > volleys, 2.05f));
        // Only bullets within one unit of the ship belong to the new volley; those of earlier ones
        // have flown on.
        Assert.Equal(6, stage.Pooler.pooledObjects.Count(o => o.ActiveInHierarchy && o.Tag == "Player Bullet"
            && Vector3.Distance(o.Transform.Position, ship.Transform.Position) < 1f));
        Assert.False(stage.Host.RunUntil(() => Volleys() > volleys + 1, 1.9f));
    }

    [Fact]
    public void ATouchingDroneEndsTheGameTheShipExplodesAndIsGoneASecondLater()
    {
        using var stage = new ShooterStage();
        var ship = stage.Ship;
        // Taken before the crash, because only the increase matters: the nine effects that the
        // crash adds.
        var explosions = World.FindAll<ParticleSystemAutoDestroy>().Count;
        stage.Place("Enemy Ship 2", new Vector2(ship.Transform.Position.X, ship.Transform.Position.Y + 0.5f), 180f);
        stage.Host.RunFrames(2);

        // The label and the button are checked by their positions, since these are what brings
        // them into view when the game ends.
        Assert.Equal(Vector2.Zero, ((UiRect)stage.Game.gameOverLabel!.Transform).AnchoredPosition);
        Assert.Equal(new Vector2(0f, -50f), ((UiRect)stage.Game.restartGameButton!.Transform).AnchoredPosition);
        // The ship stops being seen, hit or thrusting at once, though its object lives for about
        // another second.
        Assert.False(ship.shipRenderer!.Enabled);
        Assert.False(ship.shipCollider!.Enabled);
        Assert.False(ship.playerThrust!.IsEmitting);
        Assert.Equal(explosions + 9, World.FindAll<ParticleSystemAutoDestroy>().Count);
        stage.Host.RunSeconds(1.05f);
        Assert.False(ship.IsAlive());
    }

    [Fact]
    public void RestartLoadsTheSceneAnewWithTheScoreAndWeaponsBackAtTheStart()
    {
        using var stage = new ShooterStage();
        // Score and weapons are changed first, so that the restart has something to undo.
        stage.Game.IncrementScore(300);
        stage.Ship.UpgradeWeapons();
        stage.Game.ShowGameOver();
        stage.Host.Step();
        Assert.True(stage.Host.Ui.Click("Restart"));
        stage.Host.Step();

        Assert.Equal(GameController.SceneName, Scenes.Current);
        Assert.Equal("Score: 0", stage.Host.Ui.TextOf("Score"));
        Assert.Equal(0, stage.Game.currentScore);
        Assert.Equal(0, stage.Ship.upgradeState);
        // Exactly one ship and one pool: nothing of the old scene may remain beside the new one.
        Assert.Single(World.FindAll<ShipController>());
        Assert.Single(World.FindAll<ObjectPooler>());
    }

    /// <summary>
    /// Compares three floats at once, each within 0.001, because tuple equality would demand exact
    /// values.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f;

        /// <summary>
        /// Two tuples that count as equal within the tolerance could get different hashes if these
        /// came from the values, so one constant serves for all.
        /// </summary>
        public int GetHashCode((float, float, float) v) => 0;
    }
}
