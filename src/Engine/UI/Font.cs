namespace Engine;

/// <summary>A font by the name the game loads it under; the window maps names to the font files it ships.</summary>
public sealed record Font(string Name, bool Bold = false)
{
    public override string ToString() => Name;
}
