namespace Golem;

// The camera's canned moves; each member's name is the name of the clip it plays.
public sealed class CameraMove
{
    public enum e
    {
        camera_into_ingame = 0,
        camera_lose_or_win = 1,
    }
}
