namespace Engine;

/// <summary>A picture made in code: RGBA8 pixels (row 0 at the top), or only a colour swatch when it has none.</summary>
public sealed class Texture
{
    private readonly byte[]? _pixels;
    private readonly Color _swatch;
    private readonly Lazy<(byte[] Pixels, Color Swatch)>? _made;

    public Texture(string name, Color swatch)
    {
        Name = name;
        _swatch = swatch;
    }

    public Texture(string name, int width, int height, byte[] pixels, Color swatch)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the texture's size.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        _swatch = swatch;
    }

    /// <summary>A texture whose pixels and swatch are made on first use, by whichever thread asks first (others wait).</summary>
    public Texture(string name, int width, int height, Func<(byte[] Pixels, Color Swatch)> make)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Name = name;
        Width = width;
        Height = height;
        _made = new Lazy<(byte[] Pixels, Color Swatch)>(() =>
        {
            var made = make();
            if (made.Pixels.Length != width * height * 4) throw new InvalidOperationException($"The pixels made for {name} do not match its size.");
            return made;
        });
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Pixels => _made != null ? _made.Value.Pixels : _pixels;

    /// <summary>The texture's main colour, used where it is drawn too small for detail.</summary>
    public Color Swatch => _made != null ? _made.Value.Swatch : _swatch;

    /// <summary>Makes the pixels now if they are still to be made, so a later first use finds them ready.</summary>
    public void Make() => _ = _made?.Value;

    /// <summary>Changes whenever the pixels are rewritten, so a backend knows to upload them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public override string ToString() => Name;
}
