namespace Golem;

// A row of game_Shop_Package; the loader reads the goods columns as Goods_uID01..Goods_uID10.
public sealed class Game_Shop_Package
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        Package_Number = 1,
        memo_Name = 2,
        Goods_uID1 = 3,
        Goods_uID2 = 4,
        Goods_uID3 = 5,
        Goods_uID4 = 6,
        Goods_uID5 = 7,
        Goods_uID6 = 8,
        Goods_uID7 = 9,
        Goods_uID8 = 10,
        Goods_uID9 = 11,
        Goods_uID10 = 12,
    }

    public string u_ID = "";
    public string Package_Number = "";
    public string memo_Name = "";
}
