namespace Golem;

// What follows a stage clear.
public sealed class ENUM_GAMECLAER
{
#pragma warning disable CS8981 // the game names every id set 'e'
    public enum e
    {
        NEXT = 0,
        CHANGE_TEME = 1,
        GET_GOLEM = 2,
    }
#pragma warning restore CS8981
}
