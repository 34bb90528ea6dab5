namespace Golem;

// A row of game_Stage_Monster: the stage's monster names, gaps closed.
public sealed class Game_Stage_Monster
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        stage_Kind_Number = 1,
        stage_Monster_name_01 = 2,
        stage_Monster_name_02 = 3,
        stage_Monster_name_03 = 4,
        stage_Monster_name_04 = 5,
        stage_Monster_name_05 = 6,
    }

    public string u_ID = "";
    public string stage_Kind_Number = "";
    public List<string> _stage_Monster_name = [];
}
