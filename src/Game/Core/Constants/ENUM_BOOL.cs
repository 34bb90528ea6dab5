namespace Golem;

// Result of a yes/no completion callback.
public sealed class ENUM_BOOL
{
    public enum e
    {
        TRUE = 0,
        FALSE = 1,
    }
}
