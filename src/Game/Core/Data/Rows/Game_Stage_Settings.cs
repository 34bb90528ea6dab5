/*
 * Holds one stage's settings. The clear gauge and spawn term are kept both as text and as float,
 * while the csv2 columns are kept as text only.
 */
namespace Golem;

// One stage's row of game_Stage_Settings.
public sealed class Game_Stage_Settings
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        stage_Number = 1,
        stage_Type = 2,
        stage_Clear_Gause = 3,
        stage_spawn_term = 4,
        csv2stage_Spawntime = 5,
        csv2stage_Spawnpos = 6,
        csv2stage_Monster = 7,
        csv2stage_Percentage = 8,
        csv2stage_Theme = 9,
    }

    public string u_ID = "";
    public string stage_Number = "";
    public string stage_Type = "";
    public string stage_Clear_Gause_str = "";
    /// <summary>
    /// Zero until set; assigning the _str text above does not parse it, and the same goes for
    /// stage_spawn_term.
    /// </summary>
    public float stage_Clear_Gause;
    public string stage_spawn_term_str = "";
    public float stage_spawn_term;
    public string csv2stage_Spawntime = "";
    public string csv2stage_Spawnpos = "";
    public string csv2stage_Monster = "";
    public string csv2stage_Percentage = "";
    public string csv2stage_Theme = "";
}
