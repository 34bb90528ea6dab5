/*
 * Checks KeyframeAnimation, which plays clips by name and writes their tracks to its object and
 * the children below it. Each test builds a small scene, adds clips before the host starts, calls
 * Play and then runs frames of 0.05 s. Results are read from the scene itself, from an
 * EventJournal or from the clip's state, which the indexer returns by name.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public class KeyframeAnimationTests
{
    private const float Frame = 0.05f;

    private static HeadlessHost Host() => new(new HeadlessOptions { FrameDelta = Frame });

    /// <summary>
    /// Four children share the 4.2 s in turns of 1.05 s: each track turns its child off at the time
    /// the next one turns its own on. The last key lies exactly on the clip's end, so 'GO' is
    /// hidden only if that final moment is applied.
    /// </summary>
    private static Clip Countdown() =>
        new Clip("ingame_Countdown", 4.2f)
            .Track(Track.Active("3", (0f, true), (1.05f, false)))
            .Track(Track.Active("2", (0f, false), (1.05f, true), (2.1f, false)))
            .Track(Track.Active("1", (0f, false), (2.1f, true), (3.15f, false)))
            .Track(Track.Active("GO", (0f, false), (3.15f, true), (4.2f, false)));

    /// <summary>
    /// Lists the active children in sibling order, joined by commas. Two shown at once would give
    /// '3,2', and none gives an empty string.
    /// </summary>
    private static string Shown(SceneObject root)
    {
        var shown = new List<string>();
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).Object;
            if (child.ActiveSelf) shown.Add(child.Name);
        }
        return string.Join(",", shown);
    }

    [Fact]
    public void Active_tracks_switch_the_countdown_children_within_its_clip()
    {
        using var host = Host();
        SceneObject root = null!;
        KeyframeAnimation animation = null!;
        host.Build(() =>
        {
            root = SceneObject.Create("Countdown");
            // All children start hidden, so whatever is seen later was switched on by the tracks.
            foreach (var name in new[] { "3", "2", "1", "GO" }) SceneObject.Create(name, root.Transform).SetActive(false);
            animation = root.AddComponent<KeyframeAnimation>();
            animation.AddClip(Countdown());
        }).Start();

        Assert.True(animation.Play("ingame_Countdown"));
        var seen = new List<string>();
        // The four times fall inside the four turns: 0 to 1.05, 1.05 to 2.1, 2.1 to 3.15 and 3.15
        // to 4.2 s.
        foreach (float at in new[] { 0.5f, 1.5f, 2.5f, 3.5f })
        {
            // Running only what is left up to the target time keeps frame rounding from adding up
            // over the four samples.
            host.RunSeconds(at - (float)host.Context.Time.UnscaledNow);
            seen.Add(Shown(root));
        }
        Assert.Equal(["3", "2", "1", "GO"], seen);
        Assert.Equal(3.5f / 4.2f, animation["ingame_Countdown"]!.NormalizedTime, 2);

        host.RunSeconds(1f);
        Assert.False(animation.IsPlaying("ingame_Countdown"));
        Assert.Equal("", Shown(root)); // the last frame was applied before it stopped

        // Playing a finished clip again rewinds it, so the first child is back after a single
        // frame.
        animation.Play("ingame_Countdown");
        host.Step();
        Assert.Equal("3", Shown(root));
    }

    [Fact]
    public void Transform_and_float_tracks_follow_their_curves_and_sample_on_demand()
    {
        using var host = Host();
        SceneObject camera = null!, arm = null!;
        KeyframeAnimation animation = null!;
        AlphaGroup fade = null!;
        host.Build(() =>
        {
            camera = SceneObject.Create("Camera");
            var rig = SceneObject.Create("Rig", camera.Transform);
            arm = SceneObject.Create("Arm", rig.Transform);
            fade = arm.AddComponent<AlphaGroup>();
            animation = camera.AddComponent<KeyframeAnimation>();
            // Track paths start at the object that holds the animation: an empty path is the
            // camera itself, and 'Rig/Arm' is its grandchild. The float track's function looks up
            // its target once and returns a setter, or null where there is no AlphaGroup.
            animation.AddClip(new Clip("camera_into_ingame", 1f)
                .Track(Track.Position("", (0f, new Vector3(0f, 10f, -10f)), (1f, new Vector3(0f, 4f, -6f))))
                .Track(Track.Rotation("Rig/Arm", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f))))
                .Track(Track.Scale("Rig", Curve.Constant(0f, 1f, 2f), Curve.Constant(0f, 1f, 2f), Curve.Constant(0f, 1f, 2f)))
                .Track(Track.Float("Rig/Arm", o => o.Get<AlphaGroup>() is { } g ? v => g.Alpha = v : null, Curve.Linear(0f, 1f, 1f, 0f))));
        }).Start();

        animation.Play("camera_into_ingame");
        // Ten frames are 0.5 s, half of the clip, so each moving value stands midway: Y between 10
        // and 4 is 7, and the angle is 45.
        host.RunFrames(10);
        Assert.True(Mathx.ApproxEquals(new Vector3(0f, 7f, -8f), camera.Transform.LocalPosition));
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(new Vector3(2f), arm.Transform.Parent!.LocalScale);
        Assert.Equal(0.5f, fade.Alpha, 4);

        // Setting the time alone does not run a frame; Sample then writes the pose at once. At a
        // quarter, Y is 10 - 6 * 0.25 = 8.5 and alpha is 0.75.
        animation["camera_into_ingame"]!.NormalizedTime = 0.25f;
        animation.Sample();
        Assert.Equal(8.5f, camera.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.75f, fade.Alpha, 4);
    }

    /// <summary>
    /// The first clip is 0.6 s in when it is played again. Its time drops to 0 at once, and the
    /// event at time 0 fires a second time in the next frame.
    /// </summary>
    [Fact]
    public void Play_starts_from_the_beginning_and_stops_the_other_clips()
    {
        using var host = Host();
        KeyframeAnimation animation = null!;
        EventJournal journal = null!;
        host.Build(() =>
        {
            var camera = SceneObject.Create("Camera");
            animation = camera.AddComponent<KeyframeAnimation>();
            journal = camera.AddComponent<EventJournal>();
            animation.AddClip(new Clip("camera_into_ingame", 1f).Event(0.5f, "Hit"));
            animation.AddClip(new Clip("camera_lose_or_win", 1f).Event(0f, "Swing"));
        }).Start();

        animation.Play("camera_lose_or_win");
        host.RunFrames(12);
        animation.Play("camera_lose_or_win");
        Assert.Equal(0f, animation["camera_lose_or_win"]!.Time);
        host.Step();
        Assert.Equal(2, journal.Count("Swing"));

        animation.Play("camera_into_ingame");
        Assert.False(animation.IsPlaying("camera_lose_or_win"));
        Assert.True(animation.IsPlaying("camera_into_ingame"));

        // An unknown name is no exception: Play returns false and logs a warning, and the indexer
        // gives null.
        Assert.False(animation.Play("camera_missing"));
        Assert.True(host.Log.Contains("The clip 'camera_missing' could not be played", LogLevel.Warning));
        Assert.Null(animation["camera_missing"]);
    }

    /// <summary>
    /// At scale 0 the host still passes 1 s of real time. The real-time clip of 0.5 s ends in it
    /// and calls its action once, while the scaled one stays playing at time 0. Adding an end
    /// action to an unknown clip returns false.
    /// </summary>
    [Fact]
    public void End_actions_fire_once_when_the_clip_ends_and_real_time_clips_run_while_paused()
    {
        using var host = Host();
        KeyframeAnimation scaled = null!, real = null!;
        host.Build(() =>
        {
            scaled = SceneObject.Create("Scaled").AddComponent<KeyframeAnimation>();
            scaled.AddClip(new Clip("pop", 0.5f));
            real = SceneObject.Create("Real").AddComponent<KeyframeAnimation>();
            real.UseRealTime = true;
            real.AddClip(new Clip("pop", 0.5f));
        }).Start();
        int ends = 0;
        Assert.True(real.AddEventAtEnd("pop", () => ends++));
        Assert.False(real.AddEventAtEnd("none", () => ends++));

        host.Context.Time.Scale = 0f;
        scaled.Play("pop");
        real.Play("pop");
        host.RunSeconds(1f);
        Assert.Equal(1, ends);
        Assert.False(real.IsPlaying("pop"));
        Assert.True(scaled.IsPlaying("pop"));
        Assert.Equal(0f, scaled["pop"]!.Time);
    }

    /// <summary>
    /// The object is hidden while it is built, so nothing plays at the start. Showing it starts the
    /// default clip before any frame runs, and hiding and showing it again rewinds the 0.25 s
    /// already played.
    /// </summary>
    [Fact]
    public void Play_automatically_starts_the_default_clip_whenever_the_object_is_shown()
    {
        using var host = Host();
        KeyframeAnimation animation = null!;
        host.Build(() =>
        {
            var tutorial = SceneObject.Create("Tutorial");
            tutorial.SetActive(false);
            animation = tutorial.AddComponent<KeyframeAnimation>();
            animation.AddClip(new Clip("hand", 1f, loop: true));
            animation.DefaultClip = "hand";
        }).Start();
        Assert.False(animation.IsPlaying("hand"));

        animation.Object.SetActive(true);
        Assert.True(animation.IsPlaying("hand"));
        host.RunFrames(5);
        animation.Object.SetActive(false);
        animation.Object.SetActive(true);
        Assert.Equal(0f, animation["hand"]!.Time);
    }
}
