namespace Golem;

// Kind of a shop goods row.
public sealed class ENUM_BUY_TYPE
{
#pragma warning disable CS8981 // the game names every id set 'e'
    public enum e
    {
        NONE = 0,
        Buy_Gold = 1,
        Buy_Golem = 2,
        Buy_Item = 3,
    }
#pragma warning restore CS8981
}
