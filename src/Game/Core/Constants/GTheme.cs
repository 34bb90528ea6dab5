namespace Golem;

// The floor themes; stage themes are named after them.
public sealed class GTheme
{
    public enum e
    {
        None = 0,
        Desert = 1,
        Dungeon = 2,
        Forest = 3,
        Winter = 4,
        Field = 5,
    }
}
