namespace Golem;

// Departure numbers (a departure entry's sParam); the stage rows' s01..s08 select SPos_01..SPos_08.
public sealed class Depart_Spawn
{
    public enum e
    {
        None = 0,
        SPos_00 = 1,
        SPos_01 = 2,
        SPos_02 = 3,
        SPos_03 = 4,
        SPos_04 = 5,
        SPos_05 = 6,
        SPos_06 = 7,
        SPos_07 = 8,
        SPos_08 = 9,
        SPos_09 = 10,
        Max = 11,
    }
}
