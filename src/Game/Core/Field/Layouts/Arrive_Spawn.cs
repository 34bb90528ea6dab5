namespace Golem;

// Arrival numbers (an arrival entry's sParam); the stage rows' e01..e08 select EPos_01..EPos_08.
public sealed class Arrive_Spawn
{
    public enum e
    {
        None = 0,
        EPos_00 = 1,
        EPos_01 = 2,
        EPos_02 = 3,
        EPos_03 = 4,
        EPos_04 = 5,
        EPos_05 = 6,
        EPos_06 = 7,
        EPos_07 = 8,
        EPos_08 = 9,
        EPos_09 = 10,
        Max = 11,
    }
}
