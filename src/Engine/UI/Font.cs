namespace Engine;

/// <summary>A font by the name the game loads it under; the window maps names to the font files it ships.
/// Two fonts are equal when their name and weight are.</summary>
public sealed record Font(string Name, bool Bold = false)
{
    private Material? _material;

    // A copy made with "with" gets its own material rather than sharing this font's.
    private Font(Font original)
    {
        Name = original.Name;
        Bold = original.Bold;
    }

    /// <summary>The material a 3D text is drawn with in this font (white, named after the font); one per font.</summary>
    public Material Material => _material ??= new Material(Name, Color.White);

    public bool Equals(Font? other) => other is not null && Name == other.Name && Bold == other.Bold;

    public override int GetHashCode() => HashCode.Combine(Name, Bold);

    public override string ToString() => Name;
}
