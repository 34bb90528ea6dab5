/*
 * Holds one golem's cells, all as text, plus a lock flag that has no column. A new record has
 * empty texts and an unset flag.
 */
namespace Golem;

// A row of game_Golem_Contain: one golem.
public sealed class Game_Golem_Contain
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        golem_Number = 1,
        memo_Name = 2,
        local_Name_id = 3,
        local_Info_id = 4,
        local_Unlock_id = 5,
        golem_Name = 6,
        golem_Start_Level = 7,
        golem_Start_attack = 8,
        golem_Max_Level = 9,
        golem_Max_Upgrade = 10,
        golem_Unlock_Stage = 11,
        golem_Skill_Id = 12,
    }

    public string u_ID = "";
    public string golem_Number = "";
    public string memo_Name = "";
    public string local_Name_id = "";
    public string local_Info_id = "";
    public string local_Unlock_id = "";
    public string golem_Name = "";
    /// <summary>
    /// The level, attack, upgrade and stage values stay text, so parse them before comparing: as
    /// text, "10" sorts before "9".
    /// </summary>
    public string golem_Start_Level = "";
    public string golem_Start_attack = "";
    public string golem_Max_Level = "";
    public string golem_Max_Upgrade = "";
    public string golem_Unlock_Stage = "";
    public string golem_Skill_Id = "";
    /// <summary>
    /// False in a new record, so a golem counts as not locked until this is set.
    /// </summary>
    public bool player_lock;
}
