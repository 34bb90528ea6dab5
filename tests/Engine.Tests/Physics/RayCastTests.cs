/*
 * Casts rays into small scenes and checks which colliders are hit, at what distance and with what
 * normal. Most cases share one ray down the z axis, so an expected distance can be read off a
 * collider's near face. CastRay reports the nearest hit and CastRayAll a sorted list; both are
 * tried with a distance limit, and the former also with layer masks.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class RayCastTests
{
    /// <summary>
    /// Starts at z = -10, so a surface facing it at z is hit at distance z + 10.
    /// </summary>
    private static readonly Ray AlongZ = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    [Fact]
    public void FirstHitIsTheNearestWithItsDistancePointAndNormal()
    {
        using var scene = new PhysicsScene();
        // Created before the nearer box, so creation order alone would pick the wrong one.
        scene.Box("far", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f));
        var near = scene.Box("near", Vector3.Zero, new Vector3(2f, 2f, 2f));

        Assert.True(Engine.Physics.CastRay(AlongZ, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.Transform, hit.Transform);
        // The near box of size 2 has its front face at z = -1, which is 9 units from the origin of
        // the ray.
        Assert.Equal(9f, hit.Distance, 4);
        Assert.True(Mathx.ApproxEquals(new Vector3(0f, 0f, -1f), hit.Point));
        Assert.True(Mathx.ApproxEquals(new Vector3(0f, 0f, -1f), hit.Normal));
    }

    [Fact]
    public void TurnedBoxGivesItsTurnedFaceNormal()
    {
        using var scene = new PhysicsScene();
        scene.Box("turned", Vector3.Zero, new Vector3(2f, 2f, 2f), rotation: Mathx.Euler(0f, 45f, 0f));
        // The direction has length √2, not 1. The distance expected below, √50 - 1 ≈ 6.07, is in
        // world units, so the direction's length must not scale it.
        var ray = new Ray(new Vector3(-5f, 0f, -5f), new Vector3(1f, 0f, 1f));

        Assert.True(Engine.Physics.CastRay(ray, out var hit));
        // The face looking at the ray's origin lies 1 unit from the centre.
        Assert.Equal(MathF.Sqrt(50f) - 1f, hit.Distance, 4);
        Assert.True(Mathx.ApproxEquals(Mathx.SafeNormalize(new Vector3(-1f, 0f, -1f)), hit.Normal));
    }

    [Theory]
    [InlineData(0f, 0f, -10f, 0f, 0f, 1f, 8.5f, 0f, 0f, -1f)]  // onto the rounded end
    [InlineData(-10f, 0.3f, 0f, 1f, 0f, 0f, 9.6f, -0.8f, 0.6f, 0f)] // onto the side
    [InlineData(-10f, 3f, 0f, 1f, 0f, 0f, -1f, 0f, 0f, 0f)]     // passes above
    public void RayAgainstCapsule(float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        using var scene = new PhysicsScene();
        // Lies along z: its straight part spans z in [-1, 1], radius 0.5.
        scene.Capsule("capsule", Vector3.Zero, 0.5f, 3f, CapsuleDirection.Z);

        bool found = Engine.Physics.CastRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out var hit);

        // A negative distance in a row means that no hit is expected. For the side hit at y = 0.3,
        // the circle of radius 0.5 is met at x = -0.4, which gives distance 10 - 0.4 = 9.6 and
        // normal (-0.8, 0.6, 0).
        Assert.Equal(distance >= 0f, found);
        if (!found) return;
        Assert.Equal(distance, hit.Distance, 4);
        Assert.True(Mathx.ApproxEquals(new Vector3(nx, ny, nz), hit.Normal));
    }

    [Fact]
    public void DefaultMaskSkipsTheIgnoreRayLayer()
    {
        using var scene = new PhysicsScene();
        scene.Sphere("ignored", new Vector3(0f, 0f, -5f), 0.5f, layer: Engine.Physics.IgnoreRayLayer);
        scene.Sphere("enemy", new Vector3(0f, 0f, -3f), 0.5f, layer: 12);
        scene.Sphere("floor", Vector3.Zero, 0.5f);

        // The nearest sphere is on the ignored layer, so without a mask the ray reports the one
        // behind it.
        Assert.True(Engine.Physics.CastRay(AlongZ, out var hit));
        Assert.Equal("enemy", hit.Collider.Name);
        Assert.True(Engine.Physics.CastRay(AlongZ, out hit, layerMask: Engine.Physics.AllLayers));
        Assert.Equal("ignored", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 4);
        // A mask of 1 is the bit of layer 0, where the floor was placed by default.
        Assert.True(Engine.Physics.CastRay(AlongZ, out hit, layerMask: 1));
        Assert.Equal("floor", hit.Collider.Name);
        // The enemy's surface is at z = -3.5, a distance of 6.5, just beyond the limit of 6.
        Assert.False(Engine.Physics.CastRay(AlongZ, out _, 6f, 1 << 12));
    }

    [Fact]
    public void CastRayAllSortsByDistanceThenCreationOrder()
    {
        using var scene = new PhysicsScene();
        scene.Sphere("third", new Vector3(0f, 0f, 4f), 0.5f);
        scene.Sphere("tieB", new Vector3(0f, 0f, 2f), 0.5f);
        // The box's front face and the sphere's front both lie at z = 1.5, a tie at distance 11.5.
        // The names run against creation order, so sorting by name would fail.
        scene.Box("tieA", new Vector3(0f, 0f, 2f), Vector3.One);
        scene.Sphere("first", new Vector3(0f, 0f, -2f), 0.5f);
        scene.Sphere("beyond", new Vector3(0f, 0f, 20f), 0.5f);
        scene.Sphere("behind", new Vector3(0f, 0f, -20f), 0.5f);
        var hidden = scene.Sphere("hidden", Vector3.Zero, 0.5f);
        hidden.Enabled = false;

        // The limit of 15 cuts off the sphere named beyond, which is met at 29.5.
        var hits = Engine.Physics.CastRayAll(AlongZ, 15f);

        Assert.Equal("first,tieB,tieA,third", string.Join(",", hits.Select(h => h.Collider.Name)));
        var reused = new List<RayHit>();
        // With no limit the far sphere is added as the fifth hit; the disabled one and the one
        // behind the origin still do not count.
        Assert.Equal(5, Engine.Physics.CastRayAll(AlongZ, reused));
        Assert.Equal("beyond", reused[^1].Collider.Name);
    }

    [Fact]
    public void RayStartingInsideAColliderDoesNotHitIt()
    {
        using var scene = new PhysicsScene();
        scene.Box("own", Vector3.Zero, new Vector3(2f, 2f, 2f));
        scene.Sphere("ownSphere", Vector3.Zero, 1.5f);
        scene.Box("below", new Vector3(0f, -5f, 0f), new Vector3(10f, 1f, 10f));

        Assert.True(Engine.Physics.CastRay(new Ray(Vector3.Zero, -Vector3.UnitY), out var hit));
        Assert.Equal("below", hit.Collider.Name);
        // The origin is inside the first two shapes, so the ray passes out of both and meets the
        // top of the lower box at y = -4.5.
        Assert.Equal(4.5f, hit.Distance, 4);
    }

    [Fact]
    public void NothingIsHitBeyondTheDistanceOrWithoutADirection()
    {
        using var scene = new PhysicsScene();
        scene.Box("box", Vector3.Zero, new Vector3(2f, 2f, 2f));

        Assert.False(Engine.Physics.CastRay(AlongZ, out _, 8.9f));
        // The limit is inclusive: the face lies at exactly 9.
        Assert.True(Engine.Physics.CastRay(AlongZ, out _, 9f));
        // A zero direction gives no hit and does not throw.
        Assert.False(Engine.Physics.CastRay(new Ray(new Vector3(0f, 0f, -10f), Vector3.Zero), out _));
        Assert.False(Engine.Physics.CastRay(new Ray(new Vector3(0f, 0f, -10f), -Vector3.UnitZ), out _));
    }
}
