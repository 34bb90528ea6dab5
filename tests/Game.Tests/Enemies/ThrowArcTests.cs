/*
 * Checks the throwing arc at three levels: the bare formula, a projectile moved by physics steps
 * and a planar one moved by frames. It also checks the manager's random picks, which depend on the
 * game clock, so stepping the host between two picks is what makes them differ. Where a test needs
 * a certain pick, it scripts the value beforehand.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// The arc formula, the flight's growth with height, and the random picks spawning and flights use.
[Collection(GameStaticsCollection.Name)]
public sealed class ThrowArcTests : IDisposable
{
    private readonly EnemyStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The lift is 4 * height * t * (1 - t): at t = 0.25 and height 5 that is 3.75. The planar
    /// overload adds it to a line that itself rises by 2, so the same t gives 3.75 + 0.5 = 4.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 5f, 5f)]
    [InlineData(0.25f, 2.5f, 3.75f)]
    [InlineData(1f, 10f, 0f)]
    public void The_arc_lifts_the_straight_line_by_a_parabola_peaking_halfway(float t, float x, float y)
    {
        Vector3 p = MathParabola.Parabola(Vector3.Zero, new Vector3(10f, 0f, 0f), 5f, t);
        Assert.Equal(new Vector3(x, y, 0f), p);
        Assert.Equal(new Vector2(x, y + 2f * t), MathParabola.Parabola(Vector2.Zero, new Vector2(10f, 2f), 5f, t));
    }

    [Fact]
    public void A_level_flight_grows_the_model_to_twice_its_size_at_the_top()
    {
        SceneObject thrown = SceneObject.Create("Thrown");
        var arc = thrown.AddComponent<ParabolicProjectile>();
        Transform model = SceneObject.Create("Model", thrown.Transform).Transform;
        Transform target = SceneObject.Create("Flag").Transform;
        target.Position = new Vector3(20f, 0f, 0f);
        arc.option_Scale = true;
        arc.Init(model, null);
        // Target and crash are set by hand after Init, so the flight goes to a known point 20
        // units away instead of a drawn flag.
        arc._target = target;
        arc.crash = true;

        _stage.PhysicsSteps(50);
        Assert.Equal(5f, model.Position.Y, 3);
        Assert.Equal(2f, model.LocalScale.X, 3);
        Assert.Equal(10f, model.Position.X, 3);
        // Step 50 was the halfway point, yet the flight already counts as ended at step 93, short
        // of the 100 an even pace would need.
        _stage.PhysicsSteps(43);
        Assert.True(arc.isCrashEndFream);
        Assert.False(arc.crash);
        // Going back to the move type restores the model's size, so a reused model does not keep
        // the scale of its flight.
        arc.SetTypeMove();
        Assert.Equal(Vector3.One, model.LocalScale);
    }

    [Fact]
    public void The_planar_arc_stands_at_its_target_from_the_first_frame_and_follows_a_value_set_from_outside()
    {
        SceneObject mover = SceneObject.Create("Mover");
        var arc = mover.AddComponent<ParabolicProjectile2D>();
        arc.target = SceneObject.Create("Target").Transform;
        arc.target.Position = new Vector3(10f, 0f, 3f);
        _stage.Host.Step();
        _stage.Host.Step();
        // The target's Z of 3 is dropped from the position, and from the distance too, which is 10
        // and not about 10.44.
        Assert.Equal(new Vector3(10f, 0f, 0f), mover.Transform.Position);
        Assert.Equal(10f, arc.m_Distance);

        // With isTimeDelta off the arc no longer advances by itself but takes delta as given: 0.5
        // puts it halfway, at its full height of 5.
        arc.isTimeDelta = false;
        arc.delta = 0.5f;
        _stage.Host.Step();
        Assert.Equal(new Vector3(5f, 5f, 0f), mover.Transform.Position);
    }

    [Fact]
    public void A_flight_draws_one_of_the_twenty_target_flags()
    {
        SceneObject thrown = SceneObject.Create("Thrown");
        var arc = thrown.AddComponent<ParabolicProjectile>();
        // The pick is scripted before the flight asks for one, so flag 7 must be the target.
        _stage.ScriptPicks(7);
        arc.Init(SceneObject.Create("Model", thrown.Transform).Transform, null);
        arc.SetTypeDie();
        Assert.Same(_stage.Mgr._pivot_Flag!.GetChild(7), arc._target);
        Assert.True(arc.crash);
    }

    [Fact]
    public void Shuffled_picks_are_distinct_and_ascending_and_a_pick_beyond_the_range_fails()
    {
        InGameMgr mgr = _stage.Mgr;
        int one = Assert.Single(mgr.SuffleRandom(1, 100, 1));
        Assert.InRange(one, 1, 100);
        int[] three = mgr.SuffleRandom(0, 4, 3);
        Assert.Equal(3, three.Distinct().Count());
        Assert.Equal(three.Order(), three);
        Assert.All(three, v => Assert.InRange(v, 0, 4));
        // Both ends of the range are included, so three picks from 5 to 7 must return all three
        // values.
        Assert.Equal([5, 6, 7], mgr.SuffleRandom(5, 7, 3));
        Assert.InRange(mgr.GetPerecent(1, 100), 1, 100);
        // Three distinct values cannot come from 0 and 1, and a range from 3 to 2 is empty; both
        // throw instead of returning fewer.
        Assert.Throws<ArgumentOutOfRangeException>(() => mgr.SuffleRandom(0, 1, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => mgr.SuffleRandom(3, 2, 1));
    }

    [Fact]
    public void A_single_draw_is_the_one_value_shuffle_and_an_empty_range_fails_alike()
    {
        InGameMgr mgr = _stage.Mgr;
        // Both calls in a pass see the same clock and so must agree. The range widens from one
        // value to twenty, and the step gives each pass a new moment.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(mgr.SuffleRandom(3, 3 + i, 1)[0], mgr.DrawOne(3, 3 + i));
            _stage.Host.Step();
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => mgr.DrawOne(3, 2));
    }

    [Fact]
    public void Picks_made_at_the_same_moment_agree_and_later_ones_differ()
    {
        InGameMgr mgr = _stage.Mgr;
        int[] now = mgr.SuffleRandom(0, 999, 5);
        Assert.Equal(now, mgr.SuffleRandom(0, 999, 5));
        _stage.Host.Step();
        Assert.NotEqual(now, mgr.SuffleRandom(0, 999, 5));
    }
}
