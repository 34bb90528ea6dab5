/*
 * Holds one goods row as text, with its kind also as an enum value.
 */
namespace Golem;

// A row of game_Shop_Goods.
public sealed class Game_Shop_Goods
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        goods_Number = 1,
        memo_Name = 2,
        buy_Type = 3,
        goods_Count = 4,
        goods_Reward = 5,
        link_Code = 6,
    }

    public string u_ID = "";
    public string goods_Number = "";
    public string memo_Name = "";
    public string buy_Type = "";
    public string goods_Count = "";
    public string goods_Reward = "";
    public string link_Code = "";
    /// <summary>
    /// Separate from the text in buy_Type, and NONE until set, so a changed text leaves it as it
    /// was.
    /// </summary>
    public ENUM_BUY_TYPE.e enum_Buy_Type;
}
