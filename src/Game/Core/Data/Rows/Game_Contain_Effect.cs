/*
 * Holds one effect's cells as text, with the spread also as an enum value. Text starts empty,
 * never null, in a new record.
 */
namespace Golem;

// A row of game_Contain_Effect.
public sealed class Game_Contain_Effect
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        Effect_Number = 1,
        Memo_Name = 2,
        Effect_Name = 3,
        Effect_Kind = 4,
        Spread_Type = 5,
        Effect_Sound1 = 6,
        Effect_Sound2 = 7,
    }

    public string u_ID = "";
    public string Effect_Number = "";
    public string Memo_Name = "";
    public string Effect_Name = "";
    public string Effect_Kind = "";
    public string Spread_Type = "";
    public string Effect_Sound1 = "";
    public string Effect_Sound2 = "";
    /// <summary>
    /// Stands beside Spread_Type but is not derived from it here; it is None until set.
    /// </summary>
    public Golem_Spread.e _TypeSpread;
}
