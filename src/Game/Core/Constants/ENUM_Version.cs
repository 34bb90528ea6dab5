namespace Golem;

// Result of the store version check.
public sealed class ENUM_Version
{
#pragma warning disable CS8981 // the game names every id set 'e'
    public enum e
    {
        success = 0,
        not_Verion = 1,
        not_Network = 2,
    }
#pragma warning restore CS8981
}
