namespace Golem;

// Whether the daily bonus is paid tripled.
public sealed class ENUM_REWARDTYPE
{
    public enum e
    {
        NONE = 0,
        REWARD = 1,
    }
}
