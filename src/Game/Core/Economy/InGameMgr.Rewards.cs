using Engine;

namespace Golem;

// What a watched video pays, by what it was asked for. Nothing here saves: the gold and flags reach storage at
// the next save point, and the revive itself belongs to the fail screen.
public partial class InGameMgr
{
    public const int LevelUpVideoGold = 1000;

    public void ReciveWatchAD(RewardType rewardType)
    {
        switch (rewardType)
        {
            case RewardType.WatchAD_LevelUp1:
                if (_savePlayer != null) _savePlayer._ownGold += LevelUpVideoGold;
                break;
            case RewardType.WatchAD_LevelUp2:
                if (_savePlayer != null) _savePlayer._rewardCountGold += 1;
                mDailyAdsEnable = true;
                Sequence_CurrentGUI_Refresh();
                break;
            case RewardType.WatchAD_Resultclear_Adsget:
                mStageClearAdsEnable = true;
                Sequence_CurrentGUI_Refresh();
                break;
            case RewardType.WatchAD_Resultfail_Revive:
                Log.Info("RewardType.WatchAD_Resultfail_Revive");
                Sequence_CurrentGUI_Refresh();
                break;
        }
    }
}
