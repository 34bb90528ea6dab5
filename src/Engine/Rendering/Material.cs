namespace Engine;

/// <summary>How a shape looks: named colour and texture properties. "_Color" is the main colour and "_BaseMap" the main texture.</summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string BaseMapProperty = "_BaseMap";
    public const string OutlineColorProperty = "_OutlineColor";

    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, Texture?> _textures = new();

    public Material(string name, Color color)
    {
        Name = name;
        _colors[ColorProperty] = color;
    }

    public string Name { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The "_BaseMap" texture, or null.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(BaseMapProperty);
        set => SetTexture(BaseMapProperty, value);
    }

    public bool HasProperty(string property) => _colors.ContainsKey(property) || _textures.ContainsKey(property);

    /// <summary>The colour property, or clear black when it was never set.</summary>
    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.Clear;

    public void SetColor(string property, Color color) => _colors[property] = color;

    public Texture? GetTexture(string property) => _textures.TryGetValue(property, out var t) ? t : null;

    public void SetTexture(string property, Texture? texture) => _textures[property] = texture;

    /// <summary>An independent copy, so one renderer can change its look without touching others that share the original.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Color);
        foreach (var (k, v) in _colors) copy._colors[k] = v;
        foreach (var (k, v) in _textures) copy._textures[k] = v;
        return copy;
    }

    public override string ToString() => Name;
}
