namespace Golem;

/// <summary>The names of the option switches: a widget's object name is one of these.</summary>
public sealed class GameToggle
{
    public enum e
    {
        none = 0,
        toggle_option_sound = 1,
        toggle_option_Music = 2,
        toggle_option_Vibration = 3,
        toggle_Rateus_Askingoption = 4,
        max = 5,
    }
}
