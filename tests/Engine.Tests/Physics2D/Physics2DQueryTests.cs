/*
 * Checks 2D circle overlaps and raycasts against small scenes whose distances can be worked out by
 * hand. A test starts an empty headless host, places colliders in the running scene and queries at
 * once, so the queries must see new shapes and later changes to them without a frame step. The
 * query calls are static and take no host, so the host is started before anything is placed and
 * stays open until the test ends.
 */
using System.Numerics;

namespace Engine.Tests.Physics2D;

public class Physics2DQueryTests
{
    private static HeadlessHost Scene()
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        host.Build(() => { }).Start();
        return host;
    }

    /// <summary>
    /// Adds the collider last, once layer, position and turn are set; the caller then sets its
    /// size, which the queries must pick up too.
    /// </summary>
    private static T Place<T>(string name, Vector2 at, int layer = 0, float turnZ = 0f) where T : Collider2D, new()
    {
        var obj = SceneObject.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(at, 0f);
        obj.Transform.Rotation = Mathx.Euler(0f, 0f, turnZ);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Joins names in the order the query returned them, so one string comparison checks both
    /// membership and order.
    /// </summary>
    private static string Names(IEnumerable<Collider2D> colliders) => string.Join(",", colliders.Select(c => c.Name));

    [Fact]
    public void CircleOverlapSeesShapesItTouchesOnTheMaskInCreationOrder()
    {
        using var host = Scene();
        var near = Place<CircleCollider2D>("near", new Vector2(1f, 0f));
        near.Radius = 0.5f;
        var box = Place<BoxCollider2D>("box", new Vector2(0f, 1.4f), layer: 8);
        box.Size = new Vector2(2f, 1f);
        var far = Place<CircleCollider2D>("far", new Vector2(3f, 0f));
        far.Radius = 0.5f;
        // This shape and the next sit at the circle's centre, so only being hidden or disabled can
        // keep them out of the result.
        var hidden = Place<CircleCollider2D>("hidden", Vector2.Zero);
        hidden.Object.SetActive(false);
        var off = Place<CircleCollider2D>("off", Vector2.Zero);
        off.Enabled = false;

        Assert.Equal("near,box", Names(Engine.Physics2D.OverlapCircleAll(Vector2.Zero, 1f)));
        Assert.Equal("box", Names(Engine.Physics2D.OverlapCircleAll(Vector2.Zero, 1f, 1 << 8)));
        // The box's near edge is 0.9 away; a smaller circle falls short of it.
        Assert.Equal("near", Names(Engine.Physics2D.OverlapCircleAll(Vector2.Zero, 0.8f)));
    }

    [Fact]
    public void BoxTurnsAndScalesWithItsObject()
    {
        using var host = Scene();
        var box = Place<BoxCollider2D>("bar", Vector2.Zero, turnZ: 90f);
        box.Size = new Vector2(4f, 0.2f);

        // Turned upright, the bar reaches up 2 units and only 0.1 sideways.
        Assert.Single(Engine.Physics2D.OverlapCircleAll(new Vector2(0f, 1.9f), 0.05f));
        Assert.Empty(Engine.Physics2D.OverlapCircleAll(new Vector2(1.9f, 0f), 0.05f));

        // Scale applies along the box's own axes before the turn: the 0.2 height becomes 2 and
        // lies along world x, so the bar now reaches 1 sideways and covers x = 0.9.
        box.Transform.LocalScale = new Vector3(1f, 10f, 1f);
        Assert.Single(Engine.Physics2D.OverlapCircleAll(new Vector2(0.9f, 0f), 0.05f));
    }

    [Fact]
    public void RaycastFindsTheNearestShapeWithinTheDistance()
    {
        using var host = Scene();
        var wall = Place<BoxCollider2D>("wall", new Vector2(3f, 0f));
        wall.Size = new Vector2(1f, 4f);
        var post = Place<CircleCollider2D>("post", new Vector2(6f, 0f));
        post.Radius = 0.5f;
        // Its near side is at x = 0.75, ahead of the wall at 2.5, so the first ray finds the wall
        // only if the mask leaves out layer 5.
        Place<CircleCollider2D>("other layer", new Vector2(1f, 0f), layer: 5).Radius = 0.25f;

        Assert.True(Engine.Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, out var hit, 10f, ~(1 << 5)));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);

        // The wall's face is 2.5 away, beyond the limit of 2.
        Assert.False(Engine.Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, out _, 2f, ~(1 << 5)));
        Assert.True(Engine.Physics2D.Raycast(new Vector2(4f, 0f), Vector2.UnitX, out hit, 10f));
        Assert.Equal("post", hit.Collider.Name);
        Assert.Equal(1.5f, hit.Distance, 4);
        // Straight down at x = 4 the ray passes between the wall, which ends at 3.5, and the post,
        // which begins at 5.5.
        Assert.False(Engine.Physics2D.Raycast(new Vector2(4f, 0f), -Vector2.UnitY, out _, 10f));

        // A ray that starts inside a shape meets it at once.
        Assert.True(Engine.Physics2D.Raycast(new Vector2(3f, 1f), Vector2.UnitY, out hit));
        Assert.Equal(0f, hit.Distance);
    }

    [Fact]
    public void DestroyedCollidersLeaveTheQueries()
    {
        using var host = Scene();
        var c = Place<CircleCollider2D>("gone", Vector2.Zero);
        World.Destroy(c.Object);
        // Destroy waits for the end of the frame, so a step must pass before the collider is gone.
        host.Step();
        Assert.Empty(Engine.Physics2D.OverlapCircleAll(Vector2.Zero, 1f));
        Assert.Empty(Physics2DWorld.Of(host.Context).Colliders);
    }
}
