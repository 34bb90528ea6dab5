namespace Engine;

/// <summary>How a <see cref="TextMesh"/> on the same object is drawn: with the colour of its material (the font's, once
/// a font change sets it), or not at all while this renderer is disabled.</summary>
public sealed class TextMeshRenderer : Behaviour
{
    /// <summary>Null: drawn in the text's own colour alone.</summary>
    public Material? Material { get; set; }
}
