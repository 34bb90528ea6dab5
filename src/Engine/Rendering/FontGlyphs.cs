namespace Engine;

/// <summary>Every codepoint the shown texts need, so the window builds its font atlases from what is used
/// (ASCII plus whatever was seen) rather than from a whole script. Loaders of text tables add their texts up front.</summary>
public static class FontGlyphs
{
    private static readonly HashSet<int> Seen = new();

    static FontGlyphs()
    {
        Clear();
        StaticReset.Register(Clear);
    }

    /// <summary>Grows whenever a codepoint is added; renderers compare it with the version their atlas was built from.</summary>
    public static int Version { get; private set; }

    public static int Count => Seen.Count;

    /// <summary>Adds the codepoints of <paramref name="text"/>; true when any was new.</summary>
    public static bool Add(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && Seen.Add(rune.Value)) added = true;
        if (added) Version++;
        return added;
    }

    public static bool Contains(int codepoint) => Seen.Contains(codepoint);

    /// <summary>The set in ascending order.</summary>
    public static int[] ToArray()
    {
        var all = Seen.ToArray();
        Array.Sort(all);
        return all;
    }

    private static void Clear()
    {
        Seen.Clear();
        for (var c = 32; c < 127; c++) Seen.Add(c);
        Version++;
    }
}
