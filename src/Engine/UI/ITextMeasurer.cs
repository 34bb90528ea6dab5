namespace Engine;

/// <summary>Measures text for layout; the window supplies one that asks its real font, headless runs estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line (no line breaks in it) in the element's own units.</summary>
    float LineWidth(ReadOnlySpan<char> line, Font? font, int fontSize);

    /// <summary>Height of one line before line spacing is applied.</summary>
    float LineHeight(Font? font, int fontSize);
}
