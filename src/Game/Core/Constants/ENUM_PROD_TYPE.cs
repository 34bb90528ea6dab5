namespace Golem;

// Kind of a shop product row.
public sealed class ENUM_PROD_TYPE
{
#pragma warning disable CS8981 // the game names every id set 'e'
    public enum e
    {
        NONE = 0,
        Goods = 1,
        Package = 2,
    }
#pragma warning restore CS8981
}
