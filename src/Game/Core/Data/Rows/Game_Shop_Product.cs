/*
 * Holds one product row as text, including its dates, flags and amount, with the product's kind
 * also as an enum value. Nothing is parsed or checked here, so a reader must handle an empty or
 * malformed text.
 */
namespace Golem;

// A row of game_Shop_Product, keyed by Product_Number.
public sealed class Game_Shop_Product
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        Product_Number = 1,
        memo_Name = 2,
        Product_Type = 3,
        Contain_Id = 4,
        Sell_Type = 5,
        Sale_Start_Date = 6,
        Sale_End_Date = 7,
        is_Sale = 8,
        Product_Group = 9,
        Product_Category = 10,
        is_Limit = 11,
        Limit_Amount = 12,
    }

    public string u_ID = "";
    public string Product_Number = "";
    public string memo_Name = "";
    public string Product_Type = "";
    public string Contain_Id = "";
    public string Sell_Type = "";
    public string Sale_Start_Date = "";
    public string Sale_End_Date = "";
    public string is_Sale = "";
    public string Product_Group = "";
    public string Product_Category = "";
    public string is_Limit = "";
    public string Limit_Amount = "";
    /// <summary>
    /// Not computed from Product_Type; it stays NONE until it is set separately.
    /// </summary>
    public ENUM_PROD_TYPE.e enum_Product_Type;
}
