/*
 * Keeps one row's cells as text beside an int list for the spawn times; both lists start empty.
 */
namespace Golem;

// A row of game_Stage_SpawnTime.
public sealed class Game_Stage_SpawnTime
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        random_Enable = 1,
        /// <summary>
        /// Point n has column n + 1: spawn_Point_08 is 9.
        /// </summary>
        spawn_Point_01 = 2,
        spawn_Point_02 = 3,
        spawn_Point_03 = 4,
        spawn_Point_04 = 5,
        spawn_Point_05 = 6,
        spawn_Point_06 = 7,
        spawn_Point_07 = 8,
        spawn_Point_08 = 9,
    }

    public string u_ID = "";
    public string random_Enable = "";
    public List<string> spawn_Time = [];
    public List<int> spawn_TimeI = [];
}
