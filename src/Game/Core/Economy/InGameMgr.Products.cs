namespace Golem;

// The bought products: six fixed grants, and the grant a product row of the shop tables describes.
public partial class InGameMgr
{
    private static readonly int[] StarterGolems = [2];
    private static readonly int[] TyrantGolems = [3];
    private static readonly int[] AssembleGolems = [2, 3, 4, 5, 6, 7];

    public void Product_Gold_Coin() => GrantProduct(100000, []);

    public void Product_Gold_Pocket() => GrantProduct(600000, []);

    public void Product_Gold_Box() => GrantProduct(1500000, []);

    public void Product_Starter() => GrantProduct(350000, StarterGolems, save => save.mProduct_Starter = true);

    public void Product_Tyrant() => GrantProduct(1250000, TyrantGolems, save => save.mProduct_Tyrant = true);

    public void Product_Wyrdholm_Assamble() =>
        GrantProduct(1000000, AssembleGolems, save => save.mProduct_Wyrdholm_Assamble = true);

    /// <summary>Grants what the product row of the code holds: its package's goods or its one goods row.</summary>
    public void Grant_Shop_Product(string prod_Code)
    {
        Game_Shop_Product previous = _game_Shop_Product;
        Update_Game_Shop_Product(prod_Code);
        // The loader keeps the previous product when the code has no row; that product is not bought again.
        if (ReferenceEquals(previous, _game_Shop_Product)) return;
        // Granted by this row's own kind: the loader lets an unknown kind keep the previous product's.
        switch (_game_Shop_Product.Product_Type.ToLowerInvariant())
        {
            case "package":
                Update_game_Shop_Package(_game_Shop_Product.Contain_Id);
                break;
            case "goods":
                Update_game_Shop_Goods(_game_Shop_Product.Contain_Id);
                break;
        }
    }

    // Gold first and the screen shows it; each golem not yet owned is added (and saved); then the product's flag,
    // and the whole grant is saved, so a quit right after a purchase keeps all of it.
    private void GrantProduct(int gold, int[] golems, Action<PlayerSave>? setFlag = null)
    {
        if (_savePlayer == null) return;
        _savePlayer._ownGold = GoldAmount.Add(_savePlayer._ownGold, gold);
        Sequence_CurrentGUI_Refresh();
        foreach (int golem in golems) CashProductAddOwn_GolemType(golem);
        setFlag?.Invoke(_savePlayer);
        GameUserFileSave();
    }
}
