/*
 * Checks the sound controller through the audio events that a headless host records. Fixture
 * builds a manager and a controller, starts the host and clears the recorded events, so a test
 * sees only the sounds it asks for. Music, effects and voices each have a channel, named after the
 * object and the position of its AudioSource. The tests play sounds by kind and compare the
 * events, volumes and mute flags of those channels. The mute switches of the player's record reach
 * the controller when the manager saves that record.
 */
using Game.Tests.Support;
using Engine;
using Golem;
using static Golem.Sound_Controller;

namespace Game.Tests.FrontEnd;

[Collection("Game statics")]
public class SoundControllerTests
{
    /// <summary>
    /// The number after the # is the position of the AudioSource on the object, so these names hold
    /// only while the components keep their order.
    /// </summary>
    private const string Music = "Sound_Controller#0";
    private const string Effects = "Sound_Controller#1";
    private const string Voices = "Sound_Controller#2";

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public Sound_Controller Sound = null!;
        public InGameMgr Mgr = null!;

        /// <summary>
        /// setUp runs while the scene is being built, before the host starts, so a test can change
        /// the channels ahead of the controller's first use.
        /// </summary>
        public Fixture(Action<Sound_Controller>? setUp = null)
        {
            Host.Build(() =>
            {
                Mgr = TestManager.Create();
                Sound = SoundControllerBuilder.Build();
                setUp?.Invoke(Sound);
            }).Start();
            // Sounds recorded during the start are dropped, which lets tests count events and take
            // the one at index 0 as their own.
            Host.Audio.Clear();
        }

        /// <summary>
        /// Filters as it is read, so a later call also sees events recorded since the last one.
        /// </summary>
        public IEnumerable<(AudioEventKind, string)> Events(string channel) =>
            Host.Audio.Events.Where(e => e.Channel == channel).Select(e => (e.Kind, e.Clip));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_first_controller_takes_its_three_channels_in_component_order_and_a_second_stays_inert()
    {
        using var f = new Fixture();
        Assert.Same(f.Sound, Sound_Controller.instance);
        var channels = f.Sound.Object.GetAll<AudioSource>();
        // The order of the components decides the roles: first music, then effects, then voices.
        Assert.Equal([channels[0], channels[1], channels[2]], [f.Sound.bgmSource!, f.Sound.effectSoundSource!, f.Sound.voiceSoundSource!]);
        Assert.True(f.Sound.Object.Persistent);

        var second = SoundControllerBuilder.Build();
        Assert.Same(f.Sound, Sound_Controller.instance);
        // The second controller never takes its channels, and the static instance stays with the
        // first.
        Assert.Null(second.bgmSource);
    }

    [Fact]
    public void Music_is_not_restarted_for_the_kind_that_plays_and_another_kind_restarts_from_its_beginning()
    {
        using var f = new Fixture();
        f.Sound.BgmSoundPlay(BGM_SOUND_KIND.BGM_01_TITLE_LOBBY);
        f.Host.RunSeconds(1f);
        f.Sound.BgmSoundPlay(BGM_SOUND_KIND.BGM_01_TITLE_LOBBY);
        // One second has passed, so a position near 1 shows that the second request left the music
        // running. A restart would put it near 0.
        Assert.InRange(f.Sound.bgmSource!.PlaybackTime, 0.9f, 1.1f);
        f.Sound.BgmSoundPlay(BGM_SOUND_KIND.BGM_02_THEMA01);
        f.Sound.BgmSoundPlay(BGM_SOUND_KIND.BGM_01_TITLE_LOBBY);

        Assert.Equal(0f, f.Sound.bgmSource.PlaybackTime);
        // Four requests give only three plays, since the repeated kind adds no event. Each real
        // change stops the old clip before it plays the new one.
        Assert.Equal(
            [(AudioEventKind.Play, "BGM_01_TITLE_LOBBY"), (AudioEventKind.Stop, "BGM_01_TITLE_LOBBY"), (AudioEventKind.Play, "BGM_02_THEMA01"),
             (AudioEventKind.Stop, "BGM_02_THEMA01"), (AudioEventKind.Play, "BGM_01_TITLE_LOBBY")],
            f.Events(Music));
        var play = f.Host.Audio.Events[0];
        Assert.True(play.Loop);
        Assert.Equal(SoundControllerBuilder.MusicVolume, play.Volume);
        // The log line is written on every call, including the one that changed nothing.
        Assert.Equal(4, f.Host.Log.Count("===========================!!! > public void BgmSoundPlay(BGM_SOUND_KIND kind)"));
        Assert.Equal((int)BGM_SOUND_KIND.BGM_01_TITLE_LOBBY, f.Sound._curPlayBGM);
    }

    /// <summary>
    /// With the channel at 1 the sound plays at the volume of its own entry. With the channel at 0
    /// the result is 0, whatever the entry says.
    /// </summary>
    [Theory]
    [InlineData(1f, SoundControllerBuilder.EffectVolume, SoundControllerBuilder.VoiceVolume, SoundControllerBuilder.MusicVolume)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Sounds_play_at_the_entry_volume_or_at_0_on_a_channel_whose_volume_is_0(float channelVolume, float effect, float voice, float music)
    {
        using var f = new Fixture(s =>
        {
            foreach (var channel in s.Object.GetAll<AudioSource>()) channel.Volume = channelVolume;
        });
        f.Sound.EffectSoundPlay(EFFECT_SOUND_KIND.snd_Fx_001_Button_Common);
        f.Sound.VoiceSoundPlay(VOICE_SOUND_KIND.snd_Voice_006_Ingame_Win);
        f.Sound.BgmSoundPlay(BGM_SOUND_KIND.BGM_02_THEMA01);
        f.Sound.BgmSoundPlay(BGM_SOUND_KIND.BGM_01_TITLE_LOBBY);

        var oneShot = f.Host.Audio.Events.Single(e => e.Channel == Effects);
        Assert.Equal((AudioEventKind.OneShot, "snd_Fx_001_Button_Common", effect), (oneShot.Kind, oneShot.Clip, oneShot.Volume));
        Assert.Equal(voice, f.Host.Audio.Events.Single(e => e.Channel == Voices).Volume);
        // Two pieces were started, so the music channel has several events, and the last is the
        // play of the title music.
        Assert.Equal(music, f.Host.Audio.Events.Last(e => e.Channel == Music).Volume);
        Assert.Equal(1, f.Host.Log.Count("===========================!!! > public void EffectSoundPlay(EFFECT_SOUND_KIND kind)"));
    }

    [Fact]
    public void One_shots_overlap_on_their_channel()
    {
        using var f = new Fixture();
        f.Sound.EffectSoundPlay(EFFECT_SOUND_KIND.snd_Fx_023_Ingame_Win);
        f.Sound.EffectSoundPlay(EFFECT_SOUND_KIND.snd_Fx_001_Button_Common);
        // There is no stop event between the two, so the second effect does not cut off the first.
        Assert.Equal([(AudioEventKind.OneShot, "snd_Fx_023_Ingame_Win"), (AudioEventKind.OneShot, "snd_Fx_001_Button_Common")], f.Events(Effects));
    }

    [Fact]
    public void The_record_switches_mute_music_and_effects_but_not_voices_and_music_still_changes_muted()
    {
        using var f = new Fixture();
        f.Mgr._savePlayer = new PlayerSave { _music = false, _sound = false };
        // Saving is what passes the switches on to the sound channels, so it has to follow each
        // change of the record.
        f.Mgr.GameUserFileSave();
        f.Sound.BgmSoundPlay(BGM_SOUND_KIND.BGM_02_THEMA01);
        f.Sound.EffectSoundPlay(EFFECT_SOUND_KIND.snd_Fx_003_Golem_Attack);
        f.Sound.VoiceSoundPlay(VOICE_SOUND_KIND.snd_Voice_007_Ingame_Lose);

        var events = f.Host.Audio.Events;
        // A muted piece is still started, and its event carries the mute flag. This is what lets
        // the music be heard at once when the switch goes back on.
        Assert.True(events.Single(e => e.Channel == Music && e.Kind == AudioEventKind.Play).Mute);
        Assert.True(events.Single(e => e.Channel == Effects).Mute);
        // The record has no effect on voices: both switches are off and the voice still sounds.
        Assert.False(events.Single(e => e.Channel == Voices).Mute);

        f.Mgr._savePlayer._music = true;
        f.Mgr.GameUserFileSave();
        Assert.False(f.Sound.bgmSource!.Mute);
        // The music kept playing while muted, so switching it on needs no new request and the
        // piece chosen in the meantime is heard.
        Assert.True(f.Sound.bgmSource.IsPlaying);
        Assert.Equal("BGM_02_THEMA01", f.Sound.bgmSource.Clip!.Name);
    }

    [Fact]
    public void Pause_and_volume_switches_act_on_music_and_effects_only()
    {
        using var f = new Fixture();
        f.Sound.BgmSoundPlay(BGM_SOUND_KIND.BGM_01_TITLE_LOBBY);
        f.Sound.SoundPause(SOUND_KIND.BGM);
        Assert.False(f.Sound.bgmSource!.IsPlaying);
        f.Sound.SoundUnPause(SOUND_KIND.BGM);
        Assert.True(f.Sound.bgmSource.IsPlaying);

        // Despite its name the call takes a switch, not a level: true mutes the channel. For
        // voices the same call does nothing.
        f.Sound.SetVolume(SOUND_KIND.EFFECT_SOUND, true);
        f.Sound.SetVolume(SOUND_KIND.VOICE_SOUND, true);
        Assert.True(f.Sound.effectSoundSource!.Mute);
        Assert.False(f.Sound.voiceSoundSource!.Mute);
        // Only the flag is checked here. The single channels are paused through SoundPause.
        f.Sound.SetPauseSound(true);
        Assert.True(f.Sound.isPuse);
    }

    [Fact]
    public void Every_sound_kind_has_its_own_clip_named_after_it()
    {
        // The clip lists are indexed by kind, so a list that is too short or in another order
        // would play the wrong sound.
        AssertDistinct<BGM_SOUND_KIND>(GameSoundClips.Bgm);
        AssertDistinct<EFFECT_SOUND_KIND>(GameSoundClips.Effect);
        AssertDistinct<VOICE_SOUND_KIND>(GameSoundClips.Voice);
        // The range is in seconds and applies to music only.
        Assert.All(GameSoundClips.Bgm, clip => Assert.InRange(clip.Length, 10f, 30f));
    }

    /// <summary>
    /// The names are compared in order with the enum's names, which also proves that the counts
    /// match. The samples are then hashed as raw bytes, and as many different hashes as clips means
    /// that no two kinds share the same sound.
    /// </summary>
    private static void AssertDistinct<TKind>(IReadOnlyList<AudioClip> clips) where TKind : struct, Enum
    {
        Assert.Equal(Enum.GetNames<TKind>(), clips.Select(c => c.Name));
        Assert.Equal(clips.Count, clips.Select(c => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(c.Samples.AsSpan())))).Distinct().Count());
    }
}
