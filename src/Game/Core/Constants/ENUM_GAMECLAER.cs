namespace Golem;

// What follows a stage clear.
public sealed class ENUM_GAMECLAER
{
    public enum e
    {
        NEXT = 0,
        CHANGE_TEME = 1,
        GET_GOLEM = 2,
    }
}
