namespace Engine;

/// <summary>Oscillator shapes of the synthesiser.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>Sample-and-hold noise; the tone's frequency sets how often it changes.</summary>
    Noise,
}
