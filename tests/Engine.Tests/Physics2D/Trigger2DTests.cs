/*
 * Checks when 2D trigger contacts begin and end, by running whole frames and comparing a journal
 * of enter and exit lines. The Shape helper builds an object with a collider, an optional body and
 * a Journal behaviour, and the journals in a test write to one shared list, so the order of calls
 * across objects can be compared as well. Scenes are built inside the host's build callback and
 * contacts appear once frames run. Several tests clear the list or compare it midway, so later
 * lines are judged apart from earlier ones.
 */
using System.Numerics;

namespace Engine.Tests.Physics2D;

public class Trigger2DTests
{
    private sealed class Journal : Behaviour, ITriggerReceiver2D
    {
        public List<string> Lines = new();

        /// <summary>On enter, hides the other object and its own, as a shot and what it hits do.</summary>
        public bool HidesBoth;

        /// <summary>
        /// Writes its line before hiding anything, so the contact that causes the hiding is itself
        /// on record.
        /// </summary>
        public void OnTriggerEnter2D(Collider2D other)
        {
            Lines.Add($"{Name} enter {other.Name}");
            if (!HidesBoth) return;
            other.Object.SetActive(false);
            Object.SetActive(false);
        }

        public void OnTriggerExit2D(Collider2D other) => Lines.Add($"{Name} exit {other.Name}");
    }

    /// <summary>
    /// The box or circle keeps its default size unless the caller changes it. Depth is set to 5 so
    /// that a test can tell whether 2D movement leaves z alone.
    /// </summary>
    private static T Shape<T>(string name, Vector2 at, List<string> lines, bool trigger = false, bool body = false) where T : Collider2D, new()
    {
        var obj = SceneObject.Create(name);
        obj.Transform.Position = new Vector3(at, 5f);
        var shape = obj.AddComponent<T>();
        shape.IsTrigger = trigger;
        if (body) obj.AddComponent<Rigidbody2D>();
        // Swaps the journal's own list for the shared one; without this the lines of different
        // objects could not be compared in order.
        obj.AddComponent<Journal>().Lines = lines;
        return shape;
    }

    [Fact]
    public void BodyCrossingATriggerEntersThenExitsAndKeepsItsZ()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        var lines = new List<string>();
        CircleCollider2D ship = null!;
        host.Build(() =>
        {
            var wall = Shape<BoxCollider2D>("wall", new Vector2(0f, 2f), lines, trigger: true);
            wall.Size = new Vector2(4f, 0.8f);
            ship = Shape<CircleCollider2D>("ship", Vector2.Zero, lines, body: true);
            ship.Radius = 0.25f;
        }).Start();
        var body = ship.Object.Get<Rigidbody2D>()!;
        body.Velocity = new Vector2(0f, 5f);

        // At 5 units per second, 15 frames of 0.02 s bring the ship to y = 1.5. The wall spans 1.6
        // to 2.4 and the ship's radius is 0.25, so they touch from 1.35 to 2.65. Another 15 frames
        // end at y = 3, clear of the wall.
        host.RunFrames(15);
        Assert.Equal(["wall enter ship", "ship enter wall"], lines);
        host.RunFrames(15);

        Assert.Equal(["wall enter ship", "ship enter wall", "wall exit ship", "ship exit wall"], lines);
        Assert.Equal(3f, body.Position.Y, 3);
        Assert.Equal(5f, ship.Transform.Position.Z);
    }

    [Fact]
    public void PairsNeedATriggerAndABody()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        var lines = new List<string>();
        // Two pairs far apart each lack one condition: the first has a trigger but no body, the
        // second a body but no trigger. Both overlap, so silence comes from the pairing rule and
        // not from distance.
        host.Build(() =>
        {
            Shape<CircleCollider2D>("still trigger", Vector2.Zero, lines, trigger: true);
            Shape<CircleCollider2D>("still solid", new Vector2(0.5f, 0f), lines);
            Shape<CircleCollider2D>("moving solid", new Vector2(20f, 0f), lines, body: true);
            Shape<CircleCollider2D>("other solid", new Vector2(20.5f, 0f), lines);
        }).Start();
        host.RunFrames(3);
        Assert.Empty(lines);
    }

    [Fact]
    public void DisablingOrHidingEndsThePairAndTheHiddenSideStillHearsTheExit()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        var lines = new List<string>();
        CircleCollider2D a = null!, c = null!;
        host.Build(() =>
        {
            // This shape carries both the trigger and the body, so it pairs with each neighbour,
            // while b and c have neither and cannot pair with each other.
            a = Shape<CircleCollider2D>("a", Vector2.Zero, lines, trigger: true, body: true);
            Shape<CircleCollider2D>("b", new Vector2(0.6f, 0f), lines);
            c = Shape<CircleCollider2D>("c", new Vector2(-0.6f, 0f), lines);
        }).Start();
        host.RunFrames(2);
        // Drops the enter lines, leaving the exits to be compared alone.
        lines.Clear();

        c.Object.SetActive(false);
        host.RunFrames(2);
        Assert.Equal(["a exit c", "c exit a"], lines);

        lines.Clear();
        // Disabling just the collider leaves the object shown, yet it must end the remaining pair
        // in the same way as hiding does.
        a.Enabled = false;
        host.RunFrames(2);
        Assert.Equal(["a exit b", "b exit a"], lines);
    }

    [Fact]
    public void AnObjectHiddenDuringTheStepGetsNoFurtherContactsInItOnEitherSide()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        var lines = new List<string>();
        host.Build(() =>
        {
            // Two targets both overlap the shot, not each other; the first to hear it hides the shot.
            foreach (var (name, x) in new[] { ("first", 0.3f), ("second", -0.3f) })
            {
                var target = Shape<CircleCollider2D>(name, new Vector2(x, 0f), lines, trigger: true);
                // With radii of 0.25, shapes touch when their centres are at most 0.5 apart: each
                // target is 0.3 from the shot, but the two targets are 0.6 from each other.
                target.Radius = 0.25f;
                target.Object.Get<Journal>()!.HidesBoth = true;
            }
            Shape<CircleCollider2D>("shot", Vector2.Zero, lines, trigger: true, body: true).Radius = 0.25f;
        }).Start();
        host.RunFrames(1);
        // The first target's handler hides the shot, so the shot does not hear its own enter for
        // this pair, and the second target hears nothing.
        Assert.Equal(["first enter shot"], lines);

        // The pair that was never heard ends without an exit; the one that was heard gets its exits.
        host.RunFrames(2);
        // One side having heard the enter is enough for both to get the exit, so the shot logs an
        // exit without an enter of its own.
        Assert.Equal(["first enter shot", "first exit shot", "shot exit first"], lines);
    }

    /// <summary>
    /// The left box reaches 1 along x and 0.5 along y. Unturned, the unit square adds 0.5, so 1.4
    /// touches and 1.6 does not; turned, 1.707 exceeds 1.6. At (1.5, 1) the bounding boxes overlap,
    /// but along the diagonal the centres are 1.768 apart while the reaches add up to 1.061 + 0.5 =
    /// 1.561, so an edge separates them.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.4f, 0f, true)]
    [InlineData(0f, 1.6f, 0f, false)]
    // Turned by 45 degrees the unit square reaches 0.707 along x.
    [InlineData(45f, 1.6f, 0f, true)]
    // Here only the turned square's edge, not its bounding box, keeps it off the other's corner.
    [InlineData(45f, 1.5f, 1f, false)]
    public void TurnedBoxesTouchOnlyWhereNoEdgeSeparatesThem(float turn, float x, float y, bool touching)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        var lines = new List<string>();
        host.Build(() =>
        {
            var left = Shape<BoxCollider2D>("left", Vector2.Zero, lines, trigger: true, body: true);
            left.Size = new Vector2(2f, 1f);
            var right = Shape<BoxCollider2D>("right", new Vector2(x, y), lines);
            right.Transform.Rotation = Mathx.Euler(0f, 0f, turn);
        }).Start();
        host.RunFrames(2);
        Assert.Equal(touching, lines.Contains("left enter right"));
    }
}
