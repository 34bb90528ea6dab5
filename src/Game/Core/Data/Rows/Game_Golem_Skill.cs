namespace Golem;

// A row of game_Golem_Skill; the loader reads the last column as csv2Effect_Normalattack_Id.
public sealed class Game_Golem_Skill
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        Skill_Number = 1,
        csv2Effect_Specialskill_Id = 2,
        csv2Effect_Nomalattack_Id = 3,
    }

    public string u_ID = "";
    public string Skill_Number = "";
    public string csv2Effect_Specialskill_Id = "";
    public string csv2Effect_Normalattack_Id = "";
}
