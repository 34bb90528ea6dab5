namespace Golem;

// A row of game_Golem_Level: one golem level.
public sealed class Game_Golem_Level
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        golem_Level = 1,
        golem_Upgrade_Gold = 2,
        golem_Skill_Gause = 3,
    }

    public string u_ID = "";
    public string golem_Level = "";
    public int golem_Upgrade_Gold;
    public string golem_Upgrade_Gold_str = "";
    public string golem_Skill_Gause_str = "";
    public float golem_Skill_Gause;
}
