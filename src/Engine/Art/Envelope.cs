namespace Engine;

/// <summary>Attack, decay, sustain level and release of a note, in seconds (sustain is a level 0..1).</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.004f, 0.12f, 0.25f, 0.08f);
    public static readonly Envelope Hit = new(0.001f, 0.05f, 0.2f, 0.1f);
    public static readonly Envelope Pad = new(0.08f, 0.2f, 0.7f, 0.25f);
    public static readonly Envelope Organ = new(0.01f, 0.05f, 0.85f, 0.05f);

    /// <summary>Gain at <paramref name="t"/> seconds into a note lasting <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        if (t < 0 || t >= length) return 0;
        float rise;
        if (t < Attack) rise = t / Attack;
        else if (t < Attack + Decay) rise = 1 - (1 - Sustain) * (t - Attack) / Decay;
        else rise = Sustain;
        var fall = Release > 0 ? Math.Clamp((length - t) / Release, 0, 1) : 1;
        return rise * fall;
    }
}
