/*
 * Withholds the store's pack buttons from a player who already owns what they sell, each time the
 * popup is activated and on each later refresh. Widgets other than the three pack buttons just run
 * their own Refresh.
 */
namespace Golem;

/// <summary>The store popup over the lobby: packs the player already has cannot be bought again.</summary>
public class Sequence_03_03_Store : Sequence_Base, IShowsHoldings
{
    private const int TyrantGolem = 3;
    private const int StarterGolem = 2;

    public List<Common_Base> _commonGUI_List = new();

    public override void Inited()
    {
        _status = cSequence.e.Seq_03_03_Store;
        base.Inited();
    }

    public override void GUI_Enable() => GUI_Refresh();

    public override void GUI_Refresh()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        foreach (Common_Base widget in _commonGUI_List)
        {
            if (widget is not Common_Button button)
            {
                widget.Refresh();
                continue;
            }
            // A pack button does not get its own Refresh, and nothing here turns one back on after
            // NoActiveButton.
            switch (button.GetEnum())
            {
                case GameButton.e.button_Shop_Priceupper:
                    if (mgr != null && mgr.IsOwnProductAddOwn_GolemType(TyrantGolem)) button.NoActiveButton();
                    break;
                case GameButton.e.button_Shop_Pricemiddlel:
                    // The pattern also fails when the manager or the save is null, and the button
                    // is then left as it was.
                    if (mgr?._savePlayer is { mProduct_Wyrdholm_Assamble: true }) button.NoActiveButton();
                    break;
                case GameButton.e.button_Shop_Pricemiddler:
                    if (mgr != null && mgr.IsOwnProductAddOwn_GolemType(StarterGolem)) button.NoActiveButton();
                    break;
                default:
                    button.Refresh();
                    break;
            }
        }
    }
}
