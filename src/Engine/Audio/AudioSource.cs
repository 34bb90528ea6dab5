using System.Numerics;

namespace Engine;

/// <summary>A sound channel on an object: one clip at a time with its own volume, mute and loop setting,
/// plus overlapping one-shots. Sound follows real time, so a time scale of 0 does not pause it.</summary>
public sealed class AudioSource : Behaviour
{
    [Kept] private AudioClip? _clip;
    [Kept] private float _volume = 1f;
    [Kept] private bool _mute;
    [Kept] private bool _loop;
    private bool _playing;
    private bool _paused;
    private double _startedAt;
    private double _pausedAt;
    private double _oneShotsUntil;
    private string? _channel;
    private string? _channelObjectName;
    private int _channelPlace;

    public AudioClip? Clip
    {
        get => _clip;
        set => _clip = value;
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == _volume) return;
            _volume = v;
            if (_playing) AudioSystem.Current.VolumeChanged(this);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            if (_playing) AudioSystem.Current.VolumeChanged(this);
        }
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping), <see cref="Stop"/> or <see cref="Pause"/>.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing || _paused || _clip == null) return false;
            return _loop || Now - _startedAt < _clip.Length;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime
    {
        get
        {
            if (!_playing || _clip == null || _clip.Length <= 0) return 0f;
            var elapsed = (_paused ? _pausedAt : Now) - _startedAt;
            return (float)(_loop ? elapsed % _clip.Length : Math.Min(elapsed, _clip.Length));
        }
    }

    /// <summary>The name tests and logs use: the object's name and the source's place among the object's sources.</summary>
    public string Channel
    {
        get
        {
            if (!IsAttached) return "(detached)";
            int place = -1, seen = 0;
            var components = Object.ComponentList;
            for (int i = 0; i < components.Count && place < 0; i++)
            {
                if (components[i] is not AudioSource source || source.IsDestroyed) continue;
                if (ReferenceEquals(source, this)) place = seen;
                seen++;
            }
            if (place < 0) return Object.Name;
            // Kept while the name and place hold, so each recorded request does not build the name again.
            if (_channel == null || _channelPlace != place || !ReferenceEquals(_channelObjectName, Object.Name))
            {
                _channel = $"{Object.Name}#{place}";
                _channelPlace = place;
                _channelObjectName = Object.Name;
            }
            return _channel;
        }
    }

    /// <summary>Plays the clip from its start (restarting it when it already plays).</summary>
    public void Play()
    {
        if (_clip == null) return;
        _playing = true;
        _paused = false;
        _startedAt = Now;
        AudioSystem.Current.Play(this);
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        _paused = false;
        AudioSystem.Current.Stop(this);
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        _pausedAt = Now;
        AudioSystem.Current.Pause(this);
    }

    public void Resume()
    {
        if (!_playing || !_paused) return;
        _paused = false;
        _startedAt += Now - _pausedAt;
        AudioSystem.Current.Resume(this);
    }

    /// <summary>Plays a clip once over whatever this source plays, at this source's volume times <paramref name="volume"/>.</summary>
    public void PlayOnce(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        var scale = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        _oneShotsUntil = Math.Max(_oneShotsUntil, Now + clip.Length);
        AudioSystem.Current.PlayOnce(this, clip, _volume * scale, _mute);
    }

    /// <summary>Plays a clip once at a place in the world; it needs no object and cannot be stopped.</summary>
    public static void PlayAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        AudioSystem.Current.PlayOnce(null, clip, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f, false);
    }

    // A hidden or removed object falls silent, one-shots included.
    protected internal override void OnDeactivated() => StopAll();

    protected internal override void OnDestroyed() => StopAll();

    private void StopAll()
    {
        if (!_playing && _oneShotsUntil <= Now) return;
        _oneShotsUntil = 0;
        _playing = false;
        _paused = false;
        AudioSystem.Current.Stop(this);
    }

    private static double Now => EngineContext.Current.Time.UnscaledNow;
}
