namespace Golem;

// The developer window's gold setters; neither refreshes a screen nor saves.
public partial class InGameMgr
{
    public void AddGold(int gold)
    {
        if (_savePlayer != null) _savePlayer._ownGold = GoldAmount.Add(_savePlayer._ownGold, gold);
    }

    public void Update_Gold(int gold)
    {
        if (_savePlayer != null) _savePlayer._ownGold = gold;
    }
}
