/*
 * Plays tweens in a headless host and compares what they report with ratios worked out by hand.
 * Build creates the object, hooks two handlers that log to _events and runs one frame; a test then
 * calls Play or Stop and feeds frame lengths through Frames. Because ratios and ends share one
 * log, a comparison checks their order as well as their values. Unless a test sets _during, the
 * numbers rest on a pass of 0.5 s, so a frame of 0.125 s adds 0.25.
 */
using System.Numerics;
using Engine;
using zTal.nTween;

namespace Framework.Tests.Tween;

/// <summary>
/// xUnit does not run the tests of one collection side by side, which matters because
/// Engine.Time.Scale is static and a test here sets it to zero.
/// </summary>
[Collection(SceneCollection.Name)]
public class nTweenBaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = new();
    private nTweenBase _tween = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// configure runs before the host starts, so the start type and delay are in place when the
    /// tween wakes; more can put further components on the same object.
    /// </summary>
    private nTweenBase Build(Action<nTweenBase>? configure = null, Action<SceneObject>? more = null)
    {
        _host.Build(() =>
        {
            var o = SceneObject.Create("Tween");
            _tween = o.AddComponent<nTweenBase>();
            configure?.Invoke(_tween);
            more?.Invoke(o);
        });
        // Hooked before Start, so a tween that plays on activation is logged from its first
        // report. Rounding to three decimals lets the tests compare text: 1/30 becomes "0.033".
        _tween.OnUpdateCallback += r => _events.Add(FormattableString.Invariant($"{r:0.###}"));
        _tween.OnEndCallback += () => _events.Add("end");
        _host.Start();
        _host.Step();
        return _tween;
    }

    private void Frames(params float[] deltas)
    {
        foreach (float d in deltas)
        {
            _host.Step(d);
        }
    }

    [Fact]
    public void Once_rises_linearly_then_ends_before_reporting_one()
    {
        var tween = Build();
        tween.Play();
        // The fourth frame brings the total to 0.625 s, past the 0.5 s pass, so the ratio is cut
        // to 1; the fifth adds nothing because the tween is already disabled.
        Frames(0.125f, 0.125f, 0.125f, 0.25f, 0.125f);

        Assert.Equal(new[] { "0", "0.25", "0.5", "0.75", "end", "1" }, _events);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void Loop_carries_the_overshoot_into_the_next_pass()
    {
        var tween = Build(t => t._repeatType = eRepeatType.Loop);
        tween.Play();
        // The frames add up to 0.52 s, and the 0.02 s beyond the pass gives 0.02 / 0.5 = 0.04.
        Frames(0.12f, 0.12f, 0.12f, 0.12f, 0.04f);

        Assert.Equal("0.04", _events[^1]);
        Assert.True(tween.Enabled);
        Assert.DoesNotContain("end", _events);
    }

    [Fact]
    public void PingPong_Loop_reflects_the_overshoot_at_each_turn()
    {
        var tween = Build(t => t._repeatType = eRepeatType.PingPong_Loop);
        tween.Play();
        // 0.52 s is a raw ratio of 1.04, mirrored at the top to 0.96; the next two frames reach
        // 1.03 s, which is 2.06 and so 0.06 into a new rise.
        Frames(0.25f, 0.27f);
        Assert.Equal("0.96", _events[^1]);
        Frames(0.25f, 0.26f);
        Assert.Equal("0.06", _events[^1]);
        Frames(0.13f);
        Assert.Equal("0.32", _events[^1]);
    }

    /// <summary>Where a linear ping-pong of the given pass length stands after a total time: up and down without end.</summary>
    private static float Triangle(float total, float pass)
    {
        // One rise and fall lasts two passes. With a pass of 0.5 and a total of 0.9, t is 0.9, on
        // the way down, and (1 - 0.9) / 0.5 gives 0.2.
        float t = total % (2f * pass);
        return (t <= pass ? t : 2f * pass - t) / pass;
    }

    [Theory]
    [InlineData(1f / 60f, 0.5f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.3f, 0.2f)]
    public void A_ping_pong_follows_the_up_and_down_of_its_total_time_at_any_frame_length(float frame, float pass)
    {
        var tween = Build(t =>
        {
            t._repeatType = eRepeatType.PingPong_Loop;
            t._during = pass;
        });
        var ratios = new List<float>();
        tween.OnUpdateCallback += ratios.Add;
        tween.Play();
        // Summed as a double so that forty additions do not drift towards the tolerance of 0.001.
        // The case of 0.3 s frames on a 0.2 s pass crosses a turn in every frame.
        double total = 0;
        var failures = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            _host.Step(frame);
            total += frame;
            float expected = Triangle((float)total, pass);
            // Misses are gathered instead of asserted at once, so a failing run shows the whole
            // pattern of wrong frames.
            if (MathF.Abs(ratios[^1] - expected) > 1e-3f) failures.Add($"after {total:0.###} s: {ratios[^1]} instead of {expected}");
        }
        Assert.Empty(failures);
        Assert.InRange(ratios.Min(), 0f, 1f);
        Assert.InRange(ratios.Max(), 0f, 1f);
    }

    [Fact]
    public void PingPong_Once_at_long_frames_ends_on_zero()
    {
        var tween = Build(t => t._repeatType = eRepeatType.PingPong_Once);
        tween.Play();
        // Raw ratios are 0.6, 1.2, 1.8 and 2.4: the second and third mirror to 0.8 and 0.2, and
        // the last is past the full round trip, so it ends on 0.
        Frames(0.3f, 0.3f, 0.3f, 0.3f);
        Assert.Equal(new[] { "0", "0.6", "0.8", "0.2", "end", "0" }, _events);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void PingPong_Once_stops_when_the_reverse_pass_reaches_zero()
    {
        var tween = Build(t => t._repeatType = eRepeatType.PingPong_Once);
        tween.Play();
        Frames(0.25f, 0.25f, 0.25f, 0.3f);
        Assert.Equal(new[] { "0", "0.5", "1", "0.5", "end", "0" }, _events);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void A_first_delay_holds_the_start_ratio_until_it_is_used_up()
    {
        var tween = Build(t =>
        {
            t._delayTime = 1f;
            t._tweenInOut = eTweenInOut.Out;
            t._tweenType = eTweenType.Back;
        });
        tween.Play();
        // Four quarter seconds use up the delay exactly, with nothing left over to move the ratio;
        // the first of the five zeros comes from Play itself.
        Frames(0.25f, 0.25f, 0.25f, 0.25f);
        Assert.Equal(new[] { "0", "0", "0", "0", "0" }, _events);
        Frames(0.25f);
        Assert.NotEqual("0", _events[^1]);
    }

    [Fact]
    public void WhenActivated_restarts_from_zero_on_every_showing_without_an_end_callback()
    {
        SceneObject obj = null!;
        var tween = Build(t => t._startType = eStartType.WhenActivated, o => obj = o);
        // The two zeros come from the showing, and the 0.033 from the one default frame in Build.
        Assert.Equal(new[] { "0", "0", "0.033" }, _events);

        obj.SetActive(false);
        Assert.False(tween.Enabled);
        _events.Clear();
        obj.SetActive(true);
        Assert.Equal(new[] { "0", "0" }, _events);
        Assert.True(tween.Enabled);
        // A ratio of 0.25 after 0.125 s shows that the tween restarted at zero and did not go on
        // from 0.033.
        Frames(0.125f);
        Assert.Equal("0.25", _events[^1]);
    }

    [Fact]
    public void Stop_on_a_stopped_tween_rewinds_without_an_end_callback_and_Play_inside_the_end_callback_is_ignored()
    {
        var tween = Build();
        tween.Stop(true);
        Assert.Equal(new[] { "0" }, _events);

        // Added after the logging handler, so "end" is logged before Play is tried; a Play that
        // took effect would log another "0" and leave the tween enabled.
        tween.OnEndCallback += tween.Play;
        tween.Play();
        tween.Stop(0.7f);
        Assert.Equal(new[] { "0", "0", "0.7", "end" }, _events);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void Auto_destroy_removes_the_object_when_the_tween_ends()
    {
        var tween = Build(t => t._autoDestroyWhenEnd = true);
        tween.Play();
        Frames(0.3f, 0.3f);
        Assert.True(tween.Object.IsDestroyed);
    }

    [Fact]
    public void Real_time_tweens_go_on_at_time_scale_zero_and_game_time_ones_wait()
    {
        var tween = Build(t => t._timeType = zTal.eTimeType.RealTime);
        Engine.Time.Scale = 0f;
        tween.Play();
        // The step length is real time: a quarter second gives 0.5 although the time scale is
        // zero.
        Frames(0.25f);
        Assert.Equal("0.5", _events[^1]);

        tween.Stop(true);
        tween._timeType = zTal.eTimeType.GameTime;
        tween.Play();
        Frames(0.25f);
        Assert.Equal("0", _events[^1]);
    }

    [Fact]
    public void Property_tweens_apply_the_ratio_and_a_missing_target_disables_them()
    {
        nTweenTransform move = null!;
        nTweenScale scale = null!;
        var tween = Build(t =>
        {
            t._tweenType = eTweenType.Back;
            t._tweenInOut = eTweenInOut.Out;
        }, o =>
        {
            move = o.AddComponent<nTweenTransform>();
            move._endPosition = new Vector3(10f, 0f, 0f);
            scale = o.AddComponent<nTweenScale>();
        });
        tween.Play();
        // 0.3 s is a ratio of 0.6, where Back Out is already above 1, so the position passes 10
        // before it settles there.
        Frames(0.3f);
        Assert.True(move.Transform.Position.X > 10f, "Back Out overshoots the end position");
        Frames(0.3f);
        Assert.Equal(new Vector3(10f, 0f, 0f), move.Transform.Position);
        Assert.Equal(Vector3.Zero, scale.Transform.LocalScale);

        tween._during = 0f;
        tween._tweenType = eTweenType.Quad;
        // Stop applies its ratio without easing: Quad Out would turn 0.5 into 0.75 and leave a
        // scale of 0.25.
        tween.Stop(0.5f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), scale.Transform.LocalScale);
        // With a pass length of zero, a single frame of whatever length is enough to reach the
        // end.
        tween.Play();
        Frames(0.1f);
        Assert.Equal(Vector3.Zero, scale.Transform.LocalScale);

        // Its object holds no nTweenBase, and the component is disabled as soon as it is added,
        // with no frame run.
        var lonely = SceneObject.Create("Lonely").AddComponent<nTweenRotate>();
        Assert.False(lonely.Enabled);
    }
}
