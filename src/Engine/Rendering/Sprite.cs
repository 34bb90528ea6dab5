namespace Engine;

/// <summary>A part of a texture (the whole texture by default) shown by interface images.</summary>
public sealed class Sprite(string name, Texture texture, Rect? area = null)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    /// <summary>Pixels of the texture, lower-left origin.</summary>
    public Rect Area { get; } = area ?? new Rect(0, 0, texture.Width, texture.Height);

    /// <summary>Border widths (left, bottom, right, top) kept unscaled when the sprite is stretched.</summary>
    public (float Left, float Bottom, float Right, float Top) Border { get; init; }

    public override string ToString() => Name;
}
