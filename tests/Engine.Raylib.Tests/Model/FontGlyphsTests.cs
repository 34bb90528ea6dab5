/*
 * Checks that the static glyph set holds ASCII from the start, grows just for codepoints it lacks,
 * and raises its version once per call that adds something.
 */
namespace Engine.Raylib.Tests.Model;

[Collection(EngineStatics.Name)]
public class FontGlyphsTests
{
    [Fact]
    public void Ascii_is_always_there_and_new_codepoints_raise_the_version_once()
    {
        Assert.True(FontGlyphs.Contains('A'));
        // The set outlives a single test, so versions are compared with this reading and not with
        // a fixed number.
        var before = FontGlyphs.Version;
        Assert.True(FontGlyphs.Add("골렘 Golem"));
        Assert.True(FontGlyphs.Contains('골') && FontGlyphs.Contains('렘'));
        Assert.Equal(before + 1, FontGlyphs.Version);
        Assert.False(FontGlyphs.Add("렘골 mel"));
        Assert.False(FontGlyphs.Add(null));
        Assert.Equal(before + 1, FontGlyphs.Version);
        // This character lies outside the 16-bit range and takes two chars in the string, yet it
        // must be stored as the single codepoint 0x1F600.
        Assert.True(FontGlyphs.Add("😀"));
        Assert.True(FontGlyphs.Contains(0x1F600));
    }
}
