namespace Golem;

// The golem's play condition; Strong stuns it.
public sealed class type_PlayCondition
{
    public enum e
    {
        None = 0,
        Normal = 1,
        Strong = 2,
    }
}
