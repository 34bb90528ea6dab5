using Engine;

namespace Golem;

/// <summary>
/// Watches the player's gold, golem levels and owned golems after every frame. Many places change them (buttons,
/// video rewards, clears, the developer window), and a screen only refreshes when it opens or its own buttons are
/// pressed; so when any of them changed, every open screen that shows them refreshes here, whoever changed them.
/// </summary>
public sealed class HoldingsWatch : Behaviour
{
    private int _seen;
    private bool _watching;

    protected override void OnLateFrame()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (mgr == null || save == null) return;
        int now = Fingerprint(save);
        if (_watching && now == _seen) return;
        bool changed = _watching;
        _seen = now;
        _watching = true;
        if (changed) RefreshOpenScreens(mgr);
    }

    private static int Fingerprint(PlayerSave save)
    {
        var hash = new HashCode();
        hash.Add(save);
        hash.Add(save._ownGold);
        hash.Add(save.mProduct_Wyrdholm_Assamble);
        List<Golem_Data> golems = save._data;
        hash.Add(golems.Count);
        for (int i = 0; i < golems.Count; i++)
        {
            hash.Add(golems[i].uId);
            hash.Add(golems[i].level);
        }
        return hash.ToHashCode();
    }

    // By index: a refresh may close a popup, which takes it off the list.
    private static void RefreshOpenScreens(InGameMgr mgr)
    {
        List<GuiOpenList> open = mgr._openGUIList;
        for (int i = open.Count - 1; i >= 0; i--)
        {
            if (i >= open.Count) continue;
            if (open[i].cur_obj is { ActiveInHierarchy: true } shown && shown.Get<Sequence_Base>() is IShowsHoldings screen)
                screen.GUI_Refresh();
        }
    }
}
