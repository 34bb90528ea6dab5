/*
 * Checks PlayOnRealtime by running its step on a Runner inside a HeadlessHost and reading the
 * animated position, the completion callback and the clip's Speed. Start builds one object with
 * both components and hands them back with the host, which each test disposes. Time then moves by
 * RunSeconds.
 */
using System.Numerics;
using Engine;
using zTal;

namespace Framework.Tests.Animation;

[Collection(SceneCollection.Name)]
public class ExtensionAnimationTests
{
    private static (HeadlessHost host, KeyframeAnimation animation, Runner runner) Start(bool loop)
    {
        var host = new HeadlessHost();
        KeyframeAnimation animation = null!;
        Runner runner = null!;
        host.Build(() =>
        {
            var o = SceneObject.Create("Animated");
            animation = o.AddComponent<KeyframeAnimation>();
            animation.PlayAutomatically = false;
            // X runs from 0 to 10 in one second, so X is ten times the elapsed clip time.
            animation.AddClip(new Clip("slide", 1f, loop).Track(Track.Position("", (0f, Vector3.Zero), (1f, new Vector3(10f, 0f, 0f)))));
            runner = o.AddComponent<Runner>();
        }).Start();
        return (host, animation, runner);
    }

    [Fact]
    public void A_clip_plays_on_real_time_while_paused_and_completes_a_frame_after_it_stops()
    {
        var (host, animation, runner) = Start(loop: false);
        using var _ = host;
        // With scaled time stopped, any movement must come from real time.
        Engine.Time.Scale = 0f;
        long completed = -1;
        runner.StartStep(animation.PlayOnRealtime("slide", () => completed = Engine.Time.Frame));

        host.RunSeconds(0.5f);
        Assert.InRange(animation.Transform.LocalPosition.X, 4.5f, 5.5f);
        // The total is now 1.05 s, just past the clip's end, so X rests on its last key.
        host.RunSeconds(0.55f);
        Assert.Equal(10f, animation.Transform.LocalPosition.X, 3);
        Assert.False(animation.IsPlaying("slide"));
        Assert.NotEqual(-1, completed);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_never_completes()
    {
        var (host, animation, runner) = Start(loop: true);
        using var _ = host;
        bool completed = false;
        runner.StartStep(animation.PlayOnRealtime("slide", () => completed = true));
        host.RunSeconds(1.25f);
        // After 1.25 s the clip is 0.25 s into its second pass, so X is near 2.5.
        Assert.InRange(animation.Transform.LocalPosition.X, 1.5f, 3.5f);
        Assert.False(completed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stopping_the_real_time_step_gives_the_clip_its_speed_back(bool loop)
    {
        var (host, animation, runner) = Start(loop);
        using var _ = host;
        var step = runner.StartStep(animation.PlayOnRealtime("slide", null));
        host.RunSeconds(0.25f);
        // While the step runs, the clip's own speed is held at 0.
        Assert.Equal(0f, animation["slide"]!.Speed);

        step.Stop();
        Assert.Equal(1f, animation["slide"]!.Speed);
        float x = animation.Transform.LocalPosition.X;
        host.RunSeconds(0.25f);
        // Another 0.25 s at speed 1 adds about 2.5, well over the margin of 1.
        Assert.True(animation.Transform.LocalPosition.X > x + 1f, "the clip plays on by itself again");
    }
}
