namespace Golem;

// Whether the daily bonus is paid tripled.
public sealed class ENUM_REWARDTYPE
{
#pragma warning disable CS8981 // the game names every id set 'e'
    public enum e
    {
        NONE = 0,
        REWARD = 1,
    }
#pragma warning restore CS8981
}
