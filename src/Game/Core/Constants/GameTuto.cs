/*
 * Numbers the tutorial steps 1 to 7, with none before the first and max one past the last.
 */
namespace Golem;

// Steps of the first-stage tutorial.
public sealed class GameTuto
{
    public enum e
    {
        none = 0,
        GameTuto_01 = 1,
        GameTuto_02 = 2,
        GameTuto_03 = 3,
        GameTuto_04 = 4,
        GameTuto_05 = 5,
        GameTuto_06 = 6,
        GameTuto_07 = 7,
        max = 8,
    }
}
