namespace Golem;

/// <summary>The names of the overlays: a widget's object name is one of these.</summary>
public sealed class GameEvent
{
    public enum e
    {
        none = 0,
        event_Red_Screen = 1,
        max = 2,
    }
}
