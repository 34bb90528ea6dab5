namespace Golem;

// A row of game_Stage_Percent: the monster shares, smallest first.
public sealed class Game_Stage_Percent
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        stage_Percent_Nunber = 1,
        stage_Monster_Percent_01 = 2,
        stage_Monster_Percent_02 = 3,
        stage_Monster_Percent_03 = 4,
        stage_Monster_Percent_04 = 5,
        stage_Monster_Percent_05 = 6,
    }

    public string u_ID = "";
    public string stage_Percent_Nunber = "";
    public List<sInfo> _list = [];

    // One share: the monster's position in the stage's monster list, its percent and its column.
    public struct sInfo
    {
        public int index;
        public float percent;
        public string name;
    }
}
