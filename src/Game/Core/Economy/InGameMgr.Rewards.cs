using Engine;

namespace Golem;

// What a watched video pays, by what it was asked for. A reward that changes the record saves it at once, so a quit
// right after keeps what the player saw paid; the revive itself belongs to the fail screen.
public partial class InGameMgr
{
    public const int LevelUpVideoGold = 1000;

    /// <summary>How many times over a watched video pays the time bonus or the stage gold.</summary>
    public const int VideoGoldFactor = 3;

    /// <summary>The gold paid, three times over after its video, never past the integer maximum.</summary>
    public static int VideoGold(int gold, bool watched) => GoldAmount.Clamp((long)gold * (watched ? VideoGoldFactor : 1));

    public void ReciveWatchAD(RewardType rewardType)
    {
        switch (rewardType)
        {
            case RewardType.WatchAD_LevelUp1:
                if (_savePlayer == null) break;
                _savePlayer._ownGold = GoldAmount.Add(_savePlayer._ownGold, LevelUpVideoGold);
                GameUserFileSave();
                break;
            case RewardType.WatchAD_LevelUp2:
                if (_savePlayer != null) _savePlayer._rewardCountGold += 1;
                mDailyAdsEnable = true;
                GameUserFileSave();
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
