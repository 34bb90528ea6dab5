namespace Golem;

// Spread of a special-skill effect.
public sealed class Golem_Spread
{
#pragma warning disable CS8981 // the game names every id set 'e'
    public enum e
    {
        None = 0,
        Range = 1,
        Explosion = 2,
    }
#pragma warning restore CS8981
}
