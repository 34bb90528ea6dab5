namespace Engine;

/// <summary>A text placed in the 3D scene. The window draws it facing the screen at its object's projected position;
/// an enabled <see cref="TextMeshRenderer"/> on the same object tints it with its material's colour, a disabled one hides it.</summary>
public sealed class TextMesh : Behaviour
{
    /// <summary>World height of the characters per point of font size at a character size of 1.</summary>
    public const float UnitsPerPoint = 0.1f;

    public string Text { get; set; } = string.Empty;

    /// <summary>Null: the window's default font.</summary>
    public Font? Font { get; set; }

    public int FontSize { get; set; } = 13;

    /// <summary>Factor on the size of every character.</summary>
    public float CharacterSize { get; set; } = 1f;

    /// <summary>Which point of the text block sits at the object's position; lines line up on the same side.</summary>
    public TextAlign Anchor { get; set; } = TextAlign.UpperLeft;

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of the characters (the font size) in world units; lines are spaced by the font's line height.</summary>
    public float CharacterHeight => CharacterSize * FontSize * UnitsPerPoint;
}
