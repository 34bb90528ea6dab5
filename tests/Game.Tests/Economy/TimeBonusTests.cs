/*
 * Covers the daily bonus: when it falls due, what collecting it pays and saves, and how the
 * developer day brings it forward. Collecting through Call_Popup_Timebonus_Get stamps _connectTime
 * with the stage's clock, and ShowTimeBounus later opens the popup if a full day has passed since.
 * The tests move that clock by hand, so no real time is involved. Tests that reopen the lobby
 * first close the popup left open by the step before.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Economy;

[Collection(GameStaticsCollection.Name)]
public sealed class TimeBonusTests
{
    [Theory]
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60, true)]
    [InlineData(3 * 24 * 60 + 5, true)]
    [InlineData(-60, false)]
    [InlineData(-3 * 24 * 60, false)]
    public void Collected_at_ten_the_bonus_is_due_from_ten_the_next_day_and_never_with_the_clock_set_back(int minutesLater, bool due)
    {
        // The counters are set before the collection, whose save therefore stores them; that is
        // how the later reset can be told apart from what is on record.
        using var s = new EconomyStage();
        s.Own(1, 4);
        s.Player._rewardCountGold = 1;
        s.Player._data[1].mAdsRewardLevelCount = 3;
        s.SetClock(10);
        s.Mgr.Call_Popup_Timebonus_Get(ENUM_REWARDTYPE.e.NONE);

        // 23 * 60 + 59 minutes after ten is 9:59 the next day, one minute short; 24 * 60 is ten
        // sharp and already due. Negative minutes set the clock back, which must not count as
        // elapsed days.
        s.Host.Clock.AdvanceWall(TimeSpan.FromMinutes(minutesLater));
        var answers = new List<ENUM_BOOL.e>();
        s.Mgr.CheckTimeBonus(answers.Add);
        s.Mgr.ShowTimeBounus();

        // Comparing with a one-item list also proves that the callback ran exactly once.
        Assert.Equal([due ? ENUM_BOOL.e.TRUE : ENUM_BOOL.e.FALSE], answers);
        Assert.Equal(due, s.TimeBonusOpen);
        // A new day clears the day's video counters, and nothing else is saved for it.
        Assert.Equal(due ? 0 : 1, s.Player._rewardCountGold);
        Assert.Equal(due ? 0 : 3, s.Player._data[1].mAdsRewardLevelCount);
        Assert.Equal(1, s.Stored!._rewardCountGold);
    }

    [Fact]
    public void A_new_record_is_due_at_the_first_lobby_visit_and_every_visit_until_the_bonus_is_collected()
    {
        using var s = new EconomyStage();
        s.Mgr.ShowTimeBounus();
        // Single throws on a missing popup and on a second one, so this also proves that one visit
        // opens one popup.
        GuiOpenList popup = s.Mgr._openGUIList.Single(e => e.seq == EconomyStage.TimeBonusId);
        Assert.Equal((false, 0, "", EconomyStage.LobbyId), (popup._paramCheck, popup._paramIndex, popup._paramString, popup._parent));

        // Closing is not collecting: the record still has no collection time, so the next visit
        // opens the popup again.
        s.Mgr.Sequence_Current_Close(cSequence.e.None);
        s.Mgr.ShowTimeBounus();
        Assert.True(s.TimeBonusOpen);

        s.Mgr.Sequence_Current_Close(cSequence.e.None);
        s.Mgr.Call_Popup_Timebonus_Get(ENUM_REWARDTYPE.e.NONE);
        s.Mgr.ShowTimeBounus();
        Assert.False(s.TimeBonusOpen);
        Assert.Empty(s.Host.Log.Problems);
    }

    /// <summary>
    /// The gold column fits 5500 + 500 * stage: 6000 at stage 1, 8000 at stage 5, 105500 at stage
    /// 200. REWARD pays three times that, so 24000 at stage 5.
    /// </summary>
    [Theory]
    [InlineData(ENUM_REWARDTYPE.e.NONE, 1, 6000, 0, 0, 1)]
    [InlineData(ENUM_REWARDTYPE.e.NONE, 2, 6500, 0, 0, 1)]
    [InlineData(ENUM_REWARDTYPE.e.REWARD, 5, 3 * 8000, 1, 1, 1)]
    [InlineData(ENUM_REWARDTYPE.e.REWARD, 200, 3 * 105500, 1, 1, 1)]
    [InlineData((ENUM_REWARDTYPE.e)7, 5, 0, 0, 0, 0)]
    public void Collecting_pays_the_stage_bonus_once_or_three_times_restarts_the_wait_and_saves(
        ENUM_REWARDTYPE.e rewardType, int stage, int gold, int rewardCount, int refreshes, int events)
    {
        using var s = new EconomyStage();
        s.Player._currentStage = stage;
        // Starting from 100 shows that the bonus is added to held gold and does not replace it.
        s.Player._ownGold = 100;

        s.Mgr.Call_Popup_Timebonus_Get(rewardType);

        Assert.Equal(100 + gold, s.Player._ownGold);
        Assert.Equal(rewardCount, s.Player._rewardCountGold);
        Assert.Equal(refreshes, s.Lobby.Refreshes);
        Assert.Equal(events, s.Events("02g01_lobby_dailyreward"));
        PlayerSave stored = s.Stored!;
        // Checked for all rows: even the unknown type 7, which pays nothing and sends no event,
        // restarts the wait and saves.
        Assert.Equal((100 + gold, s.Host.Clock.LocalNow), (stored._ownGold, DateValue.ToLocal(stored._connectTime)));
    }

    [Fact]
    public void After_the_bonus_video_a_collection_with_the_reward_counts_two_rewards_and_pays_three_times()
    {
        using var s = new EconomyStage();
        s.Mgr.ReciveWatchAD(RewardType.WatchAD_LevelUp2);
        Assert.True(s.Mgr.mDailyAdsEnable);

        s.Mgr.Call_Popup_Timebonus_Get(ENUM_REWARDTYPE.e.REWARD);

        // The video itself counted one reward without paying gold, and the collection with REWARD
        // counts the second.
        Assert.Equal(2, s.Player._rewardCountGold);
        Assert.Equal(3 * s.Mgr.GetTimeBonusGold(), s.Player._ownGold);
    }

    [Fact]
    public void The_developer_day_moves_both_dates_a_day_back_and_saves_so_the_bonus_is_due()
    {
        using var s = new EconomyStage();
        s.SetClock(10);
        s.Mgr.Call_Popup_Timebonus_Get(ENUM_REWARDTYPE.e.NONE);
        // Read before DailyTimer runs, since that call changes _firstTime.
        DateTime first = DateValue.ToLocal(s.Player._firstTime);

        s.Mgr.DailyTimer();

        Assert.Equal(first.AddDays(-1), DateValue.ToLocal(s.Player._firstTime));
        // The clock has not moved since the collection, so the stored time is now exactly one day
        // old, the earliest age at which the bonus is due.
        Assert.Equal(s.Host.Clock.LocalNow.AddDays(-1), DateValue.ToLocal(s.Stored!._connectTime));
        s.Mgr.ShowTimeBounus();
        Assert.True(s.TimeBonusOpen);
    }

    [Fact]
    public void The_developer_day_on_a_never_collected_record_keeps_it_due()
    {
        using var s = new EconomyStage();
        s.Mgr.DailyTimer();
        // A _connectTime of 0 marks a record that never collected. Moving it a day back would turn
        // it into some other time, so it has to stay 0.
        Assert.Equal(0, s.Player._connectTime);
        s.Mgr.ShowTimeBounus();
        Assert.True(s.TimeBonusOpen);
    }
}
