namespace Golem;

/// <summary>The names of the gauges: a widget's object name is one of these.</summary>
public sealed class GameSlider
{
    public enum e
    {
        none = 0,
        slider_Ingame_Stagebase = 1,
        slider_Ingame_Fevermodebase = 2,
        slider_Ingame_Speacialskillbase = 3,
        slider_Ingame_HPbase = 4,
        max = 5,
    }
}
