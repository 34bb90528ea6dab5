using System.Numerics;

namespace Engine;

/// <summary>Rims the text or image on the same object: the window draws copies of it moved by the distance to each
/// diagonal side, in the effect colour (its alpha times the graphic's), behind the graphic itself.</summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the copies in canvas units (x right, y up); each copy takes one sign combination.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
}
