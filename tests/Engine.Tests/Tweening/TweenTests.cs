/*
 * Runs position tweens on a headless host and checks where the object ends up, how often the
 * completion is called and whether the tween is let go. Scene builds the host with one object at
 * (1, 1.5, 2) that carries a Landing; the caller owns the host and has to dispose it. A test
 * starts a move, advances time with RunSeconds or Step and reads the results. Completion arrives
 * either through a method name looked up on the object or through a done delegate.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private sealed class Landing : Behaviour
    {
        public int Calls;
        /// <summary>
        /// Holds the position at the moment of the call, which shows that the object was already on
        /// its target when the completion ran.
        /// </summary>
        public Vector3 SeenAt;

        // Called by name, as the boss's knock-back completion is.
        private void CompleteMakeSolider()
        {
            Calls++;
            SeenAt = Transform.Position;
        }
    }

    private static (HeadlessHost Host, SceneObject Mover, Landing Landing) Scene()
    {
        var host = new HeadlessHost();
        // Filled in by the Build callback, which has run by the time the tuple is returned.
        SceneObject mover = null!;
        Landing landing = null!;
        host.Build(() =>
        {
            mover = SceneObject.Create("boss");
            mover.Transform.Position = new Vector3(1f, 1.5f, 2f);
            landing = mover.AddComponent<Landing>();
        }).Start();
        return (host, mover, landing);
    }

    [Fact]
    public void AMoveLandsExactlyOnItsTargetAndCallsTheNamedOperationOnce()
    {
        var (host, mover, landing) = Scene();
        using var _ = host;
        var target = new Vector3(4.3f, 1.5f, -7.1f);

        var tween = Tween.MoveTo(mover, target, 0.5f, Ease.Linear, "CompleteMakeSolider");
        host.RunSeconds(0.25f);
        var halfway = mover.Transform.Position;
        // Runs well past the end, so that a second completion call would show in the count.
        host.RunSeconds(1f);

        Assert.True(Vector3.Distance(halfway, (new Vector3(1f, 1.5f, 2f) + target) / 2f) < 0.1f);
        // Compared without tolerance: the last step has to put the object on the target itself,
        // not on a sum of small moves.
        Assert.Equal(target, mover.Transform.Position);
        Assert.Equal(1, landing.Calls);
        Assert.Equal(target, landing.SeenAt);
        Assert.False(tween.Running);
        Assert.Equal(0, TweenSystem.Of(host.Context).Count);
    }

    [Fact]
    public void AnEndedMoveMovesAgainFromWhereItsObjectIsWithoutANewHandle()
    {
        var (host, mover, landing) = Scene();
        using var _ = host;
        var first = new Vector3(4f, 1.5f, 0f);
        var second = new Vector3(-2f, 1.5f, 6f);
        var tween = Tween.MoveTo(mover, first, 0.5f, Ease.Linear, "CompleteMakeSolider");
        // A move still under way is not redirected; MoveAgain answers false and the first move
        // goes on.
        Assert.False(tween.MoveAgain(second, 0.5f));
        host.RunSeconds(1f);

        // Stopped in the frame it starts again, it is held once, not twice.
        mover.Transform.Position = Vector3.Zero;
        Assert.True(tween.MoveAgain(second, 1f));
        tween.Stop();
        Assert.True(tween.MoveAgain(second, 1f));
        host.RunSeconds(0.5f);
        var halfway = mover.Transform.Position;
        host.RunSeconds(1f);

        // Half of second, (-1, 0.75, 3), shows that the move began at the object's current
        // position, zero. From the first target it would be at (1, 1.5, 3).
        Assert.True(Vector3.Distance(halfway, second / 2f) < 0.1f);
        Assert.Equal(second, mover.Transform.Position);
        // One call for the first move and one for the last; the restart that was stopped adds
        // none.
        Assert.Equal((2, second), (landing.Calls, landing.SeenAt));
        Assert.False(tween.Running);
        Assert.Equal(0, TweenSystem.Of(host.Context).Count);
    }

    [Fact]
    public void AMoveByUsesTheOutExpoEaseByDefault()
    {
        var (host, mover, _) = Scene();
        using var __ = host;
        int done = 0;

        Tween.MoveBy(mover, new Vector3(0f, 2f, 0f), 3f, done: () => done++);
        // 0.3 of 3 seconds is a tenth, where out-expo gives 1 - 2^(-10 * 0.1) = 0.5, so the height
        // is 1.5 + 0.5 * 2 = 2.5.
        host.RunSeconds(0.3f);
        // Out-expo has covered half the way after a tenth of the time.
        Assert.Equal(2.5f, mover.Transform.Position.Y, 1);
        host.RunSeconds(3f);

        Assert.Equal(new Vector3(1f, 3.5f, 2f), mover.Transform.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void AZeroTimeScaleFreezesTheMove()
    {
        var (host, mover, landing) = Scene();
        using var _ = host;
        Tween.MoveTo(mover, Vector3.Zero, 0.5f, Ease.Linear, "CompleteMakeSolider");
        host.RunSeconds(0.1f);
        var frozen = mover.Transform.Position;

        Time.Scale = 0f;
        host.RunSeconds(2f);
        Assert.Equal(frozen, mover.Transform.Position);
        Assert.Equal(0, landing.Calls);

        Time.Scale = 1f;
        // 0.1 of the 0.5 seconds had passed before the freeze, so this covers the remaining 0.4
        // and shows the frozen time was not counted.
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.Equal(1, landing.Calls);
    }

    [Fact]
    public void StoppedAndDestroyedMovesEndWithoutTheirCompletion()
    {
        var (host, mover, landing) = Scene();
        using var _ = host;
        int done = 0;
        var stopped = Tween.MoveTo(mover, Vector3.Zero, 0.5f, Ease.Linear, "CompleteMakeSolider");
        // One frame gets the move under way, so that stopping leaves the object between start and
        // target.
        host.Step();
        stopped.Stop();
        var left = mover.Transform.Position;
        host.RunSeconds(1f);
        Assert.Equal(left, mover.Transform.Position);

        var dropped = Tween.MoveTo(mover, Vector3.One, 0.5f, done: () => done++);
        World.Destroy(mover);
        host.RunSeconds(1f);

        Assert.False(stopped.Running);
        Assert.False(dropped.Running);
        Assert.Equal((0, 0), (landing.Calls, done));
        Assert.Equal(0, TweenSystem.Of(host.Context).Count);
        // A tween that still reached for the destroyed object could show up here as a logged
        // problem.
        Assert.Empty(host.Log.Problems);
    }
}
