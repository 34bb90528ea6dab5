/*
 * Runs audio sources in a headless host and checks them in two ways: by the state the source
 * reports and by the events the host's recording output collects. Start builds a scene with one
 * source holding a one-second clip and hands back both host and source. A test then calls the
 * source, lets time run through the host, and compares the events in the order they were recorded.
 */
namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// One second at the default sample rate. The samples are all zero, since the tests look at
    /// timing and events and not at sound.
    /// </summary>
    private static readonly AudioClip Second = new("tone", new short[AudioClip.DefaultSampleRate]);
    private static readonly AudioClip Short = new("blip", new short[AudioClip.DefaultSampleRate / 10]);

    /// <summary>
    /// The setUp action runs while the scene is being built, after the clip is set and before the
    /// host starts. The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Start(Action<AudioSource>? setUp = null)
    {
        var host = new HeadlessHost();
        AudioSource source = null!;
        host.Build(() =>
        {
            source = SceneObject.Create("Sound").AddComponent<AudioSource>();
            source.Clip = Second;
            setUp?.Invoke(source);
        }).Start();
        return (host, source);
    }

    [Fact]
    public void Play_is_recorded_and_lasts_the_clip_in_real_time_even_when_the_game_is_paused()
    {
        var (host, source) = Start();
        using var _ = host;
        // Game time stands still from here, so the clip can only end by real time: at 0.5 s it
        // still plays, at 1.1 s its one second is over.
        host.Context.Time.Scale = 0f;
        source.Volume = 0.7f;
        source.Play();
        var play = Assert.Single(host.Audio.Events);
        Assert.Equal(new AudioEvent(host.Context.Time.Frame, "Sound#0", "tone", AudioEventKind.Play, 0.7f, false, false), play);
        host.RunSeconds(0.5f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_on_until_stopped()
    {
        var (host, source) = Start(s => s.Loop = true);
        using var _ = host;
        source.Play();
        host.RunSeconds(2.5f);
        Assert.True(source.IsPlaying);
        // 2.5 s into a one-second loop is 0.5 s into its third lap; the range leaves room for
        // whole frames.
        Assert.InRange(source.PlaybackTime, 0.4f, 0.6f);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop], host.Audio.Events.Select(e => e.Kind));
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_continues_from_it()
    {
        var (host, source) = Start();
        using var _ = host;
        source.Play();
        host.RunSeconds(0.5f);
        source.Pause();
        Assert.False(source.IsPlaying);
        // This wait is longer than the whole clip, so a pause that let the position run on would
        // leave nothing to resume. After it, 0.5 + 0.4 = 0.9 s is still inside the clip and 1.1 s
        // is past its end.
        host.RunSeconds(2f);
        source.Resume();
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    // one-shots play at the source's volume times their own, so a channel at volume 0 plays them at 0
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    public void One_shots_overlap_at_the_source_volume_times_their_own(float sourceVolume, float shotVolume, float heard)
    {
        var (host, source) = Start(s => s.Volume = sourceVolume);
        using var _ = host;
        source.Play();
        source.PlayOnce(Short, shotVolume);
        source.PlayOnce(Short, shotVolume);
        var shots = host.Audio.Events.Where(e => e.Kind == AudioEventKind.OneShot).ToList();
        Assert.Equal(2, shots.Count);
        Assert.All(shots, e => Assert.Equal(heard, e.Volume, 4));
        // The one-shots did not replace or stop the source's own clip.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_mute_changes_reach_the_output_only_while_playing()
    {
        var (host, source) = Start();
        using var _ = host;
        // Muting before Play records no event of its own; it shows only as the mute flag on the
        // Play event.
        source.Mute = true;
        source.Play();
        source.Mute = false;
        source.Volume = 0.3f;
        source.Stop();
        // The source has stopped, so this change adds no fifth event, and the last volume recorded
        // by a change stays 0.3.
        source.Volume = 0.9f;
        var kinds = host.Audio.Events.Select(e => (e.Kind, e.Mute)).ToList();
        Assert.Equal([(AudioEventKind.Play, true), (AudioEventKind.Change, false), (AudioEventKind.Change, false), (AudioEventKind.Stop, false)], kinds);
        Assert.Equal(0.3f, host.Audio.Events[2].Volume);
    }

    [Fact]
    public void Hiding_the_object_silences_it()
    {
        // A loop does not end by itself, so the Stop event below can only come from hiding the
        // object.
        var (host, source) = Start(s => s.Loop = true);
        using var _ = host;
        source.Play();
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioEventKind.Stop, host.Audio.Events[^1].Kind);
    }

    [Fact]
    public void Channels_on_one_object_are_numbered_in_component_order_and_point_sounds_have_their_own()
    {
        using var host = new HeadlessHost();
        AudioSource music = null!, effect = null!;
        host.Build(() =>
        {
            var obj = SceneObject.Create("Sound_Controller");
            music = obj.AddComponent<AudioSource>();
            effect = obj.AddComponent<AudioSource>();
        }).Start();
        // The second component plays first, so the expected #1 before #0 shows that the number
        // follows component order and not the order of playing.
        effect.PlayOnce(Short);
        music.Clip = Second;
        music.Play();
        AudioSource.PlayAtPoint(Short, default);
        Assert.Equal(["Sound_Controller#1", "Sound_Controller#0", RecordingAudioBackend.PointChannel], host.Audio.Events.Select(e => e.Channel));
    }

    [Fact]
    public void Without_a_clip_nothing_plays_and_copies_keep_the_settings()
    {
        var (host, source) = Start(s =>
        {
            s.Volume = 0.4f;
            s.Loop = true;
        });
        using var _ = host;
        var copy = World.Instantiate(source);
        Assert.Same(Second, copy.Clip);
        Assert.Equal(0.4f, copy.Volume);
        Assert.True(copy.Loop);
        // Only the copy loses its clip. Neither object has played before this, so the empty event
        // list proves that Play and PlayOnce without a clip record nothing.
        copy.Clip = null;
        copy.Play();
        copy.PlayOnce(null);
        Assert.False(copy.IsPlaying);
        Assert.Empty(host.Audio.Events);
    }
}
