namespace Golem;

// Result of the store version check.
public sealed class ENUM_Version
{
    public enum e
    {
        success = 0,
        not_Verion = 1,
        not_Network = 2,
    }
}
