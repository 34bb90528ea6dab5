using System.Text;

namespace Engine.Raylib;

/// <summary>Measures text with the shipped font's own advances, so wrapping in the window matches what is drawn.
/// A codepoint not yet in the atlases is noted for the next rebuild and estimated until then.</summary>
internal sealed class RaylibTextMeasurer(FontCache fonts) : ITextMeasurer
{
    /// <summary>Line height as a share of the font size.</summary>
    public const float LineFactor = 1.25f;

    public float LineWidth(ReadOnlySpan<char> line, Font? font, int fontSize)
    {
        var bold = font?.Bold ?? false;
        var ems = 0f;
        var missing = false;
        for (var i = 0; i < line.Length;)
        {
            Rune.DecodeFromUtf16(line[i..], out var rune, out var used);
            i += Math.Max(1, used);
            if (fonts.Advance(bold, rune.Value) is { } em) ems += em;
            else
            {
                missing = true;
                ems += rune.Value >= 0x1100 ? 1f : 0.55f;
            }
        }
        if (missing) FontGlyphs.Add(line.ToString());
        return ems * fontSize;
    }

    public float LineHeight(Font? font, int fontSize) => fontSize * LineFactor;
}
