namespace Engine;

/// <summary>One sung vowel of a synthesised voice: a, e, i, o or u, gliding between two pitches;
/// <see cref="Breath"/> puts a breathy "h" in front.</summary>
public readonly record struct Syllable(char Vowel, float Seconds, float StartHz, float EndHz, bool Breath = false);
