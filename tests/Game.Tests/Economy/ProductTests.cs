/*
 * Checks what buying a product does to the player's record, both in memory and as read back from
 * the saved files. Fixed products are methods of InGameMgr with set gold, golems and a flag; shop
 * products go through Grant_Shop_Product, which follows the tables from product to package to
 * goods. EconomyStage supplies the manager, the counting lobby screen and the stored record, and
 * ShopTables replaces the shipped tables where a test needs odd rows.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Economy;

[Collection(GameStaticsCollection.Name)]
public sealed class ProductTests
{
    /// <summary>
    /// The array is the whole list of golems after the purchase, including golem 1 owned before it;
    /// an empty flag name means that no flag may be set.
    /// </summary>
    [Theory]
    [InlineData("Product_Gold_Coin", 100000, new[] { 1 }, "")]
    [InlineData("Product_Gold_Pocket", 600000, new[] { 1 }, "")]
    [InlineData("Product_Gold_Box", 1500000, new[] { 1 }, "")]
    [InlineData("Product_Starter", 350000, new[] { 1, 2 }, "mProduct_Starter")]
    [InlineData("Product_Tyrant", 1250000, new[] { 1, 3 }, "mProduct_Tyrant")]
    [InlineData("Product_Wyrdholm_Assamble", 1000000, new[] { 1, 2, 3, 4, 5, 6, 7 }, "mProduct_Wyrdholm_Assamble")]
    public void A_fixed_product_adds_its_gold_and_golems_sets_its_flag_and_stores_all_of_it(string product, int gold, int[] owned, string flag)
    {
        using var s = new EconomyStage();
        s.Own(1);

        Grant(s.Mgr, product);

        Assert.Equal(gold, s.Player._ownGold);
        Assert.Equal(owned, s.Owned());
        Assert.Equal(1, s.Lobby.Refreshes);
        Assert.Equal(Flags(s.Player), flag == "" ? [] : [flag]);
        // Stored reads the record back on each access and is null when nothing was saved, so one
        // copy is kept for the checks below.
        PlayerSave stored = s.Stored!;
        Assert.Equal(gold, stored._ownGold);
        Assert.Equal(owned, stored._data.Select(g => g.uId));
        Assert.Equal(Flags(s.Player), Flags(stored));
    }

    [Fact]
    public void The_tyrant_for_an_owner_of_golem_3_adds_the_gold_and_the_flag_and_grants_no_golem()
    {
        using var s = new EconomyStage();
        s.Own(1, 3);
        // Level 6 makes a second grant visible: it would either add another golem 3 or set the
        // level back to 1.
        s.Player._data[1].level = 6;

        s.Mgr.Product_Tyrant();

        Assert.Equal(1250000, s.Player._ownGold);
        Assert.True(s.Player.mProduct_Tyrant);
        Assert.Equal([1, 3], s.Owned());
        Assert.Equal(6, s.Player._data[1].level);
        Assert.Equal((1250000, true), (s.Stored!._ownGold, s.Stored!.mProduct_Tyrant));
    }

    /// <summary>
    /// prod_99 has no row and stands for an unknown code; prod_04 is a package.
    /// </summary>
    [Theory]
    [InlineData("prod_01", 100000)]
    [InlineData("prod_03", 1500000)]
    [InlineData("prod_04", 350000)]
    [InlineData("prod_99", 0)]
    public void A_shop_product_pays_the_gold_of_its_goods_and_no_golem_goods_and_stores_what_it_paid(string product, int gold)
    {
        using var s = new EconomyStage();
        s.Mgr.Grant_Shop_Product(product);

        Assert.Equal(gold, s.Player._ownGold);
        Assert.Empty(s.Player._data);
        // Stored may be null when nothing was paid, as for the unknown code, and that counts as 0
        // gold.
        Assert.Equal(gold, s.Stored?._ownGold ?? 0);
        // Unlike the fixed products, a shop product does not refresh the lobby.
        Assert.Equal(0, s.Lobby.Refreshes);
    }

    [Fact]
    public void A_code_without_a_row_does_not_grant_the_product_bought_before_again()
    {
        using var s = new EconomyStage();
        s.Mgr.Grant_Shop_Product("prod_04");
        // The failed lookup leaves prod_04 in the product record. Paying from that record
        // regardless would bring the gold to 700000.
        s.Mgr.Grant_Shop_Product("prod_99");
        Assert.Equal(350000, s.Player._ownGold);
        Assert.Equal("prod_04", s.Mgr._game_Shop_Product.Product_Number);
    }

    private const string ProductHeader =
        "u_ID,Product_Number,memo_Name,Product_Type,Contain_Id,Sell_Type,Sale_Start_Date,Sale_End_Date,is_Sale,Product_Group,Product_Category,is_Limit,Limit_Amount\n";
    /// <summary>
    /// The ten goods columns hold row keys of the goods table, with 0 for an unused one.
    /// </summary>
    private const string PackageHeader =
        "u_ID,Package_Number,memo_Name,Goods_uID01,Goods_uID02,Goods_uID03,Goods_uID04,Goods_uID05,Goods_uID06,Goods_uID07,Goods_uID08,Goods_uID09,Goods_uID10\n";
    private const string GoodsHeader = "u_ID,goods_Number,memo_Name,buy_Type,goods_Count,goods_Reward,link_Code\n";

    /// <summary>
    /// Builds a new dictionary on each call, so a test may remove a table without touching the
    /// others. The rows vary the case of the kinds (PACKAGE, package, BUY_GOLD, Buy_Golem), which
    /// must not matter, and include a kind the loader does not know and a count that is no number.
    /// </summary>
    private static Dictionary<string, string> ShopTables() => new()
    {
        ["csv/data/game_Shop_Product.csv"] = ProductHeader
            + "s1,p_empty,Empty,PACKAGE,pk_empty,Cash,none,none,true,package,gold,false,0\n"
            + "s2,p_full,Full,package,pk_full,Cash,none,none,true,package,gold,false,0\n"
            + "s3,p_bundle,Bundle,Bundle,pk_full,Cash,none,none,true,package,gold,false,0\n"
            + "s4,p_bad,Bad,goods,g_bad,Cash,none,none,true,gold,gold,false,0\n",
        ["csv/data/game_Shop_Package.csv"] = PackageHeader
            + "pk_empty,1,Empty,0,0,0,0,0,0,0,0,0,0\n"
            + "pk_full,2,Full,g_gold,g_gold,g_golem,g_gold,g_gold,g_gold,g_gold,g_gold,g_gold,g_gold\n",
        ["csv/data/game_Shop_Goods.csv"] = GoodsHeader
            + "g_gold,1,Gold,BUY_GOLD,10,0,none\n"
            + "g_golem,2,Golem,Buy_Golem,1,0,golem_02\n"
            + "g_bad,3,Bad,Buy_Gold,lots,0,none\n",
    };

    /// <summary>
    /// p_full has nine gold columns of 10 each and one golem column that pays nothing, hence 90.
    /// p_empty has only zeros.
    /// </summary>
    [Theory]
    [InlineData("p_empty", 0, ENUM_PROD_TYPE.e.Package)]
    [InlineData("p_full", 90, ENUM_PROD_TYPE.e.Package)]
    [InlineData("p_bad", 0, ENUM_PROD_TYPE.e.Goods)]
    public void A_package_pays_each_of_its_ten_goods_columns_that_is_not_0(string product, int gold, ENUM_PROD_TYPE.e kind)
    {
        using var s = new EconomyStage(ShopTables());
        s.Mgr.Grant_Shop_Product(product);
        Assert.Equal(gold, s.Player._ownGold);
        Assert.Equal(kind, s.Mgr._game_Shop_Product.enum_Product_Type);
        // Only p_bad reaches the goods row whose count is a word, so only there may the error line
        // appear.
        Assert.Equal(product == "p_bad", s.Logged("Error CSV ==> game_Shop_Goods"));
    }

    [Fact]
    public void A_product_of_an_unknown_kind_after_a_package_grants_nothing()
    {
        using var s = new EconomyStage(ShopTables());
        s.Mgr.Grant_Shop_Product("p_full");
        // p_bundle names the same package as p_full, so paying by the kind left over from the
        // purchase before would give 180 instead of 90.
        s.Mgr.Grant_Shop_Product("p_bundle");
        Assert.Equal(90, s.Player._ownGold);
        // The loader keeps the earlier kind for a kind it does not know.
        Assert.Equal(ENUM_PROD_TYPE.e.Package, s.Mgr._game_Shop_Product.enum_Product_Type);
        Assert.Equal("p_bundle", s.Mgr._game_Shop_Product.Product_Number);
    }

    [Theory]
    [InlineData("game_Shop_Product")]
    [InlineData("game_Shop_Package")]
    [InlineData("game_Shop_Goods")]
    public void A_missing_shop_table_logs_its_error_line_and_grants_nothing(string missing)
    {
        Dictionary<string, string> files = ShopTables();
        files.Remove("csv/data/" + missing + ".csv");
        using var s = new EconomyStage(files);

        // The three calls enter the chain at product, package and goods, so each missing table
        // cuts off a different part of the gold.
        s.Mgr.Grant_Shop_Product("p_full");
        s.Mgr.Update_game_Shop_Package("pk_full");
        s.Mgr.Update_game_Shop_Goods("g_gold");

        Assert.True(s.Logged("Error CSV ==> " + missing));
        // Without products the direct package call still pays 90 and the goods call 10. Without
        // packages only the goods call pays. Without goods there is no amount to pay at all.
        int expected = missing switch
        {
            "game_Shop_Product" => 90 + 10,
            "game_Shop_Package" => 10,
            _ => 0,
        };
        Assert.Equal(expected, s.Player._ownGold);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and this picks the
    /// method. The last arm takes any other name, so a new product needs an arm of its own.
    /// </summary>
    private static void Grant(InGameMgr mgr, string product)
    {
        Action grant = product switch
        {
            "Product_Gold_Coin" => mgr.Product_Gold_Coin,
            "Product_Gold_Pocket" => mgr.Product_Gold_Pocket,
            "Product_Gold_Box" => mgr.Product_Gold_Box,
            "Product_Starter" => mgr.Product_Starter,
            "Product_Tyrant" => mgr.Product_Tyrant,
            _ => mgr.Product_Wyrdholm_Assamble,
        };
        grant();
    }

    /// <summary>
    /// Names the flags that are set, in a fixed order, so that two records can be compared as
    /// arrays.
    /// </summary>
    private static string[] Flags(PlayerSave p) =>
        new[] { ("mProduct_Starter", p.mProduct_Starter), ("mProduct_Tyrant", p.mProduct_Tyrant), ("mProduct_Wyrdholm_Assamble", p.mProduct_Wyrdholm_Assamble) }
            .Where(f => f.Item2).Select(f => f.Item1).ToArray();
}
