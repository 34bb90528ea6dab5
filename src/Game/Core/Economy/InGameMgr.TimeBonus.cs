using Engine;

namespace Golem;

// The daily time bonus: due once a whole day has passed since it was last collected, paid once, or three times
// after its video; the day's video counters start again when it comes due.
public partial class InGameMgr
{
    private Action<ENUM_BOOL.e>? _onTimeBonusChecked;

    /// <summary>The bonus of the current stage: 6000 at stage 1 and 500 more for each stage after it.</summary>
    public int GetTimeBonusGold()
    {
        if (_savePlayer == null) return 0;
        return DEF_Const.def_input_TimeBonus * _savePlayer._currentStage
               + DEF_Const.def_TimeBonus - DEF_Const.def_input_TimeBonus;
    }

    /// <summary>Calls back TRUE when at least one whole day has passed since the bonus was collected; a clock set back is not due.</summary>
    public void CheckTimeBonus(Action<ENUM_BOOL.e>? callback)
    {
        if (callback == null) return;
        bool due = _savePlayer != null
                   && (App.Clock.LocalNow - DateValue.ToLocal(_savePlayer._connectTime)).Days >= 1;
        callback(due ? ENUM_BOOL.e.TRUE : ENUM_BOOL.e.FALSE);
    }

    /// <summary>Opens the time-bonus popup, with the day's counters cleared, when the bonus is due.</summary>
    public void ShowTimeBounus() => CheckTimeBonus(_onTimeBonusChecked ??= OnTimeBonusChecked);

    private void OnTimeBonusChecked(ENUM_BOOL.e due)
    {
        if (due != ENUM_BOOL.e.TRUE) return;
        ResetRewardData();
        Sequence_Current_Popup(cSequence.e.Seq_70_03_Timebonus, false, 0, "");
    }

    /// <summary>Starts a new day of rewarded videos: the time bonus's and every owned golem's. Not saved here.</summary>
    public void ResetRewardData()
    {
        if (_savePlayer == null) return;
        _savePlayer._rewardCountGold = 0;
        foreach (Golem_Data owned in _savePlayer._data) owned.mAdsRewardLevelCount = 0;
    }

    /// <summary>Collects the bonus (tripled with REWARD), restarts the day's wait from now and saves.</summary>
    public void Call_Popup_Timebonus_Get(ENUM_REWARDTYPE.e rewardType)
    {
        if (_savePlayer == null) return;
        _savePlayer._connectTime = DateValue.Now();
        switch (rewardType)
        {
            case ENUM_REWARDTYPE.e.REWARD:
                SP_Analytics.instance.Analytics_Event("02g01_lobby_dailyreward");
                _savePlayer._ownGold = GoldAmount.Add(_savePlayer._ownGold, VideoGold(GetTimeBonusGold(), watched: true));
                _savePlayer._rewardCountGold += 1;
                Sequence_CurrentGUI_Refresh();
                break;
            case ENUM_REWARDTYPE.e.NONE:
                SP_Analytics.instance.Analytics_Event("02g01_lobby_dailyreward");
                _savePlayer._ownGold = GoldAmount.Add(_savePlayer._ownGold, GetTimeBonusGold());
                break;
        }
        GameUserFileSave();
    }

    /// <summary>Developer tool: moves the record's first and last collection a day back, so the bonus is due at the next lobby visit.</summary>
    public void DailyTimer()
    {
        if (_savePlayer == null) return;
        _savePlayer._firstTime = DayEarlier(_savePlayer._firstTime);
        _savePlayer._connectTime = DayEarlier(_savePlayer._connectTime);
        GameUserFileSave();
    }

    // The earliest date (a new record's "never") has no day before it and stays as it is: it is due anyway.
    private static long DayEarlier(long value)
    {
        DateTime date = DateValue.ToLocal(value);
        return date.Ticks < TimeSpan.TicksPerDay ? value : date.AddDays(-1).ToBinary();
    }
}
