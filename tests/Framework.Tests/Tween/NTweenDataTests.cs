/*
 * Checks when NTweenData reports progress and when it completes, on game time and on real time.
 * Run starts a transition on a scene runner and records each report with its frame number, along
 * with the frame of completion. The tests then advance the headless host by frames or seconds and
 * compare those records.
 */
using Engine;
using zTal.nTween;

namespace Framework.Tests.Tween;

[Collection(SceneCollection.Name)]
public class NTweenDataTests
{
    private readonly List<(long frame, float value)> _reports = new();
    /// <summary>
    /// Stays -1 until the completion callback runs, so -1 in an assertion means not completed.
    /// </summary>
    private long _completedFrame = -1;

    private TimedStep Run(Runner runner, NTweenData data, bool realTime) =>
        runner.StartStep(realTime
            ? data.YieldProcessRealTime(v => _reports.Add((Engine.Time.Frame, v)), () => _completedFrame = Engine.Time.Frame)
            : data.YieldProcess(v => _reports.Add((Engine.Time.Frame, v)), () => _completedFrame = Engine.Time.Frame));

    [Fact]
    public void Default_reports_twice_at_once_then_once_a_frame_and_completes_a_frame_after_reaching_one()
    {
        // With frames of 0.1 seconds the default transition moves 0.2 a frame, which keeps the
        // expected values short.
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.1f });
        var runner = Runner.StartScene(host);
        host.Step();
        long startFrame = Engine.Time.Frame;

        Run(runner, NTweenData.Default, realTime: true);
        Assert.Equal(new[] { 0f, 0.2f }, _reports.Select(r => r.value).ToArray(), new FloatComparer());

        host.RunFrames(10);
        var values = _reports.Select(r => r.value).ToArray();
        Assert.Equal(new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f }, values, new FloatComparer());
        // The first report is skipped because 0 and 0.2 fall in the same frame. The other five
        // take one frame each from the start, and completion follows in the frame after the 1.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => startFrame + i), _reports.Skip(1).Select(r => r.frame));
        Assert.Equal(startFrame + 5, _completedFrame);
    }

    [Fact]
    public void Under_time_scale_zero_a_game_time_delay_never_ends_and_a_real_time_one_does()
    {
        using var host = new HeadlessHost();
        var runner = Runner.StartScene(host);
        var data = new NTweenData(eTweenType.Linear, eTweenInOut.In, 0.5f, 2f);
        Engine.Time.Scale = 0f;

        Run(runner, data, realTime: false);
        host.RunSeconds(5f);
        Assert.Equal(-1, _completedFrame);
        // The start value is reported at once, before the delay, and the frozen clock lets nothing
        // follow it.
        Assert.Single(_reports);

        // The frozen game-time run is still waiting, but it adds no reports, so the last one
        // belongs to this run.
        Run(runner, data, realTime: true);
        long started = Engine.Time.Frame;
        host.RunSeconds(3f);
        // Delay 2 plus duration 0.5 is 2.5 seconds, or 150 frames at 60 a second, with up to three
        // frames of slack.
        Assert.InRange(_completedFrame - started, 2.5f * 60f, 2.5f * 60f + 3f);
        Assert.Equal(1f, _reports[^1].value);
    }

    [Fact]
    public void A_stalled_frame_advances_one_second_only()
    {
        using var host = new HeadlessHost();
        var runner = Runner.StartScene(host);
        Run(runner, new NTweenData(eTweenType.Linear, eTweenInOut.In, 4f, 0f), realTime: true);
        host.Step();
        float before = _reports[^1].value;
        // The frame lasts 3 seconds but counts as one, and one second of a 4 second linear
        // transition is 0.25.
        host.Step(3f);
        Assert.Equal(before + 0.25f, _reports[^1].value, 4);
    }

    [Fact]
    public void A_stopped_transition_reports_nothing_more_and_never_completes()
    {
        using var host = new HeadlessHost();
        var runner = Runner.StartScene(host);
        var step = Run(runner, NTweenData.Default, realTime: true);
        host.RunFrames(3);
        runner.StopStep(step);
        int count = _reports.Count;
        host.RunSeconds(1f);
        Assert.Equal(count, _reports.Count);
        Assert.Equal(-1, _completedFrame);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_transition_without_length_reports_its_end_at_once_and_completes_after_the_delay(float duration)
    {
        using var host = new HeadlessHost();
        var runner = Runner.StartScene(host);
        Run(runner, new NTweenData(eTweenType.Quad, eTweenInOut.In, duration, 0.1f), realTime: false);
        // With zero or negative length there is no way to travel, so the end value is the one
        // report, and the delay still holds back completion.
        Assert.Equal(1f, Assert.Single(_reports).value);
        host.RunSeconds(0.5f);
        Assert.Single(_reports);
        Assert.NotEqual(-1, _completedFrame);
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// guarantee that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
