namespace Engine;

/// <summary>A font-free estimate: Latin characters 0.55 em wide, Hangul and other wide scripts 1 em, lines 1 em high.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float LineWidth(ReadOnlySpan<char> line, Font? font, int fontSize)
    {
        float ems = 0f;
        foreach (char c in line) ems += IsWide(c) ? 1f : 0.55f;
        return ems * fontSize;
    }

    public float LineHeight(Font? font, int fontSize) => fontSize;

    private static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u11FF'       // Hangul jamo
        or >= '\u2E80' and <= '\uA4CF'         // CJK, kana, compatibility jamo
        or >= '\uAC00' and <= '\uD7A3'         // Hangul syllables
        or >= '\uF900' and <= '\uFAFF'         // CJK compatibility ideographs
        or >= '\uFF00' and <= '\uFF60';        // full-width forms
}
