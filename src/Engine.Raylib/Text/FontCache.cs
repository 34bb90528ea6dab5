using static Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;

namespace Engine.Raylib;

/// <summary>Font atlases of the shipped fonts, one per face and pixel size, holding ASCII and every codepoint the texts
/// have used so far. When a new codepoint turns up, the atlases are rebuilt before the next frame is drawn.</summary>
internal sealed unsafe class FontCache : IDisposable
{
    public const string RegularFile = "NanumGothic.ttf";
    public const string BoldFile = "NanumGothicBold.ttf";

    /// <summary>Atlas sizes; a text is drawn from the smallest atlas at least as large, so glyphs are only ever shrunk.</summary>
    private static readonly int[] Sizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];

    /// <summary>The size whose glyph advances measure text.</summary>
    private const int MetricsSize = 64;

    private readonly byte[][] _files;
    private readonly Dictionary<(bool Bold, int Size), RFont> _atlases = new();
    private readonly Dictionary<int, float>[] _advances = [new(), new()];
    private int[] _codepoints = [];
    private int _builtVersion = -1;

    public FontCache(string fontsFolder)
    {
        _files = [File.ReadAllBytes(Path.Combine(fontsFolder, RegularFile)), File.ReadAllBytes(Path.Combine(fontsFolder, BoldFile))];
        Refresh();
    }

    /// <summary>Changes whenever the atlases are rebuilt, so layouts measured before can be redone.</summary>
    public int Generation { get; private set; }

    /// <summary>Drops the atlases when codepoints were added since they were built. Call outside drawing.</summary>
    public bool Refresh()
    {
        if (_builtVersion == FontGlyphs.Version) return false;
        foreach (var font in _atlases.Values) UnloadFont(font);
        _atlases.Clear();
        _codepoints = FontGlyphs.ToArray();
        _builtVersion = FontGlyphs.Version;
        for (var face = 0; face < 2; face++) LoadAdvances(face == 1);
        Generation++;
        return true;
    }

    public RFont Get(bool bold, float pixelSize)
    {
        var size = Sizes[^1];
        foreach (var s in Sizes)
        {
            if (s < pixelSize) continue;
            size = s;
            break;
        }
        if (_atlases.TryGetValue((bold, size), out var font)) return font;
        font = Load(bold, size);
        _atlases[(bold, size)] = font;
        return font;
    }

    /// <summary>Advance of a codepoint in ems, or null when the atlases do not hold it yet.</summary>
    public float? Advance(bool bold, int codepoint) =>
        _advances[bold ? 1 : 0].TryGetValue(codepoint, out var em) ? em : null;

    private RFont Load(bool bold, int size)
    {
        var file = _files[bold ? 1 : 0];
        RFont font;
        fixed (byte* data = file)
        fixed (int* codepoints = _codepoints)
        fixed (byte* type = ".ttf\0"u8)
            font = LoadFontFromMemory((sbyte*)type, data, file.Length, size, codepoints, _codepoints.Length);
        SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        return font;
    }

    private void LoadAdvances(bool bold)
    {
        var font = Get(bold, MetricsSize);
        var table = _advances[bold ? 1 : 0];
        table.Clear();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            table[glyph.Value] = advance / (float)font.BaseSize;
        }
    }

    public void Dispose()
    {
        foreach (var font in _atlases.Values) UnloadFont(font);
        _atlases.Clear();
    }
}
