/*
 * Tests the shooter's drones, their shots, the waves that bring them and the object pool behind
 * them. Most tests place drones and bullets by hand on a stage without waves, often with the
 * drone's moveSpeed at zero so that a hit is certain, then run the host and read the result.
 * Drones and player bullets go back to the pool by being deactivated and stay alive, while drone
 * shots are destroyed. The pool treats an inactive object as free, so whoever takes one has to
 * activate it.
 */
using System.Numerics;
using Engine;
using Samples.Shooter;
using Samples.Tests.Dialogs;
using zTal;

namespace Samples.Tests.Shooter;

[Collection(ProcessStatics.Name)]
public class DroneTests
{
    [Fact]
    public void EachShotDroneScoresAHundredExplodesAndGoesBackToThePoolWithTheBullet()
    {
        using var stage = new ShooterStage();
        var ship = stage.Ship.Transform.Position;
        // The drones stand 2 units apart, 4 above the ship and turned by 180 degrees to face down.
        var drones = new[] { -2f, 0f, 2f }.Select(dx => stage.Place("Enemy Ship 2", new Vector2(ship.X + dx, ship.Y + 4f), 180f)).ToList();
        foreach (var drone in drones) drone.Get<RandomMovement>()!.moveSpeed = 0f;
        foreach (var drone in drones)
        {
            // Starts 3 units below its drone and in line with it. At the 14 units a second of a
            // player bullet that takes about 0.21 s, well within the 0.4 s run.
            var bullet = stage.Place("Player Bullet", new Vector2(drone.Transform.Position.X, ship.Y + 1f));
            stage.Host.RunSeconds(0.4f);
            Assert.False(drone.ActiveSelf);
            Assert.False(bullet.ActiveSelf);
            // The explosion has to appear where the drone was, which still can be read from the
            // deactivated drone.
            Assert.Contains(World.FindAll<ParticleSystemAutoDestroy>(), e => Vector3.Distance(e.Transform.Position, drone.Transform.Position) < 1e-3f);
        }
        Assert.Equal("Score: 300", stage.Host.Ui.TextOf("Score"));
    }

    [Fact]
    public void OneBulletReachingTwoDronesInOneStepScoresOnceAndDownsOne()
    {
        using var stage = new ShooterStage();
        var ship = stage.Ship.Transform.Position;
        var at = new Vector2(ship.X, ship.Y + 4f);
        // Only 0.2 to each side of the bullet, so it touches both drones within the same step, and
        // the second contact must neither score nor down a drone.
        var drones = new[] { -0.2f, 0.2f }.Select(dx => stage.Place("Enemy Ship 2", at + new Vector2(dx, 0f), 180f)).ToList();
        foreach (var drone in drones) drone.Get<RandomMovement>()!.moveSpeed = 0f;

        var bullet = stage.Place("Player Bullet", at);
        stage.Host.Step();

        Assert.False(bullet.ActiveSelf);
        Assert.Equal(1, drones.Count(d => d.ActiveSelf));
        Assert.Equal("Score: 100", stage.Host.Ui.TextOf("Score"));
    }

    [Fact]
    public void ADroneEntersThroughTheTopAndLeavesThroughTheBottom()
    {
        using var stage = new ShooterStage();
        // Just above the top edge at 8, so the drone has to pass the top boundary without being
        // sent back by it.
        var drone = stage.Place("Enemy Ship 1", new Vector2(2f, 8.02f), 180f);
        var controller = drone.Get<EnemyDroneController>()!;
        // A reload time of 100 s keeps the drone from firing during the test.
        controller.minReloadTime = controller.maxReloadTime = 100f;
        stage.Host.RunSeconds(1f);
        Assert.True(drone.ActiveSelf);
        Assert.True(drone.Transform.Position.Y < 6f);
        stage.Host.RunSeconds(5f);
        Assert.False(drone.ActiveSelf);
        // Inactive but still alive: it went back to the pool and was not destroyed.
        Assert.True(drone.IsAlive());
    }

    [Fact]
    public void DroneShotsFlyDownAndAreDestroyedWhenTheyLeaveTheScreen()
    {
        using var stage = new ShooterStage();
        var drone = stage.Place("Enemy Ship 2", new Vector2(-3f, 2f), 180f);
        drone.Get<RandomMovement>()!.moveSpeed = 0f;
        // The time of the first shot varies, so the test waits for it, 2.1 s at most.
        Assert.True(stage.Host.RunUntil(() => World.FindAll<BasicMovement>().Any(m => m.Object.Tag == "Enemy Laser"), 2.1f));
        var shot = World.FindAll<BasicMovement>().First(m => m.Object.Tag == "Enemy Laser").Object;
        Assert.True(shot.Get<Rigidbody2D>()!.Velocity.Y < 0f);
        stage.Host.RunSeconds(2.5f);
        Assert.False(shot.IsAlive());
    }

    [Fact]
    public void AWanderingDroneStaysInsideTheBoundaries()
    {
        using var stage = new ShooterStage();
        var drone = stage.Place("Enemy Ship 2", new Vector2(0f, 8.02f), 180f);
        // Fast enough to reach the sides within the 500 steps.
        drone.Get<RandomMovement>()!.moveSpeed = 12f;
        // The Y limits start outside the playing field, so the first reading replaces both; the X
        // limits start at 0, where the drone does.
        float minX = 0, maxX = 0, minY = 9, maxY = -9;
        // It wanders until it steps back out of a side or bottom barrier it touched, which sends it back to the pool.
        for (int i = 0; i < 500 && drone.ActiveSelf; i++)
        {
            stage.Host.Step();
            var p = drone.Transform.Position;
            (minX, maxX, minY, maxY) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
        }
        Assert.InRange(minX, -4.5f, 0f);
        Assert.InRange(maxX, 0f, 4.5f);
        Assert.InRange(minY, -8f, 8f);
        // The start at 8.02 is not counted, because the position is read only after a step, when
        // the drone has to be at 8 or below.
        Assert.InRange(maxY, -8f, 8f);
    }

    [Fact]
    public void WavesBringFiveDronesOfOneKindFromJustAboveTheTopEdgeHalfASecondApart()
    {
        using var stage = new ShooterStage(waves: true);
        stage.Host.RunSeconds(0.95f);
        Assert.Equal(0, stage.Active("Enemy Ship 1") + stage.Active("Enemy Ship 2"));
        var times = new List<double>();
        // The first set holds the different drones that came, for the checks on kind and angle;
        // the second holds those out right now, so that each appearance is timed once.
        var seen = new HashSet<SceneObject>();
        var shown = new HashSet<SceneObject>();
        // A drone that wanders out through a side goes back to the pool and may come out again in the same wave.
        stage.Host.RunUntil(() =>
        {
            foreach (var o in stage.Pooler.pooledObjects)
            {
                if (!o.Tag.StartsWith("Enemy Ship", StringComparison.Ordinal)) continue;
                // Forgetting a drone that went idle lets its next appearance count as a new one.
                if (!o.ActiveInHierarchy) shown.Remove(o);
                else if (shown.Add(o))
                {
                    // Times are taken when a check first sees the drone, which can be slightly
                    // after its release; the ranges below allow for that.
                    times.Add(Time.Now);
                    seen.Add(o);
                    Assert.True(o.Transform.Position.Y > 8f);
                }
            }
            return times.Count == 5;
        }, 3f);
        Assert.Equal(5, times.Count);
        Assert.InRange(times[0], 0.99, 1.03);
        for (int i = 1; i < 5; i++) Assert.InRange(times[i] - times[i - 1], 0.49, 0.53);
        Assert.Single(seen.Select(o => o.Tag).Distinct());
        Assert.All(seen, o => Assert.Equal(180f, o.Transform.EulerAngles.Z, 2));
    }

    [Fact]
    public void ThePoolHandsOutIdleObjectsByTagAndGrowsOnlyTheKindsThatMayExpand()
    {
        using var host = new HeadlessHost();
        ObjectPooler pooler = null!;
        host.Build(() =>
        {
            SceneObject Template(string tag)
            {
                var obj = SceneObject.Create(tag);
                obj.Tag = tag;
                // An inactive template gives inactive copies, which is what marks them as free in
                // the pool.
                obj.SetActive(false);
                return obj;
            }
            pooler = SceneObject.Create("pooler").AddComponent<ObjectPooler>();
            pooler.itemsToPool.Add(new ObjectPoolItem { objectToPool = Template("Fixed"), amountToPool = 2 });
            pooler.itemsToPool.Add(new ObjectPoolItem { objectToPool = Template("Fixed"), amountToPool = 0, shouldExpand = true });
            pooler.itemsToPool.Add(new ObjectPoolItem { objectToPool = Template("Rigid"), amountToPool = 1 });
        }).Start();
        host.Step();
        // 2 + 0 + 1 copies; the expandable item starts with none.
        Assert.Equal(3, pooler.pooledObjects.Count);

        var a = pooler.GetPooledObject("Fixed")!;
        Assert.False(a.ActiveSelf);
        // The pool does not mark what it hands out. Without this call the next request could
        // return the same object.
        a.SetActive(true);
        var b = pooler.GetPooledObject("Fixed")!;
        b.SetActive(true);
        // Both made copies are out: the first item cannot grow, the second one with the same tag can.
        var grown = pooler.GetPooledObject("Fixed");
        Assert.NotNull(grown);
        Assert.Equal(4, pooler.pooledObjects.Count);

        pooler.GetPooledObject("Rigid")!.SetActive(true);
        // The only copy is out and its item may not expand, so the answer is null, as it is for an
        // unknown tag.
        Assert.Null(pooler.GetPooledObject("Rigid"));
        Assert.Null(pooler.GetPooledObject("Unknown"));

        a.SetActive(false);
        // Deactivating the object is all it takes to give it back.
        Assert.Same(a, pooler.GetPooledObject("Fixed"));
    }
}
