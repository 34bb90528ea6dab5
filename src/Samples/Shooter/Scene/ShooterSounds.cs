using Engine;

namespace Samples.Shooter;

/// <summary>The shooter's two sounds, synthesised once: the laser shot and the power-up chime.</summary>
public static class ShooterSounds
{
    private static readonly Lazy<AudioClip> LaserClip = new(() =>
    {
        var pcm = new PcmBuffer(0.16f);
        pcm.Add(0f, new Tone(Waveform.Square, 1500f, 0.14f, 0.35f, Envelope.Hit) { EndFrequency = 280f, Brightness = 0.5f });
        return pcm.ToClip("Laser");
    });

    private static readonly Lazy<AudioClip> PowerupClip = new(() => SoundEffects.LevelUp("Powerup"));

    public static AudioClip Laser => LaserClip.Value;

    public static AudioClip Powerup => PowerupClip.Value;
}
