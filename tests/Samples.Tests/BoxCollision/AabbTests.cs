/*
 * Checks the box overlap functions in Aabb and the CollisionObject component that reports
 * contacts. Box builds an object with a collider, a CollisionObject and a Journal, which records
 * the enter and exit messages in the order they arrive. Some tests compare rectangles or query
 * Aabb directly; the others move an object, step the host once and read the journals and
 * activeCollisions of both sides. Contacts are noticed during a step, so each move needs one
 * before its checks.
 */
using System.Numerics;
using Engine;
using Samples.BoxCollision;

namespace Samples.Tests.BoxCollision;

public class AabbTests
{
    /// <summary>Writes down the enter and exit messages its object receives.</summary>
    private sealed class Journal : Behaviour
    {
        /// <summary>
        /// Oldest message first. The tests compare the whole list, so a repeated or missing message
        /// fails them too.
        /// </summary>
        public readonly List<string> Heard = new();

        public void AabbCollisionEnter(SceneObject other) => Heard.Add("enter " + other.Name);

        public void AabbCollisionExit(SceneObject other) => Heard.Add("exit " + other.Name);
    }

    /// <summary>
    /// The centre is at the given point on the z = 0 plane. With exitMessages off, the object still
    /// takes part in contacts but is not told when one ends.
    /// </summary>
    private static SceneObject Box(string name, Vector2 at, Vector2 size, bool exitMessages = true)
    {
        var obj = SceneObject.Create(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider2D>().Size = size;
        obj.AddComponent<CollisionObject>().collisionExitMessages = exitMessages;
        obj.AddComponent<Journal>();
        return obj;
    }

    private static List<string> Heard(SceneObject obj) => obj.Get<Journal>()!.Heard;

    private static CollisionObject Tracker(SceneObject obj) => obj.Get<CollisionObject>()!;

    /// <summary>
    /// Boxes of size 1 reach half a unit each way. At a distance of 1 their edges coincide, which
    /// is no contact; at 0.999 they overlap by a thousandth.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f, false)]
    [InlineData(0.999f, 0f, true)]
    [InlineData(0f, 1.0f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(-1.0f, 0f, false)]
    public void RectanglesThatOnlyShareAnEdgeDoNotIntersect(float dx, float dy, bool expected)
    {
        using var host = new HeadlessHost();
        SceneObject a = null!, b = null!;
        host.Build(() =>
        {
            a = Box("a", Vector2.Zero, Vector2.One);
            b = Box("b", new Vector2(dx, dy), Vector2.One);
        }).Start();
        // The same answer must come from the rectangles and from the objects, as the second call
        // takes the objects themselves.
        Assert.Equal(expected, Aabb.Intersecting(Aabb.BoxToRect(a), Aabb.BoxToRect(b)));
        Assert.Equal(expected, Aabb.isCollidingWith(a, b));
    }

    [Fact]
    public void RectangleComesFromTheColliderOffsetAndTheWorldScale()
    {
        using var host = new HeadlessHost();
        SceneObject a = null!;
        host.Build(() =>
        {
            a = Box("a", new Vector2(1f, 1f), new Vector2(2f, 1f));
            a.Get<BoxCollider2D>()!.Offset = new Vector2(0.5f, 0f);
            a.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        }).Start();

        var r = Aabb.BoxToRect(a);

        // The size is scaled to 4 by 3, but the offset is added as it is: the centre is at x = 1 +
        // 0.5 = 1.5. The left edge is 1.5 - 2 = -0.5 and the top edge 1 + 1.5 = 2.5. The rectangle
        // starts at the top, so its height is negative.
        Assert.Equal(new Rect(-0.5f, 2.5f, 4f, -3f), r);
    }

    public static TheoryData<Vector3, float, bool> MirroredCases => new()
    {
        // A box mirrored on either axis, or both, covers the same ground as an unmirrored one.
        { new Vector3(-1f, 1f, 1f), 0.5f, true },
        { new Vector3(1f, -1f, 1f), 0.5f, true },
        { new Vector3(-2f, -2f, 1f), 1.4f, true },
        // Edges that only touch still do not intersect, mirrored or not.
        { new Vector3(-1f, 1f, 1f), 1f, false },
        { new Vector3(-2f, -1f, 1f), 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(MirroredCases))]
    public void AMirroredBoxIsTheSameRectangleAsAnUnmirroredOne(Vector3 scale, float dx, bool expected)
    {
        using var host = new HeadlessHost();
        SceneObject a = null!, b = null!;
        host.Build(() =>
        {
            a = Box("a", Vector2.Zero, Vector2.One);
            a.Transform.LocalScale = scale;
            // The small shift in y keeps the boxes overlapping vertically, so dx alone decides the
            // result. With a scale of 2 the half widths add up to 1 + 0.5 = 1.5: 1.4 overlaps and
            // 1.5 merely touches.
            b = Box("b", new Vector2(dx, 0.2f), Vector2.One);
        }).Start();

        var r = Aabb.BoxToRect(a);
        // A negative scale must not turn the rectangle round. Width stays positive and height
        // negative, because the overlap test depends on which edge is which.
        Assert.Equal(MathF.Abs(scale.X), r.Width);
        Assert.Equal(-MathF.Abs(scale.Y), r.Height);
        Assert.Equal(MathF.Abs(scale.Y) / 2f, r.Y);
        Assert.Equal(expected, Aabb.Intersecting(r, Aabb.BoxToRect(b)));
        // The arguments are swapped here, so the mirrored box is also tested as the second one.
        Assert.Equal(expected, Aabb.isCollidingWith(b, a));
    }

    [Fact]
    public void TheMovingObjectFindsTheContactAndBothSidesHearItOnce()
    {
        using var host = new HeadlessHost();
        SceneObject a = null!, b = null!;
        host.Build(() =>
        {
            a = Box("A", new Vector2(-3f, 0f), Vector2.One);
            b = Box("B", Vector2.Zero, Vector2.One);
        }).Start();
        // The first step runs with the boxes apart, so the contact that follows comes from the
        // move.
        host.Step();
        Assert.Empty(Heard(a));

        // The right edge of A is now at x = 0, half a unit inside B, whose left edge is at -0.5. B
        // does not move, yet it must hear of the contact as well.
        a.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        host.Step();
        Assert.Equal(["enter B"], Heard(a));
        Assert.Equal(["enter A"], Heard(b));
        Assert.True(Tracker(a).collision);
        Assert.True(Tracker(b).collision);

        // Moving further while still overlapping announces the contact again, which is nothing new.
        a.Transform.Position = new Vector3(-0.3f, 0f, 0f);
        host.Step();
        Assert.Single(Heard(a));
        Assert.Single(Heard(b));
        // The flag stands for a contact that is new in this step, not for one that lasts, so it
        // drops while the boxes still overlap.
        Assert.False(Tracker(a).collision);
        Assert.False(Tracker(b).collision);

        a.Transform.Position = new Vector3(-3f, 0f, 0f);
        host.Step();
        Assert.Equal(["enter B", "exit B"], Heard(a));
        Assert.Equal(["enter A", "exit A"], Heard(b));
        // The exit must clear the record on both sides, or a later contact between the two would
        // not count as new.
        Assert.Empty(Tracker(a).activeCollisions);
        Assert.Empty(Tracker(b).activeCollisions);
    }

    [Fact]
    public void ExitMessagesGoOnlyToSidesThatAskForThem()
    {
        using var host = new HeadlessHost();
        SceneObject a = null!, b = null!;
        host.Build(() =>
        {
            a = Box("A", new Vector2(-3f, 0f), Vector2.One, exitMessages: false);
            b = Box("B", Vector2.Zero, Vector2.One);
        }).Start();
        host.Step();
        a.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        host.Step();
        a.Transform.Position = new Vector3(-3f, 0f, 0f);
        host.Step();

        Assert.Equal(["enter B"], Heard(a));
        Assert.Equal(["enter A", "exit A"], Heard(b));
        // Leaving out the message does not leave out the bookkeeping: the contact is removed from
        // A's record all the same.
        Assert.Empty(Tracker(a).activeCollisions);
    }

    [Fact]
    public void SwitchingOffAColliderEndsTheContactWhileTheBoxesStillOverlap()
    {
        using var host = new HeadlessHost();
        SceneObject a = null!, b = null!;
        host.Build(() =>
        {
            a = Box("A", new Vector2(-3f, 0f), Vector2.One);
            b = Box("B", Vector2.Zero, Vector2.One);
        }).Start();
        host.Step();
        a.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        host.Step();

        // Neither box moves from here on, so the end of the contact has to be noticed without any
        // movement.
        b.Get<BoxCollider2D>()!.Enabled = false;
        host.Step();

        Assert.Equal(["enter B", "exit B"], Heard(a));
        // The direct query agrees, although the rectangles would still overlap: a disabled
        // collider does not collide.
        Assert.False(Aabb.isCollidingWith(a, b));
    }

    [Fact]
    public void RegistryFollowsActivationAndTheFirstHitOfAQueryIsReported()
    {
        using var host = new HeadlessHost();
        SceneObject a = null!, b = null!, c = null!;
        host.Build(() =>
        {
            a = Box("A", Vector2.Zero, Vector2.One);
            b = Box("B", new Vector2(0.5f, 0f), Vector2.One);
            c = Box("C", new Vector2(-0.5f, 0f), Vector2.One);
        }).Start();

        Assert.Equal(3, Aabb.trackedColliders.Count);
        // B and C both overlap A, each half a unit away, and B is the one reported. A itself is
        // tracked too but is not returned as its own hit.
        Assert.Same(b, Aabb.whichDictionaryObjectCollidesAtPosition(a, Aabb.trackedColliders, a.Transform.Position));
        // The query tests a position that C does not have; C is not moved there. At x = 0.5 it
        // would overlap A and B, at x = -5 nothing.
        Assert.True(Aabb.isCollidingWithTrackedCollidersAtPosition(c, new Vector3(0.5f, 0f, 0f)));
        Assert.False(Aabb.isCollidingWithTrackedCollidersAtPosition(c, new Vector3(-5f, 0f, 0f)));
        // A query without the announcing form tells no one.
        Assert.Empty(Heard(a));

        // Deactivating an object takes it out of the registry at once, without a step, so the same
        // query now finds C.
        b.SetActive(false);
        Assert.False(Aabb.trackedColliders.ContainsKey(b));
        Assert.Same(c, Aabb.whichDictionaryObjectCollidesAtPosition(a, Aabb.trackedColliders, a.Transform.Position));

        Assert.True(Aabb.announceCollidingWithTrackedColliders(a));
        Assert.Equal(["enter C"], Heard(a));
        Assert.Equal(["enter A"], Heard(c));
        // The switch for announcements must be off again after the call, or later plain queries
        // would send messages too.
        Assert.False(Aabb.collisionAnnouncements);
    }
}
