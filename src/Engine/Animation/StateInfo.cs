namespace Engine;

/// <summary>The state an animator is in. Length is in seconds at the state's speed; normalised time counts laps (1.5 = one and a half).</summary>
public readonly record struct StateInfo(string Name, int NameHash, float Length, float NormalizedTime, float Speed, bool Loop)
{
    public static StateInfo None => new(string.Empty, 0, 0f, 0f, 0f, false);

    public bool IsName(string name) => Name == name;
}
