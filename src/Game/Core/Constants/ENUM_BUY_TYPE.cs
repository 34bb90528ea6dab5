namespace Golem;

// Kind of a shop goods row.
public sealed class ENUM_BUY_TYPE
{
    public enum e
    {
        NONE = 0,
        Buy_Gold = 1,
        Buy_Golem = 2,
        Buy_Item = 3,
    }
}
