namespace Engine;

/// <summary>What a generated music loop sounds like. <see cref="Energy"/> (0..1) adds arpeggios, hats and busier bass.</summary>
public sealed record MusicStyle(int Seed, float Bpm, int Bars, int RootNote, bool Minor, float Energy, Waveform Lead = Waveform.Square);
