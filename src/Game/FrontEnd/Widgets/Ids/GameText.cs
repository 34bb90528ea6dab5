namespace Golem;

/// <summary>The names of the translated texts: a widget's object name is one of these.</summary>
public sealed class GameText
{
    public enum e
    {
        none = 0,
        text_Activation_Golemname = 1,
        text_Activation_Infomation = 2,
        text_tutorial_reducehp = 3,
        text_lock_icon = 4,
        text_Golemunlock_Golemname = 5,
        text_Golemunlock_Start = 6,
        text_Resultfail_Continue = 7,
        max = 8,
    }
}
