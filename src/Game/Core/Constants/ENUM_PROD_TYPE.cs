namespace Golem;

// Kind of a shop product row.
public sealed class ENUM_PROD_TYPE
{
    public enum e
    {
        NONE = 0,
        Goods = 1,
        Package = 2,
    }
}
