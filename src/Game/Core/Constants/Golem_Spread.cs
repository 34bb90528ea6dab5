namespace Golem;

// Spread of a special-skill effect.
public sealed class Golem_Spread
{
    public enum e
    {
        None = 0,
        Range = 1,
        Explosion = 2,
    }
}
