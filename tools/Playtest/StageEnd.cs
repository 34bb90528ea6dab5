namespace Playtest;

/// <summary>How a played stage ended.</summary>
public enum StageEnd
{
    Cleared,
    Failed,
    // Neither cleared nor failed within StageRun.PlayLimit seconds of play.
    TimedOut,
}
