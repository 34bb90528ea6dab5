/*
 * Copies cached shop rows into the manager and credits gold to the player. Each loader selects one
 * row by key, reads its cells into locals and touches the manager's state only after Complete
 * accepts the row. The package loader runs on into the goods loader for each filled slot, so
 * loading a package also pays it out. The product and package records are kept in fields, while a
 * goods row lives only for the call that reads it.
 */
using System.Globalization;
using Engine;

namespace Golem;

// The shop loaders: a product row, a package row and its goods, and a goods row, which pays
// its gold at once when it is a gold goods and saves the record.
public partial class InGameMgr
{
    private const string ShopProductTable = "game_Shop_Product";
    private const string ShopPackageTable = "game_Shop_Package";
    private const string ShopGoodsTable = "game_Shop_Goods";

    public Game_Shop_Product _game_Shop_Product = new();
    public Game_Shop_Package _game_Shop_Package = new();

    public void Update_Game_Shop_Product(string prod_Code)
    {
        RowReader? r = RowReader.Select(ShopProductTable, "Product_Number", prod_Code);
        if (r == null) return;
        var p = new Game_Shop_Product
        {
            u_ID = r.Text("u_ID"),
            Product_Number = r.Text("Product_Number"),
            memo_Name = r.Text("memo_Name"),
            Product_Type = r.Text("Product_Type"),
            Contain_Id = r.Text("Contain_Id"),
            Sell_Type = r.Text("Sell_Type"),
            Sale_Start_Date = r.Text("Sale_Start_Date"),
            Sale_End_Date = r.Text("Sale_End_Date"),
            is_Sale = r.Text("is_Sale"),
            Product_Group = r.Text("Product_Group"),
            Product_Category = r.Text("Product_Category"),
            is_Limit = r.Text("is_Limit"),
            Limit_Amount = r.Text("Limit_Amount"),
        };
        if (!r.Complete()) return;

        // A kind that is neither Goods nor Package keeps the previous product's kind.
        p.enum_Product_Type = p.Product_Type.ToLowerInvariant() switch
        {
            "goods" => ENUM_PROD_TYPE.e.Goods,
            "package" => ENUM_PROD_TYPE.e.Package,
            _ => _game_Shop_Product.enum_Product_Type,
        };
        // The record is replaced whole, so a reference taken earlier still shows the previous
        // product.
        _game_Shop_Product = p;
    }

    public void Update_game_Shop_Package(string package_Code)
    {
        RowReader? r = RowReader.Select(ShopPackageTable, "u_ID", package_Code);
        if (r == null) return;
        string uId = r.Text("u_ID"), number = r.Text("Package_Number"), memo = r.Text("memo_Name");
        var goods = new List<string>(DEF_Const.def_PackageGoods_MAX_Count);
        for (int n = 1; n <= DEF_Const.def_PackageGoods_MAX_Count; n++)
        {
            string code = r.Text(string.Format(CultureInfo.InvariantCulture, "Goods_uID{0:D2}", n));
            // A "0" cell is an empty slot. Codes are not deduplicated, so a code in two slots is
            // paid twice.
            if (code != "0") goods.Add(code);
        }
        // This check has to stay ahead of the payouts: a package row with one faulty cell then
        // pays none of its goods.
        if (!r.Complete()) return;

        _game_Shop_Package.u_ID = uId;
        _game_Shop_Package.Package_Number = number;
        _game_Shop_Package.memo_Name = memo;
        // Each goods is loaded, paid and saved on its own. One that fails is passed over, and gold
        // already paid for earlier slots stays.
        foreach (string code in goods) Update_game_Shop_Goods(code);
    }

    /// <summary>
    /// Calling this again with the same gold goods adds its gold again, so call it once per
    /// purchase.
    /// </summary>
    public void Update_game_Shop_Goods(string goods_Code)
    {
        RowReader? r = RowReader.Select(ShopGoodsTable, "u_ID", goods_Code);
        if (r == null) return;
        var g = new Game_Shop_Goods
        {
            u_ID = r.Text("u_ID"),
            goods_Number = r.Text("goods_Number"),
            memo_Name = r.Text("memo_Name"),
            buy_Type = r.Text("buy_Type"),
            goods_Count = r.Text("goods_Count"),
            goods_Reward = r.Text("goods_Reward"),
            link_Code = r.Text("link_Code"),
        };
        if (!r.Complete()) return;
        g.enum_Buy_Type = g.buy_Type.ToLowerInvariant() switch
        {
            "buy_gold" => ENUM_BUY_TYPE.e.Buy_Gold,
            "buy_golem" => ENUM_BUY_TYPE.e.Buy_Golem,
            _ => ENUM_BUY_TYPE.e.NONE,
        };
        // Without a player record, or for a goods of another kind, nothing is paid or saved.
        if (g.enum_Buy_Type != ENUM_BUY_TYPE.e.Buy_Gold || _savePlayer == null) return;
        // Takes a whole number with an optional sign: "500" parses, while "1,000" and "2.5" are
        // logged and pay nothing.
        if (!int.TryParse(g.goods_Count, NumberStyles.Integer, CultureInfo.InvariantCulture, out int gold))
        {
            Log.Error($"Error CSV ==> {ShopGoodsTable} : {goods_Code} goods_Count");
            return;
        }
        _savePlayer._ownGold = GoldAmount.Add(_savePlayer._ownGold, gold);
        GameUserFileSave();
    }
}
