namespace Engine;

/// <summary>A picture made in code: RGBA8 pixels (row 0 at the top), or only a colour swatch when it has none.</summary>
public sealed class Texture
{
    public Texture(string name, Color swatch)
    {
        Name = name;
        Swatch = swatch;
    }

    public Texture(string name, int width, int height, byte[] pixels, Color swatch)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the texture's size.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Swatch = swatch;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Pixels { get; }

    /// <summary>The texture's main colour, used where it is drawn too small for detail.</summary>
    public Color Swatch { get; }

    /// <summary>Changes whenever the pixels are rewritten, so a backend knows to upload them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public override string ToString() => Name;
}
