namespace Golem;

// Result of a yes/no completion callback.
public sealed class ENUM_BOOL
{
#pragma warning disable CS8981 // the game names every id set 'e'
    public enum e
    {
        TRUE = 0,
        FALSE = 1,
    }
#pragma warning restore CS8981
}
