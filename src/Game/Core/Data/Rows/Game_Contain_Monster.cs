/*
 * Holds one monster's cells, mostly as text, with typed copies of the cells used as numbers. The
 * fields are plain and independent, so setting a text does not update its number.
 */
namespace Golem;

// A row of game_Contain_Monster: one monster kind.
public sealed class Game_Contain_Monster
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        Monster_Number = 1,
        Monster_Name = 2,
        Monster_Type = 3,
        Monster_Attack = 4,
        Monster_Hp = 5,
        Monster_Speed = 6,
        Gain_Gold = 7,
        Up_Skill_Gause = 8,
        Up_Fever = 9,
        Down_Fever = 10,
        boss_Attack = 11,
        spawn_Point = 12,
        spawn_Time = 13,
        damage_Move = 14,
    }

    public string u_ID = "";
    public string Monster_Number = "";
    public string Monster_Name = "";
    public string Monster_Type = "";
    public string Monster_Attack = "";
    public string Monster_Hp = "";
    public string Monster_Speed = "";
    public string Gain_Gold = "";
    public string Up_Skill_Gause = "";
    public string Up_Fever = "";
    public string Down_Fever = "";
    public string boss_Attack = "";
    /// <summary>
    /// With the _str pairs the text carries the suffix and the number has the column's plain name.
    /// </summary>
    public string spawn_Point_str = "";
    public int spawn_Point;
    public string spawn_Time_str = "";
    public float spawn_Time;
    public string damage_Move_str = "";
    public int damage_Move;
    /// <summary>
    /// Number beside Gain_Gold; here the text keeps the column's name instead.
    /// </summary>
    public int nGain_Gold;
    /// <summary>
    /// Matches no column of the enum, so its value is not a cell of the row.
    /// </summary>
    public string local_path = "";
}
