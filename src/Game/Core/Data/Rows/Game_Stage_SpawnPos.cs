/*
 * Holds one spawn layout row, with its numbered s and e columns gathered into lists instead of a
 * field each. Each record creates its own lists, so filling one leaves other records alone.
 */
namespace Golem;

// A row of game_Stage_SpawnPos: layout names, decorations and the departure and arrival codes.
public sealed class Game_Stage_SpawnPos
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        spawnpos_Number = 1,
        json2wall = 2,
        json2obstacle = 3,
        deco_Wall = 4,
        deco_Obstacle = 5,
        s_count = 6,
        /// <summary>
        /// The s and e columns each run without a gap, so column n is the first plus n - 1: s03 is
        /// 7 + 2 = 9.
        /// </summary>
        s01 = 7,
        s02 = 8,
        s03 = 9,
        s04 = 10,
        s05 = 11,
        s06 = 12,
        s07 = 13,
        s08 = 14,
        random = 15,
        e_count = 16,
        e01 = 17,
        e02 = 18,
        e03 = 19,
        e04 = 20,
        e05 = 21,
        e06 = 22,
        e07 = 23,
        e08 = 24,
    }

    public string u_ID = "";
    public string spawnpos_Number = "";
    public string json2wall = "";
    public string json2obstacle = "";
    public string deco_Wall = "";
    public string deco_Obstacle = "";
    public string depart_count = "";
    public List<string> depart = [];
    /// <summary>
    /// Grows apart from depart and depart_count, as arrive_i does from its own pair; adding to one
    /// does not change the others.
    /// </summary>
    public List<int> depart_i = [];
    public string random = "";
    public string arrive_count = "";
    public List<string> arrive = [];
    public List<int> arrive_i = [];
}
